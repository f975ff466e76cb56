using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Tamsel.Engine;

/// <summary>
/// Pins the two bodies together at the anchors so they only turn relative to each other, with an
/// optional motor and angle limits.
/// </summary>
public sealed class HingeJoint2D : AnchoredJoint2D
{
    private JointMotor2D _motor = JointMotor2D.Default;
    private bool _useMotor, _useLimits;
    private JointAngleLimits2D _limits;

    public bool useMotor { get => _useMotor; set { _useMotor = value; SettingsChanged(); } }
    public JointMotor2D motor { get => _motor; set { _motor = value; SettingsChanged(); } }
    public bool useLimits { get => _useLimits; set { _useLimits = value; SettingsChanged(); } }

    /// <summary>Allowed angle range, degrees relative to the angle when the joint was made.</summary>
    public JointAngleLimits2D limits { get => _limits; set { _limits = value; SettingsChanged(); } }

    /// <summary>Angle of the connected body relative to this one since the joint was made, degrees.</summary>
    public float jointAngle => _joint is RevoluteJoint j ? j.JointAngle * Mathf.Rad2Deg : 0f;

    /// <summary>Relative turning speed, degrees per second.</summary>
    public float jointSpeed => _joint is RevoluteJoint j ? j.JointSpeed * Mathf.Rad2Deg : 0f;

    private protected override AJoint Create(Body a, Body b) => new RevoluteJoint(a, b, LocalAnchorOnA(a), LocalAnchorOnB(b), false);

    private protected override void Apply(AJoint joint, Body a, Body b)
    {
        var rj = (RevoluteJoint)joint;
        rj.LocalAnchorA = LocalAnchorOnA(a);
        rj.LocalAnchorB = LocalAnchorOnB(b);
        rj.MotorEnabled = _useMotor;
        rj.MotorSpeed = _motor.motorSpeed * Mathf.Deg2Rad;
        rj.MaxMotorTorque = MathF.Max(0, _motor.maxMotorTorque);
        rj.LimitEnabled = _useLimits;
        float lo = MathF.Min(_limits.min, _limits.max), hi = MathF.Max(_limits.min, _limits.max);
        rj.SetLimits(lo * Mathf.Deg2Rad, hi * Mathf.Deg2Rad);
    }
}

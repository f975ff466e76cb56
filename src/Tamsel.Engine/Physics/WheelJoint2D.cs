using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Tamsel.Engine;

/// <summary>
/// A wheel on a spring: the connected body (the wheel) turns freely about <see cref="connectedAnchor"/>
/// and slides along the suspension direction, held by a damped spring, relative to this body (the
/// chassis). An optional motor drives the wheel's turning speed.
/// </summary>
public sealed class WheelJoint2D : AnchoredJoint2D
{
    private JointSuspension2D _suspension = JointSuspension2D.Default;
    private JointMotor2D _motor = JointMotor2D.Default;
    private bool _useMotor;
    private float _referenceAngle;

    /// <summary>Spring settings; the direction is measured in this body's frame when the joint takes it.</summary>
    public JointSuspension2D suspension
    {
        get => _suspension;
        set { _suspension = value; SettingsChanged(); }
    }

    public bool useMotor
    {
        get => _useMotor;
        set { if (_useMotor != value) { _useMotor = value; SettingsChanged(); } }
    }

    public JointMotor2D motor
    {
        get => _motor;
        set { _motor = value; SettingsChanged(); }
    }

    /// <summary>Spring travel along the suspension direction, in world units (0 while the joint is not made).</summary>
    public float jointTranslation => _joint is WheelJoint j ? j.JointTranslation : 0f;

    /// <summary>Turning speed of the wheel relative to this body, degrees per second.</summary>
    public float jointSpeed => _joint is WheelJoint j ? j.JointSpeed * Mathf.Rad2Deg : 0f;

    /// <summary>Angle the wheel has turned relative to this body since the joint was made, in degrees.</summary>
    public float jointAngle => _joint is not null && _jointA is { } a && _jointB is { } b ? (b.Rotation - a.Rotation - _referenceAngle) * Mathf.Rad2Deg : 0f;

    /// <summary>Torque the motor used in the last step, in newton metres.</summary>
    public float GetMotorTorque(float timeStep) => _joint is WheelJoint j && timeStep > 0 ? j.GetMotorTorque(1f / timeStep) : 0f;

    private protected override AJoint Create(Body a, Body b)
    {
        _referenceAngle = b.Rotation - a.Rotation;
        var wj = new WheelJoint(a, b, b.Position, WorldAxis(a), true)
        {
            LocalAnchorA = LocalAnchorOnA(a),
            LocalAnchorB = LocalAnchorOnB(b),
        };
        return wj;
    }

    private protected override void Apply(AJoint joint, Body a, Body b)
    {
        var wj = (WheelJoint)joint;
        wj.LocalAnchorA = LocalAnchorOnA(a);
        wj.LocalAnchorB = LocalAnchorOnB(b);
        wj.Axis = WorldAxis(a);
        wj.Frequency = MathF.Max(0, _suspension.frequency);
        wj.DampingRatio = MathF.Max(0, _suspension.dampingRatio);
        wj.MotorEnabled = _useMotor;
        wj.MotorSpeed = _motor.motorSpeed * Mathf.Deg2Rad;
        wj.MaxMotorTorque = MathF.Max(0, _motor.maxMotorTorque);
    }

    private AVec WorldAxis(Body a)
    {
        float angle = _suspension.angle * Mathf.Deg2Rad + a.Rotation;
        return new AVec(MathF.Cos(angle), MathF.Sin(angle));
    }
}

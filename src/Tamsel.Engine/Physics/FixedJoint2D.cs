using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Tamsel.Engine;

/// <summary>
/// Holds the connected body at the position and angle it had, relative to this one, when the joint
/// was made. A frequency above 0 makes the hold springy.
/// </summary>
public sealed class FixedJoint2D : AnchoredJoint2D
{
    private float _dampingRatio;
    private float _frequency;

    public float dampingRatio { get => _dampingRatio; set { _dampingRatio = MathF.Max(0, value); SettingsChanged(); } }

    /// <summary>Hertz; 0 is rigid.</summary>
    public float frequency { get => _frequency; set { _frequency = MathF.Max(0, value); SettingsChanged(); } }

    private protected override AJoint Create(Body a, Body b) => new WeldJoint(a, b, LocalAnchorOnA(a), LocalAnchorOnB(b), false);

    private protected override void Apply(AJoint joint, Body a, Body b)
    {
        var wj = (WeldJoint)joint;
        wj.FrequencyHz = _frequency;
        wj.DampingRatio = _dampingRatio;
    }
}

namespace Tamsel.Engine;

/// <summary>The spring of a wheel joint: how stiff, how damped, and which way it moves.</summary>
public struct JointSuspension2D
{
    /// <summary>0 is undamped, 1 is critically damped (default 0.7).</summary>
    public float dampingRatio { get; set; }
    /// <summary>Spring frequency in hertz; 0 makes the suspension rigid (default 2).</summary>
    public float frequency { get; set; }
    /// <summary>Direction the wheel travels, in degrees in the body's frame: 90 is the body's up (default 90).</summary>
    public float angle { get; set; }

    public static JointSuspension2D Default => new() { dampingRatio = 0.7f, frequency = 2f, angle = 90f };
}

/// <summary>A joint motor: the relative turning speed it aims for and the torque it may use to get there.</summary>
public struct JointMotor2D
{
    /// <summary>Degrees per second of the connected body relative to this one; positive turns counter-clockwise.</summary>
    public float motorSpeed { get; set; }
    /// <summary>Largest torque the motor applies, in newton metres.</summary>
    public float maxMotorTorque { get; set; }

    public static JointMotor2D Default => new() { motorSpeed = 0f, maxMotorTorque = 10000f };
}

/// <summary>Angle range of a hinge, in degrees relative to its angle when the joint was made.</summary>
public struct JointAngleLimits2D
{
    public float min { get; set; }
    public float max { get; set; }
}

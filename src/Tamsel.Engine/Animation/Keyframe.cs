using System.Numerics;

namespace Tamsel.Engine;

/// <summary>How a track moves from one key to the next; the mode belongs to the key the segment leaves.</summary>
public enum KeyInterpolation
{
    /// <summary>A straight line to the next key.</summary>
    Linear,
    /// <summary>A hermite curve with automatic tangents: flat at the ends and at peaks, so it never overshoots a key.</summary>
    Smooth,
    /// <summary>Holds this key's value until the next key's time, then jumps.</summary>
    Constant,
}

/// <summary>One key of a float track: a value at a clip time (seconds).</summary>
public readonly record struct Keyframe(float time, float value, KeyInterpolation interpolation = KeyInterpolation.Linear)
{
    /// <summary>Lets clips be written as <c>(0f, 1f), (0.5f, 2f)</c>; such keys are linear.</summary>
    public static implicit operator Keyframe((float time, float value) key) => new(key.time, key.value);
}

/// <summary>One key of a position or scale track, each axis becoming a float key.</summary>
public readonly record struct Vector3Key(float time, Vector3 value, KeyInterpolation interpolation = KeyInterpolation.Linear)
{
    public static implicit operator Vector3Key((float time, Vector3 value) key) => new(key.time, key.value);
}

/// <summary>One key of a colour track, each channel becoming a float key.</summary>
public readonly record struct ColorKey(float time, Color value, KeyInterpolation interpolation = KeyInterpolation.Linear)
{
    public static implicit operator ColorKey((float time, Color value) key) => new(key.time, key.value);
}

using Tamsel.Engine;

namespace Tamsel.Minigames.Basketball;

/// <summary>
/// The aim arc on a waiting ball: a curve of dots above it, as long as the aim is strong (its
/// <see cref="value"/> between <see cref="minValue"/> and <see cref="maxValue"/>), turned toward the
/// finger by the ball and coloured by how well the finger fits the hoop.
/// </summary>
public sealed class AimArc : Component
{
    public float minValue = Ball.ArcRest;
    public float maxValue = 150000f;
    /// <summary>How short the arc is at <see cref="minValue"/>, as a part of its full length.</summary>
    public float shortest = 0.6f;
    private float _value = Ball.ArcRest;

    public float value
    {
        get => _value;
        set
        {
            _value = Math.Clamp(value, minValue, maxValue);
            float t = maxValue > minValue ? (_value - minValue) / (maxValue - minValue) : 1f;
            float length = shortest + (1f - shortest) * t;
            transform.localScale = new System.Numerics.Vector3(length, length, 1f);
        }
    }
}

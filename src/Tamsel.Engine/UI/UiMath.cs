namespace Tamsel.Engine;

/// <summary>Small motion helpers the scrolling widgets share.</summary>
internal static class UiMath
{
    /// <summary>
    /// Critically damped approach of <paramref name="target"/> in about <paramref name="smoothTime"/>
    /// seconds, carrying <paramref name="velocity"/> between calls; it never overshoots the target.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        if (dt <= 0f) return current;
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        float output = target + (change + temp) * decay;
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = 0f;
        }
        return output;
    }

    /// <summary>
    /// How far content follows the finger past its edge: less and less the further it is pulled,
    /// never more than the view's size.
    /// </summary>
    public static float RubberDelta(float overStretch, float viewSize)
    {
        if (viewSize <= 0f) return 0f;
        return (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);
    }
}

using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// Shakes and punches: the value leaves its rest value, passes through a list of offsets made when the
/// tween is made (so ticks allocate nothing) and returns exactly to rest at the end. The easing moves the
/// playhead along that path; overshooting easings are held within the path's ends.
/// </summary>
internal sealed class PathTween : Tween
{
    private readonly Func<Vector3> _get;
    private readonly Action<Vector3> _set;
    private readonly Vector3[] _offsets;
    private Vector3 _rest;

    private PathTween(Func<Vector3> get, Action<Vector3> set, Vector3[] offsets, float duration, object target) : base(duration)
    {
        _get = get; _set = set; _offsets = offsets;
        SetTargetInternal(target);
    }

    /// <summary>
    /// A shake of <paramref name="vibrato"/> swings in the x-y plane (z keeps its rest value). Each swing points
    /// roughly opposite the last, turned at random by up to <paramref name="randomness"/> degrees (a quarter of it
    /// in <see cref="ShakeMode.Harmonic"/>); with <paramref name="fadeOut"/> the swings shrink evenly towards the end.
    /// </summary>
    public static PathTween Shake(Func<Vector3> get, Action<Vector3> set, object target, float duration,
        Vector3 strength, int vibrato, float randomness, bool fadeOut, ShakeMode mode)
    {
        int n = Math.Max(1, vibrato);
        float spread = Math.Clamp(randomness, 0f, 180f) * (mode == ShakeMode.Harmonic ? 0.25f : 1f);
        var offsets = new Vector3[n];
        float angle = GameRandom.Range(0f, 360f);
        for (int k = 0; k < n; k++)
        {
            if (k > 0) angle += 180f + GameRandom.Range(-spread, spread);
            float size = fadeOut ? (n - k) / (float)n : 1f;
            float rad = angle * Mathf.Deg2Rad;
            offsets[k] = new Vector3(MathF.Cos(rad) * strength.X * size, MathF.Sin(rad) * strength.Y * size, 0f);
        }
        return new PathTween(get, set, offsets, duration, target);
    }

    /// <summary>
    /// A punch towards <paramref name="punch"/> that springs back: <paramref name="vibrato"/> swings of shrinking size,
    /// each odd one the other way at <paramref name="elasticity"/> (0 to 1) of the size, so 0 never crosses the rest value.
    /// </summary>
    public static PathTween Punch(Func<Vector3> get, Action<Vector3> set, object target, float duration,
        Vector3 punch, int vibrato, float elasticity)
    {
        int n = Math.Max(1, vibrato);
        float back = Math.Clamp(elasticity, 0f, 1f);
        var offsets = new Vector3[n];
        for (int k = 0; k < n; k++)
        {
            float size = (n - k) / (float)n;
            offsets[k] = punch * size * ((k & 1) == 0 ? 1f : -back);
        }
        return new PathTween(get, set, offsets, duration, target);
    }

    private protected override void Capture() => _rest = _get();

    private protected override void RenderLoop(int cycle, double u)
    {
        float e = Math.Clamp(Eased(cycle, u), 0f, 1f);
        if (e <= 0f || e >= 1f) { _set(_rest); return; }
        // Path: rest, offsets[0], ..., offsets[n-1], rest; n + 1 equal legs.
        int legs = _offsets.Length + 1;
        float along = e * legs;
        int leg = Math.Min(legs - 1, (int)along);
        float f = along - leg;
        var from = leg == 0 ? Vector3.Zero : _offsets[leg - 1];
        var to = leg == legs - 1 ? Vector3.Zero : _offsets[leg];
        _set(_rest + Vector3Math.Lerp(from, to, f));
    }
}

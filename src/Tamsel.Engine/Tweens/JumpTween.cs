using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// Moves to a point along the ground line with the tween's easing, while hopping up by a fixed height
/// in a given number of equal hops. The hops follow time, not the easing, so each one is a symmetric
/// arc like a thrown object's; the tween lands exactly on the end point.
/// </summary>
internal sealed class JumpTween : Tween
{
    private readonly Func<Vector3> _get;
    private readonly Action<Vector3> _set;
    private readonly Vector3 _endParam;
    private readonly float _power;
    private readonly int _jumps;
    private Vector3 _from, _to;

    public JumpTween(Func<Vector3> get, Action<Vector3> set, Vector3 end, float power, int jumps, float duration, object target)
        : base(duration)
    {
        _get = get; _set = set; _endParam = end; _power = power; _jumps = Math.Max(1, jumps);
        SetTargetInternal(target);
    }

    private protected override void Capture()
    {
        _from = _get();
        _to = _relative ? _from + _endParam : _endParam;
    }

    private protected override void RenderLoop(int cycle, double u)
    {
        float time = (float)Directed(cycle, u);
        float e = Easing.Evaluate(_ease, time);
        var a = _from; var b = _to;
        int k = Increments(cycle);
        if (k > 0) { var shift = (b - a) * k; a += shift; b += shift; }
        var p = Vector3Math.Lerp(a, b, e);
        float hops = time * _jumps;
        float f = hops - MathF.Floor(hops);
        if (time >= 1f || time <= 0f) f = 0f;
        p.Y += _power * 4f * f * (1f - f);
        _set(p);
    }
}

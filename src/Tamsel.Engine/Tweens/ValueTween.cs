namespace Tamsel.Engine;

/// <summary>
/// A tween of one value reached through a getter and a setter (a position, an alpha, a fill...). The
/// delegates are made once when the tween is made; each tick only calls them.
/// </summary>
internal sealed class ValueTween<T, TMath> : Tween where TMath : ITweenMath<T>
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly T _endParam;
    private T _from = default!, _to = default!;
    private bool _fixed; // From() already chose both ends

    public ValueTween(Func<T> get, Action<T> set, T end, float duration, object? target) : base(duration)
    {
        _get = get ?? throw new ArgumentNullException(nameof(get));
        _set = set ?? throw new ArgumentNullException(nameof(set));
        _endParam = end;
        SetTargetInternal(target);
    }

    private protected override void Capture()
    {
        if (_fixed) return;
        _from = _get();
        _to = _relative ? TMath.Add(_from, _endParam) : _endParam;
    }

    internal override void MakeFrom()
    {
        var now = _get();
        _from = _relative ? TMath.Add(now, _endParam) : _endParam;
        _to = now;
        _fixed = true;
        _set(_from);
    }

    private protected override void RenderLoop(int cycle, double u)
    {
        float e = Eased(cycle, u);
        T a = _from, b = _to;
        int k = Increments(cycle);
        if (k > 0)
        {
            var shift = TMath.Scale(TMath.Sub(b, a), k);
            a = TMath.Add(a, shift);
            b = TMath.Add(b, shift);
        }
        _set(TMath.Lerp(a, b, e));
    }
}

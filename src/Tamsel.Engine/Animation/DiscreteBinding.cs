/*
 * Resolves one stepped property in passes that start from the value read at construction, if a
 * reader was given. Begin resets the result, Offer picks a layer's candidate, EndLayer adopts or
 * drops it, and Commit applies the outcome. EndLayer must close each layer's offers, because the
 * next layer reuses the same candidate and share fields.
 */
namespace Tamsel.Engine;

/// <summary>A stepped property: the highest layer that weighs at least one half decides it.</summary>
internal sealed class DiscreteBinding<T> : PropertyBinding
{
    private const float Decisive = 0.5f;
    private static readonly EqualityComparer<T> Same = EqualityComparer<T>.Default;

    private readonly Action<GameObject, T> _apply;
    private readonly T _rest = default!;
    private readonly bool _hasRest;
    private T _value = default!, _candidate = default!, _written = default!;
    private float _best, _share;
    private bool _hasValue, _everWritten;

    public DiscreteBinding(GameObject target, Action<GameObject, T> apply, Func<GameObject, T>? read) : base(target)
    {
        _apply = apply;
        if (read is not null) { _rest = read(target); _hasRest = true; }
    }

    /// <summary>During a cross-fade the state with the larger share gives the value.</summary>
    public void Offer(T value, float share)
    {
        if (share <= 0) return;
        // On a tie the later offer wins: at 0.5 and 0.5 the second value is kept.
        if (share >= _best) { _candidate = value; _best = share; }
        _share += share;
    }

    public override void Begin()
    {
        _value = _rest;
        _hasValue = _hasRest;
    }

    public override void EndLayer(float layerWeight)
    {
        if (_share <= 0) return;
        // Weight 0.8 with shares totalling 0.5 gives 0.4, so the value from below stands.
        float w = layerWeight * MathF.Min(1f, _share);
        if (w >= Decisive) { _value = _candidate; _hasValue = true; }
        _share = 0; _best = 0; _candidate = default!;
    }

    public override void Commit()
    {
        if (!_hasValue || _target._destroyed) return;
        // Before the first write _written is just the type's default, which a real value could
        // equal, hence the flag.
        if (_everWritten && Same.Equals(_value, _written)) return;
        _written = _value;
        _everWritten = true;
        _apply(_target, _value);
    }

    public override void Restore()
    {
        if (!_hasRest || _target._destroyed) return;
        _apply(_target, _rest);
        _everWritten = false;
    }
}

namespace Tamsel.Engine;

/// <summary>
/// What a layer plays now, as read by <see cref="Animator.GetCurrentAnimatorStateInfo"/>. During a
/// cross-fade it describes the state being faded in. The default value (no state) matches no name.
/// </summary>
public readonly struct AnimatorStateInfo
{
    private readonly AnimatorState? _state;

    internal AnimatorStateInfo(AnimatorState state, float normalizedTime, float length, float speedMultiplier)
    {
        _state = state;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.speedMultiplier = speedMultiplier;
    }

    /// <summary>The state's name; "" when the layer plays nothing.</summary>
    public string name => _state?.name ?? "";
    public string tag => _state?.tag ?? "";
    public int shortNameHash => _state?.nameHash ?? 0;
    /// <summary>Hash of "Layer.State".</summary>
    public int fullPathHash => _state?.fullPathHash ?? 0;
    public int tagHash => _state?.tagHash ?? 0;

    /// <summary>Time in the state over the clip's length: 0 at the start, 1 at the end, 2.5 half-way through a loop's third pass. A clip that does not loop holds its last pose while this goes on past 1.</summary>
    public float normalizedTime { get; }

    /// <summary>Seconds one pass of the state lasts: the clip's length over |speed × multiplier| (infinite at speed 0). The animator's own speed is not part of it.</summary>
    public float length { get; }

    /// <summary>The state's own speed.</summary>
    public float speed => _state?.speed ?? 0f;
    /// <summary>The value of the state's speed parameter, 1 without one.</summary>
    public float speedMultiplier { get; }
    public bool loop => _state?.loop ?? false;

    /// <summary>True for the state's name or its "Layer.State" path.</summary>
    public bool IsName(string name)
    {
        if (_state is null || name is null) return false;
        if (name == _state.name) return true;
        var layer = _state.layer.name;
        return name.Length == layer.Length + 1 + _state.name.Length
            && name.AsSpan(0, layer.Length).SequenceEqual(layer)
            && name[layer.Length] == '.'
            && name.AsSpan(layer.Length + 1).SequenceEqual(_state.name);
    }

    public bool IsTag(string tag) => _state is not null && _state.tag == tag;

    public override string ToString() => _state is null ? "(no state)" : $"{_state} @ {normalizedTime:0.###}";
}

/// <summary>A clip a layer plays now and its share of the layer (below 1 while it is faded in).</summary>
public readonly record struct AnimatorClipInfo(AnimationClip clip, float weight);

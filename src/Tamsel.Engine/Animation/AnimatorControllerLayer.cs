namespace Tamsel.Engine;

/// <summary>
/// A layer of a controller: its own current state and time, and a weight with which its tracks go
/// over the layers below it. The first state added is the default unless <see cref="defaultState"/>
/// says otherwise. Transitions from any state are tried before the current state's own, each list in
/// the order it was declared.
/// </summary>
public sealed class AnimatorControllerLayer
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorStateTransition> _anyState = new();
    private readonly Dictionary<string, AnimatorState> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, AnimatorState> _byHash = new();
    private AnimatorState? _defaultState;
    private float _defaultWeight;
    internal bool _sealed;

    internal AnimatorControllerLayer(AnimatorController controller, string name, float defaultWeight, int index)
    {
        this.controller = controller;
        this.name = name;
        _defaultWeight = Mathf.Clamp01(defaultWeight);
        this.index = index;
    }

    public AnimatorController controller { get; }
    public string name { get; }
    public int index { get; }
    public IReadOnlyList<AnimatorState> states => _states;
    public IReadOnlyList<AnimatorStateTransition> anyStateTransitions => _anyState;

    public float defaultWeight { get => _defaultWeight; set { Check(); _defaultWeight = Mathf.Clamp01(value); } }

    public AnimatorState? defaultState
    {
        get => _defaultState;
        set
        {
            Check();
            if (value is not null && value.layer != this) throw new ArgumentException($"state '{value.name}' belongs to layer '{value.layer.name}', not '{name}'", nameof(value));
            _defaultState = value;
        }
    }

    /// <summary>Adds a state; names are unique within the layer.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        ArgumentNullException.ThrowIfNull(name);
        Check();
        if (_byName.ContainsKey(name)) throw new ArgumentException($"layer '{this.name}' already has a state '{name}'", nameof(name));
        var s = new AnimatorState(this, name, clip, speed);
        _states.Add(s);
        _byName[name] = s;
        _byName[this.name + "." + name] = s;
        _byHash[s.nameHash] = s;
        _byHash[s.fullPathHash] = s;
        _defaultState ??= s;
        return s;
    }

    /// <summary>A transition that may fire whatever state is current.</summary>
    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        Check();
        var t = new AnimatorStateTransition(null, destination);
        _anyState.Add(t);
        return t;
    }

    /// <summary>The state of that name ("State" or "Layer.State"), or null.</summary>
    public AnimatorState? FindState(string stateName) => _byName.GetValueOrDefault(stateName);

    /// <summary>The state whose short or full-path hash this is, or null.</summary>
    public AnimatorState? FindState(int stateHash) => _byHash.GetValueOrDefault(stateHash);

    internal void Prepare(AnimatorController controller, ref int stateIndex)
    {
        foreach (var s in _states)
        {
            s._index = stateIndex++;
            s.Prepare(controller);
        }
        foreach (var t in _anyState) t.Prepare(controller, this);
    }

    internal void Freeze()
    {
        foreach (var s in _states) s.Freeze();
        foreach (var t in _anyState) t.Freeze();
        _sealed = true;
    }

    private void Check()
    {
        if (_sealed) throw new InvalidOperationException($"layer '{name}' is in use by an animator; set it up before handing its controller to an animator");
    }

    public override string ToString() => $"AnimatorControllerLayer({name})";
}

namespace Tamsel.Engine;

/// <summary>
/// A state machine declared in code: parameters, then layers with their states and transitions.
/// Many animators can share one controller; each keeps its own parameter values, states, times and
/// layer weights. Handing it to an animator checks it (every condition names a parameter of a fitting
/// type, destinations stay in their layer) and seals it, clips included: it cannot change after that.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorControllerParameter> _parameters = new();
    private readonly Dictionary<string, int> _parameterByName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, int> _parameterByHash = new();
    private readonly List<AnimatorControllerLayer> _layers = new();
    private AnimationClip[]? _clips;
    internal bool _sealed;
    internal int _stateCount;

    public AnimatorController(string name = "Controller")
    {
        this.name = name ?? throw new ArgumentNullException(nameof(name));
    }

    public string name { get; }
    public IReadOnlyList<AnimatorControllerParameter> parameters => _parameters;
    public IReadOnlyList<AnimatorControllerLayer> layers => _layers;

    /// <summary>Every clip its states play, each once, in the order the states were declared.</summary>
    public AnimationClip[] animationClips
    {
        get
        {
            if (_clips is not null && _sealed) return _clips;
            var list = new List<AnimationClip>();
            foreach (var l in _layers)
                foreach (var s in l.states)
                    if (s.clip is not null && !list.Contains(s.clip)) list.Add(s.clip);
            _clips = list.ToArray();
            return _clips;
        }
    }

    public AnimatorController AddTrigger(string name) => Add(name, AnimatorControllerParameterType.Trigger);

    public AnimatorController AddBool(string name, bool defaultValue = false)
    {
        Add(name, AnimatorControllerParameterType.Bool);
        _parameters[^1].defaultBool = defaultValue;
        return this;
    }

    public AnimatorController AddInt(string name, int defaultValue = 0)
    {
        Add(name, AnimatorControllerParameterType.Int);
        _parameters[^1].defaultInt = defaultValue;
        return this;
    }

    public AnimatorController AddFloat(string name, float defaultValue = 0f)
    {
        Add(name, AnimatorControllerParameterType.Float);
        _parameters[^1].defaultFloat = defaultValue;
        return this;
    }

    /// <summary>Adds a layer below none of those added later; layers apply in the order added.</summary>
    public AnimatorControllerLayer AddLayer(string name, float defaultWeight = 1f)
    {
        ArgumentNullException.ThrowIfNull(name);
        Check();
        foreach (var l in _layers)
            if (l.name == name) throw new ArgumentException($"controller '{this.name}' already has a layer '{name}'", nameof(name));
        var layer = new AnimatorControllerLayer(this, name, defaultWeight, _layers.Count);
        _layers.Add(layer);
        return layer;
    }

    private AnimatorController Add(string name, AnimatorControllerParameterType type)
    {
        ArgumentNullException.ThrowIfNull(name);
        Check();
        if (_parameterByName.ContainsKey(name)) throw new ArgumentException($"controller '{this.name}' already has a parameter '{name}'", nameof(name));
        var p = new AnimatorControllerParameter(name, type, _parameters.Count);
        _parameterByName[name] = p.index;
        _parameterByHash[p.nameHash] = p.index;
        _parameters.Add(p);
        return this;
    }

    internal int ParameterIndex(string name) => _parameterByName.TryGetValue(name, out var i) ? i : -1;
    internal int ParameterIndex(int hash) => _parameterByHash.TryGetValue(hash, out var i) ? i : -1;

    /// <summary>Checks and freezes the controller; called when an animator takes it. Safe to call again.</summary>
    internal void Seal()
    {
        if (_sealed) return;
        // Check everything first, so a controller that fails stays open to be fixed.
        int stateIndex = 0;
        foreach (var l in _layers) l.Prepare(this, ref stateIndex);
        foreach (var l in _layers) l.Freeze();
        _stateCount = stateIndex;
        _sealed = true;
        _clips = null;
    }

    private void Check()
    {
        if (_sealed) throw new InvalidOperationException($"controller '{name}' is in use by an animator; declare its parameters and layers before handing it to {nameof(Animator)}.{nameof(Animator.runtimeAnimatorController)}");
    }

    public override string ToString() => $"AnimatorController({name})";
}

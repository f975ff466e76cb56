namespace Tamsel.Engine;

/// <summary>
/// A state of a layer: a clip (or none), a speed, an optional float parameter that multiplies the
/// speed, a tag, and the transitions out of it. A state without a clip lasts one second, so exit
/// times still work on it, and animates nothing.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorStateTransition> _transitions = new();
    private float _speed;
    private string? _speedParameter;
    private string _tag = "";
    internal int _speedParameterIndex = -1;
    internal int _index;
    internal bool _sealed;

    internal AnimatorState(AnimatorControllerLayer layer, string name, AnimationClip? clip, float speed)
    {
        this.layer = layer;
        this.name = name;
        this.clip = clip;
        _speed = speed;
        nameHash = Animator.StringToHash(name);
        fullPathHash = Animator.StringToHash(layer.name + "." + name);
    }

    public AnimatorControllerLayer layer { get; }
    public string name { get; }
    public int nameHash { get; }
    /// <summary>Hash of "Layer.State".</summary>
    public int fullPathHash { get; }
    public AnimationClip? clip { get; }

    public float speed { get => _speed; set { Check(); _speed = value; } }

    /// <summary>A float parameter whose value multiplies <see cref="speed"/>; null for none.</summary>
    public string? speedParameter { get => _speedParameter; set { Check(); _speedParameter = value; } }

    public string tag { get => _tag; set { Check(); _tag = value ?? ""; tagHash = Animator.StringToHash(_tag); } }
    public int tagHash { get; private set; } = Animator.StringToHash("");

    public IReadOnlyList<AnimatorStateTransition> transitions => _transitions;

    /// <summary>Seconds of the clip at speed 1; one second without a clip.</summary>
    public float clipLength => clip is null ? 1f : clip.length;
    public bool loop => clip?.isLooping ?? false;

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        Check();
        var t = new AnimatorStateTransition(this, destination);
        _transitions.Add(t);
        return t;
    }

    public AnimatorState WithTag(string tag)
    {
        this.tag = tag;
        return this;
    }

    public AnimatorState WithSpeedParameter(string floatParameter)
    {
        speedParameter = floatParameter;
        return this;
    }

    internal void Prepare(AnimatorController controller)
    {
        if (_speedParameter is not null)
        {
            int index = controller.ParameterIndex(_speedParameter);
            if (index < 0 || controller.parameters[index].type != AnimatorControllerParameterType.Float)
                throw new InvalidOperationException($"controller '{controller.name}', state '{layer.name}.{name}': speed parameter '{_speedParameter}' is not a float parameter");
            _speedParameterIndex = index;
        }
        foreach (var t in _transitions) t.Prepare(controller, layer);
    }

    internal void Freeze()
    {
        foreach (var t in _transitions) t.Freeze();
        if (clip is not null) clip._sealed = true;
        _sealed = true;
    }

    private void Check()
    {
        if (_sealed) throw new InvalidOperationException($"state '{name}' is in use by an animator; set it up before handing its controller to an animator");
    }

    public override string ToString() => $"{layer.name}.{name}";
}

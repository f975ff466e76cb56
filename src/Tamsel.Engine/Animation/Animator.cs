namespace Tamsel.Engine;

/// <summary>Which clock an animator runs on.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled game time: a time scale of 0 freezes it.</summary>
    Normal,
    /// <summary>Real time, for things that move while the game is held (an advertisement card, a pause screen).</summary>
    UnscaledTime,
}

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object and the objects below it.
/// <para>Each frame, in the animation phase (after Update and routines, before value animations and
/// LateUpdate), <see cref="AnimatorSystem"/> steps every animator that is enabled on an active
/// object: layer by layer, lowest first, it advances the state's time by the frame's delta × <see cref="speed"/>
/// × the state's speed, fires the events that time crossed, then tries the layer's transitions
/// (any-state ones first; at most one per layer per frame). Last it writes the tracks: layers apply in
/// order, each blending over the result of those below by its weight (1 overrides, 0 applies nothing;
/// a weight-0 layer still runs its time and fires its events).</para>
/// <para>Every property a clip of the controller animates is owned by the animator from its first
/// step: the value it had then is its rest value, which it takes again whenever no weighted layer
/// animates it. A property is written only when its value changes, so game code may move it while it
/// rests. A frame with no time (time scale 0, speed 0) advances nothing, fires nothing and takes no
/// transition.</para>
/// <para>A disabled animator, or one on a hidden object, is frozen: no time, events or tracks. With
/// <see cref="keepAnimatorStateOnDisable"/> (the default) it carries on where it stopped when enabled
/// again; without, its layers restart in their default states and its parameters return to their
/// defaults. Layer weights are kept either way.</para>
/// </summary>
public sealed partial class Animator : Component
{
    private static readonly AnimatorLayerPlayback[] NoLayers = [];

    private AnimatorController? _controller;
    private int _controllerVersion;
    private AnimatorLayerPlayback[] _layers = NoLayers;
    private AnimatorControllerParameterType[] _types = [];
    private int[] _ints = [];      // bools and triggers as 0 / 1, and ints
    private float[] _floats = [];
    private AnimationBindings? _bindings;
    private ClipChannel[]?[] _stateChannels = [];
    private AnimatorSystem? _system;
    internal int _systemIndex = -1;
    private bool _disabledOnce;
    private HashSet<string>? _warned;
    private float _speed = 1f;

    /// <summary>
    /// The controller this animator plays. Setting it seals the controller (see <see cref="AnimatorController"/>),
    /// puts every layer in its default state at time 0 with default weights and parameters, and lets
    /// go of the previous controller's properties (they return to their rest values).
    /// </summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(value, _controller)) return;
            value?.Seal();
            ReleaseBindings();
            _controller = value;
            _controllerVersion++;
            if (value is null)
            {
                _layers = NoLayers;
                _types = [];
                _ints = [];
                _floats = [];
                _stateChannels = [];
                return;
            }
            var ps = value.parameters;
            _types = new AnimatorControllerParameterType[ps.Count];
            for (int i = 0; i < ps.Count; i++) _types[i] = ps[i].type;
            _ints = new int[ps.Count];
            _floats = new float[ps.Count];
            _layers = new AnimatorLayerPlayback[value.layers.Count];
            for (int i = 0; i < _layers.Length; i++) _layers[i] = new AnimatorLayerPlayback(value.layers[i]);
            _stateChannels = new ClipChannel[]?[value._stateCount];
            ResetPlayback(weights: true, parameters: true);
        }
    }

    /// <summary>Multiplies every layer's time step; 0 freezes time (tracks still hold), negative plays backwards.</summary>
    public float speed { get => _speed; set => _speed = float.IsNaN(value) ? 0f : value; }

    public AnimatorUpdateMode updateMode { get; set; }

    /// <summary>Whether disabling and enabling again carries on where it stopped (true, the default) or restarts the default states.</summary>
    public bool keepAnimatorStateOnDisable { get; set; } = true;

    /// <summary>True once a controller is set.</summary>
    public bool isInitialized => _controller is not null;

    public int layerCount => _layers.Length;

    public int parameterCount => _types.Length;

    public IReadOnlyList<AnimatorControllerParameter> parameters =>
        _controller?.parameters ?? (IReadOnlyList<AnimatorControllerParameter>)Array.Empty<AnimatorControllerParameter>();

    /// <summary>The hash names are known by in <see cref="Play(int, int, float)"/>, <see cref="HasState(int, int)"/> and the parameter methods (32-bit FNV-1a of the text).</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            uint h = 2166136261;
            foreach (char c in name)
            {
                h = (h ^ (byte)c) * 16777619;
                h = (h ^ (byte)(c >> 8)) * 16777619;
            }
            return (int)h;
        }
    }

    // ---- lifecycle -------------------------------------------------------------------------

    protected internal override void OnEnable()
    {
        _system = Runtime.Current.Service<AnimatorSystem>();
        _system.Add(this);
        if (_disabledOnce && !keepAnimatorStateOnDisable && _controller is not null) ResetPlayback(weights: false, parameters: true);
    }

    protected internal override void OnDisable()
    {
        _disabledOnce = true;
        _system?.Remove(this);
    }

    protected internal override void OnDestroy() => _system?.Remove(this);

    /// <summary>
    /// Starts over: every bound property back to its rest value, the paths found again in the present
    /// hierarchy (rest values read afresh at the next step), each layer in its default state at time 0,
    /// weights and parameters at their defaults.
    /// </summary>
    public void Rebind()
    {
        ReleaseBindings();
        if (_controller is not null) ResetPlayback(weights: true, parameters: true);
    }

    /// <summary>
    /// Steps the animator by <paramref name="deltaTime"/> seconds (times <see cref="speed"/>) now,
    /// whether or not it is enabled: for tools and tests that drive it by hand.
    /// </summary>
    public void Update(float deltaTime) => Step(deltaTime * _speed, requireEnabled: false);

    internal void StepBySystem(float deltaTime) => Step(deltaTime * _speed, requireEnabled: true);

    private void ReleaseBindings()
    {
        _bindings?.Restore();
        _bindings = null;
        Array.Clear(_stateChannels);
    }

    private void ResetPlayback(bool weights, bool parameters)
    {
        var c = _controller!;
        if (parameters)
        {
            var ps = c.parameters;
            for (int i = 0; i < ps.Count; i++)
            {
                var p = ps[i];
                _ints[i] = p.type switch
                {
                    AnimatorControllerParameterType.Int => p.defaultInt,
                    AnimatorControllerParameterType.Bool => p.defaultBool ? 1 : 0,
                    _ => 0,
                };
                _floats[i] = p.defaultFloat;
            }
        }
        for (int i = 0; i < _layers.Length; i++)
        {
            var l = _layers[i];
            if (weights) l.weight = l.layer.defaultWeight;
            l.state = null;
            l.from = null;
            if (l.layer.defaultState is { } s) l.Enter(s, 0, 0);
        }
    }

    private bool ValidLayer(int layerIndex, string caller)
    {
        if ((uint)layerIndex < (uint)_layers.Length) return true;
        Warn($"{nameof(Animator)}.{caller} on '{SafeName}': no layer {layerIndex} (it has {_layers.Length})");
        return false;
    }

    private string SafeName => _destroyed ? "(destroyed)" : name;

    private void Warn(string message)
    {
        _warned ??= new HashSet<string>();
        if (_warned.Add(message)) Log.Warning(message);
    }
}

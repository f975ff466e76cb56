namespace Tamsel.Engine;

/// <summary>
/// Keyframe tracks over the objects below an animator, with events at clip times. Declared in code:
/// add tracks and events, then give the clip to states of an <see cref="AnimatorController"/>. Once a
/// controller that uses it is handed to an animator the clip is sealed: later additions throw.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<Track> _tracks = new();
    private readonly List<AnimationEvent> _events = new();
    private readonly float _setLength;
    private float _keysLength;
    internal bool _sealed;

    /// <param name="name">Also the name states usually take, so that "play the clip" means "play the state named as the clip".</param>
    /// <param name="length">Seconds; 0 makes the clip end on its latest key or event.</param>
    /// <param name="loop">A looping clip wraps its time; one that does not holds its last pose.</param>
    public AnimationClip(string name, float length = 0f, bool loop = false)
    {
        if (length < 0 || float.IsNaN(length)) throw new ArgumentOutOfRangeException(nameof(length), length, "a clip's length is 0 (from its keys) or more");
        this.name = name ?? throw new ArgumentNullException(nameof(name));
        _setLength = length;
        isLooping = loop;
    }

    public string name { get; }

    /// <summary>Seconds from start to end at speed 1.</summary>
    public float length => _setLength > 0 ? _setLength : _keysLength;

    public bool isLooping { get; }

    /// <summary>Samples a second of the clip was made for; kept for tools, playback is continuous.</summary>
    public float frameRate { get; init; } = 60f;

    public IReadOnlyList<Track> tracks => _tracks;

    /// <summary>The events in time order (two at one time keep the order they were added in).</summary>
    public IReadOnlyList<AnimationEvent> events => _events;

    internal List<AnimationEvent> eventList => _events;

    public AnimationClip Add(Track track)
    {
        ArgumentNullException.ThrowIfNull(track);
        ThrowIfSealed();
        _tracks.Add(track);
        _keysLength = MathF.Max(_keysLength, track.lastKeyTime);
        return this;
    }

    public AnimationClip Add(params Track[] tracks)
    {
        foreach (var t in tracks) Add(t);
        return this;
    }

    /// <summary>Adds an event; its time must lie within the clip (0 to <see cref="length"/>, when set).</summary>
    public AnimationClip AddEvent(AnimationEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        ThrowIfSealed();
        if (string.IsNullOrEmpty(e.functionName)) throw new ArgumentException("an animation event names the method it calls", nameof(e));
        if (e.time < 0 || float.IsNaN(e.time) || (_setLength > 0 && e.time > _setLength + FloatCurve.TimeEpsilon))
            throw new ArgumentOutOfRangeException(nameof(e), e.time, $"event '{e.functionName}' lies outside clip '{name}' (0 to {length} s)");
        int at = _events.Count;
        while (at > 0 && _events[at - 1].time > e.time) at--;
        _events.Insert(at, e);
        _keysLength = MathF.Max(_keysLength, e.time);
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName) =>
        AddEvent(new AnimationEvent { time = time, functionName = functionName });

    public AnimationClip AddEvent(float time, string functionName, string argument) =>
        AddEvent(new AnimationEvent { time = time, functionName = functionName, stringParameter = argument });

    public AnimationClip AddEvent(float time, string functionName, int argument) =>
        AddEvent(new AnimationEvent { time = time, functionName = functionName, intParameter = argument });

    public AnimationClip AddEvent(float time, string functionName, float argument) =>
        AddEvent(new AnimationEvent { time = time, functionName = functionName, floatParameter = argument });

    public AnimationClip AddEvent(float time, string functionName, object argument) =>
        AddEvent(new AnimationEvent { time = time, functionName = functionName, objectReferenceParameter = argument });

    private void ThrowIfSealed()
    {
        if (_sealed) throw new InvalidOperationException($"clip '{name}' is in use by an animator; add its tracks and events before handing its controller to {nameof(Animator)}.{nameof(Animator.runtimeAnimatorController)}");
    }

    public override string ToString() => $"AnimationClip({name})";
}

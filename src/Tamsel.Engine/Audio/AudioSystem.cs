namespace Tamsel.Engine;

/// <summary>
/// Runs playback for every <see cref="AudioSource"/> in the Late phase of each frame: advances
/// positions by the unscaled frame time, ends non-looping plays and one-shots that have run out, and
/// forwards volume (source x one-shot scale x listener), pitch, loop and pause changes to the
/// <see cref="Device"/>. Only sources that have something playing or paused are visited; a frame with
/// nothing new allocates nothing.
/// <para>The device is the one installed in the runtime as an <see cref="IAudioDevice"/> service when this
/// system is first used, else a <see cref="NullAudioDevice"/>; headless runs never open a real one.</para>
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly List<AudioSource> _sources = new(32);
    private float _listenerVolume = 1f;
    private IAudioDevice _device;

    public AudioSystem() { _device = Runtime.Current.TryService<IAudioDevice>() ?? new NullAudioDevice(); }

    public static AudioSystem Instance => Runtime.Current.Service<AudioSystem>();

    public FramePhase Phase => FramePhase.Late;

    /// <summary>
    /// The output. Setting another device moves every voice over at its current position (the old
    /// device is told to stop them), so a host may open sound after the first scene has started.
    /// </summary>
    public IAudioDevice Device
    {
        get => _device;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, _device)) return;
            var old = _device;
            _device = value;
            for (int i = 0; i < _sources.Count; i++) _sources[i].Restart(this, old);
        }
    }

    /// <summary>See <see cref="AudioListener.volume"/>.</summary>
    public float ListenerVolume { get => _listenerVolume; set => _listenerVolume = Mathf.Clamp01(value); }

    /// <summary>See <see cref="AudioListener.pause"/>.</summary>
    public bool ListenerPaused { get; set; }

    /// <summary>Sources with a play or one-shot in progress (paused ones included).</summary>
    public int activeSourceCount => _sources.Count;

    internal void List(AudioSource s)
    {
        if (s._listed) return;
        s._listed = true;
        _sources.Add(s);
    }

    public void Tick()
    {
        var time = Runtime.Current.Time;
        double dt = time.UnscaledDeltaTime;
        int frame = time.FrameCount;
        for (int i = _sources.Count - 1; i >= 0; i--)
        {
            var s = _sources[i];
            if (s.Advance(this, dt, frame)) continue;
            s._listed = false;
            int last = _sources.Count - 1;
            _sources[i] = _sources[last];
            _sources.RemoveAt(last);
        }
    }
}

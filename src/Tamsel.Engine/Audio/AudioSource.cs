namespace Tamsel.Engine;

/// <summary>
/// Plays clips on its object. Two ways to sound:
/// <list type="bullet">
/// <item><see cref="Play"/> runs the source's own <see cref="clip"/> from its start (restarting it when it
/// already plays), looping when <see cref="loop"/> is set. <see cref="time"/> is its position.</item>
/// <item><see cref="PlayOneShot"/> adds an overlapping play of any clip that never loops and does not
/// touch <see cref="clip"/> or <see cref="time"/>; a new one does not cut the ones before.</item>
/// </list>
/// <see cref="volume"/>, <see cref="mute"/> and <see cref="AudioListener.volume"/> scale every play of
/// the source, one-shots included and while they sound (a fade of the source volume fades its one-shots).
/// <para>Timing: positions advance in real (unscaled) time times <see cref="pitch"/>, in the Late phase of
/// each frame, starting with the frame after the play; so time scale 0 does not hold sound, and a
/// non-looping clip of length L started in a frame has stopped at the end of the first frame by which L
/// seconds of real time have passed since then (<see cref="isPlaying"/> is false from the next Update).</para>
/// <para>Disabling the component or hiding its object stops it (one-shots too); re-enabling plays
/// <see cref="clip"/> again when <see cref="playOnAwake"/> is set. A source that is not active and
/// enabled refuses to play (logged).</para>
/// </summary>
public sealed class AudioSource : Component
{
    internal struct Voice
    {
        public AudioClip clip;
        public double position;
        public float scale;
        public int handle;
        public float sentVolume, sentPitch;
        public bool sentLoop, sentPaused;
        public int startFrame;
    }

    private AudioClip? _clip;
    private float _volume = 1f, _pitch = 1f;
    private Voice _main;
    private bool _mainActive, _paused;
    private List<Voice>? _shots;
    internal bool _listed;

    /// <summary>The clip <see cref="Play"/> runs. Setting another clip stops the current play (one-shots go on).</summary>
    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            if (_mainActive) StopMain();
            if (!_mainActive && (_shots is null || _shots.Count == 0)) _paused = false;
        }
    }

    /// <summary>From 0 to 1 (clamped).</summary>
    public float volume { get => _volume; set => _volume = Mathf.Clamp01(value); }
    /// <summary>Playback rate: 1 normal, 2 an octave up and twice as fast. Values below 0 count as 0 (held).</summary>
    public float pitch { get => _pitch; set => _pitch = value; }
    /// <summary>Whether <see cref="Play"/> repeats; a change applies to a play in progress too.</summary>
    public bool loop { get; set; }
    /// <summary>Silences the source without stopping it: positions still advance.</summary>
    public bool mute { get; set; }
    /// <summary>Plays <see cref="clip"/> each time the component becomes enabled with its object active. On by default.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>True while the clip or any one-shot sounds; false while paused and after <see cref="Stop"/>.</summary>
    public bool isPlaying => !_paused && HasVoices;

    /// <summary>
    /// Position of <see cref="Play"/>'s clip in seconds (0 when it is not playing or paused). Setting it
    /// moves a play in progress (clamped to the clip); when nothing plays, setting it does nothing.
    /// </summary>
    public float time
    {
        get => _mainActive ? (float)_main.position : 0f;
        set
        {
            if (!_mainActive) return;
            _main.position = Math.Clamp(value, 0.0, _main.clip.length);
            Device.Seek(_main.handle, _main.position);
        }
    }

    internal bool HasVoices => _mainActive || (_shots is not null && _shots.Count > 0);

    /// <summary>Number of one-shots still sounding.</summary>
    public int oneShotCount => _shots?.Count ?? 0;

    private static AudioSystem System => AudioSystem.Instance;
    private static IAudioDevice Device => AudioSystem.Instance.Device;

    /// <summary>
    /// Starts <see cref="clip"/> from its beginning (restarting it if it plays) and lifts a pause of the
    /// source. With no clip nothing plays and <see cref="isPlaying"/> stays as the one-shots make it.
    /// </summary>
    public void Play()
    {
        if (!CanPlay(nameof(Play))) return;
        if (_mainActive) StopMain();
        if (_paused) SetPaused(false);
        if (_clip is null) return;
        var sys = System;
        _main = StartVoice(sys, _clip, 1f, loop);
        _mainActive = true;
        sys.List(this);
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once over whatever already sounds, at <paramref name="volumeScale"/>
    /// times the source's volume. On a paused source it starts paused. A null clip is logged and ignored.
    /// </summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) { Log.Warning($"{nameof(PlayOneShot)} on '{name}' was given no clip"); return; }
        if (!CanPlay(nameof(PlayOneShot))) return;
        var sys = System;
        _shots ??= new List<Voice>(4);
        _shots.Add(StartVoice(sys, clip, Math.Max(0f, volumeScale), false));
        sys.List(this);
    }

    /// <summary>Stops the clip and every one-shot; <see cref="time"/> goes back to 0 and a pause is lifted.</summary>
    public void Stop()
    {
        if (_mainActive) StopMain();
        if (_shots is not null)
        {
            var dev = Device;
            for (int i = 0; i < _shots.Count; i++) dev.Stop(_shots[i].handle);
            _shots.Clear();
        }
        _paused = false;
    }

    /// <summary>Holds the clip and the one-shots where they are; <see cref="isPlaying"/> reads false until <see cref="UnPause"/> or <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (HasVoices && !_paused) SetPaused(true);
    }

    /// <summary>Goes on from where <see cref="Pause"/> held it; nothing when not paused.</summary>
    public void UnPause()
    {
        if (_paused) SetPaused(false);
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake && _clip is not null) Play();
    }

    protected internal override void OnDisable() => Stop();

    // ---- bookkeeping ------------------------------------------------------------------------

    private bool CanPlay(string what)
    {
        if (isActiveAndEnabled) return true;
        if (!_destroyed) Log.Warning($"{what} on '{gameObject.name}': a disabled or hidden audio source cannot play");
        return false;
    }

    private Voice StartVoice(AudioSystem sys, AudioClip c, float scale, bool loops)
    {
        var v = new Voice { clip = c, scale = scale, startFrame = Runtime.Current.Time.FrameCount };
        v.sentVolume = EffectiveVolume(sys, scale);
        v.sentPitch = EffectivePitch;
        v.sentLoop = loops;
        v.sentPaused = _paused || sys.ListenerPaused;
        v.handle = sys.Device.Play(c, 0, v.sentVolume, v.sentPitch, loops, v.sentPaused);
        return v;
    }

    private void StopMain()
    {
        _mainActive = false;
        Device.Stop(_main.handle);
        _main = default;
    }

    // The device hears of a pause in the next sync, one path for a source's pause and the listener's.
    private void SetPaused(bool paused) => _paused = paused;

    /// <summary>Float clip lengths against summed 1/60 s steps: a clip counts as run out this close to its end.</summary>
    private const double EndSlack = 1e-6;

    private float EffectiveVolume(AudioSystem sys, float scale) => mute ? 0f : Mathf.Clamp01(_volume * scale * sys.ListenerVolume);
    private float EffectivePitch => _pitch > 0f ? _pitch : 0f;

    /// <summary>
    /// One frame of playback: advances positions by <paramref name="dt"/> real seconds, ends what has run
    /// out and tells the device what changed. Returns whether anything is left to play.
    /// </summary>
    internal bool Advance(AudioSystem sys, double dt, int frame)
    {
        bool held = _paused || sys.ListenerPaused;
        double step = held ? 0 : dt * EffectivePitch;
        var dev = sys.Device;
        if (_mainActive)
        {
            if (_main.startFrame != frame) _main.position += step;
            double len = _main.clip.length;
            if (_main.position >= len - EndSlack)
            {
                if (!loop) StopMain();
                else if (len <= 0) _main.position = 0;
                else
                {
                    _main.position %= len;
                    if (_main.position >= len - EndSlack) _main.position = 0;
                }
            }
            if (_mainActive) Sync(ref _main, sys, dev, held, loop);
        }
        if (_shots is not null)
        {
            for (int i = _shots.Count - 1; i >= 0; i--)
            {
                var v = _shots[i];
                if (v.startFrame != frame) v.position += step;
                if (v.position >= v.clip.length - EndSlack)
                {
                    dev.Stop(v.handle);
                    _shots.RemoveAt(i);
                    continue;
                }
                Sync(ref v, sys, dev, held, false);
                _shots[i] = v;
            }
        }
        if (!HasVoices) _paused = false;
        return HasVoices;
    }

    private void Sync(ref Voice v, AudioSystem sys, IAudioDevice dev, bool held, bool loops)
    {
        float vol = EffectiveVolume(sys, v.scale);
        if (vol != v.sentVolume) { v.sentVolume = vol; dev.SetVolume(v.handle, vol); }
        float p = EffectivePitch;
        if (p != v.sentPitch) { v.sentPitch = p; dev.SetPitch(v.handle, p); }
        if (loops != v.sentLoop) { v.sentLoop = loops; dev.SetLoop(v.handle, loops); }
        if (held != v.sentPaused) { v.sentPaused = held; dev.SetPaused(v.handle, held); }
    }

    /// <summary>Starts every voice again on a new device at its current position.</summary>
    internal void Restart(AudioSystem sys, IAudioDevice old)
    {
        var dev = sys.Device;
        if (_mainActive) Reopen(ref _main, old, dev, loop);
        if (_shots is null) return;
        for (int i = 0; i < _shots.Count; i++)
        {
            var v = _shots[i];
            Reopen(ref v, old, dev, false);
            _shots[i] = v;
        }
    }

    private static void Reopen(ref Voice v, IAudioDevice old, IAudioDevice dev, bool loops)
    {
        old.Stop(v.handle);
        v.sentLoop = loops;
        v.handle = dev.Play(v.clip, v.position, v.sentVolume, v.sentPitch, loops, v.sentPaused);
    }
}

using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// An emitter of small sprites (stars, hearts, bubbles, sparkles). Settings sit in modules:
/// <see cref="main"/>, <see cref="emission"/>, <see cref="shape"/>, <see cref="sizeOverLifetime"/>,
/// <see cref="colorOverLifetime"/>, <see cref="rotationOverLifetime"/>.
/// <para>States: never played or fully stopped (<see cref="isStopped"/>); playing and emitting; playing
/// with emission over (after <see cref="Stop"/> with <see cref="ParticleSystemStopBehavior.StopEmitting"/>,
/// or at the end of a non-looping cycle) while particles live out their lifetime, still
/// <see cref="isPlaying"/>; paused (<see cref="isPaused"/>). Once the last particle of a system that no
/// longer emits is gone, it is stopped and its <see cref="MainModule.stopAction"/> runs.</para>
/// <para>Timing: simulated in the Late phase of each frame by scaled time (time scale 0 freezes it,
/// unless <see cref="MainModule.useUnscaledTime"/>), starting in the frame of <see cref="Play"/>. Existing
/// particles move first, then the frame's new ones are born at the emitter (age 0).</para>
/// <para>Enabling the component (with its object active) registers it for simulation and drawing and plays
/// it when <see cref="MainModule.playOnAwake"/> is set; disabling or hiding it stops and clears it.</para>
/// <para>Randomness comes from <see cref="GameRandom"/>, so a seeded game gives the same effects.</para>
/// </summary>
public sealed partial class ParticleSystem : Component, IWorldDrawable
{
    internal struct Particle
    {
        public Vector2 position, velocity;
        public float age, lifetime, size, rotation, spin, gravity, lerp;
        public Color color;
    }

    private enum State { Stopped, Playing, Paused }

    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private State _state;
    private bool _emitting;
    private double _time, _delayLeft, _rateCarry;
    private string _sortingLayerName = SortingLayers.DefaultName;
    private int _sortingLayerValue, _sortingLayerVersion = -1;

    public ParticleSystem()
    {
        main = new MainModule(this);
        emission = new EmissionModule();
        shape = new ShapeModule();
        sizeOverLifetime = new SizeOverLifetimeModule();
        colorOverLifetime = new ColorOverLifetimeModule();
        rotationOverLifetime = new RotationOverLifetimeModule();
    }

    public MainModule main { get; }
    public EmissionModule emission { get; }
    public ShapeModule shape { get; }
    public SizeOverLifetimeModule sizeOverLifetime { get; }
    public ColorOverLifetimeModule colorOverLifetime { get; }
    public RotationOverLifetimeModule rotationOverLifetime { get; }

    /// <summary>The picture of each particle, tinted by its colour; null draws a plain round dot.</summary>
    public Sprite? sprite { get; set; }
    public string sortingLayerName { get => _sortingLayerName; set { _sortingLayerName = value; _sortingLayerVersion = -1; } }
    public int sortingOrder { get; set; }

    public int sortingLayerValue
    {
        get
        {
            if (_sortingLayerVersion != SortingLayers.Version)
            {
                _sortingLayerValue = SortingLayers.GetLayerValueFromName(_sortingLayerName);
                _sortingLayerVersion = SortingLayers.Version;
            }
            return _sortingLayerValue;
        }
    }

    public bool Visible => _count > 0 && isActiveAndEnabled;

    /// <summary>Playing (emitting or letting its particles live out) and not paused.</summary>
    public bool isPlaying => _state == State.Playing;
    public bool isPaused => _state == State.Paused;
    /// <summary>True when never played, or stopped with no particle left.</summary>
    public bool isStopped => _state == State.Stopped && _count == 0;
    /// <summary>Playing and still making particles (start delay included).</summary>
    public bool isEmitting => _state == State.Playing && _emitting;
    public int particleCount => _count;
    /// <summary>Seconds into the current cycle.</summary>
    public float time => (float)_time;

    /// <summary>True while playing, paused or with particles out (of this system or, with children, of any below it).</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (_state != State.Stopped || _count > 0) return true;
        return withChildren && AnyChild(transform, static ps => ps.IsAlive(false));
    }

    /// <summary>
    /// Starts emitting from the start of a cycle (after a fresh start delay). A paused system goes on
    /// where it was instead; one that is already emitting is left alone. Particles already out stay.
    /// </summary>
    public void Play(bool withChildren = true)
    {
        PlaySelf();
        if (withChildren) ForChildren(transform, static ps => ps.PlaySelf());
    }

    /// <summary>Ends emission; <paramref name="stopBehavior"/> says whether particles out live on or vanish now.</summary>
    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
    {
        StopSelf(stopBehavior);
        if (withChildren)
        {
            if (stopBehavior == ParticleSystemStopBehavior.StopEmitting) ForChildren(transform, static ps => ps.StopSelf(ParticleSystemStopBehavior.StopEmitting));
            else ForChildren(transform, static ps => ps.StopSelf(ParticleSystemStopBehavior.StopEmittingAndClear));
        }
    }

    /// <summary>Removes every particle now; whether the system plays is unchanged.</summary>
    public void Clear(bool withChildren = true)
    {
        _count = 0;
        if (withChildren) ForChildren(transform, static ps => ps._count = 0);
    }

    /// <summary>Freezes emission and particles where they are; <see cref="Play"/> goes on from there.</summary>
    public void Pause(bool withChildren = true)
    {
        PauseSelf();
        if (withChildren) ForChildren(transform, static ps => ps.PauseSelf());
    }

    /// <summary>Emits <paramref name="count"/> particles now, whatever the state (they live and move even on a stopped system).</summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        var frame = FrameSpace(out var m, out _);
        for (int i = 0; i < count; i++) if (!SpawnOne(frame, in m)) break;
    }

    private void PlaySelf()
    {
        if (_state == State.Paused) { _state = State.Playing; return; }
        if (_state == State.Playing && _emitting) return;
        _state = State.Playing;
        _emitting = true;
        _time = 0;
        _rateCarry = 0;
        _delayLeft = Math.Max(0f, main.startDelay.Evaluate(0f, GameRandom.value));
    }

    private void StopSelf(ParticleSystemStopBehavior how)
    {
        _emitting = false;
        if (how == ParticleSystemStopBehavior.StopEmittingAndClear) _count = 0;
        if (_state == State.Paused) _state = _count > 0 ? State.Playing : State.Stopped;
        if (_state == State.Playing && _count == 0) _state = State.Stopped;
    }

    private void PauseSelf()
    {
        if (_state == State.Playing || _count > 0) _state = State.Paused;
    }

    protected internal override void OnEnable()
    {
        Runtime.Current.Service<ParticleSystemManager>().Add(this);
        RenderRegistry.Add(this);
        if (main.playOnAwake) Play(false);
    }

    protected internal override void OnDisable()
    {
        StopSelf(ParticleSystemStopBehavior.StopEmittingAndClear);
        _state = State.Stopped;
        Runtime.Current.Service<ParticleSystemManager>().Remove(this);
        RenderRegistry.Remove(this);
    }

    // ---- children ---------------------------------------------------------------------------

    private static void ForChildren(Transform t, Action<ParticleSystem> act)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            var ps = child.gameObject.GetComponent<ParticleSystem>();
            if (ps is not null) act(ps);
            ForChildren(child, act);
        }
    }

    private static bool AnyChild(Transform t, Func<ParticleSystem, bool> test)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            var ps = child.gameObject.GetComponent<ParticleSystem>();
            if (ps is not null && test(ps)) return true;
            if (AnyChild(child, test)) return true;
        }
        return false;
    }

    internal void TrimTo(int max)
    {
        if (_count > max) _count = max;
    }
}

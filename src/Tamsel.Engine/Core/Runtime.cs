namespace Tamsel.Engine;

/// <summary>Where a frame system runs within the frame (see <see cref="Runtime.Frame"/>).</summary>
public enum FramePhase
{
    /// <summary>Before physics and updates: input, pointer events.</summary>
    Input,
    /// <summary>Fixed-step simulation and contact events.</summary>
    Physics,
    /// <summary>After routines: animators.</summary>
    Animation,
    /// <summary>Value animations.</summary>
    Tweens,
    /// <summary>After LateUpdate: particles, audio bookkeeping.</summary>
    Late,
    /// <summary>Drawing (window host only does anything here).</summary>
    Render,
}

/// <summary>A service that takes part in every frame.</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }
    void Tick();
}

/// <summary>Start-up settings of a runtime: where data lives, the clock and the random seed.</summary>
public sealed record RuntimeOptions
{
    public string? DataDir { get; init; }
    public DateTime? Now { get; init; }
    public int? Seed { get; init; }
    public bool Headless { get; init; } = true;
    /// <summary>The data folder's name under the user's data home (the exe gives the game's).</summary>
    public string AppFolderName { get; init; } = DefaultAppFolderName;
    /// <summary>The application's store identifier (the exe gives the game's).</summary>
    public string AppIdentifier { get; init; } = DefaultAppIdentifier;

    public const string DefaultAppFolderName = "engine-app";
    public const string DefaultAppIdentifier = "org.example.app";
}

/// <summary>
/// The running game: time, scenes, routines, every component and the frame systems. One is current
/// at a time (the game has one thread); hosts and tests make a fresh one with <see cref="Reset"/>.
/// A frame runs: time, a pending scene switch, <see cref="FramePhase.Input"/>, <see cref="FramePhase.Physics"/>,
/// Start for new components, Update, routines, <see cref="FramePhase.Animation"/>,
/// <see cref="FramePhase.Tweens"/>, LateUpdate, timed destroys, <see cref="FramePhase.Late"/>,
/// <see cref="FramePhase.Render"/>.
/// </summary>
public sealed class Runtime
{
    private static Runtime? _current;
    public static Runtime Current => _current ??= new Runtime(new RuntimeOptions());

    public RuntimeOptions Options { get; }
    public TimeState Time { get; } = new();
    public RoutineScheduler Routines { get; }
    public SceneSystem Scenes { get; }

    private readonly Dictionary<Type, object> _services = new();
    private readonly List<IFrameSystem>[] _phases;
    private readonly List<Component> _starting = new();
    private readonly List<Component> _updaters = new(256);
    private readonly List<Component> _lateUpdaters = new(64);
    private readonly List<Component> _fixedUpdaters = new(32);
    private readonly List<Component> _all = new(512);
    private readonly List<Component> _deferred = new();
    private readonly List<(EngineObject obj, double at)> _timedDestroys = new();
    private int _deferDepth;
    private bool _dirtyLists;
    public bool QuitRequested { get; private set; }

    private Runtime(RuntimeOptions options)
    {
        Options = options;
        Routines = new RoutineScheduler(Time);
        Scenes = new SceneSystem(this);
        _phases = new List<IFrameSystem>[Enum.GetValues<FramePhase>().Length];
        for (int i = 0; i < _phases.Length; i++) _phases[i] = new List<IFrameSystem>();
    }

    /// <summary>Throws away the current runtime (and every object in it) and starts a new one.</summary>
    public static Runtime Reset(RuntimeOptions? options = null)
    {
        var old = _current;
        if (old is not null)
        {
            old.Close();
            // Everything of the old run reads as gone, so statics that outlive it (a manager's
            // instance field) never point into a dead world. No handlers run: the world just ends.
            foreach (var c in old._all) c.MarkWorldEnded();
            foreach (var c in old._deferred) c.MarkWorldEnded();
        }
        _current = new Runtime(options ?? new RuntimeOptions());
        return _current;
    }

    private bool _closed;

    /// <summary>
    /// Closes the run's services once (the preference store writes what waits, folds its journal into
    /// its file and closes it). Hosts call it after the quit; <see cref="Reset"/> calls it for the old run.
    /// </summary>
    public void Close()
    {
        if (_closed) return;
        _closed = true;
        foreach (var s in _services.Values) (s as IDisposable)?.Dispose();
    }

    // ---- services ------------------------------------------------------------------------

    /// <summary>The runtime's one instance of a service, created on first use; frame systems join their phase.</summary>
    public T Service<T>() where T : class, new()
    {
        if (_services.TryGetValue(typeof(T), out var s)) return (T)s;
        var created = new T();
        AddService(created);
        return created;
    }

    /// <summary>Installs a service instance (a host's platform adapters, a test double).</summary>
    public void AddService<T>(T service) where T : class
    {
        if (_services.TryGetValue(typeof(T), out var old) && old is IFrameSystem oldSys) _phases[(int)oldSys.Phase].Remove(oldSys);
        _services[typeof(T)] = service;
        if (service is IFrameSystem fs) _phases[(int)fs.Phase].Add(fs);
    }

    public T? TryService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    // ---- frame ---------------------------------------------------------------------------

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> seconds.</summary>
    public void Frame(float unscaledDelta)
    {
        Time.Advance(unscaledDelta);
        Scenes.ProcessPending();
        RunPhase(FramePhase.Input);
        RunPhase(FramePhase.Physics);
        RunStarts();
        for (int i = 0, n = _updaters.Count; i < n; i++)
        {
            var c = _updaters[i];
            if (c._started && c.isActiveAndEnabled) c.Update();
        }
        Routines.Tick();
        RunPhase(FramePhase.Animation);
        RunPhase(FramePhase.Tweens);
        for (int i = 0, n = _lateUpdaters.Count; i < n; i++)
        {
            var c = _lateUpdaters[i];
            if (c._started && c.isActiveAndEnabled) c.LateUpdate();
        }
        RunTimedDestroys();
        RunPhase(FramePhase.Late);
        if (_dirtyLists) Compact();
        RunPhase(FramePhase.Render);
    }

    private void RunPhase(FramePhase p)
    {
        var list = _phases[(int)p];
        for (int i = 0; i < list.Count; i++) list[i].Tick();
    }

    /// <summary>FixedUpdate of every started, enabled component; the physics service calls it once per step.</summary>
    internal void RunFixedUpdates()
    {
        for (int i = 0, n = _fixedUpdaters.Count; i < n; i++)
        {
            var c = _fixedUpdaters[i];
            if (c._started && c.isActiveAndEnabled) c.FixedUpdate();
        }
    }

    private void RunStarts()
    {
        if (_starting.Count == 0) return;
        for (int i = 0; i < _starting.Count; i++)
        {
            var c = _starting[i];
            if (c._started || c._destroyed) continue;
            if (!c.isActiveAndEnabled) continue;
            c._started = true;
            c.Start();
        }
        _starting.RemoveAll(c => c._started || c._destroyed);
    }

    private void RunTimedDestroys()
    {
        if (_timedDestroys.Count == 0) return;
        for (int i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            if (_timedDestroys[i].at <= Time.Scaled + 1e-6)
            {
                var o = _timedDestroys[i].obj;
                _timedDestroys.RemoveAt(i);
                EngineObject.Destroy(o);
            }
        }
    }

    internal void DestroyLater(EngineObject o, float seconds) => _timedDestroys.Add((o, Time.Scaled + seconds));

    private void Compact()
    {
        _dirtyLists = false;
        _updaters.RemoveAll(c => c._destroyed);
        _lateUpdaters.RemoveAll(c => c._destroyed);
        _fixedUpdaters.RemoveAll(c => c._destroyed);
        _all.RemoveAll(c => c._destroyed);
    }

    // ---- component registry -------------------------------------------------------------

    internal bool AwakeDeferred => _deferDepth > 0;

    internal void BeginDeferAwake() => _deferDepth++;

    internal void EndDeferAwake()
    {
        if (--_deferDepth > 0) return;
        // Awake (and OnEnable) in creation order, now that builders have wired every field.
        for (int i = 0; i < _deferred.Count; i++)
        {
            var c = _deferred[i];
            if (!c._destroyed && !c._awoken && c.gameObject.activeInHierarchy) c.TryAwake();
        }
        _deferred.Clear();
    }

    internal void NoteComponentAdded(Component c)
    {
        if (AwakeDeferred) _deferred.Add(c);
    }

    internal void Register(Component c)
    {
        _all.Add(c);
        if (c is Transform) return;
        if (c._handlers.Update) _updaters.Add(c);
        if (c._handlers.LateUpdate) _lateUpdaters.Add(c);
        if (c._handlers.FixedUpdate)
        {
            _fixedUpdaters.Add(c);
            Service<PhysicsSystem>(); // the physics steps are what call FixedUpdate
        }
        _starting.Add(c);
    }

    /// <summary>A component died: the frame lists drop the dead at the next frame.</summary>
    internal void NoteComponentGone() => _dirtyLists = true;

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var c in _all) if (c is T t && !c._destroyed && c.gameObject.activeInHierarchy) return t;
        return null;
    }

    public List<T> FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _all) if (c is T t && !c._destroyed && c.gameObject.activeInHierarchy) list.Add(t);
        return list;
    }

    // ---- application events ------------------------------------------------------------

    public void ApplicationPause(bool paused) => FanOut.Deliver(_all, paused, PauseHandler);

    public void ApplicationFocus(bool focused) => FanOut.Deliver(_all, focused, FocusHandler);

    /// <summary>What a player's quit does: every live component hears it once.</summary>
    public void ApplicationQuit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        FanOut.Deliver(_all, 0, QuitHandler);
    }

    private static readonly Func<Component, bool, bool> PauseHandler = static (c, paused) =>
    {
        if (!c._handlers.Pause) return false;
        c.OnApplicationPause(paused);
        return true;
    };

    private static readonly Func<Component, bool, bool> FocusHandler = static (c, focused) =>
    {
        if (!c._handlers.Focus) return false;
        c.OnApplicationFocus(focused);
        return true;
    };

    private static readonly Func<Component, int, bool> QuitHandler = static (c, _) =>
    {
        if (!c._handlers.Quit) return false;
        c.OnApplicationQuit();
        return true;
    };
}

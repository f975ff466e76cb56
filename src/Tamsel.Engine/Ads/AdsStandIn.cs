namespace Tamsel.Engine;

/// <summary>
/// The advertising service, served locally. It shapes consent, banner, interstitial and rewarded
/// advertisements as an SDK does, and delivers every event on the main thread: calls queue events,
/// and this frame system raises them in the <see cref="FramePhase.Input"/> phase of a later frame,
/// never inside the call that caused them. Loads complete after <see cref="LoadDelay"/> seconds of
/// unscaled time. A full-screen advertisement is a card drawn over everything, with a countdown
/// (<see cref="RewardedSeconds"/>, <see cref="InterstitialSeconds"/>) and then a close button; game
/// time is held (time scale 0) from the show until the close, then the old time scale comes back.
/// <see cref="Mode"/> decides whether anything is served (see <see cref="AdsMode"/>); it starts as
/// <see cref="DefaultMode"/>, else the <c>TAMSEL_ADS</c> environment variable, else Always.
/// </summary>
public sealed partial class AdsStandIn : IFrameSystem
{
    public const string ModeVariable = "TAMSEL_ADS";

    private struct Timed
    {
        public double Due;
        public IAdSource? Source;
        public Action Action;
    }

    private readonly struct Queued(IAdSource? source, Action action)
    {
        public readonly IAdSource? Source = source;
        public readonly Action Action = action;
    }

    private readonly object _lock = new();
    private List<Queued> _queue = new();
    private List<Queued> _raising = new();
    private readonly List<Timed> _timers = new();
    private int _serial;

    public AdsStandIn()
    {
        Mode = DefaultMode ?? ParseMode(Environment.GetEnvironmentVariable(ModeVariable));
        AutoClose = Runtime.Current.Options.Headless;
    }

    public static AdsStandIn Instance => Runtime.Current.Service<AdsStandIn>();

    /// <summary>Set by the exe from its options before the game starts; wins over the environment variable.</summary>
    public static AdsMode? DefaultMode { get; set; }

    public FramePhase Phase => FramePhase.Input;

    /// <summary>What is served; a change applies to requests made after it.</summary>
    public AdsMode Mode { get; set; }

    /// <summary>Unscaled seconds from a load (or consent update) request to its result.</summary>
    public float LoadDelay { get; set; } = 0.5f;

    public float RewardedSeconds { get; set; } = 3f;
    public float InterstitialSeconds { get; set; } = 2f;

    /// <summary>
    /// Close a full-screen advertisement by itself <see cref="AutoCloseDelay"/> after its countdown,
    /// as a player tapping the close button would. On in headless runs; the window waits for the tap.
    /// </summary>
    public bool AutoClose { get; set; }

    public float AutoCloseDelay { get; set; } = 0.25f;

    public bool IsInitialized { get; private set; }

    /// <summary>Events always come on the main thread here; kept so callers can state what they need.</summary>
    public bool RaiseEventsOnMainThread { get; set; } = true;

    /// <summary>Starts the service; <paramref name="onComplete"/> is raised on a later frame.</summary>
    public void Initialize(Action? onComplete)
    {
        IsInitialized = true;
        if (onComplete is not null) Post(null, onComplete);
    }

    /// <summary>"always", "never", "fail-load" or "fail-show" (case and separators free); anything else is Always.</summary>
    internal static AdsMode ParseMode(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return AdsMode.Always;
        var t = text.Trim().Replace("-", "").Replace("_", "").ToLowerInvariant();
        switch (t)
        {
            case "always": return AdsMode.Always;
            case "never": return AdsMode.Never;
            case "failload": return AdsMode.FailLoad;
            case "failshow": return AdsMode.FailShow;
            default:
                Log.Warning($"{ModeVariable}='{text}' is not always, never, fail-load or fail-show; serving always");
                return AdsMode.Always;
        }
    }

    internal int NextSerial() => ++_serial;

    /// <summary>Queues an event for the next tick. Safe from any thread: an SDK adapter's callbacks may come from elsewhere.</summary>
    internal void Post(IAdSource? source, Action action)
    {
        lock (_lock) _queue.Add(new Queued(source, action));
    }

    /// <summary>Raises <paramref name="action"/> in the first tick at least <paramref name="seconds"/> of unscaled time from now.</summary>
    internal void After(float seconds, IAdSource? source, Action action)
    {
        _timers.Add(new Timed { Due = Runtime.Current.Time.Unscaled + seconds, Source = source, Action = action });
    }

    public void Tick()
    {
        if (_timers.Count > 0) RunDueTimers();
        if (_showing is not null) TickShowing();
        RaiseQueued();
    }

    private void RunDueTimers()
    {
        // A small tolerance so a 0.5 s delay at 1/60 s steps fires on frame 30, not 31.
        double now = Runtime.Current.Time.Unscaled + 1e-6;
        for (int i = 0; i < _timers.Count; i++)
        {
            var t = _timers[i];
            if (t.Due > now) continue;
            _timers.RemoveAt(i--);
            Post(t.Source, t.Action);
        }
    }

    private void RaiseQueued()
    {
        // One round a tick: whatever a handler queues (a show from a load callback) comes next frame,
        // as it would from a real service, and a handler cannot keep the frame busy.
        lock (_lock)
        {
            if (_queue.Count == 0) return;
            (_queue, _raising) = (_raising, _queue);
        }
        for (int i = 0; i < _raising.Count; i++)
        {
            var q = _raising[i];
            if (q.Source is { IsDestroyed: true }) continue;
            try { q.Action(); }
            catch (Exception e) { Log.Error($"ads: an event handler threw: {e}"); }
        }
        _raising.Clear();
    }
}

namespace Tamsel.Engine;

/// <summary>
/// The local wall clock the game reads. Without a set start it is the system clock; with one
/// (<c>--now</c>, tests) it starts there and runs on with the runtime's unscaled time, so a headless
/// run is repeatable.
/// </summary>
public sealed class GameClock
{
    private DateTime? _start;
    private double _startUnscaled;

    public GameClock() { }

    public static GameClock Instance => Runtime.Current.Service<GameClock>();

    public static DateTime Now => Instance.LocalNow;

    public DateTime LocalNow
    {
        get
        {
            var fixedStart = _start ?? Runtime.Current.Options.Now;
            if (fixedStart is null) return DateTime.Now;
            // A clock set near the calendar's end stops at its last moment rather than throw.
            double seconds = Runtime.Current.Time.Unscaled - _startUnscaled;
            var start = fixedStart.Value;
            if (seconds >= (DateTime.MaxValue - start).TotalSeconds) return DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Local);
            return start.AddSeconds(seconds);
        }
    }

    /// <summary>Sets the clock to this local time from now on.</summary>
    public void Set(DateTime localNow)
    {
        _start = DateTime.SpecifyKind(localNow, DateTimeKind.Local);
        _startUnscaled = Runtime.Current.Time.Unscaled;
    }

    /// <summary>Moves the clock on (a tester's "come back tomorrow").</summary>
    public void Advance(TimeSpan by) => Set(LocalNow + by);
}

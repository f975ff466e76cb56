namespace Tamsel.Engine;

/// <summary>
/// Frame time. Scaled time stands still while <see cref="timeScale"/> is 0; unscaled time always runs.
/// Totals are kept in double so that a day of fixed 1/60 s steps does not drift.
/// </summary>
public sealed class TimeState
{
    public double Scaled { get; private set; }
    public double Unscaled { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public int FrameCount { get; private set; }
    /// <summary>Longest frame the game sees; a stalled window does not make things jump.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    internal void Advance(float unscaledDelta)
    {
        if (unscaledDelta < 0) unscaledDelta = 0;
        if (unscaledDelta > MaximumDeltaTime) unscaledDelta = MaximumDeltaTime;
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        Unscaled += unscaledDelta;
        var ts = TimeScale < 0 ? 0 : TimeScale;
        DeltaTime = unscaledDelta * ts;
        Scaled += DeltaTime;
    }
}

/// <summary>Static view of the running game's frame time.</summary>
public static class Time
{
    private static TimeState S => Runtime.Current.Time;
    public static float deltaTime => S.DeltaTime;
    public static float unscaledDeltaTime => S.UnscaledDeltaTime;
    /// <summary>Scaled seconds since the runtime started.</summary>
    public static float time => (float)S.Scaled;
    public static double timeAsDouble => S.Scaled;
    public static float unscaledTime => (float)S.Unscaled;
    public static float realtimeSinceStartup => (float)S.Unscaled;
    public static float timeScale { get => S.TimeScale; set => S.TimeScale = value; }
    public static int frameCount => S.FrameCount;
    public static float fixedDeltaTime => 1f / 60f;
}

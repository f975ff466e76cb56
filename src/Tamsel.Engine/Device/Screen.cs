namespace Tamsel.Engine;

public enum ScreenOrientation { Portrait, LandscapeLeft }

/// <summary>
/// The game's screen: its orientation and the reference resolution that goes with it
/// (1080 x 1920 portrait, 1920 x 1080 landscape). The window host resizes its window when the
/// orientation changes.
/// </summary>
public sealed class ScreenState
{
    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;
    public int TargetFrameRate { get; set; } = 60;
    /// <summary>Seconds of no input before the display may sleep; see <see cref="Engine.SleepTimeout"/>.</summary>
    public int SleepTimeout { get; set; } = Engine.SleepTimeout.SystemSetting;
    public bool Landscape => Orientation != ScreenOrientation.Portrait;
    public int Width => Landscape ? 1920 : 1080;
    public int Height => Landscape ? 1080 : 1920;
    /// <summary>The notch-free area in screen pixels; null (the default) is the whole screen. Lets a run stand in for a phone with a notch.</summary>
    public RectF? SafeArea { get; set; }
    /// <summary>Raised after the orientation changed (the window host listens).</summary>
    public event Action<ScreenOrientation>? OrientationChanged;
    internal void RaiseChanged() => OrientationChanged?.Invoke(Orientation);
}

public static class Screen
{
    private static ScreenState S => Runtime.Current.Service<ScreenState>();
    public static int width => S.Width;
    public static int height => S.Height;

    public static ScreenOrientation orientation
    {
        get => S.Orientation;
        set { if (S.Orientation == value) return; S.Orientation = value; S.RaiseChanged(); }
    }

    /// <summary>The area free of notches, in screen pixels (y up); the whole screen unless <see cref="ScreenState.SafeArea"/> is set (the desktop window has no notch).</summary>
    public static RectF safeArea => S.SafeArea ?? new(0, 0, S.Width, S.Height);

    /// <summary>
    /// Whether the display may dim while the game runs: <see cref="SleepTimeout.NeverSleep"/>,
    /// <see cref="SleepTimeout.SystemSetting"/> (the default) or seconds. The window host may honour it.
    /// </summary>
    public static int sleepTimeout { get => S.SleepTimeout; set => S.SleepTimeout = value; }
}

/// <summary>Special values of <see cref="Screen.sleepTimeout"/>.</summary>
public static class SleepTimeout
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
}

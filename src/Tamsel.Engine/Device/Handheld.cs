namespace Tamsel.Engine;

/// <summary>The device's buzz. The desktop has no motor: a vibration is logged and recorded only.</summary>
public static class Handheld
{
    public const long DefaultMilliseconds = 400;

    /// <summary>A default-length vibration (logged; see <see cref="ApplicationState.Vibrations"/>).</summary>
    public static void Vibrate() => Vibration.Vibrate(DefaultMilliseconds);
}

/// <summary>Vibration of a chosen length; logged and recorded only on the desktop.</summary>
public static class Vibration
{
    public static void Vibrate(long milliseconds)
    {
        if (milliseconds < 0) milliseconds = 0;
        ApplicationState.Instance.Vibrations.Add(milliseconds);
        Log.Info($"vibrate {milliseconds} ms");
    }
}

namespace Tamsel.Engine;

/// <summary>
/// The ears of the game. The statics act on every source of the running game at once; the component
/// itself only marks the camera that listens (one voice, no position: the game is mono).
/// </summary>
public sealed class AudioListener : Component
{
    /// <summary>
    /// Global volume from 0 to 1 (clamped) that multiplies every source's volume. A change reaches the
    /// device at the end of the frame it was made in. Starts at 1 with each runtime.
    /// </summary>
    public static float volume
    {
        get => AudioSystem.Instance.ListenerVolume;
        set => AudioSystem.Instance.ListenerVolume = value;
    }

    /// <summary>
    /// Holds every source where it is: positions stop advancing and the device pauses its voices.
    /// <see cref="AudioSource.isPlaying"/> is unchanged (a held source still counts as playing), and
    /// new plays start held until the pause is lifted.
    /// </summary>
    public static bool pause
    {
        get => AudioSystem.Instance.ListenerPaused;
        set => AudioSystem.Instance.ListenerPaused = value;
    }
}

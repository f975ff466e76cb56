using Tamsel.Engine;

namespace Audio;

/// <summary>
/// One named entry of a scene's sound table (effects and voice lines alike). The scene fills the
/// first five fields; the manager that owns the table makes <see cref="AudioSource"/> when it wakes
/// and copies clip, volume, pitch and loop onto it. From then on the source is what plays: the
/// entry's own <see cref="volume"/> is only the starting value.
/// </summary>
public class Sound
{
    /// <summary>The exact, case-sensitive key callers ask for.</summary>
    public string name = "";
    public AudioClip? Clip;
    /// <summary>Starting volume of the entry's source, 0 to 1.</summary>
    public float volume = 1f;
    public float pitch = 1f;
    /// <summary>Whether a play of the source (not a one-shot) repeats.</summary>
    public bool loop;
    /// <summary>Game time of the last play let through the half-second limit; 0 until then.</summary>
    public float soundTimer;
    /// <summary>The entry's own source; null until its manager woke.</summary>
    public AudioSource? AudioSource;
}

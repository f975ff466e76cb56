namespace Tamsel.Sounds;

/// <summary>
/// How loud the game's clips come out of their recipes, before a scene's volume: one level for the
/// one-shot effects, a lower one for the loops that run under play, and the voice a little above the
/// effects so Tamsel is heard over what she does. The music (about -20 dBFS at the channel's volume)
/// stays well under the voice. tests/sound/sound_check.sh measures all of it.
/// </summary>
internal static class SoundLevels
{
    /// <summary>-14 dBFS, one-shot effects.</summary>
    public const float Effect = 0.2f;
    /// <summary>-18 dBFS, loops.</summary>
    public const float Loop = 0.126f;
    /// <summary>-12.5 dBFS, voice lines, which peak a little higher (-1.4 dBFS) to reach it.</summary>
    public const float Voice = 0.237f, VoicePeak = 0.85f;
}

namespace Tamsel.Legacy;

/// <summary>Plays the older house's effects through the game's sound tables (silent when none is loaded).</summary>
internal static class AudioHook
{
    public static void Play(string name, float volume = 1f)
    {
        var audio = Audio.Manager.AudioManager.Instance;
        if (audio != null) audio.PlaySfx(name, volume);
    }
}

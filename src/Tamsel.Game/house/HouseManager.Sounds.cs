using Audio.Manager;

namespace Tamsel.House;

// The house's effects and voice lines go through the scene's players, by exact name; a scene without
// a player (a test that does not need sound) is silent.
public partial class HouseManager
{
    private static void PlaySfx(string name)
    {
        var audio = AudioManager.Instance;
        if (audio != null) audio.PlaySfx(name, 1f);
    }

    /// <summary>A voice line, unless another one is still speaking (the voice player drops it then).</summary>
    private static void PlayVoice(string name)
    {
        var voices = VoiceManager.GetInstace();
        if (voices != null) voices.PlayVoiceSound(name);
    }

    private static void StopVoiceIfPlaying(string name)
    {
        var voices = VoiceManager.GetInstace();
        if (voices != null && voices.CheckIfSoundIsPlay(name)) voices.StopVoice(name);
    }
}

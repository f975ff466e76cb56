using Audio.Manager;

namespace Tamsel.Minigames.Basketball;

/// <summary>Basketball's effects and voice lines, through the scene's players; a scene without them is silent.</summary>
public static class BasketballSounds
{
    /// <summary>A streak banner rises.</summary>
    public const string Streak = "BasketStreak";
    /// <summary>A throw that landed on the floor is counted as a miss.</summary>
    public const string Miss = "BasketMiss";
    /// <summary>The stock is full again.</summary>
    public const string Refill = "BasketRefill";

    public static void Play(string name)
    {
        var audio = AudioManager.Instance;
        if (audio != null) audio.PlaySfx(name, 1f);
    }

    public static void Voice(string name)
    {
        var voices = VoiceManager.GetInstace();
        if (voices != null) voices.PlayVoiceSound(name);
    }
}

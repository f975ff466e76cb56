using Audio.Manager;
using Save.Manager;
using Tamsel.Engine;

namespace Tamsel.Core;

/// <summary>
/// What a minigame scene brings first, so it also runs when it is the run's first scene (a debug
/// start): the curtain, the long-lived save owner and music channel when the run has none yet, and
/// the advertising manager the title would have made.
/// </summary>
public static class SceneStart
{
    /// <summary>The curtain of the scene, then the long-lived managers; returns the curtain.</summary>
    public static Transition CurtainAndManagers()
    {
        var transition = CurtainBuilder.Build();
        EnsureLongLived();
        return transition;
    }

    /// <summary>The save owner and the music channel, each when the run has none yet.</summary>
    public static void EnsureLongLived()
    {
        if (SaveManager.instance == null) new GameObject("SaveManager").AddComponent<SaveManager>();
        if (BackgroundMusic.Instance == null) SoundTables.AddMusicChannel();
    }

    /// <summary>The advertising manager, when the run has none yet.</summary>
    public static void EnsureAds()
    {
        if (Tamsel.Ads.AdsManager.instance == null) new GameObject("AdsManager").AddComponent<Tamsel.Ads.AdsManager>();
    }
}

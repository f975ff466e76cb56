using Save.Data;
using Save.Manager;
using Tamsel.Ads;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core;
using Tamsel.Runners;
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.Minigames.Runners;

/// <summary>
/// Shared set-up of the runner tests: a seeded run at the fixed clock with the game's scenes and a
/// stored record of a player who has seen both runners' tutorials (unless told otherwise), and
/// helpers to load a runner, start a run and read the save.
/// </summary>
internal static class RunnerKit
{
    public static HeadlessHost Host(string name)
    {
        var h = SaveKit.Host(name);
        GameSetup.RegisterScenes(h.Runtime.Scenes);
        return h;
    }

    public static PlayerData Record(bool tutorialsSeen = true, float coins = 100f, int underWaterBest = 0, int petParkBest = 0)
    {
        var d = SaveKit.NewRecord();
        d.tutorialComplete = true;
        d.coins = coins;
        d.underWaterScore = underWaterBest;
        d.petParkScore = petParkBest;
        d.minigamesTutorial[0] = tutorialsSeen;
        d.minigamesTutorial[2] = tutorialsSeen;
        return d;
    }

    /// <summary>Stores the record (and, with <paramref name="ads"/>, an advertising manager in that mode), then loads the scene.</summary>
    public static void Load(HeadlessHost h, string scene, PlayerData? record = null, AdsMode? ads = null)
    {
        SaveKit.StoreRecord(record ?? Record());
        if (ads is { } mode)
        {
            AdsStandIn.Instance.Mode = mode;
            AdsStandIn.Instance.AutoClose = true;
            new GameObject("AdsManager").AddComponent<AdsManager>();
            h.RunSeconds(1.5f);
        }
        h.LoadScene(scene);
    }

    public static PlayerData Data => SaveManager.instance.PlayerDataScript;

    /// <summary>Runs frames of game time until <paramref name="seconds"/> of scaled time have passed.</summary>
    public static void Play(HeadlessHost h, float seconds)
    {
        double end = h.Time.Scaled + seconds;
        int guard = (int)(seconds / HeadlessHost.Step) + 600;
        while (h.Time.Scaled < end - 1e-6 && guard-- > 0) h.Frame();
    }

    /// <summary>Every active object under the named parent.</summary>
    public static int ActiveChildren(string parent)
    {
        var t = GameObject.Find(parent)!.transform;
        int n = 0;
        for (int i = 0; i < t.childCount; i++) if (t.GetChild(i).gameObject.activeSelf) n++;
        return n;
    }
}

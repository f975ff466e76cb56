using System.Numerics;
using CarRacing.Manager;
using Save.Data;
using Save.Manager;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core;
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.CarRacing;

/// <summary>Shared set-up of the race tests: a seeded run at the fixed clock with the game's scenes and a stored record.</summary>
internal static class RaceKit
{
    public static HeadlessHost Host(string name, int seed = 7)
    {
        var h = new HeadlessHost(name, now: SaveKit.Now, seed: seed);
        Log.ClearRecent();
        GameSetup.RegisterScenes(h.Runtime.Scenes);
        return h;
    }

    /// <summary>A player who has seen the race's instructions before, with <paramref name="candy"/> candy.</summary>
    public static PlayerData Record(float candy = 0f, bool instructionsSeen = true)
    {
        var d = SaveKit.NewRecord();
        d.tutorialComplete = true;
        d.candy = candy;
        d.minigamesTutorial[CarRacingManager.MinigameIndex] = instructionsSeen;
        return d;
    }

    /// <summary>Stores the record and loads the race; returns its started controller.</summary>
    public static CarRacingManager Load(HeadlessHost h, PlayerData record, Action<SaveManager>? handOver = null)
    {
        SaveKit.StoreRecord(record);
        if (handOver != null)
        {
            // The hand-over fields live on the save owner, which the race scene brings when there is none.
            var save = SaveManager.instance ?? SaveKit.NewManager();
            handOver(save);
        }
        // A run that starts in the race starts turned, as the game's start does for a landscape scene.
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        h.LoadScene(CarRacingScene.Name);
        // The curtain opens over the first seconds; after it every control takes touches.
        h.RunSeconds(3f);
        return CarRacingManager.instance ?? throw new InvalidOperationException("the race did not wake");
    }

    /// <summary>The advertising manager over the local stand-in in <paramref name="mode"/>.</summary>
    public static Tamsel.Ads.AdsManager Ads(HeadlessHost h, AdsMode mode)
    {
        AdsStandIn.Instance.Mode = mode;
        return new GameObject("AdsManager").AddComponent<Tamsel.Ads.AdsManager>();
    }

    public static PlayerData Data => SaveManager.instance.PlayerDataScript;

    /// <summary>Holds the forward pedal down for <paramref name="seconds"/> of game time.</summary>
    public static void HoldGas(HeadlessHost h, float seconds)
    {
        var at = h.PointOf("GasPedal");
        h.Input.Down(at);
        h.RunSeconds(seconds);
        h.Input.Up(at);
        h.Frame();
    }

    public static Vector3 CarPosition => CarRacingManager.instance!.Control!.transform.position;
}

using System.Numerics;
using Save.Data;
using Save.Manager;
using Tamsel.Ads;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core;
using Tamsel.Scenes;
using Tamsel.WhackAMole;

namespace Tamsel.Game.Tests.Minigames.WhackAMole;

/// <summary>
/// Shared set-up of the whack-a-mole tests: a seeded run at the fixed clock, an optional advertising
/// manager in one of the stand-in's modes, a stored record, and the scene loaded past its curtain.
/// Unless <c>teaching</c> is asked for, the first visit is already behind the player.
/// </summary>
internal static class WhackKit
{
    public static HeadlessHost Host(string name, AdsMode? ads = null) => MinigameKit.HostWithAds(name, ads);

    public static WMGameManager Load(HeadlessHost h, PlayerData? record = null, bool teaching = false)
    {
        SaveKit.StoreRecord(record ?? SaveKit.NewRecord());
        if (!teaching) PlayerPrefs.SetFloat(WMGameManager.FirstPlayKey, 1);
        h.LoadScene(WhackAMoleScene.Name);
        h.RunSeconds(2f);
        return WMGameManager.instance ?? throw new InvalidOperationException("the whack-a-mole controller did not wake");
    }

    public static PlayerData Data => SaveManager.instance.PlayerDataScript;

    /// <summary>Starts a game and waits out its start delay, with no waves coming by themselves.</summary>
    public static void StartQuiet(HeadlessHost h, WMGameManager game)
    {
        game.StartGame(false);
        game.showDelayCount = 1000f;
        h.RunSeconds(WMGameManager.StartDelay + 0.05f);
    }

    /// <summary>Makes a mole from <paramref name="template"/> in <paramref name="hole"/> and lets it grow up.</summary>
    public static Mole Up(HeadlessHost h, WMGameManager game, Prefab template, int hole, Action<Mole> show)
    {
        var go = template.Instantiate(game.moleSpawnPositions[hole]);
        var mole = go.GetComponent<Mole>()!;
        show(mole);
        game.otherGameMolePositions[hole] = 1;
        h.RunSeconds(0.35f);
        return mole;
    }

    /// <summary>A real tap on the middle of a mole's body.</summary>
    public static void Tap(HeadlessHost h, Mole mole)
    {
        h.Tap(MinigameKit.ScreenOf(mole.transform.position + new Vector3(0, 0.8f, 0)));
    }

    public static Prefab Plain(WMGameManager g) => g.moleObjects[0];
    public static Prefab Bomb(WMGameManager g) => g.moleObjects.First(p => p.name == "BombMole");
}

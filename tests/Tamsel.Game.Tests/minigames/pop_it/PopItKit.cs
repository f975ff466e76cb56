using System.Numerics;
using Save.Data;
using Save.Manager;
using Tamsel.Ads;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core;
using Tamsel.PopIt;
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.Minigames.PopIt;

/// <summary>
/// Shared set-up of the pop-it tests: a seeded run at the fixed clock with the game's scenes, an optional
/// advertising manager in one of the stand-in's modes, a stored record and the scene loaded and started.
/// </summary>
internal static class PopItKit
{
    public static HeadlessHost Host(string name, AdsMode? ads = null) => MinigameKit.HostWithAds(name, ads);

    /// <summary>Stores the record (a new one by default), loads the scene and lets the curtain open out of the way.</summary>
    public static GameManagerBubbleWrap Load(HeadlessHost h, PlayerData? record = null)
    {
        SaveKit.StoreRecord(record ?? SaveKit.NewRecord());
        h.LoadScene(PopItScene.Name);
        h.RunSeconds(2f);
        return GameManagerBubbleWrap.instance ?? throw new InvalidOperationException("the pop-it controller did not wake");
    }

    public static PlayerData Data => SaveManager.instance.PlayerDataScript;

    /// <summary>Where a world point is on the screen, as the host's taps take it (origin top-left).</summary>
    public static Vector2 ScreenOf(Vector3 world) => MinigameKit.ScreenOf(world);

    /// <summary>The bubbles of a grid (hidden ones left out), left to right, bottom row first.</summary>
    public static List<Pop> Bubbles(TinyGrid grid) =>
        grid.gameObject.GetComponentsInChildren<Pop>().Where(p => p.gameObject.activeInHierarchy).ToList();

    /// <summary>The newest row on screen that no bubble has been popped on and that lies within the view.</summary>
    public static TinyGrid VisibleRow(GameManagerBubbleWrap game) =>
        game.tinyGridsList.Where(g => !g.wasShape && g.transform.position.Y > -3.5f && g.transform.position.Y < 1.5f && Bubbles(g).All(p => !p.isPoped))
            .OrderBy(g => g.transform.position.Y).First();

    public static void Tap(HeadlessHost h, Pop p) => h.Tap(ScreenOf(p.transform.position));
}

using Save.Data;
using Tamsel.Engine;
using Tamsel.Game.Tests.House;
using Tamsel.House;
using Tamsel.Progression;
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.Progression;

/// <summary>
/// Shared set-up of the progression tests: the house at the fixed clock with a player past the tutorial,
/// and a minigame-like scene (the house's build under another index) to leave the house for.
/// </summary>
internal static class ProgressionKit
{
    /// <summary>A scene that is not the house: an empty one with its own build index, as a minigame's.</summary>
    public const string Minigame = "SomeMinigame";

    public static HeadlessHost Host(string name)
    {
        var h = HouseKit.Host(name);
        h.Runtime.Scenes.Register(Minigame, 40, false, _ => { new GameObject("MinigameCamera").AddComponent<Camera>(); });
        return h;
    }

    /// <summary>A run at <paramref name="now"/>, over <paramref name="dataDir"/> when given (a restart keeps the store).</summary>
    public static HeadlessHost Host(string name, DateTime now, string? dataDir = null)
    {
        var h = new HeadlessHost(name, now: now, dataDir: dataDir);
        GameSetup.RegisterScenes(h.Runtime.Scenes);
        h.Runtime.Scenes.Register(Minigame, 40, false, _ => { new GameObject("MinigameCamera").AddComponent<Camera>(); });
        return h;
    }

    /// <summary>A fresh data folder that outlives its hosts; the caller deletes it.</summary>
    public static string DataDir(string name)
    {
        string dir = Path.Combine(Path.GetTempPath(), "tamsel-test-" + name + "-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>The house's level-up popup is open (shown in the scene).</summary>
    public static bool PopupOpen(HouseManager house) => house.popUpLvlUpObj != null && house.popUpLvlUpObj.activeInHierarchy;

    /// <summary>The amount text of prize kind <paramref name="child"/> (0 coins, 1 candy, 2 food) when it is shown; null when hidden.</summary>
    public static string? PrizeShown(HouseManager house, int child)
    {
        var kind = house.surpriseObj!.GetChild(child);
        return kind.gameObject.activeSelf ? kind.GetChild(1).GetChild(0).gameObject.GetComponent<Text>()!.text : null;
    }

    public static HouseManager House(HeadlessHost h, PlayerData record) => HouseKit.Load(h, record);

    /// <summary>Leaves for the minigame scene; the long-lived services come along, the house's widgets die.</summary>
    public static void ToMinigame(HeadlessHost h) => h.LoadScene(Minigame);

    /// <summary>Back to the house: a new house scene, its start hands the services their new widgets.</summary>
    public static HouseManager BackHome(HeadlessHost h)
    {
        h.LoadScene(HouseScene.Name);
        return HouseManager.Instance!;
    }

    public static XPCreditor Xp => XPCreditor.instance!;
    public static AchievementsManager Achievements => AchievementsManager.instance!;
    public static DailyTaskManager Tasks => DailyTaskManager.instance!;
}

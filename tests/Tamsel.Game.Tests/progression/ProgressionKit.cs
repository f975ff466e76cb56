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

using Audio.Manager;
using Save.Data;
using Save.Manager;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core;
using Tamsel.House;
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.House;

/// <summary>
/// Shared set-up of the house tests: a run at the fixed clock with the game's scenes, a stored record
/// of a player past the tutorial (awake, needs at 60), and the house loaded and started.
/// </summary>
internal static class HouseKit
{
    /// <summary>A scene like the house that opens in the kitchen, for starts that must ignore the scene's room.</summary>
    public const string KitchenStartScene = "HouseMainFromKitchen";

    public static HeadlessHost Host(string name)
    {
        var h = SaveKit.Host(name);
        GameSetup.RegisterScenes(h.Runtime.Scenes);
        h.Runtime.Scenes.Register(KitchenStartScene, 98, false, scene =>
        {
            HouseScene.Build(scene);
            foreach (var root in scene.GetRootGameObjects())
                if (root.GetComponent<HouseManager>() is { } house) house.activeRoom = 2;
        });
        return h;
    }

    /// <summary>
    /// A player past the tutorial, awake, every need at <paramref name="needs"/>, whose login calendar is
    /// done (so no calendar window opens over the house).
    /// </summary>
    public static PlayerData Record(float needs = 60f, bool asleep = false, bool tutorialDone = true)
    {
        var d = SaveKit.NewRecord();
        d.tutorialComplete = tutorialDone;
        d.isSleeping = asleep;
        d.currentDailyReward = 7;
        for (int i = 0; i < d.needsValue.Length; i++) d.needsValue[i] = needs;
        return d;
    }

    /// <summary>Gives room <paramref name="room"/> theme <paramref name="theme"/>, owned, so the stored record keeps it.</summary>
    public static PlayerData WithTheme(this PlayerData d, int room, int theme)
    {
        var r = d.RoomSkins[room];
        if (!r.skin.Contains(theme)) r.skin.Add(theme);
        r.currentSkin = theme;
        return d;
    }

    /// <summary>Stores the record and loads the house (or <paramref name="scene"/>); returns its started controller.</summary>
    public static HouseManager Load(HeadlessHost h, PlayerData record, string scene = HouseScene.Name)
    {
        SaveKit.StoreRecord(record);
        h.LoadScene(scene);
        return HouseManager.Instance ?? throw new InvalidOperationException("the house did not wake");
    }

    public static PlayerData Data => SaveManager.instance.PlayerDataScript;

    public static TamselController Character => TamselController.Instance!;

    public static Animator Animator => Character.animator;

    /// <summary>The name-matching state now on a layer of the character's animator, from the names given.</summary>
    public static bool OnState(int layer, string state) => Animator.GetCurrentAnimatorStateInfo(layer).IsName(state);

    public static VoiceManager Voices => VoiceManager.GetInstace()!;

    /// <summary>Only child <paramref name="index"/> of the object is shown.</summary>
    public static void OnlyChild(GameObject parent, int index)
    {
        var t = parent.transform;
        for (int i = 0; i < t.childCount; i++)
            Assert.True(t.GetChild(i).gameObject.activeSelf == (i == index), $"{parent.name}: child {i} ({t.GetChild(i).name}) shown is {t.GetChild(i).gameObject.activeSelf}");
    }
}

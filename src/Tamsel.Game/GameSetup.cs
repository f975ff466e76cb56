using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.Scenes;

namespace Tamsel;

/// <summary>
/// The game's scene list, sorting layers and physics layers, which every host (window, headless,
/// tests) installs before loading the first scene: the title, the house, the minigames and the debug galleries.
/// </summary>
public static class GameSetup
{
    /// <summary>Sorting layers, back to front.</summary>
    public static readonly string[] SortingLayerNames = { "Background", "Default", "Furniture", "Character", "Foreground", "UI", "Canvas" };

    /// <summary>The game's physics layers, beside the engine's built-in ones (0 to 5).</summary>
    public const int GroundLayer = 8, BubblesLayer = 9, CarSensorLayer = 10, ActiveToolLayer = 11;

    /// <summary>The race track's ground, the underwater bubbles, the race car's ground sensor and magnet (kept apart from the ground) and the usable bathroom and kitchen tools.</summary>
    public static readonly (int layer, string name)[] PhysicsLayerNames =
        { (GroundLayer, "Ground"), (BubblesLayer, "Bubbles"), (CarSensorLayer, "CarSensor"), (ActiveToolLayer, "ActiveTool") };

    public static void RegisterScenes(SceneSystem scenes)
    {
        SortingLayers.Define(SortingLayerNames);
        foreach (var (layer, name) in PhysicsLayerNames) LayerMask.SetLayerName(layer, name);
        scenes.Register(TitleScene.Name, TitleScene.BuildIndex, false, TitleScene.Build);
        scenes.Register(HouseScene.Name, HouseScene.BuildIndex, false, HouseScene.Build);
        scenes.Register(MapScene.Name, MapScene.BuildIndex, false, MapScene.Build);
        scenes.Register(SwipeBasketballScene.Name, SwipeBasketballScene.BuildIndex, false, SwipeBasketballScene.Build);
        scenes.Register(PopItScene.Name, PopItScene.BuildIndex, false, PopItScene.Build);
        scenes.Register(WhackAMoleScene.Name, WhackAMoleScene.BuildIndex, false, WhackAMoleScene.Build);
        scenes.Register(ColoringMenuScene.Name, ColoringMenuScene.BuildIndex, true, ColoringMenuScene.Build);
        scenes.Register(PaintScene.Name, PaintScene.BuildIndex, true, PaintScene.Build);
        scenes.Register(PizzaGameScene.Name, PizzaGameScene.BuildIndex, false, PizzaGameScene.Build);
        scenes.Register(CarRacingScene.Name, CarRacingScene.BuildIndex, true, CarRacingScene.Build);
        scenes.Register(UnderWaterScene.Name, UnderWaterScene.BuildIndex, true, UnderWaterScene.Build);
        scenes.Register(PetParkScene.Name, PetParkScene.BuildIndex, true, PetParkScene.Build);
        scenes.Register(PetSalonScene.Name, PetSalonScene.BuildIndex, true, PetSalonScene.Build);
        // The older house, with its own save and rules.
        scenes.Register(LegacyHouseScene.Name, LegacyHouseScene.BuildIndex, false, LegacyHouseScene.Build);
        scenes.Register(PuppyHouseScene.Name, PuppyHouseScene.BuildIndex, false, PuppyHouseScene.Build);
        scenes.Register(CarLevelsScene.Name, CarLevelsScene.BuildIndex, true, CarLevelsScene.Build);
        // A debug view of one room and theme, for looking at the room art.
        scenes.Register(Tamsel.House.Rooms.RoomGallery.SceneName, Tamsel.House.Rooms.RoomGallery.BuildIndex, false, Tamsel.House.Rooms.RoomGallery.Build);
        // A debug view of the character, for looking at its art and clips.
        scenes.Register(Tamsel.House.CharacterGallery.SceneName, Tamsel.House.CharacterGallery.BuildIndex, false, Tamsel.House.CharacterGallery.Build);
        // The house with its progression panels at hand: the calendar page, the level-up popup, the notice.
        scenes.Register(Tamsel.Progression.ProgressionGallery.SceneName, Tamsel.Progression.ProgressionGallery.BuildIndex, false, Tamsel.Progression.ProgressionGallery.Build);
        // A debug view of the bathroom routines played on to one step, for looking at the close-ups.
        scenes.Register(Tamsel.House.Care.BathroomGallery.SceneName, Tamsel.House.Care.BathroomGallery.BuildIndex, false, Tamsel.House.Care.BathroomGallery.Build);
        // A debug view of the restaurant played on to one state, for looking at its screens.
        // The house with one of its panels open, for looking at the panel style (tests/screenshots/panels.sh).
        scenes.Register(Tamsel.Ads.PanelGallery.SceneName, Tamsel.Ads.PanelGallery.BuildIndex, false, Tamsel.Ads.PanelGallery.Build);
        // Every named sound played in turn, for recording with --audio-out (tests/sound_check.sh).
        scenes.Register(Tamsel.Sounds.SoundCheckScene.SceneName, Tamsel.Sounds.SoundCheckScene.BuildIndex, false, Tamsel.Sounds.SoundCheckScene.Build);
        scenes.Register(Tamsel.Minigames.Pizza.PizzaGallery.SceneName, Tamsel.Minigames.Pizza.PizzaGallery.BuildIndex, false, Tamsel.Minigames.Pizza.PizzaGallery.Build);
    }

    /// <summary>
    /// What a run needs whatever scene it starts in (the title, or any scene named with --scene): the
    /// advertising manager, made as soon as the first scene is built when that scene brought none, and
    /// kept across loads. The hosts call it; tests that build a scene on their own add what they need.
    /// </summary>
    public static void AddRunServices(SceneSystem scenes)
    {
        scenes.SceneLoaded += _ =>
        {
            if (Tamsel.Ads.AdsManager.instance == null) new GameObject("AdsManager").AddComponent<Tamsel.Ads.AdsManager>();
        };
    }
}

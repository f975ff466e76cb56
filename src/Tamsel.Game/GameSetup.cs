using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.Scenes;

namespace Tamsel;

/// <summary>
/// The game's scene list and sorting layers, which every host (window, headless, tests) installs
/// before loading the first scene: the title, the house, the two runners and the debug galleries.
/// </summary>
public static class GameSetup
{
    /// <summary>Sorting layers, back to front.</summary>
    public static readonly string[] SortingLayerNames = { "Background", "Default", "Furniture", "Character", "Foreground", "UI" };

    public static void RegisterScenes(SceneSystem scenes)
    {
        SortingLayers.Define(SortingLayerNames);
        scenes.Register(TitleScene.Name, TitleScene.BuildIndex, false, TitleScene.Build);
        scenes.Register(HouseScene.Name, HouseScene.BuildIndex, false, HouseScene.Build);
        scenes.Register(SwipeBasketballScene.Name, SwipeBasketballScene.BuildIndex, false, SwipeBasketballScene.Build);
        scenes.Register(PopItScene.Name, PopItScene.BuildIndex, false, PopItScene.Build);
        scenes.Register(WhackAMoleScene.Name, WhackAMoleScene.BuildIndex, false, WhackAMoleScene.Build);
        scenes.Register(ColoringMenuScene.Name, ColoringMenuScene.BuildIndex, true, ColoringMenuScene.Build);
        scenes.Register(PaintScene.Name, PaintScene.BuildIndex, true, PaintScene.Build);
        scenes.Register(PizzaGameScene.Name, PizzaGameScene.BuildIndex, false, PizzaGameScene.Build);
        scenes.Register(CarRacingScene.Name, CarRacingScene.BuildIndex, true, CarRacingScene.Build);
        scenes.Register(UnderWaterScene.Name, UnderWaterScene.BuildIndex, true, UnderWaterScene.Build);
        scenes.Register(PetParkScene.Name, PetParkScene.BuildIndex, true, PetParkScene.Build);
        // A debug view of one room and theme, for looking at the room art.
        scenes.Register(Tamsel.House.Rooms.RoomGallery.SceneName, Tamsel.House.Rooms.RoomGallery.BuildIndex, false, Tamsel.House.Rooms.RoomGallery.Build);
        // A debug view of the character, for looking at its art and clips.
        scenes.Register(Tamsel.House.CharacterGallery.SceneName, Tamsel.House.CharacterGallery.BuildIndex, false, Tamsel.House.CharacterGallery.Build);
        // The house with its progression panels at hand: the calendar page, the level-up popup, the notice.
        scenes.Register(Tamsel.Progression.ProgressionGallery.SceneName, Tamsel.Progression.ProgressionGallery.BuildIndex, false, Tamsel.Progression.ProgressionGallery.Build);
        // A debug view of the bathroom routines played on to one step, for looking at the close-ups.
        scenes.Register(Tamsel.House.Care.BathroomGallery.SceneName, Tamsel.House.Care.BathroomGallery.BuildIndex, false, Tamsel.House.Care.BathroomGallery.Build);
        // A debug view of the restaurant played on to one state, for looking at its screens.
        scenes.Register(Tamsel.Minigames.Pizza.PizzaGallery.SceneName, Tamsel.Minigames.Pizza.PizzaGallery.BuildIndex, false, Tamsel.Minigames.Pizza.PizzaGallery.Build);
    }
}

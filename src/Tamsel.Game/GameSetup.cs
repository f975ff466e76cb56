using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.Scenes;

namespace Tamsel;

/// <summary>
/// The game's scene list and sorting layers, which every host (window, headless, tests) installs
/// before loading the first scene: the title, the house and the debug galleries.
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
        // The older house, with its own save and rules.
        scenes.Register(LegacyHouseScene.Name, LegacyHouseScene.BuildIndex, false, LegacyHouseScene.Build);
        // A debug view of one room and theme, for looking at the room art.
        scenes.Register(Tamsel.House.Rooms.RoomGallery.SceneName, Tamsel.House.Rooms.RoomGallery.BuildIndex, false, Tamsel.House.Rooms.RoomGallery.Build);
        // A debug view of the character, for looking at its art and clips.
        scenes.Register(Tamsel.House.CharacterGallery.SceneName, Tamsel.House.CharacterGallery.BuildIndex, false, Tamsel.House.CharacterGallery.Build);
        // The house with its progression panels at hand: the calendar page, the level-up popup, the notice.
        scenes.Register(Tamsel.Progression.ProgressionGallery.SceneName, Tamsel.Progression.ProgressionGallery.BuildIndex, false, Tamsel.Progression.ProgressionGallery.Build);
    }
}

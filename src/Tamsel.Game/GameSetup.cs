using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.Scenes;

namespace Tamsel;

/// <summary>
/// The game's scene list, sorting layers and physics layers, which every host (window, headless,
/// tests) installs before loading the first scene: the title, the house and the debug galleries.
/// </summary>
public static class GameSetup
{
    /// <summary>Sorting layers, back to front.</summary>
    public static readonly string[] SortingLayerNames = { "Background", "Default", "Furniture", "Character", "Foreground", "UI" };

    /// <summary>The game's physics layers, beside the engine's built-in ones (0 to 5).</summary>
    public const int GroundLayer = 8, BubblesLayer = 9, ActiveToolLayer = 11;

    /// <summary>The race track's ground, the underwater bubbles and the usable bathroom and kitchen tools.</summary>
    public static readonly (int layer, string name)[] PhysicsLayerNames =
        { (GroundLayer, "Ground"), (BubblesLayer, "Bubbles"), (ActiveToolLayer, "ActiveTool") };

    public static void RegisterScenes(SceneSystem scenes)
    {
        SortingLayers.Define(SortingLayerNames);
        foreach (var (layer, name) in PhysicsLayerNames) LayerMask.SetLayerName(layer, name);
        scenes.Register(TitleScene.Name, TitleScene.BuildIndex, false, TitleScene.Build);
        scenes.Register(HouseScene.Name, HouseScene.BuildIndex, false, HouseScene.Build);
        // A debug view of one room and theme, for looking at the room art.
        scenes.Register(Tamsel.House.Rooms.RoomGallery.SceneName, Tamsel.House.Rooms.RoomGallery.BuildIndex, false, Tamsel.House.Rooms.RoomGallery.Build);
        // A debug view of the character, for looking at its art and clips.
        scenes.Register(Tamsel.House.CharacterGallery.SceneName, Tamsel.House.CharacterGallery.BuildIndex, false, Tamsel.House.CharacterGallery.Build);
    }
}

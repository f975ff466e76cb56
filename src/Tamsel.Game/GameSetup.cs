using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.Scenes;

namespace Tamsel;

/// <summary>
/// The game's scene list and sorting layers, which every host (window, headless, tests) installs
/// before loading the first scene.
/// </summary>
public static class GameSetup
{
    /// <summary>Sorting layers, back to front.</summary>
    public static readonly string[] SortingLayerNames = { "Background", "Default", "Furniture", "Character", "Foreground", "UI" };

    public static void RegisterScenes(SceneSystem scenes)
    {
        SortingLayers.Define(SortingLayerNames);
        scenes.Register(TitleScene.Name, TitleScene.BuildIndex, false, TitleScene.Build);
        scenes.Register("HouseMain", 1, false, BuildEmpty);
    }

    private static void BuildEmpty(Scene scene)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.localPosition = new System.Numerics.Vector3(0, 0, -10);
        go.AddComponent<Camera>().backgroundColor = Palette.Cream;
    }
}

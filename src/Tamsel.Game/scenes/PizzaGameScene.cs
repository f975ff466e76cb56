using System.Numerics;
using Audio.Manager;
using Save.Manager;
using Tamsel.Art;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Minigames.Pizza;

namespace Tamsel.Scenes;

/// <summary>
/// The pizza restaurant ("PizzaGameScene", build index 4, portrait). It brings the curtain, the
/// long-lived save and music channel when the run has none yet, the scene's sound players, the
/// camera (orthographic 6.4, so the view is 7.2 x 12.8 units at 150 pixels to the unit), the shop (the
/// kitchen wall, the queue of clients, the counter with the star jar), the catching game's kitchen
/// with Tamsel holding the pizza, the hidden falling templates, and the interface of every canvas.
/// <para>The client spawner is built before the manager, so the day check runs first and the jar shows
/// what is left after a new day emptied it.</para>
/// </summary>
public static partial class PizzaGameScene
{
    public const string Name = "PizzaGameScene";
    public const int BuildIndex = 4;
    public const float CameraSize = 6.4f;
    /// <summary>Reference pixels to the world unit.</summary>
    public const float PixelsPerUnit = 150f;

    public static void Build(Scene scene)
    {
        var transition = SceneStart.CurtainAndManagers();
        SoundTables.AddSceneSounds(Name);
        AddCamera();

        var content = PizzaContent.Loaded;
        var shop = new GameObject("Shop").transform;
        var spawner = BuildShop(shop, content);

        var managerGo = new GameObject("PizzaGameManager");
        var m = managerGo.AddComponent<PizzaGameManager>();
        m.Transition = transition;
        m.clientSpawner = spawner;
        m.mainCanvasObjects.Add(shop.gameObject);

        BuildTemplates(m, content);
        var food = BuildSpawner(content);
        BuildJar(m, shop);
        BuildGame(m, food);
        BuildUi(m, spawner, food);
    }

    private static void AddCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.localPosition = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = CameraSize;
        cam.backgroundColor = Palette.Cream;
    }

    private static SpriteRenderer Place(string name, Transform? parent, Sprite sprite, Vector2 at, string layer, int order)
        => SceneSprites.Place(parent, name, sprite, at, layer, order);

    /// <summary>A world point as a canvas position (centre origin, reference pixels).</summary>
    private static Vector2 CanvasOf(Vector2 world) => world * PixelsPerUnit;

    /// <summary>A one-state looping animator on the object, for idle motion no tween clear can stop.</summary>
    private static Animator Loop(GameObject go, string name, float length, params Track[] tracks)
    {
        var controller = new AnimatorController(name);
        var clip = new AnimationClip(name, length, loop: true);
        foreach (var t in tracks) clip.Add(t);
        controller.AddLayer("Base Layer").AddState(name, clip);
        var a = go.AddComponent<Animator>();
        a.runtimeAnimatorController = controller;
        return a;
    }
}

/*
 * Supplies the prefab lists that the underwater spawner draws from. Obstacles and fish are built
 * by local factories, which run when an instance is made, while coin formations come from the
 * shared RunnerTemplates with this scene's components plugged in through Kinds. Obstacles carry
 * their tag, mover and collider on the root and their picture on a child, so art can be shifted or
 * scaled without disturbing the hit area.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.Runners;
using UnderWater.Coin;
using UnderWater.Heart;
using UnderWater.Magnet;
using UnderWater.Objects;
using UnderWater.Shield;
using K = Tamsel.Scenes.RunnerSceneKit;

namespace Tamsel.Scenes;

/// <summary>The underwater templates: six obstacles, three coin formations and seven fish.</summary>
internal static class UnderWaterTemplates
{
    /// <summary>
    /// The shared formation builder knows nothing of the underwater classes, so these delegates
    /// attach them. The heart's delegate also passes on its animator, which UWHeart keeps.
    /// </summary>
    private static readonly RunnerTemplates.Kinds Kinds = new(
        coin => coin.AddComponent<UWCoin>(),
        go => go.AddComponent<UWShield>(),
        go => go.AddComponent<UWMagnet>(),
        (go, anim) => go.AddComponent<UWHeart>().heartAnim = anim,
        Mover);

    /// <summary>
    /// Used by obstacles and formations, with changeSpeed on. The fish skip it and set a speed of
    /// their own.
    /// </summary>
    private static void Mover(GameObject go)
    {
        var m = go.AddComponent<UWMoveObjects>();
        m.changeSpeed = true;
    }

    /// <summary>
    /// The collider delegate runs on the root, the object that also holds the tag and UWObstacle,
    /// so whatever touches the collider finds both there.
    /// </summary>
    private static Prefab Obstacle(string name, UWObstacle.Type type, Sprite sprite, float y, Action<GameObject> collider, Vector2 spriteAt = default) => new(name, parent =>
    {
        var root = new GameObject(name, parent) { tag = RunnerTags.Obstacol };
        root.transform.localPosition = new Vector3(UnderWaterScene.SpawnX, y, 0);
        Mover(root);
        root.AddComponent<UWObstacle>().type = type;
        K.Place(root.transform, "Sprite", sprite, spriteAt, "Default", 2);
        collider(root);
        return root;
    });

    /// <summary>
    /// The offset moves the box from the root's centre. The boat at y 3.45 with height 0.7 and
    /// offset -0.3 is hit between y 2.8 and 3.5.
    /// </summary>
    private static Action<GameObject> Box(float w, float h, float ox = 0f, float oy = 0f) =>
        go => K.Trigger<BoxCollider2D>(go, b => { b.size = new Vector2(w, h); b.offset = new Vector2(ox, oy); });

    private static Action<GameObject> Circle(float r) => go => K.Trigger<CircleCollider2D>(go, c => c.radius = r);

    /// <summary>
    /// Heights decide the way past. The anchor's box spans y 0.35 to 4.05, past the ceiling's
    /// underside, so the puppy must go below it. The submarine's spans -2.8 to -1.9, leaving 0.45
    /// above the floor, too little for a puppy 0.95 high, so it must go above.
    /// </summary>
    public static List<Prefab> Obstacles() => new()
    {
        Obstacle("Boat", UWObstacle.Type.BOAT, UnderWaterArt.Boat, 3.45f, Box(2.0f, 0.7f, 0f, -0.3f)),
        Obstacle("Anchor", UWObstacle.Type.BOAT, UnderWaterArt.Anchor, 2.3f, Box(0.9f, 3.7f, 0f, -0.1f)),
        Obstacle("Jellyfish", UWObstacle.Type.FISH, UnderWaterArt.Jellyfish, 0.4f, Box(1.0f, 1.4f)),
        Obstacle("Pufferfish", UWObstacle.Type.FISH, UnderWaterArt.Pufferfish, -1.0f, Circle(0.6f)),
        Obstacle("Submarine", UWObstacle.Type.SUBMARINE, UnderWaterArt.Submarine, -2.2f, Box(2.4f, 0.9f, 0f, -0.15f)),
        Obstacle("Octopus", UWObstacle.Type.FISH, UnderWaterArt.Octopus, 1.6f, Box(1.1f, 1.3f)),
    };

    public static List<Prefab> Formations() => new()
    {
        RunnerTemplates.Formation("CoinLine", UnderWaterScene.SpawnX, 0.2f, RunnerTemplates.Line(7), new Vector2(2.4f, 1.1f), Kinds),
        RunnerTemplates.Formation("CoinArch", UnderWaterScene.SpawnX, -1.6f, RunnerTemplates.Arch(8, 2.6f), new Vector2(2.6f, 1.0f), Kinds),
        RunnerTemplates.Formation("CoinWave", UnderWaterScene.SpawnX, 1.0f, RunnerTemplates.Wave(9, 1.0f), new Vector2(3.0f, -1.5f), Kinds),
    };

    /// <summary>
    /// Scenery without an obstacle tag or UWObstacle. The scale is on the sprite child, so the
    /// root's collider has to multiply it in by hand: art 1 unit wide at scale 0.8 puts the tiny
    /// box at x 1.0, away from the fish's centre.
    /// </summary>
    private static Prefab Fish(string name, Sprite sprite, float speed, float scale = 1f) => new(name, parent =>
    {
        var root = new GameObject(name, parent);
        var m = root.AddComponent<UWMoveObjects>();
        m.speed = speed;
        var r = K.Place(root.transform, "Sprite", sprite, Vector2.Zero, "Background", 5);
        r.transform.localScale = new Vector3(scale, scale, 1f);
        r.color = Color.white.WithAlpha(0.9f);
        K.Trigger<BoxCollider2D>(root, b => { b.size = new Vector2(0.1f, 0.1f); b.offset = new Vector2(sprite.worldSize.X * scale + 0.2f, 0f); });
        return root;
    });

    /// <summary>
    /// Among the five small fish, the smaller the scale the higher the speed, from 0.9 at 2.4 to
    /// 0.6 at 3.2.
    /// </summary>
    public static List<Prefab> Fish() => new()
    {
        Fish("Fish0", UnderWaterArt.SmallFish(0), 2.6f, 0.8f),
        Fish("Fish1", UnderWaterArt.SmallFish(1), 3.0f, 0.7f),
        Fish("Fish2", UnderWaterArt.SmallFish(2), 2.4f, 0.9f),
        Fish("Fish3", UnderWaterArt.SmallFish(3), 3.2f, 0.6f),
        Fish("Fish4", UnderWaterArt.SmallFish(4), 2.8f, 0.75f),
        Fish("Turtle", UnderWaterArt.Turtle, 1.4f),
        Fish("School", UnderWaterArt.School, 2.2f),
    };
}

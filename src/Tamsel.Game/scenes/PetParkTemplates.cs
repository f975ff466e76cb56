/*
 * Supplies the spawner with its templates: Obstacles returns the hazards and Formations the coin
 * layouts. Each obstacle is a recipe that runs when an instance is needed, adding a mover,
 * sprites, a trigger box and, for types 1 and 2, a burst. Formations are put together by
 * RunnerTemplates, which receives the behaviours to attach through Kinds. Everything starts at the
 * scene's SpawnX.
 */
using System.Numerics;
using PetPark.Coin;
using PetPark.Heart;
using PetPark.Magnet;
using PetPark.Objects;
using PetPark.Shield;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.Runners;
using K = Tamsel.Scenes.RunnerSceneKit;

namespace Tamsel.Scenes;

/// <summary>
/// The pet park templates: the fire hydrant (type 0, stays whole), the crate stack (type 1) and the
/// balloon bunch (type 2), which break apart into their parts with a burst of bits, and four coin
/// formations laid out where the rolling, jumping or ducking puppy meets them.
/// </summary>
internal static class PetParkTemplates
{
    private const float Ground = PetParkArt.GroundTop;

    /// <summary>
    /// The callbacks that give the shared formation builder this game's own components: coin,
    /// shield, magnet, heart with its animator, and mover. One instance serves all the formations.
    /// </summary>
    private static readonly RunnerTemplates.Kinds Kinds = new(
        coin =>
        {
            coin.AddComponent<PPCoin>();
            // The coin's first child: a sparkle shown as it is taken.
            var sparkle = K.Place(coin.transform, "Sparkle", PickupArt.CoinSparkle, Vector2.Zero, "Foreground", 3).gameObject;
            sparkle.SetActive(false);
        },
        go => go.AddComponent<PPShield>(),
        go => go.AddComponent<PPMagnet>(),
        (go, anim) => go.AddComponent<PPHeart>().heartAnim = anim,
        go => Mover(go));

    /// <summary>
    /// Makes an object travel with changeSpeed on, matching the path layer. The overload below goes
    /// through here and then adds the obstacle type.
    /// </summary>
    private static PPMoveObjects Mover(GameObject go)
    {
        var m = go.AddComponent<PPMoveObjects>();
        m.changeSpeed = true;
        return m;
    }

    private static void Mover(GameObject go, int type) => Mover(go).obstacleType = type;

    /// <summary>
    /// The position is the centre of the box, so half the height is added to the wanted bottom
    /// edge. Balloons have bottom Ground + 0.8 and height 1.9, giving a centre at Ground + 1.75 and
    /// a span from 0.8 to 2.7 above the path. The part offsets passed in are relative to that
    /// centre, so changing a size also shifts the art.
    /// </summary>
    private static Prefab Obstacle(string name, int type, float bottom, Vector2 size, Action<Transform> parts, Color burst) => new(name, parent =>
    {
        var root = new GameObject(name, parent) { tag = RunnerTags.Obstacol };
        root.transform.localPosition = new Vector3(SpawnX, bottom + size.Y / 2f, 0);
        Mover(root, type);
        parts(root.transform);
        K.Trigger<BoxCollider2D>(root, b => b.size = size);
        // Type 0 stays whole and gets no particle system, so code that handles a hit must not
        // expect one on it.
        if (type is 1 or 2) Burst(root, burst);
        return root;
    });

    private const float SpawnX = PetParkScene.SpawnX;

    private static void Burst(GameObject go, Color colour)
    {
        var ps = ParticleBursts.OneShot(go.AddComponent<ParticleSystem>(), 0.3f, 12);
        ParticleBursts.Ranges(ps, (0.5f, 0.8f), (2f, 4f), (0.18f, 0.34f));
        var main = ps.main;
        main.startRotation = new ParticleSystem.MinMaxCurve(0f, 90f);
        main.startColor = new ParticleSystem.MinMaxGradient(colour, Palette.Light(colour, 0.4f));
        main.gravityModifier = 1.2f;
        main.maxParticles = 16;
        // World space leaves the bits where they were thrown instead of dragging them along with
        // the moving obstacle.
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 0.4f;
        ps.sprite = PetParkArt.Piece;
        ps.sortingLayerName = "Foreground";
    }

    public static List<Prefab> Obstacles() => new()
    {
        Obstacle("Hydrant", 0, Ground, new Vector2(0.7f, 1.0f),
            t => K.Place(t, "Hydrant", PetParkArt.Hydrant, new Vector2(0f, 0.12f), "Default", 2), Palette.Coral),
        Obstacle("Crates", 1, Ground, new Vector2(0.95f, 1.4f), t =>
        {
            // The box is 1.4 high, from -0.7 to 0.7 around the centre, so these offsets put one
            // crate in each half.
            K.Place(t, "CrateLow", PetParkArt.Crate(0), new Vector2(0f, -0.33f), "Default", 2);
            K.Place(t, "CrateHigh", PetParkArt.Crate(1), new Vector2(0.06f, 0.38f), "Default", 3);
        }, Palette.Sky),
        Obstacle("Balloons", 2, Ground + 0.8f, new Vector2(0.9f, 1.9f), t =>
        {
            K.Place(t, "Balloon0", PetParkArt.Balloon(0), new Vector2(-0.28f, 0.15f), "Default", 2);
            K.Place(t, "Balloon1", PetParkArt.Balloon(1), new Vector2(0.28f, 0.22f), "Default", 2);
            K.Place(t, "Balloon2", PetParkArt.Balloon(2), new Vector2(0f, 0.42f), "Default", 3);
        }, Palette.Berry),
    };

    /// <summary>
    /// Heights are chosen against the puppy's resting centre at Ground + 0.65. CoinRoad at 0.6 is
    /// met while rolling, whereas CoinHigh at 2.4 lies 1.75 above that centre and calls for a jump.
    /// </summary>
    public static List<Prefab> Formations() => new()
    {
        RunnerTemplates.Formation("CoinRoad", SpawnX, Ground + 0.6f, RunnerTemplates.Line(7), new Vector2(5.6f, 0.2f), Kinds),
        RunnerTemplates.Formation("CoinHop", SpawnX, Ground + 0.6f, RunnerTemplates.Arch(8, 2.2f), new Vector2(2.6f, 2.9f), Kinds),
        RunnerTemplates.Formation("CoinHigh", SpawnX, Ground + 2.4f, RunnerTemplates.Line(6), new Vector2(2.0f, 0.9f), Kinds),
        RunnerTemplates.Formation("CoinBlock", SpawnX, Ground + 1.2f, RunnerTemplates.Block(5), new Vector2(4.4f, 0f), Kinds),
    };
}

/*
 * Assembles the side-on swimming run: scenery that scrolls, a strip of open water between floor
 * and ceiling, the player's body, a spawner and the interface. Build calls the helpers in turn,
 * and the UWManager it makes early is the meeting point: BuildPuppy and BuildInterface store their
 * objects in it so that the run can drive them. The scenery layers and the spawner instead work
 * from prefabs, whose factories create objects when an instance is taken. Heights are tied to
 * FloorTop and CeilingBottom, so moving either moves its colliders, but not the art or the
 * obstacle templates.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.Runners;
using UnderWater.Coin;
using UnderWater.Foreground;
using UnderWater.Heart;
using UnderWater.Magnet;
using UnderWater.Manager;
using UnderWater.Objects;
using UnderWater.Puppy;
using UnderWater.Shield;
using UnderWater.Spawner;
using K = Tamsel.Scenes.RunnerSceneKit;

namespace Tamsel.Scenes;

/// <summary>
/// The underwater runner ("UnderWaterScene", build index 6, landscape): the puppy in its snorkel mask
/// swims up while the screen is held, past four scenery layers of the sea, between boats, anchors,
/// jellyfish, pufferfish, submarines and octopuses, gathering coins, hearts, shields and magnets while
/// little fish swim by. The floor and the obstacles hurt; the surface slows the puppy.
/// </summary>
public static partial class UnderWaterScene
{
    public const string Name = "UnderWaterScene";
    public const int BuildIndex = 6;
    /// <summary>Where the puppy swims, world units.</summary>
    public static readonly Vector2 PuppyStart = new(-4.5f, 0.3f);
    /// <summary>Spawned obstacles and formations start here, just right of the view.</summary>
    public const float SpawnX = 10f;
    /// <summary>Top of the floor's hazard, world units.</summary>
    public const float FloorTop = -3.25f;
    /// <summary>Bottom of the ceiling, world units.</summary>
    public const float CeilingBottom = 4.0f;

    /// <summary>
    /// The manager has to exist before BuildPuppy and BuildInterface, which write references into
    /// it. The helpers also create objects by fixed name and tag, so a second call on the same
    /// scene would double everything.
    /// </summary>
    public static void Build(Scene scene)
    {
        // The camera from K.Common must carry an Animator, because the manager's animMainCamera is
        // read from it a few lines down.
        var (transition, camera) = K.Common(UnderWaterArt.Deep);
        var run = new GameObject("UWManager").AddComponent<UWManager>();
        run.transition = transition;
        run.objectsSpawnTime = 3f;
        run.magnetTime = 10;
        run.secFromSceneToUICoinCollect = 0.6f;
        run.jumpFromSceneToUICoinCollect = 1.2f;
        run.animMainCamera = camera.GetComponent<Animator>();

        BuildBackdrop();
        BuildBounds();
        var puppy = BuildPuppy(run);
        BuildSpawner();
        BuildInterface(run, puppy);
        // These sprites belong to spawned things, the obstacles, fish and pickups, none of which
        // is in the scene yet at this point. A sprite added to UnderWaterTemplates should be added
        // here as well.
        K.Prepaint(scene, UnderWaterArt.Boat, UnderWaterArt.Anchor, UnderWaterArt.Jellyfish, UnderWaterArt.Pufferfish,
            UnderWaterArt.Submarine, UnderWaterArt.Octopus, UnderWaterArt.Turtle, UnderWaterArt.School, UnderWaterArt.SmallFish(0),
            UnderWaterArt.SmallFish(1), UnderWaterArt.SmallFish(2), UnderWaterArt.SmallFish(3), UnderWaterArt.SmallFish(4),
            PickupArt.Coin, PickupArt.Heart, PickupArt.ShieldPickup, PickupArt.MagnetPickup);
    }

    /// <summary>
    /// The layers give depth by speed: 0.15 for the light rays, 0.35 for the rocks, 0.8 for the
    /// weed and 1.6 for the sand, so nearer scenery passes faster. Sorting orders rise in the same
    /// sequence within "Background", and the water at -10 lies behind them.
    /// </summary>
    private static void BuildBackdrop()
    {
        var water = K.Place(null, "Water", UnderWaterArt.WaterBack, Vector2.Zero, "Background", -10);
        // Dividing the wanted size by the sprite's own size makes the water cover 16.2 by 9.1
        // units whatever size the art has. Art 8.1 units wide, for example, gets an X scale of 2.
        water.transform.localScale = new Vector3(16.2f / UnderWaterArt.WaterBack.worldSize.X, 9.1f / UnderWaterArt.WaterBack.worldSize.Y, 1f);
        K.Place(null, "Surface", UnderWaterArt.Surface, new Vector2(-8.5f, 4.05f), "Background", 6);
        Layer(UWObjectType.LAYER_01, "Layer - 01", UnderWaterArt.LightRays, 0.15f, "Background", 1);
        Layer(UWObjectType.LAYER_02, "Layer - 02", UnderWaterArt.FarRocks, 0.35f, "Background", 2);
        Layer(UWObjectType.LAYER_03, "Layer - 03", UnderWaterArt.Seaweed, 0.8f, "Background", 3);
        Layer(UWObjectType.LAYER_04, "Layer - 04", UnderWaterArt.SandFloor, 1.6f, "Default", -2);
    }

    /// <summary>One scenery layer: its parent and its first tile, which brings every later one.</summary>
    private static void Layer(UWObjectType type, string parentName, Sprite sprite, float speed, string sorting, int order)
    {
        // The first tile is taken under this parent, which keeps the layer's objects grouped by
        // name.
        var parent = new GameObject(parentName).transform;
        // posY is the height of the layer's first tile. posX is a small sideways correction that
        // is added back when the tile's edge is placed, so the two uses must stay equal. The
        // default arm serves LAYER_04.
        var (posY, posX) = type switch
        {
            UWObjectType.LAYER_01 => (1.32f, 0.09f),
            UWObjectType.LAYER_02 => (-1.14f, 0f),
            UWObjectType.LAYER_03 => (-2.04f, 0f),
            _ => (-2.4814f, 0.05f),
        };
        // The factory below hands the prefab to its own tiles, so the variable has to exist before
        // the lambda is written. The lambda reads it when a tile is made, and by then the next
        // statement has replaced the null.
        Prefab tile = null!;
        tile = new Prefab(parentName + " tile", p =>
        {
            var go = new GameObject("Tile", p);
            var fg = go.AddComponent<UWForeground>();
            fg.objectType = type;
            fg.speed = speed;
            // Pointing the tile at its own prefab is what lets the layer continue: a tile can
            // bring a follower of the same kind, which carries the same link.
            fg.newObjPrefab = tile;
            K.Place(go.transform, "Sprite", sprite, Vector2.Zero, sorting, order);
            // The follower appears at the reference x − posX; the edge sits where that makes the two meet.
            // See-through layers meet edge to edge: an overlap would show as a brighter stripe.
            K.TileEdge(go, UnderWaterArt.TileWidth + posX - (type == UWObjectType.LAYER_01 ? 0f : K.TileOverlap));
            return go;
        });
        // Taking a tile runs the factory, so this must come after the assignment to tile.
        var first = RunnerPools.Take(tile, parent);
        first.transform.position = new Vector3(K.FirstTileX, posY, 0f);
    }

    /// <summary>
    /// Centres are worked out from the edges that matter. The floor is 1 high and centred 0.5 below
    /// FloorTop, so its top is at -3.25; the ceiling is 0.6 high and centred at 4.3, so its
    /// underside is at 4.0. Change a height and its offset together.
    /// </summary>
    private static void BuildBounds()
    {
        var floor = new GameObject("Floor") { tag = RunnerTags.Ground };
        floor.transform.position = new Vector3(0, FloorTop - 0.5f, 0);
        K.Trigger<BoxCollider2D>(floor, b => b.size = new Vector2(40f, 1f));

        var ceiling = new GameObject("Ceiling") { tag = RunnerTags.Up };
        ceiling.transform.position = new Vector3(0, CeilingBottom + 0.3f, 0);
        ceiling.AddComponent<BoxCollider2D>().size = new Vector2(40f, 0.6f);
        // The slowing strip spans y 3.4 to 3.7, below the ceiling's underside at 4.0. The puppy's
        // box reaches 0.475 above its centre, so it enters the strip at about y 2.93, before it
        // meets the ceiling. The ceiling uses a plain collider and the strip a trigger, though
        // both carry the same tag.
        var slow = new GameObject("CeilingSlow") { tag = RunnerTags.Up };
        slow.transform.position = new Vector3(0, CeilingBottom - 0.45f, 0);
        K.Trigger<BoxCollider2D>(slow, b => b.size = new Vector2(40f, 0.3f));
    }

    /// <summary>
    /// Builds the body, its look and its magnet reach, and registers the puppy and its Animator
    /// with the manager.
    /// </summary>
    private static GameObject BuildPuppy(UWManager run)
    {
        var puppy = new GameObject("Puppy") { tag = RunnerTags.Player };
        puppy.transform.position = new Vector3(PuppyStart, 0);
        var rb = puppy.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0.3f;
        // Without this, a knock against the ceiling could tip the puppy over.
        rb.freezeRotation = true;
        var box = puppy.AddComponent<BoxCollider2D>();
        // With the offset the box runs from -0.775 to 0.975 around the puppy's centre. The tail,
        // placed at -0.8, therefore sticks out mostly beyond it.
        box.size = new Vector2(1.75f, 0.95f);
        box.offset = new Vector2(0.1f, 0f);
        puppy.AddComponent<UWPuppy>().velocity = 1.6f;

        var rig = new GameObject("Rig", puppy.transform);
        K.Place(rig.transform, "Tail", RunnerPuppyArt.Tail, new Vector2(-0.8f, 0.18f), "Character", 0).transform.localRotation = 70f;
        K.Place(rig.transform, "Body", RunnerPuppyArt.SwimBody, new Vector2(-0.05f, -0.1f), "Character", 1);
        K.Place(rig.transform, "Head", RunnerPuppyArt.DiverHead, new Vector2(0.82f, 0.22f), "Character", 2);
        // The bubble hangs on the puppy itself, not on the rig, and is drawn at order 5, in front
        // of tail, body and head. It starts switched off.
        var bubble = K.Place(puppy.transform, "ShieldBubble", PickupArt.ShieldBubble, new Vector2(0.1f, 0f), "Character", 5);
        bubble.transform.localScale = new Vector3(1.05f, 0.8f, 1f);
        bubble.gameObject.SetActive(false);
        Bubbles(puppy.transform);

        var anim = puppy.AddComponent<Animator>();
        anim.runtimeAnimatorController = UWPuppyClips.Controller();
        run.animatorPuppy = anim;
        run.Puppy = puppy;

        // The magnet's reach follows the puppy as an object of its own (see RunnerFollow).
        var reach = new GameObject("MagnetReach") { tag = RunnerTags.Magnet };
        reach.AddComponent<RunnerFollow>().target = puppy.transform;
        // Placing the reach at once keeps it from starting at the world origin, 4.5 units away
        // from the puppy.
        reach.transform.position = puppy.transform.position;
        K.Trigger<CircleCollider2D>(reach, c => c.radius = 3.2f);
        return puppy;
    }

    /// <summary>
    /// A short puff that waits to be played: 22 a second for 0.2 s is about four bubbles. Even at
    /// that rate without a pause, the longest life of 1.1 s keeps about 24 alive, under the cap of
    /// 30.
    /// </summary>
    private static void Bubbles(Transform puppy)
    {
        var go = new GameObject("Bubbles", puppy);
        go.transform.localPosition = new Vector3(-0.2f, -0.3f, 0);
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.playOnAwake = false;
        main.loop = false;
        main.duration = 0.2f;
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.6f, 1.1f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(0.6f, 1.2f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.12f, 0.26f);
        main.maxParticles = 30;
        // In world space the bubbles stay where they were released instead of moving up and down
        // with the puppy.
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = 22f;
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.angle = 30f;
        ps.shape.rotation = 200f;
        ps.sprite = PickupArt.Bubble;
        ps.sortingLayerName = "Character";
        ps.sortingOrder = -1;
    }

    /// <summary>
    /// Obstacles, coins and fish get separate parents and separate template lists, so each kind can
    /// be changed in UnderWaterTemplates without touching the others.
    /// </summary>
    private static void BuildSpawner()
    {
        var spawner = new GameObject("UWSpawner").AddComponent<UWSpawner>();
        spawner.obstacleParent = new GameObject("Obstacles").transform;
        spawner.coinParent = new GameObject("Coins").transform;
        spawner.foregroundFishParent = new GameObject("ForegroundFish").transform;
        spawner.repeatingForegroundFish = 3.5f;
        spawner.nextActionForegroundFish = 1f;
        spawner.obstacles = UnderWaterTemplates.Obstacles();
        spawner.coinForm = UnderWaterTemplates.Formations();
        spawner.foregroundFish = UnderWaterTemplates.Fish();
    }

    private static void BuildInterface(UWManager run, GameObject puppy)
    {
        // The HUD comes first: the up button is placed under run.containerTexts, which must not be
        // null by then, and the panels are hung on hud.root.
        var hud = K.BuildHud(run, "Under the sea");
        run.ContainerLives = hud.livesRow;
        run.coinAnimator = hud.coinIcon.GetComponent<Animator>();
        var up = K.Round(run.containerTexts!.transform, "UpButton", new Vector2(780, -360), 200, RunnerUiArt.UpButton, null);
        run.UpButton = up;
        run.containerGameOverAd = K.Offer(hud.root, run, "containerGameOverAd");
        run.ContainerStartGame = K.StartPanel(hud.root, "Under the sea", RunnerPuppyArt.DiverHead, run.PlayGame);
        run.ContainerTutorial = K.Tutorial(hud.root, RunnerUiArt.HoldHand, "Hold to swim up!");
        // The panels lie above the play interface, the notice above them all.
        hud.root.Find("ContainerNoInternet")?.SetAsLastSibling();
    }
}

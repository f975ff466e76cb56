/*
 * Assembles the runner scene in code: manager, scrolling backdrop, ground, puppy, spawner and
 * on-screen controls. Build is the entry point and its order matters: the PPManager made near its
 * start is filled in by BuildPuppy (shieldObj) and BuildInterface (panels and buttons), and the
 * buttons call methods on the PPPuppy that BuildPuppy attached. Layer gives each backdrop tile a
 * reference to its own template, so a layer starts from a single tile. The obstacles and coins
 * handed to the spawner come from PetParkTemplates, which takes SpawnX from here and shares the
 * same ground height.
 */
using System.Numerics;
using PetPark.Foreground;
using PetPark.Manager;
using PetPark.Puppy;
using PetPark.Sapwner;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.Runners;
using K = Tamsel.Scenes.RunnerSceneKit;

namespace Tamsel.Scenes;

/// <summary>
/// The pet park runner ("PetParkScene", build index 7, landscape): the puppy rolls along the park path
/// on its little cart, jumps over hydrants and toy crates with the jump button (hovering while it is
/// held) and ducks under balloons with the duck button, past five scenery layers, gathering coins,
/// hearts, a shield or a magnet.
/// </summary>
public static class PetParkScene
{
    public const string Name = "PetParkScene";
    public const int BuildIndex = 7;
    /// <summary>The puppy's place: its body's centre rests here on the path.</summary>
    public static readonly Vector2 PuppyStart = new(-4.5f, PetParkArt.GroundTop + 0.65f);
    /// <summary>
    /// Obstacles and coin formations start at this x. The sky is stretched to 16.2 units, half of
    /// which is 8.1, so 10 leaves 1.9 units of margin; a much smaller value would let objects pop
    /// up in view.
    /// </summary>
    public const float SpawnX = 10f;

    public static void Build(Scene scene)
    {
        var (transition, camera) = K.Common(Palette.Sky);
        var run = new GameObject("PPManager").AddComponent<PPManager>();
        run.transition = transition;
        run.objectsSpawnTime = 3f;
        run.magnetTime = 10f;
        run.camera_ctrl = camera.GetComponent<Animator>();

        BuildBackdrop();
        var ground = new GameObject("Ground");
        // The box is 1 unit high, so its centre sits half a unit below GroundTop to put the upper
        // face exactly at the height the puppy and obstacles are measured from.
        ground.transform.position = new Vector3(0, PetParkArt.GroundTop - 0.5f, 0);
        ground.AddComponent<BoxCollider2D>().size = new Vector2(40f, 1f);
        var puppy = BuildPuppy(run);
        BuildSpawner();
        BuildInterface(run, puppy);
        // The sprites used by the obstacle and pickup templates are listed by hand, including the
        // burst piece and the coin sparkle. A template that gains a new sprite needs it added here
        // to get the same preparation.
        K.Prepaint(scene, PetParkArt.Hydrant, PetParkArt.Crate(0), PetParkArt.Crate(1), PetParkArt.Balloon(0), PetParkArt.Balloon(1),
            PetParkArt.Balloon(2), PetParkArt.Piece, PickupArt.Coin, PickupArt.CoinSparkle, PickupArt.Heart, PickupArt.ShieldPickup, PickupArt.MagnetPickup);
    }

    private static void BuildBackdrop()
    {
        var sky = K.Place(null, "Sky", PetParkArt.Sky, Vector2.Zero, "Background", -10);
        // Divides the wanted size by the sprite's own size, so the sky covers 16.2 by 9.1 units
        // whatever its art measures; a sprite 8.1 wide would get an x scale of 2.
        sky.transform.localScale = new Vector3(16.2f / PetParkArt.Sky.worldSize.X, 9.1f / PetParkArt.Sky.worldSize.Y, 1f);
        K.Place(null, "Sun", PetParkArt.Sun, new Vector2(5.6f, 2.9f), "Background", -9);
        // Speed and drawing order rise together from clouds to path, which gives the depth effect:
        // 0.15 at the back, 2 at the front. The path alone has changeSpeed set, as the obstacles
        // and coins do, and it sits in the "Default" sorting layer at -2, behind obstacles drawn
        // there at 2 and 3.
        Layer(PPObjectType.LAYER_03, "Layer - 03", PetParkArt.Clouds, 0.15f, false, "Background", 1);
        Layer(PPObjectType.LAYER_01, "Layer - 01", PetParkArt.FarHills, 0.3f, false, "Background", 2);
        Layer(PPObjectType.LAYER_02, "Layer - 02", PetParkArt.Trees, 0.6f, false, "Background", 3);
        Layer(PPObjectType.LAYER_04, "Layer - 04", PetParkArt.Fence, 1.2f, false, "Background", 4);
        Layer(PPObjectType.LAYER_05, "Layer - 05", PetParkArt.Path, 2f, true, "Default", -2);
    }

    /// <summary>
    /// Creates one endless layer: a parent object, a tile template bound to this layer's sprite and
    /// speed, and the first tile, taken from the pool.
    /// </summary>
    private static void Layer(PPObjectType type, string parentName, Sprite sprite, float speed, bool changeSpeed, string sorting, int order)
    {
        var parent = new GameObject(parentName).transform;
        // The pair is height first, then x offset. The offset only shifts the tile's edge: with
        // posX 0.4 the edge sits 0.4 further left than with 0. LAYER_05 takes the default arm, as
        // would any type added without an arm of its own.
        var (posY, posX) = type switch
        {
            PPObjectType.LAYER_01 => (-1.0037f, 0f),
            PPObjectType.LAYER_02 => (-0.9637f, 0f),
            PPObjectType.LAYER_03 => (-0.1037f, 0.4f),
            PPObjectType.LAYER_04 => (-0.1037f, 0.33f),
            _ => (-0.465644f, 0.4f),
        };
        // Declared before it is assigned because each tile stores the template that made it. The
        // lambda captures the variable, not its value, so newObjPrefab is the finished prefab as
        // long as the first tile is built after the constructor returns, as the Take below
        // ensures.
        Prefab tile = null!;
        tile = new Prefab(parentName + " tile", p =>
        {
            var go = new GameObject("Tile", p);
            var fg = go.AddComponent<PPForeground>();
            fg.objectType = type;
            fg.speed = speed;
            fg.changeSpeed = changeSpeed;
            fg.newObjPrefab = tile;
            K.Place(go.transform, "Sprite", sprite, Vector2.Zero, sorting, order);
            // The follower appears at the reference x + posX; the edge sits where that makes the two meet.
            K.TileEdge(go, PetParkArt.TileWidth - posX - K.TileOverlap);
            return go;
        });
        var first = RunnerPools.Take(tile, parent);
        // Placed after the take because the template sets no position for the tile; this is where
        // the layer's height is applied.
        first.transform.position = new Vector3(K.FirstTileX, posY, 0f);
    }

    /// <summary>
    /// Builds the puppy from a physics root with loose picture parts, then a separate magnet
    /// sensor. It needs the manager because the shield bubble is handed to it for later showing and
    /// hiding.
    /// </summary>
    private static GameObject BuildPuppy(PPManager run)
    {
        var puppy = new GameObject("Puppy") { tag = RunnerTags.Player };
        puppy.transform.position = new Vector3(PuppyStart, 0);
        var rb = puppy.AddComponent<Rigidbody2D>();
        rb.gravityScale = 3f;
        rb.mass = 1f;
        rb.freezeRotation = true;
        var box = puppy.AddComponent<BoxCollider2D>();
        var body = puppy.AddComponent<PPPuppy>();
        // The collider takes its size from the behaviour, so PPPuppy must be added before this
        // line; the standing size is then defined in one place.
        box.size = body.standSize;
        body.jumpForce = 760f;

        K.Place(puppy.transform, "Shadow", RunnerPuppyArt.GroundShadow, new Vector2(0, -0.62f), "Character", -2);
        // Tail, body and head hang under Rig, while shadow, cart and wheels hang on the root.
        // Moving Rig therefore moves the animal without the cart.
        var rig = new GameObject("Rig", puppy.transform);
        rig.transform.localPosition = new Vector3(0, 0, 0);
        var parts = new GameObject("Parts", rig.transform);
        parts.transform.localScale = new Vector3(0.78f, 0.78f, 1f);
        // The tail is a child of Rig, not Parts, so it misses the 0.78 scale of body and head and
        // gets its own 0.8.
        var tail = K.Place(rig.transform, "Tail", RunnerPuppyArt.Tail, new Vector2(-0.6f, 0.05f), "Character", 0);
        tail.transform.localScale = new Vector3(0.8f, 0.8f, 1f);
        K.Place(parts.transform, "Body", RunnerPuppyArt.SitBody, new Vector2(-0.05f, 0.05f), "Character", 1);
        K.Place(parts.transform, "Head", RunnerPuppyArt.Head, new Vector2(0.55f, 0.72f), "Character", 2);
        K.Place(puppy.transform, "Cart", RunnerPuppyArt.Cart, new Vector2(0.05f, -0.42f), "Character", 3);
        K.Place(puppy.transform, "WheelBack", RunnerPuppyArt.Wheel, new Vector2(-0.55f, -0.4f), "Character", 4);
        K.Place(puppy.transform, "WheelFront", RunnerPuppyArt.Wheel, new Vector2(0.65f, -0.4f), "Character", 4);
        body.Puf_BackWheel = Puff(puppy.transform, "Puf_BackWheel", new Vector2(-0.8f, -0.6f));
        body.Puf_FrontWheel = Puff(puppy.transform, "Puf_FrontWheel", new Vector2(0.4f, -0.6f));
        var shield = K.Place(puppy.transform, "shieldObj", PickupArt.ShieldBubble, new Vector2(0.05f, 0.1f), "Character", 6).gameObject;
        shield.transform.localScale = new Vector3(0.95f, 0.95f, 1f);
        shield.SetActive(false);
        run.shieldObj = shield;

        var anim = puppy.AddComponent<Animator>();
        anim.runtimeAnimatorController = PPPuppyClips.Controller();
        body.puppyAnimator = anim;

        var reach = new GameObject("MagnetReach") { tag = RunnerTags.Magnet };
        // The sensor is a root object with its own tag, not a child of the puppy, so it keeps up
        // through RunnerFollow. Its starting position is copied below so that it begins on the
        // puppy; with radius 3.2 around x -4.5 it reaches from -7.7 to -1.3.
        reach.AddComponent<RunnerFollow>().target = puppy.transform;
        reach.transform.position = puppy.transform.position;
        K.Trigger<CircleCollider2D>(reach, c => c.radius = 3.2f);
        return puppy;
    }

    /// <summary>
    /// Makes a small dust cloud for one wheel, returned inactive so that no dust shows until its
    /// owner switches it on.
    /// </summary>
    private static GameObject Puff(Transform puppy, string name, Vector2 at)
    {
        var go = new GameObject(name, puppy);
        go.transform.localPosition = new Vector3(at, 0);
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.loop = false;
        main.duration = 0.4f;
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.3f, 0.5f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(0.4f, 0.9f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.15f, 0.3f);
        main.maxParticles = 8;
        // With the steady rate at zero, the dust comes only from the burst of 4 at time 0.
        // Particles live 0.5 at most, growing from 0.6 to 1.2 of their size while fading out.
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new ParticleSystem.Burst(0f, 4));
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.angle = 35f;
        ps.shape.rotation = 160f;
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = new ParticleSystem.MinMaxCurve(1f, (0f, 0.6f), (1f, 1.2f));
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = new ParticleSystem.MinMaxGradient((0f, Color.white), (1f, Color.white.WithAlpha(0f)));
        ps.sprite = PickupArt.Dust;
        ps.sortingLayerName = "Character";
        ps.sortingOrder = -1;
        go.SetActive(false);
        return go;
    }

    private static void BuildSpawner()
    {
        var spawner = new GameObject("PPSpawner").AddComponent<PPSpawner>();
        // Obstacles and coins get separate parents, both left at the origin, so the local
        // positions used by the templates equal world positions.
        spawner.obstacleParent = new GameObject("Obstacles").transform;
        spawner.coinParent = new GameObject("Coins").transform;
        spawner.obstacles = PetParkTemplates.Obstacles();
        spawner.coinForm = PetParkTemplates.Formations();
    }

    private static void BuildInterface(PPManager run, GameObject puppy)
    {
        var hud = K.BuildHud(run, "Pet park");
        run.coinUI = hud.coinIcon;
        var controls = UiBuilder.Stretch(hud.root, "containerControllButtons");
        run.containerControllButtons = controls.gameObject;
        var body = puppy.GetComponent<PPPuppy>()!;
        // Both buttons share the same release handler, so letting go of either one ends up in
        // ButtonOnPointerExit.
        Hold(controls, "JumpButton", new Vector2(770, -350), RunnerUiArt.JumpButton, body.ButtonUp, body.ButtonOnPointerExit);
        Hold(controls, "DuckButton", new Vector2(-770, -350), RunnerUiArt.DuckButton, body.ButtonDown, body.ButtonOnPointerExit);
        run.containerEndGameAd = K.Offer(hud.root, run, "containerEndGameAd");
        run.ContainerTapToPlay = K.StartPanel(hud.root, "Pet park", RunnerPuppyArt.Head, run.StartGame);
        run.ContainerTutorial = K.Tutorial(hud.root, RunnerUiArt.JumpButton, "Jump over, duck under!");
        // Moved to the end once the other panels exist, so that it is drawn over them; any panel
        // added after this line would cover it. If the HUD has no such child, nothing happens.
        hud.root.Find("ContainerNoInternet")?.SetAsLastSibling();
    }

    private static void Hold(Transform parent, string name, Vector2 at, Sprite sprite, Action press, Action release)
    {
        var img = UiBuilder.Image(parent, name, at, new Vector2(250, 250), Color.white, sprite);
        var hold = img.gameObject.AddComponent<RunnerHoldButton>();
        hold.pressed = press;
        hold.released = release;
    }
}

using System.Numerics;
using Tamsel.Art.Rooms;
using Tamsel.Engine;

namespace Tamsel.House.Rooms;

/// <summary>
/// Builds the house's rooms: five room objects, each with five theme children (child index = theme
/// number) holding that theme's layered backdrop, furniture and toys as sprite renderers. Every
/// sprite comes from <see cref="RoomArt"/>, so building costs objects only; pictures are painted
/// when a theme is first shown. Theme children and rooms other than the bedroom start hidden, so
/// nothing the player does not see is drawn.
/// </summary>
public static class HouseRoomsBuilder
{
    /// <summary>The sorting layers room art draws on, back to front.</summary>
    public static readonly string[] SortingLayerNames = { "Background", "Furniture", "Character", "Foreground" };

    public static readonly string[] RoomNames = { "Bedroom", "Bathroom", "Kitchen", "Living", "Terrace" };

    /// <summary>
    /// Builds everything under <paramref name="parent"/>: a "Rooms" holder with the five rooms, then
    /// "LivingExtra", "KitchenTableShadow", "PainTable", "NightShade" and "Beds". Registers the sorting
    /// layers first when they are missing (after "Default", in their order). Only the bedroom in
    /// theme 0 is shown; call <see cref="HouseRooms.Show"/> or let the house pick.
    /// </summary>
    public static HouseRooms Build(Transform parent)
    {
        EnsureSortingLayers();
        var holder = new GameObject("Rooms", parent).transform;
        var rooms = new Transform[RoomArt.RoomCount];
        for (int r = 0; r < rooms.Length; r++)
        {
            rooms[r] = new GameObject(RoomNames[r], holder).transform;
            if (r != 0) rooms[r].gameObject.SetActive(false);
        }

        var curtainController = RoomAnimators.Curtains();
        var clockController = RoomAnimators.Clock();
        var teapotController = RoomAnimators.Teapot();
        var plantController = RoomAnimators.Plant();
        var duckController = RoomAnimators.Duck();
        var bubbleController = RoomAnimators.Bubble();

        var curtains = new Animator[RoomThemes.Count];
        var clocks = new Animator[RoomThemes.Count];
        var teapots = new GameObject[RoomThemes.Count];
        var plants = new GameObject[RoomThemes.Count];
        var ducks = new GameObject[RoomThemes.Count];
        var bubbles = new GameObject[RoomThemes.Count];

        for (int t = 0; t < RoomThemes.Count; t++)
        {
            (curtains[t], clocks[t]) = Bedroom(ThemeChild(rooms[0], t), t, curtainController, clockController);
            (ducks[t], bubbles[t]) = Bathroom(ThemeChild(rooms[1], t), t, duckController, bubbleController);
            teapots[t] = Kitchen(ThemeChild(rooms[2], t), t, teapotController);
            plants[t] = Living(ThemeChild(rooms[3], t), t, plantController);
            Terrace(ThemeChild(rooms[4], t), t);
        }
        // The default theme of each room is the one shown until the house says otherwise.
        foreach (var room in rooms) room.GetChild(0).gameObject.SetActive(true);

        // The holder stays up: the house only ever shows and hides its two children.
        var living = new GameObject("LivingExtra", parent);
        var livingExtra = Hidden("LivingRoomExtra", living.transform);
        Place(livingExtra.transform, RoomArt.Shared, 0, "FloorShadow");
        var terraceExtra = Hidden("TerraceExtra", living.transform);
        Place(terraceExtra.transform, RoomArt.Shared, 0, "FloorShadow");
        Place(terraceExtra.transform, RoomArt.Shared, 0, "TerraceBall");

        var tableShadow = PlaceAlone(parent, "KitchenTableShadow");
        var painTable = PlaceAlone(parent, "PainTable");

        var shadeGo = new GameObject("NightShade", parent);
        var shade = shadeGo.AddComponent<SpriteRenderer>();
        var shadePart = RoomArt.PartOf(RoomArt.Shared, "NightShade");
        shade.sprite = RoomArt.Get(RoomArt.Shared, 0, "NightShade");
        shade.drawMode = SpriteDrawMode.Sliced;
        // A little more than the view, so a camera shake never shows an edge.
        shade.size = new Vector2(7.8f, 13.4f);
        shade.color = new Color(0f, 0f, 0f, 0f);
        shade.sortingLayerName = shadePart.Layer;
        shade.sortingOrder = shadePart.Order;
        NightLight.Attach(shade, rooms[0]);

        var beds = new GameObject("Beds", parent);
        var bedList = new GameObject[RoomThemes.Count];
        for (int t = 0; t < bedList.Length; t++)
        {
            bedList[t] = Hidden("Bed" + RoomThemes.Names[t], beds.transform);
            Place(bedList[t].transform, RoomArt.Bedroom, t, "SleepBlanket");
        }

        return new HouseRooms
        {
            root = holder,
            Rooms = Array.ConvertAll(rooms, r => r.gameObject),
            CurtainAnimators = curtains,
            ClockAnimators = clocks,
            BedsHolder = beds.transform,
            Beds = bedList,
            LivingExtra = living,
            KitchenTableShadow = tableShadow,
            PainTable = painTable,
            fadeForNight = shade,
            Teapots = teapots,
            Plants = plants,
            Ducks = ducks,
            Bubbles = bubbles,
        };
    }

    /// <summary>Adds the room sorting layers that are not registered yet, keeping an existing table's order.</summary>
    public static void EnsureSortingLayers()
    {
        foreach (var name in SortingLayerNames) SortingLayers.Add(name);
    }

    // ---- rooms -------------------------------------------------------------------------------

    private static (Animator curtain, Animator clock) Bedroom(Transform theme, int t, AnimatorController curtainController, AnimatorController clockController)
    {
        const int R = RoomArt.Bedroom;
        var backdrop = Group(theme, "Backdrop", Vector2.Zero);
        Place(backdrop, R, t, "Wall");
        Place(backdrop, R, t, "Floor");
        Place(backdrop, R, t, "WindowView");
        Place(backdrop, R, t, "WindowFrame");
        Place(backdrop, R, t, "Rug");

        // Child 1: the curtains, found by name.
        var curtain = Group(theme, "Curtain", BedroomArt.WindowOpening.center);
        Place(curtain, R, t, "NightSky").color = new Color(1f, 1f, 1f, 0f);
        Place(curtain, R, t, "CurtainLeft").transform.localScale = new Vector3(BedroomArt.CurtainOpenScale, 1f, 1f);
        Place(curtain, R, t, "CurtainRight").transform.localScale = new Vector3(BedroomArt.CurtainOpenScale, 1f, 1f);
        Place(curtain, R, t, "CurtainRod");
        var curtainBox = curtain.gameObject.AddComponent<BoxCollider2D>();
        curtainBox.size = new Vector2(BedroomArt.WindowOpening.width + 0.4f, BedroomArt.WindowOpening.height + 0.5f);
        var curtainAnimator = curtain.gameObject.AddComponent<Animator>();
        curtainAnimator.runtimeAnimatorController = curtainController;

        // Child 2: the alarm clock; its own child 2 is what ringing shows.
        var clock = Group(theme, "AlarmClock", BedroomArt.ClockBase);
        Place(clock, R, t, "ClockShadow");
        Place(clock, R, t, "Clock");
        Place(clock, R, t, "ClockRinging").gameObject.SetActive(false);
        var clockBox = clock.gameObject.AddComponent<BoxCollider2D>();
        clockBox.size = new Vector2(1.0f, 1.05f);
        clockBox.offset = new Vector2(0f, 0.45f);
        var clockAnimator = clock.gameObject.AddComponent<Animator>();
        clockAnimator.runtimeAnimatorController = clockController;
        clockAnimator.enabled = false;

        var furniture = Group(theme, "Furniture", Vector2.Zero);
        Place(furniture, R, t, "Bed");
        Place(furniture, R, t, "Nightstand");
        Place(furniture, R, t, "Lamp");
        Place(furniture, R, t, "LampGlow").color = new Color(1f, 1f, 1f, 0f);
        Place(furniture, R, t, "Decor");
        return (curtainAnimator, clockAnimator);
    }

    private static (GameObject duck, GameObject bubble) Bathroom(Transform theme, int t, AnimatorController duckController, AnimatorController bubbleController)
    {
        const int R = RoomArt.Bathroom;
        var backdrop = Group(theme, "Backdrop", Vector2.Zero);
        Place(backdrop, R, t, "Wall");
        Place(backdrop, R, t, "Tiles");
        Place(backdrop, R, t, "Floor");
        Place(backdrop, R, t, "Mat");

        var furniture = Group(theme, "Furniture", Vector2.Zero);
        Place(furniture, R, t, "Mirror");
        Place(furniture, R, t, "Washbasin");
        Place(furniture, R, t, "Faucet");
        Place(furniture, R, t, "Shower");
        Place(furniture, R, t, "Tub");
        Place(furniture, R, t, "TowelRack");

        var duck = Place(theme, R, t, "Duck").gameObject;
        duck.AddComponent<CircleCollider2D>().radius = 0.4f; // 120 px across at the house camera: a small finger finds it
        duck.AddComponent<Animator>().runtimeAnimatorController = duckController;

        var floating = Group(theme, "FloatingBubble", RoomArt.PartOf(R, "Bubble").Position);
        var bubbleSlot = PlaceSlot(floating, R, t, "Bubble");
        var bubble = bubbleSlot.gameObject;
        bubble.AddComponent<CircleCollider2D>().radius = 0.4f;
        Place(bubbleSlot, R, t, "BubbleBurst").gameObject.SetActive(false);
        floating.gameObject.AddComponent<Animator>().runtimeAnimatorController = bubbleController;
        return (duck, bubble);
    }

    private static GameObject Kitchen(Transform theme, int t, AnimatorController teapotController)
    {
        const int R = RoomArt.Kitchen;
        var backdrop = Group(theme, "Backdrop", Vector2.Zero);
        Place(backdrop, R, t, "Wall");
        Place(backdrop, R, t, "Tiles");
        Place(backdrop, R, t, "Floor");
        Place(backdrop, R, t, "WindowView");
        Place(backdrop, R, t, "WindowFrame");

        var furniture = Group(theme, "Furniture", Vector2.Zero);
        Place(furniture, R, t, "Counter");
        Place(furniture, R, t, "Fridge");
        Place(furniture, R, t, "Stove");
        Place(furniture, R, t, "Shelves");

        Place(theme, R, t, "Table");

        var holder = Group(theme, "TeapotHolder", RoomArt.PartOf(R, "Teapot").Position);
        var teapot = Place(holder, R, t, "Teapot").gameObject;
        var box = teapot.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.95f, 0.8f);
        box.offset = new Vector2(0f, 0.4f);
        holder.gameObject.AddComponent<Animator>().runtimeAnimatorController = teapotController;
        return teapot;
    }

    private static GameObject Living(Transform theme, int t, AnimatorController plantController)
    {
        const int R = RoomArt.Living;
        var backdrop = Group(theme, "Backdrop", Vector2.Zero);
        Place(backdrop, R, t, "Wall");
        Place(backdrop, R, t, "Floor");
        Place(backdrop, R, t, "Rug");
        Place(backdrop, R, t, "Frames");
        Place(backdrop, R, t, "TV");

        var furniture = Group(theme, "Furniture", Vector2.Zero);
        Place(furniture, R, t, "Sofa");
        Place(furniture, R, t, "Bookshelf");
        Place(furniture, R, t, "ToyBox");

        var plant = Place(theme, R, t, "Plant").gameObject;
        var box = plant.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1.1f, 3.1f);
        box.offset = new Vector2(0f, 1.55f);
        plant.AddComponent<Animator>().runtimeAnimatorController = plantController;
        return plant;
    }

    private static void Terrace(Transform theme, int t)
    {
        const int R = RoomArt.Terrace;
        var backdrop = Group(theme, "Backdrop", Vector2.Zero);
        Place(backdrop, R, t, "Sky");
        Place(backdrop, R, t, "Scenery");
        Place(backdrop, R, t, "Floor");
        Place(backdrop, R, t, "Garland");

        var furniture = Group(theme, "Furniture", Vector2.Zero);
        Place(furniture, R, t, "Railing");
        Place(furniture, R, t, "Hoop");
        Place(furniture, R, t, "Plants");
    }

    // ---- helpers -----------------------------------------------------------------------------

    /// <summary>An object parts are placed under, with its position in room space (the builder's parent's space).</summary>
    private readonly record struct Slot(Transform transform, Vector2 at)
    {
        public GameObject gameObject => transform.gameObject;
        public static implicit operator Slot(Transform t) => new(t, Vector2.Zero);
    }

    /// <summary>A theme child, hidden while it is filled so its renderers join the draw list only when shown.</summary>
    private static Transform ThemeChild(Transform room, int theme)
    {
        var go = new GameObject(RoomThemes.Names[theme], room);
        go.SetActive(false);
        return go.transform;
    }

    private static Slot Group(Slot parent, string name, Vector2 at)
    {
        var go = new GameObject(name, parent.transform);
        go.transform.localPosition = new Vector3(at - parent.at, 0f);
        return new Slot(go.transform, at);
    }

    private static GameObject Hidden(string name, Transform parent)
    {
        var go = new GameObject(name, parent);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// A part's sprite renderer on its own object named after the part, placed where the part's
    /// drawing belongs in the room.
    /// </summary>
    private static SpriteRenderer Place(Slot parent, int room, int theme, string part)
    {
        var placed = RoomArt.PartOf(room, part);
        var go = new GameObject(part, parent.transform);
        go.transform.localPosition = new Vector3(placed.Position - parent.at, 0f);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = RoomArt.Get(room, theme, part);
        r.sortingLayerName = placed.Layer;
        r.sortingOrder = placed.Order;
        return r;
    }

    /// <summary>A part on an object of its own under a slot, for parts that carry components.</summary>
    private static Slot PlaceSlot(Slot parent, int room, int theme, string part)
    {
        var r = Place(parent, room, theme, part);
        return new Slot(r.transform, RoomArt.PartOf(room, part).Position);
    }

    /// <summary>A shared part on its own hidden object directly under <paramref name="parent"/>.</summary>
    private static GameObject PlaceAlone(Transform parent, string part)
    {
        var go = Place(parent, RoomArt.Shared, 0, part).gameObject;
        go.SetActive(false);
        return go;
    }
}

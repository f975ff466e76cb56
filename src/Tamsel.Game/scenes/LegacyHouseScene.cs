using System.Numerics;
using Tamsel.Art;
using Tamsel.Art.Rooms;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.House.Rooms;
using Tamsel.Legacy;

namespace Tamsel.Scenes;

/// <summary>
/// The older house ("House_Scene", build index 13, portrait). It keeps its progress in the legacy
/// save, one preference key per value, and runs its own controller, character and tools, drawn with
/// the new house's art: the room backdrops of <see cref="HouseRoomsBuilder"/> (each room's themes moved
/// under the room's child 1), the character rig of <see cref="TamselRigBuilder"/> driven by the legacy
/// character, and the house's badges, cards and gauges.
/// </summary>
public static partial class LegacyHouseScene
{
    public const string Name = "House_Scene";
    public const int BuildIndex = 13;
    public const float CameraSize = 6.4f;

    /// <summary>Outfit prices in coins: outfit 0 is owned, the premium ones (9 and up) cost most.</summary>
    public static readonly int[] DressPrices = [0, 10, 15, 20, 25, 30, 35, 40, 45, 80, 90, 100, 120];
    public static readonly int[] EyePrices = [0, 15, 20, 25];

    public static void Build(Scene scene)
    {
        if (Audio.Manager.BackgroundMusic.Instance == null) SoundTables.AddMusicChannel();
        SoundTables.AddSceneSounds(Name);
        var state = SystemGameManager.Ensure(
            DressPrices.Select((p, i) => new ItemDress { itemName = "Outfit " + i, price = p }).ToList(),
            EyePrices.Select(p => new ItemEyes { price = p }).ToList());

        var (camera, cameraAnimator) = AddCamera();
        var world = new GameObject("World").transform;
        var gmGo = new GameObject("GameManager");
        gmGo.SetActive(false);
        var gm = gmGo.AddComponent<GameManager>();
        gm._systemGameManager = state;
        gm.cameraInGame = camera;
        gm.cameraAnimator = cameraAnimator;

        var rooms = BuildRooms(world, gm);
        BuildWallDecor(gm);
        var rig = BuildCharacter(world, gm, rooms);
        BuildHud(gm);
        BuildProps(gm, rooms);
        BuildBathroom(gm, rig);
        WireRoomBathToys(gm, rooms);
        BuildKitchen(gm, rig);
        BuildFridgeProps(gm);
        gmGo.SetActive(true);
    }

    private static (Camera, Animator) AddCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.localPosition = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = CameraSize;
        cam.backgroundColor = Palette.Cream;
        var zoomIn = new AnimationClip("ZoomCameraAnim", 0.5f).Add(Track.Float("", (o, v) => Cam(o).orthographicSize = v, o => Cam(o).orthographicSize, [(0f, CameraSize), (0.5f, 3.4f)]),
            Track.Float("", (o, v) => o.transform.localPosition = new Vector3(0, v, -10), [(0f, 0f), (0.5f, -1.6f)]));
        var zoomOut = new AnimationClip("ReverseZoomAnim", 0.5f).Add(Track.Float("", (o, v) => Cam(o).orthographicSize = v, o => Cam(o).orthographicSize, [(0f, 3.4f), (0.5f, CameraSize)]),
            Track.Float("", (o, v) => o.transform.localPosition = new Vector3(0, v, -10), [(0f, -1.6f), (0.5f, 0f)]));
        // The bathroom's close-ups: the camera zooms into the washbasin or the bathtub, a white flash
        // hides the swap (the event switches the close-up on at its brightest, with the camera back on the
        // whole view), and leaving flashes first, then zooms back out from the place.
        var flash = Sprite(go.transform, "Flash", new Vector3(0, 0, 10), LegacyBathArt.Flash, "Foreground", 900);
        flash.color = Color.white.WithAlpha(0f);
        var c = LegacyAnimators.Of("LegacyCamera", LegacyAnimators.Still("Idle"), zoomIn, zoomOut,
            ZoomOut("TransparentToWhiteAnim", "SinkToBathroom", WashbasinPoint), ZoomOut("TransparentToWhite_BathtubToBathroom_Anim", "BathtubToBathroom", BathtubPoint),
            ZoomIn("TransitionBathroomDefaultToSink", "SinkStep", WashbasinPoint), ZoomIn("TransitionBathroomDefaultToBathtub", "BathtubStep", BathtubPoint));
        return (cam, LegacyAnimators.Attach(go, c));
    }

    private static Camera Cam(GameObject o) => o.GetComponent<Camera>()!;

    /// <summary>Where the close-up zooms look: the washbasin and the bathtub of the bathroom's art, kept in so the zoomed view never passes the walls' edges.</summary>
    public static readonly Vector2 WashbasinPoint = new(-1.5f, 1.0f), BathtubPoint = new(1.5f, -0.2f);

    /// <summary>The camera's size when zoomed into a close-up.</summary>
    public const float CloseUpSize = 3.7f;

    /// <summary>The camera at <paramref name="a"/> of the way from the whole view (0) to the place (1).</summary>
    private static void Frame(GameObject o, Vector2 place, float a)
    {
        Cam(o).orthographicSize = CameraSize + (CloseUpSize - CameraSize) * a;
        o.transform.localPosition = new Vector3(place.X * a, place.Y * a, -10);
    }

    private static Keyframe Ease(float t, float v) => new(t, v, KeyInterpolation.Smooth);

    /// <summary>Zooms into the place over 0.45 s; white hides the jump back to the whole view, where <paramref name="call"/> swaps the close-up in.</summary>
    private static AnimationClip ZoomIn(string name, string call, Vector2 place) => new AnimationClip(name, 0.9f)
        .Add(Track.Float("", (o, a) => Frame(o, place, a), Ease(0f, 0f), Ease(0.45f, 1f), new Keyframe(0.55f, 1f), new Keyframe(0.551f, 0f), new Keyframe(0.9f, 0f)),
            Track.Alpha("Flash", (0f, 0f), (0.25f, 0f), (0.45f, 1f), (0.65f, 1f), (0.9f, 0f)))
        .AddEvent(new AnimationEvent { time = 0.55f, functionName = call });

    /// <summary>White hides the close-up's leaving (<paramref name="call"/> swaps the room back), then the camera zooms out from the place.</summary>
    private static AnimationClip ZoomOut(string name, string call, Vector2 place) => new AnimationClip(name, 1.05f)
        .Add(Track.Float("", (o, a) => Frame(o, place, a), new Keyframe(0f, 0f), new Keyframe(0.3f, 0f), new Keyframe(0.301f, 1f), Ease(0.55f, 1f), Ease(1.05f, 0f)),
            Track.Alpha("Flash", (0f, 0f), (0.25f, 1f), (0.4f, 1f), (0.6f, 0f)))
        .AddEvent(new AnimationEvent { time = 0.3f, functionName = call });

    /// <summary>The five rooms, each "Extras" (child 0) and "Themes" (child 1, one variant per theme).</summary>
    private static HouseRooms BuildRooms(Transform world, GameManager gm)
    {
        var built = HouseRoomsBuilder.Build(world);
        var house = new GameObject("House", world);
        gm.houseObject = house;
        var themes = new GameObject[5];
        for (int r = 0; r < built.Rooms.Length; r++)
        {
            var room = new GameObject(HouseRoomsBuilder.RoomNames[r], house.transform);
            new GameObject("Extras", room.transform);
            var holder = new GameObject("Themes", room.transform);
            var old = built.Rooms[r].transform;
            while (old.childCount > 0) old.GetChild(0).SetParent(holder.transform, worldPositionStays: false);
            themes[r] = holder;
            room.SetActive(r == 0);
        }
        EngineObject.Destroy(built.root.gameObject);
        // The kitchen's last theme child is the table that stays over every theme.
        new GameObject("KitchenTableTop", themes[2].transform);

        gm.bedroom = house.transform.GetChild(0).gameObject;
        gm.Bathroom = house.transform.GetChild(1).gameObject;
        gm.HouseRooms = [gm.bedroom, gm.Bathroom, house.transform.GetChild(2).gameObject, house.transform.GetChild(3).gameObject];
        (gm.BedroomBackgrounds, gm.BathroomBackgrounds, gm.KitchenBackgrounds, gm.LivingBackgrounds) = (themes[0], themes[1], themes[2], themes[3]);

        // Day and night: the night shade over the bedroom fades in and out.
        var shade = built.fadeForNight;
        Action<GameObject, float> alpha = (_, a) => shade.color = new Color(0f, 0f, 0.12f, a);
        Func<GameObject, float> read = _ => shade.color.a;
        // The curtains of every theme follow the bedroom: they close at night and open by day.
        var curtains = built.CurtainAnimators;
        Track Curtains(string state) => Track.Discrete<int>("", (_, _) => { foreach (var a in curtains) if (a.isActiveAndEnabled) a.Play(state); }, (0f, 1));
        LegacyAnimators.Attach(gm.bedroom, LegacyAnimators.Of("LegacyBedroom",
            new AnimationClip("Day", 0.1f).Add(Track.Float("", alpha, read, [(0f, 0f), (0.1f, 0f)]), Curtains("isDay")),
            new AnimationClip("isNight", 0.1f).Add(Track.Float("", alpha, read, [(0f, 0.3f), (0.1f, 0.3f)]), Curtains("isNight")),
            new AnimationClip("MakeNight", 0.6f).Add(Track.Float("", alpha, read, [(0f, 0f), (0.6f, 0.3f)]), Curtains("MakeNight")),
            new AnimationClip("MakeDay", 0.6f).Add(Track.Float("", alpha, read, [(0f, 0.3f), (0.6f, 0f)]), Curtains("MakeDay"))));
        shade.gameObject.SetActive(true);

        // The alarm clocks ring on their own controller; a press sets "isClockPressed" and stops them.
        var ring = new AnimationClip("RingClockAnim", 0.4f, loop: true)
            .Add(Track.Rotation("Clock", (0f, 0f), (0.1f, 8f), (0.3f, -8f), (0.4f, 0f)));
        var clockController = LegacyAnimators.Of("LegacyClock", LegacyAnimators.Still("Idle"), ring);
        clockController.AddBool("isClockPressed");
        var ringing = clockController.layers[0].states[1];
        ringing.AddTransition(clockController.layers[0].states[0]).When("isClockPressed");
        foreach (var a in built.ClockAnimators)
        {
            a.runtimeAnimatorController = clockController;
            gm.clocks.Add(a.gameObject);
        }
        return built;
    }

    private static GameObject Hidden(string name, Transform parent)
    {
        var go = new GameObject(name, parent);
        go.SetActive(false);
        return go;
    }

    internal static SpriteRenderer Sprite(Transform parent, string name, Vector3 at, Sprite? sprite, string layer, int order)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        return r;
    }
}

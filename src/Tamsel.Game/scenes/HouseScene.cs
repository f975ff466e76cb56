using Save.Data;
using System.Numerics;
using Audio.Manager;
using Needs.Manager;
using Save.Manager;
using Tamsel.Art;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.House.Rooms;

namespace Tamsel.Scenes;

/// <summary>
/// The house scene ("HouseMain", build index 1, portrait), the hub every minigame returns to. It brings
/// the curtain (closed on arrival, opening after a second), the long-lived managers when the run has
/// none yet (the save, the needs clock, the music channel), the scene's effect and voice players with the
/// house's sound table, the camera (orthographic 6.4 at (0, 0, -10)), the five rooms, the character with
/// its controller, the house controller and its interface (level, coins and candy, four need gauges,
/// room buttons and each room's own buttons, the needs popup, the no-internet notice, settings), the
/// kitchen's plate, the phone with its pages and the delivery shop, the tap sparkles and the soft wipe
/// between rooms.
/// <para>The house controller sits on a backdrop collider covering the view, under everything else, so
/// a finger dragged over the room leaves a sparkle trail.</para>
/// </summary>
public static partial class HouseScene
{
    public const string Name = "HouseMain";
    public const int BuildIndex = 1;
    /// <summary>The room the house opens in unless the character sleeps or a puzzle race sends it to decoration.</summary>
    public const int StartRoom = RoomId.Bedroom;
    /// <summary>Half the view's height in world units: the view is 7.2 x 12.8 units.</summary>
    public const float CameraSize = 6.4f;

    public static void Build(Scene scene)
    {
        // First, so the curtain's start runs before anything else starts.
        var transition = CurtainBuilder.Build();

        if (SaveManager.instance == null) new GameObject("SaveManager").AddComponent<SaveManager>();
        if (NeedsManager.Instance == null) new GameObject("NeedsManager").AddComponent<NeedsManager>();
        if (BackgroundMusic.Instance == null) SoundTables.AddMusicChannel();
        SoundTables.AddSceneSounds(Name);

        var camera = AddCamera();
        var house = new GameObject("HouseManager").AddComponent<HouseManager>();
        // After the controller: the services' first start then follows the house's, whose start clears
        // every running animation, so the first notice and wave are not cut off.
        Tamsel.Progression.ProgressionServices.AddMissing();
        house.transition = transition;
        house.MainCamera = camera;
        house.activeRoom = StartRoom;
        // The trail collider lies behind everything: colliders with a drawing win over it.
        house.transform.position = new Vector3(0, 0, 50);
        var backdrop = house.gameObject.AddComponent<BoxCollider2D>();
        backdrop.size = new Vector2(CameraSize * 2f * 1080f / 1920f + 1f, CameraSize * 2f + 1f);

        var world = new GameObject("House").transform;
        var rooms = HouseRoomsBuilder.Build(world);
        house.Rooms = rooms.Rooms;
        house.LivingExtra = rooms.LivingExtra;
        house.KitchenTableShadow = rooms.KitchenTableShadow;
        house.PainTable = rooms.PainTable;
        house.ClockAnimators = rooms.ClockAnimators;
        house.fadeForNight = rooms.fadeForNight;

        BuildCharacter(house, rooms, world);
        BuildPuppy(house, world);
        BuildTapEffects(house);
        house.transitionRooms = BuildRoomWipe();
        BuildHud(house);
        BuildActivities(house);
        BuildPhone(house, BuildKitchen(house));
        BuildPuppyFeeding(house.Interface!.transform.parent!, house);
        BuildDressupPanel(house.Interface!.transform.parent!, house);
        BuildDecoration(house.Interface!.transform.parent!, house);
        BuildBuyPopupStandIn(house.Interface!.transform.parent!, house);
        BuildTutorial(house, house.Interface!.transform.parent!);
        BasketCourtBuilder.Build(house);
        BuildBathroom(house);
    }

    private static Camera AddCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.localPosition = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = CameraSize;
        cam.backgroundColor = Palette.Cream;
        return cam;
    }
}

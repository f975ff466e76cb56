using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.House;

namespace Tamsel.Scenes;

// The first-run tutorial's object: the need buttons, rooms and panels it shows and hides, and its
// hints (bouncing arrows over the thing to touch next), all hidden until a checkpoint shows them.
public static partial class HouseScene
{
    /// <summary>Where the room buttons' hints hover: just above the button bar.</summary>
    private const float RoomHintY = RoomBarY + 200f;

    private static TutorialManager BuildTutorial(HouseManager house, Transform hudRoot)
    {
        var t = new GameObject("TutorialManager").AddComponent<TutorialManager>();
        var ui = house.Interface!.transform;
        var needs = ui.Find("Needs")!;
        t.MainNeedsObj = needs.gameObject;
        t.BedRoomNeedObj = needs.Find(NeedButtonNames[0])?.gameObject;
        t.BathroomNeedObj = needs.Find(NeedButtonNames[1])?.gameObject;
        t.KitchenNeedObj = needs.Find(NeedButtonNames[2])?.gameObject;
        t.LivingNeedObj = needs.Find(NeedButtonNames[3])?.gameObject;
        // Each gauge's percentage label goes with its gauge, so a need the tutorial hides leaves no label behind.
        foreach (var name in NeedButtonNames)
            if (needs.Find(name) is { } gauge && needs.Find(name + "Label") is { } label) label.SetParent(gauge, worldPositionStays: true);
        t.LevelObj = house.LevelAndCurrency;
        t.CurrencyObj = house.LevelAndCurrency;
        t.HouseObj = ui.Find("SettingsButton")?.gameObject;
        t.PhoneObj = house.PhoneIcon;
        t.GiftObj = house.GiftObj;
        t.MainInterfaceDOWN = ui.Find("RoomButtons")?.gameObject;
        t.TamselMask = house.TamselMask;
        t.TamselMainObj = house.Tamsel;
        t.PuppyObj = house.puppyMainObj;
        // The puppy's bowl in the kitchen is the feeding game's bowl button: it comes with the puppy.
        t.FoodPuppyBowl = house.InterfaceContext is { } contexts && contexts.transform.childCount > 1
            ? contexts.transform.GetChild(1).Find("PuppyFeedingButton")?.gameObject
            : null;
        t.FeedingPuppyObj = hudRoot.Find("PuppyFeeding")?.gameObject;
        t.FeedingPuppyMiniGames = house.FeedingPuppyStep2;
        t.LivingNeedExtraObj = house.LivingExtra;

        var rooms = house.Rooms;
        GameObject? Room(int i) => i < rooms.Length ? rooms[i] : null;
        GameObject?[] Themes(int i) => Room(i) is { } r ? Children(r.transform) : [];
        t.MainBedroomObj = Room(0);
        t.MainBathroomObj = Room(1);
        t.MainKitchenObj = Room(2);
        t.MainLivingObj = Room(3);
        t.Bedroom = Themes(0);
        t.Bathroom = Themes(1);
        t.Kitchen = Themes(2);
        t.Living = Themes(3);
        if (house.InterfaceContext != null)
        {
            var c = house.InterfaceContext.transform;
            t.UIBathRoom = c.childCount > 0 ? c.GetChild(0).gameObject : null;
            t.UIKitchenRoom = c.childCount > 1 ? c.GetChild(1).gameObject : null;
            t.UILivingRoom = c.childCount > 2 ? c.GetChild(2).gameObject : null;
            t.UITeraceRoom = c.childCount > 3 ? c.GetChild(3).gameObject : null;
        }

        // The tutorial's own clock and curtains are the default bedroom's.
        if (house.ClockAnimators.Length > 0) t.clockWakeUp = house.ClockAnimators[0];
        if (t.Bedroom.Length > 0 && t.Bedroom[0] is { } bedroom) t.curtains = bedroom.transform.FindDeep("Curtain")?.gameObject.GetComponent<Animator>();
        // The phone's app list: the tutorial lets one app of it work at a time.
        t.APPSObj = house.APPSObj;
        t.appsScrollRect = house.appsScrollRect;

        var hints = UiBuilder.Stretch(hudRoot, "TutorialHints");
        // The curtains' hint points into the top of the bedroom window, wherever the room's art hangs
        // it, and stays under the needs shelf even with the banner showing.
        var window = Tamsel.Art.Rooms.BedroomArt.WindowOpening;
        t.hintPerdele = Hint(hints, "hintPerdele", new Vector2(window.center.X, window.yMax) * Tamsel.Art.Rooms.RoomCanvas.PixelsPerUnit - new Vector2(0, 15));
        t.hintNeedBathroom = Hint(hints, "hintNeedBathroom", new Vector2(-125, RoomHintY));
        t.hintNeedBucatarie = Hint(hints, "hintNeedBucatarie", new Vector2(125, RoomHintY));
        t.hintNeedLiving = Hint(hints, "hintNeedLiving", new Vector2(375, RoomHintY));
        t.hintPuppy = Hint(hints, "hintPuppy", new Vector2(-370, ContextY + 200));
        // The phone's hint points up at its icon from the room below it, clear of the gauges; the apps'
        // hints ride on the app buttons in the phone (so they follow its list) and point at them from
        // the gap between the two columns, clear of the labels of the row above.
        t.hintPhoneIcon = Hint(hints, "hintPhoneIcon", PhoneHintAt, 180f);
        t.hintDressUp = AppHint(house, "Dressup", "hintDressUp", fromRight: true) ?? Hint(hints, "hintDressUp", Vector2.Zero);
        t.hintDecoration = AppHint(house, "Decoration", "hintDecoration", fromRight: false) ?? Hint(hints, "hintDecoration", Vector2.Zero);
        t.hintFeedingPuppyStep1 = Hint(hints, "hintFeedingPuppyStep1", new Vector2(-345, FeedCardY + 300));
        t.hintFeedingPuppyStep2 = Hint(hints, "hintFeedingPuppyStep2", new Vector2(0, FeedCardY + 320));
        t.hintDecorationArrowRight = Hint(hints, "hintDecorationArrowRight", new Vector2(390, -400));
        // The first piece (top left of the puzzle) is pointed at from the left, under the room caption
        // (which moves down with a banner) and above the room arrow.
        t.hintPuzzlePiece = Hint(hints, "hintPuzzlePiece", new Vector2(-300f - HintArt.H / 2f - 5f, 360f), 90f);
        return t;
    }

    private static GameObject?[] Children(Transform t)
    {
        var list = new GameObject?[t.childCount];
        for (int i = 0; i < list.Length; i++) list[i] = t.GetChild(i).gameObject;
        return list;
    }

    /// <summary>Under the phone icon (160 across at (-440, 370)), pointing up at it.</summary>
    private static Vector2 PhoneHintAt => new(-440f, 370f - 80f - HintArt.H / 2f - 5f);

    /// <summary>How big the apps' hints are against the room's: the phone's screen is smaller.</summary>
    private const float AppHintScale = 0.85f;

    /// <summary>
    /// A hint beside the phone's app button <paramref name="app"/> (250 across), as its child: from the
    /// right pointing left, or from the left pointing right.
    /// </summary>
    private static GameObject? AppHint(HouseManager house, string app, string name, bool fromRight)
    {
        var button = house.APPSObj?.Find(app);
        if (button == null) return null;
        float x = 125f + HintArt.H * AppHintScale / 2f + 8f;
        var hint = Hint(button, name, new Vector2(fromRight ? x : -x, 0f), fromRight ? -90f : 90f);
        hint.transform.localScale = new Vector3(AppHintScale, AppHintScale, 1f);
        return hint;
    }

    private static GameObject Hint(Transform parent, string name, Vector2 at, float turn = 0f)
    {
        var img = UiBuilder.Image(parent, name, at, new Vector2(HintArt.W, HintArt.H), Color.white, HintArt.Arrow);
        img.raycastTarget = false;
        if (turn != 0f) img.transform.localEulerAngles = new Vector3(0, 0, turn);
        // A gentle bounce toward the target, for as long as it shows.
        img.gameObject.AddComponent<HintBob>();
        img.gameObject.SetActive(false);
        return img.gameObject;
    }
}

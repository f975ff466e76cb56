using System.Numerics;
using Tamsel.Art.Rooms;
using Tamsel.Engine;
using Tamsel.House.Rooms;
using Tamsel.Legacy;

namespace Tamsel.Scenes;

// The bath toys: the rubber duck and the floating foam bubble of the bathroom's art. In the room and in
// both close-ups a tap on the duck makes it bob and squeak, a tap on the bubble pops it and it floats
// back a moment later.
public static partial class LegacyHouseScene
{
    public const string DuckClip = "Ducky_Anim";

    /// <summary>The room's own toys, one pair per theme, made tappable.</summary>
    private static void WireRoomBathToys(GameManager gm, HouseRooms rooms)
    {
        foreach (var duck in rooms.Ducks)
        {
            // The duck stands on its pivot: the tap area sits on its body.
            if (duck.GetComponent<CircleCollider2D>() is { } c) c.offset = new Vector2(0f, 0.45f);
            DuckTap(duck, gm);
        }
        foreach (var bubble in rooms.Bubbles) Toy(bubble, WakeUpAndSleep.ObjectClick.FoamBallonBathtub, gm);
    }

    /// <summary>Live copies of the theme's toys in a close-up, on the close-up's tap layer.</summary>
    private static void AddCloseUpBathToys(Transform view, int theme, GameManager gm)
    {
        const int R = RoomArt.Bathroom;
        var duckPart = RoomArt.PartOf(R, "Duck");
        var duck = Sprite(view, "Duck", new Vector3(duckPart.Position, 0), RoomArt.Get(R, theme, "Duck"), duckPart.Layer, duckPart.Order);
        duck.gameObject.AddComponent<CircleCollider2D>().radius = 0.45f;
        duck.gameObject.GetComponent<CircleCollider2D>()!.offset = new Vector2(0f, 0.45f); // the duck stands on its pivot
        DuckTap(duck.gameObject, gm).gameObject.layer = FunctionsOnAnimations.CloseUpTapLayer;

        var bubblePart = RoomArt.PartOf(R, "Bubble");
        var group = new GameObject("FloatingBubble", view);
        group.transform.localPosition = new Vector3(bubblePart.Position, 0);
        var bubble = Sprite(group.transform, "Bubble", Vector3.Zero, RoomArt.Get(R, theme, "Bubble"), bubblePart.Layer, bubblePart.Order);
        bubble.gameObject.layer = FunctionsOnAnimations.CloseUpTapLayer;
        bubble.gameObject.AddComponent<CircleCollider2D>().radius = 0.45f;
        var burstPart = RoomArt.PartOf(R, "BubbleBurst");
        Sprite(bubble.transform, "BubbleBurst", new Vector3(burstPart.Position - bubblePart.Position, 0), RoomArt.Get(R, theme, "BubbleBurst"), burstPart.Layer, burstPart.Order)
            .gameObject.SetActive(false);
        group.AddComponent<Animator>().runtimeAnimatorController = RoomAnimators.Bubble();
        Toy(bubble.gameObject, WakeUpAndSleep.ObjectClick.FoamBallonBathtub, gm);
    }

    /// <summary>The duck with its own states: "Idle" and <see cref="DuckClip"/>, the room duck's bob.</summary>
    private static WakeUpAndSleep DuckTap(GameObject duck, GameManager gm)
    {
        var bob = RoomAnimators.Duck().animationClips.First();
        LegacyAnimators.Attach(duck, LegacyAnimators.Of("LegacyDuck", LegacyAnimators.Still("Idle"), Named(DuckClip, bob)));
        return Toy(duck, WakeUpAndSleep.ObjectClick.DuckyBathtub, gm);
    }

    private static WakeUpAndSleep Toy(GameObject go, WakeUpAndSleep.ObjectClick kind, GameManager gm)
    {
        var tap = go.AddComponent<WakeUpAndSleep>();
        tap.objectClick = kind;
        tap.gameManager = gm;
        tap._systemGameManager = gm._systemGameManager;
        return tap;
    }
}

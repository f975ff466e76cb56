/*
 * Builds the feeding game's widgets under one root and stores them in the PapyGameManager's
 * fields. BuildSteps fills the manager's BoxAndBowls list first, because the pour step's animator
 * is later made from the clips in that list. The roots of the steps, the hint and the two round
 * buttons are left inactive, so none of them shows until it is switched on. Clips find their
 * targets by object path, so a renamed or moved object needs its clip path changed too.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.Legacy;
using static Tamsel.Scenes.LegacyHouseScene;

namespace Tamsel.Scenes;

// The feeding game's three steps: the box choice, the pour into the bowl and the meter with its
// swinging arrow and green zone, with the fed bowl and the hint under the meter.
public static partial class PuppyHouseScene
{
    /// <summary>
    /// Furthest turn of the arrow to either side of zero, so one pass from -70 to 70 covers 140.
    /// </summary>
    public const float ArrowSwing = 70f;

    private static void BuildSteps(Transform root, PapyGameManager gm)
    {
        // In each pour clip the box tips to 120 while it drops from -150 to -250 by 0.4, holds
        // until 1.1 and is back at its start by 1.4. The first and last height match the resting
        // place of the SelectionBox children built below.
        for (int b = 0; b < Boxes; b++)
            gm.BoxAndBowls.Add(new BoxAndBowl
            {
                name = "Box " + b,
                Box = LegacyPuppyArt.Box(b),
                Bowl = LegacyPuppyArt.Bowl(0, b),
                PutFoodFromBoxInBowlAnim = new AnimationClip("PourBox" + b, 1.4f)
                    .Add(Track.Rotation("SelectionBox/Box" + b, (0f, 0f), (0.4f, 120f), (1.1f, 120f), (1.4f, 0f)))
                    .Add(Track.AnchoredY("SelectionBox/Box" + b, (0f, -150f), (0.4f, -250f), (1.1f, -250f), (1.4f, -150f))),
            });

        // Step 1: the box choice.
        var s1 = UiBuilder.Image(root, "PickBoxes", new Vector2(0, -620), new Vector2(1040, 440), Palette.Cream.WithAlpha(0.95f));
        s1.cornerRadius = 80;
        UiBuilder.Text(s1.transform, "Title", new Vector2(0, 160), new Vector2(800, 80), "Pick a food!", 60, Ink);
        for (int b = 0; b < Boxes; b++)
        {
            // The handler needs its own copy: a for loop has one shared variable, so handlers that
            // captured b would all pass Boxes once the loop had ended.
            int box = b;
            // Box 0 lands at -375 and box 3 at 375, so the row is centred for four boxes; another
            // count needs another start offset.
            var button = UiBuilder.Button(s1.transform, "FoodBox" + b, new Vector2(-375 + b * 250, -40), new Vector2(210, 242), Color.white, sprite: LegacyPuppyArt.Box(b));
            ((Image)button.targetGraphic!).cornerRadius = 0;
            button.pressScale = 0.9f;
            button.onClick.AddPersistentListener(() => { Click(); gm.SelectBoxOfFood(box); });
            if (b == 0) gm.hintHand_selectBox = HintHand(button.transform);
        }
        s1.gameObject.SetActive(false);
        gm.pickBoxes_S1 = s1.gameObject;

        // Step 2: the chosen box over the bowl; a press pours it.
        var s2 = UiBuilder.Rect(root, "PutFoodInBowl", Vector2.Zero, new Vector2(1080, 1920));
        // The bowl, the box button and the prompt sit in a group of their own, beside
        // SelectionBox, so they can be hidden while the tipping boxes stay in view.
        var show = UiBuilder.Rect(s2, "ShowBoxAndBowl", Vector2.Zero, new Vector2(1080, 1920));
        gm.bowlS2 = UiBuilder.Image(show, "Bowl", BowlUi, new Vector2(240, 136), Color.white, LegacyPuppyArt.Bowl(0, -1));
        gm.bowlS2.raycastTarget = false;
        gm.boxS2 = UiBuilder.Button(show, "PourBox", BowlUi + new Vector2(0, 330), new Vector2(260, 300), Color.white, sprite: LegacyPuppyArt.Box(0));
        ((Image)gm.boxS2.targetGraphic!).cornerRadius = 0;
        gm.boxS2.pressScale = 0.9f;
        var tapHint = UiBuilder.Image(show, "TapToPour", new Vector2(0, 560), new Vector2(760, 130), Palette.White);
        tapHint.cornerRadius = 65;
        tapHint.raycastTarget = false;
        UiBuilder.Text(tapHint.transform, "Text", Vector2.Zero, new Vector2(720, 100), "Tap the box to pour!", 56, Ink);
        HintHand(gm.boxS2.transform).SetActive(true);
        var selection = UiBuilder.Rect(s2, "SelectionBox", BowlUi + new Vector2(-60, 330), new Vector2(10, 10));
        for (int b = 0; b < Boxes; b++)
        {
            // At rest a box is 180 above the bowl (330 - 150) and 60 to its left, and the clip
            // dips it to 80 above. The name has to stay "Box" plus the index, since the clip paths
            // use it.
            var tipped = UiBuilder.Image(selection, "Box" + b, new Vector2(0, -150), new Vector2(220, 254), Color.white, LegacyPuppyArt.Box(b));
            tipped.raycastTarget = false;
            tipped.gameObject.SetActive(false);
        }
        gm.selectionBox = selection.gameObject;
        // The animator goes on PutFoodInBowl because the clip paths start at its child
        // SelectionBox. Idle takes the first place, so box b's pour clip is at b + 1 in this list.
        LegacyAnimators.Attach(s2.gameObject, LegacyAnimators.Of("LegacyPour", [LegacyAnimators.Still("Idle"), .. gm.BoxAndBowls.Select(b => b.PutFoodFromBoxInBowlAnim!)]));
        show.gameObject.SetActive(false);
        s2.gameObject.SetActive(false);
        gm.showBoxAndBowl = show.gameObject;
        gm.putFoodInBowl_S2 = s2.gameObject;

        // The fed bowl: one filled bowl per box.
        var fed = UiBuilder.Rect(root, "FeedingBowl", Vector2.Zero, new Vector2(10, 10));
        var bowls = UiBuilder.Rect(fed, "Bowls", Vector2.Zero, new Vector2(10, 10));
        // The bowls lie on one spot and stay active themselves; only their parent is switched off.
        // A bowl's child index equals its box number.
        for (int b = 0; b < Boxes; b++)
        {
            var img = UiBuilder.Image(bowls, "Bowl" + b, BowlUi, new Vector2(240, 136), Color.white, LegacyPuppyArt.Bowl(0, b));
            img.raycastTarget = false;
        }
        fed.gameObject.SetActive(false);
        gm.Feeding_S3 = fed.gameObject;

        // Step 3: the meter above the puppy; child 0's second child is the green zone.
        var s3 = UiBuilder.Rect(root, "Minigame", new Vector2(0, 330), new Vector2(700, 400));
        var meter = UiBuilder.Image(s3, "Meter", Vector2.Zero, new Vector2(640, 360), Color.white, LegacyPuppyArt.MeterFace);
        meter.raycastTarget = false;
        // An empty child that takes index 0 under the meter and so puts GreenZone at index 1.
        // Removing it, or adding a child ahead of the zone, would shift that index.
        UiBuilder.Rect(meter.transform, "Ticks", Vector2.Zero, new Vector2(10, 10));
        var green = UiBuilder.Image(meter.transform, "GreenZone", new Vector2(0, -140), new Vector2(180, 262), Color.white, LegacyPuppyArt.GreenZone);
        // With the pivot at the bottom centre, the zone turns about (0, -140), the point it shares
        // with the arrow's pivot and the hub.
        green.rectTransform.pivot = new Vector2(0.5f, 0f);
        green.raycastTarget = false;
        var needle = UiBuilder.Image(meter.transform, "Arrow", new Vector2(0, -140), new Vector2(54, 260), Color.white, LegacyPuppyArt.ArrowNeedle);
        needle.rectTransform.pivot = new Vector2(0.5f, 0f);
        needle.raycastTarget = false;
        UiBuilder.Image(meter.transform, "Hub", new Vector2(0, -140), new Vector2(70, 70), Palette.Outline).cornerRadius = 35;
        gm.greenArea = green.transform;
        gm.arrow = needle.transform;
        // The clip starts and ends at -70, so the loop repeats without a jump. Its path is read
        // from Minigame, the object that gets the animator.
        var swing = new AnimationClip("SwingArrow", 1.6f, loop: true)
            .Add(Track.Rotation("Meter/Arrow", (0f, -ArrowSwing), (0.8f, ArrowSwing), (1.6f, -ArrowSwing)));
        gm.playArrow = swing;
        gm.meterControlAnim = LegacyAnimators.Attach(s3.gameObject, LegacyAnimators.Of("LegacyMeter", swing));
        s3.gameObject.SetActive(false);
        gm.Minigame_S3 = s3.gameObject;

        var tip = UiBuilder.Image(root, "StopHint", new Vector2(0, 60), new Vector2(700, 110), Palette.White);
        tip.cornerRadius = 55;
        tip.raycastTarget = false;
        UiBuilder.Text(tip.transform, "Text", Vector2.Zero, new Vector2(660, 90), "Stop in the green!", 54, Ink);
        tip.gameObject.SetActive(false);
        // The upper of the two heights, 60, is the one the hint was just built at; the lower one
        // is 620 below it.
        gm.toolTip = tip.rectTransform;
        (gm.topPositionToolTip, gm.bottomPositionToolTip) = (60f, -560f);

        // This button and the restart button share one place and size, so they would cover each
        // other if both were active.
        gm.btnStopArrow = Round(root, "StopArrow", new Vector2(0, MenuY), 250, HouseUiArt.WakeUpButton, null);
        gm.btnStopArrow.onClick.AddPersistentListener(Click);
        gm.btnStopArrow.gameObject.SetActive(false);
        gm.btnRestart = Round(root, "RestartMeter", new Vector2(0, MenuY), 250, RaceUiArt.RetryButton, null);
        gm.btnRestart.onClick.AddPersistentListener(Click);
        gm.btnRestart.gameObject.SetActive(false);
    }
}

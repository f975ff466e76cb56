/*
 * Builds the puppy feeding game's panel once, mostly hidden, and stores its parts on the
 * HouseManager, whose methods are also the buttons' handlers. BuildPuppyFeeding adds the open
 * button and the bowls, then calls one builder per step; each builder makes a subtree, hands its
 * root to the controller and leaves it switched off. Boxes are known by their index throughout, so
 * sprites, bowls, pick buttons and pour pictures must keep the same order. It has to run after the
 * interface exists and before BuildTutorial, which looks up the panel and its open button by name
 * and reads the step 2 root.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.Core.UI;
using Tamsel.House;

namespace Tamsel.Scenes;

// The puppy feeding game's panel over the kitchen: the open button among the kitchen's own buttons,
// step 1 (seven boxes on a card), step 2 (the picked box over the bowl; tap it to pour), step 3 (the
// meter with its stop and try-again buttons), the filled bowls at the puppy's feet and the effects.
public static partial class HouseScene
{
    /// <summary>
    /// Shared centre height of the three steps. The close button, the meter's burst and the
    /// tutorial's two feeding hints are offset from it, so they move along with the cards; the
    /// bowls and the confetti have fixed places and don't.
    /// </summary>
    private const float FeedCardY = 330f;

    private static void BuildPuppyFeeding(Transform root, HouseManager house)
    {
        // The kitchen's buttons are child 1, so at least two children are needed. With fewer, or
        // with no context at all, the open button is left out and the rest of the panel is still
        // built.
        if (house.InterfaceContext != null && house.InterfaceContext.transform.childCount > 1)
        {
            var kitchen = house.InterfaceContext.transform.GetChild(1);
            RoundButton(kitchen, "PuppyFeedingButton", new Vector2(-370, ContextY), 210, PuppyFeedButtonArt.Badge, house.onPuppyFeedingButtonClicked);
        }

        var panel = UiBuilder.Stretch(root, "PuppyFeeding");
        house.BoxSprites = new Sprite[HouseManager.FeedBoxes];
        house.BowlSprites = new Sprite[HouseManager.FeedBoxes];
        for (int i = 0; i < HouseManager.FeedBoxes; i++)
        {
            house.BoxSprites[i] = PuppyFeedArt.Box(i);
            house.BowlSprites[i] = PuppyFeedArt.Bowl(i, false);
        }

        // Bowls at the puppy's feet, one per box: child 0 the bowl, child 1 the food in it.
        var bowls = UiBuilder.Rect(panel, "FeedingPuppySelectionsBowl", new Vector2(150, -430), new Vector2(300, 170));
        house.FeedingPuppySelectionsBowl = bowls;
        // The bowls lie on top of one another at the same spot, so each starts hidden and one is
        // meant to show at a time. Their parent stays on; turning on child i is enough to show box
        // i's bowl.
        for (int i = 0; i < HouseManager.FeedBoxes; i++)
        {
            var b = UiBuilder.Rect(bowls, "Bowl" + i, Vector2.Zero, new Vector2(300, 170));
            NoTouch(UiBuilder.Image(b, "Bowl", Vector2.Zero, new Vector2(300, 170), Color.white, PuppyFeedArt.Bowl(i, false)));
            NoTouch(UiBuilder.Image(b, "Food", Vector2.Zero, new Vector2(300, 170), Color.white, PuppyFeedArt.Bowl(i, true)));
            b.gameObject.SetActive(false);
        }

        BuildFeedStep1(panel, house);
        BuildFeedStep2(panel, house);
        BuildFeedStep3(panel, house);

        // A child of the panel and not of a step, so it stays usable while the steps take turns.
        // It sits at y 660, and has to be shown and hidden separately from them.
        var close = RoundButton(panel, "FeedingPuppyCloseBtn", new Vector2(420, FeedCardY + 330), 150, HouseUiArt.CloseButton, house.onPuppyFeedingButtonClose);
        house.FeedingPuppyCloseBtn = close.gameObject;
        close.gameObject.SetActive(false);

        house.pSIndicatorMeter = Burst(panel, "pSIndicatorMeter", new Vector2(0, FeedCardY + 200), EffectSprites.Star, Palette.Lemon);
        house.pSConfetti = Burst(panel, "pSConfetti", new Vector2(0, 560), EffectSprites.Sparkle, Palette.Pink);
        house.pSChangeSkin = Burst(panel, "pSChangeSkin", new Vector2(-165, -260), EffectSprites.Sparkle, Palette.White);
    }

    private static void BuildFeedStep1(Transform panel, HouseManager house)
    {
        var step = UiBuilder.Image(panel, "FeedingPuppyStep1", new Vector2(0, FeedCardY), new Vector2(1000, 700), Color.white, HouseUiArt.Card);
        house.FeedingPuppyStep1 = step.gameObject;
        for (int i = 0; i < HouseManager.FeedBoxes; i++)
        {
            // A for loop has one variable shared by all its lambdas. Without this copy every
            // button would pass the final value of i, which is past the last box.
            int box = i;
            // Boxes 0 to 3 form the upper row at x -345, -115, 115 and 345; boxes 4 to 6 the lower
            // one at -230, 0 and 230. Both rows are centred for seven boxes, so another count
            // needs new offsets.
            var at = i < 4 ? new Vector2(-345 + i * 230, 130) : new Vector2(-230 + (i - 4) * 230, -160);
            var b = UiBuilder.Button(step.transform, "FeedBox" + i, at, new Vector2(PuppyFeedArt.BoxW, PuppyFeedArt.BoxH), Color.white,
                onClick: () => house.OnPickBox(box), sprite: PuppyFeedArt.Box(i));
            ((Image)b.targetGraphic!).cornerRadius = 0;
            b.pressScale = 0.9f;
        }
        step.gameObject.SetActive(false);
    }

    private static void BuildFeedStep2(Transform panel, HouseManager house)
    {
        var step = UiBuilder.Rect(panel, "FeedingPuppyStep2", new Vector2(0, FeedCardY), new Vector2(1000, 700));
        house.FeedingPuppyStep2 = step.gameObject;
        var falling = step.gameObject.AddComponent<PuppyFallingFood>();

        // 2a: the box tipped over the bowl with its biscuits falling, one child per box.
        var pour = UiBuilder.Rect(step, "FeedingPuppyStep2a", Vector2.Zero, new Vector2(1000, 700));
        house.FeedingPuppyStep2a = pour.gameObject;
        var biscuits = new List<RectTransform>();
        for (int i = 0; i < HouseManager.FeedBoxes; i++)
        {
            var c = UiBuilder.Rect(pour, "Pour" + i, Vector2.Zero, new Vector2(1000, 700));
            for (int k = 0; k < 6; k++)
            {
                var bit = UiBuilder.Image(c, "Biscuit" + k, new Vector2(-60 + k * 24, 100), new Vector2(56, 56), Color.white, PuppyFeedArt.Biscuit(i, k));
                NoTouch(bit);
                // One flat list over all boxes, six biscuits each, so biscuit k of box i is at i *
                // 6 + k: biscuit 3 of box 2 is entry 15. Changing either loop changes that
                // mapping.
                biscuits.Add(bit.rectTransform);
            }
            var tipped = UiBuilder.Image(c, "Box", new Vector2(-40, 170), new Vector2(PuppyFeedArt.BoxW * 1.3f, PuppyFeedArt.BoxH * 1.3f), Color.white, PuppyFeedArt.Box(i));
            // A negative turn is clockwise, so the box's top ends up pointing down and to the
            // right, from x -40 toward the bowl below.
            tipped.rectTransform.localEulerAngles = new Vector3(0, 0, -135f);
            NoTouch(tipped);
            NoTouch(UiBuilder.Image(c, "Bowl", new Vector2(0, -240), new Vector2(300, 170), Color.white, PuppyFeedArt.Bowl(i, false)));
            c.gameObject.SetActive(false);
        }
        falling.biscuits = biscuits.ToArray();
        // The pour pictures are hidden at two levels: this parent and the picked box's own child
        // must both be on before anything shows. Step 2b is left on, so opening step 2 shows the
        // waiting box first.
        pour.gameObject.SetActive(false);

        // 2b: child 0 the bowl, child 1 the box button holding the box picture.
        var ready = UiBuilder.Rect(step, "FeedingPuppyStep2b", Vector2.Zero, new Vector2(1000, 700));
        house.FeedingPuppyStep2b = ready.gameObject;
        NoTouch(UiBuilder.Image(ready, "Bowl", new Vector2(0, -240), new Vector2(300, 170), Color.white, PuppyFeedArt.Bowl(0, false)));
        // The button's own graphic is fully transparent but still takes the taps. What the player
        // sees is its child picture, which ignores touches and shrinks with the button when
        // pressed.
        var button = UiBuilder.Button(ready, "FeedingPourButton", new Vector2(0, 120), new Vector2(PuppyFeedArt.BoxW * 1.5f, PuppyFeedArt.BoxH * 1.5f),
            Color.white.WithAlpha(0f), onClick: house.OnClickBox);
        button.pressScale = 0.92f;
        NoTouch(UiBuilder.Image(button.transform, "Box", Vector2.Zero, new Vector2(PuppyFeedArt.BoxW * 1.5f, PuppyFeedArt.BoxH * 1.5f), Color.white, PuppyFeedArt.Box(0)));
        var bob = button.gameObject.AddComponent<HintBob>();
        // No bounce, only rocking in place, so the box stays where its tap area is expected.
        bob.height = 0f;
        bob.rock = 6f;
        bob.period = 1.2f;
        step.gameObject.SetActive(false);
    }

    private static void BuildFeedStep3(Transform panel, HouseManager house)
    {
        var step = UiBuilder.Image(panel, "FeedingPuppyStep3", new Vector2(0, FeedCardY), new Vector2(1000, 700), Color.white, HouseUiArt.Card);
        house.FeedingPuppyStep3 = step.gameObject;
        // Hub of the dial, in the card's space; the wedge and the needle turn about it.
        var hub = new Vector2(0, 20);
        // The hub is 40 above the dial picture's bottom edge; as a share of the height it can
        // serve directly as a pivot.
        float hubFromBottom = 40f / PuppyFeedArt.DialH;
        // The dial keeps its centre pivot, so it is raised by half its height less 40 to bring its
        // drawn hub onto the hub point. A dial 400 high would go up by 160.
        var dial = UiBuilder.Image(step.transform, "Dial", hub + new Vector2(0, PuppyFeedArt.DialH * (0.5f - hubFromBottom)), new Vector2(PuppyFeedArt.DialW, PuppyFeedArt.DialH), Color.white, PuppyFeedArt.Dial);
        NoTouch(dial);
        // Drawn from the controller's own half angle, so the picture follows that constant. It has
        // the dial's size and the same hub share as pivot, so it lies exactly over the dial until
        // it is turned.
        var zone = UiBuilder.Image(step.transform, "GreenAreaSlot", hub, new Vector2(PuppyFeedArt.DialW, PuppyFeedArt.DialH), Color.white, PuppyFeedArt.Zone(HouseManager.GreenAreaHalfAngle));
        zone.rectTransform.pivot = new Vector2(0.5f, hubFromBottom);
        NoTouch(zone);
        house.GreenAreaSlot = zone.gameObject;
        var needle = UiBuilder.Image(step.transform, "Needle", hub, new Vector2(80, 340), Color.white, PuppyFeedArt.Needle);
        // The needle turns about a point 40 from its lower end, leaving 300 of its 340 above the
        // hub.
        needle.rectTransform.pivot = new Vector2(0.5f, 40f / 340f);
        NoTouch(needle);
        house.gamePuppyStep3a = needle.gameObject.AddComponent<PuppyMeterNeedle>();

        var stop = RoundButton(step.transform, "MeterStopButton", new Vector2(0, -180), 220, StopBadge, house.stopButtonPuppyFeedStep3);
        house.gamePuppyStep3StopBtn = stop.gameObject;
        // Shares the stop button's place, so only one of the two should be on at a time; stop is
        // the one showing at first.
        var reset = RoundButton(step.transform, "MeterResetButton", new Vector2(0, -180), 220, HouseUiArt.BackButton, house.resetButtonPuppyFeedStep3);
        house.gamePuppyStep3ResetBtn = reset.gameObject;
        reset.gameObject.SetActive(false);
        step.gameObject.SetActive(false);
    }

    private static Sprite StopBadge => PuppyFeedArt.StopBadge;

    /// <summary>
    /// Keeps a plain picture from swallowing taps meant for a button under or around it.
    /// </summary>
    private static void NoTouch(Image image) => image.raycastTarget = false;

    private static GameObject Burst(Transform parent, string name, Vector2 at, Sprite sprite, Color tint)
    {
        var rt = UiBuilder.Rect(parent, name, at, new Vector2(10, 10));
        var go = rt.gameObject;
        // Switched off before the particle system is added: with playOnAwake set, it would
        // otherwise start while the scene is being built. Turning the object on later is what
        // plays the effect.
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.playOnAwake = true;
        ps.main.loop = false;
        ps.sprite = sprite;
        var m = ps.main;
        m.duration = 1.2f;
        m.startLifetime = new ParticleSystem.MinMaxCurve(0.8f, 1.4f);
        m.startSpeed = new ParticleSystem.MinMaxCurve(250f, 600f);
        m.startSize = new ParticleSystem.MinMaxCurve(40f, 80f);
        m.startRotation = new ParticleSystem.MinMaxCurve(0f, 45f);
        m.startColor = new ParticleSystem.MinMaxGradient(Palette.White, tint);
        ps.emission.rateOverTime = 10f;
        // 26 particles at once, plus about 12 more from the rate of 10 a second over 1.2 seconds.
        // The longest-lived are gone about 2.6 seconds after the start.
        ps.emission.SetBursts(new ParticleSystem.Burst(0f, 26));
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 60f;
        go.AddComponent<UiParticles>();
        return go;
    }
}

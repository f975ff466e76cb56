/*
 * Builds the bathroom task object in code: Build makes the root with its step machine, hands each
 * close-up to its own method, then hides both. BuildWashbasin and BuildBath create the tools and
 * effects and store them in the TaskManagerBathroom fields and lists that the steps later read.
 * Small helpers give an object its sprite, its trigger collider with a TaskObjectRemade, or its
 * hide animator. The step code reaches some parts by child index, so the order in which children
 * are created is part of the contract.
 */
using System.Numerics;
using Tamsel.Art.Bathroom;
using Tamsel.Engine;

namespace Tamsel.House.Care;

/// <summary>
/// The template of the bathroom task object: the step machine on the root, child 0 the washbasin
/// close-up (one themed set per bathroom theme with its faucet, the glass and brush, the toothpaste,
/// the paste brush, the hands, the face towel, the tap's water and three hints), child 1 the bath
/// close-up (one themed tub per theme, the shampoo, the rubbing hands, the shower and the hair towel),
/// and a "ReleaseInput" strip along the top that lets go of a tool dragged under the top banner.
/// Both sets start hidden; the house hands the step machine its own objects after each copy.
/// </summary>
public static class BathroomTaskBuilder
{
    /// <summary>
    /// Sorting layer of the tools, counters, tubs and effects; the walls go on "Background"
    /// instead, at order -20, so they stay apart from these order numbers.
    /// </summary>
    public const string Layer = "Foreground";
    /// <summary>
    /// Both theme loops run from 0 to 4 and ask the art for each index, so a higher count needs
    /// matching art for the basin wall, counter, faucet, bath wall and tub.
    /// </summary>
    public const int ThemeCount = 5;

    /// <summary>Tool homes in the close-ups, in view units.</summary>
    public static readonly Vector2 GlassAt = new(-2.5f, -1.2f), GlassBrushAt = new(-2.45f, -0.85f), TubeAt = new(2.5f, -1.0f),
        PasteBrushAt = new(-1.15f, -2.05f), HandsAt = new(0f, -4.3f), FaceTowelAt = new(2.55f, 1.6f),
        ShampooAt = new(2.55f, -0.3f), RubHandsAt = new(-2.45f, -0.3f), ShowerAt = new(2.3f, 3.2f), HairTowelAt = new(-2.5f, 2.4f);

    /// <summary>
    /// Wraps Build, so whoever instantiates the template gets the whole tree, with the references
    /// between its parts already set.
    /// </summary>
    public static readonly Prefab Prefab = new("BathroomTaskObj", Build);

    /// <summary>
    /// The sets are filled while active and hidden only at the end. The washbasin has to be created
    /// before the bath to keep them as child 0 and child 1.
    /// </summary>
    public static GameObject Build(Transform? parent)
    {
        var root = new GameObject("BathroomTaskObj", parent);
        var task = root.AddComponent<TaskManagerBathroom>();
        var basin = new GameObject("Washbasin", root.transform);
        var bath = new GameObject("Bath", root.transform);
        BuildWashbasin(basin.transform, task);
        BuildBath(bath.transform, task);

        var release = new GameObject("ReleaseInput", root.transform) { tag = TaskObjectRemade.ReleaseInputTag, layer = 2 };
        release.transform.localPosition = new Vector3(0f, 6.1f, 0f);
        var strip = release.AddComponent<BoxCollider2D>();
        // Centred at y 6.1 and 1.4 high, the strip covers y 5.4 to 6.8, and x -3.7 to 3.7. It is a
        // trigger, so it reports overlap without pushing anything.
        strip.size = new Vector2(7.4f, 1.4f);
        strip.isTrigger = true;

        basin.SetActive(false);
        bath.SetActive(false);
        return root;
    }

    // ---- washbasin ---------------------------------------------------------------------------------

    private static void BuildWashbasin(Transform set, TaskManagerBathroom task)
    {
        for (int t = 0; t < ThemeCount; t++)
        {
            // One faucet per theme joins task.robinet in loop order, so the list index equals the
            // theme number. Only theme 0 is left showing, and another theme has to be switched on
            // from outside.
            var theme = new GameObject("Theme" + t, set).transform;
            Picture(theme, "BasinWall", Center(BathViewArt.BasinWallArea), BathViewArt.BasinWall(t), "Background", -20);
            Picture(theme, "Counter", Center(BathViewArt.CounterArea), BathViewArt.Counter(t), Layer, 0);
            var faucet = Picture(theme, "Faucet" + t, Center(BathViewArt.FaucetArea), BathViewArt.Faucet(t), Layer, 2).gameObject;
            Tool(faucet, TaskObjectRemade.objectBehaviour.Click, new Vector2(1.4f, 1.2f));
            task.robinet.Add(faucet);
            theme.gameObject.SetActive(t == 0);
        }

        task.glass = Picture(set, "Glass", GlassAt, BathToolArt.Glass, Layer, 4).gameObject;
        // The brush sits at zero inside a holder that carries the position, so an animation that
        // writes the brush's local position moves it relative to the glass and not to the whole
        // set.
        var holder = new GameObject("GlassBrushHolder", set).transform;
        holder.localPosition = new Vector3(GlassBrushAt, 0f);
        var glassBrush = Picture(holder, "periutaInPahar", Vector2.Zero, BathToolArt.GlassBrush, Layer, 3).gameObject;
        Tool(glassBrush, TaskObjectRemade.objectBehaviour.Click, new Vector2(1.0f, 1.8f));
        var hop = glassBrush.AddComponent<Animator>();
        hop.runtimeAnimatorController = BathroomAnimators.GlassBrush();
        // Off until the first step enables it; an enabled animator would start its default state
        // as soon as the set is shown.
        hop.enabled = false;
        task.periutaInPahar = glassBrush;
        // The hint is offset from the brush's home: -2.45 + 0.1 and -0.85 + 0.2 put it at (-2.35,
        // -0.65). Moving GlassBrushAt moves both.
        task.HintClickPeriuta = BathroomHints.Tap(set, "HintClickPeriuta", GlassBrushAt + new Vector2(0.1f, 0.2f));

        // The toothpaste: its child 0 a soft glow (hidden while it is dragged), child 1 the tube.
        var tube = new GameObject(TaskObjectRemade.Names.Toothpaste, set);
        tube.transform.localPosition = new Vector3(TubeAt, 0f);
        // The glow picture is one level down, in child 0, and the tube picture is child 1.
        // PasteDone looks them up by these indices to lower their sorting order, so keep this
        // nesting and order.
        var halo = new GameObject("Glow", tube.transform);
        Picture(halo.transform, "GlowPicture", Vector2.Zero, BathToolArt.Halo, Layer, 4);
        Picture(tube.transform, "Tube", Vector2.Zero, BathToolArt.Tube, Layer, 5);
        Tool(tube, TaskObjectRemade.objectBehaviour.Drag, new Vector2(1.1f, 1.6f));
        var bob = tube.AddComponent<Animator>();
        bob.runtimeAnimatorController = BathroomAnimators.TubeBob();
        bob.enabled = false;
        task.tubPasteDeDinti = tube;

        // The paste brush: child 0 the brush, child 1 its head (the paste strand, the done sparkle and,
        // on child 3, the brushing bubbles).
        var brush = new GameObject(TaskObjectRemade.Names.Brush, set);
        brush.transform.localPosition = new Vector3(PasteBrushAt, 0f);
        Picture(brush.transform, "Picture", Vector2.Zero, BathToolArt.Brush, Layer, 6);
        var head = new GameObject("Head", brush.transform).transform;
        head.localPosition = new Vector3(0.67f, 0.2f, 0f);
        // An empty first child that holds index 0, so the strand, the sparkle and the bubbles land
        // on 1, 2 and 3.
        new GameObject("Bristles", head);
        var paste = Picture(head, "pastaDeDinti", new Vector2(-0.3f, 0.1f), BathToolArt.Paste, Layer, 7).gameObject;
        // The strand starts at 2% of its width, practically invisible. Its animator is off until
        // the tube first touches the brush.
        paste.transform.localScale = new Vector3(0.02f, 1f, 1f);
        var strand = paste.AddComponent<Animator>();
        strand.runtimeAnimatorController = BathroomAnimators.PasteStrand();
        strand.enabled = false;
        // It sits beside the strand's animator so that the end of the clip can call it. That call
        // reaches ProcessStep with nextstep true, the only way the paste step ends.
        paste.AddComponent<ProcessStepForced>();
        task.pastaDeDinti = paste;
        // It plays on awake, so PasteDone only has to activate it; it is hidden again at once to
        // keep it from playing early.
        var done = BathroomEffects.Make(head, "EffectDonePusPasta", Vector2.Zero, BathroomEffects.Kind.Sparkles, Layer, 12, playOnAwake: true);
        done.gameObject.SetActive(false);
        task.EffectDonePusPasta = done.gameObject;
        task.brushEffectps = BathroomEffects.Make(head, "brushEffectps", Vector2.Zero, BathroomEffects.Kind.Bubbles, Layer, 11);
        var brushTool = Tool(brush, TaskObjectRemade.objectBehaviour.Drag, new Vector2(2.0f, 0.9f));
        brushTool.thisObjectCollider!.offset = new Vector2(0.1f, 0.05f);
        // The tube's target is the brush's collider, so both tools must exist by now. This is the
        // one target wired here; the other dragged tools need theirs set before Touching can
        // return true for them.
        task.tubPasteDeDinti.GetComponent<TaskObjectRemade>()!.shouldTouchCollider = brushTool.thisObjectCollider;
        task.periutaDePusPasta = brush;
        brush.SetActive(false);
        task.HintPusPastaDeDinti = BathroomHints.Drag(set, "HintPusPastaDeDinti", TubeAt, PasteBrushAt + new Vector2(0.6f, 0.2f));

        // The tap's water over the sink.
        var water = BathroomEffects.Make(set, "waterFlowingEffect", new Vector2(0.38f, -1.5f), BathroomEffects.Kind.TapWater, Layer, 2);
        // The stream is a child of the effect, so hiding or showing waterFlowingEffect takes the
        // picture along.
        Picture(water.transform, "Stream", new Vector2(0f, -0.38f), BathToolArt.Stream, Layer, 1);
        task.waterFlowingEffect = water;
        water.gameObject.SetActive(false);
        task.HintClickRobinet = BathroomHints.Tap(set, "HintClickRobinet", Center(BathViewArt.FaucetArea) + new Vector2(0.1f, 0.1f));

        // The washing hands: child 0 the picture, child 3 the splash.
        var hands = new GameObject(TaskObjectRemade.Names.Hands, set);
        hands.transform.localPosition = new Vector3(HandsAt, 0f);
        Picture(hands.transform, "Picture", Vector2.Zero, BathToolArt.Hands, Layer, 8);
        // Two empty children fill indices 1 and 2, which keeps the splash on child 3.
        new GameObject("Spare1", hands.transform);
        new GameObject("Spare2", hands.transform);
        task.effectManute = BathroomEffects.Make(hands.transform, "effectManute", new Vector2(0f, 0.3f), BathroomEffects.Kind.Splash, Layer, 9);
        Tool(hands, TaskObjectRemade.objectBehaviour.Drag, new Vector2(1.9f, 1.2f));
        // The animator goes on the root, because FaceWashDone calls PlayHide on this very object
        // and not on its picture.
        Hideable(hands);
        task.manuteSpalat = hands;
        hands.SetActive(false);

        // Here the sprite, the collider and the hide animator share one object, with no picture
        // child. Towel(false) gives the face towel's sprite, Towel(true) the hair towel's.
        var towel = Picture(set, TaskObjectRemade.Names.Towel, FaceTowelAt, BathToolArt.Towel(false), Layer, 8).gameObject;
        Tool(towel, TaskObjectRemade.objectBehaviour.Drag, new Vector2(1.4f, 1.5f));
        Hideable(towel);
        task.prosopStersFata = towel;
        towel.SetActive(false);
    }

    // ---- bath ----------------------------------------------------------------------------------------------

    private static void BuildBath(Transform set, TaskManagerBathroom task)
    {
        for (int t = 0; t < ThemeCount; t++)
        {
            var theme = new GameObject("Tub" + t, set).transform;
            Picture(theme, "BathWall", Center(BathViewArt.BathWallArea), BathViewArt.BathWall(t), "Background", -20);
            Picture(theme, "Tub", Center(BathViewArt.TubArea), BathViewArt.Tub(t), Layer, 0);
            // As with the faucets, the index in task.cada is the theme number, and only tub 0
            // starts visible.
            task.cada.Add(theme.gameObject);
            theme.gameObject.SetActive(t == 0);
        }

        var shampoo = new GameObject(TaskObjectRemade.Names.Shampoo, set);
        shampoo.transform.localPosition = new Vector3(ShampooAt, 0f);
        var bottle = Picture(shampoo.transform, "Bottle", Vector2.Zero, BathToolArt.Shampoo, Layer, 6).gameObject;
        // The animator belongs to the bottle, child 0, because ProcessBath fetches it with
        // ChildAnimator(samponPeParObj, 0). The root holds the collider and is what gets dragged.
        bottle.AddComponent<Animator>().runtimeAnimatorController = BathroomAnimators.ShampooBottle();
        Tool(shampoo, TaskObjectRemade.objectBehaviour.Drag, new Vector2(1.0f, 1.5f));
        task.samponPeParObj = shampoo;
        shampoo.SetActive(false);

        // The rubbing hands: child 0 the picture (it plays "HIDE"), with the rubbing bubbles on its child 3.
        var hands = new GameObject(TaskObjectRemade.Names.Hands, set);
        hands.transform.localPosition = new Vector3(RubHandsAt, 0f);
        var picture = Picture(hands.transform, "Picture", Vector2.Zero, BathToolArt.RubHands, Layer, 8).gameObject;
        // The forced finish plays "HIDE" through ChildAnimator(manuteSpalatPar, 0), so the
        // animator must be on this picture. These hands therefore do not use Hideable, which would
        // put it on the root.
        picture.AddComponent<Animator>().runtimeAnimatorController = BathroomAnimators.ToolHide();
        new GameObject("Spare0", picture.transform);
        new GameObject("Spare1", picture.transform);
        new GameObject("Spare2", picture.transform);
        task.particuleManuteSpalat = BathroomEffects.Make(picture.transform, "particuleManuteSpalat", new Vector2(0f, 0.3f), BathroomEffects.Kind.Bubbles, Layer, 9);
        Tool(hands, TaskObjectRemade.objectBehaviour.Drag, new Vector2(1.9f, 1.3f));
        task.manuteSpalatPar = hands;
        hands.SetActive(false);

        // The shower: child 0 the head, whose child 0 is the water.
        var shower = new GameObject(TaskObjectRemade.Names.Shower, set);
        shower.transform.localPosition = new Vector3(ShowerAt, 0f);
        var showerHead = Picture(shower.transform, "Head", Vector2.Zero, BathToolArt.ShowerHead, Layer, 8).gameObject;
        task.waterDropsDusPS = BathroomEffects.Make(showerHead.transform, "waterDropsDusPS", new Vector2(-0.3f, -0.6f), BathroomEffects.Kind.ShowerWater, Layer, 9);
        Tool(shower, TaskObjectRemade.objectBehaviour.Drag, new Vector2(1.4f, 1.6f));
        // ShowerStop hides the shower through PlayHide(dusObj), which looks for the animator on
        // the root.
        Hideable(shower);
        task.dusObj = shower;
        shower.SetActive(false);

        var towel = Picture(set, TaskObjectRemade.Names.Towel, HairTowelAt, BathToolArt.Towel(true), Layer, 8).gameObject;
        Tool(towel, TaskObjectRemade.objectBehaviour.Drag, new Vector2(1.4f, 1.5f));
        Hideable(towel);
        task.prosopStersPar = towel;
        towel.SetActive(false);
    }

    // ---- helpers ------------------------------------------------------------------------------------------

    private static Vector2 Center(RectF r) => new(r.x + r.width * 0.5f, r.y + r.height * 0.5f);

    /// <summary>
    /// Places the sprite at a local position with z 0, so what lies in front is decided by sorting
    /// layer and order, not by depth. The renderer is returned so callers can go on to its object.
    /// </summary>
    internal static SpriteRenderer Picture(Transform parent, string name, Vector2 at, Sprite sprite, string layer, int order)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(at, 0f);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        return r;
    }

    /// <summary>
    /// Gives the object a trigger box and a TaskObjectRemade that knows this box as its own side of
    /// the contact test. The box is centred on the object; the paste brush shifts it afterwards
    /// through the returned tool. shouldTouchCollider stays unset here.
    /// </summary>
    private static TaskObjectRemade Tool(GameObject go, TaskObjectRemade.objectBehaviour behaviour, Vector2 size)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = true;
        var tool = go.AddComponent<TaskObjectRemade>();
        tool.cObjectBehavior = behaviour;
        tool.thisObjectCollider = box;
        return tool;
    }

    /// <summary>
    /// For tools whose root plays "HIDE"; PlayHide does nothing on an object without an animator.
    /// </summary>
    private static void Hideable(GameObject go) => go.AddComponent<Animator>().runtimeAnimatorController = BathroomAnimators.ToolHide();
}

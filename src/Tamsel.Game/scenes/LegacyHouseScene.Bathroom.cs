/*
 * Builds the bathroom's object tree in code and hands references to the legacy components that run
 * it. BuildBathroom makes a hidden steps object with a sink view and a bath view, then the taps,
 * hints and progress bar, fills both views, and finally wires the results together. Later stages
 * take objects from earlier ones, so the order of its calls matters. The small helpers below it
 * each build one kind of object, and nearly everything meant to appear later is left inactive.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Art.Rooms;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.Legacy;

namespace Tamsel.Scenes;

// The bathroom: the washbasin and the bathtub as tap targets, the close-up with its eight tools, the
// progress bar, the camera's white fades that switch the views, and the hints between the two places.
public static partial class LegacyHouseScene
{
    /// <summary>
    /// A game object layer number, which Area puts on its colliders; it is unrelated to the sorting
    /// layer name below.
    /// </summary>
    private const int PassThrough = 2;
    private const string Tools = "Foreground";

    /// <summary>
    /// Run BuildCharacter first: it returns the rig and sets gm.tamselPlayer and gm.TamselsMasks,
    /// both read here. The bathroom, its backgrounds, the camera and the needs UI must also be in
    /// place on gm.
    /// </summary>
    private static void BuildBathroom(GameManager gm, TamselRig rig)
    {
        // Hints and taps hang from the room's first child and not from the steps, so they do not
        // depend on the hidden close-up tree being active.
        var extras = gm.Bathroom.transform.GetChild(0);
        var steps = new GameObject("BathroomSteps");
        var sinkView = new GameObject("SinkView", steps.transform);
        var bathView = new GameObject("BathView", steps.transform);
        // Both views and their parent start inactive, so a close-up shows only when the steps
        // object and that view are both switched on.
        sinkView.SetActive(false);
        bathView.SetActive(false);
        steps.SetActive(false);
        LegacyAnimators.Attach(steps, LegacyAnimators.Of("LegacyBathroomSteps", LegacyAnimators.Still("Idle"),
            LegacyAnimators.Still("FinishBrushTeethStep", 0.5f), LegacyAnimators.Still("ToothbrushFromGlassToPlace", 0.5f)));

        // Made ahead of the taps because Tap stores it in each one's forCloseBtn.
        var close = new GameObject("CloseBathStep").AddComponent<ClickOnButton>();
        close.gameManager = gm;
        close.Bathroom_Steps = steps;

        var views = gm.cameraInGame!.gameObject.AddComponent<FunctionsOnAnimations>();
        views._systemGameManager = gm._systemGameManager;
        views.Backgrounds_Bathroom = gm.BathroomBackgrounds;
        views.Bathroom_Steps = steps;
        views.sink = sinkView;
        views.bathtub = bathView;
        views.Tamsel_Outfits = gm.tamselPlayer.outfits;
        views.Tamsel_Mask_All = rig.Legs;
        // Five empty, inactive children with indexes 0 to 4, the same range the theme is clamped
        // to further down.
        var bathMasks = new GameObject("BathMasks", gm.tamselPlayer.transform);
        for (int t = 0; t < 5; t++) new GameObject("Theme" + t, bathMasks.transform).SetActive(false);
        bathMasks.SetActive(false);
        views.Tamsel_Masks_bathtub = bathMasks;

        var bar = ProgressBar(gm);
        var hintSink = Glow(extras, "HintSink", new Vector3(-1.76f, 1.9f, 0));
        var hintBathtub = Glow(extras, "HintBathtub", new Vector3(1.85f, 1.6f, 0));

        // The two areas must not overlap. The sink's spans x from -2.91 to -0.61 (-1.76 ± 1.15)
        // and the tub's from 0.05 to 3.65 (1.85 ± 1.8), which leaves a gap of 0.66. Each hint
        // shares its tap's x and sits just above the top edge.
        var sinkTap = Tap(extras, "WashbasinTap", new Vector3(-1.76f, -0.1f, 0), new Vector2(2.3f, 3.7f), WakeUpAndSleep.ObjectClick.sink, gm, close);
        var tubTap = Tap(extras, "BathtubTap", new Vector3(1.85f, -0.35f, 0), new Vector2(3.6f, 3.2f), WakeUpAndSleep.ObjectClick.BathtubBathroom, gm, close);

        // Each close-up keeps the bathroom's walls and furniture behind it, in the theme the room shows.
        int theme = Math.Clamp(SaveDataSystemTheme(1), 0, 4);
        // A saved theme of 7 becomes 4, and text that does not parse gives 0. The backgrounds need
        // a child at the resulting index. The pictures are copied once, so nothing here follows a
        // later change of theme.
        foreach (var view in new[] { sinkView.transform, bathView.transform })
        {
            CopyBackdrop(gm.BathroomBackgrounds.transform.GetChild(theme), view);
            AddCloseUpBathToys(view, theme, gm);
        }
        var sink = BuildSinkTools(sinkView.transform, gm, rig, steps, bar);
        // Both taps receive the whole set of sink tools, and the bath tools after them, whichever
        // place they stand for.
        foreach (var tap in new[] { sinkTap, tubTap })
        {
            (tap.Backgrounds_Bathroom, tap.Bathroom_Steps, tap.progressBar, tap.hintSink, tap.hintBathtub) = (gm.BathroomBackgrounds, steps, bar, hintSink, hintBathtub);
            (tap.toothbrush, tap.Toothbrush_and_paste, tap.toothpaste, tap.hands, tap.towel, tap.faucet) = (sink.glassBrush, sink.rig, sink.tube, sink.hands, sink.towel, sink.faucet);
            (tap.waterdropsTamsel, tap.bubbles, tap.sparkleEffectFaceSink, tap.hintHandsOnFace, tap.foamTamsel) = (sink.drops, sink.bubbles, sink.sparkle, sink.hintFace, sink.foam);
        }
        // Takes the finished sink tools as input, so it cannot move above BuildSinkTools.
        var bath = BuildBathTools(bathView.transform, gm, rig, bar, sink);
        foreach (var tap in new[] { sinkTap, tubTap })
            (tap.shampoo, tap.HintForShampoo, tap.HandsBathtub, tap.HintHandsBathtub, tap.ShowerBathtub, tap.TowelBathtub) = (bath.shampoo, bath.hintShampoo, bath.hands, bath.foamHolder, bath.shower, bath.towel);
        // Has to follow both tool builders, since it reaches only tools that already exist under
        // the steps. The true argument includes inactive objects; without it the tools, which Tool
        // creates inactive, would be missed.
        foreach (var tool in steps.GetComponentsInChildren<DragObjects>(true))
            (tool.hintSink, tool.hintBathtub) = (hintSink, hintBathtub);

        // The component must already be on the bathroom object; it is looked up here, not added.
        var action = gm.Bathroom.GetComponent<ActionOnRooms>()!;
        (action.hintSink, action.hintBathtub) = (hintSink, hintBathtub);
        // Child order is kept, so index i in this list is theme i.
        action.bathroomTypes = Enumerable.Range(0, gm.BathroomBackgrounds.transform.childCount).Select(i => gm.BathroomBackgrounds.transform.GetChild(i).gameObject).ToList();
    }

    /// <summary>The theme a room shows, as the legacy save holds it.</summary>
    private static int SaveDataSystemTheme(int room)
        => int.TryParse(SaveDataSystem.ReadNumber(SaveDataSystem.RoomThemeKey(room.ToString(System.Globalization.CultureInfo.InvariantCulture)), "0", SaveDataSystem.Themes), out int t) ? t : 0;

    /// <summary>Copies the pictures of a room theme (as they stand) under <paramref name="into"/>, behind the tools.</summary>
    private static void CopyBackdrop(Transform theme, Transform into)
    {
        var holder = new GameObject("Backdrop", into);
        foreach (var r in theme.gameObject.GetComponentsInChildren<SpriteRenderer>(true))
        {
            // The search also returns inactive pictures, so hidden ones are dropped here. Only the
            // picture's own flag and its direct parent's count; an inactive object higher up does
            // not stop the copy.
            if (!r.gameObject.activeSelf || !r.transform.parent!.gameObject.activeSelf) continue;
            // The toys come alive on their own (see the bath toys).
            if (r.gameObject.name is "Duck" || r.transform.parent!.gameObject.name is "FloatingBubble") continue;
            var copy = Sprite(holder.transform, r.gameObject.name, r.transform.position, r.sprite, r.sortingLayerName, r.sortingOrder);
            // World scale and rotation are written as local values, which matches the room only
            // while the holder and its parents stay unscaled and unrotated.
            copy.transform.localScale = r.transform.lossyScale;
            copy.transform.localRotation = r.transform.rotation;
            copy.color = r.color;
            copy.drawMode = r.drawMode;
            copy.size = r.size;
        }
    }

    private static WakeUpAndSleep Tap(Transform parent, string name, Vector3 at, Vector2 size, WakeUpAndSleep.ObjectClick kind, GameManager gm, ClickOnButton close)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        go.AddComponent<BoxCollider2D>().size = size;
        var tap = go.AddComponent<WakeUpAndSleep>();
        tap.objectClick = kind;
        tap.gameManager = gm;
        tap._systemGameManager = gm._systemGameManager;
        tap.forCloseBtn = close;
        tap.TamselsMasks = gm.TamselsMasks;
        return tap;
    }

    private static GameObject Glow(Transform parent, string name, Vector3 at)
    {
        var r = Sprite(parent, name, at, EffectSprites.Sparkle, Tools, 50);
        r.transform.localScale = new Vector3(1.6f, 1.6f, 1f);
        // While it plays, the pulse replaces the scale of 1.6 set above. Its first and last keys
        // are both 1.3, so the loop has no jump.
        var pulse = new AnimationClip("Pulse", 1f, loop: true).Add(Track.Scale("", (0f, new Vector3(1.3f)), (0.5f, new Vector3(1.8f)), (1f, new Vector3(1.3f))));
        LegacyAnimators.Attach(r.gameObject, LegacyAnimators.Of("LegacyGlow", pulse));
        r.gameObject.SetActive(false);
        return r.gameObject;
    }

    /// <summary>The progress bar under the banner: child 2 is the fill that "FillBar5Sec" raises over five seconds.</summary>
    private static GameObject ProgressBar(GameManager gm)
    {
        var canvas = gm.NeedsUI.transform.parent!;
        var back = UiBuilder.Image(canvas, "ProgressBar", Vector2.Zero, new Vector2(640, 90), Palette.Cream);
        back.cornerRadius = 45;
        back.raycastTarget = false;
        // The banner height is read once, so it must be set before the bar is built.
        Top(back.rectTransform, 0, gm.bannerHeight + 40);
        var frame = UiBuilder.Image(back.transform, "Frame", Vector2.Zero, new Vector2(600, 56), Palette.Outline.WithAlpha(0.15f));
        frame.cornerRadius = 28;
        UiBuilder.Image(back.transform, "Star", new Vector2(-300, 0), new Vector2(110, 110), Color.white, LegacyUiArt.Star).raycastTarget = false;
        var fill = UiBuilder.Image(back.transform, "Fill", Vector2.Zero, new Vector2(600, 56), Palette.Grass);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        // Frame and Star hold indexes 0 and 1, so the fill must stay third; a child inserted
        // before it would break lookup by index.
        fill.transform.SetSiblingIndex(2);
        // Showing holds the fill at 0 for its 0.3 seconds, clearing what an earlier run left at 1.
        // Hiding changes only the scale and ends at zero, so the bar needs the show clip to return
        // to full size.
        LegacyAnimators.Attach(back.gameObject, LegacyAnimators.Of("LegacyProgressBar", LegacyAnimators.Still("Idle"),
            new AnimationClip("FillBar5Sec", 5f).Add(Track.Fill("Fill", (0f, 0f), (5f, 1f))),
            new AnimationClip("ShowProgressBarAnim", 0.3f).Add(Track.Fill("Fill", (0f, 0f), (0.3f, 0f)), Track.Scale("", (0f, new Vector3(0.3f)), (0.3f, Vector3.One))),
            new AnimationClip("HideProgressBarAnim", 0.4f).Add(Track.Scale("", (0f, Vector3.One), (0.4f, Vector3.Zero)))));
        back.gameObject.SetActive(false);
        return back.gameObject;
    }

    /// <summary>
    /// Unlike Tool, this leaves its object active and returns the collider itself.
    /// </summary>
    private static BoxCollider2D Area(Transform parent, string name, Vector3 at, Vector2 size)
    {
        var go = new GameObject(name, parent) { layer = PassThrough };
        go.transform.localPosition = at;
        var c = go.AddComponent<BoxCollider2D>();
        c.size = size;
        return c;
    }

    /// <summary>
    /// The object is made inactive before the component is added, so the step and managers are
    /// filled in before the tool can go live. The hints are not set here; BuildBathroom assigns
    /// them afterwards.
    /// </summary>
    private static DragObjects Tool(Transform parent, string name, Vector3 at, DragObjects.Steps step, GameManager gm, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        go.SetActive(false);
        // Every tool waits on the done layer until its turn puts it on the usable one.
        go.layer = DragObjects.DoneLayer;
        go.AddComponent<BoxCollider2D>().size = size;
        var tool = go.AddComponent<DragObjects>();
        tool.steps = step;
        tool._gameManager = gm;
        tool._systemGameManager = gm._systemGameManager;
        return tool;
    }

    /// <summary>
    /// Makes a controller with a single clip, whose name is the plain name while the controller's
    /// gets the prefix. Passing from 1 and to 0 turns the rise into a fade-out.
    /// </summary>
    private static AnimatorController AlphaRise(string name, string path, float seconds, float from = 0f, float to = 1f) =>
        LegacyAnimators.Of("Legacy" + name, new AnimationClip(name, seconds).Add(Track.Alpha(path, (0f, from), (seconds, to))));
}

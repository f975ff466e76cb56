using System.Numerics;
using Tamsel.Art;
using Tamsel.Art.Bathroom;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.House.Care;

namespace Tamsel.Scenes;

// The house's side of the bathroom routines: the task template and its first copy, the hints in the
// room (under ForMount_BathStep), the foam, drops and sparkles on the character's head, the progress
// bar with the close button, and the zooms' full-screen cover.
public static partial class HouseScene
{
    /// <summary>Canvas order of the zooms' cover: over the house interface, under the curtain.</summary>
    public const int BathCoverOrder = 30;

    private static void BuildBathroom(HouseManager house)
    {
        house.BathroomTaskPrefab = BathroomTaskBuilder.Prefab;
        BuildBathHints(house);
        BuildHeadEffects(house);
        BuildBathStepUi(house);
        if (house.MingamesTask != null && house.MingamesTask.transform.childCount > 0)
            Engine.EngineObject.Destroy(house.MingamesTask.transform.GetChild(0).gameObject);
        house.createANew();
    }

    private static void BuildBathHints(HouseManager house)
    {
        var mount = new GameObject("ForMount_BathStep").transform;
        house.ForMount_BathStep = mount.gameObject;
        // Targets on the character, in view units (it stands at x 0 about a quarter unit up).
        var mouth = new Vector2(0.15f, -0.35f);
        var face = new Vector2(0.2f, 0.2f);
        var hair = new Vector2(0.2f, 0.95f);
        house.hintBrushTeeth = BathroomHints.Drag(mount, "hintBrushTeeth", BathroomTaskBuilder.PasteBrushAt + new Vector2(0.6f, 0f), mouth);
        house.hintManuteFata = BathroomHints.Drag(mount, "hintManuteFata", BathroomTaskBuilder.HandsAt, face);
        house.hintProsopStersFata = BathroomHints.Drag(mount, "hintProsopStersFata", BathroomTaskBuilder.FaceTowelAt, face);
        house.hintSamponPePar = BathroomHints.Drag(mount, "hintSamponPePar", BathroomTaskBuilder.ShampooAt, hair);
        house.hintManuteSpalatPar = BathroomHints.Drag(mount, "hintManuteSpalatPar", BathroomTaskBuilder.RubHandsAt, hair);
        house.hintDus = BathroomHints.Drag(mount, "hintDus", BathroomTaskBuilder.ShowerAt, hair + new Vector2(0.4f, 0.6f));
        house.hintProsopStersPar = BathroomHints.Drag(mount, "hintProsopStersPar", BathroomTaskBuilder.HairTowelAt, hair);
        mount.gameObject.SetActive(false);
    }

    // On the head, so foam and drops follow every nod of the character. Head-local units: the face's
    // centre at (0, 1.08), the mouth at (0, 0.58), the top of the hair near (0, 2.1).
    private static void BuildHeadEffects(HouseManager house)
    {
        var face = house.faceTamselCollider;
        if (face == null || face.transform.parent is not { } head) return;
        var fx = new GameObject("BathFx", head).transform;
        const string L = TamselRigBuilder.SortingLayer;

        house.foamBrushEffectps = BathroomEffects.Make(fx, "foamBrushEffectps", new Vector2(0f, 0.5f), BathroomEffects.Kind.MouthFoam, L, 21, playOnAwake: true);
        house.foamBrushEffectps.gameObject.SetActive(false);
        house.sparkleBrushEffectps = BathroomEffects.Make(fx, "sparkleBrushEffectps", new Vector2(0f, 0.6f), BathroomEffects.Kind.Sparkles, L, 45, playOnAwake: true);
        house.sparkleBrushEffectps.gameObject.SetActive(false);
        house.stersFataSparkles = BathroomEffects.Make(fx, "stersFataSparkles", new Vector2(0f, 1.2f), BathroomEffects.Kind.Sparkles, L, 45, playOnAwake: true);
        house.stersFataSparkles.gameObject.SetActive(false);

        var faceDrops = new GameObject("faceAnimationPicaturi", fx);
        faceDrops.transform.localPosition = new Vector3(0f, 1.0f, 0f);
        var drops = new GameObject("Drops", faceDrops.transform).transform;
        Vector2[] onFace = { new(-0.75f, 0.25f), new(0.7f, 0.35f), new(-0.35f, -0.35f), new(0.45f, -0.3f), new(0.05f, 0.55f), new(-0.9f, -0.2f) };
        foreach (var p in onFace) BathroomTaskBuilder.Picture(drops, "Drop", p, BathToolArt.Drop, L, 19);
        var faceAnimator = faceDrops.AddComponent<Animator>();
        faceAnimator.runtimeAnimatorController = BathroomAnimators.WaterDrops();
        house.faceAnimationPicaturi = faceAnimator;
        faceDrops.SetActive(false);

        // The shampoo foam: its box is the shampoo's target; "Bubbles" grows while the bottle pours.
        var shampooFoam = TargetArea(fx, "spumaSamponPePar", new Vector2(0f, 1.85f), new Vector2(2.4f, 1.1f));
        BathroomTaskBuilder.Picture(shampooFoam.transform, "Bubbles", new Vector2(0f, 0.15f), BathToolArt.Lather, L, 21);
        shampooFoam.AddComponent<Animator>().runtimeAnimatorController = BathroomAnimators.ShampooFoam();
        house.spumaSamponPePar = shampooFoam;
        shampooFoam.SetActive(false);

        // The rubbed lather: children 0 to 2 its bubbles, child 3 the lather itself.
        var rubbed = TargetArea(fx, "spumaSpalatPar", new Vector2(0f, 1.85f), new Vector2(2.4f, 1.2f));
        for (int i = 0; i < 3; i++)
            BathroomEffects.Make(rubbed.transform, "Bubbles" + i, new Vector2(-0.8f + i * 0.8f, 0.2f), BathroomEffects.Kind.FoamBubbles, L, 23);
        var lather = BathroomTaskBuilder.Picture(rubbed.transform, "Lather", new Vector2(0f, 0.2f), BathToolArt.Lather, L, 22);
        lather.transform.localScale = new Vector3(1.12f, 1.2f, 1f);
        house.spumaSpalatPar = rubbed;
        rubbed.SetActive(false);

        // The wet hair: its own box (the shower's and the towel's target), then eight wet spots.
        var wet = TargetArea(fx, "waterDropsHair", new Vector2(0f, 1.75f), new Vector2(2.6f, 1.3f));
        var spots = new GameObject("Drops", wet.transform).transform;
        for (int k = 0; k < 8; k++)
        {
            float a = MathF.PI * (k + 0.5f) / 8f;
            var at = new Vector2(-MathF.Cos(a) * 1.05f, MathF.Sin(a) * 0.5f - 0.15f + (k % 2) * 0.12f);
            var spot = BathroomTaskBuilder.Picture(spots, "Spot" + (k + 1), at, BathToolArt.Drop, L, 21).gameObject;
            spot.layer = IgnoreRaycast;
            var box = spot.AddComponent<BoxCollider2D>();
            box.size = new Vector2(0.45f, 0.5f);
            box.isTrigger = true;
        }
        wet.AddComponent<Animator>().runtimeAnimatorController = BathroomAnimators.WaterDrops();
        house.waterDropsHair = wet;
        wet.SetActive(false);
    }

    private const int IgnoreRaycast = 2;

    private static GameObject TargetArea(Transform parent, string name, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name, parent) { layer = IgnoreRaycast };
        go.transform.localPosition = new Vector3(at, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = true;
        return go;
    }

    // The bar's frame holds the bar and the close button: shown for a whole routine, while the bar
    // itself shows only in the steps that fill it.
    private static void BuildBathStepUi(HouseManager house)
    {
        var canvas = UiBuilder.Canvas("BathStepCanvas", HudSortingOrder + 1);
        var frame = UiBuilder.Stretch(canvas.transform, "BathStepFrame");
        var bar = UiBuilder.Image(frame, "progressBarBrushTeeth", new Vector2(-30, 560), new Vector2(BathUiArt.BarW, BathUiArt.BarH), Color.white, BathUiArt.BarFrame);
        bar.raycastTarget = false;
        var fill = UiBuilder.Image(bar.transform, "Fill", Vector2.Zero, new Vector2(BathUiArt.BarW, BathUiArt.BarH), Color.white, BathUiArt.BarFill);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillOrigin = 0;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        var badge = UiBuilder.Image(bar.transform, "Badge", new Vector2(-BathUiArt.BarW / 2f - 10, 6), new Vector2(150, 150), Color.white, HouseUiArt.BrushTeethButton);
        badge.raycastTarget = false;
        var animator = bar.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = BathroomAnimators.ProgressBar();
        bar.gameObject.AddComponent<ProcessStepForced>();
        house.progressBarBrushTeeth = animator;
        bar.gameObject.SetActive(false);

        // Where nothing of the room lies under it, so a second quick tap after it hides does nothing.
        house.BathStepCloseButton = RoundButton(frame, "BathStepCloseButton", new Vector2(430, 400), 150, HouseUiArt.CloseButton, null).gameObject;
        frame.gameObject.SetActive(false);

        var cover = UiBuilder.Canvas("BathCoverCanvas", BathCoverOrder);
        var fade = UiBuilder.Image(cover.transform, "FadeImage", Vector2.Zero, Vector2.Zero, Palette.Cream.WithAlpha(0f));
        UiBuilder.Fill(fade.rectTransform);
        fade.cornerRadius = FlatCorner;
        fade.raycastTarget = false;
        house.FadeImage = fade;
    }
}

/*
 * Builds the draggable and tappable tools of the sink and bath close-ups, with their hints,
 * particles and clips, and wires them to one another. BuildSinkTools has to come first, because
 * BuildBathTools takes its record and reuses its sparkle. Each builder creates its objects, then
 * in a closing loop gives all its DragObjects tools the same set of references, so a tool can
 * reach the others whichever step it serves. Clips find their targets by child name, and some
 * children are placed by index, so renaming or reordering objects can break the steps.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.Legacy;

namespace Tamsel.Scenes;

// The tools of the two close-ups, placed around the character's face (about y -0.7) and head.
public static partial class LegacyHouseScene
{
    /// <summary>
    /// Hands the finished objects back to the caller. Here rig is the brush with its paste, not the
    /// character's TamselRig, and foam is the foam on the mouth.
    /// </summary>
    private sealed record SinkTools(GameObject glassBrush, GameObject rig, GameObject tube, GameObject hands, GameObject towel, GameObject faucet,
        GameObject drops, ParticleSystem bubbles, GameObject sparkle, GameObject hintFace, GameObject foam);

    /// <summary>
    /// foamHolder is the outer parent of both the hand hint and the foam, not the FoamOnHead object
    /// that carries the collider; hands are the lathering hands.
    /// </summary>
    private sealed record BathTools(GameObject shampoo, GameObject hintShampoo, GameObject hands, GameObject foamHolder, GameObject shower, GameObject towel);

    /// <summary>
    /// Centre of the face in the view's space. The sink's sparkle, hint, bubbles and drops and the
    /// bath's drops and towel hint are placed from it; the shampoo and its foam use the higher head
    /// point instead.
    /// </summary>
    private static readonly Vector3 Face = new(0f, -0.75f, 0f);

    private static SinkTools BuildSinkTools(Transform view, GameManager gm, TamselRig rig, GameObject steps, GameObject bar)
    {
        var sparkle = Sprite(view, "SparkleFace", Face + new Vector3(0.9f, 0.6f, 0), EffectSprites.Sparkle, Tools, 60).gameObject;
        sparkle.SetActive(false);
        var hintFace = Glow(view, "HintHandsOnFace", Face);

        // The toothbrush in its glass: a tap takes it out.
        var glassBrush = Sprite(view, "ToothbrushInGlass", new Vector3(2.4f, -3.4f, 0), LegacyBathArt.Toothbrush, Tools, 20).gameObject;
        glassBrush.transform.localRotation = 80f;
        // The glass and the faucet are tapped, not dragged, so they share this layer and carry
        // WakeUpAndSleep in place of DragObjects.
        glassBrush.layer = FunctionsOnAnimations.CloseUpTapLayer;
        glassBrush.AddComponent<BoxCollider2D>().size = new Vector2(1.8f, 0.9f);
        Glow(glassBrush.transform, "Hint", Vector3.Zero).SetActive(true);
        // Wired in two parts: the brush rig, the toothpaste and the steps are set at the end of
        // the method, once those objects exist.
        var take = glassBrush.AddComponent<WakeUpAndSleep>();
        take.objectClick = WakeUpAndSleep.ObjectClick.toothbrush;
        (take.gameManager, take._systemGameManager) = (gm, gm._systemGameManager);

        // The brush rig: child 0 the paste blob, child 1 the brush, child 2 the brush hint.
        var brushRig = new GameObject("ToothbrushAndPaste", view);
        brushRig.transform.localPosition = new Vector3(1.6f, -3.2f, 0);
        var blob = Sprite(brushRig.transform, "PasteBlob", new Vector3(0.55f, 0.2f, 0), LegacyBathArt.PasteBlob, Tools, 10);
        // Starts invisible; PasteFill brings it to full over 2.5 seconds and FadeOutAnim takes it
        // away over 5. The empty path in both clips means the blob itself.
        blob.color = Color.white.WithAlpha(0f);
        Sprite(blob.transform, "Shine", Vector3.Zero, EffectSprites.Sparkle, Tools, 12).gameObject.SetActive(false);
        var blobClips = LegacyAnimators.Of("LegacyPaste", new AnimationClip("PasteFill", 2.5f).Add(Track.Alpha("", (0f, 0f), (2.5f, 1f))),
            new AnimationClip("FadeOutAnim", 5f).Add(Track.Alpha("", (0f, 1f), (5f, 0f))));
        // Speed 0 holds the animator still until something raises it. The animators here whose
        // clips all change something are attached this way, while those that list a still clip
        // first are left running, as they have a pose to rest in.
        LegacyAnimators.Attach(blob.gameObject, blobClips).speed = 0f;
        var brush = Sprite(brushRig.transform, "Brush", Vector3.Zero, LegacyBathArt.Toothbrush, Tools, 9);
        brush.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(1.6f, 0.5f);
        // Hangs under the brush and not under the rig, so it moves with the brush and leaves the
        // rig's child order as it is.
        var foamPs = new GameObject("BrushFoam", brush.transform).AddComponent<ParticleSystem>();
        Bubbles(foamPs, 0.15f);
        Glow(brushRig.transform, "BrushHint", new Vector3(0.55f, 0.3f, 0));
        brushRig.AddComponent<BoxCollider2D>().size = new Vector2(1.8f, 0.7f);
        // Both this collider and the DragObjects below start disabled, and the rig itself is
        // hidden. All three have to be turned on before the brush can be dragged.
        brushRig.GetComponent<BoxCollider2D>()!.enabled = false;
        var brushTool = brushRig.AddComponent<DragObjects>();
        brushTool.steps = DragObjects.Steps.OnToothbrushForMouth;
        brushTool.enabled = false;
        brushRig.SetActive(false);

        var tube = Tool(view, "Toothpaste", new Vector3(-1.8f, -3.3f, 0), DragObjects.Steps.OnToothpasteForToothbrush, gm, new Vector2(1.4f, 0.8f));
        Sprite(tube.transform, "Tube", Vector3.Zero, LegacyBathArt.Toothpaste, Tools, 11);
        Area(tube.transform, "Nozzle", new Vector3(0.65f, 0, 0), new Vector2(0.4f, 0.4f));

        var mouthHint = Glow(rig.mouthTamselCollider.transform, "MouthHint", Vector3.Zero);
        var mouthGo = rig.mouthTamselCollider.gameObject;
        mouthGo.transform.SetAsLastSibling();
        // Puts the hint ahead of whatever children the mouth collider already has, so index 0 is
        // the hint.
        mouthHint.transform.SetSiblingIndex(0);

        // A child of the rig's mouth and sorted in the rig's layer, so the foam follows the
        // character and is drawn among its parts, unlike the tools.
        var foam = Sprite(rig.Mouth.transform, "FoamOnMouth", new Vector3(0, -0.05f, 0), LegacyBathArt.Foam, TamselRigBuilder.SortingLayer, 40);
        foam.transform.localScale = new Vector3(0.35f, 0.35f, 1f);
        foam.color = Color.white.WithAlpha(0f);
        LegacyAnimators.Attach(foam.gameObject, AlphaRise("ShowFoam", "", 3f)).speed = 0f;

        var bubbles = new GameObject("FaceBubbles", view).AddComponent<ParticleSystem>();
        bubbles.transform.localPosition = Face;
        Bubbles(bubbles, 0.6f);

        var drops = new GameObject("WaterDropsFace", view);
        drops.transform.localPosition = Face;
        var dropClip = new AnimationClip("ShowWaterDrops", 3f);
        // Six drops from x -0.9 to 0.9, with y alternating between -0.1 and 0.3. The clip turns
        // them on one after another, from 0.3 seconds for the first to 2.3 for the last. An eighth
        // would fall at 3.1, past the clip's 3 seconds.
        for (int i = 0; i < 6; i++)
        {
            var d = Sprite(drops.transform, "Drop" + i, new Vector3(-0.9f + i * 0.36f, (i % 2) * 0.4f - 0.1f, 0), LegacyBathArt.Drop, Tools, 30);
            d.gameObject.layer = PassThrough;
            d.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(0.3f, 0.3f);
            d.gameObject.SetActive(false);
            // The track finds the drop by its name, so this string must match the one given to the
            // sprite above.
            dropClip.Add(Track.Active("Drop" + i, (0f, false), (0.3f + i * 0.4f, true)));
        }
        LegacyAnimators.Attach(drops, LegacyAnimators.Of("LegacyDrops", LegacyAnimators.Still("DropWaterAnim"), dropClip));

        var hands = Tool(view, "Hands", new Vector3(0f, -3.4f, 0), DragObjects.Steps.OnHandForFace, gm, new Vector2(1.8f, 1.2f));
        Sprite(hands.transform, "Left", new Vector3(-0.4f, 0, 0), LegacyBathArt.Mitt, Tools, 20);
        // The same mitt picture mirrored, which makes it the other hand.
        Sprite(hands.transform, "Right", new Vector3(0.4f, 0, 0), LegacyBathArt.Mitt, Tools, 20).flipX = true;
        var handsArea = Area(hands.transform, "HandsArea", new Vector3(0, 0.3f, 0), new Vector2(0.8f, 0.6f));
        // Lets a clip on the hands fade the face bubbles: it ignores the animated object and
        // writes to the captured particle system. It sets the start colour, so it is the bubbles
        // still to come that turn fainter, over 2 seconds.
        Action<GameObject, float> bubblesAlpha = (_, a) => { var m = bubbles.main; m.startColor = new ParticleSystem.MinMaxGradient(Color.white.WithAlpha(a)); };
        LegacyAnimators.Attach(hands.gameObject, LegacyAnimators.Of("LegacyHands", LegacyAnimators.Still("Idle"),
            new AnimationClip("HideFoamFaceAnim", 2f).Add(Track.Float("", bubblesAlpha, (0f, 1f), (2f, 0f))),
            LegacyAnimators.Still("ShowHandsForFaceBathAnim", 0.3f), LegacyAnimators.Still("HideHandsForFaceBathAnim", 0.3f)));

        var towel = Tool(view, "SinkTowel", new Vector3(2.2f, -1.5f, 0), DragObjects.Steps.OnTowelForFace, gm, new Vector2(1.6f, 1.1f));
        Sprite(towel.transform, "Cloth", Vector3.Zero, LegacyBathArt.Towel, Tools, 22);
        Sprite(towel.transform, "Trim", new Vector3(0, -0.4f, 0), LegacyBathArt.Drop, Tools, 23).color = Palette.Pink;
        var towelArea = Area(towel.transform, "TowelArea", Vector3.Zero, new Vector2(1.2f, 0.8f));
        // The wipe and hide clips act on the Cloth child and not on the towel object, so the drag
        // collider keeps its size and angle while they run.
        LegacyAnimators.Attach(towel.gameObject, LegacyAnimators.Of("LegacyTowel", LegacyAnimators.Still("Idle"),
            new AnimationClip("WipeTowelAnim", 0.4f, loop: true).Add(Track.Rotation("Cloth", (0f, 0f), (0.2f, 10f), (0.4f, 0f))),
            new AnimationClip("HideTowelSink", 0.5f).Add(Track.Scale("Cloth", (0f, Vector3.One), (0.5f, Vector3.Zero)))));

        // The faucet: the washbasin's own tap, with its hint and running water.
        var faucet = new GameObject("Faucet", view);
        faucet.transform.localPosition = new Vector3(-1.9f, -1.6f, 0);
        faucet.layer = FunctionsOnAnimations.CloseUpTapLayer;
        faucet.AddComponent<BoxCollider2D>().size = new Vector2(1.2f, 1f);
        // The hint is on from the start but shows only once the faucet does, as the faucet is
        // hidden at the end of its setup.
        Glow(faucet.transform, "FaucetHint", Vector3.Zero).SetActive(true);
        var water = new GameObject("Water", faucet.transform).AddComponent<ParticleSystem>();
        Bubbles(water, 0.2f, Palette.Sky);
        var faucetTap = faucet.AddComponent<WakeUpAndSleep>();
        faucetTap.objectClick = WakeUpAndSleep.ObjectClick.faucet;
        (faucetTap.gameManager, faucetTap._systemGameManager, faucetTap.hands, faucetTap.progressBar, faucetTap.hintHandsOnFace) = (gm, gm._systemGameManager, hands.gameObject, bar, hintFace);
        faucet.SetActive(false);

        // Runs after everything above exists, since a reference taken earlier would still be
        // unset. The brush was put together by hand and gets its managers here.
        foreach (var t in new[] { tube, brushTool, hands, towel })
        {
            (t._gameManager, t._systemGameManager, t.Bathroom_Steps, t.progressBar, t.tamsel) = (gm, gm._systemGameManager, steps, bar, gm.tamselPlayer.gameObject);
            (t.activeToothbrush, t.mouth, t.foamOnMouth, t.faucet, t.hands, t.towel) = (brush.gameObject, mouthGo, foam.gameObject, faucet, hands.gameObject, towel.gameObject);
            (t.faceCollider, t.areaFromHands, t.areaFromTowel, t.bubbles, t.waterDrops, t.sparkleOnFaceSink, t.hintHandsOnFace) = (rig.faceTamselCollider, handsArea, towelArea, bubbles, drops, sparkle, hintFace);
        }
        tube.initialSprite = LegacyBathArt.Toothpaste;
        (take.Toothbrush_and_paste, take.toothpaste, take.Bathroom_Steps) = (brushRig, tube.gameObject, steps);
        return new SinkTools(glassBrush, brushRig, tube.gameObject, hands.gameObject, towel.gameObject, faucet, drops, bubbles, sparkle, hintFace, foam.gameObject);
    }

    private static BathTools BuildBathTools(Transform view, GameManager gm, TamselRig rig, GameObject bar, SinkTools sink)
    {
        // The hair is 0.9 above the face's centre; the shampoo region, the foam and the lather are
        // all centred here.
        var head = new Vector3(0f, 0.15f, 0f);
        // The head region: its first child is the shampoo on the hair, raised by its clip.
        var region = new GameObject("ShampooRegion", view) { layer = PassThrough };
        region.transform.localPosition = head;
        region.AddComponent<BoxCollider2D>().size = new Vector2(1.8f, 0.9f);
        var onHair = Sprite(region.transform, "Shampoo", Vector3.Zero, LegacyBathArt.Foam, Tools, 30);
        // A lilac tint with no opacity. The clips change the alpha alone, so the tint stays while
        // the shampoo appears and goes.
        onHair.color = new Color(0.8f, 0.7f, 1f, 0f);
        // The animator sits on the region but its tracks name the Shampoo child, so the region's
        // hint is not faded along with it.
        LegacyAnimators.Attach(region, LegacyAnimators.Of("LegacyRegion",
            new AnimationClip("ShowShampoo_Anim", 2.5f).Add(Track.Alpha("Shampoo", (0f, 0f), (2.5f, 1f))),
            new AnimationClip("HideShampoo_Anim", 2.5f).Add(Track.Alpha("Shampoo", (0f, 1f), (2.5f, 0f))))).speed = 0f;
        var hintShampoo = Glow(region.transform, "HintShampooOnHead", Vector3.Zero);
        region.SetActive(false);

        // Stays at the view's origin, so its children carry the head offset themselves: child 0 is
        // the hint, child 1 the foam with its collider.
        var foamHolder = new GameObject("FoamHolder", view);
        var handHint = Glow(foamHolder.transform, "HintHandsOnHead", head);
        var foamOnHead = new GameObject("FoamOnHead", foamHolder.transform) { layer = PassThrough };
        foamOnHead.transform.localPosition = head;
        foamOnHead.AddComponent<BoxCollider2D>().size = new Vector2(1.8f, 0.9f);
        var foam = Sprite(foamOnHead.transform, "Foam", Vector3.Zero, LegacyBathArt.Foam, Tools, 31);
        foam.color = Color.white.WithAlpha(0f);
        LegacyAnimators.Attach(foamOnHead, LegacyAnimators.Of("LegacyFoam",
            new AnimationClip("ShowFoamShampoo_Anim", 3f).Add(Track.Alpha("Foam", (0f, 0f), (3f, 1f))),
            new AnimationClip("HideFoamShampoo_Anim", 3f).Add(Track.Alpha("Foam", (0f, 1f), (3f, 0f))))).speed = 0f;
        foamHolder.SetActive(false);

        var shampoo = Tool(view, "ShampooBottle", new Vector3(-2.2f, -2.6f, 0), DragObjects.Steps.bottle_shampoo, gm, new Vector2(0.9f, 1.3f));
        shampoo.gameObject.AddComponent<CircleCollider2D>().radius = 0.6f;
        Sprite(shampoo.transform, "Bottle", Vector3.Zero, LegacyBathArt.Bottle, Tools, 25);
        // The tip, 0.6 above the bottle's centre, is passed on as ShampooAreaToTarget and pairs
        // with the region on the hair; the bottle's body is not the area used for that.
        var shampooArea = Area(shampoo.transform, "BottleTip", new Vector3(0, 0.6f, 0), new Vector2(0.4f, 0.4f));
        // The bottle waits in the bath view from the start; the later tools come out one by one.
        shampoo.gameObject.SetActive(true);

        var lather = Tool(view, "LatherHands", new Vector3(2.2f, -2.6f, 0), DragObjects.Steps.OnHandsForShampoo, gm, new Vector2(1.6f, 1.1f));
        // Both mitts share one parent, so they can be shown or hidden as one while the tool and
        // its area stay.
        var mitts = new GameObject("Mitts", lather.transform);
        Sprite(mitts.transform, "Left", new Vector3(-0.35f, 0, 0), LegacyBathArt.Mitt, Tools, 26);
        Sprite(mitts.transform, "Right", new Vector3(0.35f, 0, 0), LegacyBathArt.Mitt, Tools, 26).flipX = true;
        var latherArea = Area(lather.transform, "HandsArea", new Vector3(0, 0.3f, 0), new Vector2(0.7f, 0.5f));
        // Belongs to the view and not to the hands, so the lather stays on the head while the
        // hands are dragged about.
        var latherPs = new GameObject("Lather", view).AddComponent<ParticleSystem>();
        latherPs.transform.localPosition = head;
        Bubbles(latherPs, 0.5f);

        var shower = Tool(view, "Shower", new Vector3(-2.3f, -1.2f, 0), DragObjects.Steps.OnShowerForShampooFoam, gm, new Vector2(1.1f, 1.3f));
        Sprite(shower.transform, "Head", Vector3.Zero, LegacyBathArt.ShowerHead, Tools, 27);
        var showerArea = Area(shower.transform, "Spray", new Vector3(0, -0.4f, 0), new Vector2(0.8f, 0.5f));
        // An empty, inactive child that holds a place between the spray area and the water. Taking
        // it out would shift the index of ShowerWater.
        new GameObject("Hidden", shower.transform).SetActive(false);
        var spray = new GameObject("ShowerWater", shower.transform).AddComponent<ParticleSystem>();
        Bubbles(spray, 0.25f, Palette.Sky);

        var drops = new GameObject("WaterDropsHead", view) { layer = PassThrough };
        drops.transform.localPosition = Face;
        // The holder has a collider of its own around the whole face, besides the small one on
        // each drop.
        drops.AddComponent<BoxCollider2D>().size = new Vector2(2.6f, 2.2f);
        var dropClip = new AnimationClip("ShowWaterDrops", 3f);
        // The same spacing and timing as the sink's drops, but in three heights: 0.9, 0.4 and
        // -0.1, then again from the top.
        for (int i = 0; i < 6; i++)
        {
            var d = Sprite(drops.transform, "Drop" + i, new Vector3(-0.9f + i * 0.36f, 0.9f - (i % 3) * 0.5f, 0), LegacyBathArt.Drop, Tools, 32);
            d.gameObject.layer = PassThrough;
            d.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(0.35f, 0.35f);
            d.gameObject.SetActive(false);
            dropClip.Add(Track.Active("Drop" + i, (0f, false), (0.3f + i * 0.4f, true)));
        }
        // This animator has no still clip to wait in, so it is stopped at speed 0; otherwise the
        // drops could begin to appear as soon as it runs.
        LegacyAnimators.Attach(drops, LegacyAnimators.Of("LegacyHeadDrops", dropClip)).speed = 0f;

        var bathTowel = Tool(view, "BathTowel", new Vector3(0f, -2f, 0), DragObjects.Steps.OnTowelForHeadAndFace, gm, new Vector2(1.6f, 1.1f));
        // Made before the cloth, so it comes ahead of it among the towel's children, the reverse
        // of the sink towel's order.
        Area(bathTowel.transform, "TowelArea", Vector3.Zero, new Vector2(1.0f, 0.7f));
        Sprite(bathTowel.transform, "Cloth", Vector3.Zero, LegacyBathArt.Towel, Tools, 28);
        // Placed in the view, so the hint marks the face and does not travel with the towel.
        var hintTowel = Glow(view, "HintTowelForHair", Face);

        // All four bath tools get the same references, including the sink's sparkle, which both
        // close-ups therefore share. A tool added here must also join this array, or its fields
        // stay unset.
        foreach (var t in new[] { shampoo, lather, shower, bathTowel })
        {
            (t.progressBar, t.tamsel, t.ShampooAreaToTarget, t.ShampooRegionTargetTamsel, t.HintShampooOnHead, t.HandsForShampoo) = (bar, gm.tamselPlayer.gameObject, shampooArea, region, hintShampoo, lather.gameObject);
            (t.HandsAreaToTarget, t.FoamOnHead, t.HintHandsOnHead, t.bubbleForShampoo, t.showerForShampoo) = (latherArea, foamOnHead, handHint, latherPs.gameObject, shower.gameObject);
            (t.showerTargetForShampooToHead, t.waterDropsShower, t.waterDrops, t.towel, t.hintTowelForHair, t.sparkleOnFaceSink) = (showerArea, spray, drops, bathTowel.gameObject, hintTowel, sink.sparkle);
        }
        // The lathering hands' parent takes the colliders the bottle turns on.
        return new BathTools(shampoo.gameObject, hintShampoo, lather.gameObject, foamHolder, shower.gameObject, bathTowel.gameObject);
    }

    /// <summary>
    /// Common look of the foam, lather and water; spread is the radius of the circle they rise
    /// from, and no tint means white. One play lasts a second at 18 a second, so about 18 bubbles,
    /// well under the cap of 40, and the last are gone after about 2.1 seconds. Nothing plays on
    /// its own: playOnAwake is off, so a tool has to start it, and start it again for more.
    /// </summary>
    private static void Bubbles(ParticleSystem ps, float spread, Color? tint = null)
    {
        var main = ps.main;
        main.playOnAwake = false;
        main.loop = false;
        main.duration = 1f;
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.6f, 1.1f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(0.3f, 0.8f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.12f, 0.28f);
        main.startColor = new ParticleSystem.MinMaxGradient(tint ?? Color.white);
        main.maxParticles = 40;
        ps.emission.rateOverTime = 18f;
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = spread;
        ps.sprite = EffectSprites.Bubble;
    }
}

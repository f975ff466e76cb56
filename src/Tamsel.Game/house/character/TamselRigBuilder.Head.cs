/*
 * Assembles Tamsel's head under the rig and stores in TamselRig the renderers, groups and
 * colliders that are switched or moved later. BuildHead works outward from the head base and
 * leaves the eyes to BuildEyes, which pairs each mask shape with its lid lines. Most alternatives,
 * such as hats, smudges and closed eyes, are created once and start inactive, so changing the look
 * means switching objects rather than building them. Build calls ApplyLook after this, when the
 * hair, brow and eye renderers must already be in place.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;

namespace Tamsel.House;

// The head: face, cheeks, eyes under their mask with the lid lines, closed-eye curves, brows,
// mouth, hair styles, the hat anchor, smudges, the "Zz" of sleep and the contact areas.
public static partial class TamselRigBuilder
{
    /// <summary>Physics layer the pointer's hit test skips.</summary>
    private const int IgnoreRaycastLayer = 2;

    private static void BuildHead(TamselRig rig, Transform rigT)
    {
        var head = Part(RigPaths.NameOf(RigPaths.Head), rigT, TamselPose.Head, TamselFaceArt.HeadBase, Order.Head).transform;
        // BuildMasks later uses this reference to leave the head and its children out of what the
        // blanket covers; unset, the face could not be told from the body.
        rig.Head = head;

        rig.CheekLeft = Part(RigPaths.NameOf(RigPaths.CheekLeft), head, TamselPose.CheekLeft, TamselFaceArt.Cheek, Order.Cheeks);
        rig.CheekRight = Part(RigPaths.NameOf(RigPaths.CheekRight), head, TamselPose.CheekRight, TamselFaceArt.Cheek, Order.Cheeks);
        // A child of the cheek, so the touch area follows the cheek when the head moves.
        var kiss = new GameObject("KissSpot", rig.CheekRight.transform);
        kiss.AddComponent<CircleCollider2D>().radius = 0.4f; // 120 px across at the house camera
        rig.KissSpot = kiss;

        var dirt = Group("DirtFace", head, TamselPose.Face);
        Vector3[] smudges = { new(-0.72f, -0.5f, 0f), new(0.35f, -0.8f, 0f), new(0.92f, 0.1f, 0f), new(-0.02f, 0.34f, 0f) };
        rig.DirtFace = new GameObject[smudges.Length];
        for (int i = 0; i < smudges.Length; i++)
        {
            var s = Part("Smudge" + i, dirt, smudges[i], TamselFaceArt.Smudge(i), Order.DirtFace);
            // Only the last smudge, the one nearest the middle of the face, is shrunk to 0.6.
            if (i == 3) s.transform.localScale = new Vector3(0.6f, 0.6f, 1f);
            s.gameObject.SetActive(false);
            rig.DirtFace[i] = s.gameObject;
        }

        BuildEyes(rig, head);

        var brows = Group(RigPaths.NameOf(RigPaths.Brows), head);
        // Open-eye and closed-eye brows start with the same picture but sit at different
        // positions; only one of the two is shown at first. Brows draw at 17, in front of the hair
        // at 16.
        rig.Eyebrows = Part(RigPaths.NameOf(RigPaths.Eyebrows), brows, TamselPose.Brows, TamselLooks.Brows(0, 1), Order.Brows);
        rig.Eyebrows_CloseEyes = Part(RigPaths.NameOf(RigPaths.EyebrowsClosed), brows, TamselPose.BrowsClosed, TamselLooks.Brows(0, 1), Order.Brows);
        rig.Eyebrows_CloseEyes.gameObject.SetActive(false);

        rig.Mouth = Part(RigPaths.NameOf(RigPaths.Mouth), head, TamselPose.Mouth, TamselMouthArt.Get(MouthShape.Smile), Order.Mouth);
        rig.mouthTransform = rig.Mouth.transform;
        // On the skipped layer this area cannot catch a pointer tap meant for what lies behind it,
        // and as a trigger it reports contact without pushing anything. Hanging from the mouth, it
        // moves along with it.
        var mouthArea = new GameObject("MouthCollider", rig.Mouth.transform) { layer = IgnoreRaycastLayer };
        var mouthBox = mouthArea.AddComponent<BoxCollider2D>();
        mouthBox.size = new Vector2(0.5f, 0.34f);
        mouthBox.isTrigger = true;
        rig.mouthTamselCollider = mouthBox;
        var faceArea = new GameObject("FaceCollider", head) { layer = IgnoreRaycastLayer };
        faceArea.transform.localPosition = TamselPose.Face;
        var faceBox = faceArea.AddComponent<BoxCollider2D>();
        faceBox.size = new Vector2(2.1f, 1.7f);
        faceBox.isTrigger = true;
        rig.faceTamselCollider = faceBox;

        var hair = Group("Hair", head, TamselPose.Face);
        rig.HairParent = hair;
        rig.HairStyles = new SpriteRenderer[TamselLooks.HairStyleCount];
        // Style i sits at index i, all in hair colour 0. Unlike the hats, none is hidden here.
        for (int i = 0; i < rig.HairStyles.Length; i++)
            rig.HairStyles[i] = Part("Style" + i, hair, Vector3.Zero, TamselLooks.Hair(i, 0), Order.Hair);

        var hat = Group("HatObj", head, TamselPose.Hat);
        rig.HatObj = hat.gameObject;
        rig.Hats = new GameObject[TamselLooks.PremiumOutfitCount];
        for (int i = 0; i < rig.Hats.Length; i++)
        {
            // PremiumNames needs a name for each premium outfit, since hat i takes name i and a
            // shorter list would fail here.
            var h = Part(TamselOutfitArt.PremiumNames[i] + "Hat", hat, Vector3.Zero, TamselLooks.Hat(i), Order.Hat);
            h.gameObject.SetActive(false);
            rig.Hats[i] = h.gameObject;
        }

        var zz = Group(RigPaths.NameOf(RigPaths.SleepZz), head);
        // The three letters start on the same spot at 0.4 size. They stay active but fully
        // transparent, so raising their alpha is enough to make them appear.
        for (int i = 0; i < 3; i++)
        {
            var z = Part("Z" + i, zz, new Vector3(0.9f, 1.75f, 0f), EffectSprites.Zz, Order.Zz);
            z.color = Palette.White.WithAlpha(0f);
            z.transform.localScale = new Vector3(0.4f, 0.4f, 1f);
        }
    }

    private static void BuildEyes(TamselRig rig, Transform head)
    {
        var eyes = Group(RigPaths.NameOf(RigPaths.Eyes), head);
        rig.LeftEye = Part(RigPaths.NameOf(RigPaths.EyeLeft), eyes, TamselPose.EyeLeft, TamselLooks.Eye(0, left: true), Order.Eyes);
        rig.RightEye = Part(RigPaths.NameOf(RigPaths.EyeRight), eyes, TamselPose.EyeRight, TamselLooks.Eye(0, left: false), Order.Eyes);
        // The eyes show only inside the mask, whose shape makes them happy, sad or sleepy.
        rig.LeftEye.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        rig.RightEye.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        // The closed-eye curves get no mask interaction, so they show in full whichever eye shape
        // is set.
        var closedL = Part(RigPaths.NameOf(RigPaths.ClosedLeft), eyes, TamselPose.EyeLeft, TamselFaceArt.ClosedEye(true), Order.ClosedEyes);
        var closedR = Part(RigPaths.NameOf(RigPaths.ClosedRight), eyes, TamselPose.EyeRight, TamselFaceArt.ClosedEye(false), Order.ClosedEyes);
        closedL.gameObject.SetActive(false);
        closedR.gameObject.SetActive(false);

        rig.defaultEyesMask = TamselFaceArt.EyeMask(EyeMaskShape.Default);
        rig.happyEyesMask = TamselFaceArt.EyeMask(EyeMaskShape.Happy);
        rig.sadEyesMask = TamselFaceArt.EyeMask(EyeMaskShape.Sad);
        rig.sleepyEyesMask = TamselFaceArt.EyeMask(EyeMaskShape.Sleepy);
        var maskGo = new GameObject("eyesMask", eyes);
        maskGo.transform.localPosition = TamselPose.EyesCentre;
        rig.eyesMask = maskGo.AddComponent<SpriteMask>();
        rig.eyesMask.sprite = rig.defaultEyesMask;

        // The order must match the numbers of EyeMaskShape, because the loop casts the index to
        // the shape: lids[i] must carry the lines for shapes[i]. Swapping two masks here alone
        // would draw the wrong lid edge.
        var shapes = new[] { rig.defaultEyesMask, rig.happyEyesMask, rig.sadEyesMask, rig.sleepyEyesMask };
        var lids = new GameObject?[shapes.Length];
        // Starting at 1 leaves lids[0] null, as the default shape has no lid lines.
        for (int i = 1; i < shapes.Length; i++)
        {
            var shape = (EyeMaskShape)i;
            // Lids are children of the mask object, so they stay on its edge when the mask moves.
            var lid = Part("Lids" + shape, maskGo.transform, Vector3.Zero, TamselFaceArt.LidLines(shape), Order.Lids);
            lid.gameObject.SetActive(false);
            lids[i] = lid.gameObject;
        }
        var edge = maskGo.AddComponent<EyeMaskLids>();
        edge.shapes = shapes;
        edge.lids = lids;
        edge.leftEye = rig.LeftEye.transform;
        edge.rightEye = rig.RightEye.transform;
    }
}

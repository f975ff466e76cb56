using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.House.Rooms;
using Tamsel.Legacy;

namespace Tamsel.Scenes;

// The character: the house's rig with the legacy character on it, its outfit holder and swap rig,
// its own clips by the names the legacy components play, and the figures lying in bed.
public static partial class LegacyHouseScene
{
    private const int Normal = 9, Premium = 4;

    private static TamselRig BuildCharacter(Transform world, GameManager gm, HouseRooms rooms)
    {
        var rig = TamselRigBuilder.Build(world);
        rig.root.transform.localPosition = new Vector3(-0.048f, -0.6f, 0f);
        var root = rig.root;
        root.SetActive(false);

        // The outfits of the older house: nine everyday ones (the last three in softer tints) and four premium.
        var body = rig.Outfits.transform.parent!;
        rig.Outfits.SetActive(false);
        var outfits = new GameObject("LegacyOutfits", body);
        var holder = new GameObject("Holder", outfits.transform);
        for (int i = 0; i < Normal + Premium; i++)
        {
            var r = Sprite(holder.transform, "Outfit" + i, Vector3.Zero,
                i < Normal ? TamselLooks.NormalOutfit(i % TamselLooks.NormalOutfitCount) : TamselLooks.PremiumOutfit(i - Normal),
                TamselRigBuilder.SortingLayer, TamselRigBuilder.Order.Outfit);
            if (i >= TamselLooks.NormalOutfitCount && i < Normal) r.color = Color.Lerp(Palette.Bright[i % Palette.Bright.Length], Color.white, 0.35f);
            r.gameObject.SetActive(false);
        }
        var swap = new GameObject("SwapRig", outfits.transform);
        for (int s = 0; s < 2; s++)
        {
            var slot = new GameObject("Slot" + s, swap.transform);
            Sprite(slot.transform, "Picture", Vector3.Zero, null, TamselRigBuilder.SortingLayer, TamselRigBuilder.Order.Outfit + 1);
        }
        Action<GameObject, float> slide = (o, v) =>
        {
            o.transform.GetChild(0).localPosition = new Vector3(v, 0, 0);
            o.transform.GetChild(1).localPosition = new Vector3(v - 3f, 0, 0);
        };
        LegacyAnimators.Attach(swap, LegacyAnimators.Of("LegacySwap", LegacyAnimators.Still("Idle"),
            new AnimationClip("PunereHainaAnim", 0.13f).Add(Track.Float("", slide, [(0f, -6f), (0.13f, -6f)])),
            new AnimationClip("AruncareHainaAnim_reverse", 0.13f).Add(Track.Float("", slide, [(0f, -6f), (0.13f, -6f)]))));

        var c = rig.clips;
        var controller = LegacyAnimators.Of("LegacyTamsel", Named("Idle", c.Idle_anim), Named("SleepTamselAnim", c.WantSleep_anim),
            Named("AppearanceTamselAnim", c.WakeUp_anim), Named("SleepWithZzZTamselAnim", c.SleepZzZ_anim),
            Named("CloseEyesTamselAnim", c.CloseEyes_anim), Named("ClipireTamselAnim", c.WinkingEyes_anim),
            Named("RotateHeadLeftRightAnim", c.Joy_anim), Named("Tap1", c.Tap1_anim), Named("Tap2", c.Tap2_anim), Named("Tap3", c.Tap3_anim));
        var layer = controller.layers[0];
        foreach (var t in new[] { "Tap1", "Tap2", "Tap3" })
        {
            controller.AddTrigger(t);
            layer.AddAnyStateTransition(layer.states.First(s => s.name == t)).When(t);
            layer.states.First(s => s.name == t).AddTransition(layer.states[0]).hasExitTime = true;
        }
        rig.animator.runtimeAnimatorController = controller;

        var player = root.AddComponent<TamselPlayer>();
        player.animator = rig.animator;
        player.outfits = outfits;
        player.numberOfNormalOutfits = Normal;
        player.numberOfPremiumOutfits = Premium;
        player.hair = rig.HairParent.gameObject;
        for (int colour = 0; colour < TamselLooks.HairColorCount; colour++)
            player.hairTypeAndColors.Add(new HairTypeAndColor
            {
                color = "Colour " + colour,
                hairs = Enumerable.Range(0, TamselLooks.HairStyleCount).Select(s => TamselLooks.Hair(s, colour)).ToList(),
                eyebrows = Enumerable.Range(0, TamselLooks.BrowShapeCount).Select(e => TamselLooks.Brows(colour, e)).ToList(),
            });
        player.expresionID = 0;
        // The brows group: its first child is the open-eyes brows.
        player.eyebrows = rig.Eyebrows.transform.parent!.gameObject;
        player.eyesTamsel = [rig.LeftEye, rig.RightEye];
        player.eyesColors = Enumerable.Range(0, TamselLooks.EyeStyleCount).Select(e => TamselLooks.Eye(e, true)).ToList();
        player.eyesColorsRight = Enumerable.Range(0, TamselLooks.EyeStyleCount).Select(e => TamselLooks.Eye(e, false)).ToList();
        player.mouth = rig.Mouth;
        player.mouthDefaultSprite = TamselMouthArt.Get(MouthShape.Smile);
        player.mouthDefaultSmileSprite = TamselMouthArt.Get(MouthShape.Smile);
        player.idleParams = ["Tap1", "Tap2", "Tap3"];
        player.idleAnims = [c.Tap1_anim, c.Tap2_anim, c.Tap3_anim];
        player.MaskFull = rig.TamselMask;
        player.MaskForBathroom = Hidden("MaskForBathroom", root.transform);
        // The last child shows at the moment of going to bed and getting up.
        Hidden("Sparkles", root.transform);
        gm.tamselPlayer = player;

        var masks = new GameObject("TamselsMasks", world);
        new GameObject("InBed", masks.transform).SetActive(false);
        new GameObject("Standing", masks.transform);
        gm.TamselsMasks = masks;

        for (int t = 0; t < rooms.Beds.Length; t++) gm.TamselInBed.Add(InBed(gm.BedroomBackgrounds.transform.GetChild(t), rooms.Beds[t], t));
        // The very first visit begins in bed, at night, waiting for the alarm clock.
        bool firstRun = SaveDataSystem.isFirstTime();
        foreach (var bed in gm.TamselInBed) bed.SetActive(firstRun);
        masks.transform.GetChild(0).gameObject.SetActive(firstRun);
        masks.transform.GetChild(1).gameObject.SetActive(!firstRun);
        root.SetActive(!firstRun);
        return rig;
    }

    private static AnimationClip Named(string name, AnimationClip clip)
    {
        var copy = new AnimationClip(name, clip.length, clip.isLooping);
        foreach (var t in clip.tracks) copy.Add(t);
        return copy;
    }

    /// <summary>
    /// The character lying in the theme's bed: head and one hair object per type under child 0's child 1,
    /// then the sleeping face (closed eyes and brows, blush, a small sleepy mouth) in the rig's places, the
    /// blanket over them. The hair sits where the rig puts it, above the face, so the face reads at house scale.
    /// </summary>
    private static GameObject InBed(Transform theme, GameObject blanket, int t)
    {
        var figure = new GameObject("TamselInBed" + t, theme);
        var sleeper = new GameObject("Sleeper", figure.transform);
        sleeper.transform.localPosition = new Vector3(0f, -0.55f, 0f);
        sleeper.transform.localScale = new Vector3(0.72f, 0.72f, 1f);
        // Back to front, all under the blanket's order (5).
        Sprite(sleeper.transform, "Head", Vector3.Zero, TamselFaceArt.HeadBase, "Foreground", 0);
        var hair = new GameObject("Hair", sleeper.transform);
        hair.transform.localPosition = TamselPose.Face;
        for (int s = 0; s < TamselLooks.HairStyleCount; s++)
            Sprite(hair.transform, "Style" + s, Vector3.Zero, TamselLooks.Hair(s, 0), "Foreground", 3).gameObject.SetActive(s == 0);
        Sprite(sleeper.transform, "CheekLeft", TamselPose.CheekLeft, TamselFaceArt.Cheek, "Foreground", 1);
        Sprite(sleeper.transform, "CheekRight", TamselPose.CheekRight, TamselFaceArt.Cheek, "Foreground", 1);
        Sprite(sleeper.transform, "EyeLeft", TamselPose.EyeLeft, TamselFaceArt.ClosedEye(true), "Foreground", 2);
        Sprite(sleeper.transform, "EyeRight", TamselPose.EyeRight, TamselFaceArt.ClosedEye(false), "Foreground", 2);
        Sprite(sleeper.transform, "Brows", TamselPose.BrowsClosed, TamselLooks.Brows(0, 1), "Foreground", 4);
        Sprite(sleeper.transform, "Mouth", TamselPose.Mouth, TamselMouthArt.Get(MouthShape.Sleep), "Foreground", 2);
        blanket.transform.SetParent(figure.transform, worldPositionStays: false);
        blanket.SetActive(true);
        var zz = new AnimationClip("SleepWithZzZTamselAnim", 2f, loop: true)
            .Add(Track.Float("Sleeper", (o, v) => o.transform.localScale = new Vector3(0.72f, 0.72f * v, 1f), [(0f, 1f), (1f, 1.03f), (2f, 1f)]));
        LegacyAnimators.Attach(figure, LegacyAnimators.Of("LegacyInBed", LegacyAnimators.Still("Idle"), zz));
        figure.SetActive(false);
        return figure;
    }
}

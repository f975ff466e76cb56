/*
 * Assembles everything of Tamsel below the head and fills in the TamselRig that Build passes
 * along. Each piece is a child object made through Part or Group, so its position is local to its
 * parent and follows it. BuildBody depends on its order: the outfit renderers come first because
 * both arms hand them to their sleeves. Build later calls BuildMasks, which gathers the sprite
 * renderers under the rig outside the head, hidden ones included, for the bed's blanket, so parts
 * made here must exist by then.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;

namespace Tamsel.House;

// Legs, tail, torso, outfits, arms with their sleeves, the held things and the mud spots.
public static partial class TamselRigBuilder
{
    private static void BuildLegsAndTail(TamselRig rig, Transform rigT)
    {
        var legs = Group(RigPaths.NameOf(RigPaths.Legs), rigT, TamselPose.Legs);
        rig.Legs = legs.gameObject;
        rig.LegLeft = Leg(legs, RigPaths.NameOf(RigPaths.LegLeft), TamselPose.LegLeft, left: true);
        rig.LegRight = Leg(legs, RigPaths.NameOf(RigPaths.LegRight), TamselPose.LegRight, left: false);
        rig.LegRight.tag = "TamselRightLeg";
        rig.Tail = Part(RigPaths.NameOf(RigPaths.Tail), rigT, TamselPose.Tail, TamselBodyArt.Tail, Order.Tail).transform;
    }

    private static GameObject Leg(Transform legs, string name, Vector3 at, bool left)
    {
        var r = Part(name, legs, at, TamselBodyArt.Leg(left), Order.Legs);
        // The leg props of the house sit on these. Each is 120 px across at the house camera, a small
        // finger's size, reaching out from the middle between the legs.
        var box = r.gameObject.AddComponent<BoxCollider2D>();
        // Local to the leg, the left box spans x from -0.46 to 0.34 and the right one from -0.34
        // to 0.46; both span y from -0.79 to 0.07.
        box.offset = new Vector2(left ? -0.06f : 0.06f, -0.36f);
        box.size = new Vector2(0.8f, 0.86f);
        return r.gameObject;
    }

    private static void BuildBody(TamselRig rig, Transform rigT)
    {
        var body = Part(RigPaths.NameOf(RigPaths.Body), rigT, TamselPose.Body, TamselBodyArt.Torso, Order.Body).transform;
        rig.Body = body;

        var outfits = Group("Outfits", body);
        rig.Outfits = outfits.gameObject;
        var bath = Part("BathOutfit", outfits, Vector3.Zero, TamselOutfitArt.Bath, Order.Outfit);
        var pyjamas = Part("Pyjamas", outfits, Vector3.Zero, TamselOutfitArt.Pyjamas, Order.Outfit);
        rig.Outfit = Part("Outfit", outfits, Vector3.Zero, TamselOutfitArt.Normal(0), Order.Outfit);
        bath.gameObject.SetActive(false);
        pyjamas.gameObject.SetActive(false);
        // Both sleeves receive this same array, so it must be filled before the Arm calls below.
        // Of the three, only the normal outfit starts active.
        var worn = new[] { bath, pyjamas, rig.Outfit };

        var dirt = Group("DirtBody", body);
        Vector3[] spots = { new(-0.36f, 0.95f, 0f), new(0.4f, 0.38f, 0f), new(0.12f, 1.15f, 0f), new(-0.46f, 0.22f, 0f) };
        rig.DirtBody = new GameObject[spots.Length];
        for (int i = 0; i < spots.Length; i++)
        {
            var spot = Part("Mud" + i, dirt, spots[i], TamselPropArt.Mud(i), Order.DirtBody);
            // Mud0 and Mud2 keep full size, Mud1 and Mud3 shrink to 0.8.
            spot.transform.localScale = new Vector3(i % 2 == 0 ? 1f : 0.8f, i % 2 == 0 ? 1f : 0.8f, 1f);
            spot.gameObject.SetActive(false);
            rig.DirtBody[i] = spot.gameObject;
        }

        rig.ArmLeft = Arm(body, RigPaths.NameOf(RigPaths.ArmLeft), TamselPose.ArmLeft, left: true, worn);
        rig.ArmRight = Arm(body, RigPaths.NameOf(RigPaths.ArmRight), TamselPose.ArmRight, left: false, worn);

        var holders = Group(RigPaths.NameOf(RigPaths.Holders), body);
        rig.FoodInHand = Held(holders, RigPaths.NameOf(RigPaths.FoodInHand), TamselPropArt.Apple);
        rig.JuiceBox = Held(holders, RigPaths.NameOf(RigPaths.JuiceBox), TamselPropArt.JuiceBox);
        rig.JuiceBottle = Held(holders, RigPaths.NameOf(RigPaths.JuiceBottle), TamselPropArt.JuiceBottle);
        rig.JuiceCup = Held(holders, RigPaths.NameOf(RigPaths.JuiceCup), TamselPropArt.JuiceCup);
        rig.Lollipop = Held(holders, RigPaths.NameOf(RigPaths.Lollipop), TamselPropArt.Lollipop);
    }

    private static Transform Arm(Transform body, string name, Vector3 at, bool left, SpriteRenderer[] outfits)
    {
        var arm = Part(name, body, at, TamselBodyArt.Arm(left), Order.Arms);
        arm.transform.localRotation = left ? -TamselPose.ArmRest : TamselPose.ArmRest;
        // The sleeve starts without a sprite and takes its picture through the companion, so Sync
        // has to come after sources and map are set. As a child of the arm it turns with it, one
        // sorting order in front.
        var sleeve = Part("Sleeve", arm.transform, Vector3.Zero, null, Order.Sleeves);
        var companion = sleeve.gameObject.AddComponent<SpriteCompanion>();
        companion.sources = outfits;
        companion.map = TamselOutfitArt.SleeveFor;
        companion.Sync();
        return arm.transform;
    }

    private static SpriteRenderer Held(Transform holders, string name, Sprite sprite)
    {
        // Held things hang from the body, not from the arm, so turning the arm does not carry them
        // along. They share the right hand's spot and draw in front of arms and sleeves.
        var r = Part(name, holders, TamselPose.HandRight, sprite, Order.Held);
        r.gameObject.SetActive(false);
        return r;
    }
}

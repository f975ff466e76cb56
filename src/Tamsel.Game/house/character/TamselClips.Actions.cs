/*
 * Builds the clips for eating, drinking, the bedtime yawn, the joy reactions and the open mouth.
 * Each parameterless builder makes a new clip, adds one track per animated property of a rig node,
 * and returns it to the constructor, which stores it under its name. Keys are pairs of seconds and
 * value, and rotation and height keys are offsets from the rest value passed beside the path, so a
 * key of 0 means the rest pose. Hold and RaiseRightArm carry a held thing and the arm to the mouth
 * and back, and Sip combines them for the three drinks. The builders share no changing state, so
 * their order does not matter.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using static Tamsel.House.ClipKit;

namespace Tamsel.House;

// The kitchen layer (eating and drinking), the bedtime yawn, the joy layer and the open mouth.
public sealed partial class TamselClips
{
    /// <summary>
    /// Read from the pose, so a held thing starts and ends wherever the pose puts the right hand.
    /// </summary>
    private static Vector3 Hand => TamselPose.HandRight;

    /// <summary>
    /// The held thing shows for the clip, comes up from the hand to <paramref name="atMouth"/> by
    /// <paramref name="up"/> s, stays, and goes back down from <paramref name="down"/> s, tilted by
    /// <paramref name="tilt"/> while up (null: the clip turns it itself).
    /// </summary>
    private static void Hold(AnimationClip c, string holder, Vector3 atMouth, float up, float down, float length, float? tilt = 0f)
    {
        // Hidden 0.05 s before the end, at the same moment the position track reaches the hand
        // again, so the thing disappears in the hand and not in mid-air. For a 2.5 s clip that is
        // at 2.45 s.
        c.Add(On(holder, (0f, true), (length - 0.05f, false)));
        // Keys must rise in time, so callers need 0 < up < down < length - 0.05. The lollipop
        // gives 0, 0.4, 2.1 and 2.45.
        c.Add(Pos(holder, (0f, Hand), (up, atMouth), (down, atMouth), (length - 0.05f, Hand)));
        // With null no rotation track is added, which leaves the caller free to add its own for
        // the same node. A tilt of 0 still adds a flat one.
        if (tilt is float t) c.Add(Rot(holder, 0f, (0f, 0f), (up, t), (down, t), (length - 0.05f, 0f)));
    }

    /// <summary>The right arm lifts to <paramref name="angle"/> by <paramref name="up"/> and lowers from <paramref name="down"/>.</summary>
    private static Track RaiseRightArm(float angle, float up, float down, float length, float wobble = 0f)
    {
        // The wobble peaks halfway through the raised stretch. EatFood's 0.38 and 2.0 put it at
        // 1.19 s, 4 degrees past the raised angle.
        float mid = (up + down) * 0.5f;
        // The angle comes in as absolute, while the keys are offsets from the rest angle, hence
        // the subtraction at each raised key. The arm is back at rest 0.1 s before the end and
        // stays there.
        return Rot(RigPaths.ArmRight, ArmRightRest, (0f, 0f), (up, angle - ArmRightRest), (mid, angle - ArmRightRest + wobble),
            (down, angle - ArmRightRest), (length - 0.1f, 0f), (length, 0f));
    }

    /// <summary>
    /// Writes its own show, move and tilt tracks instead of calling Hold, because the food travels
    /// between two points while it is up. Bites land at 0.5, 1.1 and 1.7 s, and the size, mouth and
    /// cheek keys are timed to those moments, so moving a bite means moving all of them.
    /// </summary>
    private static AnimationClip EatFood()
    {
        const float L = 2.5f;
        var c = new AnimationClip("EatFood_anim", L);
        // Held just off the mouth so the chewing shows, and pushed in for each bite.
        var hold = new Vector3(0.36f, 1.66f, 0f);
        // Nearer the mouth than the holding point: 0.16 less in x and 0.12 higher.
        var bite = new Vector3(0.2f, 1.78f, 0f);
        c.Add(On(RigPaths.FoodInHand, (0f, true), (L - 0.05f, false)));
        // Each bite is a 0.12 s dart back to the holding point, for example 0.5 to 0.62 s. The
        // first push in starts right after the food arrives at 0.38 s.
        c.Add(Pos(RigPaths.FoodInHand, (0f, Hand), (0.38f, hold), (0.5f, bite), (0.62f, hold), (1.1f, bite), (1.22f, hold),
            (1.7f, bite), (1.82f, hold), (2.0f, hold), (L - 0.05f, Hand)));
        // The tilt holds over the same 0.38 to 2.0 s during which the food is up.
        c.Add(Rot(RigPaths.FoodInHand, 0f, (0f, 0f), (0.38f, -12f), (2.0f, -12f), (L - 0.05f, 0f)));
        // Three bites, each one taking a piece away.
        c.Add(Uniform(RigPaths.FoodInHand, (0f, 1f), (0.5f, 1f), (0.56f, 0.8f), (1.1f, 0.8f), (1.16f, 0.58f), (1.7f, 0.58f), (1.76f, 0.3f), (2.1f, 0f), (L, 0f)));
        // Uses the food's own arrival and leaving times, 0.38 and 2.0 s, so hand and food travel
        // together.
        c.Add(RaiseRightArm(195f, 0.38f, 2.0f, L, 4f));
        // The mouth opens before each bite, at 0.3, 0.92 and 1.52 s, and closes to chew 0.02 s
        // after the food is pushed in.
        c.Add(Mouth((0f, MouthShape.Smile), (0.3f, MouthShape.OpenO), (0.52f, MouthShape.Chew), (0.68f, MouthShape.ChewOpen), (0.84f, MouthShape.Chew),
            (0.92f, MouthShape.OpenO), (1.12f, MouthShape.Chew), (1.28f, MouthShape.ChewOpen), (1.44f, MouthShape.Chew),
            (1.52f, MouthShape.OpenO), (1.72f, MouthShape.Chew), (1.88f, MouthShape.ChewOpen), (2.04f, MouthShape.Chew),
            (2.2f, MouthShape.BigSmile), (2.45f, MouthShape.Smile)));
        // Cheeks puff to 1.15 on the closed chews and sink to 1.02 at 0.68, 1.28 and 1.88 s,
        // exactly where the mouth shows ChewOpen.
        Cheeks(c, (0f, 1f), (0.55f, 1.15f), (0.68f, 1.02f), (0.84f, 1.15f), (1.15f, 1.15f), (1.28f, 1.02f), (1.44f, 1.15f),
            (1.75f, 1.15f), (1.88f, 1.02f), (2.04f, 1.15f), (2.3f, 1.1f), (L, 1f));
        c.Add(Rot(RigPaths.Head, 0f, (0f, 0f), (0.35f, 3f), (0.6f, -2f), (0.84f, 2f), (1.2f, -2f), (1.44f, 2f), (1.8f, -2f), (2.04f, 2f), (2.3f, 0f), (L, 0f)));
        c.Add(Brow((0f, 1)));
        return c;
    }

    /// <summary>
    /// Uses Hold for the trip to the mouth but turns the lollipop itself. The sway peaks at 22
    /// degrees at 0.7, 1.3 and 1.9 s, and each Lick mouth starts 0.15 to 0.2 s before a peak.
    /// </summary>
    private static AnimationClip EatLollipop()
    {
        const float L = 2.5f;
        var c = new AnimationClip("EatLollipop_anim", L);
        // The tilt is null because the sway below is the rotation track for this node.
        Hold(c, RigPaths.Lollipop, new Vector3(0.2f, 1.34f, 0f), 0.4f, 2.1f, L, tilt: null);
        // Licks: the lollipop sways from side to side against the tongue.
        c.Add(Rot(RigPaths.Lollipop, 0f, (0f, 0f), (0.4f, 8f), (0.7f, 22f), (1.0f, 6f), (1.3f, 22f), (1.6f, 6f), (1.9f, 22f), (2.1f, 8f), (L - 0.05f, 0f)));
        c.Add(RaiseRightArm(-100f, 0.4f, 2.1f, L));
        c.Add(Mouth((0f, MouthShape.Smile), (0.35f, MouthShape.OpenO), (0.55f, MouthShape.Lick), (0.85f, MouthShape.Chew),
            (1.1f, MouthShape.Lick), (1.45f, MouthShape.Chew), (1.7f, MouthShape.Lick), (2.0f, MouthShape.Chew), (2.2f, MouthShape.BigSmile), (2.45f, MouthShape.Smile)));
        // The three equal keys hold the head still at -3 while the lollipop moves against it.
        c.Add(Rot(RigPaths.Head, 0f, (0f, 0f), (0.7f, -3f), (1.3f, -3f), (1.9f, -3f), (2.3f, 0f), (L, 0f)));
        Cheeks(c, (0f, 1f), (0.6f, 1.12f), (2.2f, 1.15f), (L, 1f));
        c.Add(Brow((0f, 1)));
        return c;
    }

    /// <summary>
    /// Common body of the three drinks. The caller chooses where the drink sits, how far it tips
    /// and how arm and head follow, while the timing is the same for each. A gulp comes every half
    /// second, made by the cheeks and the head's height together.
    /// </summary>
    private static AnimationClip Sip(string name, string holder, Vector3 atMouth, float tilt, float armAngle, float headTilt)
    {
        const float L = 2.5f;
        var c = new AnimationClip(name, L);
        // These times, 0.42 and 2.05 s, are repeated for the arm below. Change both together, or
        // the drink leaves the hand.
        Hold(c, holder, atMouth, 0.42f, 2.05f, L, tilt);
        c.Add(RaiseRightArm(armAngle, 0.42f, 2.05f, L));
        // The lips close for sipping 0.07 s before the drink arrives and let go 0.05 s after it
        // starts down.
        c.Add(Mouth((0f, MouthShape.Smile), (0.35f, MouthShape.Sip), (2.1f, MouthShape.BigSmile), (2.45f, MouthShape.Smile)));
        // Sucking cheeks, gulp after gulp.
        Cheeks(c, (0f, 1f), (0.5f, 0.9f), (0.75f, 1.02f), (1.0f, 0.9f), (1.25f, 1.02f), (1.5f, 0.9f), (1.75f, 1.02f), (2.0f, 0.9f), (2.25f, 1.12f), (L, 1f));
        c.Add(Rot(RigPaths.Head, 0f, (0f, 0f), (0.5f, headTilt), (1.9f, headTilt), (2.3f, 0f), (L, 0f)));
        // The head rises by 0.02 at 0.75, 1.25 and 1.75 s, the moments when the sucked-in cheeks
        // fill out again.
        c.Add(PosY(RigPaths.Head, HeadY, (0f, 0f), (0.75f, 0.02f), (1.0f, -0.01f), (1.25f, 0.02f), (1.5f, -0.01f), (1.75f, 0.02f), (2.0f, 0f), (L, 0f)));
        c.Add(Brow((0f, 1)));
        return c;
    }

    /// <summary>
    /// The box stays upright with a tilt of 0, unlike the cup and the bottle, which are tipped.
    /// </summary>
    private static AnimationClip DrinkJuiceBox()
    {
        // Sip returns the finished clip, and the crumple is added to it as one more track.
        var c = Sip("DrinkJuiceBox_anim", RigPaths.JuiceBox, new Vector3(0.2f, 1.04f, 0f), 0f, -85f, 2f);
        // The box crumples a little as it empties.
        c.Add(ScaleX(RigPaths.JuiceBox, (0f, 1f), (0.5f, 1f), (1.9f, 0.84f), (2.45f, 1f)));
        // The box is back at full width by 2.45 s, just as Hold hides it.
        return c;
    }

    /// <summary>
    /// The tilt is 38 degrees here against 62 for the bottle, and the head leans back less, 5
    /// against 9.
    /// </summary>
    private static AnimationClip DrinkJuiceCup() =>
        Sip("DrinkJuiceCup_anim", RigPaths.JuiceCup, new Vector3(0.45f, 1.8f, 0f), 38f, 175f, 5f);

    /// <summary>
    /// The indexer finds clips by this exact string, case included, so a change of spelling here
    /// makes lookups by the old one return null.
    /// </summary>
    private static AnimationClip DrinkJuiceBottle() =>
        Sip("DrinkJuiceBootle_anim", RigPaths.JuiceBottle, new Vector3(0.62f, 1.57f, 0f), 62f, 150f, 9f);

    // ---- going to bed (sleepy layer) -------------------------------------------------------------

    private static AnimationClip WantSleep()
    {
        // This clip ends drowsy, not at rest: the arms come back down, but the head stays tilted
        // and lowered, the eyes narrowed and the mouth on Sleep.
        const float L = 2f;
        var c = new AnimationClip("WantSleep_anim", L);
        c.Add(Mouth((0f, MouthShape.Smile), (0.25f, MouthShape.OpenO), (0.4f, MouthShape.Yawn), (1.3f, MouthShape.OpenO), (1.45f, MouthShape.Sleep)));
        // One hand over the yawn, the other stretching up.
        c.Add(Rot(RigPaths.ArmRight, ArmRightRest, (0f, 0f), (0.5f, 200f - ArmRightRest), (1.2f, 200f - ArmRightRest), (1.65f, 0f), (L, 0f)));
        // These keys are offsets already, while the right arm's 200 is an absolute angle turned
        // into an offset.
        c.Add(Rot(RigPaths.ArmLeft, ArmLeftRest, (0f, 0f), (0.7f, -136f), (1.1f, -130f), (1.65f, 0f), (L, 0f)));
        c.Add(ScaleY(RigPaths.Body, (0f, 1f), (0.8f, 1.06f), (1.6f, 0.97f), (L, 0.98f)));
        c.Add(Rot(RigPaths.Head, 0f, (0f, 0f), (0.8f, 5f), (1.6f, -6f), (L, -5f)));
        c.Add(PosY(RigPaths.Head, HeadY, (0f, 0f), (0.8f, 0.05f), (1.6f, -0.05f), (L, -0.05f)));
        Eyes(c, (0f, EyeLook.Open), (0.45f, EyeLook.Happy), (1.3f, EyeLook.Open));
        // The droop begins at 1.3 s, when the eyes come out of the Happy picture. Earlier keys
        // stay at 1, so the yawn does not squash them. The last key leaves them at 62 percent of
        // their height.
        var droop = new (float, float)[] { (0f, 1f), (1.3f, 1f), (1.5f, 0.7f), (L, 0.62f) };
        c.Add(ScaleY(RigPaths.EyeLeft, droop), ScaleY(RigPaths.EyeRight, droop));
        c.Add(Brow((0f, 4)));
        return c;
    }

    // ---- joy layer ---------------------------------------------------------------------------------

    private static AnimationClip Joy()
    {
        // Hop peaks are at 0.34 and 0.92 s and landings at 0.58 and 1.16 s. The leg keys use these
        // same four times, so a retimed hop needs the legs moved too.
        const float L = 1.6f;
        var c = new AnimationClip("Joy_anim", L);
        // Two happy hops with squash on every take-off and landing, arms thrown up.
        c.Add(PosY(RigPaths.Rig, RigY, (0f, 0f), (0.1f, -0.05f), (0.34f, 0.55f), (0.58f, 0f), (0.68f, -0.05f), (0.92f, 0.45f), (1.16f, 0f), (1.24f, -0.04f), (1.4f, 0f), (L, 0f)));
        c.Add(ScaleY(RigPaths.Rig, (0f, 1f), (0.1f, 0.86f), (0.22f, 1.1f), (0.5f, 1f), (0.6f, 0.86f), (0.75f, 1.1f), (1.08f, 1f), (1.2f, 0.88f), (1.38f, 1.03f), (L, 1f)));
        // Width runs against height at the same key times, for example 1.1 wide with 0.86 tall at
        // 0.1 s, which makes the squash read as soft and not as shrinking.
        c.Add(ScaleX(RigPaths.Rig, (0f, 1f), (0.1f, 1.1f), (0.22f, 0.94f), (0.5f, 1f), (0.6f, 1.1f), (0.75f, 0.94f), (1.08f, 1f), (1.2f, 1.08f), (1.38f, 0.99f), (L, 1f)));
        c.Add(Rot(RigPaths.ArmLeft, ArmLeftRest, (0f, 0f), (0.25f, -135f), (0.5f, -110f), (0.8f, -140f), (1.05f, -110f), (1.4f, 0f), (L, 0f)));
        c.Add(Rot(RigPaths.ArmRight, ArmRightRest, (0f, 0f), (0.25f, 135f), (0.5f, 110f), (0.8f, 140f), (1.05f, 110f), (1.4f, 0f), (L, 0f)));
        c.Add(Rot(RigPaths.LegLeft, 0f, (0f, 0f), (0.34f, -12f), (0.58f, 0f), (0.92f, -12f), (1.16f, 0f), (L, 0f)));
        c.Add(Rot(RigPaths.LegRight, 0f, (0f, 0f), (0.34f, 12f), (0.58f, 0f), (0.92f, 12f), (1.16f, 0f), (L, 0f)));
        c.Add(Mouth((0f, MouthShape.BigSmile), (1.45f, MouthShape.Smile)));
        Eyes(c, (0f, EyeLook.Open), (0.08f, EyeLook.Happy), (1.4f, EyeLook.Open));
        c.Add(Brow((0f, 1)));
        Cheeks(c, (0f, 1f), (0.2f, 1.2f), (1.3f, 1.2f), (L, 1f));
        return c;
    }

    /// <summary>
    /// Ten dying swings of the rig in the first second, a settling, then one hop that peaks at 1.5
    /// s with the arms thrown up.
    /// </summary>
    private static AnimationClip JoyAfterBath()
    {
        const float L = 2f;
        var c = new AnimationClip("Joy_AfterBath_anim", L);
        // A happy wiggle, like shaking off the last drops.
        var wiggle = new List<(float, float)> { (0f, 0f) };
        // Odd steps swing positive and even ones negative, losing half a degree each time: 8.5 at
        // 0.1 s, -8 at 0.2 s, down to -4 at 1.0 s.
        for (int i = 1; i <= 10; i++) wiggle.Add((0.1f * i, (i % 2 == 0 ? -1f : 1f) * (9f - 0.5f * i)));
        wiggle.Add((1.25f, 0f));
        wiggle.Add((L, 0f));
        c.Add(Rot(RigPaths.Rig, 0f, wiggle.ToArray()));
        var counter = new (float, float)[wiggle.Count];
        // The head turns against the rig at 60 percent of its swing, so 8.5 becomes -5.1. Taking
        // the times from the finished list keeps both in step, so this has to come after its last
        // Add.
        for (int i = 0; i < counter.Length; i++) counter[i] = (wiggle[i].Item1, -wiggle[i].Item2 * 0.6f);
        c.Add(Rot(RigPaths.Head, 0f, counter));
        c.Add(PosY(RigPaths.Rig, RigY, (0f, 0f), (1.3f, 0f), (1.5f, 0.35f), (1.72f, 0f), (L, 0f)));
        // The crouch to 0.88 at 1.3 s comes just as the rig leaves the ground, and the second dip,
        // 0.9 at 1.72 s, falls on the landing.
        c.Add(ScaleY(RigPaths.Rig, (0f, 1f), (1.3f, 0.88f), (1.42f, 1.08f), (1.72f, 0.9f), (1.85f, 1.02f), (L, 1f)));
        c.Add(Rot(RigPaths.ArmLeft, ArmLeftRest, (0f, 0f), (0.3f, -40f), (0.6f, -20f), (0.9f, -40f), (1.3f, -10f), (1.5f, -130f), (1.85f, 0f), (L, 0f)));
        c.Add(Rot(RigPaths.ArmRight, ArmRightRest, (0f, 0f), (0.3f, 40f), (0.6f, 20f), (0.9f, 40f), (1.3f, 10f), (1.5f, 130f), (1.85f, 0f), (L, 0f)));
        c.Add(Mouth((0f, MouthShape.BigSmile), (1.9f, MouthShape.Smile)));
        Eyes(c, (0f, EyeLook.Happy), (1.85f, EyeLook.Open));
        c.Add(Brow((0f, 1)));
        Cheeks(c, (0f, 1.15f), (1.8f, 1.2f), (L, 1f));
        return c;
    }

    /// <summary>
    /// A single, unlooped clip in which the hug lasts from 0.35 to 1.5 s while the cheeks pulse
    /// three times, at 0.3, 0.9 and 1.5 s.
    /// </summary>
    private static AnimationClip SmileWithHearts()
    {
        // Ends on the rest pose: nothing lowers the joy layer after it.
        const float L = 2f;
        var c = new AnimationClip("SmileWithHearts_anim", L);
        c.Add(Mouth((0f, MouthShape.BigSmile), (1.8f, MouthShape.Smile)));
        Eyes(c, (0f, EyeLook.Open), (0.1f, EyeLook.Happy), (1.7f, EyeLook.Open));
        c.Add(Brow((0f, 1), (1.8f, 1)));
        c.Add(Rot(RigPaths.Head, 0f, (0f, 0f), (0.5f, 6f), (1.0f, -6f), (1.5f, 4f), (1.9f, 0f), (L, 0f)));
        // Hugs itself: both hands to the chest.
        c.Add(Rot(RigPaths.ArmLeft, ArmLeftRest, (0f, 0f), (0.35f, 46f), (1.5f, 46f), (1.9f, 0f), (L, 0f)));
        // The signs are the reverse of the raised arms in Joy, where left is negative and right
        // positive, so these turns bring the arms inward.
        c.Add(Rot(RigPaths.ArmRight, ArmRightRest, (0f, 0f), (0.35f, -46f), (1.5f, -46f), (1.9f, 0f), (L, 0f)));
        c.Add(ScaleY(RigPaths.Body, (0f, 1f), (0.4f, 1.04f), (0.8f, 0.98f), (1.2f, 1.04f), (1.6f, 0.99f), (L, 1f)));
        Cheeks(c, (0f, 1f), (0.3f, 1.25f), (0.6f, 1.15f), (0.9f, 1.25f), (1.2f, 1.15f), (1.5f, 1.25f), (1.9f, 1f), (L, 1f));
        return c;
    }

    // ---- open mouth layer --------------------------------------------------------------------------

    private static AnimationClip OpenMouth()
    {
        // Held wide for a spoon or a toothbrush: "aaah".
        var c = new AnimationClip("OpenMouth_anim", 1.2f, loop: true);
        // One key is enough to hold the shape for the whole loop.
        c.Add(Mouth((0f, MouthShape.Yawn)));
        c.Add(Brow((0f, 1)));
        // The first and last keys match, here and in the height track, so the loop has no jump.
        // Both start away from rest, which keeps the head tipped back and raised throughout.
        c.Add(Rot(RigPaths.Head, 0f, (0f, 3f), (0.6f, 4.5f), (1.2f, 3f)));
        c.Add(PosY(RigPaths.Head, HeadY, (0f, 0.02f), (0.6f, 0.04f), (1.2f, 0.02f)));
        return c;
    }
}

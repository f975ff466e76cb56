/*
 * Builds the short reaction clips for taps, leg hops and the blown kiss. Each plays once, and its
 * movement keys are back at zero offset or unit scale by the final key. Left and right limbs
 * usually get the same times with opposite signs, and JumpLeg uses one sign to serve both legs.
 * The constructor puts the three tap clips into TapAniamtions, whose order decides which index
 * plays which.
 */
using Tamsel.Art;
using Tamsel.Engine;
using static Tamsel.House.ClipKit;

namespace Tamsel.House;

// The tap layer: reactions to a tap, the leg hops and the blown kiss. The eyes layer is off while
// these play, so each clip decides the eyes itself; all end on the rest pose.
public sealed partial class TamselClips
{
    /// <summary>
    /// A squash that dies away while head and arms shake on a common beat of 0.15 s.
    /// </summary>
    private static AnimationClip TapGiggle()
    {
        const float L = 1f;
        var c = new AnimationClip("Tap1_anim", L);
        c.Add(ScaleX(RigPaths.Rig, (0f, 1f), (0.08f, 1.18f), (0.2f, 0.9f), (0.32f, 1.08f), (0.44f, 0.96f), (0.56f, 1.03f), (0.7f, 1f), (L, 1f)));
        // Height mirrors the width keys at the same times, 0.82 tall against 1.18 wide at 0.08 s,
        // with each swing smaller than the last. Retiming one track means retiming the other.
        c.Add(ScaleY(RigPaths.Rig, (0f, 1f), (0.08f, 0.82f), (0.2f, 1.12f), (0.32f, 0.94f), (0.44f, 1.04f), (0.56f, 0.98f), (0.7f, 1f), (L, 1f)));
        c.Add(Rot(RigPaths.Head, 0f, (0f, 0f), (0.15f, -6f), (0.3f, 6f), (0.45f, -6f), (0.6f, 5f), (0.75f, -3f), (0.9f, 0f), (L, 0f)));
        c.Add(Rot(RigPaths.ArmLeft, ArmLeftRest, (0f, 0f), (0.15f, -35f), (0.3f, -10f), (0.45f, -35f), (0.6f, -10f), (0.85f, 0f), (L, 0f)));
        c.Add(Rot(RigPaths.ArmRight, ArmRightRest, (0f, 0f), (0.15f, 35f), (0.3f, 10f), (0.45f, 35f), (0.6f, 10f), (0.85f, 0f), (L, 0f)));
        c.Add(Mouth((0f, MouthShape.BigSmile), (0.9f, MouthShape.Smile)));
        Eyes(c, (0f, EyeLook.Open), (0.05f, EyeLook.Happy), (0.85f, EyeLook.Open));
        c.Add(Brow((0f, 1)));
        Cheeks(c, (0f, 1f), (0.1f, 1.22f), (0.8f, 1.2f), (L, 1f));
        return c;
    }

    /// <summary>
    /// The turn is faked by width: 1 at 0.22 s, edge-on at 0.34 s, mirrored at 0.46 s, edge-on
    /// again at 0.58 s and facing front at 0.7 s.
    /// </summary>
    private static AnimationClip TapTwirl()
    {
        const float L = 1.1f;
        var c = new AnimationClip("Tap2_anim", L);
        // The jump peaks at 0.45 s and lands at 0.8 s, so the whole flip from 0.22 to 0.7 s
        // happens off the ground.
        c.Add(PosY(RigPaths.Rig, RigY, (0f, 0f), (0.12f, -0.06f), (0.45f, 0.7f), (0.8f, 0f), (0.88f, -0.04f), (1f, 0f), (L, 0f)));
        // A turn in the air: the rig flips through its edge and back round.
        c.Add(ScaleXLinear(RigPaths.Rig, (0f, 1f), (0.12f, 1.12f), (0.22f, 1f), (0.34f, 0f), (0.46f, -1f), (0.58f, 0f), (0.7f, 1f), (0.8f, 1.12f), (0.92f, 0.97f), (L, 1f)));
        // The low points at 0.12 and 0.8 s are take-off and landing, where the width track bulges
        // to 1.12.
        c.Add(ScaleY(RigPaths.Rig, (0f, 1f), (0.12f, 0.86f), (0.3f, 1.1f), (0.7f, 1.05f), (0.8f, 0.86f), (0.92f, 1.04f), (L, 1f)));
        c.Add(Rot(RigPaths.ArmLeft, ArmLeftRest, (0f, 0f), (0.3f, -115f), (0.7f, -115f), (0.95f, 0f), (L, 0f)));
        c.Add(Rot(RigPaths.ArmRight, ArmRightRest, (0f, 0f), (0.3f, 115f), (0.7f, 115f), (0.95f, 0f), (L, 0f)));
        c.Add(Rot(RigPaths.LegLeft, 0f, (0f, 0f), (0.4f, -10f), (0.75f, 0f), (L, 0f)));
        c.Add(Rot(RigPaths.LegRight, 0f, (0f, 0f), (0.4f, 10f), (0.75f, 0f), (L, 0f)));
        c.Add(Mouth((0f, MouthShape.OpenO), (0.35f, MouthShape.BigSmile), (1.0f, MouthShape.Smile)));
        // The eyes stay open through the turn and go happy on landing.
        Eyes(c, (0f, EyeLook.Open), (0.8f, EyeLook.Happy), (1.02f, EyeLook.Open));
        c.Add(Brow((0f, 1)));
        return c;
    }

    /// <summary>
    /// Each swing of the wave takes 0.16 s, while head and body lean the same way and hold that
    /// lean until 0.9 s.
    /// </summary>
    private static AnimationClip TapWave()
    {
        const float L = 1.2f;
        var c = new AnimationClip("Tap3_anim", L);
        c.Add(Rot(RigPaths.ArmRight, ArmRightRest, (0f, 0f), (0.22f, 136f), (0.38f, 110f), (0.54f, 140f), (0.7f, 110f), (0.86f, 136f), (1.08f, 0f), (L, 0f)));
        c.Add(Rot(RigPaths.Head, 0f, (0f, 0f), (0.3f, -6f), (0.9f, -6f), (1.12f, 0f), (L, 0f)));
        c.Add(Rot(RigPaths.Body, 0f, (0f, 0f), (0.3f, -3f), (0.9f, -3f), (1.12f, 0f), (L, 0f)));
        c.Add(ScaleY(RigPaths.Body, (0f, 1f), (0.3f, 1.03f), (0.55f, 0.99f), (0.8f, 1.03f), (1.1f, 1f), (L, 1f)));
        c.Add(Mouth((0f, MouthShape.Smile), (0.1f, MouthShape.BigSmile), (1.1f, MouthShape.Smile)));
        // A wink with the eye away from the waving hand.
        Eye(c, left: true, (0f, EyeLook.Open), (0.32f, EyeLook.Happy), (0.85f, EyeLook.Open));
        // The other eye needs its own track, since the eyes layer is not there to keep it open.
        Eye(c, left: false, (0f, EyeLook.Open));
        c.Add(Brow((0f, 1)));
        Cheeks(c, (0f, 1f), (0.3f, 1.15f), (1f, 1.15f), (L, 1f));
        return c;
    }

    /// <summary>
    /// Builds both hops. The two clips share their timing and differ in the kicking leg, the signs
    /// and the height of the arms.
    /// </summary>
    private static AnimationClip JumpLeg(bool left)
    {
        const float L = 1f;
        // Mirrors the turns. For the left leg the kick goes to -28 and the rig leans to +6; for
        // the right leg it is +28 and -6.
        float s = left ? -1f : 1f;
        string leg = left ? RigPaths.LegLeft : RigPaths.LegRight;
        var c = new AnimationClip(left ? "JumpLegLeft_anim" : "JumpLegRight_anim", L);
        // Each leg's height keys are offsets from that leg's own rest height.
        float legY = left ? TamselPose.LegLeft.Y : TamselPose.LegRight.Y;
        // The leg kicks up and out while the character hops on the other one, leaning to balance.
        c.Add(PosY(leg, legY, (0f, 0f), (0.18f, 0.22f), (0.7f, 0.22f), (0.9f, 0f), (L, 0f)));
        // The kick eases to 20 at 0.45 s, when the rig touches down between its two hops, and goes
        // back out to 28 for the second.
        c.Add(Rot(leg, 0f, (0f, 0f), (0.18f, s * 28f), (0.45f, s * 20f), (0.7f, s * 28f), (0.9f, 0f), (L, 0f)));
        c.Add(PosY(RigPaths.Rig, RigY, (0f, 0f), (0.1f, -0.03f), (0.3f, 0.22f), (0.45f, 0f), (0.6f, 0.2f), (0.78f, 0f), (0.86f, -0.03f), (L, 0f)));
        c.Add(Rot(RigPaths.Rig, 0f, (0f, 0f), (0.2f, -s * 6f), (0.75f, -s * 6f), (0.95f, 0f), (L, 0f)));
        // The arm on the kicking side rises to 60 and the other to 96. For the left leg that means
        // -60 here and 96 on the right arm.
        c.Add(Rot(RigPaths.ArmLeft, ArmLeftRest, (0f, 0f), (0.2f, left ? -60f : -96f), (0.75f, left ? -60f : -96f), (0.95f, 0f), (L, 0f)));
        c.Add(Rot(RigPaths.ArmRight, ArmRightRest, (0f, 0f), (0.2f, left ? 96f : 60f), (0.75f, left ? 96f : 60f), (0.95f, 0f), (L, 0f)));
        c.Add(Rot(RigPaths.Head, 0f, (0f, 0f), (0.25f, s * 5f), (0.75f, s * 5f), (0.95f, 0f), (L, 0f)));
        c.Add(Mouth((0f, MouthShape.OpenO), (0.25f, MouthShape.BigSmile), (0.95f, MouthShape.Smile)));
        Eyes(c, (0f, EyeLook.Open));
        c.Add(Brow((0f, 1)));
        return c;
    }

    /// <summary>
    /// Three stages: the hand is at the mouth from 0.35 to 0.55 s, sweeps out by 0.8 s, and the
    /// pucker turns into a grin at 0.85 s.
    /// </summary>
    private static AnimationClip KissHearts()
    {
        // Puckers up, blows the kiss off the palm, then beams while the lips fly.
        const float L = 2.6f;
        var c = new AnimationClip("KissHearts_anim", L);
        c.Add(Mouth((0f, MouthShape.Kiss), (0.85f, MouthShape.BigSmile), (2.45f, MouthShape.Smile)));
        c.Add(Rot(RigPaths.ArmRight, ArmRightRest, (0f, 0f), (0.35f, 186f), (0.55f, 186f), (0.8f, 105f), (1.1f, 100f), (1.6f, 0f), (L, 0f)));
        c.Add(Rot(RigPaths.Head, 0f, (0f, 0f), (0.4f, 5f), (0.8f, -4f), (1.4f, 0f), (L, 0f)));
        // The body dips while the hand is at the mouth and stretches at 0.8 s as the arm swings
        // out. The rig does the same at the same times, only less.
        c.Add(ScaleY(RigPaths.Body, (0f, 1f), (0.4f, 0.95f), (0.8f, 1.06f), (1.2f, 1f), (L, 1f)));
        c.Add(ScaleY(RigPaths.Rig, (0f, 1f), (0.4f, 0.97f), (0.8f, 1.04f), (1.2f, 1f), (L, 1f)));
        // Happy eyes go with the pucker, open for the blow at 0.85 s, and return from 2.0 to 2.4 s
        // before the clip settles.
        Eyes(c, (0f, EyeLook.Open), (0.1f, EyeLook.Happy), (0.85f, EyeLook.Open), (2.0f, EyeLook.Happy), (2.4f, EyeLook.Open));
        c.Add(Brow((0f, 1)));
        Cheeks(c, (0f, 1f), (0.2f, 1.25f), (2.2f, 1.2f), (L, 1f));
        return c;
    }
}

/*
 * Builds the clips for idling, the eyes, the moods, sleep and waking. All but WakeUp loop, and
 * their tracks end on the value they start with, so the repeat shows no jump. AddZz, Wrapped and
 * ZzAt work together to lay the drifting letters into a loop: ExpSleepy asks for one letter and
 * SleepZzZ for three, staggered. The constructor calls each builder once, and the only shared data
 * is the fixed table of a letter's pass and its loop length.
 */
using Tamsel.Art;
using Tamsel.Engine;
using static Tamsel.House.ClipKit;

namespace Tamsel.House;

// The base layer, the eyes layer and the environment layer: breathing, blinking, the five
// expressions, sleeping in bed and waking up.
public sealed partial class TamselClips
{
    /// <summary>
    /// The rest height that head height keys are offsets from: a key of 0.035 lifts the head that
    /// far above the pose.
    /// </summary>
    private static float HeadY => TamselPose.Head.Y;
    private static float RigY => TamselPose.Rig.Y;

    /// <summary>
    /// One breath takes 3.2 s and peaks at 1.6 s, with the body taller and slightly narrower and
    /// the head lifted along with it. The tail wags only in the first 1.45 s and then rests until
    /// the loop repeats.
    /// </summary>
    private static AnimationClip Idle()
    {
        var c = new AnimationClip("Idle_anim", 3.2f, loop: true);
        c.Add(ScaleY(RigPaths.Body, (0f, 1f), (1.6f, 1.03f), (3.2f, 1f)));
        c.Add(ScaleX(RigPaths.Body, (0f, 1f), (1.6f, 0.99f), (3.2f, 1f)));
        c.Add(PosY(RigPaths.Head, HeadY, (0f, 0f), (1.6f, 0.035f), (3.2f, 0f)));
        c.Add(Rot(RigPaths.Head, 0f, (0f, 0f), (0.8f, 1.2f), (2.4f, -1.2f), (3.2f, 0f)));
        c.Add(Rot(RigPaths.ArmLeft, ArmLeftRest, (0f, 0f), (1.6f, -3f), (3.2f, 0f)));
        c.Add(Rot(RigPaths.ArmRight, ArmRightRest, (0f, 0f), (1.6f, 3f), (3.2f, 0f)));
        c.Add(Rot(RigPaths.Tail, 0f, (0f, 0f), (0.35f, 14f), (0.7f, -6f), (1.05f, 11f), (1.45f, 0f), (3.2f, 0f)));
        return c;
    }

    /// <summary>
    /// Blinks in two ways at once: the eye picture is swapped, and the open eyes are squeezed
    /// around the swap so that it does not pop.
    /// </summary>
    private static AnimationClip WinkingEyes()
    {
        // Open eyes that blink now and then: one blink, then a quick double blink.
        var c = new AnimationClip("WinkingEyes_anim", 4f, loop: true);
        Eyes(c, (0f, EyeLook.Open), (1.8f, EyeLook.Closed), (1.9f, EyeLook.Open),
            (3.4f, EyeLook.Closed), (3.47f, EyeLook.Open), (3.6f, EyeLook.Closed), (3.67f, EyeLook.Open));
        // The squeeze starts 0.08 s before the first swap at 1.8 s and is complete when it comes.
        // For the double blink it stays at 0.6 from 3.4 to 3.74 s, across both closings.
        var squint = new (float, float)[] { (0f, 1f), (1.72f, 1f), (1.8f, 0.55f), (1.9f, 0.55f), (2.0f, 1f), (3.34f, 1f), (3.4f, 0.6f), (3.74f, 0.6f), (3.84f, 1f), (4f, 1f) };
        c.Add(ScaleYLinear(RigPaths.EyeLeft, squint), ScaleYLinear(RigPaths.EyeRight, squint));
        // The flag stays false through the short blinks. Clips that keep the eyes shut for longer
        // pass true.
        BrowsOverClosedEyes(c, (0f, false));
        return c;
    }

    /// <summary>
    /// Each track here holds a single state, so the 1 s length does not show.
    /// </summary>
    private static AnimationClip CloseEyes()
    {
        var c = new AnimationClip("CloseEyes_anim", 1f, loop: true);
        Eyes(c, (0f, EyeLook.Closed));
        BrowsOverClosedEyes(c, (0f, true));
        return c;
    }

    /// <summary>
    /// Same as CloseEyes but with breathing lids. The 3 s length and the turn at 1.5 s match the
    /// body's breath in SleepZzZ, so lids and body move together when both clips start together.
    /// </summary>
    private static AnimationClip SleepEyes()
    {
        var c = new AnimationClip("SleepEyes_anim", 3f, loop: true);
        Eyes(c, (0f, EyeLook.Closed));
        BrowsOverClosedEyes(c, (0f, true));
        // The closed lids rise and fall a hair with each slow breath.
        var breathe = new (float, float)[] { (0f, 1f), (1.5f, 0.85f), (3f, 1f) };
        c.Add(ScaleY(RigPaths.ClosedLeft, breathe), ScaleY(RigPaths.ClosedRight, breathe));
        return c;
    }

    // ---- expressions (environment layer) -------------------------------------------------------

    private static AnimationClip ExpDefault()
    {
        var c = new AnimationClip("ExpDefault_anim", 3f, loop: true);
        c.Add(Mouth((0f, MouthShape.Smile)));
        c.Add(Brow((0f, 0)));
        c.Add(Rot(RigPaths.Head, 0f, (0f, 0f), (1.5f, 1.8f), (3f, 0f)));
        Cheeks(c, (0f, 1f), (1.5f, 1.04f), (3f, 1f));
        return c;
    }

    /// <summary>
    /// Two bounces to each full swing of the head. The body is stretched at the top of each bounce,
    /// at 0.5 and 1.5 s, and squashed on the ground.
    /// </summary>
    private static AnimationClip ExpHappy()
    {
        var c = new AnimationClip("ExpHappy_anim", 2f, loop: true);
        c.Add(Mouth((0f, MouthShape.BigSmile)));
        c.Add(Brow((0f, 1)));
        c.Add(Rot(RigPaths.Head, 0f, (0f, -3.5f), (1f, 3.5f), (2f, -3.5f)));
        c.Add(PosY(RigPaths.Rig, RigY, (0f, 0f), (0.5f, 0.07f), (1f, 0f), (1.5f, 0.07f), (2f, 0f)));
        c.Add(ScaleY(RigPaths.Body, (0f, 0.98f), (0.5f, 1.03f), (1f, 0.98f), (1.5f, 1.03f), (2f, 0.98f)));
        Cheeks(c, (0f, 1.12f), (1f, 1.2f), (2f, 1.12f));
        return c;
    }

    /// <summary>
    /// The whole pose sits below rest: head tipped and lowered, body a little shorter, cheeks
    /// shrunk. Only small movements are made around it.
    /// </summary>
    private static AnimationClip ExpSad()
    {
        var c = new AnimationClip("ExpSad_anim", 3f, loop: true);
        c.Add(Mouth((0f, MouthShape.Sad)));
        c.Add(Brow((0f, 3)));
        c.Add(Rot(RigPaths.Head, 0f, (0f, -5f), (1.5f, -3f), (3f, -5f)));
        c.Add(PosY(RigPaths.Head, HeadY, (0f, -0.05f), (1.5f, -0.07f), (3f, -0.05f)));
        // Two equal keys hold the arm still. The sign is the opposite of a raised left arm, so the
        // arm is drawn in.
        c.Add(Rot(RigPaths.ArmLeft, ArmLeftRest, (0f, 7f), (3f, 7f)));
        c.Add(Rot(RigPaths.ArmRight, ArmRightRest, (0f, -7f), (3f, -7f)));
        c.Add(ScaleY(RigPaths.Body, (0f, 0.97f), (1.5f, 0.99f), (3f, 0.97f)));
        Cheeks(c, (0f, 0.85f));
        return c;
    }

    private static AnimationClip ExpHungry()
    {
        // Licks its lips and rubs its tummy.
        var c = new AnimationClip("ExpHungry_anim", 2.4f, loop: true);
        c.Add(Mouth((0f, MouthShape.Hungry), (1.2f, MouthShape.Sad), (1.6f, MouthShape.Hungry)));
        c.Add(Brow((0f, 2)));
        // Four strokes, reaching -46 every 0.6 s from 0.3 s on. The ends sit at -36 on both sides
        // so that the loop closes in the middle of a stroke.
        c.Add(Rot(RigPaths.ArmRight, ArmRightRest, (0f, -36f), (0.3f, -46f), (0.6f, -34f), (0.9f, -46f), (1.2f, -34f),
            (1.5f, -46f), (1.8f, -34f), (2.1f, -46f), (2.4f, -36f)));
        c.Add(Rot(RigPaths.Head, 0f, (0f, 4f), (1.2f, 2f), (2.4f, 4f)));
        return c;
    }

    /// <summary>
    /// The length has to stay equal to ZzLoop, because AddZz writes its keys out to that time.
    /// </summary>
    private static AnimationClip ExpSleepy()
    {
        var c = new AnimationClip("ExpSleepy_anim", 3f, loop: true);
        c.Add(Mouth((0f, MouthShape.Sleep), (1.1f, MouthShape.Yawn), (1.8f, MouthShape.Sleep)));
        c.Add(Brow((0f, 4)));
        // A slow droop and a little start awake again.
        c.Add(Rot(RigPaths.Head, 0f, (0f, -3f), (1.3f, -9f), (1.7f, -2f), (3f, -3f)));
        // Height and tilt share their times: lowest at 1.3 s, during the yawn, then a quick
        // recovery by 1.7 s.
        c.Add(PosY(RigPaths.Head, HeadY, (0f, -0.03f), (1.3f, -0.08f), (1.7f, -0.02f), (3f, -0.03f)));
        // One little "z" drifts up beside the head.
        AddZz(c, RigPaths.SleepZz + "/Z0", 0.2f);
        return c;
    }

    // ---- in bed (environment layer) -------------------------------------------------------------

    private static AnimationClip SleepZzZ()
    {
        // Must equal ZzLoop too, or the letters would not wrap where the clip does.
        var c = new AnimationClip("SleepZzZ_anim", 3f, loop: true);
        c.Add(Mouth((0f, MouthShape.Sleep)));
        c.Add(Brow((0f, 4)));
        c.Add(Rot(RigPaths.Head, 0f, (0f, 7f), (1.5f, 9f), (3f, 7f)));
        c.Add(PosY(RigPaths.Head, HeadY, (0f, -0.04f), (1.5f, -0.02f), (3f, -0.04f)));
        c.Add(ScaleY(RigPaths.Body, (0f, 1f), (1.5f, 1.045f), (3f, 1f)));
        c.Add(ScaleX(RigPaths.Body, (0f, 1f), (1.5f, 1.02f), (3f, 1f)));
        // Three little "Zz" drift up and fade, one after another.
        for (int i = 0; i < 3; i++) AddZz(c, RigPaths.SleepZz + "/Z" + i, i * ZzLoop / 3f);
        // The letters start at 0, 1 and 2 s, a third of the loop apart. A pass lasts 2 s, so
        // neighbouring letters overlap.
        return c;
    }

    /// <summary>
    /// Loop length for the letters, and the length of both clips that carry them. It has to exceed
    /// the 2 s pass, so that a letter has time to wait hidden.
    /// </summary>
    private const float ZzLoop = 3f;

    // One letter's pass up beside the head: time, height, alpha, size.
    private static readonly (float t, float y, float a, float s)[] ZzPass =
    {
        (0f, 1.75f, 0f, 0.35f), (0.25f, 1.92f, 1f, 0.45f), (1.6f, 2.55f, 1f, 0.6f), (2f, 2.7f, 0f, 0.64f),
    };

    /// <summary>
    /// Keys of a letter whose pass starts <paramref name="start"/> seconds into the loop. A pass that runs
    /// past the loop's end wraps to its start; between passes the letter waits, hidden, at the foot.
    /// </summary>
    private static void AddZz(AnimationClip c, string path, float start)
    {
        // The set sorts the wrapped times and drops repeats. A start of 2 gives 0, 0.6, 1, 1.01,
        // 2, 2.25 and 3. The ends 0 and 3 are always in, and both map to the same point of the
        // pass, so the loop closes.
        var times = new SortedSet<float> { 0f, ZzLoop };
        foreach (var p in ZzPass) times.Add(Wrapped(start + p.t));
        // This extra key, 0.01 s after the pass ends, sends the letter from the top to the foot at
        // once while its alpha is 0. Without it the letter would slide down over the whole wait.
        times.Add(Wrapped(start + ZzPass[^1].t + 0.01f));
        var y = new List<Keyframe>();
        var a = new List<Keyframe>();
        var s = new List<(float, float)>();
        foreach (var t in times)
        {
            // Turns clip time back into time within this letter's pass. With a start of 2, clip
            // time 0 gives 1, halfway through a pass begun in the previous round.
            float tau = Wrapped(t - start);
            var (py, pa, ps) = ZzAt(tau);
            y.Add(new Keyframe(t, py));
            a.Add(new Keyframe(t, pa));
            s.Add((t, ps));
        }
        // Later letters sit a little further out: 0.85, 0.89 and 0.93 for starts of 0, 1 and 2.
        float x0 = 0.85f + 0.04f * start;
        c.Add(Track.PositionY(path, y.ToArray()), Track.Alpha(path, a.ToArray()), Uniform(path, s.ToArray()));
        // The sideways sway follows clip time and is not shifted by the start, so each letter
        // meets it at a different height.
        c.Add(PosX(path, x0, (0f, 0f), (1f, 0.12f), (2f, -0.05f), (ZzLoop, 0f)));
    }

    private static float Wrapped(float t)
    {
        // The remainder keeps the sign of t in C#, so -2 stays -2 and needs the loop length added
        // to become 1. Rounding to four places makes times that differ only by float error equal,
        // and the set then merges them.
        float w = t % ZzLoop;
        if (w < 0) w += ZzLoop;
        return MathF.Round(w, 4);
    }

    /// <summary>
    /// Reads height, alpha and size at a moment of the pass by straight interpolation between table
    /// rows. After the pass it returns the foot position with alpha 0.
    /// </summary>
    private static (float y, float a, float s) ZzAt(float tau)
    {
        var p = ZzPass;
        if (tau > p[^1].t + 1e-4f) return (p[0].y, 0f, p[0].s);
        for (int i = 1; i < p.Length; i++)
        {
            if (tau <= p[i].t + 1e-4f)
            {
                // At 1 s the letter is between the rows at 0.25 and 1.6 s, so u is 0.75 / 1.35,
                // about 0.56, and the height about 2.27. The clamp takes care of times let in by
                // the small tolerance.
                float u = Math.Clamp((tau - p[i - 1].t) / (p[i].t - p[i - 1].t), 0f, 1f);
                return (p[i - 1].y + (p[i].y - p[i - 1].y) * u, p[i - 1].a + (p[i].a - p[i - 1].a) * u, p[i - 1].s + (p[i].s - p[i - 1].s) * u);
            }
        }
        return (p[0].y, 0f, p[0].s);
    }

    /// <summary>
    /// Plays once and opens on the first head and mouth keys of SleepZzZ, a tilt of 7, a height of
    /// -0.04 and the Sleep mouth, so it can follow that clip without a jump.
    /// </summary>
    private static AnimationClip WakeUp()
    {
        // Eyes still shut, a long stretch with both arms up and a big yawn, then bright-eyed.
        var c = new AnimationClip("WakeUp_anim", 2.5f);
        // The Happy eyes cover exactly the yawn, 1.05 to 1.85 s, and a quick blink follows at 2.05
        // s.
        Eyes(c, (0f, EyeLook.Closed), (0.8f, EyeLook.Open), (1.05f, EyeLook.Happy), (1.85f, EyeLook.Open),
            (2.05f, EyeLook.Closed), (2.13f, EyeLook.Open));
        // Switches over at 0.8 s, the moment the eyes first open.
        BrowsOverClosedEyes(c, (0f, true), (0.8f, false));
        c.Add(Brow((0f, 4), (1.9f, 1)));
        c.Add(Mouth((0f, MouthShape.Sleep), (0.75f, MouthShape.Smile), (1.05f, MouthShape.Yawn), (1.85f, MouthShape.BigSmile), (2.35f, MouthShape.Smile)));
        // Arms peak at 1.25 s, right beside the body's and head's highest point at 1.3 s, so the
        // stretch reads as one movement.
        c.Add(Rot(RigPaths.ArmLeft, ArmLeftRest, (0f, 0f), (0.6f, -20f), (1.25f, -150f), (1.75f, -140f), (2.3f, 0f), (2.5f, 0f)));
        c.Add(Rot(RigPaths.ArmRight, ArmRightRest, (0f, 0f), (0.6f, 20f), (1.25f, 150f), (1.75f, 140f), (2.3f, 0f), (2.5f, 0f)));
        c.Add(ScaleY(RigPaths.Body, (0f, 1f), (0.6f, 0.97f), (1.3f, 1.08f), (1.9f, 1f), (2.5f, 1f)));
        c.Add(ScaleX(RigPaths.Body, (0f, 1f), (1.3f, 0.96f), (1.9f, 1f), (2.5f, 1f)));
        c.Add(Rot(RigPaths.Head, 0f, (0f, 7f), (0.75f, 0f), (1.3f, 5f), (1.85f, -3f), (2.3f, 0f), (2.5f, 0f)));
        c.Add(PosY(RigPaths.Head, HeadY, (0f, -0.04f), (0.75f, 0f), (1.3f, 0.08f), (1.9f, 0f), (2.5f, 0f)));
        Cheeks(c, (0f, 1f), (1.9f, 1.15f), (2.5f, 1f));
        return c;
    }
}

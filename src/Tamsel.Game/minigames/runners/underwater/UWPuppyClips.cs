/*
 * Builds the puppy's animator in code as three layers that run side by side: body movement, shield
 * bubble and blinking. UWPuppy fires "Jump" on a tap, and UWManager sets "Shield" and "Flicker"
 * together. Each layer animates properties the others leave alone, which lets a stroke, the bubble
 * and the blink show at once; a new track should keep to that split.
 */
using System.Numerics;
using Tamsel.Engine;

namespace UnderWater.Puppy;

/// <summary>
/// The underwater puppy's animator, on the puppy: "Swim" paddles gently (tail wag, head bob); trigger
/// "Jump" plays a quick stroke; bool "Shield" shows the bubble round it, bool "Flicker" makes it blink.
/// </summary>
public static class UWPuppyClips
{
    private static Keyframe K(float t, float v) => new(t, v, KeyInterpolation.Smooth);

    public static AnimatorController Controller()
    {
        var ctl = new AnimatorController("UWPuppy").AddTrigger("Jump").AddBool("Flicker").AddBool("Shield");

        var base_ = ctl.AddLayer("Base Layer");
        var swim = base_.AddState("Swim", new AnimationClip("Swim", 1.2f, loop: true).Add(
            Track.Rotation("Rig/Tail", K(0f, 60f), K(0.3f, 85f), K(0.6f, 60f), K(0.9f, 85f), K(1.2f, 60f)),
            Track.PositionY("Rig/Head", K(0f, 0.22f), K(0.6f, 0.27f), K(1.2f, 0.22f)),
            Track.PositionY("Rig/Body", K(0f, -0.1f), K(0.6f, -0.07f), K(1.2f, -0.1f))));
        // Width grows to 1.08 as height drops to 0.92, so the body keeps nearly the same area
        // (about 0.99).
        var stroke = base_.AddState("Jump", new AnimationClip("Stroke", 0.3f).Add(
            Track.ScaleX("Rig/Body", K(0f, 1f), K(0.12f, 1.08f), K(0.3f, 1f)),
            Track.ScaleY("Rig/Body", K(0f, 1f), K(0.12f, 0.92f), K(0.3f, 1f)),
            Track.Rotation("Rig/Tail", K(0f, 60f), K(0.1f, 100f), K(0.3f, 70f))));
        swim.AddTransition(stroke).When("Jump");
        // Swimming resumes only after the full 0.3 s stroke.
        stroke.AddTransition(swim).AfterExitTime(1f);

        var shield = ctl.AddLayer("Shield");
        // Switches the bubble off explicitly, undoing what the "On" clip set.
        var off = shield.AddState("Off", new AnimationClip("ShieldOff", 0.1f).Add(Track.Active("ShieldBubble", (0f, false))));
        var on = shield.AddState("On", new AnimationClip("ShieldOn", 1f, loop: true).Add(
            Track.Active("ShieldBubble", (0f, true)),
            Track.ScaleY("ShieldBubble", K(0f, 0.8f), K(0.5f, 0.86f), K(1f, 0.8f))));
        off.AddTransition(on).When("Shield");
        on.AddTransition(off).WhenNot("Shield");

        var flicker = ctl.AddLayer("Flicker");
        // Writes full opacity to all three parts, so a blink cut off at 0.55 does not leave the
        // puppy faded.
        var still = flicker.AddState("Still", new AnimationClip("Still", 0.1f).Add(Alpha(1f, 1f)));
        var blink = flicker.AddState("Flicker", new AnimationClip("Flicker", 0.5f, loop: true).Add(Alpha(1f, 0.55f)));
        still.AddTransition(blink).When("Flicker");
        blink.AddTransition(still).WhenNot("Flicker");
        return ctl;
    }

    /// <summary>
    /// One track per body part, going from a to b and back in 0.5 s; equal values give a constant,
    /// which is why the 0.1 s "Still" clip can use it too.
    /// </summary>
    private static Track[] Alpha(float a, float b)
    {
        string[] parts = { "Rig/Body", "Rig/Head", "Rig/Tail" };
        var tracks = new Track[parts.Length];
        for (int i = 0; i < parts.Length; i++) tracks[i] = Track.Alpha(parts[i], K(0f, a), K(0.25f, b), K(0.5f, a));
        return tracks;
    }
}

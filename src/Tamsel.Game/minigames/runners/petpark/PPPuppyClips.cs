/*
 * Builds the animator graph in code: parameters first, then states with their keyframe clips on
 * one layer, then the transitions between them. Roll is the hub, left through Jump towards Hover
 * or through Bending towards Low, and every branch leads back to it. The one-shot clips end on the
 * pose where the held loop after them begins (10 degrees for Hover, scale 0.6 and -4 degrees for
 * Low), so those keys must change together.
 */
using Tamsel.Engine;

namespace PetPark.Puppy;

/// <summary>
/// The pet park puppy's animator, on the puppy: "Roll" bobs it on its cart with the wheels turning and
/// a dust puff at each wheel now and then; trigger "Jump" leaps into "Hover" while "UpPressed" holds;
/// trigger "Bending" squashes it low while "DownPressed" holds; "PuppyPet_fall_anim" is the wobble of a hit.
/// </summary>
public static class PPPuppyClips
{
    private static Keyframe K(float t, float v) => new(t, v, KeyInterpolation.Smooth);
    /// <summary>
    /// Constant speed between keys, for the wheels: smooth easing would slow them at every loop
    /// end.
    /// </summary>
    private static Keyframe L(float t, float v) => new(t, v, KeyInterpolation.Linear);

    public static AnimatorController Controller()
    {
        var ctl = new AnimatorController("PPPuppy").AddTrigger("Jump").AddTrigger("Bending").AddBool("UpPressed").AddBool("DownPressed");
        var layer = ctl.AddLayer("Base Layer");

        // The flat ScaleY and Rotation tracks put the rig back to neutral after Low (0.6, -4
        // degrees) or Hover (6 to 10 degrees).
        var roll = layer.AddState("Roll", new AnimationClip("Roll", 0.8f, loop: true).Add(
            Track.PositionY("Rig", K(0f, 0f), K(0.2f, 0.04f), K(0.4f, 0f), K(0.6f, 0.04f), K(0.8f, 0f)),
            Track.Rotation("Rig/Tail", K(0f, -10f), K(0.4f, 15f), K(0.8f, -10f)),
            Track.Rotation("WheelBack", L(0f, 0f), L(0.8f, -360f)),
            Track.Rotation("WheelFront", L(0f, 0f), L(0.8f, -360f)),
            Track.ScaleY("Rig", K(0f, 1f), K(0.8f, 1f)),
            Track.Rotation("Rig", K(0f, 0f), K(0.8f, 0f)))
            .AddEvent(0.1f, "ShowPuf_Back").AddEvent(0.5f, "ShowPuf_Front"));
        var jump = layer.AddState("Jump", new AnimationClip("Jump", 0.25f).Add(
            Track.Rotation("Rig", K(0f, 0f), K(0.25f, 10f)),
            Track.ScaleY("Rig", K(0f, 0.9f), K(0.12f, 1.1f), K(0.25f, 1f))));
        var hover = layer.AddState("Hover", new AnimationClip("Hover", 0.6f, loop: true).Add(
            Track.Rotation("Rig", K(0f, 10f), K(0.3f, 6f), K(0.6f, 10f)),
            Track.Rotation("Rig/Tail", K(0f, -20f), K(0.15f, 25f), K(0.3f, -20f), K(0.45f, 25f), K(0.6f, -20f))));
        var bend = layer.AddState("Bending", new AnimationClip("Bending", 0.15f).Add(
            Track.ScaleY("Rig", K(0f, 1f), K(0.15f, 0.6f)),
            Track.Rotation("Rig", K(0f, 0f), K(0.15f, -4f))));
        var low = layer.AddState("Low", new AnimationClip("Low", 0.6f, loop: true).Add(
            Track.ScaleY("Rig", K(0f, 0.6f), K(0.3f, 0.64f), K(0.6f, 0.6f)),
            Track.Rotation("Rig", K(0f, -4f), K(0.6f, -4f))));
        // No transition leads here, so the state has to be started by name. The flat ScaleY stands
        // the rig up even when the hit comes during the squash.
        var fall = layer.AddState("PuppyPet_fall_anim", new AnimationClip("PuppyPet_fall_anim", 0.5f).Add(
            Track.Rotation("Rig", K(0f, 0f), K(0.1f, -14f), K(0.25f, 10f), K(0.4f, -5f), K(0.5f, 0f)),
            Track.ScaleY("Rig", K(0f, 1f), K(0.5f, 1f))));

        roll.AddTransition(jump).When("Jump");
        // Exit time 1 plays the whole 0.25 s leap before "UpPressed" decides; the next line covers
        // the other value, so a short press skips Hover.
        jump.AddTransition(hover).AfterExitTime(1f).When("UpPressed");
        jump.AddTransition(roll).AfterExitTime(1f).WhenNot("UpPressed");
        // No exit time: letting go cuts the loop at any point.
        hover.AddTransition(roll).WhenNot("UpPressed");
        roll.AddTransition(bend).When("Bending");
        bend.AddTransition(low).AfterExitTime(1f).When("DownPressed");
        bend.AddTransition(roll).AfterExitTime(1f).WhenNot("DownPressed");
        low.AddTransition(roll).WhenNot("DownPressed");
        fall.AddTransition(roll).AfterExitTime(1f);
        return ctl;
    }
}

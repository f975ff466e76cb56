/*
 * Builds the salon's animation clips and the controllers that play them. K and S shorten the
 * writing of keys, HideClip and ShowClip make reusable clips, and Anim wraps clips in a controller
 * on a given object. BuildPuppy assembles the puppy with two animation layers and hands its mood
 * clips to the behaviour that uses them. Tracks find their targets by child name, so object names
 * and track paths must stay in step.
 */
using System.Numerics;
using Tamsel.Art.PetSalon;
using Tamsel.Engine;
using Tamsel.Minigames.PetSalon;

namespace Tamsel.Scenes;

// The salon's animation state machines: a tool's hide, the puppy's moods, the button glow.
public static partial class PetSalonScene
{
    public const string PuppyHappyJump = "PuppyHappyJump";
    public const string PuppyIdleHappy = "PuppyIdleHappy";
    public const string PuppyIdleSad = "PuppyIdleSad";

    internal static Keyframe K(float t, float v) => new(t, v, KeyInterpolation.Smooth);
    /// <summary>
    /// Scales x and y alike and leaves z at 1, so flat sprites keep their proportions.
    /// </summary>
    internal static Vector3Key S(float t, float v) => new(t, new Vector3(v, v, 1f), KeyInterpolation.Smooth);

    /// <summary>An animator on <paramref name="go"/> whose first state is an empty "Idle", then the given clips as states.</summary>
    internal static Animator Anim(GameObject go, params AnimationClip[] clips)
    {
        var c = new AnimatorController(go.name);
        var layer = c.AddLayer("Base Layer");
        layer.AddState("Idle");
        // Each state takes its clip's name, so whoever plays one must use that name, such as
        // "Hide" or "Show".
        foreach (var clip in clips) layer.AddState(clip.name, clip);
        var a = go.AddComponent<Animator>();
        a.runtimeAnimatorController = c;
        return a;
    }

    /// <summary>The tool shrinks away: the end of a hiding return move.</summary>
    internal static AnimationClip HideClip() => new AnimationClip("Hide", 0.45f).Add(
        Track.Scale("", S(0, 1f), S(0.15f, 1.15f), S(0.45f, 0f)));

    /// <summary>A target pops in to show it was reached.</summary>
    internal static AnimationClip ShowClip(string path) => new AnimationClip("Show", 0.5f).Add(
        Track.Active(path, (0f, true)),
        Track.Scale(path, S(0, 0f), S(0.3f, 1.2f), S(0.5f, 1f)));

    private static Minigames.PetSalon.PuppyPetSalon_Animations BuildPuppy(TasksManager salon)
    {
        var root = Group(null, "Puppy", PuppyAt);
        var body = Put(root.transform, "Body", SalonPuppyArt.Body, Vector2.Zero, "Character", 0);
        var face = Put(body.transform, "Face", SalonPuppyArt.FaceSprite(SalonPuppyArt.Face.Neutral), SalonPuppyArt.FaceOffset, "Character", 5);

        var happy = SalonPuppyArt.FaceSprite(SalonPuppyArt.Face.Happy);
        var sad = SalonPuppyArt.FaceSprite(SalonPuppyArt.Face.Sad);
        static void SetSprite(GameObject g, Sprite s) => g.GetComponent<SpriteRenderer>()!.sprite = s;

        var c = new AnimatorController("Puppy");
        // Breathing runs in a layer of its own and touches only the body's y scale, while the
        // moods use position, rotation and face. The two can therefore play together without
        // overwriting each other.
        var breathe = c.AddLayer("Base Layer");
        breathe.AddState("Breathe", new AnimationClip("Breathe", 2.4f, loop: true).Add(
            Track.ScaleY("Body", K(0, 1f), K(1.2f, 1.025f), K(2.4f, 1f))));
        var moods = c.AddLayer("Moods");
        moods.AddState("Neutral");
        // Two hops, 0.6 high at 0.25 and 0.45 high at 0.75, tilting opposite ways. The puppy is
        // down at 1.0 and holds still until 1.4.
        var jump = new AnimationClip(PuppyHappyJump, 1.4f).Add(
            Track.Discrete<Sprite>("Body/Face", SetSprite, (0f, happy)),
            Track.PositionY("Body", K(0, 0), K(0.25f, 0.6f), K(0.5f, 0), K(0.75f, 0.45f), K(1.0f, 0), K(1.4f, 0)),
            Track.Rotation("Body", K(0, 0), K(0.25f, -6f), K(0.75f, 6f), K(1.4f, 0)));
        // Looping clips end on the value they began with, here rotation 0, so the repeat shows no
        // jerk.
        var idleHappy = new AnimationClip(PuppyIdleHappy, 1.6f, loop: true).Add(
            Track.Discrete<Sprite>("Body/Face", SetSprite, (0f, happy)),
            Track.Rotation("Body", K(0, 0), K(0.4f, 3f), K(1.2f, -3f), K(1.6f, 0)));
        var idleSad = new AnimationClip(PuppyIdleSad, 3f, loop: true).Add(
            Track.Discrete<Sprite>("Body/Face", SetSprite, (0f, sad)),
            Track.Rotation("Body", K(0, 0), K(1.5f, -1.5f), K(3f, 0)));
        moods.AddState(jump.name, jump);
        moods.AddState(idleHappy.name, idleHappy);
        moods.AddState(idleSad.name, idleSad);
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = c;

        var p = root.AddComponent<Minigames.PetSalon.PuppyPetSalon_Animations>();
        // The same clip objects that went into the controller are handed over, so their names
        // match the states.
        p.happyStepFinalAnimClip = jump;
        p.idleHappy = idleHappy;
        p.idleSad = idleSad;
        _ = face;
        return p;
    }
}

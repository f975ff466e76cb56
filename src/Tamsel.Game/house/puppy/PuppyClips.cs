/*
 * Builds eight animation clips in code, all made when a PuppyClips object is constructed, because
 * each property initialiser runs Make with a callback that adds tracks and events. Tracks address
 * the parts by path below the object that carries the animator, so the path constants must match
 * the object names PuppyRigBuilder gives. Events hold method names of PuppyPetAnimEvents, which
 * put the current skin's pictures on the renderers. PuppyRigBuilder turns the clips into states of
 * the same names, and PuppyPetAnimEvents plays a state by its clip's name.
 */
using Tamsel.Engine;

namespace Tamsel.House;

/// <summary>
/// The puppy's clips, by the state names the house and the minigames use. The pictures are swapped by
/// clip events that call <c>PuppyPetAnimEvents</c>; the tracks only move the parts: a breathing idle
/// with a wag, a bark that bobs the head, a sit that settles and lies down, a petting wiggle with the
/// eyes shut, an eat with the head down, a sad droop, a sleep and a hop onto the kitchen table.
/// </summary>
public sealed class PuppyClips
{
    public const string Rig = "Rig", Body = "Rig/Body", Head = "Rig/Head", Tail = "Rig/Tail";
    /// <summary>
    /// Both hang under Head, so a track that moves or turns the head carries them along.
    /// </summary>
    public const string EyesClosed = "Rig/Head/EyesClosed", Brows = "Rig/Head/Eyebrows";

    public const string IdleState = "IdleActivePuppy_Anim";
    public const string BarkingState = "BarkingPuppy_Anim";
    public const string SittingState = "SittingPuppy_Anim";
    public const string PettingState = "PettingPuppy2_Anim";
    public const string FeedingState = "FeedingPuppy_Anim";
    public const string SadState = "SadPuppy_Anim";
    public const string SleepingState = "SleepingPuppy_Anim";
    public const string JumpOnTableState = "JumpOnTablePuppy_Anim";

    /// <summary>
    /// Pictures swapped by an event stay on until something replaces them, so the idle opens by
    /// putting back the first body, tail and head, for instance after a sit. Each moving track ends
    /// on its starting value, so the loop closes without a jump.
    /// </summary>
    public AnimationClip Idle { get; } = Make(IdleState, 2f, true, c =>
    {
        c.Add(ClipKit.ScaleY(Rig, (0f, 1f), (1f, 1.03f), (2f, 1f)));
        c.Add(ClipKit.Rot(Tail, 0f, (0f, 0f), (0.5f, -14f), (1f, 0f), (1.5f, -14f), (2f, 0f)));
        c.Add(ClipKit.Rot(Head, 0f, (0f, 0f), (1f, 3f), (2f, 0f)));
        c.Add(ClipKit.On(EyesClosed, (0f, false)));
        c.AddEvent(0f, "SetBody");
        c.AddEvent(0f, "SetTail");
        c.AddEvent(0f, "Barking_ChangeHead_To1");
    });

    /// <summary>
    /// Head picture 3 comes on 0.03 s before each bob peaks: at 0.12 for the peak at 0.15, and at
    /// 0.52 for the one at 0.55. Move keys and events together, or picture and motion drift apart.
    /// </summary>
    public AnimationClip Barking { get; } = Make(BarkingState, 1.3f, false, c =>
    {
        c.Add(ClipKit.PosY(Head, PuppyRigBuilder.HeadY, (0f, 0f), (0.15f, 0.08f), (0.35f, 0f), (0.55f, 0.1f), (0.75f, 0f), (1.3f, 0f)));
        c.Add(ClipKit.Rot(Head, 0f, (0f, 0f), (0.15f, 6f), (0.35f, 0f), (0.55f, -6f), (0.75f, 0f)));
        c.Add(ClipKit.Rot(Tail, 0f, (0f, 0f), (0.2f, -20f), (0.4f, 5f), (0.6f, -20f), (0.8f, 5f), (1.3f, 0f)));
        c.Add(ClipKit.On(EyesClosed, (0f, false), (0.55f, true), (0.75f, false)));
        c.AddEvent(0f, "Barking_ChangeHead_To1");
        c.AddEvent(0.12f, "Barking_ChangeHead_To3");
        c.AddEvent(0.35f, "Barking_ChangeHead_To2");
        c.AddEvent(0.52f, "Barking_ChangeHead_To3");
        c.AddEvent(0.55f, "PettingBarking_ChangeEyesClosed_3");
        c.AddEvent(0.75f, "Barking_ChangeHead_To4");
        c.AddEvent(1.2f, "Barking_ChangeHead_To1");
    });

    /// <summary>
    /// The head waits until 0.8 s, then sinks by 0.34 and is down at 1.2 s, just as body 4 and the
    /// second tail come on. Sleeping holds this same head height and body, so change the two
    /// together.
    /// </summary>
    public AnimationClip Sitting { get; } = Make(SittingState, 1.6f, false, c =>
    {
        c.Add(ClipKit.PosY(Head, PuppyRigBuilder.HeadY, (0f, 0f), (0.8f, 0f), (1.2f, -0.34f), (1.6f, -0.34f)));
        c.AddEvent(0f, "Sitting_ChangeBody_To1");
        c.AddEvent(0.4f, "Sitting_ChangeBody_To2");
        c.AddEvent(0.8f, "Sitting_ChangeBody_To3");
        c.AddEvent(1.2f, "Sitting_ChangeBody_To4");
    });

    public AnimationClip Petting { get; } = Make(PettingState, 1.2f, true, c =>
    {
        c.Add(ClipKit.Rot(Head, 0f, (0f, 0f), (0.3f, 8f), (0.6f, 0f), (0.9f, 8f), (1.2f, 0f)));
        // Four swings of 0.3 s fill the 1.2 s loop.
        c.Add(ClipKit.Rot(Tail, 0f, (0f, 0f), (0.15f, -22f), (0.3f, 4f), (0.45f, -22f), (0.6f, 4f), (0.75f, -22f), (0.9f, 4f), (1.05f, -22f), (1.2f, 0f)));
        c.Add(ClipKit.ScaleX(Rig, (0f, 1f), (0.3f, 1.03f), (0.6f, 1f), (0.9f, 1.03f), (1.2f, 1f)));
        c.Add(ClipKit.On(EyesClosed, (0f, true)));
        c.AddEvent(0f, "PettingBarking_ChangeEyesClosed_1");
        c.AddEvent(0f, "Barking_ChangeHead_To4");
        c.AddEvent(0.6f, "PettingBarking_ChangeEyesClosed_4");
        c.AddEvent(0.9f, "PettingBarking_ChangeEyesClosed_1");
    });

    public AnimationClip Feeding { get; } = Make(FeedingState, 2.4f, false, c =>
    {
        // Three bites, lowest at 0.5, 0.9 and 1.3 s; the head is back up at 2 s.
        c.Add(ClipKit.PosY(Head, PuppyRigBuilder.HeadY, (0f, 0f), (0.3f, -0.22f), (0.5f, -0.28f), (0.7f, -0.22f), (0.9f, -0.28f), (1.1f, -0.22f), (1.3f, -0.28f), (1.6f, -0.22f), (2f, 0f), (2.4f, 0f)));
        c.Add(ClipKit.Rot(Tail, 0f, (0f, 0f), (0.3f, -18f), (0.6f, 4f), (0.9f, -18f), (1.2f, 4f), (1.5f, -18f), (2.4f, 0f)));
        c.Add(ClipKit.On(EyesClosed, (0f, false), (0.3f, true), (1.6f, false), (2f, true), (2.3f, false)));
        c.AddEvent(0.3f, "PettingBarking_ChangeEyesClosed_1");
        c.AddEvent(0.3f, "Barking_ChangeHead_To5");
        c.AddEvent(0.5f, "Barking_ChangeHead_To4");
        c.AddEvent(1.6f, "Barking_ChangeHead_To4");
        c.AddEvent(2f, "PettingBarking_ChangeEyesClosed_1");
        c.AddEvent(2.3f, "Barking_ChangeHead_To1");
    });

    public AnimationClip Sad { get; } = Make(SadState, 2f, true, c =>
    {
        c.Add(ClipKit.PosY(Head, PuppyRigBuilder.HeadY, (0f, -0.08f), (1f, -0.12f), (2f, -0.08f)));
        // Two equal keys hold the tail at 30 degrees for the whole loop.
        c.Add(ClipKit.Rot(Tail, 0f, (0f, 30f), (2f, 30f)));
        c.Add(ClipKit.On(EyesClosed, (0f, false)));
        c.AddEvent(0f, "Barking_ChangeHead_To5");
    });

    public AnimationClip Sleeping { get; } = Make(SleepingState, 3f, true, c =>
    {
        c.Add(ClipKit.PosY(Head, PuppyRigBuilder.HeadY, (0f, -0.34f), (3f, -0.34f)));
        c.Add(ClipKit.ScaleY(Rig, (0f, 1f), (1.5f, 1.04f), (3f, 1f)));
        c.Add(ClipKit.On(EyesClosed, (0f, true)));
        c.AddEvent(0f, "Sitting_ChangeBody_To4");
        c.AddEvent(0f, "PettingBarking_ChangeEyesClosed_2");
    });

    public AnimationClip JumpOnTable { get; } = Make(JumpOnTableState, 0.9f, false, c =>
    {
        // The hop moves Rig and returns it to 0, so the clip leaves the root's own position alone
        // and does not itself place the puppy on the table.
        c.Add(ClipKit.PosY(Rig, 0f, (0f, 0f), (0.15f, -0.08f), (0.45f, 0.7f), (0.75f, 0f), (0.9f, 0f)));
        c.Add(ClipKit.ScaleY(Rig, (0f, 1f), (0.15f, 0.88f), (0.3f, 1.08f), (0.75f, 0.92f), (0.9f, 1f)));
        c.AddEvent(0f, "SetBody");
        c.AddEvent(0.2f, "Barking_ChangeHead_To4");
        c.AddEvent(0.85f, "Barking_ChangeHead_To1");
    });

    /// <summary>
    /// PuppyRigBuilder makes states from this list, so a clip left out gets none. The array is new
    /// on each read, but the clips in it are the same objects.
    /// </summary>
    public IEnumerable<AnimationClip> All => new[] { Idle, Barking, Sitting, Petting, Feeding, Sad, Sleeping, JumpOnTable };

    private static AnimationClip Make(string name, float length, bool loop, Action<AnimationClip> build)
    {
        var clip = new AnimationClip(name, length, loop);
        build(clip);
        return clip;
    }
}

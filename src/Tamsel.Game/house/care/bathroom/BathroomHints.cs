/*
 * Builds the looping hand-and-ring hints. Tap and Drag each have Root make the two pictures,
 * describe the movement in one clip and pass both to Animate, which attaches the clip and hides
 * the result. The caller shows a hint by activating the returned object.
 */
using System.Numerics;
using Tamsel.Art.Bathroom;
using Tamsel.Engine;

namespace Tamsel.House.Care;

/// <summary>
/// The hints of the bathroom steps: a pointing hand over a glowing ring, tapping the tool of a tap step
/// or sliding from a drag tool to its target, over and over while shown. Built hidden.
/// </summary>
public static class BathroomHints
{
    public const int Order = 30;
    /// <summary>
    /// Seconds of one drag cycle; Tap has its own of 0.9.
    /// </summary>
    private const float Loop = 1.6f;

    public static GameObject Tap(Transform parent, string name, Vector2 at)
    {
        var root = Root(parent, name, at);
        // The hand reaches the spot at 0.45 seconds, just as the ring is widest. First and last
        // keys are equal, so the loop has no jump.
        var clip = new AnimationClip("HintTap", 0.9f, loop: true).Add(
            Track.Position("Hand", new Vector3Key(0f, new Vector3(0.1f, -0.1f, 0f), KeyInterpolation.Smooth),
                new Vector3Key(0.45f, new Vector3(0f, 0f, 0f), KeyInterpolation.Smooth), new Vector3Key(0.9f, new Vector3(0.1f, -0.1f, 0f), KeyInterpolation.Smooth)),
            Track.Scale("Ring", new Vector3Key(0f, new Vector3(0.8f, 0.8f, 1f), KeyInterpolation.Smooth),
                new Vector3Key(0.45f, new Vector3(1.1f, 1.1f, 1f), KeyInterpolation.Smooth), new Vector3Key(0.9f, new Vector3(0.8f, 0.8f, 1f), KeyInterpolation.Smooth)));
        Animate(root, clip);
        return root;
    }

    public static GameObject Drag(Transform parent, string name, Vector2 from, Vector2 to)
    {
        var root = Root(parent, name, from);
        // The root sits at the start point, so the hand needs the offset: from (1, 2) to (3, 1) it
        // slides by (2, -1).
        var d = to - from;
        var end = new Vector3(d, 0f);
        // The hand waits 0.25 seconds, arrives at 1.2 and fades out from 1.36 to 1.6, so its jump
        // back to the start is not seen. The ring stays at the start.
        var clip = new AnimationClip("HintDrag", Loop, loop: true).Add(
            Track.Position("Hand", new Vector3Key(0f, Vector3.Zero, KeyInterpolation.Smooth), new Vector3Key(0.25f, Vector3.Zero, KeyInterpolation.Smooth),
                new Vector3Key(Loop * 0.75f, end, KeyInterpolation.Smooth), new Vector3Key(Loop, end, KeyInterpolation.Smooth)),
            Track.Alpha("Hand", new Keyframe(0f, 0f), new Keyframe(0.2f, 1f), new Keyframe(Loop * 0.85f, 1f), new Keyframe(Loop, 0f)),
            Track.Scale("Ring", new Vector3Key(0f, new Vector3(0.8f, 0.8f, 1f), KeyInterpolation.Smooth),
                new Vector3Key(Loop * 0.5f, new Vector3(1.1f, 1.1f, 1f), KeyInterpolation.Smooth), new Vector3Key(Loop, new Vector3(0.8f, 0.8f, 1f), KeyInterpolation.Smooth)));
        Animate(root, clip);
        return root;
    }

    private static GameObject Root(Transform parent, string name, Vector2 at)
    {
        var root = new GameObject(name, parent);
        root.transform.localPosition = new Vector3(at, 0f);
        // The names "Ring" and "Hand" are the paths the clips' tracks look for; the hand is one
        // order higher, to lie over the ring.
        BathroomTaskBuilder.Picture(root.transform, "Ring", Vector2.Zero, BathToolArt.HintRing, BathroomTaskBuilder.Layer, Order);
        BathroomTaskBuilder.Picture(root.transform, "Hand", Vector2.Zero, BathToolArt.HintHand, BathroomTaskBuilder.Layer, Order + 1);
        return root;
    }

    private static void Animate(GameObject root, AnimationClip clip)
    {
        var c = new AnimatorController(clip.name);
        c.AddLayer("Base Layer").AddState(clip.name, clip);
        root.AddComponent<Animator>().runtimeAnimatorController = c;
        root.SetActive(false);
    }
}

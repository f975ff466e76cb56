/*
 * Checks how values come out of keys and how they reach objects. The curve tests evaluate
 * FloatCurve directly, without a host. The track tests build a small hierarchy, put a clip on an
 * animator at its root and step 1/60 s frames, then read the transforms, colours, fills and active
 * flags that the tracks wrote. The last test covers the length of a clip that is given none.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Animation;

public class TrackTests
{
    [Theory]
    // Linear: a straight line between keys, held before the first and after the last.
    [InlineData(KeyInterpolation.Linear, -1f, 0f)]
    [InlineData(KeyInterpolation.Linear, 0.25f, 0.5f)]
    [InlineData(KeyInterpolation.Linear, 1.5f, 1.5f)]
    [InlineData(KeyInterpolation.Linear, 9f, 1f)]
    // Constant: each key holds until the next key's time.
    [InlineData(KeyInterpolation.Constant, 0.99f, 0f)]
    [InlineData(KeyInterpolation.Constant, 1f, 2f)]
    [InlineData(KeyInterpolation.Constant, 1.99f, 2f)]
    // Smooth: the peak at t=1 is flat, so the curve eases in and out and never passes 2.
    [InlineData(KeyInterpolation.Smooth, 0.25f, 0.3125f)]
    [InlineData(KeyInterpolation.Smooth, 0.5f, 1f)]
    [InlineData(KeyInterpolation.Smooth, 1f, 2f)]
    public void CurveInterpolatesByKeyMode(KeyInterpolation mode, float t, float expected)
    {
        // Keys are (0, 0), (1, 2) and (2, 1). For Smooth at 0.25, with both ends of the segment
        // flat, the eased fraction is 0.25 x 0.25 x (3 - 0.5) = 0.15625, and times 2 that gives
        // 0.3125.
        var curve = new FloatCurve([new Keyframe(0, 0, mode), new Keyframe(1, 2, mode), new Keyframe(2, 1, mode)]);
        Assert.Equal(expected, curve.Evaluate(t), 4);
    }

    [Fact]
    public void SmoothCurveThroughRisingKeysStaysBetweenItsNeighbours()
    {
        // The last key is steep on purpose. The slope across the outer keys is 5 / 1.2, about
        // 4.17; used unlimited at the middle key with a flat start, it would pull the first
        // segment down to about -0.05 near t = 0.36, which the range check would catch.
        var curve = new FloatCurve([new Keyframe(0, 0, KeyInterpolation.Smooth), new Keyframe(1, 1, KeyInterpolation.Smooth), new Keyframe(1.2f, 5, KeyInterpolation.Smooth)]);
        for (float t = 0; t <= 1f; t += 0.01f)
        {
            float v = curve.Evaluate(t);
            Assert.InRange(v, -1e-4f, 1.0001f);
        }
        // Interior tangent is the slope through both neighbours, so the middle key is passed going up.
        Assert.True(curve.Evaluate(1.01f) > 1f);
        Assert.Equal(1f, curve.Evaluate(1f), 5);
    }

    [Fact]
    public void KeysGivenOutOfOrderAreSortedAndTwoKeysAtOneTimeMakeAJump()
    {
        // The two keys at time 1 must keep their given order when sorted. At 0.5 the curve heads
        // for 10 and gives 5, and after the jump it holds 20; swapped, the results would be 10 and
        // 15.
        var curve = new FloatCurve([new Keyframe(1, 10), new Keyframe(0, 0), new Keyframe(1, 20), new Keyframe(2, 20)]);
        Assert.Equal(5f, curve.Evaluate(0.5f), 4);
        Assert.Equal(20f, curve.Evaluate(1.5f), 4);
    }

    [Fact]
    public void ClipTracksDriveTransformColourFillAndActiveFlagOfChildren()
    {
        using var h = new HeadlessHost(nameof(ClipTracksDriveTransformColourFillAndActiveFlagOfChildren));
        var root = new GameObject("Rig");
        var head = new GameObject("Head", root.transform);
        var eyes = new GameObject("Eyes", head.transform);
        var tint = eyes.AddComponent<Tint>();
        var zz = new GameObject("Zz", root.transform);
        // Paths are relative to the animator's object, with a slash for each level down, so
        // Head/Eyes is a grandchild of the root. Position and rotation both drive Head, and must
        // not disturb each other.
        var clip = new AnimationClip("Show", 1f)
            .Add(Track.Position("Head", (0f, Anim.P(0, 0)), (1f, Anim.P(2, 4))))
            .Add(Track.Scale("Head/Eyes", (0f, Vector3.One), (1f, new Vector3(3, 3, 1))))
            .Add(Track.Rotation("Head", (0f, 0f), (1f, 90f)))
            .Add(Track.Color("Head/Eyes", (0f, Color.black), (1f, Color.white)))
            .Add(Track.Fill("Head/Eyes", (0f, 0f), (1f, 1f)))
            .Add(Track.Active("Zz", (0f, true), (0.75f, false)));
        var c = new AnimatorController("Rig");
        c.AddLayer("Base").AddState("Show", clip);
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = c;

        // 30 frames reach 0.5 s, halfway along the one-second ramps: scale 1 to 3 gives 2, and 0
        // to 90 degrees gives 45. The active flag's key at 0.75 is still ahead.
        h.Frames(30);
        Assert.Equal(1f, head.transform.localPosition.X, 4);
        Assert.Equal(2f, head.transform.localPosition.Y, 4);
        Assert.Equal(2f, eyes.transform.localScale.X, 4);
        Assert.Equal(45f, head.transform.localRotation, 3);
        Assert.Equal(0.5f, tint.color.r, 3);
        Assert.Equal(1f, tint.color.a, 3);
        Assert.Equal(0.5f, tint.fillAmount, 3);
        Assert.True(zz.activeSelf);

        // Brings the time to 0.75 s, exactly on the key that turns Zz off, so a key's own time
        // already counts as reached.
        h.Frames(15);
        Assert.False(zz.activeSelf);
    }

    [Fact]
    public void AlphaTrackLeavesHueAloneAndDelegateTracksReachOtherComponents()
    {
        using var h = new HeadlessHost(nameof(AlphaTrackLeavesHueAloneAndDelegateTracksReachOtherComponents));
        var root = new GameObject("Rig");
        var tint = root.AddComponent<Tint>();
        tint.color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var log = root.AddComponent<EventLog>();
        // The delegates are handed the object at the track's path and look up the component
        // themselves. The float one scales its value by 10, so a fill of 7.5 at 0.75 s proves that
        // the delegate did the writing.
        var clip = new AnimationClip("Fade", 1f)
            .Add(Track.Alpha("", (0f, 1f), (1f, 0f)))
            .Add(Track.Discrete("", (GameObject go, string s) => go.GetComponent<EventLog>()!.calls.Add(s), (0f, "a"), (0.5f, "b")))
            .Add(Track.Float("", (go, v) => go.GetComponent<Tint>()!.fillAmount = v * 10, (0f, 0f), (1f, 1f)));
        var c = new AnimatorController();
        c.AddLayer("Base").AddState("Fade", clip);
        root.AddComponent<Animator>().runtimeAnimatorController = c;

        h.Frames(45);
        Assert.Equal(0.25f, tint.color.a, 3);
        // Takes alpha from the tint itself, so this compares red, green and blue exactly while the
        // line above checks alpha with a tolerance.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, tint.color.a), tint.color);
        Assert.Equal(7.5f, tint.fillAmount, 3);
        // A stepped value is written when it changes, not every frame.
        Assert.Equal(new[] { "a", "b" }, log.calls);
    }

    [Fact]
    public void MissingPathIsLoggedAndTheRestOfTheClipStillPlays()
    {
        using var h = new HeadlessHost(nameof(MissingPathIsLoggedAndTheRestOfTheClipStillPlays));
        var root = new GameObject("Rig");
        // The track with the bad path comes first, so the one after it also shows that binding
        // goes on past a failure.
        var clip = new AnimationClip("Move", 1f)
            .Add(Track.PositionX("Nobody/Here", (0f, 0f), (1f, 1f)))
            .Add(Track.PositionY("", (0f, 0f), (1f, 1f)));
        var c = new AnimatorController();
        c.AddLayer("Base").AddState("Move", clip);
        root.AddComponent<Animator>().runtimeAnimatorController = c;

        h.Frames(30);
        Assert.True(Log.Contains("'Nobody/Here', which is not below it"));
        Assert.Equal(0.5f, Anim.Y(root), 3);
    }

    [Fact]
    public void ClipWithoutLengthEndsOnItsLatestKeyOrEvent()
    {
        // The last key is at 0.4 and the event at 0.75, so the later of the two sets the length.
        var clip = new AnimationClip("Auto").Add(Track.PositionX("", (0f, 0f), (0.4f, 1f))).AddEvent(0.75f, "Ping");
        Assert.Equal(0.75f, clip.length);
        // A length given explicitly is a limit instead: an event at 1.5 on a 1 s clip is refused
        // when it is added, not at playback.
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("Set", 1f).AddEvent(1.5f, "Ping"));
    }
}

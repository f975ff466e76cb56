/*
 * Pins down when a single tween starts, moves, loops and completes, counted in frames of 1/60 s. A
 * test opens a HeadlessHost, starts a tween on a new object, steps frames and compares the value
 * with what the elapsed time predicts. The same clock rule underlies the expected numbers: a tween
 * is advanced by ticks, not by the call that creates it, so one of 0.5 s made before the first
 * frame ends on frame 30. Pausing, time scale, relative and from modes are checked against that
 * clock too.
 */
using System.Numerics;

namespace Tamsel.Engine.Tests.Tweens;

// Inside this namespace the bare name would mean the test folder, not the engine's entry class.
using Tweens = Tamsel.Engine.Tweens;

public class TweenTimingTests
{
    /// <summary>
    /// Makes a GameObject, so it is called after the test has opened its HeadlessHost.
    /// </summary>
    private static Transform NewTransform(string name = "t") => new GameObject(name).transform;

    [Fact]
    public void HalfSecondEndsOnFrame30WithExactEndValueAndCompletesAfterIt()
    {
        using var h = new HeadlessHost(nameof(HalfSecondEndsOnFrame30WithExactEndValueAndCompletesAfterIt));
        var t = NewTransform();
        t.position = new Vector3(0.1f, 0, 0);
        float seenAtComplete = float.NaN;
        int completedOnFrame = -1;
        // Captures the position inside the callback, since a check after the frame could not tell
        // whether the end value was written before or after completion ran.
        var tw = t.MoveXTo(0.7f, 0.5f).OnComplete(() => { seenAtComplete = t.position.X; completedOnFrame = Time.frameCount; });

        // Frame 29 is the last one before the end, so the tween must still be active and short of
        // its target; this catches a finish that comes one frame early.
        h.Frames(29);
        Assert.True(tw.IsActive());
        Assert.NotEqual(0.7f, t.position.X);
        h.Frame();
        Assert.Equal(30, completedOnFrame);
        Assert.Equal(0.7f, t.position.X);          // exact, not approximately
        Assert.Equal(0.7f, seenAtComplete);        // completion sees the end value already applied
        Assert.False(tw.IsActive());
        Assert.Equal(0, Tweens.PlayingCount);
    }

    [Fact]
    public void TweenMadeInsideAFrameCountsFromTheNextFrameLikeARoutineWait()
    {
        using var h = new HeadlessHost(nameof(TweenMadeInsideAFrameCountsFromTheNextFrameLikeARoutineWait));
        var go = new GameObject("host");
        var hook = go.AddComponent<UpdateHook>();
        int startFrame = -1, endFrame = -1;
        // The tween is created while a frame is running. If that same frame counted towards its
        // time, the difference below would be 29 instead of 30.
        hook.Once = () =>
        {
            startFrame = Time.frameCount;
            go.transform.ScaleTo(2f, 0.5f).OnComplete(() => endFrame = Time.frameCount);
        };
        h.Frames(40);
        Assert.Equal(30, endFrame - startFrame);
    }

    [Fact]
    public void ZeroDurationAppliesAtTheNextTickNotInsideTheCall()
    {
        using var h = new HeadlessHost(nameof(ZeroDurationAppliesAtTheNextTickNotInsideTheCall));
        var t = NewTransform();
        bool done = false;
        // The value and the callback are both checked before any frame runs, because a zero
        // duration must not turn the call into an immediate assignment.
        t.LocalMoveTo(new Vector3(3, 4, 0), 0f).OnComplete(() => done = true);
        Assert.Equal(Vector3.Zero, t.localPosition);
        Assert.False(done);
        h.Frame();
        Assert.Equal(new Vector3(3, 4, 0), t.localPosition);
        Assert.True(done);
    }

    [Fact]
    public void ZeroLengthTweensChainedByCallbacksTakeOneTickEach()
    {
        using var h = new HeadlessHost(nameof(ZeroLengthTweensChainedByCallbacksTakeOneTickEach));
        float v = 0;
        var frames = new List<int>();
        // Each link reads v when it is created and aims one higher, then makes the next link from
        // its own completion. A tween born during a tick waits for the following one, so three
        // links finish on frames 1, 2 and 3 rather than all in frame 1.
        void Link(int left)
        {
            Tweens.To(() => v, x => v = x, v + 1, 0f).OnComplete(() =>
            {
                frames.Add(Time.frameCount);
                if (left > 1) Link(left - 1);
            });
        }
        Link(3);
        h.Frames(5);
        Assert.Equal(new[] { 1, 2, 3 }, frames);
        Assert.Equal(3f, v);
    }

    [Fact]
    public void UnnamedEasingIsTheDefaultAndANamedOneIsUsed()
    {
        using var h = new HeadlessHost(nameof(UnnamedEasingIsTheDefaultAndANamedOneIsUsed));
        var a = NewTransform("a");
        var b = NewTransform("b");
        a.MoveXTo(1f, 1f);
        b.MoveXTo(1f, 1f).SetEase(Ease.Linear);
        // Thirty of sixty frames puts both tweens at progress 0.5; only the easing can make their
        // positions differ.
        h.Frames(30);
        Assert.Equal(Easing.Evaluate(Tweens.DefaultEase, 0.5f), a.position.X, 4);
        Assert.Equal(0.5f, b.position.X, 4);
    }

    [Fact]
    public void DelayHoldsTheValueAndTheStartValueIsReadWhenItEnds()
    {
        using var h = new HeadlessHost(nameof(DelayHoldsTheValueAndTheStartValueIsReadWhenItEnds));
        var t = NewTransform();
        bool started = false;
        // The delay takes 30 frames before the one-second move begins. The object is shifted to 4
        // on frame 20, so the move runs from 4 to 10 and passes 7 on frame 60.
        t.MoveXTo(10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear).OnStart(() => started = true);
        h.Frames(20);
        Assert.Equal(0f, t.position.X);
        t.position = new Vector3(4f, 0, 0);   // moved by something else during the delay
        h.Frames(9);
        Assert.False(started);
        h.Frame();                            // 0.5 s: the delay is over
        Assert.True(started);
        Assert.Equal(4f, t.position.X, 3);
        h.Frames(30);
        Assert.Equal(7f, t.position.X, 3);    // halfway from 4, not from 0
        h.Frames(30);
        Assert.Equal(10f, t.position.X);
    }

    [Fact]
    public void RestartLoopsJumpBackAndEndOnTheEndValue()
    {
        using var h = new HeadlessHost(nameof(RestartLoopsJumpBackAndEndOnTheEndValue));
        var t = NewTransform();
        int completions = 0;
        // Three passes of 30 frames end on frame 90. OnComplete belongs to the whole run and not
        // to a pass, hence one completion, and the ten extra frames show that it does not fire
        // again.
        t.MoveXTo(1f, 0.5f).SetEase(Ease.Linear).SetLoops(3, LoopType.Restart).OnComplete(() => completions++);
        h.Frames(29);
        Assert.Equal(29f / 30f, t.position.X, 3);
        h.Frames(2);                                  // one frame into the second pass
        Assert.Equal(1f / 30f, t.position.X, 3);
        h.Frames(59);
        Assert.Equal(1f, t.position.X);
        Assert.Equal(1, completions);
        h.Frames(10);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void YoyoGoesThereAndBackEndingExactlyOnTheStart()
    {
        using var h = new HeadlessHost(nameof(YoyoGoesThereAndBackEndingExactlyOnTheStart));
        var t = NewTransform();
        t.position = new Vector3(0.3f, 0, 0);
        // InQuad tells a mirrored return from a freshly eased one. It gives 0.25 at the midpoint,
        // so the mirrored value is 0.3 + 0.6 * 0.25 = 0.45, while easing anew from 0.9 to 0.3
        // would give 0.75.
        t.MoveXTo(0.9f, 0.5f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);
        h.Frames(30);
        Assert.Equal(0.9f, t.position.X, 5);
        h.Frames(15);
        // Backwards pass mirrors the easing: at its midpoint the value is where the forward pass was at its midpoint.
        Assert.Equal(0.3f + 0.6f * Easing.Evaluate(Ease.InQuad, 0.5f), t.position.X, 3);
        h.Frames(15);
        Assert.Equal(0.3f, t.position.X);
        Assert.False(Tweens.IsTweening(t));
    }

    [Fact]
    public void IncrementalLoopsAddTheChangeEachPass()
    {
        using var h = new HeadlessHost(nameof(IncrementalLoopsAddTheChangeEachPass));
        var t = NewTransform();
        // A pass is 15 frames and the next starts from where the last ended: 90, 180, then 270
        // degrees on frame 45. The angle is expected as a running total.
        t.LocalRotateTo(90f, 0.25f).SetLoops(3, LoopType.Incremental);
        h.Frames(15);
        Assert.Equal(90f, t.localRotation, 3);
        h.Frames(30);
        Assert.Equal(270f, t.localRotation, 3);
        Assert.False(Tweens.IsTweening(t));
    }

    [Fact]
    public void EndlessYoyoKeepsGoingUntilKilled()
    {
        using var h = new HeadlessHost(nameof(EndlessYoyoKeepsGoingUntilKilled));
        var tint = new GameObject("star").AddComponent<Tint>();
        tint.color = Color.white.WithAlpha(0f);
        var tw = tint.FadeTo(1f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        Assert.True(float.IsPositiveInfinity(tw.Duration()));
        // The extremes start reversed so that the first sample replaces them. Over 600 frames, or
        // 20 passes, they show that the fade sweeps nearly the full range without leaving 0 to 1.
        float min = 1, max = 0;
        for (int i = 0; i < 600; i++) { h.Frame(); min = Math.Min(min, tint.color.a); max = Math.Max(max, tint.color.a); }
        Assert.True(tw.IsPlaying());
        Assert.InRange(min, 0f, 0.05f);
        Assert.InRange(max, 0.95f, 1f);
        h.Frames(15); // 615 frames: 20.5 passes, a forward pass half done
        Assert.Equal(0.5f, tint.color.a, 3);
        // Killing leaves the alpha where it was; it neither jumps to the end value nor returns to
        // the start.
        tw.Kill();
        h.Frames(5);
        Assert.Equal(0.5f, tint.color.a, 3);
    }

    [Fact]
    public void TimeScaleZeroFreezesScaledTweensButNotUnscaledOnes()
    {
        using var h = new HeadlessHost(nameof(TimeScaleZeroFreezesScaledTweensButNotUnscaledOnes));
        var scaled = NewTransform("scaled");
        var unscaled = NewTransform("unscaled");
        scaled.MoveXTo(1f, 0.5f);
        // SetUpdate(true) puts this tween on unscaled time, so it finishes during the freeze. The
        // scaled one has used 10 of its 30 frames by then and needs the last 20 after the scale is
        // back at 1.
        unscaled.MoveXTo(1f, 0.5f).SetUpdate(true);
        h.Frames(10);
        float frozenAt = scaled.position.X;
        Time.timeScale = 0f;
        h.Frames(30);
        Assert.Equal(frozenAt, scaled.position.X);
        Assert.Equal(1f, unscaled.position.X);
        Time.timeScale = 1f;
        h.Frames(20);
        Assert.Equal(1f, scaled.position.X);
    }

    [Fact]
    public void PauseHoldsAndPlayResumesFromThere()
    {
        using var h = new HeadlessHost(nameof(PauseHoldsAndPlayResumesFromThere));
        var t = NewTransform();
        var tw = t.MoveXTo(1f, 0.5f).SetEase(Ease.Linear);
        h.Frames(15);
        tw.Pause();
        Assert.False(tw.IsPlaying());
        Assert.True(tw.IsActive());
        // A paused tween stays active but is left out of the playing count.
        Assert.Equal(0, Tweens.PlayingCount);
        h.Frames(30);
        Assert.Equal(0.5f, t.position.X, 3);
        Assert.Equal(0.25f, tw.Elapsed(), 3);
        // Elapsed time stood still at 0.25 s during the 30 paused frames, so 15 more frames
        // complete the move.
        tw.Play();
        h.Frames(15);
        Assert.Equal(1f, t.position.X);
    }

    [Fact]
    public void RelativeAndFromTweens()
    {
        using var h = new HeadlessHost(nameof(RelativeAndFromTweens));
        var a = NewTransform("a");
        a.position = new Vector3(1, 2, 0);
        // Relative turns the target into an offset: (1, 2) plus (1, 1) ends at (2, 3).
        a.MoveTo(new Vector3(1, 1, 0), 0.5f).SetRelative();
        var b = NewTransform("b");
        b.localScale = new Vector3(2, 2, 2);
        // From swaps the ends: the given 0 becomes the start and the scale held at the call, 2,
        // becomes the end. The fade below does the same with the alpha.
        b.ScaleTo(0f, 0.5f).From();
        Assert.Equal(Vector3.Zero, b.localScale);  // the from value shows at once
        var tint = new GameObject("text").AddComponent<Tint>();
        tint.FadeTo(0f, 0.5f).From();
        Assert.Equal(0f, tint.color.a);
        h.Frames(30);
        Assert.Equal(new Vector3(2, 3, 0), a.position);
        Assert.Equal(new Vector3(2, 2, 2), b.localScale);
        Assert.Equal(1f, tint.color.a);
    }

    [Fact]
    public void FromAfterTheStartIsRefused()
    {
        using var h = new HeadlessHost(nameof(FromAfterTheStartIsRefused));
        var tw = NewTransform().MoveXTo(1f, 1f);
        // The tick starts the tween, and its ends can no longer be swapped. The shake is refused
        // even before starting, with a different exception, because it does not support From at
        // all.
        h.Frame();
        Assert.Throws<InvalidOperationException>(() => tw.From());
        Assert.Throws<NotSupportedException>(() => NewTransform("s").ShakeScale(1f).From());
    }
}

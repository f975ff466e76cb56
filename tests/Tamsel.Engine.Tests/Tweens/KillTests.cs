/*
 * Pins down how tweens end other than by running out: killed by target, id or owner, completed
 * early, dropped with a destroyed object, or ended from inside a callback. Most tests step a
 * headless host part of the way at 60 frames a second, end something, then step on to prove that
 * nothing more is written or called. Kill, KillAll and CompleteAll return how many tweens they
 * ended, and the tests check that number. Callback order is recorded in lists, because a
 * completion must be reported before the kill that follows it.
 */
using System.Collections;
using System.Numerics;

namespace Tamsel.Engine.Tests.Tweens;

// Inside this namespace the bare name would mean the test folder, not the engine's entry class.
using Tweens = Tamsel.Engine.Tweens;

public class KillTests
{
    [Fact]
    public void KillWithoutCompleteLeavesTheValueAndFiresOnlyOnKill()
    {
        using var h = new HeadlessHost(nameof(KillWithoutCompleteLeavesTheValueAndFiresOnlyOnKill));
        var t = new GameObject("t").transform;
        var log = new List<string>();
        t.MoveXTo(1f, 1f).SetEase(Ease.Linear).OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        h.Frames(30);
        // Half of the linear second has passed, so X stays at 0.5. The 60 frames after this would
        // have carried a live tween to its end.
        Assert.Equal(1, Tweens.Kill(t));
        Assert.Equal(0.5f, t.position.X, 3);
        h.Frames(60);
        Assert.Equal(0.5f, t.position.X, 3);
        Assert.Equal(new[] { "kill" }, log);
        Assert.False(Tweens.IsTweening(t));
    }

    [Fact]
    public void KillWithCompleteAppliesTheEndAndCompletesInsideTheCall()
    {
        using var h = new HeadlessHost(nameof(KillWithCompleteAppliesTheEndAndCompletesInsideTheCall));
        var t = new GameObject("t").transform;
        var log = new List<string>();
        // The message reads the position when the callback runs, so "complete at 1" proves the end
        // value is written before OnComplete is called.
        t.MoveXTo(1f, 1f).OnComplete(() => log.Add($"complete at {t.position.X}")).OnKill(() => log.Add("kill"));
        t.ScaleTo(3f, 1f).SetDelay(5f); // still in its delay: reads its start, then lands on its end
        h.Frames(10);
        Assert.Equal(2, Tweens.Kill(t, complete: true));
        Assert.Equal(new[] { "complete at 1", "kill" }, log);
        Assert.Equal(1f, t.position.X);
        Assert.Equal(new Vector3(3, 3, 3), t.localScale);
        Assert.Equal(0, Tweens.PlayingCount);
    }

    [Fact]
    public void KillByGameObjectReachesItsTransformAndComponentsButNotOthers()
    {
        using var h = new HeadlessHost(nameof(KillByGameObjectReachesItsTransformAndComponentsButNotOthers));
        var go = new GameObject("button");
        var tint = go.AddComponent<Tint>();
        var child = new GameObject("child", go.transform).transform;
        var other = new GameObject("other").transform;
        go.transform.ScaleTo(2f, 1f);
        tint.FadeTo(0f, 1f);
        child.ScaleTo(2f, 1f);
        other.ScaleTo(2f, 1f);
        Assert.True(Tweens.IsTweening(go));
        // Two are the scale on the object's own transform and the fade on its component. The
        // child's tween lives on another GameObject, so it plays on with the unrelated one.
        Assert.Equal(2, Tweens.Kill(go));
        Assert.False(Tweens.IsTweening(go.transform));
        Assert.False(Tweens.IsTweening(tint));
        Assert.True(Tweens.IsTweening(child));
        Assert.True(Tweens.IsTweening(other));
        Assert.Equal(2, Tweens.PlayingCount);
    }

    [Fact]
    public void KillByIdAndByTargetSetByHand()
    {
        using var h = new HeadlessHost(nameof(KillByIdAndByTargetSetByHand));
        float v = 0;
        var owner = new object();
        // Both tweens drive the same variable, so only the id and the hand-set owner can tell them
        // apart. Killing one must leave the other for the next call, and asking for the id again
        // finds nothing and returns 0.
        Tweens.To(() => v, x => v = x, 1f, 1f).SetId("slider");
        Tweens.To(() => v, x => v = x, 1f, 1f).SetTarget(owner);
        Assert.True(Tweens.IsTweening("slider"));
        Assert.Equal(1, Tweens.Kill("slider"));
        Assert.Equal(1, Tweens.Kill(owner));
        Assert.Equal(0, Tweens.Kill("slider"));
        Assert.Equal(0, Tweens.PlayingCount);
    }

    [Fact]
    public void KillingATargetInsideASequenceStopsOnlyThatTween()
    {
        using var h = new HeadlessHost(nameof(KillingATargetInsideASequenceStopsOnlyThatTween));
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        bool seqDone = false;
        var seq = Tweens.Sequence()
            .Append(a.MoveXTo(1f, 0.5f).SetEase(Ease.Linear))
            .Join(b.MoveXTo(1f, 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => seqDone = true);
        h.Frames(15);
        Assert.True(Tweens.IsTweening(a));
        // The count is 1 because only the inner tween on a ends. The sequence keeps its length, so
        // b still arrives on frame 30 and the sequence completes on time.
        Assert.Equal(1, Tweens.Kill(a));
        Assert.False(Tweens.IsTweening(a));
        h.Frames(15);
        Assert.Equal(0.5f, a.position.X, 3);
        Assert.Equal(1f, b.position.X);
        Assert.True(seqDone);
        Assert.False(seq.IsActive());
    }

    [Fact]
    public void KillAllAndCompleteAll()
    {
        using var h = new HeadlessHost(nameof(KillAllAndCompleteAll));
        var t = new GameObject("t").transform;
        int completes = 0;
        t.MoveXTo(1f, 1f).OnComplete(() => completes++);
        t.ScaleTo(2f, 1f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completes++);
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.OrthoSizeTo(3.7f, 1f);
        h.Frames(10);
        Assert.Equal(3, Tweens.CompleteAll());
        // Three tweens were completed but the camera's has no callback. The endless loop does
        // report completion when it is forced.
        Assert.Equal(2, completes);
        Assert.Equal(1f, t.position.X);
        Assert.Equal(new Vector3(2, 2, 2), t.localScale); // the endless yoyo ends its forward pass
        Assert.Equal(3.7f, cam.orthographicSize);

        t.MoveXTo(5f, 1f);
        t.ScaleTo(1f, 1f);
        h.Frames(10);
        Assert.Equal(2, Tweens.KillAll());
        Assert.Equal(0, Tweens.PlayingCount);
        h.Frames(10);
        // KillAll doesn't move values to their ends: X was on its way from 1 to 5 and must be
        // strictly between them.
        Assert.InRange(t.position.X, 1.01f, 4.99f);
    }

    [Fact]
    public void DestroyedTargetIsDroppedSilently()
    {
        using var h = new HeadlessHost(nameof(DestroyedTargetIsDroppedSilently));
        // Emptied first so that the check for errors at the end sees only what this test logs.
        Log.ClearRecent();
        var go = new GameObject("coin");
        var tint = go.AddComponent<Tint>();
        var other = new GameObject("other").AddComponent<Tint>();
        int callbacks = 0;
        // Each callback adds a different power of ten, so a wrong total shows which one fired: 1
        // is an update, 100 a completion, 1000 a kill, and so on.
        go.transform.JumpTo(new Vector3(2, 2, 0), 1f, 1, 1f).OnUpdate(() => callbacks++).OnComplete(() => callbacks += 100).OnKill(() => callbacks += 1000);
        var fade = other.FadeTo(0f, 1f).OnComplete(() => callbacks += 10000);
        // This tween sits inside a sequence, so the destroyed component is also met through a
        // parent that goes on with an interval after it.
        Tweens.Sequence().Append(tint.FadeTo(0f, 0.5f).OnComplete(() => callbacks += 100000)).AppendInterval(0.5f);
        h.Frames(10);
        int before = callbacks;
        EngineObject.Destroy(go);
        EngineObject.Destroy(other);
        // Asked before another frame runs: a destroyed target stops counting as tweening at once.
        Assert.False(Tweens.IsTweening(go));
        Assert.False(Tweens.IsTweening(tint));
        h.Frames(60);
        // Completing a tween whose target is gone must do nothing, whether it is reached through
        // the target or through a handle kept by the caller.
        Tweens.Kill(other, complete: true);
        fade.Complete();
        // Not even OnKill may run for a destroyed target, so the total is the one taken just
        // before the destruction.
        Assert.Equal(before, callbacks);
        Assert.False(fade.IsActive());
        Assert.Equal(0, Tweens.PlayingCount);
        Assert.DoesNotContain(Log.Recent, l => l.Level == Log.Level.Error);
    }

    [Fact]
    public void CallbacksMayStartAndKillTweens()
    {
        using var h = new HeadlessHost(nameof(CallbacksMayStartAndKillTweens));
        var t = new GameObject("t").transform;
        int secondDoneAt = -1;
        // A completion that starts the next step: the new tween counts from the next frame.
        t.ScaleTo(1.2f, 0.5f).OnComplete(() => t.ScaleTo(1f, 0.5f).OnComplete(() => secondDoneAt = Time.frameCount));
        // A tween that kills itself halfway from its own update.
        var u = new GameObject("u").transform;
        // Declared before it is assigned because the callback captures the variable. The first
        // update comes with a frame, by which time it is set.
        Tween? self = null;
        self = u.MoveXTo(1f, 1f).SetEase(Ease.Linear).OnUpdate(() => { if (u.position.X >= 0.5f) self!.Kill(); });
        // A tween that completes itself from its update.
        var w = new GameObject("w").transform;
        Tween? quick = null;
        quick = w.MoveXTo(4f, 1f).OnUpdate(() => quick!.Complete());
        h.Frames(70);
        // The first step ends on frame 30. The second counts from frame 31 and needs 30 frames, so
        // it is done on 60; counting the frame it was created in would give 59.
        Assert.Equal(60, secondDoneAt);
        Assert.Equal(1f, t.localScale.X);
        Assert.Equal(0.5f, u.position.X, 3);
        Assert.Equal(4f, w.position.X);
        Assert.Equal(0, Tweens.PlayingCount);
    }

    [Fact]
    public void KillAllInsideCallbacksIsSafe()
    {
        using var h = new HeadlessHost(nameof(KillAllInsideCallbacksIsSafe));
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        var log = new List<string>();
        // A completion that clears everything and then starts a fresh tween: the fresh one survives.
        a.MoveXTo(1f, 0.25f).OnComplete(() => { log.Add("a done"); Tweens.KillAll(); b.ScaleTo(2f, 0.25f).OnComplete(() => log.Add("new done")); });
        // This tween is alive when a ends on frame 15, so KillAll takes it without completing it:
        // "b killed" is logged and "b done" is not. The scale started right after that has 15
        // frames left, just enough to finish by frame 30.
        b.MoveXTo(1f, 1f).OnComplete(() => log.Add("b done")).OnKill(() => log.Add("b killed"));
        h.Frames(30);
        Assert.Equal(new[] { "a done", "b killed", "new done" }, log);
        Assert.Equal(new Vector3(2, 2, 2), b.localScale);

        // A sequence callback that completes everything, its own sequence included.
        log.Clear();
        var c = new GameObject("c").transform;
        c.ScaleTo(3f, 1f).OnComplete(() => log.Add("d done"));
        // The callback is reached on frame 15. The free scale tween is completed first, then the
        // sequence runs through what is left of it, so its last move reports before the sequence
        // does. The callback must not be entered a second time while its own sequence is being
        // completed.
        Tweens.Sequence()
            .Append(c.MoveXTo(1, 0.25f))
            .AppendCallback(() => { log.Add("seq callback"); Tweens.KillAll(complete: true); })
            .Append(c.MoveYTo(1, 0.25f).OnComplete(() => log.Add("c y done")))
            .OnComplete(() => log.Add("seq done"));
        h.Frames(30);
        Assert.Equal(new[] { "seq callback", "d done", "c y done", "seq done" }, log);
        // Y reaches 1 although its move had not begun when the callback ran, because completing a
        // sequence also applies the steps still ahead.
        Assert.Equal(new Vector3(1, 1, 0), c.position);
        Assert.Equal(0, Tweens.PlayingCount);
    }

    [Fact]
    public void ThrowingCallbackIsLoggedAndTheTweenStillEnds()
    {
        // The host is told to expect this error, since the exception is logged and not passed on
        // to the test.
        using var h = new HeadlessHost(nameof(ThrowingCallbackIsLoggedAndTheTweenStillEnds)).ExpectError("boom");
        var t = new GameObject("t").transform;
        bool killed = false;
        t.MoveXTo(1f, 0.1f).OnComplete(() => throw new InvalidOperationException("boom")).OnKill(() => killed = true);
        h.Frames(10);
        Assert.Equal(1f, t.position.X);
        // OnKill still runs after OnComplete has thrown, so cleanup placed there isn't lost.
        Assert.True(killed);
        Assert.True(Log.Contains("boom"));
    }

    [Fact]
    public void RoutineWaitsForCompletionAndAlsoForAKill()
    {
        using var h = new HeadlessHost(nameof(RoutineWaitsForCompletionAndAlsoForAKill));
        var go = new GameObject("host");
        var host = go.AddComponent<UpdateHook>();
        var log = new List<int>();
        Tween? second = null;
        IEnumerator Steps()
        {
            // The routine waits on the tween itself, and its next step starts only once the tween
            // is over.
            yield return go.transform.MoveXTo(1f, 0.5f).WaitForCompletion();
            log.Add(Time.frameCount);
            second = go.transform.MoveXTo(2f, 5f);
            yield return second.WaitForCompletion();
            log.Add(Time.frameCount);
        }
        host.StartCoroutine(Steps());
        h.Frames(35);
        // Completed in frame 30's tween phase; routines run earlier in a frame, so the routine goes on in frame 31.
        Assert.Equal(new[] { 31 }, log);
        // The second tween lasts 5 s and has barely begun after frame 35. A wait that only watched
        // for completion would hang here; the kill releases it and the routine goes on in frame
        // 36.
        second!.Kill();
        h.Frame();
        Assert.Equal(new[] { 31, 36 }, log);
    }
}

/*
 * Checks how a sequence places tweens, gaps and callbacks on one timeline and plays them, once or
 * in loops. A test opens a HeadlessHost, builds a sequence over a fresh transform, steps the host
 * by frames, then compares transform values or what the callbacks recorded. A frame is 1/60 s, so
 * 0.25 s is 15 frames.
 */
using System.Numerics;

namespace Tamsel.Engine.Tests.Tweens;

// Inside this namespace the bare name would mean the test folder, not the engine's entry class.
using Tweens = Tamsel.Engine.Tweens;

public class SequenceTests
{
    /// <summary>
    /// Frame 15 is halfway through the first move, frame 45 halfway through the second, and frame
    /// 60 is the end of both the last tween and the sequence, where the tween's own completion must
    /// be logged first.
    /// </summary>
    [Fact]
    public void AppendedTweensPlayInTurnEachFromWhereTheLastEnded()
    {
        using var h = new HeadlessHost(nameof(AppendedTweensPlayInTurnEachFromWhereTheLastEnded));
        var t = new GameObject("t").transform;
        var log = new List<string>();
        var seq = Tweens.Sequence()
            .Append(t.MoveXTo(1f, 0.5f).SetEase(Ease.Linear).OnStart(() => log.Add("a start")).OnComplete(() => log.Add("a done")))
            .Append(t.MoveXTo(3f, 0.5f).SetEase(Ease.Linear).OnStart(() => log.Add("b start")).OnComplete(() => log.Add("b done")))
            .OnComplete(() => log.Add("seq done"));
        Assert.Equal(1f, seq.Duration(), 5);
        Assert.Equal(1, Tweens.PlayingCount); // the nested tweens belong to the sequence
        h.Frames(15);
        Assert.Equal(0.5f, t.position.X, 3);
        h.Frames(30);
        Assert.Equal(2f, t.position.X, 3);    // halfway from 1 to 3: b read its start when reached
        h.Frames(15);
        Assert.Equal(3f, t.position.X);
        Assert.Equal(new[] { "a start", "a done", "b start", "b done", "seq done" }, log);
    }

    [Fact]
    public void JoinInsertIntervalAndCallbacksLandAtTheirTimes()
    {
        using var h = new HeadlessHost(nameof(JoinInsertIntervalAndCallbacksLandAtTheirTimes));
        var t = new GameObject("t").transform;
        var tint = t.gameObject.AddComponent<Tint>();
        var at = new Dictionary<string, int>();
        void Mark(string s) => at[s] = Time.frameCount;
        // In seconds: move 0 to 0.5, fade 0 to 0.25, gap 0.5 to 1, scale 0.25 to 0.5, late
        // callback at 1.5. The joined fade is shorter than the move, so the gap still counts from
        // the move's end.
        Tweens.Sequence()
            .AppendCallback(() => Mark("begin"))
            .Append(t.MoveXTo(1f, 0.5f).OnComplete(() => Mark("move")))
            .Join(tint.FadeTo(0f, 0.25f).OnComplete(() => Mark("fade")))
            .AppendInterval(0.5f)
            .AppendCallback(() => Mark("after interval"))
            .Insert(0.25f, t.ScaleTo(2f, 0.25f).OnComplete(() => Mark("scale")))
            .InsertCallback(1.5f, () => Mark("late"))
            .OnComplete(() => Mark("end"));
        h.Frames(100);
        Assert.Equal(1, at["begin"]);     // at time 0: on the first tick
        Assert.Equal(15, at["fade"]);     // joined: started with the move
        Assert.Equal(30, at["scale"]);    // inserted at 0.25 for 0.25
        Assert.Equal(30, at["move"]);
        Assert.Equal(60, at["after interval"]);
        Assert.Equal(90, at["late"]);     // inserting past the end grows the timeline
        Assert.Equal(90, at["end"]);
    }

    [Fact]
    public void PrependPutsATweenFirstAndMovesTheRestLater()
    {
        using var h = new HeadlessHost(nameof(PrependPutsATweenFirstAndMovesTheRestLater));
        var t = new GameObject("t").transform;
        var order = new List<string>();
        // Prepending pushes back what is already there: x moves y to 0.25 s, then the interval
        // moves x to 0.25 and y to 0.5. The starts fall on frames 15 and 30, and both moves are
        // over by frame 45.
        Tweens.Sequence()
            .Append(t.MoveYTo(1f, 0.25f).OnStart(() => order.Add("y")))
            .Prepend(t.MoveXTo(1f, 0.25f).OnStart(() => order.Add("x")))
            .PrependInterval(0.25f);
        h.Frames(14);
        Assert.Empty(order);
        h.Frame();                 // 0.25 s: after the prepended interval
        Assert.Equal(new[] { "x" }, order);
        h.Frames(15);
        Assert.Equal(new[] { "x", "y" }, order);
        h.Frames(15);
        Assert.Equal(new Vector3(1, 1, 0), t.position);
    }

    [Fact]
    public void RestartLoopRewindsEveryTweenAndCallbacksFireEachPass()
    {
        using var h = new HeadlessHost(nameof(RestartLoopRewindsEveryTweenAndCallbacksFireEachPass));
        var t = new GameObject("t").transform;
        int starts = 0, moveDone = 0;
        Tweens.Sequence()
            .AppendCallback(() => starts++)
            .Append(t.MoveXTo(1f, 0.25f).SetEase(Ease.Linear).OnComplete(() => moveDone++))
            .Append(t.ScaleTo(2f, 0.25f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Restart);
        h.Frames(32); // two frames into the second pass
        Assert.Equal(2, starts);
        Assert.Equal(1, moveDone);
        // A pass lasts 30 frames, so frame 32 is 2/60 s into a 0.25 s move, which is 2/15 of the
        // way.
        Assert.Equal(2f / 15f, t.position.X, 3);
        Assert.Equal(Vector3.One, t.localScale); // rewound to its start, not left at 2
        h.Frames(28);
        Assert.Equal(2, moveDone);
        Assert.Equal(1f, t.position.X);
        Assert.Equal(new Vector3(2, 2, 2), t.localScale);
    }

    [Fact]
    public void YoyoSequencePlaysItsTweensBackwards()
    {
        using var h = new HeadlessHost(nameof(YoyoSequencePlaysItsTweensBackwards));
        var t = new GameObject("t").transform;
        // The return pass runs the timeline from its end, so x has to stay at 1 while y goes back
        // in frames 31 to 45.
        Tweens.Sequence()
            .Append(t.MoveXTo(1f, 0.25f).SetEase(Ease.Linear))
            .Append(t.MoveYTo(1f, 0.25f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        h.Frames(30);
        Assert.Equal(new Vector3(1, 1, 0), t.position);
        h.Frames(15);                          // y undone first
        Assert.Equal(1f, t.position.X, 3);
        Assert.Equal(0f, t.position.Y, 3);
        h.Frames(15);
        Assert.Equal(Vector3.Zero, t.position);
    }

    [Fact]
    public void BuildingRulesAreEnforced()
    {
        using var h = new HeadlessHost(nameof(BuildingRulesAreEnforced));
        var t = new GameObject("t").transform;
        var seq = Tweens.Sequence();
        var inner = t.MoveXTo(1, 1);
        // From here the tween belongs to seq: another sequence refuses it, and it can no longer be
        // made endless.
        seq.Append(inner);
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(inner));
        // Endless loops would leave the sequence without a finite length, so they are refused as a
        // bad argument.
        Assert.Throws<ArgumentException>(() => seq.Append(t.ScaleTo(2, 1).SetLoops(-1)));
        Assert.Throws<InvalidOperationException>(() => inner.SetLoops(-1));
        // One tick starts the sequence, and its timeline is closed to additions from then on.
        h.Frame();
        Assert.Throws<InvalidOperationException>(() => seq.Append(t.ScaleTo(1, 1)));
    }

    /// <summary>
    /// Even with nothing to play, completion waits for a tick, which leaves the caller time to
    /// attach OnComplete after creating the sequence.
    /// </summary>
    [Fact]
    public void EmptySequenceCompletesOnItsFirstTick()
    {
        using var h = new HeadlessHost(nameof(EmptySequenceCompletesOnItsFirstTick));
        bool done = false;
        var s = Tweens.Sequence().OnComplete(() => done = true);
        Assert.False(done);
        h.Frame();
        Assert.True(done);
        Assert.False(s.IsActive());
    }
}

/*
 * Checks which clip events an animator fires as its time moves: on loops, at a clip's end, over
 * long or backward steps, and when a handler changes state. A rig pairs an animator with an
 * EventLog on the same object; the animator calls the log's methods by name, and the tests compare
 * the recorded calls in order. Time moves either by host frames of 1/60 s or, with the animator
 * disabled, by direct Update calls. The host is opened before any object is built.
 */
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Animation;

public class ClipEventTests
{
    /// <summary>
    /// The log is added after the controller is set, so the tests also rely on receivers that join
    /// the object later being found.
    /// </summary>
    private static (GameObject go, Animator animator, EventLog log) Rig(AnimationClip clip, string state = "S")
    {
        var c = new AnimatorController();
        c.AddLayer("Base").AddState(state, clip);
        var (go, animator) = Anim.Make(c);
        return (go, animator, go.AddComponent<EventLog>());
    }

    [Fact]
    public void LoopingClipFiresEachEventOncePerPassIncludingStartAndEnd()
    {
        using var h = new HeadlessHost(nameof(LoopingClipFiresEachEventOncePerPassIncludingStartAndEnd));
        var clip = new AnimationClip("Loop", 1f, loop: true).AddEvent(0f, "Start_").AddEvent(0.5f, "Mid").AddEvent(1f, "End");
        var (_, _, log) = Rig(clip);

        // The first frame moves time from 0 to 1/60 s, and the event at 0 must fire within it
        // rather than count as already passed.
        h.Frame();
        Assert.Equal(new[] { "Start" }, log.calls);
        h.Frames(149); // 2.5 s in all
        Assert.Equal(3, log.CountOf("Start")); // 0, 1, 2
        Assert.Equal(3, log.CountOf("Mid"));   // 0.5, 1.5, 2.5
        Assert.Equal(2, log.CountOf("End"));   // 1, 2
        // At a wrap the old pass ends before the new one starts.
        int end = log.calls.IndexOf("End");
        Assert.Equal("Start", log.calls[end + 1]);
    }

    [Fact]
    public void ClipThatDoesNotLoopFiresItsEndEventOnceAndThenNothing()
    {
        using var h = new HeadlessHost(nameof(ClipThatDoesNotLoopFiresItsEndEventOnceAndThenNothing));
        var clip = new AnimationClip("Once", 1f).AddEvent(0.5f, "Mid").AddEvent(1f, "End");
        var (_, animator, log) = Rig(clip);

        // 59 frames reach about 0.983 s, just short of the end event; the single frame after them
        // lands on 1 s.
        h.Frames(59);
        Assert.Equal(new[] { "Mid" }, log.calls);
        h.Frame();
        Assert.Equal(new[] { "Mid", "End" }, log.calls);
        h.Frames(120);
        Assert.Equal(2, log.calls.Count);
        // 180 frames on a 1 s clip make about 3.0, so 2.9 leaves room for rounding while still
        // ruling out a time clamped at 1.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).normalizedTime > 2.9f, "time goes on past the end");
    }

    [Fact]
    public void OneLongStepCrossesEveryPassAndPlayingFromStartFiresTheStartAgain()
    {
        using var h = new HeadlessHost(nameof(OneLongStepCrossesEveryPassAndPlayingFromStartFiresTheStartAgain));
        var clip = new AnimationClip("Loop", 1f, loop: true).AddEvent(0f, "Start_").AddEvent(0.5f, "Mid");
        var (_, animator, log) = Rig(clip);
        animator.enabled = false; // stepped by hand only

        // One step covers 0 to 2.5 with both ends included: Start at 0, 1 and 2, Mid at 0.5, 1.5
        // and 2.5, interleaved in time order.
        animator.Update(2.5f);
        Assert.Equal(new[] { "Start", "Mid", "Start", "Mid", "Start", "Mid" }, log.calls);

        log.calls.Clear();
        // Giving a time makes this a restart even though S is already current, so the step from 0
        // to 0.1 includes the event at 0 again.
        animator.Play("S", 0, 0f);
        animator.Update(0.1f);
        Assert.Equal(new[] { "Start" }, log.calls);
        // A plain play of the current state neither restarts it nor fires its start.
        animator.Play("S");
        animator.Update(0.1f);
        Assert.Equal(new[] { "Start" }, log.calls);
    }

    [Fact]
    public void BackwardsPlaybackCrossesEventsInReverse()
    {
        using var h = new HeadlessHost(nameof(BackwardsPlaybackCrossesEventsInReverse));
        var clip = new AnimationClip("Once", 1f).AddEvent(0.25f, "Start_").AddEvent(0.75f, "End");
        var (_, animator, log) = Rig(clip);
        animator.enabled = false;
        // Starts at the clip's end. The steps then run 1 to 0.5, crossing 0.75, and 0.5 to 0,
        // crossing 0.25; the third goes below 0 and must add nothing.
        animator.Play("S", 0, 1f);
        animator.speed = -1f;

        animator.Update(0.5f);
        animator.Update(0.5f);
        animator.Update(0.5f);
        Assert.Equal(new[] { "End", "Start" }, log.calls);
    }

    [Fact]
    public void EventArgumentReachesTheMethodByItsParameterType()
    {
        using var h = new HeadlessHost(nameof(EventArgumentReachesTheMethodByItsParameterType));
        var sprite = new Sprite("Heart", 4, 4, _ => { });
        var clip = new AnimationClip("Args", 1f)
            .AddEvent(0.1f, "Ping")
            .AddEvent(0.2f, "Say", "hi")
            .AddEvent(0.3f, "Count", 7)
            .AddEvent(0.4f, "Amount", 2.5f)
            .AddEvent(0.5f, "Thing", sprite)
            .AddEvent(0.6f, "Whole");
        // Whole is given no argument in the clip, yet its method takes an AnimationEvent, so it
        // receives the event itself and can read its name and time.
        var (go, _, log) = Rig(clip);
        var derived = go.AddComponent<DerivedPing>();

        // 40 frames are about 0.667 s, past the last event at 0.6. Ping has two receivers on this
        // object, and both must get it: the log and DerivedPing.
        h.Frames(40);
        Assert.Equal(new[] { "Ping", "Say:hi", "Count:7", "Amount:2.5", "Thing:Heart", "Whole:Whole@0.6" }, log.calls);
        Assert.Equal(1, derived.pings); // a private method of a base class counts
    }

    [Fact]
    public void EventWithoutReceiverIsLoggedOnce()
    {
        using var h = new HeadlessHost(nameof(EventWithoutReceiverIsLoggedOnce));
        var clip = new AnimationClip("Loop", 0.5f, loop: true).AddEvent(0.25f, "NobodyHasThis");
        Rig(clip);

        // 120 frames are 2 s, or four passes of the 0.5 s clip, so the event is crossed four times
        // but may leave only one log line.
        h.Frames(120);
        int n = 0;
        foreach (var l in Log.Recent) if (l.Text.Contains("'NobodyHasThis'")) n++;
        Assert.Equal(1, n);
    }

    /// <summary>
    /// Sits beside an EventLog that also has Mid and Ping, so an event delivered after the change
    /// shows up in the log even if the exception from Mid were swallowed.
    /// </summary>
    private sealed class Hider : Component
    {
        private void Hide() => gameObject.SetActive(false);
        /// <summary>
        /// The explicit time 0 starts B at its beginning, so B's events at 0 are still due on the
        /// next step.
        /// </summary>
        private void Jump() => GetComponent<Animator>()!.Play("B", 0, 0f);
        private void Mid() => throw new InvalidOperationException("must not run after the state changed");
    }

    [Fact]
    public void HandlerThatHidesTheObjectOrPlaysAnotherStateStopsTheRestOfTheOldEvents()
    {
        using var h = new HeadlessHost(nameof(HandlerThatHidesTheObjectOrPlaysAnotherStateStopsTheRestOfTheOldEvents));
        var c = new AnimatorController();
        var layer = c.AddLayer("Base");
        layer.AddState("A", new AnimationClip("A", 1f).AddEvent(0.5f, "Jump").AddEvent(0.5f, "Mid"));
        layer.AddState("B", new AnimationClip("B", 1f).AddEvent(0f, "Hide").AddEvent(0f, "Ping"));
        var (go, animator) = Anim.Make(c);
        go.AddComponent<Hider>();
        var log = go.AddComponent<EventLog>();

        h.Frames(30); // Jump plays B; A's second event at 0.5 is dropped
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
        h.Frame(); // B's first event hides the rig: its second never comes
        Assert.False(go.activeSelf);
        Assert.Empty(log.calls);
    }
}

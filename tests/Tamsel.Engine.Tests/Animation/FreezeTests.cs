/*
 * Checks what stops an animator's time and what survives the stop: disabling it, hiding a parent,
 * a zero time scale and a zero speed, plus a check that warm stepping allocates no memory. Most of
 * it uses a slider rig whose x equals its normalized time, so a frozen or resumed clock can be
 * read from the position. Host frames last 1/60 s, so 15 frames move the slider by 0.25.
 */
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Animation;

public class FreezeTests
{
    // One state sliding x from 0 to 1 over a second, with an event at its middle.
    private static (GameObject go, Animator animator, EventLog log) Slider()
    {
        // No transition reads Mood. Its default of 2 is there so that the restart test can tell a
        // reset parameter from one that was kept.
        var c = new AnimatorController().AddInt("Mood", 2);
        c.AddLayer("Base").AddState("Slide", new AnimationClip("Slide", 1f)
            .Add(Track.PositionX("", (0f, 0f), (1f, 1f)))
            .AddEvent(0.5f, "Ping"));
        var (go, animator) = Anim.Make(c);
        return (go, animator, go.AddComponent<EventLog>());
    }

    [Fact]
    public void DisabledAnimatorIsFrozenAndCarriesOnWhenEnabledAgain()
    {
        using var h = new HeadlessHost(nameof(DisabledAnimatorIsFrozenAndCarriesOnWhenEnabledAgain));
        var (go, animator, log) = Slider();
        h.Frames(15);
        animator.enabled = false;
        // Moves the rig away from the animated value, so that any write by the disabled animator
        // would show as x leaving 9.
        go.transform.localPosition = Anim.P(9, 0);

        h.Frames(60);
        Assert.Equal(0.25f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
        Assert.Equal(9f, Anim.X(go));
        Assert.Empty(log.calls);

        // Playback resumes from 0.25 without catching up on the 60 frozen frames: 15 more frames
        // give 0.5, where Ping fires for the first time.
        animator.enabled = true;
        h.Frames(15);
        Assert.Equal(0.5f, Anim.X(go), 3);
        Assert.Equal(1, log.CountOf("Ping"));
    }

    [Fact]
    public void HiddenObjectFreezesItsAnimatorAndItLeavesTheSystem()
    {
        using var h = new HeadlessHost(nameof(HiddenObjectFreezesItsAnimatorAndItLeavesTheSystem));
        var parent = new GameObject("Room");
        var (go, animator, _) = Slider();
        go.transform.SetParent(parent.transform);
        var system = h.Runtime.Service<AnimatorSystem>();
        h.Frames(15);
        Assert.Equal(1, system.count);

        // Hides the parent rather than the rig, so the rig's own flag stays on and the animator
        // must react to being inactive through the hierarchy.
        parent.SetActive(false);
        h.Frames(30);
        Assert.Equal(0, system.count);
        Assert.Equal(0.25f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);

        parent.SetActive(true);
        h.Frame();
        Assert.Equal(1, system.count);
        // The rig is registered again at this point, so the count falling from 1 to 0 is due to
        // the destruction alone.
        EngineObject.Destroy(go);
        h.Frame();
        Assert.Equal(0, system.count);
    }

    [Fact]
    public void WithoutKeepStateReenablingRestartsDefaultStatesAndParametersButKeepsWeights()
    {
        using var h = new HeadlessHost(nameof(WithoutKeepStateReenablingRestartsDefaultStatesAndParametersButKeepsWeights));
        var (_, animator, _) = Slider();
        animator.keepAnimatorStateOnDisable = false;
        h.Frames(30);
        animator.SetInteger("Mood", 7);
        animator.SetLayerWeight(0, 0.5f);

        // No frame runs between the two lines or before the asserts, so the reset must be complete
        // as soon as the animator is enabled. Time goes from 0.5 to 0 and Mood from 7 to 2, while
        // the weight stays at 0.5.
        animator.enabled = false;
        animator.enabled = true;
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);
        Assert.Equal(2, animator.GetInteger("Mood"));
        Assert.Equal(0.5f, animator.GetLayerWeight(0));
    }

    [Fact]
    public void TimeScaleZeroFreezesScaledAnimatorsButNotUnscaledOnes()
    {
        using var h = new HeadlessHost(nameof(TimeScaleZeroFreezesScaledAnimatorsButNotUnscaledOnes));
        var (go, animator, log) = Slider();
        var (card, cardAnimator, _) = Slider();
        cardAnimator.updateMode = AnimatorUpdateMode.UnscaledTime;
        h.Frames(15);

        // Both sliders stand at 0.25 here. Over the next 30 frames the scaled one stays there and
        // the unscaled card gains 0.5, reaching 0.75.
        Time.timeScale = 0f;
        h.Frames(30);
        Assert.Equal(0.25f, Anim.X(go), 3);
        Assert.Empty(log.calls);
        Assert.Equal(0.75f, Anim.X(card), 3);

        Time.timeScale = 1f;
        h.Frames(15);
        Assert.Equal(0.5f, Anim.X(go), 3);
        Assert.Equal(1, log.CountOf("Ping"));
        Assert.Equal(1f, cardAnimator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
    }

    [Fact]
    public void SpeedZeroHoldsTimeAndTransitionsUntilItRunsAgain()
    {
        using var h = new HeadlessHost(nameof(SpeedZeroHoldsTimeAndTransitionsUntilItRunsAgain));
        var c = new AnimatorController().AddTrigger("Go");
        var layer = c.AddLayer("Base");
        var a = layer.AddState("A", Anim.HoldX("A", 0));
        a.AddTransition(layer.AddState("B", Anim.HoldX("B", 1))).When("Go");
        var (_, animator) = Anim.Make(c);
        h.Frames(6);

        animator.speed = 0f;
        // The trigger is set while time is held. It must stay pending through the ten frames, so
        // that the first frame at speed 1 takes the transition.
        animator.SetTrigger("Go");
        h.Frames(10);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("A"));
        Assert.Equal(0.1f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);

        animator.speed = 1f;
        h.Frame();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
    }

    [Fact]
    public void SteppingAllocatesNothingOnceWarm()
    {
        using var h = new HeadlessHost(nameof(SteppingAllocatesNothingOnceWarm));
        var c = new AnimatorController().AddTrigger("Go").AddFloat("Pace", 1f);
        var layer = c.AddLayer("Base");
        var a = layer.AddState("A", new AnimationClip("A", 0.5f, loop: true)
            .Add(Track.Position("", (0f, Anim.P(0, 0)), (0.5f, Anim.P(1, 2))))
            .Add(Track.Active("Child", (0f, true), (0.25f, false)))
            .AddEvent(0.25f, "Ping").AddEvent(0.5f, "Count", 3)).WithSpeedParameter("Pace");
        var b = layer.AddState("B", Anim.HoldX("B", 1, length: 0.25f, loop: false));
        a.AddTransition(b).When("Go").WithDuration(0.1f);
        b.AddTransition(a).AfterExitTime(1f);
        var (go, animator) = Anim.Make(c);
        new GameObject("Child", go.transform);
        var counter = go.AddComponent<Counter>();
        // Keeps the host from stepping the animator, so Cycle is its only source of time.
        animator.enabled = false;

        // Runs 2 s of steps. A loops for the first second, then Go blends to B over 0.1 s; B lasts
        // 0.25 s and returns to A by exit time. Ending in A lets the second call repeat the same
        // path.
        void Cycle()
        {
            for (int i = 0; i < 120; i++)
            {
                if (i == 60) animator.SetTrigger("Go");
                animator.Update(1f / 60f);
            }
        }
        // The first run takes the one-time costs, such as JIT compilation and buffers created on
        // first use, so the measured run sees only the cost of stepping.
        Cycle();
        int pings = counter.pings;
        // Counts this thread's allocations only, so work on other threads doesn't disturb the
        // figure. Nothing but Cycle may stand between the two readings.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Cycle();
        long after = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(0, after - before);
        Assert.True(counter.pings > pings && counter.counts > 0, "events, tracks and transitions all ran");
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("A"));
    }

    /// <summary>
    /// Only adds to integers. An EventLog would build strings and grow a list in its handlers, and
    /// that would count as allocation in the measured run.
    /// </summary>
    private sealed class Counter : Component
    {
        public int pings, counts;
        private void Ping() => pings++;
        private void Count(int n) => counts += n;
    }
}

/*
 * Checks when an Animator changes state: on parameter conditions, consumed triggers, exit times,
 * any-state transitions and cross-fades, and what a controller must satisfy before an Animator
 * accepts it. A typical test builds an AnimatorController in code, hands it to Anim.Make, then
 * alternates parameter changes with HeadlessHost frames and reads layer 0. A frame is 1/60 s and
 * the default test clip loops after 1 s, so frame counts translate directly into normalized time.
 * Parameters and states must be added before the Animator takes the controller, because it is
 * sealed from then on. The first state added is the one the layer starts in.
 */
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Animation;

public class TransitionTests
{
    /// <summary>
    /// Rows read: parameter type, condition mode, threshold, starting value, value set later, and
    /// whether the move is expected. Starting values are chosen so the condition is false at first;
    /// Less 2 therefore starts at 5, not 0. The rows that set the threshold itself pin Greater and
    /// Less as strict: Int Greater 2 with 2 stays in Idle, with 3 it moves.
    /// </summary>
    [Theory]
    [InlineData(AnimatorControllerParameterType.Bool, AnimatorConditionMode.If, 0f, 0f, 1f, true)]
    [InlineData(AnimatorControllerParameterType.Bool, AnimatorConditionMode.If, 0f, 0f, 0f, false)]
    [InlineData(AnimatorControllerParameterType.Bool, AnimatorConditionMode.IfNot, 0f, 1f, 0f, true)]
    [InlineData(AnimatorControllerParameterType.Bool, AnimatorConditionMode.IfNot, 0f, 1f, 1f, false)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Equals, 3f, 0f, 3f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Equals, 3f, 0f, 2f, false)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.NotEqual, 3f, 3f, 4f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.NotEqual, 3f, 3f, 3f, false)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Greater, 2f, 0f, 3f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Greater, 2f, 0f, 2f, false)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Less, 2f, 5f, 1f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Less, 2f, 5f, 2f, false)]
    [InlineData(AnimatorControllerParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0f, 0.6f, true)]
    [InlineData(AnimatorControllerParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0f, 0.5f, false)]
    [InlineData(AnimatorControllerParameterType.Float, AnimatorConditionMode.Less, 0.5f, 1f, 0.4f, true)]
    [InlineData(AnimatorControllerParameterType.Float, AnimatorConditionMode.Less, 0.5f, 1f, 0.5f, false)]
    public void ConditionOnEachParameterKind(AnimatorControllerParameterType type, AnimatorConditionMode mode, float threshold, float start, float set, bool moves)
    {
        using var h = new HeadlessHost(nameof(ConditionOnEachParameterKind));
        var c = new AnimatorController();
        switch (type)
        {
            // All values travel as floats so one theory can cover three parameter types; for a
            // Bool anything but 0 means true.
            case AnimatorControllerParameterType.Bool: c.AddBool("P", start != 0); break;
            case AnimatorControllerParameterType.Int: c.AddInt("P", (int)start); break;
            default: c.AddFloat("P", start); break;
        }
        var layer = c.AddLayer("Base");
        var idle = layer.AddState("Idle", Anim.HoldX("Idle", 0));
        var next = layer.AddState("Next", Anim.HoldX("Next", 1));
        idle.AddTransition(next).AddCondition(mode, threshold, "P");
        var (_, animator) = Anim.Make(c);

        // Several frames pass so that a condition wrongly true on the starting value would show up
        // here rather than be mistaken for a reaction to the later set.
        h.Frames(3);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"), "nothing moves before the parameter is set");
        switch (type)
        {
            case AnimatorControllerParameterType.Bool: animator.SetBool("P", set != 0); break;
            case AnimatorControllerParameterType.Int: animator.SetInteger("P", (int)set); break;
            default: animator.SetFloat("P", set); break;
        }
        // A single frame is enough because the transition has neither an exit time nor a blend
        // duration, so the new state is current as soon as the condition is evaluated.
        h.Frame();
        Assert.Equal(moves ? "Next" : "Idle", animator.GetCurrentAnimatorStateInfo(0).name);
    }

    /// <summary>
    /// Follows one trigger through its three fates: left waiting while the current state has no use
    /// for it, cleared by the transition it fires, and withdrawn by ResetTrigger before a frame can
    /// see it.
    /// </summary>
    [Fact]
    public void TriggerIsConsumedByTheTransitionThatUsesItAndStaysSetOtherwise()
    {
        using var h = new HeadlessHost(nameof(TriggerIsConsumedByTheTransitionThatUsesItAndStaysSetOtherwise));
        var c = new AnimatorController().AddTrigger("Jump").AddBool("Ready");
        var layer = c.AddLayer("Base");
        var idle = layer.AddState("Idle", Anim.HoldX("Idle", 0));
        var ready = layer.AddState("Ready", Anim.HoldX("ReadyClip", 1));
        var jump = layer.AddState("Jump", Anim.HoldX("Jump", 2));
        idle.AddTransition(ready).When("Ready");
        ready.AddTransition(jump).When("Jump");
        // Sends the animator back round on its own: Jump ends after its 1 s clip, and because
        // Ready is still true, Idle then leads straight on to Ready for the last part of the test.
        jump.AddTransition(idle).AfterExitTime(1f);
        var (_, animator) = Anim.Make(c);

        // No transition out of Idle tests the trigger: it waits, set, frame after frame.
        animator.SetTrigger("Jump");
        h.Frames(10);
        Assert.True(animator.GetBool("Jump"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        // Once a state that uses it is reached, it fires that transition and is cleared.
        animator.SetBool("Ready", true);
        // Both Ready and Jump are set now, yet this frame only gets as far as Ready. A layer takes
        // one transition here per frame, so the trigger is used in the next one.
        h.Frame();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Ready"));
        h.Frame();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Jump"));
        Assert.False(animator.GetBool("Jump"));

        // A reset trigger never fires.
        h.RunUntil(() => animator.GetCurrentAnimatorStateInfo(0).IsName("Ready"), 3f);
        animator.SetTrigger("Jump");
        animator.ResetTrigger("Jump");
        // Ready has no other way out, so staying there for five frames shows that the reset
        // removed the trigger before it was evaluated.
        h.Frames(5);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Ready"));
    }

    [Fact]
    public void ExitTimeOnAClipThatDoesNotLoopFiresInTheFrameItIsReachedOrAnyLaterOne()
    {
        using var h = new HeadlessHost(nameof(ExitTimeOnAClipThatDoesNotLoopFiresInTheFrameItIsReachedOrAnyLaterOne));
        var c = new AnimatorController().AddBool("Done");
        var layer = c.AddLayer("Base");
        // At 0.5 s and without looping, normalized time reaches 1 on frame 30, which is the exit
        // time set below.
        var intro = layer.AddState("Intro", Anim.HoldX("Intro", 0, length: 0.5f, loop: false));
        var main = layer.AddState("Main", Anim.HoldX("Main", 1));
        var outro = layer.AddState("Outro", Anim.HoldX("Outro", 2, loop: false));
        intro.AddTransition(main).AfterExitTime(1f);
        main.AddTransition(outro).When("Done");
        var (_, animator) = Anim.Make(c);

        // 29 frames are 0.483 s, or normalized time 0.967, one frame short of the exit point.
        h.Frames(29);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Intro"));
        h.Frame(); // 30 frames = 0.5 s
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Main"));
        // The entered state starts at exactly 0: the frame that makes the switch does not also
        // advance the new clip.
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);
    }

    /// <summary>
    /// On a looping clip the exit point comes round once per pass. With a 1 s clip and exit time
    /// 0.5 it is crossed at frames 30 and 90; Go becomes true at frame 42, so the move must wait
    /// for frame 90 instead of happening at once because 0.7 is already past 0.5.
    /// </summary>
    [Fact]
    public void ExitTimeOnALoopWaitsForTheNextPassOnceItsConditionsHold()
    {
        using var h = new HeadlessHost(nameof(ExitTimeOnALoopWaitsForTheNextPassOnceItsConditionsHold));
        var c = new AnimatorController().AddBool("Go");
        var layer = c.AddLayer("Base");
        var walk = layer.AddState("Walk", Anim.HoldX("Walk", 0));
        var stop = layer.AddState("Stop", Anim.HoldX("Stop", 1));
        walk.AddTransition(stop).AfterExitTime(0.5f).When("Go");
        var (_, animator) = Anim.Make(c);

        h.Frames(42); // 0.7 s: this pass's exit point went by without Go
        animator.SetBool("Go", true);
        // Brings the total to 89 frames, the last one before 1.5 s.
        h.Frames(89 - 42);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Walk"));
        h.Frame(); // 1.5 s: the next pass's exit point
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Stop"));
    }

    /// <summary>
    /// Three rules in one run: an any-state transition beats the state's own, it may re-enter the
    /// current state by default, and canTransitionToSelf = false both blocks that and leaves the
    /// trigger unconsumed.
    /// </summary>
    [Fact]
    public void AnyStateTransitionsComeFirstAndRestartTheCurrentStateOnlyWhenAllowed()
    {
        using var h = new HeadlessHost(nameof(AnyStateTransitionsComeFirstAndRestartTheCurrentStateOnlyWhenAllowed));
        var c = new AnimatorController().AddTrigger("Hurt").AddTrigger("Sit").AddBool("Walk");
        var layer = c.AddLayer("Base");
        var idle = layer.AddState("Idle", Anim.HoldX("Idle", 0));
        var walk = layer.AddState("Walk", Anim.HoldX("Walk", 1));
        var hurt = layer.AddState("Hurt", Anim.HoldX("Hurt", 2));
        var sit = layer.AddState("Sit", Anim.HoldX("Sit", 3));
        idle.AddTransition(walk).When("Walk");
        layer.AddAnyStateTransition(hurt).When("Hurt");
        layer.AddAnyStateTransition(sit).When("Sit").canTransitionToSelf = false;
        var (_, animator) = Anim.Make(c);

        // Both the state's own transition and the any-state one hold: the any-state one wins.
        animator.SetBool("Walk", true);
        animator.SetTrigger("Hurt");
        h.Frame();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Hurt"));

        // Hurt again while hurt: restarts (to itself is allowed by default).
        h.Frames(30);
        animator.SetTrigger("Hurt");
        h.Frame();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).normalizedTime < 0.05f);

        // Sit while sitting: not allowed to itself, so its trigger stays set.
        animator.SetTrigger("Sit");
        h.Frame();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Sit"));
        // Sit was entered at 0, so 30 frames plus the one below give 31/60, about 0.517. Had the
        // state restarted, the time would be near 0 and the check for more than 0.5 would fail.
        h.Frames(30);
        animator.SetTrigger("Sit");
        h.Frame();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).normalizedTime > 0.5f);
        Assert.True(animator.GetBool("Sit"));
    }

    /// <summary>
    /// The two clips hold x at 0 and 10, so x shows the blend weight directly: halfway through the
    /// fade it is 0 * 0.5 + 10 * 0.5 = 5.
    /// </summary>
    [Fact]
    public void CrossFadeBlendsTheTwoStatesOverItsDuration()
    {
        using var h = new HeadlessHost(nameof(CrossFadeBlendsTheTwoStatesOverItsDuration));
        var c = new AnimatorController().AddTrigger("Go");
        var layer = c.AddLayer("Base");
        var a = layer.AddState("A", Anim.HoldX("A", 0));
        var b = layer.AddState("B", Anim.HoldX("B", 10));
        a.AddTransition(b).When("Go").WithDuration(0.5f);
        var (go, animator) = Anim.Make(c);

        h.Frame();
        animator.SetTrigger("Go");
        // The fade begins in this frame with no time elapsed, which is why 15 further frames (0.25
        // s of 0.5 s) land exactly on the middle.
        h.Frame();
        Assert.True(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("B"), "the state being faded in is current");
        h.Frames(15);
        Assert.Equal(5f, Anim.X(go), 3);
        // Both states still contribute a clip during the fade, although only B is reported as
        // current.
        Assert.Equal(2, animator.GetCurrentAnimatorClipInfoCount(0));
        h.Frames(15);
        Assert.False(animator.IsInTransition(0));
        Assert.Equal(10f, Anim.X(go), 4);
    }

    /// <summary>
    /// Building a faulty controller raises nothing; the errors appear on assignment to
    /// runtimeAnimatorController, when parameters and transitions can be checked together.
    /// </summary>
    [Fact]
    public void ControllerIsCheckedAndSealedWhenAnAnimatorTakesIt()
    {
        using var h = new HeadlessHost(nameof(ControllerIsCheckedAndSealedWhenAnAnimatorTakesIt));
        var go = new GameObject("Rig");
        var animator = go.AddComponent<Animator>();

        var unknown = new AnimatorController("Unknown");
        var l1 = unknown.AddLayer("Base");
        l1.AddState("A").AddTransition(l1.AddState("B")).When("Nope");
        var e1 = Assert.Throws<InvalidOperationException>(() => animator.runtimeAnimatorController = unknown);
        Assert.Contains("no parameter 'Nope'", e1.Message);

        var mismatch = new AnimatorController("Mismatch").AddFloat("Speed");
        var l2 = mismatch.AddLayer("Base");
        // Speed exists but is a Float, and an equality condition is not accepted on that type.
        l2.AddState("A").AddTransition(l2.AddState("B")).WhenEquals("Speed", 1);
        Assert.Throws<InvalidOperationException>(() => animator.runtimeAnimatorController = mismatch);

        var never = new AnimatorController("Never");
        var l3 = never.AddLayer("Base");
        // With neither a condition nor an exit time this transition could never fire, so it is
        // rejected.
        l3.AddState("A").AddTransition(l3.AddState("B"));
        Assert.Throws<InvalidOperationException>(() => animator.runtimeAnimatorController = never);

        var good = new AnimatorController("Good").AddTrigger("T");
        var l4 = good.AddLayer("Base");
        l4.AddState("A").AddTransition(l4.AddState("B")).When("T");
        animator.runtimeAnimatorController = good;
        // Once accepted, the controller refuses new parameters, and so does a layer reference kept
        // from earlier refuse new states.
        Assert.Throws<InvalidOperationException>(() => good.AddBool("Late"));
        Assert.Throws<InvalidOperationException>(() => l4.AddState("C"));
    }
}

/*
 * Checks the routines of the game's base class that switch colliders, renderers and animators
 * after a wait, and those that play or reset animations. Each test starts the routine on a plain
 * Host component from BaseKit and steps the headless engine by frames or seconds. Frames last 1/60
 * s here, so asserts just before and just after a deadline pin down the wait. Several routines are
 * also given missing or destroyed targets, which they must pass over without logging an error.
 */
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Core.Base;

public class ComponentSwitchTests
{
    [Fact]
    public void ActivateDeactivateComponents_MovesTheColliderBetweenLayersAndSkipsWhatIsMissing()
    {
        using var h = new HeadlessHost(nameof(ActivateDeactivateComponents_MovesTheColliderBetweenLayersAndSkipsWhatIsMissing));
        var host = BaseKit.NewHost();
        var tool = new GameObject("Towel");
        var box = tool.AddComponent<BoxCollider2D>();
        var sr = tool.AddComponent<SpriteRenderer>();
        sr.enabled = false;

        // The flags pair with the three components by position, and the last component is missing.
        // Switching the collider on also moves its object to layer 11; switching it off below
        // moves it back to 0.
        host.StartCoroutine(host.ActivateDeactivateComponents(0.1f, [true, true, true], box, sr, null));
        h.RunSeconds(0.1f);
        Assert.True(box.enabled);
        Assert.True(sr.enabled);
        Assert.Equal(11, tool.layer);

        // The renderer is left out this time, so its false flag has no target and the renderer
        // must stay enabled.
        host.StartCoroutine(host.ActivateDeactivateComponents(0f, [false, false, false], box, null, null));
        h.Frame();
        Assert.False(box.enabled);
        Assert.Equal(0, tool.layer);
        Assert.True(sr.enabled);
        Assert.DoesNotContain(Log.Recent, l => l.Level == Log.Level.Error);
    }

    [Fact]
    public void ActiveDeactivateBoxCollider2DAfterSec_SwitchesTheCircleEvenWithoutABox()
    {
        using var h = new HeadlessHost(nameof(ActiveDeactivateBoxCollider2DAfterSec_SwitchesTheCircleEvenWithoutABox));
        var host = BaseKit.NewHost();
        var ball = new GameObject("ball");
        var circle = ball.AddComponent<CircleCollider2D>();
        // The ball has a circle collider and no box. The routine must carry on past the missing
        // box and still switch the circle.
        var r = host.StartCoroutine(host.ActiveDeactivateBoxCollider2DAfterSec(0.1f, false, ball));
        h.RunSeconds(0.1f);
        Assert.True(r!.IsDone);
        Assert.False(circle.enabled);
        Assert.DoesNotContain(Log.Recent, l => l.Level == Log.Level.Error);
    }

    [Fact]
    public void ActiveDeactivateBoxCollider2DAfterSec_AnObjectGoneBeforeTheWaitEndsIsSkipped()
    {
        using var h = new HeadlessHost(nameof(ActiveDeactivateBoxCollider2DAfterSec_AnObjectGoneBeforeTheWaitEndsIsSkipped));
        var host = BaseKit.NewHost();
        var ball = new GameObject("ball");
        var r = host.StartCoroutine(host.ActiveDeactivateBoxCollider2DAfterSec(0.1f, false, ball));
        // The routine runs on the host, not on the ball, so it outlives the ball and wakes after
        // 0.1 s to find its target gone.
        EngineObject.Destroy(ball);
        h.RunSeconds(0.2f);
        Assert.True(r!.IsDone); // and nothing thrown: the host fails the test on a logged error
    }

    [Fact]
    public void AnimatorAndRendererSwitch_AfterTheWait()
    {
        using var h = new HeadlessHost(nameof(AnimatorAndRendererSwitch_AfterTheWait));
        var host = BaseKit.NewHost();
        var go = new GameObject("bubble");
        var anim = go.AddComponent<Animator>();
        var sr = go.AddComponent<SpriteRenderer>();
        host.StartCoroutine(host.ActiveDeactivateAnimatorSpriteRendererAfterSec(0.2f, false, anim, sr));
        // 11 frames are about 0.183 s, just short of the 0.2 s wait, so both components must still
        // be on.
        h.Frames(11);
        Assert.True(anim.enabled && sr.enabled);
        h.RunSeconds(0.1f);
        Assert.False(anim.enabled);
        Assert.False(sr.enabled);
    }

    [Fact]
    public void PlayAnimationAndWait_PlaysAtOnce_AndLastsFourThirdsOfTheClip()
    {
        using var h = new HeadlessHost(nameof(PlayAnimationAndWait_PlaysAtOnce_AndLastsFourThirdsOfTheClip));
        var host = BaseKit.NewHost();
        var clip = new AnimationClip("Press", 0.75f);
        var ctrl = new AnimatorController("button");
        var layer = ctrl.AddLayer("Base");
        layer.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        layer.AddState("Press", clip);
        var go = new GameObject("button");
        var anim = go.AddComponent<Animator>();
        anim.runtimeAnimatorController = ctrl;

        // The switch to "Press" happens in the first step, inside StartCoroutine, so it shows
        // before a frame has run. The wait is 0.75 * 4 / 3 = 1 s, or 60 frames: the routine is
        // still going after 59 and done after one more.
        var r = host.StartCoroutine(host.PlayAnimationAndWait(go, clip));
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Press"));
        h.Frames(59);
        Assert.False(r!.IsDone);
        h.Frame();
        Assert.True(r.IsDone);
    }

    [Fact]
    public void ResetBubbleAnimationAfterSec_ShowsTheBubbleAgainAndReplaysItsParentsClipFromTheStart()
    {
        using var h = new HeadlessHost(nameof(ResetBubbleAnimationAfterSec_ShowsTheBubbleAgainAndReplaysItsParentsClipFromTheStart));
        var host = BaseKit.NewHost();
        var ctrl = new AnimatorController("bubbles");
        ctrl.AddLayer("Base").AddState("Float", new AnimationClip("Float", 2f, loop: true));
        var parent = new GameObject("Bubbles");
        var anim = parent.AddComponent<Animator>();
        anim.runtimeAnimatorController = ctrl;
        var bubble = new GameObject("bubbles1", parent.transform);
        var sr = bubble.AddComponent<SpriteRenderer>();
        sr.enabled = false;
        var popped = new GameObject("Popped", bubble.transform);
        // Takes the looping 2 s clip to its middle, a normalized time of 0.5, before the animator
        // is switched off. A clip that merely resumed would then be told apart from one that
        // restarted.
        h.RunSeconds(1f);
        anim.enabled = false;

        // The bubble returns after 0.5 s plus an extra wait of 0.25 to 0.75 s, so between 0.75 and
        // 1.25 s. It is still hidden at 0.7 s and must be back at 1.3 s. By then the restarted
        // clip has run for at most 0.55 s of its 2 s, a normalized time of about 0.28, which is
        // why the last range ends at 0.3.
        host.StartCoroutine(host.ResetBubbleAnimationAfterSec(0.5f, 0.25f, 0.75f, bubble));
        h.RunSeconds(0.7f);
        Assert.False(sr.enabled); // 0.5 s and at least 0.25 s more
        h.RunSeconds(0.6f);
        Assert.True(sr.enabled);
        Assert.False(popped.activeSelf);
        Assert.True(anim.enabled);
        Assert.Equal("Float", Assert.Single(host.m_CurrentClipInfo).clip.name);
        Assert.InRange(anim.GetCurrentAnimatorStateInfo(0).normalizedTime, 0f, 0.3f);
    }

    [Fact]
    public void SetBoolParamsAnimationAfterSeconds_SetsEachNamedBoolInOrder()
    {
        using var h = new HeadlessHost(nameof(SetBoolParamsAnimationAfterSeconds_SetsEachNamedBoolInOrder));
        var host = BaseKit.NewHost();
        // The starting values, false for "Happy" and true for "Sad", are the opposite of those set
        // below, so both parameters have to change for the test to pass.
        var ctrl = new AnimatorController("c").AddBool("Happy").AddBool("Sad", true);
        ctrl.AddLayer("Base").AddState("Idle");
        var anim = new GameObject("face").AddComponent<Animator>();
        anim.runtimeAnimatorController = ctrl;
        // Names and values pair by index: "Happy" gets true and "Sad" gets false, and neither
        // changes until the wait is over.
        host.StartCoroutine(host.SetBoolParamsAnimationAfterSeconds(0.1f, anim, ["Happy", "Sad"], [true, false]));
        Assert.False(anim.GetBool("Happy"));
        h.RunSeconds(0.1f);
        Assert.True(anim.GetBool("Happy"));
        Assert.False(anim.GetBool("Sad"));
    }
}

/*
 * Checks starting states by name, the state info an animator reports, how speeds combine, and
 * lookups with valid and unknown names. The tests share one two-layer controller in which both
 * layers drive the same x, so the position tells which layer is in charge. The Tapper component
 * then uses these calls as game code would: it swaps layer weights, plays a state and waits for
 * its reported length. Host frames last 1/60 s.
 */
using System.Collections;
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Animation;

public class PlaybackTests
{
    /// <summary>
    /// The clips hold x at 0, 1, 5 and 6, so each can be recognised by position. The tap layer
    /// starts at weight 0 in Idle, a state without a clip, so the eyes layer decides x at first.
    /// </summary>
    private static AnimatorController Character()
    {
        var c = new AnimatorController("Character").AddFloat("Pace", 1f);
        var eyes = c.AddLayer("Eyes_Layer");
        eyes.AddState("WinkingEyes_anim", Anim.HoldX("WinkingEyes_anim", 0, length: 2f));
        eyes.AddState("CloseEyes_anim", Anim.HoldX("CloseEyes_anim", 1, length: 0.5f, loop: false));
        var tap = c.AddLayer("Tap_Layer", 0f);
        tap.AddState("Idle");
        tap.AddState("Tap1", Anim.HoldX("Tap1", 5, length: 1.5f, loop: false), speed: 2f).WithTag("Tap");
        // The state's speed is multiplied by Pace: at the default 1 the 1 s clip runs at 0.5 and
        // reports a length of 2 s.
        tap.AddState("Walk", Anim.HoldX("Walk", 6), speed: 0.5f).WithSpeedParameter("Pace");
        return c;
    }

    [Fact]
    public void StateInfoIsRightInTheFrameOfThePlayBeforeTheAnimatorSteps()
    {
        using var h = new HeadlessHost(nameof(StateInfoIsRightInTheFrameOfThePlayBeforeTheAnimatorSteps));
        var (_, animator) = Anim.Make(Character());

        // Straight after the controller is set: each layer's default state at 0.
        var start = animator.GetCurrentAnimatorStateInfo(0);
        // No frame has run yet, so the default state must be readable from the moment the
        // controller is set. Both the short name and the layer-qualified name match.
        Assert.True(start.IsName("WinkingEyes_anim"));
        Assert.True(start.IsName("Eyes_Layer.WinkingEyes_anim"));
        Assert.Equal(0f, start.normalizedTime);
        Assert.Equal(2f, start.length);
        Assert.True(start.loop);
        Assert.Equal(Animator.StringToHash("WinkingEyes_anim"), start.shortNameHash);

        h.Frames(10);
        // The asserts below run before another frame, so Play must update the reported state at
        // once rather than at the next step.
        animator.Play("Tap1", 1, 0f);
        var tap = animator.GetCurrentAnimatorStateInfo(1);
        Assert.True(tap.IsName("Tap1"));
        Assert.True(tap.IsTag("Tap"));
        Assert.Equal(0f, tap.normalizedTime);
        Assert.Equal(0.75f, tap.length); // 1.5 s clip at speed 2
        Assert.Equal(2f, tap.speed);
        Assert.False(tap.loop);
        Assert.Equal(1, animator.GetCurrentAnimatorClipInfoCount(1));
        Assert.Equal("Tap1", animator.GetCurrentAnimatorClipInfo(1)[0].clip.name);
    }

    [Fact]
    public void PlainPlayKeepsTheCurrentStateAndPlayFromStartRestartsIt()
    {
        using var h = new HeadlessHost(nameof(PlainPlayKeepsTheCurrentStateAndPlayFromStartRestartsIt));
        var (_, animator) = Anim.Make(Character());
        h.Frames(60); // half of the 2 s loop

        // Without a time, playing the current state does nothing, so the 0.5 reached after 1 s of
        // the 2 s loop stays. With a time, the state jumps to that normalized time.
        animator.Play("WinkingEyes_anim");
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
        animator.Play("WinkingEyes_anim", 0, 0f);
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);
        animator.Play("WinkingEyes_anim", 0, 0.25f);
        Assert.Equal(0.25f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);

        // A state that is not current starts from 0 either way; layer -1 finds its layer.
        animator.Play("Walk");
        Assert.True(animator.GetCurrentAnimatorStateInfo(1).IsName("Walk"));
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(1).normalizedTime);
    }

    [Fact]
    public void NormalizedTimeGoesPastOneOnLoopsAndFollowsStateAnimatorAndParameterSpeeds()
    {
        using var h = new HeadlessHost(nameof(NormalizedTimeGoesPastOneOnLoopsAndFollowsStateAnimatorAndParameterSpeeds));
        var (_, animator) = Anim.Make(Character());
        // The tap layer's weight is 0 here, yet its time must still advance.
        animator.Play("Walk", 1);

        h.Frames(60); // 1 s at state speed 0.5 on a 1 s clip
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(1).normalizedTime, 3);
        Assert.Equal(2f, animator.GetCurrentAnimatorStateInfo(1).length, 3);

        // Speed becomes 0.5 x 4 = 2, so the reported length drops to 0.5 s with no frame between.
        // The next second adds 2 passes, from 0.5 to 2.5.
        animator.SetFloat("Pace", 4f); // multiplier: effective speed 2
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(1).length, 3);
        h.Frames(60);
        Assert.Equal(2.5f, animator.GetCurrentAnimatorStateInfo(1).normalizedTime, 3);

        // Time now runs at 2 x 0.5 = 1 pass per second, from 2.5 to 3.5, but the reported length
        // leaves this factor out and stays at 0.5 s.
        animator.speed = 0.5f; // the animator's own speed: time only
        h.Frames(60);
        Assert.Equal(3.5f, animator.GetCurrentAnimatorStateInfo(1).normalizedTime, 3);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(1).length, 3);
        // The eyes' 2 s loop: 2 s at full speed, then 1 s at half.
        Assert.Equal(1.25f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
    }

    [Fact]
    public void UnknownStatesLayersAndParametersChangeNothingAndAreLogged()
    {
        using var h = new HeadlessHost(nameof(UnknownStatesLayersAndParametersChangeNothingAndAreLogged));
        var (_, animator) = Anim.Make(Character());

        // Four failing calls: an unknown state, a layer out of range, a parameter of the wrong
        // type and a missing parameter. None may throw or alter the state or Pace.
        animator.Play("Nope", 0, 0f);
        animator.Play("Tap1", 9);
        animator.SetBool("Pace", true);
        animator.SetTrigger("Missing");
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("WinkingEyes_anim"));
        Assert.Equal(1f, animator.GetFloat("Pace"));
        Assert.True(Log.Contains("has no state \"Nope\""));
        Assert.True(Log.Contains("no layer 9"));
        Assert.True(Log.Contains("is a Float, not a Bool"));
        Assert.True(Log.Contains("no parameter \"Missing\""));
        Assert.Equal(default, animator.GetCurrentAnimatorStateInfo(5).shortNameHash);
    }

    private sealed class Tapper : Component
    {
        public Animator animator = null!;
        public bool tapNow;

        // Taps arrive inside a frame, before the animators step, as pointer handlers do.
        protected internal override void Update()
        {
            if (!tapNow) return;
            // Cleared before the coroutine starts, so one request gives one tap and not a new one
            // every frame.
            tapNow = false;
            StartCoroutine(Tap());
        }

        // The character's tap reaction: swap the eye layer for the tap layer, play the tap from its
        // start, and hand back after the length the layer reports in that same frame.
        public IEnumerator Tap()
        {
            animator.SetLayerWeight(0, 0f);
            animator.SetLayerWeight(1, 1f);
            animator.Play("Tap1", 1, 0f);
            // Must come after Play, because before it the layer's current state is still Idle. The
            // value is 1.5 s / 2 = 0.75 s.
            float length = animator.GetCurrentAnimatorStateInfo(1).length;
            yield return new WaitForSeconds(length);
            animator.SetLayerWeight(0, 1f);
            animator.SetLayerWeight(1, 0f);
        }
    }

    [Fact]
    public void WaitingTheReportedLengthOfAPlayedStateOutlastsItsClip()
    {
        using var h = new HeadlessHost(nameof(WaitingTheReportedLengthOfAPlayedStateOutlastsItsClip));
        var (go, animator) = Anim.Make(Character());
        var tapper = go.AddComponent<Tapper>();
        tapper.animator = animator;
        h.Frames(5);

        tapper.tapNow = true;
        // Update raises the weight and plays the tap, then the animator steps in the same frame,
        // so x is already 5 when the frame ends.
        h.Frame();
        Assert.Equal(5f, Anim.X(go));
        // With the frame above, this makes 45 steps, or 0.75 s, which brings the tap to its end.
        // The wait has not finished, so the tap layer keeps its weight until the next frame and no
        // earlier state shows through.
        h.Frames(44);
        Assert.Equal(1f, animator.GetLayerWeight(1));
        Assert.Equal(1f, animator.GetCurrentAnimatorStateInfo(1).normalizedTime, 3); // the tap has played out
        h.Frame();
        Assert.Equal(0f, animator.GetLayerWeight(1));
        Assert.Equal(0f, Anim.X(go)); // the eyes layer is back in charge
    }

    [Fact]
    public void LayerLookupsAndStateQueries()
    {
        using var h = new HeadlessHost(nameof(LayerLookupsAndStateQueries));
        var (_, animator) = Anim.Make(Character());

        Assert.Equal(2, animator.layerCount);
        Assert.Equal(1, animator.GetLayerIndex("Tap_Layer"));
        Assert.Equal(-1, animator.GetLayerIndex("Nope"));
        Assert.Equal(0f, animator.GetLayerWeight(1));
        // A weight above 1 is clamped to 1.
        animator.SetLayerWeight(1, 3f);
        Assert.Equal(1f, animator.GetLayerWeight(1));
        Assert.True(animator.HasState(1, "Tap1"));
        // A state can also be found by the hash of its layer-qualified name.
        Assert.True(animator.HasState(1, Animator.StringToHash("Tap_Layer.Tap1")));
        Assert.False(animator.HasState(0, "Tap1"));
        // A layer index out of range answers false instead of throwing.
        Assert.False(animator.HasState(7, "Tap1"));
    }
}

/*
 * Covers small components that act on their own object or on an animator: one picks a light state
 * when shown, one deletes its object after a delay, and two are driven by animation events. Each
 * test builds its objects in code, then lets activation, frames or a playing clip trigger the
 * component and reads the result from the animator, the clock or the object.
 */
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Core.Components;

public class LifetimeComponentTests
{
    [Fact]
    public void PlayAnimGivesTheLightsAStateFrom1To3EachTimeItIsShown()
    {
        using var h = new HeadlessHost(nameof(PlayAnimGivesTheLightsAStateFrom1To3EachTimeItIsShown));
        var lights = new GameObject("Lights").AddComponent<Animator>();
        var controller = new AnimatorController("Lights").AddInt(PlayAnim.StateParameter);
        controller.AddLayer("Base").AddState("Idle");
        lights.runtimeAnimatorController = controller;
        var go = new GameObject("Party");
        // The object is inactive before the component is added, so `lightsAnimator` is assigned
        // before the first enable needs it.
        go.SetActive(false);
        var c = go.AddComponent<PlayAnim>();
        c.lightsAnimator = lights;

        var seen = new SortedSet<int>();
        // The set keeps distinct values in order, so the final comparison proves both that nothing
        // outside 1 to 3 came up and that each of the three did. With an even draw, 200 rounds
        // make a missing value practically impossible.
        for (int i = 0; i < 200; i++)
        {
            go.SetActive(true);
            seen.Add(lights.GetInteger(PlayAnim.StateParameter));
            go.SetActive(false);
        }
        Assert.Equal([1, 2, 3], seen);
    }

    [Fact]
    public void GODeleteAfterTimeRemovesItsObjectATenthOfASecondAfterItStarts()
    {
        using var h = new HeadlessHost(nameof(GODeleteAfterTimeRemovesItsObjectATenthOfASecondAfterItStarts));
        h.Frames(3);
        var spawned = new Prefab("Puff", _ =>
        {
            var go = new GameObject("Puff");
            go.AddComponent<GODeleteAfterTime>();
            return go;
        }).Instantiate();

        h.Frame(); // starts here
        float started = Time.time;
        // `== null` turns true once the engine has destroyed the object, even though the variable
        // still holds a C# reference.
        h.RunUntil(() => spawned == null);
        Assert.InRange(Time.time - started, 0.1f - 1e-4f, 0.1f + 1e-4f);
    }

    [Fact]
    public void AnimationEventsReachTheSpeedAndAnimatorSwitches()
    {
        using var h = new HeadlessHost(nameof(AnimationEventsReachTheSpeedAndAnimatorSwitches));
        var go = new GameObject("Door");
        var animator = go.AddComponent<Animator>();
        go.AddComponent<ChangeAnimatorSpeed>();
        var off = go.AddComponent<DisableComponents>();
        off.anim = animator;
        // Events find their method by name. The first passes 0.5, which becomes the speed despite
        // the method's name. The clip then runs at half pace, so the 0.4 s left before the second
        // event take 0.8 s, and the animator goes off about 0.9 s after the start.
        var clip = new AnimationClip("Open", 1f).AddEvent(0.1f, nameof(ChangeAnimatorSpeed.ChangeSpeedToZero), 0.5f)
            .AddEvent(0.5f, nameof(DisableComponents.DisableAnimator));
        var controller = new AnimatorController("Door");
        controller.AddLayer("Base").AddState("Open", clip);
        animator.runtimeAnimatorController = controller;

        h.RunUntil(() => animator.speed != 1f, 1f);
        Assert.Equal(0.5f, animator.speed);
        h.RunUntil(() => !animator.enabled, 2f);
        Assert.False(animator.enabled);
    }
}

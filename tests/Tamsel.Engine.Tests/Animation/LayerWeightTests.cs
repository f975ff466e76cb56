using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Animation;

public class LayerWeightTests
{
    // Base holds x at 1 and animates the child's active flag on; Over holds x at 3, y at 8 and the flag off.
    private static (GameObject go, GameObject child, Animator animator, EventLog log) TwoLayers(float overWeight)
    {
        var go = new GameObject("Rig");
        go.transform.localPosition = Anim.P(0, -1);
        var child = new GameObject("Zz", go.transform);
        var c = new AnimatorController();
        c.AddLayer("Base").AddState("Stand", new AnimationClip("Stand", 1f, loop: true)
            .Add(Track.PositionX("", (0f, 1f), (1f, 1f)))
            .Add(Track.Active("Zz", (0f, true))));
        c.AddLayer("Over", overWeight).AddState("Lean", new AnimationClip("Lean", 1f, loop: true)
            .Add(Track.PositionX("", (0f, 3f), (1f, 3f)))
            .Add(Track.PositionY("", (0f, 8f), (1f, 8f)))
            .Add(Track.Active("Zz", (0f, false)))
            .AddEvent(0.5f, "Ping"));
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = c;
        return (go, child, animator, go.AddComponent<EventLog>());
    }

    [Theory]
    [InlineData(1f, 3f, 8f, false)]   // a full-weight layer overrides the ones below
    [InlineData(0.5f, 2f, 3.5f, false)] // floats blend (y from its rest value -1); the flag follows a half or more
    [InlineData(0.25f, 1.5f, 1.25f, true)]
    [InlineData(0f, 1f, -1f, true)]   // weight 0 applies nothing: y stays at rest
    public void HigherLayerGoesOverLowerByItsWeight(float weight, float x, float y, bool childActive)
    {
        using var h = new HeadlessHost(nameof(HigherLayerGoesOverLowerByItsWeight));
        var (go, child, _, _) = TwoLayers(weight);

        h.Frames(3);
        Assert.Equal(x, Anim.X(go), 4);
        Assert.Equal(y, Anim.Y(go), 4);
        Assert.Equal(childActive, child.activeSelf);
    }

    [Fact]
    public void WeightChangesApplyAtTheNextStepAndDroppingToZeroReturnsToRest()
    {
        using var h = new HeadlessHost(nameof(WeightChangesApplyAtTheNextStepAndDroppingToZeroReturnsToRest));
        var (go, child, animator, log) = TwoLayers(0f);

        h.Frames(30);
        Assert.Equal(1, log.CountOf("Ping")); // a weight-0 layer still runs its time and its events
        animator.SetLayerWeight(1, 1f);
        Assert.Equal(-1f, Anim.Y(go));
        h.Frame();
        Assert.Equal(8f, Anim.Y(go));
        Assert.False(child.activeSelf);

        animator.SetLayerWeight(1, 0f);
        h.Frame();
        Assert.Equal(-1f, Anim.Y(go));
        Assert.Equal(1f, Anim.X(go));
        Assert.True(child.activeSelf);
    }

    [Fact]
    public void PropertyThatNoLayerChangesCanBeMovedByGameCode()
    {
        using var h = new HeadlessHost(nameof(PropertyThatNoLayerChangesCanBeMovedByGameCode));
        var (go, _, _, _) = TwoLayers(0f);
        h.Frame();

        // y is bound (the Over layer animates it) but rests: the animator does not fight the game for it.
        go.transform.localPosition = Anim.P(Anim.X(go), 4f);
        h.Frames(5);
        Assert.Equal(4f, Anim.Y(go));
    }

    [Fact]
    public void RebindPutsPropertiesBackAndStartsOver()
    {
        using var h = new HeadlessHost(nameof(RebindPutsPropertiesBackAndStartsOver));
        var (go, child, animator, _) = TwoLayers(1f);
        h.Frames(20);
        animator.SetLayerWeight(1, 0.5f);

        animator.Rebind();
        Assert.Equal(0f, Anim.X(go));
        Assert.Equal(-1f, Anim.Y(go));
        Assert.True(child.activeSelf);
        Assert.Equal(1f, animator.GetLayerWeight(1));
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(1).normalizedTime);
    }
}

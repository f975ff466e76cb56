using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Minigames.Basketball;

/// <summary>The court's state machines: the net's two swishes ("A1", "A2") and the praise banner's pop ("ShowText").</summary>
public static class BasketAnimators
{
    public const string Idle = "Idle";

    /// <summary>The net: "A1" stretches it down and lets it bounce back, "A2" swings it as it stretches.</summary>
    public static AnimatorController Net()
    {
        var c = new AnimatorController("Net").AddTrigger("A1").AddTrigger("A2");
        var layer = c.AddLayer("Base Layer");
        var idle = layer.AddState(Idle);
        var a1 = layer.AddState("A1", new AnimationClip("A1", 0.6f).Add(
            Track.Scale("", (0f, Vector3.One), (0.12f, new Vector3(0.86f, 1.3f, 1f)), (0.3f, new Vector3(1.06f, 0.9f, 1f)), (0.45f, new Vector3(0.97f, 1.05f, 1f)), (0.6f, Vector3.One))));
        var a2 = layer.AddState("A2", new AnimationClip("A2", 0.7f).Add(
            Track.Scale("", (0f, Vector3.One), (0.14f, new Vector3(0.9f, 1.25f, 1f)), (0.35f, new Vector3(1.04f, 0.94f, 1f)), (0.7f, Vector3.One)),
            Track.Rotation("", (0f, 0f), (0.14f, 7f), (0.3f, -6f), (0.48f, 3f), (0.7f, 0f))));
        idle.AddTransition(a1).When("A1");
        idle.AddTransition(a2).When("A2");
        a1.AddTransition(a2).When("A2");
        a2.AddTransition(a1).When("A1");
        a1.AddTransition(idle).AfterExitTime(1f);
        a2.AddTransition(idle).AfterExitTime(1f);
        return c;
    }

    /// <summary>The banner grows in with a bounce, holds, then shrinks away inside its second.</summary>
    public static AnimatorController Banner()
    {
        var c = new AnimatorController("Banner");
        var layer = c.AddLayer("Base Layer");
        layer.AddState(BasketManager.ShowTextState, new AnimationClip(BasketManager.ShowTextState, 1f).Add(
            Track.Scale("", (0f, new Vector3(0.2f, 0.2f, 1f)), (0.18f, new Vector3(1.15f, 1.15f, 1f)), (0.3f, Vector3.One), (0.8f, Vector3.One), (1f, new Vector3(0.6f, 0.6f, 1f))),
            Track.Rotation("", (0f, -8f), (0.18f, 3f), (0.3f, 0f))));
        return c;
    }
}

/*
 * Checks when colliders hear the hover handlers and how these interleave with the press handlers.
 * HoverRecorder writes each call to SharedLog, the tests move the pointer through h.Input and run
 * frames, and Of reads back the events of one object. Input set between frames takes effect in the
 * next h.Frame(), so each step sets it first.
 */
using System.Numerics;
using static Tamsel.Engine.Tests.Input.PointerTestKit;

namespace Tamsel.Engine.Tests.Input;

/// <summary>Logs the collider hover handlers as "object:Event".</summary>
internal sealed class HoverRecorder : Component
{
    private void Add(string e) => SharedLog.Add($"{name}:{e}");
    protected internal override void OnMouseEnter() => Add("MouseEnter");
    protected internal override void OnMouseOver() => Add("MouseOver");
    protected internal override void OnMouseExit() => Add("MouseExit");
}

public class ColliderHoverTests
{
    [Fact]
    public void HoverEntersOverEachFrameAndExitsWhenLeftOrLifted()
    {
        using var h = Host(nameof(HoverEntersOverEachFrameAndExitsWhenLeftOrLifted));
        Camera();
        var shapes = FakePhysics(h);
        // 192 px a unit: the boxes sit side by side, a and b, 2 units wide each.
        WorldBox(shapes, "A", new Vector2(-1, 0), new Vector2(2, 2)).AddComponent<HoverRecorder>();
        WorldBox(shapes, "B", new Vector2(1, 0), new Vector2(2, 2)).AddComponent<HoverRecorder>();
        h.Frame();

        // Keeps only the hover events, since the boxes also log press events.
        static List<string> Hover(string o) => Of(o).Where(e => e.StartsWith("MouseEnter") || e.StartsWith("MouseOver") || e.StartsWith("MouseExit")).ToList();

        // One unit left of the centre is the middle of A. The first frame gives both MouseEnter
        // and MouseOver, the second MouseOver alone.
        h.Input.Down(Centre - new Vector2(192, 0));
        h.Frame();
        h.Frame();
        Assert.Equal(["MouseEnter", "MouseOver", "MouseOver"], Hover("A"));

        // The pointer crosses to the middle of B in one step: A gets its exit without a last
        // MouseOver, and B is entered in the same frame.
        h.Input.Move(Centre + new Vector2(192, 0));
        h.Frame();
        Assert.Equal(["MouseEnter", "MouseOver", "MouseOver", "MouseExit"], Hover("A"));
        Assert.Equal(["MouseEnter", "MouseOver"], Hover("B"));

        // Lifting the pointer ends the hover although its position is still over B; the second
        // frame shows that no further event follows.
        h.Input.Up(Centre + new Vector2(192, 0));
        h.Frame();
        h.Frame();
        Assert.Equal(["MouseEnter", "MouseOver", "MouseExit"], Hover("B"));
    }

    [Fact]
    public void PressOnAColliderStillGivesDownDragAndUpBesideTheHover()
    {
        using var h = Host(nameof(PressOnAColliderStillGivesDownDragAndUpBesideTheHover));
        Camera();
        var shapes = FakePhysics(h);
        WorldBox(shapes, "Tool", Vector2.Zero, new Vector2(2, 2)).AddComponent<HoverRecorder>();
        h.Frame();

        h.Input.Down(Centre);
        h.Frame();
        h.Input.Up(Centre);
        h.Frame();
        // The prefix drops the pointer events, such as Down and Click, and keeps hover and press
        // events in their order.
        var log = Of("Tool").Where(e => e.StartsWith("Mouse")).ToList();
        // The hover begins before the press is reported, and on the lift it ends before the
        // release handlers run.
        Assert.Equal(["MouseEnter", "MouseOver", "MouseDown", "MouseExit", "MouseUpAsButton", "MouseUp"], log);
    }
}

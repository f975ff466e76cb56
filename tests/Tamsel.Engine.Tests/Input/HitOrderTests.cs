/*
 * Establishes which object a tap reaches when several lie under the same point, for interface
 * boxes, for colliders and for a mix of both. Each test stacks named recording boxes at the screen
 * centre, taps there and reads from SharedLog who heard what. Many then change one property, clear
 * the log and tap again, so that a different result can come only from that change. The log keeps
 * growing until it is cleared, so the clearing must come before the second tap.
 */
using System.Numerics;
using Tamsel.Engine;
using static Tamsel.Engine.Tests.Input.PointerTestKit;

namespace Tamsel.Engine.Tests.Input;

public class HitOrderTests
{
    /// <summary>
    /// Large enough for every box of this size placed at the centre to cover the tapped point.
    /// </summary>
    private static readonly Vector2 Size = new(300, 300);

    [Fact]
    public void LastSiblingAndChildrenAreOnTopOfEarlierOnes()
    {
        using var h = Host(nameof(LastSiblingAndChildrenAreOnTopOfEarlierOnes));
        var canvas = UiBuilder.Canvas("UI");
        var back = Box(canvas.transform, "Back", Vector2.Zero, Size);
        Box(canvas.transform, "Front", Vector2.Zero, Size);
        // BackChild is created last but belongs to Back, an earlier sibling of Front, so Front
        // must still cover it.
        Box(back.transform, "BackChild", Vector2.Zero, Size);
        h.Frame();

        h.Tap(Centre);
        // The complete sequence of one tap, which also shows that no event is delivered twice.
        Assert.Equal(["Enter", "Down", "InitDrag", "Up", "Click", "Exit"], Of("Front"));
        Assert.Empty(Of("Back"));
        Assert.Empty(Of("BackChild"));

        SharedLog.Clear();
        // With Front inactive, the child is next in line and lies above its own parent.
        canvas.transform.Find("Front")!.gameObject.SetActive(false);
        h.Tap(Centre);
        Assert.Contains("Click", Of("BackChild"));
        Assert.DoesNotContain("Click", Of("Back")); // the child handled it; it does not bubble further
    }

    [Fact]
    public void HigherSortingOrderCanvasWinsWhateverTheCreationOrder()
    {
        using var h = Host(nameof(HigherSortingOrderCanvasWinsWhateverTheCreationOrder));
        // The canvas with the higher order is created first, so neither creation order nor its
        // reverse can explain both results in this test.
        var top = UiBuilder.Canvas("Top", sortingOrder: 5);
        Box(top.transform, "OnTop", Vector2.Zero, Size);
        var low = UiBuilder.Canvas("Low", sortingOrder: 1);
        Box(low.transform, "Below", Vector2.Zero, Size);
        h.Frame();

        h.Tap(Centre);
        Assert.Contains("Click", Of("OnTop"));
        Assert.Empty(Of("Below"));

        SharedLog.Clear();
        // Raising the order from 1 to 9 passes the other canvas's 5, and the change has to count
        // at the very next tap.
        low.sortingOrder = 9;
        h.Tap(Centre);
        Assert.Contains("Click", Of("Below"));
        Assert.Empty(Of("OnTop"));
    }

    [Fact]
    public void RaycastTargetOffAndPassThroughGroupsLetThePointerReachWhatIsBeneath()
    {
        using var h = Host(nameof(RaycastTargetOffAndPassThroughGroupsLetThePointerReachWhatIsBeneath));
        var canvas = UiBuilder.Canvas("UI");
        Box(canvas.transform, "Under", Vector2.Zero, Size);
        var over = Box(canvas.transform, "Over", Vector2.Zero, Size);
        h.Frame();

        // Over stays visible and active; only its part in hit testing ends.
        over.raycastTarget = false;
        h.Tap(Centre);
        Assert.Contains("Click", Of("Under"));

        SharedLog.Clear();
        // Switched back on, so that the group alone is responsible for the next result.
        over.raycastTarget = true;
        var group = over.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        h.Tap(Centre);
        Assert.Contains("Click", Of("Under"));
        Assert.Empty(Of("Over"));

        // A group that only forbids interaction still catches the pointer.
        SharedLog.Clear();
        group.blocksRaycasts = true;
        group.interactable = false;
        h.Tap(Centre);
        Assert.Contains("Click", Of("Over"));
        Assert.Empty(Of("Under"));
    }

    [Fact]
    public void MaskedOutChildrenAreNotHit()
    {
        using var h = Host(nameof(MaskedOutChildrenAreNotHit));
        var canvas = UiBuilder.Canvas("UI");
        var window = UiBuilder.Rect(canvas.transform, "Window", Vector2.Zero, new Vector2(200, 200));
        // The window reaches 100 px from the centre each way, while Outside covers 350 to 450 px
        // above it and so lies wholly in the cut-off area.
        window.gameObject.AddComponent<RectMask2D>();
        Box(window, "Inside", Vector2.Zero, new Vector2(100, 100));
        Box(window, "Outside", new Vector2(0, 400), new Vector2(100, 100)); // 400 px above the centre
        h.Frame();

        // Screen y grows downwards and layout y upwards, so a point above the centre is reached by
        // subtracting.
        h.Tap(Centre - new Vector2(0, 400));
        Assert.Empty(Of("Outside"));
        // This tap shows that the mask still lets through children inside its window.
        h.Tap(Centre);
        Assert.Contains("Click", Of("Inside"));
    }

    [Fact]
    public void InterfaceComesBeforeCollidersButColliderHandlersStillHearThePress()
    {
        using var h = Host(nameof(InterfaceComesBeforeCollidersButColliderHandlersStillHearThePress));
        Camera();
        var shapes = FakePhysics(h);
        WorldBox(shapes, "Character", Vector2.Zero, new Vector2(2, 2));
        var canvas = UiBuilder.Canvas("UI");
        Box(canvas.transform, "Panel", Vector2.Zero, Size);
        h.Frame();

        h.Tap(Centre);
        Assert.Contains("Click", Of("Panel"));
        // Pointer handlers stop at the interface; the collider's own press handlers do not (games
        // ask IsPointerOverGameObject themselves, as the character's tap reaction does).
        Assert.Equal(["MouseDown", "MouseUpAsButton", "MouseUp"], Of("Character"));

        SharedLog.Clear();
        // Without the panel, the character receives the pointer events as well as the press
        // handlers.
        canvas.gameObject.SetActive(false);
        h.Tap(Centre);
        // Within each phase the collider's own handlers come first: MouseDown before Down, and
        // MouseUp before Up and Click.
        Assert.Equal(["MouseDown", "Enter", "Down", "InitDrag", "MouseUpAsButton", "MouseUp", "Up", "Click", "Exit"], Of("Character"));
    }

    [Fact]
    public void CollidersAreTopmostFirstByLayerThenOrderThenNearerZ()
    {
        using var h = Host(nameof(CollidersAreTopmostFirstByLayerThenOrderThenNearerZ));
        Camera();
        var shapes = FakePhysics(h);
        var size = new Vector2(2, 2);
        // Each box wins by one key while losing or tying on the next: HighLayer has the lowest
        // order, HighOrder beats 10 with 50, and Near beats Far by z -1 against 1 alone.
        var a = WorldBox(shapes, "HighLayer", Vector2.Zero, size, layer: 2, order: 0);
        var b = WorldBox(shapes, "HighOrder", Vector2.Zero, size, layer: 1, order: 50);
        var c = WorldBox(shapes, "Near", Vector2.Zero, size, layer: 1, order: 10, z: -1);
        WorldBox(shapes, "Far", Vector2.Zero, size, layer: 1, order: 10, z: 1);
        h.Frame();

        // Clears the log, taps and returns the name in front of the first ":Click" entry; if
        // nothing was clicked, First throws and the test fails.
        string TopAfterTap()
        {
            SharedLog.Clear();
            h.Tap(Centre);
            return SharedLog.First(l => l.EndsWith(":Click")).Split(':')[0];
        }

        Assert.Equal("HighLayer", TopAfterTap());
        a.SetActive(false);
        Assert.Equal("HighOrder", TopAfterTap());
        b.SetActive(false);
        Assert.Equal("Near", TopAfterTap());
        // Here only the collider is disabled and the object stays active, which must be enough to
        // take it out of the search.
        c.GetComponent<Collider2D>()!.enabled = false;
        Assert.Equal("Far", TopAfterTap());
    }

    [Fact]
    public void CollidersOnLayersOutsideTheCameraEventMaskAreSkippedAndWhatIsBeneathIsHit()
    {
        using var h = Host(nameof(CollidersOnLayersOutsideTheCameraEventMaskAreSkippedAndWhatIsBeneathIsHit));
        var cam = Camera();
        var shapes = FakePhysics(h);
        var size = new Vector2(2, 2);
        var done = WorldBox(shapes, "DoneTool", Vector2.Zero, size, order: 20);
        var tool = WorldBox(shapes, "ActiveTool", Vector2.Zero, size, order: 10);
        // This is the object's own layer, which the camera's event mask selects by bit number.
        tool.layer = 11;
        h.Frame();

        h.Tap(Centre);
        Assert.Contains("Click", Of("DoneTool")); // every layer by default: the topmost wins

        SharedLog.Clear();
        // Bit 11 alone is set, so DoneTool is skipped despite its higher order and the tap falls
        // through to the tool beneath.
        cam.eventMask = 1 << 11;
        h.Tap(Centre);
        Assert.Empty(Of("DoneTool"));
        Assert.Equal(["MouseDown", "Enter", "Down", "InitDrag", "MouseUpAsButton", "MouseUp", "Up", "Click", "Exit"], Of("ActiveTool"));
        // Looking up a point by name obeys the mask too, and throws rather than return a point
        // where a tap would miss.
        Assert.Throws<InvalidOperationException>(() => h.PointOf("DoneTool"));

        SharedLog.Clear();
        // An empty mask lets no layer through, so the tap leaves no trace at all.
        cam.eventMask = 0;
        h.Tap(Centre);
        Assert.Empty(SharedLog);
        done.layer = 31;
        // Bit 31 is the sign bit and makes the mask negative, so a test for a value above zero
        // would wrongly reject it.
        cam.eventMask = 1 << 31;
        h.Tap(Centre);
        Assert.Contains("Click", Of("DoneTool"));
    }

    [Fact]
    public void PointerOverInterfaceIgnoresCollidersAndEmptyScreen()
    {
        using var h = Host(nameof(PointerOverInterfaceIgnoresCollidersAndEmptyScreen));
        Camera();
        var shapes = FakePhysics(h);
        WorldBox(shapes, "Prop", new Vector2(0, -3), new Vector2(2, 2)); // below the centre
        var canvas = UiBuilder.Canvas("UI");
        Box(canvas.transform, "Panel", Vector2.Zero, Size, record: false);
        h.Frame();

        // Moves the pointer without pressing and runs a frame, because the answer reflects the
        // last frame processed.
        bool OverAt(Vector2 p) { h.Input.Move(p); h.Frame(); return EventSystem.current.IsPointerOverGameObject(); }
        Assert.True(OverAt(Centre));
        // Three units at 192 px each put the point 576 px below the centre, well past the panel's
        // edge at 150 px.
        Assert.False(OverAt(Centre + new Vector2(0, 3 * 192))); // over the prop only
        Assert.False(OverAt(new Vector2(20, 20)));
    }

    /// <summary>
    /// Uses an actual BoxCollider2D in place of FakePhysics, so the hit has to come through the
    /// engine's own physics query.
    /// </summary>
    [Fact]
    public void RealCollidersAreFoundThroughThePhysicsQuery()
    {
        using var h = Host(nameof(RealCollidersAreFoundThroughThePhysicsQuery));
        Camera();
        var go = new GameObject("Ball");
        go.transform.position = new Vector3(1, 0, 0); // 192 px right of the centre
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1, 1);
        // The box is built by hand here, so the recorder that fills the log has to be added
        // explicitly.
        go.AddComponent<Recorder>();
        h.Frames(2);

        // World x 1 is 192 px right of the centre; the box reaches 96 px to each side, so a tap at
        // the centre itself would miss.
        h.Tap(Centre + new Vector2(192, 0));
        Assert.Contains("MouseDown", Of("Ball"));
        Assert.Contains("Click", Of("Ball"));
    }
}

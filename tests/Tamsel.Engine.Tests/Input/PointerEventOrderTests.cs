/*
 * Pins down which pointer events an object receives, and in what order, for taps, drags and
 * releases. Each test builds UI boxes or a collider, runs a frame before touching them, plays a
 * gesture through the host, and compares the log kept by PointerTestKit or a click counter. The
 * log is shared by all recorders in a test, so it also shows the order between two objects. Tests
 * that check a gesture in stages clear it between stages, so each assertion covers only the frames
 * since.
 */
using System.Numerics;
using Tamsel.Engine;
using static Tamsel.Engine.Tests.Input.PointerTestKit;

namespace Tamsel.Engine.Tests.Input;

public class PointerEventOrderTests
{
    [Fact]
    public void DragReleaseRunsUpThenDropThenEndDragAndNoClick()
    {
        using var h = Host(nameof(DragReleaseRunsUpThenDropThenEndDragAndNoClick));
        var canvas = UiBuilder.Canvas("UI");
        Box(canvas.transform, "Item", Vector2.Zero, new Vector2(200, 200));
        // The item covers x 440 to 640 and the bin 840 to 1040, so the pointer crosses a gap and
        // leaves one before it reaches the other.
        Box(canvas.transform, "Bin", new Vector2(400, 0), new Vector2(200, 200)); // 400 px right
        h.Frame();

        h.Drag(Centre, Centre + new Vector2(400, 0), 0.25f);

        var item = Of("Item");
        // Only the two ends of the list are fixed, because the number of Drag entries between them
        // depends on how many frames the gesture takes.
        Assert.Equal(["Enter", "Down", "InitDrag", "BeginDrag", "Drag"], item.Take(5));
        Assert.Equal(["Up", "EndDrag"], item.TakeLast(2));
        Assert.Single(item, "Exit"); // the pointer left it while dragging
        Assert.DoesNotContain("Click", item);
        // The bin only hears the hover and the drop, between the item's up and end drag.
        Assert.Equal(["Enter", "Drop", "Exit"], Of("Bin"));
        // IndexOf gives -1 for a missing entry, which would pass as "earlier"; the assertions
        // above have already shown that all three exist.
        int upAt = SharedLog.IndexOf("Item:Up"), dropAt = SharedLog.IndexOf("Bin:Drop"), endAt = SharedLog.IndexOf("Item:EndDrag");
        Assert.True(upAt < dropAt && dropAt < endAt);
    }

    [Theory]
    [InlineData(10f, true)]   // a wobble at the threshold is still a tap
    [InlineData(11f, false)]  // past it a drag begins and the click is gone
    public void ClickSurvivesMovementUpToTheDragThreshold(float moved, bool clicks)
    {
        using var h = Host(nameof(ClickSurvivesMovementUpToTheDragThreshold));
        var canvas = UiBuilder.Canvas("UI");
        Box(canvas.transform, "Knob", Vector2.Zero, new Vector2(200, 200));
        h.Frame();

        h.Drag(Centre, Centre + new Vector2(moved, 0), 0.1f);
        // Exactly one outcome is allowed: 10 px gives a Click without BeginDrag, 11 px gives
        // BeginDrag without a Click.
        Assert.Equal(clicks, Of("Knob").Contains("Click"));
        Assert.Equal(!clicks, Of("Knob").Contains("BeginDrag"));
    }

    [Fact]
    public void WithoutADragHandlerAMovedPressStillClicksWhereItWasReleased()
    {
        using var h = Host(nameof(WithoutADragHandlerAMovedPressStillClicksWhereItWasReleased));
        var canvas = UiBuilder.Canvas("UI");
        var b = UiBuilder.Image(canvas.transform, "Plain", Vector2.Zero, new Vector2(300, 300), Color.white).gameObject.AddComponent<ClickOnly>();
        h.Frame();

        // The image reaches 150 px from the centre, so a release 100 px away is still on it, while
        // the one at 400 px below is not. ClickOnly handles no drag events, so passing the
        // threshold does not cancel the press.
        h.Drag(Centre, Centre + new Vector2(100, 0), 0.2f);
        Assert.Equal(1, b.Clicks);
        h.Drag(Centre, Centre + new Vector2(400, 0), 0.2f); // released off it
        Assert.Equal(1, b.Clicks);
    }

    [Fact]
    public void DraggingAParentListReleasesTheButtonItStartedOn()
    {
        using var h = Host(nameof(DraggingAParentListReleasesTheButtonItStartedOn));
        var canvas = UiBuilder.Canvas("UI");
        var list = UiBuilder.ScrollView(canvas.transform, "List", Vector2.Zero, new Vector2(600, 600), false, true, out var content);
        content.sizeDelta = new Vector2(0, 2000);
        var button = UiBuilder.Button(content, "Row", new Vector2(0, 850), new Vector2(500, 200), Color.white); // 150 px under the top
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        h.Frame();

        // The row's centre comes back with y up, and ToTopLeft turns it into the origin that
        // scripted input uses.
        var at = EventSystem.ToTopLeft(RectTransformUtility.LocalPointToScreenPoint(button.GetComponent<Image>()!.rectTransform, Vector2.Zero));
        // A plain tap must click first; otherwise the unchanged count at the end would prove
        // nothing.
        h.Tap(at);
        Assert.Equal(1, clicks);

        h.Input.Down(at);
        h.Frame();
        h.Input.Move(at - new Vector2(0, 60)); // upward swipe moves the content
        h.Frame();
        // Past the threshold the list, as the nearest drag handler above the row, owns the drag,
        // and the row's press is dropped.
        Assert.Equal(EventSystem.current.pointer.pointerDrag, list.gameObject);
        Assert.Null(EventSystem.current.pointer.pointerPress);
        // Going back to the starting point rules out the release position as the reason for the
        // missing click.
        h.Input.Move(at);
        h.Frame();
        h.Input.Up(at);
        h.Frame();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void DragEventsComeOnlyInFramesThePointerMovedAndHoldComesFirst()
    {
        using var h = Host(nameof(DragEventsComeOnlyInFramesThePointerMovedAndHoldComesFirst));
        Camera();
        var shapes = FakePhysics(h);
        // At 192 pixels a unit the box reaches 288 px from the centre, so the moves of 30 and 60
        // px stay on it and the release at 2000 px does not.
        WorldBox(shapes, "Brush", Vector2.Zero, new Vector2(3, 3));
        h.Frame();

        h.Input.Down(Centre);
        h.Frame();
        Assert.Equal(["MouseDown", "Enter", "Down", "InitDrag"], Of("Brush"));

        SharedLog.Clear();
        h.Input.Move(Centre + new Vector2(30, 0));
        h.Frame();
        Assert.Equal(["MouseDrag", "BeginDrag", "Drag"], Of("Brush"));

        SharedLog.Clear();
        h.Frames(3); // held still
        // MouseDrag repeats in every held frame, whereas Drag needs movement.
        Assert.Equal(["MouseDrag", "MouseDrag", "MouseDrag"], Of("Brush"));

        SharedLog.Clear();
        h.Input.Move(Centre + new Vector2(60, 0));
        h.Frame();
        // BeginDrag was sent on the first move and is not repeated within the same press.
        Assert.Equal(["MouseDrag", "Drag"], Of("Brush"));

        SharedLog.Clear();
        h.Input.Up(Centre + new Vector2(2000, 0)); // released away from it
        h.Frame();
        // The release frame also moves the pointer, yet it logs no MouseDrag or Drag; away from
        // the box there is no MouseUpAsButton either.
        Assert.Equal(["MouseUp", "Up", "EndDrag", "Exit"], Of("Brush"));
    }

    [Fact]
    public void EventsBubbleToTheFirstParentThatHandlesThem()
    {
        using var h = Host(nameof(EventsBubbleToTheFirstParentThatHandlesThem));
        var canvas = UiBuilder.Canvas("UI");
        var card = UiBuilder.Image(canvas.transform, "Card", Vector2.Zero, new Vector2(400, 400), Color.white);
        var handler = card.gameObject.AddComponent<ClickOnly>();
        UiBuilder.Image(card.transform, "Picture", Vector2.Zero, new Vector2(200, 200), Color.white);
        h.Frame();

        h.Tap(Centre);
        Assert.Equal(1, handler.Clicks);
        // The raycast keeps the object that was actually hit, even though its parent handled the
        // click.
        Assert.Equal("Picture", EventSystem.current.pointer.pointerPressRaycast.gameObject?.name);
    }

    [Fact]
    public void HiddenPressTargetGetsNothingMore()
    {
        using var h = Host(nameof(HiddenPressTargetGetsNothingMore));
        var canvas = UiBuilder.Canvas("UI");
        var item = Box(canvas.transform, "Item", Vector2.Zero, new Vector2(200, 200));
        h.Frame();
        h.Input.Down(Centre);
        h.Frame();
        item.gameObject.SetActive(false);
        // 50 px is well past the drag threshold, so an active item would get BeginDrag here. Once
        // hidden it gets no drag, Up or Exit.
        h.Input.Move(Centre + new Vector2(50, 0));
        h.Frame();
        h.Input.Up();
        h.Frame();
        Assert.Equal(["Enter", "Down", "InitDrag"], Of("Item"));
    }
}

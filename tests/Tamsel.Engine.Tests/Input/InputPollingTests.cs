/*
 * Checks what the static input API gives to code that polls it. Each test opens a headless host,
 * scripts the pointer or back key through h.Input, then steps frames so that the scripted change
 * reaches the engine. Scripted positions have their origin at the top left, while the API reports
 * y upwards, so expected values are flipped against the 1920 px height. The scroll test reads its
 * result from the shared log that Host renews.
 */
using System.Numerics;
using Tamsel.Engine;
using static Tamsel.Engine.Tests.Input.PointerTestKit;
using EngineInput = Tamsel.Engine.Input;

namespace Tamsel.Engine.Tests.Input;

public class InputPollingTests
{
    /// <summary>Samples the static input in Update, as game code does.</summary>
    private sealed class Poller : Component
    {
        public readonly List<string> Frames = new();
        protected internal override void Update()
        {
            // Parts are added in a fixed order, so a frame can be compared as one string: a press
            // frame gives "down held any touches=1".
            var parts = new List<string>();
            if (EngineInput.GetMouseButtonDown(0)) parts.Add("down");
            if (EngineInput.GetMouseButton(0)) parts.Add("held");
            if (EngineInput.GetMouseButtonUp(0)) parts.Add("up");
            if (EngineInput.GetKeyDown(KeyCode.Escape)) parts.Add("back");
            if (EngineInput.anyKeyDown) parts.Add("any");
            parts.Add($"touches={EngineInput.touchCount}");
            Frames.Add(string.Join(" ", parts));
        }
    }

    [Fact]
    public void ButtonStatesHoldForExactlyTheirFrames()
    {
        using var h = Host(nameof(ButtonStatesHoldForExactlyTheirFrames));
        var p = new GameObject("Poller").AddComponent<Poller>();
        h.Frame();
        // The poller has already recorded the warm-up frame; dropping it makes the first entry the
        // press frame.
        p.Frames.Clear();

        h.Input.Down(new Vector2(100, 200));
        h.Frames(2);
        h.Input.Up();
        h.Frames(2);
        h.Input.PressBack();
        h.Frames(2);

        // Two frames for each step. The release frame still counts its touch, and the count falls
        // to 0 one frame later.
        Assert.Equal([
            "down held any touches=1",
            "held touches=1",
            "up touches=1",
            "touches=0",
            "back any touches=0",
            "touches=0",
        ], p.Frames);
    }

    [Fact]
    public void PositionsAreYUpAndTouchesReportTheirPhase()
    {
        using var h = Host(nameof(PositionsAreYUpAndTouchesReportTheirPhase));
        h.Input.Down(new Vector2(100, 200)); // top-left origin
        h.Frame();
        Assert.Equal(new Vector3(100, 1920 - 200, 0), EngineInput.mousePosition);
        Assert.Equal(TouchPhase.Began, EngineInput.GetTouch(0).phase);
        h.Frame();
        Assert.Equal(TouchPhase.Stationary, EngineInput.GetTouch(0).phase);
        h.Input.Move(new Vector2(130, 160));
        h.Frame();
        var t = EngineInput.GetTouch(0);
        Assert.Equal(TouchPhase.Moved, t.phase);
        // From (100, 200) to (130, 160) is 40 px up the screen, which reads as +40 once y is
        // flipped.
        Assert.Equal(new Vector2(30, 40), t.deltaPosition);
        h.Input.Up();
        h.Frame();
        Assert.Equal(TouchPhase.Ended, EngineInput.GetTouch(0).phase);
        h.Frame();
        Assert.Throws<ArgumentOutOfRangeException>(() => EngineInput.GetTouch(0));
    }

    [Fact]
    public void PointerWentDownFiresOncePerPressBeforeUpdates()
    {
        using var h = Host(nameof(PointerWentDownFiresOncePerPressBeforeUpdates));
        var seen = new List<Vector2>();
        EngineInput.pointerWentDown += seen.Add;
        h.Tap(new Vector2(10, 20));
        h.Input.Down(new Vector2(10, 20));
        h.Frames(5);
        // The tap gives one entry and the second press the other; holding it for five frames adds
        // none.
        Assert.Equal([new Vector2(10, 1900), new Vector2(10, 1900)], seen);
    }

    [Fact]
    public void ScrollGoesToTheHandlerUnderThePointer()
    {
        using var h = Host(nameof(ScrollGoesToTheHandlerUnderThePointer));
        var canvas = UiBuilder.Canvas("UI");
        Box(canvas.transform, "Wheel", Vector2.Zero, new Vector2(200, 200));
        h.Input.Move(Centre);
        h.Input.ScrollBy(1);
        h.Frame();
        // The whole list is compared, so the hover that brings the pointer here must not log an
        // Enter.
        Assert.Equal(["Scroll"], Of("Wheel"));
    }
}

/*
 * Checks what a UI button does with taps and presses: which click listeners run and in what order,
 * when clicks are ignored, and how the button looks while disabled or held. A test builds a canvas
 * and a button, runs one frame, then sends pointer input through the host and reads a log, a
 * counter or the recorded drawing. Colour and scale change over time, so those checks let some
 * time pass first.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// Middle of the 1080 x 1920 canvas, where a button built with a zero offset sits.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);

    [Fact]
    public void RemoveAllListenersKeepsTheBuildTimeOnesWhichRunFirst()
    {
        using var h = new HeadlessHost(nameof(RemoveAllListenersKeepsTheBuildTimeOnesWhichRunFirst));
        var log = new List<string>();
        var canvas = UiBuilder.Canvas("UI");
        // The action given to the builder is stored as a persistent listener. RemoveAllListeners
        // clears only those added at run time, which is why the two counts at the end are one
        // each.
        var b = UiBuilder.Button(canvas.transform, "Play", Vector2.Zero, new Vector2(300, 120), Color.white, "Play", () => log.Add("scene"));
        b.onClick.AddListener(() => log.Add("code1"));
        b.onClick.AddListener(() => log.Add("code2"));
        h.Frame();

        h.Tap("Play");
        Assert.Equal(["scene", "code1", "code2"], log);

        b.onClick.RemoveAllListeners();
        b.onClick.AddListener(() => log.Add("only"));
        log.Clear();
        h.Tap("Play");
        Assert.Equal(["scene", "only"], log);
        Assert.Equal(1, b.onClick.GetPersistentEventCount());
        Assert.Equal(1, b.onClick.runtimeListenerCount);
    }

    [Fact]
    public void AListenerThatRebindsTheButtonTakesEffectFromTheNextClick()
    {
        using var h = new HeadlessHost(nameof(AListenerThatRebindsTheButtonTakesEffectFromTheNextClick));
        var log = new List<string>();
        var canvas = UiBuilder.Canvas("UI");
        var back = UiBuilder.Button(canvas.transform, "Back", Vector2.Zero, new Vector2(200, 200), Color.white);
        void Second() => log.Add("second");
        // Changes the listener list while a click is being delivered. That click still goes to the
        // listeners present when it began, so "still runs" is logged and Second has to wait for
        // the next tap.
        void First()
        {
            log.Add("first");
            back.onClick.RemoveAllListeners();
            back.onClick.AddListener(Second);
        }
        back.onClick.AddListener(First);
        back.onClick.AddListener(() => log.Add("still runs"));
        h.Frame();

        h.Tap(Centre);
        Assert.Equal(["first", "still runs"], log);
        h.Tap(Centre);
        Assert.Equal(["first", "still runs", "second"], log);

        // Second is now registered twice, once by First and once here; a single removal has to
        // take out both.
        back.onClick.AddListener(Second);
        back.onClick.RemoveListener(Second); // removes every registration
        log.Clear();
        h.Tap(Centre);
        Assert.Empty(log);
    }

    [Fact]
    public void NotInteractableButtonsIgnoreClicksAndShowTheDisabledColour()
    {
        using var h = new HeadlessHost(nameof(NotInteractableButtonsIgnoreClicksAndShowTheDisabledColour));
        int clicks = 0;
        var canvas = UiBuilder.Canvas("UI");
        var b = UiBuilder.Button(canvas.transform, "Buy", Vector2.Zero, new Vector2(300, 300), Color.white, onClick: () => clicks++);
        var group = b.gameObject.AddComponent<CanvasGroup>();
        h.Frame();

        // The button's own flag and the group's flag are switched off in turn, so each has to
        // block the click by itself before the last tap gets through.
        b.interactable = false;
        h.Tap(Centre);
        Assert.Equal(0, clicks);
        h.RunSeconds(0.2f);
        var drawn = new RecordingContext();
        canvas.DrawCanvas(drawn);
        Assert.Equal(b.colors.disabledColor, drawn.Items[0].Color);

        b.interactable = true;
        group.interactable = false;
        h.Tap(Centre);
        Assert.Equal(0, clicks);

        group.interactable = true;
        h.Tap(Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void PressedButtonsTintAndSqueezeOnlyWhileThePointerIsOnThem()
    {
        using var h = new HeadlessHost(nameof(PressedButtonsTintAndSqueezeOnlyWhileThePointerIsOnThem));
        var canvas = UiBuilder.Canvas("UI");
        var b = UiBuilder.Button(canvas.transform, "Press", Vector2.Zero, new Vector2(200, 200), Color.white);
        h.Frame();

        h.Input.Down(Centre);
        // Gives the tint and the squeeze time to arrive at their pressed values.
        h.RunSeconds(0.3f);
        Assert.Equal(b.colors.pressedColor, b.targetGraphic!._tint);
        Assert.Equal(b.pressScale, b._visualScale, 2);
        var drawn = new RecordingContext();
        canvas.DrawCanvas(drawn);
        // The squeeze changes only what is drawn, not the rectangle used for layout.
        Assert.Equal(200 * b.pressScale, drawn.Items[0].Area.width, 0);
        Assert.Equal(new Vector2(200, 200), ((RectTransform)b.transform).rect.Size); // the layout is untouched

        // The button reaches 100 px from its centre, so 400 px is well outside. The pointer is
        // still down here, which shows that position matters as well as the press.
        h.Input.Move(Centre + new Vector2(400, 0)); // slid off: no longer pressed
        h.RunSeconds(0.5f);
        Assert.Equal(b.colors.normalColor, b.targetGraphic._tint);
        Assert.Equal(1f, b._visualScale, 3);
        h.Input.Up();
        h.Frame();
    }
}

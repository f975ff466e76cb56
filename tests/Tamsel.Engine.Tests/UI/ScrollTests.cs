/*
 * Tests a scroll view with real pointer input and with positions set from code. List builds the
 * view and Flick plays a swipe frame by frame; the tests then let time run and read the content's
 * anchored position and the velocity. The content's y is 0 at the top of the list and grows as the
 * list scrolls down.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.UI;

public class ScrollTests
{
    /// <summary>
    /// Pointer y grows downward, unlike the content's y, so a swipe up the screen subtracts from
    /// it.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);

    /// <summary>A 600 x 600 vertical list centred on the screen with content 3000 high.</summary>
    private static ScrollRect List(out RectTransform content)
    {
        var canvas = UiBuilder.Canvas("UI");
        var sr = UiBuilder.ScrollView(canvas.transform, "List", Vector2.Zero, new Vector2(600, 600), false, true, out content);
        // With 600 visible, 3000 of content leaves 2400 of travel, the range behind the normalized
        // positions.
        content.sizeDelta = new Vector2(0, 3000);
        return sr;
    }

    /// <summary>A quick upward swipe: 300 px in 5 frames, released while still moving.</summary>
    private static void Flick(HeadlessHost h, float pixels = 300f)
    {
        h.Input.Down(Centre);
        h.Frame();
        // The release follows the last move with no frame at rest, so the drag still has speed to
        // hand on to the glide.
        for (int i = 1; i <= 5; i++) { h.Input.Move(Centre - new Vector2(0, pixels * i / 5)); h.Frame(); }
        h.Input.Up();
        h.Frame();
    }

    [Fact]
    public void AFlickGlidesOnDeceleratesAndStopsForGood()
    {
        using var h = new HeadlessHost(nameof(AFlickGlidesOnDeceleratesAndStopsForGood));
        var sr = List(out var content);
        h.Frame();

        Flick(h);
        float released = content.anchoredPosition.Y;
        float v0 = sr.velocity.Y;
        Assert.True(v0 > 1000f, $"release speed {v0}");
        // The swipe moves 60 px a frame. The first move goes into starting the drag, which leaves
        // 240; the bound allows 1 px less.
        Assert.True(released >= 239f, $"followed the finger (less the drag threshold's first move) to {released}");

        h.RunSeconds(1f);
        Assert.True(content.anchoredPosition.Y > released + 100f, "it glides on after the release");
        // The rate is a factor per second, not per frame. The float third argument is a tolerance,
        // here 5% of the release speed, whereas an int elsewhere counts decimal places.
        Assert.Equal(v0 * sr.decelerationRate, sr.velocity.Y, v0 * 0.05f); // speed kept after one second

        // Decay by a factor alone would only creep towards zero, so this needs the speed to be cut
        // to exactly zero. The exact comparison of positions below relies on it.
        Assert.True(h.RunUntil(() => sr.velocity == Vector2.Zero, 10f));
        float stopped = content.anchoredPosition.Y;
        h.RunSeconds(1f);
        Assert.Equal(stopped, content.anchoredPosition.Y);
    }

    [Fact]
    public void PulledPastTheTopItResistsAndSpringsBack()
    {
        using var h = new HeadlessHost(nameof(PulledPastTheTopItResistsAndSpringsBack));
        var sr = List(out var content);
        h.Frame();

        h.Input.Down(Centre);
        h.Frame();
        for (int i = 1; i <= 8; i++) { h.Input.Move(Centre + new Vector2(0, 50 * i)); h.Frame(); } // pull down past the top
        float pulled = content.anchoredPosition.Y;
        // The finger has gone 400 px down, and the content must follow by less than that.
        Assert.True(pulled < 0f && pulled > -400f, $"follows with resistance, at {pulled}");
        h.Input.Up();
        h.Frame();
        h.RunSeconds(1f);
        Assert.Equal(0f, content.anchoredPosition.Y, 1);
        Assert.Equal(1f, sr.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void NormalizedPositionRunsFromTopOneToBottomZero()
    {
        using var h = new HeadlessHost(nameof(NormalizedPositionRunsFromTopOneToBottomZero));
        var sr = List(out var content);
        var seen = new List<Vector2>();
        sr.onValueChanged.AddListener(seen.Add);
        h.Frame();

        Assert.Equal(1f, sr.verticalNormalizedPosition, 4);
        sr.verticalNormalizedPosition = 0f;
        Assert.Equal(2400f, content.anchoredPosition.Y, 2);
        sr.verticalNormalizedPosition = 0.5f;
        Assert.Equal(1200f, content.anchoredPosition.Y, 2);
        Assert.Equal(0.5f, sr.verticalNormalizedPosition, 4);
        // Setting the position moves the content at once, but the event waits for the frame. Two
        // settings before it therefore give one event, with the last value.
        h.Frame();
        Assert.Single(seen);
        Assert.Equal(0.5f, seen[0].Y, 4);
        h.Frames(3);
        Assert.Single(seen); // nothing moved since
    }

    [Fact]
    public void StopMovementEndsAGlideAtOnce()
    {
        using var h = new HeadlessHost(nameof(StopMovementEndsAGlideAtOnce));
        var sr = List(out var content);
        h.Frame();
        Flick(h);
        sr.StopMovement();
        float at = content.anchoredPosition.Y;
        h.Frames(10);
        Assert.Equal(at, content.anchoredPosition.Y);
    }
}

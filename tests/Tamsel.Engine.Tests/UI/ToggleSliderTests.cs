/*
 * Tests toggles, toggle groups and sliders, set both from code and by pointer. Listeners append to
 * lists, which shows the number and order of events as well as the final values. Changes made from
 * code are checked with no frame in between, so value, event and graphic must be updated inside
 * the setter; pointer input on the slider needs a frame.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.UI;

public class ToggleSliderTests
{
    [Fact]
    public void ToggleReportsOnlyRealChanges()
    {
        using var h = new HeadlessHost(nameof(ToggleReportsOnlyRealChanges));
        var canvas = UiBuilder.Canvas("UI");
        var t = UiBuilder.Toggle(canvas.transform, "Music", Vector2.Zero, new Vector2(120, 120), true, Color.white, Color.green);
        var seen = new List<bool>();
        t.onValueChanged.AddListener(seen.Add);
        h.Frame();

        t.isOn = true;
        Assert.Empty(seen);
        h.Tap("Music");
        Assert.False(t.isOn);
        Assert.Equal(0f, t.graphic!._stateAlpha);
        // The silent setter must still update the graphic and the stored state. Because the state
        // is now on, the next line is a real change and gives the second False.
        t.SetIsOnWithoutNotify(true);
        Assert.Equal(1f, t.graphic._stateAlpha);
        t.isOn = false;
        Assert.Equal([false, false], seen);
    }

    [Fact]
    public void AGroupKeepsOneToggleOn()
    {
        using var h = new HeadlessHost(nameof(AGroupKeepsOneToggleOn));
        var canvas = UiBuilder.Canvas("UI");
        var group = canvas.gameObject.AddComponent<ToggleGroup>();
        var a = UiBuilder.Toggle(canvas.transform, "A", new Vector2(-200, 0), new Vector2(120, 120), true, Color.white, Color.green);
        var b = UiBuilder.Toggle(canvas.transform, "B", new Vector2(200, 0), new Vector2(120, 120), false, Color.white, Color.green);
        // A is already on when it joins, and the listeners come after the joining, so only changes
        // made by taps are recorded.
        a.group = group;
        b.group = group;
        var changes = new List<string>();
        a.onValueChanged.AddListener(v => changes.Add($"A={v}"));
        b.onValueChanged.AddListener(v => changes.Add($"B={v}"));
        h.Frame();

        h.Tap("B");
        Assert.True(b.isOn);
        Assert.False(a.isOn);
        // The toggle that goes off reports before the one that was tapped.
        Assert.Equal(["A=False", "B=True"], changes);

        h.Tap("B"); // the last one on stays on
        Assert.True(b.isOn);

        group.allowSwitchOff = true;
        h.Tap("B");
        Assert.False(b.isOn);
        Assert.False(group.AnyTogglesOn());
    }

    [Theory]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(0f, 10f, false, -3f, 0f)]
    [InlineData(0f, 10f, true, 3.6f, 4f)]
    [InlineData(0f, 10f, true, 2.5f, 2f)] // whole numbers round half to even
    [InlineData(5f, 1f, false, 3f, 3f)]   // reversed bounds still clamp
    public void SliderClampsAndRounds(float min, float max, bool whole, float set, float expected)
    {
        using var h = new HeadlessHost(nameof(SliderClampsAndRounds));
        var canvas = UiBuilder.Canvas("UI");
        var s = UiBuilder.Slider(canvas.transform, "Power", Vector2.Zero, new Vector2(400, 40), Color.gray, Color.green);
        // The value is set last so that it meets the final bounds and rounding rule. In the
        // reversed case 3 lies between 1 and 5 and is kept as it is.
        s.minValue = min;
        s.maxValue = max;
        s.wholeNumbers = whole;
        s.value = set;
        Assert.Equal(expected, s.value, 4);
    }

    [Fact]
    public void SliderMovesItsFillAndReportsChangesOnly()
    {
        using var h = new HeadlessHost(nameof(SliderMovesItsFillAndReportsChangesOnly));
        var canvas = UiBuilder.Canvas("UI");
        var s = UiBuilder.Slider(canvas.transform, "Power", Vector2.Zero, new Vector2(400, 40), Color.gray, Color.green, 0, 20, 5);
        var seen = new List<float>();
        s.onValueChanged.AddListener(seen.Add);
        // The value 5 in 0 to 20 is a quarter. Fill and handle are placed by anchors, as fractions
        // of their parent, so the numbers do not depend on the 400 px width.
        Assert.Equal(0.25f, s.fillRect!.anchorMax.X, 4);
        Assert.Equal(0.25f, s.handleRect!.anchorMin.X, 4);

        // 5 is already the value and reports nothing, 10 reports, and 15 is silent yet still moves
        // the fill to 15 / 20.
        s.value = 5;
        s.value = 10;
        s.SetValueWithoutNotify(15);
        Assert.Equal([10f], seen);
        Assert.Equal(0.75f, s.fillRect.anchorMax.X, 4);
    }

    [Fact]
    public void PressingAndDraggingTheSliderSetsTheValueUnderThePointer()
    {
        using var h = new HeadlessHost(nameof(PressingAndDraggingTheSliderSetsTheValueUnderThePointer));
        var canvas = UiBuilder.Canvas("UI");
        var s = UiBuilder.Slider(canvas.transform, "Volume", Vector2.Zero, new Vector2(400, 40), Color.gray, Color.green);
        h.Frame();

        // The slider is 400 wide around x = 540, so it runs from 340 to 740, and 640 is 300 / 400
        // along.
        h.Input.Down(new Vector2(540 + 100, 960)); // three quarters along
        h.Frame();
        Assert.Equal(0.75f, s.value, 3);
        // The pointer is now at 443, which is 103 / 400 = 0.2575. If a threshold swallowed the
        // first move, the value would stay at 0.75.
        h.Input.Move(new Vector2(540 - 100 + 3, 960)); // a small move drags at once: no threshold
        h.Frame();
        Assert.Equal(0.2575f, s.value, 3);
        // The drag keeps hold of the slider outside its area, and the value is clamped to the
        // minimum.
        h.Input.Move(new Vector2(0, 960)); // past the end
        h.Frame();
        Assert.Equal(0f, s.value);
        h.Input.Up();
        h.Frame();

        // The flag blocks a plain press as well as a drag; otherwise this tap would set 0.75.
        s.draggable = false;
        h.Tap(new Vector2(540 + 100, 960));
        Assert.Equal(0f, s.value);
    }
}

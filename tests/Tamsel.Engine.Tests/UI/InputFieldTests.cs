/*
 * Drives an input field on a headless host. Each test builds a canvas, adds listeners and runs a
 * frame, then sends taps and keys and compares the text with the recorded events. Typed keys take
 * effect when a frame runs, so a frame stands between typing and its asserts.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.UI;

public class InputFieldTests
{
    [Fact]
    public void TypingGoesToTheFocusedFieldWithinItsLimitAndEnterEndsTheEdit()
    {
        using var h = new HeadlessHost(nameof(TypingGoesToTheFocusedFieldWithinItsLimitAndEnterEndsTheEdit));
        var canvas = UiBuilder.Canvas("UI");
        var field = UiBuilder.InputField(canvas.transform, "Answer", Vector2.Zero, new Vector2(400, 100), Color.white, "?");
        field.characterLimit = 3;
        field.contentType = InputField.ContentType.IntegerNumber;
        var changes = new List<string>();
        var ends = new List<string>();
        field.onValueChanged.AddListener(changes.Add);
        field.onEndEdit.AddListener(ends.Add);
        h.Frame();

        h.Keyboard.Type("12");
        h.Frame();
        Assert.Equal("", field.text); // not focused: the keys go nowhere

        h.Tap("Answer");
        Assert.True(field.isFocused);
        // The integer content type refuses the x, and a refused character uses up none of the
        // limit of 3, so 4, 2 and 5 all fit.
        h.Keyboard.Type("4x25");
        h.Frame();
        Assert.Equal("425", field.text);
        Assert.Equal("425", field.textComponent!.text);
        Assert.Equal(0f, field.placeholder!._stateAlpha);

        h.Keyboard.Press(EditKeys.Backspace);
        h.Frame();
        // Backspace had its own frame and so its own change, "42". Here the 9 and Enter share a
        // frame: the 9 must go in before the edit ends, or the end event would carry "42".
        h.Keyboard.Type("9");
        h.Keyboard.Press(EditKeys.Enter);
        h.Frame();
        Assert.Equal("429", field.text);
        Assert.False(field.isFocused);
        Assert.Equal(["425", "42", "429"], changes);
        Assert.Equal(["429"], ends);
    }

    [Fact]
    public void APressElsewhereEndsTheEditAndCodeCanSetTheText()
    {
        using var h = new HeadlessHost(nameof(APressElsewhereEndsTheEditAndCodeCanSetTheText));
        var canvas = UiBuilder.Canvas("UI");
        var field = UiBuilder.InputField(canvas.transform, "Name", new Vector2(0, 300), new Vector2(400, 100), Color.white);
        UiBuilder.Button(canvas.transform, "Ok", new Vector2(0, -300), new Vector2(200, 100), Color.white);
        var ends = new List<string>();
        field.onEndEdit.AddListener(ends.Add);
        h.Frame();

        h.Tap("Name");
        Assert.Equal(field.gameObject, EventSystem.current.currentSelectedGameObject);
        h.Tap("Ok");
        h.Frame();
        Assert.False(field.isFocused);
        Assert.Null(EventSystem.current.currentSelectedGameObject);
        Assert.Single(ends);

        field.text = "Tamsel";
        Assert.Equal("Tamsel", field.textComponent!.text);
        // The limit binds text set from code as well as typed text: six characters are cut to the
        // first three.
        field.characterLimit = 3;
        field.text = "Tamsel";
        Assert.Equal("Tam", field.text);
    }
}

namespace Tamsel.Engine;

/// <summary>Editing keys pressed since the last read of a <see cref="IKeyboardSource"/>.</summary>
[Flags]
public enum EditKeys
{
    None = 0,
    Backspace = 1,
    /// <summary>Return or keypad enter: ends the edit of a focused input field.</summary>
    Enter = 2,
}

/// <summary>
/// Typed text for input fields. The window host installs one as a runtime service; the input service
/// reads it once a frame, in the input phase, and the focused <see cref="InputField"/> takes the result.
/// </summary>
public interface IKeyboardSource
{
    /// <summary>Appends the characters typed since the last call, in order, and returns the editing keys pressed.</summary>
    EditKeys Read(List<char> typed);
}

/// <summary>Keyboard driven by tests: type text, press keys, then run a frame.</summary>
public sealed class SimulatedKeyboard : IKeyboardSource
{
    private readonly List<char> _pending = new();
    private EditKeys _keys;

    public void Type(string text) => _pending.AddRange(text);
    public void Press(EditKeys keys) => _keys |= keys;

    public EditKeys Read(List<char> typed)
    {
        typed.AddRange(_pending);
        _pending.Clear();
        var k = _keys;
        _keys = EditKeys.None;
        return k;
    }
}

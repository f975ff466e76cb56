using Raylib_cs;

namespace Tamsel.Engine;

/// <summary>The window's keyboard as typed text for input fields: characters in order, backspace and enter.</summary>
public sealed class RaylibKeyboard : IKeyboardSource
{
    public EditKeys Read(List<char> typed)
    {
        for (int cp = Raylib.GetCharPressed(); cp != 0; cp = Raylib.GetCharPressed())
        {
            if (cp < 0x10000) typed.Add((char)cp);
            else { var s = char.ConvertFromUtf32(cp); typed.Add(s[0]); typed.Add(s[1]); }
        }
        var keys = EditKeys.None;
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) keys |= EditKeys.Backspace;
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) keys |= EditKeys.Enter;
        return keys;
    }
}

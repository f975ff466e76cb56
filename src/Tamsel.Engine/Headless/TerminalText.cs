namespace Tamsel.Engine;

/// <summary>Messages that repeat what a player or a file gave (a script line, an option) before they reach a terminal.</summary>
public static class TerminalText
{
    /// <summary>Text for the terminal: control characters (which a terminal would act on) shown as \xNN escapes.</summary>
    public static string Printable(string text)
    {
        System.Text.StringBuilder? sb = null;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            bool control = char.IsControl(c) || c is '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');
            if (!control) { sb?.Append(c); continue; }
            sb ??= new System.Text.StringBuilder(text, 0, i, text.Length + 16);
            sb.Append(c <= '\xFF' ? $"\\x{(int)c:X2}" : $"\\u{(int)c:X4}");
        }
        return sb?.ToString() ?? text;
    }
}

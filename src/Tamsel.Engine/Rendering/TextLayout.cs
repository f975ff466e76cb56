namespace Tamsel.Engine;

/// <summary>One laid-out line: a slice of the text and its width in pixels.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>
/// Breaks text into lines: at every newline, and at spaces where a line would pass the box width.
/// A single word wider than the box stays whole and overflows. Spaces at a wrap point are dropped.
/// Fills a caller's list so a frame's text costs no allocation.
/// </summary>
public static class TextLayout
{
    /// <param name="maxWidth">Box width in pixels; 0 or less never wraps.</param>
    public static void Layout(FontAtlas font, ReadOnlySpan<char> text, float fontSize, float maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        float scale = fontSize / font.BaseSize;
        int lineStart = 0, breakAt = -1;
        float width = 0;
        int i = 0;
        while (i < text.Length)
        {
            int at = i;
            int cp = FontAtlas.NextCodepoint(text, ref i);
            if (cp == '\n')
            {
                lines.Add(new TextLine(lineStart, TrimEnd(text, lineStart, at), width));
                lineStart = i; width = 0; breakAt = -1;
                continue;
            }
            if (cp == '\r') continue;
            float adv = font.GetGlyph(cp).AdvanceX * scale;
            if (cp == ' ') breakAt = at;
            else if (maxWidth > 0 && width + adv > maxWidth && breakAt > lineStart)
            {
                int end = breakAt;
                while (end > lineStart && text[end - 1] == ' ') end--;
                lines.Add(new TextLine(lineStart, end - lineStart, font.MeasureWidth(text[lineStart..end], fontSize)));
                int next = breakAt;
                while (next < text.Length && text[next] == ' ') next++;
                // The width so far of the carried-over word.
                width = font.MeasureWidth(text[next..at], fontSize);
                lineStart = next; breakAt = -1;
            }
            width += adv;
        }
        lines.Add(new TextLine(lineStart, TrimEnd(text, lineStart, text.Length), width));
    }

    private static int TrimEnd(ReadOnlySpan<char> text, int start, int end)
    {
        while (end > start && text[end - 1] == '\r') end--;
        return end - start;
    }
}

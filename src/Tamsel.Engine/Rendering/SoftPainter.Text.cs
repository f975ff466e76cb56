/*
 * Draws a line of text by stepping a pen along it and copying each glyph from the font atlas. Text
 * places the glyphs, BlitGlyph maps each destination pixel back into the atlas, SampleCoverage
 * interpolates four texels there, and the averaged coverage goes to Blend. Rows are clipped to
 * _top and _bottom, so a band's painter writes only its own.
 */
using System.Runtime.CompilerServices;
using System.Numerics;

namespace Tamsel.Engine;

public sealed partial class SoftPainter
{
    /// <summary>
    /// One line of text centred on <paramref name="centre"/>, <paramref name="size"/> pixels high,
    /// from the glyph coverage of <see cref="FontAtlas.Default"/>. Skipped when no font is loaded
    /// (headless), which only loses the letters, never the rest of the drawing.
    /// </summary>
    public void Text(string text, Vector2 centre, float size, Color color)
    {
        var font = FontAtlas.Default;
        if (font is null || string.IsNullOrEmpty(text) || size <= 0f || color.a <= 0f) return;
        float scale = size / font.BaseSize;
        float pen = centre.X - font.MeasureWidth(text, size) * 0.5f;
        float top = centre.Y - size * 0.5f;
        int i = 0;
        while (i < text.Length)
        {
            // The loop moves on only because NextCodepoint advances i through the ref.
            int cp = FontAtlas.NextCodepoint(text, ref i);
            var g = font.GetGlyph(cp);
            // Spaces and glyphs without width only move the pen. Padding is taken off the position
            // because BlitGlyph copies the glyph with its border.
            if (cp != ' ' && g.Source.width > 0)
                BlitGlyph(font, g, pen + (g.OffsetX - font.Padding) * scale, top + (g.OffsetY - font.Padding) * scale, scale, color);
            pen += g.AdvanceX * scale;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void BlitGlyph(FontAtlas font, in FontAtlas.Glyph g, float dx, float dy, float scale, Color color)
    {
        float sx = g.Source.x - font.Padding, sy = g.Source.y - font.Padding;
        float sw = g.Source.width + font.Padding * 2, sh = g.Source.height + font.Padding * 2;
        int x0 = Math.Max(0, (int)MathF.Floor(dx)), y0 = Math.Max(_top, (int)MathF.Floor(dy));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(dx + sw * scale)), y1 = Math.Min(_bottom - 1, (int)MathF.Ceiling(dy + sh * scale));
        // Shrinking averages a few taps a pixel so thin strokes do not break up.
        int taps = Math.Clamp((int)MathF.Ceiling(1f / scale), 1, 4);
        // Taps skipped below still count in the divisor, so the rim fades. At scale 0.4, taps is 3
        // and each of the nine samples weighs 1/9.
        float inv = 1f / (taps * taps);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float sum = 0;
                for (int ty = 0; ty < taps; ty++)
                    for (int tx = 0; tx < taps; tx++)
                    {
                        float u = sx + (x + (tx + 0.5f) / taps - dx) / scale;
                        float v = sy + (y + (ty + 0.5f) / taps - dy) / scale;
                        if (u < sx || v < sy || u > sx + sw || v > sy + sh) continue;
                        // Texel centres lie at half positions, so u = 3.5 has to read column 3
                        // alone.
                        sum += SampleCoverage(font, u - 0.5f, v - 0.5f);
                    }
                float cov = sum * inv;
                if (cov > 0.002f) Blend(x, y, color, cov);
            }
    }

    private static float SampleCoverage(FontAtlas f, float u, float v)
    {
        // Floor rather than a plain cast keeps the fractions right below zero: u = -0.5 gives x =
        // -1 and fx = 0.5.
        int x = (int)MathF.Floor(u), y = (int)MathF.Floor(v);
        float fx = u - x, fy = v - y;
        float a = Texel(f, x, y), b = Texel(f, x + 1, y), c = Texel(f, x, y + 1), d = Texel(f, x + 1, y + 1);
        return ((a * (1 - fx) + b * fx) * (1 - fy) + (c * (1 - fx) + d * fx) * fy) / 255f;
    }

    /// <summary>
    /// A negative index becomes a huge uint, so one comparison per axis rejects both sides; outside
    /// the atlas coverage is 0.
    /// </summary>
    private static float Texel(FontAtlas f, int x, int y)
        => (uint)x >= (uint)f.AtlasWidth || (uint)y >= (uint)f.AtlasHeight ? 0f : f.Coverage[y * f.AtlasWidth + x];
}

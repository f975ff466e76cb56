using System.Numerics;
using Tamsel.Minigames.Coloring;

namespace Tamsel.Game.Tests.Minigames.Coloring;

/// <summary>Small canvases drawn from text: each character a pixel, rows written top first (the canvas counts from the bottom).</summary>
internal static class CanvasFixtures
{
    public static readonly byte[] White = { 255, 255, 255, 255 };
    public static readonly byte[] Black = { 40, 30, 50, 255 };
    public static readonly byte[] Red = { 255, 0, 0, 255 };

    /// <summary>A canvas of the picture's size; '.' white, '#' dark, other characters from <paramref name="colours"/>.</summary>
    public static PaintingCanvas Canvas(string[] rows, Dictionary<char, byte[]>? colours = null)
    {
        var c = new PaintingCanvas(rows[0].Length, rows.Length, "test");
        Paint(c.pixels, c.texWidth, rows, colours);
        return c;
    }

    /// <summary>Bytes in the canvas layout from rows of text.</summary>
    public static byte[] Bytes(string[] rows, Dictionary<char, byte[]>? colours = null)
    {
        var b = new byte[rows[0].Length * rows.Length * 4];
        Paint(b, rows[0].Length, rows, colours);
        return b;
    }

    private static void Paint(byte[] into, int width, string[] rows, Dictionary<char, byte[]>? colours)
    {
        for (int r = 0; r < rows.Length; r++)
        {
            int y = rows.Length - 1 - r;
            for (int x = 0; x < width; x++)
            {
                char ch = rows[r][x];
                var col = ch == '.' ? White : ch == '#' ? Black : colours![ch];
                Buffer.BlockCopy(col, 0, into, (y * width + x) * 4, 4);
            }
        }
    }

    public static byte[] At(PaintingCanvas c, int x, int y) => c.pixels.AsSpan(c.IndexOf(x, y), 4).ToArray();

    /// <summary>The canvas as text with 'R' for paint-red pixels, '.' white and '#' anything else, rows top first.</summary>
    public static string[] Show(PaintingCanvas c)
    {
        var rows = new string[c.texHeight];
        for (int r = 0; r < c.texHeight; r++)
        {
            int y = c.texHeight - 1 - r;
            var chars = new char[c.texWidth];
            for (int x = 0; x < c.texWidth; x++)
            {
                var p = At(c, x, y);
                chars[x] = p.SequenceEqual(Red) ? 'R' : p.SequenceEqual(White) ? '.' : '#';
            }
            rows[r] = new string(chars);
        }
        return rows;
    }

    public static Vector2 P(float x, float y) => new(x, y);
}

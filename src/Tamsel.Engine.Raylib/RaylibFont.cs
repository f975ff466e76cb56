using System.Reflection;
using Raylib_cs;

namespace Tamsel.Engine;

/// <summary>
/// Loads the game's embedded font once, at a large size, into a mipmapped premultiplied atlas: text
/// is drawn by shrinking these glyphs, which stays crisp from small labels up to titles. Also hands
/// the glyph coverage to <see cref="FontAtlas.Default"/> so painted sprites can write text.
/// </summary>
internal sealed unsafe class RaylibFont : IDisposable
{
    public const string ResourceName = "Fonts/Quicksand-Bold.ttf";
    /// <summary>Glyph height in the atlas; text larger than this grows softer.</summary>
    public const int BaseSize = 128;

    public Texture2D Texture { get; }
    public FontAtlas Atlas { get; }

    public RaylibFont()
    {
        var bytes = LoadResource();
        var codepoints = Codepoints();
        var font = Raylib.LoadFontFromMemory(".ttf", bytes, BaseSize, codepoints, codepoints.Length);
        if (font.GlyphCount == 0) throw new InvalidOperationException($"{nameof(RaylibFont)}: the embedded font did not load");

        var img = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
        int w = img.Width, h = img.Height;
        var coverage = new byte[w * h];
        var src = (byte*)img.Data;
        for (int i = 0; i < coverage.Length; i++) coverage[i] = src[i * 4 + 3];
        // Font atlases are white with coverage in alpha; premultiplied, colour equals coverage.
        var rgba = new byte[w * h * 4];
        for (int i = 0; i < coverage.Length; i++) { byte a = coverage[i]; rgba[i * 4] = a; rgba[i * 4 + 1] = a; rgba[i * 4 + 2] = a; rgba[i * 4 + 3] = a; }
        Raylib.UnloadImage(img);
        Texture = RaylibTextures.Upload(rgba, w, h);

        var glyphs = new Dictionary<int, FontAtlas.Glyph>(font.GlyphCount);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            float adv = g.AdvanceX != 0 ? g.AdvanceX : r.Width;
            glyphs[g.Value] = new FontAtlas.Glyph(new RectF(r.X, r.Y, r.Width, r.Height), g.OffsetX, g.OffsetY, adv);
        }
        Atlas = new FontAtlas(font.BaseSize, font.GlyphPadding, w, h, coverage, glyphs);
        Raylib.UnloadFont(font);
    }

    private static byte[] LoadResource()
    {
        using var s = typeof(FontAtlas).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"{nameof(RaylibFont)}: resource '{ResourceName}' is missing from the engine assembly");
        using var ms = new MemoryStream();
        s.CopyTo(ms);
        return ms.ToArray();
    }

    /// <summary>Latin letters with the accents of the languages the game may show, and common typography.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 384; c++) list.Add(c);
        list.AddRange(new[] { 0x218, 0x219, 0x21A, 0x21B, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122 });
        return list.ToArray();
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}

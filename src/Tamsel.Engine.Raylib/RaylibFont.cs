using System.Reflection;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tamsel.Engine;

/// <summary>
/// Loads the game's embedded font once, at a large size, into a mipmapped premultiplied atlas (the
/// glyphs rasterised on the CPU, which can start on a worker before the window opens): text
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

    private const int Padding = 4;
    private static readonly object s_gate = new();
    private static Task<(FontAtlas atlas, PaintedPixels pixels)>? s_atlas;

    /// <summary>Starts rasterising the font on a worker (once); it needs no window, so it can run while one opens.</summary>
    public static void Preload() => Started();

    /// <summary>The glyphs rasterised on the CPU, waiting for them if need be.</summary>
    public static FontAtlas Rasterised() => Started().GetAwaiter().GetResult().atlas;

    private static Task<(FontAtlas atlas, PaintedPixels pixels)> Started()
    {
        lock (s_gate) return s_atlas ??= Task.Run(Rasterise);
    }

    public RaylibFont()
    {
        var (atlas, pixels) = Started().GetAwaiter().GetResult();
        Texture = RaylibTextures.Upload(pixels);
        Atlas = atlas;
    }

    private static (FontAtlas, PaintedPixels) Rasterise()
    {
        var bytes = LoadResource();
        var codepoints = Codepoints();
        // Each glyph is rasterised on its own, so parts of the set are rasterised on several workers at once.
        int parts = Math.Clamp(Environment.ProcessorCount / 2, 1, 6), per = (codepoints.Length + parts - 1) / parts;
        var chunks = new nint[parts];
        Parallel.For(0, parts, k =>
        {
            int from = k * per, n = Math.Min(per, codepoints.Length - from);
            if (n <= 0) return;
            fixed (byte* data = bytes)
            fixed (int* cps = &codepoints[from])
                chunks[k] = (nint)Raylib.LoadFontData(data, bytes.Length, BaseSize, cps, n, FontType.Default);
        });
        if (chunks.Any(c => c == 0)) throw new InvalidOperationException($"{nameof(RaylibFont)}: the embedded font did not load");
        var glyphs = (GlyphInfo*)NativeMemory.Alloc((nuint)codepoints.Length, (nuint)sizeof(GlyphInfo));
        for (int k = 0; k < parts; k++)
        {
            int from = k * per, n = Math.Min(per, codepoints.Length - from);
            if (n > 0) Buffer.MemoryCopy((void*)chunks[k], glyphs + from, (long)n * sizeof(GlyphInfo), (long)n * sizeof(GlyphInfo));
        }
        Rectangle* recs = null;
        var img = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, Padding, 0);
        // Raylib makes the atlas grey and alpha, two bytes a pixel; any other layout is converted first.
        if (img.Format != PixelFormat.UncompressedGrayAlpha) Raylib.ImageFormat(ref img, PixelFormat.UncompressedGrayAlpha);
        int w = img.Width, h = img.Height;
        var coverage = new byte[w * h];
        var rgba = new byte[w * h * 4];
        Split((byte*)img.Data, coverage, rgba);
        Raylib.UnloadImage(img);

        var table = new Dictionary<int, FontAtlas.Glyph>(codepoints.Length);
        for (int i = 0; i < codepoints.Length; i++)
        {
            var g = glyphs[i];
            var rect = recs[i];
            float adv = g.AdvanceX != 0 ? g.AdvanceX : rect.Width;
            table[g.Value] = new FontAtlas.Glyph(new RectF(rect.X, rect.Y, rect.Width, rect.Height), g.OffsetX, g.OffsetY, adv);
        }
        for (int k = 0; k < parts; k++)
        {
            int n = Math.Min(per, codepoints.Length - k * per);
            if (n > 0) Raylib.UnloadFontData((GlyphInfo*)chunks[k], n);
        }
        NativeMemory.Free(glyphs);
        Raylib.MemFree(recs);
        var pixels = new PaintedPixels(w, h, rgba);
        pixels.BuildChain();
        return (new FontAtlas(BaseSize, Padding, w, h, coverage, table), pixels);
    }

    /// <summary>The atlas's alpha as coverage, and as premultiplied white (font atlases are white with coverage in alpha, so colour equals coverage).</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private static void Split(byte* src, byte[] coverage, byte[] rgba)
    {
        for (int i = 0; i < coverage.Length; i++)
        {
            byte a = src[i * 2 + 1];
            coverage[i] = a;
            rgba[i * 4] = a; rgba[i * 4 + 1] = a; rgba[i * 4 + 2] = a; rgba[i * 4 + 3] = a;
        }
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

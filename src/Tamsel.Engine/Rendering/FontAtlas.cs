using System.Text;

namespace Tamsel.Engine;

/// <summary>
/// The glyphs of the game's one font, rasterised once at <see cref="BaseSize"/> pixels into an atlas.
/// The window host builds it from the embedded font and sets <see cref="Default"/>; the same metrics
/// lay text out on the GPU and in <see cref="SoftPainter"/>, so both agree on where letters go.
/// A glyph's offsets place its atlas box relative to the pen at the top of a line of
/// <see cref="BaseSize"/> pixels (y down).
/// </summary>
public sealed class FontAtlas
{
    /// <summary>One letter: its box in the atlas, where that box goes from the pen, and how far the pen moves.</summary>
    public readonly record struct Glyph(RectF Source, float OffsetX, float OffsetY, float AdvanceX);

    private readonly Dictionary<int, Glyph> _glyphs;
    private readonly Glyph _fallback;

    public int BaseSize { get; }
    /// <summary>Transparent border kept around each glyph box in the atlas so filtering never bleeds.</summary>
    public int Padding { get; }
    public int AtlasWidth { get; }
    public int AtlasHeight { get; }
    /// <summary>Glyph coverage, one byte a pixel (0 clear to 255 solid), rows top-down.</summary>
    public byte[] Coverage { get; }
    /// <summary>Distance between baselines as a multiple of the font size.</summary>
    public float LineSpacing { get; init; } = 1.15f;

    private byte[]? _identity;

    /// <summary>A hash of the glyphs' pixels and size: painted text depends on it (<see cref="SpriteKey"/>).</summary>
    public byte[] Identity => _identity ??= System.Security.Cryptography.SHA256.HashData(Coverage.AsSpan(0, AtlasWidth * AtlasHeight));

    /// <summary>The font the game draws with, once a host has loaded it; null headless.</summary>
    public static FontAtlas? Default { get; set; }

    public FontAtlas(int baseSize, int padding, int atlasWidth, int atlasHeight, byte[] coverage, Dictionary<int, Glyph> glyphs)
    {
        if (coverage.Length < atlasWidth * atlasHeight) throw new ArgumentException($"{nameof(coverage)} is smaller than the atlas");
        BaseSize = baseSize; Padding = padding; AtlasWidth = atlasWidth; AtlasHeight = atlasHeight;
        Coverage = coverage; _glyphs = glyphs;
        _fallback = glyphs.TryGetValue('?', out var q) ? q : default;
    }

    /// <summary>The glyph of a code point; letters the font lacks draw as '?'.</summary>
    public Glyph GetGlyph(int codepoint) => _glyphs.TryGetValue(codepoint, out var g) ? g : _fallback;

    public bool HasGlyph(int codepoint) => _glyphs.ContainsKey(codepoint);

    public float LineHeight(float fontSize) => fontSize * LineSpacing;

    /// <summary>Width in pixels of one line of text at <paramref name="fontSize"/> (no wrapping, newlines ignored).</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        float scale = fontSize / BaseSize, w = 0;
        int i = 0;
        while (i < text.Length)
        {
            int cp = NextCodepoint(text, ref i);
            if (cp == '\n' || cp == '\r') continue;
            w += GetGlyph(cp).AdvanceX * scale;
        }
        return w;
    }

    /// <summary>Reads one code point (a surrogate pair counts as one) and moves past it.</summary>
    public static int NextCodepoint(ReadOnlySpan<char> text, ref int index)
    {
        if (Rune.DecodeFromUtf16(text[index..], out var rune, out int used) != System.Buffers.OperationStatus.Done) used = Math.Max(1, used);
        index += used;
        return rune.Value;
    }
}

/*
 * Checks the software painter by drawing simple shapes into small pixel buffers and reading single
 * pixels back. Expected values follow from geometry: pixel (x, y) is sampled around its centre (x
 * + 0.5, y + 0.5), and alpha falls from 1 to 0 in a narrow band at a shape's edge. Other tests
 * cover blending order, text, refused arguments and painting in bands. The solid font at the end
 * gives glyphs of known size, so that text can be checked by the same arithmetic; the text layout
 * tests use it too.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Rendering;

public class SoftPainterTests
{
    [Fact]
    public void CircleIsOpaqueInsideClearOutsideAndPartialOnItsRim()
    {
        using var h = new HeadlessHost(nameof(CircleIsOpaqueInsideClearOutsideAndPartialOnItsRim));
        var p = new SoftPainter(64, 64);
        p.Circle(new Vector2(32, 32), 20, Color.white);

        Assert.Equal(1f, p.GetAlpha(32, 32), 3);
        Assert.Equal(1f, p.GetAlpha(32, 14), 3);          // centre 17.5 px out: well inside
        Assert.Equal(0f, p.GetAlpha(2, 2), 3);
        Assert.Equal(0f, p.GetAlpha(32, 10), 3);          // centre 21.5 px out: past the band
        // Pixel 51 spans 51..52: its centre sits 19.5 px from the middle, half a pixel inside the rim.
        float rim = p.GetAlpha(51, 32);
        Assert.InRange(rim, 0.9f, 1f);
        // The rim pixel on a diagonal falls partly inside: coverage strictly between.
        int partial = 0;
        // Row 46 has its centres 14.5 px below the middle, so the rim crosses it sqrt(400 -
        // 210.25) = 13.8 px to either side, near x = 18.2 and x = 45.8. Both crossings count,
        // hence at least two partial pixels; more than six would mean a blurred edge.
        for (int x = 0; x < 64; x++) { float a = p.GetAlpha(x, 32 + 14); if (a > 0.05f && a < 0.95f) partial++; }
        Assert.InRange(partial, 2, 6);
    }

    [Fact]
    public void PixelsArePremultipliedAndReadBackStraight()
    {
        using var h = new HeadlessHost(nameof(PixelsArePremultipliedAndReadBackStraight));
        var p = new SoftPainter(8, 8);
        p.RoundedRect(Vector2.Zero, new Vector2(8, 8), 0, new Color(1f, 0.5f, 0f, 0.5f));

        // Four bytes a pixel in row order: pixel (3, 3) of an 8 px wide picture starts at byte
        // 108.
        int i = (3 * 8 + 3) * 4;
        // 0.5 x 255 is 127.5, stored as 128; green is 0.25 x 255 = 63.75, stored as 64.
        Assert.Equal(128, p.Pixels[i]);       // 1 x 0.5
        Assert.Equal(64, p.Pixels[i + 1]);    // 0.5 x 0.5
        Assert.Equal(0, p.Pixels[i + 2]);
        Assert.Equal(128, p.Pixels[i + 3]);
        // GetPixel divides the alpha back out: 128 / 128 gives red 1 and 64 / 128 gives green 0.5.
        // Alpha itself reads 128 / 255 = 0.502, so two decimals is as close as bytes allow.
        var c = p.GetPixel(3, 3);
        Assert.Equal(1f, c.r, 2); Assert.Equal(0.5f, c.g, 2); Assert.Equal(0.5f, c.a, 2);
    }

    [Fact]
    public void LaterShapesCoverEarlierOnesAndTranslucentOnesMix()
    {
        using var h = new HeadlessHost(nameof(LaterShapesCoverEarlierOnesAndTranslucentOnesMix));
        var p = new SoftPainter(16, 16);
        p.Clear(Color.red);
        p.Circle(new Vector2(8, 8), 6, Color.blue);
        p.Circle(new Vector2(8, 8), 3, Color.white.WithAlpha(0.5f));

        // This pixel's centre is 3.54 px from the middle: inside the blue disc of radius 6, just
        // past the soft edge of the white one of radius 3.
        Assert.Equal(Color.blue, p.GetPixel(8, 4));
        Assert.Equal(Color.red, p.GetPixel(0, 0));
        var mid = p.GetPixel(8, 8);
        // Half white over opaque blue: red is 0.5 x 1 + 0.5 x 0, blue stays 1, and alpha stays 1
        // because the ground was already opaque.
        Assert.Equal(0.5f, mid.r, 1); Assert.Equal(1f, mid.b, 1); Assert.Equal(1f, mid.a, 2);
    }

    [Fact]
    public void RingRoundedRectAndPolygonFillTheirShapesOnly()
    {
        using var h = new HeadlessHost(nameof(RingRoundedRectAndPolygonFillTheirShapesOnly));
        var ring = new SoftPainter(40, 40);
        ring.Ring(new Vector2(20, 20), 8, 14, Color.white);
        Assert.Equal(0f, ring.GetAlpha(20, 20), 3);
        // The centre lies 10.5 px from the middle, between the radii 8 and 14.
        Assert.Equal(1f, ring.GetAlpha(20, 9), 3);

        var box = new SoftPainter(40, 40);
        box.RoundedRect(new Vector2(0, 0), new Vector2(40, 40), 12, Color.white);
        // The corner's arc is centred on (12, 12), and this pixel's centre is 16.3 px from there,
        // beyond the radius of 12.
        Assert.Equal(0f, box.GetAlpha(0, 0), 3);       // the cut corner
        Assert.Equal(1f, box.GetAlpha(0, 20), 3);      // middle of an edge
        Assert.Equal(1f, box.GetAlpha(20, 20), 3);

        // A concave "L": the notch stays clear whatever the winding.
        var l = new SoftPainter(40, 40);
        ReadOnlySpan<Vector2> pts = [new(0, 0), new(40, 0), new(40, 20), new(20, 20), new(20, 40), new(0, 40)];
        l.Polygon(pts, Color.white);
        Assert.Equal(1f, l.GetAlpha(10, 30), 3);
        Assert.Equal(1f, l.GetAlpha(30, 10), 3);
        Assert.Equal(0f, l.GetAlpha(30, 30), 3);
        // An edge on a pixel boundary stays crisp: no half-covered column either side of x = 20.
        Assert.Equal(1f, l.GetAlpha(19, 30), 3);
        Assert.Equal(0f, l.GetAlpha(20, 30), 3);
    }

    [Fact]
    public void TranslucentCurveDoesNotDarkenWhereItsSegmentsOverlap()
    {
        using var h = new HeadlessHost(nameof(TranslucentCurveDoesNotDarkenWhereItsSegmentsOverlap));
        var p = new SoftPainter(64, 64);
        ReadOnlySpan<Vector2> pts = [new(8, 32), new(32, 32), new(56, 32)];
        p.Curve(pts, 10, Color.black.WithAlpha(0.5f));
        // Segments blended one after another would give 1 - 0.5 x 0.5 = 0.75 here. Reading 0.5
        // means the stroke's coverage is gathered first and its colour is blended once.
        Assert.Equal(0.5f, p.GetAlpha(32, 32), 2);   // a joint between segments
        Assert.Equal(0.5f, p.GetAlpha(20, 32), 2);
        Assert.Equal(0f, p.GetAlpha(32, 45), 3);
    }

    [Fact]
    public void TextIsSkippedWithoutAFontAndDrawnWithOne()
    {
        using var h = new HeadlessHost(nameof(TextIsSkippedWithoutAFontAndDrawnWithOne));
        // The default font is static and shared with other tests, so it is put back in the finally
        // block even when an assertion fails.
        var saved = FontAtlas.Default;
        try
        {
            FontAtlas.Default = null;
            var p = new SoftPainter(32, 32);
            p.Text("A", new Vector2(16, 16), 16, Color.white);
            // Without a font the call must return quietly and leave the picture clear, which also
            // lets the same painter be used again below.
            Assert.Equal(0f, p.GetAlpha(16, 16));

            FontAtlas.Default = TestFont.Solid(8);
            p.Text("A", new Vector2(16, 16), 16, Color.white);
            // One solid glyph of 8 px at base size 8 drawn at 16 px, centred: it covers 8..24.
            Assert.Equal(1f, p.GetAlpha(16, 16), 2);
            Assert.Equal(1f, p.GetAlpha(9, 9), 2);
            Assert.Equal(0f, p.GetAlpha(4, 16), 3);
            Assert.Equal(0f, p.GetAlpha(27, 16), 3);
        }
        finally { FontAtlas.Default = saved; }
    }

    [Fact]
    public void BadSizesAndMismatchedCopiesAreRefused()
    {
        using var h = new HeadlessHost(nameof(BadSizesAndMismatchedCopiesAreRefused));
        Assert.Throws<ArgumentOutOfRangeException>(() => new SoftPainter(0, 10));
        // Only the heights differ, 4 against 5: a copy needs both dimensions equal.
        Assert.Throws<ArgumentException>(() => new SoftPainter(4, 4).CopyFrom(new SoftPainter(4, 5)));
        var a = new SoftPainter(4, 4); a.Clear(Color.green);
        var b = new SoftPainter(4, 4); b.CopyFrom(a);
        Assert.Equal(Color.green, b.GetPixel(3, 3));
    }

    /// <summary>
    /// The counts cover an even split of the 200 rows, one that does not divide them (200 / 7 is
    /// 28.6), and more bands than there are rows.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(300)]
    public void APicturePaintedInBandsIsThePicturePaintedWhole(int bands)
    {
        // Shapes across the bands' edges, overlapping, half transparent, and strokes.
        static void Draw(IPainter p)
        {
            // Draw is static and captures nothing, so both paintings get exactly the same calls.
            p.RoundedRect(new Vector2(4, 6), new Vector2(150, 170), 30, new Color(0.9f, 0.5f, 0.2f, 0.8f));
            p.Circle(new Vector2(90, 100), 61.5f, new Color(0.2f, 0.6f, 0.9f, 0.6f));
            p.Ring(new Vector2(60, 140), 20, 33, Color.white);
            p.Ellipse(new Vector2(120, 40), new Vector2(30, 18), new Color(0.1f, 0.8f, 0.3f, 0.5f));
            p.Polygon(new[] { new Vector2(10, 190), new Vector2(80, 20), new Vector2(150, 190) }, new Color(0.5f, 0.1f, 0.6f, 0.4f));
            p.Curve(new[] { new Vector2(5, 5), new Vector2(60, 120), new Vector2(110, 30), new Vector2(155, 195) }, 9, new Color(0.2f, 0.2f, 0.3f, 0.9f));
            p.Line(new Vector2(0, 199), new Vector2(159, 0), 4, Color.black);
        }
        var whole = new SoftPainter(160, 200);
        Draw(whole);
        var banded = SoftPainter.PaintInBands(160, 200, bands, Draw);
        // The comparison is byte for byte, without tolerance: a shape's coverage and blending must
        // not depend on which band a row falls in.
        Assert.True(whole.Pixels.AsSpan().SequenceEqual(banded.Pixels));
    }
}

/// <summary>A synthetic font: every letter is one solid square glyph, advance equal to its size.</summary>
internal static class TestFont
{
    /// <summary>
    /// The atlas is a single size x size square of full coverage, and the printable characters
    /// share it.
    /// </summary>
    public static FontAtlas Solid(int size)
    {
        var coverage = new byte[size * size];
        Array.Fill(coverage, (byte)255);
        var glyphs = new Dictionary<int, FontAtlas.Glyph>();
        // A space gets an empty rectangle but the same advance, so it paints nothing and still
        // takes up width. The layout tests count on that: at size 10, "aa bb" measures 50.
        for (int c = 32; c < 127; c++) glyphs[c] = new FontAtlas.Glyph(c == ' ' ? default : new RectF(0, 0, size, size), 0, 0, size);
        return new FontAtlas(size, 0, size, size, coverage, glyphs);
    }
}

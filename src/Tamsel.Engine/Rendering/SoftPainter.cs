using System.Runtime.CompilerServices;
using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// A CPU painter: draws procedural sprites into an RGBA byte buffer, so drawings also exist in
/// headless runs and can be read back pixel by pixel. Pixels are <b>premultiplied</b> alpha (each
/// colour channel already multiplied by alpha), rows top-down, origin top-left: premultiplied pixels
/// filter and mipmap without dark fringes and blend with one rule (source + destination x (1 - source
/// alpha)). Edges are anti-aliased analytically: each shape's signed distance at a pixel centre gives
/// its coverage over a band one pixel wide. Text needs <see cref="FontAtlas.Default"/>, which only the
/// window host loads; without it text is skipped.
/// </summary>
public sealed partial class SoftPainter : IPainter
{
    private Vector2[] _points = new Vector2[64];
    private float[]? _strokeCoverage;

    public int Width { get; }
    public int Height { get; }
    /// <summary>Width x Height x 4 bytes, premultiplied RGBA.</summary>
    public byte[] Pixels { get; }

    /// <summary>The rows this painter writes, [top, bottom): all of them, or one band of a picture painted in bands.</summary>
    private readonly int _top, _bottom;

    public SoftPainter(int width, int height)
    {
        if (width <= 0 || height <= 0 || (long)width * height > 8192L * 8192L)
            throw new ArgumentOutOfRangeException(nameof(width), $"{nameof(SoftPainter)}: {width} x {height} is not a drawable size");
        Width = width; Height = height;
        Pixels = new byte[width * height * 4];
        _top = 0; _bottom = height;
    }

    /// <summary>A painter of rows [top, bottom) of <paramref name="pixels"/> only: the rest is left to other bands' painters.</summary>
    private SoftPainter(int width, int height, byte[] pixels, int top, int bottom)
    {
        Width = width; Height = height; Pixels = pixels;
        _top = top; _bottom = bottom;
    }

    /// <summary>
    /// Runs <paramref name="drawing"/> once for each of <paramref name="bands"/> bands of rows at
    /// once, each painter writing only its own rows into one picture: every pixel is blended in the
    /// same order as by one painter, so the picture is the same, in a fraction of the time for a big
    /// one. The drawing must be a pure function of the painter. The first exception a band's drawing
    /// throws is thrown here.
    /// </summary>
    public static SoftPainter PaintInBands(int width, int height, int bands, Action<IPainter> drawing)
    {
        var whole = new SoftPainter(width, height);
        bands = Math.Clamp(bands, 1, height);
        if (bands == 1) { drawing(whole); return whole; }
        Parallel.For(0, bands, k =>
        {
            int top = (int)((long)height * k / bands), bottom = (int)((long)height * (k + 1) / bands);
            drawing(new SoftPainter(width, height, whole.Pixels, top, bottom));
        });
        return whole;
    }

    /// <summary>Fills every pixel with <paramref name="color"/> (transparent by default).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Clear(Color color = default)
    {
        Premultiply(color, out byte r, out byte g, out byte b, out byte a);
        var px = Pixels;
        for (int i = _top * Width * 4, end = _bottom * Width * 4; i < end; i += 4) { px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = a; }
    }

    /// <summary>The pixel at (x, y) in straight (not premultiplied) alpha; outside reads clear.</summary>
    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return Color.clear;
        int i = (y * Width + x) * 4;
        float a = Pixels[i + 3] / 255f;
        if (a <= 0f) return Color.clear;
        return new Color(Math.Min(1f, Pixels[i] / 255f / a), Math.Min(1f, Pixels[i + 1] / 255f / a), Math.Min(1f, Pixels[i + 2] / 255f / a), a);
    }

    /// <summary>Alpha at (x, y), 0 to 1.</summary>
    public float GetAlpha(int x, int y)
        => (uint)x >= (uint)Width || (uint)y >= (uint)Height ? 0f : Pixels[(y * Width + x) * 4 + 3] / 255f;

    /// <summary>Copies another painter's pixels (same size) over this one: a painted canvas handing its picture to a sprite.</summary>
    public void CopyFrom(SoftPainter other)
    {
        if (other.Width != Width || other.Height != Height)
            throw new ArgumentException($"{nameof(CopyFrom)}: {other.Width} x {other.Height} into {Width} x {Height}");
        Buffer.BlockCopy(other.Pixels, 0, Pixels, 0, Pixels.Length);
    }

    // ---- shapes --------------------------------------------------------------------------

    public void Circle(Vector2 centre, float radius, Color fill)
        => Fill(new CircleSdf(centre, radius), centre - new Vector2(radius), centre + new Vector2(radius), fill);

    public void Ellipse(Vector2 centre, Vector2 radii, Color fill)
    {
        if (MathF.Abs(radii.X - radii.Y) < 1e-4f) { Circle(centre, radii.X, fill); return; }
        Fill(new EllipseSdf(centre, radii), centre - radii, centre + radii, fill);
    }

    public void Ring(Vector2 centre, float innerRadius, float outerRadius, Color fill)
        => Fill(new RingSdf(centre, innerRadius, outerRadius), centre - new Vector2(outerRadius), centre + new Vector2(outerRadius), fill);

    public void RoundedRect(Vector2 topLeft, Vector2 size, float radius, Color fill)
    {
        float r = Math.Clamp(radius, 0f, MathF.Min(size.X, size.Y) * 0.5f);
        Fill(new RoundedRectSdf(topLeft + size * 0.5f, size * 0.5f, r), topLeft, topLeft + size, fill);
    }

    /// <summary>A filled polygon (even-odd rule), any winding, self-touching allowed.</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, Color fill)
    {
        if (points.Length < 3) return;
        var pts = Points(points.Length);
        points.CopyTo(pts);
        Vector2 min = pts[0], max = pts[0];
        for (int i = 1; i < points.Length; i++) { min = Vector2.Min(min, pts[i]); max = Vector2.Max(max, pts[i]); }
        Fill(new PolygonSdf(pts, points.Length), min, max, fill);
    }

    public void Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        float h = thickness * 0.5f;
        Fill(new CapsuleSdf(a, b, h), Vector2.Min(a, b) - new Vector2(h), Vector2.Max(a, b) + new Vector2(h), color);
    }

    /// <summary>
    /// A smooth open curve through the points (catmull-rom), round caps and joins. The stroke's
    /// coverage is gathered as one shape before blending, so a see-through colour does not darken
    /// where segments overlap.
    /// </summary>
    public void Curve(ReadOnlySpan<Vector2> points, float thickness, Color color)
    {
        if (points.Length == 0) return;
        if (points.Length == 1) { Circle(points[0], thickness * 0.5f, color); return; }
        const int StepsPerSpan = 12;
        int count = (points.Length - 1) * StepsPerSpan + 1;
        var pts = Points(count);
        int k = 0;
        for (int i = 0; i < points.Length - 1; i++)
        {
            var p0 = points[Math.Max(i - 1, 0)];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = points[Math.Min(i + 2, points.Length - 1)];
            for (int s = 0; s < StepsPerSpan; s++) pts[k++] = CatmullRom(p0, p1, p2, p3, s / (float)StepsPerSpan);
        }
        pts[k++] = points[^1];
        Stroke(pts, k, thickness * 0.5f, color);
    }

    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    private Vector2[] Points(int n)
    {
        if (_points.Length < n) _points = new Vector2[Math.Max(n, _points.Length * 2)];
        return _points;
    }

    // ---- rasterising ---------------------------------------------------------------------

    /// <summary>Blends a shape given by its signed distance (negative inside) over its bounding box.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Fill<T>(in T shape, Vector2 min, Vector2 max, Color color) where T : struct, ISdf
    {
        if (color.a <= 0f) return;
        int x0 = Math.Max(0, (int)MathF.Floor(min.X - 1)), y0 = Math.Max(_top, (int)MathF.Floor(min.Y - 1));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(max.X + 1)), y1 = Math.Min(_bottom - 1, (int)MathF.Ceiling(max.Y + 1));
        for (int y = y0; y <= y1; y++)
        {
            float py = y + 0.5f;
            for (int x = x0; x <= x1; x++)
            {
                float cov = Coverage(shape.Distance(new Vector2(x + 0.5f, py)));
                if (cov > 0f) Blend(x, y, color, cov);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Stroke(Vector2[] pts, int count, float half, Color color)
    {
        if (color.a <= 0f) return;
        // Coverage of this painter's rows only, row y at (y - top).
        var cov = _strokeCoverage ??= new float[Width * (_bottom - _top)];
        int top = _top;
        int bx0 = Width, by0 = Height, bx1 = -1, by1 = -1;
        for (int i = 0; i < count - 1; i++)
        {
            var seg = new CapsuleSdf(pts[i], pts[i + 1], half);
            var mn = Vector2.Min(pts[i], pts[i + 1]) - new Vector2(half + 1);
            var mx = Vector2.Max(pts[i], pts[i + 1]) + new Vector2(half + 1);
            int x0 = Math.Max(0, (int)MathF.Floor(mn.X)), y0 = Math.Max(_top, (int)MathF.Floor(mn.Y));
            int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(mx.X)), y1 = Math.Min(_bottom - 1, (int)MathF.Ceiling(mx.Y));
            if (x0 > x1 || y0 > y1) continue;
            bx0 = Math.Min(bx0, x0); by0 = Math.Min(by0, y0); bx1 = Math.Max(bx1, x1); by1 = Math.Max(by1, y1);
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                {
                    float c = Coverage(seg.Distance(new Vector2(x + 0.5f, y + 0.5f)));
                    ref float slot = ref cov[(y - top) * Width + x];
                    if (c > slot) slot = c;
                }
        }
        for (int y = by0; y <= by1; y++)
            for (int x = bx0; x <= bx1; x++)
            {
                ref float slot = ref cov[(y - top) * Width + x];
                if (slot > 0f) { Blend(x, y, color, slot); slot = 0f; }
            }
    }

    /// <summary>Coverage of a pixel whose centre lies <paramref name="d"/> pixels outside an edge.</summary>
    internal static float Coverage(float d) => d <= -0.5f ? 1f : d >= 0.5f ? 0f : 0.5f - d;

    /// <summary>Source-over in premultiplied alpha, the source scaled by coverage.</summary>
    private void Blend(int x, int y, Color c, float coverage)
    {
        int i = (y * Width + x) * 4;
        var px = Pixels;
        float a = c.a * coverage;
        float keep = 1f - a;
        px[i] = ToByte(c.r * a + px[i] / 255f * keep);
        px[i + 1] = ToByte(c.g * a + px[i + 1] / 255f * keep);
        px[i + 2] = ToByte(c.b * a + px[i + 2] / 255f * keep);
        px[i + 3] = ToByte(a + px[i + 3] / 255f * keep);
    }

    private static byte ToByte(float v) => (byte)(v <= 0f ? 0 : v >= 1f ? 255 : (int)(v * 255f + 0.5f));

    private static void Premultiply(Color c, out byte r, out byte g, out byte b, out byte a)
    {
        r = ToByte(c.r * c.a); g = ToByte(c.g * c.a); b = ToByte(c.b * c.a); a = ToByte(c.a);
    }
}

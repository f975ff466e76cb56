using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art.Rooms;

/// <summary>
/// A painter for room art that speaks in world units with y up, so every room drawing is written in
/// the same coordinates as the room it sits in: a part that covers <see cref="area"/> of the world
/// draws the wall lamp at (2.95, 1.8) by saying so. Outlined shapes take the theme's line colour, or,
/// for a glowing theme, the current glow colour with a soft halo around it.
/// </summary>
public sealed class RoomCanvas
{
    /// <summary>The house camera shows 12.8 units over 1920 pixels, so art is painted at one texel a screen pixel.</summary>
    public const float PixelsPerUnit = 150f;

    private readonly IPainter _p;
    private int _glow;

    public RoomCanvas(IPainter painter, RectF area, RoomTheme theme)
    {
        _p = painter;
        this.area = area;
        Theme = theme;
    }

    /// <summary>The part of the world the sprite covers.</summary>
    public RectF area { get; }
    public RoomTheme Theme { get; }
    public IPainter Painter => _p;

    /// <summary>Outline width of outlined shapes, in world units.</summary>
    public float OutlineWidth { get; set; } = 0.045f;

    /// <summary>Picks the glow colour (an index into the theme's glows) of the next outlined shapes.</summary>
    public RoomCanvas Glow(int index)
    {
        _glow = index;
        return this;
    }

    public bool glows => Theme.glows;

    /// <summary>The colour outlines are drawn in now.</summary>
    public Color LineColor => Theme.glows ? Theme.Glows[(int)((uint)_glow % (uint)Theme.Glows.Length)] : Theme.Outline;

    // ---- coordinates ----------------------------------------------------------------------

    /// <summary>
    /// Moves everything drawn from now on by this much, in world units: a drawing written for one spot
    /// can be hung a little lower without rewriting its numbers (the part's box moves with it).
    /// </summary>
    public Vector2 Shift { get; set; }

    /// <summary>
    /// Draws everything from now on this much bigger or smaller (about the world's origin, before
    /// <see cref="Shift"/>), with outlines kept at their usual width, so a piece can be hung smaller.
    /// </summary>
    public float Zoom { get; set; } = 1f;

    public Vector2 Px(float x, float y) => new((x * Zoom + Shift.X - area.x) * PixelsPerUnit, (area.yMax - y * Zoom - Shift.Y) * PixelsPerUnit);
    public Vector2 Px(Vector2 world) => Px(world.X, world.Y);
    private float U(float units) => units * PixelsPerUnit * Zoom;
    private Vector2 U(Vector2 units) => units * PixelsPerUnit * Zoom;

    private Span<Vector2> ToPx(ReadOnlySpan<Vector2> world, Span<Vector2> into)
    {
        for (int i = 0; i < world.Length; i++) into[i] = Px(world[i]);
        return into[..world.Length];
    }

    // ---- flat shapes ----------------------------------------------------------------------

    /// <summary>A flat rounded box from (x0, y0) to (x1, y1), corners in any order.</summary>
    public void Rect(float x0, float y0, float x1, float y1, Color fill, float radius = 0f)
    {
        float l = MathF.Min(x0, x1), r = MathF.Max(x0, x1), b = MathF.Min(y0, y1), t = MathF.Max(y0, y1);
        _p.RoundedRect(Px(l, t), U(new Vector2(r - l, t - b)), U(radius), fill);
    }

    public void Oval(float cx, float cy, float rx, float ry, Color fill) => _p.Ellipse(Px(cx, cy), U(new Vector2(rx, ry)), fill);
    public void Dot(float cx, float cy, float r, Color fill) => _p.Circle(Px(cx, cy), U(r), fill);
    public void Ring(float cx, float cy, float inner, float outer, Color fill) => _p.Ring(Px(cx, cy), U(inner), U(outer), fill);
    public void Line(float x0, float y0, float x1, float y1, float width, Color color) => _p.Line(Px(x0, y0), Px(x1, y1), U(width), color);

    public void Fill(ReadOnlySpan<Vector2> points, Color fill)
    {
        Span<Vector2> px = stackalloc Vector2[points.Length];
        _p.Polygon(ToPx(points, px), fill);
    }

    /// <summary>A smooth open curve through the points.</summary>
    public void Curve(ReadOnlySpan<Vector2> points, float width, Color color)
    {
        Span<Vector2> px = stackalloc Vector2[points.Length];
        _p.Curve(ToPx(points, px), U(width), color);
    }

    /// <summary>A vertical gradient over a box, painted in thin bands.</summary>
    public void VGradient(float x0, float y0, float x1, float y1, Color top, Color bottom)
    {
        float b = MathF.Min(y0, y1), t = MathF.Max(y0, y1);
        const float Band = 3f / PixelsPerUnit;
        int n = Math.Max(1, (int)MathF.Ceiling((t - b) / Band));
        for (int i = 0; i < n; i++)
        {
            float yt = t - i * Band, yb = MathF.Max(b, yt - Band - 1f / PixelsPerUnit);
            Rect(x0, yb, x1, yt, Color.Lerp(top, bottom, n == 1 ? 0 : i / (float)(n - 1)));
        }
    }

    // ---- outlined shapes in the game's style ------------------------------------------------

    private float O => OutlineWidth * PixelsPerUnit;

    /// <summary>An outlined rounded box with the shaded band along its bottom.</summary>
    public void Box(float x0, float y0, float x1, float y1, float radius, Color fill)
    {
        float l = MathF.Min(x0, x1), r = MathF.Max(x0, x1), b = MathF.Min(y0, y1), t = MathF.Max(y0, y1);
        var tl = Px(l, t);
        var size = U(new Vector2(r - l, t - b));
        if (glows)
        {
            var g = LineColor;
            for (int i = 3; i >= 1; i--)
            {
                float e = O + i * 4f;
                _p.RoundedRect(tl - new Vector2(e), size + new Vector2(e * 2f), U(radius) + e, g.WithAlpha(0.09f));
            }
        }
        _p.OutlinedRoundedRect(tl, size, U(radius), fill, O, LineColor);
    }

    /// <summary>An outlined oval with its shaded crescent on the lower right.</summary>
    public void Blob(float cx, float cy, float rx, float ry, Color fill)
    {
        var c = Px(cx, cy);
        var radii = U(new Vector2(rx, ry));
        if (glows)
        {
            var g = LineColor;
            for (int i = 3; i >= 1; i--) _p.Ellipse(c, radii + new Vector2(O + i * 4f), g.WithAlpha(0.09f));
        }
        _p.OutlinedBlob(c, radii, fill, O, LineColor);
    }

    /// <summary>An outlined polygon with one shaded rim.</summary>
    public void Shape(ReadOnlySpan<Vector2> points, Color fill)
    {
        Span<Vector2> px = stackalloc Vector2[points.Length];
        var pts = ToPx(points, px);
        if (glows)
        {
            var g = LineColor.WithAlpha(0.09f);
            for (int i = 3; i >= 1; i--)
                for (int k = 0; k < pts.Length; k++) _p.Line(pts[k], pts[(k + 1) % pts.Length], O * 2f + i * 8f, g);
        }
        _p.OutlinedPolygon(pts, fill, O, LineColor);
    }

    /// <summary>A curve drawn as a thick outlined band (stems, handles, rails).</summary>
    public void Stroke(ReadOnlySpan<Vector2> points, float width, Color color)
    {
        Span<Vector2> px = stackalloc Vector2[points.Length];
        var pts = ToPx(points, px);
        if (glows) for (int i = 3; i >= 1; i--) _p.Curve(pts, U(width) + O * 2f + i * 8f, LineColor.WithAlpha(0.09f));
        _p.Curve(pts, U(width) + O * 2f, LineColor);
        _p.Curve(pts, U(width), color);
    }

    /// <summary>Straight outlined segments with round joins (square frames, rails).</summary>
    public void Polyline(ReadOnlySpan<Vector2> points, float width, Color color, bool closed = false)
    {
        Span<Vector2> px = stackalloc Vector2[points.Length];
        var pts = ToPx(points, px);
        int n = closed ? pts.Length : pts.Length - 1;
        float w = U(width);
        if (glows)
            for (int i = 3; i >= 1; i--)
                for (int k = 0; k < n; k++) _p.Line(pts[k], pts[(k + 1) % pts.Length], w + O * 2f + i * 8f, LineColor.WithAlpha(0.09f));
        for (int k = 0; k < n; k++) _p.Line(pts[k], pts[(k + 1) % pts.Length], w + O * 2f, LineColor);
        for (int k = 0; k < n; k++) _p.Line(pts[k], pts[(k + 1) % pts.Length], w, color);
    }

    /// <summary>A straight outlined bar.</summary>
    public void Bar(float x0, float y0, float x1, float y1, float width, Color color)
    {
        Span<Vector2> pts = [new(x0, y0), new(x1, y1)];
        Stroke(pts, width, color);
    }

    public void Star(float cx, float cy, float r, Color fill, float innerRatio = 0.5f, float rotationDegrees = 0f)
    {
        Span<Vector2> pts = stackalloc Vector2[10];
        float rot = rotationDegrees * MathF.PI / 180f;
        for (int i = 0; i < 10; i++)
        {
            float rr = i % 2 == 0 ? r : r * innerRatio;
            float a = MathF.PI / 2f + rot - i * MathF.PI / 5f;
            pts[i] = new Vector2(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
        }
        Shape(pts, fill);
    }

    /// <summary>A flat star without outline (twinkles, sprinkles of light).</summary>
    public void FlatStar(float cx, float cy, float r, Color fill, int points = 5, float innerRatio = 0.45f)
    {
        Span<Vector2> pts = stackalloc Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float rr = i % 2 == 0 ? r : r * innerRatio;
            float a = MathF.PI / 2f - i * MathF.PI / points;
            pts[i] = new Vector2(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
        }
        Fill(pts, fill);
    }

    public void Heart(float cx, float cy, float size, Color fill)
    {
        if (glows)
        {
            var g = LineColor;
            for (int i = 3; i >= 1; i--) _p.Heart(Px(cx, cy), U(size) + i * 8f, g.WithAlpha(0.09f), 0);
        }
        DrawHeart(cx, cy, size, fill, O);
    }

    private void DrawHeart(float cx, float cy, float size, Color fill, float outline)
    {
        const int N = 40;
        Span<Vector2> pts = stackalloc Vector2[N];
        float k = size / Shapes.HeartWidth;
        for (int i = 0; i < N; i++)
        {
            var h = Shapes.HeartCurve(i * MathF.Tau / N);
            pts[i] = new Vector2(cx + h.X * k, cy + h.Y * k);
        }
        Span<Vector2> px = stackalloc Vector2[N];
        var p = ToPx(pts, px);
        if (outline > 0) _p.OutlinedPolygon(p, fill, outline, LineColor);
        else _p.Polygon(p, fill);
    }

    /// <summary>A flat heart without outline.</summary>
    public void FlatHeart(float cx, float cy, float size, Color fill) => DrawHeart(cx, cy, size, fill, 0);

    /// <summary>A soft shadow on the ground.</summary>
    public void Shadow(float cx, float cy, float rx, float ry, float strength = 1f) =>
        _p.SoftShadow(Px(cx, cy), U(new Vector2(rx, ry)), strength);

    /// <summary>A soft round glow (lamps, neon): stacked see-through discs.</summary>
    public void Halo(float cx, float cy, float r, Color color, float strength = 1f)
    {
        const int Steps = 10;
        for (int i = 0; i < Steps; i++)
        {
            float k = 1f - i / (float)Steps;
            _p.Circle(Px(cx, cy), U(r * k), color.WithAlpha(color.a * 0.07f * strength));
        }
    }

    public void Text(string text, float cx, float cy, float size, Color color) => _p.Text(text, Px(cx, cy), U(size), color);
}

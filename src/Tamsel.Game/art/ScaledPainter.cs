using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// A painter that draws into another one moved and scaled, so a drawing made for one box (a tool in
/// its own sprite, a glyph of one size) can be drawn inside another (the tool on a button badge, the
/// glyph at another size).
/// </summary>
public sealed class ScaledPainter : IPainter
{
    private readonly IPainter _p;
    private readonly Vector2 _offset;
    private readonly float _scale;

    public ScaledPainter(IPainter inner, Vector2 offset, float scale, int width, int height)
    {
        _p = inner; _offset = offset; _scale = scale; Width = width; Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Every length scaled by <paramref name="k"/> around the fixed point <paramref name="origin"/>, in the same box.</summary>
    public static ScaledPainter About(IPainter inner, Vector2 origin, float k) => new(inner, origin * (1f - k), k, inner.Width, inner.Height);

    private Vector2 P(Vector2 v) => _offset + v * _scale;

    public void Circle(Vector2 centre, float radius, Color fill) => _p.Circle(P(centre), radius * _scale, fill);
    public void Ellipse(Vector2 centre, Vector2 radii, Color fill) => _p.Ellipse(P(centre), radii * _scale, fill);
    public void Ring(Vector2 centre, float innerRadius, float outerRadius, Color fill) => _p.Ring(P(centre), innerRadius * _scale, outerRadius * _scale, fill);
    public void RoundedRect(Vector2 topLeft, Vector2 size, float radius, Color fill) => _p.RoundedRect(P(topLeft), size * _scale, radius * _scale, fill);
    public void Line(Vector2 a, Vector2 b, float thickness, Color color) => _p.Line(P(a), P(b), thickness * _scale, color);
    public void Text(string text, Vector2 centre, float size, Color color) => _p.Text(text, P(centre), size * _scale, color);

    public void Polygon(ReadOnlySpan<Vector2> points, Color fill)
    {
        Span<Vector2> moved = points.Length <= 256 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) moved[i] = P(points[i]);
        _p.Polygon(moved, fill);
    }

    public void Curve(ReadOnlySpan<Vector2> points, float thickness, Color color)
    {
        Span<Vector2> moved = points.Length <= 256 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) moved[i] = P(points[i]);
        _p.Curve(moved, thickness * _scale, color);
    }
}

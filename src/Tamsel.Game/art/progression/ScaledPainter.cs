/*
 * Wraps another painter and forwards its calls with positions mapped by M and lengths multiplied
 * by the same factor, so proportions hold; colours and text pass unchanged. It keeps no canvas of
 * its own. Callers give the glyph's centre as the origin, since that point alone stays in place
 * when the factor is not 1.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>Draws through another painter with every length scaled by <c>k</c> around a fixed point, so a glyph drawn for one size fits another.</summary>
internal sealed class ScaledPainter : IPainter
{
    private readonly IPainter _p;
    private readonly Vector2 _o;
    private readonly float _k;

    public ScaledPainter(IPainter p, Vector2 origin, float k)
    {
        _p = p;
        _o = origin;
        _k = k;
    }

    /// <summary>
    /// With origin (60, 60) and factor 0.55, as for the calendar's tick, (18, 62) lands on (36.9,
    /// 61.1).
    /// </summary>
    private Vector2 M(Vector2 v) => _o + (v - _o) * _k;

    /// <summary>
    /// The canvas size stays in the inner painter's units, unscaled.
    /// </summary>
    public int Width => _p.Width;
    public int Height => _p.Height;
    public void Circle(Vector2 centre, float radius, Color fill) => _p.Circle(M(centre), radius * _k, fill);
    public void Ellipse(Vector2 centre, Vector2 radii, Color fill) => _p.Ellipse(M(centre), radii * _k, fill);
    public void Ring(Vector2 centre, float innerRadius, float outerRadius, Color fill) => _p.Ring(M(centre), innerRadius * _k, outerRadius * _k, fill);
    public void RoundedRect(Vector2 topLeft, Vector2 size, float radius, Color fill) => _p.RoundedRect(M(topLeft), size * _k, radius * _k, fill);
    public void Line(Vector2 a, Vector2 b, float thickness, Color color) => _p.Line(M(a), M(b), thickness * _k, color);
    public void Text(string text, Vector2 centre, float size, Color color) => _p.Text(text, M(centre), size * _k, color);

    public void Polygon(ReadOnlySpan<Vector2> points, Color fill)
    {
        // The input is read-only, so mapped points need their own buffer: on the stack up to 128
        // points, on the heap beyond that.
        Span<Vector2> pts = points.Length <= 128 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) pts[i] = M(points[i]);
        _p.Polygon(pts, fill);
    }

    public void Curve(ReadOnlySpan<Vector2> points, float thickness, Color color)
    {
        Span<Vector2> pts = points.Length <= 128 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) pts[i] = M(points[i]);
        _p.Curve(pts, thickness * _k, color);
    }
}

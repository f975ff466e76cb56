using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Art;

/// <summary>
/// Paints a drawing at a fraction of its size: the drawing sees its sprite's full width and height,
/// and every shape lands scaled in a smaller canvas. For tests that only ask whether a drawing covers
/// its sprite, at a share of the pixels.
/// </summary>
internal sealed class ScaledPainter(int width, int height, float scale) : IPainter
{
    public SoftPainter Canvas { get; } = new(Math.Max(1, (int)MathF.Ceiling(width * scale)), Math.Max(1, (int)MathF.Ceiling(height * scale)));
    public int Width => width;
    public int Height => height;

    public void Circle(Vector2 centre, float radius, Color fill) => Canvas.Circle(centre * scale, radius * scale, fill);
    public void Ellipse(Vector2 centre, Vector2 radii, Color fill) => Canvas.Ellipse(centre * scale, radii * scale, fill);
    public void Ring(Vector2 centre, float innerRadius, float outerRadius, Color fill) => Canvas.Ring(centre * scale, innerRadius * scale, outerRadius * scale, fill);
    public void RoundedRect(Vector2 topLeft, Vector2 size, float radius, Color fill) => Canvas.RoundedRect(topLeft * scale, size * scale, radius * scale, fill);
    public void Polygon(ReadOnlySpan<Vector2> points, Color fill) => Canvas.Polygon(Scaled(points), fill);
    public void Line(Vector2 a, Vector2 b, float thickness, Color color) => Canvas.Line(a * scale, b * scale, thickness * scale, color);
    public void Curve(ReadOnlySpan<Vector2> points, float thickness, Color color) => Canvas.Curve(Scaled(points), thickness * scale, color);
    public void Text(string text, Vector2 centre, float size, Color color) => Canvas.Text(text, centre * scale, size * scale, color);

    private Vector2[] Scaled(ReadOnlySpan<Vector2> points)
    {
        var s = new Vector2[points.Length];
        for (int i = 0; i < s.Length; i++) s[i] = points[i] * scale;
        return s;
    }
}

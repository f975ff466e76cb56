using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// A painter that takes world units, y up, in the local space of the object that shows the sprite,
/// so a part is drawn where it sits on its object and the sprite's pivot falls on the object's origin.
/// Wraps the sprite's pixel painter (origin top-left, y down).
/// </summary>
public readonly struct UnitPainter
{
    private const int MaxPoints = 512;
    private readonly IPainter _p;
    private readonly float _minX, _maxY, _ppu;

    public UnitPainter(IPainter painter, float minX, float maxY, float ppu)
    {
        _p = painter; _minX = minX; _maxY = maxY; _ppu = ppu;
    }

    public IPainter Pixels => _p;

    public Vector2 Px(Vector2 u) => new((u.X - _minX) * _ppu, (_maxY - u.Y) * _ppu);
    public float Len(float u) => u * _ppu;

    public void Circle(Vector2 c, float r, Color color) => _p.Circle(Px(c), Len(r), color);
    public void Ellipse(Vector2 c, Vector2 r, Color color) => _p.Ellipse(Px(c), r * _ppu, color);
    public void Line(Vector2 a, Vector2 b, float thickness, Color color) => _p.Line(Px(a), Px(b), Len(thickness), color);

    public void Poly(ReadOnlySpan<Vector2> points, Color color)
    {
        Span<Vector2> px = stackalloc Vector2[Math.Min(points.Length, MaxPoints)];
        Convert(points, px);
        _p.Polygon(px, color);
    }

    /// <summary>A smooth stroke through the points with round caps.</summary>
    public void Curve(ReadOnlySpan<Vector2> points, float thickness, Color color)
    {
        Span<Vector2> px = stackalloc Vector2[Math.Min(points.Length, MaxPoints)];
        Convert(points, px);
        _p.Curve(px, Len(thickness), color);
    }

    /// <summary>An outlined oval with one shade on its lower right (<see cref="Shapes.OutlinedBlob"/> in units).</summary>
    public void Blob(Vector2 c, Vector2 r, Color fill, float outline = TamselPose.Outline) =>
        _p.OutlinedBlob(Px(c), r * _ppu, fill, Len(outline));

    /// <summary>The outline alone of a polygon: filled and stroked along its edges so corners stay round.</summary>
    public void OutlineOf(ReadOnlySpan<Vector2> points, float outline = TamselPose.Outline)
    {
        Span<Vector2> px = stackalloc Vector2[Math.Min(points.Length, MaxPoints)];
        Convert(points, px);
        _p.Polygon(px, Palette.Outline);
        float t = Len(outline) * 2f;
        for (int i = 0; i < px.Length; i++) _p.Line(px[i], px[(i + 1) % px.Length], t, Palette.Outline);
    }

    /// <summary>
    /// A polygon in the game's style: outline, the shade over it all, then the fill shrunk a little
    /// toward its centre and nudged up-left, which leaves a soft shaded band on the lower right.
    /// <paramref name="shadeWidth"/> is how far (units) the band reaches in.
    /// </summary>
    public void Shaded(ReadOnlySpan<Vector2> points, Color fill, float outline = TamselPose.Outline, float shadeWidth = 0.07f, float shadeAmount = 0.22f)
    {
        if (outline > 0) OutlineOf(points, outline);
        Poly(points, Palette.Shade(fill, shadeAmount));
        LitPart(points, fill, shadeWidth);
    }

    /// <summary>The lit part only (a fill drawn over an existing shade), as <see cref="Shaded"/> makes it.</summary>
    public void LitPart(ReadOnlySpan<Vector2> points, Color fill, float shadeWidth = 0.07f)
    {
        Vector2 min = points[0], max = points[0];
        foreach (var p in points) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        var size = max - min;
        var centre = (min + max) * 0.5f;
        float kx = size.X > 0 ? MathF.Max(0.5f, 1f - shadeWidth / size.X) : 1f;
        float ky = size.Y > 0 ? MathF.Max(0.5f, 1f - shadeWidth / size.Y) : 1f;
        var shift = new Vector2(-shadeWidth * 0.5f, shadeWidth * 0.5f);
        Span<Vector2> lit = stackalloc Vector2[Math.Min(points.Length, MaxPoints)];
        for (int i = 0; i < lit.Length; i++)
        {
            var d = points[i] - centre;
            lit[i] = centre + new Vector2(d.X * kx, d.Y * ky) + shift;
        }
        Poly(lit, fill);
    }

    private void Convert(ReadOnlySpan<Vector2> points, Span<Vector2> into)
    {
        for (int i = 0; i < into.Length; i++) into[i] = Px(points[i]);
    }
}

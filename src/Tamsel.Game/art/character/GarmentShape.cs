using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The bean outline of a top (see <see cref="Outlines.Bean"/>) with the means to decorate it in the
/// game's style: stripes and dots stay inside the garment and take the shade where the garment's
/// own shade lies, so a pattern never spills over the outline or flattens the shading.
/// </summary>
public readonly struct GarmentShape
{
    public readonly Vector2 centre;
    public readonly float halfBottom, halfTop, halfHeight, squareness;
    public const float ShadeWidth = 0.12f;

    public GarmentShape(Vector2 centre, float halfBottom, float halfTop, float halfHeight, float squareness = 2.6f)
    {
        this.centre = centre; this.halfBottom = halfBottom; this.halfTop = halfTop; this.halfHeight = halfHeight; this.squareness = squareness;
    }

    /// <summary>The torso-hugging top every outfit starts from.</summary>
    public static GarmentShape Top => new(new Vector2(0f, 0.68f), 0.79f, 0.61f, 0.76f);

    public float Bottom => centre.Y - halfHeight;
    public float TopY => centre.Y + halfHeight;

    /// <summary>The part the fill covers once the shade band is left on the lower right.</summary>
    public GarmentShape Lit
    {
        get
        {
            float wide = 2f * MathF.Max(halfBottom, halfTop);
            float kx = MathF.Max(0.5f, 1f - ShadeWidth / wide), ky = MathF.Max(0.5f, 1f - ShadeWidth / (2f * halfHeight));
            return new GarmentShape(centre + new Vector2(-ShadeWidth * 0.5f, ShadeWidth * 0.5f), halfBottom * kx, halfTop * kx, halfHeight * ky, squareness);
        }
    }

    /// <summary>Half the width at height <paramref name="y"/>; 0 outside the shape.</summary>
    public float HalfWidth(float y)
    {
        float yn = (y - centre.Y) / halfHeight;
        if (yn <= -1f || yn >= 1f) return 0f;
        float e = 2f / squareness;
        float s = MathF.Pow(MathF.Abs(yn), 1f / e);
        float c = MathF.Sqrt(MathF.Max(0f, 1f - s * s));
        float hw = halfBottom + (halfTop - halfBottom) * (yn * 0.5f + 0.5f);
        return MathF.Pow(c, e) * hw;
    }

    public bool Contains(Vector2 p) => MathF.Abs(p.X - centre.X) < HalfWidth(p.Y);

    public int Outline(Span<Vector2> dst) => Outlines.Bean(dst, centre, halfBottom, halfTop, halfHeight, squareness);

    /// <summary>The garment itself: outline, shade, lit fill.</summary>
    public void Draw(UnitPainter u, Color fill)
    {
        Span<Vector2> pts = stackalloc Vector2[72];
        Outline(pts);
        u.OutlineOf(pts);
        u.Poly(pts, Palette.Shade(fill));
        Span<Vector2> lit = stackalloc Vector2[72];
        Lit.Outline(lit);
        u.Poly(lit, fill);
    }

    /// <summary>A band across the garment from <paramref name="y0"/> to <paramref name="y1"/>, shaded where the garment is.</summary>
    public void Band(UnitPainter u, float y0, float y1, Color color)
    {
        BandOf(this, u, y0, y1, Palette.Shade(color));
        BandOf(Lit, u, y0, y1, color);
    }

    private static void BandOf(GarmentShape g, UnitPainter u, float y0, float y1, Color color)
    {
        const int Steps = 14;
        y0 = MathF.Max(y0, g.Bottom + 0.005f);
        y1 = MathF.Min(y1, g.TopY - 0.005f);
        if (y1 <= y0) return;
        Span<Vector2> pts = stackalloc Vector2[Steps * 2];
        for (int i = 0; i < Steps; i++)
        {
            float y = y0 + (y1 - y0) * i / (Steps - 1);
            pts[i] = new Vector2(g.centre.X - g.HalfWidth(y), y);
            float y2 = y1 - (y1 - y0) * i / (Steps - 1);
            pts[Steps + i] = new Vector2(g.centre.X + g.HalfWidth(y2), y2);
        }
        u.Poly(pts, color);
    }

    /// <summary>A round dot when it lies inside, in the shade colour where the garment is shaded.</summary>
    public void Dot(UnitPainter u, Vector2 at, float radius, Color color)
    {
        if (!Contains(at + new Vector2(MathF.Sign(at.X - centre.X) * radius, 0)) || !Contains(at - new Vector2(0, radius))) return;
        u.Circle(at, radius, Lit.Contains(at) ? color : Palette.Shade(color));
    }
}

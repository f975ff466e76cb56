using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// Drawing helpers in the game's style, on any <see cref="IPainter"/>: thick soft outlines, flat
/// fills with one shade on the lower right, round corners everywhere. Coordinates are the sprite's
/// pixels (origin top-left, y down). Outline widths are in pixels and grow outwards, so a shape keeps
/// the size asked for inside its outline.
/// </summary>
public static class Shapes
{
    /// <summary>The default outline width for a sprite of this size: thick enough to read when small.</summary>
    public static float OutlineFor(float size) => MathF.Max(3f, size * 0.045f);

    /// <summary>A soft oval blob (body, head, cloud puff) with an outline and a shaded lower right.</summary>
    public static void OutlinedBlob(this IPainter p, Vector2 centre, Vector2 radii, Color fill, float outline = -1f, Color? outlineColor = null)
    {
        float o = outline < 0 ? OutlineFor(MathF.Min(radii.X, radii.Y) * 2f) : outline;
        if (o > 0) p.Ellipse(centre, radii + new Vector2(o), outlineColor ?? Palette.Outline);
        p.Ellipse(centre, radii, Palette.Shade(fill));
        // The lit part: a slightly smaller oval nudged up-left leaves a crescent of shade.
        p.Ellipse(centre - radii * 0.07f, radii * 0.9f, fill);
    }

    /// <summary>A present's ribbon bow: two outlined loops either side of a round knot at <paramref name="knot"/>.</summary>
    public static void GiftBow(this IPainter p, Vector2 knot, Color ribbon)
    {
        p.OutlinedBlob(knot + new Vector2(-49, -15), new Vector2(47, 32), ribbon, 9);
        p.OutlinedBlob(knot + new Vector2(49, -15), new Vector2(47, 32), ribbon, 9);
        p.OutlinedBlob(knot, new Vector2(24, 22), ribbon, 9);
    }

    /// <summary>A rounded box (furniture, panels) with an outline and a shaded bottom band.</summary>
    public static void OutlinedRoundedRect(this IPainter p, Vector2 topLeft, Vector2 size, float radius, Color fill, float outline = -1f, Color? outlineColor = null)
    {
        float o = outline < 0 ? OutlineFor(MathF.Min(size.X, size.Y)) : outline;
        if (o > 0) p.RoundedRect(topLeft - new Vector2(o), size + new Vector2(o * 2f), radius + o, outlineColor ?? Palette.Outline);
        p.RoundedRect(topLeft, size, radius, Palette.Shade(fill));
        float band = MathF.Max(2f, size.Y * 0.14f);
        p.RoundedRect(topLeft, size - new Vector2(0, band), MathF.Min(radius, (size.Y - band) * 0.5f), fill);
    }

    /// <summary>A soft shadow on the ground: stacked see-through ovals, darkest in the middle.</summary>
    public static void SoftShadow(this IPainter p, Vector2 centre, Vector2 radii, float strength = 1f)
    {
        const int Steps = 14;
        var c = Palette.Shadow;
        float a = c.a * Math.Clamp(strength, 0f, 1f) / Steps * 1.8f;
        for (int i = 0; i < Steps; i++)
        {
            float k = 1f - i * (0.55f / Steps);
            p.Ellipse(centre, radii * k, c.WithAlpha(a));
        }
    }

    /// <summary>
    /// A big friendly eye: outlined white, a large iris looking toward <paramref name="look"/> (each
    /// axis -1 to 1), a dark pupil and two shiny catch-lights that make it feel alive.
    /// </summary>
    public static void FriendlyEye(this IPainter p, Vector2 centre, float radius, Color iris, Vector2 look = default, float outline = -1f)
    {
        float o = outline < 0 ? MathF.Max(2f, radius * 0.14f) : outline;
        if (o > 0) p.Circle(centre, radius + o, Palette.Outline);
        p.Circle(centre, radius, Palette.White);
        var lookAt = Vector2.Clamp(look, new Vector2(-1), new Vector2(1)) * radius * 0.22f;
        var ic = centre + lookAt;
        float ir = radius * 0.7f;
        p.Circle(ic, ir, iris);
        p.Circle(ic + new Vector2(0, ir * 0.12f), ir * 0.8f, Palette.Shade(iris, 0.15f));
        p.Circle(ic, ir * 0.5f, Palette.EyeDark);
        p.Circle(ic + new Vector2(-ir * 0.38f, -ir * 0.4f), ir * 0.28f, Palette.White);
        p.Circle(ic + new Vector2(ir * 0.3f, ir * 0.32f), ir * 0.13f, Palette.White.WithAlpha(0.9f));
    }

    /// <summary>A five-pointed star with rounded points, point up.</summary>
    public static void Star(this IPainter p, Vector2 centre, float outerRadius, Color fill, float innerRatio = 0.5f, float outline = -1f)
    {
        Span<Vector2> pts = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float r = i % 2 == 0 ? outerRadius : outerRadius * innerRatio;
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            pts[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        float o = outline < 0 ? OutlineFor(outerRadius * 2f) : outline;
        OutlinedPolygon(p, pts, fill, o);
    }

    /// <summary>Width of <see cref="HeartCurve"/> in its own units.</summary>
    public const float HeartWidth = 34f;

    /// <summary>
    /// The one heart outline every heart is drawn from: the point at <paramref name="t"/> (0 to 2 pi,
    /// starting at the dip) of a plump heart <see cref="HeartWidth"/> units wide, y up, about centred.
    /// </summary>
    public static Vector2 HeartCurve(float t)
    {
        float s = MathF.Sin(t);
        return new Vector2(16f * s * s * s, 13f * MathF.Cos(t) - 5f * MathF.Cos(2 * t) - 2f * MathF.Cos(3 * t) - MathF.Cos(4 * t) + 2.5f);
    }

    /// <summary>A plump heart centred on <paramref name="centre"/>, <paramref name="size"/> pixels wide.</summary>
    public static void Heart(this IPainter p, Vector2 centre, float size, Color fill, float outline = -1f)
    {
        const int N = 48;
        Span<Vector2> pts = stackalloc Vector2[N];
        float k = size / HeartWidth;
        for (int i = 0; i < N; i++)
        {
            var h = HeartCurve(i * MathF.Tau / N);
            pts[i] = centre + new Vector2(h.X * k, -h.Y * k);
        }
        float o = outline < 0 ? OutlineFor(size) : outline;
        OutlinedPolygon(p, pts, fill, o);
    }

    /// <summary>
    /// A polygon with a round-cornered outline (strokes along each edge) and one shade: the shade
    /// fills it all and the fill covers it moved a little up-left, which leaves a thin shaded rim on
    /// the lower-right edges, as if lit from the top left.
    /// </summary>
    public static void OutlinedPolygon(this IPainter p, ReadOnlySpan<Vector2> pts, Color fill, float outline)
        => OutlinedPolygon(p, pts, fill, outline, Palette.Outline);

    /// <summary>As <see cref="OutlinedPolygon(IPainter, ReadOnlySpan{Vector2}, Color, float)"/> with the outline in another colour (glowing outlines).</summary>
    public static void OutlinedPolygon(this IPainter p, ReadOnlySpan<Vector2> pts, Color fill, float outline, Color outlineColor)
    {
        if (outline > 0)
        {
            p.Polygon(pts, outlineColor);
            for (int i = 0; i < pts.Length; i++) p.Line(pts[i], pts[(i + 1) % pts.Length], outline * 2f, outlineColor);
        }
        p.Polygon(pts, Palette.Shade(fill));
        var shift = new Vector2(-1f, -1f) * MathF.Max(1.5f, outline * 0.4f);
        Span<Vector2> lit = stackalloc Vector2[pts.Length];
        for (int i = 0; i < pts.Length; i++) lit[i] = pts[i] + shift;
        p.Polygon(lit, fill);
    }

    /// <summary>Text with a thick outline, for titles painted into sprites.</summary>
    public static void OutlinedText(this IPainter p, string text, Vector2 centre, float size, Color fill, float outline = -1f)
    {
        float o = outline < 0 ? MathF.Max(2f, size * 0.06f) : outline;
        const int Around = 12;
        for (int i = 0; i < Around; i++)
        {
            float a = i * MathF.Tau / Around;
            p.Text(text, centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * o, size, Palette.Outline);
        }
        p.Text(text, centre + new Vector2(0, o * 0.6f), size, Palette.Shade(fill));
        p.Text(text, centre, size, fill);
    }
}

using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// Tamsel's hair in five styles (0 tousled crop, 1 pigtails, 2 curly puff, 3 long and straight,
/// 4 top bun), each in the six hair colours, and the brows of each hair colour for every expression.
/// Hair is drawn around the face's centre (its object sits there) and keeps off the face, so one
/// picture can lie over the head.
/// </summary>
public static class TamselHairArt
{
    public const int Styles = 5;
    public const int Colors = 6;
    /// <summary>Brow shapes by expression number (the controller's Default, Happy, Hungry, Sad, Sleepy).</summary>
    public const int BrowShapes = 5;

    private const float O = TamselPose.Outline;

    /// <summary>Hair style <paramref name="style"/> in colour <paramref name="color"/> (origin: the face's centre).</summary>
    public static Sprite Hair(int style, int color)
    {
        style = Math.Clamp(style, 0, Styles - 1);
        color = Math.Clamp(color, 0, Colors - 1);
        return TamselArt.Cached($"tamsel-hair-{style}-{color}", -1.9f, -1.45f, 1.9f, 1.95f, u =>
        {
            var c = TamselColors.Hair[color];
            switch (style)
            {
                case 0: Tousled(u, c); break;
                case 1: Pigtails(u, c); break;
                case 2: Curly(u, c); break;
                case 3: Long(u, c); break;
                default: Bun(u, c); break;
            }
        });
    }

    // ---- the cap every style starts from -----------------------------------------------------

    private static readonly Vector2 CapCentre = new(0f, 0.04f);
    private static readonly Vector2 CapRadii = new(1.33f, 1.17f);

    /// <summary>
    /// The hair over the crown: the rim of an oval a little larger than the head, from <paramref name="sideDeg"/>
    /// degrees below level on the left over the top to the same on the right, closed by the hairline.
    /// </summary>
    private static int Cap(Span<Vector2> dst, float sideDeg, Func<float, float> hairline)
    {
        const int Rim = 48, Line = 40;
        int n = 0;
        for (int i = 0; i < Rim; i++)
        {
            float a = (180f + sideDeg - (180f + 2f * sideDeg) * i / (Rim - 1)) * MathF.PI / 180f;
            dst[n++] = CapCentre + new Vector2(MathF.Cos(a) * CapRadii.X, MathF.Sin(a) * CapRadii.Y);
        }
        float w = CapRadii.X * MathF.Cos(sideDeg * MathF.PI / 180f);
        for (int i = 0; i < Line; i++)
        {
            float x = w - 2f * w * i / (Line - 1);
            dst[n++] = new Vector2(x * 0.97f, hairline(x));
        }
        return n;
    }

    private static void Highlight(UnitPainter u, Color c, float from = 108f, float to = 140f)
    {
        Span<Vector2> arc = stackalloc Vector2[8];
        Outlines.Arc(arc, CapCentre, CapRadii * 0.86f, from, to);
        u.Curve(arc, 0.09f, Palette.Light(c, 0.45f).WithAlpha(0.85f));
    }

    private static void Ball(UnitPainter u, Vector2 at, float r, Color c, bool outline)
    {
        if (outline) u.Circle(at, r + O, Palette.Outline);
        else
        {
            u.Circle(at, r, Palette.Shade(c));
            u.Circle(at + new Vector2(-r * 0.1f, r * 0.1f), r * 0.86f, c);
        }
    }

    // ---- styles ------------------------------------------------------------------------------

    private static void Tousled(UnitPainter u, Color c)
    {
        Span<Vector2> cap = stackalloc Vector2[88];
        int n = Cap(cap, 12f, x =>
        {
            float ax = MathF.Abs(x);
            if (ax > 1.05f) return 0.66f - (ax - 1.05f) * 3.2f;
            // Four soft locks sweeping a little to the right.
            float lx = (x + 1.0f + 0.08f) / 0.5f;
            float f = lx - MathF.Floor(lx);
            float tip = MathF.Pow(MathF.Max(0f, 1f - MathF.Pow(2f * f - 1f, 2f)), 0.6f);
            return 0.82f - 0.16f * tip;
        });
        u.Shaded(cap[..n], c, O, 0.1f);
        Highlight(u, c);
        Span<Vector2> curl = [new(0.02f, 1.12f), new(0.2f, 1.36f), new(0.42f, 1.34f), new(0.4f, 1.16f)];
        u.Curve(curl, 0.12f + O * 2, Palette.Outline);
        u.Curve(curl, 0.12f, c);
    }

    private static void Pigtails(UnitPainter u, Color c)
    {
        for (int pass = 0; pass < 2; pass++)
            for (int s = -1; s <= 1; s += 2)
            {
                Ball(u, new Vector2(s * 1.42f, 0.3f), 0.31f, c, pass == 0);
                Ball(u, new Vector2(s * 1.56f, 0.0f), 0.27f, c, pass == 0);
                Ball(u, new Vector2(s * 1.5f, -0.3f), 0.22f, c, pass == 0);
            }
        Span<Vector2> cap = stackalloc Vector2[88];
        int n = Cap(cap, 8f, x =>
        {
            float ax = MathF.Abs(x);
            if (ax > 1.0f) return 0.58f - (ax - 1.0f) * 2.6f;
            float t = MathF.Min(1f, ax / 0.95f);
            return 0.98f - 0.4f * t * t * (3f - 2f * t);
        });
        u.Shaded(cap[..n], c, O, 0.1f);
        u.Curve([new(0f, 0.96f), new(0.03f, 1.06f), new(0.06f, 1.16f)], 0.04f, Palette.Shade(c, 0.35f));
        Highlight(u, c, 115f, 150f);
        for (int s = -1; s <= 1; s += 2)
        {
            var tie = new Vector2(s * 1.2f, 0.5f);
            u.Circle(tie, 0.1f + O, Palette.Outline);
            u.Circle(tie, 0.1f, Palette.Berry);
            u.Circle(tie + new Vector2(-0.03f, 0.03f), 0.035f, Palette.Light(Palette.Berry, 0.6f));
        }
    }

    private static void Curly(UnitPainter u, Color c)
    {
        Span<Vector2> puffs = stackalloc Vector2[13];
        for (int i = 0; i < puffs.Length; i++)
        {
            float a = (-14f + 208f * i / (puffs.Length - 1)) * MathF.PI / 180f;
            puffs[i] = new Vector2(0f, 0.22f) + new Vector2(MathF.Cos(a) * 1.2f, MathF.Sin(a) * 1.1f);
        }
        Span<Vector2> fringe = stackalloc Vector2[7];
        for (int i = 0; i < fringe.Length; i++) fringe[i] = new Vector2(-0.9f + 0.3f * i, 0.78f + 0.04f * MathF.Abs(3 - i));
        // The cap fills between the puffs and keeps to the top of the head, clear of the face.
        Span<Vector2> cap = stackalloc Vector2[88];
        int n = Cap(cap, 6f, x => 0.78f - 0.1f * x * x);

        foreach (var p in puffs) u.Circle(p, 0.33f + O, Palette.Outline);
        foreach (var p in fringe) u.Circle(p, 0.16f + O, Palette.Outline);
        u.OutlineOf(cap[..n]);
        foreach (var p in puffs) u.Circle(p, 0.33f, Palette.Shade(c));
        u.Poly(cap[..n], Palette.Shade(c));
        foreach (var p in puffs) u.Circle(p + new Vector2(-0.04f, 0.04f), 0.28f, c);
        u.LitPart(cap[..n], c, 0.12f);
        foreach (var p in fringe)
        {
            u.Circle(p, 0.16f, Palette.Shade(c));
            u.Circle(p + new Vector2(-0.02f, 0.02f), 0.13f, c);
        }
        // Little spirals catch the light.
        var light = Palette.Light(c, 0.45f).WithAlpha(0.85f);
        Span<Vector2> sp = stackalloc Vector2[6];
        for (int i = 2; i < puffs.Length - 2; i += 3)
        {
            Outlines.Arc(sp, puffs[i] + new Vector2(-0.03f, 0.03f), new Vector2(0.14f), 100f, 230f);
            u.Curve(sp, 0.05f, light);
        }
    }

    private static void Long(UnitPainter u, Color c)
    {
        for (int s = -1; s <= 1; s += 2)
        {
            Span<Vector2> panel =
            [
                new(s * 0.98f, 0.5f), new(s * 1.36f, 0.3f), new(s * 1.46f, -0.3f), new(s * 1.45f, -0.9f),
                new(s * 1.4f, -1.12f), new(s * 1.3f, -1.22f), new(s * 1.2f, -1.16f), new(s * 1.1f, -1.22f),
                new(s * 1.0f, -1.12f), new(s * 0.97f, -0.9f), new(s * 1.0f, -0.5f), new(s * 1.04f, 0.05f),
            ];
            if (s < 0) panel.Reverse();
            u.Shaded(panel, c, O, 0.1f);
            u.Curve([new(s * 1.27f, 0.1f), new(s * 1.31f, -0.4f), new(s * 1.27f, -0.85f)], 0.06f, Palette.Light(c, 0.4f).WithAlpha(0.8f));
        }
        Span<Vector2> cap = stackalloc Vector2[88];
        int n = Cap(cap, 22f, x =>
        {
            float ax = MathF.Abs(x);
            if (ax > 0.98f) return 0.62f - (ax - 0.98f) * 1.6f;
            // A blunt fringe with rounded corners.
            return 0.7f - 0.06f * MathF.Pow(ax / 0.98f, 6f);
        });
        u.Shaded(cap[..n], c, O, 0.1f);
        Highlight(u, c, 104f, 146f);
    }

    private static void Bun(UnitPainter u, Color c)
    {
        var bun = new Vector2(0.05f, 1.36f);
        u.Circle(bun, 0.43f + O, Palette.Outline);
        u.Circle(bun, 0.43f, Palette.Shade(c));
        u.Circle(bun + new Vector2(-0.05f, 0.05f), 0.37f, c);
        Span<Vector2> swirl = stackalloc Vector2[8];
        Outlines.Arc(swirl, bun + new Vector2(-0.02f, 0.02f), new Vector2(0.22f), 120f, 300f);
        u.Curve(swirl, 0.05f, Palette.Shade(c, 0.3f));
        Span<Vector2> cap = stackalloc Vector2[88];
        int n = Cap(cap, 10f, x =>
        {
            float ax = MathF.Abs(x);
            if (ax > 1.05f) return 0.45f - (ax - 1.05f) * 3f;
            return 0.78f - 0.22f * ax * ax;
        });
        u.Shaded(cap[..n], c, O, 0.1f);
        // Combed-back lines and one loose wisp over the forehead.
        var comb = Palette.Shade(c, 0.3f);
        u.Curve([new(-0.5f, 0.82f), new(-0.3f, 1.05f), new(-0.1f, 1.18f)], 0.035f, comb);
        u.Curve([new(0.45f, 0.84f), new(0.3f, 1.04f), new(0.12f, 1.16f)], 0.035f, comb);
        u.Curve([new(0.02f, 0.9f), new(-0.12f, 0.76f), new(-0.07f, 0.64f)], 0.09f + O * 2, Palette.Outline);
        u.Curve([new(0.02f, 0.9f), new(-0.12f, 0.76f), new(-0.07f, 0.64f)], 0.09f, c);
        // A ribbon where the bun meets the head.
        var knot = new Vector2(0.05f, 1.05f);
        Span<Vector2> wingL = [knot, new(-0.3f, 1.18f), new(-0.32f, 0.92f)];
        Span<Vector2> wingR = [knot, new(0.42f, 0.92f), new(0.4f, 1.18f)];
        u.Shaded(wingL, Palette.Coral, O, 0.04f);
        u.Shaded(wingR, Palette.Coral, O, 0.04f);
        u.Circle(knot, 0.08f + O, Palette.Outline);
        u.Circle(knot, 0.08f, Palette.Coral);
        Highlight(u, c, 120f, 150f);
    }

    // ---- brows ---------------------------------------------------------------------------------

    /// <summary>Both brows in one picture (origin: the face's centre), shaped for an expression number.</summary>
    public static Sprite Brows(int color, int expression)
    {
        color = Math.Clamp(color, 0, Colors - 1);
        expression = Math.Clamp(expression, 0, BrowShapes - 1);
        return TamselArt.Cached($"tamsel-brows-{color}-{expression}", -0.85f, 0.2f, 0.85f, 0.9f, u =>
        {
            // Left brow from its outer end to its inner end, heights over the face's centre.
            (float outer, float mid, float inner) h = expression switch
            {
                1 => (0.51f, 0.6f, 0.55f),   // happy: raised and arched
                2 => (0.45f, 0.51f, 0.57f),  // hungry: a little worried
                3 => (0.41f, 0.49f, 0.62f),  // sad: inner ends lifted
                4 => (0.43f, 0.53f, 0.55f),  // sleepy: soft, raised and drooping to the outer ends
                _ => (0.46f, 0.53f, 0.49f),  // default: a gentle arch
            };
            var col = TamselColors.Brow(color);
            for (int s = -1; s <= 1; s += 2)
            {
                Span<Vector2> b = [new(s * 0.64f, h.outer), new(s * 0.46f, h.mid), new(s * 0.27f, h.inner)];
                u.Curve(b, 0.085f, col);
            }
        });
    }
}

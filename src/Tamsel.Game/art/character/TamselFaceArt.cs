using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>The eye-mask shapes the face can wear, in the order the controller names them.</summary>
public enum EyeMaskShape { Default, Happy, Sad, Sleepy }

/// <summary>
/// Tamsel's head and face: the head with its ears and nose, the big eyes in each eye colour, the
/// closed-eye curves, the four eye-mask shapes with the lid lines that edge them, cheeks and dirt
/// smudges. Mouths are in <see cref="TamselMouthArt"/>.
/// </summary>
public static class TamselFaceArt
{
    private const float O = TamselPose.Outline;

    /// <summary>The head (origin: the neck): round face, ears, a button nose.</summary>
    public static Sprite HeadBase => TamselArt.Cached("tamsel-head", -1.6f, -0.1f, 1.6f, 2.25f, u =>
    {
        var c = new Vector2(TamselPose.Face.X, TamselPose.Face.Y);
        var r = TamselPose.HeadRadii;
        var skin = TamselColors.Skin;
        // Ears behind the face.
        for (int s = -1; s <= 1; s += 2)
        {
            var ear = c + new Vector2(s * (r.X - 0.04f), -0.06f);
            u.Ellipse(ear, new Vector2(0.22f + O, 0.26f + O), Palette.Outline);
            u.Ellipse(ear, new Vector2(0.22f, 0.26f), TamselColors.SkinShaded);
            u.Ellipse(ear + new Vector2(-0.015f, 0.015f), new Vector2(0.2f, 0.24f), skin);
            u.Ellipse(ear + new Vector2(s * 0.02f, -0.01f), new Vector2(0.11f, 0.15f), Palette.Shade(Palette.Bubblegum, 0.1f).WithAlpha(0.75f));
        }
        u.Ellipse(c, r + new Vector2(O), Palette.Outline);
        u.Ellipse(c, r, TamselColors.SkinShaded);
        u.Ellipse(c + new Vector2(-r.X * 0.04f, r.Y * 0.045f), r * 0.95f, skin);
        // A soft glow on the forehead, the one highlight of the face.
        u.Ellipse(c + new Vector2(-0.42f, 0.42f), new Vector2(0.17f, 0.08f), Palette.Light(skin, 0.5f).WithAlpha(0.45f));
        var nose = c + new Vector2(0f, -0.2f);
        u.Ellipse(nose, new Vector2(0.075f, 0.055f), Palette.Shade(skin, 0.28f));
        u.Ellipse(nose + new Vector2(-0.02f, 0.018f), new Vector2(0.03f, 0.02f), Palette.Light(skin, 0.7f));
    });

    /// <summary>A big eye of colour <paramref name="style"/> (0 to 3), origin at its centre; each eye looks a little toward the middle.</summary>
    public static Sprite Eye(int style, bool left)
    {
        style = Math.Clamp(style, 0, TamselColors.EyeStyles - 1);
        return TamselArt.Cached($"tamsel-eye-{style}-{(left ? "l" : "r")}", -0.42f, -0.48f, 0.42f, 0.48f, u =>
        {
            var r = TamselPose.EyeRadii;
            u.Ellipse(Vector2.Zero, r + new Vector2(O), Palette.Outline);
            u.Ellipse(Vector2.Zero, r, Palette.White);
            var iris = TamselColors.Iris(style);
            var ic = new Vector2(left ? 0.03f : -0.03f, -0.04f);
            var ir = new Vector2(0.215f, 0.25f);
            u.Ellipse(ic, ir, Palette.Shade(iris, 0.2f));
            u.Ellipse(ic + new Vector2(0, 0.03f), ir * 0.86f, iris);
            u.Ellipse(ic + new Vector2(0, -0.07f), new Vector2(ir.X * 0.7f, ir.Y * 0.36f), Palette.Light(iris, 0.3f));
            u.Ellipse(ic, new Vector2(0.12f, 0.14f), Palette.EyeDark);
            u.Circle(ic + new Vector2(-0.075f, 0.095f), 0.078f, Palette.White);
            u.Circle(ic + new Vector2(0.08f, -0.075f), 0.037f, Palette.White.WithAlpha(0.9f));
        });
    }

    /// <summary>A closed eye: a soft downward curve with a lash at the outer corner (blinks, rest and sleep).</summary>
    public static Sprite ClosedEye(bool left) => TamselArt.Cached($"tamsel-eye-closed-{(left ? "l" : "r")}", -0.4f, -0.25f, 0.4f, 0.25f, u =>
    {
        float outer = left ? -1f : 1f;
        Span<Vector2> lid = [new(-0.25f, 0.03f), new(-0.12f, -0.06f), new(0, -0.09f), new(0.12f, -0.06f), new(0.25f, 0.03f)];
        u.Curve(lid, 0.065f, Palette.Outline);
        Span<Vector2> lash = [new(outer * 0.24f, 0.02f), new(outer * 0.32f, 0.08f)];
        u.Curve(lash, 0.05f, Palette.Outline);
    });

    /// <summary>A squeezed-shut happy eye: an upward arch.</summary>
    public static Sprite HappyEye => TamselArt.Cached("tamsel-eye-happy", -0.4f, -0.25f, 0.4f, 0.25f, u =>
    {
        Span<Vector2> arc = [new(-0.24f, -0.08f), new(-0.13f, 0.05f), new(0, 0.1f), new(0.13f, 0.05f), new(0.24f, -0.08f)];
        u.Curve(arc, 0.07f, Palette.Outline);
    });

    // ---- eye masks --------------------------------------------------------------------------

    /// <summary>The mask over both eyes (origin between them): only what it covers of the eyes shows.</summary>
    public static Sprite EyeMask(EyeMaskShape shape) => TamselArt.Cached($"tamsel-eyemask-{shape}", -0.9f, -0.55f, 0.9f, 0.55f, u =>
    {
        Span<Vector2> pts = stackalloc Vector2[2 * MaskSamples];
        for (int e = 0; e < 2; e++)
        {
            float cx = e == 0 ? -EyeSpacing : EyeSpacing;
            int n = MaskPolygon(pts, shape, cx, e == 0);
            if (n >= 3) u.Poly(pts[..n], Palette.White);
        }
    });

    /// <summary>The lid lines that edge a mask's cut (nothing for the default shape), origin as the mask's.</summary>
    public static Sprite LidLines(EyeMaskShape shape) => TamselArt.Cached($"tamsel-lids-{shape}", -0.9f, -0.55f, 0.9f, 0.55f, u =>
    {
        if (shape == EyeMaskShape.Default) return;
        Span<Vector2> pts = stackalloc Vector2[MaskSamples];
        for (int e = 0; e < 2; e++)
        {
            float cx = e == 0 ? -EyeSpacing : EyeSpacing;
            int n = CutLine(pts, shape, cx, e == 0);
            if (shape == EyeMaskShape.Sleepy) SleepyLid(u, pts[..n], cx, e == 0);
            if (n >= 2) u.Curve(pts[..n], 0.06f, Palette.Outline);
            if (shape == EyeMaskShape.Sleepy) Lashes(u, pts[..n], e == 0);
        }
    });

    // The drooping lid itself: a softly shaded dome from the cut up to the eye's rim, with the rim's
    // outline, so the eye keeps its round shape under a heavy lid.
    private static void SleepyLid(UnitPainter u, ReadOnlySpan<Vector2> cut, float cx, bool left)
    {
        if (cut.Length < 2) return;
        var r = TamselPose.EyeRadii + new Vector2(O * 0.5f);
        const int Arc = 24;
        Span<Vector2> dome = stackalloc Vector2[Arc + cut.Length];
        int n = 0;
        float a0 = MathF.Atan2(cut[0].Y, (cut[0].X - cx) / r.X * r.Y);
        float a1 = MathF.Atan2(cut[^1].Y, (cut[^1].X - cx) / r.X * r.Y);
        // Over the top from the cut's inner-left end to its right end.
        if (a0 < a1) a0 += MathF.Tau;
        for (int i = 0; i < Arc; i++)
        {
            float a = a0 + (a1 - a0) * i / (Arc - 1);
            dome[n++] = new Vector2(cx + MathF.Cos(a) * r.X, MathF.Sin(a) * r.Y);
        }
        for (int i = cut.Length - 1; i >= 0; i--) dome[n++] = cut[i];
        u.Poly(dome[..n], Palette.Shade(TamselColors.Skin, 0.06f));
        u.Curve(dome[..Arc], O, Palette.Outline);
    }

    // Three short lashes fanning out from the lid's outer corner, outside the eye.
    private static void Lashes(UnitPainter u, ReadOnlySpan<Vector2> cut, bool left)
    {
        if (cut.Length < 2) return;
        float outward = left ? -1f : 1f;
        var corner = left ? cut[0] : cut[^1];
        for (int k = 0; k < 3; k++)
        {
            float a = (-12f - 28f * k) * MathF.PI / 180f;
            var dir = new Vector2(outward * MathF.Cos(a), MathF.Sin(a));
            var from = corner + new Vector2(-outward * 0.04f * k, -0.01f * k);
            u.Line(from, from + dir * 0.1f, 0.035f, Palette.Outline);
        }
    }

    private const int MaskSamples = 40;
    private static float EyeSpacing => TamselPose.EyeRight.X;
    private static Vector2 MaskRadii => TamselPose.EyeRadii + new Vector2(O + 0.03f);

    // The cut of each shape, as the top and bottom limits at dx (-1 inner..1 outer for "o").
    private static float CutTop(EyeMaskShape s, float dx, float outward, float ry) => s switch
    {
        EyeMaskShape.Sad => ry * (0.5f - 0.55f * outward),
        // Heavy lids: the lid's edge bows down over the middle of the eye and droops to the outer corner,
        // so only a crescent of the eye shows (a flat, level lid would read as unimpressed).
        EyeMaskShape.Sleepy => ry * (0.02f - 0.26f * (1f - dx * dx) - 0.1f * outward),
        _ => float.MaxValue,
    };

    private static float CutBottom(EyeMaskShape s, float dx, float ry) => s switch
    {
        EyeMaskShape.Happy => ry * (-0.3f + 0.62f * (1f - dx * dx)),
        _ => float.MinValue,
    };

    private static int MaskPolygon(Span<Vector2> dst, EyeMaskShape shape, float cx, bool left)
    {
        var r = MaskRadii;
        int half = dst.Length / 2, n = 0;
        Span<Vector2> bottom = stackalloc Vector2[half];
        int nb = 0;
        for (int i = 0; i < half; i++)
        {
            float dx = -1f + 2f * i / (half - 1);
            float outward = left ? -dx : dx;
            float rim = r.Y * MathF.Sqrt(MathF.Max(0f, 1f - dx * dx));
            float top = MathF.Min(rim, CutTop(shape, dx, outward, r.Y));
            float bot = MathF.Max(-rim, CutBottom(shape, dx, r.Y));
            if (top <= bot) continue;
            dst[n++] = new Vector2(cx + dx * r.X, top);
            bottom[nb++] = new Vector2(cx + dx * r.X, bot);
        }
        for (int i = nb - 1; i >= 0; i--) dst[n++] = bottom[i];
        return n;
    }

    private static int CutLine(Span<Vector2> dst, EyeMaskShape shape, float cx, bool left)
    {
        var r = MaskRadii;
        int n = 0;
        for (int i = 0; i < dst.Length; i++)
        {
            float dx = -1f + 2f * i / (dst.Length - 1);
            float outward = left ? -dx : dx;
            float rim = (r.Y - 0.02f) * MathF.Sqrt(MathF.Max(0f, 1f - dx * dx));
            float y = shape == EyeMaskShape.Happy ? CutBottom(shape, dx, r.Y) : CutTop(shape, dx, outward, r.Y);
            if (y >= rim || y <= -rim) continue;
            dst[n++] = new Vector2(cx + dx * (r.X - 0.02f), y);
        }
        return n;
    }

    // ---- cheeks and dirt -------------------------------------------------------------------

    /// <summary>A rosy cheek with two tiny shines.</summary>
    public static Sprite Cheek => TamselArt.Cached("tamsel-cheek", -0.3f, -0.2f, 0.3f, 0.2f, u =>
    {
        u.Ellipse(Vector2.Zero, new Vector2(0.21f, 0.125f), Palette.Blush);
        u.Ellipse(new Vector2(0, -0.01f), new Vector2(0.14f, 0.08f), Palette.Blush);
        u.Circle(new Vector2(-0.07f, 0.04f), 0.025f, Palette.White.WithAlpha(0.8f));
        u.Circle(new Vector2(-0.02f, 0.055f), 0.014f, Palette.White.WithAlpha(0.8f));
    });

    /// <summary>A grubby smudge for the face; <paramref name="variant"/> turns its specks.</summary>
    public static Sprite Smudge(int variant) => TamselArt.Cached($"tamsel-smudge-{variant}", -0.25f, -0.2f, 0.25f, 0.2f, u =>
    {
        var dirt = TamselColors.Dirt;
        float k = variant * 1.7f;
        u.Ellipse(Vector2.Zero, new Vector2(0.17f, 0.11f), dirt.WithAlpha(0.35f));
        u.Ellipse(new Vector2(0.02f, -0.01f), new Vector2(0.11f, 0.07f), dirt.WithAlpha(0.45f));
        for (int i = 0; i < 3; i++)
        {
            float a = k + i * 2.1f;
            u.Circle(new Vector2(MathF.Cos(a) * 0.12f, MathF.Sin(a) * 0.08f), 0.025f + 0.01f * (i % 2), dirt.WithAlpha(0.7f));
        }
    });
}

/*
 * Paints the mouth pictures that an animation can swap, one for each MouthShape, with y going up
 * from the mouth's centre. Get asks TamselArt.Cached for the picture and supplies the routine that
 * draws it. Closed mouths are a single curved line from Stroke, while open ones come from Open,
 * which layers a dark rim, the inside and sometimes a tongue. Tongue adds one that hangs over the
 * lip, and BigSmile and Kiss build their own shapes. The layers rely on call order, since later
 * ones cover earlier ones.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>The shapes Tamsel's mouth can make; clips switch between them.</summary>
public enum MouthShape { Smile, BigSmile, Sad, OpenO, Chew, ChewOpen, Sleep, Yawn, Kiss, Hungry, Sip, Lick }

/// <summary>Tamsel's mouths, each drawn around the mouth's centre.</summary>
public static class TamselMouthArt
{
    private const float O = TamselPose.Outline;
    private const float Line = 0.055f;

    /// <summary>
    /// The shape's name is part of the key, so each shape has its own picture. The switch has no
    /// default: a new MouthShape without a case here would draw nothing.
    /// </summary>
    public static Sprite Get(MouthShape shape) => TamselArt.Cached($"tamsel-mouth-{shape}", -0.42f, -0.42f, 0.42f, 0.3f, u =>
    {
        switch (shape)
        {
            case MouthShape.Smile:
                Stroke(u, [new(-0.18f, 0.05f), new(-0.09f, -0.035f), new(0, -0.06f), new(0.09f, -0.035f), new(0.18f, 0.05f)]);
                break;
            case MouthShape.BigSmile:
                BigSmile(u);
                break;
            case MouthShape.Sad:
                Stroke(u, [new(-0.15f, -0.07f), new(-0.07f, 0f), new(0, 0.02f), new(0.07f, 0f), new(0.15f, -0.07f)]);
                break;
            case MouthShape.OpenO:
                Open(u, new Vector2(0, -0.03f), new Vector2(0.1f, 0.125f), tongue: true);
                break;
            case MouthShape.Chew:
                Stroke(u, [new(-0.15f, 0f), new(-0.075f, 0.035f), new(0, -0.01f), new(0.075f, 0.035f), new(0.15f, 0f)]);
                break;
            case MouthShape.ChewOpen:
                Open(u, new Vector2(0, -0.01f), new Vector2(0.12f, 0.065f), tongue: true);
                break;
            case MouthShape.Sleep:
                // A soft, drowsy little mouth: a small open oval, a touch wider than tall, with a hint of tongue.
                Open(u, new Vector2(0, -0.02f), new Vector2(0.075f, 0.05f), tongue: false);
                u.Ellipse(new Vector2(0, -0.045f), new Vector2(0.05f, 0.022f), TamselColors.Tongue);
                break;
            case MouthShape.Yawn:
                // The deepest mouth: it reaches -0.31 before its rim, so the box ends at -0.42
                // below but at 0.3 above.
                Open(u, new Vector2(0, -0.1f), new Vector2(0.15f, 0.21f), tongue: true);
                break;
            case MouthShape.Kiss:
                Kiss(u);
                break;
            case MouthShape.Hungry:
                Open(u, new Vector2(0, -0.02f), new Vector2(0.15f, 0.09f), tongue: false);
                // Drawn apart from Open because it hangs out: it reaches -0.15 while the opening
                // ends at -0.11, so it needs a rim of its own.
                Tongue(u, new Vector2(0.1f, -0.08f), new Vector2(0.075f, 0.07f));
                break;
            case MouthShape.Sip:
                Open(u, new Vector2(0, -0.02f), new Vector2(0.06f, 0.06f), tongue: false);
                break;
            case MouthShape.Lick:
                Open(u, new Vector2(0, 0f), new Vector2(0.13f, 0.08f), tongue: false);
                Tongue(u, new Vector2(0, -0.1f), new Vector2(0.085f, 0.1f));
                break;
        }
    });

    private static void Stroke(UnitPainter u, ReadOnlySpan<Vector2> pts) => u.Curve(pts, Line, Palette.Outline);

    private static void Open(UnitPainter u, Vector2 c, Vector2 r, bool tongue)
    {
        u.Ellipse(c, r + new Vector2(O * 0.9f), Palette.Outline);
        u.Ellipse(c, r, TamselColors.Mouth);
        // An opening no taller than 0.05 each way gets no tongue. For OpenO, with r of 0.1 by
        // 0.125, the tongue is 0.072 by 0.0525 and sits 0.0625 below the centre, so it ends at
        // 0.115, just inside the lower edge.
        if (tongue && r.Y > 0.05f)
            u.Ellipse(c + new Vector2(0, -r.Y * 0.5f), new Vector2(r.X * 0.72f, r.Y * 0.42f), TamselColors.Tongue);
    }

    private static void Tongue(UnitPainter u, Vector2 c, Vector2 r)
    {
        u.Ellipse(c, r + new Vector2(O * 0.8f), Palette.Outline);
        u.Ellipse(c, r, TamselColors.Tongue);
        u.Line(c + new Vector2(0, r.Y * 0.5f), c + new Vector2(0, -r.Y * 0.2f), 0.025f, Palette.Shade(TamselColors.Tongue, 0.35f));
    }

    // A wide open laugh: flat top edge with teeth, round bottom with the tongue.
    private static void BigSmile(UnitPainter u)
    {
        Span<Vector2> pts = stackalloc Vector2[40];
        int n = 0;
        for (int i = 0; i < 20; i++)
        {
            float t = i / 19f;
            float x = -0.23f + 0.46f * t;
            pts[n++] = new Vector2(x, 0.06f - 0.025f * MathF.Sin(t * MathF.PI));
        }
        // Continues from the right corner, where the top edge stopped, down through -0.19 and back
        // to the left corner, which closes the loop. Sine is subtracted to make the arc bulge
        // downwards.
        for (int i = 0; i < 20; i++)
        {
            float a = MathF.PI * i / 19f;
            pts[n++] = new Vector2(0.23f * MathF.Cos(a), 0.06f - 0.25f * MathF.Sin(a));
        }
        u.OutlineOf(pts[..n], O * 0.9f);
        u.Poly(pts[..n], TamselColors.Mouth);
        u.Ellipse(new Vector2(0, -0.13f), new Vector2(0.12f, 0.06f), TamselColors.Tongue);
        u.Ellipse(new Vector2(0, 0.02f), new Vector2(0.15f, 0.025f), TamselColors.Teeth);
    }

    private static void Kiss(UnitPainter u)
    {
        var c = new Vector2(0, -0.02f);
        u.Ellipse(c, new Vector2(0.085f + O, 0.075f + O), Palette.Outline);
        u.Ellipse(c, new Vector2(0.085f, 0.075f), Palette.Pink);
        u.Ellipse(c + new Vector2(-0.025f, 0.025f), new Vector2(0.03f, 0.018f), Palette.Light(Palette.Pink, 0.6f));
        // The dark line across the middle comes last, on top of the pink, and parts it into two
        // lips.
        u.Line(c + new Vector2(-0.045f, 0), c + new Vector2(0.045f, 0), 0.03f, Palette.Outline);
    }
}

using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The turn-your-phone hint: a friendly phone (with a smiling screen) that the hint rocks from one
/// orientation to the other, and a thick curved arrow around it that shows the way to turn. The
/// phone is drawn upright; the landscape-to-portrait hint starts it turned on its side. No words:
/// the players cannot read yet.
/// </summary>
public static class RotatePhoneArt
{
    /// <summary>Side of the square phone picture, in pixels.</summary>
    public const int PhoneSize = 520;
    /// <summary>Side of the square arrow picture, in pixels.</summary>
    public const int ArrowSize = 900;

    /// <summary>The soft colour of the hint's full-screen card.</summary>
    public static readonly Color Card = Palette.Light(Palette.Sky, 0.55f);

    private static readonly Lazy<Sprite> s_phone = new(() => new Sprite("RotatePhone", PhoneSize, PhoneSize, DrawPhone));
    private static readonly Lazy<Sprite> s_clockwise = new(() => new Sprite("RotateArrowClockwise", ArrowSize, ArrowSize, p => DrawArrow(p, clockwise: true)));
    private static readonly Lazy<Sprite> s_anticlockwise = new(() => new Sprite("RotateArrowAnticlockwise", ArrowSize, ArrowSize, p => DrawArrow(p, clockwise: false)));

    public static Sprite Phone => s_phone.Value;

    /// <summary>The arrow turning clockwise (portrait to landscape) or the other way.</summary>
    public static Sprite Arrow(bool clockwise) => clockwise ? s_clockwise.Value : s_anticlockwise.Value;

    private static void DrawPhone(IPainter p)
    {
        var c = new Vector2(PhoneSize / 2f);
        var size = new Vector2(250, 440);
        var tl = c - size / 2;
        p.OutlinedRoundedRect(tl, size, 54, Palette.Grape, 12);
        p.RoundedRect(tl + new Vector2(22, 52), size - new Vector2(44, 116), 22, Palette.Outline);
        p.RoundedRect(tl + new Vector2(28, 58), size - new Vector2(56, 128), 18, Palette.Light(Palette.Sky, 0.25f));
        // A smiling screen, so the phone looks like a friend asking to be turned.
        var face = c + new Vector2(0, -12);
        p.Circle(face + new Vector2(-40, -24), 15, Palette.EyeDark);
        p.Circle(face + new Vector2(40, -24), 15, Palette.EyeDark);
        p.Circle(face + new Vector2(-44, -29), 5, Palette.White);
        p.Circle(face + new Vector2(36, -29), 5, Palette.White);
        Span<Vector2> smile = [face + new Vector2(-42, 22), face + new Vector2(0, 52), face + new Vector2(42, 22)];
        p.Curve(smile, 11, Palette.Outline);
        p.Ellipse(face + new Vector2(-70, 16), new Vector2(16, 10), Palette.Blush);
        p.Ellipse(face + new Vector2(70, 16), new Vector2(16, 10), Palette.Blush);
        p.RoundedRect(c + new Vector2(-34, -size.Y / 2 + 22), new Vector2(68, 12), 6, Palette.Shade(Palette.Grape, 0.4f));
        p.Circle(c + new Vector2(0, size.Y / 2 - 32), 17, Palette.Shade(Palette.Grape, 0.35f));
        p.Circle(c + new Vector2(0, size.Y / 2 - 32), 11, Palette.Light(Palette.Grape, 0.3f));
    }

    /// <summary>A thick arc over the top right (or top left) of the phone with a round-tipped head.</summary>
    private static void DrawArrow(IPainter p, bool clockwise)
    {
        var c = new Vector2(ArrowSize / 2f);
        const float R = 360f, Thick = 44f;
        const int N = 28;
        Span<Vector2> arc = stackalloc Vector2[N];
        // y is down: angles from straight up (-90 degrees) toward the right are clockwise on screen.
        float from = -150f * MathF.PI / 180f, to = -20f * MathF.PI / 180f;
        for (int i = 0; i < N; i++)
        {
            float t = from + (to - from) * i / (N - 1);
            var pt = c + new Vector2(MathF.Cos(t), MathF.Sin(t)) * R;
            arc[i] = clockwise ? pt : new Vector2(ArrowSize - pt.X, pt.Y);
        }
        p.Curve(arc, Thick + 18, Palette.Outline);
        p.Curve(arc, Thick, Palette.Coral);
        p.Curve(arc[..(N * 3 / 4)], Thick * 0.28f, Palette.Light(Palette.Coral, 0.5f).WithAlpha(0.8f));

        // The head points along the arc's last step.
        var tip = arc[N - 1];
        var dir = Vector2.Normalize(arc[N - 1] - arc[N - 3]);
        var side = new Vector2(-dir.Y, dir.X);
        var back = tip - dir * 10;
        Span<Vector2> head = [back + dir * 78, back + side * 62 - dir * 6, back - side * 62 - dir * 6];
        Shapes.OutlinedPolygon(p, head, Palette.Coral, 10);
    }
}

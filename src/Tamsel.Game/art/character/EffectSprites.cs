using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// Pictures for the character's particle effects and overlays: hearts, stars, sparkles, the sleepy
/// "Zz", soap bubbles and the flying kiss lips. Drawn in their colours (particles tint them with white
/// unless an effect gives a colour), each square so a particle's size is its width.
/// </summary>
public static class EffectSprites
{
    private const int Size = 128;

    private static Sprite Make(string name, Action<IPainter> draw) =>
        TamselArt.Get(name, () => new Sprite(name, Size, Size, draw) { pixelsPerUnit = Size });

    private static Vector2 Mid => new(Size / 2f, Size / 2f);

    public static Sprite Heart => Make("fx-heart", p =>
    {
        p.Heart(Mid + new Vector2(0, 2), 104, Palette.Berry, 7);
        p.Ellipse(Mid + new Vector2(-22, -18), new Vector2(11, 7), Palette.White.WithAlpha(0.75f));
    });

    public static Sprite PinkHeart => Make("fx-heart-pink", p =>
    {
        p.Heart(Mid + new Vector2(0, 2), 104, Palette.Pink, 7);
        p.Ellipse(Mid + new Vector2(-22, -18), new Vector2(11, 7), Palette.White.WithAlpha(0.75f));
    });

    public static Sprite Star => Make("fx-star", p =>
    {
        p.Star(Mid + new Vector2(0, 4), 56, Palette.Sun, 0.5f, 6);
        p.Circle(Mid + new Vector2(-12, -8), 6, Palette.White.WithAlpha(0.8f));
    });

    /// <summary>A four-pointed twinkle with a soft glow; white, so effects tint it.</summary>
    public static Sprite Sparkle => Make("fx-sparkle", p =>
    {
        var c = Mid;
        p.Circle(c, 30, Palette.White.WithAlpha(0.25f));
        Span<Vector2> pts = stackalloc Vector2[8];
        for (int i = 0; i < 8; i++)
        {
            float r = i % 2 == 0 ? 58f : 12f;
            float a = -MathF.PI / 2f + i * MathF.PI / 4f;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        p.Polygon(pts, Palette.White);
        p.Circle(c, 14, Palette.White);
    });

    /// <summary>A big "Z" and a small one, drawn as thick strokes (no font needed).</summary>
    public static Sprite Zz => Make("fx-zz", p =>
    {
        Z(p, new Vector2(50, 66), 62, 15);
        Z(p, new Vector2(96, 30), 34, 10);
    });

    public static Sprite Bubble => Make("fx-bubble", p =>
    {
        var c = Mid;
        p.Circle(c, 56, Palette.Sky.WithAlpha(0.28f));
        p.Ring(c, 50, 58, Palette.White.WithAlpha(0.85f));
        p.Ellipse(c + new Vector2(-20, -22), new Vector2(14, 9), Palette.White.WithAlpha(0.9f));
        p.Circle(c + new Vector2(24, 22), 5, Palette.White.WithAlpha(0.7f));
    });

    /// <summary>The flying kiss: plump pink lips.</summary>
    public static Sprite Lips => TamselArt.Get("fx-lips", () => new Sprite("fx-lips", 256, 160, p =>
    {
        var c = new Vector2(128, 84);
        Span<Vector2> top = stackalloc Vector2[32];
        Span<Vector2> bottom = stackalloc Vector2[32];
        for (int i = 0; i < 32; i++)
        {
            float t = -1f + 2f * i / 31f;
            float at = MathF.Abs(t);
            // The top lip has its two bumps; the bottom lip is one full curve.
            // The top lip rises to two bumps with a clear dip between them.
            top[i] = c + new Vector2(t * 104f, -8f - 50f * MathF.Sqrt(MathF.Max(0f, 1f - at * at)) * (0.45f + 0.55f * MathF.Abs(MathF.Sin(t * MathF.PI))));
            bottom[31 - i] = c + new Vector2(t * 104f, 6f + 52f * MathF.Sqrt(MathF.Max(0f, 1f - at * at)));
        }
        Span<Vector2> lips = stackalloc Vector2[64];
        top.CopyTo(lips);
        bottom.CopyTo(lips[32..]);
        p.OutlinedPolygon(lips, Palette.Berry, 8);
        p.Line(c + new Vector2(-96, 0), c + new Vector2(96, 0), 7, Palette.Shade(Palette.Berry, 0.45f));
        p.Ellipse(c + new Vector2(-36, 26), new Vector2(22, 9), Palette.Light(Palette.Berry, 0.55f));
    }) { pixelsPerUnit = 100f });

    private static void Z(IPainter p, Vector2 c, float size, float thick)
    {
        float h = size / 2f;
        Span<Vector2> z = [c + new Vector2(-h, -h), c + new Vector2(h, -h), c + new Vector2(-h, h), c + new Vector2(h, h)];
        for (int i = 0; i < 3; i++) p.Line(z[i], z[i + 1], thick + 10, Palette.Outline);
        for (int i = 0; i < 3; i++) p.Line(z[i], z[i + 1], thick, Palette.Lilac);
    }
}

using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The runners' pickups in the world (120 pixels a unit, the runners' scale): a golden coin with a
/// star, a glossy heart, the shield bubble with a star, the horseshoe magnet, and the bubble the
/// shield puts round the puppy.
/// </summary>
public static class PickupArt
{
    /// <summary>Pixels per world unit in both runners: 1920 x 1080 reference pixels show 16 x 9 units.</summary>
    public const float PixelsPerUnit = 120f;

    private static Sprite World(string name, int w, int h, Action<IPainter> draw, Vector2? pivot = null) =>
        RunnerUiArt.Cached("world." + name, w, h, draw, PixelsPerUnit, pivot);

    private static Vector2 V(float x, float y) => new(x, y);

    public static Sprite Coin => World("coin", 84, 84, p =>
    {
        var c = new Vector2(42);
        p.OutlinedBlob(c, new Vector2(34), Palette.Sun, 5);
        p.Ring(c, 21, 25, Palette.Shade(Palette.Sun, 0.18f));
        p.Star(c + V(0, 1), 14, Palette.Lemon, 0.5f, 0);
        p.Ellipse(c + V(-14, -17), V(7, 4), Palette.White.WithAlpha(0.75f));
    });

    /// <summary>The sparkle a pet park coin shows as it is taken.</summary>
    public static Sprite CoinSparkle => World("coinsparkle", 120, 120, p =>
    {
        var c = new Vector2(60);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2f + 0.4f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            p.Line(c + d * 30, c + d * 54, 8, Palette.Lemon);
        }
        p.Circle(c, 10, Palette.White.WithAlpha(0.8f));
    });

    public static Sprite Heart => World("heart", 110, 110, p => RunnerUiArt.GlossyHeart(p, 110, Palette.Berry));

    public static Sprite ShieldPickup => World("shield", 120, 120, p =>
    {
        var c = new Vector2(60);
        p.Circle(c, 52, Palette.Outline);
        p.Circle(c, 46, Palette.Light(Palette.Sky, 0.2f));
        p.Circle(c + V(3, 4), 38, Palette.Sky);
        Span<Vector2> shield = [c + V(0, -30), c + V(26, -20), c + V(22, 10), c + V(0, 30), c + V(-22, 10), c + V(-26, -20)];
        p.OutlinedPolygon(shield, Palette.White, 5);
        p.Star(c + V(0, -2), 12, Palette.Sun, 0.5f, 0);
        p.Ellipse(c + V(-22, -26), V(10, 6), Palette.White.WithAlpha(0.8f));
    });

    public static Sprite MagnetPickup => World("magnet", 120, 120, p =>
    {
        var c = new Vector2(60);
        p.Circle(c, 52, Palette.Outline);
        p.Circle(c, 46, Palette.Light(Palette.Lilac, 0.3f));
        DrawMagnet(p, c + V(0, 2), 0.62f);
        p.Ellipse(c + V(-22, -26), V(10, 6), Palette.White.WithAlpha(0.8f));
    });

    /// <summary>A red horseshoe magnet with white tips, opening downwards, about 110 px across at scale 1.</summary>
    internal static void DrawMagnet(IPainter p, Vector2 c, float s)
    {
        Span<Vector2> arc = stackalloc Vector2[13];
        for (int i = 0; i < arc.Length; i++)
        {
            float a = MathF.PI + i * MathF.PI / (arc.Length - 1);
            arc[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 34f * s + V(0, 4 * s);
        }
        p.Curve(arc, 40 * s, Palette.Outline);
        p.Line(arc[0], arc[0] + V(0, 36 * s), 40 * s, Palette.Outline);
        p.Line(arc[^1], arc[^1] + V(0, 36 * s), 40 * s, Palette.Outline);
        p.Curve(arc, 28 * s, Palette.Coral);
        p.Line(arc[0], arc[0] + V(0, 24 * s), 28 * s, Palette.Coral);
        p.Line(arc[^1], arc[^1] + V(0, 24 * s), 28 * s, Palette.Coral);
        p.RoundedRect(arc[0] + V(-14 * s, 24 * s), V(28 * s, 16 * s), 4 * s, Palette.White);
        p.RoundedRect(arc[^1] + V(-14 * s, 24 * s), V(28 * s, 16 * s), 4 * s, Palette.White);
    }

    /// <summary>The see-through bubble round a shielded puppy.</summary>
    public static Sprite ShieldBubble => World("shieldbubble", 260, 260, p =>
    {
        var c = new Vector2(130);
        p.Ring(c, 112, 124, Palette.Sky.WithAlpha(0.85f));
        p.Circle(c, 112, Palette.Light(Palette.Sky, 0.3f).WithAlpha(0.25f));
        p.Ellipse(c + V(-56, -62), V(30, 16), Palette.White.WithAlpha(0.7f));
        p.Circle(c + V(70, 56), 9, Palette.White.WithAlpha(0.6f));
    });

    /// <summary>A soft white bubble for the puppy's trail.</summary>
    public static Sprite Bubble => World("bubble", 40, 40, p =>
    {
        p.Ring(new Vector2(20), 14, 18, Palette.White.WithAlpha(0.85f));
        p.Circle(new Vector2(15, 14), 4, Palette.White);
    });

    /// <summary>A puff of dust behind a wheel.</summary>
    public static Sprite Dust => World("dust", 48, 48, p => p.Circle(new Vector2(24), 20, Palette.Cream.WithAlpha(0.85f)));
}

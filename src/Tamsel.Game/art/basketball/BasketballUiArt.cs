using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art.Basketball;

/// <summary>
/// The court's interface drawings in the house's style: the praise ribbons of a streak, the score
/// plate, a trophy for the best score, the refill clock and the candy price tag.
/// </summary>
public static class BasketballUiArt
{
    public const int RibbonW = 640, RibbonH = 230;
    public const int PlateW = 380, PlateH = 190;

    private static readonly SpriteCache _cache = new("basketui.");

    private static Sprite Cached(string name, int w, int h, Action<IPainter> draw) => _cache.Get(name, w, h, draw);

    /// <summary>The three praise ribbons, for multipliers 2-3, 4 and 5.</summary>
    public static Sprite[] Ribbons =>
    [
        Ribbon("nice", "Nice!", Palette.Sun),
        Ribbon("great", "Great!", Palette.Coral),
        Ribbon("super", "Super!", Palette.Grape),
    ];

    private static Sprite Ribbon(string name, string word, Color colour) => Cached("ribbon." + name, RibbonW, RibbonH, p =>
    {
        var c = new Vector2(RibbonW / 2f, RibbonH / 2f);
        p.SoftShadow(new Vector2(RibbonW / 2f, RibbonH - 18), new Vector2(250, 14));
        // Tails behind, then the band with an outline and a shine, then the word.
        Span<Vector2> left = [new(20, 70), new(150, 70), new(150, 170), new(20, 170), new(60, 120)];
        Span<Vector2> right = [new(RibbonW - 20, 70), new(RibbonW - 150, 70), new(RibbonW - 150, 170), new(RibbonW - 20, 170), new(RibbonW - 60, 120)];
        p.OutlinedPolygon(left, Palette.Shade(colour, 0.25f), 8);
        p.OutlinedPolygon(right, Palette.Shade(colour, 0.25f), 8);
        p.OutlinedRoundedRect(new Vector2(90, 40), new Vector2(RibbonW - 180, 120), 50, colour, 9);
        p.Ellipse(c + new Vector2(-150, -50), new Vector2(60, 10), Palette.White.WithAlpha(0.5f));
        p.Text(word, c + new Vector2(3, -15), 92, Palette.Outline);
        p.Text(word, c + new Vector2(0, -19), 92, Palette.White);
        p.Star(new Vector2(70, 34), 26, Palette.Lemon, 0.5f, 5);
        p.Star(new Vector2(RibbonW - 70, 196), 22, Palette.Lemon, 0.5f, 5);
    });

    /// <summary>The score plate: a big cream board with an outline and a row of bright dots.</summary>
    public static Sprite ScorePlate => Cached("plate", PlateW, PlateH, p =>
    {
        p.SoftShadow(new Vector2(PlateW / 2f, PlateH - 14), new Vector2(150, 12));
        p.OutlinedRoundedRect(new Vector2(14, 14), new Vector2(PlateW - 28, PlateH - 40), 54, Palette.Cream, 9);
        for (int i = 0; i < 5; i++) p.Circle(new Vector2(110 + i * 40, 34), 7, Palette.Bright[i * 2 % Palette.Bright.Length]);
    });

    public static Sprite Trophy => Cached("trophy", 96, 96, p =>
    {
        Span<Vector2> cup = [new(22, 18), new(74, 18), new(68, 52), new(48, 62), new(28, 52)];
        p.Ring(new Vector2(22, 34), 8, 16, Palette.Outline);
        p.Ring(new Vector2(74, 34), 8, 16, Palette.Outline);
        p.Ring(new Vector2(22, 34), 10, 14, Palette.Sun);
        p.Ring(new Vector2(74, 34), 10, 14, Palette.Sun);
        p.OutlinedPolygon(cup, Palette.Sun, 6);
        p.OutlinedRoundedRect(new Vector2(40, 62), new Vector2(16, 12), 3, Palette.Sun, 5);
        p.OutlinedRoundedRect(new Vector2(28, 74), new Vector2(40, 12), 5, Palette.Shade(Palette.Sun, 0.2f), 5);
        p.Ellipse(new Vector2(36, 30), new Vector2(6, 9), Palette.White.WithAlpha(0.7f));
    });

    /// <summary>The refill clock: a round friendly alarm clock.</summary>
    public static Sprite Clock => Cached("clock", 200, 200, p =>
    {
        var c = new Vector2(100, 108);
        p.SoftShadow(new Vector2(100, 188), new Vector2(64, 10));
        p.OutlinedBlob(c + new Vector2(-52, -62), new Vector2(22), Palette.Coral, 7);
        p.OutlinedBlob(c + new Vector2(52, -62), new Vector2(22), Palette.Coral, 7);
        p.OutlinedBlob(c, new Vector2(72), Palette.Coral, 8);
        p.Circle(c, 56, Palette.Cream);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            p.Circle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 44, i % 3 == 0 ? 5 : 3, Palette.Outline);
        }
        p.Line(c, c + new Vector2(0, -34), 8, Palette.Outline);
        p.Line(c, c + new Vector2(24, 8), 8, Palette.Outline);
        p.Circle(c, 8, Palette.Outline);
        p.Ellipse(c + new Vector2(-30, -40), new Vector2(12, 7), Palette.White.WithAlpha(0.6f));
    });

    /// <summary>The pause button: a round badge in the house's style with two white bars.</summary>
    public static Sprite PauseButton => Cached("pause", HouseUiArt.BadgeSize, HouseUiArt.BadgeSize, p =>
    {
        var c = HouseUiArt.PaintBadgeBlob(p, Palette.Sky);
        for (int side = -1; side <= 1; side += 2)
        {
            var tl = c + new Vector2(side * 26 - 15, -42);
            p.RoundedRect(tl - new Vector2(7), new Vector2(44, 98), 18, Palette.Outline);
            p.RoundedRect(tl, new Vector2(30, 84), 12, Palette.White);
        }
    });

    /// <summary>A price tag under a refill button: a cream pill.</summary>
    public static Sprite Tag => Cached("tag", 200, 90, p =>
        p.OutlinedRoundedRect(new Vector2(10, 10), new Vector2(180, 64), 32, Palette.Cream, 7));

    /// <summary>The power gauge beside the ball: a tall rounded track.</summary>
    public static Sprite PowerTrack => Cached("powertrack", 90, 520, p =>
    {
        p.OutlinedRoundedRect(new Vector2(12, 12), new Vector2(66, 490), 33, Palette.Shade(Palette.Cream, 0.1f), 8);
        p.Ellipse(new Vector2(34, 60), new Vector2(8, 26), Palette.White.WithAlpha(0.6f));
    });
}

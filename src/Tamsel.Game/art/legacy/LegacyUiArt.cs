/*
 * Paints the phone, its app badges and other interface pictures, and keeps them for reuse. The app
 * properties go through Badge, which paints a common round base and then lets the caller's glyph
 * delegate draw on it; Badge and the remaining pictures go through Cached, which stores one sprite
 * per key behind a lock. Keys are plain names, and Arrow has two, one per direction. Later shapes
 * cover earlier ones, and several glyphs rely on that by repeating the badge's colour to look cut
 * out.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The older house's own interface pictures, drawn in the house's style (thick soft outline, flat fill
/// with a shine, soft shadow): the phone, its app badges, the switches, the hand hint and the stars.
/// Buttons, cards, coins and need gauges come from <see cref="HouseUiArt"/>.
/// </summary>
public static class LegacyUiArt
{
    private static readonly Dictionary<string, Sprite> _cache = new();
    private static readonly object _gate = new();
    private static readonly Color Ink = Palette.Outline;
    public const int BadgeSize = 200;

    private static Sprite Cached(string name, int w, int h, Action<IPainter> draw)
    {
        lock (_gate)
        {
            // Size and delegate matter only on a miss, so a reused name would return the earlier
            // picture.
            if (!_cache.TryGetValue(name, out var s)) _cache[name] = s = new Sprite("legacyui." + name, w, h, draw);
            return s;
        }
    }

    /// <summary>A round badge of <paramref name="colour"/> with a glyph drawn around its centre.</summary>
    private static Sprite Badge(string name, Color colour, Action<IPainter, Vector2> glyph)
        => Cached(name, BadgeSize, BadgeSize, p =>
        {
            // Sits at (100, 96), 4 px above the middle, which leaves room for the shadow below.
            // Glyph offsets are measured from here, and the disc around it has a radius of 82.
            var c = new Vector2(BadgeSize / 2f, BadgeSize / 2f - 4);
            p.SoftShadow(new Vector2(BadgeSize / 2f, BadgeSize - 14), new Vector2(78, 12));
            p.OutlinedBlob(c, new Vector2(BadgeSize / 2f - 18), colour, 9);
            p.Ellipse(c + new Vector2(-44, -52), new Vector2(20, 12), Palette.White.WithAlpha(0.55f));
            glyph(p, c);
        });

    public static Sprite DressUpApp => Badge("dressup", Palette.Pink, (p, c) =>
    {
        // Ten points walked once round the shirt, from the left of the neck to the left sleeve;
        // their order is the outline, so it matters.
        Span<Vector2> shirt = stackalloc Vector2[]
        {
            c + new Vector2(-22, -42), c + new Vector2(22, -42), c + new Vector2(52, -22), c + new Vector2(38, 0),
            c + new Vector2(26, -8), c + new Vector2(26, 44), c + new Vector2(-26, 44), c + new Vector2(-26, -8),
            c + new Vector2(-38, 0), c + new Vector2(-52, -22),
        };
        p.Polygon(shirt, Palette.White);
        // In the badge's own pink, this overlaps the shirt's top edge and reads as the neck
        // opening; a new badge colour has to be repeated here.
        p.Circle(c + new Vector2(0, -40), 12, Palette.Pink);
    });

    public static Sprite ShopApp => Badge("shop", Palette.Sun, (p, c) =>
    {
        p.OutlinedBlob(c + new Vector2(0, 10), new Vector2(42, 38), Palette.White, 6, Ink);
        p.Ellipse(c + new Vector2(0, -30), new Vector2(18, 10), Palette.White);
        p.Text("$", c + new Vector2(0, 12), 48, Palette.Sun);
    });

    public static Sprite DeliveryApp => Badge("delivery", Palette.Coral, (p, c) =>
    {
        p.OutlinedRoundedRect(c + new Vector2(-44, -30), new Vector2(88, 70), 10, Palette.White, 6, Ink);
        // Runs the box's full height, as -30 + 70 = 40, in the badge's colour so that it parts the
        // white into two halves.
        p.Line(c + new Vector2(0, -30), c + new Vector2(0, 40), 8, Palette.Coral);
    });

    public static Sprite DecorationApp => Badge("decoration", Palette.Grape, (p, c) =>
    {
        p.OutlinedRoundedRect(c + new Vector2(-44, -42), new Vector2(88, 34), 12, Palette.White, 6, Ink);
        // Starts at the lower edge of the bar above, since -42 + 34 = -8.
        p.Line(c + new Vector2(0, -8), c + new Vector2(0, 44), 10, Palette.White);
    });

    public static Sprite MiniGamesApp => Badge("minigames", Palette.Grass, (p, c) =>
    {
        p.OutlinedRoundedRect(c + new Vector2(-54, -26), new Vector2(108, 56), 26, Palette.White, 6, Ink);
        // Crosses the next line at (-24, 2) to form a plus in the badge's green.
        p.Line(c + new Vector2(-34, 2), c + new Vector2(-14, 2), 8, Palette.Grass);
        p.Line(c + new Vector2(-24, -8), c + new Vector2(-24, 12), 8, Palette.Grass);
        p.Circle(c + new Vector2(22, -2), 7, Palette.Coral);
        p.Circle(c + new Vector2(36, 10), 7, Palette.Sky);
    });

    public static Sprite CalendarApp => Badge("calendar", Palette.Sky, (p, c) =>
    {
        p.OutlinedRoundedRect(c + new Vector2(-42, -38), new Vector2(84, 80), 12, Palette.White, 6, Ink);
        p.RoundedRect(c + new Vector2(-42, -38), new Vector2(84, 22), 10, Palette.Coral);
        p.Text("7", c + new Vector2(0, 16), 46, Ink);
    });

    /// <summary>The phone's body: a rounded slab with its screen cut out in a lighter tone.</summary>
    public static Sprite PhoneBody => Cached("phone", 760, 1280, p =>
    {
        p.SoftShadow(new Vector2(380, 1262), new Vector2(320, 16));
        p.OutlinedRoundedRect(new Vector2(12, 12), new Vector2(736, 1240), 96, Palette.Grape, 12, Ink);
        // The opening is 656 by 1060 px. LockScreen's canvas, 640 by 1040, is 16 px narrower and
        // 20 px shorter, so it fits inside at the same scale.
        p.RoundedRect(new Vector2(52, 110), new Vector2(656, 1060), 40, Palette.Cream);
        p.RoundedRect(new Vector2(300, 48), new Vector2(160, 28), 14, Palette.Outline.WithAlpha(0.5f));
        p.Ellipse(new Vector2(150, 60), new Vector2(50, 18), Palette.White.WithAlpha(0.35f));
    });

    /// <summary>The small phone the house shows to open the phone.</summary>
    public static Sprite PhoneIcon => Cached("phoneicon", 200, 200, p =>
    {
        p.SoftShadow(new Vector2(100, 186), new Vector2(60, 10));
        p.OutlinedRoundedRect(new Vector2(50, 16), new Vector2(100, 164), 24, Palette.Grape, 8, Ink);
        p.RoundedRect(new Vector2(62, 38), new Vector2(76, 116), 10, Palette.Sky);
        p.Circle(new Vector2(100, 96), 16, Palette.White.WithAlpha(0.8f));
    });

    /// <summary>The lock screen: a sky gradient with a padlock and an up arrow.</summary>
    public static Sprite LockScreen => Cached("lockscreen", 640, 1040, p =>
    {
        p.RoundedRect(new Vector2(0, 0), new Vector2(640, 1040), 40, Palette.Sky);
        // The change of tone is a hard step: this flat panel starts at y 600 over the first one.
        p.RoundedRect(new Vector2(0, 600), new Vector2(640, 440), 40, Palette.SkyDeep);
        p.OutlinedRoundedRect(new Vector2(250, 300), new Vector2(140, 120), 20, Palette.Sun, 8, Ink);
        // Centred on the top edge of the padlock's body, y 300, so the upper half stands clear as
        // the shackle.
        p.Ring(new Vector2(320, 300), 34, 52, Ink);
        Span<Vector2> arrow = stackalloc Vector2[] { new(320, 640), new(380, 720), new(340, 720), new(340, 800), new(300, 800), new(300, 720), new(260, 720) };
        p.Polygon(arrow, Palette.White);
    });

    /// <summary>
    /// A corner radius of 54 is half the 108 px height, which gives fully round ends; the 88 px
    /// disc of SwitchKnob leaves 10 px above and below.
    /// </summary>
    public static Sprite SwitchTrack => Cached("switchtrack", 240, 120, p => p.OutlinedRoundedRect(new Vector2(6, 6), new Vector2(228, 108), 54, Palette.Cream, 7, Ink));

    public static Sprite SwitchKnob => Cached("switchknob", 110, 110, p => p.OutlinedBlob(new Vector2(55, 55), new Vector2(44, 44), Palette.White, 7, Ink));

    public static Sprite Star => Cached("star", 160, 160, p =>
    {
        Span<Vector2> pts = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up and turns 36 degrees a step, with even points at radius 70 and
            // odd ones at 32. So i = 0 is the top tip at (80, 14) and i = 5 the notch at the
            // bottom, (80, 116).
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float r = i % 2 == 0 ? 70 : 32;
            pts[i] = new Vector2(80 + r * MathF.Cos(a), 84 + r * MathF.Sin(a));
        }
        p.Polygon(pts, Palette.Sun);
    });

    /// <summary>A pointing hand for the hints: a round palm with one finger up.</summary>
    public static Sprite HintHand => Cached("hinthand", 140, 180, p =>
    {
        p.OutlinedRoundedRect(new Vector2(52, 10), new Vector2(36, 90), 18, Palette.White, 6, Ink);
        // Painted after the finger to hide its lower end: the palm starts at y 76 and the finger
        // runs to 100.
        p.OutlinedBlob(new Vector2(70, 120), new Vector2(50, 44), Palette.White, 6, Ink);
    });

    public static Sprite Arrow(bool right) => Cached(right ? "arrowr" : "arrowl", 160, 160, p =>
    {
        p.SoftShadow(new Vector2(80, 148), new Vector2(56, 10));
        p.OutlinedBlob(new Vector2(80, 76), new Vector2(62, 62), Palette.Lilac, 8, Ink);
        // Mirrors the triangle about x 80: its tip is at 110 for right and at 50 for left.
        float s = right ? 1 : -1;
        Span<Vector2> tri = stackalloc Vector2[] { new(80 + s * 30, 76), new(80 - s * 18, 46), new(80 - s * 18, 106) };
        p.Polygon(tri, Palette.White);
    });
}

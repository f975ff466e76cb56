/*
 * Paints the phone, delivery shop and kitchen pictures in code and hands them out as shared
 * sprites. A property or factory method names its picture and passes a paint routine to Cached,
 * which builds the sprite on the first request and returns that same instance afterwards; several
 * badges go through HouseUiArt.Badge instead. Paint routines work in canvas pixels with y growing
 * downward, and later calls cover earlier ones, so shadows and outlines come first. The cache and
 * its lock are the shared mutable state, and nothing here removes an entry.
 */
using System.Numerics;
using Tamsel.Engine;
using G = Tamsel.Art.HouseUiGlyphs;
using P = Tamsel.Art.ProgressionGlyphs;

namespace Tamsel.Art;

/// <summary>
/// The phone and the kitchen's interface in the house style: a chunky toy phone with a soft lilac case,
/// its screens (home, lock screen with its swipe hint), the app badges, the delivery shop's product cards,
/// tabs and basket, and the kitchen plate with its arrows and add-food badge. Drawn once, shared.
/// </summary>
public static class PhoneArt
{
    /// <summary>
    /// The case is 100 pixels wider and 210 taller than the screen, so a centred screen leaves 50
    /// pixels at each side. Body derives its main outlines from these two numbers.
    /// </summary>
    public const int PhoneW = 1000, PhoneH = 1660;
    /// <summary>The screen inside the case.</summary>
    public const int ScreenW = 900, ScreenH = 1450;
    /// <summary>
    /// Cell derives the card and its shadow from these, but its colour band stays 190 pixels tall,
    /// so a larger CellH only lengthens the cream part below.
    /// </summary>
    public const int CellW = 270, CellH = 380;
    public static readonly Color Case = Color.Hex("#B9A2F2");
    public static readonly Color ScreenTop = Color.Hex("#BDE7FF");
    public static readonly Color ScreenBottom = Color.Hex("#FFF4E6");

    /// <summary>
    /// Keyed by the short name without the "phone." prefix, compared ordinally, so a difference in
    /// letter case makes a separate entry. Read and write it only while holding _gate.
    /// </summary>
    private static readonly Dictionary<string, Lazy<Sprite>> _cache = new(StringComparer.Ordinal);
    private static readonly object _gate = new();

    /// <summary>
    /// The name alone decides what comes back: on a hit, the size, paint routine and ppu of the new
    /// call are ignored. Anything that changes the picture must therefore change the name too.
    /// </summary>
    private static Sprite Cached(string name, int w, int h, Action<IPainter> draw, float ppu = 100f)
    {
        // The lock also spans s.Value, so two threads asking for a new name cannot both construct
        // it; the second waits and gets the finished instance.
        lock (_gate)
        {
            if (!_cache.TryGetValue(name, out var s))
            {
                // Lazy runs this factory on the first Value read. If it throws, Lazy keeps the
                // exception and rethrows it on later requests for the same name, because the entry
                // stays in the dictionary.
                s = new Lazy<Sprite>(() => new Sprite("phone." + name, w, h, draw) { pixelsPerUnit = ppu });
                _cache.Add(name, s);
            }
            return s.Value;
        }
    }

    /// <summary>The phone's case: thick outline, a darker rim, a gloss streak, the speaker and the home dot.</summary>
    public static Sprite Body => Cached("body", PhoneW, PhoneH, p =>
    {
        // The outline below ends at y 1624 of 1660, which leaves 36 pixels at the bottom for this
        // shadow to show.
        p.SoftShadow(new Vector2(PhoneW / 2f, PhoneH - 24), new Vector2(PhoneW * 0.4f, 20));
        p.RoundedRect(new Vector2(12, 12), new Vector2(PhoneW - 24, PhoneH - 48), 120, Palette.Outline);
        p.RoundedRect(new Vector2(24, 24), new Vector2(PhoneW - 48, PhoneH - 72), 108, Palette.Shade(Case, 0.16f));
        // Same corner and width as the shaded shape before it but 20 pixels shorter, so the darker
        // tone survives as a lip along the bottom edge.
        p.RoundedRect(new Vector2(24, 24), new Vector2(PhoneW - 48, PhoneH - 92), 108, Case);
        p.Ellipse(new Vector2(150, 110), new Vector2(60, 22), Palette.White.WithAlpha(0.5f));
        // The speaker spans y 56 to 78, so its middle is y 67, the height at which the dot beside
        // it is centred.
        p.RoundedRect(new Vector2(PhoneW / 2f - 80, 56), new Vector2(160, 22), 11, Palette.Outline.WithAlpha(0.75f));
        p.Circle(new Vector2(PhoneW / 2f + 130, 67), 12, Palette.Outline.WithAlpha(0.75f));
    });

    /// <summary>The screen: sky blue fading to cream, with soft bubbles.</summary>
    public static Sprite Screen => Cached("screen", ScreenW, ScreenH, p =>
    {
        int bands = 24;
        for (int i = 0; i < bands; i++)
        {
            // Dividing by bands - 1 makes the last band land exactly on t = 1 and show the pure
            // end colour; with 24 bands, i = 12 gives about 0.52.
            float t = i / (float)(bands - 1);
            var c = Lerp(ScreenTop, ScreenBottom, t);
            // A band is about 60.4 pixels high. The extra 2 pixels run under the next band, so
            // rounding cannot leave a see-through seam between them.
            p.RoundedRect(new Vector2(0, i * ScreenH / (float)bands), new Vector2(ScreenW, ScreenH / (float)bands + 2), 0.5f, c);
        }
        // The remainder is taken before the offset is added, which scatters the bubbles the same
        // way each time. The last one, i = 8, sits at 856, 1328 with radius 38 and ends 6 pixels
        // inside the right edge.
        for (int i = 0; i < 9; i++)
            p.Circle(new Vector2(80 + i * 97 % ScreenW, 120 + i * 151 % (ScreenH - 200)), 18 + i % 3 * 10, Palette.White.WithAlpha(0.35f));
    });

    /// <summary>The lock screen: a sunny wallpaper with a big padlock, hearts and stars.</summary>
    public static Sprite LockWallpaper => Cached("lock", ScreenW, ScreenH, p =>
    {
        int bands = 24;
        for (int i = 0; i < bands; i++)
        {
            float t = i / (float)(bands - 1);
            var c = Lerp(Color.Hex("#FFC3DE"), Color.Hex("#C9B5FF"), t);
            p.RoundedRect(new Vector2(0, i * ScreenH / (float)bands), new Vector2(ScreenW, ScreenH / (float)bands + 2), 0.5f, c);
        }
        // Here the remainders do wrap: i = 5 gives 865 % 800 = 65, so x returns to 135, while i =
        // 7 gives 1477 % 1290 = 187 and y 277.
        for (int i = 0; i < 10; i++)
            p.Star(new Vector2(70 + i * 173 % (ScreenW - 100), 90 + i * 211 % (ScreenH - 160)), 16 + i % 3 * 8, Palette.White.WithAlpha(0.7f), 0.45f, 5);
        // The padlock's parts are offsets from this point, so moving it moves the whole lock with
        // its shadow.
        var c0 = new Vector2(ScreenW / 2f, 560);
        p.SoftShadow(c0 + new Vector2(0, 190), new Vector2(150, 18));
        // The padlock: a ring shackle over a round body with a keyhole.
        p.Ring(c0 + new Vector2(0, -90), 70, 108, Palette.Outline);
        // Lies inside the 70 to 108 ring and leaves a 10-pixel outline on both edges. The body
        // painted next starts 50 pixels below the ring's centre and hides its lower part, which
        // turns the ring into a shackle.
        p.Ring(c0 + new Vector2(0, -90), 80, 98, Palette.Shade(Palette.Sun, 0.2f));
        p.OutlinedRoundedRect(c0 + new Vector2(-150, -40), new Vector2(300, 230), 60, Palette.Sun, 10);
        p.Ellipse(c0 + new Vector2(-80, 0), new Vector2(30, 16), Palette.White.WithAlpha(0.6f));
        p.Circle(c0 + new Vector2(0, 60), 28, Palette.Outline);
        // Starts inside the circle above it, so the two dark shapes merge into one keyhole.
        p.RoundedRect(c0 + new Vector2(-11, 66), new Vector2(22, 60), 10, Palette.Outline);
        p.Heart(new Vector2(160, 1020), 40, Palette.Berry);
        p.Heart(new Vector2(ScreenW - 170, 980), 52, Palette.Coral);
    });

    /// <summary>The swipe hint: three chevrons pointing up.</summary>
    public static Sprite SwipeHint => Cached("swipe", 220, 260, p =>
    {
        // Runs from the bottom chevron to the top one: y is 200, 130, 60 and the white grows
        // stronger, 0.55, 0.75, 0.95, which leads the eye upward.
        for (int i = 0; i < 3; i++)
        {
            float y = 200 - i * 70;
            var a = new Vector2(30, y + 30);
            var b = new Vector2(110, y - 40);
            var c = new Vector2(190, y + 30);
            var col = Palette.White.WithAlpha(0.55f + i * 0.2f);
            // Both dark strokes go down before either light one; otherwise the second dark stroke
            // would cut across the light tip. Widths 34 and 20 leave 7 pixels of outline on each
            // side.
            p.Line(a, b, 34, Palette.Outline);
            p.Line(b, c, 34, Palette.Outline);
            p.Line(a, b, 20, col);
            p.Line(b, c, 20, col);
        }
    });

    // ---- app badges --------------------------------------------------------------------------

    public static Sprite MinigamesApp => HouseUiArt.Badge("app.minigames", Palette.Grass, G.Ball, G.BallDetails);
    public static Sprite SettingsApp => HouseUiArt.Badge("app.settings", Color.Hex("#9D86E8"), G.Gear, G.GearDetails);
    public static Sprite CalendarApp => HouseUiArt.Badge("app.calendar", Palette.Coral, P.Calendar, P.CalendarDetails);
    public static Sprite DeliveryApp => HouseUiArt.Badge("app.delivery", Color.Hex("#FF8A65"), G.Apple);
    public static Sprite DressUpApp => HouseUiArt.Badge("app.dressup", Palette.Bubblegum, P.Heart);
    public static Sprite DecorationApp => HouseUiArt.Badge("app.decoration", Color.Hex("#5DB8EB"), G.PaintPalette, G.PaintPaletteDetails);
    public static Sprite AboutApp => HouseUiArt.Badge("app.about", Palette.Sun, P.Star);
    /// <summary>
    /// Uses Case and ScreenTop for the miniature, so recolouring the big phone recolours this icon
    /// as well.
    /// </summary>
    public static Sprite PhoneIcon => Cached("icon", 220, 220, p =>
    {
        var c = new Vector2(110, 106);
        p.SoftShadow(new Vector2(110, 206), new Vector2(70, 11));
        p.OutlinedBlob(c, new Vector2(92), Color.Hex("#9D86E8"), 9);
        p.Ellipse(c + new Vector2(-40, -48), new Vector2(18, 11), Palette.White.WithAlpha(0.55f));
        p.OutlinedRoundedRect(c + new Vector2(-38, -58), new Vector2(76, 120), 16, Case, 7);
        p.RoundedRect(c + new Vector2(-26, -44), new Vector2(52, 80), 8, ScreenTop);
        p.Circle(c + new Vector2(0, 50), 6, Palette.Outline);
    });

    /// <summary>A plain round badge of <paramref name="colour"/> for a picture on top (the shop's tabs, the minigames).</summary>
    public static Sprite PlainBadge(string name, Color colour) => Cached("badge." + name, 220, 220, p =>
    {
        var c = new Vector2(110, 106);
        p.SoftShadow(new Vector2(110, 206), new Vector2(70, 11));
        // The colour is not part of the cache key, so the first colour requested under a name is
        // the one kept. Use a distinct name for each colour; Tile and Cell follow the same rule.
        p.OutlinedBlob(c, new Vector2(92), colour, 9);
        p.Ellipse(c + new Vector2(-40, -48), new Vector2(18, 11), Palette.White.WithAlpha(0.55f));
    });

    /// <summary>The ring around the chosen tab.</summary>
    public static Sprite TabRing => Cached("tabring", 200, 200, p =>
    {
        p.Ring(new Vector2(100), 84, 98, Palette.Outline);
        // Narrower than the dark ring by 3 pixels on each edge. The middle stays unpainted, so the
        // tab under the ring remains visible.
        p.Ring(new Vector2(100), 87, 95, Palette.Sun);
    });

    /// <summary>A wide pill button of <paramref name="colour"/> (the minigames' cards).</summary>
    public static Sprite Tile(string name, Color colour) => Cached("tile." + name, 400, 300, p =>
    {
        p.SoftShadow(new Vector2(200, 282), new Vector2(150, 12));
        p.OutlinedRoundedRect(new Vector2(14, 14), new Vector2(372, 256), 56, colour, 9);
        p.RoundedRect(new Vector2(24, 196), new Vector2(352, 64), 40, Palette.Shade(colour, 0.12f));
        p.Ellipse(new Vector2(80, 54), new Vector2(34, 14), Palette.White.WithAlpha(0.5f));
    });

    // ---- delivery ------------------------------------------------------------------------------

    /// <summary>A product card: cream with a rounded band of the category's colour behind the picture.</summary>
    public static Sprite Cell(string name, Color band) => Cached("cell." + name, CellW, CellH, p =>
    {
        p.SoftShadow(new Vector2(CellW / 2f, CellH - 14), new Vector2(100, 10));
        p.OutlinedRoundedRect(new Vector2(10, 10), new Vector2(CellW - 20, CellH - 34), 44, Palette.Cream, 8);
        // At 0.55 alpha the cream card shows through, so the band looks paler than the colour
        // passed in.
        p.RoundedRect(new Vector2(26, 26), new Vector2(CellW - 52, 190), 34, band.WithAlpha(0.55f));
        p.Ellipse(new Vector2(70, 48), new Vector2(24, 10), Palette.White.WithAlpha(0.6f));
    });

    /// <summary>The price pill on a card.</summary>
    public static Sprite PricePill => Cached("price", 200, 76, p =>
    {
        // The radius of 31 is half the height of 62, which makes the ends full half circles;
        // change both together.
        p.OutlinedRoundedRect(new Vector2(6, 6), new Vector2(188, 62), 31, Palette.White, 6);
    });

    /// <summary>The get button: a green badge with a shopping cart.</summary>
    public static Sprite GetButton => Cached("get", 220, 220, p =>
    {
        var c = new Vector2(110, 106);
        p.SoftShadow(new Vector2(110, 206), new Vector2(70, 11));
        p.OutlinedBlob(c, new Vector2(92), Palette.Grass, 9);
        p.Ellipse(c + new Vector2(-40, -48), new Vector2(18, 11), Palette.White.WithAlpha(0.55f));
        // The corners go round the shape in order. Swapping two would make the edges cross and
        // fold the cart into a bow tie.
        Span<Vector2> cart = [c + new Vector2(-52, -30), c + new Vector2(52, -30), c + new Vector2(38, 22), c + new Vector2(-38, 22)];
        p.OutlinedPolygon(cart, Palette.White, 8);
        p.Line(c + new Vector2(-52, -30), c + new Vector2(-66, -48), 10, Palette.Outline);
        p.Circle(c + new Vector2(-24, 44), 12, Palette.Outline);
        p.Circle(c + new Vector2(24, 44), 12, Palette.Outline);
    });

    /// <summary>The shop's basket: a woven basket with a handle.</summary>
    public static Sprite Basket => Cached("basket", 300, 230, p =>
    {
        p.SoftShadow(new Vector2(150, 214), new Vector2(110, 12));
        // A full ring, of which the upper arc serves as the handle; the body and rim painted later
        // cover it below the rim line.
        p.Ring(new Vector2(150, 110), 80, 100, Palette.Outline);
        p.Ring(new Vector2(150, 110), 86, 94, Color.Hex("#E0A35C"));
        Span<Vector2> body = [new(30, 100), new(270, 100), new(240, 200), new(60, 200)];
        p.OutlinedPolygon(body, Color.Hex("#F2B96B"), 9);
        // The slats are 40 pixels apart at the top but 35 at the bottom, so they lean inward with
        // the tapering sides.
        for (int i = 0; i < 5; i++) p.Line(new Vector2(70 + i * 40, 112), new Vector2(80 + i * 35, 190), 6, Color.Hex("#C98A44"));
        p.Line(new Vector2(45, 140), new Vector2(255, 140), 6, Color.Hex("#C98A44"));
        // Painted last: it reaches down to y 118 and hides the slats' upper ends, which start at y
        // 112.
        p.OutlinedRoundedRect(new Vector2(20, 88), new Vector2(260, 30), 14, Color.Hex("#E0A35C"), 8);
    });

    // ---- kitchen -------------------------------------------------------------------------------

    /// <summary>The plate on the kitchen table, a world sprite (1.9 units wide).</summary>
    public static Sprite Plate => Cached("plate", 380, 150, p =>
    {
        // At the 240 pixels per unit passed below, 380 by 150 pixels come to about 1.58 by 0.63
        // world units.
        p.SoftShadow(new Vector2(190, 126), new Vector2(170, 16));
        p.OutlinedBlob(new Vector2(190, 78), new Vector2(174, 56), Palette.White, 8);
        p.Ellipse(new Vector2(190, 76), new Vector2(124, 36), Palette.Shade(Palette.White, 0.07f));
        p.Ellipse(new Vector2(190, 72), new Vector2(112, 30), Color.Hex("#EAF6FF"));
        p.Ellipse(new Vector2(110, 52), new Vector2(24, 8), Palette.White);
    }, 240f);

    /// <summary>The thought bubble beside the character with a food in it (world sprite).</summary>
    public static Sprite ThoughtBubble => Cached("thought", 260, 250, p =>
    {
        // The two smaller puffs trail to the lower left, so the bubble reads as belonging to
        // someone on that side. At 200 pixels per unit it measures 1.3 by 1.25 units.
        p.OutlinedBlob(new Vector2(140, 110), new Vector2(110, 96), Palette.White, 8);
        p.OutlinedBlob(new Vector2(36, 214), new Vector2(18, 16), Palette.White, 6);
        p.OutlinedBlob(new Vector2(66, 186), new Vector2(12, 11), Palette.White, 5);
        p.Ellipse(new Vector2(96, 52), new Vector2(26, 12), Palette.Cream);
    }, 200f);

    /// <summary>The plate's count bubble.</summary>
    public static Sprite CountBubble => Cached("count", 120, 120, p => p.OutlinedBlob(new Vector2(60, 58), new Vector2(48), Palette.Coral, 7));

    /// <summary>The empty plate's sign: a question mark in a cloud.</summary>
    public static Sprite EmptySign => Cached("empty", 200, 170, p =>
    {
        p.OutlinedBlob(new Vector2(100, 84), new Vector2(86, 66), Palette.White, 8);
        p.OutlinedText("?", new Vector2(100, 86), 110, Palette.Coral, 8);
    });

    public static Sprite ArrowLeft => HouseUiArt.Badge("arrow.left", Color.Hex("#FFC94D"), G.Back);
    public static Sprite ArrowRight => Cached("arrow.right", HouseUiArt.BadgeSize, HouseUiArt.BadgeSize, p =>
    {
        // The canvas, blob and shadow follow BadgeSize, while the gloss and triangle use fixed
        // offsets and would need adjusting by hand if that size changed.
        int s = HouseUiArt.BadgeSize;
        // Raised 4 pixels from the middle: with the radius of s / 2 - 18 this leaves 14 pixels
        // above the blob and 22 below, where the shadow shows.
        var c = new Vector2(s / 2f, s / 2f - 4);
        p.SoftShadow(new Vector2(s / 2f, s - 14), new Vector2(78, 12));
        p.OutlinedBlob(c, new Vector2(s / 2f - 18), Color.Hex("#FFC94D"), 9);
        p.Ellipse(c + new Vector2(-44, -52), new Vector2(20, 12), Palette.White.WithAlpha(0.55f));
        Span<Vector2> tri = [c + new Vector2(-30, -46), c + new Vector2(42, 0), c + new Vector2(-30, 46)];
        p.OutlinedPolygon(tri, Palette.White, 9);
    });

    /// <summary>The add-food badge: a plus over an apple.</summary>
    public static Sprite AddFood => HouseUiArt.Badge("addfood", Palette.Grass, G.Apple, (p, c) =>
    {
        // The plus's two bars are both centred on this blob's centre, 48 right and 48 up from c,
        // so the three offsets have to move together.
        p.OutlinedBlob(c + new Vector2(48, -48), new Vector2(30), Palette.Sun, 6);
        p.RoundedRect(c + new Vector2(34, -53), new Vector2(28, 10), 4, Palette.Outline);
        p.RoundedRect(c + new Vector2(43, -62), new Vector2(10, 28), 4, Palette.Outline);
    });

    /// <summary>
    /// Blends each channel, alpha included, in a straight line. t is not clamped; the callers here
    /// keep it between 0 and 1.
    /// </summary>
    private static Color Lerp(Color a, Color b, float t) =>
        new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
}

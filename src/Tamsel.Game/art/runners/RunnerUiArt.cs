/*
 * Draws the runners' buttons, hearts, trophy, bars and tutorial hand from plain shapes, and holds
 * the sprite cache that the pet park, pickup, puppy and underwater art share. Each sprite property
 * hands a name, a pixel size and a drawing lambda to Cached; buttons go through Badge, which has
 * HouseUiArt paint a badge with one of the glyph methods and optional details. PickupArt and this
 * class use each other: it borrows Cached and GlossyHeart, and MagnetBadge borrows its DrawMagnet.
 * Later shapes paint over earlier ones, so the order of calls inside a lambda is part of the
 * picture.
 */
using System.Numerics;
using Tamsel.Engine;
using G = Tamsel.Art.HouseUiGlyphs;

namespace Tamsel.Art;

/// <summary>
/// The runners' interface drawings, in the house's badge style (round outlined badges with white glyphs,
/// the same card, pill and coin): play, pause, home, replay, continue and double-coins badges, the jump
/// and duck buttons, the life hearts, the magnet badge and the countdown bar.
/// </summary>
public static class RunnerUiArt
{
    public const int BadgeSize = HouseUiArt.BadgeSize;

    private static readonly SpriteCache _cache = new("runners.");

    /// <summary>
    /// Names must differ across all callers, since they share one cache. The art classes add a
    /// prefix for this, which keeps the pet park's "pp.layer1" apart from the underwater
    /// "uw.layer1". Interface art keeps the default of 100 pixels a unit, while world art passes
    /// 120.
    /// </summary>
    internal static Sprite Cached(string name, int w, int h, Action<IPainter> draw, float ppu = 100f, Vector2? pivot = null)
        => _cache.Get(name, w, h, draw, ppu, pivot);

    private static Vector2 V(float x, float y) => new(x, y);

    private static Sprite Badge(string name, Color colour, G.Glyph glyph, Action<IPainter, Vector2>? details = null)
        => Cached("badge." + name, BadgeSize, BadgeSize, p => HouseUiArt.PaintBadge(p, colour, glyph, details));

    public static Sprite PlayButton => Badge("play", Color.Hex("#7ED46A"), PlayGlyph);
    public static Sprite PauseButton => Badge("pause", Color.Hex("#C6B3F5"), PauseGlyph);
    public static Sprite HomeButton => Badge("home", Color.Hex("#FF9EC4"), HomeGlyph, HomeDetails);
    public static Sprite ReplayButton => Badge("replay", Color.Hex("#FFC94D"), ReplayGlyph);
    /// <summary>
    /// This badge and the double-coins one share the Tv glyph and are told apart by the details
    /// drawn on it.
    /// </summary>
    public static Sprite ContinueButton => Badge("continue", Color.Hex("#7ED46A"), G.Tv, HeartOnTv);
    public static Sprite DoubleCoinsButton => Badge("x2", Color.Hex("#FFC94D"), G.Tv, CoinOnTv);
    public static Sprite JumpButton => Badge("jump", Color.Hex("#5DB8EB"), UpArrow);
    public static Sprite DuckButton => Badge("duck", Color.Hex("#FF8F7E"), DownArrow);
    public static Sprite UpButton => Badge("up", Color.Hex("#5DB8EB"), UpArrow);

    /// <summary>
    /// As in the other glyph methods here, g swells the shape about c, and 0 gives the plain size.
    /// A slanted edge gains less than its corner moves, so the corners go out by more than g: 1.6g
    /// at the tip shifts the edges there by about 0.8g. The circles round off the three corners.
    /// </summary>
    private static void PlayGlyph(IPainter p, Vector2 c, float g, Color ink)
    {
        Span<Vector2> t = [c + V(-30 - g, -46 - g * 1.4f), c + V(50 + g * 1.6f, 0), c + V(-30 - g, 46 + g * 1.4f)];
        p.Polygon(t, ink);
        p.Circle(c + V(-26, -40), 8 + g, ink);
        p.Circle(c + V(-26, 40), 8 + g, ink);
        p.Circle(c + V(44, 0), 8 + g, ink);
    }

    /// <summary>
    /// The bars grow towards each other as well as outwards: the gap between them is 24 - 2g
    /// pixels, so it closes at g = 12.
    /// </summary>
    private static void PauseGlyph(IPainter p, Vector2 c, float g, Color ink)
    {
        p.RoundedRect(c + V(-38 - g, -46 - g), V(26 + 2 * g, 92 + 2 * g), 12 + g, ink);
        p.RoundedRect(c + V(12 - g, -46 - g), V(26 + 2 * g, 92 + 2 * g), 12 + g, ink);
    }

    private static void HomeGlyph(IPainter p, Vector2 c, float g, Color ink)
    {
        Span<Vector2> roof = [c + V(0, -58 - g * 1.5f), c + V(62 + g * 1.5f, -4 + g * 0.5f), c + V(-62 - g * 1.5f, -4 + g * 0.5f)];
        p.Polygon(roof, ink);
        // The walls start 10 pixels above the roof's lower edge (-14 against -4 at g = 0), so the
        // two shapes merge into one outline.
        p.RoundedRect(c + V(-42 - g, -14 - g), V(84 + 2 * g, 66 + 2 * g), 10 + g, ink);
    }

    /// <summary>
    /// The door ends 52 below the centre, which is also the bottom of the walls in HomeGlyph at g =
    /// 0 (-14 + 66), so the two must move together.
    /// </summary>
    private static void HomeDetails(IPainter p, Vector2 c) => p.RoundedRect(c + V(-13, 16), V(26, 36), 10, Palette.Pink);

    private static void ReplayGlyph(IPainter p, Vector2 c, float g, Color ink)
    {
        Span<Vector2> arc = stackalloc Vector2[14];
        for (int i = 0; i < arc.Length; i++)
        {
            // Dividing by Length - 1 puts the 14th point exactly on the end of the sweep. The arc
            // covers 78% of a circle from -0.6 radians, which leaves a gap of about 79 degrees at
            // the top; the arrowhead sits on the first point, at the upper right.
            float a = -0.6f + i * (MathF.Tau * 0.78f) / (arc.Length - 1);
            arc[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 42f;
        }
        p.Curve(arc, 18 + 2 * g, ink);
        var tip = arc[0];
        Span<Vector2> head = [tip + V(-26 - g, -6 - g), tip + V(22 + g, -12 - g), tip + V(4, 26 + g)];
        p.Polygon(head, ink);
    }

    private static void UpArrow(IPainter p, Vector2 c, float g, Color ink)
    {
        Span<Vector2> head = [c + V(0, -60 - g * 1.5f), c + V(54 + g * 1.5f, -2 + g), c + V(-54 - g * 1.5f, -2 + g)];
        p.Polygon(head, ink);
        p.RoundedRect(c + V(-20 - g, -14 - g), V(40 + 2 * g, 70 + 2 * g), 12 + g, ink);
    }

    /// <summary>
    /// UpArrow flipped top to bottom: the shaft ends at 14 + g where the other begins at -14 - g,
    /// so a change of proportions belongs in both.
    /// </summary>
    private static void DownArrow(IPainter p, Vector2 c, float g, Color ink)
    {
        Span<Vector2> head = [c + V(0, 60 + g * 1.5f), c + V(54 + g * 1.5f, 2 - g), c + V(-54 - g * 1.5f, 2 - g)];
        p.Polygon(head, ink);
        p.RoundedRect(c + V(-20 - g, -56 - g), V(40 + 2 * g, 70 + 2 * g), 12 + g, ink);
    }

    private static void HeartOnTv(IPainter p, Vector2 c) => HeartShape(p, c + V(0, 2), 22, Palette.Berry);

    private static void CoinOnTv(IPainter p, Vector2 c)
    {
        p.Circle(c + V(-24, 2), 20, Palette.Outline);
        p.Circle(c + V(-24, 2), 15, Palette.Sun);
        p.Text("x2", c + V(18, 3), 40, Palette.Berry);
    }

    /// <summary>The golden cup of the best score.</summary>
    public static Sprite Trophy => Cached("trophy", 128, 128, p =>
    {
        var gold = Palette.Sun;
        // The handles are whole rings drawn before the cup, which then hides their inner parts.
        // Gold from 15 to 19 inside ink from 12 to 22 leaves a 3 pixel line on both sides.
        p.Ring(new Vector2(30, 48), 12, 22, Palette.Outline);
        p.Ring(new Vector2(98, 48), 12, 22, Palette.Outline);
        p.Ring(new Vector2(30, 48), 15, 19, gold);
        p.Ring(new Vector2(98, 48), 15, 19, gold);
        p.OutlinedRoundedRect(new Vector2(40, 96), new Vector2(48, 18), 6, Palette.Wood, 5);
        p.OutlinedRoundedRect(new Vector2(56, 78), new Vector2(16, 20), 4, gold, 5);
        Span<Vector2> cup = [new(28, 20), new(100, 20), new(92, 58), new(76, 78), new(52, 78), new(36, 58)];
        p.OutlinedPolygon(cup, gold, 6);
        p.Star(new Vector2(64, 44), 14, Palette.Lemon, 0.5f, 0);
        p.Ellipse(new Vector2(44, 32), new Vector2(6, 10), Palette.White.WithAlpha(0.6f));
    });

    /// <summary>A heart of half-width <paramref name="r"/> centred on <paramref name="c"/>.</summary>
    internal static void HeartShape(IPainter p, Vector2 c, float r, Color fill)
    {
        // The lobes reach 1.08r sideways and 0.83r up, and the tip 1.05r down, so r = 22 gives a
        // heart about 48 wide and 41 high. The triangle's upper corners fall about on the lobes'
        // edges, which keeps the sides smooth.
        p.Circle(c + V(-r * 0.5f, -r * 0.25f), r * 0.58f, fill);
        p.Circle(c + V(r * 0.5f, -r * 0.25f), r * 0.58f, fill);
        Span<Vector2> tip = [c + V(-r * 1.05f, -r * 0.05f), c + V(r * 1.05f, -r * 0.05f), c + V(0, r * 1.05f)];
        p.Polygon(tip, fill);
    }

    /// <summary>An outlined, shaded, glossy heart filling a square of <paramref name="size"/> pixels.</summary>
    internal static void GlossyHeart(IPainter p, float size, Color fill)
    {
        var c = new Vector2(size / 2f, size / 2f + size * 0.02f);
        float r = size * 0.36f;
        // Outline, shade and face are three hearts stacked from large to small. At size 128 the
        // radii are about 52, 46 and 41, and the face is moved up and left so that the shade shows
        // at the lower right.
        HeartShape(p, c, r + size * 0.05f, Palette.Outline);
        HeartShape(p, c, r, Palette.Shade(fill));
        HeartShape(p, c - new Vector2(size * 0.02f, size * 0.03f), r * 0.9f, fill);
        p.Ellipse(c + V(-r * 0.55f, -r * 0.45f), V(r * 0.22f, r * 0.14f), Palette.White.WithAlpha(0.7f));
    }

    /// <summary>A life heart of the row at the top.</summary>
    public static Sprite LifeHeart => Cached("life", 128, 128, p => GlossyHeart(p, 128, Palette.Berry));

    /// <summary>An empty life: a soft pale heart.</summary>
    public static Sprite LifeEmpty => Cached("life.empty", 128, 128, p =>
    {
        // Centre and outer radius nearly match GlossyHeart at 128 pixels (66.6 and 52.5), so a
        // life can switch between full and empty without seeming to move.
        var c = new Vector2(64, 66);
        HeartShape(p, c, 52, Palette.Outline.WithAlpha(0.35f));
        HeartShape(p, c, 44, Palette.Cream.WithAlpha(0.6f));
    });

    /// <summary>The magnet badge shown while the magnet works.</summary>
    public static Sprite MagnetBadge => Cached("magnetbadge", 160, 160, p =>
    {
        p.OutlinedBlob(new Vector2(80, 78), new Vector2(64), Color.Hex("#C6B3F5"), 7);
        PickupArt.DrawMagnet(p, new Vector2(80, 80), 0.75f);
    });

    /// <summary>The offer countdown's bar: background and fill.</summary>
    public static Sprite BarBack => Cached("bar.back", 600, 70, p => p.OutlinedRoundedRect(new Vector2(8, 8), new Vector2(584, 48), 24, Palette.Shade(Palette.Cream, 0.2f), 7));
    public static Sprite BarFill => Cached("bar.fill", 600, 70, p =>
    {
        // Same canvas and same rectangle as BarBack, so the fill lies exactly inside the outline
        // when both are placed alike.
        p.RoundedRect(new Vector2(8, 8), new Vector2(584, 48), 24, Palette.Grass);
        p.RoundedRect(new Vector2(24, 14), new Vector2(552, 12), 6, Palette.White.WithAlpha(0.5f));
    });

    /// <summary>A hand that holds the screen, for the underwater tutorial.</summary>
    public static Sprite HoldHand => Cached("holdhand", 260, 300, p =>
    {
        var ink = Palette.Outline;
        p.Circle(new Vector2(130, 70), 58, Palette.Sky.WithAlpha(0.45f));
        p.Circle(new Vector2(130, 70), 34, Palette.White.WithAlpha(0.8f));
        // Both ink shapes, 7 pixels larger on each side, come before both skin shapes. Drawing the
        // finger complete and then the palm would leave an ink line across the hand where they
        // overlap.
        p.RoundedRect(new Vector2(102 - 7, 60 - 7), new Vector2(52 + 14, 150 + 14), 33, ink);
        p.RoundedRect(new Vector2(70 - 7, 150 - 7), new Vector2(130 + 14, 130 + 14), 50, ink);
        p.RoundedRect(new Vector2(102, 60), new Vector2(52, 150), 26, Palette.Skin[0]);
        p.RoundedRect(new Vector2(70, 150), new Vector2(130, 130), 46, Palette.Skin[0]);
        p.RoundedRect(new Vector2(110, 70), new Vector2(20, 40), 10, Palette.White.WithAlpha(0.5f));
    });
}

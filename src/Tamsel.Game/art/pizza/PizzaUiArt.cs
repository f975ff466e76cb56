using System.Numerics;
using Tamsel.Engine;
using G = Tamsel.Art.HouseUiGlyphs;

namespace Tamsel.Art;

/// <summary>
/// The restaurant's interface, in the house's badge, card and pill style: the round buttons (pause,
/// resume, home, serve, replay for an advertisement, close), the shop sign, the requirement row, the
/// big result stars and their empty slots, the jar's fill gauge and the closed board.
/// </summary>
public static class PizzaUiArt
{
    private static Vector2 V(float x, float y) => new(x, y);
    private static Sprite S(string name, int w, int h, Action<IPainter> draw) => PizzaArt.Cached("ui." + name, w, h, 100f, draw);

    // ---- glyphs (the house's glyph form: dark pass grown by g, then white) ----------------------

    public static void PlayGlyph(IPainter p, Vector2 c, float g, Color ink)
    {
        Span<Vector2> tri = [c + V(-28 - g, -48 - g * 1.8f), c + V(52 + g * 2f, 0), c + V(-28 - g, 48 + g * 1.8f)];
        p.Polygon(tri, ink);
    }

    public static void PauseGlyph(IPainter p, Vector2 c, float g, Color ink)
    {
        p.RoundedRect(c + V(-40 - g, -46 - g), V(28 + 2 * g, 92 + 2 * g), 12 + g, ink);
        p.RoundedRect(c + V(12 - g, -46 - g), V(28 + 2 * g, 92 + 2 * g), 12 + g, ink);
    }

    public static void HomeGlyph(IPainter p, Vector2 c, float g, Color ink)
    {
        Span<Vector2> roof = [c + V(0, -58 - g * 1.6f), c + V(-62 - g * 1.6f, 0), c + V(62 + g * 1.6f, 0)];
        p.Polygon(roof, ink);
        p.RoundedRect(c + V(-42 - g, -8 - g), V(84 + 2 * g, 60 + 2 * g), 10 + g, ink);
    }

    private static void HomeDetails(IPainter p, Vector2 c) => p.RoundedRect(c + V(-12, 16), V(24, 36), 8, Palette.Coral);

    /// <summary>A plate with a check: serve the pizza.</summary>
    public static void ServeGlyph(IPainter p, Vector2 c, float g, Color ink)
    {
        p.Line(c + V(-42, 2), c + V(-12, 32), 24 + 2 * g, ink);
        p.Line(c + V(-12, 32), c + V(46, -34), 24 + 2 * g, ink);
    }

    private static void Dots(IPainter p, Vector2 c)
    {
        p.Circle(c + V(-12, 0), 7, Palette.EyeDark);
        p.Circle(c + V(12, 0), 7, Palette.EyeDark);
    }

    public static Sprite PauseButton => HouseUiArt.Badge("pizza.pause", Color.Hex("#C6B3F5"), PauseGlyph);
    public static Sprite ResumeButton => HouseUiArt.Badge("pizza.resume", Color.Hex("#7ED46A"), PlayGlyph);
    public static Sprite HomeButton => HouseUiArt.Badge("pizza.home", Color.Hex("#FFC94D"), HomeGlyph, HomeDetails);
    public static Sprite ServeButton => HouseUiArt.Badge("pizza.serve", Color.Hex("#7ED46A"), ServeGlyph);
    public static Sprite ReplayAdButton => HouseUiArt.AdButton;
    public static Sprite CloseButton => HouseUiArt.CloseButton;
    public static Sprite MenuButton => HouseUiArt.BackButton;
    /// <summary>Back to the shop: a little pizza slice on the house's pink badge.</summary>
    public static Sprite ShopButton => HouseUiArt.Badge("pizza.shop", Color.Hex("#FF9EC4"), SliceGlyph, SliceDetails);

    /// <summary>The house kitchen's way to the restaurant: a pizza slice on an orange badge.</summary>
    public static Sprite PizzaButton => HouseUiArt.Badge("pizza.launch", Color.Hex("#FF8A65"), SliceGlyph, SliceDetails);

    public static void SliceGlyph(IPainter p, Vector2 c, float g, Color ink)
    {
        Span<Vector2> tri = [c + V(-50 - g * 1.5f, -40 - g), c + V(50 + g * 1.5f, -40 - g), c + V(0, 58 + g * 2f)];
        p.Polygon(tri, ink);
        p.RoundedRect(c + V(-56 - g, -58 - g), V(112 + 2 * g, 30 + 2 * g), 15 + g, ink);
    }

    private static void SliceDetails(IPainter p, Vector2 c)
    {
        p.Circle(c + V(-14, -12), 11, Color.Hex("#D8434E"));
        p.Circle(c + V(16, 2), 9, Color.Hex("#D8434E"));
        p.Circle(c + V(-2, 24), 7, Color.Hex("#D8434E"));
        p.RoundedRect(c + V(-50, -54), V(100, 22), 11, Color.Hex("#E9A553"));
    }

    // ---- sign, rows, stars ----------------------------------------------------------------------

    public const int SignW = 620, SignH = 250;

    /// <summary>The shop sign: a wooden board on two ropes, a little pizza slice at each end.</summary>
    public static Sprite Sign => S("sign", SignW, SignH, p =>
    {
        p.Line(V(150, 0), V(170, 40), 8, Palette.Outline);
        p.Line(V(470, 0), V(450, 40), 8, Palette.Outline);
        p.SoftShadow(V(SignW / 2f, SignH - 14), V(250, 12));
        p.OutlinedRoundedRect(V(24, 34), V(SignW - 48, SignH - 64), 44, Palette.Wood, 9);
        p.RoundedRect(V(44, 52), V(SignW - 88, SignH - 116), 32, Palette.Cream);
        Slice(p, V(60, 118));
        Slice(p, V(SignW - 60, 118));
    });

    private static void Slice(IPainter p, Vector2 at)
    {
        Span<Vector2> tri = [at + V(-30, -30), at + V(30, -30), at + V(0, 38)];
        p.OutlinedPolygon(tri, Color.Hex("#FFD54A"), 5);
        p.RoundedRect(at + V(-34, -40), V(68, 16), 8, Color.Hex("#E9A553"));
        p.Circle(at + V(-8, -10), 7, Color.Hex("#D8434E"));
        p.Circle(at + V(10, 4), 6, Color.Hex("#D8434E"));
    }

    public const int RowW = 250, RowH = 130;

    /// <summary>A requirement row: a cream pill the icon and the count sit on.</summary>
    public static Sprite Row => S("row", RowW, RowH, p => p.OutlinedRoundedRect(V(10, 10), V(RowW - 20, RowH - 26), 44, Palette.Cream, 7));

    /// <summary>The green check of a finished row.</summary>
    public static Sprite Check => S("check", 100, 100, p =>
    {
        p.OutlinedBlob(V(50, 50), V(40, 40), Palette.Grass, 6);
        p.Line(V(30, 52), V(44, 66), 12, Palette.White);
        p.Line(V(44, 66), V(72, 36), 12, Palette.White);
    });

    /// <summary>An empty star slot (the grey star the filled one sits on).</summary>
    public static Sprite StarSlot => S("starslot", 190, 190, p =>
    {
        p.Star(V(95, 100), 82, Color.Hex("#E6DCEB"), 0.56f, 8);
    });

    /// <summary>The jar's fill gauge: a rounded bar; the fill image uses <see cref="GaugeFill"/>.</summary>
    public static Sprite GaugeBack => S("gauge.back", 300, 70, p => p.OutlinedRoundedRect(V(8, 8), V(284, 50), 25, Color.Hex("#F2E6F7"), 7));

    public static Sprite GaugeFill => S("gauge.fill", 280, 46, p =>
    {
        p.RoundedRect(V(0, 0), V(280, 46), 23, Palette.Sun);
        p.RoundedRect(V(10, 6), V(260, 12), 6, Palette.White.WithAlpha(0.45f));
    });

    /// <summary>The closed board: a moon and stars on a deep blue sign.</summary>
    public static Sprite ClosedBoard => S("closed", 640, 520, p =>
    {
        p.SoftShadow(V(320, 500), V(260, 14));
        p.OutlinedRoundedRect(V(24, 24), V(592, 450), 70, Color.Hex("#5A5FC8"), 10);
        p.RoundedRect(V(50, 50), V(540, 390), 52, Color.Hex("#6E74DB"));
        G.Draw(p, V(320, 170), G.Moon);
        for (int i = 0; i < 5; i++) p.Star(V(110 + i * 105, 330 + (i % 2) * 26), 20, Palette.Lemon, 0.5f, 4);
    });

    /// <summary>The tips card's little queue icon: three heads.</summary>
    public static Sprite QueueIcon => S("queue", 300, 140, p =>
    {
        for (int i = 0; i < 3; i++)
        {
            var c = V(60 + i * 90, 70);
            p.OutlinedBlob(c, V(38, 40), PizzaClientArt.Tones[i], 6);
            p.Circle(c + V(-12, -4), 5, Palette.EyeDark);
            p.Circle(c + V(12, -4), 5, Palette.EyeDark);
        }
    });
}

using System.Numerics;
using Tamsel.Engine;
using G = Tamsel.Art.HouseUiGlyphs;

namespace Tamsel.Art;

/// <summary>
/// The house interface's drawings: big round button badges with white glyphs, the four need gauges
/// (a round bubble that fills with colour from the bottom, its icon on top), the coin and candy
/// counters, the level star, the popup card and the sparkles of the tap effects. Sprites are made on
/// first use and shared, so the window host paints each once.
/// </summary>
public static class HouseUiArt
{
    /// <summary>Size of a button badge, in pixels.</summary>
    public const int BadgeSize = 220;
    /// <summary>Size of a need gauge.</summary>
    public const int GaugeSize = 200;
    public const int PillW = 300, PillH = 110;
    public const int StarSize = 190;
    public const int CardW = 820, CardH = 700;

    /// <summary>The need colours, by bar: sleep, cleanliness, food, play.</summary>
    public static readonly Color[] NeedColours =
    {
        Color.Hex("#8C7BFF"), Color.Hex("#4FC3F7"), Color.Hex("#FF8A65"), Color.Hex("#7ED46A"),
    };

    private static readonly SpriteCache _cache = new("houseui.");

    private static Sprite Cached(string name, int w, int h, Action<IPainter> draw)
        => _cache.Get(name, w, h, draw);

    // ---- badges ------------------------------------------------------------------------------

    /// <summary>A round button badge of <paramref name="colour"/> with a white glyph: outlined, shaded, with a shine.</summary>
    internal static Sprite Badge(string name, Color colour, G.Glyph glyph, Action<IPainter, Vector2>? details = null)
        => Cached(name, BadgeSize, BadgeSize, p => PaintBadge(p, colour, glyph, details));

    /// <summary>Paints a badge into a <see cref="BadgeSize"/> square, for the art sets that cache their own badges.</summary>
    internal static void PaintBadge(IPainter p, Color colour, G.Glyph glyph, Action<IPainter, Vector2>? details)
    {
        var c = PaintBadgeBlob(p, colour);
        G.Draw(p, c + new Vector2(0, 2), glyph, details);
    }

    /// <summary>A badge's shadow, outlined blob and shine with no glyph yet; returns the blob's centre.</summary>
    internal static Vector2 PaintBadgeBlob(IPainter p, Color colour)
    {
        var c = new Vector2(BadgeSize / 2f, BadgeSize / 2f - 4);
        p.SoftShadow(new Vector2(BadgeSize / 2f, BadgeSize - 14), new Vector2(78, 12));
        p.OutlinedBlob(c, new Vector2(BadgeSize / 2f - 18), colour, 9);
        p.Ellipse(c + new Vector2(-44, -52), new Vector2(20, 12), Palette.White.WithAlpha(0.55f));
        return c;
    }

    public static Sprite BedroomButton => Badge("bedroom", Color.Hex("#9D86E8"), G.Bed, G.BedDetails);
    public static Sprite BathroomButton => Badge("bathroom", Color.Hex("#5DB8EB"), G.Tub);
    public static Sprite KitchenButton => Badge("kitchen", Color.Hex("#FF8F7E"), G.Cutlery, G.CutleryDetails);
    public static Sprite LivingButton => Badge("living", Color.Hex("#7ED46A"), G.Sofa, G.SofaDetails);
    public static Sprite TerraceButton => Badge("terrace", Color.Hex("#FFC94D"), G.Door, G.DoorDetails);
    public static Sprite BackButton => Badge("back", Color.Hex("#FF9EC4"), G.Back);
    public static Sprite BrushTeethButton => Badge("brushteeth", Color.Hex("#4FC3F7"), G.Toothbrush, G.ToothbrushDetails);
    public static Sprite BathButton => Badge("bath", Color.Hex("#8C7BFF"), G.Shower, G.ShowerDetails);
    public static Sprite BasketButton => Badge("basket", Color.Hex("#FF8A65"), G.Basketball, G.BasketballDetails);
    public static Sprite ColoringButton => Badge("coloring", Color.Hex("#FFB8D9"), G.PaintPalette, G.PaintPaletteDetails);
    public static Sprite SettingsButton => Badge("settings", Color.Hex("#C6B3F5"), G.Gear, G.GearDetails);
    public static Sprite AdButton => Badge("ad", Color.Hex("#7ED46A"), G.Tv, G.TvDetails);
    public static Sprite WakeUpButton => Badge("wakeup", Color.Hex("#FFC94D"), G.Sun, G.SunDetails);
    public static Sprite CloseButton => Badge("close", Color.Hex("#FF8F7E"), G.Cross);

    // ---- need gauges ---------------------------------------------------------------------------

    /// <summary>The gauge's glass: a white bubble with a thick outline; the fill and icon sit inside.</summary>
    public static Sprite GaugeGlass => Cached("gauge.glass", GaugeSize, GaugeSize, p =>
    {
        var c = new Vector2(GaugeSize / 2f);
        p.Circle(c, GaugeSize / 2f - 4, Palette.Outline);
        p.Circle(c, GaugeSize / 2f - 14, Palette.Shade(Palette.Cream, 0.1f));
        p.Circle(c + new Vector2(0, -4), GaugeSize / 2f - 18, Palette.Cream);
    });

    /// <summary>The liquid of a gauge: a white disc with a lighter wave at its top, tinted by the need's colour and filled from the bottom.</summary>
    public static Sprite GaugeFill => Cached("gauge.fill", GaugeSize, GaugeSize, p =>
    {
        var c = new Vector2(GaugeSize / 2f);
        // Light grey under the tint, so the white glint reads as the liquid's lighter tone.
        p.Circle(c, GaugeSize / 2f - 16, new Color(0.94f, 0.94f, 0.94f));
        p.Ellipse(c + new Vector2(44, 30), new Vector2(22, 30), new Color(0.86f, 0.86f, 0.86f));
        p.Ellipse(c + new Vector2(-34, -30), new Vector2(16, 22), Palette.White);
    });

    /// <summary>The gauge's shine, drawn over the liquid.</summary>
    public static Sprite GaugeShine => Cached("gauge.shine", GaugeSize, GaugeSize, p =>
    {
        var c = new Vector2(GaugeSize / 2f);
        p.Ellipse(c + new Vector2(-40, -46), new Vector2(18, 12), Palette.White.WithAlpha(0.7f));
        p.Circle(c + new Vector2(-58, -22), 6, Palette.White.WithAlpha(0.6f));
    });

    /// <summary>The icon of bar <paramref name="bar"/>: 0 a moon, 1 soap and bubbles, 2 an apple, 3 a ball.</summary>
    public static Sprite NeedIcon(int bar) => bar switch
    {
        0 => Cached("need.sleep", 160, 160, p => G.Draw(p, new Vector2(80), G.Moon)),
        1 => Cached("need.clean", 160, 160, p => G.Draw(p, new Vector2(84, 84), G.Bubbles, G.BubblesDetails)),
        2 => Cached("need.food", 160, 160, p => G.Draw(p, new Vector2(80, 86), G.Apple)),
        _ => Cached("need.play", 160, 160, p => G.Draw(p, new Vector2(80), G.Ball, G.BallDetails)),
    };

    // ---- counters ------------------------------------------------------------------------------

    /// <summary>The counters' pill: cream with an outline, room on the left for the icon.</summary>
    public static Sprite Pill => Cached("pill", PillW, PillH, p =>
        p.OutlinedRoundedRect(new Vector2(10, 10), new Vector2(PillW - 20, PillH - 24), (PillH - 24) / 2f, Palette.Cream, 8));

    public static Sprite Coin => Cached("coin", 128, 128, p =>
    {
        var c = new Vector2(64);
        p.OutlinedBlob(c, new Vector2(52), Palette.Sun, 7);
        p.Ring(c, 32, 38, Palette.Shade(Palette.Sun, 0.18f));
        p.Star(c + new Vector2(0, 2), 22, Palette.Lemon, 0.5f, 0);
        p.Ellipse(c + new Vector2(-22, -26), new Vector2(10, 6), Palette.White.WithAlpha(0.7f));
    });

    public static Sprite Candy => Cached("candy", 128, 128, p =>
    {
        var c = new Vector2(64);
        Span<Vector2> left = [c + new Vector2(-30, 0), c + new Vector2(-60, -26), c + new Vector2(-60, 26)];
        Span<Vector2> right = [c + new Vector2(30, 0), c + new Vector2(60, -26), c + new Vector2(60, 26)];
        p.OutlinedPolygon(left, Palette.Pink, 6);
        p.OutlinedPolygon(right, Palette.Pink, 6);
        p.OutlinedBlob(c, new Vector2(36, 32), Palette.Berry, 7);
        p.Line(c + new Vector2(-18, -20), c + new Vector2(10, 24), 8, Palette.White.WithAlpha(0.8f));
        p.Line(c + new Vector2(6, -26), c + new Vector2(26, 8), 8, Palette.White.WithAlpha(0.8f));
    });

    /// <summary>The level star: a big golden star the level number sits on.</summary>
    public static Sprite LevelStar => Cached("levelstar", StarSize, StarSize, p =>
    {
        var c = new Vector2(StarSize / 2f, StarSize / 2f + 6);
        p.SoftShadow(new Vector2(StarSize / 2f, StarSize - 10), new Vector2(60, 9));
        p.Star(c, StarSize / 2f - 10, Palette.Sun, 0.56f, 9);
        p.Ellipse(c + new Vector2(-26, -30), new Vector2(12, 8), Palette.White.WithAlpha(0.6f));
    });

    // ---- popups --------------------------------------------------------------------------------

    public static Sprite Card => Cached("card", CardW, CardH, p =>
    {
        p.SoftShadow(new Vector2(CardW / 2f, CardH - 22), new Vector2(CardW * 0.42f, 20));
        var topLeft = new Vector2(22, 22);
        var size = new Vector2(CardW - 44, CardH - 64);
        p.RoundedRect(topLeft - new Vector2(10), size + new Vector2(20), 80, Palette.Outline);
        p.RoundedRect(topLeft, size, 70, Palette.Shade(Palette.Cream, 0.14f));
        p.RoundedRect(topLeft, size - new Vector2(0, 18), 70, Palette.Cream);
        for (int i = 0; i < 7; i++) p.Circle(new Vector2(120 + i * 97, 70), 9, Palette.Bright[i % Palette.Bright.Length].WithAlpha(0.8f));
    });

    /// <summary>A soft four-pointed sparkle for the tap effects and the gauges.</summary>
    public static Sprite Sparkle => Cached("sparkle", 64, 64, p =>
    {
        var c = new Vector2(32);
        Span<Vector2> pts = stackalloc Vector2[8];
        for (int i = 0; i < 8; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 4;
            float r = i % 2 == 0 ? 30 : 9;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        p.Polygon(pts, Palette.White);
        p.Circle(c, 8, Palette.White);
    });

    /// <summary>A round soft dot, for bubbles in the effects.</summary>
    public static Sprite Dot => Cached("dot", 48, 48, p =>
    {
        p.Circle(new Vector2(24), 22, Palette.White.WithAlpha(0.9f));
        p.Circle(new Vector2(18, 17), 6, Palette.White);
    });
}

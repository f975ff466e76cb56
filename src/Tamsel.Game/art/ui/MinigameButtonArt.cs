using System.Numerics;
using Tamsel.Engine;
using G = Tamsel.Art.HouseUiGlyphs;

namespace Tamsel.Art;

/// <summary>
/// The round buttons of the minigame screens, drawn as the house's badges are (an outlined, shaded
/// blob with a shine and a white glyph): play, pause, home, restart, how to play, the advertisement's
/// watch button, close and no-thanks; and the minigames' shared card, ribbon and heart.
/// </summary>
public static class MinigameButtonArt
{
    private static readonly SpriteCache _cache = new("minigame.");

    internal static Sprite Cached(string name, int w, int h, Action<IPainter> draw, float ppu = 100f, Vector2? pivot = null)
        => _cache.Get(name, w, h, draw, ppu, pivot);

    private static Sprite Badge(string name, Color colour, G.Glyph glyph, Action<IPainter, Vector2>? details = null)
        => Cached("badge." + name, HouseUiArt.BadgeSize, HouseUiArt.BadgeSize, p => HouseUiArt.PaintBadge(p, colour, glyph, details));

    public static Sprite PlayButton => Badge("play", Palette.Grass, PlayGlyph);
    public static Sprite PauseButton => Badge("pause", Palette.Grape, PauseGlyph);
    public static Sprite HomeButton => Badge("home", Palette.Sun, HomeGlyph, HomeDetails);
    public static Sprite RestartButton => Badge("restart", Palette.SkyDeep, RestartGlyph);
    public static Sprite HowToPlayButton => Badge("howto", Palette.Pink, QuestionGlyph);
    public static Sprite WatchButton => Badge("watch", Palette.Grass, G.Tv, G.TvDetails);
    public static Sprite CloseButton => Badge("close", Palette.Coral, G.Cross);
    public static Sprite MenuButton => Badge("menu", Palette.Lilac, G.Back);

    private static Vector2 V(float x, float y) => new(x, y);

    private static void PlayGlyph(IPainter p, Vector2 c, float g, Color ink)
    {
        Span<Vector2> tri = [c + V(-30 - g, -50 - g * 1.5f), c + V(52 + g * 1.6f, 0), c + V(-30 - g, 50 + g * 1.5f)];
        p.Polygon(tri, ink);
        p.Circle(c + V(-22, -40), 14 + g, ink);
        p.Circle(c + V(-22, 40), 14 + g, ink);
        p.Circle(c + V(40, 0), 14 + g, ink);
    }

    private static void PauseGlyph(IPainter p, Vector2 c, float g, Color ink)
    {
        p.RoundedRect(c + V(-44 - g, -50 - g), V(30 + 2 * g, 100 + 2 * g), 12 + g, ink);
        p.RoundedRect(c + V(14 - g, -50 - g), V(30 + 2 * g, 100 + 2 * g), 12 + g, ink);
    }

    private static void HomeGlyph(IPainter p, Vector2 c, float g, Color ink)
    {
        Span<Vector2> roof = [c + V(-66 - g * 1.4f, -4), c + V(0, -62 - g * 1.5f), c + V(66 + g * 1.4f, -4)];
        p.Polygon(roof, ink);
        p.Circle(c + V(0, -56), 12 + g, ink);
        p.RoundedRect(c + V(-46 - g, -16 - g), V(92 + 2 * g, 70 + 2 * g), 12 + g, ink);
    }

    private static void HomeDetails(IPainter p, Vector2 c) => p.RoundedRect(c + V(-14, 14), V(28, 40), 12, Palette.Coral);

    private static void RestartGlyph(IPainter p, Vector2 c, float g, Color ink)
    {
        Span<Vector2> arc = stackalloc Vector2[20];
        for (int i = 0; i < arc.Length; i++)
        {
            float a = MathF.PI * (0.15f + i * 1.45f / (arc.Length - 1));
            arc[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 44;
        }
        p.Curve(arc, 22 + 2 * g, ink);
        var tip = arc[^1];
        Span<Vector2> head = [tip + V(-30 - g * 1.5f, -6), tip + V(22 + g * 1.5f, -22 - g), tip + V(10, 30 + g * 1.5f)];
        p.Polygon(head, ink);
    }

    private static void QuestionGlyph(IPainter p, Vector2 c, float g, Color ink)
    {
        Span<Vector2> hook = [c + V(-34, -26), c + V(-26, -50), c + V(0, -60), c + V(28, -50), c + V(32, -24), c + V(10, -4), c + V(0, 16)];
        p.Curve(hook, 24 + 2 * g, ink);
        p.Circle(c + V(0, 48), 15 + g, ink);
    }

    // ---- panels ----------------------------------------------------------------------------------

    /// <summary>A cream card with a thick outline and a row of coloured dots, as the house's popups; any size.</summary>
    public static Sprite Card(int w, int h) => Cached($"card.{w}x{h}", w, h, p =>
    {
        p.SoftShadow(new Vector2(w / 2f, h - 22), new Vector2(w * 0.42f, 20));
        var topLeft = new Vector2(22, 22);
        var size = new Vector2(w - 44, h - 64);
        p.RoundedRect(topLeft - new Vector2(10), size + new Vector2(20), 80, Palette.Outline);
        p.RoundedRect(topLeft, size, 70, Palette.Shade(Palette.Cream, 0.14f));
        p.RoundedRect(topLeft, size - new Vector2(0, 18), 70, Palette.Cream);
        int dots = Math.Max(3, (w - 200) / 100);
        for (int i = 0; i < dots; i++) p.Circle(new Vector2(100 + i * (w - 200f) / Math.Max(1, dots - 1), 70), 9, Palette.Bright[i % Palette.Bright.Length].WithAlpha(0.8f));
    });

    /// <summary>A bright ribbon banner for praise texts ("Good job!", "Amazing!").</summary>
    public static Sprite Ribbon(Color colour) => Cached("ribbon." + colour, 760, 220, p =>
    {
        var c = Palette.Outline;
        Span<Vector2> left = [V(20, 70), V(150, 70), V(150, 190), V(20, 190), V(70, 130)];
        Span<Vector2> right = [V(740, 70), V(610, 70), V(610, 190), V(740, 190), V(690, 130)];
        p.OutlinedPolygon(left, Palette.Shade(colour, 0.3f), 8);
        p.OutlinedPolygon(right, Palette.Shade(colour, 0.3f), 8);
        p.RoundedRect(V(100, 30), V(560, 150), 40, c);
        p.RoundedRect(V(110, 40), V(540, 130), 32, Palette.Shade(colour));
        p.RoundedRect(V(110, 40), V(540, 112), 32, colour);
        p.Ellipse(V(200, 70), V(50, 12), Palette.White.WithAlpha(0.5f));
    });

    /// <summary>A plump heart with a shine (lives); <paramref name="empty"/> draws the lost one, pale.</summary>
    public static Sprite Heart(bool empty) => Cached(empty ? "heart.empty" : "heart", 140, 140, p =>
    {
        var c = new Vector2(70, 74);
        p.Heart(c, 116, empty ? Palette.Shade(Palette.Cream, 0.25f) : Palette.Berry, 8);
        if (!empty) p.Ellipse(c + V(-24, -22), V(14, 9), Palette.White.WithAlpha(0.7f));
    });

    /// <summary>A thick golden ring with an outline, cut radially to show seconds running out.</summary>
    public static Sprite CountdownRing => Cached("ring", 300, 300, p =>
    {
        p.Ring(V(150, 150), 118, 148, Palette.Outline);
        p.Ring(V(150, 150), 124, 142, Palette.Sun);
        p.Ring(V(150, 150), 124, 130, Palette.Shade(Palette.Sun, 0.2f));
    });

    /// <summary>A plump arrow pointing right, for "this becomes that" pictures.</summary>
    public static Sprite Arrow => Cached("arrow", 100, 80, p =>
    {
        Span<Vector2> pts = [V(8, 28), V(52, 28), V(52, 8), V(92, 40), V(52, 72), V(52, 52), V(8, 52)];
        p.OutlinedPolygon(pts, Palette.Sun, 6);
    });

    /// <summary>A soft see-through pill used behind numbers (score, time).</summary>
    public static Sprite Pill(int w, int h) => Cached($"pill.{w}x{h}", w, h, p =>
        p.OutlinedRoundedRect(new Vector2(8, 8), new Vector2(w - 16, h - 22), (h - 22) / 2f, Palette.Cream, 7));
}

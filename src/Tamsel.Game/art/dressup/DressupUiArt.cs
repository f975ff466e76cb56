using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The dress-up's and decoration's buttons in the house's badge style: category badges (outfit, hair,
/// eyes, crown for premium), colour swatches, the arrows, the buy pill with its coin or candy, the wear
/// button and the worn mark, and the puzzle's piece cover.
/// </summary>
public static class DressupUiArt
{
    public const int BadgeSize = 220, SwatchSize = 150, PillW = 340, PillH = 160;
    private static readonly Dictionary<string, Sprite> _cache = new(StringComparer.Ordinal);

    private static Sprite Cached(string name, int w, int h, Action<IPainter> draw)
    {
        lock (_cache)
        {
            if (!_cache.TryGetValue(name, out var s)) _cache[name] = s = new Sprite("dressupui." + name, w, h, draw);
            return s;
        }
    }

    private static void Badge(IPainter p, Color colour)
    {
        var c = new Vector2(BadgeSize / 2f, BadgeSize / 2f - 4);
        p.SoftShadow(new Vector2(BadgeSize / 2f, BadgeSize - 14), new Vector2(78, 12));
        p.OutlinedBlob(c, new Vector2(BadgeSize / 2f - 18), colour, 9);
        p.Ellipse(c + new Vector2(-44, -52), new Vector2(20, 12), Palette.White.WithAlpha(0.55f));
    }

    /// <summary>The plain round badge a category icon sits on.</summary>
    public static Sprite CategoryBadge(int i) => Cached("cat" + i, BadgeSize, BadgeSize, p =>
        Badge(p, i switch { 0 => Palette.Coral, 1 => Palette.Grape, 2 => Palette.SkyDeep, _ => Palette.Sun }));

    /// <summary>The category icons: 0 a tee, 1 a hair curl, 2 an eye, 3 a crown (drawn white, tinted by the button).</summary>
    public static Sprite CategoryIcon(int i) => Cached("caticon" + i, 140, 140, p =>
    {
        var c = new Vector2(70, 70);
        switch (i)
        {
            case 0:
            {
                Span<Vector2> tee = [new(40, 30), new(56, 24), new(70, 34), new(84, 24), new(100, 30), new(124, 54), new(106, 70), new(100, 62), new(100, 116), new(40, 116), new(40, 62), new(34, 70), new(16, 54)];
                p.Polygon(tee, Palette.White);
                break;
            }
            case 1:
                p.Circle(c + new Vector2(0, 6), 44, Palette.White);
                p.Circle(c + new Vector2(-20, -34), 20, Palette.White);
                p.Circle(c + new Vector2(8, -42), 16, Palette.White);
                break;
            case 2:
                p.Ellipse(c, new Vector2(56, 36), Palette.White);
                p.Circle(c, 22, Palette.Outline.WithAlpha(0.45f));
                p.Circle(c + new Vector2(-8, -8), 8, Palette.White);
                break;
            default:
            {
                Span<Vector2> crown = [new(20, 110), new(20, 44), new(46, 72), new(70, 30), new(94, 72), new(120, 44), new(120, 110)];
                p.Polygon(crown, Palette.White);
                break;
            }
        }
    });

    /// <summary>A round colour swatch (the colour bar's icon).</summary>
    public static Sprite Swatch(Color colour, string key) => Cached("swatch" + key, SwatchSize, SwatchSize, p =>
    {
        var c = new Vector2(SwatchSize / 2f, SwatchSize / 2f);
        p.OutlinedBlob(c, new Vector2(SwatchSize / 2f - 14), colour, 8);
        p.Ellipse(c + new Vector2(-20, -24), new Vector2(14, 9), Palette.White.WithAlpha(0.6f));
    });

    /// <summary>The colour bar's button back: a soft white ring the swatch sits in.</summary>
    public static Sprite SwatchBack => Cached("swatchback", SwatchSize, SwatchSize, p =>
    {
        var c = new Vector2(SwatchSize / 2f, SwatchSize / 2f);
        p.SoftShadow(c + new Vector2(0, 60), new Vector2(48, 8));
        p.Circle(c, SwatchSize / 2f - 4, Palette.White);
    });

    /// <summary>The arrow badges: next points right, previous left.</summary>
    public static Sprite Arrow(bool next) => Cached(next ? "next" : "prev", BadgeSize, BadgeSize, p =>
    {
        Badge(p, Palette.Pink);
        float s = next ? 1f : -1f;
        var c = new Vector2(BadgeSize / 2f, BadgeSize / 2f - 2);
        Span<Vector2> chevron = [c + new Vector2(-s * 24, -46), c + new Vector2(s * 34, 0), c + new Vector2(-s * 24, 46)];
        p.Curve(chevron, 30, Palette.White);
    });

    /// <summary>The buy pill: a green pill with a coin (or a candy) on its left; the price is a text on it.</summary>
    public static Sprite BuyPill(bool candy) => Cached(candy ? "buycandy" : "buycoins", PillW, PillH, p =>
    {
        p.SoftShadow(new Vector2(PillW / 2f, PillH - 12), new Vector2(140, 12));
        p.OutlinedRoundedRect(new Vector2(14, 14), new Vector2(PillW - 28, PillH - 40), (PillH - 40) / 2f, Palette.Grass, 9);
        p.Ellipse(new Vector2(90, 36), new Vector2(40, 10), Palette.White.WithAlpha(0.5f));
        var icon = new Vector2(78, (PillH - 12) / 2f);
        if (candy)
        {
            p.OutlinedBlob(icon, new Vector2(34, 26), Palette.Berry, 6);
            p.Line(icon + new Vector2(-16, -14), icon + new Vector2(12, 16), 7, Palette.White.WithAlpha(0.8f));
        }
        else
        {
            p.OutlinedBlob(icon, new Vector2(34, 34), Palette.Sun, 6);
            p.Star(icon, 16, Palette.Light(Palette.Sun, 0.5f), 0.5f, 0);
        }
    });

    /// <summary>The wear button: a sky pill with a hanger.</summary>
    public static Sprite WearPill => Cached("wear", PillW, PillH, p =>
    {
        p.SoftShadow(new Vector2(PillW / 2f, PillH - 12), new Vector2(140, 12));
        p.OutlinedRoundedRect(new Vector2(14, 14), new Vector2(PillW - 28, PillH - 40), (PillH - 40) / 2f, Palette.SkyDeep, 9);
        p.Ellipse(new Vector2(90, 36), new Vector2(40, 10), Palette.White.WithAlpha(0.5f));
        var c = new Vector2(PillW / 2f, (PillH - 12) / 2f);
        Span<Vector2> hanger = [c + new Vector2(-70, 26), c + new Vector2(0, -8), c + new Vector2(70, 26), c + new Vector2(-70, 26)];
        p.Curve(hanger, 12, Palette.White);
        Span<Vector2> hook = [c + new Vector2(0, -8), c + new Vector2(0, -22), c + new Vector2(12, -34), c + new Vector2(22, -24)];
        p.Curve(hook, 10, Palette.White);
    });

    /// <summary>The worn mark: a sun-yellow pill with a big tick.</summary>
    public static Sprite WornPill => Cached("worn", PillW, PillH, p =>
    {
        p.SoftShadow(new Vector2(PillW / 2f, PillH - 12), new Vector2(140, 12));
        p.OutlinedRoundedRect(new Vector2(14, 14), new Vector2(PillW - 28, PillH - 40), (PillH - 40) / 2f, Palette.Sun, 9);
        var c = new Vector2(PillW / 2f, (PillH - 12) / 2f);
        Span<Vector2> tick = [c + new Vector2(-40, 0), c + new Vector2(-10, 28), c + new Vector2(44, -30)];
        p.Curve(tick, 20, Palette.White);
    });

    /// <summary>A green badge with a tick (the buy popup's confirm).</summary>
    public static Sprite ConfirmBadge => Cached("confirm", BadgeSize, BadgeSize, p =>
    {
        Badge(p, Palette.Grass);
        var c = new Vector2(BadgeSize / 2f, BadgeSize / 2f);
        Span<Vector2> tick = [c + new Vector2(-38, 0), c + new Vector2(-10, 28), c + new Vector2(40, -30)];
        p.Curve(tick, 24, Palette.White);
    });

    /// <summary>A puzzle piece cover: a lilac jigsaw piece with a question-mark dot, drawn in a square.</summary>
    public static Sprite PieceCover(int piece) => Cached("piece" + piece, 200, 200, p =>
    {
        var colour = Palette.Bright[piece % Palette.Bright.Length];
        p.OutlinedRoundedRect(new Vector2(22, 22), new Vector2(156, 156), 26, colour, 8);
        p.OutlinedBlob(new Vector2(100, 22), new Vector2(26, 22), colour, 8);
        p.OutlinedBlob(new Vector2(178, 100), new Vector2(22, 26), colour, 8);
        p.RoundedRect(new Vector2(30, 30), new Vector2(140, 140), 20, colour);
        p.Circle(new Vector2(100, 30), 18, colour);
        p.Circle(new Vector2(170, 100), 16, colour);
        p.Star(new Vector2(100, 104), 30, Palette.White, 0.5f, 0);
    });
}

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

    /// <summary>The living room's wardrobe button: the outfit badge with its tee.</summary>
    public static Sprite WardrobeButton => Cached("wardrobe", BadgeSize, BadgeSize, p =>
    {
        Badge(p, Palette.Coral);
        var c = new Vector2(BadgeSize / 2f, BadgeSize / 2f);
        Span<Vector2> tee = [c + new Vector2(-30, -40), c + new Vector2(-14, -46), c + new Vector2(0, -36), c + new Vector2(14, -46), c + new Vector2(30, -40),
            c + new Vector2(54, -16), c + new Vector2(36, 0), c + new Vector2(30, -8), c + new Vector2(30, 46), c + new Vector2(-30, 46),
            c + new Vector2(-30, -8), c + new Vector2(-36, 0), c + new Vector2(-54, -16)];
        p.Polygon(tee, Palette.White);
        p.Star(c + new Vector2(0, 12), 14, Palette.Sun, 0.5f, 0);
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

/// <summary>
/// The decoration's puzzle pictures: for each room and theme, a little framed view of that room in the
/// theme's colours (wall with its motif dots, floor, a piece of furniture), drawn under the piece covers.
/// </summary>
public static class DecorationArt
{
    public const int PictureW = 600, PictureH = 400;
    private static readonly Dictionary<string, Sprite> _cache = new(StringComparer.Ordinal);

    public static Sprite Picture(int room, int theme)
    {
        string key = $"puzzle{room}-{theme}";
        lock (_cache)
        {
            if (_cache.TryGetValue(key, out var s)) return s;
            s = new Sprite("decoration." + key, PictureW, PictureH, p => Draw(p, room, Rooms.RoomThemes.Get(theme)));
            _cache[key] = s;
            return s;
        }
    }

    private static void Draw(IPainter p, int room, Rooms.RoomTheme t)
    {
        p.RoundedRect(new Vector2(0, 0), new Vector2(PictureW, PictureH), 40, Palette.Outline);
        p.RoundedRect(new Vector2(10, 10), new Vector2(PictureW - 20, PictureH * 0.62f), 32, t.WallTop);
        p.RoundedRect(new Vector2(10, PictureH * 0.45f), new Vector2(PictureW - 20, PictureH * 0.25f), 0, t.WallBottom);
        p.RoundedRect(new Vector2(10, PictureH * 0.68f), new Vector2(PictureW - 20, PictureH * 0.32f - 10), 32, t.Floor);
        for (int i = 0; i < 7; i++) p.Circle(new Vector2(60 + i * 80, 60 + (i % 2) * 40), 10, t.WallMotif);
        var c = new Vector2(PictureW / 2f, PictureH * 0.62f);
        switch (room)
        {
            case 0: // a bed
                p.OutlinedRoundedRect(c + new Vector2(-150, -90), new Vector2(300, 120), 30, t.Wood, 7);
                p.OutlinedRoundedRect(c + new Vector2(-170, -30), new Vector2(340, 90), 24, t.Fabric, 7);
                break;
            case 1: // a bathtub
                p.OutlinedRoundedRect(c + new Vector2(-170, -60), new Vector2(340, 120), 50, t.Accent, 7);
                for (int i = 0; i < 4; i++) p.Circle(c + new Vector2(-90 + i * 60, -70), 22, Palette.White);
                break;
            case 2: // a table with a cake
                p.OutlinedRoundedRect(c + new Vector2(-170, -20), new Vector2(340, 40), 14, t.Wood, 7);
                p.OutlinedRoundedRect(c + new Vector2(-40, -90), new Vector2(80, 70), 16, t.Accent2, 6);
                break;
            case 3: // a sofa
                p.OutlinedRoundedRect(c + new Vector2(-180, -80), new Vector2(360, 110), 40, t.Fabric, 7);
                p.OutlinedRoundedRect(c + new Vector2(-150, -20), new Vector2(300, 70), 24, t.FabricAlt, 7);
                break;
            default: // a parasol
                p.Line(c + new Vector2(0, -140), c + new Vector2(0, 60), 14, Palette.Outline);
                p.OutlinedBlob(c + new Vector2(0, -140), new Vector2(170, 50), t.Accent, 7);
                break;
        }
        p.Star(new Vector2(PictureW - 70, 70), 30, t.Accent3, 0.5f, 6);
    }

    /// <summary>The living room's decoration button: a paint roller on a grape badge.</summary>
    public static Sprite Button { get; } = new("decoration.button", DressupUiArt.BadgeSize, DressupUiArt.BadgeSize, p =>
    {
        int s = DressupUiArt.BadgeSize;
        var c = new Vector2(s / 2f, s / 2f - 4);
        p.SoftShadow(new Vector2(s / 2f, s - 14), new Vector2(78, 12));
        p.OutlinedBlob(c, new Vector2(s / 2f - 18), Palette.Grape, 9);
        p.Ellipse(c + new Vector2(-44, -52), new Vector2(20, 12), Palette.White.WithAlpha(0.55f));
        p.RoundedRect(c + new Vector2(-50, -46), new Vector2(100, 40), 16, Palette.White);
        p.RoundedRect(c + new Vector2(-44, -40), new Vector2(88, 28), 12, Palette.Pink);
        p.Line(c + new Vector2(50, -26), c + new Vector2(60, -26), 8, Palette.White);
        p.Line(c + new Vector2(60, -26), c + new Vector2(60, 4), 8, Palette.White);
        p.Line(c + new Vector2(60, 4), c + new Vector2(0, 4), 8, Palette.White);
        p.Line(c + new Vector2(0, 4), c + new Vector2(0, 54), 14, Palette.White);
    });
}

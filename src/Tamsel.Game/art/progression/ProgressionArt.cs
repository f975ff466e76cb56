using System.Numerics;
using Tamsel.Engine;
using G = Tamsel.Art.HouseUiGlyphs;
using P = Tamsel.Art.ProgressionGlyphs;

namespace Tamsel.Art;

/// <summary>
/// The progression panels' drawings in the house's style (outlined, one shade, a gloss and a soft
/// shadow): the achievement icons, the notice, the level badge's empty star and its golden fill, the
/// gift box and banner of the level-up popup, the calendar's day cards, the task rows and their marks,
/// and the prize chest in its two looks. Made on first use and shared.
/// </summary>
public static class ProgressionArt
{
    public const int IconSize = 160;
    public const int RowW = 900, RowH = 210;
    public const int DayW = 270, DayH = 300;

    private static readonly SpriteCache _cache = new("progression.");

    private static Sprite Cached(string name, int w, int h, Action<IPainter> draw)
        => _cache.Get(name, w, h, draw);

    /// <summary>A round badge like the house's buttons, sized <paramref name="size"/>.</summary>
    private static Sprite Badge(string name, int size, Color colour, G.Glyph glyph, Action<IPainter, Vector2>? details = null, float glyphScale = 1f)
        => Cached(name, size, size, p =>
        {
            float k = size / 220f;
            var c = new Vector2(size / 2f, size / 2f - 4 * k);
            p.SoftShadow(new Vector2(size / 2f, size - 14 * k), new Vector2(78 * k, 12 * k));
            p.OutlinedBlob(c, new Vector2(size / 2f - 18 * k), colour, 9 * k);
            p.Ellipse(c + new Vector2(-44, -52) * k, new Vector2(20, 12) * k, Palette.White.WithAlpha(0.55f));
            var g = ScaledPainter.About(p, c, k * glyphScale);
            G.Draw(g, c, glyph, details);
        });

    // ---- achievement icons -----------------------------------------------------------------------

    private static readonly Dictionary<string, (Color colour, G.Glyph glyph, Action<IPainter, Vector2>? details)> Icons = new(StringComparer.Ordinal)
    {
        ["food"] = (Palette.Coral, G.Apple, null),
        ["puppy"] = (Color.Hex("#E0A86E"), P.Heart, null),
        ["teeth"] = (Palette.SkyDeep, G.Toothbrush, G.ToothbrushDetails),
        ["bath"] = (Palette.Grape, G.Shower, G.ShowerDetails),
        ["dress"] = (Palette.Pink, P.Star, null),
        ["car"] = (Palette.Sun, P.Car, P.CarDetails),
        ["puzzle"] = (Palette.Grass, P.Puzzle, null),
        ["home"] = (Palette.Lilac, G.Sofa, G.SofaDetails),
        ["trophy"] = (Palette.Berry, P.Trophy, P.TrophyDetails),
        ["clock"] = (Palette.Sky, P.Clock, P.ClockDetails),
        ["heart"] = (Palette.Berry, P.Heart, null),
        ["play"] = (Palette.Grass, G.Ball, G.BallDetails),
        ["ball"] = (Color.Hex("#FF8A65"), G.Basketball, G.BasketballDetails),
        ["pizza"] = (Palette.Sun, P.Pizza, P.PizzaDetails),
        ["paint"] = (Palette.Bubblegum, G.PaintPalette, G.PaintPaletteDetails),
        ["star"] = (Palette.Grape, P.Star, null),
    };

    public static bool HasIcon(string? name) => name is not null && Icons.ContainsKey(name);

    public static Sprite AchievementIcon(string name)
    {
        var (colour, glyph, details) = Icons[name];
        return Badge("icon." + name, IconSize, colour, glyph, details);
    }

    // ---- buttons -------------------------------------------------------------------------------------

    public static Sprite CalendarButton => Badge("calendar", 220, Palette.Coral, P.Calendar, P.CalendarDetails);
    public static Sprite TasksTab => Badge("tab.tasks", 220, Palette.Grass, P.Check);
    public static Sprite AchievementsTab => Badge("tab.trophy", 220, Palette.Sun, P.Trophy, P.TrophyDetails);
    public static Sprite LevelUpButton => Badge("tab.levelup", 220, Palette.Grape, P.Star);
    public static Sprite NoticeButton => Badge("tab.notice", 220, Palette.SkyDeep, P.Heart);
    /// <summary>A row's collect button: a green badge with a gift.</summary>
    public static Sprite CollectButton => Badge("collect", 220, Palette.Grass, P.Gift, P.GiftDetails, 0.9f);
    /// <summary>The same, greyed while the row is not reached.</summary>
    public static Sprite DoneMark => Badge("done", 220, Palette.Grass, P.Check);

    // ---- the notice -----------------------------------------------------------------------------------

    /// <summary>The achievement notice: a golden trophy badge with sparkles, 240 wide.</summary>
    public static Sprite Notice => Cached("notice", 240, 240, p =>
    {
        var c = new Vector2(120, 116);
        p.SoftShadow(new Vector2(120, 226), new Vector2(80, 12));
        p.OutlinedBlob(c, new Vector2(96), Palette.Sun, 10);
        p.Ellipse(c + new Vector2(-40, -50), new Vector2(22, 13), Palette.White.WithAlpha(0.6f));
        G.Draw(ScaledPainter.About(p, c, 1.05f), c, P.Trophy, P.TrophyDetails);
        p.Star(new Vector2(206, 34), 22, Palette.Lemon, 0.45f, 5);
        p.Star(new Vector2(30, 190), 15, Palette.White, 0.45f, 4);
    });

    // ---- level badge -----------------------------------------------------------------------------------

    public const int StarSize = HouseUiArt.StarSize;

    /// <summary>The level badge's empty star: cream inside a thick outline, with a soft shadow.</summary>
    public static Sprite LevelStarEmpty => Cached("star.empty", StarSize, StarSize, p =>
    {
        var c = new Vector2(StarSize / 2f, StarSize / 2f + 6);
        p.SoftShadow(new Vector2(StarSize / 2f, StarSize - 10), new Vector2(60, 9));
        p.Star(c, StarSize / 2f - 10, Palette.Cream, 0.56f, 9);
    });

    /// <summary>The wave: the star's inside in gold, filled from the bottom as experience grows.</summary>
    public static Sprite LevelStarFill => Cached("star.fill", StarSize, StarSize, p =>
    {
        var c = new Vector2(StarSize / 2f, StarSize / 2f + 6);
        p.Star(c, StarSize / 2f - 10, Palette.Sun, 0.56f, 0);
        p.Star(c + new Vector2(-3, -3), StarSize / 2f - 22, Palette.Light(Palette.Sun, 0.25f), 0.56f, 0);
    });

    /// <summary>The star's gloss, over the wave.</summary>
    public static Sprite LevelStarShine => Cached("star.shine", StarSize, StarSize, p =>
        p.Ellipse(new Vector2(StarSize / 2f - 26, StarSize / 2f - 24), new Vector2(12, 8), Palette.White.WithAlpha(0.6f)));

    // ---- level-up popup ---------------------------------------------------------------------------------

    public static Sprite GiftBox => Cached("giftbox", 360, 360, p =>
    {
        p.SoftShadow(new Vector2(180, 336), new Vector2(140, 18));
        p.OutlinedRoundedRect(new Vector2(58, 150), new Vector2(244, 170), 26, Palette.Pink, 10);
        p.OutlinedRoundedRect(new Vector2(38, 104), new Vector2(284, 66), 22, Palette.Bubblegum, 10);
        p.RoundedRect(new Vector2(160, 104), new Vector2(40, 216), 8, Palette.Berry);
        p.GiftBow(new Vector2(180, 92), Palette.Berry);
        p.Ellipse(new Vector2(96, 190), new Vector2(20, 12), Palette.White.WithAlpha(0.55f));
        p.Star(new Vector2(270, 230), 16, Palette.Lemon, 0.45f, 4);
        p.Star(new Vector2(100, 270), 12, Palette.White, 0.45f, 3);
    });

    /// <summary>The banner's purple: white words on it keep a contrast above 4:1.</summary>
    public static readonly Color BannerPurple = Color.Hex("#7C5FD8");

    /// <summary>The ribbon banner over the gift; its words are a text on top.</summary>
    public static Sprite Banner => Cached("banner", 760, 200, p =>
    {
        p.SoftShadow(new Vector2(380, 186), new Vector2(300, 12));
        Span<Vector2> left = [new(20, 70), new(140, 70), new(140, 170), new(20, 170), new(60, 120)];
        Span<Vector2> right = [new(740, 70), new(620, 70), new(620, 170), new(740, 170), new(700, 120)];
        p.OutlinedPolygon(left, Palette.Shade(BannerPurple, 0.2f), 8);
        p.OutlinedPolygon(right, Palette.Shade(BannerPurple, 0.2f), 8);
        p.OutlinedRoundedRect(new Vector2(100, 30), new Vector2(560, 120), 40, BannerPurple, 10);
        p.Ellipse(new Vector2(180, 58), new Vector2(36, 10), Palette.White.WithAlpha(0.45f));
    });

    /// <summary>A prize tile of the level-up popup: a cream bubble the prize's picture and amount sit on.</summary>
    public static Sprite PrizeTile => Cached("prizetile", 240, 240, p =>
    {
        var c = new Vector2(120, 114);
        p.SoftShadow(new Vector2(120, 226), new Vector2(80, 12));
        p.OutlinedBlob(c, new Vector2(96), Palette.Cream, 9);
        p.Ellipse(c + new Vector2(-42, -50), new Vector2(20, 12), Palette.White.WithAlpha(0.7f));
    });

    /// <summary>A see-through amount pill under a prize.</summary>
    public static Sprite AmountPill => Cached("amountpill", 200, 90, p =>
        p.OutlinedRoundedRect(new Vector2(10, 10), new Vector2(180, 64), 32, Palette.Sun, 7));

    // ---- calendar page ------------------------------------------------------------------------------------

    /// <summary>A task or achievement row: a cream card with an outline and a soft shadow.</summary>
    public static Sprite Row => Cached("row", RowW, RowH, p =>
    {
        p.SoftShadow(new Vector2(RowW / 2f, RowH - 12), new Vector2(RowW * 0.42f, 10));
        p.OutlinedRoundedRect(new Vector2(14, 12), new Vector2(RowW - 28, RowH - 40), 44, Palette.Cream, 8);
    });

    /// <summary>A day of the login calendar; the house tints it white (today), green (collected) or grey (to come).</summary>
    public static Sprite DayCard => Cached("daycard", DayW, DayH, p =>
    {
        p.SoftShadow(new Vector2(DayW / 2f, DayH - 12), new Vector2(DayW * 0.4f, 10));
        p.RoundedRect(new Vector2(10, 10), new Vector2(DayW - 20, DayH - 36), 44, Palette.Outline);
        p.RoundedRect(new Vector2(18, 18), new Vector2(DayW - 36, DayH - 52), 38, Palette.Shade(Palette.White, 0.1f));
        p.RoundedRect(new Vector2(18, 18), new Vector2(DayW - 36, DayH - 66), 38, Palette.White);
        p.Ellipse(new Vector2(64, 44), new Vector2(22, 10), Palette.White.WithAlpha(0.8f));
    });

    /// <summary>A day's label pill (tinted).</summary>
    public static Sprite DayLabel => Cached("daylabel", 200, 76, p => p.OutlinedRoundedRect(new Vector2(8, 8), new Vector2(184, 54), 27, Palette.White, 6));

    /// <summary>A collected day's tick.</summary>
    public static Sprite Tick => Cached("tick", 120, 120, p =>
    {
        var c = new Vector2(60);
        p.OutlinedBlob(c, new Vector2(46), Palette.Grass, 7);
        G.Draw(ScaledPainter.About(p, c, 0.55f), c, P.Check);
    });

    /// <summary>The prize chest: bright and open while it can be taken.</summary>
    public static Sprite PrizeOpen => Chest("chest.open", Palette.Sun, true);
    /// <summary>The prize chest closed and pale: not yet, or already taken.</summary>
    public static Sprite PrizeTaken => Chest("chest.taken", Color.Hex("#D8CFE0"), false);

    private static Sprite Chest(string name, Color colour, bool sparkle) => Cached(name, 260, 260, p =>
    {
        p.SoftShadow(new Vector2(130, 242), new Vector2(96, 14));
        p.OutlinedRoundedRect(new Vector2(40, 110), new Vector2(180, 118), 24, colour, 9);
        p.OutlinedRoundedRect(new Vector2(30, 62), new Vector2(200, 66), 30, Palette.Light(colour, 0.2f), 9);
        p.RoundedRect(new Vector2(112, 96), new Vector2(36, 44), 10, Palette.Outline);
        p.RoundedRect(new Vector2(118, 102), new Vector2(24, 32), 8, Palette.Lemon);
        p.Ellipse(new Vector2(74, 84), new Vector2(22, 9), Palette.White.WithAlpha(0.6f));
        if (!sparkle) return;
        p.Star(new Vector2(214, 40), 20, Palette.White, 0.45f, 5);
        p.Star(new Vector2(42, 34), 14, Palette.Lemon, 0.45f, 4);
    });

    /// <summary>The back of a progress bar.</summary>
    public static Sprite BarBack => Cached("barback", 600, 70, p => p.OutlinedRoundedRect(new Vector2(8, 8), new Vector2(584, 50), 25, Color.Hex("#EDE3F2"), 7));

    /// <summary>The fill of a progress bar (tinted), filled from the left.</summary>
    public static Sprite BarFill => Cached("barfill", 600, 70, p =>
    {
        p.RoundedRect(new Vector2(14, 14), new Vector2(572, 38), 19, Palette.White);
        p.RoundedRect(new Vector2(26, 18), new Vector2(540, 10), 5, Palette.White.WithAlpha(0.6f));
    });

    /// <summary>A round count badge (the achievements waiting).</summary>
    public static Sprite CountBadge => Cached("countbadge", 96, 96, p => p.OutlinedBlob(new Vector2(48), new Vector2(38), Palette.Berry, 6));

    /// <summary>A big popup panel in the style of the house's card, <paramref name="w"/> by <paramref name="h"/>.</summary>
    public static Sprite Panel(int w, int h) => Cached($"panel.{w}x{h}", w, h, p =>
    {
        p.SoftShadow(new Vector2(w / 2f, h - 22), new Vector2(w * 0.42f, 20));
        var topLeft = new Vector2(22, 22);
        var size = new Vector2(w - 44, h - 64);
        p.RoundedRect(topLeft - new Vector2(10), size + new Vector2(20), 80, Palette.Outline);
        p.RoundedRect(topLeft, size, 70, Palette.Shade(Palette.Cream, 0.14f));
        p.RoundedRect(topLeft, size - new Vector2(0, 18), 70, Palette.Cream);
        int dots = Math.Max(3, (w - 200) / 97);
        for (int i = 0; i < dots; i++) p.Circle(new Vector2(120 + i * 97, 70), 9, Palette.Bright[i % Palette.Bright.Length].WithAlpha(0.8f));
    });

    /// <summary>The seventh day's card, twice as wide.</summary>
    public static Sprite DayCardWide => Cached("daycard.wide", DayW * 2 + 20, DayH, p =>
    {
        int w = DayW * 2 + 20;
        p.SoftShadow(new Vector2(w / 2f, DayH - 12), new Vector2(w * 0.42f, 10));
        p.RoundedRect(new Vector2(10, 10), new Vector2(w - 20, DayH - 36), 44, Palette.Outline);
        p.RoundedRect(new Vector2(18, 18), new Vector2(w - 36, DayH - 52), 38, Palette.Shade(Palette.White, 0.1f));
        p.RoundedRect(new Vector2(18, 18), new Vector2(w - 36, DayH - 66), 38, Palette.White);
        p.Ellipse(new Vector2(70, 44), new Vector2(24, 10), Palette.White.WithAlpha(0.8f));
        p.Star(new Vector2(w - 60, 60), 20, Palette.Lemon, 0.45f, 5);
    });

    /// <summary>A soft round glow, brightest in the middle (tinted by the image).</summary>
    public static Sprite Glow => Cached("glow", 400, 400, p =>
    {
        const int Steps = 16;
        for (int i = 0; i < Steps; i++) p.Circle(new Vector2(200), 198f * (1f - i / (float)Steps), Palette.White.WithAlpha(0.07f));
    });
}

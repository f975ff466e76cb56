using System.Numerics;
using Tamsel.Engine;
using G = Tamsel.Art.ColoringGlyphs;
using H = Tamsel.Art.HouseUiGlyphs;

namespace Tamsel.Art;

/// <summary>
/// The coloring book's interface drawings, in the house's button style: round badges with white
/// glyphs (tools, undo and redo, clear, home, palette, music, camera, the list's arrows, the menu tabs
/// and the grown-ups' buttons), each two-state button in a bright active look and a pale inactive
/// one; the paint swatch (white, tinted by its palette colour), its gloss and selection ring; the
/// brush-size badge in three sizes; the picture card's frame and its "new picture" hint; the menu's
/// confetti backdrop and the painting scene's panel tray. Made on first use and shared.
/// </summary>
public static class ColoringUiArt
{
    public const int BadgeSize = 220;
    public const int SwatchSize = 160;
    public const int CardW = 512, CardH = 288;

    private static readonly SpriteCache _cache = new("coloringui.");

    private static Sprite Cached(string name, int w, int h, Action<IPainter> draw)
        => _cache.Get(name, w, h, draw);

    private static Color Pale(Color c) => Color.Lerp(c, Color.Hex("#D9D2E3"), 0.7f);

    /// <summary>A round badge with a glyph; <paramref name="active"/> false gives the pale look with a faded glyph.</summary>
    private static Sprite Badge(string name, Color colour, H.Glyph glyph, Action<IPainter, Vector2>? details, bool active = true)
        => Cached(name + (active ? "" : ".off"), BadgeSize, BadgeSize, p =>
        {
            var c = new Vector2(BadgeSize / 2f, BadgeSize / 2f - 4);
            p.SoftShadow(new Vector2(BadgeSize / 2f, BadgeSize - 14), new Vector2(78, 12), active ? 1f : 0.5f);
            p.OutlinedBlob(c, new Vector2(BadgeSize / 2f - 18), active ? colour : Pale(colour), 9, active ? null : Palette.Outline.WithAlpha(0.55f));
            p.Ellipse(c + new Vector2(-44, -52), new Vector2(20, 12), Palette.White.WithAlpha(active ? 0.55f : 0.35f));
            if (active) H.Draw(p, c + new Vector2(0, 2), glyph, details);
            else
            {
                glyph(p, c + new Vector2(0, 2), H.Edge, Palette.Outline.WithAlpha(0.3f));
                glyph(p, c + new Vector2(0, 2), 0f, Palette.White.WithAlpha(0.8f));
            }
        });

    // ---- tools (active: chosen tab; inactive: the others) ----
    public static Sprite Pencil(bool on) => Badge("pencil", Palette.Coral, G.Pencil, G.PencilDetails, on);
    public static Sprite Marker(bool on) => Badge("marker", Palette.SkyDeep, G.Marker, G.MarkerDetails, on);
    public static Sprite Bucket(bool on) => Badge("bucket", Palette.Grape, G.Bucket, G.BucketDetails, on);
    public static Sprite Stickers(bool on) => Badge("stickers", Palette.Sun, G.StickerStar, G.StickerStarDetails, on);

    public static Sprite Undo(bool on) => Badge("undo", Color.Hex("#7ED46A"), G.Undo, null, on);
    public static Sprite Redo(bool on) => Badge("redo", Color.Hex("#7ED46A"), G.Redo, null, on);
    public static Sprite Clear => Badge("clear", Palette.Pink, G.Sheet, G.SheetDetails);
    public static Sprite Home => Badge("home", Color.Hex("#FF9EC4"), G.Home, G.HomeDetails);
    public static Sprite Theme => Badge("theme", Palette.Bubblegum, H.PaintPalette, H.PaintPaletteDetails);
    public static Sprite Music(bool on) => on ? Badge("music", Palette.Lilac, G.Note, null) : Badge("music.muted", Palette.Lilac, G.Note, G.MutedDetails);
    public static Sprite Camera => Badge("camera", Palette.SkyDeep, G.Camera, G.CameraDetails);
    public static Sprite Forward(bool on) => Badge("forward", Palette.Sun, G.Arrow, null, on);
    public static Sprite Backward(bool on) => Badge("backward", Palette.Sun, H.Back, null, on);
    public static Sprite Rate => Badge("rate", Palette.Sun, G.Star, null);
    public static Sprite OtherApps => Badge("otherapps", Palette.Mint, G.Grid, G.GridDetails);
    public static Sprite Close => HouseUiArt.CloseButton;

    /// <summary>The coloring tab: bright while the coloring menu shows, pale while the painting menu does.</summary>
    public static Sprite ColoringTab(bool shown) => Badge("tab.coloring", Palette.Coral, G.Crayon, G.CrayonDetails, shown);
    public static Sprite PaintingTab(bool shown) => Badge("tab.painting", Palette.Grape, G.Brush, G.BrushDetails, shown);

    // ---- swatches ----

    /// <summary>A round paint blob in white with a soft shade: the swatch image, tinted by its palette colour.</summary>
    public static Sprite Swatch => Cached("swatch", SwatchSize, SwatchSize, p =>
    {
        var c = new Vector2(SwatchSize / 2f);
        p.Circle(c, 64, Color.Hex("#E6E6E6"));
        p.Circle(c - new Vector2(4), 58, Palette.White);
    });

    /// <summary>Over the tinted blob: its outline and shine (never tinted).</summary>
    public static Sprite SwatchGloss => Cached("swatch.gloss", SwatchSize, SwatchSize, p =>
    {
        var c = new Vector2(SwatchSize / 2f);
        p.Ring(c, 64, 72, Palette.Outline);
        p.Ellipse(c + new Vector2(-22, -28), new Vector2(14, 9), Palette.White.WithAlpha(0.65f));
        p.Circle(c + new Vector2(-38, -8), 5, Palette.White.WithAlpha(0.5f));
    });

    /// <summary>The selection mark: a white ring with a dark rim and a little star.</summary>
    public static Sprite SelectionRing => Cached("swatch.mark", SwatchSize, SwatchSize, p =>
    {
        var c = new Vector2(SwatchSize / 2f);
        p.Ring(c, 72, 80, Palette.White);
        p.Ring(c, 79, 80, Palette.Outline.WithAlpha(0.5f));
        p.Star(c + new Vector2(48, -48), 20, Palette.Sun, 0.45f, 4);
    });

    /// <summary>The brush-size badge for size 8, 16 or 24 (look 0, 1, 2): mostly white, so its tint shows the paint colour.</summary>
    public static Sprite BrushSize(int look) => Cached("brush." + look, BadgeSize, BadgeSize, p =>
    {
        var c = new Vector2(BadgeSize / 2f, BadgeSize / 2f - 4);
        p.SoftShadow(new Vector2(BadgeSize / 2f, BadgeSize - 14), new Vector2(78, 12));
        p.Circle(c, BadgeSize / 2f - 10, Color.Hex("#BDBDBD"));
        p.Circle(c, BadgeSize / 2f - 19, Color.Hex("#EDEDED"));
        p.Circle(c - new Vector2(3), BadgeSize / 2f - 24, Palette.White);
        float r = 16 + look * 14;
        p.Circle(c, r + 8, Palette.White);
        p.Circle(c, r + 4, Color.Hex("#9A9A9A"));
        p.Circle(c, r, Color.Hex("#D0D0D0"));
        p.Ellipse(c + new Vector2(-44, -52), new Vector2(20, 12), Palette.White.WithAlpha(0.55f));
    });

    // ---- cards and panels ----

    /// <summary>A picture card's frame, over its thumbnail: a thick rounded border with a little shine.</summary>
    public static Sprite CardFrame => Cached("card.frame", CardW, CardH, p =>
    {
        // Edges only, so the picture shows through: a dark band with a cream stripe along it.
        Span<Vector2> corners = [new(12, 12), new(CardW - 12, 12), new(CardW - 12, CardH - 12), new(12, CardH - 12)];
        for (int i = 0; i < 4; i++) p.Line(corners[i], corners[(i + 1) % 4], 22, Palette.Outline);
        for (int i = 0; i < 4; i++) p.Line(corners[i], corners[(i + 1) % 4], 8, Palette.Cream);
        p.Ellipse(new Vector2(60, 40), new Vector2(22, 8), Palette.White.WithAlpha(0.6f));
    });

    /// <summary>The "new picture" hint on a painting card never painted: an easel with a brush and sparkles.</summary>
    public static Sprite NewPictureHint => Cached("card.hint", 240, 200, p =>
    {
        p.OutlinedRoundedRect(new Vector2(50, 30), new Vector2(140, 110), 14, Palette.Cream, 6);
        p.Line(new Vector2(80, 140), new Vector2(60, 190), 10, Palette.Wood);
        p.Line(new Vector2(160, 140), new Vector2(180, 190), 10, Palette.Wood);
        p.Circle(new Vector2(96, 74), 14, Palette.Coral);
        p.Circle(new Vector2(128, 70), 14, Palette.Sun);
        p.Circle(new Vector2(150, 96), 14, Palette.Sky);
        p.Star(new Vector2(200, 34), 18, Palette.Lemon, 0.45f, 4);
        p.Star(new Vector2(36, 120), 12, Palette.Pink, 0.45f, 3);
    });

    /// <summary>The tray behind a tool panel: a cream pill with an outline.</summary>
    public static Sprite Tray => Cached("tray", 600, 120, p =>
        p.OutlinedRoundedRect(new Vector2(10, 10), new Vector2(580, 96), 48, Palette.Cream, 8));

    /// <summary>The menu's backdrop: soft confetti dots and stars over the menu colour.</summary>
    public static Sprite Confetti => Cached("confetti", 960, 540, p =>
    {
        var rng = new Random(7);
        for (int i = 0; i < 70; i++)
        {
            var at = new Vector2(rng.Next(0, 960), rng.Next(0, 540));
            var col = Palette.Bright[rng.Next(Palette.Bright.Length)].WithAlpha(0.35f);
            if (i % 5 == 0) p.Star(at, 12 + rng.Next(10), col, 0.45f, 0);
            else p.Circle(at, 5 + rng.Next(8), col);
        }
    });
}

using System.Numerics;
using Tamsel.Engine;
using G = Tamsel.Art.HouseUiGlyphs;

namespace Tamsel.Art;

/// <summary>
/// The one look of every panel of the game (the parental gate, the cross-promotion panel and popup,
/// the no-connection notice, and every later panel): a cream card with a thick soft outline, one shade
/// along its foot and a soft shadow, under a coloured header band with a gloss; keys that are outlined
/// pills with a shine; and drawn icons on the house's round badges (close, arrows, tick, rub-out), never
/// letters. Header text is white on a header colour dark enough for a contrast of at least 3:1.
/// </summary>
public static class PanelArt
{
    /// <summary>Height of a panel's header band, in pixels.</summary>
    public const int HeaderH = 150;
    /// <summary>The header inks: white text on these (each at least 3:1 against white).</summary>
    public static readonly Color HeaderPurple = Color.Hex("#7C5FD8"), HeaderBerry = Color.Hex("#C23E6E"), HeaderTeal = Color.Hex("#2F7F9E");
    public static readonly Color HeaderInk = Palette.White;

    private static readonly Dictionary<string, Lazy<Sprite>> _cache = new(StringComparer.Ordinal);
    private static readonly object _gate = new();

    private static Sprite Cached(string name, int w, int h, Action<IPainter> draw)
    {
        lock (_gate)
        {
            if (!_cache.TryGetValue(name, out var s))
            {
                s = new Lazy<Sprite>(() => new Sprite("panel." + name, w, h, draw));
                _cache.Add(name, s);
            }
            return s.Value;
        }
    }

    /// <summary>The contrast ratio of two colours (1 to 21), by their relative luminance.</summary>
    public static float Contrast(Color a, Color b)
    {
        static float L(Color c)
        {
            static float Ch(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
            return 0.2126f * Ch(c.r) + 0.7152f * Ch(c.g) + 0.0722f * Ch(c.b);
        }
        float la = L(a), lb = L(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>A panel of <paramref name="w"/> x <paramref name="h"/> pixels with a header band of <paramref name="header"/>.</summary>
    public static Sprite Panel(int w, int h, Color header) => Cached($"frame.{w}x{h}.{header}", w, h, p =>
    {
        const float m = 26, r = 70;
        p.SoftShadow(new Vector2(w / 2f, h - 24), new Vector2(w * 0.42f, 20));
        var tl = new Vector2(m, m);
        var size = new Vector2(w - 2 * m, h - 2 * m - 14);
        p.RoundedRect(tl - new Vector2(10), size + new Vector2(20), r + 10, Palette.Outline);
        p.RoundedRect(tl, size, r, Palette.Shade(Palette.Cream, 0.14f));
        p.RoundedRect(tl, size - new Vector2(0, 18), r, Palette.Cream);
        // The header: the band's colour, its own shade at its foot, a gloss along its top.
        // Rounded only at the top: the lower corners are squared off against the card's straight sides.
        p.RoundedRect(tl, new Vector2(size.X, HeaderH), r, Palette.Shade(header, 0.2f));
        p.RoundedRect(tl + new Vector2(0, r), new Vector2(size.X, HeaderH - r), 1, Palette.Shade(header, 0.2f));
        p.RoundedRect(tl, new Vector2(size.X, HeaderH - 12), r, header);
        p.RoundedRect(tl + new Vector2(0, r), new Vector2(size.X, HeaderH - 12 - r), 1, header);
        p.RoundedRect(tl + new Vector2(r * 0.7f, 26), new Vector2(size.X * 0.42f, 16), 8, Palette.White.WithAlpha(0.35f));
        p.Line(tl + new Vector2(0, HeaderH), tl + new Vector2(size.X, HeaderH), 8, Palette.Outline);
    });

    /// <summary>A key or a wide button: an outlined pill of <paramref name="colour"/> with a shade and a shine.</summary>
    public static Sprite Key(int w, int h, Color colour) => Cached($"key.{w}x{h}.{colour}", w, h, p =>
    {
        float r = MathF.Min(w, h) / 2f - 10;
        p.SoftShadow(new Vector2(w / 2f, h - 10), new Vector2(w * 0.36f, 7));
        p.OutlinedRoundedRect(new Vector2(10, 8), new Vector2(w - 20, h - 24), r, colour, 8);
        p.RoundedRect(new Vector2(14, h - 36), new Vector2(w - 28, 14), 7, Palette.Shade(colour, 0.15f).WithAlpha(0.8f));
        p.Ellipse(new Vector2(w * 0.3f, 26), new Vector2(MathF.Min(w * 0.16f, 40), 8), Palette.White.WithAlpha(0.5f));
    });

    // ---- icons: the house's round badges with drawn glyphs ---------------------------------------

    public static Sprite Close => HouseUiArt.CloseButton;
    public static Sprite ArrowLeft => HouseUiArt.Badge("panel.arrowleft", Color.Hex("#FFC94D"), (p, c, g, ink) => Arrow(p, c, g, ink, -1));
    public static Sprite ArrowRight => HouseUiArt.Badge("panel.arrowright", Color.Hex("#FFC94D"), (p, c, g, ink) => Arrow(p, c, g, ink, 1));
    public static Sprite Tick => HouseUiArt.Badge("panel.tick", Color.Hex("#7ED46A"), TickGlyph);
    public static Sprite RubOut => HouseUiArt.Badge("panel.rubout", Color.Hex("#FFB38A"), RubOutGlyph);

    private static void Arrow(IPainter p, Vector2 c, float g, Color ink, int dir)
    {
        Span<Vector2> head = [c + new Vector2(dir * (52 + g * 1.4f), 0), c + new Vector2(dir * 2, -50 - g * 1.6f), c + new Vector2(dir * 2, 50 + g * 1.6f)];
        p.Polygon(head, ink);
        p.RoundedRect(c + new Vector2(dir > 0 ? -54 - g : -8 - g, -20 - g), new Vector2(62 + 2 * g, 40 + 2 * g), 18 + g, ink);
    }

    private static void TickGlyph(IPainter p, Vector2 c, float g, Color ink)
    {
        p.Line(c + new Vector2(-44, 0), c + new Vector2(-12, 32), 24 + 2 * g, ink);
        p.Line(c + new Vector2(-12, 32), c + new Vector2(46, -34), 24 + 2 * g, ink);
    }

    // A rub-out key: a tag pointing left with a little cross on it.
    private static void RubOutGlyph(IPainter p, Vector2 c, float g, Color ink)
    {
        Span<Vector2> tag = [c + new Vector2(-62 - g * 1.4f, 0), c + new Vector2(-24, -40 - g), c + new Vector2(52 + g, -40 - g), c + new Vector2(52 + g, 40 + g), c + new Vector2(-24, 40 + g)];
        p.Polygon(tag, ink);
        if (g > 0) return;
        p.Line(c + new Vector2(-4, -16), c + new Vector2(28, 16), 10, Palette.Outline);
        p.Line(c + new Vector2(28, -16), c + new Vector2(-4, 16), 10, Palette.Outline);
    }

    // ---- pictures --------------------------------------------------------------------------------

    /// <summary>A promoted game's tile before (or without) its picture: a pastel tile with a big star and sparkles.</summary>
    public static Sprite EmptySlot(int w, int h, Color colour) => Cached($"slot.{w}x{h}.{colour}", w, h, p =>
    {
        // The tile: outline, then its shade with a band along the foot no deeper than a big tile's.
        var tl = new Vector2(8, 8);
        var size = new Vector2(w - 16, h - 22);
        p.RoundedRect(tl - new Vector2(7), size + new Vector2(14), 47, Palette.Outline);
        p.RoundedRect(tl, size, 40, Palette.Shade(colour));
        p.RoundedRect(tl, size - new Vector2(0, MathF.Min(size.Y * 0.14f, 36f)), 40, colour);
        p.RoundedRect(new Vector2(16, h - 44), new Vector2(w - 32, 18), 9, Palette.Shade(colour, 0.18f));
        float s = MathF.Min(w, h) * 0.3f;
        var c = new Vector2(w / 2f, h / 2f - 4);
        p.Star(c, s, Palette.Sun, 0.5f, 7);
        p.Ellipse(c + new Vector2(-s * 0.25f, -s * 0.3f), new Vector2(s * 0.14f, s * 0.09f), Palette.White.WithAlpha(0.6f));
        p.Circle(c + new Vector2(-s * 0.18f, s * 0.05f), s * 0.07f, Palette.Outline);
        p.Circle(c + new Vector2(s * 0.18f, s * 0.05f), s * 0.07f, Palette.Outline);
        p.Star(new Vector2(w * 0.2f, h * 0.28f), s * 0.22f, Palette.White, 0.45f, 0);
        p.Star(new Vector2(w * 0.8f, h * 0.66f), s * 0.18f, Palette.White, 0.45f, 0);
        p.Circle(new Vector2(w * 0.78f, h * 0.26f), s * 0.06f, Palette.White.WithAlpha(0.8f));
    });

    /// <summary>
    /// The frame laid over a promoted game's picture, so a square-cornered picture from the feed sits in
    /// the same rounded, outlined tile as <see cref="EmptySlot"/> (whose outline it matches exactly):
    /// the thick outline, and the card's cream over the picture's corners and below the tile.
    /// </summary>
    public static Sprite PictureFrame(int w, int h) => Cached($"frame.picture.{w}x{h}", w, h, p =>
    {
        const float Inset = 8, Radius = 40, Line = 7;
        var size = new Vector2(w - 2 * Inset, h - Inset - 14 - Inset);
        float outer = Radius + Line;
        var tl = new Vector2(Inset - Line, Inset - Line);
        var br = tl + size + new Vector2(2 * Line);
        // Cream over what lies outside the outline: the four corners and the strips round the tile.
        const int Steps = 16;
        Span<Vector2> corner = stackalloc Vector2[Steps + 2];
        foreach (var (tip, centre, a0) in new[]
        {
            (new Vector2(-2, -2), tl + new Vector2(outer), MathF.PI),
            (new Vector2(w + 2, -2), new Vector2(br.X - outer, tl.Y + outer), 1.5f * MathF.PI),
            (new Vector2(w + 2, br.Y + 2), br - new Vector2(outer), 0f),
            (new Vector2(-2, br.Y + 2), new Vector2(tl.X + outer, br.Y - outer), 0.5f * MathF.PI),
        })
        {
            corner[0] = tip;
            for (int i = 0; i <= Steps; i++)
            {
                float a = a0 + MathF.PI / 2 * i / Steps;
                corner[i + 1] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (outer - 1f);
            }
            p.Polygon(corner, Palette.Cream);
        }
        p.RoundedRect(new Vector2(0, br.Y - 2), new Vector2(w, h - br.Y + 2), 0.5f, Palette.Cream);
        p.RoundedRect(Vector2.Zero, new Vector2(w, tl.Y + 2), 0.5f, Palette.Cream);
        p.RoundedRect(Vector2.Zero, new Vector2(tl.X + 2, h), 0.5f, Palette.Cream);
        p.RoundedRect(new Vector2(br.X - 2, 0), new Vector2(w - br.X + 2, h), 0.5f, Palette.Cream);
        // The outline: four straight sides and four corner arcs along the middle of the ring.
        var mid = new Vector2(Inset - Line / 2f);
        var far = mid + size + new Vector2(Line);
        float mr = Radius + Line / 2f;
        p.Line(new Vector2(mid.X + mr, mid.Y), new Vector2(far.X - mr, mid.Y), Line, Palette.Outline);
        p.Line(new Vector2(mid.X + mr, far.Y), new Vector2(far.X - mr, far.Y), Line, Palette.Outline);
        p.Line(new Vector2(mid.X, mid.Y + mr), new Vector2(mid.X, far.Y - mr), Line, Palette.Outline);
        p.Line(new Vector2(far.X, mid.Y + mr), new Vector2(far.X, far.Y - mr), Line, Palette.Outline);
        Span<Vector2> arc = stackalloc Vector2[9];
        foreach (var (c, a0) in new[]
        {
            (mid + new Vector2(mr), MathF.PI), (new Vector2(far.X - mr, mid.Y + mr), 1.5f * MathF.PI),
            (far - new Vector2(mr), 0f), (new Vector2(mid.X + mr, far.Y - mr), 0.5f * MathF.PI),
        })
        {
            for (int i = 0; i < arc.Length; i++)
            {
                float a = a0 + MathF.PI / 2 * i / (arc.Length - 1);
                arc[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * mr;
            }
            p.Curve(arc, Line, Palette.Outline);
        }
    });

    public const int NoConnectionSize = 420;

    /// <summary>
    /// The no-connection picture, for children who cannot read yet: a sleepy cloud whose wifi waves are
    /// crossed out, on a round badge.
    /// </summary>
    public static Sprite NoConnection => Cached("noconnection", NoConnectionSize, NoConnectionSize, p =>
    {
        const float S = NoConnectionSize;
        var c = new Vector2(S / 2, S / 2);
        p.SoftShadow(new Vector2(S / 2, S - 24), new Vector2(S * 0.32f, 18));
        p.OutlinedBlob(c, new Vector2(S / 2 - 30), Palette.Sky, 10);
        p.Ellipse(c + new Vector2(-80, -100), new Vector2(40, 22), Palette.White.WithAlpha(0.5f));
        // The waves, then the cloud over their foot.
        var w0 = c + new Vector2(0, 10);
        Span<Vector2> arc = stackalloc Vector2[12];
        for (int i = 0; i < 3; i++)
        {
            float r = 44 + i * 36;
            for (int k = 0; k < 12; k++)
            {
                float a = -MathF.PI / 2 + (k / 11f - 0.5f) * 1.6f;
                arc[k] = w0 + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            }
            p.Curve(arc, 26, Palette.Outline);
            p.Curve(arc, 12, Palette.White);
        }
        var cloud = c + new Vector2(0, 70);
        G.Cloud(p, cloud, G.Edge, Palette.Outline);
        G.Cloud(p, cloud, 0, Palette.White);
        p.Line(cloud + new Vector2(-22, 10), cloud + new Vector2(-8, 10), 5, Palette.EyeDark);
        p.Line(cloud + new Vector2(10, 10), cloud + new Vector2(24, 10), 5, Palette.EyeDark);
        // The stroke through the waves.
        p.Line(c + new Vector2(-110, -120), c + new Vector2(110, 60), 30, Palette.Outline);
        p.Line(c + new Vector2(-110, -120), c + new Vector2(110, 60), 16, Palette.Coral);
    });
}

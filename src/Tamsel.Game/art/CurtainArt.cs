using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The scene curtain's drawings: two soft velvet halves with rounded folds and a gold-trimmed inner
/// edge, and the scalloped pelmet with little tassels that hangs across the top. Each comes in a
/// portrait and a landscape size, matching the rects the curtain builder gives them, so nothing is
/// stretched. Sprites are made once per process and shared by every scene's curtain, so the window
/// host paints each only once.
/// </summary>
public static class CurtainArt
{
    /// <summary>How far each half reaches past the middle of the screen, so the closed halves overlap.</summary>
    public const int Overlap = 30;
    /// <summary>Height of the pelmet in portrait and in landscape, in canvas pixels.</summary>
    public const int PelmetPortraitHeight = 300, PelmetLandscapeHeight = 230;

    /// <summary>The warm raspberry-coral of the velvet.</summary>
    public static readonly Color Velvet = Color.Lerp(Palette.Berry, Palette.Coral, 0.5f);
    /// <summary>The pelmet's slightly deeper tone, so it reads apart from the halves.</summary>
    public static readonly Color PelmetVelvet = Palette.Shade(Color.Lerp(Palette.Berry, Palette.Grape, 0.15f), 0.08f);
    private static readonly Color Gold = Palette.Sun;

    private static readonly Lazy<Sprite> s_leftPortrait = new(() => Half("CurtainLeftPortrait", 540 + Overlap, 1920, left: true, folds: 4));
    private static readonly Lazy<Sprite> s_rightPortrait = new(() => Half("CurtainRightPortrait", 540 + Overlap, 1920, left: false, folds: 4));
    private static readonly Lazy<Sprite> s_leftLandscape = new(() => Half("CurtainLeftLandscape", 960 + Overlap, 1080, left: true, folds: 6));
    private static readonly Lazy<Sprite> s_rightLandscape = new(() => Half("CurtainRightLandscape", 960 + Overlap, 1080, left: false, folds: 6));
    private static readonly Lazy<Sprite> s_pelmetPortrait = new(() => Pelmet("CurtainPelmetPortrait", 1080, PelmetPortraitHeight, scallops: 5));
    private static readonly Lazy<Sprite> s_pelmetLandscape = new(() => Pelmet("CurtainPelmetLandscape", 1920, PelmetLandscapeHeight, scallops: 9));

    /// <summary>The left or right velvet half of the portrait (<paramref name="landscape"/> false) or landscape curtain.</summary>
    public static Sprite HalfSprite(bool left, bool landscape) => (left, landscape) switch
    {
        (true, false) => s_leftPortrait.Value,
        (false, false) => s_rightPortrait.Value,
        (true, true) => s_leftLandscape.Value,
        _ => s_rightLandscape.Value,
    };

    public static Sprite PelmetSprite(bool landscape) => landscape ? s_pelmetLandscape.Value : s_pelmetPortrait.Value;

    private static Sprite Half(string name, int w, int h, bool left, int folds) =>
        new(name, w, h, p => DrawHalf(p, left, folds));

    private static Sprite Pelmet(string name, int w, int h, int scallops) =>
        new(name, w, h, p => DrawPelmet(p, scallops));

    /// <summary>
    /// One velvet half: rounded folds (each lit in the middle and shaded at its sides, a soft sheen on
    /// its left), deep creases between them, a gold band down the inner edge with little pompoms and a
    /// gold braid and fringe along the hem.
    /// </summary>
    private static void DrawHalf(IPainter p, bool left, int folds)
    {
        float w = p.Width, h = p.Height;
        var deep = Palette.Shade(Velvet, 0.42f);
        p.RoundedRect(Vector2.Zero, new Vector2(w, h), 0, deep);

        float fw = w / folds;
        for (int i = 0; i < folds; i++) Fold(p, i * fw, fw, h, Velvet);

        // Light falls from above the middle: a little darker at the very top and toward the hem.
        for (int i = 0; i < 8; i++)
        {
            float band = h * 0.03f;
            p.RoundedRect(new Vector2(0, i * band), new Vector2(w, band + 1), 0, deep.WithAlpha(0.05f * (8 - i)));
            p.RoundedRect(new Vector2(0, h - 82 - (i + 1) * band * 1.5f), new Vector2(w, band * 1.5f + 1), 0, deep.WithAlpha(0.035f * (8 - i)));
        }

        for (int i = 1; i < folds; i++)
        {
            float x = i * fw;
            p.Line(new Vector2(x, 0), new Vector2(x, h), 5f, deep.WithAlpha(0.75f));
        }

        // The inner edge, where the two halves meet: an outline, then the gold band with pompoms.
        const float Band = 34f, Edge = 9f;
        float bandX = left ? w - Band - Edge : Edge;
        float edgeX = left ? w - Edge : 0f;
        p.RoundedRect(new Vector2(edgeX, 0), new Vector2(Edge, h), 0, Palette.Outline);
        p.RoundedRect(new Vector2(bandX - (left ? 5 : -Band), 0), new Vector2(5, h), 0, Palette.Outline.WithAlpha(0.8f));
        p.RoundedRect(new Vector2(bandX, 0), new Vector2(Band, h), 0, Palette.Shade(Gold, 0.15f));
        p.RoundedRect(new Vector2(bandX, 0), new Vector2(Band * 0.6f, h), 0, Gold);
        float cx = bandX + Band * 0.5f;
        for (float y = 70f; y < h - 120f; y += 110f)
        {
            p.Circle(new Vector2(cx, y), 15f, Palette.Outline);
            p.Circle(new Vector2(cx, y), 11f, Palette.Lemon);
            p.Circle(new Vector2(cx - 3.5f, y - 3.5f), 4f, Palette.White.WithAlpha(0.8f));
        }

        // The hem: a gold braid and a soft fringe below it.
        float hemY = h - 82f;
        p.RoundedRect(new Vector2(0, hemY - 5), new Vector2(w, 34), 0, Palette.Outline);
        p.RoundedRect(new Vector2(0, hemY), new Vector2(w, 24), 0, Gold);
        for (float x = 12f; x < w; x += 28f) p.Circle(new Vector2(x, hemY + 12), 7f, Palette.Light(Gold, 0.5f));
        p.RoundedRect(new Vector2(0, hemY + 29), new Vector2(w, h - hemY - 29), 0, Palette.Shade(Gold, 0.4f));
        for (float x = 7f; x < w; x += 14f)
            p.Line(new Vector2(x, hemY + 30), new Vector2(x, h - 8), 8f, x % 28f < 14f ? Gold : Palette.Light(Gold, 0.25f));
    }

    /// <summary>A single fold: vertical strips whose tone follows a rounded profile, lit a little left of centre.</summary>
    private static void Fold(IPainter p, float x0, float fw, float h, Color fill)
    {
        const int Strips = 18;
        var dark = Palette.Shade(fill, 0.34f);
        var lit = Palette.Light(fill, 0.22f);
        float sw = fw / Strips;
        for (int j = 0; j < Strips; j++)
        {
            float u = (j + 0.5f) / Strips;
            // The brightest point sits at 40 % of the fold: light comes from the upper left.
            float k = u < 0.4f ? u / 0.4f : (1f - u) / 0.6f;
            float t = MathF.Pow(MathF.Sin(k * MathF.PI * 0.5f), 0.6f);
            var c = t < 0.75f ? Color.Lerp(dark, fill, t / 0.75f) : Color.Lerp(fill, lit, (t - 0.75f) / 0.25f);
            p.RoundedRect(new Vector2(x0 + j * sw, 0), new Vector2(sw + 1.2f, h), 0, c);
        }
        // Velvet sheen: a soft pale stroke down the lit side.
        p.RoundedRect(new Vector2(x0 + fw * 0.3f, 0), new Vector2(fw * 0.07f, h), fw * 0.035f, Palette.White.WithAlpha(0.13f));
        p.RoundedRect(new Vector2(x0 + fw * 0.33f, 0), new Vector2(fw * 0.025f, h), fw * 0.012f, Palette.White.WithAlpha(0.12f));
    }

    /// <summary>
    /// The pelmet: a gathered velvet band whose lower edge is a row of round scallops, each trimmed in
    /// gold, with a small tassel hanging where two scallops meet.
    /// </summary>
    private static void DrawPelmet(IPainter p, int scallops)
    {
        float w = p.Width, h = p.Height;
        float sw = w / scallops;
        float r = sw * 0.5f;
        // Keep the scallops' bottoms and the tassels inside the picture.
        float bandH = MathF.Max(h * 0.35f, h - r - 34f);
        const float O = 9f, Trim = 16f;

        p.RoundedRect(Vector2.Zero, new Vector2(w, bandH + O), 0, Palette.Outline);
        for (int i = 0; i < scallops; i++) p.Circle(new Vector2(r + i * sw, bandH - r * 0.35f), r + O, Palette.Outline);
        for (int i = 0; i < scallops; i++) p.Circle(new Vector2(r + i * sw, bandH - r * 0.35f), r, Gold);
        for (int i = 0; i < scallops; i++) p.Circle(new Vector2(r + i * sw, bandH - r * 0.35f), r - Trim, PelmetVelvet);
        p.RoundedRect(Vector2.Zero, new Vector2(w, bandH - r * 0.35f), 0, PelmetVelvet);

        // Gathers: soft vertical pleats on the band, and a gold cord along its top.
        int pleats = scallops * 3;
        float pw = w / pleats;
        for (int i = 0; i < pleats; i++)
        {
            float x = i * pw;
            p.RoundedRect(new Vector2(x + pw * 0.12f, 0), new Vector2(pw * 0.22f, bandH - r * 0.35f), pw * 0.1f, Palette.Light(PelmetVelvet, 0.16f).WithAlpha(0.7f));
            p.RoundedRect(new Vector2(x + pw * 0.72f, 0), new Vector2(pw * 0.2f, bandH - r * 0.35f), pw * 0.1f, Palette.Shade(PelmetVelvet, 0.3f).WithAlpha(0.6f));
        }
        // Each swag is round: a soft light in its belly and a shade along its rim.
        for (int i = 0; i < scallops; i++)
        {
            var belly = new Vector2(r + i * sw, bandH + r * 0.05f);
            p.Ellipse(belly + new Vector2(0, r * 0.1f), new Vector2(r * 0.68f, r * 0.28f), Palette.Shade(PelmetVelvet, 0.16f).WithAlpha(0.6f));
            p.Ellipse(belly - new Vector2(r * 0.08f, r * 0.1f), new Vector2(r * 0.55f, r * 0.22f), Palette.Light(PelmetVelvet, 0.14f).WithAlpha(0.8f));
        }
        p.RoundedRect(new Vector2(0, 16), new Vector2(w, 26), 0, Palette.Outline);
        p.RoundedRect(new Vector2(0, 20), new Vector2(w, 18), 0, Gold);
        for (float x = 10f; x < w; x += 24f) p.Circle(new Vector2(x, 29), 5f, Palette.Light(Gold, 0.55f));

        for (int i = 1; i < scallops; i++) Tassel(p, new Vector2(i * sw, bandH + r * 0.35f));
        // Half tassels at the screen edges would be cut off; the row looks finished without them.
    }

    private static void Tassel(IPainter p, Vector2 top)
    {
        var cord = top + new Vector2(0, -18);
        p.Line(cord, top + new Vector2(0, 8), 9f, Palette.Outline);
        p.Line(cord, top + new Vector2(0, 8), 4f, Gold);
        p.Circle(top + new Vector2(0, 10), 13f, Palette.Outline);
        p.Circle(top + new Vector2(0, 10), 9f, Palette.Light(Gold, 0.3f));
        Span<Vector2> skirt = [top + new Vector2(-9, 18), top + new Vector2(9, 18), top + new Vector2(15, 44), top + new Vector2(-15, 44)];
        Shapes.OutlinedPolygon(p, skirt, Gold, 4f);
    }
}

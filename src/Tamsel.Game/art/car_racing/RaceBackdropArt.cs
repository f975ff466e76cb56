/*
 * Paints the race's backdrops: for a theme number it gives one still sky and two wider strips that
 * repeat sideways. The public methods clamp the theme, then ask ArtCache for a sprite by a name
 * that holds it, passing a callback that paints the picture and its pixels per world unit. The
 * strips go through Wrapped, which runs their painter at three x offsets, so whatever PaintFar and
 * PaintNear draw must be placed relative to ox. Small helpers draw the props; y grows downward and
 * later shapes cover earlier ones.
 */
using System.Numerics;
using Tamsel.Art.CarRacing;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The race's backgrounds by theme (0 Mermaid, 1 Candy, 2 Neon, 3 Witchy): the sky behind everything and
/// two layers that scroll at their own pace, painted so their left and right edges meet and they repeat
/// without a seam.
/// </summary>
public static class RaceBackdropArt
{
    /// <summary>
    /// Canvas size in pixels. 960 over 19.5 units gives about 49.2 pixels a unit, so 540 pixels
    /// stand about 10.97 units high; change these together with the world size or the two drift
    /// apart.
    /// </summary>
    public const int SkyW = 960, SkyH = 540;
    /// <summary>World size of the sky: a little more than the widest view of the race camera.</summary>
    public const float SkyWorldW = 19.5f, SkyWorldH = 11f;
    /// <summary>
    /// At 20 units a repeat this is 60 pixels a unit, so a layer is 10 units high. LayerW is also
    /// the distance between the copies in Wrapped and the length of a ridge in Hills.
    /// </summary>
    public const int LayerW = 1200, LayerH = 600;
    /// <summary>World width of one repeat of a scrolled layer.</summary>
    public const float LayerWorldW = 20f;

    /// <summary>
    /// Indexed by the clamped theme, so it needs an entry for 0 to 3, in the same order as the
    /// switches below.
    /// </summary>
    private static readonly (Color top, Color bottom)[] Skies =
    {
        (Color.Hex("#2E8FC9"), Color.Hex("#8FE3F0")),
        (Color.Hex("#FFB8D9"), Color.Hex("#FFE9C7")),
        (Color.Hex("#2C2256"), Color.Hex("#8C5BD6")),
        (Color.Hex("#4B3A78"), Color.Hex("#F3A683")),
    };

    public static Sprite Sky(int theme)
    {
        // Clamped before it is used, so the sprite's name, the Skies lookup and the painter agree:
        // theme 7 asks for "sky.3" and paints theme 3.
        theme = Math.Clamp(theme, 0, 3);
        return ArtCache.Get("sky." + theme, SkyW, SkyH, p => PaintSky(p, theme), SkyW / SkyWorldW);
    }

    public static Sprite FarLayer(int theme)
    {
        theme = Math.Clamp(theme, 0, 3);
        return ArtCache.Get("far." + theme, LayerW, LayerH, p => Wrapped(p, x => PaintFar(p, theme, x)), LayerW / LayerWorldW);
    }

    public static Sprite NearLayer(int theme)
    {
        theme = Math.Clamp(theme, 0, 3);
        return ArtCache.Get("near." + theme, LayerW, LayerH, p => Wrapped(p, x => PaintNear(p, theme, x)), LayerW / LayerWorldW);
    }

    // Everything of a repeating layer is painted three times, a width apart, so what leaves one edge
    // comes in at the other.
    private static void Wrapped(IPainter p, Action<float> paint)
    {
        // Running left to right keeps the overlap the same at both seams: the right-hand copy lies
        // on top each time. With the middle copy first, the left seam would show its left
        // neighbour on top and the right seam its right one, and the join could be seen.
        paint(-LayerW);
        paint(0);
        paint(LayerW);
    }

    private static void Gradient(IPainter p, int w, int h, Color top, Color bottom)
    {
        const int Bands = 48;
        // Each strip is 1.5 pixels taller than its step (540 / 48 = 11.25), so no gap shows
        // between strips. Dividing by Bands - 1 lets the last one, 47 / 47, reach the bottom
        // colour exactly.
        for (int i = 0; i < Bands; i++)
        {
            float y0 = i * h / (float)Bands;
            p.RoundedRect(new Vector2(0, y0), new Vector2(w, h / (float)Bands + 1.5f), 0, Color.Lerp(top, bottom, i / (Bands - 1f)));
        }
    }

    private static void PaintSky(IPainter p, int theme)
    {
        var (top, bottom) = Skies[theme];
        Gradient(p, SkyW, SkyH, top, bottom);
        // A fixed seed for each theme gives the same sky at every painting. The numbers are drawn
        // in sequence, so adding or moving a Next call shifts everything scattered after it.
        var rng = new Random(40 + theme);
        switch (theme)
        {
            case 0:
                for (int i = 0; i < 5; i++)
                {
                    float x = 80 + i * 200;
                    Span<Vector2> ray = [new(x, 0), new(x + 60, 0), new(x - 40, SkyH), new(x - 150, SkyH)];
                    p.Polygon(ray, Palette.White.WithAlpha(0.08f));
                }
                for (int i = 0; i < 26; i++)
                {
                    var c = new Vector2(rng.Next(SkyW), rng.Next(SkyH));
                    float r = 4 + rng.Next(10);
                    p.Ring(c, r * 0.75f, r, Palette.White.WithAlpha(0.35f));
                }
                break;
            case 1:
                p.Circle(new Vector2(780, 110), 70, Palette.Sun.WithAlpha(0.5f));
                p.Circle(new Vector2(780, 110), 54, Palette.Lemon);
                for (int i = 0; i < 4; i++) Cloud(p, new Vector2(120 + i * 240, 90 + (i % 2) * 60), 1f + (i % 3) * 0.2f, Palette.White.WithAlpha(0.9f));
                break;
            case 2:
                for (int i = 0; i < 70; i++)
                {
                    // Stars keep to the upper two thirds, y 0 to 359; the default theme below uses
                    // only the upper half, y 0 to 269.
                    var c = new Vector2(rng.Next(SkyW), rng.Next(SkyH * 2 / 3));
                    p.Circle(c, 1.5f + rng.Next(3), Palette.White.WithAlpha(0.5f + rng.Next(50) / 100f));
                }
                p.Circle(new Vector2(720, 130), 80, Color.Hex("#FF5FD2").WithAlpha(0.25f));
                p.Circle(new Vector2(720, 130), 62, Color.Hex("#FFD1F2"));
                break;
            default:
                for (int i = 0; i < 40; i++)
                {
                    var c = new Vector2(rng.Next(SkyW), rng.Next(SkyH / 2));
                    p.Circle(c, 1.5f + rng.Next(2), Palette.Lemon.WithAlpha(0.7f));
                }
                p.Circle(new Vector2(200, 120), 76, Palette.Lemon.WithAlpha(0.25f));
                p.Circle(new Vector2(200, 120), 60, Color.Hex("#FFF3C4"));
                p.Circle(new Vector2(180, 135), 8, Color.Hex("#F3DFA0"));
                p.Circle(new Vector2(215, 100), 5, Color.Hex("#F3DFA0"));
                break;
        }
    }

    private static void Cloud(IPainter p, Vector2 c, float k, Color col)
    {
        p.Ellipse(c, new Vector2(70, 28) * k, col);
        p.Circle(c + new Vector2(-28, -16) * k, 28 * k, col);
        p.Circle(c + new Vector2(16, -24) * k, 34 * k, col);
    }

    private static void PaintFar(IPainter p, int theme, float ox)
    {
        switch (theme)
        {
            case 0:
            {
                var col = Color.Hex("#4FB3C8");
                Hills(p, ox, 360, 70, 3, col);
                for (int i = 0; i < 7; i++) Seaweed(p, new Vector2(ox + 80 + i * 170, 420), 140 + (i % 3) * 40, Color.Hex("#3E9DB0"));
                break;
            }
            case 1:
            {
                for (int i = 0; i < 4; i++)
                {
                    // Cones stand at 150, 450, 750 and 1050 and reach 170 to each side, so the
                    // first starts at -20 and the last ends at 1220. The copies from Wrapped
                    // supply the 20 pixels cut off at each edge.
                    float x = ox + 150 + i * 300;
                    float h = 230 + (i % 2) * 70;
                    Span<Vector2> cone = [new(x - 170, LayerH), new(x, LayerH - h - 120), new(x + 170, LayerH)];
                    p.Polygon(cone, i % 2 == 0 ? Color.Hex("#F7A8C8") : Color.Hex("#F9C49A"));
                    p.Circle(new Vector2(x, LayerH - h - 96), 46, Palette.White);
                    for (int d = -2; d <= 2; d++) p.Circle(new Vector2(x + d * 26, LayerH - h - 70 + MathF.Abs(d) * 14), 16, Palette.White);
                }
                break;
            }
            case 2:
            {
                // Must start anew from the same seed in each of the three passes. Otherwise the
                // copies would have other widths and heights, and a house crossing the edge would
                // not meet its other half.
                var rng = new Random(7);
                for (int i = 0; i < 12; i++)
                {
                    float w = 70 + rng.Next(50);
                    float h = 120 + rng.Next(220);
                    float x = ox + i * 100;
                    p.RoundedRect(new Vector2(x, LayerH - h), new Vector2(w, h), 6, Color.Hex("#3C2F6B"));
                    // The limit keeps the lowest window above the foot of the house: h = 120 gives
                    // rows 0 to 2, the last ending 106 pixels below the roof. The remainder test
                    // leaves out one window in three along a diagonal, shifted from house to
                    // house.
                    for (int wy = 0; wy < h / 36 - 1; wy++)
                    for (int wx = 0; wx < 2; wx++)
                        if ((wx + wy + i) % 3 != 0)
                            p.RoundedRect(new Vector2(x + 14 + wx * (w / 2 - 4), LayerH - h + 18 + wy * 36), new Vector2(14, 16), 3, (wy + i) % 2 == 0 ? Color.Hex("#5CF2FF").WithAlpha(0.8f) : Color.Hex("#FF8AE0").WithAlpha(0.8f));
                }
                break;
            }
            default:
            {
                Hills(p, ox, 380, 60, 2, Color.Hex("#5B4372"));
                float cx = ox + 800;
                p.RoundedRect(new Vector2(cx - 60, 250), new Vector2(120, 200), 8, Color.Hex("#46335A"));
                p.RoundedRect(new Vector2(cx - 110, 200), new Vector2(50, 250), 8, Color.Hex("#46335A"));
                p.RoundedRect(new Vector2(cx + 60, 220), new Vector2(50, 230), 8, Color.Hex("#46335A"));
                // Each roof juts out 8 pixels past its tower and dips 5 below the tower's top, so
                // no sky shows between them.
                Span<Vector2> roof1 = [new(cx - 118, 205), new(cx - 85, 140), new(cx - 52, 205)];
                Span<Vector2> roof2 = [new(cx + 52, 225), new(cx + 85, 160), new(cx + 118, 225)];
                p.Polygon(roof1, Color.Hex("#46335A"));
                p.Polygon(roof2, Color.Hex("#46335A"));
                p.Circle(new Vector2(cx - 85, 240), 9, Color.Hex("#FFB347"));
                p.Circle(new Vector2(cx + 85, 260), 9, Color.Hex("#FFB347"));
                for (int i = 0; i < 3; i++) CrookedTree(p, new Vector2(ox + 150 + i * 230, 400), Color.Hex("#46335A"));
                break;
            }
        }
    }

    private static void PaintNear(IPainter p, int theme, float ox)
    {
        switch (theme)
        {
            case 0:
                for (int i = 0; i < 6; i++)
                {
                    var at = new Vector2(ox + 100 + i * 200, LayerH - 30);
                    // Corals stand at 0, 2 and 4, with the middle one in the second colour;
                    // seaweed fills the odd places.
                    if (i % 2 == 0) Coral(p, at, i % 4 == 0 ? Palette.Coral : Palette.Bubblegum);
                    else Seaweed(p, at, 200, Color.Hex("#2FA37F"));
                }
                break;
            case 1:
                for (int i = 0; i < 5; i++)
                {
                    var at = new Vector2(ox + 120 + i * 240, LayerH - 20);
                    p.RoundedRect(at + new Vector2(-8, -220), new Vector2(16, 220), 8, Palette.Cream);
                    var c = at + new Vector2(0, -250);
                    p.Circle(c, 62, Palette.Outline.WithAlpha(0.8f));
                    p.Circle(c, 56, Palette.Bright[(i * 3) % Palette.Bright.Length]);
                    p.Ring(c, 24, 34, Palette.White.WithAlpha(0.7f));
                    // The last of these is centred at 1190 and reaches 1234, so it too relies on
                    // the wrapped copy to be whole.
                    p.Ellipse(at + new Vector2(110, -30), new Vector2(44, 36), Palette.Bright[(i * 5 + 2) % Palette.Bright.Length]);
                }
                break;
            case 2:
                for (int i = 0; i < 5; i++)
                {
                    var at = new Vector2(ox + 120 + i * 240, LayerH);
                    p.RoundedRect(at + new Vector2(-7, -300), new Vector2(14, 300), 7, Color.Hex("#2C2256"));
                    var glow = i % 2 == 0 ? Color.Hex("#5CF2FF") : Color.Hex("#FF5FD2");
                    p.Circle(at + new Vector2(0, -310), 40, glow.WithAlpha(0.25f));
                    p.Circle(at + new Vector2(0, -310), 20, glow);
                    // A glowing plate with a dark one 6 pixels smaller on each side laid over it
                    // leaves a lit frame round the star.
                    p.RoundedRect(at + new Vector2(60, -150), new Vector2(90, 50), 14, glow.WithAlpha(0.3f));
                    p.RoundedRect(at + new Vector2(66, -144), new Vector2(78, 38), 10, Color.Hex("#2C2256"));
                    p.Star(at + new Vector2(105, -125), 13, glow, 0.5f, 0);
                }
                break;
            default:
                for (int i = 0; i < 5; i++)
                {
                    var at = new Vector2(ox + 120 + i * 240, LayerH - 30);
                    if (i % 2 == 0) Pumpkin(p, at);
                    else Mushroom(p, at);
                }
                break;
        }
    }

    /// <summary>
    /// Fills a wavy ridge down to the layer's bottom edge. A whole number of waves makes the ridge
    /// start and end at baseY with the same slope, so neighbouring copies join. With baseY 380, amp
    /// 60 and 2 waves, point 5 lies at x 150 and y 320, a crest.
    /// </summary>
    private static void Hills(IPainter p, float ox, float baseY, float amp, int waves, Color col)
    {
        const int N = 40;
        Span<Vector2> pts = stackalloc Vector2[N + 2];
        for (int i = 0; i <= N; i++)
        {
            float x = ox + i * LayerW / (float)N;
            pts[i] = new Vector2(x, baseY - amp * MathF.Sin(i * MathF.Tau * waves / N));
        }
        pts[N + 1] = new Vector2(ox, LayerH);
        Span<Vector2> poly = stackalloc Vector2[N + 3];
        pts.CopyTo(poly);
        // The corners go right, then left, to close the outline without crossing it, and are set
        // after the copy, which also writes index N + 1.
        poly[N + 1] = new Vector2(ox + LayerW, LayerH);
        poly[N + 2] = new Vector2(ox, LayerH);
        p.Polygon(poly, col);
    }

    private static void Seaweed(IPainter p, Vector2 foot, float h, Color col)
    {
        Span<Vector2> s = stackalloc Vector2[8];
        // The stem sways by up to 16 pixels: t * 5 runs through most of a sine turn, leaning right
        // first and ending about 15 pixels left of the foot.
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (s.Length - 1f);
            s[i] = foot + new Vector2(MathF.Sin(t * 5f) * 16, -t * h);
        }
        p.Curve(s, 22, col);
        p.Circle(s[^1], 12, col);
    }

    private static void Coral(IPainter p, Vector2 foot, Color col)
    {
        // Each branch is drawn wide in the outline colour and then narrower in its own, leaving a
        // 4 pixel rim. The circles come last and cover the rim at the tips.
        p.Curve([foot, foot + new Vector2(0, -90), foot + new Vector2(-30, -150)], 26, Palette.Outline.WithAlpha(0.8f));
        p.Curve([foot, foot + new Vector2(0, -90), foot + new Vector2(-30, -150)], 18, col);
        p.Curve([foot + new Vector2(0, -60), foot + new Vector2(40, -110), foot + new Vector2(46, -170)], 26, Palette.Outline.WithAlpha(0.8f));
        p.Curve([foot + new Vector2(0, -60), foot + new Vector2(40, -110), foot + new Vector2(46, -170)], 18, col);
        p.Circle(foot + new Vector2(-30, -150), 14, col);
        p.Circle(foot + new Vector2(46, -170), 14, col);
    }

    private static void CrookedTree(IPainter p, Vector2 foot, Color col)
    {
        p.Curve([foot, foot + new Vector2(10, -80), foot + new Vector2(-10, -150)], 20, col);
        p.Curve([foot + new Vector2(4, -110), foot + new Vector2(50, -140), foot + new Vector2(70, -130)], 10, col);
        p.Curve([foot + new Vector2(-4, -130), foot + new Vector2(-50, -170), foot + new Vector2(-60, -190)], 10, col);
    }

    private static void Pumpkin(IPainter p, Vector2 foot)
    {
        // The foot is the ground point, and the body's centre sits 50 above it. The middle lobe is
        // painted after the side lobes so that it appears in front.
        var c = foot + new Vector2(0, -50);
        p.Ellipse(c, new Vector2(70, 54), Palette.Outline);
        p.Ellipse(c + new Vector2(-24, 0), new Vector2(34, 46), Color.Hex("#F28C38"));
        p.Ellipse(c + new Vector2(24, 0), new Vector2(34, 46), Color.Hex("#F28C38"));
        p.Ellipse(c, new Vector2(34, 48), Color.Hex("#FFA64D"));
        p.RoundedRect(c + new Vector2(-6, -70), new Vector2(12, 26), 5, Color.Hex("#5FAE5C"));
        p.Circle(c + new Vector2(-16, -8), 6, Palette.Outline);
        p.Circle(c + new Vector2(16, -8), 6, Palette.Outline);
        p.Curve([c + new Vector2(-14, 14), c + new Vector2(0, 22), c + new Vector2(14, 14)], 5, Palette.Outline);
    }

    private static void Mushroom(IPainter p, Vector2 foot)
    {
        p.RoundedRect(foot + new Vector2(-18, -80), new Vector2(36, 80), 14, Palette.Cream);
        p.Ellipse(foot + new Vector2(0, -90), new Vector2(70, 40), Palette.Outline);
        p.Ellipse(foot + new Vector2(0, -92), new Vector2(64, 34), Color.Hex("#9D86E8"));
        p.Circle(foot + new Vector2(-26, -98), 9, Palette.White);
        p.Circle(foot + new Vector2(18, -108), 7, Palette.White);
        p.Circle(foot + new Vector2(32, -88), 6, Palette.White);
    }

    /// <summary>A soft cloud for the sprite parallax layer.</summary>
    public static Sprite DriftCloud(int theme)
    {
        theme = Math.Clamp(theme, 0, 3);
        // The same cloud shape serves each theme, and only tint and opacity differ, from a faint
        // 0.25 for theme 0 to a nearly solid 0.95 for theme 1.
        var col = theme switch { 0 => Palette.White.WithAlpha(0.25f), 1 => Palette.White.WithAlpha(0.95f), 2 => Color.Hex("#B6A6FF").WithAlpha(0.35f), _ => Color.Hex("#C9B8E8").WithAlpha(0.5f) };
        return ArtCache.Get("cloud." + theme, 320, 160, p => Cloud(p, new Vector2(160, 100), 1.6f, col), 100f);
    }
}

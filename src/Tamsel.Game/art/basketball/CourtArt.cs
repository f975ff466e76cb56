using System.Numerics;
using Tamsel.Art.Rooms;
using Tamsel.Engine;

namespace Tamsel.Art.Basketball;

/// <summary>
/// The basketball court behind the hoop, one picture per terrace theme: the sky, a low garden wall in
/// the theme's colours with its little motifs, and a wooden court in perspective with its painted
/// lines. It fills the whole view (7.2 x 12.8 units); only the themes played in are ever painted.
/// </summary>
public static class CourtArt
{
    public const float Width = 7.2f, Height = 12.8f;
    /// <summary>Where the wall stands on the court, in world y.</summary>
    public const float CourtTop = -1.4f;

    private static readonly Sprite?[] _courts = new Sprite?[5];
    private static readonly object _gate = new();

    public static Sprite Court(int theme)
    {
        theme = theme is >= 0 and <= 4 ? theme : 0;
        lock (_gate)
        {
            return _courts[theme] ??= new Sprite("basket.court." + RoomThemes.Names[theme],
                (int)(Width * RoomCanvas.PixelsPerUnit), (int)(Height * RoomCanvas.PixelsPerUnit),
                p => Paint(new RoomCanvas(p, new RectF(-Width / 2, -Height / 2, Width, Height), RoomThemes.Get(theme))))
            {
                pixelsPerUnit = RoomCanvas.PixelsPerUnit,
            };
        }
    }

    private static void Paint(RoomCanvas c)
    {
        var t = c.Theme;
        float l = -Width / 2, r = Width / 2, top = Height / 2, bottom = -Height / 2;
        c.VGradient(l, CourtTop, r, top, t.SkyTop, t.SkyBottom);
        Sky(c);
        Wall(c);
        Floor(c, l, r, bottom);
    }

    private static void Sky(RoomCanvas c)
    {
        switch (c.Theme.index)
        {
            case RoomTheme.Mermaid:
                for (int i = 0; i < 9; i++) Motifs.Bubble(c, -3f + i * 0.75f, 1.2f + (i * 37 % 11) * 0.42f, 0.08f + (i % 3) * 0.05f);
                Motifs.Fish(c, -2.4f, 1.9f, 0.5f, c.Theme.Accent, facingRight: true);
                Motifs.Fish(c, 2.5f, 2.5f, 0.4f, c.Theme.Accent2, facingRight: false);
                break;
            case RoomTheme.Candy:
                Motifs.Cloud(c, -2.4f, 1.9f, 1.4f, Palette.White.WithAlpha(0.9f));
                Motifs.Cloud(c, 2.4f, 1.3f, 1.3f, Color.Hex("#FFE3F1"));
                Motifs.Rainbow(c, 2.3f, -0.5f, 1.5f, 0.7f);
                break;
            case RoomTheme.Neon:
                for (int i = 0; i < 14; i++) Motifs.Twinkle(c, -3.2f + (i * 53 % 64) * 0.1f, 0.2f + (i * 29 % 47) * 0.1f, 0.05f + (i % 3) * 0.03f, Palette.White);
                Motifs.NeonStar(c, -2.6f, 1.7f, 0.35f, c.Theme.Accent);
                Motifs.NeonStar(c, 2.6f, 2.4f, 0.28f, c.Theme.Accent2);
                break;
            case RoomTheme.Witchy:
                Motifs.Crescent(c, 2.5f, 2.4f, 0.5f, Palette.Lemon, -20f);
                for (int i = 0; i < 10; i++) Motifs.Twinkle(c, -3.2f + (i * 41 % 64) * 0.1f, 0.4f + (i * 31 % 43) * 0.1f, 0.05f, Palette.Lemon);
                Motifs.Bat(c, -2.5f, 1.6f, 0.45f, c.Theme.Outline);
                break;
            default:
                Motifs.Sun(c, 2.55f, 2.35f, 0.5f);
                Motifs.Cloud(c, -2.45f, 1.7f, 1.3f, Palette.White);
                Motifs.Cloud(c, 2.3f, 0.55f, 1.0f, Palette.White.WithAlpha(0.92f));
                break;
        }
    }

    /// <summary>A low wall along the back of the court, its cap and a row of little bushes or motifs.</summary>
    private static void Wall(RoomCanvas c)
    {
        var t = c.Theme;
        float l = -Width / 2 - 0.2f, r = Width / 2 + 0.2f;
        float y0 = CourtTop, y1 = CourtTop + 1.35f;
        for (int i = 0; i < 7; i++)
        {
            float x = -3.3f + i * 1.1f;
            if (t.index == RoomTheme.Mermaid) Motifs.Seaweed(c, x, y1 - 0.1f, 0.8f, t.Leaf, i % 2 == 0 ? 1f : -1f);
            else if (t.index == RoomTheme.Candy) Motifs.Lollipop(c, x, y1 + 0.45f, 0.22f, 0.5f, t.Accent, Palette.White);
            else c.Blob(x, y1 + 0.12f, 0.55f, 0.38f, t.Leaf);
        }
        c.Box(l, y0, r, y1, 0.08f, t.WallBottom);
        c.VGradient(l, y0 + 0.08f, r, y1 - 0.08f, t.WallTop, t.WallBottom);
        for (int i = 0; i < 8; i++)
        {
            float x = -3.15f + i * 0.9f;
            c.Dot(x, (y0 + y1) / 2f, 0.09f, t.WallMotif.WithAlpha(0.8f));
        }
        c.Box(l, y1 - 0.18f, r, y1 + 0.04f, 0.08f, t.Trim);
    }

    /// <summary>The court: boards that widen toward the front, the key, the free-throw arc and a soft shine.</summary>
    private static void Floor(RoomCanvas c, float l, float r, float bottom)
    {
        var t = c.Theme;
        c.VGradient(l, bottom, r, CourtTop, t.Floor, Palette.Shade(t.Floor, 0.12f));
        // Boards run toward the wall, converging a little, as if seen from the free-throw line.
        for (int i = -6; i <= 6; i++)
        {
            float xb = i * 0.62f, xt = i * 0.42f;
            c.Line(xt, CourtTop, xb, bottom, 0.018f, t.FloorAlt.WithAlpha(0.7f));
        }
        var line = t.glows ? t.Accent : Palette.White.WithAlpha(0.85f);
        float w = 0.07f;
        // The key: a trapezoid from under the hoop toward the player, and its arc.
        Span<Vector2> key = [new(-1.05f, CourtTop), new(1.05f, CourtTop), new(1.5f, -4.3f), new(-1.5f, -4.3f), new(-1.05f, CourtTop)];
        c.Fill(key[..4], t.Accent.WithAlpha(0.22f));
        c.Polyline(key, w, line);
        Span<Vector2> arc = stackalloc Vector2[17];
        for (int i = 0; i < arc.Length; i++)
        {
            float a = MathF.PI * i / (arc.Length - 1);
            arc[i] = new Vector2(-1.5f * MathF.Cos(a), -4.3f - 0.75f * MathF.Sin(a));
        }
        c.Polyline(arc, w, line);
        c.Line(l, CourtTop + 0.02f, r, CourtTop + 0.02f, w, line);
        c.Oval(0f, -5.6f, 2.8f, 0.5f, Palette.White.WithAlpha(0.08f));
    }
}

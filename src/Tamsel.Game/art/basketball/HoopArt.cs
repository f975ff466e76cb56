using System.Numerics;
using Tamsel.Art.Rooms;
using Tamsel.Engine;

namespace Tamsel.Art.Basketball;

/// <summary>
/// The hoop in two layers around the ball: behind it the backboard on its post with the back of the
/// rim (one picture per terrace theme), in front of it the front of the rim with the net, which the net
/// animator swishes. Sizes are world units at the court's 150 pixels a unit.
/// </summary>
public static class HoopArt
{
    /// <summary>Height of the rim, and its half-width to the middle of the rim's tube.</summary>
    public const float RimY = 1.75f, RimHalf = 0.86f;
    /// <summary>The backboard picture's area, relative to the hoop (x 0, y <see cref="RimY"/>).</summary>
    public static readonly RectF BackArea = new(-1.55f, -3.35f, 3.1f, 5.45f);
    /// <summary>The net picture's area, relative to the rim's middle; its pivot is the rim.</summary>
    public static readonly RectF NetArea = new(-1.0f, -1.05f, 2.0f, 1.25f);

    public static readonly Color RimColour = Color.Hex("#FF7A3D");

    private static readonly Sprite?[] _backs = new Sprite?[5];
    private static Sprite? _net;
    private static readonly object _gate = new();

    public static Sprite Backboard(int theme)
    {
        theme = theme is >= 0 and <= 4 ? theme : 0;
        lock (_gate)
            return _backs[theme] ??= Make("basket.hoop." + RoomThemes.Names[theme], BackArea, RoomThemes.Get(theme), PaintBack);
    }

    public static Sprite Net
    {
        get
        {
            lock (_gate) return _net ??= Make("basket.net", NetArea, RoomThemes.Get(0), PaintNet);
        }
    }

    private static Sprite Make(string name, RectF area, RoomTheme theme, Action<RoomCanvas> paint)
        => new(name, (int)MathF.Ceiling(area.width * RoomCanvas.PixelsPerUnit), (int)MathF.Ceiling(area.height * RoomCanvas.PixelsPerUnit),
            p => paint(new RoomCanvas(p, area, theme)))
        {
            pixelsPerUnit = RoomCanvas.PixelsPerUnit,
            pivot = new Vector2(-area.x / area.width, -area.y / area.height),
        };

    private static void PaintBack(RoomCanvas c)
    {
        var t = c.Theme;
        // The post stands on the court behind the wall's line.
        c.Shadow(0f, -3.2f, 0.7f, 0.12f);
        c.Box(-0.13f, -3.2f, 0.13f, 0.3f, 0.08f, t.Metal);
        c.Box(-0.5f, 0.05f, 0.5f, 0.25f, 0.06f, t.Metal);
        // The board: the theme's frame, a white face and the painted target square.
        c.Box(-1.45f, 0.18f, 1.45f, 2.0f, 0.22f, t.Accent);
        c.Box(-1.28f, 0.32f, 1.28f, 1.86f, 0.16f, Palette.White);
        c.Oval(-0.8f, 1.55f, 0.32f, 0.12f, Palette.White.WithAlpha(0.8f));
        var square = t.Accent2;
        c.Polyline([new(-0.5f, 0.32f), new(-0.5f, 1.05f), new(0.5f, 1.05f), new(0.5f, 0.32f)], 0.08f, square);
        ThemeMark(c, 0f, 1.45f);
        // The bracket and the back of the rim, which the ball falls in front of.
        c.Box(-0.16f, -0.05f, 0.16f, 0.36f, 0.05f, Palette.Shade(RimColour, 0.3f));
        Span<Vector2> back = stackalloc Vector2[13];
        for (int i = 0; i < back.Length; i++)
        {
            float a = MathF.PI * i / (back.Length - 1);
            back[i] = new Vector2(RimHalf * MathF.Cos(a), 0.2f * MathF.Sin(a));
        }
        c.Stroke(back, 0.16f, Palette.Shade(RimColour, 0.35f));
    }

    /// <summary>A small picture on the board for each theme.</summary>
    private static void ThemeMark(RoomCanvas c, float x, float y)
    {
        var t = c.Theme;
        switch (t.index)
        {
            case RoomTheme.Mermaid: Motifs.Shell(c, x, y, 0.28f, t.Accent3); break;
            case RoomTheme.Candy: c.Heart(x, y, 0.3f, t.Accent3); break;
            case RoomTheme.Neon: Motifs.NeonStar(c, x, y, 0.2f, t.Accent3); break;
            case RoomTheme.Witchy: Motifs.Crescent(c, x, y, 0.2f, t.Accent3, -20f, outlined: true); break;
            default: c.Star(x, y, 0.22f, Palette.Sun); break;
        }
    }

    /// <summary>The front of the rim and the net: white cords in a diamond mesh, narrowing downward.</summary>
    private static void PaintNet(RoomCanvas c)
    {
        const float Top = 0f, Bottom = -0.95f, TopHalf = RimHalf - 0.06f, BottomHalf = 0.48f;
        const int Cords = 7;
        var cord = Palette.White.WithAlpha(0.95f);
        var shade = Palette.Shade(Palette.White, 0.25f);
        for (int i = 0; i <= Cords; i++)
        {
            float u = i / (float)Cords;
            float xt = -TopHalf + 2f * TopHalf * u, xb = -BottomHalf + 2f * BottomHalf * u;
            float xr = -BottomHalf + 2f * BottomHalf * Math.Min(1f, u + 1f / Cords);
            float xl = -BottomHalf + 2f * BottomHalf * Math.Max(0f, u - 1f / Cords);
            c.Line(xt, Top, xr, Bottom, 0.05f, shade);
            c.Line(xt, Top, xl, Bottom, 0.05f, shade);
            c.Line(xt, Top, xr, Bottom, 0.03f, cord);
            c.Line(xt, Top, xl, Bottom, 0.03f, cord);
        }
        // Knots along the bottom.
        c.Line(-BottomHalf, Bottom, BottomHalf, Bottom, 0.035f, cord);
        // The front half of the rim, outlined and shiny.
        Span<Vector2> front = stackalloc Vector2[13];
        for (int i = 0; i < front.Length; i++)
        {
            float a = MathF.PI + MathF.PI * i / (front.Length - 1);
            front[i] = new Vector2(RimHalf * MathF.Cos(a), 0.2f * MathF.Sin(a));
        }
        c.Stroke(front, 0.2f, Palette.Outline);
        c.Stroke(front, 0.13f, RimColour);
        c.Line(-0.45f, -0.14f, -0.1f, -0.19f, 0.04f, Palette.White.WithAlpha(0.7f));
    }
}

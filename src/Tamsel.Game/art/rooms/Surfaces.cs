using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art.Rooms;

/// <summary>
/// The big flat parts of a room: the wallpaper, the floor (boards, tiles or deck, drawn with a
/// little perspective so the room has depth) and the skirting board where they meet.
/// </summary>
internal static class Surfaces
{
    /// <summary>Where the back wall meets the floor in every room.</summary>
    public const float FloorLine = -1.2f;

    /// <summary>The point the floor's lines run towards, high above the room.</summary>
    private const float VanishY = 9f;

    // ---- walls ---------------------------------------------------------------------------

    /// <summary>The theme's wallpaper over the whole canvas.</summary>
    public static void Wall(RoomCanvas c, int seed)
    {
        var a = c.area;
        var t = c.Theme;
        c.VGradient(a.x, a.y, a.xMax, a.yMax, t.WallTop, t.WallBottom);
        switch (t.index)
        {
            case RoomTheme.Mermaid: MermaidWall(c, seed); break;
            case RoomTheme.Candy: CandyWall(c, seed); break;
            case RoomTheme.Neon: NeonWall(c, seed); break;
            case RoomTheme.Witchy: WitchyWall(c, seed); break;
            default: DefaultWall(c); break;
        }
    }

    private static void DefaultWall(RoomCanvas c)
    {
        var a = c.area;
        var m = c.Theme.WallMotif;
        for (float x = -3.6f; x < a.xMax; x += 0.9f) c.Rect(x, a.y, x + 0.34f, a.yMax, m.WithAlpha(0.32f));
        // Little flowers on a staggered grid: in the gaps on one row, on the stripes on the next.
        int row = 0;
        for (float y = a.y + 0.4f; y < a.yMax; y += 0.62f, row++)
            for (float x = -3.6f + 0.62f + (row % 2) * 0.45f; x < a.xMax + 0.1f; x += 0.9f)
                Motifs.Flower(c, x, y, 0.085f, row % 2 == 0 ? m.WithAlpha(0.95f) : Palette.White.WithAlpha(0.9f), Palette.Lemon);
    }

    private static void MermaidWall(RoomCanvas c, int seed)
    {
        var a = c.area;
        var dice = new Dice(seed);
        // Light playing on the water: soft wavy bands.
        Span<Vector2> wave = stackalloc Vector2[9];
        for (float y = a.y + 0.7f; y < a.yMax; y += 1.3f)
        {
            for (int i = 0; i < wave.Length; i++)
            {
                float x = a.x - 0.3f + i * (a.width + 0.6f) / (wave.Length - 1);
                wave[i] = new Vector2(x, y + MathF.Sin(i * 1.4f + y) * 0.14f);
            }
            c.Curve(wave, 0.07f, Palette.White.WithAlpha(0.16f));
        }
        int bubbles = (int)(a.width * a.height * 0.9f);
        for (int i = 0; i < bubbles; i++)
            Motifs.Bubble(c, dice.Range(a.x, a.xMax), dice.Range(a.y + 0.2f, a.yMax), dice.Range(0.05f, 0.15f), 0.55f);
        // Seaweed growing up from the floor line, in a deeper shade of the water.
        var weed = Palette.Shade(c.Theme.WallBottom, 0.25f).WithAlpha(0.55f);
        Span<Vector2> pts = stackalloc Vector2[5];
        for (float x = a.x + 0.3f; x < a.xMax; x += dice.Range(0.55f, 0.9f))
        {
            float h = dice.Range(0.6f, 1.3f);
            for (int i = 0; i < pts.Length; i++)
            {
                float tt = i / (float)(pts.Length - 1);
                pts[i] = new Vector2(x + MathF.Sin(tt * 5f + x) * 0.1f, FloorLine - 0.1f + tt * h);
            }
            c.Curve(pts, 0.11f, weed);
        }
    }

    private static void CandyWall(RoomCanvas c, int seed)
    {
        var a = c.area;
        for (float x = -3.6f; x < a.xMax; x += 1.0f) c.Rect(x, a.y, x + 0.46f, a.yMax, Palette.White.WithAlpha(0.42f));
        Motifs.Sprinkles(c, a.x, a.y + 0.2f, a.xMax, a.yMax - 0.6f, (int)(a.width * a.height * 2.2f), seed, 0.14f, 0.85f);
        if (a.yMax > 5f) Motifs.Drips(c, a.x - 0.2f, a.xMax + 0.2f, a.yMax, 0.55f, Palette.White, seed + 7, false);
    }

    private static void NeonWall(RoomCanvas c, int seed)
    {
        var a = c.area;
        var t = c.Theme;
        for (float x = -3.6f; x < a.xMax; x += 0.6f) c.Line(x, a.y, x, a.yMax, 0.02f, t.WallMotif.WithAlpha(0.1f));
        for (float y = FloorLine; y < a.yMax; y += 0.6f) c.Line(a.x, y, a.xMax, y, 0.02f, t.WallMotif.WithAlpha(0.1f));
        var dice = new Dice(seed);
        int stars = (int)(a.width * a.height * 0.8f);
        for (int i = 0; i < stars; i++)
        {
            var col = i % 3 == 0 ? t.Glows[0] : Palette.White;
            Motifs.Twinkle(c, dice.Range(a.x, a.xMax), dice.Range(a.y + 0.3f, a.yMax), dice.Range(0.04f, 0.1f), col.WithAlpha(dice.Range(0.4f, 0.9f)));
        }
        // An LED strip along the wall, just above furniture height.
        if (a.y < 0.4f && a.yMax > 0.4f) Motifs.NeonLine(c, a.x, 0.45f, a.xMax, 0.45f, 0.04f, t.Glows[0]);
        if (a.yMax > 5.6f) Motifs.NeonLine(c, a.x, 5.55f, a.xMax, 5.55f, 0.05f, t.Glows[1]);
    }

    private static void WitchyWall(RoomCanvas c, int seed)
    {
        var a = c.area;
        var m = c.Theme.WallMotif;
        int row = 0;
        for (float y = a.y + 0.4f; y < a.yMax; y += 0.75f, row++)
            for (float x = -3.6f + (row % 2) * 0.45f + 0.2f; x < a.xMax; x += 0.9f)
            {
                if ((row + (int)((x + 4f) / 0.9f)) % 2 == 0) Motifs.Crescent(c, x, y, 0.12f, m.WithAlpha(0.5f), 20f);
                else c.FlatStar(x, y, 0.08f, m.WithAlpha(0.45f));
            }
        // Cottage boards along the bottom of the wall.
        if (a.y < FloorLine + 1.1f)
        {
            var board = Palette.Shade(c.Theme.WallBottom, 0.18f);
            c.Rect(a.x, a.y, a.xMax, FloorLine + 1.05f, board);
            for (float x = -3.6f; x < a.xMax; x += 0.45f) c.Line(x, a.y, x, FloorLine + 1.05f, 0.025f, Palette.Shade(board, 0.3f));
            c.Rect(a.x, FloorLine + 0.98f, a.xMax, FloorLine + 1.12f, c.Theme.Trim);
        }
    }

    // ---- floors --------------------------------------------------------------------------

    public enum FloorKind { Room, Tiles, Deck }

    /// <summary>
    /// The floor from the floor line down to the canvas bottom, with the skirting board on top (the
    /// canvas reaches a little above <see cref="FloorLine"/> for it). Rooms take the theme's own
    /// floor; bathroom and kitchen take tiles, the terrace a deck.
    /// </summary>
    public static void Floor(RoomCanvas c, FloorKind kind, int seed)
    {
        var a = c.area;
        var t = c.Theme;
        float top = FloorLine, bottom = a.y;
        c.VGradient(a.x, bottom, a.xMax, top, Palette.Shade(t.Floor, 0.08f), t.Floor);
        bool tiles = kind == FloorKind.Tiles || (kind == FloorKind.Room && t.index == RoomTheme.Candy);
        if (tiles)
        {
            var (tileA, tileB) = kind == FloorKind.Tiles ? TileColors(t) : (t.Floor, t.FloorAlt);
            Checker(c, top, bottom, tileA, tileB, t.index == RoomTheme.Neon);
        }
        else if (kind == FloorKind.Room && t.index == RoomTheme.Mermaid) Sand(c, top, bottom, seed);
        else if (t.index == RoomTheme.Neon) NeonGrid(c, top, bottom);
        else Boards(c, top, bottom, t, kind == FloorKind.Deck);
        if (t.index == RoomTheme.Witchy && !tiles) Speckles(c, top, bottom, seed);
        // A soft darkening where floor meets wall gives the room its corner.
        c.VGradient(a.x, top - 0.5f, a.xMax, top, Palette.Shadow.WithAlpha(0.25f), Palette.Shadow.WithAlpha(0f));
        if (kind != FloorKind.Deck) Skirting(c, t);
    }

    /// <summary>The two colours of wet-room floor tiles in a theme.</summary>
    private static (Color a, Color b) TileColors(RoomTheme t) => t.index switch
    {
        RoomTheme.Mermaid => (t.Floor, Color.Hex("#FFF6EA")),
        RoomTheme.Candy => (t.Floor, t.FloorAlt),
        RoomTheme.Neon => (Color.Hex("#1A1036"), Color.Hex("#2A1A5C")),
        RoomTheme.Witchy => (t.Floor, t.FloorAlt),
        _ => (Color.Hex("#FFFFFF"), Color.Hex("#CDEBF5")),
    };

    private static float FanX(float xAtTop, float y) => xAtTop * (VanishY - y) / (VanishY - FloorLine);

    /// <summary>Rows of the floor, close together at the back and wider at the front.</summary>
    private static float RowY(float top, float bottom, float t) => top + (bottom - top) * (0.45f * t + 0.55f * t * t);

    private static void Boards(RoomCanvas c, float top, float bottom, RoomTheme t, bool deck)
    {
        var seam = Palette.Shade(t.Floor, 0.35f);
        float step = deck ? 0.9f : 0.75f;
        var dice = new Dice(11);
        for (float x = -6f; x <= 6f; x += step)
        {
            if ((int)MathF.Round(x / step) % 2 == 0)
            {
                Span<Vector2> plank = [new(FanX(x, top), top), new(FanX(x + step, top), top), new(FanX(x + step, bottom), bottom), new(FanX(x, bottom), bottom)];
                c.Fill(plank, t.FloorAlt.WithAlpha(0.35f));
            }
            c.Line(FanX(x, top), top, FanX(x, bottom), bottom, deck ? 0.05f : 0.03f, seam);
            if (deck) continue;
            // Board ends, staggered from plank to plank.
            for (int k = 1; k < 4; k++)
            {
                float rt = (k + dice.Range(-0.3f, 0.3f)) / 4f;
                float y = RowY(top, bottom, rt);
                c.Line(FanX(x, y), y, FanX(x + step, y), y, 0.025f, seam);
            }
        }
        if (deck)
            for (int k = 1; k < 6; k++)
            {
                float y = RowY(top, bottom, k / 6f);
                c.Line(FanX(-6f, y), y, FanX(6f, y), y, 0.02f, seam.WithAlpha(0.5f));
            }
    }

    private static void Checker(RoomCanvas c, float top, float bottom, Color a, Color b, bool glow)
    {
        const int Rows = 6;
        const float Step = 0.8f;
        for (int r = 0; r < Rows; r++)
        {
            float y0 = RowY(top, bottom, r / (float)Rows), y1 = RowY(top, bottom, (r + 1) / (float)Rows);
            for (int k = -8; k < 8; k++)
            {
                float x = k * Step;
                bool alt = ((k + r) & 1) == 0;
                Span<Vector2> q = [new(FanX(x, y0), y0), new(FanX(x + Step, y0), y0), new(FanX(x + Step, y1), y1), new(FanX(x, y1), y1)];
                c.Fill(q, alt ? b : a);
            }
            if (glow) Motifs.NeonLine(c, -4f, y0, 4f, y0, 0.02f, c.Theme.Glows[1].WithAlpha(0.8f));
        }
        if (glow)
            for (int k = -8; k <= 8; k++) Motifs.NeonLine(c, FanX(k * Step, top), top, FanX(k * Step, bottom), bottom, 0.02f, c.Theme.Glows[0].WithAlpha(0.8f));
        else
            for (int k = -8; k <= 8; k++) c.Line(FanX(k * Step, top), top, FanX(k * Step, bottom), bottom, 0.015f, Palette.Shade(a, 0.2f).WithAlpha(0.5f));
    }

    private static void Sand(RoomCanvas c, float top, float bottom, int seed)
    {
        var t = c.Theme;
        var dice = new Dice(seed);
        Span<Vector2> ripple = stackalloc Vector2[7];
        for (int k = 1; k < 7; k++)
        {
            float y = RowY(top, bottom, k / 7f);
            for (int i = 0; i < ripple.Length; i++)
            {
                float x = -3.8f + i * 7.6f / (ripple.Length - 1);
                ripple[i] = new Vector2(x, y + MathF.Sin(i * 1.7f + k) * 0.06f);
            }
            c.Curve(ripple, 0.035f, t.FloorAlt.WithAlpha(0.8f));
        }
        for (int i = 0; i < 40; i++) c.Dot(dice.Range(-3.6f, 3.6f), dice.Range(bottom, top - 0.1f), dice.Range(0.015f, 0.035f), t.FloorAlt);
        var pebble = Palette.Light(t.Fabric, 0.3f);
        for (int i = 0; i < 6; i++) c.Oval(dice.Range(-3.4f, 3.4f), dice.Range(bottom + 0.3f, top - 0.3f), 0.06f, 0.035f, pebble.WithAlpha(0.7f));
    }

    private static void NeonGrid(RoomCanvas c, float top, float bottom)
    {
        var t = c.Theme;
        for (int k = 1; k < 7; k++)
        {
            float y = RowY(top, bottom, k / 7f);
            Motifs.NeonLine(c, -4f, y, 4f, y, 0.02f, t.Glows[1].WithAlpha(0.75f));
        }
        for (float x = -6f; x <= 6f; x += 0.8f) Motifs.NeonLine(c, FanX(x, top), top, FanX(x, bottom), bottom, 0.02f, t.Glows[1].WithAlpha(0.75f));
    }

    private static void Speckles(RoomCanvas c, float top, float bottom, int seed)
    {
        var dice = new Dice(seed + 3);
        for (int i = 0; i < 26; i++) c.FlatStar(dice.Range(-3.5f, 3.5f), dice.Range(bottom, top - 0.15f), dice.Range(0.03f, 0.06f), c.Theme.Accent3.WithAlpha(0.45f), 4, 0.3f);
    }

    private static void Skirting(RoomCanvas c, RoomTheme t)
    {
        float o = 0.03f;
        var line = t.glows ? t.Glows[1] : t.Outline;
        c.Rect(c.area.x, FloorLine - o, c.area.xMax, FloorLine + 0.2f + o, line);
        c.Rect(c.area.x, FloorLine, c.area.xMax, FloorLine + 0.2f, t.Trim);
        c.Rect(c.area.x, FloorLine, c.area.xMax, FloorLine + 0.05f, Palette.Shade(t.Trim));
    }

    /// <summary>A rug on the floor, in the theme's own shape.</summary>
    public static void Rug(RoomCanvas c, float x, float y, float rx, float ry)
    {
        var t = c.Theme;
        if (t.index != RoomTheme.Mermaid) c.Shadow(x, y - ry * 0.1f, rx * 1.05f, ry * 1.1f, 0.6f);
        switch (t.index)
        {
            case RoomTheme.Mermaid:
                c.Blob(x, y, rx, ry, t.FabricAlt);
                for (int i = 0; i < 9; i++)
                {
                    float a = MathF.PI * (i / 8f);
                    c.Line(x, y - ry * 0.5f, x + MathF.Cos(a) * rx * 0.85f, y - ry * 0.5f + MathF.Sin(a) * ry * 1.2f, 0.04f, Palette.Shade(t.FabricAlt, 0.2f));
                }
                c.Oval(x, y - ry * 0.5f, rx * 0.16f, ry * 0.2f, Palette.Shade(t.FabricAlt, 0.25f));
                break;
            case RoomTheme.Candy:
                Motifs.Donut(c, x, y, rx, ry, Color.Hex("#F2C38E"), t.Wood);
                break;
            case RoomTheme.Neon:
                c.Oval(x, y, rx, ry, t.Fabric.WithAlpha(0.85f));
                Motifs.NeonCurve(c, EllipsePoints(stackalloc Vector2[33], x, y, rx, ry), 0.05f, t.Glows[0]);
                Motifs.NeonCurve(c, EllipsePoints(stackalloc Vector2[33], x, y, rx * 0.7f, ry * 0.68f), 0.04f, t.Glows[1]);
                Motifs.NeonCurve(c, EllipsePoints(stackalloc Vector2[33], x, y, rx * 0.4f, ry * 0.38f), 0.035f, t.Glows[2]);
                break;
            case RoomTheme.Witchy:
                c.Blob(x, y, rx, ry, t.Fabric);
                c.Oval(x, y, rx * 0.86f, ry * 0.8f, Palette.Shade(t.Fabric, 0.15f));
                // The moon lies at the front right, clear of Tamsel's feet in the middle; stars around.
                Motifs.Crescent(c, x + rx * 0.47f, y - ry * 0.38f, ry * 0.4f, t.Accent3, 200f, true);
                Span<Vector2> stars = [new(-0.55f, 0.6f), new(-0.31f, -0.62f), new(0.12f, -0.68f), new(0.74f, 0.28f), new(-0.78f, -0.1f), new(0.6f, 0.62f)];
                foreach (var star in stars) c.FlatStar(x + star.X * rx, y + star.Y * ry, 0.09f, t.Accent3.WithAlpha(0.9f));
                break;
            default:
                c.Blob(x, y, rx, ry, t.FabricAlt);
                c.Oval(x, y + ry * 0.04f, rx * 0.84f, ry * 0.76f, Palette.Light(t.FabricAlt, 0.45f));
                c.Oval(x, y + ry * 0.06f, rx * 0.6f, ry * 0.5f, Palette.Light(t.Fabric, 0.2f));
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.Tau / 8f;
                    Motifs.Flower(c, x + MathF.Cos(a) * rx * 0.72f, y + MathF.Sin(a) * ry * 0.64f, 0.1f, Palette.White, Palette.Lemon);
                }
                break;
        }
    }

    /// <summary>
    /// A hanging cloth (a valance, a tablecloth's front): the top edge from <paramref name="topLeft"/> to
    /// <paramref name="topRight"/> at <paramref name="top"/>, then the hem back from right to left at
    /// <paramref name="hemY"/>, each of its <c>into.Length - 2</c> points moved by <paramref name="dip"/>
    /// (of the point's place from 0 at the right to 1 at the left, and its number).
    /// </summary>
    public static ReadOnlySpan<Vector2> HangingCloth(Span<Vector2> into, float topLeft, float topRight, float top,
        float hemLeft, float hemRight, float hemY, Func<float, int, float> dip)
    {
        int n = into.Length - 2;
        into[0] = new Vector2(topLeft, top);
        into[1] = new Vector2(topRight, top);
        for (int i = 0; i < n; i++)
        {
            float u = i / (float)(n - 1);
            into[2 + i] = new Vector2(hemRight + (hemLeft - hemRight) * u, hemY + dip(u, i));
        }
        return into;
    }

    /// <summary>A soft wave hem: <paramref name="halfWaves"/> half-waves of <paramref name="amplitude"/> across.</summary>
    public static float WaveHem(float u, float halfWaves, float amplitude) => MathF.Sin(u * MathF.PI * halfWaves) * amplitude;

    /// <summary>A pointed hem (the witch's cloths): every other point hangs down.</summary>
    public static float PointedHem(int i, float down, float up) => i % 2 == 0 ? -down : up;

    /// <summary>Points around an ellipse, first point repeated at the end so a curve through them closes.</summary>
    public static ReadOnlySpan<Vector2> EllipsePoints(Span<Vector2> into, float x, float y, float rx, float ry)
    {
        for (int i = 0; i < into.Length; i++)
        {
            float a = i * MathF.Tau / (into.Length - 1);
            into[i] = new Vector2(x + MathF.Cos(a) * rx, y + MathF.Sin(a) * ry);
        }
        return into;
    }
}

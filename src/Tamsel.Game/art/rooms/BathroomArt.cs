using System.Numerics;
using Tamsel.Engine;
using static Tamsel.Art.Rooms.RoomPart;

namespace Tamsel.Art.Rooms;

/// <summary>
/// The bathroom: tiled lower walls, the washbasin under its mirror on the left (the washbasin routine
/// zooms in around (-1.76, 1.9)), the bathtub on the right around (1.76, 0) with the shower over it,
/// a towel rack, the bath duck on the tub's rim, a floating bubble and a bath mat.
/// </summary>
internal static class BathroomArt
{
    /// <summary>Top of the tiled part of the wall.</summary>
    private const float TileTop = 1.05f;
    private const float BasinX = -1.76f;
    private const float TubX = 1.85f, TubRim = 0.55f;
    /// <summary>Where the floating bubble rests, over the tub between the towel and the shower.</summary>
    private static readonly Vector2 BubbleAt = new(1.95f, 1.55f);
    private static readonly Vector2 ShowerDrop = new(0f, -2.15f);

    public static readonly RoomPart[] Parts =
    {
        new("Wall", Box(-3.6f, -1.3f, 3.6f, 6.4f), "Background", 0, c => Surfaces.Wall(c, 3)),
        new("Tiles", Box(-3.6f, -1.3f, 3.6f, TileTop + 0.15f), "Background", 1, Tiles),
        new("Floor", Box(-3.6f, -6.4f, 3.6f, -1.0f), "Background", 2, c => Surfaces.Floor(c, Surfaces.FloorKind.Tiles, 3)),
        new("Mat", Box(-1.9f, -4.3f, 1.9f, -2.45f), "Background", 8, Mat),
        // The mirror, shower and towel hang low, under the interface's top band (RoomArt.BandBottom).
        new RoomPart("Mirror", Box(BasinX - 1.05f, 1.95f, BasinX + 1.05f, 4.75f), "Furniture", 0, Mirror).Hung(0.42f, new(-2.72f, 1.61f)),
        new("Washbasin", Box(BasinX - 1.15f, -2.0f, BasinX + 1.15f, 1.75f), "Furniture", 1, Washbasin),
        new("Faucet", Box(BasinX - 0.4f, 1.3f, BasinX + 0.4f, 2.05f), "Furniture", 2, Faucet),
        new("Shower", Moved(Box(2.3f, 0.3f, 3.7f, 4.3f), ShowerDrop), "Furniture", 3, Moved(ShowerDrop, Shower)),
        new("Tub", Box(-0.05f, -2.0f, 3.75f, 1.3f), "Furniture", 4, Tub),
        new RoomPart("TowelRack", Box(0.35f, 1.45f, 1.95f, 3.15f), "Furniture", 5, TowelRack).Hung(0.65f, new(0.95f, 1.6f)),
        new("Duck", Box(0.35f, TubRim - 0.08f, 1.15f, TubRim + 0.9f), "Furniture", 6, Duck) { Pivot = new(0.5f, 0.08f / 0.98f) },
        new("Bubble", Box(BubbleAt.X - 0.45f, BubbleAt.Y - 0.45f, BubbleAt.X + 0.45f, BubbleAt.Y + 0.45f), "Furniture", 7, FloatingBubble),
        new("BubbleBurst", Box(BubbleAt.X - 0.65f, BubbleAt.Y - 0.65f, BubbleAt.X + 0.65f, BubbleAt.Y + 0.65f), "Furniture", 8, BubbleBurst),
    };

    // ---- walls and floor -------------------------------------------------------------------

    private static void Tiles(RoomCanvas c)
    {
        var t = c.Theme;
        float b = Surfaces.FloorLine, top = TileTop;
        switch (t.index)
        {
            case RoomTheme.Mermaid:
                // Fish-scale tiles.
                c.Rect(-3.6f, b, 3.6f, top, Palette.Shade(t.WallBottom, 0.1f));
                int row = 0;
                for (float y = b + 0.05f; y < top; y += 0.22f, row++)
                    for (float x = -3.6f + (row % 2) * 0.2f; x < 3.8f; x += 0.4f)
                    {
                        c.Dot(x, y + 0.2f, 0.22f, Palette.Shade(t.WallBottom, 0.3f));
                        c.Dot(x, y + 0.2f, 0.19f, row % 3 == 0 ? t.WoodAlt : Palette.Light(t.WallBottom, 0.35f));
                    }
                break;
            case RoomTheme.Candy:
                Grid(c, b, top, 0.45f, t.Wood, Palette.White, Palette.White, false);
                break;
            case RoomTheme.Neon:
                c.Rect(-3.6f, b, 3.6f, top, Color.Hex("#231650"));
                for (float x = -3.6f; x <= 3.6f; x += 0.45f) Motifs.NeonLine(c, x, b, x, top, 0.015f, t.Glows[0].WithAlpha(0.7f));
                for (float y = b; y <= top; y += 0.45f) Motifs.NeonLine(c, -3.6f, y, 3.6f, y, 0.015f, t.Glows[0].WithAlpha(0.7f));
                break;
            case RoomTheme.Witchy:
                // Harlequin diamonds.
                c.Rect(-3.6f, b, 3.6f, top, t.Trim);
                float s = 0.4f;
                int k = 0;
                for (float y = b; y < top + s; y += s * 0.5f, k++)
                    for (float x = -3.6f + (k % 2) * s * 0.5f; x < 3.8f; x += s)
                    {
                        Span<Vector2> d = [new(x, y + s * 0.5f), new(x + s * 0.5f, y), new(x, y - s * 0.5f), new(x - s * 0.5f, y)];
                        c.Fill(d, k % 4 < 2 ? Palette.Light(t.Trim, 0.15f) : Palette.Shade(t.Wood, 0.05f));
                    }
                break;
            default:
                Grid(c, b, top, 0.4f, Palette.White, Color.Hex("#D9F5EC"), Color.Hex("#BFE3D6"), true);
                break;
        }
        // A trim along the top of the tiles.
        c.Glow(0);
        c.Box(-3.7f, top - 0.05f, 3.7f, top + 0.08f, 0.03f, t.Trim);
    }

    private static void Grid(RoomCanvas c, float b, float top, float s, Color a, Color alt, Color grout, bool sparse)
    {
        c.Rect(-3.6f, b, 3.6f, top, grout);
        int row = 0;
        for (float y = b; y < top; y += s, row++)
        {
            int col = 0;
            for (float x = -3.6f; x < 3.6f; x += s, col++)
            {
                bool other = sparse ? (row + col * 3) % 5 == 0 : ((row + col) & 1) == 0;
                c.Rect(x + 0.02f, y + 0.02f, x + s - 0.02f, MathF.Min(top, y + s - 0.02f), other ? alt : a, 0.04f);
            }
        }
    }

    private static void Mat(RoomCanvas c)
    {
        var t = c.Theme;
        c.Shadow(0, -3.45f, 1.8f, 0.7f, 0.5f);
        switch (t.index)
        {
            case RoomTheme.Mermaid:
                Motifs.Shell(c, 0f, -4.1f, 1.45f, t.Fabric);
                break;
            case RoomTheme.Candy:
                c.Blob(0, -3.4f, 1.6f, 0.7f, t.Fabric);
                for (int i = 0; i < 9; i++) c.Blob(-1.4f + i * 0.35f, -2.8f - MathF.Abs(i - 4) * 0.06f, 0.17f, 0.14f, Palette.White);
                Motifs.Sprinkles(c, -1.2f, -3.9f, 1.2f, -3.0f, 18, 4, 0.14f);
                break;
            case RoomTheme.Neon:
                c.Glow(0);
                c.Box(-1.6f, -4.0f, 1.6f, -2.8f, 0.5f, t.Fabric);
                Motifs.NeonLine(c, -1.2f, -3.4f, 1.2f, -3.4f, 0.04f, t.Glows[1]);
                break;
            case RoomTheme.Witchy:
                c.Blob(0, -3.4f, 1.6f, 0.7f, t.FabricAlt);
                Motifs.Pumpkin(c, 0f, -3.35f, 0.34f);
                c.FlatStar(-0.95f, -3.3f, 0.14f, t.Accent3);
                c.FlatStar(0.95f, -3.5f, 0.12f, t.Accent3);
                break;
            default:
                c.Box(-1.6f, -4.0f, 1.6f, -2.8f, 0.55f, t.FabricAlt);
                for (int i = 0; i < 7; i++) c.Dot(-1.2f + i * 0.4f, -3.4f, 0.09f, Palette.White);
                break;
        }
    }

    // ---- washbasin ---------------------------------------------------------------------------

    private static void Mirror(RoomCanvas c)
    {
        var t = c.Theme;
        float x = BasinX, y = 3.15f;
        var glass = Color.Hex("#DDF4FF");
        switch (t.index)
        {
            case RoomTheme.Mermaid:
                Motifs.Shell(c, x, 3.7f, 0.9f, Color.Hex("#FFC7D2"));
                c.Blob(x, 2.9f, 0.62f, 0.72f, t.Trim);
                c.Oval(x, 2.9f, 0.5f, 0.6f, glass);
                Motifs.Pearl(c, x - 0.62f, 2.45f, 0.08f);
                Motifs.Pearl(c, x + 0.62f, 2.45f, 0.08f);
                break;
            case RoomTheme.Candy:
                c.Heart(x, y - 0.05f, 1.85f, Palette.White);
                c.Heart(x, y - 0.03f, 1.5f, t.Wood);
                c.FlatHeart(x, y, 1.15f, glass);
                Motifs.Sprinkles(c, x - 0.8f, y + 0.35f, x + 0.8f, y + 0.75f, 8, 3, 0.12f);
                break;
            case RoomTheme.Neon:
                c.Glow(1);
                c.Blob(x, y, 0.8f, 0.8f, t.Wood);
                c.Oval(x, y, 0.66f, 0.66f, Color.Hex("#3B3A7A"));
                Motifs.NeonCurve(c, Surfaces.EllipsePoints(stackalloc Vector2[41], x, y, 0.72f, 0.72f), 0.04f, t.Glows[0]);
                break;
            case RoomTheme.Witchy:
                Span<Vector2> arch = stackalloc Vector2[23];
                int n = 0;
                for (int i = 0; i <= 10; i++)
                {
                    float u = i / 10f;
                    arch[n++] = new Vector2(x - 0.75f + u * 0.75f, 2.95f + MathF.Sin(u * MathF.PI * 0.5f) * 1.05f);
                }
                for (int i = 9; i >= 0; i--) arch[n++] = new Vector2(2f * x - arch[i].X, arch[i].Y);
                arch[n++] = new Vector2(x + 0.75f, 2.1f);
                arch[n++] = new Vector2(x - 0.75f, 2.1f);
                c.Shape(arch[..n], t.Wood);
                c.Rect(x - 0.58f, 2.25f, x + 0.58f, 2.95f, glass, 0.05f);
                c.Dot(x, 3.02f, 0.58f, glass);
                Motifs.Crescent(c, x, 4.15f, 0.16f, t.Accent3, 250f, true);
                break;
            default:
                c.Box(x - 0.8f, 2.05f, x + 0.8f, 4.2f, 0.55f, t.Wood);
                c.Rect(x - 0.62f, 2.22f, x + 0.62f, 4.03f, glass, 0.42f);
                break;
        }
        // Shine on the glass.
        c.Line(x - 0.3f, 2.65f, x + 0.05f, 3.25f, 0.08f, Palette.White.WithAlpha(0.7f));
        c.Line(x + 0.08f, 2.6f, x + 0.28f, 2.95f, 0.05f, Palette.White.WithAlpha(0.6f));
    }

    private static void Washbasin(RoomCanvas c)
    {
        var t = c.Theme;
        float x = BasinX;
        c.Shadow(x, -1.95f, 1.05f, 0.14f, 0.9f);
        switch (t.index)
        {
            case RoomTheme.Mermaid:
                Motifs.Coral(c, x - 0.05f, -1.95f, 2.75f, t.Accent);
                ShellBowl(c, x, 1.3f, 1.0f, 0.62f, Color.Hex("#FFF1F6"));
                c.Oval(x, 1.3f, 0.78f, 0.1f, Color.Hex("#BFEFFF"));
                break;
            case RoomTheme.Candy:
                c.Blob(x, -1.8f, 0.6f, 0.18f, t.Wood);
                c.Bar(x, -1.75f, x, 0.6f, 0.36f, Palette.White);
                for (float y = -1.6f; y < 0.5f; y += 0.32f) c.Line(x - 0.17f, y, x + 0.17f, y + 0.18f, 0.09f, t.Accent);
                Span<Vector2> liner = [new(x - 0.95f, 1.3f), new(x + 0.95f, 1.3f), new(x + 0.6f, 0.5f), new(x - 0.6f, 0.5f)];
                c.Shape(liner, t.Wood);
                for (int i = -4; i <= 4; i++) c.Line(x + i * 0.2f, 1.25f, x + i * 0.13f, 0.55f, 0.04f, Palette.Shade(t.Wood, 0.25f));
                Motifs.Drips(c, x - 1.0f, x + 1.0f, 1.42f, 0.4f, Palette.White, 2);
                c.Oval(x, 1.38f, 0.75f, 0.09f, Color.Hex("#BFEFFF"));
                break;
            case RoomTheme.Neon:
                c.Glow(0);
                c.Box(x - 0.85f, -1.95f, x + 0.85f, 0.9f, 0.12f, t.Wood);
                c.Glow(1);
                c.Box(x - 0.7f, -1.75f, x - 0.06f, 0.7f, 0.08f, t.WoodAlt);
                c.Box(x + 0.06f, -1.75f, x + 0.7f, 0.7f, 0.08f, t.WoodAlt);
                c.Glow(0);
                c.Box(x - 1.05f, 0.85f, x + 1.05f, 1.3f, 0.15f, Color.Hex("#E8F8FF"));
                c.Oval(x, 1.2f, 0.8f, 0.08f, Color.Hex("#9FE7FF"));
                break;
            case RoomTheme.Witchy:
                // A toadstool: speckled cap for a basin on a chubby stalk.
                c.Box(x - 0.45f, -1.95f, x + 0.45f, 0.9f, 0.35f, Color.Hex("#FFF1DC"));
                c.Blob(x, 1.05f, 1.05f, 0.4f, Color.Hex("#E0506B"));
                c.Dot(x - 0.5f, 1.1f, 0.1f, Palette.White);
                c.Dot(x + 0.2f, 1.2f, 0.08f, Palette.White);
                c.Dot(x + 0.6f, 0.98f, 0.09f, Palette.White);
                c.Oval(x, 1.38f, 0.75f, 0.1f, Color.Hex("#BFEFFF"));
                break;
            default:
                c.Box(x - 0.85f, -1.95f, x + 0.85f, 0.85f, 0.15f, t.Wood);
                c.Box(x - 0.7f, -1.75f, x - 0.06f, 0.65f, 0.1f, t.WoodAlt);
                c.Box(x + 0.06f, -1.75f, x + 0.7f, 0.65f, 0.1f, t.WoodAlt);
                c.Blob(x - 0.18f, -0.5f, 0.06f, 0.06f, t.Accent3);
                c.Blob(x + 0.18f, -0.5f, 0.06f, 0.06f, t.Accent3);
                c.Box(x - 1.05f, 0.8f, x + 1.05f, 1.3f, 0.22f, Palette.White);
                c.Oval(x, 1.2f, 0.8f, 0.08f, Color.Hex("#BFEFFF"));
                break;
        }
        // A cup with a toothbrush on the basin's edge.
        c.Box(x + 0.55f, 1.25f, x + 0.85f, 1.6f, 0.06f, t.index == RoomTheme.Neon ? t.Glows[1] : t.Accent);
        c.Bar(x + 0.7f, 1.5f, x + 0.78f, 1.72f, 0.04f, Palette.Sky);
    }

    private static void Faucet(RoomCanvas c)
    {
        var t = c.Theme;
        float x = BasinX;
        var metal = t.index == RoomTheme.Witchy ? Color.Hex("#E0C27A") : t.index == RoomTheme.Candy ? Color.Hex("#FFD6E8") : Color.Hex("#D5E3F0");
        c.Glow(0);
        Span<Vector2> spout = [new(x, 1.35f), new(x, 1.75f), new(x - 0.1f, 1.88f), new(x - 0.3f, 1.82f)];
        c.Stroke(spout, 0.1f, metal);
        c.Blob(x + 0.22f, 1.48f, 0.09f, 0.09f, Palette.Coral);
        c.Blob(x - 0.22f, 1.48f, 0.09f, 0.09f, Palette.Sky);
    }

    // ---- bathtub -----------------------------------------------------------------------------

    private static void Shower(RoomCanvas c)
    {
        var t = c.Theme;
        var metal = t.index == RoomTheme.Witchy ? Color.Hex("#E0C27A") : Color.Hex("#D5E3F0");
        c.Glow(0);
        Span<Vector2> pipe = [new(3.45f, 0.6f), new(3.45f, 3.8f), new(3.3f, 4.0f), new(2.95f, 3.95f)];
        c.Stroke(pipe, 0.09f, metal);
        Span<Vector2> head = [new(2.55f, 3.5f), new(3.25f, 3.5f), new(3.05f, 3.95f), new(2.75f, 3.95f)];
        if (t.index == RoomTheme.Candy)
        {
            c.Blob(2.9f, 3.55f, 0.45f, 0.3f, t.Wood);
            Motifs.Sprinkles(c, 2.6f, 3.35f, 3.2f, 3.75f, 7, 9, 0.1f);
        }
        else if (t.index == RoomTheme.Mermaid) Motifs.Shell(c, 2.9f, 3.9f, 0.45f, t.Accent2, 180f);
        else c.Shape(head, metal);
        for (int i = 0; i < 4; i++) c.Dot(2.7f + i * 0.13f, 3.45f, 0.03f, Palette.Shade(metal, 0.4f));
    }

    private static void Tub(RoomCanvas c)
    {
        var t = c.Theme;
        float l = 0.15f, r = 3.7f, bottom = -1.6f;
        c.Shadow(TubX, -1.95f, 1.9f, 0.16f, 0.9f);
        Foam(c, l + 0.15f, r - 0.1f, TubRim);
        switch (t.index)
        {
            case RoomTheme.Mermaid:
                Motifs.Pearl(c, l + 0.55f, bottom - 0.08f, 0.16f);
                Motifs.Pearl(c, r - 0.55f, bottom - 0.08f, 0.16f);
                ShellBowl(c, TubX, TubRim, (r - l) * 0.5f, TubRim - bottom, t.Fabric);
                break;
            case RoomTheme.Candy:
                c.Blob(l + 0.5f, bottom - 0.12f, 0.2f, 0.15f, Palette.White);
                c.Blob(r - 0.5f, bottom - 0.12f, 0.2f, 0.15f, Palette.White);
                c.Box(l, bottom, r, TubRim, 0.6f, t.Wood);
                for (float x = l + 0.35f; x < r - 0.2f; x += 0.3f) c.Line(x, TubRim - 0.35f, x, bottom + 0.2f, 0.045f, Palette.Shade(t.Wood, 0.22f));
                Motifs.Drips(c, l - 0.05f, r + 0.05f, TubRim + 0.08f, 0.55f, Palette.White, 8);
                c.Dot(r - 0.35f, TubRim + 0.2f, 0.12f, Color.Hex("#E8344F"));
                break;
            case RoomTheme.Neon:
                c.Glow(0);
                c.Box(l, bottom, r, TubRim, 0.5f, t.Wood);
                Motifs.NeonLine(c, l + 0.3f, bottom + 0.9f, r - 0.3f, bottom + 0.9f, 0.04f, t.Glows[1]);
                Motifs.NeonLine(c, l + 0.1f, TubRim - 0.02f, r - 0.1f, TubRim - 0.02f, 0.05f, t.Glows[0]);
                Motifs.NeonStar(c, TubX, -0.15f, 0.3f, t.Glows[2]);
                Motifs.NeonStar(c, TubX - 1.0f, -0.45f, 0.16f, t.Glows[0]);
                Motifs.NeonStar(c, TubX + 1.0f, -0.35f, 0.18f, t.Glows[1]);
                break;
            case RoomTheme.Witchy:
                for (int i = 0; i < 3; i++)
                {
                    float fx = l + 0.45f + i * (r - l - 0.9f) / 2f;
                    c.Box(fx - 0.14f, bottom - 0.3f, fx + 0.14f, bottom + 0.1f, 0.08f, Color.Hex("#4A3F66"));
                }
                c.Blob(TubX + 0.07f, -0.45f, 1.85f, 1.15f, Color.Hex("#4A3F66"));
                c.Box(l - 0.05f, TubRim - 0.15f, r + 0.05f, TubRim + 0.1f, 0.12f, Palette.Light(Color.Hex("#4A3F66"), 0.2f));
                c.Dot(l + 0.7f, -0.1f, 0.1f, Palette.Light(Color.Hex("#4A3F66"), 0.35f));
                Motifs.Crescent(c, TubX + 0.1f, -0.6f, 0.32f, t.Accent3, 200f, true);
                break;
            default:
                for (int side = -1; side <= 1; side += 2)
                {
                    float fx = TubX + side * 1.3f;
                    Span<Vector2> foot = [new(fx - 0.12f, bottom + 0.1f), new(fx + 0.12f, bottom + 0.1f), new(fx + side * 0.2f, bottom - 0.32f), new(fx + side * 0.02f, bottom - 0.32f)];
                    c.Shape(foot, Palette.Sun);
                }
                c.Box(l, bottom, r, TubRim, 0.55f, Palette.White);
                c.Box(l - 0.05f, TubRim - 0.15f, r + 0.05f, TubRim + 0.08f, 0.1f, Palette.White);
                c.Rect(l + 0.35f, bottom + 0.6f, r - 0.35f, bottom + 0.78f, t.Fabric, 0.09f);
                break;
        }
    }

    /// <summary>A shell-shaped bowl whose flat scalloped rim runs along y = <paramref name="rim"/>.</summary>
    private static void ShellBowl(RoomCanvas c, float x, float rim, float rx, float depth, Color fill)
    {
        const int N = 28;
        Span<Vector2> pts = stackalloc Vector2[N];
        for (int i = 0; i < N; i++)
        {
            float a = MathF.PI + MathF.PI * i / (N - 1);
            pts[i] = new Vector2(x + MathF.Cos(a) * rx, rim + MathF.Sin(a) * depth);
        }
        c.Shape(pts, fill);
        var rib = Palette.Shade(fill, 0.28f);
        for (int i = 1; i < 8; i++)
        {
            float a = MathF.PI + MathF.PI * i / 8f;
            c.Line(x, rim - depth * 0.92f, x + MathF.Cos(a) * rx * 0.92f, rim + MathF.Sin(a) * depth * 0.15f, 0.05f, rib);
        }
        for (int i = 0; i <= 8; i++) c.Blob(x - rx + i * rx / 4f, rim, rx * 0.13f, 0.09f, Palette.Light(fill, 0.25f));
    }

    /// <summary>A heap of bubble-bath foam spilling over the rim.</summary>
    private static void Foam(RoomCanvas c, float x0, float x1, float rim)
    {
        var t = c.Theme;
        var foam = t.index switch
        {
            RoomTheme.Witchy => Color.Hex("#C9F2A0"),
            RoomTheme.Candy => Color.Hex("#FFF0F7"),
            RoomTheme.Neon => Color.Hex("#CFF9FF"),
            _ => Palette.White,
        };
        var dice = new Dice(5);
        for (float x = x0; x < x1; x += 0.32f) c.Blob(x, rim + dice.Range(0.12f, 0.3f), dice.Range(0.2f, 0.3f), dice.Range(0.18f, 0.25f), foam);
        Motifs.Bubble(c, x0 + 0.6f, rim + 0.7f, 0.08f);
        Motifs.Bubble(c, x1 - 0.5f, rim + 0.85f, 0.11f);
        Motifs.Bubble(c, x1 - 1.3f, rim + 0.65f, 0.06f);
    }

    private static void TowelRack(RoomCanvas c)
    {
        var t = c.Theme;
        float y = 2.85f;
        var towel = t.index switch { RoomTheme.Mermaid => t.Fabric, RoomTheme.Neon => t.Fabric, RoomTheme.Witchy => t.FabricAlt, RoomTheme.Candy => t.Fabric, _ => t.FabricAlt };
        c.Glow(2);
        c.Box(0.55f, y - 0.12f, 0.7f, y + 0.12f, 0.05f, t.Metal);
        c.Box(1.6f, y - 0.12f, 1.75f, y + 0.12f, 0.05f, t.Metal);
        c.Glow(1);
        Span<Vector2> cloth = [new(0.65f, y), new(1.65f, y), new(1.72f, 1.7f), new(1.18f, 1.62f), new(0.6f, 1.7f)];
        c.Shape(cloth, towel);
        var stripe = t.index == RoomTheme.Neon ? t.Glows[0] : Palette.White;
        c.Rect(0.64f, 2.0f, 1.69f, 2.12f, stripe.WithAlpha(0.85f));
        c.Rect(0.64f, 1.85f, 1.7f, 1.92f, stripe.WithAlpha(0.85f));
        c.Glow(2);
        c.Bar(0.5f, y, 1.8f, y, 0.07f, t.Metal);
    }

    // ---- toys ------------------------------------------------------------------------------

    private static void Duck(RoomCanvas c)
    {
        var t = c.Theme;
        float x = 0.75f, y = TubRim + 0.05f;
        var body = t.index switch { RoomTheme.Candy => Color.Hex("#FFB8D9"), RoomTheme.Neon => Color.Hex("#FFF27A"), _ => Color.Hex("#FFE066") };
        c.Glow(2);
        c.Blob(x, y + 0.15f, 0.33f, 0.18f, body);
        c.Blob(x + 0.12f, y + 0.38f, 0.17f, 0.16f, body);
        Span<Vector2> beak = [new(x + 0.26f, y + 0.4f), new(x + 0.42f, y + 0.36f), new(x + 0.27f, y + 0.3f)];
        c.Shape(beak, Palette.Coral);
        c.Dot(x + 0.16f, y + 0.43f, 0.035f, Palette.EyeDark);
        c.Dot(x + 0.17f, y + 0.445f, 0.012f, Palette.White);
        c.Oval(x - 0.08f, y + 0.15f, 0.13f, 0.07f, Palette.Shade(body, 0.12f));
        switch (t.index)
        {
            case RoomTheme.Witchy:
                Span<Vector2> hat = [new(x - 0.08f, y + 0.5f), new(x + 0.3f, y + 0.5f), new(x + 0.02f, y + 0.78f)];
                c.Shape(hat, t.Wood);
                c.Box(x - 0.15f, y + 0.47f, x + 0.38f, y + 0.53f, 0.02f, t.Wood);
                break;
            case RoomTheme.Mermaid:
                Span<Vector2> crown = [new(x + 0.0f, y + 0.5f), new(x + 0.24f, y + 0.5f), new(x + 0.26f, y + 0.64f), new(x + 0.18f, y + 0.56f), new(x + 0.12f, y + 0.66f), new(x + 0.06f, y + 0.56f), new(x - 0.02f, y + 0.64f)];
                c.Shape(crown, Palette.Sun);
                break;
            case RoomTheme.Candy:
                c.Blob(x + 0.1f, y + 0.56f, 0.07f, 0.06f, Palette.Berry);
                break;
        }
    }

    private static void FloatingBubble(RoomCanvas c)
    {
        float x = BubbleAt.X, y = BubbleAt.Y, r = 0.34f;
        var rim = c.glows ? c.Theme.Glows[0] : Palette.Outline;
        c.Dot(x, y, r + 0.025f, rim.WithAlpha(0.35f));
        c.Dot(x, y, r, Palette.Sky.WithAlpha(0.25f));
        c.Ring(x, y, r * 0.7f, r * 0.95f, Palette.Lilac.WithAlpha(0.35f));
        c.Ring(x, y, r * 0.86f, r, Palette.White.WithAlpha(0.95f));
        c.Dot(x - r * 0.38f, y + r * 0.38f, r * 0.2f, Palette.White);
        c.Dot(x + r * 0.35f, y - r * 0.42f, r * 0.08f, Palette.White.WithAlpha(0.85f));
    }

    private static void BubbleBurst(RoomCanvas c)
    {
        float x = BubbleAt.X, y = BubbleAt.Y;
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            c.Line(x + MathF.Cos(a) * 0.3f, y + MathF.Sin(a) * 0.3f, x + MathF.Cos(a) * 0.52f, y + MathF.Sin(a) * 0.52f, 0.05f, Palette.White.WithAlpha(0.9f));
            Motifs.Bubble(c, x + MathF.Cos(a + 0.4f) * 0.45f, y + MathF.Sin(a + 0.4f) * 0.45f, 0.06f, 0.9f);
        }
    }
}

/*
 * Describes a kitchen scene as a table of parts and paints most of them from simple shapes. An
 * entry in Parts pairs a bounding box, a layer name and an order number with a callback that takes
 * a RoomCanvas. The callbacks here read the theme from that canvas and switch on its index to
 * choose colours and ornaments, so one table serves all themes. Coordinates are shared by the
 * whole room, with y growing upward, so numbers in different methods must agree where parts touch.
 * Nothing is remembered between calls, but order inside a method matters because later shapes
 * cover earlier ones.
 */
using System.Numerics;
using Tamsel.Engine;
using static Tamsel.Art.Rooms.RoomPart;

namespace Tamsel.Art.Rooms;

/// <summary>
/// The kitchen: the fridge on the left, a counter along the back wall, the stove on the right under
/// shelves of jars, a window in the middle, and the table in front of everything (the character
/// stands behind it at x -0.8 and the plate goes on it; the puppy hops up on it). The teapot sits on
/// the table at the right.
/// </summary>
internal static class KitchenArt
{
    /// <summary>
    /// Shared by the view's box, the view's drawing and the frame's drawing, so moving it moves all
    /// three. The WindowFrame box in Parts is typed out separately and leaves a margin of 0.55 at
    /// the sides, 0.5 below and 0.35 above, so it has to be moved by hand.
    /// </summary>
    public static readonly RectF WindowOpening = Box(0.9f, 0.45f, 1.75f, 1.85f);
    /// <summary>The table top: its back edge and its front edge.</summary>
    public const float TableBack = -2.15f, TableFront = -2.75f;
    /// <summary>
    /// Ties the tiles to the counter. The tiles start at CounterTop - 0.1 = -0.25, inside the slab
    /// that Counter paints from -0.27 to -0.10, so no gap opens between them when this value
    /// changes.
    /// </summary>
    private const float CounterTop = -0.15f;

    /// <summary>
    /// Static initialisers run in textual order, and this one passes WindowOpening by value as the
    /// WindowView box. WindowOpening must therefore stay declared above it, or that box would be
    /// built from an empty rectangle.
    /// </summary>
    public static readonly RoomPart[] Parts =
    {
        new("Wall", Box(-3.6f, -1.3f, 3.6f, 6.4f), "Background", 0, c => Surfaces.Wall(c, 4)),
        new("Tiles", Box(-3.6f, CounterTop - 0.1f, 3.6f, 1.15f), "Background", 1, Backsplash),
        new("Floor", Box(-3.6f, -6.4f, 3.6f, -1.0f), "Background", 2, c => Surfaces.Floor(c, Surfaces.FloorKind.Tiles, 4)),
        new("WindowView", WindowOpening, "Background", 3, c => Windows.DayView(c, WindowOpening)),
        new("WindowFrame", Box(0.35f, -0.05f, 2.3f, 2.2f), "Background", 4, c => Windows.Frame(c, WindowOpening)),
        new("Counter", Box(-2.2f, -2.0f, 2.15f, 0.75f), "Furniture", 0, Counter),
        new RoomPart("Fridge", Box(-3.75f, -2.05f, -2.0f, 3.05f), "Furniture", 1, Fridge).Hung(0.82f, new(-3.03f, 0.04f)),
        new("Stove", Box(1.9f, -2.05f, 3.75f, 1.55f), "Furniture", 2, Stove),
        new("Shelves", Box(1.9f, 1.15f, 3.7f, 2.2f), "Furniture", 3, Shelves),
        new("Table", Box(-3.75f, -6.45f, 3.75f, -2.0f), "Foreground", 0, Table),
        new("Teapot", Box(2.0f, -2.45f, 3.2f, -1.2f), "Foreground", 2, Teapot) { Pivot = new(0.5f, 0.07f / 1.25f) },
    };

    /// <summary>
    /// Lays tiles 0.3 wide in rows 0.165 high, from -0.25 up to 1.05. That gives eight rows; the
    /// last starts at 0.905 and would end at 1.055, so MathF.Min trims it to the top edge.
    /// </summary>
    private static void Backsplash(RoomCanvas c)
    {
        var t = c.Theme;
        float b = CounterTop - 0.1f, top = 1.05f;
        float s = 0.3f;
        var (tile, alt) = t.index switch
        {
            RoomTheme.Mermaid => (t.WoodAlt, Palette.Light(t.WallBottom, 0.3f)),
            RoomTheme.Candy => (Palette.White, t.Fabric),
            RoomTheme.Neon => (Color.Hex("#251752"), Color.Hex("#2E1D63")),
            RoomTheme.Witchy => (Palette.Light(t.Trim, 0.12f), t.Trim),
            _ => (Palette.White, Color.Hex("#FFE1CC")),
        };
        // This darker fill is the grout. Each tile is inset by 0.015 on its sides, so strips 0.03
        // wide of this colour stay visible between neighbours.
        c.Rect(-3.6f, b, 3.6f, top, Palette.Shade(tile, 0.12f));
        int row = 0;
        // Odd rows start half a tile further left, at -3.75, for a brick pattern. Adding 4 to x
        // keeps the column number from going negative: -3.6 gives 0.4 / 0.3, column 1, and -3.75
        // gives column 0. Every third tile by row plus column takes the second colour, so in row 0
        // it is column 3 and in row 1 column 2, which makes the accents run diagonally.
        for (float y = b; y < top; y += s * 0.55f, row++)
            for (float x = -3.6f - (row % 2) * s * 0.5f; x < 3.6f; x += s)
                c.Rect(x + 0.015f, y + 0.015f, x + s - 0.015f, MathF.Min(top, y + s * 0.55f - 0.015f), ((row + (int)((x + 4) / s)) % 3 == 0) ? alt : tile, 0.03f);
        if (t.glows) Motifs.NeonLine(c, -3.6f, top, 3.6f, top, 0.03f, t.Glows[2]);
        else c.Rect(-3.6f, top - 0.04f, 3.6f, top + 0.04f, Palette.Shade(tile, 0.2f));
    }

    // ---- back wall ---------------------------------------------------------------------------

    private static void Counter(RoomCanvas c)
    {
        var t = c.Theme;
        c.Glow(0);
        c.Box(-2.1f, -1.95f, 2.05f, CounterTop - 0.05f, 0.1f, t.Wood);
        // Doors start at -1.98, -0.98, 0.02 and 1.02 and are 0.9 wide, which leaves gaps of 0.1.
        // The last ends at 1.92, inside the cabinet's right edge at 2.05.
        for (int i = 0; i < 4; i++)
        {
            float x0 = -1.98f + i * 1.0f;
            c.Box(x0, -1.8f, x0 + 0.9f, CounterTop - 0.25f, 0.08f, t.WoodAlt);
            // Even doors have the knob on the right and odd doors on the left, so doors pair up:
            // the first two knobs are at -1.23 and -0.83, either side of the gap.
            c.Blob(x0 + (i % 2 == 0 ? 0.75f : 0.15f), -0.65f, 0.05f, 0.05f, t.Accent3);
        }
        var top = t.index switch { RoomTheme.Neon => Color.Hex("#4B3D8C"), RoomTheme.Witchy => Color.Hex("#A58A6B"), _ => t.Trim };
        c.Glow(1);
        // Painted after the cabinet so that it covers the cabinet's top edge at -0.20. Its own
        // upper edge, CounterTop + 0.05, is the y the ornaments below stand on, so the two must
        // change together.
        c.Box(-2.2f, CounterTop - 0.12f, 2.15f, CounterTop + 0.05f, 0.05f, top);
        // Something to look at on the counter, right of where the character stands.
        float x = 1.25f, y = CounterTop + 0.05f;
        switch (t.index)
        {
            case RoomTheme.Mermaid:
                // The centre is raised by the bowl's own half height, 0.33, so its bottom rests on
                // the counter. The fish and weed come after it, so the see-through bowl does not
                // tint them.
                c.Blob(x, y + 0.33f, 0.36f, 0.33f, Color.Hex("#CFF4FF").WithAlpha(0.85f));
                c.Oval(x, y + 0.45f, 0.3f, 0.05f, Palette.White.WithAlpha(0.8f));
                Motifs.Fish(c, x + 0.03f, y + 0.3f, 0.26f, Palette.Sun);
                Motifs.Seaweed(c, x - 0.2f, y + 0.05f, 0.35f, t.Leaf);
                break;
            case RoomTheme.Candy:
                c.Box(x - 0.35f, y, x + 0.35f, y + 0.08f, 0.03f, Palette.White);
                c.Bar(x, y + 0.08f, x, y + 0.18f, 0.07f, Palette.White);
                c.Box(x - 0.32f, y + 0.2f, x + 0.32f, y + 0.55f, 0.1f, Color.Hex("#F2C38E"));
                Motifs.Drips(c, x - 0.34f, x + 0.34f, y + 0.6f, 0.22f, t.Wood, 3);
                c.Dot(x, y + 0.68f, 0.06f, Color.Hex("#E8344F"));
                break;
            case RoomTheme.Neon:
                c.Glow(0);
                c.Box(x - 0.17f, y, x + 0.17f, y + 0.15f, 0.04f, t.Wood);
                // Corners go round the outline in order: bottom left, bottom right, top right, top
                // left. Swapping two neighbours would make the sides cross. The top is wider than
                // the base, 0.2 against 0.16 each way.
                Span<Vector2> jug = [new(x - 0.16f, y + 0.15f), new(x + 0.16f, y + 0.15f), new(x + 0.2f, y + 0.7f), new(x - 0.2f, y + 0.7f)];
                c.Glow(1);
                c.Shape(jug, Color.Hex("#6B3FA8"));
                c.Rect(x - 0.14f, y + 0.2f, x + 0.14f, y + 0.42f, t.Glows[2].WithAlpha(0.85f));
                break;
            case RoomTheme.Witchy:
                Motifs.Pumpkin(c, x, y + 0.25f, 0.27f);
                Motifs.Potion(c, x - 0.55f, y, 0.45f, t.Accent2, 1);
                break;
            default:
                c.Blob(x, y + 0.16f, 0.42f, 0.17f, Palette.Sky);
                c.Blob(x - 0.18f, y + 0.33f, 0.14f, 0.14f, Color.Hex("#FF6B6B"));
                c.Blob(x + 0.15f, y + 0.34f, 0.13f, 0.13f, Palette.Sun);
                c.Blob(x, y + 0.42f, 0.12f, 0.12f, Palette.Grass);
                c.Rect(x - 0.2f, y + 0.02f, x + 0.2f, y + 0.18f, Palette.Sky);
                break;
        }
    }

    /// <summary>
    /// The seam at y 1.55 splits the front into an upper and a lower door, with a handle for each
    /// at x -2.3. Every theme puts something above the seam and the rest below it, and keeps it
    /// left of the handles.
    /// </summary>
    private static void Fridge(RoomCanvas c)
    {
        var t = c.Theme;
        var body = t.index switch
        {
            RoomTheme.Mermaid => t.WoodAlt,
            RoomTheme.Candy => t.Wood,
            RoomTheme.Neon => t.Wood,
            RoomTheme.Witchy => t.WoodAlt,
            _ => t.Accent,
        };
        // Comes before the body, which then hides the upper part of the shadow and leaves only the
        // strip along the floor.
        c.Shadow(-2.85f, -2.0f, 0.95f, 0.14f, 0.9f);
        c.Glow(0);
        c.Box(-3.65f, -1.98f, -2.1f, 2.9f, 0.3f, body);
        c.Line(-3.62f, 1.55f, -2.13f, 1.55f, 0.05f, c.LineColor);
        var handle = t.index == RoomTheme.Witchy ? Color.Hex("#E0C27A") : t.Metal;
        c.Glow(1);
        c.Bar(-2.3f, 2.3f, -2.3f, 1.8f, 0.07f, handle);
        c.Bar(-2.3f, 1.25f, -2.3f, 0.3f, 0.07f, handle);
        // Magnets and a drawing.
        switch (t.index)
        {
            case RoomTheme.Mermaid:
                Motifs.Starfish(c, -3.2f, 2.3f, 0.2f, t.Accent, 12f);
                Motifs.Shell(c, -3.05f, 0.55f, 0.2f, t.Fabric);
                Motifs.Fish(c, -3.15f, -0.3f, 0.3f, Palette.Sun);
                break;
            case RoomTheme.Candy:
                c.Heart(-3.15f, 2.25f, 0.36f, Palette.White);
                Motifs.Lollipop(c, -3.2f, 0.7f, 0.15f, 0.25f, t.Fabric, Palette.White);
                Motifs.Donut(c, -2.85f, -0.3f, 0.2f, 0.17f, Color.Hex("#F2C38E"), t.Accent2);
                break;
            case RoomTheme.Neon:
                Motifs.NeonStar(c, -3.1f, 2.25f, 0.17f, t.Glows[2]);
                Motifs.NeonLine(c, -3.5f, 1.35f, -3.5f, -1.8f, 0.03f, t.Glows[1]);
                // Set again after the neon motifs, so the heart does not depend on what those
                // calls leave on the canvas.
                c.Glow(1);
                c.Heart(-3.0f, 0.4f, 0.35f, t.Glows[1].WithAlpha(0.5f));
                break;
            case RoomTheme.Witchy:
                Motifs.Crescent(c, -3.15f, 2.3f, 0.17f, t.Accent3, 200f, true);
                Motifs.Pumpkin(c, -3.05f, 0.6f, 0.16f, false);
                Motifs.Bat(c, -2.95f, -0.3f, 0.28f, t.Wood);
                break;
            default:
                // The right corners sit 0.05 higher than the left ones, which makes the sheet hang
                // slightly crooked. It must be painted before the sun, figure and grass that lie
                // on it.
                Span<Vector2> paper = [new(-3.45f, 0.95f), new(-2.7f, 1.0f), new(-2.72f, 0.35f), new(-3.42f, 0.3f)];
                c.Shape(paper, Palette.White);
                c.Dot(-2.9f, 0.82f, 0.08f, Palette.Sun);
                c.Line(-3.3f, 0.45f, -3.3f, 0.7f, 0.03f, Palette.Berry);
                c.Dot(-3.3f, 0.75f, 0.06f, Palette.Berry);
                c.Line(-3.45f, 0.38f, -2.75f, 0.4f, 0.04f, Palette.Grass);
                // The magnet sits across the paper's top edge, which is at about y 0.97 here, so
                // it seems to hold the sheet up.
                c.Blob(-3.1f, 1.0f, 0.07f, 0.07f, Palette.Coral);
                c.Blob(-3.2f, 2.25f, 0.13f, 0.13f, Color.Hex("#FF6B6B"));
                c.Line(-3.2f, 2.35f, -3.16f, 2.45f, 0.03f, Palette.Chocolate);
                c.Blob(-2.85f, -0.3f, 0.12f, 0.12f, Palette.Sun);
                break;
        }
    }

    private static void Stove(RoomCanvas c)
    {
        var t = c.Theme;
        var body = t.index switch { RoomTheme.Neon => t.Wood, RoomTheme.Witchy => Color.Hex("#5A4A7A"), RoomTheme.Candy => Palette.White, RoomTheme.Mermaid => Palette.White, _ => Palette.White };
        c.Shadow(2.8f, -2.0f, 0.95f, 0.14f, 0.9f);
        c.Glow(0);
        c.Box(2.0f, -1.98f, 3.65f, 0.25f, 0.15f, body);
        c.Box(2.12f, -1.75f, 3.53f, -0.35f, 0.12f, Palette.Shade(body, 0.1f));
        var glass = t.glows ? t.Glows[1].WithAlpha(0.35f) : Color.Hex("#FFD08A");
        c.Rect(2.3f, -1.5f, 3.35f, -0.6f, glass, 0.08f);
        c.Bar(2.35f, -0.47f, 3.3f, -0.47f, 0.06f, t.Metal);
        // The neon theme takes one glow colour per knob, so its Glows must have entries 0, 1 and
        // 2.
        for (int i = 0; i < 3; i++) c.Blob(2.4f + i * 0.4f, 0.05f, 0.07f, 0.07f, t.index == RoomTheme.Neon ? t.Glows[i] : t.Accent3);
        // The top of this slab, 0.35, is the y on which the pot, pan or cauldron stands below.
        // Raise one and the other has to follow.
        c.Box(1.95f, 0.2f, 3.7f, 0.35f, 0.05f, Palette.Shade(body, 0.18f));
        // What is cooking.
        float x = 2.8f, y = 0.35f;
        switch (t.index)
        {
            case RoomTheme.Witchy:
                Motifs.Cauldron(c, x, y, 0.7f, t.Accent2);
                break;
            case RoomTheme.Neon:
                // The glowing line lies at y + 0.03 and the pan starts at y + 0.06, so the line
                // stays visible under the pan as the heat.
                Motifs.NeonLine(c, x - 0.5f, y + 0.03f, x + 0.5f, y + 0.03f, 0.04f, t.Glows[1]);
                c.Glow(0);
                c.Box(x - 0.45f, y + 0.06f, x + 0.45f, y + 0.25f, 0.06f, Color.Hex("#4B3D8C"));
                c.Bar(x + 0.45f, y + 0.2f, x + 0.85f, y + 0.28f, 0.06f, Color.Hex("#4B3D8C"));
                c.Blob(x, y + 0.3f, 0.18f, 0.08f, Palette.Lemon);
                break;
            // Mermaid and Candy come here too and differ only in pot colour and ornament, which
            // the inner tests choose. A theme added without its own case gets the coral pot with
            // white dots.
            default:
                var pot = t.index switch { RoomTheme.Mermaid => t.Wood, RoomTheme.Candy => t.Wood, _ => Palette.Coral };
                c.Bar(x - 0.5f, y + 0.45f, x - 0.62f, y + 0.45f, 0.06f, Palette.Shade(pot, 0.2f));
                c.Bar(x + 0.5f, y + 0.45f, x + 0.62f, y + 0.45f, 0.06f, Palette.Shade(pot, 0.2f));
                c.Box(x - 0.5f, y, x + 0.5f, y + 0.6f, 0.15f, pot);
                c.Box(x - 0.55f, y + 0.58f, x + 0.55f, y + 0.7f, 0.06f, Palette.Shade(pot, 0.1f));
                c.Blob(x, y + 0.76f, 0.08f, 0.06f, Palette.Shade(pot, 0.25f));
                if (t.index == RoomTheme.Mermaid) Motifs.Shell(c, x, y + 0.15f, 0.2f, t.Accent2);
                else if (t.index == RoomTheme.Candy) c.Heart(x, y + 0.3f, 0.3f, Palette.White);
                else for (int i = 0; i < 3; i++) c.Dot(x - 0.25f + i * 0.25f, y + 0.3f, 0.05f, Palette.White);
                // Steam.
                Span<Vector2> steam = [new(x - 0.1f, y + 0.85f), new(x - 0.2f, y + 1.0f), new(x - 0.08f, y + 1.15f)];
                // The steam's highest point is 0.35 + 1.15 = 1.5, just below the 1.55 top of the
                // stove's box in Parts, so there is little room to raise it.
                c.Curve(steam, 0.05f, Palette.White.WithAlpha(0.75f));
                break;
        }
    }

    private static void Shelves(RoomCanvas c)
    {
        var t = c.Theme;
        var board = t.index == RoomTheme.Neon ? t.WoodAlt : t.index == RoomTheme.Mermaid ? t.Trim : t.Wood;
        // One shelf over the stove, low enough that its jars stay under the interface's top band.
        const float y = 1.52f;
        c.Glow(2);
        c.Box(2.05f, y - 0.1f, 3.65f, y + 0.02f, 0.04f, board);
        c.Box(2.25f, y - 0.3f, 2.35f, y - 0.1f, 0.03f, board);
        c.Box(3.3f, y - 0.3f, 3.4f, y - 0.1f, 0.03f, board);
        // Which jars stand there: the herb pot in the middle, the witch's pumpkin, and the shorter jars,
        // so the tallest stays under the band.
        int[] jars = t.index switch { RoomTheme.Default => [0, 5, 1], RoomTheme.Witchy => [0, 2, 1], _ => [0, 1, 3] };
        // Jars are centred at 2.3, 2.8 and 3.3. A plain jar's lid is 0.44 wide, so neighbours keep
        // 0.06 between them. The number passed on chooses the kind of jar, not its place.
        for (int i = 0; i < jars.Length; i++) Jar(c, 2.3f + i * 0.5f, y + 0.02f, jars[i]);
    }

    /// <summary>
    /// Here x is the middle of the jar and y its base. The variant k must not be negative, because
    /// its remainders index colour arrays. Witchy and Neon draw their own shapes and return before
    /// the plain jar.
    /// </summary>
    private static void Jar(RoomCanvas c, float x, float y, int k)
    {
        var t = c.Theme;
        switch (t.index)
        {
            case RoomTheme.Witchy:
                if (k == 2) { Motifs.Pumpkin(c, x, y + 0.22f, 0.22f, false); return; }
                // Variant 0 is a 0.5 potion in Accent2, and variant 1 a 0.6 potion in the fixed
                // purple.
                Motifs.Potion(c, x, y, 0.5f + (k % 3) * 0.1f, k % 2 == 0 ? t.Accent2 : k % 3 == 0 ? t.Accent : Color.Hex("#C9A0FF"), k);
                return;
            case RoomTheme.Neon:
                // The remainder k % 3 picks both this colour and the index given to Glow, so keep
                // them in step. Evenness picks the shape: of the variants 0, 1 and 3, the first is
                // a straight jar and the others are flasks, with 3 sharing its colour with 0.
                var g = t.Glows[k % 3];
                c.Halo(x, y + 0.3f, 0.35f, g, 0.6f);
                c.Glow(k % 3);
                if (k % 2 == 0) c.Box(x - 0.16f, y, x + 0.16f, y + 0.5f, 0.08f, g.WithAlpha(0.45f));
                else { c.Blob(x, y + 0.22f, 0.2f, 0.2f, g.WithAlpha(0.45f)); c.Box(x - 0.06f, y + 0.4f, x + 0.06f, y + 0.62f, 0.02f, g.WithAlpha(0.45f)); }
                return;
        }
        if (k == 5 && t.index == RoomTheme.Default)
        {
            // A little herb pot.
            c.Box(x - 0.18f, y, x + 0.18f, y + 0.3f, 0.06f, Color.Hex("#E08A5C"));
            c.Blob(x - 0.1f, y + 0.42f, 0.12f, 0.16f, t.Leaf);
            c.Blob(x + 0.1f, y + 0.45f, 0.12f, 0.18f, t.Leaf);
            return;
        }
        // Heights are 0.42, 0.50 or 0.58, and the lid adds 0.08. The tallest would reach 1.54 +
        // 0.66 = 2.20, the very top of the Shelves box, and the lists in Shelves send no such
        // variant this far.
        float h = 0.42f + (k % 3) * 0.08f, w = 0.2f;
        var glass = Color.Hex("#E9F6FF");
        c.Box(x - w, y, x + w, y + h, 0.09f, glass);
        var fill = t.index switch
        {
            RoomTheme.Mermaid => k % 2 == 0 ? t.Fabric : t.Accent2,
            RoomTheme.Candy => Motifs.SprinkleColors[k % 5],
            _ => k % 3 == 0 ? Color.Hex("#FF6B6B") : k % 3 == 1 ? Palette.Sun : Palette.Chocolate,
        };
        // Sweets fill a bottom row of three and then two above it. Starting the colours at k shows
        // all five in every jar, in a different order from one jar to the next.
        if (t.index == RoomTheme.Candy)
            for (int i = 0; i < 5; i++) c.Dot(x - 0.1f + (i % 3) * 0.1f, y + 0.1f + (i / 3) * 0.12f, 0.055f, Motifs.SprinkleColors[(k + i) % 5]);
        else if (t.index == RoomTheme.Mermaid)
        {
            c.Rect(x - w + 0.04f, y + 0.04f, x + w - 0.04f, y + h * 0.45f, t.FloorAlt, 0.05f);
            Motifs.Shell(c, x, y + h * 0.35f, 0.1f, fill);
        }
        else c.Rect(x - w + 0.04f, y + 0.04f, x + w - 0.04f, y + h * 0.7f, fill, 0.06f);
        var lid = t.index == RoomTheme.Candy ? t.Wood : t.index == RoomTheme.Mermaid ? t.Wood : Palette.Coral;
        // The lid overlaps the glass by 0.02 and sticks out 0.02 on each side, which hides the
        // jar's top edge.
        c.Box(x - w - 0.02f, y + h - 0.02f, x + w + 0.02f, y + h + 0.08f, 0.03f, lid);
        c.Line(x - w + 0.06f, y + h * 0.75f, x - w + 0.06f, y + h * 0.3f, 0.025f, Palette.White.WithAlpha(0.8f));
    }

    // ---- table -------------------------------------------------------------------------------

    private static void Table(RoomCanvas c)
    {
        var t = c.Theme;
        var wood = t.index switch { RoomTheme.Neon => t.Wood, RoomTheme.Witchy => Color.Hex("#8A6A4F"), RoomTheme.Mermaid => Color.Hex("#E9C79A"), _ => t.Wood };
        // Legs under the cloth.
        c.Glow(0);
        // The legs run up to -4.0, well above the hem at -4.35, so the cloth painted later hides
        // their upper ends and no gap shows when the hem waves.
        c.Box(-3.25f, -6.3f, -2.8f, -4.0f, 0.12f, Palette.Shade(wood, 0.15f));
        c.Box(2.8f, -6.3f, 3.25f, -4.0f, 0.12f, Palette.Shade(wood, 0.15f));
        c.Shadow(-3.02f, -6.3f, 0.45f, 0.08f, 0.8f);
        c.Shadow(3.02f, -6.3f, 0.45f, 0.08f, 0.8f);

        var cloth = t.index switch
        {
            RoomTheme.Mermaid => t.WoodAlt,
            RoomTheme.Candy => t.Wood,
            RoomTheme.Neon => t.Fabric,
            RoomTheme.Witchy => t.Fabric,
            _ => Palette.White,
        };
        float hem = -4.35f;
        // The top, seen a little from above.
        Span<Vector2> top = [new(-3.9f, TableBack), new(3.9f, TableBack), new(4.1f, TableFront), new(-4.1f, TableFront)];
        // The back edge is narrower than the front, 3.9 against 4.1 each way, which gives the view
        // from above. The front edge and the top of the drape both use TableFront, so they meet
        // without a seam.
        c.Shape(top, Palette.Light(cloth, 0.15f));
        // The cloth hanging down the front.
        var theme = t.index;
        // The callback gives the hem's offset at each point. Negating the absolute value keeps
        // Mermaid's offsets at zero or below, so the scallops bulge one way instead of swinging to
        // both sides. Witchy goes by the point number i and not by u, so changing the number of
        // points changes its pattern.
        var drape = Surfaces.HangingCloth(stackalloc Vector2[16 + 2], -4.1f, 4.1f, TableFront, -4.0f, 4.0f, hem, (u, i) => theme switch
        {
            RoomTheme.Witchy => Surfaces.PointedHem(i, 0.2f, 0.05f),
            RoomTheme.Mermaid => -MathF.Abs(Surfaces.WaveHem(u, 7f, 0.18f)), // scallops
            _ => Surfaces.WaveHem(u, 6f, 0.06f),
        });
        c.Shape(drape, cloth);
        switch (t.index)
        {
            case RoomTheme.Mermaid:
                for (int i = 0; i < 6; i++) Motifs.Shell(c, -3.1f + i * 1.25f, -3.9f, 0.22f, i % 2 == 0 ? t.Fabric : t.FabricAlt);
                Span<Vector2> wave = stackalloc Vector2[15];
                // Fifteen points have fourteen gaps, so 8 / 14 per step runs exactly from -4 to 4.
                // If the array's length changes, the divisor must stay one less than it.
                for (int i = 0; i < wave.Length; i++) wave[i] = new Vector2(-4f + i * 8f / 14f, -3.15f + (i % 2 == 0 ? 0.07f : -0.07f));
                c.Curve(wave, 0.05f, t.Wood);
                break;
            case RoomTheme.Candy:
                Motifs.Drips(c, -4.1f, 4.1f, TableFront + 0.02f, 0.55f, Palette.White, 12);
                Motifs.Sprinkles(c, -3.8f, -4.2f, 3.8f, -3.3f, 40, 13, 0.14f);
                break;
            case RoomTheme.Neon:
                Motifs.NeonLine(c, -4f, -3.2f, 4f, -3.2f, 0.04f, t.Glows[0]);
                Motifs.NeonLine(c, -4f, -3.5f, 4f, -3.5f, 0.04f, t.Glows[1]);
                Motifs.NeonLine(c, -4.1f, TableFront, 4.1f, TableFront, 0.035f, t.Glows[0]);
                break;
            case RoomTheme.Witchy:
                // The fixed seed puts the stars in the same places on every repaint. Arguments are
                // evaluated left to right, so each star uses three draws: x, y, then size. Adding
                // or reordering a draw moves the stars after it. Dice is a struct, so a copy would
                // go on separately and repeat the same numbers.
                var dice = new Dice(14);
                for (int i = 0; i < 14; i++) c.FlatStar(dice.Range(-3.8f, 3.8f), dice.Range(-4.1f, -2.95f), dice.Range(0.07f, 0.12f), t.Accent3);
                Motifs.Crescent(c, 2.6f, -3.55f, 0.25f, t.Accent3, 200f);
                Motifs.Crescent(c, -2.2f, -3.45f, 0.2f, t.Accent3, 200f);
                break;
            default:
                // Gingham: see-through stripes both ways.
                var check = Palette.Coral.WithAlpha(0.35f);
                // Stripes are 0.25 wide with equal gaps. Where two cross, ordinary blending of
                // 0.35 over 0.35 covers about 0.58, which gives the darker squares.
                for (float x = -4f; x < 4.1f; x += 0.5f) c.Rect(x, hem + 0.05f, x + 0.25f, TableFront - 0.05f, check);
                // Rows start at -3.05, -3.55 and -4.05. The next, -4.55, is past the hem and ends
                // the loop, so the lowest stripe stops at -4.30, just above the hem.
                for (float y = TableFront - 0.3f; y > hem; y -= 0.5f) c.Rect(-4.1f, y - 0.25f, 4.1f, y, check);
                break;
        }
        // A soft fold where the top turns into the drape.
        c.Rect(-4.1f, TableFront - 0.12f, 4.1f, TableFront - 0.02f, Palette.Shade(cloth, 0.12f).WithAlpha(0.6f));
    }

    private static void Teapot(RoomCanvas c)
    {
        var t = c.Theme;
        // This point is the middle of the pot's base and matches the pivot in Parts: 2.6 is
        // halfway across the box from 2.0 to 3.2, and -2.38 is 0.07 above its bottom, out of a
        // height of 1.25. Move the pot, box and pivot together.
        float x = 2.6f, y = -2.38f;
        var pot = t.index switch
        {
            RoomTheme.Mermaid => t.Wood,
            RoomTheme.Candy => Palette.White,
            RoomTheme.Neon => t.WoodAlt,
            RoomTheme.Witchy => t.Wood,
            _ => Palette.Coral,
        };
        c.Shadow(x, y, 0.45f, 0.07f, 0.8f);
        c.Glow(0);
        // Spout and handle behind the body.
        Span<Vector2> spout = [new(x - 0.3f, y + 0.25f), new(x - 0.55f, y + 0.45f), new(x - 0.62f, y + 0.62f)];
        c.Stroke(spout, 0.1f, pot);
        Span<Vector2> handle = [new(x + 0.3f, y + 0.5f), new(x + 0.52f, y + 0.42f), new(x + 0.45f, y + 0.15f), new(x + 0.28f, y + 0.12f)];
        c.Stroke(handle, 0.07f, Palette.Shade(pot, 0.1f));
        // The body covers the inner end of the spout, which starts 0.3 from the centre and so
        // inside the half width of 0.38. Its lowest point is exactly y, where the shadow lies.
        c.Blob(x, y + 0.3f, 0.38f, 0.3f, pot);
        c.Box(x - 0.22f, y + 0.55f, x + 0.22f, y + 0.64f, 0.04f, Palette.Shade(pot, 0.12f));
        c.Blob(x, y + 0.72f, 0.07f, 0.06f, Palette.Shade(pot, 0.2f));
        switch (t.index)
        {
            case RoomTheme.Mermaid: Motifs.Shell(c, x, y + 0.18f, 0.16f, t.Fabric); break;
            case RoomTheme.Candy: c.Heart(x, y + 0.3f, 0.28f, t.Wood); break;
            case RoomTheme.Neon: Motifs.NeonStar(c, x, y + 0.3f, 0.13f, t.Glows[2]); break;
            case RoomTheme.Witchy: Motifs.Crescent(c, x, y + 0.3f, 0.12f, t.Accent3, 200f); break;
            default:
                // The remainder lifts only the middle dot, giving heights of 0.30, 0.38 and 0.30
                // above the base.
                for (int i = 0; i < 3; i++) c.Dot(x - 0.18f + i * 0.18f, y + 0.3f + (i % 2) * 0.08f, 0.045f, Palette.White);
                break;
        }
    }
}

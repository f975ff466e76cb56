/*
 * Paints the layered sprites for two bathroom views, in a look chosen by theme number. A public
 * method such as Tub hands a name, the theme number, an area and a painter to BathArtCache.Get,
 * and the painter reads its theme from the canvas it receives. Painters draw in view coordinates
 * rather than offsets from their own box, so a height such as CounterTop can be compared directly
 * with the areas. Within a painter later shapes cover earlier ones, so the order of calls is the
 * order of depth. TileColour and Metal keep surfaces alike across the two views.
 */
using System.Numerics;
using Tamsel.Art.Rooms;
using Tamsel.Engine;
using static Tamsel.Art.Rooms.RoomPart;

namespace Tamsel.Art.Bathroom;

/// <summary>
/// The two close-ups of the bathroom routines, in every bathroom theme: the washbasin (the wall with a
/// big mirror behind the character, the counter with its sink in front) and the bath (the tiled wall,
/// the tub the character sits in, its foam spilling over the rim). Each part covers a box of the view
/// (7.2 x 12.8 units around the origin); its object stands at the box's centre.
/// </summary>
public static class BathViewArt
{
    public static readonly RectF BasinWallArea = Box(-3.6f, -6.4f, 3.6f, 6.4f);
    /// <summary>
    /// The top edge at -1.5 leaves 0.25 units above CounterTop (-1.75). Raising the counter means
    /// raising this edge too, or the slab runs out of its box.
    /// </summary>
    public static readonly RectF CounterArea = Box(-3.6f, -6.4f, 3.6f, -1.5f);
    /// <summary>
    /// Reaches down to -2.1, below CounterTop, because the tap's foot stands on the slab.
    /// DrawFaucet uses fixed heights, so a change to CounterTop must be carried over here and there
    /// by hand.
    /// </summary>
    public static readonly RectF FaucetArea = Box(-0.75f, -2.1f, 0.75f, -1.0f);
    public static readonly RectF BathWallArea = Box(-3.6f, -6.4f, 3.6f, 6.4f);
    /// <summary>
    /// The top edge lies 0.45 above TubRim (-1.0), which gives the rim board, whose top is at
    /// -0.88, and the foam some height to rise into.
    /// </summary>
    public static readonly RectF TubArea = Box(-3.6f, -6.4f, 3.6f, -0.55f);

    /// <summary>Top of the counter slab and the tub's rim, in view units.</summary>
    public const float CounterTop = -1.75f, TubRim = -1.0f;

    public static Sprite BasinWall(int theme) => BathArtCache.Get("BasinWall", theme, BasinWallArea, DrawBasinWall);
    public static Sprite Counter(int theme) => BathArtCache.Get("Counter", theme, CounterArea, DrawCounter);
    public static Sprite Faucet(int theme) => BathArtCache.Get("Faucet", theme, FaucetArea, DrawFaucet);
    public static Sprite BathWall(int theme) => BathArtCache.Get("BathWall", theme, BathWallArea, DrawBathWall);
    public static Sprite Tub(int theme) => BathArtCache.Get("Tub", theme, TubArea, DrawTub);

    // ---- washbasin -----------------------------------------------------------------------------

    private static void DrawBasinWall(RoomCanvas c)
    {
        var t = c.Theme;
        Surfaces.Wall(c, 7);
        // The tiled lower wall behind the counter.
        c.Rect(-3.6f, -6.4f, 3.6f, -0.9f, TileColour(t));
        // Upright joints 0.6 apart split the 7.2 units of width into 12 columns. They are a darker
        // shade of the tile colour, so they follow the theme without a colour of their own.
        for (float x = -3.6f; x <= 3.6f; x += 0.6f) c.Line(x, -6.4f, x, -0.9f, 0.03f, Palette.Shade(TileColour(t), 0.12f));
        // Runs downwards from the tiles' top edge, so a cut row falls at the bottom: the joints go
        // from -0.9 to -6.3. The trim strip drawn next, from -1.0 to -0.85, hides the first joint
        // and the edge of the tiles.
        for (float y = -0.9f; y > -6.4f; y -= 0.6f) c.Line(-3.6f, y, 3.6f, y, 0.03f, Palette.Shade(TileColour(t), 0.12f));
        c.Rect(-3.6f, -1.0f, 3.6f, -0.85f, t.Trim);

        // The mirror, big enough to frame the head.
        var frame = t.index == RoomTheme.Neon ? t.Wood : t.index == RoomTheme.Candy ? Palette.Bubblegum : t.Wood;
        c.Glow(0);
        // The frame is a full shape with the glass laid over it. Its radii are 0.35 larger than
        // the glass's (2.55 against 2.2, 2.85 against 2.5), and that difference is the visible
        // ring.
        c.Blob(0f, 1.9f, 2.55f, 2.85f, frame);
        c.Oval(0f, 1.9f, 2.2f, 2.5f, Color.Hex("#DDF4FF"));
        c.Oval(0f, 1.5f, 2.0f, 2.0f, Color.Hex("#CFEFFF"));
        c.Line(-1.2f, 3.2f, -0.5f, 4.0f, 0.14f, Palette.White.WithAlpha(0.8f));
        c.Line(-1.3f, 2.4f, -1.05f, 2.7f, 0.1f, Palette.White.WithAlpha(0.7f));
        // Ornaments come after the mirror so that they can sit on its frame: the shell at 4.7 and
        // the crescent at 4.75 straddle the frame's top, 1.9 + 2.85 = 4.75.
        switch (t.index)
        {
            case RoomTheme.Mermaid:
                Motifs.Shell(c, 0f, 4.7f, 0.7f, t.Accent);
                Motifs.Starfish(c, -2.35f, 0.2f, 0.35f, t.Accent2, 15f);
                Motifs.Pearl(c, 2.3f, 3.6f, 0.16f);
                Motifs.Pearl(c, 2.45f, 3.2f, 0.12f);
                Motifs.Bubble(c, 2.9f, 4.6f, 0.22f);
                Motifs.Bubble(c, -2.9f, 3.9f, 0.16f);
                break;
            case RoomTheme.Candy:
                Motifs.Drips(c, -2.3f, 2.3f, 4.55f, 0.5f, Palette.White, 3);
                Motifs.Lollipop(c, -2.9f, 3.9f, 0.35f, 0.8f, t.Accent, Palette.White);
                Motifs.Lollipop(c, 2.9f, 3.5f, 0.3f, 0.7f, t.Accent2, Palette.White);
                break;
            case RoomTheme.Neon:
                Motifs.NeonStar(c, -2.8f, 4.3f, 0.35f, t.Glows[0]);
                Motifs.NeonStar(c, 2.9f, 3.6f, 0.25f, t.Glows[1]);
                // The remainder keeps the index inside the array: with three glow colours it picks
                // the third, with two it wraps to the first. Indexes 0 and 1 above are used
                // directly, so a neon theme needs at least two glows.
                Motifs.NeonStar(c, 2.5f, 5.0f, 0.18f, t.Glows[2 % t.Glows.Length]);
                break;
            case RoomTheme.Witchy:
                Motifs.Crescent(c, 0f, 4.75f, 0.4f, t.Accent3, 200f);
                Motifs.Bat(c, -2.8f, 4.2f, 0.5f, Color.Hex("#4A3F66"));
                Motifs.Potion(c, 2.9f, 0.1f, 0.45f, t.Accent, 1);
                break;
            default:
                Motifs.Flower(c, -2.85f, 4.2f, 0.28f, Palette.Pink, Palette.Sun);
                Motifs.Flower(c, 2.85f, 3.7f, 0.24f, Palette.Sky, Palette.Sun);
                Motifs.Bubble(c, 2.6f, 4.9f, 0.18f);
                break;
        }
        // A little shelf on each side with a soap and a sponge.
        c.Box(-3.5f, -0.25f, -2.3f, -0.05f, 0.06f, t.Wood);
        // The soap's centre is its half height above the shelf: 0.12 - 0.17 = -0.05, the shelf's
        // top edge. Move the shelf and this value has to move with it.
        c.Blob(-2.9f, 0.12f, 0.32f, 0.17f, Palette.Mint);
        c.Box(2.3f, -0.25f, 3.5f, -0.05f, 0.06f, t.Wood);
        c.Box(2.6f, -0.05f, 3.2f, 0.4f, 0.12f, Palette.Lemon);
    }

    /// <summary>
    /// Shared by both wall painters, so the two views show the same tiles. Mermaid and Witchy
    /// derive the colour from the theme's WallBottom and Trim, so editing those theme colours
    /// alters the tiles as well.
    /// </summary>
    private static Color TileColour(RoomTheme t) => t.index switch
    {
        RoomTheme.Mermaid => Palette.Light(t.WallBottom, 0.35f),
        RoomTheme.Candy => Palette.White,
        RoomTheme.Neon => Color.Hex("#231650"),
        RoomTheme.Witchy => Palette.Light(t.Trim, 0.15f),
        _ => Color.Hex("#D9F5EC"),
    };

    private static void DrawCounter(RoomCanvas c)
    {
        var t = c.Theme;
        var top = CounterTop;
        var body = t.index == RoomTheme.Witchy ? Color.Hex("#4A3F66") : t.Wood;
        var door = t.index == RoomTheme.Witchy ? Palette.Light(Color.Hex("#4A3F66"), 0.15f) : t.WoodAlt;
        c.Glow(0);
        // Starts at -6.8, below the view's lower edge of -6.4, so the rounded lower corners stay
        // out of sight. Its top at -2.2 reaches 0.15 behind the slab's underside at -2.35, which
        // leaves no gap between them.
        c.Box(-3.5f, -6.8f, 3.5f, top - 0.45f, 0.2f, body);
        c.Glow(1);
        c.Box(-3.1f, -6.6f, -0.15f, top - 0.95f, 0.18f, door);
        c.Box(0.15f, -6.6f, 3.1f, top - 0.95f, 0.18f, door);
        c.Blob(-0.55f, -4.0f, 0.13f, 0.13f, t.Accent3);
        c.Blob(0.55f, -4.0f, 0.13f, 0.13f, t.Accent3);
        switch (t.index)
        {
            case RoomTheme.Mermaid:
                Motifs.Shell(c, -1.6f, -4.9f, 0.55f, t.Accent);
                Motifs.Starfish(c, 1.6f, -4.9f, 0.35f, t.Accent2, 20f);
                break;
            case RoomTheme.Candy:
                Motifs.Sprinkles(c, -3.0f, -6.4f, 3.0f, top - 1.0f, 26, 4);
                break;
            case RoomTheme.Neon:
                Motifs.NeonLine(c, -3.0f, -3.2f, -0.3f, -3.2f, 0.04f, t.Glows[1]);
                Motifs.NeonLine(c, 0.3f, -3.2f, 3.0f, -3.2f, 0.04f, t.Glows[1]);
                break;
            case RoomTheme.Witchy:
                Motifs.Crescent(c, -1.6f, -4.8f, 0.3f, t.Accent3, 200f);
                Motifs.Pumpkin(c, 1.6f, -4.9f, 0.3f);
                break;
            default:
                Motifs.Flower(c, -1.6f, -4.9f, 0.22f, Palette.Pink, Palette.Sun);
                Motifs.Flower(c, 1.6f, -4.9f, 0.22f, Palette.Sky, Palette.Sun);
                break;
        }
        // The slab and the sink set into it.
        var slab = t.index switch
        {
            RoomTheme.Mermaid => Color.Hex("#FFF1F6"),
            RoomTheme.Candy => Palette.Bubblegum,
            RoomTheme.Neon => Color.Hex("#E8F8FF"),
            RoomTheme.Witchy => Color.Hex("#E0506B"),
            _ => Palette.White,
        };
        c.Glow(0);
        c.Box(-3.6f, top - 0.6f, 3.6f, top, 0.2f, slab);
        // The sink is three ovals inside the slab, which spans -2.35 to -1.75. This shaded rim
        // spans -2.25 to -1.81; the water on top is smaller and 0.02 lower, so more of the rim
        // shows at the back, and a pale glint finishes it.
        c.Oval(0f, top - 0.28f, 1.55f, 0.22f, Palette.Shade(slab, 0.18f));
        c.Oval(0f, top - 0.3f, 1.4f, 0.17f, Color.Hex("#BFEFFF"));
        c.Oval(-0.5f, top - 0.27f, 0.35f, 0.05f, Palette.White.WithAlpha(0.8f));
        if (t.index == RoomTheme.Witchy)
        {
            // The spots sit at x -2.4 and 2.2, clear of the sink rim, which ends at 1.55 on either
            // side.
            c.Dot(-2.4f, top - 0.25f, 0.1f, Palette.White);
            c.Dot(2.2f, top - 0.35f, 0.12f, Palette.White);
        }
        // The icing hangs from -2.3, just above the slab's lower edge, so it must follow the slab
        // and run down over the cupboard.
        if (t.index == RoomTheme.Candy) Motifs.Drips(c, -3.6f, 3.6f, top - 0.55f, 0.4f, Palette.White, 6);
        c.Shadow(0f, top - 0.62f, 3.4f, 0.08f, 0.6f);
    }

    /// <summary>
    /// Used for the tap and for the shower's pipe, so a theme's metal matches in both views. Themes
    /// not named here share the pale blue-grey.
    /// </summary>
    private static Color Metal(RoomTheme t) => t.index switch
    {
        RoomTheme.Witchy => Color.Hex("#E0C27A"),
        RoomTheme.Candy => Color.Hex("#FFD6E8"),
        _ => Color.Hex("#D5E3F0"),
    };

    private static void DrawFaucet(RoomCanvas c)
    {
        var t = c.Theme;
        var metal = Metal(t);
        c.Glow(0);
        c.Box(-0.28f, -2.0f, 0.28f, -1.8f, 0.08f, metal);
        // The spout begins at -1.85, inside the foot whose top is -1.8, so the joint doesn't show.
        // It climbs, bends right and ends pointing down at x 0.38, over the sink. With half the
        // stroke's width added, its highest point is about -1.07, just within FaucetArea.
        Span<Vector2> spout = [new(0f, -1.85f), new(0f, -1.35f), new(0.1f, -1.15f), new(0.32f, -1.2f), new(0.38f, -1.45f)];
        c.Stroke(spout, 0.16f, metal);
        c.Oval(-0.03f, -1.35f, 0.03f, 0.14f, Palette.White.WithAlpha(0.7f));
        c.Blob(-0.5f, -1.7f, 0.17f, 0.15f, Palette.Sky);
        c.Blob(0.5f, -1.7f, 0.17f, 0.15f, Palette.Coral);
        c.Dot(-0.54f, -1.65f, 0.04f, Palette.White.WithAlpha(0.8f));
        c.Dot(0.46f, -1.65f, 0.04f, Palette.White.WithAlpha(0.8f));
    }

    // ---- bath ---------------------------------------------------------------------------------------

    private static void DrawBathWall(RoomCanvas c)
    {
        var t = c.Theme;
        Surfaces.Wall(c, 11);
        var tile = TileColour(t);
        c.Rect(-3.6f, -6.4f, 3.6f, 1.8f, tile);
        // Wider tiles than at the washbasin: 0.72 units gives 10 columns across the view. The rows
        // below use the same step, so the tiles are square.
        for (float x = -3.6f; x <= 3.6f; x += 0.72f) c.Line(x, -6.4f, x, 1.8f, 0.03f, Palette.Shade(tile, 0.12f));
        for (float y = 1.8f; y > -6.4f; y -= 0.72f) c.Line(-3.6f, y, 3.6f, y, 0.03f, Palette.Shade(tile, 0.12f));
        c.Rect(-3.6f, 1.7f, 3.6f, 1.9f, t.Trim);
        // A round window with the sky, and the shower's pipe along the wall.
        c.Glow(1);
        c.Blob(-1.9f, 3.5f, 1.05f, 1.05f, t.Wood);
        c.Oval(-1.9f, 3.5f, 0.85f, 0.85f, t.SkyBottom);
        c.Oval(-1.9f, 3.75f, 0.8f, 0.5f, t.SkyTop);
        Motifs.Cloud(c, -2.1f, 3.4f, 0.8f, Palette.White);
        // Glazing bars go on after the sky and cloud so that they cross in front. Each is 2.0
        // long, so its ends stop 1.0 from the window's centre, within the frame's ring between
        // 0.85 and 1.05.
        c.Line(-1.9f, 2.5f, -1.9f, 4.5f, 0.08f, t.Wood);
        c.Line(-2.9f, 3.5f, -0.9f, 3.5f, 0.08f, t.Wood);
        c.Bar(2.9f, -0.8f, 2.9f, 4.6f, 0.12f, Metal(t));
        switch (t.index)
        {
            case RoomTheme.Mermaid:
                Motifs.Seaweed(c, 3.3f, -0.8f, 1.6f, t.Leaf);
                Motifs.Fish(c, 1.2f, 3.2f, 0.4f, t.Accent);
                Motifs.Bubble(c, 1.6f, 3.8f, 0.15f);
                Motifs.Bubble(c, 1.9f, 4.3f, 0.1f);
                break;
            case RoomTheme.Candy:
                Motifs.Cupcake(c, 1.3f, 3.4f, 0.6f, t.Accent2, Palette.White);
                Motifs.Lollipop(c, -3.1f, 0.6f, 0.3f, 0.7f, t.Accent, Palette.White);
                break;
            case RoomTheme.Neon:
                Motifs.NeonStar(c, 1.3f, 3.6f, 0.4f, t.Glows[0]);
                Motifs.NeonStar(c, 0.5f, 5.0f, 0.2f, t.Glows[1]);
                break;
            case RoomTheme.Witchy:
                Motifs.Bat(c, 1.2f, 4.5f, 0.55f, Color.Hex("#4A3F66"));
                Motifs.Potion(c, -3.0f, 0.5f, 0.5f, t.Accent, 2);
                break;
            default:
                Motifs.Flower(c, 1.3f, 3.8f, 0.3f, Palette.Pink, Palette.Sun);
                Motifs.Bubble(c, 1.9f, 3.2f, 0.2f);
                break;
        }
    }

    private static void DrawTub(RoomCanvas c)
    {
        var t = c.Theme;
        float rim = TubRim, bottom = -4.7f;
        // The floor under the tub.
        c.Rect(-3.6f, -6.4f, 3.6f, -4.3f, t.Floor);
        // Half of each 0.8 step is painted, which leaves 0.4 of plain floor between stripes and
        // makes nine stripes across. The see-through colour lets the floor tint them.
        for (float x = -3.6f; x < 3.6f; x += 0.8f) c.Rect(x, -6.4f, x + 0.4f, -4.3f, t.FloorAlt.WithAlpha(0.6f));
        // Lies at -4.95, on the floor, and is drawn before the feet and the tub so that both stand
        // on top of it.
        c.Shadow(0f, bottom - 0.25f, 3.3f, 0.25f, 0.9f);
        var body = t.index switch
        {
            RoomTheme.Mermaid => t.Fabric,
            RoomTheme.Candy => t.Wood,
            RoomTheme.Neon => t.Wood,
            RoomTheme.Witchy => Color.Hex("#4A3F66"),
            _ => Palette.White,
        };
        c.Glow(0);
        for (int side = -1; side <= 1; side += 2)
        {
            float fx = side * 2.5f;
            // The upper edge is 0.2 above the tub's underside, and the tub's body, drawn
            // afterwards, covers that overlap. The lower edge at -5.15 rests on the floor.
            Span<Vector2> foot = [new(fx - 0.25f, bottom + 0.2f), new(fx + 0.25f, bottom + 0.2f), new(fx + side * 0.4f, bottom - 0.45f), new(fx + side * 0.05f, bottom - 0.45f)];
            c.Shape(foot, t.index == RoomTheme.Witchy ? t.Accent3 : Palette.Sun);
        }
        c.Box(-3.45f, bottom, 3.45f, rim, 1.0f, body);
        // The rim board is wider than the body (3.6 against 3.45 to each side) and spans -1.3 to
        // -0.88, hiding the body's rounded upper corners in part and giving the foam an edge to
        // lie on.
        c.Box(-3.6f, rim - 0.3f, 3.6f, rim + 0.12f, 0.18f, Palette.Light(body, 0.12f));
        switch (t.index)
        {
            case RoomTheme.Mermaid:
                // Seven ribs, centred on the tub: i = 1 gives x -2.55, i = 4 gives 0 and i = 7
                // gives 2.55. They stop short of the rim board and the underside.
                for (int i = 1; i < 8; i++) c.Line(i * 0.85f - 3.4f, rim - 0.45f, i * 0.85f - 3.4f, bottom + 0.4f, 0.05f, Palette.Shade(body, 0.2f));
                Motifs.Pearl(c, -2.8f, rim - 0.6f, 0.18f);
                Motifs.Starfish(c, 2.2f, -3.3f, 0.45f, t.Accent2, 15f);
                break;
            case RoomTheme.Candy:
                Motifs.Drips(c, -3.5f, 3.5f, rim - 0.2f, 0.7f, Palette.White, 9);
                Motifs.Sprinkles(c, -3.0f, bottom + 0.3f, 3.0f, rim - 1.2f, 30, 7);
                break;
            case RoomTheme.Neon:
                Motifs.NeonLine(c, -3.0f, -3.0f, 3.0f, -3.0f, 0.05f, t.Glows[1]);
                Motifs.NeonStar(c, 0f, -3.7f, 0.4f, t.Glows[2 % t.Glows.Length]);
                break;
            case RoomTheme.Witchy:
                Motifs.Crescent(c, 1.8f, -3.2f, 0.45f, t.Accent3, 200f);
                c.Dot(-2.2f, -2.4f, 0.14f, Palette.Light(body, 0.35f));
                c.Dot(-1.5f, -3.6f, 0.1f, Palette.Light(body, 0.35f));
                break;
            default:
                c.Rect(-3.0f, -3.3f, 3.0f, -3.0f, t.Fabric, 0.15f);
                break;
        }
        // Foam heaped over the rim.
        var foam = t.index switch
        {
            RoomTheme.Witchy => Color.Hex("#C9F2A0"),
            RoomTheme.Candy => Color.Hex("#FFF0F7"),
            RoomTheme.Neon => Color.Hex("#CFF9FF"),
            _ => Palette.White,
        };
        // Created afresh with a fixed argument inside the painter, so the foam's variation depends
        // on nothing drawn elsewhere.
        var dice = new Dice(9);
        for (float x = -3.4f; x < 3.5f; x += 0.45f)
        {
            // Leaves the rim bare in the middle, where the character sits. Of the sixteen
            // positions from -3.4 to 3.35 the six from -1.15 to 1.1 are skipped, leaving five
            // heaps on each side. The skip comes before the dice are used, so a wider or narrower
            // gap also changes the look of the heaps to its right.
            if (x > -1.3f && x < 1.3f) continue;
            // Each heap draws three values in this order: height, half width, half height.
            // Swapping or adding a draw reshapes the heaps that follow.
            c.Blob(x, rim + dice.Range(0.12f, 0.35f), dice.Range(0.28f, 0.4f), dice.Range(0.24f, 0.32f), foam);
        }
        Motifs.Bubble(c, -2.6f, rim + 0.9f, 0.12f);
        Motifs.Bubble(c, 2.4f, rim + 1.1f, 0.16f);
    }
}

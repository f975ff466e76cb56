/*
 * Builds the table of parts for one room and paints them on a RoomCanvas in shared coordinates,
 * with x growing to the right and y upwards. Parts ties a name, a bounding box and a layer to a
 * painting delegate that receives the canvas. A painter reads the theme from that canvas, picks
 * its colours and branches on the theme index, with the default branch serving an index that has
 * no case of its own. Later shapes cover earlier ones, so the order of calls in a painter is part
 * of the picture. Recurring pictures come from Motifs, and the painters keep no state between
 * calls.
 */
using System.Numerics;
using Tamsel.Engine;
using static Tamsel.Art.Rooms.RoomPart;

namespace Tamsel.Art.Rooms;

/// <summary>
/// The living room: a sofa along the back wall behind the character, the TV on the wall at the upper
/// left, picture frames at the upper right, a bookshelf on the right with the toy box before it, the
/// tappable plant on the left and a rug.
/// </summary>
internal static class LivingArt
{
    /// <summary>
    /// Painters draw in the same coordinates as the Box given here, so a drawing that is moved or
    /// enlarged needs its Box changed too. The plant's pivot is the foot of its pot as a fraction
    /// of the box: the box is 3.85 high from -2.05, so 0.1 / 3.85 lands on y -1.95, and 0.5 lands
    /// on x -2.95, the point Plant draws from. Static fields are set in textual order, so RugMotifX
    /// is still null while this array is built; painters may be stored here but not run.
    /// </summary>
    public static readonly RoomPart[] Parts =
    {
        new("Wall", Box(-3.6f, -1.3f, 3.6f, 6.4f), "Background", 0, c => Surfaces.Wall(c, 5)),
        new("Floor", Box(-3.6f, -6.4f, 3.6f, -1.0f), "Background", 1, c => Surfaces.Floor(c, Surfaces.FloorKind.Room, 5)),
        new("Rug", Box(-3.4f, -4.8f, 3.4f, -2.1f), "Background", 8, Rug),
        // The TV, the frames and the bookshelf are hung and sized to stay under the interface's top band.
        new RoomPart("Frames", Box(-0.1f, 2.0f, 2.4f, 4.45f), "Background", 9, Frames).Hung(0.45f, new(1.85f, 1.62f)),
        new RoomPart("TV", Box(-3.2f, 1.7f, -0.6f, 3.95f), "Background", 10, Tv).Hung(0.55f, new(-2.3f, 1.57f)),
        new("Sofa", Box(-2.55f, -2.05f, 2.55f, 1.45f), "Furniture", 0, Sofa),
        new RoomPart("Bookshelf", Box(2.05f, -2.05f, 3.75f, 3.15f), "Furniture", 1, Bookshelf).Hung(0.72f, new(3.14f, -0.18f)),
        new("ToyBox", Box(1.55f, -2.9f, 3.5f, -0.9f), "Furniture", 20, ToyBox),
        new("Plant", Box(-3.85f, -2.05f, -2.05f, 1.8f), "Furniture", 21, Plant) { Pivot = new(0.5f, 0.1f / 3.85f) },
    };

    // ---- floor and walls -------------------------------------------------------------------

    /// <summary>
    /// The rug's hearts (stars, moons) run along its back, clear of Tamsel's feet in the middle and of
    /// the room's buttons, which stand on its front half.
    /// </summary>
    private static readonly float[] RugMotifX = { -2.15f, -1.0f, 1.0f };
    /// <summary>
    /// Lies 0.67 above the rug's centre at -3.45 and 0.38 below its back edge at -2.4. Rug holds
    /// its own centre and half sizes, so this value has to follow by hand when they change.
    /// </summary>
    private const float RugMotifY = -2.78f;

    /// <summary>
    /// Lays the rug out from a centre and two half sizes, covering x -2.95 to 2.95 and y -4.5 to
    /// -2.4, inside the part's box. The neon, witchy and default rugs place their motifs at
    /// RugMotifX and RugMotifY; the striped rug and the starfish do not use them.
    /// </summary>
    private static void Rug(RoomCanvas c)
    {
        var t = c.Theme;
        float x = 0, y = -3.45f, rx = 2.95f, ry = 1.05f;
        // The shadow is sized for the wide rug. The starfish has a radius of only about 1.2, so
        // this shadow would stick out far to both sides of it.
        if (t.index != RoomTheme.Mermaid) c.Shadow(x, y - 0.1f, rx * 1.05f, ry * 1.1f, 0.6f);
        switch (t.index)
        {
            case RoomTheme.Mermaid:
                Motifs.Starfish(c, x, y, ry * 1.15f, t.Fabric, 0f);
                break;
            case RoomTheme.Candy:
                c.Box(x - rx, y - ry, x + rx, y + ry, 0.5f, t.Fabric);
                // Draws nine stripes, starting at x -2.6 and stepping by 0.6. The last runs from
                // 2.2 to 2.48, and the next start, 2.8, fails the limit of 2.75, so no stripe
                // leaves the rug.
                for (float sx = x - rx + 0.35f; sx < x + rx - 0.2f; sx += 0.6f) c.Rect(sx, y - ry + 0.1f, sx + 0.28f, y + ry - 0.1f, Palette.White.WithAlpha(0.6f), 0.12f);
                break;
            case RoomTheme.Neon:
                c.Glow(1);
                c.Box(x - rx, y - ry, x + rx, y + ry, 0.3f, t.Fabric);
                Motifs.NeonLine(c, x - rx + 0.3f, y, x + rx - 0.3f, y, 0.04f, t.Glows[0]);
                // Turns a motif's position into a colour index: -2.15 gives 0, -1.0 gives 2 and
                // 1.0 gives 4 % 3 = 1, so the three stars differ in colour. Adding 3 keeps the
                // index from going negative for these positions; a motif at -4 or further left
                // would break it.
                foreach (float sx in RugMotifX) Motifs.NeonStar(c, sx, RugMotifY, 0.13f, t.Glows[(int)(sx + 3f) % 3]);
                break;
            case RoomTheme.Witchy:
                c.Box(x - rx, y - ry, x + rx, y + ry, 0.4f, t.FabricAlt);
                c.Rect(x - rx + 0.2f, y - ry + 0.2f, x + rx - 0.2f, y + ry - 0.2f, Palette.Shade(t.FabricAlt, 0.12f), 0.3f);
                // Each moon is turned 20 degrees further than the one before: 200, 220 and 240. At
                // 200 the open side faces left and a little down, and at 240 mostly down.
                for (int i = 0; i < RugMotifX.Length; i++) Motifs.Crescent(c, RugMotifX[i], RugMotifY, 0.2f, t.Accent3, 200f + i * 20f);
                break;
            default:
                c.Box(x - rx, y - ry, x + rx, y + ry, 0.45f, t.Accent);
                c.Rect(x - rx + 0.22f, y - ry + 0.2f, x + rx - 0.22f, y + ry - 0.2f, Palette.Light(t.Accent, 0.5f), 0.3f);
                // The outer two hearts take FabricAlt and the middle one Fabric.
                for (int i = 0; i < RugMotifX.Length; i++) c.Heart(RugMotifX[i], RugMotifY, 0.3f, i % 2 == 0 ? t.FabricAlt : t.Fabric);
                break;
        }
    }

    /// <summary>
    /// Paints from the back forwards: aerial, case, the picture inset in the case, then the glint
    /// on the glass. The screen spans x -2.88 to -0.92 and y 2.07 to 3.38, and the theme pictures
    /// are placed from its edges or its centre to stay within it.
    /// </summary>
    private static void Tv(RoomCanvas c)
    {
        var t = c.Theme;
        float x0 = -3.0f, x1 = -0.8f, y0 = 1.95f, y1 = 3.5f;
        float cx = (x0 + x1) / 2, cy = (y0 + y1) / 2;
        var frame = t.index switch { RoomTheme.Neon => Color.Hex("#120A2A"), RoomTheme.Witchy => t.WoodAlt, RoomTheme.Candy => t.Wood, RoomTheme.Mermaid => t.Wood, _ => Color.Hex("#5C5470") };
        // The aerial comes before the case, so whatever reaches below the case's top edge is
        // hidden behind it. Its tips set the height the part's box must allow for, as they rise
        // 0.45 above the case.
        if (t.index == RoomTheme.Default)
        {
            c.Line(cx - 0.1f, y1, cx - 0.45f, y1 + 0.4f, 0.03f, Palette.Outline);
            c.Line(cx + 0.1f, y1, cx + 0.4f, y1 + 0.45f, 0.03f, Palette.Outline);
            c.Dot(cx - 0.45f, y1 + 0.4f, 0.05f, Palette.Coral);
            c.Dot(cx + 0.4f, y1 + 0.45f, 0.05f, Palette.Coral);
        }
        c.Glow(0);
        c.Box(x0, y0, x1, y1, 0.2f, frame);
        float m = 0.12f;
        // The screen is the case shrunk by the same margin on each side. Change the margin and the
        // pictures follow, but their sizes are fixed and must still fit.
        var sx0 = x0 + m; var sy0 = y0 + m; var sx1 = x1 - m; var sy1 = y1 - m;
        switch (t.index)
        {
            case RoomTheme.Mermaid:
                c.VGradient(sx0, sy0, sx1, sy1, Color.Hex("#5CC8F0"), Color.Hex("#2F86C4"));
                Motifs.Fish(c, cx, cy + 0.05f, 0.5f, Palette.Sun);
                Motifs.Bubble(c, cx + 0.45f, cy + 0.35f, 0.07f);
                Motifs.Seaweed(c, sx0 + 0.25f, sy0, 0.6f, t.Leaf);
                break;
            case RoomTheme.Candy:
                c.VGradient(sx0, sy0, sx1, sy1, Color.Hex("#FFF0F7"), Color.Hex("#FFD1E6"));
                c.Heart(cx, cy, 0.7f, t.Accent);
                break;
            case RoomTheme.Neon:
                c.Rect(sx0, sy0, sx1, sy1, Color.Hex("#1B0F3E"));
                for (int i = 0; i < 9; i++)
                {
                    float bx = sx0 + 0.2f + i * 0.2f;
                    // A sine of the bar number stands in for random heights, so the bars look
                    // uneven yet come out the same at each repaint. h stays between 0.2 and 1.0;
                    // bar 0 gets about 0.51 and is drawn about 0.43 long. Even the tallest ends
                    // 0.97 above the screen's lower edge, within its height of 1.31.
                    float h = 0.2f + 0.8f * MathF.Abs(MathF.Sin(i * 1.3f + 0.4f));
                    Motifs.NeonLine(c, bx, sy0 + 0.12f, bx, sy0 + 0.12f + h * 0.85f, 0.06f, t.Glows[i % 3]);
                }
                break;
            case RoomTheme.Witchy:
                c.VGradient(sx0, sy0, sx1, sy1, t.NightTop, Color.Hex("#6B4E9E"));
                c.Blob(cx, cy + 0.05f, 0.32f, 0.36f, Palette.White);
                c.Dot(cx - 0.1f, cy + 0.12f, 0.045f, Palette.EyeDark);
                c.Dot(cx + 0.1f, cy + 0.12f, 0.045f, Palette.EyeDark);
                c.Oval(cx, cy - 0.02f, 0.06f, 0.05f, Palette.EyeDark);
                c.Oval(cx - 0.2f, cy, 0.05f, 0.03f, Palette.Blush);
                c.Oval(cx + 0.2f, cy, 0.05f, 0.03f, Palette.Blush);
                c.FlatStar(sx0 + 0.25f, sy1 - 0.25f, 0.08f, t.Accent3);
                c.FlatStar(sx1 - 0.25f, sy1 - 0.35f, 0.07f, t.Accent3);
                break;
            default:
                c.VGradient(sx0, sy0, sx1, sy1, t.SkyTop, t.SkyBottom);
                // The hills are wider than the room left for them: this one would run from x -3.2
                // to -1.4 and the next from -2.2 to -0.6. HalfOval holds them at the screen's
                // edges, -2.88 and -0.92, so they don't spill over the case.
                HalfOval(c, cx - 0.4f, sy0, 0.9f, 0.35f, sx0, sx1, t.Leaf);
                HalfOval(c, cx + 0.5f, sy0, 0.8f, 0.28f, sx0, sx1, Palette.Shade(t.Leaf, 0.1f));
                Motifs.Sun(c, sx1 - 0.35f, sy1 - 0.3f, 0.14f);
                Motifs.Cloud(c, cx - 0.3f, cy + 0.25f, 0.55f, Palette.White);
                break;
        }
        // Comes after the theme picture so the reflection lies on top of it, whichever branch ran.
        c.Line(sx0 + 0.12f, sy1 - 0.15f, sx0 + 0.35f, sy1 - 0.45f, 0.05f, Palette.White.WithAlpha(0.35f));
        if (t.index == RoomTheme.Neon) Motifs.NeonLine(c, x0 + 0.3f, y0 - 0.06f, x1 - 0.3f, y0 - 0.06f, 0.03f, t.Glows[1]);
    }

    /// <summary>The upper half of an oval, kept between <paramref name="left"/> and <paramref name="right"/> (hills on a screen).</summary>
    private static void HalfOval(RoomCanvas c, float x, float y, float rx, float ry, float left, float right, Color fill)
    {
        // Nineteen points give a step of 10 degrees, running from the right end over the top to
        // the left end. The flat base is not listed; it is the closing edge between the last point
        // and the first.
        Span<Vector2> pts = stackalloc Vector2[19];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = MathF.PI * i / (pts.Length - 1);
            // Points beyond a limit slide sideways onto it and keep their height, which makes a
            // straight vertical side there. left must not be greater than right, or Math.Clamp
            // throws.
            pts[i] = new Vector2(Math.Clamp(x + MathF.Cos(a) * rx, left, right), y + MathF.Sin(a) * ry);
        }
        c.Fill(pts, fill);
    }

    /// <summary>
    /// Paints both frames and their backing first, then one switch fills the two openings. The tall
    /// opening is addressed through its centre (fx, fy) and the round one through its fixed centre
    /// (1.8, 3.55), so moving the round frame means changing that pair in each branch as well.
    /// </summary>
    private static void Frames(RoomCanvas c)
    {
        var t = c.Theme;
        var frame = t.index == RoomTheme.Neon ? t.Wood : t.index == RoomTheme.Candy ? Palette.White : t.index == RoomTheme.Mermaid ? t.Trim : t.Wood;
        // A tall frame and a small round one.
        c.Glow(1);
        c.Box(0.1f, 2.3f, 1.2f, 3.75f, 0.08f, frame);
        // The opening is the tall frame's box inset by 0.14 on each side. These are separate
        // numbers, so they must be changed together with the box.
        float ix0 = 0.24f, iy0 = 2.44f, ix1 = 1.06f, iy1 = 3.61f;
        var inside = t.index switch { RoomTheme.Neon => Color.Hex("#1B0F3E"), RoomTheme.Witchy => Color.Hex("#3C2C70"), _ => Color.Hex("#FFF9EE") };
        c.Rect(ix0, iy0, ix1, iy1, inside);
        float fx = (ix0 + ix1) / 2, fy = (iy0 + iy1) / 2;
        c.Glow(2);
        c.Blob(1.8f, 3.55f, 0.48f, 0.48f, frame);
        // The opening's radius is 0.36 against the frame's 0.48, which leaves a rim of 0.12 and
        // limits how large the round pictures can be.
        c.Oval(1.8f, 3.55f, 0.36f, 0.36f, inside);
        switch (t.index)
        {
            case RoomTheme.Mermaid:
                Motifs.Shell(c, fx, fy - 0.35f, 0.32f, t.Fabric);
                Motifs.Pearl(c, fx, fy + 0.15f, 0.12f);
                Motifs.Fish(c, 1.8f, 3.55f, 0.32f, t.Accent);
                break;
            case RoomTheme.Candy:
                Motifs.Lollipop(c, fx, fy + 0.15f, 0.26f, 0.35f, t.Accent, Palette.White);
                Motifs.Donut(c, 1.8f, 3.55f, 0.24f, 0.22f, Color.Hex("#F2C38E"), t.Wood);
                break;
            case RoomTheme.Neon:
                Motifs.NeonStar(c, fx, fy, 0.3f, t.Glows[2]);
                Motifs.Crescent(c, 1.8f, 3.55f, 0.22f, t.Glows[0], 200f);
                break;
            case RoomTheme.Witchy:
                Motifs.Pumpkin(c, fx, fy - 0.15f, 0.25f);
                Motifs.Bat(c, 1.8f, 3.55f, 0.28f, t.Wood);
                break;
            default:
                c.Rect(ix0, iy0, ix1, iy0 + 0.3f, t.Leaf);
                for (int i = 0; i < 3; i++)
                {
                    // The stems stand at x 0.42, 0.65 and 0.88, so the middle one falls on the
                    // centre of the frame. They start below the top of the green strip, which
                    // leaves no gap between stem and ground.
                    float sx = ix0 + 0.18f + i * 0.23f;
                    c.Line(sx, iy0 + 0.2f, sx, iy0 + 0.55f, 0.03f, Palette.Grass);
                    Motifs.Flower(c, sx, iy0 + 0.62f, 0.1f, i == 1 ? Palette.Sun : Palette.Pink, Palette.White);
                }
                c.Dot(fx + 0.2f, iy1 - 0.25f, 0.1f, Palette.Sun);
                c.Heart(1.8f, 3.55f, 0.42f, t.FabricAlt);
                break;
        }
    }

    // ---- furniture ---------------------------------------------------------------------------

    private static void Sofa(RoomCanvas c)
    {
        // Works from the back forwards: shadow, feet, backrest, seat cushions, base, arms and
        // pillow. Each step hides the lower or inner edge of an earlier one, so moving a step
        // uncovers edges that were meant to stay hidden.
        var t = c.Theme;
        c.Shadow(0, -1.98f, 2.6f, 0.18f, 0.85f);
        var body = t.index switch { RoomTheme.Mermaid => t.Fabric, RoomTheme.Candy => t.Wood, RoomTheme.Neon => t.Fabric, RoomTheme.Witchy => t.Fabric, _ => t.FabricAlt };
        var cushion = t.index switch { RoomTheme.Mermaid => Color.Hex("#FFF3FA"), RoomTheme.Candy => t.Fabric, RoomTheme.Neon => t.FabricAlt, RoomTheme.Witchy => t.FabricAlt, _ => t.Fabric };
        c.Glow(0);
        // Feet.
        for (int side = -1; side <= 1; side += 2)
        {
            // The feet reach up to about -1.7, while the sofa's base starts at -1.85 and is drawn
            // later, so their tops vanish behind it.
            float fx = side * 2.0f;
            if (t.index == RoomTheme.Candy) c.Blob(fx, -1.88f, 0.17f, 0.12f, Palette.White);
            else c.Box(fx - 0.1f, -2.02f, fx + 0.1f, -1.7f, 0.04f, t.index == RoomTheme.Neon ? t.Glows[1] : Palette.Shade(t.Wood, 0.1f));
        }
        // Back.
        switch (t.index)
        {
            case RoomTheme.Mermaid:
                // The shell stands on its hinge at y -0.8 and rises to about 1.35 in the middle.
                // The part's box ends at 1.45, so there is little room to enlarge it.
                Motifs.Shell(c, 0f, -0.8f, 2.2f, body);
                break;
            case RoomTheme.Witchy:
                // Room for 13 points, of which 11 are filled. A point added on one side needs its
                // mirror image on the other, as the outline is symmetric about x = 0.
                Span<Vector2> back = stackalloc Vector2[13];
                int n = 0;
                back[n++] = new Vector2(-2.2f, -0.6f);
                back[n++] = new Vector2(-2.25f, 0.8f);
                back[n++] = new Vector2(-1.55f, 1.25f);
                back[n++] = new Vector2(-1.1f, 0.85f);
                back[n++] = new Vector2(-0.55f, 1.2f);
                back[n++] = new Vector2(0f, 0.85f);
                back[n++] = new Vector2(0.55f, 1.2f);
                back[n++] = new Vector2(1.1f, 0.85f);
                back[n++] = new Vector2(1.55f, 1.25f);
                back[n++] = new Vector2(2.25f, 0.8f);
                back[n++] = new Vector2(2.2f, -0.6f);
                // Only the filled part of the buffer is passed on; the spare slots would otherwise
                // become corners of the outline.
                c.Shape(back[..n], body);
                Motifs.Crescent(c, 0f, 0.35f, 0.3f, t.Accent3, 200f, true);
                break;
            default:
                c.Box(-2.15f, -0.6f, 2.15f, 0.95f, 0.6f, body);
                if (t.index == RoomTheme.Candy)
                {
                    Motifs.Drips(c, -2.0f, 2.0f, 1.0f, 0.45f, Palette.White, 6);
                    // Follows the frosting so the sprinkles lie on it. The fixed seed keeps them
                    // in place from one repaint to the next.
                    Motifs.Sprinkles(c, -1.9f, 0.7f, 1.9f, 0.95f, 18, 8, 0.12f);
                }
                if (t.index == RoomTheme.Neon) Motifs.NeonLine(c, -1.8f, 0.55f, 1.8f, 0.55f, 0.035f, t.Glows[0]);
                break;
        }
        // Seat cushions and arms.
        c.Box(-2.05f, -1.25f, -0.02f, -0.45f, 0.22f, cushion);
        c.Box(0.02f, -1.25f, 2.05f, -0.45f, 0.22f, cushion);
        // The base overlaps the lowest 0.2 of the seat cushions, so they seem to sink in behind
        // its front edge.
        c.Box(-2.2f, -1.85f, 2.2f, -1.05f, 0.25f, Palette.Shade(body, 0.06f));
        // The arms cover the ends of the base and cushions. At x 2.2 with a radius of 0.35 they
        // reach 2.55, exactly the side of the part's box.
        c.Blob(-2.2f, -0.75f, 0.35f, 0.65f, body);
        c.Blob(2.2f, -0.75f, 0.35f, 0.65f, body);
        // A throw pillow.
        var pillow = t.index switch { RoomTheme.Neon => t.Glows[1], RoomTheme.Witchy => t.Accent, RoomTheme.Candy => t.FabricAlt, RoomTheme.Mermaid => t.FabricAlt, _ => t.Accent2 };
        c.Glow(2);
        // Themes that glow get a see-through pillow, so the sofa already painted behind it shows
        // through.
        c.Blob(1.45f, -0.2f, 0.38f, 0.32f, pillow.WithAlpha(t.glows ? 0.6f : 1f));
        if (t.index == RoomTheme.Default) c.Heart(1.45f, -0.2f, 0.28f, Palette.White);
        if (t.index == RoomTheme.Witchy) Motifs.Pumpkin(c, -1.45f, -0.28f, 0.2f, false);
    }

    /// <summary>
    /// Paints the case and its darker inside, fills three shelves from the bottom up, then adds the
    /// top board and an ornament standing on it.
    /// </summary>
    private static void Bookshelf(RoomCanvas c)
    {
        var t = c.Theme;
        var wood = t.index == RoomTheme.Neon ? t.Wood : t.index == RoomTheme.Mermaid ? t.Wood : t.index == RoomTheme.Candy ? Palette.White : t.Wood;
        c.Shadow(2.9f, -2.0f, 0.9f, 0.14f, 0.9f);
        c.Glow(0);
        c.Box(2.15f, -2.0f, 3.7f, 2.55f, 0.12f, wood);
        c.Rect(2.28f, -1.85f, 3.7f, 2.4f, Palette.Shade(wood, 0.25f), 0.06f);
        float[] shelves = { -1.85f, -0.55f, 0.8f };
        // One seeded generator serves all three shelves in turn. An extra or missing draw for one
        // book therefore changes each book after it, on the higher shelves too.
        var dice = new Dice(31);
        foreach (var sy in shelves)
        {
            c.Rect(2.22f, sy - 0.05f, 3.7f, sy + 0.06f, wood);
            float x = 2.35f;
            int k = 0;
            while (x < 3.55f)
            {
                // The tallest book ends 1.11 above its shelf line, below the underside of the next
                // shelf at 1.25 or more. Shelves set closer together need shorter books.
                float w = dice.Range(0.13f, 0.2f), h = dice.Range(0.7f, 1.05f);
                // Glowing themes cycle through three colours and draw no number here, so their
                // books also differ in size from those of other themes. The index for the others
                // stays in range as long as Next returns less than 1.
                var col = t.glows ? t.Glows[k % 3].WithAlpha(0.55f) : Palette.Bright[(int)(dice.Next() * Palette.Bright.Length)];
                // Picks the fourth book of a row. The ninth would be next, but the row is full by
                // then: even the thinnest books bring x to 3.83, past the limit of 3.55. So each
                // shelf gets one leaning book.
                if (k % 5 == 3)
                {
                    // A book leaning on its neighbour.
                    Span<Vector2> lean = [new(x, sy + 0.06f), new(x + w, sy + 0.06f), new(x + w + 0.25f, sy + h * 0.9f), new(x + 0.25f, sy + h * 0.9f)];
                    c.Shape(lean, col);
                    // The top of the leaning book is shifted 0.25 to the right, so the next one
                    // starts 0.3 further on to stay clear of it.
                    x += w + 0.3f;
                }
                else
                {
                    c.Box(x, sy + 0.06f, x + w, sy + 0.06f + h, 0.03f, col);
                    c.Rect(x + 0.03f, sy + h * 0.6f, x + w - 0.03f, sy + h * 0.7f, Palette.White.WithAlpha(0.6f));
                    x += w + 0.02f;
                }
                k++;
            }
        }
        c.Glow(0);
        c.Box(2.1f, 2.45f, 3.75f, 2.6f, 0.04f, wood);
        // An ornament on top.
        float ox = 2.9f, oy = 2.6f;
        switch (t.index)
        {
            case RoomTheme.Mermaid: Motifs.Shell(c, ox, oy, 0.35f, t.Fabric); break;
            // A cupcake is drawn around its middle, with the base 0.16 lower at this size, so it
            // is lifted to stand on the board. The shell stands on its hinge and needs no lift.
            case RoomTheme.Candy: Motifs.Cupcake(c, ox, oy + 0.2f, 0.4f, t.Fabric, t.Wood); break;
            case RoomTheme.Neon:
                c.Halo(ox, oy + 0.25f, 0.5f, t.Glows[0], 0.8f);
                c.Blob(ox, oy + 0.22f, 0.2f, 0.2f, t.Glows[0].WithAlpha(0.6f));
                break;
            case RoomTheme.Witchy:
                c.Box(ox - 0.2f, oy, ox + 0.2f, oy + 0.12f, 0.04f, Color.Hex("#E0C27A"));
                c.Halo(ox, oy + 0.35f, 0.45f, Color.Hex("#C9A0FF"), 0.8f);
                c.Blob(ox, oy + 0.33f, 0.22f, 0.22f, Color.Hex("#C9A0FF").WithAlpha(0.85f));
                c.Dot(ox - 0.07f, oy + 0.4f, 0.05f, Palette.White.WithAlpha(0.8f));
                break;
            default:
                c.Box(ox - 0.17f, oy, ox + 0.17f, oy + 0.28f, 0.05f, Color.Hex("#E08A5C"));
                c.Blob(ox - 0.12f, oy + 0.42f, 0.13f, 0.18f, t.Leaf);
                c.Blob(ox + 0.12f, oy + 0.45f, 0.13f, 0.2f, t.Leaf);
                break;
        }
    }

    /// <summary>
    /// Uses two theme switches with the box between them: the first paints toys that must stand
    /// behind the front, the second paints decoration that must lie on it. Something new belongs in
    /// one or the other according to which side of the front it is on.
    /// </summary>
    private static void ToyBox(RoomCanvas c)
    {
        var t = c.Theme;
        float x0 = 1.75f, x1 = 3.35f, y0 = -2.8f, y1 = -1.75f;
        float cx = (x0 + x1) / 2;
        c.Shadow(cx, y0, 0.95f, 0.12f, 0.9f);
        // Toys peeking over the rim, drawn first so the box covers their bottoms.
        SharedArt.Ball(c, cx - 0.4f, y1 + 0.12f, 0.25f);
        switch (t.index)
        {
            case RoomTheme.Mermaid:
                Motifs.Pearl(c, cx + 0.15f, y1 + 0.05f, 0.13f);
                Motifs.Pearl(c, cx + 0.4f, y1 + 0.08f, 0.11f);
                Motifs.Starfish(c, cx + 0.1f, y1 + 0.35f, 0.2f, t.Accent, 20f);
                break;
            case RoomTheme.Candy:
                Motifs.Lollipop(c, cx + 0.35f, y1 + 0.4f, 0.17f, 0.35f, t.Accent2, Palette.White);
                break;
            case RoomTheme.Neon:
                c.Glow(2);
                c.Box(cx + 0.05f, y1 - 0.05f, cx + 0.6f, y1 + 0.22f, 0.1f, t.WoodAlt);
                c.Dot(cx + 0.18f, y1 + 0.09f, 0.04f, t.Glows[0]);
                c.Dot(cx + 0.47f, y1 + 0.09f, 0.04f, t.Glows[1]);
                break;
            case RoomTheme.Witchy:
                // The wand starts 0.1 below the rim, so the box front hides its end and it seems
                // to stick out from inside.
                Span<Vector2> wand = [new(cx + 0.1f, y1 - 0.1f), new(cx + 0.4f, y1 + 0.45f)];
                c.Stroke(wand, 0.05f, Color.Hex("#8A6A4F"));
                c.Star(cx + 0.42f, y1 + 0.5f, 0.15f, t.Accent3);
                break;
            default:
                c.Box(cx + 0.05f, y1 - 0.05f, cx + 0.35f, y1 + 0.25f, 0.04f, Palette.Sun);
                // Placed 0.45 below the rim, so the box front covers the teddy's lower part.
                BedroomArt.Teddy(c, cx + 0.45f, y1 - 0.45f, 0.45f, t.Wood);
                break;
        }
        // Kept in a variable because the witchy branch below also derives the colour of its plank
        // lines from it.
        var body = t.index switch
        {
            RoomTheme.Mermaid => Color.Hex("#B9855A"),
            RoomTheme.Candy => t.Fabric,
            RoomTheme.Neon => t.Wood,
            RoomTheme.Witchy => Color.Hex("#FF9F43"),
            _ => Palette.Sky,
        };
        c.Glow(1);
        c.Box(x0, y0, x1, y1, 0.12f, body);
        switch (t.index)
        {
            case RoomTheme.Mermaid:
                c.Rect(x0, y0 + 0.4f, x1, y0 + 0.52f, Palette.Sun);
                c.Box(cx - 0.12f, y0 + 0.3f, cx + 0.12f, y0 + 0.62f, 0.04f, Palette.Sun);
                break;
            case RoomTheme.Candy:
                c.Rect(cx - 0.1f, y0, cx + 0.1f, y1, t.Wood);
                c.Blob(cx - 0.2f, y1 + 0.05f, 0.2f, 0.12f, t.Wood);
                c.Blob(cx + 0.2f, y1 + 0.05f, 0.2f, 0.12f, t.Wood);
                break;
            case RoomTheme.Neon:
                Motifs.NeonLine(c, x0 + 0.15f, (y0 + y1) / 2, x1 - 0.15f, (y0 + y1) / 2, 0.035f, t.Glows[1]);
                break;
            case RoomTheme.Witchy:
                // The lines stand 0.4 apart and split the width of 1.6 into four equal planks.
                for (int i = 1; i < 4; i++) c.Line(x0 + i * 0.4f, y0 + 0.08f, x0 + i * 0.4f, y1 - 0.08f, 0.03f, Palette.Shade(body, 0.25f));
                c.Dot(cx - 0.25f, (y0 + y1) / 2 + 0.1f, 0.08f, Palette.EyeDark);
                c.Dot(cx + 0.25f, (y0 + y1) / 2 + 0.1f, 0.08f, Palette.EyeDark);
                Span<Vector2> smile = [new(cx - 0.25f, y0 + 0.3f), new(cx, y0 + 0.2f), new(cx + 0.25f, y0 + 0.3f)];
                c.Curve(smile, 0.05f, Palette.EyeDark);
                break;
            default:
                c.Text("ABC", cx, (y0 + y1) / 2, 0.4f, Palette.White);
                c.Star(cx - 0.5f, (y0 + y1) / 2, 0.14f, Palette.Sun);
                c.Heart(cx + 0.5f, (y0 + y1) / 2, 0.25f, Palette.Pink);
                break;
        }
    }

    /// <summary>
    /// Everything grows from one foot point, and in each theme the container comes last so that it
    /// hides where the stems begin.
    /// </summary>
    private static void Plant(RoomCanvas c)
    {
        var t = c.Theme;
        // The same point as the pivot given for this part in Parts; move one and the other must
        // follow.
        float x = -2.95f, y = -1.95f;
        c.Shadow(x, y, 0.6f, 0.1f, 0.9f);
        switch (t.index)
        {
            case RoomTheme.Mermaid:
                Motifs.Coral(c, x - 0.2f, y + 0.5f, 2.3f, t.Accent);
                Motifs.Coral(c, x + 0.3f, y + 0.5f, 1.6f, t.FabricAlt);
                Motifs.Seaweed(c, x, y + 0.5f, 1.8f, t.Leaf);
                // The corals and seaweed are rooted at y + 0.5, and the shell's rim rises to about
                // y + 0.55 in the middle, just enough to cover the seaweed's root.
                Motifs.Shell(c, x, y - 0.05f, 0.62f, Color.Hex("#FFD7C2"));
                break;
            case RoomTheme.Candy:
                c.Bar(x, y + 0.5f, x, y + 2.6f, 0.12f, Palette.White);
                c.Blob(x - 0.35f, y + 2.6f, 0.45f, 0.4f, t.Fabric);
                c.Blob(x + 0.35f, y + 2.7f, 0.45f, 0.42f, Palette.Pink);
                c.Blob(x, y + 3.05f, 0.5f, 0.42f, Palette.Bubblegum);
                Motifs.Sprinkles(c, x - 0.6f, y + 2.4f, x + 0.6f, y + 3.3f, 14, 17, 0.12f);
                c.Box(x - 0.45f, y, x + 0.45f, y + 0.6f, 0.12f, t.Wood);
                c.Rect(x - 0.45f, y + 0.38f, x + 0.45f, y + 0.46f, Palette.White);
                break;
            case RoomTheme.Neon:
                c.Glow(2);
                c.Box(x - 0.2f, y + 0.5f, x + 0.2f, y + 2.6f, 0.2f, Color.Hex("#2B7A4B"));
                c.Box(x - 0.7f, y + 1.3f, x - 0.45f, y + 2.1f, 0.12f, Color.Hex("#2B7A4B"));
                c.Box(x + 0.45f, y + 1.6f, x + 0.7f, y + 2.3f, 0.12f, Color.Hex("#2B7A4B"));
                // Joins the foot of a side arm to the trunk. It runs from the arm's middle to the
                // trunk's edge, so it has to move with the arm's box.
                c.Bar(x - 0.58f, y + 1.35f, x - 0.2f, y + 1.35f, 0.22f, Color.Hex("#2B7A4B"));
                c.Bar(x + 0.58f, y + 1.65f, x + 0.2f, y + 1.65f, 0.22f, Color.Hex("#2B7A4B"));
                c.Glow(1);
                c.Box(x - 0.45f, y, x + 0.45f, y + 0.6f, 0.1f, t.Wood);
                Motifs.NeonStar(c, x, y + 2.85f, 0.16f, t.Glows[1]);
                break;
            case RoomTheme.Witchy:
                Span<Vector2> stem = [new(x, y + 0.5f), new(x + 0.1f, y + 1.5f), new(x - 0.05f, y + 2.6f)];
                c.Stroke(stem, 0.1f, t.Leaf);
                for (int i = 0; i < 5; i++)
                {
                    float ly = y + 1.0f + i * 0.4f;
                    float side = i % 2 == 0 ? -1f : 1f;
                    // The two angles mirror each other: 330 opens right and down, 210 left and
                    // down. Each leaf thus turns its hollow towards the stem, whichever side it is
                    // on.
                    Motifs.Crescent(c, x + side * 0.3f, ly, 0.24f, t.Leaf, side < 0 ? 330f : 210f, true);
                }
                c.Blob(x - 0.05f, y + 2.75f, 0.2f, 0.2f, Color.Hex("#C9A0FF"));
                Motifs.Cauldron(c, x, y, 0.72f, t.Accent2);
                break;
            default:
                var leaf = t.Leaf;
                // A leafy houseplant: pointed leaves fanning out of the pot, the middle ones tallest.
                for (int i = 0; i < 7; i++)
                {
                    // For i from 0 to 6 this gives k = 0, 2, 4, 6, 5, 3, 1, so each place in the
                    // fan is used once. The even, plain leaves are painted first and the odd,
                    // lighter ones over them.
                    int k = i < 4 ? i * 2 : (6 - i) * 2 + 1; // outer leaves first, so the middle ones sit in front
                    if (k > 6) k = 6 - (k - 6);
                    float u = k / 6f;
                    float a = MathF.PI * (0.16f + 0.68f * u);
                    // The length goes from 1.55 at the ends of the fan (u = 0 or 1) to 2.45 in the
                    // middle (u = 0.5).
                    float len = 1.55f + (1f - MathF.Abs(u - 0.5f) * 2f) * 0.9f;
                    var root = new Vector2(x, y + 0.6f);
                    // Halving the sideways reach keeps the fan narrow. Leaf 0 points 28.8 degrees
                    // above the horizontal and ends about 0.68 right of and 0.75 above the root;
                    // leaf 3 rises straight up by 2.45.
                    var tip = root + new Vector2(MathF.Cos(a) * len * 0.5f, MathF.Sin(a) * len);
                    Motifs.Leaf(c, root, tip, 0.42f, k % 2 == 0 ? leaf : Palette.Light(leaf, 0.15f));
                }
                // The pot's rim is at y + 0.7 and the leaves are rooted at y + 0.6, so painting it
                // last hides the roots.
                c.Box(x - 0.5f, y, x + 0.5f, y + 0.7f, 0.15f, Color.Hex("#E08A5C"));
                c.Rect(x - 0.5f, y + 0.5f, x + 0.5f, y + 0.58f, Palette.Shade(Color.Hex("#E08A5C"), 0.2f));
                break;
        }
    }
}

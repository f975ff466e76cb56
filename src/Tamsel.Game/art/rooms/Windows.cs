/*
 * Draws a room's windows on a RoomCanvas in two independent halves: what shows through the
 * opening, and the frame around it. DayView and NightView fill the opening with a gradient and
 * then paint scenery over it, while Frame draws panes, shine, border, sill and a theme ornament
 * without touching the sky. They agree only because each derives its outline from the canvas theme
 * through ShapeOf, so callers should pass the same opening box to a view and its frame. Y grows
 * upward, and later calls paint over earlier ones, so the order of drawing matters throughout.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art.Rooms;

/// <summary>
/// Windows in each theme's own outline (square panes, a round arch, a frosted arch, a glowing box, a
/// pointed arch), what they look out on by day and at night, and their frames. A window is given by
/// its opening box; the view is painted only inside the opening's outline, so the frame and the wall
/// around it can be separate sprites.
/// </summary>
internal static class Windows
{
    /// <summary>
    /// A new outline needs a width rule in HalfWidth and a matching BoxTop; without them it behaves
    /// as a plain box. Frame would also trace it with Loop and give it the crossbar of the
    /// non-pointed shapes.
    /// </summary>
    private enum Outline { Square, Arch, Pointed }

    /// <summary>
    /// Themes not listed here, Neon included, get square panes.
    /// </summary>
    private static Outline ShapeOf(RoomTheme t) => t.index switch
    {
        RoomTheme.Mermaid or RoomTheme.Candy => Outline.Arch,
        RoomTheme.Witchy => Outline.Pointed,
        _ => Outline.Square,
    };

    /// <summary>Half the opening's width at height <paramref name="y"/> (0 outside it).</summary>
    private static float HalfWidth(Outline shape, RectF o, float y)
    {
        // Both edges count as inside, so a sample exactly on the sill line still has full width.
        if (y < o.y || y > o.yMax) return 0f;
        float hw = o.width * 0.5f;
        switch (shape)
        {
            case Outline.Arch:
            {
                // The arch is a half circle as wide as the opening, so its curve starts half a
                // width below the top. BoxTop repeats this sum and must change with it. The
                // opening has to be at least half its width tall, or the curve would start below
                // the bottom.
                float spring = o.yMax - hw;
                if (y <= spring) return hw;
                float dy = y - spring;
                // Circle equation: with a width of 2, a point 0.6 above the spring has a half
                // width of 0.8. The inner Max keeps rounding at the very top from giving the root
                // of a negative number.
                return MathF.Sqrt(MathF.Max(0, hw * hw - dy * dy));
            }
            case Outline.Pointed:
            {
                float w = o.width;
                // Each side is an arc of radius w centred on the opposite spring point, so the two
                // meet at w times the square root of 3/4, about 0.866 w. BoxTop uses the same
                // factor.
                float spring = o.yMax - w * 0.866f;
                if (y <= spring) return hw;
                float dy = y - spring;
                // The arc's reach is measured from the far side, so half the width is taken off to
                // count from the centre line. At the spring this gives w - w/2 = w/2, meeting the
                // straight wall without a step; at the peak it gives w/2 - w/2 = 0.
                return MathF.Max(0, MathF.Sqrt(MathF.Max(0, w * w - dy * dy)) - hw);
            }
            default: return hw;
        }
    }

    /// <summary>The top of the part of the opening that is a plain box (below any arch).</summary>
    private static float BoxTop(Outline shape, RectF o) => shape switch
    {
        Outline.Arch => o.yMax - o.width * 0.5f,
        Outline.Pointed => o.yMax - o.width * 0.866f,
        _ => o.yMax,
    };

    /// <summary>Fills the opening with a vertical gradient.</summary>
    private static void FillOpening(RoomCanvas c, Outline shape, RectF o, Color top, Color bottom)
    {
        // Strips are three pixels tall: thin enough to follow a curve, with fewer rectangles than
        // one per pixel row.
        const float Band = 3f / RoomCanvas.PixelsPerUnit;
        float cx = o.center.X;
        int n = (int)MathF.Ceiling(o.height / Band);
        for (int i = 0; i < n; i++)
        {
            // Strips run from the top down, and each reaches one extra pixel into the next so no
            // seam shows between them. The clamp stops the last one at the opening's bottom.
            float yt = o.yMax - i * Band, yb = MathF.Max(o.y, yt - Band - 1f / RoomCanvas.PixelsPerUnit);
            // Taking the wider of the two edges lets a strip cover the outline fully, at the cost
            // of a small stair step beyond it on curves. It also keeps the first strip of an arch,
            // whose top edge has no width.
            float hw = MathF.Max(HalfWidth(shape, o, yt), HalfWidth(shape, o, yb));
            if (hw <= 0) continue;
            // The divisor is at least 1, so an opening only one strip tall gets the top colour
            // instead of dividing by zero.
            c.Rect(cx - hw, yb, cx + hw, yt, Color.Lerp(top, bottom, i / (float)Math.Max(1, n - 1)));
        }
    }

    /// <summary>The outline of an arched opening as a closed loop of points.</summary>
    private static ReadOnlySpan<Vector2> Loop(Span<Vector2> into, Outline shape, RectF o)
    {
        // Needs a buffer of at least four points, since the step below divides by half - 1. With
        // 40 points, the right side fills 0 to 19, the left side 38 down to 19, and the last slot
        // repeats the first to close the loop along the bottom.
        int half = into.Length / 2;
        float cx = o.center.X;
        // Up the right side, then down the left, sampling the outline's width by height.
        for (int i = 0; i < half; i++)
        {
            float y = o.y + o.height * i / (half - 1);
            // The last sample is forced to the centre line so both sides meet in one exact point,
            // whatever rounding does to its height.
            float hw = i == half - 1 ? 0f : HalfWidth(shape, o, y);
            into[i] = new Vector2(cx + hw, y);
            into[into.Length - 2 - i] = new Vector2(cx - hw, y);
        }
        into[^1] = into[0];
        // The result is a view of the caller's buffer, so it is valid only as long as that buffer
        // is.
        return into;
    }

    // ---- views ---------------------------------------------------------------------------

    /// <summary>The daytime view through an opening.</summary>
    public static void DayView(RoomCanvas c, RectF o)
    {
        var t = c.Theme;
        var shape = ShapeOf(t);
        FillOpening(c, shape, o, t.SkyTop, t.SkyBottom);
        // Scenery placed relative to top stays in the full-width part of an arched opening; for
        // square panes top is simply the upper edge.
        float top = BoxTop(shape, o), cx = o.center.X;
        float w = o.width;
        switch (t.index)
        {
            case RoomTheme.Mermaid:
                for (int i = 0; i < 3; i++)
                {
                    float x = o.x + w * (0.2f + 0.3f * i);
                    // Each slanted ray starts slightly above the spring so it runs into the arch.
                    // Across the three rays the corners stay between 0.04 and 0.92 of the width,
                    // clear of the side walls.
                    Span<Vector2> ray = [new(x, top + 0.1f), new(x + w * 0.12f, top + 0.1f), new(x + w * 0.02f, o.y), new(x - w * 0.16f, o.y)];
                    c.Fill(ray, Palette.White.WithAlpha(0.13f));
                }
                Motifs.Seaweed(c, o.x + w * 0.18f, o.y, o.height * 0.45f, t.Leaf);
                Motifs.Seaweed(c, o.x + w * 0.82f, o.y, o.height * 0.35f, Palette.Shade(t.Leaf, 0.1f), -1f);
                Motifs.Fish(c, cx - w * 0.1f, o.y + o.height * 0.45f, w * 0.16f, Palette.Sun);
                Motifs.Fish(c, cx + w * 0.22f, o.y + o.height * 0.62f, w * 0.1f, Palette.Coral, false);
                Motifs.Bubble(c, cx + w * 0.05f, o.y + o.height * 0.75f, w * 0.035f);
                Motifs.Bubble(c, cx + w * 0.12f, o.y + o.height * 0.85f, w * 0.025f);
                break;
            case RoomTheme.Candy:
                Motifs.Rainbow(c, cx, o.y + o.height * 0.1f, w * 0.4f, 0.9f);
                Motifs.Cloud(c, cx - w * 0.2f, o.y + o.height * 0.25f, w * 0.42f, Color.Hex("#FFF5FA"));
                Motifs.Cloud(c, cx + w * 0.24f, o.y + o.height * 0.55f, w * 0.34f, Color.Hex("#FFD1E6"));
                break;
            case RoomTheme.Neon:
                Skyline(c, o);
                // The seed comes from the window's left edge, so windows at different places along
                // a wall can differ in their stars, while the skyline uses one fixed seed.
                var dice = new Dice((int)(o.x * 10));
                // Stars start at half height because the towers reach at most about 0.51 of the
                // opening (0.85 * 0.6).
                for (int i = 0; i < 10; i++) Motifs.Twinkle(c, dice.Range(o.x + 0.1f, o.xMax - 0.1f), dice.Range(o.y + o.height * 0.5f, top - 0.1f), dice.Range(0.03f, 0.07f), Palette.White.WithAlpha(0.85f));
                Motifs.Crescent(c, o.xMax - w * 0.25f, top - o.height * 0.2f, w * 0.09f, t.Glows[1], 200f);
                break;
            case RoomTheme.Witchy:
                c.Halo(cx + w * 0.12f, o.y + o.height * 0.6f, w * 0.34f, Palette.Lemon, 0.8f);
                c.Blob(cx + w * 0.12f, o.y + o.height * 0.6f, w * 0.16f, w * 0.16f, Color.Hex("#FFF1B8"));
                c.Dot(cx + w * 0.07f, o.y + o.height * 0.64f, w * 0.03f, Color.Hex("#F2DC8F"));
                c.Dot(cx + w * 0.17f, o.y + o.height * 0.55f, w * 0.022f, Color.Hex("#F2DC8F"));
                // Painted after the moon and before the bat, so the hills can cover the one but
                // not the other.
                Hills(c, o, Color.Hex("#3C2E63"), 0.18f);
                Motifs.Bat(c, cx - w * 0.22f, o.y + o.height * 0.72f, w * 0.09f, Color.Hex("#2F2245"));
                var d2 = new Dice(4);
                // Capping the height at top matters because x is picked across the whole box:
                // higher up, a star near either side would fall outside the pointed arch.
                for (int i = 0; i < 7; i++) Motifs.Twinkle(c, d2.Range(o.x + 0.12f, o.xMax - 0.12f), d2.Range(o.y + o.height * 0.45f, top), d2.Range(0.03f, 0.06f), Palette.Lemon.WithAlpha(0.9f));
                break;
            default:
                Hills(c, o, t.Leaf, 0.22f);
                Motifs.Sun(c, o.xMax - w * 0.2f, top - o.height * 0.18f, w * 0.1f);
                Motifs.Cloud(c, cx - w * 0.12f, o.y + o.height * 0.58f, w * 0.4f, Palette.White);
                break;
        }
    }

    /// <summary>The night view: deep blue, a moon and stars.</summary>
    public static void NightView(RoomCanvas c, RectF o)
    {
        var t = c.Theme;
        var shape = ShapeOf(t);
        FillOpening(c, shape, o, t.NightTop, t.NightBottom);
        // As by day, top keeps the randomly placed stars below the curve of an arch. The theme
        // changes only colours and outline here; the scene itself is shared.
        float top = BoxTop(shape, o), w = o.width;
        var dice = new Dice(77);
        for (int i = 0; i < 14; i++)
            Motifs.Twinkle(c, dice.Range(o.x + 0.12f, o.xMax - 0.12f), dice.Range(o.y + 0.15f, top), dice.Range(0.03f, 0.08f), Palette.White.WithAlpha(dice.Range(0.6f, 1f)));
        // The moon sits in the middle, where the night's half-drawn curtains leave the glass clear.
        float mx = o.center.X, my = o.y + o.height * 0.62f;
        c.Halo(mx, my, w * 0.3f, Color.Hex("#FFF4C2"), 0.7f);
        Motifs.Crescent(c, mx, my, w * 0.14f, Color.Hex("#FFF1B8"), 200f, true);
        Hills(c, o, Palette.Shade(t.NightBottom, 0.35f), 0.16f);
    }

    /// <summary>
    /// The height is a fraction of the opening's own height. The first oval is 1.3 times taller and
    /// in another shade, and the second overlaps it to read as the nearer hill.
    /// </summary>
    private static void Hills(RoomCanvas c, RectF o, Color fill, float height)
    {
        float h = o.height * height;
        c.Oval(o.x + o.width * 0.2f, o.y, o.width * 0.5f, h * 1.3f, Palette.Shade(fill, 0.12f));
        c.Oval(o.x + o.width * 0.8f, o.y, o.width * 0.55f, h, fill);
    }

    private static void Skyline(RoomCanvas c, RectF o)
    {
        var t = c.Theme;
        var dice = new Dice(21);
        float x = o.x - 0.05f;
        int k = 0;
        // Each pass moves on by a tower's width plus a 0.02 gap, so the loop ends once the right
        // edge is passed. The last tower is cut at that edge.
        while (x < o.xMax)
        {
            float w = dice.Range(0.22f, 0.42f), h = dice.Range(0.3f, 0.85f) * o.height * 0.6f;
            var body = Color.Hex("#170E33");
            c.Rect(x, o.y, MathF.Min(x + w, o.xMax), o.y + h, body);
            // Towers take the theme's glow colours in turn, wrapping round, so the theme must
            // supply at least one.
            var glow = t.Glows[k++ % t.Glows.Length];
            Motifs.NeonLine(c, x + 0.02f, o.y + h, MathF.Min(x + w, o.xMax) - 0.02f, o.y + h, 0.02f, glow);
            // Lit windows sit on a grid inset from the tower's edges, and about 45 in 100 cells
            // are painted. Every cell draws from the same dice that size the towers, so changing
            // the spacing also reshapes the towers that follow.
            for (float wy = o.y + 0.1f; wy < o.y + h - 0.1f; wy += 0.14f)
                for (float wx = x + 0.06f; wx < MathF.Min(x + w, o.xMax) - 0.06f; wx += 0.1f)
                    if (dice.Next() < 0.45f) c.Rect(wx, wy, wx + 0.04f, wy + 0.06f, glow.WithAlpha(0.75f));
            x += w + 0.02f;
        }
    }

    // ---- frames --------------------------------------------------------------------------

    /// <summary>The frame around an opening, with panes and a sill, in the theme's style.</summary>
    public static void Frame(RoomCanvas c, RectF o, float frameWidth = 0.16f)
    {
        var t = c.Theme;
        var shape = ShapeOf(t);
        Span<Vector2> loop = stackalloc Vector2[40];
        scoped ReadOnlySpan<Vector2> path = shape == Outline.Square ? default : Loop(loop, shape, o);

        c.Glow(0);
        float cx = o.center.X, top = BoxTop(shape, o);
        var mullion = Palette.Shade(t.Trim, 0.05f);
        float mw = frameWidth * 0.45f;
        // Panes first, so the frame's outline closes over their ends.
        if (shape == Outline.Pointed)
        {
            // The upright stops just short of the peak, where the opening has narrowed to nothing,
            // and the crossbar lies at the spring, the highest level that still has full width.
            c.Bar(cx, o.y, cx, o.yMax - 0.1f, mw, mullion);
            c.Bar(o.x, top, o.xMax, top, mw, mullion);
        }
        else
        {
            c.Bar(cx, o.y, cx, shape == Outline.Arch ? o.yMax : o.yMax, mw, mullion);
            // The crossbar halves the box part, raised by 0.2 under a round arch to balance the
            // curve above. An arch 3 tall and 2 wide, with its bottom at 0, has a spring at 2 and
            // a bar at 1.2.
            c.Bar(o.x, (o.y + top) * 0.5f + (shape == Outline.Arch ? 0.2f : 0f), o.xMax, (o.y + top) * 0.5f + (shape == Outline.Arch ? 0.2f : 0f), mw, mullion);
        }
        // Glass shine.
        c.Line(o.x + o.width * 0.12f, o.y + o.height * 0.3f, o.x + o.width * 0.3f, o.y + o.height * 0.55f, 0.05f, Palette.White.WithAlpha(0.35f));
        c.Line(o.x + o.width * 0.6f, o.y + o.height * 0.15f, o.x + o.width * 0.72f, o.y + o.height * 0.3f, 0.035f, Palette.White.WithAlpha(0.3f));

        if (shape == Outline.Square)
        {
            Span<Vector2> box = [new(o.x, o.y), new(o.xMax, o.y), new(o.xMax, o.yMax), new(o.x, o.yMax)];
            // These four corners don't repeat the first one, so the closed flag supplies the last
            // side; the arched path already ends where it began.
            c.Polyline(box, frameWidth, t.Trim, closed: true);
        }
        else c.Stroke(path, frameWidth, t.Trim);
        // Sill.
        c.Box(o.x - frameWidth * 1.6f, o.y - frameWidth * 1.4f, o.xMax + frameWidth * 1.6f, o.y - frameWidth * 0.1f, 0.05f, t.Trim);

        switch (t.index)
        {
            case RoomTheme.Mermaid:
                Motifs.Shell(c, cx, o.yMax - 0.05f, 0.32f, Color.Hex("#FFC7D2"));
                // The pearls sit at 0.75 frame widths below the opening, halfway between the
                // sill's top at 0.1 and its bottom at 1.4. Changing the sill means moving them
                // too.
                Motifs.Pearl(c, o.x - frameWidth * 0.9f, o.y - frameWidth * 0.75f, 0.07f);
                Motifs.Pearl(c, o.xMax + frameWidth * 0.9f, o.y - frameWidth * 0.75f, 0.07f);
                break;
            case RoomTheme.Candy:
                FrostingOnArch(c, o);
                break;
            case RoomTheme.Witchy:
                Motifs.Crescent(c, cx, o.yMax + 0.2f, 0.15f, t.Accent3, 250f, true);
                break;
            case RoomTheme.Neon:
                Motifs.NeonLine(c, o.x - frameWidth * 1.6f, o.y - frameWidth * 1.45f, o.xMax + frameWidth * 1.6f, o.y - frameWidth * 1.45f, 0.03f, t.Glows[1]);
                break;
            default:
                // A little flower box on the sill.
                c.Box(cx - o.width * 0.3f, o.y - frameWidth * 2.8f, cx + o.width * 0.3f, o.y - frameWidth * 1.4f, 0.04f, t.Accent3);
                // Four flowers 0.147 of the width apart span 0.441, so starting 0.22 left of the
                // centre keeps the row centred.
                for (int i = 0; i < 4; i++) Motifs.Flower(c, cx - o.width * 0.22f + i * o.width * 0.147f, o.y - frameWidth * 0.9f, 0.08f, i % 2 == 0 ? Palette.Pink : Palette.White, Palette.Sun);
                break;
        }
    }

    /// <summary>
    /// Assumes the round arch that ShapeOf gives Candy; with another outline the blobs would not
    /// follow the frame.
    /// </summary>
    private static void FrostingOnArch(RoomCanvas c, RectF o)
    {
        float hw = o.width * 0.5f, cx = o.center.X, spring = o.yMax - hw;
        for (int i = 0; i <= 8; i++)
        {
            // Nine blobs, 22.5 degrees apart, run from the right spring over the top to the left
            // one, 0.1 outside the opening so they rest on the frame rather than the glass.
            float a = MathF.PI * i / 8f;
            float x = cx + MathF.Cos(a) * (hw + 0.1f), y = spring + MathF.Sin(a) * (hw + 0.1f);
            c.Blob(x, y, 0.13f, 0.12f, Palette.White);
        }
        Motifs.Sprinkles(c, cx - hw, spring + hw * 0.5f, cx + hw, o.yMax + 0.15f, 10, 5, 0.1f);
        // Drawn last and 0.1 above the centre of the topmost blob, so it sits on the frosting.
        c.Dot(cx, o.yMax + 0.2f, 0.11f, Color.Hex("#E8344F"));
    }
}

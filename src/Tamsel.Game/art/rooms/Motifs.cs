/*
 * Draws small reusable pictures on a RoomCanvas from a position, a size and colours. Dimensions
 * are mostly fractions of the size passed in, so a picture keeps its proportions at any scale,
 * though its anchor may be the centre, the foot or a hinge. Shapes are painted from back to front
 * and later ones hide the joins of earlier ones, so the order of calls matters. Outlines are
 * computed into small stack buffers and handed to the canvas as points. Scattered detail comes
 * from a seeded Dice, which makes a picture repeat exactly when its arguments are the same.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art.Rooms;

/// <summary>
/// The small pictures the themes are made of, drawn in world units on a <see cref="RoomCanvas"/>:
/// flowers and clouds, shells and bubbles, lollipops and sprinkles, twinkles, moons and bats.
/// Outlined ones follow the theme's line colour; flat ones are for wallpaper patterns.
/// </summary>
internal static class Motifs
{
    /// <summary>
    /// Sprinkles draws a random index into this array, so adding, removing or reordering entries
    /// recolours the sprinkles already placed by fixed seeds.
    /// </summary>
    public static readonly Color[] SprinkleColors =
    {
        Color.Hex("#EC5C91"), Color.Hex("#FFE27A"), Color.Hex("#7FE0B5"), Color.Hex("#8FDDFF"), Color.Hex("#C6B3F5"), Color.Hex("#FFFFFF"),
    };

    // ---- default -------------------------------------------------------------------------

    public static void Flower(RoomCanvas c, float x, float y, float r, Color petal, Color centre)
    {
        // The first petal points straight up and the rest follow 72 degrees apart. A petal's
        // centre is 0.55 r out and its radius is 0.45 r, so the flower reaches exactly r.
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.PI / 2f + i * MathF.Tau / 5f;
            c.Dot(x + MathF.Cos(a) * r * 0.55f, y + MathF.Sin(a) * r * 0.55f, r * 0.45f, petal);
        }
        c.Dot(x, y, r * 0.33f, centre);
    }

    /// <summary>A pointed leaf from its root to its tip, with a midrib.</summary>
    public static void Leaf(RoomCanvas c, Vector2 root, Vector2 tip, float width, Color fill)
    {
        var along = tip - root;
        float len = along.Length();
        // A root and tip at the same place give no direction, and dividing by the zero length
        // would fill the outline with NaN.
        if (len <= 0) return;
        var dir = along / len;
        var side = new Vector2(-dir.Y, dir.X);
        const int N = 9;
        Span<Vector2> pts = stackalloc Vector2[N * 2];
        for (int i = 0; i < N; i++)
        {
            float t = i / (float)(N - 1);
            // The sine closes the leaf to a point at both ends, and the last factor slims the
            // upper half. Halfway along, the leaf is 0.875 of width across: 0.37 for a width of
            // 0.42.
            float w = MathF.Sin(t * MathF.PI) * width * 0.5f * (1f - 0.25f * t);
            var p = root + along * t;
            pts[i] = p + side * w;
            // The second side is stored from the end of the buffer backwards, so the points run up
            // one side and down the other. Stored forwards, the outline would cross itself.
            pts[N * 2 - 1 - i] = p - side * w;
        }
        c.Shape(pts, fill);
        c.Line(root.X + along.X * 0.1f, root.Y + along.Y * 0.1f, root.X + along.X * 0.85f, root.Y + along.Y * 0.85f, width * 0.07f, Palette.Shade(fill, 0.3f));
    }

    /// <summary>
    /// (x, y) is near the middle and w is roughly the whole width: the puffs reach 0.48 w to the
    /// left and 0.47 w to the right.
    /// </summary>
    public static void Cloud(RoomCanvas c, float x, float y, float w, Color fill)
    {
        float h = w * 0.32f;
        c.Blob(x - w * 0.22f, y - h * 0.05f, w * 0.26f, h * 0.55f, fill);
        c.Blob(x + w * 0.22f, y - h * 0.1f, w * 0.25f, h * 0.5f, fill);
        c.Blob(x, y + h * 0.2f, w * 0.3f, h * 0.75f, fill);
        // Melt the inner outlines away so the puffs read as one cloud.
        c.Oval(x - w * 0.2f, y - h * 0.02f, w * 0.2f, h * 0.42f, fill);
        c.Oval(x + w * 0.2f, y - h * 0.07f, w * 0.19f, h * 0.38f, fill);
        c.Oval(x, y + h * 0.15f, w * 0.25f, h * 0.6f, fill);
    }

    /// <summary>
    /// r is the radius of the disc alone. The rays run from 1.2 r to 1.55 r, so leave at least that
    /// much room around the centre.
    /// </summary>
    public static void Sun(RoomCanvas c, float x, float y, float r)
    {
        var sun = Palette.Sun;
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.Tau / 10f;
            c.Line(x + MathF.Cos(a) * r * 1.2f, y + MathF.Sin(a) * r * 1.2f, x + MathF.Cos(a) * r * 1.55f, y + MathF.Sin(a) * r * 1.55f, r * 0.18f, sun);
        }
        c.Blob(x, y, r, r, Palette.Lemon);
    }

    // ---- mermaid -------------------------------------------------------------------------

    public static void Bubble(RoomCanvas c, float x, float y, float r, float alpha = 0.7f)
    {
        // The three alphas are scaled by the same argument, so the bubble fades as a whole while
        // its inside stays much fainter than its rim.
        c.Dot(x, y, r, Palette.White.WithAlpha(alpha * 0.18f));
        c.Ring(x, y, r * 0.82f, r, Palette.White.WithAlpha(alpha));
        c.Dot(x - r * 0.35f, y + r * 0.35f, r * 0.22f, Palette.White.WithAlpha(alpha));
    }

    /// <summary>A scallop shell opening upwards from its hinge at (x, y).</summary>
    public static void Shell(RoomCanvas c, float x, float y, float size, Color fill, float rotationDegrees = 0f)
    {
        const int N = 16;
        // Holds the N + 1 rim points and the two corners of the hinge.
        Span<Vector2> pts = stackalloc Vector2[N + 3];
        float rot = rotationDegrees * MathF.PI / 180f;
        var hinge = new Vector2(x, y);
        int k = 0;
        for (int i = 0; i <= N; i++)
        {
            float t = i / (float)N;
            float a = MathF.PI * (0.1f + 0.8f * t);
            // Scalloped rim: a bump per rib.
            float r = size * (0.95f + 0.07f * MathF.Abs(MathF.Sin(t * MathF.PI * 6f)));
            // The rim is raised by 0.12 of the size before turning, so rotation swings the whole
            // shell about its hinge and not about its middle.
            pts[k++] = hinge + Rotate(new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r * 0.9f + size * 0.12f), rot);
        }
        // The rim ends at the left, so the left hinge corner has to come before the right one;
        // swapped, the outline would cross itself.
        pts[k++] = hinge + Rotate(new Vector2(-size * 0.18f, 0), rot);
        pts[k++] = hinge + Rotate(new Vector2(size * 0.18f, 0), rot);
        c.Shape(pts[..k], fill);
        var rib = Palette.Shade(fill, 0.35f);
        for (int i = 1; i < 6; i++)
        {
            // The ribs sit at sixths of the arc, where the sine in the rim's formula is zero, so
            // each runs towards a dip between two bumps. A change to the number of bumps needs the
            // same change here.
            float a = MathF.PI * (0.1f + 0.8f * i / 6f);
            var tip = hinge + Rotate(new Vector2(MathF.Cos(a) * size * 0.85f, MathF.Sin(a) * size * 0.78f + size * 0.12f), rot);
            var root = hinge + Rotate(new Vector2(0, size * 0.08f), rot);
            c.Line(root.X, root.Y, tip.X, tip.Y, size * 0.06f, rib);
        }
    }

    /// <summary>
    /// The dots are placed separately from the star's outline. They lie on the arms as long as Star
    /// has five of them, points one straight up at rotation 0 and turns the same way for positive
    /// angles.
    /// </summary>
    public static void Starfish(RoomCanvas c, float x, float y, float r, Color fill, float rotationDegrees = 0f)
    {
        c.Star(x, y, r, fill, 0.48f, rotationDegrees);
        var dot = Palette.Light(fill, 0.55f);
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.PI / 2f + rotationDegrees * MathF.PI / 180f - i * MathF.Tau / 5f;
            c.Dot(x + MathF.Cos(a) * r * 0.5f, y + MathF.Sin(a) * r * 0.5f, r * 0.08f, dot);
        }
        c.Dot(x, y, r * 0.1f, dot);
    }

    /// <summary>A branching coral growing up from (x, y).</summary>
    public static void Coral(RoomCanvas c, float x, float y, float h, Color fill)
    {
        // All widths derive from the height, so a taller coral is also thicker. Both branches
        // start on or close to the trunk's line, which lets the strokes merge there.
        float w = h * 0.13f;
        Span<Vector2> trunk = [new(x, y), new(x + h * 0.04f, y + h * 0.45f), new(x - h * 0.02f, y + h)];
        Span<Vector2> left = [new(x + h * 0.02f, y + h * 0.35f), new(x - h * 0.22f, y + h * 0.55f), new(x - h * 0.3f, y + h * 0.85f)];
        Span<Vector2> right = [new(x + h * 0.04f, y + h * 0.5f), new(x + h * 0.26f, y + h * 0.62f), new(x + h * 0.3f, y + h * 0.9f)];
        c.Stroke(left, w * 0.8f, fill);
        c.Stroke(right, w * 0.8f, fill);
        c.Stroke(trunk, w, fill);
        // Paint the joins again without outline, so the branches grow out of one piece.
        c.Curve(left, w * 0.8f, fill);
        c.Curve(right, w * 0.8f, fill);
        c.Curve(trunk, w, fill);
        var spot = Palette.Light(fill, 0.4f);
        c.Dot(x + h * 0.02f, y + h * 0.7f, w * 0.22f, spot);
        c.Dot(x - h * 0.2f, y + h * 0.62f, w * 0.18f, spot);
        c.Dot(x + h * 0.22f, y + h * 0.7f, w * 0.18f, spot);
    }

    /// <summary>
    /// The root stays at x because the sine starts at zero. A sway of 0 gives a straight stalk, and
    /// a negative one mirrors the bend.
    /// </summary>
    public static void Seaweed(RoomCanvas c, float x, float y, float h, Color fill, float sway = 1f)
    {
        Span<Vector2> pts = stackalloc Vector2[6];
        for (int i = 0; i < pts.Length; i++)
        {
            float t = i / (float)(pts.Length - 1);
            pts[i] = new Vector2(x + MathF.Sin(t * MathF.PI * 2.2f) * h * 0.08f * sway, y + t * h);
        }
        c.Stroke(pts, h * 0.07f, fill);
    }

    /// <summary>
    /// (x, y) is the centre of the body, not of the whole fish: the nose is 0.55 of the size ahead
    /// of it and the tail reaches 0.85 behind. The sign d mirrors tail and eye together.
    /// </summary>
    public static void Fish(RoomCanvas c, float x, float y, float size, Color fill, bool facingRight = true)
    {
        float d = facingRight ? 1f : -1f;
        Span<Vector2> tail = [new(x - d * size * 0.45f, y), new(x - d * size * 0.85f, y + size * 0.3f), new(x - d * size * 0.8f, y - size * 0.3f)];
        // The tail is painted before the body, which covers its front tip.
        c.Shape(tail, Palette.Shade(fill, 0.1f));
        c.Blob(x, y, size * 0.55f, size * 0.36f, fill);
        c.Dot(x + d * size * 0.28f, y + size * 0.06f, size * 0.09f, Palette.EyeDark);
        c.Dot(x + d * size * 0.3f, y + size * 0.09f, size * 0.03f, Palette.White);
    }

    public static void Pearl(RoomCanvas c, float x, float y, float r)
    {
        c.Blob(x, y, r, r, Color.Hex("#FFF4FB"));
        c.Dot(x - r * 0.35f, y + r * 0.35f, r * 0.28f, Palette.White);
    }

    // ---- candy ---------------------------------------------------------------------------

    /// <summary>A lollipop: swirl disc centred at (x, y) on a stick reaching down <paramref name="stick"/>.</summary>
    public static void Lollipop(RoomCanvas c, float x, float y, float r, float stick, Color a, Color b)
    {
        // Painted before the disc so its upper end is hidden. A stick of zero or less leaves just
        // the disc.
        if (stick > 0) c.Bar(x, y, x, y - stick, r * 0.22f, Palette.White);
        c.Blob(x, y, r, r, a);
        // The swirl: a spiral of the second colour.
        Span<Vector2> spiral = stackalloc Vector2[24];
        for (int i = 0; i < spiral.Length; i++)
        {
            float t = i / (float)(spiral.Length - 1);
            // The spiral makes 2.1 turns while its radius grows evenly from 0 to 0.82 r. With the
            // line's own half width of 0.1 r it stays inside the disc.
            float ang = t * MathF.PI * 4.2f;
            float rr = r * 0.82f * t;
            spiral[i] = new Vector2(x + MathF.Cos(ang) * rr, y + MathF.Sin(ang) * rr);
        }
        c.Curve(spiral, r * 0.2f, b);
        c.Dot(x - r * 0.4f, y + r * 0.42f, r * 0.14f, Palette.White.WithAlpha(0.85f));
    }

    /// <summary>
    /// Scatters count short strokes over the given area; a count of zero or less draws none.
    /// Positions are the middles of the strokes, so one near the edge can stick out by about half
    /// its length.
    /// </summary>
    public static void Sprinkles(RoomCanvas c, float x0, float y0, float x1, float y1, int count, int seed, float length = 0.12f, float alpha = 1f)
    {
        var dice = new Dice(seed);
        for (int i = 0; i < count; i++)
        {
            // The draws must keep this order, x, y, angle and colour, or the patterns belonging to
            // existing seeds change. Half a turn is enough for the angle because a stroke looks
            // the same from both ends.
            float x = dice.Range(x0, x1), y = dice.Range(y0, y1);
            float a = dice.Range(0, MathF.PI);
            var col = SprinkleColors[dice.Pick(SprinkleColors.Length)].WithAlpha(alpha);
            float dx = MathF.Cos(a) * length * 0.5f, dy = MathF.Sin(a) * length * 0.5f;
            c.Line(x - dx, y - dy, x + dx, y + dy, length * 0.38f, col);
        }
    }

    /// <summary>A band of frosting along y = <paramref name="top"/> with round drips hanging from it.</summary>
    public static void Drips(RoomCanvas c, float x0, float x1, float top, float depth, Color fill, int seed, bool outlined = true)
    {
        // depth sets the scale and the step between drips, so it must be above zero for the loop
        // to advance. The band takes 0.45 of it and a drip hangs up to one further depth below the
        // band, so the frosting can reach 1.45 depth below top.
        var dice = new Dice(seed);
        float band = depth * 0.45f;
        var line = c.LineColor;
        float o = c.OutlineWidth;
        // Outline pass first, then the fill pass over it, so drips and band join without seams.
        for (int pass = outlined ? 0 : 1; pass < 2; pass++)
        {
            // Both passes have to place the same drips, so each starts from a copy of the
            // untouched generator. This relies on Dice being a value type; a shared object would
            // carry on where the first pass stopped.
            var d2 = dice;
            float grow = pass == 0 ? o : 0f;
            var col = pass == 0 ? line : fill;
            c.Rect(x0 - grow, top - band - grow, x1 + grow, top + grow, col, band * 0.5f);
            float x = x0 + depth * 0.3f;
            while (x < x1 - depth * 0.2f)
            {
                float w = d2.Range(depth * 0.22f, depth * 0.36f);
                float len = d2.Range(depth * 0.5f, depth);
                // Starts halfway up the band, so no gap shows between them. Drips are at most 0.36
                // depth wide and at least 0.6 depth apart, so neighbours don't merge.
                c.Rect(x - w / 2 - grow, top - band - len - grow, x + w / 2 + grow, top - band * 0.5f, col, w / 2 + grow);
                x += d2.Range(depth * 0.6f, depth * 1.1f);
            }
        }
        c.Rect(x0 + depth * 0.2f, top - band * 0.35f, x1 - depth * 0.2f, top - band * 0.15f, Palette.White.WithAlpha(0.5f), band * 0.1f);
    }

    /// <summary>
    /// (x, y) is the middle of the paper cup, whose base is 0.4 of the size lower. Three smaller
    /// and smaller puffs are stacked upwards, the lowest covering the cup's rim.
    /// </summary>
    public static void Cupcake(RoomCanvas c, float x, float y, float size, Color liner, Color frosting)
    {
        Span<Vector2> cup = [new(x - size * 0.42f, y + size * 0.38f), new(x + size * 0.42f, y + size * 0.38f), new(x + size * 0.32f, y - size * 0.4f), new(x - size * 0.32f, y - size * 0.4f)];
        c.Shape(cup, liner);
        // The pleats draw closer together towards the base, 0.14 apart above and 0.11 below, to
        // follow the taper of the cup.
        for (int i = -2; i <= 2; i++) c.Line(x + i * size * 0.14f, y + size * 0.34f, x + i * size * 0.11f, y - size * 0.36f, size * 0.035f, Palette.Shade(liner, 0.3f));
        c.Blob(x, y + size * 0.45f, size * 0.5f, size * 0.22f, frosting);
        c.Blob(x, y + size * 0.68f, size * 0.36f, size * 0.2f, frosting);
        c.Blob(x, y + size * 0.88f, size * 0.2f, size * 0.14f, frosting);
        c.Dot(x + size * 0.05f, y + size * 1.05f, size * 0.1f, Color.Hex("#E8344F"));
        // The seed comes from x, so cupcakes side by side get different sprinkles, and moving one
        // sideways can change its pattern.
        Sprinkles(c, x - size * 0.35f, y + size * 0.35f, x + size * 0.35f, y + size * 0.8f, 7, (int)(x * 100), size * 0.12f);
    }

    /// <summary>A donut seen from above and a little in front: <paramref name="rx"/> wide, <paramref name="ry"/> deep.</summary>
    public static void Donut(RoomCanvas c, float x, float y, float rx, float ry, Color dough, Color icing)
    {
        // Dough, icing, sprinkles and hole are painted in that order, so the hole covers sprinkles
        // that land in the middle.
        c.Blob(x, y, rx, ry, dough);
        Span<Vector2> icingEdge = stackalloc Vector2[25];
        for (int i = 0; i < icingEdge.Length; i++)
        {
            float a = i * MathF.Tau / icingEdge.Length;
            float wob = 1f + 0.06f * MathF.Sin(a * 7f);
            // The wobble gives the icing seven soft bulges of 6 percent. At its widest it reaches
            // 0.91 of rx, so a border of dough stays visible.
            icingEdge[i] = new Vector2(x + MathF.Cos(a) * rx * 0.86f * wob, y + ry * 0.06f + MathF.Sin(a) * ry * 0.8f * wob);
        }
        c.Fill(icingEdge, icing);
        float m = MathF.Min(rx, ry);
        // The corners of the scatter area lie within the dough: 0.7 and 0.65 squared add up to
        // 0.91, below 1. An rx of 0.24 gives 15 sprinkles, and the seed follows y.
        Sprinkles(c, x - rx * 0.7f, y - ry * 0.55f, x + rx * 0.7f, y + ry * 0.65f, (int)(14 + rx * 6), (int)(y * 100), m * 0.22f);
        c.Oval(x, y + ry * 0.04f, rx * 0.3f, ry * 0.3f, c.LineColor);
        // Shrinking the second oval by the outline width leaves a ring of line colour around the
        // hole. The hole's radii must therefore be larger than that width.
        c.Oval(x, y + ry * 0.04f, rx * 0.3f - c.OutlineWidth, ry * 0.3f - c.OutlineWidth, Palette.Shade(dough, 0.3f));
    }

    /// <summary>The upper half of a rainbow standing on (x, y).</summary>
    public static void Rainbow(RoomCanvas c, float x, float y, float r, float alpha = 1f)
    {
        Span<Color> bands = [Color.Hex("#FF9EB5"), Color.Hex("#FFD27A"), Color.Hex("#FFF1A0"), Color.Hex("#A8EBC4"), Color.Hex("#A8D8FF")];
        float w = r * 0.13f;
        Span<Vector2> arc = stackalloc Vector2[17];
        for (int b = 0; b < bands.Length; b++)
        {
            // Takes the middle line of a band, counting from the outside in. Five bands of 0.13 r
            // leave an opening of about 0.35 r.
            float rr = r - w * (b + 0.5f);
            for (int i = 0; i < arc.Length; i++)
            {
                float a = MathF.PI * i / (arc.Length - 1);
                arc[i] = new Vector2(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr);
            }
            // Slightly wider than the band's share, so neighbouring bands overlap and no gap shows
            // between them.
            c.Curve(arc, w * 1.05f, bands[b].WithAlpha(alpha));
        }
    }

    // ---- neon ----------------------------------------------------------------------------

    /// <summary>A four-pointed twinkle.</summary>
    public static void Twinkle(RoomCanvas c, float x, float y, float r, Color color)
    {
        c.FlatStar(x, y, r, color, 4, 0.25f);
        // Takes over the alpha of the given colour, so a fading twinkle doesn't keep a solid white
        // centre.
        c.Dot(x, y, r * 0.22f, Palette.White.WithAlpha(color.a));
    }

    /// <summary>A glowing line: a wide faint halo under a bright core.</summary>
    public static void NeonLine(RoomCanvas c, float x0, float y0, float x1, float y1, float width, Color color)
    {
        for (int i = 3; i >= 1; i--) c.Line(x0, y0, x1, y1, width * (1f + i * 1.6f), color.WithAlpha(0.1f));
        c.Line(x0, y0, x1, y1, width, color);
        c.Line(x0, y0, x1, y1, width * 0.35f, Palette.White.WithAlpha(0.8f));
    }

    /// <summary>
    /// The same layering as NeonLine along a row of points. Keep the factors of the two alike, or
    /// straight and curved tubes will no longer match.
    /// </summary>
    public static void NeonCurve(RoomCanvas c, ReadOnlySpan<Vector2> pts, float width, Color color)
    {
        for (int i = 3; i >= 1; i--) c.Curve(pts, width * (1f + i * 1.6f), color.WithAlpha(0.1f));
        c.Curve(pts, width, color);
        c.Curve(pts, width * 0.35f, Palette.White.WithAlpha(0.8f));
    }

    public static void NeonStar(RoomCanvas c, float x, float y, float r, Color color)
    {
        Span<Vector2> pts = stackalloc Vector2[11];
        // Ten corners alternate between the long and the short radius. The eleventh repeats the
        // first, because the star is drawn as an open curve and would otherwise lack its last
        // side.
        for (int i = 0; i < 11; i++)
        {
            float rr = i % 2 == 0 ? r : r * 0.48f;
            float a = MathF.PI / 2f - i * MathF.PI / 5f;
            pts[i] = new Vector2(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr);
        }
        c.Halo(x, y, r * 1.8f, color, 0.8f);
        NeonCurve(c, pts, r * 0.12f, color);
    }

    // ---- witchy --------------------------------------------------------------------------

    /// <summary>A crescent moon; <paramref name="rotationDegrees"/> turns its open side (0 opens to the right).</summary>
    public static void Crescent(RoomCanvas c, float x, float y, float r, Color fill, float rotationDegrees = 0f, bool outlined = false)
    {
        const int N = 18;
        float d = r * 0.55f, r2 = r * 0.85f;
        // The moon is a disc of radius r with a second circle cut out of it, centred d to the
        // right with radius r2. This is the x where the two circles cross: about 0.53 r, with iy
        // about 0.85 r. It divides by d, so r must not be zero.
        float ix = (d * d + r * r - r2 * r2) / (2f * d);
        // The limit at 0 guards the square root in case the proportions are changed so that the
        // circles no longer cross.
        float iy = MathF.Sqrt(MathF.Max(0, r * r - ix * ix));
        float alpha = MathF.Atan2(iy, ix);
        // Adding a full turn makes the inner arc run from about 268 down to 91 degrees, through
        // the left side of the cutting circle. Without it the arc would pass through 0 and bulge
        // out to the right.
        float bMinus = MathF.Atan2(-iy, ix - d) + MathF.Tau, bPlus = MathF.Atan2(iy, ix - d);
        Span<Vector2> pts = stackalloc Vector2[N * 2];
        float rot = rotationDegrees * MathF.PI / 180f;
        for (int i = 0; i < N; i++)
        {
            float t = i / (float)(N - 1);
            float a = alpha + (MathF.Tau - 2f * alpha) * t;
            pts[i] = new Vector2(x, y) + Rotate(new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r), rot);
            float b = bMinus + (bPlus - bMinus) * t;
            // Follows the outer arc in the buffer. That arc ends at the lower horn, where this one
            // starts, so the two join into one outline.
            pts[N + i] = new Vector2(x, y) + Rotate(new Vector2(d + MathF.Cos(b) * r2, MathF.Sin(b) * r2), rot);
        }
        if (outlined) c.Shape(pts, fill); else c.Fill(pts, fill);
    }

    /// <summary>A round friendly bat with big eyes and a smile.</summary>
    public static void Bat(RoomCanvas c, float x, float y, float size, Color fill)
    {
        // Wing and ear are given for one side and mirrored by the sign. The wings reach a full
        // size to each side, so the bat is twice size wide.
        for (int side = -1; side <= 1; side += 2)
        {
            Span<Vector2> wing =
            [
                new(x + side * size * 0.2f, y + size * 0.18f), new(x + side * size * 0.75f, y + size * 0.42f),
                new(x + side * size * 1.0f, y + size * 0.05f), new(x + side * size * 0.82f, y - size * 0.05f),
                new(x + side * size * 0.66f, y - size * 0.2f), new(x + side * size * 0.48f, y - size * 0.08f),
                new(x + side * size * 0.22f, y - size * 0.18f),
            ];
            c.Shape(wing, Palette.Shade(fill, 0.12f));
            Span<Vector2> ear = [new(x + side * size * 0.08f, y + size * 0.3f), new(x + side * size * 0.3f, y + size * 0.58f), new(x + side * size * 0.32f, y + size * 0.22f)];
            c.Shape(ear, fill);
        }
        // The body follows the wings and ears to cover their inner ends.
        c.Blob(x, y, size * 0.36f, size * 0.34f, fill);
        c.Dot(x - size * 0.13f, y + size * 0.06f, size * 0.1f, Palette.White);
        c.Dot(x + size * 0.13f, y + size * 0.06f, size * 0.1f, Palette.White);
        // Both pupils are shifted 0.02 of the size to the right of their whites, so the bat
        // glances to that side.
        c.Dot(x - size * 0.11f, y + size * 0.05f, size * 0.055f, Palette.EyeDark);
        c.Dot(x + size * 0.15f, y + size * 0.05f, size * 0.055f, Palette.EyeDark);
        Span<Vector2> smile = [new(x - size * 0.08f, y - size * 0.1f), new(x, y - size * 0.15f), new(x + size * 0.08f, y - size * 0.1f)];
        c.Curve(smile, size * 0.035f, Palette.EyeDark);
        c.Oval(x - size * 0.22f, y - size * 0.08f, size * 0.06f, size * 0.04f, Palette.Blush);
        c.Oval(x + size * 0.22f, y - size * 0.08f, size * 0.06f, size * 0.04f, Palette.Blush);
    }

    /// <summary>
    /// The stalk comes first and the lighter middle lobe last, so the lobes hide the stalk's foot
    /// and the middle one sits in front. The body is 2 r wide.
    /// </summary>
    public static void Pumpkin(RoomCanvas c, float x, float y, float r, bool face = true)
    {
        var orange = Color.Hex("#FF9F43");
        c.Bar(x + r * 0.05f, y + r * 0.7f, x + r * 0.2f, y + r * 1.05f, r * 0.16f, Color.Hex("#6FA84F"));
        c.Blob(x - r * 0.45f, y, r * 0.55f, r * 0.78f, orange);
        c.Blob(x + r * 0.45f, y, r * 0.55f, r * 0.78f, orange);
        c.Blob(x, y, r * 0.55f, r * 0.82f, Palette.Light(orange, 0.12f));
        // Whatever a faceless pumpkin should also show has to be painted before this return.
        if (!face) return;
        c.Dot(x - r * 0.25f, y + r * 0.12f, r * 0.1f, Palette.EyeDark);
        c.Dot(x + r * 0.25f, y + r * 0.12f, r * 0.1f, Palette.EyeDark);
        c.Dot(x - r * 0.22f, y + r * 0.16f, r * 0.035f, Palette.White);
        c.Dot(x + r * 0.28f, y + r * 0.16f, r * 0.035f, Palette.White);
        Span<Vector2> smile = [new(x - r * 0.22f, y - r * 0.15f), new(x, y - r * 0.28f), new(x + r * 0.22f, y - r * 0.15f)];
        c.Curve(smile, r * 0.07f, Palette.EyeDark);
    }

    /// <summary>A little round cauldron on (x, y), bubbling with green potion.</summary>
    public static void Cauldron(RoomCanvas c, float x, float y, float size, Color potion)
    {
        var pot = Color.Hex("#4A3F66");
        // The legs go first so the belly covers their upper ends. The belly's lowest point is at y
        // and the rim ends at 0.92 of the size, with the bubbles rising to about 1.4.
        c.Bar(x - size * 0.35f, y + size * 0.1f, x - size * 0.45f, y - size * 0.02f, size * 0.1f, pot);
        c.Bar(x + size * 0.35f, y + size * 0.1f, x + size * 0.45f, y - size * 0.02f, size * 0.1f, pot);
        c.Blob(x, y + size * 0.45f, size * 0.55f, size * 0.45f, pot);
        c.Box(x - size * 0.58f, y + size * 0.78f, x + size * 0.58f, y + size * 0.92f, size * 0.07f, Palette.Light(pot, 0.2f));
        c.Oval(x, y + size * 0.9f, size * 0.48f, size * 0.08f, potion);
        c.Blob(x - size * 0.2f, y + size * 1.0f, size * 0.1f, size * 0.1f, Palette.Light(potion, 0.2f));
        c.Blob(x + size * 0.12f, y + size * 1.08f, size * 0.13f, size * 0.13f, Palette.Light(potion, 0.3f));
        c.Blob(x + size * 0.05f, y + size * 1.32f, size * 0.07f, size * 0.07f, Palette.Light(potion, 0.4f));
        c.Dot(x - size * 0.22f, y + size * 0.55f, size * 0.07f, Palette.Light(pot, 0.35f));
    }

    public static void Potion(RoomCanvas c, float x, float y, float size, Color liquid, int shape)
    {
        var glass = Color.Hex("#E9F6FF").WithAlpha(0.95f);
        // Even shapes give a round flask and odd ones a square bottle, so any integer works,
        // negative ones included. In both, the neck is painted first and the liquid body covers
        // its lower end.
        if (shape % 2 == 0)
        {
            c.Box(x - size * 0.12f, y + size * 0.62f, x + size * 0.12f, y + size * 0.95f, size * 0.05f, glass);
            c.Blob(x, y + size * 0.32f, size * 0.34f, size * 0.32f, liquid);
        }
        else
        {
            c.Box(x - size * 0.1f, y + size * 0.65f, x + size * 0.1f, y + size * 1.0f, size * 0.04f, glass);
            c.Box(x - size * 0.26f, y, x + size * 0.26f, y + size * 0.7f, size * 0.1f, liquid);
        }
        // One cork serves both bottles, since it spans 0.92 to 1.08 of the size and the two necks
        // end at 0.95 and 1.0.
        c.Box(x - size * 0.14f, y + size * 0.92f, x + size * 0.14f, y + size * 1.08f, size * 0.04f, Color.Hex("#B07A50"));
        c.Dot(x - size * 0.1f, y + size * 0.42f, size * 0.06f, Palette.White.WithAlpha(0.8f));
    }

    // ---- helpers -------------------------------------------------------------------------

    public static Vector2 Rotate(Vector2 v, float radians)
    {
        // Turns about the origin, counterclockwise for positive angles with y upwards, so callers
        // rotate an offset first and add the centre afterwards. An angle of exactly 0 returns the
        // vector unchanged and skips the trigonometry.
        if (radians == 0f) return v;
        float cs = MathF.Cos(radians), sn = MathF.Sin(radians);
        return new Vector2(v.X * cs - v.Y * sn, v.X * sn + v.Y * cs);
    }
}

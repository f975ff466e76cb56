/*
 * Paints the fruit pictures on a 256 x 256 canvas where y grows downwards. AddFruits hands names
 * and draw methods to the table builder, and a draw method runs no earlier than the first request
 * for its picture. Each one paints back to front, since later shapes cover earlier ones: the
 * shadow comes first, the face last. The helpers V, Leaf, Shine, TinyFace and EllipsePoints and
 * the outline width O are shared with the other food pictures of this class.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

// Ten fruits, each round and plump with a little face.
public static partial class FoodArt
{
    /// <summary>
    /// These colours are read inside the draw methods, not in AddFruits. The picture table is
    /// itself built by a static field initialiser, and the order of such initialisers across a
    /// class split over files can't be relied on, so a colour read while the table is built might
    /// still be unset.
    /// </summary>
    private static readonly Color AppleRed = Color.Hex("#FF6B6B");
    private static readonly Color LeafGreen = Color.Hex("#7ED46A");
    private static readonly Color Stem = Color.Hex("#8A5A44");

    /// <summary>
    /// Names must be unique across the fruits, sweets, drinks and lollipops together: they all go
    /// into one dictionary with Add, which throws on a duplicate while the class is being
    /// initialised. Lookup is case-sensitive.
    /// </summary>
    private static void AddFruits(Action<string, Action<IPainter>> add)
    {
        add("apple", Apple);
        add("banana", Banana);
        add("strawberry", Strawberry);
        add("orange", Orange);
        add("pear", Pear);
        add("cherries", Cherries);
        add("grapes", Grapes);
        add("watermelon", Watermelon);
        add("pineapple", Pineapple);
        add("kiwi", Kiwi);
    }

    private static void Apple(IPainter p)
    {
        p.SoftShadow(V(128, 232), V(70, 12));
        // A plain line has no outline of its own, so a wider dark line goes under it: 11 + 8 = 19
        // wide against 11 leaves a 4 pixel rim on both sides. The other stems here do the same.
        p.Line(V(128, 78), V(134, 40), 11f + O, Palette.Outline);
        p.Line(V(128, 78), V(134, 40), 11f, Stem);
        // Two lobes make the apple's dip at the top.
        p.OutlinedBlob(V(100, 142), V(66, 80), AppleRed, O);
        // This lobe's outline runs across the first lobe; the plain ellipse that follows has the
        // same red and covers that seam, leaving only the outer contour and the dip.
        p.OutlinedBlob(V(156, 142), V(66, 80), AppleRed, O);
        p.Ellipse(V(128, 146), V(70, 70), AppleRed);
        Leaf(p, V(138, 52), V(196, 34), 30f, LeafGreen);
        Shine(p, V(86, 106), V(14, 22));
        TinyFace(p, V(128, 150));
    }

    private static void Banana(IPainter p)
    {
        p.SoftShadow(V(128, 226), V(84, 12));
        const int N = 28;
        // The first half of the buffer holds the outer arc from left to right, the second half the
        // inner arc filled from its end backwards. Read in order, the points walk once round the
        // crescent, so the polygon doesn't cross itself.
        Span<Vector2> pts = stackalloc Vector2[N * 2];
        for (int i = 0; i < N; i++)
        {
            float t = i / (float)(N - 1);
            // The angle runs from 0.12 to 0.88 of a half turn, which cuts the crescent off before
            // its arcs reach the horizontal. In the middle the outer arc is at y = 40 + 150 = 190
            // and the inner one at 40 + 102 + 8 = 150, so the fruit is 40 thick there.
            float a = MathF.PI * (0.12f + 0.76f * t);
            // Outer arc wide, inner arc tighter and lower: a fat crescent thickest in the middle.
            pts[i] = V(128, 40) + new Vector2(-MathF.Cos(a) * 104f, MathF.Sin(a) * 150f);
            pts[N * 2 - 1 - i] = V(128, 40) + new Vector2(-MathF.Cos(a) * 88f, MathF.Sin(a) * 102f + 8f);
        }
        p.OutlinedPolygon(pts, Palette.Lemon, O);
        p.Line(V(36, 86), V(26, 70), 14f + O, Palette.Outline);
        p.Line(V(36, 86), V(26, 70), 14f, Palette.Wood);
        p.Circle(V(222, 90), 9f, Palette.Chocolate);
        Shine(p, V(84, 150), V(9, 16), 0.6f);
        TinyFace(p, V(128, 168), 0.9f);
    }

    private static void Strawberry(IPainter p)
    {
        p.SoftShadow(V(128, 234), V(62, 11));
        const int N = 48;
        Span<Vector2> pts = stackalloc Vector2[N];
        for (int i = 0; i < N; i++)
        {
            float a = i * MathF.Tau / N;
            float x = MathF.Cos(a), y = MathF.Sin(a);
            // Wide shoulders, a rounded point at the bottom.
            float w = y < 0 ? 1f : 1f - 0.55f * y * y;
            pts[i] = V(128, 128) + new Vector2(x * 92f * w, y * (y < 0 ? 62f : 100f));
        }
        p.OutlinedPolygon(pts, Color.Hex("#FF5A7A"), O);
        for (int i = 0; i < 9; i++)
        {
            // Integer division gives the row and the remainder the column. The rows are staggered:
            // x starts at 78, then 92 in the middle row, then 88 in the last through the extra 10
            // below.
            float sx = 78 + (i % 3) * 50 + (i / 3 % 2) * 14, sy = 120 + (i / 3) * 34;
            if (i / 3 == 2) sx += 10;
            p.Ellipse(V(sx, sy), V(4.5f, 6.5f), Palette.Lemon);
        }
        Span<Vector2> calyx = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Dividing by 9 for ten points takes in both ends of the upper half turn. Even points
            // reach out 58 and odd ones 26, which makes the zigzag of leaf tips; the 0.45 flattens
            // it to look like a cap on the shoulders.
            float a = MathF.PI + i * MathF.PI / 9f;
            float r = i % 2 == 0 ? 58f : 26f;
            calyx[i] = V(128, 70) + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r * 0.45f + 8f);
        }
        p.OutlinedPolygon(calyx, LeafGreen, O * 0.8f);
        p.Line(V(128, 60), V(128, 34), 10f + O, Palette.Outline);
        p.Line(V(128, 60), V(128, 34), 10f, Color.Hex("#5FB84F"));
        Shine(p, V(82, 100), V(12, 18), 0.6f);
        TinyFace(p, V(128, 146), 0.95f);
    }

    private static void Orange(IPainter p)
    {
        p.SoftShadow(V(128, 232), V(70, 12));
        p.OutlinedBlob(V(128, 136), V(90, 88), Color.Hex("#FFA43B"), O);
        // The multiplication and remainder are done before 78 is added, so x steps by 17 and wraps
        // at 100: i = 5 gives 163, i = 6 gives 78 + 102 % 100 = 80. The y value cycles through
        // 180, 188 and 196.
        for (int i = 0; i < 7; i++) p.Circle(V(78 + i * 17 % 100, 180 + (i % 3) * 8), 2.5f, Palette.Shade(Color.Hex("#FFA43B"), 0.25f));
        p.Circle(V(128, 52), 8f + O * 0.6f, Palette.Outline);
        p.Circle(V(128, 52), 8f, Color.Hex("#5FB84F"));
        Leaf(p, V(132, 50), V(186, 30), 26f, LeafGreen);
        Shine(p, V(84, 96), V(15, 22));
        TinyFace(p, V(128, 142));
    }

    private static void Pear(IPainter p)
    {
        var pear = Color.Hex("#C9E26A");
        p.SoftShadow(V(128, 234), V(66, 11));
        p.Line(V(128, 62), V(120, 28), 10f + O, Palette.Outline);
        p.Line(V(128, 62), V(120, 28), 10f, Stem);
        p.OutlinedBlob(V(128, 94), V(46, 50), pear, O);
        p.OutlinedBlob(V(128, 160), V(80, 68), pear, O);
        // Hides the part of the belly's outline that crosses the neck, so the two blobs read as
        // one fruit. It must come after both blobs and keep the same fill.
        p.Ellipse(V(128, 118), V(44, 48), pear);
        p.Ellipse(V(122, 154), V(72, 60), pear);
        Leaf(p, V(124, 40), V(176, 26), 24f, LeafGreen);
        Shine(p, V(98, 86), V(9, 15), 0.6f);
        TinyFace(p, V(128, 164));
    }

    private static void Cherries(IPainter p)
    {
        var red = Color.Hex("#E8415E");
        p.SoftShadow(V(128, 234), V(84, 11));
        Span<Vector2> left = [V(150, 40), V(120, 80), V(82, 150)];
        Span<Vector2> right = [V(150, 40), V(162, 90), V(178, 150)];
        // Both outlines go down before either fill. If each stem were finished in turn, the second
        // outline would cut across the first stem's green where they meet at (150, 40). The
        // cherries come later and cover the lower ends.
        p.Curve(left, 9f + O, Palette.Outline);
        p.Curve(right, 9f + O, Palette.Outline);
        p.Curve(left, 9f, Color.Hex("#6BAE4F"));
        p.Curve(right, 9f, Color.Hex("#6BAE4F"));
        p.OutlinedBlob(V(80, 180), V(52, 50), red, O);
        p.OutlinedBlob(V(180, 180), V(52, 50), red, O);
        Leaf(p, V(150, 42), V(208, 56), 28f, LeafGreen);
        Shine(p, V(62, 160), V(8, 12), 0.7f);
        Shine(p, V(162, 160), V(8, 12), 0.7f);
        TinyFace(p, V(80, 186), 0.62f);
        TinyFace(p, V(180, 186), 0.62f);
    }

    private static void Grapes(IPainter p)
    {
        var grape = Color.Hex("#A77BE8");
        p.SoftShadow(V(128, 236), V(56, 10));
        p.Line(V(128, 58), V(134, 26), 10f + O, Palette.Outline);
        p.Line(V(128, 58), V(134, 26), 10f, Stem);
        Leaf(p, V(132, 40), V(192, 30), 28f, LeafGreen);
        // Rows of four, three, two and one berry: a bunch that narrows downwards.
        int[] row = { 4, 3, 2, 1 };
        for (int r = 0; r < row.Length; r++)
        {
            for (int i = 0; i < row[r]; i++)
            {
                // Subtracting half of the count less one centres a row on x = 128: four berries
                // land at 59, 105, 151 and 197. Rows are 40 apart but berries are 54 tall, so each
                // row overlaps the one above.
                float x = 128 + (i - (row[r] - 1) / 2f) * 46f, y = 82 + r * 40f;
                p.OutlinedBlob(V(x, y), V(27, 27), grape, O * 0.8f);
                p.Circle(V(x - 8, y - 9), 5f, Palette.White.WithAlpha(0.7f));
            }
        }
        // The face sits on the middle berry of the second row, centred at (128, 122), and is
        // scaled down to fit that one berry.
        TinyFace(p, V(128, 124), 0.7f);
    }

    private static void Watermelon(IPainter p)
    {
        p.SoftShadow(V(128, 222), V(96, 12));
        const int N = 40;
        Span<Vector2> half = stackalloc Vector2[N];
        // Angles from 0 to half a turn give the lower half because y points down, and the polygon
        // closes along the flat cut edge. The same buffer is refilled for rind, cream and flesh,
        // so each layer must be painted before the next EllipsePoints call.
        EllipsePoints(half, V(128, 86), V(112, 120), 0f, MathF.PI);
        p.OutlinedPolygon(half, Color.Hex("#6BC25A"), O);
        EllipsePoints(half, V(128, 86), V(100, 106), 0f, MathF.PI);
        p.Polygon(half, Palette.Cream);
        EllipsePoints(half, V(128, 86), V(92, 96), 0f, MathF.PI);
        p.Polygon(half, Color.Hex("#FF6F8A"));
        p.RoundedRect(V(22, 80), V(212, 10), 5, Palette.Shade(Color.Hex("#FF6F8A"), 0.12f));
        for (int i = 0; i < 6; i++)
        {
            // The six seeds run from 0.18 to 0.83 of a half turn, an arc that passes beside and
            // below the face. The first lands near (184, 124).
            float a = MathF.PI * (0.18f + i * 0.13f);
            p.Ellipse(V(128, 86) + new Vector2(MathF.Cos(a) * 66f, MathF.Sin(a) * 70f), V(4.5f, 7f), Palette.EyeDark);
        }
        TinyFace(p, V(128, 118));
    }

    private static void Pineapple(IPainter p)
    {
        var gold = Color.Hex("#FFC94D");
        p.SoftShadow(V(128, 238), V(58, 10));
        Span<Vector2> crown = stackalloc Vector2[9];
        for (int i = 0; i < 9; i++)
        {
            // Nine points fan over the top from 1.1 to 1.9 half turns, long ones at even i. The
            // middle tip, i = 4, stands at y = 98 - 82 = 16. The body is painted afterwards and
            // covers the crown's base.
            float a = MathF.PI * (1.1f + i * 0.1f);
            float r = i % 2 == 0 ? 82f : 34f;
            crown[i] = V(128, 98) + new Vector2(MathF.Cos(a) * r * 0.8f, MathF.Sin(a) * r);
        }
        p.OutlinedPolygon(crown, LeafGreen, O * 0.8f);
        p.OutlinedBlob(V(128, 160), V(66, 74), gold, O);
        // The diamond skin: little crosses on a slanted grid, only where they sit inside the fruit.
        var mark = Palette.Shade(gold, 0.3f).WithAlpha(0.8f);
        for (int row = 0; row < 6; row++)
        {
            for (int col = -3; col <= 3; col++)
            {
                float x = 128 + col * 26 + (row % 2) * 13, y = 108 + row * 22;
                float dx = (x - 128) / 58f, dy = (y - 160) / 66f;
                // The test ellipse is smaller than the body and the limit is below 1, because only
                // the centre is tested while the arms reach 6 further. In the top row the cross at
                // x = 128 scores about 0.62 and is drawn; the one at x = 154 scores about 0.82 and
                // is skipped.
                if (dx * dx + dy * dy > 0.8f) continue;
                p.Line(V(x - 6, y - 6), V(x + 6, y + 6), 3.5f, mark);
                p.Line(V(x + 6, y - 6), V(x - 6, y + 6), 3.5f, mark);
            }
        }
        Shine(p, V(98, 124), V(9, 15), 0.5f);
        TinyFace(p, V(128, 166), 0.95f);
    }

    private static void Kiwi(IPainter p)
    {
        p.SoftShadow(V(128, 232), V(74, 12));
        p.OutlinedBlob(V(128, 132), V(96, 92), Color.Hex("#A5774F"), O);
        p.Ellipse(V(128, 132), V(82, 78), Color.Hex("#9ADB5A"));
        p.Ellipse(V(128, 132), V(66, 62), Color.Hex("#B6EA74"));
        p.Ellipse(V(128, 132), V(26, 22), Color.Hex("#F4F8D6"));
        for (int i = 0; i < 14; i++)
        {
            // Dividing by the full count spaces the seeds evenly without doubling the first one.
            // Their ring, 40 by 37, lies between the pale core and the edge of the light flesh.
            float a = i * MathF.Tau / 14f;
            p.Ellipse(V(128, 132) + new Vector2(MathF.Cos(a) * 40f, MathF.Sin(a) * 37f), V(3.5f, 5.5f), Palette.EyeDark);
        }
        TinyFace(p, V(128, 182), 0.8f);
    }
}

/*
 * Draws button glyphs as stateless layers on a pixel painter. The methods that take g and ink
 * paint a silhouette in one colour, so the same code serves a grown dark pass and a plain face
 * with g at 0. The Details methods use fixed colours and sizes and must run last, or the face
 * would cover them. Their coordinates are matched by hand to the ungrown silhouette, so moving one
 * means moving the other. Undo and Redo share one mirrored arrow, and Star reuses the sticker
 * star.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The white glyphs of the coloring book's buttons, drawn like the house's (see <see cref="HouseUiGlyphs"/>):
/// a dark pass grown by the edge width, then the white face, then coloured details. They fit a circle
/// of radius 70 around <c>c</c>, sprite pixels, y down.
/// </summary>
internal static class ColoringGlyphs
{
    /// <summary>
    /// Used for offsets from the glyph's centre as well as for sizes; as y runs down, a negative y
    /// lies above the centre.
    /// </summary>
    private static Vector2 V(float x, float y) => new(x, y);

    public static void Pencil(IPainter p, Vector2 c, float g, Color ink)
    {
        // A stroke gains g on each side, hence 2 * g: with g = 6 the shaft goes from 32 to 44
        // wide.
        p.Line(c + V(-40, 40), c + V(34, -34), 32 + 2 * g, ink);
        // A filled polygon has no thickness to grow, so its corners are pushed outward by hand.
        Span<Vector2> tip = [c + V(-52 - g, 52 + g), c + V(-50 - g, 22 - g), c + V(-22 + g, 50 + g)];
        p.Polygon(tip, ink);
    }

    public static void PencilDetails(IPainter p, Vector2 c)
    {
        // At 14 wide inside the 32 wide shaft, the stripe leaves 9 of the face showing on each
        // side.
        p.Line(c + V(-26, 26), c + V(30, -30), 14, Palette.Sun);
        p.Circle(c + V(-48, 48), 6, Palette.Coral);
        p.Line(c + V(28, -40), c + V(44, -24), 8, Palette.Pink);
    }

    public static void Marker(IPainter p, Vector2 c, float g, Color ink)
    {
        // Moving the corner by -g and adding 2 * g to the size keeps the centre fixed: with g = 6,
        // x from -20 to 20 becomes -26 to 26. The radius grows too, so the edge keeps its width
        // round the corners.
        p.RoundedRect(c + V(-20 - g, -46 - g), V(40 + 2 * g, 80 + 2 * g), 12 + g, ink);
        // The upper corners stay at y = 34 for any g, since that edge meets the body, which ends
        // at 34 + g.
        Span<Vector2> tip = [c + V(-14 - g, 34), c + V(14 + g, 34), c + V(6 + g, 60 + g), c + V(-6 - g, 60 + g)];
        p.Polygon(tip, ink);
    }

    public static void MarkerDetails(IPainter p, Vector2 c)
    {
        // Same corner, width and radius as the ungrown body, so the colour fits its top end
        // exactly.
        p.RoundedRect(c + V(-20, -46), V(40, 26), 12, Palette.Sky);
        p.RoundedRect(c + V(-6, 44), V(12, 16), 4, Palette.Sky);
    }

    public static void Bucket(IPainter p, Vector2 c, float g, Color ink)
    {
        Span<Vector2> body = [c + V(-44 - g, -18 - g), c + V(44 + g, -18 - g), c + V(32 + g, 52 + g), c + V(-32 - g, 52 + g)];
        p.Polygon(body, ink);
        // The handle is a full ring centred on the rim; its lower half merges with the body in the
        // same ink. The hole shrinks by only 0.3 g, so it stays open in the dark pass.
        p.Ring(c + V(0, -18), 40 - g * 0.3f, 48 + g, ink);
    }

    public static void BucketDetails(IPainter p, Vector2 c)
    {
        p.Ellipse(c + V(0, -16), V(40, 10), Palette.Coral);
        p.Circle(c + V(30, 4), 9, Palette.Coral);
        p.Circle(c + V(34, 22), 6, Palette.Coral);
    }

    public static void StickerStar(IPainter p, Vector2 c, float g, Color ink)
    {
        Span<Vector2> pts = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts at -90 degrees, which is straight up with y down, and steps 36 degrees. Point
            // 0 is therefore the top tip, at (0, -58) when g is 0.
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            // Even points are tips and odd ones notches. Tips grow faster because a sharp corner
            // needs more than g to keep an even edge: g = 5 gives 65 and 33.
            pts[i] = c + V(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? 58 + g * 1.4f : 28 + g);
        }
        p.Polygon(pts, ink);
    }

    public static void StickerStarDetails(IPainter p, Vector2 c)
    {
        p.Circle(c + V(-10, 2), 4, Palette.EyeDark);
        p.Circle(c + V(10, 2), 4, Palette.EyeDark);
        // The middle point has the larger y, so the mouth curves downward into a smile.
        Span<Vector2> smile = [c + V(-8, 12), c + V(0, 17), c + V(8, 12)];
        p.Curve(smile, 4, Palette.EyeDark);
    }

    /// <summary>A curved arrow turning back (undo), or forward when <paramref name="forward"/>.</summary>
    private static void Turn(IPainter p, Vector2 c, float g, Color ink, bool forward)
    {
        // Multiplies the x offsets, mirroring the arrow about the centre: the head's tip is at x =
        // -60 for undo and 60 for redo. The growth of the tip takes the same sign, so it points
        // outward both ways.
        float s = forward ? -1 : 1;
        // The arc starts inside the arrowhead, at the head's mid height of -22, so the two join
        // without a gap.
        Span<Vector2> arc = [c + V(-28 * s, -22), c + V(14 * s, -26), c + V(42 * s, 0), c + V(30 * s, 34), c + V(-6 * s, 44)];
        p.Curve(arc, 24 + 2 * g, ink);
        Span<Vector2> head = [c + V(-60 * s - g * 1.4f * s, -22), c + V(-22 * s, -56 - g * 1.6f), c + V(-22 * s, 12 + g * 1.6f)];
        p.Polygon(head, ink);
    }

    public static void Undo(IPainter p, Vector2 c, float g, Color ink) => Turn(p, c, g, ink, forward: false);
    public static void Redo(IPainter p, Vector2 c, float g, Color ink) => Turn(p, c, g, ink, forward: true);

    public static void Sheet(IPainter p, Vector2 c, float g, Color ink)
    {
        p.RoundedRect(c + V(-40 - g, -50 - g), V(80 + 2 * g, 100 + 2 * g), 12 + g, ink);
    }

    public static void SheetDetails(IPainter p, Vector2 c)
    {
        p.Star(c + V(34, -44), 22, Palette.Sun, 0.45f, 4);
        p.Star(c + V(-40, 40), 14, Palette.Lemon, 0.45f, 3);
        p.Line(c + V(-22, -18), c + V(18, -18), 6, Palette.Lilac);
        p.Line(c + V(-22, 2), c + V(22, 2), 6, Palette.Lilac);
        p.Line(c + V(-22, 22), c + V(10, 22), 6, Palette.Lilac);
    }

    public static void Home(IPainter p, Vector2 c, float g, Color ink)
    {
        // The eaves lie at y = -4 and the walls begin at -16, so roof and walls overlap at any g.
        Span<Vector2> roof = [c + V(0, -60 - g * 1.5f), c + V(62 + g * 1.5f, -4 + g * 0.5f), c + V(-62 - g * 1.5f, -4 + g * 0.5f)];
        p.Polygon(roof, ink);
        p.RoundedRect(c + V(-40 - g, -16 - g), V(80 + 2 * g, 64 + 2 * g), 8 + g, ink);
    }

    public static void HomeDetails(IPainter p, Vector2 c)
    {
        // The door ends at 12 + 36 = 48, level with the foot of the ungrown walls.
        p.RoundedRect(c + V(-12, 12), V(24, 36), 8, Palette.Wood);
        p.Circle(c + V(0, -26), 9, Palette.Sky);
    }

    public static void Note(IPainter p, Vector2 c, float g, Color ink)
    {
        p.Ellipse(c + V(-26, 36), V(22 + g, 17 + g), ink);
        p.Ellipse(c + V(30, 24), V(22 + g, 17 + g), ink);
        p.Line(c + V(-8, 34), c + V(-8, -40), 12 + 2 * g, ink);
        p.Line(c + V(48, 22), c + V(48, -52), 12 + 2 * g, ink);
        // The beam runs between the upper ends of both stems, so all three must move together.
        p.Line(c + V(-8, -40), c + V(48, -52), 20 + 2 * g, ink);
    }

    /// <summary>
    /// Only the strike-through bar; the glyph it crosses has to be painted first.
    /// </summary>
    public static void MutedDetails(IPainter p, Vector2 c) => p.Line(c + V(-52, -52), c + V(52, 52), 12, Palette.Coral);

    public static void Camera(IPainter p, Vector2 c, float g, Color ink)
    {
        p.RoundedRect(c + V(-58 - g, -30 - g), V(116 + 2 * g, 76 + 2 * g), 16 + g, ink);
        // The hump reaches down to -22, 8 past the body's top edge, which closes the join.
        p.RoundedRect(c + V(-24 - g, -46 - g), V(48 + 2 * g, 24 + 2 * g), 8 + g, ink);
    }

    public static void CameraDetails(IPainter p, Vector2 c)
    {
        // The lens is painted from the largest disc to the smallest, as each covers the middle of
        // the one before.
        p.Circle(c + V(0, 8), 24, Palette.Outline);
        p.Circle(c + V(0, 8), 17, Palette.SkyDeep);
        p.Circle(c + V(-6, 2), 6, Palette.White);
        p.Circle(c + V(40, -16), 6, Palette.Coral);
    }

    public static void Arrow(IPainter p, Vector2 c, float g, Color ink)
    {
        Span<Vector2> head = [c + V(60 + g * 1.4f, 0), c + V(8, -48 - g * 1.6f), c + V(8, 48 + g * 1.6f)];
        p.Polygon(head, ink);
        // The width grows by g, not 2 * g, because only the tail end moves: the right end stays at
        // x = 20, hidden 12 deep in the head.
        p.RoundedRect(c + V(-56 - g, -20 - g), V(76 + g, 40 + 2 * g), 18 + g, ink);
    }

    public static void Star(IPainter p, Vector2 c, float g, Color ink) => StickerStar(p, c, g, ink);

    public static void Grid(IPainter p, Vector2 c, float g, Color ink)
    {
        // i % 2 is the column and i / 2 the row. Cells of 44 at steps of 52 leave gaps of 8, which
        // growth eats from both sides, so the dark edges meet once g reaches 4.
        for (int i = 0; i < 4; i++)
            p.RoundedRect(c + V(-48 + (i % 2) * 52 - g, -48 + (i / 2) * 52 - g), V(44 + 2 * g, 44 + 2 * g), 10 + g, ink);
    }

    public static void GridDetails(IPainter p, Vector2 c)
    {
        var tints = new[] { Palette.Coral, Palette.Sun, Palette.Grass, Palette.Sky };
        // The first dot sits at -48 + 22 = -26, the middle of its cell, and uses the same step of
        // 52. There must be a tint for each of the four cells.
        for (int i = 0; i < 4; i++) p.Circle(c + V(-26 + (i % 2) * 52, -26 + (i / 2) * 52), 9, tints[i]);
    }

    public static void Crayon(IPainter p, Vector2 c, float g, Color ink)
    {
        p.RoundedRect(c + V(-46 - g, -60 - g), V(70 + 2 * g, 88 + 2 * g), 10 + g, ink);
        p.Line(c + V(16, 46), c + V(56, 6), 24 + 2 * g, ink);
    }

    public static void CrayonDetails(IPainter p, Vector2 c)
    {
        // The ring and the wavy line stay within the sheet, x from -46 to 24 and y from -60 to 28,
        // as a small picture on it.
        p.Ring(c + V(-12, -24), 14, 20, Palette.Outline);
        Span<Vector2> hill = [c + V(-38, 10), c + V(-22, -6), c + V(-4, 4), c + V(14, -10)];
        p.Curve(hill, 5, Palette.Outline);
        p.Line(c + V(22, 40), c + V(50, 12), 10, Palette.Coral);
    }

    public static void Brush(IPainter p, Vector2 c, float g, Color ink)
    {
        p.Line(c + V(44, -52), c + V(0, -4), 18 + 2 * g, ink);
        p.Ellipse(c + V(-16, 14), V(24 + g, 24 + g), ink);
        // The first corner lies inside the round part when g is 0, so the tip grows out of it; the
        // far point moves by 1.5 g because it is sharp.
        Span<Vector2> tip = [c + V(-36 - g, 4), c + V(-58 - g * 1.5f, 58 + g * 1.5f), c + V(-4, 36 + g)];
        p.Polygon(tip, ink);
    }

    public static void BrushDetails(IPainter p, Vector2 c)
    {
        // Kept inside the ungrown tip, so some of the face remains around the paint.
        Span<Vector2> paint = [c + V(-30, 20), c + V(-50, 50), c + V(-16, 36)];
        p.Polygon(paint, Palette.Grape);
        p.Line(c + V(12, -16), c + V(24, -28), 10, Palette.Wood);
    }
}

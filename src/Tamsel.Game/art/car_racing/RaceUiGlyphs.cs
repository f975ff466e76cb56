/*
 * Draws each symbol from a few overlapping filled shapes placed around a centre c, with y growing
 * downward. The main glyphs take a growth g and an ink and are meant to be painted twice, first
 * grown and dark, then with g at 0 for the face. Outer edges therefore move out by g, and a
 * rectangle's start moves by g while its size grows by 2g. The Details methods take neither value;
 * they add fixed colours and belong on top of the face.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>The race interface's white glyphs, drawn like the house's (dark edge grown by <c>g</c>, then the face).</summary>
internal static class RaceUiGlyphs
{
    private static Vector2 V(float x, float y) => new(x, y);

    public static void ArrowRight(IPainter p, Vector2 c, float g, Color ink)
    {
        Span<Vector2> head = [c + V(46 + g, 0), c + V(-4 - g * 0.5f, -44 - g), c + V(-4 - g * 0.5f, 44 + g)];
        p.Polygon(head, ink);
        // The shaft ends at 4 + g, past the head's back edge at -4 - g / 2, so the two overlap and
        // show no seam at either growth.
        p.RoundedRect(c + V(-46 - g, -16 - g), V(50 + g * 2, 32 + g * 2), 12 + g, ink);
    }

    public static void ArrowLeft(IPainter p, Vector2 c, float g, Color ink)
    {
        // ArrowRight mirrored by hand, with the shaft now starting at -4 - g; a change of shape
        // there has to be repeated here.
        Span<Vector2> head = [c + V(-46 - g, 0), c + V(4 + g * 0.5f, -44 - g), c + V(4 + g * 0.5f, 44 + g)];
        p.Polygon(head, ink);
        p.RoundedRect(c + V(-4 - g, -16 - g), V(50 + g * 2, 32 + g * 2), 12 + g, ink);
    }

    public static void Up(IPainter p, Vector2 c, float g, Color ink)
    {
        Span<Vector2> head = [c + V(0, -50 - g), c + V(-46 - g, 4 + g * 0.5f), c + V(46 + g, 4 + g * 0.5f)];
        p.Polygon(head, ink);
        p.RoundedRect(c + V(-16 - g, -4 - g), V(32 + g * 2, 52 + g * 2), 12 + g, ink);
    }

    public static void Play(IPainter p, Vector2 c, float g, Color ink)
    {
        // The points move by more than g because a slanted side shifts outward by less than its
        // corners do. The circles round the corners off; the right one ends at 36 + 12 = 48, level
        // with the triangle's point.
        Span<Vector2> tri = [c + V(-30 - g, -44 - g * 1.3f), c + V(48 + g * 1.4f, 0), c + V(-30 - g, 44 + g * 1.3f)];
        p.Polygon(tri, ink);
        p.Circle(c + V(-22, -34), 12 + g, ink);
        p.Circle(c + V(-22, 34), 12 + g, ink);
        p.Circle(c + V(36, 0), 12 + g, ink);
    }

    public static void Pause(IPainter p, Vector2 c, float g, Color ink)
    {
        // The bars are 16 apart at g = 0 and each grows into the gap, so 4 are left at g = 6 and
        // none at g = 8.
        p.RoundedRect(c + V(-34 - g, -40 - g), V(26 + g * 2, 80 + g * 2), 10 + g, ink);
        p.RoundedRect(c + V(8 - g, -40 - g), V(26 + g * 2, 80 + g * 2), 10 + g, ink);
    }

    public static void Home(IPainter p, Vector2 c, float g, Color ink)
    {
        Span<Vector2> roof = [c + V(0, -50 - g), c + V(-52 - g, -2 + g * 0.3f), c + V(52 + g, -2 + g * 0.3f)];
        p.Polygon(roof, ink);
        p.RoundedRect(c + V(-36 - g, -14 - g), V(72 + g * 2, 60 + g * 2), 10 + g, ink);
    }

    /// <summary>
    /// The door ends at 12 + 34 = 46, level with the foot of the walls in Home.
    /// </summary>
    public static void HomeDetails(IPainter p, Vector2 c) => p.RoundedRect(c + V(-11, 12), V(22, 34), 8, Palette.Coral);

    public static void Retry(IPainter p, Vector2 c, float g, Color ink)
    {
        Span<Vector2> arc = stackalloc Vector2[14];
        for (int i = 0; i < arc.Length; i++)
        {
            // The angle runs from -0.35π to 1.2π, clockwise on screen since y grows downward,
            // which leaves a gap of 0.45π at the top. Dividing by 13 puts the last of the 14
            // points exactly at the end.
            float a = -MathF.PI * 0.35f + i * (MathF.PI * 1.55f) / (arc.Length - 1);
            arc[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 34;
        }
        p.Curve(arc, 22 + g * 2, ink);
        var tip = arc[0];
        // The head hangs on the arc's first point, so it follows a new start angle, but its
        // offsets are fixed and it would not turn with it.
        Span<Vector2> head = [tip + V(-6 - g, -30 - g), tip + V(30 + g, -2), tip + V(-14 - g, 18 + g)];
        p.Polygon(head, ink);
    }

    public static void Car(IPainter p, Vector2 c, float g, Color ink)
    {
        p.RoundedRect(c + V(-54 - g, -8 - g), V(108 + g * 2, 36 + g * 2), 16 + g, ink);
        p.Ellipse(c + V(-2, -14), V(32 + g, 22 + g), ink);
        p.Circle(c + V(-30, 30), 15 + g, ink);
        p.Circle(c + V(30, 30), 15 + g, ink);
    }

    public static void CarDetails(IPainter p, Vector2 c)
    {
        // The hubs share their centres with the wheels in Car, so move both together.
        p.Circle(c + V(-30, 30), 6, Palette.Outline);
        p.Circle(c + V(30, 30), 6, Palette.Outline);
        p.Ellipse(c + V(2, -14), V(16, 10), Palette.Sky);
    }

    public static void Map(IPainter p, Vector2 c, float g, Color ink)
    {
        // The points go round the sheet in order, top edge first and then the bottom from right to
        // left. Top and bottom zigzag in step, so the sheet is 80 high at each fold; the inner
        // folds stay at x = ±16 whatever g is.
        Span<Vector2> sheet = [c + V(-50 - g, -34 - g), c + V(-16, -46 - g), c + V(16, -34 - g), c + V(50 + g, -46 - g), c + V(50 + g, 34 + g), c + V(16, 46 + g), c + V(-16, 34 + g), c + V(-50 - g, 46 + g)];
        p.Polygon(sheet, ink);
    }

    public static void MapDetails(IPainter p, Vector2 c)
    {
        p.Line(c + V(-16, -40), c + V(-16, 34), 4, Palette.Outline.WithAlpha(0.5f));
        p.Line(c + V(16, -34), c + V(16, 40), 4, Palette.Outline.WithAlpha(0.5f));
        p.Circle(c + V(26, -6), 9, Palette.Coral);
        // The route stops about 8.5 from the marker's centre, within its radius of 9, so the two
        // join in one colour.
        p.Curve([c + V(-36, 26), c + V(-10, 4), c + V(20, 0)], 4, Palette.Coral);
    }

    public static void Film(IPainter p, Vector2 c, float g, Color ink)
    {
        p.RoundedRect(c + V(-52 - g, -34 - g), V(78 + g * 2, 68 + g * 2), 14 + g, ink);
        // The lens point starts at 22 - g, inside the body's right edge at 26 + g, which keeps
        // them joined.
        Span<Vector2> lens = [c + V(22 - g, -2), c + V(54 + g, -30 - g), c + V(54 + g, 26 + g)];
        p.Polygon(lens, ink);
    }

    public static void FilmDetails(IPainter p, Vector2 c)
    {
        Span<Vector2> play = [c + V(-24, -16), c + V(6, 0), c + V(-24, 16)];
        p.Polygon(play, Palette.Coral);
    }

    public static void Puzzle(IPainter p, Vector2 c, float g, Color ink)
    {
        p.RoundedRect(c + V(-40 - g, -30 - g), V(74 + g * 2, 70 + g * 2), 12 + g, ink);
        // Both knobs reach 8 into the body at g = 0, so they read as one piece.
        p.Circle(c + V(-4, -38), 16 + g, ink);
        p.Circle(c + V(42, 4), 16 + g, ink);
    }
}

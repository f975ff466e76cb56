/*
 * Draws the pictures ProgressionArt puts on its badges, the notice and the tick. A silhouette
 * method paints a whole shape in one ink, widened by g; its Details partner, where there is one,
 * adds coloured marks of fixed size. ProgressionArt hands them to HouseUiGlyphs.Draw with a
 * ScaledPainter, so numbers here are glyph units around c, y growing downwards, not final pixels.
 * Details repeat coordinates of their silhouette, so change both together.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The progression panels' own glyphs, drawn like the house's (<see cref="HouseUiGlyphs"/>): a dark edge
/// grown by <c>g</c>, then the white face; they fit a circle of radius 70 around <c>c</c>.
/// </summary>
internal static class ProgressionGlyphs
{
    private static Vector2 V(float x, float y) => new(x, y);

    public static void Star(IPainter p, Vector2 c, float g, Color ink) => p.Star(c + V(0, 4), 60 + g, ink, 0.5f, 0);

    public static void Heart(IPainter p, Vector2 c, float g, Color ink) => p.Heart(c + V(0, 4), 108 + 2 * g, ink, 0);

    public static void Trophy(IPainter p, Vector2 c, float g, Color ink)
    {
        // Growing a box moves its corner out by g and adds 2 * g to its size, which keeps its
        // centre: with g = 5 the cup's 80 becomes 90.
        p.RoundedRect(c + V(-40 - g, -50 - g), V(80 + 2 * g, 62 + 2 * g), 30 + g, ink);
        // The handles are centred on the cup's sides, so only their outer halves show. The hole
        // shrinks as the rim grows, which needs g below 14.
        p.Ring(c + V(-40, -26), 14 - g, 26 + g, ink);
        p.Ring(c + V(40, -26), 14 - g, 26 + g, ink);
        p.RoundedRect(c + V(-10 - g, 6 - g), V(20 + 2 * g, 26 + 2 * g), 6 + g, ink);
        p.RoundedRect(c + V(-36 - g, 30 - g), V(72 + 2 * g, 24 + 2 * g), 10 + g, ink);
    }

    public static void TrophyDetails(IPainter p, Vector2 c) => p.Star(c + V(0, -22), 17, Palette.Sun, 0.5f, 0);

    public static void Clock(IPainter p, Vector2 c, float g, Color ink) => p.Circle(c, 54 + g, ink);

    public static void ClockDetails(IPainter p, Vector2 c)
    {
        p.Ring(c, 42, 47, Palette.Outline);
        p.Line(c, c + V(0, -32), 9, Palette.Outline);
        p.Line(c, c + V(24, 8), 9, Palette.Outline);
        // Drawn last to cover the joint of the two hands.
        p.Circle(c, 8, Palette.Coral);
    }

    public static void Car(IPainter p, Vector2 c, float g, Color ink)
    {
        p.RoundedRect(c + V(-62 - g, -8 - g), V(124 + 2 * g, 44 + 2 * g), 20 + g, ink);
        p.RoundedRect(c + V(-34 - g, -40 - g), V(68 + 2 * g, 44 + 2 * g), 18 + g, ink);
        p.Circle(c + V(-34, 38), 17 + g, ink);
        p.Circle(c + V(34, 38), 17 + g, ink);
    }

    public static void CarDetails(IPainter p, Vector2 c)
    {
        p.RoundedRect(c + V(-24, -30), V(20, 20), 6, Palette.Sky);
        p.RoundedRect(c + V(4, -30), V(20, 20), 6, Palette.Sky);
        // Hubs share the wheels' centres in Car.
        p.Circle(c + V(-34, 38), 8, Palette.Outline);
        p.Circle(c + V(34, 38), 8, Palette.Outline);
    }

    public static void Puzzle(IPainter p, Vector2 c, float g, Color ink)
    {
        p.RoundedRect(c + V(-44 - g, -34 - g), V(88 + 2 * g, 84 + 2 * g), 14 + g, ink);
        // Each knob sits 6 outside the body's edge with radius 18, so it reaches 12 inside and
        // leaves no gap.
        p.Circle(c + V(0, -40), 18 + g, ink);
        p.Circle(c + V(50, 8), 18 + g, ink);
    }

    public static void Gift(IPainter p, Vector2 c, float g, Color ink)
    {
        p.RoundedRect(c + V(-50 - g, -18 - g), V(100 + 2 * g, 70 + 2 * g), 12 + g, ink);
        p.RoundedRect(c + V(-58 - g, -40 - g), V(116 + 2 * g, 28 + 2 * g), 10 + g, ink);
        p.Circle(c + V(-18, -50), 16 + g, ink);
        p.Circle(c + V(18, -50), 16 + g, ink);
    }

    public static void GiftDetails(IPainter p, Vector2 c)
    {
        // Runs from the lid's top at -40 to the box's bottom at 52, hence the height of 92.
        p.RoundedRect(c + V(-9, -40), V(18, 92), 4, Palette.Berry);
        p.RoundedRect(c + V(-58, -30), V(116, 10), 4, Palette.Berry);
    }

    public static void Pizza(IPainter p, Vector2 c, float g, Color ink)
    {
        Span<Vector2> slice = [c + V(0, 58 + g), c + V(-52 - g, -40 - g), c + V(52 + g, -40 - g)];
        p.Polygon(slice, ink);
        // The crust spans -54 to -30 and so hides the slice's flat top at -40.
        p.RoundedRect(c + V(-58 - g, -54 - g), V(116 + 2 * g, 24 + 2 * g), 12 + g, ink);
    }

    public static void PizzaDetails(IPainter p, Vector2 c)
    {
        p.Circle(c + V(-14, -14), 9, Palette.Coral);
        p.Circle(c + V(14, 2), 9, Palette.Coral);
        p.Circle(c + V(-2, 26), 7, Palette.Coral);
    }

    public static void Check(IPainter p, Vector2 c, float g, Color ink)
    {
        Span<Vector2> tick = [c + V(-42, 2), c + V(-12, 32), c + V(44, -30)];
        // The points stay put and only the stroke widens, by g on either side.
        p.Curve(tick, 26 + 2 * g, ink);
    }

    public static void Calendar(IPainter p, Vector2 c, float g, Color ink)
    {
        p.RoundedRect(c + V(-54 - g, -44 - g), V(108 + 2 * g, 100 + 2 * g), 18 + g, ink);
        p.RoundedRect(c + V(-32 - g, -60 - g), V(16 + 2 * g, 30 + 2 * g), 8 + g, ink);
        p.RoundedRect(c + V(16 - g, -60 - g), V(16 + 2 * g, 30 + 2 * g), 8 + g, ink);
    }

    public static void CalendarDetails(IPainter p, Vector2 c)
    {
        // Covers the page's top strip and the tabs' lower ends, leaving the tabs visible from -60
        // to -44.
        p.RoundedRect(c + V(-54, -44), V(108, 26), 12, Palette.Coral);
        for (int r = 0; r < 2; r++)
            for (int k = 0; k < 3; k++)
                p.Circle(c + V(-30 + k * 30, 4 + r * 26), 8, Palette.Lilac);
    }
}

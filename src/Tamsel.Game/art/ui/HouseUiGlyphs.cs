/*
 * Draws glyphs in two passes through one entry point, Draw, which the badge and gauge painters
 * call with a shape method and an optional details method. A shape method paints its whole
 * silhouette in a single ink, widened by the grow value it is given, so the same code yields both
 * the dark edge and the white face. A details method then adds fixed-size coloured marks that do
 * not follow grow, so its offsets have to be kept in step with the shape by hand. The class holds
 * no changing state; everything is placed relative to the centre passed in.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The white glyphs of the house's buttons and gauges: each is drawn twice, a thick dark pass grown by the
/// outline width and then the white shape over it, so it reads on any colour. Details (the lines of a
/// ball, the bristles of a brush) go on last in the outline colour. Glyphs fit a circle of radius 70
/// around <c>c</c>, in sprite pixels (y down).
/// </summary>
internal static class HouseUiGlyphs
{
    /// <summary>Width of a glyph's dark edge.</summary>
    public const float Edge = 7f;

    /// <summary>
    /// A shape must widen by grow on every outer side: radii add grow, line widths add 2 * grow,
    /// and rectangles move their corner by -grow while their size gains 2 * grow. It must use only
    /// the given ink, because the same method serves both passes.
    /// </summary>
    public delegate void Glyph(IPainter p, Vector2 c, float grow, Color ink);

    /// <summary>Draws a glyph: its dark edge, then its white face; then its details, if any.</summary>
    public static void Draw(IPainter p, Vector2 c, Glyph glyph, Action<IPainter, Vector2>? details = null)
    {
        // The dark pass covers all parts before any white goes down, so overlapping parts merge
        // into one white face with no dark seams between them.
        glyph(p, c, Edge, Palette.Outline);
        glyph(p, c, 0f, Palette.White);
        details?.Invoke(p, c);
    }

    private static Vector2 V(float x, float y) => new(x, y);

    public static void Moon(IPainter p, Vector2 c, float g, Color ink)
    {
        // The bite shrinks as the disc grows, so the inner curve gets an edge too: at grow 7 the
        // disc goes from 50 to 57 and the bite from 40 to 35.8, leaving about 4 pixels of dark
        // inside the hollow.
        Crescent(p, c + V(-4, 2), 50 + g, c + V(20, -14), 40 - g * 0.6f, ink);
        p.Circle(c + V(40, -38), 8 + g, ink);
        p.Circle(c + V(50, 16), 6 + g, ink);
    }

    /// <summary>
    /// A crescent: the part of the disc (<paramref name="o"/>, <paramref name="r"/>) outside the disc
    /// (<paramref name="bite"/>, <paramref name="br"/>): the outer circle's arc beyond the bite, then back
    /// along the bite's arc inside the disc.
    /// </summary>
    public static void Crescent(IPainter p, Vector2 o, float r, Vector2 bite, float br, Color ink)
    {
        const int N = 96;
        // Each of the two loops adds at most N points, so N * 2 cannot overflow.
        Span<Vector2> pts = stackalloc Vector2[N * 2];
        int n = 0;
        // Start the outer walk straight away from the bite, so the kept arc is one run.
        float away = MathF.Atan2(o.Y - bite.Y, o.X - bite.X);
        for (int i = 0; i < N; i++)
        {
            // The first angle points from the disc's centre towards the bite. Where the circles
            // cross, the skipped samples therefore fall at both ends of the loop and the kept ones
            // stay contiguous; starting elsewhere could split the arc and tangle the polygon.
            float a = away + MathF.PI + i * MathF.Tau / N;
            var q = o + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            if (Vector2.Distance(q, bite) > br) pts[n++] = q;
        }
        // The bite's arc inside the disc, walked from its far side so it too is one run; it joins the
        // outer arc at whichever end lies next to where that arc stopped.
        int start = n;
        for (int i = 0; i < N; i++)
        {
            // Here the same angle points from the bite's centre away from the disc, so the walk
            // begins outside the disc and the samples inside it come in one run.
            float a = away + MathF.PI + i * MathF.Tau / N;
            var q = bite + new Vector2(MathF.Cos(a), MathF.Sin(a)) * br;
            if (Vector2.Distance(q, o) < r) pts[n++] = q;
        }
        // Both walks turn the same way, so for crossing circles the bite's arc begins at the end
        // far from the last outer point. Without the reversal the outline would cross itself. The
        // guards skip this when either arc gives too few points to compare.
        if (n > start + 1 && start > 0 && Vector2.DistanceSquared(pts[start], pts[start - 1]) > Vector2.DistanceSquared(pts[n - 1], pts[start - 1]))
            pts[start..n].Reverse();
        // A bite that swallows the whole disc leaves no points, and then nothing is drawn.
        if (n >= 3) p.Polygon(pts[..n], ink);
    }

    public static void Bubbles(IPainter p, Vector2 c, float g, Color ink)
    {
        p.RoundedRect(c + V(-50 - g, 4 - g), V(74 + 2 * g, 44 + 2 * g), 18 + g, ink);
        p.Circle(c + V(26, -22), 24 + g, ink);
        p.Circle(c + V(-16, -38), 15 + g, ink);
        p.Circle(c + V(42, 28), 13 + g, ink);
    }

    /// <summary>
    /// The ring's outer radius of 18 sits inside the 24 pixel bubble, leaving a white rim 6 wide.
    /// </summary>
    public static void BubblesDetails(IPainter p, Vector2 c)
    {
        p.Ring(c + V(26, -22), 14f, 18f, Palette.Sky);
        p.Circle(c + V(18, -30), 5f, Palette.Sky);
        p.RoundedRect(c + V(-40, 14), V(40, 8), 4, Palette.Bubblegum);
    }

    public static void Apple(IPainter p, Vector2 c, float g, Color ink)
    {
        // Two ellipses 36 apart overlap in the middle, which gives the apple its dip at top and
        // bottom.
        p.Ellipse(c + V(-18, 10), V(34 + g, 40 + g), ink);
        p.Ellipse(c + V(18, 10), V(34 + g, 40 + g), ink);
        p.Line(c + V(0, -26), c + V(6, -50), 9 + 2 * g, ink);
        p.Ellipse(c + V(24, -44), V(18 + g, 9 + g), ink);
    }

    public static void Ball(IPainter p, Vector2 c, float g, Color ink) => p.Circle(c, 50 + g, ink);

    public static void BallDetails(IPainter p, Vector2 c)
    {
        var line = Palette.Coral;
        // The seams end at radius 50, exactly the white ball's rim, so a change to Ball's radius
        // must be repeated here.
        p.Line(c + V(-50, 0), c + V(50, 0), 6, line);
        p.Line(c + V(0, -50), c + V(0, 50), 6, line);
        Span<Vector2> left = [c + V(-32, -38), c + V(-18, 0), c + V(-32, 38)];
        Span<Vector2> right = [c + V(32, -38), c + V(18, 0), c + V(32, 38)];
        p.Curve(left, 6, line);
        p.Curve(right, 6, line);
    }

    public static void Bed(IPainter p, Vector2 c, float g, Color ink)
    {
        // Headboard and foot post both end at y 54, so the bed stands level.
        p.RoundedRect(c + V(-62 - g, -30 - g), V(22 + 2 * g, 84 + 2 * g), 10 + g, ink);
        p.RoundedRect(c + V(-50 - g, 4 - g), V(112 + 2 * g, 36 + 2 * g), 12 + g, ink);
        p.RoundedRect(c + V(-36 - g, -12 - g), V(34 + 2 * g, 22 + 2 * g), 10 + g, ink);
        p.RoundedRect(c + V(50 - g, 20 - g), V(14 + 2 * g, 34 + 2 * g), 6 + g, ink);
    }

    public static void BedDetails(IPainter p, Vector2 c) => p.RoundedRect(c + V(6, 6), V(52, 30), 10, Palette.Sky);

    public static void Tub(IPainter p, Vector2 c, float g, Color ink)
    {
        p.RoundedRect(c + V(-62 - g, -2 - g), V(124 + 2 * g, 46 + 2 * g), 22 + g, ink);
        p.RoundedRect(c + V(-66 - g, -8 - g), V(132 + 2 * g, 14 + 2 * g), 7 + g, ink);
        p.RoundedRect(c + V(-46 - g, 40 - g), V(12 + 2 * g, 18 + 2 * g), 5 + g, ink);
        p.RoundedRect(c + V(34 - g, 40 - g), V(12 + 2 * g, 18 + 2 * g), 5 + g, ink);
        // The lower suds end 5 pixels above the rim; the grown dark pass fills that gap, so they
        // still read as part of the tub.
        p.Circle(c + V(-26, -28), 15 + g, ink);
        p.Circle(c + V(4, -42), 11 + g, ink);
        p.Circle(c + V(28, -26), 13 + g, ink);
    }

    public static void Cutlery(IPainter p, Vector2 c, float g, Color ink)
    {
        // A round plate with a fork and a spoon on either side.
        p.Circle(c, 36 + g, ink);
        p.Line(c + V(-56, -40), c + V(-56, 52), 10 + 2 * g, ink);
        // Tines 6 wide at a spacing of 9 leave 3 pixel gaps, which show dark because the grown
        // tines merge.
        for (int i = -1; i <= 1; i++) p.Line(c + V(-56 + i * 9, -54), c + V(-56 + i * 9, -26), 6 + 2 * g, ink);
        p.Ellipse(c + V(56, -34), V(13 + g, 20 + g), ink);
        p.Line(c + V(56, -20), c + V(56, 52), 10 + 2 * g, ink);
    }

    public static void CutleryDetails(IPainter p, Vector2 c)
    {
        p.Ring(c, 24f, 28f, Palette.Peach);
        p.Circle(c + V(-8, -6), 8f, Palette.Coral);
    }

    public static void Sofa(IPainter p, Vector2 c, float g, Color ink)
    {
        p.RoundedRect(c + V(-50 - g, -36 - g), V(100 + 2 * g, 50 + 2 * g), 16 + g, ink);
        p.RoundedRect(c + V(-66 - g, -6 - g), V(132 + 2 * g, 44 + 2 * g), 14 + g, ink);
        p.RoundedRect(c + V(-70 - g, -16 - g), V(26 + 2 * g, 54 + 2 * g), 12 + g, ink);
        p.RoundedRect(c + V(44 - g, -16 - g), V(26 + 2 * g, 54 + 2 * g), 12 + g, ink);
        // The feet start 2 pixels above the bottom of the seat and arms, so no gap opens between
        // them.
        p.RoundedRect(c + V(-56 - g, 36 - g), V(12 + 2 * g, 18 + 2 * g), 4 + g, ink);
        p.RoundedRect(c + V(44 - g, 36 - g), V(12 + 2 * g, 18 + 2 * g), 4 + g, ink);
    }

    public static void SofaDetails(IPainter p, Vector2 c)
    {
        p.Line(c + V(0, -28), c + V(0, 8), 4, Palette.Lilac);
        p.Circle(c + V(-22, -12), 6, Palette.Pink);
        p.Circle(c + V(22, -12), 6, Palette.Pink);
    }

    public static void Door(IPainter p, Vector2 c, float g, Color ink)
    {
        // An arched garden door standing open onto the sun: the arch is a disc on top of the frame.
        p.Circle(c + V(-10, -16), 40 + g, ink);
        // The frame is 80 wide and starts at the disc's centre height, so its sides continue the
        // arch from its widest point.
        p.RoundedRect(c + V(-50 - g, -16 - g), V(80 + 2 * g, 74 + 2 * g), 8 + g, ink);
        p.Circle(c + V(46, -48), 14 + g, ink);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Rays start at 20 from the sun's centre, outside its white radius of 14 but within
            // its dark radius of 21, so the edge joins them to the disc.
            p.Line(c + V(46, -48) + d * 20, c + V(46, -48) + d * 28, 5 + 2 * g, ink);
        }
    }

    public static void DoorDetails(IPainter p, Vector2 c)
    {
        // Sky and grass through the doorway, a round knob and the sun's warm face.
        p.Circle(c + V(-10, -16), 28, Palette.Sky);
        // Same centre line as the arch, 12 pixels in from the frame on the sides and bottom. The
        // grass comes after the sky because it covers its lowest 20 pixels.
        p.RoundedRect(c + V(-38, -16), V(56, 62), 4, Palette.Sky);
        p.RoundedRect(c + V(-38, 26), V(56, 20), 4, Palette.Grass);
        p.Ellipse(c + V(-20, -10), V(12, 7), Palette.White);
        p.Circle(c + V(12, 14), 6, Palette.Sun);
        p.Circle(c + V(46, -48), 10, Palette.Sun);
    }

    public static void Back(IPainter p, Vector2 c, float g, Color ink)
    {
        // Moving a slanted edge outwards takes more than grow at the corners, hence the factors:
        // at grow 7 the tip moves 9.8 and the barbs 11.2, which shifts the slopes by roughly 7 to
        // 8 pixels.
        Span<Vector2> head = [c + V(-60 - g * 1.4f, 0), c + V(-8, -48 - g * 1.6f), c + V(-8, 48 + g * 1.6f)];
        p.Polygon(head, ink);
        // The shaft's left end needs no growth, since it lies hidden under the head.
        p.RoundedRect(c + V(-20, -20 - g), V(76 + g, 40 + 2 * g), 18 + g, ink);
    }

    public static void Toothbrush(IPainter p, Vector2 c, float g, Color ink)
    {
        p.Line(c + V(-52, 50), c + V(30, -32), 20 + 2 * g, ink);
        p.RoundedRect(c + V(14 - g, -64 - g), V(40 + 2 * g, 30 + 2 * g), 10 + g, ink);
    }

    public static void ToothbrushDetails(IPainter p, Vector2 c)
    {
        p.Line(c + V(-44, 42), c + V(10, -12), 8, Palette.Sky);
        // Bristles fall at x 20, 29, 38 and 47, within the brush head's span of 14 to 54.
        for (int i = 0; i < 4; i++) p.Line(c + V(20 + i * 9, -62), c + V(20 + i * 9, -44), 4, Palette.Sky);
        p.Ellipse(c + V(34, -72), V(20, 9), Palette.Mint);
    }

    public static void Shower(IPainter p, Vector2 c, float g, Color ink)
    {
        // A shower head on its pipe, raining down.
        Span<Vector2> pipe = [c + V(-52, 60), c + V(-52, -34), c + V(-30, -60), c + V(4, -56)];
        p.Curve(pipe, 14 + 2 * g, ink);
        p.Ellipse(c + V(18, -34), V(36 + g, 24 + g), ink);
        p.RoundedRect(c + V(-20 - g, -36 - g), V(76 + 2 * g, 18 + 2 * g), 9 + g, ink);
        // Odd drops hang 16 lower, which staggers the row: y runs 6, 22, 6, 22.
        for (int i = 0; i < 4; i++) Drop(p, c + V(-8 + i * 18, 6 + (i % 2) * 16), 9 + g, ink);
        for (int i = 0; i < 3; i++) Drop(p, c + V(1 + i * 18, 44 + (i % 2) * 12), 8 + g, ink);
    }

    public static void ShowerDetails(IPainter p, Vector2 c)
    {
        // These positions repeat the drops of Shower and must change together with them; the
        // smaller radii leave a 3 pixel white rim.
        for (int i = 0; i < 4; i++) Drop(p, c + V(-8 + i * 18, 6 + (i % 2) * 16), 6, Palette.Sky);
        for (int i = 0; i < 3; i++) Drop(p, c + V(1 + i * 18, 44 + (i % 2) * 12), 5, Palette.Sky);
        for (int i = 0; i < 4; i++) p.Circle(c + V(-2 + i * 14, -26), 3.5f, Palette.Sky);
    }

    /// <summary>A water drop, point up.</summary>
    private static void Drop(IPainter p, Vector2 at, float r, Color ink)
    {
        p.Circle(at, r, ink);
        // The tip's base corners lie almost on the circle (0.86 and 0.5 give a distance of about
        // 0.995 r), so the sides run smoothly into the round part. The point scales with r, so a
        // drop of radius 9 reaches 18.9 above its centre.
        Span<Vector2> tip = [at + V(-r * 0.86f, -r * 0.5f), at + V(0, -r * 2.1f), at + V(r * 0.86f, -r * 0.5f)];
        p.Polygon(tip, ink);
    }

    public static void Basketball(IPainter p, Vector2 c, float g, Color ink) => p.Circle(c + V(0, 4), 52 + g, ink);

    public static void BasketballDetails(IPainter p, Vector2 c)
    {
        // Repeats the 4 pixel drop used by Basketball, to keep the orange face centred in the
        // white disc with a rim 6 wide.
        var centre = c + V(0, 4);
        p.Circle(centre, 46, Color.Hex("#FF9A4D"));
        var line = Palette.Outline;
        p.Line(centre + V(-46, 0), centre + V(46, 0), 5, line);
        p.Line(centre + V(0, -46), centre + V(0, 46), 5, line);
        Span<Vector2> left = [centre + V(-30, -36), centre + V(-14, 0), centre + V(-30, 36)];
        Span<Vector2> right = [centre + V(30, -36), centre + V(14, 0), centre + V(30, 36)];
        p.Curve(left, 5, line);
        p.Curve(right, 5, line);
        p.Ellipse(centre + V(-22, -26), V(9, 6), Palette.White.WithAlpha(0.6f));
    }

    public static void PaintPalette(IPainter p, Vector2 c, float g, Color ink)
    {
        p.Ellipse(c + V(0, 4), V(62 + g, 50 + g), ink);
        p.Line(c + V(26, -40), c + V(62, -74), 12 + 2 * g, ink);
    }

    public static void PaintPaletteDetails(IPainter p, Vector2 c)
    {
        // The thumb hole is a translucent dark disc painted on the face, as a shape pass can only
        // add ink.
        p.Circle(c + V(18, 26), 12, Palette.Outline.WithAlpha(0.25f));
        var blobs = new[] { Palette.Coral, Palette.Sun, Palette.Grass, Palette.Sky, Palette.Grape };
        Span<Vector2> at = [c + V(-36, -4), c + V(-14, -26), c + V(16, -26), c + V(36, -2), c + V(-20, 24)];
        // Colours pair with positions by index, so a position added without a colour would throw.
        for (int i = 0; i < at.Length; i++) p.Circle(at[i], 11, blobs[i]);
        p.RoundedRect(c + V(54, -82), V(16, 20), 6, Palette.Pink);
    }

    public static void Gear(IPainter p, Vector2 c, float g, Color ink)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Teeth start at 30, well under the hub of radius 42, so they join it without a gap
            // and stick out 16.
            p.Line(c + d * 30, c + d * 58, 24 + 2 * g, ink);
        }
        p.Circle(c, 42 + g, ink);
    }

    public static void GearDetails(IPainter p, Vector2 c) => p.Circle(c, 16, Palette.Lilac);

    public static void Tv(IPainter p, Vector2 c, float g, Color ink)
    {
        p.RoundedRect(c + V(-60 - g, -40 - g), V(120 + 2 * g, 84 + 2 * g), 20 + g, ink);
        p.Line(c + V(-20, -58), c + V(0, -42), 7 + 2 * g, ink);
        p.Line(c + V(20, -58), c + V(0, -42), 7 + 2 * g, ink);
    }

    public static void TvDetails(IPainter p, Vector2 c)
    {
        // The triangle spans y -20 to 24, centred on y 2 like the cabinet.
        Span<Vector2> play = [c + V(-14, -20), c + V(22, 2), c + V(-14, 24)];
        p.Polygon(play, Palette.Coral);
    }

    public static void Sun(IPainter p, Vector2 c, float g, Color ink)
    {
        p.Circle(c, 32 + g, ink);
        for (int i = 0; i < 8; i++)
        {
            // The 0.2 radian turn, about 11 degrees, keeps the rays off the vertical and
            // horizontal.
            float a = i * MathF.Tau / 8f + 0.2f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            p.Line(c + d * 44, c + d * 60, 10 + 2 * g, ink);
        }
    }

    public static void SunDetails(IPainter p, Vector2 c)
    {
        // The yellow disc has to come first, as it would cover the eyes and smile.
        p.Circle(c, 26, Palette.Sun);
        p.Circle(c + V(-10, -4), 4, Palette.EyeDark);
        p.Circle(c + V(10, -4), 4, Palette.EyeDark);
        Span<Vector2> smile = [c + V(-10, 8), c + V(0, 14), c + V(10, 8)];
        p.Curve(smile, 4, Palette.EyeDark);
    }

    public static void Cross(IPainter p, Vector2 c, float g, Color ink)
    {
        // Both bars share one ink per pass, so their crossing shows no seam.
        p.Line(c + V(-34, -34), c + V(34, 34), 22 + 2 * g, ink);
        p.Line(c + V(34, -34), c + V(-34, 34), 22 + 2 * g, ink);
    }

    public static void Cloud(IPainter p, Vector2 c, float g, Color ink)
    {
        p.Circle(c + V(-30, 8), 28 + g, ink);
        p.Circle(c + V(6, -12), 36 + g, ink);
        p.Circle(c + V(38, 10), 26 + g, ink);
        // The bar reaches y 40, below the lowest puff at 36, and so gives the cloud a flat base.
        p.RoundedRect(c + V(-58 - g, 6 - g), V(120 + 2 * g, 34 + 2 * g), 17 + g, ink);
    }

    public static void CloudDetails(IPainter p, Vector2 c)
    {
        // The stroke runs past the cloud at both ends. It goes under the eyes, since it slightly
        // overlaps the right one.
        p.Line(c + V(-40, -44), c + V(44, 50), 10, Palette.Coral);
        p.Circle(c + V(-14, 8), 4, Palette.EyeDark);
        p.Circle(c + V(18, 8), 4, Palette.EyeDark);
    }
}

/*
 * Builds six square sprites from a table that pairs a name and a background colour with a drawing
 * method. The first Get builds the whole array, and later calls index into it, while Count and
 * Name read the table without building anything. Each sprite's paint delegate goes through
 * Medallion, which lays down shadow and disc, runs the row's drawing method, then paints the frame
 * on top. The drawing methods share pixel coordinates in the 560 x 560 box and a few small
 * helpers, and rely on painting order alone for overlap, so later calls cover earlier ones.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The "surprise" pictures the curtain closes over: cheerful round medallions (a smiling star, a
/// birthday cake, a bunch of balloons, a rainbow, a smiling sun, a puppy face). Each is drawn inside
/// a cream frame with a soft outline, so it sits well on the velvet. Both curtains show the same
/// pictures in the same order, so an index handed from one scene to the next means the same picture.
/// </summary>
public static class SurprisePictures
{
    /// <summary>Width and height of every picture, in pixels.</summary>
    public const int Size = 560;
    /// <summary>
    /// Centre of the square box on both axes, 280 pixels.
    /// </summary>
    private const float C = Size / 2f;
    /// <summary>
    /// Radius of the cream part of the frame. Its outline adds 10, reaching 268 of the 280
    /// available, which leaves a 12 pixel margin to the sprite's edge.
    /// </summary>
    private const float FrameRadius = 258f;
    /// <summary>
    /// Where the frame starts. What a drawing puts between here and radius 268 gets covered by the
    /// frame; anything further out would show in the corners, because nothing in this class clips.
    /// </summary>
    private const float InnerRadius = 228f;

    /// <summary>
    /// A row's position is its public index, shared by Count, Name and Get, so inserting or
    /// reordering rows changes which picture a stored index means.
    /// </summary>
    private static readonly (string name, Color background, Action<IPainter> draw)[] s_kinds =
    {
        ("Star", Palette.Light(Palette.Sky, 0.35f), DrawStar),
        ("Cake", Palette.Light(Palette.Lilac, 0.45f), DrawCake),
        ("Balloons", Palette.Light(Palette.Sky, 0.5f), DrawBalloons),
        ("Rainbow", Palette.Light(Palette.SkyDeep, 0.55f), DrawRainbow),
        ("Sun", Palette.Light(Palette.Sky, 0.2f), DrawSun),
        ("Puppy", Palette.Light(Palette.Mint, 0.4f), DrawPuppy),
    };

    /// <summary>
    /// Lazy's default mode runs the factory once even when several threads ask together. If the
    /// factory throws, that exception is kept and thrown again on later reads.
    /// </summary>
    private static readonly Lazy<Sprite[]> s_sprites = new(() =>
    {
        var list = new Sprite[s_kinds.Length];
        for (int i = 0; i < list.Length; i++)
        {
            // Locals declared inside the loop give each lambda its own copy. Capturing i instead
            // would make a delegate run after the loop read index 6, past the end of the table.
            var (name, bg, draw) = s_kinds[i];
            list[i] = new Sprite("Surprise" + name, Size, Size, p => Medallion(p, bg, draw));
        }
        return list;
    });

    /// <summary>How many pictures there are.</summary>
    public static int Count => s_kinds.Length;

    /// <summary>The picture's name ("Star", "Cake" ...), for object names.</summary>
    public static string Name(int index) => s_kinds[index].name;

    /// <summary>The picture at <paramref name="index"/> (0 to <see cref="Count"/> - 1).</summary>
    public static Sprite Get(int index) => s_sprites.Value[index];

    // The background disc first, then the drawing, then the frame over its rim, so nothing of the
    // drawing pokes out past the frame.
    private static void Medallion(IPainter p, Color background, Action<IPainter> draw)
    {
        var c = new Vector2(C);
        // Shifted down and right to match light from the upper left. The lowest edge is 280 + 14 +
        // 264 = 558, just inside the 560 pixel box.
        p.SoftShadow(c + new Vector2(6, 14), new Vector2(FrameRadius + 6), 0.9f);
        // Four pixels wider than the frame's inner edge, so no gap can show between disc and ring.
        p.Circle(c, InnerRadius + 4, background);
        // A paler pool low in the disc. It reaches 40 + 198 = 238 below the centre, past the
        // disc's 232, and the frame painted later hides that overhang.
        p.Circle(c + new Vector2(0, 40), InnerRadius - 30, Palette.Light(background, 0.3f).WithAlpha(0.5f));
        draw(p);
        // The outline ring spans 228 to 268. The cream rings above it cover 234 to 258, so dark
        // edges stay visible on both sides.
        p.Ring(c, InnerRadius, FrameRadius + 10, Palette.Outline);
        p.Ring(c, InnerRadius + 6, FrameRadius, Palette.Shade(Palette.Cream, 0.12f));
        // Stops 8 pixels short of the shaded ring beneath, leaving a darker band from 250 to 258
        // along the outer edge.
        p.Ring(c, InnerRadius + 6, FrameRadius - 8, Palette.Cream);
        // Begins 2 pixels inside the frame, so its translucent edge also softens the border with
        // the drawing.
        p.Ring(c, InnerRadius - 2, InnerRadius + 6, Palette.Outline.WithAlpha(0.35f));
        // A glint on the frame's upper left.
        for (int i = 0; i < 5; i++)
        {
            // With y pointing down, 1.12 to 1.40 pi runs from about 202 to 252 degrees, which is
            // left and up. The dots sit at radius 244 and shrink from 6 to 3.6 pixels, staying
            // within the plain cream band.
            float a = MathF.PI * (1.12f + i * 0.07f);
            p.Circle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (FrameRadius - 14), 6f - i * 0.6f, Palette.White.WithAlpha(0.9f));
        }
    }

    /// <summary>
    /// A four-pointed twinkle without outline: eight points 45 degrees apart, starting at the top,
    /// alternate between the full size and 0.28 of it. Size 28 gives inner corners 7.84 pixels from
    /// the centre.
    /// </summary>
    private static void Sparkle(IPainter p, Vector2 at, float size, Color color)
    {
        Span<Vector2> pts = stackalloc Vector2[8];
        for (int i = 0; i < 8; i++)
        {
            float r = i % 2 == 0 ? size : size * 0.28f;
            float a = -MathF.PI / 2f + i * MathF.PI / 4f;
            pts[i] = at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        p.Polygon(pts, color);
    }

    private static void Smile(IPainter p, Vector2 centre, float width, float depth, float thickness)
    {
        // The middle point lies depth pixels lower than the two ends, because y grows downwards; a
        // negative depth would turn the smile into a frown.
        Span<Vector2> s = [centre + new Vector2(-width / 2, 0), centre + new Vector2(0, depth), centre + new Vector2(width / 2, 0)];
        p.Curve(s, thickness, Palette.Outline);
    }

    private static void Cheeks(IPainter p, Vector2 left, Vector2 right, Vector2 radii)
    {
        p.Ellipse(left, radii, Palette.Blush);
        p.Ellipse(right, radii, Palette.Blush);
    }

    private static void DrawStar(IPainter p)
    {
        // Lowered 12 pixels because a five-pointed star reaches further up than down: 190 above
        // its centre but about 154 below.
        var c = new Vector2(C, C + 12);
        p.Star(c, 190, Palette.Sun, 0.52f, 12);
        p.FriendlyEye(c + new Vector2(-42, -8), 24, Palette.Iris[0], new Vector2(0.2f, 0.3f));
        p.FriendlyEye(c + new Vector2(42, -8), 24, Palette.Iris[0], new Vector2(0.2f, 0.3f));
        Cheeks(p, c + new Vector2(-74, 34), c + new Vector2(74, 34), new Vector2(20, 12));
        Smile(p, c + new Vector2(0, 38), 60, 26, 10);
        Sparkle(p, new Vector2(120, 150), 28, Palette.White);
        Sparkle(p, new Vector2(440, 150), 22, Palette.Lemon);
        Sparkle(p, new Vector2(430, 420), 26, Palette.White);
        Sparkle(p, new Vector2(130, 410), 18, Palette.Lemon);
    }

    private static void DrawCake(IPainter p)
    {
        // Plate, two tiers with dripping icing, sprinkles and one candle.
        p.OutlinedBlob(new Vector2(C, 430), new Vector2(175, 30), Palette.White, 8);
        p.OutlinedRoundedRect(new Vector2(135, 300), new Vector2(290, 125), 34, Palette.Pink, 9);
        p.OutlinedRoundedRect(new Vector2(172, 214), new Vector2(216, 100), 28, Palette.Cream, 9);
        // Painted after both tiers on purpose: the upper tier's foot, outline included, ends at y
        // 323, and this icing band from 300 to 334 hides it.
        p.RoundedRect(new Vector2(135, 300), new Vector2(290, 34), 17, Palette.White);
        // Drips are circles centred on or just below the icing's lower edge at y 334, alternately
        // 0 and 10 pixels lower, so their upper parts merge with the band.
        for (int i = 0; i < 7; i++) p.Circle(new Vector2(155 + i * 42, 334 + (i % 2) * 10), 15, Palette.White);
        p.RoundedRect(new Vector2(172, 214), new Vector2(216, 28), 14, Palette.Bubblegum);
        for (int i = 0; i < 5; i++) p.Circle(new Vector2(192 + i * 44, 244 + (i % 2) * 8), 13, Palette.Bubblegum);
        var dots = new[] { Palette.Sky, Palette.Grass, Palette.Sun, Palette.Grape, Palette.Coral };
        // Colours repeat every five sprinkles and rows every three, so a colour and row pairing
        // would recur only after 15, beyond the ten drawn here.
        for (int i = 0; i < 10; i++)
        {
            float x = 160 + i * 26, y = 372 + (i % 3) * 14;
            p.RoundedRect(new Vector2(x, y), new Vector2(14, 7), 3.5f, dots[i % dots.Length]);
        }
        p.Circle(new Vector2(210, 280), 9, Palette.Berry);
        p.Circle(new Vector2(350, 282), 9, Palette.Berry);
        // Comes after the pink icing, so the candle's base at y 218 stands in front of it.
        p.OutlinedRoundedRect(new Vector2(266, 142), new Vector2(28, 76), 10, Palette.Sky, 7);
        p.Line(new Vector2(268, 168), new Vector2(292, 158), 6, Palette.White);
        p.Line(new Vector2(268, 194), new Vector2(292, 184), 6, Palette.White);
        p.OutlinedBlob(new Vector2(C, 112), new Vector2(17, 28), Palette.Sun, 6);
        p.Ellipse(new Vector2(C, 120), new Vector2(8, 14), Palette.Lemon);
        Sparkle(p, new Vector2(160, 170), 20, Palette.White);
        Sparkle(p, new Vector2(410, 180), 16, Palette.White);
    }

    private static void DrawBalloons(IPainter p)
    {
        var knot = new Vector2(C, 458);
        var balloons = new (Vector2 at, Vector2 radii, Color color)[]
        {
            (new Vector2(282, 150), new Vector2(66, 78), Palette.Sun),
            (new Vector2(185, 222), new Vector2(64, 76), Palette.Coral),
            (new Vector2(378, 218), new Vector2(64, 76), Palette.SkyDeep),
            (new Vector2(288, 286), new Vector2(58, 70), Palette.Grape),
        };
        // Strings get their own pass before the balloons, so a string passes behind neighbouring
        // balloons instead of across them.
        foreach (var (at, radii, _) in balloons)
        {
            // The string starts 12 pixels below the balloon, where the tie painted later covers
            // its end. Its midpoint is pushed 16 pixels right for balloons left of centre and left
            // otherwise: for the one at x 185 it moves from 232.5 to 248.5.
            Span<Vector2> s = [at + new Vector2(0, radii.Y + 12), Vector2.Lerp(at + new Vector2(0, radii.Y), knot, 0.5f) + new Vector2(at.X < C ? 16 : -16, 0), knot];
            p.Curve(s, 5, Palette.Outline);
        }
        foreach (var (at, radii, color) in balloons)
        {
            p.OutlinedBlob(at, radii, color, 8);
            Span<Vector2> tie = [at + new Vector2(0, radii.Y - 2), at + new Vector2(-11, radii.Y + 14), at + new Vector2(11, radii.Y + 14)];
            Shapes.OutlinedPolygon(p, tie, color, 4);
            p.Ellipse(at + new Vector2(-radii.X * 0.38f, -radii.Y * 0.4f), new Vector2(radii.X * 0.16f, radii.Y * 0.24f), Palette.White.WithAlpha(0.75f));
        }
        Span<Vector2> bowL = [knot, knot + new Vector2(-34, -18), knot + new Vector2(-34, 18)];
        Span<Vector2> bowR = [knot, knot + new Vector2(34, -18), knot + new Vector2(34, 18)];
        Shapes.OutlinedPolygon(p, bowL, Palette.Berry, 5);
        Shapes.OutlinedPolygon(p, bowR, Palette.Berry, 5);
        // Last, to cover the gathered string ends and the inner points of both bow triangles.
        p.Circle(knot, 10, Palette.Outline);
        p.Circle(knot, 6, Palette.Berry);
    }

    private static void DrawRainbow(IPainter p)
    {
        var centre = new Vector2(C, 360);
        var bands = new[] { Palette.Coral, Palette.Sun, Palette.Lemon, Palette.Grass, Palette.Sky, Palette.Grape };
        const int N = 24;
        Span<Vector2> arc = stackalloc Vector2[N];
        // An outline arc under the bands, then each band from the outside in.
        float outer = 190, band = 21;
        // The dark underlay runs along the middle of the six bands: radius 190 - 21 * 5 * 0.5 =
        // 137.5. Its width of 140 covers 67.5 to 207.5, leaving a dark rim beyond the outermost
        // and innermost bands.
        Arc(arc, centre, outer - band * (bands.Length - 1) * 0.5f);
        p.Curve(arc, band * bands.Length + 14, Palette.Outline);
        for (int i = 0; i < bands.Length; i++)
        {
            Arc(arc, centre, outer - i * band);
            // Bands are spaced 21 pixels apart but stroked 22.5 wide, so neighbours overlap by 1.5
            // and the outline colour cannot show through the seams.
            p.Curve(arc, band + 1.5f, bands[i]);
        }
        // The clouds must follow the bands, since they hide the cut ends. The left one spans x 56
        // to 238, while the arc ends between 72.5 and 212.5. Their outer edges run under the
        // frame.
        Cloud(p, new Vector2(146, 376));
        Cloud(p, new Vector2(414, 376));
        Sparkle(p, new Vector2(C, 120), 26, Palette.White);
        Sparkle(p, new Vector2(200, 460), 16, Palette.White);
        Sparkle(p, new Vector2(370, 462), 20, Palette.Lemon);

        static void Arc(Span<Vector2> pts, Vector2 c, float r)
        {
            for (int i = 0; i < pts.Length; i++)
            {
                // Sweeps from pi to two pi, over the top as y points down. Dividing by Length - 1
                // puts the last point exactly at the right end; the span needs at least two
                // points, as one would give 0 / 0.
                float a = MathF.PI + MathF.PI * i / (pts.Length - 1);
                pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            }
        }
    }

    private static void Cloud(IPainter p, Vector2 c)
    {
        Span<(Vector2 at, float r)> puffs = [(c + new Vector2(-44, 8), 38), (c + new Vector2(0, -14), 50), (c + new Vector2(46, 8), 38), (c + new Vector2(0, 22), 40)];
        // Each layer is finished for all puffs before the next begins, so fills cover the outlines
        // inside the cloud and one joint silhouette remains.
        foreach (var (at, r) in puffs) p.Circle(at, r + 8, Palette.Outline);
        foreach (var (at, r) in puffs) p.Circle(at, r, Palette.Shade(Palette.White, 0.1f));
        foreach (var (at, r) in puffs) p.Circle(at - new Vector2(3, 5), r * 0.92f, Palette.White);
    }

    private static void DrawSun(IPainter p)
    {
        var c = new Vector2(C, C + 6);
        const int Rays = 12;
        Span<Vector2> ray = stackalloc Vector2[3];
        for (int i = 0; i < Rays; i++)
        {
            float a = i * MathF.Tau / Rays - MathF.PI / 2f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The direction turned a quarter, used to spread the ray's base 30 pixels either way.
            // The first ray points straight up, with dir about (0, -1) and side about (1, 0).
            var side = new Vector2(-dir.Y, dir.X);
            float len = i % 2 == 0 ? 205 : 182;
            ray[0] = c + dir * len;
            ray[1] = c + dir * 118 + side * 30;
            ray[2] = c + dir * 118 - side * 30;
            Shapes.OutlinedPolygon(p, ray, i % 2 == 0 ? Palette.Sun : Palette.Lemon, 8);
        }
        // Covers the rays' bases: their corners lie about 122 pixels from the centre, inside this
        // radius of 134.
        p.OutlinedBlob(c, new Vector2(134), Palette.Sun, 10);
        p.FriendlyEye(c + new Vector2(-46, -22), 26, Palette.Iris[1], new Vector2(-0.1f, 0.2f));
        p.FriendlyEye(c + new Vector2(46, -22), 26, Palette.Iris[1], new Vector2(-0.1f, 0.2f));
        Cheeks(p, c + new Vector2(-82, 26), c + new Vector2(82, 26), new Vector2(24, 14));
        // A wide open smile with a little tongue.
        Span<Vector2> mouth = stackalloc Vector2[16];
        for (int i = 0; i < mouth.Length; i++)
        {
            // Half a turn with positive sine traces the lower curve from right to left. The
            // polygon's closing edge then forms the straight upper lip.
            float a = MathF.PI * i / (mouth.Length - 1);
            mouth[i] = c + new Vector2(MathF.Cos(a) * 50, 28 + MathF.Sin(a) * 44);
        }
        Shapes.OutlinedPolygon(p, mouth, Palette.Shade(Palette.Berry, 0.3f), 8);
        p.Ellipse(c + new Vector2(0, 58), new Vector2(24, 11), Palette.Pink);
    }

    private static void DrawPuppy(IPainter p)
    {
        var c = new Vector2(C, 296);
        var fur = Palette.Fur[1];
        var ear = Palette.Chocolate;
        p.OutlinedBlob(c, new Vector2(140, 128), fur, 10);
        // A fur patch behind the right eye; it has to precede that eye and the right ear, which
        // overlap it.
        p.Ellipse(c + new Vector2(48, -34), new Vector2(50, 44), Palette.Shade(Palette.Fur[2], 0.05f));
        // Floppy ears hang from the top of the head and fall over its sides.
        FloppyEar(p, c + new Vector2(-104, -86), 0.4f, ear);
        // The opposite angle mirrors the left ear, so both tips swing outwards.
        FloppyEar(p, c + new Vector2(104, -86), -0.4f, ear);
        // An outline of 0 turns the outline off, whereas leaving the argument out would pick a
        // width from the size. The shaded rim remains.
        p.OutlinedBlob(c + new Vector2(0, 62), new Vector2(78, 54), Palette.Fur[3], 0);
        p.FriendlyEye(c + new Vector2(-52, -22), 28, Palette.Iris[0], new Vector2(0.15f, 0.25f));
        p.FriendlyEye(c + new Vector2(52, -22), 28, Palette.Iris[0], new Vector2(0.15f, 0.25f));
        p.Ellipse(c + new Vector2(0, 34), new Vector2(27, 19), Palette.EyeDark);
        p.Ellipse(c + new Vector2(-8, 28), new Vector2(9, 5), Palette.White.WithAlpha(0.7f));
        // Both halves of the mouth start at the same point, at the nose's lower edge, so they read
        // as one line parting beneath it.
        Span<Vector2> left = [c + new Vector2(0, 52), c + new Vector2(-16, 78), c + new Vector2(-38, 70)];
        Span<Vector2> right = [c + new Vector2(0, 52), c + new Vector2(16, 78), c + new Vector2(38, 70)];
        p.Curve(left, 7, Palette.Outline);
        p.Curve(right, 7, Palette.Outline);
        // Painted over the mouth lines, so the tongue appears to hang in front of them.
        p.OutlinedBlob(c + new Vector2(0, 96), new Vector2(18, 22), Palette.Pink, 6);
        p.Line(c + new Vector2(0, 84), c + new Vector2(0, 104), 4, Palette.Shade(Palette.Pink, 0.3f));
        Cheeks(p, c + new Vector2(-92, 40), c + new Vector2(92, 40), new Vector2(22, 13));
    }

    /// <summary>An outlined oval turned by <paramref name="angle"/> radians: the puppy's floppy ear.</summary>
    private static void FloppyEar(IPainter p, Vector2 centre, float angle, Color fill)
    {
        const int N = 36;
        Span<Vector2> pts = stackalloc Vector2[N];
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        for (int i = 0; i < N; i++)
        {
            float t = i * MathF.Tau / N;
            // The oval is shifted 70 down before turning, so it swings about a hinge near its top,
            // at centre, instead of about its own middle. At 0.4 radians its middle moves about 27
            // pixels left of the hinge.
            var v = new Vector2(MathF.Cos(t) * 44, MathF.Sin(t) * 86 + 70);
            pts[i] = centre + new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
        }
        Shapes.OutlinedPolygon(p, pts, fill, 9);
    }
}

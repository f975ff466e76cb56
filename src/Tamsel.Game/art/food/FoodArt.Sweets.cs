/*
 * Paints the cakes and sweets on the same 256 x 256 canvas as the other food, with y growing
 * downwards. AddSweets registers the draw methods by name, and each one layers its picture from
 * back to front, shadow first and face last, so the order of calls decides what hides what.
 * CherryOnTop and Sprinkles are shared toppings; Sprinkles scatters by a seeded sequence, so a
 * picture comes out the same whenever it is painted. Frosting and icing edges come from
 * WavyPoints.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

// Ten cakes and sweets: frosting, sprinkles and cherries on top.
public static partial class FoodArt
{
    private static readonly Color Dough = Color.Hex("#F2C37E");
    private static readonly Color Frosting = Color.Hex("#FFB8D9");
    private static readonly Color Cherry = Color.Hex("#E8415E");

    private static void AddSweets(Action<string, Action<IPainter>> add)
    {
        add("cupcake", Cupcake);
        add("donut", Donut);
        add("cookie", Cookie);
        add("cakeslice", CakeSlice);
        add("muffin", Muffin);
        add("macaron", Macaron);
        add("pancakes", Pancakes);
        add("icecream", IceCream);
        add("waffle", Waffle);
        add("birthdaycake", BirthdayCake);
    }

    /// <summary>
    /// The centre c is the cherry's, not the stem's. The stem starts inside the cherry and is
    /// painted before it, which hides its foot; the tip rises 2.2 times r above c, about 35 at the
    /// default size, so leave that much room below the canvas top.
    /// </summary>
    private static void CherryOnTop(IPainter p, Vector2 c, float r = 16f)
    {
        Span<Vector2> stem = [c + V(0, -r * 0.6f), c + V(6, -r * 1.6f), c + V(16, -r * 2.2f)];
        p.Curve(stem, 5f + O * 0.6f, Palette.Outline);
        p.Curve(stem, 5f, Color.Hex("#6BAE4F"));
        p.OutlinedBlob(c, V(r, r), Cherry, O * 0.7f);
        p.Circle(c + V(-r * 0.35f, -r * 0.35f), r * 0.28f, Palette.White.WithAlpha(0.8f));
    }

    private static void Sprinkles(IPainter p, Vector2 c, Vector2 spread, int count, int seed)
    {
        // Turns the seed into the start of a linear congruential sequence. It counts on uint
        // overflow wrapping round, so the arithmetic must stay unchecked.
        uint s = (uint)seed * 2654435761u + 1u;
        for (int i = 0; i < count; i++)
        {
            s = s * 1664525u + 1013904223u;
            // Dropping the low 8 bits keeps the top 24, which vary better in this kind of
            // generator. Dividing by 16777216, which is 2 to the 24th, gives a value from 0 up to
            // but not including 1.
            float a = (s >> 8) / 16777216f * MathF.Tau;
            s = s * 1664525u + 1013904223u;
            // The square root spreads the sprinkles evenly over the area instead of crowding the
            // centre: a draw of 0.25 gives distance 0.5, so a quarter of the draws fall in the
            // inner half, which is a quarter of the area.
            float d = MathF.Sqrt((s >> 8) / 16777216f);
            var at = c + new Vector2(MathF.Cos(a) * spread.X * d, MathF.Sin(a) * spread.Y * d);
            // The tilt is derived from the same angle, which saves a third draw. Each end lies 6
            // from the middle, so a sprinkle can reach that far past the spread; callers keep the
            // spread smaller than the icing.
            var dir = new Vector2(MathF.Cos(a * 3f), MathF.Sin(a * 3f)) * 6f;
            p.Line(at - dir, at + dir, 5f, Palette.Bright[i % Palette.Bright.Length]);
        }
    }

    private static void Cupcake(IPainter p)
    {
        p.SoftShadow(V(128, 236), V(64, 10));
        Span<Vector2> cup = [V(66, 140), V(190, 140), V(172, 228), V(84, 228)];
        p.OutlinedPolygon(cup, Palette.Sky, O);
        // The pleats are 22 apart at the top and 17 at the bottom, so they lean in with the
        // tapering cup. The frosting painted next covers their upper ends.
        for (int i = 0; i < 5; i++) p.Line(V(84 + i * 22, 146), V(94 + i * 17, 224), 5f, Palette.Shade(Palette.Sky, 0.2f));
        Span<Vector2> top = stackalloc Vector2[48];
        WavyPoints(top, V(128, 122), V(76, 44), 7, 0.08f);
        p.OutlinedPolygon(top, Frosting, O);
        p.OutlinedBlob(V(128, 86), V(44, 30), Frosting, O * 0.8f);
        Sprinkles(p, V(128, 118), V(56, 26), 10, 3);
        CherryOnTop(p, V(128, 56));
        TinyFace(p, V(128, 180), 0.9f);
    }

    private static void Donut(IPainter p)
    {
        p.SoftShadow(V(128, 226), V(88, 12));
        p.OutlinedBlob(V(128, 134), V(100, 86), Dough, O);
        Span<Vector2> icing = stackalloc Vector2[56];
        WavyPoints(icing, V(128, 128), V(86, 72), 9, 0.06f, 0.7f);
        p.Polygon(icing, Color.Hex("#FF8FBE"));
        // Sprinkles may fall in the middle, so they must be painted before the hole, which covers
        // them.
        Sprinkles(p, V(128, 128), V(76, 60), 18, 7);
        p.Ellipse(V(128, 132), V(30, 24), Palette.Outline);
        // Being smaller and 2 lower than the dark ellipse, this leaves a rim 8 thick at the top
        // and 4 at the bottom, which gives the hole some depth.
        p.Ellipse(V(128, 134), V(24, 18), Palette.Shade(Dough, 0.35f));
        Shine(p, V(70, 96), V(12, 16), 0.55f);
        TinyFace(p, V(128, 186), 0.75f);
    }

    private static void Cookie(IPainter p)
    {
        p.SoftShadow(V(128, 228), V(80, 12));
        Span<Vector2> edge = stackalloc Vector2[48];
        // Eleven shallow bumps of 3 percent, about 3 pixels, make a slightly uneven edge. With 48
        // points that is just over four per bump; many more bumps would need a larger buffer to
        // keep their shape.
        WavyPoints(edge, V(128, 130), V(96, 90), 11, 0.03f);
        p.OutlinedPolygon(edge, Color.Hex("#E7B06A"), O);
        var chip = Palette.Chocolate;
        Span<Vector2> chips = [V(80, 92), V(170, 88), V(94, 170), V(178, 160), V(136, 200), V(60, 136), V(200, 122)];
        foreach (var c in chips) p.OutlinedBlob(c, V(10, 8), chip, 3f);
        TinyFace(p, V(128, 134));
    }

    private static void CakeSlice(IPainter p)
    {
        p.SoftShadow(V(128, 230), V(96, 12));
        // A wedge seen from the side: sponge, a cream layer and pink icing on top.
        Span<Vector2> wedge = [V(30, 220), V(226, 220), V(226, 110), V(40, 150)];
        p.OutlinedPolygon(wedge, Color.Hex("#FFE3A3"), O);
        p.Polygon([V(34, 186), V(226, 176), V(226, 160), V(36, 172)], Color.Hex("#FF9EC4"));
        // The first two points repeat the wedge's upper edge, so icing and sponge meet without a
        // gap. Move both together.
        Span<Vector2> icing = [V(40, 150), V(226, 110), V(226, 90), V(34, 134)];
        p.OutlinedPolygon(icing, Palette.White, O * 0.7f);
        // Each dollop goes 44 right and 9 up, close to the slope of the icing, which rises 40 over
        // 186. The outline width of 0 lets them blend into the white.
        for (int i = 0; i < 4; i++) p.OutlinedBlob(V(72 + i * 44, 140 - i * 9), V(11, 13), Palette.White, 0f);
        CherryOnTop(p, V(190, 84), 18f);
        TinyFace(p, V(150, 200), 0.8f);
    }

    private static void Muffin(IPainter p)
    {
        p.SoftShadow(V(128, 236), V(62, 10));
        Span<Vector2> cup = [V(70, 138), V(186, 138), V(168, 228), V(88, 228)];
        p.OutlinedPolygon(cup, Palette.Lemon, O);
        for (int i = 0; i < 6; i++) p.Line(V(80 + i * 19, 144), V(92 + i * 14.5f, 224), 4f, Palette.Shade(Palette.Lemon, 0.2f));
        // The dome reaches down to y = 172, over the cup's rim at 138, and so hides the rim and
        // the tops of the pleats.
        p.OutlinedBlob(V(128, 112), V(84, 60), Color.Hex("#B9773E"), O);
        Span<Vector2> chips = [V(88, 96), V(150, 82), V(178, 118), V(114, 126), V(70, 124)];
        foreach (var c in chips) p.OutlinedBlob(c, V(8, 7), Palette.Chocolate, 2f);
        Shine(p, V(84, 82), V(12, 8), 0.45f);
        TinyFace(p, V(128, 182), 0.85f);
    }

    private static void Macaron(IPainter p)
    {
        var shell = Color.Hex("#9FE6C4");
        p.SoftShadow(V(128, 214), V(88, 12));
        p.OutlinedBlob(V(128, 164), V(96, 38), shell, O);
        p.OutlinedRoundedRect(V(44, 120), V(168, 24), 12, Palette.Cream, O * 0.7f);
        // The upper shell is painted last of the three layers and overlaps the filling, leaving it
        // showing mostly at the sides.
        p.OutlinedBlob(V(128, 100), V(96, 42), shell, O);
        Shine(p, V(82, 86), V(18, 8), 0.6f);
        TinyFace(p, V(128, 104), 0.85f);
    }

    private static void Pancakes(IPainter p)
    {
        p.SoftShadow(V(128, 230), V(100, 12));
        p.OutlinedBlob(V(128, 214), V(104, 14), Palette.White, O * 0.7f);
        // Stacks from the bottom up, at y = 190, 160 and 130, so each pancake covers the back of
        // the one below.
        for (int i = 0; i < 3; i++) p.OutlinedBlob(V(128, 190 - i * 30), V(92, 24), Dough, O * 0.8f);
        p.OutlinedBlob(V(128, 108), V(80, 18), Color.Hex("#C8793A"), 0f);
        // The drips start inside the syrup pool and share its colour without an outline, so they
        // read as one spill.
        p.Polygon([V(60, 110), V(70, 140), V(80, 112)], Color.Hex("#C8793A"));
        p.Polygon([V(170, 112), V(182, 150), V(192, 110)], Color.Hex("#C8793A"));
        p.OutlinedRoundedRect(V(108, 86), V(40, 24), 7, Palette.Lemon, O * 0.6f);
        TinyFace(p, V(128, 166), 0.8f);
    }

    private static void IceCream(IPainter p)
    {
        p.SoftShadow(V(128, 240), V(40, 8));
        Span<Vector2> cone = [V(78, 130), V(178, 130), V(128, 236)];
        p.OutlinedPolygon(cone, Color.Hex("#E9B26B"), O);
        var waffle = Palette.Shade(Color.Hex("#E9B26B"), 0.3f);
        for (int i = 0; i < 4; i++)
        {
            p.Line(V(92 + i * 22, 134), V(120 + i * 8, 210), 4f, waffle);
            // Mirrors the line above about x = 128: for i = 0 the tops are at 92 and 164, both 36
            // from the middle. The scoops painted next cover the upper ends.
            p.Line(V(164 - i * 22, 134), V(136 - i * 8, 210), 4f, waffle);
        }
        p.OutlinedBlob(V(100, 116), V(40, 34), Color.Hex("#9FE6C4"), O);
        p.OutlinedBlob(V(156, 116), V(40, 34), Palette.Bubblegum, O);
        p.OutlinedBlob(V(128, 76), V(44, 38), Color.Hex("#FFF1C9"), O);
        Sprinkles(p, V(128, 72), V(32, 22), 7, 11);
        CherryOnTop(p, V(136, 40), 14f);
        TinyFace(p, V(128, 118), 0.75f);
    }

    private static void Waffle(IPainter p)
    {
        p.SoftShadow(V(128, 230), V(92, 12));
        p.OutlinedRoundedRect(V(34, 50), V(188, 170), 40, Color.Hex("#F0BC6B"), O);
        var grid = Palette.Shade(Color.Hex("#F0BC6B"), 0.28f);
        for (int i = 1; i < 4; i++)
        {
            // Three lines each way cut the waffle into four by four cells: 47 is a quarter of the
            // width 188, and 42 about a quarter of the height 170. The ends stop at least 8 inside
            // the edge, clear of the outline.
            p.Line(V(34 + i * 47, 58), V(34 + i * 47, 206), 7f, grid);
            p.Line(V(42, 50 + i * 42), V(214, 50 + i * 42), 7f, grid);
        }
        p.OutlinedBlob(V(150, 86), V(46, 22), Color.Hex("#C8793A"), 0f);
        p.OutlinedRoundedRect(V(130, 66), V(36, 24), 7, Palette.Lemon, O * 0.6f);
        TinyFace(p, V(116, 150));
    }

    private static void BirthdayCake(IPainter p)
    {
        p.SoftShadow(V(128, 236), V(100, 12));
        p.OutlinedRoundedRect(V(30, 150), V(196, 76), 18, Color.Hex("#FFD3E6"), O);
        p.OutlinedRoundedRect(V(62, 96), V(132, 60), 16, Color.Hex("#C6B3F5"), O);
        // Icing drips along the top of each tier.
        for (int i = 0; i < 6; i++) p.OutlinedBlob(V(46 + i * 33, 156), V(14, 10 + (i % 2) * 6), Palette.White, 0f);
        for (int i = 0; i < 4; i++) p.OutlinedBlob(V(76 + i * 34, 100), V(13, 9 + (i % 2) * 5), Palette.White, 0f);
        for (int i = 0; i < 3; i++)
        {
            float x = 96 + i * 32;
            // Takes entries 0, 2 and 4 of Palette.Bright, which must therefore hold at least five
            // colours. The candle's foot is at 54 + 42 = 96, the top edge of the upper tier.
            p.OutlinedRoundedRect(V(x - 6, 54), V(12, 42), 5, Palette.Bright[i * 2], O * 0.5f);
            p.Ellipse(V(x, 40), V(8, 13), Palette.Sun);
            p.Ellipse(V(x, 44), V(4, 7), Palette.Coral);
        }
        Sprinkles(p, V(128, 196), V(80, 16), 10, 5);
        TinyFace(p, V(128, 128), 0.8f);
    }
}

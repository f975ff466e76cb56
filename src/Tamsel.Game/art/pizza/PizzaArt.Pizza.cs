/*
 * Draws the held pizza, its topping layers and the effects around it, each as a sprite requested
 * by name through the class's Cached. The base, the toppings and the burnt pizza share PizzaSize,
 * PizzaPixelsPerUnit and the centre P, so they line up when placed at the same point. Topping
 * picks a layer by ingredient name: tomato and cheese are painted directly, while the others give
 * Scatter a small drawing to repeat. The remaining sprites have canvases and centres of their own.
 * Y grows downwards, and later shapes cover earlier ones.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

// The pizza in Tamsel's hands, its topping layers, the burnt pizza, soot and the explosion.
public static partial class PizzaArt
{
    /// <summary>
    /// Centre of the pizza canvas, (170, 170). It is built from a const, so it does not depend on
    /// the order in which the partial class's static fields are set.
    /// </summary>
    private static readonly Vector2 P = new(PizzaSize / 2f, PizzaSize / 2f);
    /// <summary>Radius of the dough inside the crust, in the pizza's pixels.</summary>
    private const float Dough = 128f;

    /// <summary>The pizza base: golden crust and pale dough, on a wooden peel's round edge.</summary>
    public static Sprite PizzaBase => Cached("pizza.base", PizzaSize, PizzaSize, PizzaPixelsPerUnit, p =>
    {
        p.SoftShadow(P + V(0, 150), V(130, 14), 0.8f);
        p.OutlinedBlob(P, V(158, 150), Color.Hex("#E9A553"), 8);
        p.Ellipse(P + V(0, -2), V(Dough + 6, Dough), Color.Hex("#FBE3B0"));
        for (int i = 0; i < 10; i++)
        {
            // Ten baked spots, 36 degrees apart. Their ellipse of 144 by 136 lies between the
            // dough's edge (134 by 128) and the crust's (158 by 150), so they stay on the crust.
            float a = i * MathF.Tau / 10f + 0.2f;
            p.Ellipse(P + new Vector2(MathF.Cos(a) * 144, MathF.Sin(a) * 136), V(10, 6), Color.Hex("#C9843F").WithAlpha(0.6f));
        }
        p.Ellipse(P + V(-88, -96), V(22, 10), Palette.White.WithAlpha(0.5f));
    });

    /// <summary>The layer of one ingredient on the pizza (named like the ingredient).</summary>
    public static Sprite Topping(string name) => name switch
    {
        "Tomato" => Cached("top.tomato", PizzaSize, PizzaSize, PizzaPixelsPerUnit, p =>
        {
            // Radii of 128 by 122 on dough of 134 by 128 leave a pale rim of 6 pixels all round.
            p.Ellipse(P + V(0, -2), V(Dough, Dough - 6), Color.Hex("#E5483F"));
            p.Ellipse(P + V(-20, -22), V(Dough - 30, Dough - 40), Color.Hex("#F0604F"));
        }),
        "Cheese" => Cached("top.cheese", PizzaSize, PizzaSize, PizzaPixelsPerUnit, p =>
        {
            var c = Color.Hex("#FFE07A");
            for (int i = 0; i < 9; i++)
            {
                // Puddles alternate between 70 and 40 pixels from the centre for an uneven edge.
                // As nine is odd, the last and the first are both at 70. The farthest reach is 70
                // + 42 = 112, inside the dough.
                float a = i * MathF.Tau / 9f, r = i % 2 == 0 ? 70 : 40;
                p.Ellipse(P + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r), V(42, 34), c);
            }
            p.Ellipse(P, V(50, 44), c);
            p.Ellipse(P + V(-30, -30), V(14, 9), Palette.White.WithAlpha(0.5f));
        }),
        "Mushroom" => Scatter("top.mushroom", 6, 78, (p, at) =>
        {
            p.OutlinedBlob(at + V(0, -6), V(24, 16), Color.Hex("#D98A63"), 4);
            // The stem follows the cap, so it shows in front of the cap's lower half.
            p.RoundedRect(at + V(-8, 0), V(16, 20), 6, Color.Hex("#FFF1DC"));
        }),
        "Pepperoni" => Scatter("top.pepperoni", 7, 80, (p, at) =>
        {
            p.OutlinedBlob(at, V(24, 24), Color.Hex("#C8303E"), 4);
            p.Circle(at + V(-7, -6), 5, Color.Hex("#F08A86"));
        }),
        "Olive" => Scatter("top.olive", 8, 92, (p, at) =>
        {
            p.Circle(at, 15, Palette.Outline);
            p.Circle(at, 11, Color.Hex("#4D4360"));
            // The hole is a disc in the dough's colour, not a gap, so it looks the same over sauce
            // or cheese.
            p.Circle(at, 5, Color.Hex("#FBE3B0"));
        }),
        "Pepper" => Scatter("top.pepper", 6, 86, (p, at) =>
        {
            Span<Vector2> strip = [at + V(-22, 6), at + V(-8, -6), at + V(10, -6), at + V(22, 6)];
            // The same curve twice, 16 wide and then 10, gives an outline of 3 pixels on each
            // side.
            p.Curve(strip, 16, Palette.Outline);
            p.Curve(strip, 10, Color.Hex("#5DBB48"));
        }),
        "Basil" => Scatter("top.basil", 5, 70, (p, at) =>
        {
            Span<Vector2> leaf = [at + V(0, -22), at + V(-14, -6), at + V(0, 20), at + V(14, -6)];
            p.OutlinedPolygon(leaf, Color.Hex("#3FA95A"), 4);
            p.Line(at + V(0, -16), at + V(0, 14), 3, Color.Hex("#2E7D45"));
        }),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no topping of that name"),
    };

    /// <summary>Pieces around the pizza on a ring and one in the middle, each turned a little.</summary>
    private static Sprite Scatter(string name, int count, float radius, Action<IPainter, Vector2> piece) =>
        Cached(name, PizzaSize, PizzaSize, PizzaPixelsPerUnit, p =>
        {
            // The turn comes from the key's length, so it is the same on every run but changes if
            // the key is renamed: "top.mushroom" has 12 characters and gives 4.44 radians. It
            // turns the ring as a whole; the pieces receive only a position and are drawn upright.
            float turn = name.Length * 0.37f;
            for (int i = 0; i < count; i++)
            {
                float a = turn + i * MathF.Tau / count;
                // The ring is flattened to 92 percent of its height, so a radius of 78 gives about
                // 72 vertically.
                piece(p, P + new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius * 0.92f));
            }
            // An extra piece beyond count, slightly off centre, so mushrooms come to seven. It is
            // drawn last and lies over any ring piece it touches.
            piece(p, P + V(6, 4));
        });

    /// <summary>The pizza after a bomb: charred crust, smoking.</summary>
    public static Sprite BurntPizza => Cached("pizza.burnt", PizzaSize, PizzaSize, PizzaPixelsPerUnit, p =>
    {
        p.SoftShadow(P + V(0, 150), V(130, 14), 0.8f);
        // Flatter and lower than the fresh pizza. Its bottom is at 20 + 128 = 148 below P against
        // 150 there, so the same shadow fits, and the lower top leaves room for the smoke.
        p.OutlinedBlob(P + V(0, 20), V(150, 128), Color.Hex("#8A5A44"), 8);
        p.Ellipse(P + V(0, 18), V(Dough - 4, Dough - 26), Color.Hex("#5E4040"));
        p.Circle(P + V(-44, 2), 24, Color.Hex("#3B2E3A"));
        p.Circle(P + V(40, 44), 18, Color.Hex("#3B2E3A"));
        p.Circle(P + V(26, -16), 12, Color.Hex("#3B2E3A"));
        p.Ellipse(P + V(-70, -40), V(20, 9), Palette.White.WithAlpha(0.25f));
        // Three soft grey puffs of smoke rising from it.
        for (int i = 0; i < 3; i++)
        {
            // Puffs at x = -70, 0 and 70 from the centre, the middle one 22 pixels higher.
            var at = P + V(-70 + i * 70, -104 - (i % 2) * 22);
            p.OutlinedBlob(at, V(30, 26), Color.Hex("#C9C3D6"), 5);
            p.OutlinedBlob(at + V(14, -26), V(20, 18), Color.Hex("#DAD5E4"), 4);
        }
    });

    /// <summary>Soot over Tamsel after a bomb: smudges and a puff of frizz.</summary>
    public static Sprite Soot => Cached("soot", 420, 460, 150f, p =>
    {
        var soot = Color.Hex("#3B3142").WithAlpha(0.55f);
        p.Ellipse(V(150, 170), V(40, 22), soot);
        p.Ellipse(V(280, 190), V(34, 20), soot);
        p.Ellipse(V(210, 290), V(54, 26), soot);
        p.Ellipse(V(130, 360), V(30, 18), soot);
        p.Ellipse(V(300, 380), V(36, 20), soot);
        for (int i = 0; i < 7; i++)
        {
            // Angles from 180 to 360 degrees in steps of 30. Their sine is zero or negative, which
            // is upwards here, so the frizz arches from (60, 110) over (210, 30) to (360, 110).
            float a = MathF.PI + i * MathF.PI / 6f;
            p.Circle(V(210, 110) + new Vector2(MathF.Cos(a) * 150, MathF.Sin(a) * 80), 26, Color.Hex("#5A4B60").WithAlpha(0.8f));
        }
    });

    /// <summary>The explosion: a cartoon puff with a bright heart of light.</summary>
    public static Sprite Poof => Cached("poof", 420, 420, 150f, p =>
    {
        var c = V(210, 210);
        Span<Vector2> burst = stackalloc Vector2[20];
        for (int i = 0; i < 20; i++)
        {
            float a = i * MathF.Tau / 20f;
            // Alternating radii make a star of ten points. The count must stay even, or two long
            // points would meet where the outline closes. The tips stop 10 pixels from the canvas
            // edge, leaving room for the outline of 8.
            float r = i % 2 == 0 ? 200 : 130;
            burst[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        p.OutlinedPolygon(burst, Palette.Sun, 8);
        p.Circle(c, 110, Palette.Coral);
        p.Circle(c, 70, Palette.Lemon);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f + 0.3f;
            // At 150 from the centre with radius 34, the grey puffs begin at 116, just clear of
            // the coral disc of 110.
            p.Circle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 150, 34, Color.Hex("#B6B0C2"));
        }
        p.OutlinedText("POOF!", c, 70, Palette.White, 6);
    });

    /// <summary>A jar star.</summary>
    public static Sprite JarStar => Cached("jarstar", 64, 64, 200f, p =>
    {
        p.Star(V(32, 34), 26, Palette.Sun, 0.5f, 4);
        p.Circle(V(26, 26), 4, Palette.White.WithAlpha(0.8f));
    });

    /// <summary>A wrapped candy that flies from the jar to the counter.</summary>
    public static Sprite FlyingCandy => Cached("flyingcandy", 96, 96, 140f, p =>
    {
        var c = V(48, 48);
        // The wrapper's inner corners are 22 pixels from the centre, under the body's half width
        // of 26, so the body must be drawn after both ends.
        Span<Vector2> left = [c + V(-22, 0), c + V(-44, -18), c + V(-44, 18)];
        Span<Vector2> right = [c + V(22, 0), c + V(44, -18), c + V(44, 18)];
        p.OutlinedPolygon(left, Palette.Pink, 5);
        p.OutlinedPolygon(right, Palette.Pink, 5);
        p.OutlinedBlob(c, V(26, 23), Palette.Berry, 5);
        p.Line(c + V(-12, -14), c + V(8, 16), 6, Palette.White.WithAlpha(0.8f));
    });

    /// <summary>Good-catch sparkle.</summary>
    public static Sprite Twinkle => Cached("twinkle", 64, 64, 150f, p =>
    {
        var c = V(32, 32);
        Span<Vector2> pts = stackalloc Vector2[8];
        for (int i = 0; i < 8; i++)
        {
            // Starts at -90 degrees so the first point is straight up. Radii of 30 and 9 in turn
            // give a star of four points.
            float a = -MathF.PI / 2 + i * MathF.PI / 4;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? 30 : 9);
        }
        p.Polygon(pts, Palette.White);
    });
}

using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The pizza restaurant's food: the falling ingredients (each a plump, outlined shape with a small happy
/// face), the bomb (a round black bomb with a sparkling fuse and cross brows), the pizza Tamsel holds
/// (crust and sauce-less dough) with one topping layer per ingredient that fades in as it is caught, the
/// burnt pizza, the soot on Tamsel, the explosion puff, and the small stars and candies of the jar.
/// Sprites are made on first use and shared.
/// </summary>
public static partial class PizzaArt
{
    /// <summary>Pixels of a falling ingredient's sprite; it shows about 0.95 world units across.</summary>
    public const int FoodSize = 160;
    public const float FoodPixelsPerUnit = 168f;
    /// <summary>Pixels of the pizza and of each topping layer; the pizza shows 1.7 world units across.</summary>
    public const int PizzaSize = 340;
    public const float PizzaPixelsPerUnit = 200f;

    public static readonly string[] IngredientNames = { "Tomato", "Cheese", "Mushroom", "Pepperoni", "Olive", "Pepper", "Basil" };
    public const string BombName = "Bomb";

    private static readonly SpriteCache _cache = new("pizza.");

    internal static Sprite Cached(string name, int w, int h, float ppu, Action<IPainter> draw)
        => _cache.Get(name, w, h, draw, ppu);

    /// <summary>Whether a falling picture is drawn for <paramref name="name"/>.</summary>
    public static bool Has(string name) => name == BombName || Array.IndexOf(IngredientNames, name) >= 0;

    /// <summary>The falling picture (also the icon of bubbles and rows) of an ingredient or the bomb.</summary>
    public static Sprite Food(string name) => name switch
    {
        "Tomato" => Cached("food.tomato", FoodSize, FoodSize, FoodPixelsPerUnit, Tomato),
        "Cheese" => Cached("food.cheese", FoodSize, FoodSize, FoodPixelsPerUnit, Cheese),
        "Mushroom" => Cached("food.mushroom", FoodSize, FoodSize, FoodPixelsPerUnit, Mushroom),
        "Pepperoni" => Cached("food.pepperoni", FoodSize, FoodSize, FoodPixelsPerUnit, Pepperoni),
        "Olive" => Cached("food.olive", FoodSize, FoodSize, FoodPixelsPerUnit, Olive),
        "Pepper" => Cached("food.pepper", FoodSize, FoodSize, FoodPixelsPerUnit, Pepper),
        "Basil" => Cached("food.basil", FoodSize, FoodSize, FoodPixelsPerUnit, Basil),
        BombName => Cached("food.bomb", FoodSize, FoodSize, FoodPixelsPerUnit, Bomb),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no pizza ingredient of that name"),
    };

    private static Vector2 V(float x, float y) => new(x, y);
    private static readonly Vector2 C = new(FoodSize / 2f, FoodSize / 2f);

    /// <summary>Two small shiny eyes and a smile: the ingredients are friends falling in.</summary>
    private static void Face(IPainter p, Vector2 c, float scale = 1f)
    {
        p.Circle(c + V(-16, -4) * scale, 7.5f * scale, Palette.EyeDark);
        p.Circle(c + V(16, -4) * scale, 7.5f * scale, Palette.EyeDark);
        p.Circle(c + V(-18, -7) * scale, 2.6f * scale, Palette.White);
        p.Circle(c + V(14, -7) * scale, 2.6f * scale, Palette.White);
        Span<Vector2> smile = [c + V(-9, 9) * scale, c + V(0, 15) * scale, c + V(9, 9) * scale];
        p.Curve(smile, 4.5f * scale, Palette.EyeDark);
        p.Circle(c + V(-27, 9) * scale, 6 * scale, Palette.Blush);
        p.Circle(c + V(27, 9) * scale, 6 * scale, Palette.Blush);
    }

    private static void Shadow(IPainter p) => p.SoftShadow(V(C.X, FoodSize - 14), V(46, 8), 0.7f);

    private static void Gloss(IPainter p, Vector2 at, Vector2 r) => p.Ellipse(at, r, Palette.White.WithAlpha(0.6f));

    private static void Tomato(IPainter p)
    {
        Shadow(p);
        p.OutlinedBlob(C + V(0, 8), V(56, 52), Color.Hex("#F4574B"), 7);
        Gloss(p, C + V(-26, -14), V(12, 8));
        // The green calyx on top.
        Span<Vector2> leaf = [C + V(0, -52), C + V(-30, -40), C + V(-10, -38), C + V(-16, -28), C + V(0, -36), C + V(16, -28), C + V(10, -38), C + V(30, -40)];
        p.OutlinedPolygon(leaf, Palette.Grass, 5);
        p.Line(C + V(0, -50), C + V(4, -66), 8, Palette.Outline);
        p.Line(C + V(0, -50), C + V(4, -66), 4, Color.Hex("#5BAE4C"));
        Face(p, C + V(0, 14));
    }

    private static void Cheese(IPainter p)
    {
        Shadow(p);
        Span<Vector2> wedge = [C + V(-58, 44), C + V(58, 44), C + V(58, -14), C + V(-40, -46)];
        var cheese = Color.Hex("#FFD54A");
        p.OutlinedPolygon(wedge, cheese, 7);
        Span<Vector2> top = [C + V(-40, -46), C + V(58, -14), C + V(58, -4), C + V(-44, -34)];
        p.Polygon(top, Palette.Light(cheese, 0.35f));
        p.Circle(C + V(34, 22), 9, Palette.Shade(cheese, 0.2f));
        p.Circle(C + V(-36, 26), 6, Palette.Shade(cheese, 0.2f));
        p.Circle(C + V(40, -2), 5, Palette.Shade(cheese, 0.2f));
        Face(p, C + V(0, 12), 0.9f);
    }

    private static void Mushroom(IPainter p)
    {
        Shadow(p);
        p.OutlinedRoundedRect(C + V(-22, 0), V(44, 52), 18, Color.Hex("#FFF1DC"), 6);
        Span<Vector2> cap = [C + V(-64, 10), C + V(-54, -30), C + V(-20, -56), C + V(20, -56), C + V(54, -30), C + V(64, 10)];
        p.OutlinedPolygon(cap, Color.Hex("#E8845A"), 7);
        p.Ellipse(C + V(0, -18), V(58, 26), Color.Hex("#E8845A"));
        p.Circle(C + V(-28, -26), 9, Palette.Cream);
        p.Circle(C + V(16, -38), 7, Palette.Cream);
        p.Circle(C + V(34, -12), 6, Palette.Cream);
        Face(p, C + V(0, 28), 0.7f);
    }

    private static void Pepperoni(IPainter p)
    {
        Shadow(p);
        var red = Color.Hex("#D8434E");
        p.OutlinedBlob(C + V(0, 4), V(56, 54), red, 7);
        p.Ring(C + V(0, 4), 46, 52, Palette.Shade(red, 0.15f));
        p.Circle(C + V(-26, -22), 8, Color.Hex("#F7A6A0"));
        p.Circle(C + V(30, -18), 6, Color.Hex("#F7A6A0"));
        p.Circle(C + V(28, 30), 7, Color.Hex("#F7A6A0"));
        Gloss(p, C + V(-24, -34), V(10, 6));
        Face(p, C + V(0, 8));
    }

    private static void Olive(IPainter p)
    {
        Shadow(p);
        var olive = Color.Hex("#5A4E6E");
        p.OutlinedBlob(C + V(0, 6), V(48, 56), olive, 7);
        p.Ellipse(C + V(0, -22), V(14, 12), Color.Hex("#E86C6C"));
        Gloss(p, C + V(-22, -10), V(8, 14));
        p.Circle(C + V(-14, 12), 7, Palette.White);
        p.Circle(C + V(14, 12), 7, Palette.White);
        p.Circle(C + V(-14, 13), 4, Palette.EyeDark);
        p.Circle(C + V(14, 13), 4, Palette.EyeDark);
        Span<Vector2> smile = [C + V(-8, 28), C + V(0, 33), C + V(8, 28)];
        p.Curve(smile, 4, Palette.White);
    }

    private static void Pepper(IPainter p)
    {
        Shadow(p);
        var green = Color.Hex("#6CC04A");
        p.OutlinedBlob(C + V(-20, 10), V(30, 48), green, 7);
        p.OutlinedBlob(C + V(20, 10), V(30, 48), green, 7);
        p.Ellipse(C + V(-20, 10), V(27, 45), green);
        p.Ellipse(C + V(0, 12), V(26, 44), Palette.Light(green, 0.15f));
        p.Line(C + V(0, -36), C + V(10, -62), 10, Palette.Outline);
        p.Line(C + V(0, -36), C + V(10, -62), 5, Color.Hex("#3E8E3A"));
        Gloss(p, C + V(-28, -12), V(8, 14));
        Face(p, C + V(0, 16), 0.85f);
    }

    private static void Basil(IPainter p)
    {
        Shadow(p);
        var leaf = Color.Hex("#4FBF6A");
        Span<Vector2> shape = [C + V(0, -62), C + V(-40, -34), C + V(-50, 10), C + V(-24, 48), C + V(0, 56), C + V(24, 48), C + V(50, 10), C + V(40, -34)];
        p.OutlinedPolygon(shape, leaf, 7);
        p.Line(C + V(0, -50), C + V(0, 50), 5, Palette.Shade(leaf, 0.2f));
        p.Line(C + V(0, -10), C + V(-26, -28), 4, Palette.Shade(leaf, 0.2f));
        p.Line(C + V(0, -10), C + V(26, -28), 4, Palette.Shade(leaf, 0.2f));
        Face(p, C + V(0, 16), 0.8f);
    }

    private static void Bomb(IPainter p)
    {
        Shadow(p);
        var body = Color.Hex("#3A3350");
        p.OutlinedBlob(C + V(0, 10), V(52, 52), body, 7);
        Gloss(p, C + V(-22, -12), V(14, 9));
        p.OutlinedRoundedRect(C + V(-16, -56), V(32, 18), 6, Color.Hex("#8D87A6"), 6);
        Span<Vector2> fuse = [C + V(0, -56), C + V(10, -66), C + V(24, -64), C + V(32, -72)];
        p.Curve(fuse, 8, Palette.Outline);
        p.Curve(fuse, 4, Palette.Wood);
        // The spark.
        p.Star(C + V(36, -74), 16, Palette.Sun, 0.45f, 3);
        p.Circle(C + V(36, -74), 5, Palette.White);
        // Cross little brows and eyes: this one is not a friend.
        p.Line(C + V(-26, -2), C + V(-8, 6), 6, Palette.White);
        p.Line(C + V(26, -2), C + V(8, 6), 6, Palette.White);
        p.Circle(C + V(-16, 16), 7, Palette.White);
        p.Circle(C + V(16, 16), 7, Palette.White);
        p.Circle(C + V(-15, 17), 3.5f, Palette.EyeDark);
        p.Circle(C + V(15, 17), 3.5f, Palette.EyeDark);
        p.Line(C + V(-10, 36), C + V(10, 36), 5, Palette.White);
    }
}

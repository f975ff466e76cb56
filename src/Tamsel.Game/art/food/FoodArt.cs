using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The pictures of the house's food: ten fruits, ten cakes and sweets, ten drinks (boxes, bottles and
/// cups) and ten lollipops, each a 256 x 256 drawing in the game's style (thick soft outline, flat fill
/// with one shade, a shine, and for most a tiny happy face). Pictures are looked up by the names the food
/// file uses; each sprite is made on first use and shared after, so only pictures that are shown are
/// ever painted.
/// </summary>
public static partial class FoodArt
{
    /// <summary>Width and height of every food picture, in pixels.</summary>
    public const int Size = 256;
    /// <summary>A food picture of 256 pixels is about 1.1 world units wide on the plate.</summary>
    public const float PixelsPerUnit = 230f;

    private static readonly Dictionary<string, Lazy<Sprite>> _pictures = BuildTable();

    /// <summary>Every picture name, in table order.</summary>
    public static IEnumerable<string> Names => _pictures.Keys;

    /// <summary>Whether a picture of that exact name is drawn.</summary>
    public static bool Has(string? name) => name is not null && _pictures.ContainsKey(name);

    /// <summary>The picture of that exact name (the same sprite every call); throws for an unknown name.</summary>
    public static Sprite Picture(string name)
        => _pictures.TryGetValue(name, out var s)
            ? s.Value
            : throw new ArgumentException($"no food picture named '{name}'; the names are in {nameof(FoodArt)}.{nameof(Names)}", nameof(name));

    private static Dictionary<string, Lazy<Sprite>> BuildTable()
    {
        var t = new Dictionary<string, Lazy<Sprite>>(StringComparer.Ordinal);
        void Add(string name, Action<IPainter> draw) =>
            t.Add(name, new Lazy<Sprite>(() => new Sprite("food." + name, Size, Size, draw) { pixelsPerUnit = PixelsPerUnit }));
        AddFruits(Add);
        AddSweets(Add);
        AddDrinks(Add);
        AddLollipops(Add);
        return t;
    }

    // ---- shared bits -----------------------------------------------------------------------

    /// <summary>The outline width of every food drawing.</summary>
    private const float O = 8f;

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A tiny happy face: two shiny dot eyes, a smile and rosy cheeks, <paramref name="k"/> times the usual size.</summary>
    private static void TinyFace(IPainter p, Vector2 c, float k = 1f)
    {
        float dx = 20f * k, r = 7.5f * k;
        p.Circle(c + V(-dx, 0), r, Palette.EyeDark);
        p.Circle(c + V(dx, 0), r, Palette.EyeDark);
        p.Circle(c + V(-dx - 2.2f * k, -2.6f * k), r * 0.38f, Palette.White);
        p.Circle(c + V(dx - 2.2f * k, -2.6f * k), r * 0.38f, Palette.White);
        p.Ellipse(c + V(-dx - 11f * k, 11f * k), V(8f * k, 5f * k), Palette.Blush);
        p.Ellipse(c + V(dx + 11f * k, 11f * k), V(8f * k, 5f * k), Palette.Blush);
        Span<Vector2> smile = [c + V(-8f * k, 8f * k), c + V(0, 13f * k), c + V(8f * k, 8f * k)];
        p.Curve(smile, 4.5f * k, Palette.EyeDark);
    }

    /// <summary>A soft white shine, the light falling from the top left.</summary>
    private static void Shine(IPainter p, Vector2 c, Vector2 radii, float alpha = 0.75f)
    {
        p.Ellipse(c, radii, Palette.White.WithAlpha(alpha));
        p.Circle(c + V(radii.X * 1.6f, radii.Y * 0.9f), MathF.Min(radii.X, radii.Y) * 0.45f, Palette.White.WithAlpha(alpha * 0.8f));
    }

    /// <summary>A leaf from <paramref name="from"/> to <paramref name="to"/>, <paramref name="width"/> wide at its middle, with a vein.</summary>
    private static void Leaf(IPainter p, Vector2 from, Vector2 to, float width, Color fill)
    {
        const int N = 20;
        Span<Vector2> pts = stackalloc Vector2[N * 2];
        var axis = to - from;
        var n = Vector2.Normalize(new Vector2(-axis.Y, axis.X));
        for (int i = 0; i < N; i++)
        {
            float t = i / (float)(N - 1);
            float w = MathF.Sin(t * MathF.PI) * width * 0.5f;
            pts[i] = from + axis * t + n * w;
            pts[N * 2 - 1 - i] = from + axis * t - n * w;
        }
        p.OutlinedPolygon(pts, fill, O * 0.75f);
        p.Line(from + axis * 0.12f, from + axis * 0.8f, 4f, Palette.Shade(fill, 0.35f));
    }

    /// <summary>Points around an ellipse, for shapes built on one.</summary>
    private static void EllipsePoints(Span<Vector2> pts, Vector2 c, Vector2 r, float from = 0f, float to = MathF.Tau)
    {
        for (int i = 0; i < pts.Length; i++)
        {
            float a = from + (to - from) * i / (pts.Length - (to - from >= MathF.Tau - 1e-4f ? 0 : 1));
            pts[i] = c + new Vector2(MathF.Cos(a) * r.X, MathF.Sin(a) * r.Y);
        }
    }

    /// <summary>A smooth wavy outline around a centre: the radius swells <paramref name="bumps"/> times.</summary>
    private static void WavyPoints(Span<Vector2> pts, Vector2 c, Vector2 r, int bumps, float depth, float phase = 0f)
    {
        for (int i = 0; i < pts.Length; i++)
        {
            float a = i * MathF.Tau / pts.Length;
            float k = 1f + depth * MathF.Cos(bumps * a + phase);
            pts[i] = c + new Vector2(MathF.Cos(a) * r.X * k, MathF.Sin(a) * r.Y * k);
        }
    }
}

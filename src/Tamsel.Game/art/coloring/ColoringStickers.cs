/*
 * Paints six small pictures through IPainter and hands them out by index in two forms: a sprite,
 * and a byte array with its rows bottom-up. Both forms run the same delegate from one table, so a
 * change to a drawing reaches both. Each form is built on first request and then kept, so callers
 * share it. The drawing methods place shapes around the centre point C, with y growing downwards,
 * and later shapes cover earlier ones.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The stickers of the painting scene, 150 x 150 each in the house style: a smiling star, a heart, a
/// flower, a puppy face, a rainbow cloud and a balloon. Each is a sprite for its button and, for the
/// stamp, the same picture as canvas bytes (rows from the bottom).
/// </summary>
public static class ColoringStickers
{
    public const int Size = 150;

    /// <summary>
    /// The position here is the index for sprites and bytes alike, so reordering changes which
    /// picture an index means. It must stay above _sprites, whose initializer reads it, because
    /// static fields are set in textual order.
    /// </summary>
    private static readonly Action<IPainter>[] Drawings = { SmilingStar, Heart, Flower, PuppyFace, RainbowCloud, Balloon };
    private static readonly Lazy<Sprite>[] _sprites = Drawings.Select((d, i) => new Lazy<Sprite>(() => new Sprite("coloring.sticker." + i, Size, Size, d))).ToArray();
    private static readonly ConcurrentDictionary<int, byte[]> _bytes = new();

    public static int Count => Drawings.Length;

    public static Sprite Sprite(int index) => _sprites[index].Value;

    public static List<Sprite> All() => Enumerable.Range(0, Count).Select(Sprite).ToList();

    /// <summary>The sticker's pixels with rows from the bottom, as the canvas lays them out; shared, not to be written.</summary>
    public static byte[] Bytes(int index) => _bytes.GetOrAdd(index, i =>
    {
        // Two threads asking for a new index together may both paint it, but GetOrAdd keeps and
        // returns one array. An index outside the table throws at the lookup below, so nothing is
        // stored for it.
        var p = new SoftPainter(Size, Size);
        Drawings[i](p);
        var o = new byte[p.Pixels.Length];
        int row = Size * 4;
        // Reverses the order of the rows, not the pixels within them: at 600 bytes a row, row 0
        // lands at offset 89400 and row 149 at 0.
        for (int y = 0; y < Size; y++) Buffer.BlockCopy(p.Pixels, y * row, o, (Size - 1 - y) * row, row);
        return o;
    });

    private static Vector2 V(float x, float y) => new(x, y);
    private static readonly Vector2 C = new(Size / 2f, Size / 2f);

    /// <summary>
    /// Offsets and radii are both multiplied by s, so the face keeps its proportions at any scale.
    /// Both glints sit 2 units up and left of their eye, as if lit from one side, and must follow
    /// the eyes to stay visible.
    /// </summary>
    private static void Face(IPainter p, Vector2 c, float s)
    {
        p.Circle(c + V(-14, -4) * s, 6 * s, Palette.EyeDark);
        p.Circle(c + V(14, -4) * s, 6 * s, Palette.EyeDark);
        p.Circle(c + V(-16, -6) * s, 2 * s, Palette.White);
        p.Circle(c + V(12, -6) * s, 2 * s, Palette.White);
        Span<Vector2> smile = [c + V(-10, 10) * s, c + V(0, 17) * s, c + V(10, 10) * s];
        p.Curve(smile, 4 * s, Palette.Outline);
        p.Circle(c + V(-24, 8) * s, 6 * s, Palette.Blush);
        p.Circle(c + V(24, 8) * s, 6 * s, Palette.Blush);
    }

    private static void SmilingStar(IPainter p)
    {
        p.Star(C + V(0, 6), 66, Palette.Sun, 0.55f, 6);
        p.Ellipse(C + V(-20, -16), V(10, 6), Palette.White.WithAlpha(0.6f));
        Face(p, C + V(0, 12), 1f);
    }

    private static void Heart(IPainter p)
    {
        p.Heart(C + V(0, 4), 120, Palette.Berry, 6);
        p.Ellipse(C + V(-28, -26), V(12, 8), Palette.White.WithAlpha(0.6f));
        Face(p, C + V(0, 4), 0.9f);
    }

    private static void Flower(IPainter p)
    {
        var petals = new[] { Palette.Pink, Palette.Lilac, Palette.Sky, Palette.Mint, Palette.Lemon, Palette.Peach };
        for (int i = 0; i < 6; i++)
        {
            // Steps of 60 degrees, turned back by 90 so that petal 0 points straight up, at offset
            // (0, -40); petal 1 lands near (35, -20).
            float a = i * MathF.Tau / 6 - MathF.PI / 2;
            p.OutlinedBlob(C + V(MathF.Cos(a), MathF.Sin(a)) * 40, V(26, 26), petals[i], 5);
        }
        p.OutlinedBlob(C, V(30, 30), Palette.Sun, 5);
        Face(p, C + V(0, 2), 0.7f);
    }

    private static void PuppyFace(IPainter p)
    {
        var fur = Palette.Fur[1];
        // The ears go first so that the head, 54 units to each side, covers their inner edges.
        p.OutlinedBlob(C + V(-46, -14), V(22, 40), Palette.Chocolate, 5);
        p.OutlinedBlob(C + V(46, -14), V(22, 40), Palette.Chocolate, 5);
        p.OutlinedBlob(C + V(0, 6), V(54, 50), fur, 6);
        p.Ellipse(C + V(0, 26), V(30, 22), Palette.Fur[0]);
        p.FriendlyEye(C + V(-20, -4), 11, Palette.Iris[0]);
        p.FriendlyEye(C + V(20, -4), 11, Palette.Iris[0]);
        p.Ellipse(C + V(0, 18), V(11, 8), Palette.EyeDark);
        Span<Vector2> smile = [C + V(-12, 30), C + V(0, 36), C + V(12, 30)];
        p.Curve(smile, 4, Palette.Outline);
        p.Ellipse(C + V(0, 42), V(7, 8), Palette.Berry);
    }

    private static void RainbowCloud(IPainter p)
    {
        var bands = new[] { Palette.Coral, Palette.Sun, Palette.Grass, Palette.Sky, Palette.Grape };
        var c = C + V(0, 36);
        // Covers radii 49 to 64; the bands then paint over all but the outer 4 units, which remain
        // as the rim.
        Arc(p, c, 64, 15, Palette.Outline);
        for (int i = 0; i < bands.Length; i++) Arc(p, c, 60 - i * 9, 9, bands[i]);
        p.OutlinedBlob(C + V(-44, 40), V(26, 20), Palette.White, 5);
        p.OutlinedBlob(C + V(44, 40), V(26, 20), Palette.White, 5);
    }

    /// <summary>The upper half of a ring of radius <paramref name="r"/>, as a thick curve.</summary>
    private static void Arc(IPainter p, Vector2 c, float r, float width, Color colour)
    {
        Span<Vector2> pts = stackalloc Vector2[17];
        for (int i = 0; i < pts.Length; i++)
        {
            // Runs from 180 to 360 degrees in 16 steps; with y downwards, the middle point (i = 8)
            // is the top. The line sits half a width inside r, making r the outer edge: r 60 and
            // width 9 fill 51 to 60, and the next band starts at 51.
            float a = MathF.PI + i * MathF.PI / (pts.Length - 1);
            pts[i] = c + V(MathF.Cos(a), MathF.Sin(a)) * (r - width / 2f);
        }
        p.Curve(pts, width, colour);
    }

    private static void Balloon(IPainter p)
    {
        Span<Vector2> str = [C + V(0, 40), C + V(-8, 56), C + V(6, 66), C + V(0, 74)];
        p.Curve(str, 4, Palette.Outline);
        Span<Vector2> knot = [C + V(-8, 44), C + V(8, 44), C + V(0, 34)];
        p.OutlinedPolygon(knot, Palette.Sky, 3);
        p.OutlinedBlob(C + V(0, -10), V(44, 52), Palette.Sky, 6);
        p.Ellipse(C + V(-16, -32), V(10, 16), Palette.White.WithAlpha(0.7f));
        Face(p, C + V(0, -6), 0.8f);
    }
}

using System.Collections.Concurrent;
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The coloring book's outline pictures, 1024 x 576 like the canvas: thick soft lines in the outline
/// colour on a clear ground, every shape closed so the bucket and the stroke lock stay inside it.
/// Each is shown as a sprite over the canvas and read as canvas bytes (the lines over white paper,
/// rows from the bottom) for the fill and the lock. Pictures, in the coloring list's order: the puppy
/// with its ball, the house under the sun, the fish under the sea, the butterfly in the garden.
/// </summary>
public static class ColoringOutlines
{
    public const int Width = 1024, Height = 576;
    /// <summary>Line width in canvas pixels: about 19 on the landscape screen.</summary>
    public const float Line = 10f;

    private static readonly Action<IPainter>[] Drawings = { Puppy, House, Fish, Garden };
    private static readonly Lazy<Sprite>[] _sprites = Drawings.Select((d, i) => new Lazy<Sprite>(() => new Sprite("coloring.outline." + i, Width, Height, d))).ToArray();
    private static readonly ConcurrentDictionary<int, byte[]> _bytes = new();

    public static int Count => Drawings.Length;

    public static Sprite Sprite(int index) => _sprites[index].Value;

    public static List<Sprite> All() => Enumerable.Range(0, Count).Select(Sprite).ToList();

    /// <summary>
    /// The outline over white paper in the canvas layout (R, G, B, A, rows from the bottom); made once
    /// a process and shared, so callers must not write to it.
    /// </summary>
    public static byte[] MaskBytes(int index) => _bytes.GetOrAdd(index, i =>
    {
        var p = new SoftPainter(Width, Height);
        Drawings[i](p);
        return OverWhiteBottomUp(p.Pixels, Width, Height);
    });

    /// <summary>Premultiplied pixels (rows from the top) laid over white, rows from the bottom.</summary>
    public static byte[] OverWhiteBottomUp(byte[] premultiplied, int width, int height)
    {
        var o = new byte[premultiplied.Length];
        int row = width * 4;
        for (int y = 0; y < height; y++)
        {
            int src = y * row, dst = (height - 1 - y) * row;
            for (int x = 0; x < row; x += 4)
            {
                int a = premultiplied[src + x + 3];
                o[dst + x] = (byte)Math.Min(255, premultiplied[src + x] + 255 - a);
                o[dst + x + 1] = (byte)Math.Min(255, premultiplied[src + x + 1] + 255 - a);
                o[dst + x + 2] = (byte)Math.Min(255, premultiplied[src + x + 2] + 255 - a);
                o[dst + x + 3] = 255;
            }
        }
        return o;
    }

    // ---- helpers -----------------------------------------------------------------------------

    // Pictures are drawn in a 1024 x 576 space and placed, shrunk, inside the part of the canvas that
    // the painting scene's controls leave free (between the button columns, above the tool panel);
    // only the ground line runs the whole width, so the ground stays a room of its own. Lines keep
    // their width whatever the shrinking.
    private const float K = 0.78f;
    private static readonly Vector2 O = new(112f, 6f);

    private static Color Ink => Palette.Outline;
    private static Vector2 V(float x, float y) => new(x, y);
    private static Vector2 T(Vector2 v) => O + v * K;

    private static Vector2[] T(Vector2[] pts)
    {
        var o = new Vector2[pts.Length];
        for (int i = 0; i < pts.Length; i++) o[i] = T(pts[i]);
        return o;
    }

    /// <summary>A closed smooth loop through the points.</summary>
    private static void Loop(IPainter p, params Vector2[] pts)
    {
        pts = T(pts);
        var closed = new Vector2[pts.Length + 3];
        closed[0] = pts[^1];
        for (int i = 0; i < pts.Length; i++) closed[i + 1] = pts[i];
        closed[^2] = pts[0];
        closed[^1] = pts[1];
        p.Curve(closed, Line, Ink);
    }

    /// <summary>A closed ellipse outline.</summary>
    private static void Oval(IPainter p, Vector2 c, float rx, float ry, float rotate = 0f)
    {
        var pts = new Vector2[28];
        float cs = MathF.Cos(rotate), sn = MathF.Sin(rotate);
        for (int i = 0; i < pts.Length; i++)
        {
            float a = i * MathF.Tau / pts.Length;
            float x = MathF.Cos(a) * rx, y = MathF.Sin(a) * ry;
            pts[i] = c + V(x * cs - y * sn, x * sn + y * cs);
        }
        Loop(p, pts);
    }

    private static void Ring(IPainter p, Vector2 c, float r) => p.Ring(T(c), r * K - Line / 2f, r * K + Line / 2f, Ink);

    private static void Seg(IPainter p, Vector2 a, Vector2 b) => p.Line(T(a), T(b), Line, Ink);

    /// <summary>Straight edges through the points, closed.</summary>
    private static void Poly(IPainter p, params Vector2[] pts)
    {
        for (int i = 0; i < pts.Length; i++) Seg(p, pts[i], pts[(i + 1) % pts.Length]);
    }

    private static void Open(IPainter p, params Vector2[] pts) => p.Curve(T(pts), Line, Ink);

    private static void Dot(IPainter p, Vector2 c, float r) => p.Circle(T(c), MathF.Max(5f, r * K), Ink);

    private static void StarShape(IPainter p, Vector2 c, float r, float inner = 0.48f)
    {
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            pts[i] = c + V(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? r : r * inner);
        }
        Poly(p, pts);
    }

    /// <summary>The ground (or the sea floor): a gentle wave across the whole canvas at height <paramref name="y"/> of the picture.</summary>
    private static void Ground(IPainter p, float y)
    {
        float g = O.Y + y * K;
        Span<Vector2> pts = [V(-20, g + 6), V(260, g - 8), V(520, g + 5), V(780, g - 9), V(1044, g + 3)];
        p.Curve(pts, Line, Ink);
    }

    // ---- pictures ----------------------------------------------------------------------------

    /// <summary>A puppy sitting on the grass with its ball, a sun and a cloud.</summary>
    private static void Puppy(IPainter p)
    {
        Ground(p, 470);
        // Sun and cloud.
        Ring(p, V(720, 124), 58);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            var d = V(MathF.Cos(a), MathF.Sin(a));
            Seg(p, V(720, 124) + d * 80, V(720, 124) + d * 104);
        }
        Loop(p, V(120, 130), V(160, 88), V(220, 82), V(262, 104), V(300, 100), V(330, 130), V(300, 160), V(150, 162));
        // Body and legs.
        Oval(p, V(470, 390), 150, 96);
        Oval(p, V(392, 470), 46, 30);
        Oval(p, V(548, 470), 46, 30);
        // Tail.
        Loop(p, V(612, 352), V(680, 300), V(712, 270), V(700, 318), V(640, 380));
        // Head, ears, face.
        Ring(p, V(470, 230), 118);
        Loop(p, V(372, 170), V(330, 200), V(318, 300), V(352, 318), V(384, 250));
        Loop(p, V(568, 170), V(610, 200), V(622, 300), V(588, 318), V(556, 250));
        Ring(p, V(428, 220), 24);
        Ring(p, V(512, 220), 24);
        Dot(p, V(432, 224), 11);
        Dot(p, V(516, 224), 11);
        Oval(p, V(470, 270), 26, 18);
        Open(p, V(440, 300), V(456, 312), V(470, 304), V(484, 312), V(500, 300));
        // Collar with its tag.
        Loop(p, V(392, 328), V(470, 346), V(548, 328), V(548, 346), V(470, 366), V(392, 346));
        Ring(p, V(470, 384), 16);
        // The ball.
        Ring(p, V(790, 420), 62);
        Open(p, V(738, 390), V(790, 420), V(842, 390));
        Open(p, V(770, 360), V(790, 420), V(770, 480));
    }

    /// <summary>A little house with a door, windows and a chimney, a tree, a sun and two clouds.</summary>
    private static void House(IPainter p)
    {
        Ground(p, 500);
        Ring(p, V(120, 100), 54);
        Loop(p, V(640, 90), V(680, 56), V(740, 52), V(780, 76), V(820, 74), V(846, 104), V(812, 130), V(660, 128));
        Loop(p, V(860, 190), V(890, 164), V(940, 162), V(972, 184), V(960, 212), V(876, 214));
        // Walls, roof, chimney.
        Poly(p, V(330, 260), V(690, 260), V(690, 500), V(330, 500));
        Poly(p, V(300, 264), V(510, 120), V(720, 264));
        Poly(p, V(600, 118), V(648, 118), V(648, 206), V(600, 172));
        Ring(p, V(510, 200), 30);
        // Door and its knob, two windows with crosses.
        Poly(p, V(470, 380), V(550, 380), V(550, 500), V(470, 500));
        Dot(p, V(534, 440), 8);
        foreach (float x in new[] { 390f, 630f })
        {
            Poly(p, V(x - 44, 300), V(x + 44, 300), V(x + 44, 370), V(x - 44, 370));
            Seg(p, V(x, 300), V(x, 370));
            Seg(p, V(x - 44, 335), V(x + 44, 335));
        }
        // The tree.
        Poly(p, V(832, 380), V(868, 380), V(868, 498), V(832, 498));
        Loop(p, V(850, 230), V(914, 250), V(936, 310), V(904, 374), V(850, 386), V(796, 374), V(764, 310), V(786, 250));
        // Flowers along the path.
        foreach (float x in new[] { 120f, 200f, 270f })
        {
            Ring(p, V(x, 470), 16);
            Seg(p, V(x, 488), V(x, 520));
        }
    }

    /// <summary>A big smiling fish, a little one, bubbles, seaweed, a starfish and a shell on the sand.</summary>
    private static void Fish(IPainter p)
    {
        Ground(p, 496);
        // The big fish: body, tail, fins, eye, smile, stripes.
        Oval(p, V(450, 250), 190, 120);
        Poly(p, V(636, 250), V(760, 160), V(760, 340));
        Loop(p, V(400, 132), V(450, 80), V(520, 96), V(510, 136));
        Loop(p, V(430, 330), V(470, 390), V(510, 352));
        Ring(p, V(340, 220), 30);
        Dot(p, V(344, 224), 14);
        Open(p, V(300, 286), V(330, 304), V(364, 296));
        Open(p, V(470, 136), V(448, 250), V(470, 366));
        Open(p, V(560, 150), V(540, 250), V(560, 350));
        // The little fish.
        Oval(p, V(820, 170), 70, 42);
        Poly(p, V(888, 170), V(944, 136), V(944, 204));
        Dot(p, V(790, 162), 8);
        // Bubbles.
        Ring(p, V(220, 150), 26);
        Ring(p, V(190, 80), 18);
        Ring(p, V(240, 40), 12);
        // Seaweed, starfish and shell.
        Loop(p, V(90, 490), V(60, 400), V(100, 330), V(80, 260), V(120, 300), V(130, 400), V(120, 490));
        Loop(p, V(960, 486), V(930, 400), V(970, 330), V(1000, 400), V(990, 486));
        StarShape(p, V(250, 470), 52);
        Loop(p, V(700, 500), V(716, 430), V(770, 410), V(824, 430), V(840, 500));
        Open(p, V(770, 414), V(770, 496));
    }

    /// <summary>A butterfly over two flowers, a snail and a rainbow.</summary>
    private static void Garden(IPainter p)
    {
        Ground(p, 490);
        // Rainbow: three bands.
        for (int i = 0; i < 4; i++)
        {
            float r = 200 - i * 35;
            var pts = new Vector2[13];
            for (int k = 0; k < pts.Length; k++)
            {
                float a = MathF.PI + k * MathF.PI / (pts.Length - 1);
                pts[k] = V(800, 300) + V(MathF.Cos(a), MathF.Sin(a)) * r;
            }
            Open(p, pts);
        }
        Seg(p, V(600, 300), V(705, 300));
        Seg(p, V(895, 300), V(1000, 300));
        // The butterfly: four wings, body, feelers.
        Oval(p, V(330, 150), 90, 70, -0.5f);
        Oval(p, V(490, 150), 90, 70, 0.5f);
        Oval(p, V(350, 262), 62, 50, 0.4f);
        Oval(p, V(470, 262), 62, 50, -0.4f);
        Oval(p, V(410, 210), 22, 96);
        Ring(p, V(330, 150), 28);
        Ring(p, V(490, 150), 28);
        Open(p, V(400, 118), V(370, 60), V(350, 48));
        Open(p, V(420, 118), V(450, 60), V(470, 48));
        Dot(p, V(348, 46), 12);
        Dot(p, V(472, 46), 12);
        // Two flowers with stems and leaves.
        foreach (var (c, h) in new[] { (V(160, 330), 160f), (V(310, 380), 110f) })
        {
            for (int k = 0; k < 6; k++)
            {
                float a = k * MathF.Tau / 6;
                Ring(p, c + V(MathF.Cos(a), MathF.Sin(a)) * 44, 26);
            }
            Ring(p, c, 26);
            Seg(p, c + V(0, 70), c + V(0, h));
            Loop(p, c + V(4, h - 40), c + V(50, h - 70), c + V(70, h - 60), c + V(40, h - 30));
        }
        // The snail.
        Loop(p, V(640, 500), V(650, 470), V(820, 470), V(860, 440), V(880, 460), V(860, 500));
        Ring(p, V(740, 430), 50);
        Ring(p, V(740, 430), 20);
        Open(p, V(856, 446), V(850, 400));
        Open(p, V(872, 452), V(882, 406));
    }
}

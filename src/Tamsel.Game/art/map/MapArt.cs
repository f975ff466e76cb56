using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The minigame map's drawings, in the house's style: a sunny island in a calm sea with a winding sandy
/// path, round trees, flowers, a pond and a little bridge; the map's location badges (the house's round
/// outlined button with shade and shine, in each game's colour) with a soft shadow under them; the name
/// tags under the badges; and the smiling sun of the coming-soon card.
/// </summary>
public static class MapArt
{
    /// <summary>The backdrop is painted at half the reference size and drawn at full size.</summary>
    public const int BackW = 540, BackH = 960;
    public const int BadgeSize = HouseUiArt.BadgeSize;
    public const int TagW = 260, TagH = 86;

    private static readonly Color Sea = Color.Hex("#7FD3F2"), SeaDeep = Color.Hex("#5BBDE6");
    private static readonly Color Sand = Color.Hex("#FFE3A8"), Path = Color.Hex("#F7D58E");
    private static readonly Color Leaf = Color.Hex("#6CC46A"), LeafLight = Color.Hex("#93DC7F");

    private static Sprite Cached(string name, int w, int h, Action<IPainter> draw)
        => MinigameButtonArt.Cached("map." + name, w, h, draw);

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A point of the reference canvas (origin at the centre, y up) in the backdrop's pixels.</summary>
    private static Vector2 R(float x, float y) => new((x + 540f) / 2f, (960f - y) / 2f);

    /// <summary>The map under the buttons: sea, island, path, trees, pond and flowers.</summary>
    public static Sprite Backdrop => Cached("backdrop", BackW, BackH, p =>
    {
        p.RoundedRect(V(0, 0), V(BackW, BackH), 1, Sea);
        var waves = new Random(3);
        for (int i = 0; i < 40; i++)
        {
            var w = V(waves.Next(0, BackW), waves.Next(0, BackH));
            p.Line(w, w + V(16, 0), 3, SeaDeep.WithAlpha(0.6f));
        }

        // The island: a beach ring and the grass on top, in a few overlapping soft blobs.
        (Vector2 c, Vector2 r)[] land =
        {
            (R(0, 420), V(270, 190)), (R(-60, 60), V(265, 210)), (R(40, -300), V(265, 200)), (R(-20, -640), V(260, 170)),
        };
        foreach (var (c, r) in land) p.Ellipse(c, r + V(16, 16), Palette.Outline);
        foreach (var (c, r) in land) p.Ellipse(c, r + V(10, 10), Sand);
        foreach (var (c, r) in land) p.Ellipse(c, r - V(4, 4), Palette.Grass);
        foreach (var (c, r) in land) p.Ellipse(c + V(-r.X * 0.35f, -r.Y * 0.35f), r * 0.45f, LeafLight.WithAlpha(0.5f));

        // The pond by the underwater game, with a lily pad.
        p.OutlinedBlob(R(-120, -250), V(72, 44), SeaDeep, 5);
        p.Ellipse(R(-140, -238), V(40, 18), Sea);
        p.Circle(R(-95, -262), 12, Leaf);

        // The winding path that ties the places together, from the house at the top to the last game.
        Vector2[] path =
        {
            R(-390, 640), R(-100, 660), R(150, 600), R(40, 470), R(-250, 390), R(0, 330), R(280, 320),
            R(120, 180), R(-300, 90), R(-40, 40), R(250, 40), R(100, -120), R(-250, -240), R(40, -290),
            R(280, -310), R(100, -470), R(-230, -580), R(20, -640), R(260, -650),
        };
        p.Curve(path, 40, Palette.Outline);
        p.Curve(path, 30, Path);
        for (int i = 0; i + 1 < path.Length; i++)
        {
            var mid = (path[i] + path[i + 1]) / 2f;
            p.Circle(mid, 4, Palette.Wood.WithAlpha(0.5f));
        }

        // A little bridge where the path crosses the stream.
        p.Curve([R(-540, -20), R(-420, 0), R(-300, -30), R(-200, 10)], 22, SeaDeep);
        p.OutlinedRoundedRect(R(-330, 10), V(40, 30), 8, Palette.Wood, 4);

        // Round trees and flowers in the spaces between the places.
        foreach (var (x, y) in new[] { (380f, 520f), (-470f, 470f), (420f, 170f), (-440f, 230f), (-430f, -90f), (430f, -130f),
                                       (-420f, -420f), (420f, -470f), (0f, -780f), (-60f, 560f), (60f, -60f), (-60f, -440f) })
            Tree(p, R(x, y));
        var flowers = new Random(11);
        for (int i = 0; i < 34; i++)
        {
            var q = R(flowers.Next(-480, 480), flowers.Next(-760, 620));
            var col = Palette.Bright[i % Palette.Bright.Length];
            for (int k = 0; k < 5; k++)
            {
                float a = k * MathF.Tau / 5;
                p.Circle(q + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 4, 3.5f, col);
            }
            p.Circle(q, 2.5f, Palette.Lemon);
        }

        // Clouds drifting over the sea at the top (under the banner's strip: nothing to tap there).
        foreach (var (x, y) in new[] { (90f, 40f), (430f, 60f) })
        {
            p.Circle(V(x - 26, y), 22, Palette.White.WithAlpha(0.9f));
            p.Circle(V(x, y - 12), 28, Palette.White.WithAlpha(0.9f));
            p.Circle(V(x + 28, y), 20, Palette.White.WithAlpha(0.9f));
        }
    });

    private static void Tree(IPainter p, Vector2 at)
    {
        p.SoftShadow(at + V(0, 26), V(26, 7));
        p.OutlinedRoundedRect(at + V(-6, 2), V(12, 24), 4, Palette.Chocolate, 4);
        p.OutlinedBlob(at + V(0, -10), V(26, 24), Leaf, 5);
        p.Ellipse(at + V(-9, -19), V(8, 5), LeafLight);
    }

    /// <summary>
    /// A location badge without a glyph: the house's round button in <paramref name="colour"/>; each
    /// game's picture sits on top of it.
    /// </summary>
    public static Sprite Badge(Color colour) => Cached("badge." + colour, BadgeSize, BadgeSize, p =>
    {
        const int S = BadgeSize;
        var c = V(S / 2f, S / 2f - 4);
        p.SoftShadow(V(S / 2f, S - 14), V(78, 12));
        p.OutlinedBlob(c, new Vector2(S / 2f - 18), colour, 9);
        p.Ring(c, S / 2f - 40, S / 2f - 32, Palette.White.WithAlpha(0.35f));
        p.Ellipse(c + V(-44, -52), V(20, 12), Palette.White.WithAlpha(0.55f));
    });

    /// <summary>The pop-it's picture: a rounded toy with three rows of bubbles in rainbow colours.</summary>
    public static Sprite PopItIcon => Cached("popit", 160, 160, p =>
    {
        p.SoftShadow(V(80, 150), V(60, 8));
        p.OutlinedRoundedRect(V(12, 12), V(136, 132), 40, Palette.Bubblegum, 7);
        Color[] rows = { Palette.Coral, Palette.Sun, Palette.Mint };
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 3; c++)
            {
                var at = V(44 + c * 36, 46 + r * 34);
                p.Circle(at, 15, Palette.Shade(rows[r], 0.25f));
                p.Circle(at + V(0, -2), 13, rows[r]);
                p.Circle(at + V(-5, -7), 4, Palette.White.WithAlpha(0.7f));
            }
    });

    /// <summary>Laid over the salon's puppy: a bow on its head and soap bubbles around it.</summary>
    public static Sprite SalonExtras => Cached("salon.extras", BadgeSize, BadgeSize, p =>
    {
        var bow = V(150, 62);
        Span<Vector2> left = [bow, bow + V(-30, -18), bow + V(-30, 18)];
        Span<Vector2> right = [bow, bow + V(30, -18), bow + V(30, 18)];
        p.OutlinedPolygon(left, Palette.Berry, 5);
        p.OutlinedPolygon(right, Palette.Berry, 5);
        p.OutlinedBlob(bow, V(10, 10), Palette.Pink, 5);
        foreach (var (x, y, r) in new[] { (52f, 150f, 14f), (170f, 150f, 10f), (62f, 66f, 9f) })
        {
            p.Circle(V(x, y), r + 3, Palette.Outline.WithAlpha(0.5f));
            p.Circle(V(x, y), r, Palette.White.WithAlpha(0.85f));
            p.Circle(V(x - r * 0.35f, y - r * 0.35f), r * 0.3f, Palette.White);
        }
    });

    /// <summary>Laid over the park's puppy: a tennis ball to run after.</summary>
    public static Sprite ParkExtras => Cached("park.extras", BadgeSize, BadgeSize, p =>
    {
        var ball = V(160, 150);
        p.OutlinedBlob(ball, V(24, 24), Color.Hex("#D7F25A"), 5);
        p.Curve([ball + V(-18, -12), ball + V(0, -4), ball + V(18, -12)], 4, Palette.White);
        p.Curve([ball + V(-18, 12), ball + V(0, 4), ball + V(18, 12)], 4, Palette.White);
    });

    /// <summary>The name tag under a badge: a cream pill with an outline.</summary>
    public static Sprite Tag => Cached("tag", TagW, TagH, p =>
    {
        p.SoftShadow(V(TagW / 2f, TagH - 8), V(TagW * 0.4f, 7));
        p.OutlinedRoundedRect(V(8, 8), V(TagW - 16, TagH - 22), (TagH - 22) / 2f, Palette.Cream, 6);
    });

    /// <summary>The map's title ribbon, drawn in the top strip (nothing on it is for tapping).</summary>
    public static Sprite Title => Cached("title", 760, 150, p =>
    {
        p.SoftShadow(V(380, 136), V(300, 10));
        p.OutlinedPolygon([V(20, 40), V(110, 40), V(90, 80), V(110, 120), V(20, 120), V(50, 80)], Palette.Shade(Palette.Berry), 6);
        p.OutlinedPolygon([V(740, 40), V(650, 40), V(670, 80), V(650, 120), V(740, 120), V(710, 80)], Palette.Shade(Palette.Berry), 6);
        p.OutlinedRoundedRect(V(90, 14), V(580, 110), 40, Palette.Berry, 7);
        p.OutlinedText("Let's play!", V(380, 66), 62, Palette.White, 5);
    });

    /// <summary>The coming-soon card's picture: a smiling sun peeking from behind a cloud.</summary>
    public static Sprite ComingSoonPicture => Cached("comingsoon", 240, 240, p =>
    {
        var c = V(120, 110);
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.Tau / 10;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            p.Line(c + d * 74, c + d * 100, 14, Palette.Sun);
        }
        p.OutlinedBlob(c, V(66, 66), Palette.Lemon, 7);
        p.FriendlyEye(c + V(-22, -8), 10, Palette.EyeDark);
        p.FriendlyEye(c + V(22, -8), 10, Palette.EyeDark);
        p.Curve([c + V(-20, 18), c + V(0, 30), c + V(20, 18)], 6, Palette.Outline);
        p.Circle(c + V(-40, 14), 9, Palette.Blush);
        p.Circle(c + V(40, 14), 9, Palette.Blush);
        // A cloud in front.
        p.OutlinedBlob(V(78, 190), V(48, 32), Palette.White, 6);
        p.OutlinedBlob(V(150, 196), V(60, 34), Palette.White, 6);
        p.Ellipse(V(115, 200), V(70, 24), Palette.White);
    });
}

using System.Numerics;
using Tamsel.Engine;
using Tamsel.PopIt;

namespace Tamsel.Art;

/// <summary>
/// The pop-it drawings: glossy bubbles that dent when popped, in the row designs' colours; the row
/// strips the bubbles sit on; the bomb inside a bubble and its boom; goal shape bodies and their
/// little goal-bar pictures; the goal bar; the menu's locks and the backdrop. Sizes in world units
/// follow the layout: a bubble is 0.5 units across before its scale.
/// </summary>
public static class PopItArt
{
    /// <summary>Pixels of a bubble sprite, and its pixels per unit: 0.5 units across.</summary>
    public const int BubblePx = 128;
    public const float BubblePpu = 256f;
    /// <summary>Pixels per unit of the row strips (5.24 x 0.6 units).</summary>
    public const float RowPpu = 200f;

    /// <summary>The row designs' colours: design 0 first.</summary>
    public static readonly Color[] Designs = { Palette.Pink, Palette.Sun, Palette.Mint, Palette.Sky, Palette.Lilac, Palette.Coral };

    /// <summary>The colour of each goal shape, by goal.</summary>
    public static readonly Color[] GoalColours =
    {
        Palette.Pink, Palette.Sun, Palette.Lilac, Palette.Sky, Palette.Coral, Palette.Mint, Palette.Grape,
    };

    private static Sprite Cached(string name, int w, int h, Action<IPainter> draw, float ppu = 100f, Vector2? pivot = null)
        => MinigameButtonArt.Cached("popit." + name, w, h, draw, ppu, pivot);

    private static Vector2 V(float x, float y) => new(x, y);

    // ---- bubbles ---------------------------------------------------------------------------------

    /// <summary>A round glossy bubble of <paramref name="colour"/>, standing up from its sheet.</summary>
    public static Sprite Bubble(Color colour) => Cached("bubble." + colour, BubblePx, BubblePx, p =>
    {
        var c = new Vector2(BubblePx / 2f);
        p.Circle(c + V(2, 5), 56, Palette.Shadow);
        p.Circle(c, 57, Palette.Outline);
        p.Circle(c, 51, Palette.Shade(colour, 0.3f));
        p.Circle(c + V(-4, -4), 45, colour);
        p.Circle(c + V(-9, -10), 31, Palette.Light(colour, 0.35f));
        p.Ellipse(c + V(-20, -24), V(15, 9), Palette.White.WithAlpha(0.85f));
        p.Circle(c + V(-3, -32), 5, Palette.White.WithAlpha(0.7f));
    }, BubblePpu);

    /// <summary>The same bubble popped: pressed in, its shine gone to the lower edge.</summary>
    public static Sprite PoppedBubble(Color colour) => Cached("popped." + colour, BubblePx, BubblePx, p =>
    {
        var c = new Vector2(BubblePx / 2f);
        p.Circle(c, 57, Palette.Outline);
        p.Circle(c, 51, Palette.Shade(colour, 0.12f));
        p.Circle(c + V(3, 4), 44, Palette.Shade(colour, 0.42f));
        p.Circle(c + V(5, 7), 34, Palette.Shade(colour, 0.3f));
        Span<Vector2> rim = [c + V(-30, 28), c + V(-6, 40), c + V(22, 34), c + V(36, 16)];
        p.Curve(rim, 6, Palette.Light(colour, 0.5f).WithAlpha(0.9f));
    }, BubblePpu);

    /// <summary>A bomb showing through a bubble: a round dark bomb with a lit fuse.</summary>
    public static Sprite BombMark => Cached("bombmark", BubblePx, BubblePx, p =>
    {
        var c = new Vector2(BubblePx / 2f + 4, BubblePx / 2f + 8);
        p.Circle(c, 30, Palette.Outline);
        p.Circle(c, 25, Color.Hex("#3B3148"));
        p.Circle(c + V(-8, -8), 8, Palette.White.WithAlpha(0.45f));
        p.RoundedRect(c + V(4, -40), V(16, 14), 4, Palette.Outline);
        Span<Vector2> fuse = [c + V(12, -38), c + V(20, -50), c + V(30, -52)];
        p.Curve(fuse, 5, Palette.Wood);
        p.Star(c + V(32, -54), 12, Palette.Sun, 0.45f, 3);
    }, BubblePpu);

    /// <summary>The boom of a bomb: a spiky yellow-orange burst with a puff around it.</summary>
    public static Sprite Boom => Cached("boom", 256, 256, p =>
    {
        var c = new Vector2(128);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            p.Circle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 78, 34, Palette.Cream.WithAlpha(0.9f));
        }
        Span<Vector2> pts = stackalloc Vector2[24];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = i * MathF.Tau / pts.Length;
            float r = i % 2 == 0 ? 110 : 62;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        p.OutlinedPolygon(pts, Palette.Coral, 7);
        Span<Vector2> inner = stackalloc Vector2[24];
        for (int i = 0; i < inner.Length; i++) inner[i] = c + (pts[i] - c) * 0.62f;
        p.Polygon(inner, Palette.Sun);
        p.Circle(c, 30, Palette.Lemon);
    }, BubblePpu);

    // ---- rows and shapes -------------------------------------------------------------------------

    /// <summary>A row strip: a soft band of the design's colour; rounded ends for the rounded designs.</summary>
    public static Sprite Row(Color colour, bool rounded) => Cached($"row.{colour}.{rounded}", 1048, 120, p =>
    {
        float r = rounded ? 50 : 22;
        p.RoundedRect(V(6, 10), V(1036, 104), r + 4, Palette.Outline.WithAlpha(0.85f));
        p.RoundedRect(V(12, 14), V(1024, 94), r, Palette.Shade(Palette.Light(colour, 0.35f), 0.18f));
        p.RoundedRect(V(12, 14), V(1024, 80), r, Palette.Light(colour, 0.35f));
    }, RowPpu);

    /// <summary>
    /// The body of a shape under its bubbles: the layout's cells merged into one soft silicone blob,
    /// <paramref name="pitch"/> units between cells, centred on x and with its lowest row at <paramref name="bottom"/>.
    /// </summary>
    public static Sprite ShapeBody(PopItShapes.Layout layout, Color colour, float pitch, float bottom)
    {
        const float Ppu = 200f;
        int cols = layout.Columns, rows = layout.Rows.Length;
        float pad = pitch * 0.8f;
        float wU = (cols - 1) * pitch + pad * 2, hU = (rows - 1) * pitch + pad * 2;
        int w = (int)MathF.Ceiling(wU * Ppu), h = (int)MathF.Ceiling(hU * Ppu);
        // Pivot so local (0, 0) is the middle column at the bottom row's centre minus `bottom`.
        var pivot = new Vector2(0.5f, (pad - bottom) / hU);
        return Cached($"shape.{layout.Name}.{colour}.{pitch}.{bottom}", w, h, p =>
        {
            Span<Vector2> cells = stackalloc Vector2[layout.Count];
            int n = 0;
            for (int r = 0; r < rows; r++)
                for (int col = 0; col < layout.Rows[r].Length; col++)
                    if (layout.Rows[r][col] == 'X') cells[n++] = V((pad + col * pitch) * Ppu, (pad + r * pitch) * Ppu);
            float rad = pitch * 0.66f * Ppu;
            foreach (var q in cells) p.Circle(q + V(4, 8), rad + 8, Palette.Shadow);
            foreach (var q in cells) p.Circle(q, rad + 8, Palette.Outline);
            foreach (var q in cells) p.Circle(q, rad, Palette.Shade(colour, 0.25f));
            foreach (var q in cells) p.Circle(q + V(-5, -6), rad - 6, Palette.Light(colour, 0.2f));
        }, Ppu, pivot);
    }

    /// <summary>A goal's picture on the goal bar: a round cream badge with the shape in little dots.</summary>
    public static Sprite GoalIcon(PopItShapes.Layout layout, Color colour) => Cached("goal." + layout.Name, 128, 128, p =>
    {
        var c = new Vector2(64);
        p.OutlinedBlob(c, new Vector2(56), Palette.Cream, 6);
        int cols = layout.Columns, rows = layout.Rows.Length;
        float pitch = 76f / Math.Max(cols, rows);
        var origin = c - new Vector2((cols - 1) * pitch / 2f, (rows - 1) * pitch / 2f);
        for (int r = 0; r < rows; r++)
            for (int col = 0; col < layout.Rows[r].Length; col++)
                if (layout.Rows[r][col] == 'X')
                {
                    var q = origin + V(col * pitch, r * pitch);
                    p.Circle(q, pitch * 0.55f, Palette.Outline);
                    p.Circle(q, pitch * 0.42f, colour);
                }
    }, 200f);

    /// <summary>The reached mark on a goal icon: a small gold star.</summary>
    public static Sprite GoalReached => Cached("goal.reached", 64, 64, p => p.Star(new Vector2(32, 34), 28, Palette.Sun, 0.5f, 4), 200f);

    /// <summary>The goal bar's track: a long rounded groove the icons slide along.</summary>
    public static Sprite GoalTrack => Cached("goaltrack", 1000, 90, p =>
    {
        p.RoundedRect(V(6, 10), V(988, 70), 35, Palette.Outline);
        p.RoundedRect(V(14, 18), V(972, 54), 27, Palette.Shade(Palette.Cream, 0.2f));
        p.RoundedRect(V(14, 26), V(972, 40), 20, Palette.Cream);
        for (int i = 0; i < 9; i++) p.Circle(V(80 + i * 105, 46), 6, Palette.Bright[i % Palette.Bright.Length]);
    }, 200f);

    // ---- menu ------------------------------------------------------------------------------------

    /// <summary>A closed padlock over a free-mode toy that is still locked.</summary>
    public static Sprite Lock => Cached("lock", 96, 96, p =>
    {
        p.Ring(V(48, 38), 14, 26, Palette.Outline);
        p.Ring(V(48, 38), 19, 22, Palette.Lilac);
        p.OutlinedRoundedRect(V(20, 40), V(56, 44), 12, Palette.Sun, 6);
        p.Circle(V(48, 58), 7, Palette.Outline);
    });

    /// <summary>The picture a lock takes once its toy is unlocked: an open, sparkling star.</summary>
    public static Sprite Unlocked => Cached("unlocked", 96, 96, p =>
    {
        p.Star(V(48, 50), 40, Palette.Lemon, 0.5f, 6);
        p.Ellipse(V(38, 38), V(7, 5), Palette.White.WithAlpha(0.8f));
    });

    /// <summary>The "new!" mark of a toy unlocked this visit.</summary>
    public static Sprite NewMark => Cached("newmark", 80, 80, p =>
    {
        p.OutlinedBlob(V(40, 40), new Vector2(30), Palette.Berry, 6);
        p.RoundedRect(V(35, 20), V(10, 26), 5, Palette.White);
        p.Circle(V(40, 56), 6, Palette.White);
    });

    /// <summary>The column the score markers rise in: a tall glass tube with height marks.</summary>
    public static Sprite MarkerTube => Cached("tube", 160, 860, p =>
    {
        p.RoundedRect(V(10, 10), V(140, 840), 60, Palette.Outline);
        p.RoundedRect(V(20, 20), V(120, 820), 52, Palette.Shade(Palette.Cream, 0.12f));
        p.RoundedRect(V(20, 20), V(108, 812), 52, Palette.White.WithAlpha(0.9f));
        for (int i = 1; i < 8; i++) p.RoundedRect(V(26, 20 + i * 100), V(24, 6), 3, Palette.Lilac.WithAlpha(0.6f));
    });

    /// <summary>The soft backdrop: pale cream with big faint dots, like a sheet of bubble wrap.</summary>
    public static Sprite Backdrop => Cached("backdrop", 540, 960, p =>
    {
        p.RoundedRect(V(0, 0), V(540, 960), 1, Color.Hex("#FFF1F6"));
        for (int y = 0; y < 13; y++)
            for (int x = 0; x < 8; x++)
            {
                var q = V(20 + x * 72 + (y % 2) * 36, 30 + y * 76);
                p.Circle(q, 24, Palette.Bright[(x + y) % Palette.Bright.Length].WithAlpha(0.16f));
                p.Circle(q + V(-7, -8), 6, Palette.White.WithAlpha(0.5f));
            }
    }, 540f / 4.95f);

    /// <summary>The top band over the rising rows: a deep plum strip with little stars.</summary>
    public static Sprite TopBand => Cached("topband", 540, 100, p =>
    {
        p.RoundedRect(V(0, 0), V(540, 92), 1, Palette.Grape);
        p.RoundedRect(V(0, 80), V(540, 14), 7, Palette.Shade(Palette.Grape, 0.4f));
        for (int i = 0; i < 7; i++) p.Star(V(30 + i * 80, 30 + (i % 2) * 26), 9, Palette.Lemon.WithAlpha(0.8f), 0.5f, 0);
    });
}

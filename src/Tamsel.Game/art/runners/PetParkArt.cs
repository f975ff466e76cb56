using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The pet park at 120 pixels a unit: the sky, five scenery layers (far hills, a row of round trees,
/// clouds, the park fence with bushes and flowers, the grass with its path) each a tile repeating every
/// <see cref="TileWidth"/> units, and the three obstacles: a fire hydrant (stays whole), a stack of
/// toy crates and a bunch of balloons (both break apart, part by part).
/// </summary>
public static class PetParkArt
{
    public const float TileWidth = 17f;
    private const float Ppu = PickupArt.PixelsPerUnit;
    private static readonly int TilePx = (int)(TileWidth * Ppu);

    /// <summary>Height of the ground's top in the world: the path the cart rolls on.</summary>
    public const float GroundTop = -2.1f;

    private static Sprite World(string name, int w, int h, Action<IPainter> draw, Vector2? pivot = null) =>
        RunnerUiArt.Cached("pp." + name, w, h, draw, Ppu, pivot);

    private static Sprite Tile(string name, float heightUnits, Action<IPainter> draw) =>
        World(name, TilePx, (int)(heightUnits * Ppu), draw, new Vector2(0f, 0.5f));

    private static Vector2 V(float x, float y) => new(x, y);

    private static void Wrap(IPainter p, float x, Action<float> draw)
    {
        draw(x);
        draw(x - p.Width);
        draw(x + p.Width);
    }

    /// <summary>Pixel row of world height <paramref name="y"/> in a tile of that height centred on <paramref name="centre"/>.</summary>
    private static float Row(IPainter p, float centre, float y) => p.Height / 2f - (y - centre) * Ppu;

    public static Sprite Sky => World("sky", 64, 1080, p =>
    {
        for (int y = 0; y < p.Height; y += 2)
        {
            float t = y / (float)p.Height;
            p.RoundedRect(V(0, y), V(p.Width, 2.5f), 0, Color.Lerp(Palette.SkyDeep, Palette.Light(Palette.Sky, 0.5f), t));
        }
    });

    public static Sprite Sun => World("sun", 300, 300, p =>
    {
        var c = new Vector2(150);
        for (int i = 0; i < 5; i++) p.Circle(c, 145 - i * 12, Palette.Lemon.WithAlpha(0.08f + i * 0.02f));
        p.OutlinedBlob(c, new Vector2(72), Palette.Sun, 0);
        p.Circle(c + V(-22, -24), 18, Palette.White.WithAlpha(0.35f));
    });

    /// <summary>Layer 1 (centre −1.0037): soft far hills.</summary>
    public static Sprite FarHills => Tile("layer1", 6f, p =>
    {
        var c = Palette.Light(Palette.Grass, 0.45f);
        float baseY = Row(p, -1.0037f, GroundTop + 0.4f);
        for (int i = 0; i < 5; i++)
        {
            float x = i * p.Width / 5f + 120;
            float r = 260 + (i * 53 % 120);
            Wrap(p, x, xx => p.Ellipse(V(xx, baseY), V(r * 1.5f, r), c));
        }
        p.RoundedRect(V(0, baseY), V(p.Width, p.Height - baseY), 0, c);
    });

    /// <summary>Layer 2 (centre −0.9637): a row of round trees.</summary>
    public static Sprite Trees => Tile("layer2", 6f, p =>
    {
        float baseY = Row(p, -0.9637f, GroundTop + 0.3f);
        Color[] leaves = { Color.Hex("#6FCB6A"), Color.Hex("#5DBB63"), Color.Hex("#86D873") };
        for (int i = 0; i < 8; i++)
        {
            float x = i * p.Width / 8f + 90;
            var leaf = leaves[i % leaves.Length];
            float h = 230 + (i * 41 % 90);
            Wrap(p, x, xx =>
            {
                p.RoundedRect(V(xx - 20, baseY - h * 0.5f), V(40, h * 0.5f + 20), 14, Palette.Outline);
                p.RoundedRect(V(xx - 14, baseY - h * 0.5f), V(28, h * 0.5f + 20), 10, Palette.Wood);
                p.OutlinedBlob(V(xx, baseY - h * 0.7f), V(110, 100), leaf, 7);
                p.Circle(V(xx - 40, baseY - h * 0.8f), 20, Palette.Light(leaf, 0.35f));
            });
        }
    });

    /// <summary>Layer 3 (centre −0.1037): puffy clouds high in the sky.</summary>
    public static Sprite Clouds => Tile("layer3", 9f, p =>
    {
        for (int i = 0; i < 4; i++)
        {
            float x = i * p.Width / 4f + 200;
            float y = 130 + (i % 2) * 110;
            Wrap(p, x, xx =>
            {
                Span<(Vector2 at, float r)> puffs = [(V(xx - 90, y + 30), 60), (V(xx, y), 82), (V(xx + 96, y + 26), 64)];
                foreach (var (at, r) in puffs) p.Circle(at, r + 6, Palette.Light(Palette.Lilac, 0.4f));
                foreach (var (at, r) in puffs) p.Circle(at, r, Palette.White);
            });
        }
    });

    /// <summary>Layer 4 (centre −0.1037): the park fence with bushes and flowers.</summary>
    public static Sprite Fence => Tile("layer4", 9f, p =>
    {
        float ground = Row(p, -0.1037f, GroundTop);
        float rail = ground - 120;
        var wood = Palette.Light(Palette.Wood, 0.25f);
        for (int i = 0; i < 34; i++)
        {
            float x = i * p.Width / 34f + 10;
            Wrap(p, x, xx =>
            {
                Span<Vector2> post = [V(xx - 16, ground), V(xx - 16, rail - 40), V(xx, rail - 60), V(xx + 16, rail - 40), V(xx + 16, ground)];
                p.OutlinedPolygon(post, wood, 5);
            });
        }
        p.OutlinedRoundedRect(V(-10, rail - 10), V(p.Width + 20, 22), 8, wood, 5);
        for (int i = 0; i < 6; i++)
        {
            float x = i * p.Width / 6f + 150;
            int k = i;
            Wrap(p, x, xx =>
            {
                p.OutlinedBlob(V(xx, ground - 40), V(120, 64), Color.Hex("#5DBB63"), 6);
                var flower = Palette.Bright[k % Palette.Bright.Length];
                for (int f = 0; f < 3; f++) p.Circle(V(xx - 60 + f * 56, ground - 70 + (f % 2) * 20), 12, flower);
            });
        }
    });

    /// <summary>Layer 5 (centre −0.465644): the grass and the sandy path the cart rolls on.</summary>
    public static Sprite Path => Tile("layer5", 8f, p =>
    {
        float top = Row(p, -0.465644f, GroundTop);
        p.RoundedRect(V(0, top - 10), V(p.Width, 40), 0, Palette.Outline);
        p.RoundedRect(V(0, top - 4), V(p.Width, p.Height), 0, Palette.Grass);
        p.RoundedRect(V(0, top + 40), V(p.Width, 120), 0, Palette.Outline);
        p.RoundedRect(V(0, top + 46), V(p.Width, 108), 0, Color.Hex("#F2D39A"));
        p.RoundedRect(V(0, top + 160), V(p.Width, p.Height), 0, Palette.Shade(Palette.Grass, 0.1f));
        for (int i = 0; i < 28; i++)
        {
            float x = i * p.Width / 28f + 20;
            Wrap(p, x, xx =>
            {
                p.Ellipse(V(xx, top + 100), V(14, 7), Palette.Shade(Color.Hex("#F2D39A"), 0.15f));
                Span<Vector2> tuft = [V(xx + 20, top + 2), V(xx + 28, top - 22), V(xx + 36, top + 2)];
                p.Polygon(tuft, Palette.Grass);
            });
        }
    });

    // ---- obstacles -----------------------------------------------------------------------------

    public static Sprite Hydrant => World("hydrant", 110, 150, p =>
    {
        var red = Palette.Coral;
        p.OutlinedRoundedRect(V(24, 36), V(62, 104), 20, red, 6);
        p.OutlinedBlob(V(55, 34), V(30, 22), red, 6);
        p.OutlinedRoundedRect(V(8, 70), V(94, 26), 12, Palette.Shade(red, 0.1f), 5);
        p.Circle(V(55, 14), 8, Palette.Outline);
        p.RoundedRect(V(34, 50), V(12, 70), 6, Palette.White.WithAlpha(0.5f));
    });

    /// <summary>One toy crate of the stack, with a star on its side.</summary>
    public static Sprite Crate(int i) => World("crate" + i, 130, 100, p =>
    {
        var c = i == 0 ? Palette.Sky : Palette.Lilac;
        p.OutlinedRoundedRect(V(8, 8), V(114, 80), 14, c, 6);
        p.Star(V(65, 46), 22, Palette.Lemon, 0.5f, 4);
        p.RoundedRect(V(18, 16), V(40, 8), 4, Palette.White.WithAlpha(0.55f));
    });

    /// <summary>One balloon of the bunch, with its string.</summary>
    public static Sprite Balloon(int i) => World("balloon" + i, 90, 190, p =>
    {
        var c = i switch { 0 => Palette.Berry, 1 => Palette.Sun, _ => Palette.Sky };
        Span<Vector2> str = [V(45, 110), V(38, 140), V(50, 165), V(45, 188)];
        p.Curve(str, 4, Palette.Outline);
        p.OutlinedBlob(V(45, 58), V(36, 46), c, 5);
        Span<Vector2> knot = [V(38, 106), V(52, 106), V(45, 116)];
        p.Polygon(knot, Palette.Outline);
        p.Ellipse(V(32, 40), V(9, 14), Palette.White.WithAlpha(0.6f));
    });

    /// <summary>A bit of a broken obstacle, for its burst.</summary>
    public static Sprite Piece => World("piece", 36, 36, p => p.OutlinedRoundedRect(V(6, 6), V(24, 24), 6, Palette.White, 4));
}

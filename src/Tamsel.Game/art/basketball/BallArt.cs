using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art.Basketball;

/// <summary>
/// The balls, one look per terrace theme, a unit across (150 pixels) with a soft outline, one shade, a
/// gloss and the seams of a basketball: orange for the default terrace, sea-green with pearl seams for
/// the mermaid one, pink with sprinkles for candy, glowing seams for neon and starry purple for witchy.
/// Also the aim arc the waiting ball shows.
/// </summary>
public static class BallArt
{
    public const int Size = 164;
    private const float R = 75f;

    private static readonly Sprite?[] _balls = new Sprite?[5];
    private static Sprite? _arc, _shadow;
    private static readonly object _gate = new();

    private static readonly (Color fill, Color seam)[] Looks =
    {
        (Color.Hex("#FF8A3D"), Palette.Outline),
        (Color.Hex("#4FD1C5"), Color.Hex("#FFF6E6")),
        (Color.Hex("#FF9EC4"), Color.Hex("#FFFFFF")),
        (Color.Hex("#5B3FA8"), Color.Hex("#5CF2FF")),
        (Color.Hex("#8C5BD6"), Color.Hex("#FFD966")),
    };

    public static Sprite Ball(int theme)
    {
        theme = theme is >= 0 and <= 4 ? theme : 0;
        lock (_gate)
            return _balls[theme] ??= new Sprite("basket.ball." + theme, Size, Size, p => Paint(p, theme)) { pixelsPerUnit = 150f };
    }

    private static void Paint(IPainter p, int theme)
    {
        var (fill, seam) = Looks[theme];
        var c = new Vector2(Size / 2f);
        if (theme == 3) p.Circle(c, R + 6, seam.WithAlpha(0.25f));
        p.OutlinedBlob(c, new Vector2(R - 4), fill, 7);
        float w = theme == 0 ? 6f : 7f;
        p.Line(c + new Vector2(0, -R + 8), c + new Vector2(0, R - 8), w, seam);
        p.Line(c + new Vector2(-R + 8, 0), c + new Vector2(R - 8, 0), w, seam);
        Span<Vector2> left = stackalloc Vector2[5], right = stackalloc Vector2[5];
        for (int i = 0; i < 5; i++)
        {
            float y = -R * 0.82f + i * R * 0.41f;
            float x = R * 0.58f - MathF.Cos(i / 4f * MathF.PI - MathF.PI / 2f) * R * 0.28f;
            left[i] = c + new Vector2(-x, y);
            right[i] = c + new Vector2(x, y);
        }
        p.Curve(left, w, seam);
        p.Curve(right, w, seam);
        switch (theme)
        {
            case 1:
                for (int i = 0; i < 6; i++) p.Circle(c + new Vector2(-36 + (i % 3) * 36, i < 3 ? -36 : 36), 5, Palette.White.WithAlpha(0.85f));
                break;
            case 2:
                for (int i = 0; i < 10; i++)
                {
                    float a = i * 2.39f;
                    var at = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (22 + i * 4.5f);
                    var d = new Vector2(MathF.Cos(a * 3), MathF.Sin(a * 3)) * 7;
                    p.Line(at - d, at + d, 6, Palette.Bright[i % Palette.Bright.Length]);
                }
                break;
            case 4:
                p.Star(c + new Vector2(-32, -30), 13, Palette.Lemon, 0.5f, 3);
                p.Star(c + new Vector2(34, 34), 10, Palette.Lemon, 0.5f, 3);
                break;
        }
        p.Ellipse(c + new Vector2(-28, -34), new Vector2(18, 11), Palette.White.WithAlpha(0.5f));
        p.Circle(c + new Vector2(-44, -18), 5, Palette.White.WithAlpha(0.6f));
    }

    /// <summary>The aim arc: white dots growing up a gentle curve; tinted green, yellow or red by the aim.</summary>
    public static Sprite Arc
    {
        get
        {
            lock (_gate)
                return _arc ??= new Sprite("basket.arc", 120, 330, p =>
                {
                    for (int i = 0; i < 7; i++)
                    {
                        float t = i / 6f;
                        var at = new Vector2(60 + MathF.Sin(t * 1.4f) * 14f, 310 - t * 280);
                        float r = 14 + t * 9;
                        p.Circle(at, r + 5, Color.Hex("#D8D2E6"));
                        p.Circle(at, r, Palette.White);
                        p.Circle(at - new Vector2(r * 0.3f, r * 0.3f), r * 0.3f, Palette.White);
                    }
                }) { pixelsPerUnit = 150f, pivot = new Vector2(0.5f, 0f) };
        }
    }

    /// <summary>The soft shadow under a waiting ball.</summary>
    public static Sprite Shadow
    {
        get
        {
            lock (_gate)
                return _shadow ??= new Sprite("basket.ballshadow", 160, 48, p => p.SoftShadow(new Vector2(80, 24), new Vector2(70, 16), 1.4f)) { pixelsPerUnit = 150f };
        }
    }
}

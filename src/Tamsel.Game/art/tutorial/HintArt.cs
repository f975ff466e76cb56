/*
 * Builds the arrow sprite once, when the class is first initialised, and hands out that same
 * instance.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>The tutorial's hint: a fat, friendly arrow pointing down at the thing to touch next.</summary>
public static class HintArt
{
    public const int W = 150, H = 170;

    public static Sprite Arrow { get; } = new("hint.arrow", W, H, p =>
    {
        p.SoftShadow(new Vector2(W / 2f, H - 10), new Vector2(40, 8));
        // Seven corners, clockwise from the shaft's top left; with W 150 and H 170 the tip lands
        // at (75, 148), just above the shadow.
        Span<Vector2> pts =
        [
            new(W / 2f - 32, 18), new(W / 2f + 32, 18), new(W / 2f + 32, 78), new(W - 14, 78),
            new(W / 2f, H - 22), new(14, 78), new(W / 2f - 32, 78),
        ];
        p.OutlinedPolygon(pts, Palette.Sun, 9);
        p.Ellipse(new Vector2(W / 2f - 12, 40), new Vector2(9, 16), Palette.White.WithAlpha(0.65f));
        p.Star(new Vector2(W / 2f, 98), 16, Palette.White, 0.5f, 0);
    });
}

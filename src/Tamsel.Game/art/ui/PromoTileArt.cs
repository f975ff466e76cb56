using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// What a cross-promotion slot shows until (or unless) its game's picture arrives: a bright, outlined
/// tile with a big play badge and a few stars, in the house's style, so the panel never looks empty
/// when the feed cannot be reached. A picture that arrives replaces it.
/// </summary>
public static class PromoTileArt
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A tile of <paramref name="w"/> x <paramref name="h"/> pixels in <paramref name="colour"/>.</summary>
    public static Sprite Tile(int w, int h, Color colour) => MinigameButtonArt.Cached($"promo.tile.{w}x{h}.{colour}", w, h, p =>
    {
        float r = MathF.Min(w, h) * 0.18f;
        p.SoftShadow(V(w / 2f, h - 12), V(w * 0.42f, 10));
        p.OutlinedRoundedRect(V(10, 10), V(w - 20, h - 30), r, Palette.Shade(colour, 0.16f), 8);
        p.RoundedRect(V(18, 18), V(w - 36, h - 56), r - 6, colour);
        p.Ellipse(V(w * 0.25f, h * 0.2f), V(w * 0.12f, h * 0.05f), Palette.White.WithAlpha(0.45f));
        var c = V(w / 2f, h / 2f - 8);
        float s = MathF.Min(w, h) * 0.26f;
        p.OutlinedBlob(c, V(s, s), Palette.White, 7);
        Span<Vector2> tri = [c + V(-s * 0.32f, -s * 0.45f), c + V(s * 0.5f, 0), c + V(-s * 0.32f, s * 0.45f)];
        p.Polygon(tri, colour);
        // Stars in the tile's free corners, whatever its shape.
        p.Star(V(w * 0.17f, h * 0.7f), s * 0.34f, Palette.Lemon, 0.5f, 5);
        p.Star(V(w * 0.84f, h * 0.3f), s * 0.28f, Palette.White, 0.5f, 5);
        p.Star(V(w * 0.8f, h * 0.74f), s * 0.2f, Palette.Lemon, 0.5f, 4);
    });
}

using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The kiss's pink glow: a frame that is clear where Tamsel stands and grows denser towards the screen's
/// edges, with hearts floating in it, so the moment is framed around her instead of washing over her.
/// White, for the backdrop's pink tint to colour.
/// </summary>
public static class KissGlowArt
{
    public const int W = 540, H = 960;

    private static Sprite? _glow;

    public static Sprite Glow => _glow ??= new Sprite("fx-kiss-glow", W, H, p =>
    {
        // Clear over the character (she stands a little below the middle), denser outwards.
        var c = new Vector2(W / 2f, H * 0.56f);
        const float clear = 250f, step = 24f;
        float far = new Vector2(W, H).Length();
        int i = 0;
        for (float r = clear; r < far; r += step, i++)
            p.Ring(c, r, r + step + 1f, Palette.White.WithAlpha(MathF.Min(0.95f, 0.1f + i * 0.07f)));
        // Hearts in the glow, at the edges.
        Vector2[] at = { new(70, 150), new(470, 110), new(60, 640), new(485, 560), new(120, 880), new(430, 860), new(270, 60) };
        float[] size = { 70, 56, 60, 74, 52, 64, 48 };
        for (int k = 0; k < at.Length; k++) p.Heart(at[k], size[k], Palette.White, 0);
    });
}

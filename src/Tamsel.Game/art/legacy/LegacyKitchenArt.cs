/*
 * Paints three fixed pictures on demand. Each property hands Cached a key, a canvas size and a
 * painting delegate, and gets back the one sprite stored under that key, which is built on the
 * first request. Coordinates are canvas pixels with y growing downwards, and the delegates paint
 * back to front, so reordering the calls changes what hides what.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>The older kitchen's pictures in the house style: the plate the food waits on, the hint cloud and the fridge's star magnet.</summary>
public static class LegacyKitchenArt
{
    private static readonly Dictionary<string, Sprite> _cache = new();
    private static readonly object _gate = new();
    private static readonly Color Ink = Palette.Outline;

    private static Sprite Cached(string name, int w, int h, Action<IPainter> draw)
    {
        lock (_gate)
        {
            // Looking up and storing under one lock keeps two threads from both building the same
            // picture. On a hit the size and delegate are ignored, so a key must belong to one
            // drawing.
            if (!_cache.TryGetValue(name, out var s)) _cache[name] = s = new Sprite("legacykitchen." + name, w, h, draw);
            return s;
        }
    }

    public static Sprite Plate => Cached("plate", 200, 90, p =>
    {
        p.SoftShadow(new Vector2(100, 78), new Vector2(86, 10));
        p.OutlinedBlob(new Vector2(100, 44), new Vector2(90, 32), Palette.White, 7, Ink);
        p.OutlinedBlob(new Vector2(100, 42), new Vector2(58, 18), Palette.Cream, 4, Palette.Sky);
        p.Ellipse(new Vector2(56, 30), new Vector2(16, 6), Palette.White.WithAlpha(0.8f));
    });

    public static Sprite Bubble => Cached("bubble", 180, 170, p =>
    {
        p.OutlinedBlob(new Vector2(140, 150), new Vector2(12, 12), Palette.White, 5, Ink);
        p.OutlinedBlob(new Vector2(90, 74), new Vector2(78, 66), Palette.White, 7, Ink);
        p.Ellipse(new Vector2(52, 36), new Vector2(18, 9), Palette.Cream);
    });

    /// <summary>A smiling star magnet for the fridge door.</summary>
    public static Sprite Magnet => Cached("magnet", 150, 150, p =>
    {
        // The stars, eyes, mouth and cheeks are placed from this centre and move with it; the
        // shadow has its own fixed position.
        var c = new Vector2(75, 72);
        p.SoftShadow(new Vector2(78, 136), new Vector2(44, 8));
        p.Star(c, 64, Palette.Sun, 0.55f, 7);
        p.Star(c + new Vector2(-4, -5), 44, Palette.Light(Palette.Sun, 0.25f), 0.55f, 0);
        p.Circle(c + new Vector2(-13, 2), 5, Ink);
        p.Circle(c + new Vector2(13, 2), 5, Ink);
        p.Curve([c + new Vector2(-10, 14), c + new Vector2(0, 21), c + new Vector2(10, 14)], 4, Ink);
        p.Ellipse(c + new Vector2(-22, 14), new Vector2(7, 4), Palette.Pink.WithAlpha(0.7f));
        p.Ellipse(c + new Vector2(22, 14), new Vector2(7, 4), Palette.Pink.WithAlpha(0.7f));
    });
}

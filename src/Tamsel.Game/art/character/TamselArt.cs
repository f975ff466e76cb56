using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The cache of the character's sprites. A sprite is made the first time it is asked for and the same
/// instance is returned after that, for the whole run: sprites are only descriptions of drawings (the
/// window host paints each into a texture the first time it is drawn), so only the looks actually
/// shown ever cost painting time.
/// </summary>
public static class TamselArt
{
    private static readonly Dictionary<string, Sprite> _cache = new(StringComparer.Ordinal);

    /// <summary>The cached sprite of that name, made by <paramref name="make"/> on first ask.</summary>
    public static Sprite Get(string name, Func<Sprite> make)
    {
        if (_cache.TryGetValue(name, out var s)) return s;
        s = make();
        _cache[name] = s;
        return s;
    }

    /// <summary>
    /// A sprite drawn in its object's local units: the rectangle from (<paramref name="minX"/>,
    /// <paramref name="minY"/>) to (<paramref name="maxX"/>, <paramref name="maxY"/>) around the object's
    /// origin, which becomes the pivot. <paramref name="scale"/> shows the drawing that many times its
    /// own size, at the same sharpness.
    /// </summary>
    public static Sprite Make(string name, float minX, float minY, float maxX, float maxY, Action<UnitPainter> draw, float ppu = TamselPose.Ppu, float scale = 1f)
    {
        float density = ppu * scale;
        int w = Math.Max(1, (int)MathF.Ceiling((maxX - minX) * density));
        int h = Math.Max(1, (int)MathF.Ceiling((maxY - minY) * density));
        // The pixel size rounds up, so the pivot is worked out from the size actually made.
        float pw = w / density, ph = h / density;
        return new Sprite(name, w, h, p => draw(new UnitPainter(p, minX, minY + ph, density)))
        {
            pixelsPerUnit = ppu,
            pivot = new Vector2(-minX / pw, -minY / ph),
        };
    }

    /// <summary>Cached <see cref="Make"/>.</summary>
    public static Sprite Cached(string name, float minX, float minY, float maxX, float maxY, Action<UnitPainter> draw, float ppu = TamselPose.Ppu, float scale = 1f)
        => Get(name, () => Make(name, minX, minY, maxX, maxY, draw, ppu, scale));
}

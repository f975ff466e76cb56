using Tamsel.Engine;

namespace Tamsel.Art.CarRacing;

/// <summary>The race's sprites, each painted once on first use and shared.</summary>
internal static class ArtCache
{
    private static readonly Dictionary<string, Sprite> _cache = new(StringComparer.Ordinal);
    private static readonly object _gate = new();

    public static Sprite Get(string name, int w, int h, Action<IPainter> draw, float pixelsPerUnit = 100f, float pivotX = 0.5f, float pivotY = 0.5f)
    {
        lock (_gate)
        {
            if (!_cache.TryGetValue(name, out var s))
                _cache[name] = s = new Sprite("race." + name, w, h, draw) { pixelsPerUnit = pixelsPerUnit, pivot = new System.Numerics.Vector2(pivotX, pivotY) };
            return s;
        }
    }
}

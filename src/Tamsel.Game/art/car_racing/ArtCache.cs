using Tamsel.Engine;

namespace Tamsel.Art.CarRacing;

/// <summary>The race's sprites, each painted once on first use and shared.</summary>
internal static class ArtCache
{
    private static readonly SpriteCache _cache = new("race.");

    public static Sprite Get(string name, int w, int h, Action<IPainter> draw, float pixelsPerUnit = 100f, float pivotX = 0.5f, float pivotY = 0.5f)
        => _cache.Get(name, w, h, draw, pixelsPerUnit, new System.Numerics.Vector2(pivotX, pivotY));
}

using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// One art set's procedural sprites by name: each is painted once, on its first use from any thread,
/// and kept for the rest of the run. Sprite names carry the set's prefix.
/// </summary>
public sealed class SpriteCache
{
    private readonly string _prefix;
    private readonly Dictionary<string, Lazy<Sprite>> _sprites = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    public SpriteCache(string prefix) => _prefix = prefix;

    /// <summary>The sprite named <paramref name="name"/>, painted by <paramref name="draw"/> into <paramref name="w"/> x <paramref name="h"/> pixels the first time.</summary>
    public Sprite Get(string name, int w, int h, Action<IPainter> draw, float ppu = 100f, Vector2? pivot = null)
    {
        lock (_gate)
        {
            if (!_sprites.TryGetValue(name, out var s))
            {
                s = new Lazy<Sprite>(() => new Sprite(_prefix + name, w, h, draw) { pixelsPerUnit = ppu, pivot = pivot ?? new Vector2(0.5f, 0.5f) });
                _sprites.Add(name, s);
            }
            return s.Value;
        }
    }
}

using Tamsel.Art.Rooms;
using Tamsel.Engine;

namespace Tamsel.Art.Bathroom;

/// <summary>
/// The bathroom close-ups' sprites, made on first use and shared for the whole process (the window
/// host keeps one texture per sprite). A sprite covers a box of the world and is painted with a
/// <see cref="RoomCanvas"/> in world units, at the rooms' resolution, in a room theme.
/// </summary>
internal static class BathArtCache
{
    private static readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private static readonly object _gate = new();

    /// <summary>The sprite <paramref name="name"/> in <paramref name="theme"/>, its pivot at <paramref name="pivot"/> of the box (default the centre).</summary>
    public static Sprite Get(string name, int theme, RectF area, Action<RoomCanvas> draw, System.Numerics.Vector2? pivot = null)
    {
        string key = name + "." + theme;
        lock (_gate)
        {
            if (_sprites.TryGetValue(key, out var s)) return s;
            var look = RoomThemes.Get(theme);
            int w = Math.Max(1, (int)MathF.Ceiling(area.width * RoomCanvas.PixelsPerUnit));
            int h = Math.Max(1, (int)MathF.Ceiling(area.height * RoomCanvas.PixelsPerUnit));
            s = new Sprite("Bath." + key, w, h, p => draw(new RoomCanvas(p, area, look)))
            {
                pixelsPerUnit = RoomCanvas.PixelsPerUnit,
                pivot = pivot ?? new System.Numerics.Vector2(0.5f, 0.5f),
            };
            _sprites[key] = s;
            return s;
        }
    }
}

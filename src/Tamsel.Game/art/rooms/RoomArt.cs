using Tamsel.Engine;

namespace Tamsel.Art.Rooms;

/// <summary>
/// The registry of room sprites, keyed by room, theme and part name. A sprite is made the first time
/// it is asked for and the same instance is handed out from then on, for the whole process: the
/// window host keeps one texture per sprite instance, so a house scene loaded again reuses the
/// pictures already painted. Making a sprite costs only the object; the picture itself is painted
/// when a renderer first draws it, so only the themes a player actually sees are ever painted.
/// </summary>
public static class RoomArt
{
    public const int Bedroom = 0, Bathroom = 1, Kitchen = 2, Living = 3, Terrace = 4;
    /// <summary>Room number of the pieces that belong to the house rather than to one room (extras, the night shade).</summary>
    public const int Shared = -1;
    public const int RoomCount = 5;

    /// <summary>
    /// The lowest the house interface's top band reaches (the top bar and the needs shelf, moved down
    /// under a banner), in world units: the rooms hang their windows, pictures, shelves and garlands
    /// below it, so the band only ever lies over plain wall or sky and nothing is cut by it.
    /// </summary>
    public const float BandBottom = 2.2f;

    private static readonly Dictionary<(int room, int theme, string part), Sprite> _sprites = new();
    private static Dictionary<string, RoomPart>[]? _partsByRoom;

    /// <summary>How many sprites have been made so far.</summary>
    public static int CachedCount => _sprites.Count;

    public static bool IsCached(int room, int theme, string part) => _sprites.ContainsKey((room, theme, part));

    /// <summary>
    /// The sprite of a part in a theme, made on first use. Throws <see cref="KeyNotFoundException"/>
    /// naming the room and part when the room has no such part; a theme outside 0..4 is kept as its
    /// own key but painted as Default.
    /// </summary>
    public static Sprite Get(int room, int theme, string part)
    {
        var key = (room, theme, part);
        if (_sprites.TryGetValue(key, out var s)) return s;
        var roomPart = PartOf(room, part);
        var area = roomPart.Area;
        var look = RoomThemes.Get(theme);
        int w = Math.Max(1, (int)MathF.Ceiling(area.width * RoomCanvas.PixelsPerUnit));
        int h = Math.Max(1, (int)MathF.Ceiling(area.height * RoomCanvas.PixelsPerUnit));
        s = new Sprite($"Room{room}.{look.name}.{part}", w, h, p => roomPart.Draw(new RoomCanvas(p, area, look)))
        {
            pixelsPerUnit = RoomCanvas.PixelsPerUnit,
            pivot = roomPart.Pivot,
        };
        _sprites[key] = s;
        return s;
    }

    /// <summary>The placement and drawing of a part; throws <see cref="KeyNotFoundException"/> for an unknown one.</summary>
    public static RoomPart PartOf(int room, string part)
    {
        if (TryGetPart(room, part, out var roomPart)) return roomPart;
        throw new KeyNotFoundException($"{nameof(RoomArt)}: room {room} has no part '{part}'");
    }

    public static bool TryGetPart(int room, string part, out RoomPart roomPart)
    {
        var table = PartTables();
        int i = room + 1;
        if ((uint)i < (uint)table.Length && table[i].TryGetValue(part, out var found))
        {
            roomPart = found;
            return true;
        }
        roomPart = null!;
        return false;
    }

    /// <summary>Every part a room declares, in declaration order (tests paint them all).</summary>
    public static IReadOnlyList<RoomPart> PartsOf(int room) => room switch
    {
        Shared => SharedArt.Parts,
        Bedroom => BedroomArt.Parts,
        Bathroom => BathroomArt.Parts,
        Kitchen => KitchenArt.Parts,
        Living => LivingArt.Parts,
        Terrace => TerraceArt.Parts,
        _ => Array.Empty<RoomPart>(),
    };

    /// <summary>Forgets every sprite made so far (tools that change drawings while running).</summary>
    public static void Clear() => _sprites.Clear();

    private static Dictionary<string, RoomPart>[] PartTables()
    {
        if (_partsByRoom is not null) return _partsByRoom;
        var table = new Dictionary<string, RoomPart>[RoomCount + 1];
        for (int room = Shared; room < RoomCount; room++)
        {
            var d = new Dictionary<string, RoomPart>(StringComparer.Ordinal);
            foreach (var roomPart in PartsOf(room))
                if (!d.TryAdd(roomPart.Name, roomPart)) throw new InvalidOperationException($"{nameof(RoomArt)}: room {room} declares part '{roomPart.Name}' twice");
            table[room + 1] = d;
        }
        return _partsByRoom = table;
    }
}

using System.Numerics;
using CarRacing.Map;
using CarRacing.Player;
using Tamsel.Art;
using Tamsel.Engine;

namespace CarRacing;

/// <summary>
/// What the race loads by path: the car templates "Cars/Car - n", the track chunks "#New assets/Map/Map - k",
/// and per theme folder its far background "/Bg - 0", its two scrolled layers "/Material - 1" and
/// "/Material - 2" and its ground "/Terrain/Name". An unknown path is logged and gives nothing.
/// </summary>
public static class RaceResources
{
    /// <summary>Sorting of the race's world drawings, back to front.</summary>
    public const int TerrainOrder = 0, PickupOrder = 5, WheelOrder = 3, BodyOrder = 2;

    public static GameObject? Instantiate(string path, Transform parent)
    {
        const string cars = "Cars/Car - ";
        if (path.StartsWith(cars, StringComparison.Ordinal) && int.TryParse(path.AsSpan(cars.Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n)
            && n >= 1 && n <= CarDesigns.Count)
            return CarBuilder.Build(n - 1, parent);
        Log.Warning($"CarRacing: no template at '{path}'");
        return null;
    }

    /// <summary>A copy of chunk template <paramref name="path"/> under <paramref name="parent"/>, in the theme's ground.</summary>
    public static GameObject Chunk(string path, TerrainStyle terrain, Transform parent)
    {
        int number = ChunkNumber(path);
        return ChunkBuilder.Build(TrackChunks.Get(number), terrain, parent);
    }

    public static int ChunkNumber(string path)
    {
        if (path.StartsWith(MapGenerator.MapFolder, StringComparison.Ordinal)
            && int.TryParse(path.AsSpan(MapGenerator.MapFolder.Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int k))
            return k;
        throw new ArgumentException($"not a chunk path: '{path}'", nameof(path));
    }

    public static TerrainStyle LoadTerrain(string path) => path switch
    {
        "#New assets/Mermaid/Terrain/Mermaid" => TerrainStyle.Mermaid,
        "#New assets/Candy/Terrain/Candy" => TerrainStyle.Candy,
        "#New assets/Witchy/Terrain/Witchy" => TerrainStyle.Witchy,
        _ => TerrainStyle.Neon,
    };

    /// <summary>The picture at a theme path, or null (logged) for an unknown one.</summary>
    public static Sprite? LoadSprite(string path)
    {
        int slash = path.LastIndexOf('/');
        if (slash < 0) { Log.Warning($"CarRacing: no picture at '{path}'"); return null; }
        int theme = Array.IndexOf(ThemeFolders, path[..slash]);
        string leaf = path[(slash + 1)..];
        if (theme < 0) { Log.Warning($"CarRacing: no picture at '{path}'"); return null; }
        return leaf switch
        {
            "Bg - 0" => RaceBackdropArt.Sky(theme),
            "Material - 1" => RaceBackdropArt.FarLayer(theme),
            "Material - 2" => RaceBackdropArt.NearLayer(theme),
            _ => Missing(path),
        };
    }

    private static Sprite? Missing(string path)
    {
        Log.Warning($"CarRacing: no picture at '{path}'");
        return null;
    }

    private static readonly string[] ThemeFolders =
    {
        MapGenerator.GetBackgroundPath(0), MapGenerator.GetBackgroundPath(1), MapGenerator.GetBackgroundPath(2), MapGenerator.GetBackgroundPath(3),
    };
}

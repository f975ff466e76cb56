using System.Numerics;
using CarRacing.Cameras;
using CarRacing.Manager;
using Tamsel.Engine;

namespace CarRacing.Map;

/// <summary>
/// Builds each run's track: the start chunk, five middle chunks drawn at random (repeats allowed) and
/// the finish, at fixed places, dressed in the theme's ground, backgrounds, bridges and weather; half
/// of the runs also get a magnet somewhere along the way.
/// </summary>
public class MapGenerator : Component
{
    public const string MapFolder = "#New assets/Map/Map - ";

    public Transform MapParent = null!;
    public Transform? BridgeParent;
    /// <summary>The magnet pickup's template and the height and depth its copies take.</summary>
    public Prefab? Magnet;
    public Vector3 magnetTemplatePosition = new(0f, 1.5f, 0f);
    public Transform? FinishPoint, StartPoint;
    public SpriteRenderer? Background0;
    public TextureLayer? Background1, Background2;
    public float[] mapPosX = { 89.78f, 155.85f, 221.95f, 288.0f, 354.1f, 496.4f };
    public float[] magnetPosX = { 98.59f, 164.94f, 230.9f, 296.99f };
    /// <summary>A track has been built in this scene; never cleared.</summary>
    public bool done;

    /// <summary>The middle chunks of the last build, in track order (for tests and the screenshots).</summary>
    public int[] LastMiddleChunks { get; } = new int[5];

    private static readonly string[] Folders = { "#New assets/Mermaid", "#New assets/Candy", "#New assets/Neon", "#New assets/Witchy" };

    /// <summary>The theme's background folder; any other map type uses the Neon one.</summary>
    public static string GetBackgroundPath(int mapType) => mapType is >= 0 and <= 3 ? Folders[mapType] : Folders[2];

    /// <summary>The theme's ground shape.</summary>
    public static string GetTerrainPath(int mapType)
    {
        string folder = GetBackgroundPath(mapType);
        string name = folder[(folder.LastIndexOf('/') + 1)..];
        return folder + "/Terrain/" + name;
    }

    public void Generate(int mapType)
    {
        var race = CarRacingManager.instance;
        race?.Rain?.SetActive(mapType != 0);
        race?.Fish?.SetActive(mapType == 0);

        for (int i = MapParent.childCount - 1; i >= 1; i--) Destroy(MapParent.GetChild(i).gameObject);
        if (race != null) race.currentMap = 2;

        string folder = GetBackgroundPath(mapType);
        if (Background0 != null) Background0.sprite = RaceResources.LoadSprite(folder + "/Bg - 0");
        Background1?.SetTexture(RaceResources.LoadSprite(folder + "/Material - 1"));
        Background2?.SetTexture(RaceResources.LoadSprite(folder + "/Material - 2"));

        if (Magnet != null && GameRandom.Range(0, 2) == 0)
        {
            float x = magnetPosX[GameRandom.Range(0, magnetPosX.Length)];
            var p = magnetTemplatePosition;
            var copy = Magnet.Instantiate(new Vector3(x, p.Y, p.Z));
            copy.SetActive(true);
        }

        var terrain = RaceResources.LoadTerrain(GetTerrainPath(mapType));

        var start = RaceResources.Chunk(MapFolder + TrackChunks.Start, terrain, MapParent);
        start.transform.localPosition = Vector3.Zero;
        ShowChild(start, mapType);
        if (race != null) race.StartPoint = StartPoint;

        for (int i = 0; i < 5; i++)
        {
            int k = GameRandom.Range(TrackChunks.FirstMiddle, TrackChunks.LastMiddle + 1);
            LastMiddleChunks[i] = k;
            var chunk = RaceResources.Chunk(MapFolder + k, terrain, MapParent);
            chunk.SetActive(true);
            chunk.transform.localPosition = new Vector3(mapPosX[i], 0, 0);
        }

        var finish = RaceResources.Chunk(MapFolder + TrackChunks.Finish, terrain, MapParent);
        finish.transform.localPosition = new Vector3(mapPosX[5], 0, 0);
        if (race != null)
        {
            race.FinishPoint = FinishPoint;
            if (finish.transform.childCount > 4) finish.transform.GetChild(4).gameObject.SetActive(race.puzzle != -1);
            if (finish.transform.childCount > 7) race.Flag = finish.transform.GetChild(7).gameObject;
        }

        if (BridgeParent != null && mapType >= 0 && mapType < BridgeParent.childCount)
        {
            for (int i = 0; i < BridgeParent.childCount; i++) BridgeParent.GetChild(i).gameObject.SetActive(i == mapType);
            var bridges = BridgeParent.GetChild(mapType);
            for (int i = 0; i < bridges.childCount; i++) bridges.GetChild(i).gameObject.SetActive(true);
        }

        if (race?.Slider != null && StartPoint != null && FinishPoint != null)
            race.Slider.maxValue = RaceMath.Distance2D(StartPoint.position, FinishPoint.position);
        done = true;
    }

    private static void ShowChild(GameObject chunk, int index)
    {
        if (index >= 0 && index < chunk.transform.childCount) chunk.transform.GetChild(index).gameObject.SetActive(true);
    }
}

using CarRacing.Manager;
using Tamsel.Engine;

namespace CarRacing.Map;

/// <summary>A trigger in a chunk: when the car's body passes it, the coins of the chunk ahead appear.</summary>
public class ActivateCoins : Component
{
    public const string CarBodyTag = "CarBody";

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.gameObject.CompareTag(CarBodyTag)) return;
        var race = CarRacingManager.instance;
        var map = race?.MapGenerator?.MapParent;
        if (race == null || map == null) return;
        // Chunks removed for this run may still sit under the parent until the frame ends; count the live ones.
        var chunk = LiveChild(map, race.currentMap);
        if (chunk != null && race.mapType >= 0 && race.mapType < chunk.childCount) chunk.GetChild(race.mapType).gameObject.SetActive(true);
        race.currentMap++;
        Destroy(gameObject);
    }

    private static Transform? LiveChild(Transform parent, int index)
    {
        int live = 0;
        for (int i = 0; i < parent.childCount; i++)
        {
            var c = parent.GetChild(i);
            if (c == null) continue;
            if (live == index) return c;
            live++;
        }
        return null;
    }
}

using System.Numerics;
using Tamsel.Engine;
using Tamsel.Runners;
using UnderWater.Manager;

namespace UnderWater.Spawner;

/// <summary>
/// The underwater spawner: the shared spawn clock over obstacles 0 to 5 and formations 0 to 2, a
/// heart in the formation while the puppy has at most 2 lives and has taken at most 4 hearts, else a
/// power-up inside the score window (50 to 99, then 100 to 199, 200 to 399 ...; re-armed at every
/// multiple of 50), and the foreground fish on a clock of their own that always runs.
/// </summary>
public sealed class UWSpawner : RunnerSpawner
{
    /// <summary>Where fish start, x in world units; their heights are <see cref="FishHeights"/>.</summary>
    public const float FishX = 8f;
    public static readonly float[] FishHeights = { 0f, 0.25f, 0.45f, 0.5f, 0.3f, 0.1f, -1f, -0.5f, -0.25f, -0.75f, -1.25f, -1.5f, -1.75f, -2f };

    public Transform? foregroundFishParent;
    public List<Prefab> foregroundFish = new();
    /// <summary>Seconds between fish.</summary>
    public float repeatingForegroundFish = 4f;
    public float nextActionForegroundFish;
    public float timeForegroundFish;

    protected override RunnerManager? Run => UWManager.instance;

    protected override void Start()
    {
        base.Start();
        if (RunnerPools.instance is { } pools && foregroundFishParent is not null) pools.Prefill(foregroundFish, foregroundFishParent, 3);
    }
    protected override int ObstacleChoices => 6;
    protected override int FormationChoices => 3;

    protected override void Update()
    {
        var run = UWManager.instance;
        if (run is null) return;
        float dt = Time.deltaTime;
        if (run.currentScore > 0 && run.currentScore % 50 == 0) powerUp = true;
        timeForegroundFish += dt;
        if (timeForegroundFish > nextActionForegroundFish)
        {
            nextActionForegroundFish += repeatingForegroundFish;
            SpawnForegroundFish();
        }
        TickSpawnClock(run, dt);
    }

    protected override void FillSlot(Transform slots, RunnerManager run)
    {
        if (run.lives > 2 || run.bonusLives > 4)
        {
            if (run.currentScore >= min && run.currentScore < max && powerUp)
            {
                powerUp = false;
                min *= 2f;
                max *= 2f;
                ShowPowerUp(slots);
            }
            return;
        }
        ShowHeart(slots);
    }

    /// <summary>One fish: 7 chances in 11 a big one (template 5 or 6), else a small one (0 to 4).</summary>
    public GameObject? SpawnForegroundFish()
    {
        if (foregroundFishParent is null) return null;
        int draw = GameRandom.Range(0, 11);
        int index = draw > 3 ? GameRandom.Range(5, 7) : GameRandom.Range(0, 5);
        if (index >= foregroundFish.Count) return null;
        var fish = RunnerPools.Take(foregroundFish[index], foregroundFishParent);
        float y = FishHeights[GameRandom.Range(0, FishHeights.Length)];
        fish.transform.position = new Vector3(FishX, y, 0f);
        fish.transform.localRotation = 0f;
        return fish;
    }
}

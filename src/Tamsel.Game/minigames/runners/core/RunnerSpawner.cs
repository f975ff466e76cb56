using Tamsel.Engine;

namespace Tamsel.Runners;

/// <summary>
/// The spawn clock both runners share. While the run plays (and has a life, and spawning is allowed)
/// the clock counts game time; five obstacles come at the run's spawn interval T, then a coin formation,
/// then a pause of 2 s more before the next obstacle: obstacles at 0, T, 2T, 3T, 4T, a formation at 5T,
/// the next obstacle at 6T + 2. T is read at every spawn; at most one spawn happens per frame.
/// Spawns come from the scene's pools.
/// </summary>
public abstract class RunnerSpawner : Component
{
    /// <summary>Obstacles in a run before a coin formation.</summary>
    public const int ObstaclesPerRun = 5;
    /// <summary>Extra seconds after a formation.</summary>
    public const float PauseAfterFormation = 2f;

    public Transform? obstacleParent;
    public List<Prefab> obstacles = new();
    /// <summary>The interval used by the last spawn.</summary>
    public float repeatingObstacle;
    /// <summary>Spawn clock time of the next spawn.</summary>
    public float nextActionObstacle;
    /// <summary>The spawn clock; runs only while the run plays.</summary>
    public float timeObstacle;
    public bool canSpawnObstacle = true;
    public Transform? coinParent;
    public List<Prefab> coinForm = new();
    /// <summary>Scene data; nothing depends on it.</summary>
    public Prefab? bonus;
    /// <summary>A power-up may be placed.</summary>
    public bool powerUp = true;
    /// <summary>The score window in which a power-up may be placed.</summary>
    public float min = 50f, max = 100f;
    /// <summary>Scene data; nothing depends on them.</summary>
    public float minBonus, maxBonus;
    /// <summary>Obstacles spawned since the last formation.</summary>
    public int countObstacle;

    /// <summary>Objects made ahead per template: about the most of one kind the screen holds at once.</summary>
    public int prefillObstacles = 6, prefillFormations = 5;

    protected abstract RunnerManager? Run { get; }

    protected override void Start()
    {
        if (RunnerPools.instance is not { } pools) return;
        if (obstacleParent is not null) pools.Prefill(obstacles, obstacleParent, prefillObstacles);
        if (coinParent is not null) pools.Prefill(coinForm, coinParent, prefillFormations);
    }
    /// <summary>How many obstacle templates the runner draws from.</summary>
    protected abstract int ObstacleChoices { get; }
    /// <summary>How many formation templates the runner draws from.</summary>
    protected abstract int FormationChoices { get; }
    /// <summary>Shows at most one pickup of the new formation's slot group.</summary>
    protected abstract void FillSlot(Transform slots, RunnerManager run);

    /// <summary>The spawn clock, once a frame.</summary>
    protected void TickSpawnClock(RunnerManager run, float dt)
    {
        if (!run.isGameStarted || run.lives < 1 || !canSpawnObstacle) return;
        timeObstacle += dt;
        if (timeObstacle < nextActionObstacle) return;
        repeatingObstacle = run.objectsSpawnTime;
        if (countObstacle < ObstaclesPerRun)
        {
            nextActionObstacle += repeatingObstacle;
            SpawnObstacle();
        }
        else
        {
            countObstacle = 0;
            nextActionObstacle += run.objectsSpawnTime + PauseAfterFormation;
            SpawnCoins();
        }
    }

    public GameObject? SpawnObstacle()
    {
        countObstacle++;
        int n = Math.Min(ObstacleChoices, obstacles.Count);
        if (n == 0 || obstacleParent is null) return null;
        return RunnerPools.Take(obstacles[GameRandom.Range(0, n)], obstacleParent);
    }

    public GameObject? SpawnCoins()
    {
        int n = Math.Min(FormationChoices, coinForm.Count);
        if (n == 0 || coinParent is null) return null;
        var form = RunnerPools.Take(coinForm[GameRandom.Range(0, n)], coinParent);
        var t = form.transform;
        if (Run is { } run && t.childCount > 0) FillSlot(t.GetChild(t.childCount - 1), run);
        return form;
    }

    /// <summary>Shows child 1 or 2 of the slot group (the two power-ups) with even chance.</summary>
    protected static void ShowPowerUp(Transform slots)
    {
        int child = GameRandom.Range(1, 3);
        if (child < slots.childCount) slots.GetChild(child).gameObject.SetActive(true);
    }

    /// <summary>Shows child 3 of the slot group, the heart.</summary>
    protected static void ShowHeart(Transform slots)
    {
        if (slots.childCount > 3) slots.GetChild(3).gameObject.SetActive(true);
    }
}

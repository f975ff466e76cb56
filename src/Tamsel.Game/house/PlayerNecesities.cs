using Tamsel.Engine;

namespace Tamsel.House;

/// <summary>
/// A self-contained set of three needs (food, sleep, clean) with a slow decay of its own, for a scene
/// that wants a pet's needs without the save record; the game's real needs are the saved ones and
/// nothing else reads or writes these. Each need starts at 0 and never goes above 100. Writing a need
/// adds to it (capped at 100). Every <see cref="timeReducedNecesities"/> minutes of the game's clock all
/// three drop by 5, to no less than 0.
/// </summary>
public class PlayerNecesities : Component
{
    public const float Decay = 5f;
    public const float Max = 100f;

    private float foodNeed;
    private float sleepNeed;
    private float cleanNeed;

    /// <summary>Minutes between two decays.</summary>
    public float timeReducedNecesities = 30f;

    private DateTime oldDate;
    private DateTime currentDate;
    private int minutes;

    /// <summary>Reading gives the need; writing adds the value to it, capped at 100.</summary>
    public float FoodNeed { get => foodNeed; set => foodNeed = Add(foodNeed, value); }
    public float SleepNeed { get => sleepNeed; set => sleepNeed = Add(sleepNeed, value); }
    public float CleanNeed { get => cleanNeed; set => cleanNeed = Add(cleanNeed, value); }

    /// <summary>Whole minutes counted since the last decay (or the scene's start).</summary>
    public int Minutes => minutes;

    private static float Add(float need, float value) => MathF.Min(Max, need + value);

    protected override void Start() => oldDate = GameClock.Now;

    protected override void Update()
    {
        currentDate = GameClock.Now;
        // Whole minutes of elapsed time, across hours and days. A clock set back starts the count again.
        double elapsed = (currentDate - oldDate).TotalMinutes;
        if (elapsed < 0) oldDate = currentDate;
        minutes = elapsed > 0 ? (int)Math.Min(int.MaxValue, Math.Floor(elapsed)) : 0;
        if (timeReducedNecesities <= 0f || !(minutes / timeReducedNecesities > 1f)) return;
        foodNeed = Reduced(foodNeed);
        sleepNeed = Reduced(sleepNeed);
        cleanNeed = Reduced(cleanNeed);
        oldDate = currentDate;
    }

    private static float Reduced(float need) => MathF.Max(0f, need - Decay);
}

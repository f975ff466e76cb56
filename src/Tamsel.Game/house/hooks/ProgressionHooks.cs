using Tamsel.Progression;

namespace Tamsel.House;

/// <summary>
/// The house's calls into the achievements service, which is not part of the game yet: progress is not
/// counted and there is no phone list to hand over. The service takes these calls over.
/// </summary>
public static class AchievementsHook
{
    /// <summary>Adds progress to an achievement kind; nothing counts it yet.</summary>
    public static void modifyAchievementStatus(Achievement.achievementTypes kind, float amount) { }

    /// <summary>
    /// At each house start: when the service has no live phone list (its <c>ContentObj</c> is gone, as after
    /// every scene change) it takes the house's list widgets and rebuilds the list. No service yet.
    /// </summary>
    public static void rebuildTasks(HouseManager house) { }
}

/// <summary>The house's calls into the experience service, which is not part of the game yet.</summary>
public static class XPCreditorHook
{
    /// <summary>At each house start: shows a level-up display or credits minigame experience that waited. No service yet.</summary>
    public static void checkReEnterScene() { }

    /// <summary>The report kind for putting the character to bed (no task of it is ever drawn).</summary>
    public const int Sleep = 5;

    /// <summary>Reports a done action of kind <paramref name="task"/> to the task list. No service yet.</summary>
    public static void CompleteTaskCheck(int task, int value, int extra) { }

    /// <summary>Credits the gift present's pending prizes after its advertisement. No service yet.</summary>
    public static void creditRewardsAd() { }
}

/// <summary>The house's calls into the daily-task service, which is not part of the game yet.</summary>
public static class DailyTaskHook
{
    /// <summary>At each house start: refreshes the task list. No service yet.</summary>
    public static void checkReEnterScene() { }

    /// <summary>The report kind for putting the character to bed (no task of it is ever drawn).</summary>
    public const int Sleep = 5;

    /// <summary>Reports a done action of kind <paramref name="task"/> to the task list. No service yet.</summary>
    public static void CompleteTaskCheck(int task, int value, int extra) { }
}

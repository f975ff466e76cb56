using Tamsel.House;
using Tamsel.Progression;

namespace Tamsel.Minigames.Basketball;

/// <summary>
/// Basketball's calls into achievements, daily tasks and experience. Until those services are part of
/// the game each forwards to the house's hooks (which count nothing yet), or does nothing where the
/// hooks have no such call.
/// </summary>
public static class BasketballProgressionLinks
{
    /// <summary>Adds progress to an achievement kind.</summary>
    public static void modifyAchievementStatus(Achievement.achievementTypes kind, float amount) =>
        AchievementsHook.modifyAchievementStatus(kind, amount);

    /// <summary>Reports a done action to the daily tasks.</summary>
    public static void CompleteTaskCheck(int task, int indexcat, int indexvalue) =>
        DailyTaskHook.CompleteTaskCheck(task, indexcat, indexvalue);

    /// <summary>Adds experience points through the experience service's setter. No service yet.</summary>
    public static void cExperience(int amount) { }

    /// <summary>Plays a level-up display that waited for the court to close, and repeats the gift check.</summary>
    public static void checkReEnterScene() => XPCreditorHook.checkReEnterScene();
}

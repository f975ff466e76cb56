using Tamsel.House;
using Tamsel.Progression;

namespace Tamsel.Minigames.PetSalon;

/// <summary>The salon's reports to achievements and daily tasks, through the house's hooks.</summary>
public static class PetSalonProgressionLinks
{
    /// <summary>Daily-task kind of a puppy minigame played.</summary>
    public const int PlayMiniGamePuppy = 4;
    /// <summary>The salon among the puppy minigames.</summary>
    public const int PetSalon = 0;

    public static void Achievement(Achievement.achievementTypes kind, float amount) =>
        AchievementsHook.modifyAchievementStatus(kind, amount);

    public static void DailyTaskPlayed() => DailyTaskHook.CompleteTaskCheck(PlayMiniGamePuppy, PetSalon, PetSalon);
}

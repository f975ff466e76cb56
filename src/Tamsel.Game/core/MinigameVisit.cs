using Save.Manager;
using Tamsel.Progression;

namespace Tamsel.Core;

/// <summary>What a minigame counts when the player leaves it for the house.</summary>
public static class MinigameVisit
{
    /// <summary>
    /// A visit of <paramref name="seconds"/> to <paramref name="minigame"/>: the time and one more play to
    /// the achievements, the time to the minigames' track. A visit with no time counts nothing.
    /// </summary>
    public static void Record(int minigame, float seconds, Achievement.achievementTypes timeKind, Achievement.achievementTypes playKind)
    {
        if (!(seconds > 0)) return;
        AchievementsManager.instance?.modifyAchievementStatus(timeKind, seconds);
        AchievementsManager.instance?.modifyAchievementStatus(playKind, 1);
        SaveManager.instance?.SaveMinigamesTrack(minigame, false, seconds);
    }
}

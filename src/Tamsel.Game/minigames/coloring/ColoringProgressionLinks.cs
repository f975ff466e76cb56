using Tamsel.House;
using Tamsel.Progression;

namespace Tamsel.Minigames.Coloring;

/// <summary>The coloring book's calls into the achievements service, through the house's hook until the service lands.</summary>
public static class ColoringProgressionLinks
{
    public static void modifyAchievementStatus(Achievement.achievementTypes kind, float amount) => AchievementsHook.modifyAchievementStatus(kind, amount);
}

using Save.Data;
using Tamsel.Progression;

namespace Save.Manager;

// The save methods' calls into the progression services, and the achievement list's one write per build.
public partial class SaveManager
{
    /// <summary>+1 progress of an achievement kind (a completed puzzle, a bought theme).</summary>
    private static void ReportAchievement(Achievement.achievementTypes kind) => AchievementsManager.instance?.modifyAchievementStatus(kind, 1f);

    partial void ShowAchievementsBadge() => AchievementsManager.instance?.ShowBadgeAfterTutorial();

    /// <summary>
    /// Every row's saved entry takes the row's collected flag (a missing entry is appended), in one write
    /// of the record: what one <see cref="SaveAchievementStatus"/> per row leaves stored.
    /// </summary>
    public void SaveAchievementStatuses(IReadOnlyList<Achievement> rows)
    {
        var list = PlayerDataScript.SaveAchievement;
        for (int index = 0; index < rows.Count; index++)
        {
            int found = -1;
            for (int i = 0; i < list.Count; i++) if (list[i].index == index) { found = i; break; }
            if (found >= 0) list[found].collected = rows[index].collected;
            else list.Add(new SaveAchievement(rows[index].collected, index));
        }
        WriteRecord();
    }
}

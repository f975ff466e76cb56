using Tamsel.Progression;

namespace Save.Manager;

// A few save methods also tell the services built on top of the record: achievement progress,
// experience, the tutorial and the needs clock. Each link below is given its body next to the
// service it reaches when that service is written; until then the calls compile away and the save
// methods change and write only the record.
public partial class SaveManager
{
    /// <summary>+1 progress of an achievement kind (a completed puzzle, a bought theme).</summary>
    partial void ReportAchievement(Achievement.achievementTypes kind);

    /// <summary>Experience for a completed puzzle.</summary>
    partial void GiveExperience(int amount, bool defer);

    /// <summary>The collected flag of the achievement row at <paramref name="index"/>; left as passed when there is no such row.</summary>
    partial void LookUpAchievementCollected(int index, ref bool collected);

    /// <summary>The tutorial just completed: the needs clock starts ticking now and the phone's achievements badge may show.</summary>
    partial void OnTutorialComplete();

    /// <summary>The tutorial reached a checkpoint other than completion.</summary>
    partial void OnTutorialCheckpoint(int step);
}

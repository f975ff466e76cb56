using Needs.Manager;
using Tamsel.Engine;

namespace Save.Manager;

// Completing the tutorial restarts the needs clock's timing from now, so the seconds spent in the
// tutorial are not owed as a burst of ticks.
public partial class SaveManager
{
    partial void OnTutorialComplete()
    {
        var clock = NeedsManager.Instance;
        if (clock != null) clock.nextActionTime = Time.time;
        ShowAchievementsBadge();
    }

    /// <summary>The phone's achievements badge may show now; it comes with the achievements service.</summary>
    partial void ShowAchievementsBadge();
}

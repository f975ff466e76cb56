using Tamsel.Engine;

namespace Tamsel.Progression;

/// <summary>The calendar page's two tabs, the day's tasks (0) and the achievements (1); one shows at a time.</summary>
public class CalendarPage : Component
{
    public GameObject? tasksTab;
    public GameObject? achievementsTab;

    /// <summary>The tab shown: 0 tasks, 1 achievements.</summary>
    public int shown;

    public void ShowTab(int tab)
    {
        shown = tab == 1 ? 1 : 0;
        if (tasksTab != null) tasksTab.SetActive(shown == 0);
        if (achievementsTab != null) achievementsTab.SetActive(shown == 1);
    }
}

using Tamsel.Art;
using Tamsel.Engine;

namespace Tamsel.Progression;

/// <summary>
/// Makes the long-lived progression services that the run does not have yet, each on its own object with
/// its scene data (the achievement rows and row template, the prize looks). The house scene calls it
/// right after it makes its controller, so in the first house of a run the controller's start (which
/// clears every running animation and hands the widgets over) comes before the services' own start.
/// </summary>
public static class ProgressionServices
{
    public static readonly Color PrizeOpenText = Palette.Outline;
    public static readonly Color PrizeTakenText = Color.Hex("#8E8299");

    public static void AddMissing()
    {
        if (AchievementsManager.instance == null)
        {
            var a = new GameObject("AchievementsManager").AddComponent<AchievementsManager>();
            a.achievements = AchievementsContent.Content.Rows();
            a.QuestTemplate = AchievementRowBuilder.Template;
            a.candySprite = HouseUiArt.Candy;
        }
        if (XPCreditor.instance == null) new GameObject("XPCreditor").AddComponent<XPCreditor>().gameObject.AddComponent<PrizeRandomPicker>();
        if (DailyTaskManager.instance == null)
        {
            var d = new GameObject("DailyTaskManager").AddComponent<DailyTaskManager>();
            d.toCollectImg = ProgressionArt.PrizeOpen;
            d.collectedImg = ProgressionArt.PrizeTaken;
            d.toCollectColor = PrizeOpenText;
            d.collectedColor = PrizeTakenText;
        }
    }
}

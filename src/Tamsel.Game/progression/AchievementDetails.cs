using Tamsel.Engine;

namespace Tamsel.Progression;

/// <summary>The widgets of one row of the achievement list, filled by <see cref="AchievementsManager.BuildAchievements"/>.</summary>
public class AchievementDetails : Component
{
    public Text? categoryText;
    public Text? descriptionText;
    public Image? icon;
    /// <summary>The progress gauge, filled from 0 to 1.</summary>
    public Image? fillImg;
    /// <summary>The collect button; its parent is the collect area that hides once the reward is taken.</summary>
    public Button? cButton;
    public Text? rewardAmount;
    /// <summary>"a/b" progress.</summary>
    public Text? xoutofy;
    /// <summary>The pill the reward number sits on; shown and hidden with it.</summary>
    public GameObject? rewardBadge;
}

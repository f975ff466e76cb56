using Save.Manager;
using Tamsel.Engine;

namespace Tamsel.Progression;

// The list: rows built from the template (or refreshed), reached when their counter comes to the
// requirement, collectable ones first, collected ones hidden, and the two badges.
public partial class AchievementsManager
{
    /// <summary>
    /// Builds (<paramref name="firstrun"/> true: from scratch) or refreshes the list: copies each row's
    /// saved collected flag, writes its texts, progress and gauge, reaches it when its counter is at the
    /// requirement (asking once for the notice when it is not collected), binds and switches its collect
    /// button, hides collected rows, counts the collectable ones into the badges and moves them to the top.
    /// Without a bound list the rows and badges are still worked out and saved; nothing is drawn.
    /// </summary>
    public void BuildAchievements(bool firstrun)
    {
        var save = SaveManager.instance;
        var data = save.PlayerDataScript;
        waitingToBeCollected = 0;
        var collectable = new List<GameObject>();
        bool bound = EngineObject.Alive(ContentObj);

        if (firstrun)
        {
            if (bound)
            {
                var content = ContentObj!.transform;
                for (int c = content.childCount - 1; c >= 0; c--) Destroy(content.GetChild(c).gameObject);
            }
            AchievementsObjs.Clear();
        }

        for (int i = 0; i < achievements.Count; i++)
        {
            var a = achievements[i];
            var saved = SavedEntry(data.SaveAchievement, i);
            if (saved != null) a.collected = saved.collected;

            GameObject? row = null;
            if (bound)
            {
                if (firstrun && QuestTemplate != null)
                {
                    row = QuestTemplate.Instantiate(ContentObj!.transform);
                    AchievementsObjs.Add(row);
                }
                else if (i < AchievementsObjs.Count && EngineObject.Alive(AchievementsObjs[i])) row = AchievementsObjs[i];
            }
            var details = row != null ? row.GetComponent<AchievementDetails>() : null;

            int kind = (int)a.achievementtype;
            if (kind >= 0 && kind < KindCount) a.curAmount = Counter(a.achievementtype);

            if (details != null) Draw(details, a);

            if (a.curAmount >= a.reqAmount && !a.status)
            {
                a.status = true;
                if (!a.collected) showNotificationPhone(true, a.icon, a.category);
            }

            if (!a.collected)
            {
                if (details?.cButton is { } button)
                {
                    int index = i;
                    var buttonObject = button.gameObject;
                    button.onClick.AddListener(() => CollectAchievement(index, buttonObject));
                    button.interactable = a.status;
                }
                if (a.status)
                {
                    waitingToBeCollected++;
                    if (row != null) collectable.Add(row);
                }
            }
            if (row != null && a.collected) row.SetActive(false);
        }
        // The saved entries take the rows' collected flags in one write.
        save.SaveAchievementStatuses(achievements);

        ShowBadges(data.tutorialComplete);
        foreach (var row in collectable) row.transform.SetAsFirstSibling();
    }

    private static void Draw(AchievementDetails d, Achievement a)
    {
        if (d.categoryText != null) d.categoryText.text = a.category;
        if (d.descriptionText != null) d.descriptionText.text = a.description;
        if (d.icon != null) d.icon.sprite = a.icon;
        if (d.xoutofy != null) d.xoutofy.text = ProgressText(a.curAmount, a.reqAmount);
        if (d.rewardAmount != null)
        {
            d.rewardAmount.gameObject.SetActive(a.rewardAmount > 0);
            if (d.rewardBadge != null) d.rewardBadge.SetActive(a.rewardAmount > 0);
            if (a.rewardAmount > 0) d.rewardAmount.text = a.rewardAmount.ToString();
        }
        if (d.fillImg != null) d.fillImg.fillAmount = a.reqAmount > 0 ? a.curAmount / a.reqAmount : 1f;
    }

    /// <summary>"a/b": the counter's whole part, never more than the requirement (14 of 10 reads 10/10).</summary>
    public static string ProgressText(float current, int required)
    {
        int shown = current > required ? required : (int)MathF.Truncate(current);
        return shown + "/" + required;
    }

    /// <summary>Both badges show the count; at 0 they hide, and before the tutorial is done they stay hidden.</summary>
    private void ShowBadges(bool tutorialComplete)
    {
        string count = waitingToBeCollected.ToString();
        bool show = waitingToBeCollected > 0 && tutorialComplete;
        SetBadge(textCollected, count, show);
        SetBadge(textCollectedInsidePhone, count, show);
    }

    private static void SetBadge(Text? text, string count, bool show)
    {
        if (!EngineObject.Alive(text)) return;
        text!.text = count;
        var badge = text.transform.parent;
        if (badge != null) badge.gameObject.SetActive(show);
    }

    private static Save.Data.SaveAchievement? SavedEntry(List<Save.Data.SaveAchievement> list, int index)
    {
        for (int k = 0; k < list.Count; k++) if (list[k].index == index) return list[k];
        return null;
    }

    /// <summary>The tutorial just ended: when rows wait to be collected, the phone's badge shows.</summary>
    public void ShowBadgeAfterTutorial()
    {
        if (waitingToBeCollected <= 0 || !EngineObject.Alive(textCollectedInsidePhone)) return;
        var badge = textCollectedInsidePhone!.transform.parent;
        if (badge != null) badge.gameObject.SetActive(true);
    }
}

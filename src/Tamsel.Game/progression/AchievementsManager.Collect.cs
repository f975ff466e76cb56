using System.Numerics;
using Audio.Manager;
using Save.Manager;
using Tamsel.Engine;
using Tamsel.House;

namespace Tamsel.Progression;

// Collecting a reached row: the badges count down, the candy counts up and flies to the top bar, and
// the row's 5 experience points are given.
public partial class AchievementsManager
{
    /// <summary>
    /// Pays row <paramref name="index"/> once: its candy (counted up on the house's candy text and flown
    /// there from the button) and 5 experience points. A row that is missing, not reached or already
    /// collected pays nothing. <paramref name="btn"/> is the row's collect button.
    /// </summary>
    public void CollectAchievement(int index, GameObject btn)
    {
        var save = SaveManager.instance;
        if (index >= 0 && index < achievements.Count && !achievements[index].collected && achievements[index].status)
        {
            var a = achievements[index];
            if (waitingToBeCollected > 0)
            {
                waitingToBeCollected--;
                string count = waitingToBeCollected.ToString();
                bool show = waitingToBeCollected > 0;
                SetBadge(textCollected, count, show);
                SetBadge(textCollectedInsidePhone, count, show);
            }
            a.collected = true;

            var house = HouseManager.Instance;
            if (house != null && house.TextCandy != null)
                StartCoroutine(UpdateCurrencyText(house.TextCandy, 1, save.PlayerDataScript.candy + a.rewardAmount));
            save.SaveCandy(true, a.rewardAmount);
            save.SaveAchievementStatus(index);
            AudioManager.Instance?.PlaySfx("Collect", 1f);

            if (EngineObject.Alive(btn))
            {
                var from = btn.transform.position;
                btn.transform.parent?.gameObject.SetActive(false);
                if (a.rewardAmount > 0) FlyCandy(from, house);
            }
            XPCreditor.instance?.GiveExperience(CollectExperience, false);
        }
        Log.Info($"Achievements: {save.PlayerDataScript.SaveAchievement.Count} saved entries");
    }

    /// <summary>
    /// A candy leaves the collect button over the list, grows, flies to the top bar's candy icon while it
    /// shrinks and fades, and is gone. Drawn on the house interface's canvas, above the scrolling list.
    /// </summary>
    private void FlyCandy(Vector3 from, HouseManager? house)
    {
        var target = house?.TextCandy?.transform.parent?.Find("CandyIcon");
        var layer = target?.root ?? (EngineObject.Alive(ContentObj) ? ContentObj!.transform.root : null);
        if (layer == null) return;
        var candy = UiBuilder.Image(layer, "FlyingCandy", Vector2.Zero, new Vector2(110, 110), Color.white, candySprite);
        candy.raycastTarget = false;
        var t = candy.transform;
        t.position = from;
        t.ScaleTo(1.4f, 0.3f);
        if (target != null) t.MoveTo(target.position, 1.1f).SetDelay(0.5f);
        t.ScaleTo(0.5f, 1f).SetDelay(0.5f);
        candy.FadeTo(0f, 1.1f).SetDelay(0.5f).OnComplete(() => Destroy(candy.gameObject));
    }
}

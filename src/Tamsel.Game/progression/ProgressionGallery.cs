using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.Scenes;

namespace Tamsel.Progression;

/// <summary>
/// A debug scene, "ProgressionGallery": the house with its progression panels at hand, for looking at
/// them before the phone hosts the calendar page (tests/screenshots/progression.sh takes its pictures).
/// The calendar page shows over the house; a row of buttons at the bottom plays the level-up popup with
/// the saved level's prize ("DemoLevelUp"), slides the achievement notice in ("DemoNotice"), opens the
/// login calendar on the saved step ("DemoCalendar") and shows or hides the page ("DemoPage").
/// </summary>
public static class ProgressionGallery
{
    public const string SceneName = "ProgressionGallery";
    public const int BuildIndex = 92;

    public static void Build(Scene scene)
    {
        HouseScene.Build(scene);
        // The scene's objects are still waking: find the controller among them.
        HouseManager? house = null;
        foreach (var root0 in scene.GetRootGameObjects())
            if (root0.GetComponent<HouseManager>() is { } h) house = h;
        if (house?.tasksContentObj == null) return;
        var pages = FindUp(house.tasksContentObj.transform, "PhonePages");
        pages?.gameObject.SetActive(true);
        var root = pages?.parent;
        if (root == null) return;

        var bar = UiBuilder.Image(root, "GalleryButtons", new Vector2(0, -850), new Vector2(860, 200), Palette.Cream.WithAlpha(0.92f));
        bar.cornerRadius = 100;
        bar.raycastTarget = false;
        ProgressionHud.RoundButton(bar.transform, "DemoLevelUp", new Vector2(-300, 0), 170, ProgressionArt.LevelUpButton, () =>
        {
            pages!.gameObject.SetActive(false);
            PlayLevelUp();
        });
        ProgressionHud.RoundButton(bar.transform, "DemoNotice", new Vector2(-100, 0), 170, ProgressionArt.NoticeButton, () =>
        {
            pages!.gameObject.SetActive(false);
            var a = AchievementsManager.instance;
            if (a == null) return;
            a.ResetNotification();
            a.showNotificationPhone(true, null, "");
        });
        ProgressionHud.RoundButton(bar.transform, "DemoCalendar", new Vector2(100, 0), 170, ProgressionArt.CalendarButton, () =>
        {
            pages!.gameObject.SetActive(false);
            DailyRewardsManager.instance?.ShowDailyRewardsPanel();
        });
        var pageButton = ProgressionHud.RoundButton(bar.transform, "DemoPage", new Vector2(300, 0), 170, ProgressionArt.AchievementsTab, () =>
            pages!.gameObject.SetActive(!pages.gameObject.activeSelf));
        // The badge outside the phone, on the button that stands for the phone's calendar here.
        house.textCollected = CalendarPageBuilder.CountBadge(pageButton.transform);
    }

    private static void PlayLevelUp()
    {
        var xp = XPCreditor.instance;
        if (xp == null) return;
        int level = Math.Clamp(Save.Manager.SaveManager.instance.PlayerDataScript.level, 1, XPCreditor.MaxLevel);
        var prize = LevelsContent.Prize(level);
        var food = prize.food;
        xp.FillPrizeDisplay(prize.coins > 0, prize.coins, prize.candy > 0, prize.candy, food != null,
            food != null ? LevelsContent.StockPosition(food.category) : 0, food?.slot ?? 0, food?.count ?? 0);
        // The wave comes back to the experience held once the popup opens, as after a real level-up.
        xp.pendingAnimationForXP = true;
        xp.pendingXpGive = xp.cEXP;
        xp.lvlUpVisually();
    }

    private static Transform? FindUp(Transform t, string name)
    {
        for (var p = t; p != null; p = p.parent) if (p.name == name) return p;
        return null;
    }
}

using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.House;

namespace Tamsel.Progression;

/// <summary>
/// The login calendar's window: a dimmed layer ("Popus") and the window, whose child d is the card of day
/// d (1 to 7; child 0 is the title). Each card: its picture (tinted), child 0 the day's label, child 1 the
/// reward, child 2 holding the collected tick. Today's card keeps the white look built here; collected days
/// turn mint, days to come grey. The manager sits on its own, always-shown object of the interface canvas.
/// </summary>
public static class LoginCalendarBuilder
{
    public const string Title = "Daily Gift";
    public static readonly Color TodayColour = Color.white, TodayLabel = Palette.Sun;
    public static readonly Color DoneColour = Color.Hex("#D3F5E1"), DoneLabel = Palette.Grass;
    public static readonly Color NextColour = Color.Hex("#E9E3EF"), NextLabel = Color.Hex("#D3CADC");

    public static DailyRewardsManager Build(Transform root, HouseManager house)
    {
        var popus = UiBuilder.Stretch(root, "Popus");
        ProgressionHud.Dim(popus, 0.5f);
        popus.gameObject.SetActive(false);

        var window = UiBuilder.Image(root, "DailyRewardObject", new Vector2(0, -20), new Vector2(1000, 1380), Color.white, ProgressionArt.Panel(1000, 1380));
        // The manager stays shown: its start check and delayed opens need a live host.
        var manager = UiBuilder.Rect(root, "DailyRewardsManager", Vector2.Zero, Vector2.One).gameObject.AddComponent<DailyRewardsManager>();
        manager.Popus = popus.gameObject;
        manager.DailyRewardObject = window.gameObject;
        manager.DailyRewardPanelTransform = window.transform;
        manager.CompleteDayColor = DoneColour;
        manager.CompleteDayTextColor = DoneLabel;
        manager.NextDayColor = NextColour;
        manager.NextDayTextColor = NextLabel;

        UiBuilder.Text(window.transform, "Title", new Vector2(0, 540), new Vector2(800, 110), Title, 86, Palette.Outline);
        for (int day = 1; day <= DailyRewardsManager.Steps; day++) DayCard(window.transform, day, manager.rewards[day - 1]);

        ProgressionHud.RoundButton(window.transform, "CollectDailyReward", new Vector2(0, -585), 240, ProgressionArt.CollectButton, manager.OnCollectButtonClicked);
        window.gameObject.SetActive(false);
        return manager;
    }

    private static Vector2 DayAt(int day) => day switch
    {
        <= 3 => new Vector2(-290 + (day - 1) * 290, 340),
        <= 6 => new Vector2(-290 + (day - 4) * 290, 15),
        _ => new Vector2(0, -310),
    };

    private static void DayCard(Transform window, int day, int amount)
    {
        bool last = day == DailyRewardsManager.Steps;
        var size = last ? new Vector2(ProgressionArt.DayW * 2 + 20, ProgressionArt.DayH) : new Vector2(ProgressionArt.DayW, ProgressionArt.DayH);
        var card = UiBuilder.Image(window, "Day" + day, DayAt(day), size, TodayColour, last ? ProgressionArt.DayCardWide : ProgressionArt.DayCard);
        card.raycastTarget = false;

        var label = UiBuilder.Image(card.transform, "Label", new Vector2(0, 96), new Vector2(200, 76), TodayLabel, ProgressionArt.DayLabel);
        label.raycastTarget = false;
        UiBuilder.Text(label.transform, "Text", new Vector2(0, 4), new Vector2(190, 60), "Day " + day, 44, Palette.Outline);

        var reward = UiBuilder.Rect(card.transform, "Reward", new Vector2(0, -20), new Vector2(size.X, 180));
        var icon = UiBuilder.Image(reward, "Icon", new Vector2(0, 20), last ? new Vector2(130, 130) : new Vector2(112, 112), Color.white, last ? HouseUiArt.Candy : HouseUiArt.Coin);
        icon.raycastTarget = false;
        UiBuilder.Text(reward, "Amount", new Vector2(0, -66), new Vector2(size.X - 40, 64), amount.ToString(), 54, Palette.Outline);

        var collected = UiBuilder.Rect(card.transform, "Collected", Vector2.Zero, size);
        var tick = UiBuilder.Image(collected, "Tick", new Vector2(46, -6), new Vector2(110, 110), Color.white, ProgressionArt.Tick);
        tick.raycastTarget = false;
        tick.gameObject.SetActive(false);
    }
}

/*
 * Checks the seven-step login calendar: when it opens, what a step pays and that repeated clicks
 * or delayed checks pay a step once. The state lies in two places, the step number in the save
 * record and the time of the last collection in PlayerPrefs, and both must be set before the house
 * loads, because the calendar decides at the house start whether to open. Collecting pays the
 * amount, raises the step, writes the new time and closes the window.
 */
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core;
using Tamsel.Game.Tests.House;
using Tamsel.House;
using Tamsel.Progression;
using K = Tamsel.Game.Tests.Progression.ProgressionKit;

namespace Tamsel.Game.Tests.Progression;

public class LoginCalendarTests
{
    /// <summary>
    /// Looked up anew at each use, so a test that changes scenes reads the calendar that is current
    /// then.
    /// </summary>
    private static DailyRewardsManager Calendar => DailyRewardsManager.instance!;

    private static bool Open => Calendar.DailyRewardObject!.activeSelf;

    /// <summary>The house for a player at login step <paramref name="step"/>, last collected <paramref name="hoursAgo"/> ago (null: never).</summary>
    private static HouseManager House(Tamsel.Engine.HeadlessHost h, int step, double? hoursAgo, bool tutorialDone = true)
    {
        var record = HouseKit.Record(tutorialDone: tutorialDone);
        record.currentDailyReward = step;
        record.coins = 0;
        record.candy = 0;
        // Written before the house loads. With null the stored text is left alone, which the test
        // for unreadable dates uses to keep its own.
        if (hoursAgo is double ago) DateText.WritePref(DailyRewardsManager.PrefKey, SaveKit.Now.AddHours(-ago));
        return K.House(h, record);
    }

    // step collected before, coins added, candy added
    [Theory]
    [InlineData(0, 100, 0)]
    [InlineData(1, 150, 0)]
    [InlineData(2, 200, 0)]
    [InlineData(3, 250, 0)]
    [InlineData(4, 300, 0)]
    [InlineData(5, 350, 0)]
    [InlineData(6, 0, 50)]
    public void EachStepPaysItsAmountOnce(int step, int coins, int candy)
    {
        using var h = K.Host(nameof(EachStepPaysItsAmountOnce));
        var house = House(h, step, step == 0 ? null : 49);
        Assert.True(Open);

        Calendar.OnCollectButtonClicked();
        // The second click finds the step already collected and must add nothing to the amounts
        // checked below.
        Calendar.OnCollectButtonClicked();

        var stored = SaveKit.Stored();
        Assert.Equal((step + 1, (float)coins, (float)candy), (stored.currentDailyReward, stored.coins, stored.candy));
        Assert.False(Open);
        Assert.False(Calendar.Popus!.activeSelf);
        // The collection time moves to now, which starts the wait for the next step.
        Assert.True(DateText.TryReadPref(DailyRewardsManager.PrefKey, out var when) && Math.Abs((when - SaveKit.Now).TotalSeconds) < 1);
        // The save is checked straight after the click, but the labels are read after a second of
        // play.
        h.RunSeconds(1f);
        Assert.Equal(coins > 0 ? coins.ToString() : "0", house.TextCoins!.text);
        Assert.Equal(candy > 0 ? candy.ToString() : "0", house.TextCandy!.text);
    }

    // step, hours since the last collection, opens
    [Theory]
    [InlineData(3, 47.99, false)]
    [InlineData(3, 48.0, true)]
    [InlineData(3, 24.0, false)]
    [InlineData(0, 47.0, false)]
    [InlineData(0, 48.5, true)]
    [InlineData(7, 500.0, false)]
    public void AStepIsDueFortyEightHoursAfterTheLast(int step, double hoursAgo, bool opens)
    {
        // The limit itself counts as due: 48.0 hours opens and 47.99 does not. Step 0 keeps the
        // same wait when a date is stored, and step 7 stays shut after 500 hours because the seven
        // steps are used up.
        using var h = K.Host(nameof(AStepIsDueFortyEightHoursAfterTheLast));
        House(h, step, hoursAgo);
        Assert.Equal(opens, Open);
    }

    [Fact]
    public void TheFirstStepWaitsForTheTutorialAndForAnOwedLevelUp()
    {
        using (var h = K.Host(nameof(TheFirstStepWaitsForTheTutorialAndForAnOwedLevelUp)))
        {
            House(h, 0, null, tutorialDone: false);
            Assert.False(Open);
        }
        using (var h = K.Host(nameof(TheFirstStepWaitsForTheTutorialAndForAnOwedLevelUp) + "2"))
        {
            var record = HouseKit.Record();
            record.currentDailyReward = 0;
            record.cexperience = 99;
            K.House(h, record);
            // Step 0 without a date is due at the first load, so the window is put away before the
            // trip to the minigame.
            Calendar.DailyRewardObject!.SetActive(false);
            K.ToMinigame(h);
            // 99 + 1 reaches the need of level 0 away from the house, so a popup is owed on the
            // return.
            K.Xp.GiveExperience(1, false);
            K.BackHome(h);
            Assert.False(Open, "the level-up popup goes first");
        }
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("")]
    public void AnUnreadableDateCountsAsDue(string text)
    {
        using var h = K.Host(nameof(AnUnreadableDateCountsAsDue));
        PlayerPrefs.SetString(DailyRewardsManager.PrefKey, text);
        House(h, 2, null);
        Assert.True(Open);
    }

    [Fact]
    public void TheWindowOnStepFourShowsThreeDaysCollectedAndThreeToCome()
    {
        using var h = K.Host(nameof(TheWindowOnStepFourShowsThreeDaysCollectedAndThreeToCome));
        House(h, 3, 50);
        var days = Calendar.DailyRewardPanelTransform!;
        // The day cards are children 1 to 7 of the panel; child 0 is not one of them. With step 3
        // stored, days 1 to 3 are ticked, day 4 has today's colour and 5 to 7 the colour of days
        // to come.
        for (int d = 1; d <= 7; d++)
        {
            var card = days.GetChild(d);
            var tick = card.GetChild(2).GetChild(0).gameObject;
            var colour = card.gameObject.GetComponent<Image>()!.color;
            Assert.Equal(d <= 3, tick.activeSelf);
            Assert.Equal(d <= 3 ? Calendar.CompleteDayColor : d == 4 ? LoginCalendarBuilder.TodayColour : Calendar.NextDayColor, colour);
        }
    }

    [Fact]
    public void OpeningTwiceAndTwoDelayedChecksStillPayOneStep()
    {
        using var h = K.Host(nameof(OpeningTwiceAndTwoDelayedChecksStillPayOneStep));
        House(h, 2, 60);
        Assert.True(Open);
        Calendar.ShowDailyRewardsPanel();
        Calendar.OnCollectButtonClicked();
        Calendar.OnCollectButtonClicked();
        Assert.Equal(3, SaveKit.Stored().currentDailyReward);

        // Now not due: a check after the popup opens nothing, even one asked for before the collect.
        PlayerPrefs.SetString(DailyRewardsManager.PrefKey, DateText.Write(SaveKit.Now.AddHours(-49)));
        Calendar.VerifyIfItNeedsToShowPanel();
        Calendar.VerifyIfItNeedsToShowPanel();
        h.RunSeconds(0.3f);
        // Opened and collected by hand 0.3 seconds after the checks were asked for. This moves the
        // step to 4 and the date to now, and the next half second gives the delayed opens time to
        // run against that new state.
        Calendar.ShowDailyRewardsPanel();
        Calendar.OnCollectButtonClicked();
        Assert.Equal(4, SaveKit.Stored().currentDailyReward);
        h.RunSeconds(0.5f);
        Assert.False(Open, "the delayed opens find no step due any more");
        Calendar.OnCollectButtonClicked();
        Assert.Equal(4, SaveKit.Stored().currentDailyReward);
    }
}

/*
 * Tests the daily tasks from the stored period to the prize, then the countdown and the hourly
 * bonus. Start stores a record before the house loads, and the loading decides whether the saved
 * tasks are restored or drawn anew, depending on the expiry, the clock and the task codes. Reports
 * then go through CompleteTaskCheck, which updates the record and, when a house is present, its
 * display. Times are set relative to one fixed expiry, so a host's start time alone places a test
 * inside or after the period.
 */
using Save.Data;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core;
using Tamsel.Game.Tests.House;
using Tamsel.House;
using Tamsel.Progression;
using Tamsel.Scenes;
using K = Tamsel.Game.Tests.Progression.ProgressionKit;

namespace Tamsel.Game.Tests.Progression;

public class DailyTaskTests
{
    /// <summary>
    /// A period ends at six in the morning, and the start times below are offsets from this moment.
    /// </summary>
    private static readonly DateTime Expiry = new(2026, 12, 26, 6, 0, 0);

    /// <summary>A period that ends at <see cref="Expiry"/>: juice 7, the pop-it and the pet park; the food task done.</summary>
    private static PlayerData Period(params string[] codes)
    {
        var d = HouseKit.Record();
        d.lastLogin = DateText.Write(Expiry);
        // In the food code the first digit is the food's indexName and the second its indexValue,
        // so 27 means 2 and 7. The game codes carry the game in their last digit: 02 is game 2 and
        // 01 is game 1.
        var c = codes.Length > 0 ? codes : new[] { "27", "0", "0", "02", "01", "0" };
        // Only the codes given are written; with five of them the sixth entry stays as the record
        // had it.
        for (int i = 0; i < c.Length; i++) d.SaveDailyTaskTypes[i] = c[i];
        d.SaveDailyTask[0] = 1;
        return d;
    }

    private static HouseManager Start(HeadlessHost h, PlayerData record)
    {
        // The record must be stored before the scene loads, because loading is what reads the
        // period.
        SaveKit.StoreRecord(record);
        h.LoadScene(HouseScene.Name);
        return HouseManager.Instance!;
    }

    [Theory]
    [InlineData("2026-12-25T02:00:00", "2026-12-26T06:00:00")]
    [InlineData("2026-12-25T23:00:00", "2026-12-26T06:00:00")]
    [InlineData("2026-12-31T06:00:00", "2027-01-01T06:00:00")]
    public void ARenewalEndsAtSixTheNextMorning(string now, string expiry)
    {
        using var h = K.Host(nameof(ARenewalEndsAtSixTheNextMorning), DateTime.Parse(now));
        Start(h, HouseKit.Record());
        Assert.True(DateText.TryRead(SaveKit.Stored().lastLogin, out var stored));
        // The expiry is six o'clock on the next calendar day, whatever the hour: 02:00 on the 25th
        // gives the 26th and not the same morning, and exactly 06:00 on 31 December gives 1
        // January.
        Assert.Equal(DateTime.Parse(expiry), stored);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(-86400, true)]
    public void APeriodRunsUpToAndIncludingItsExpiry(int secondsAfter, bool running) =>
        Assert.Equal(running, DailyTaskManager.PeriodRunning(DateText.Write(Expiry), Expiry.AddSeconds(secondsAfter)));

    // The start comes a few frames after the clock's start: -1 s starts just before the expiry.
    [Theory]
    [InlineData(-1, false)]
    [InlineData(-3600, false)]
    [InlineData(1, true)]
    public void AStartWithinThePeriodRestoresIt_OneSecondAfterTheExpiryRenewsIt(int secondsAfter, bool renewed)
    {
        // An offset of -1 begins at 05:59:59 and 1 begins at 06:00:01.
        using var h = K.Host(nameof(AStartWithinThePeriodRestoresIt_OneSecondAfterTheExpiryRenewsIt), Expiry.AddSeconds(secondsAfter));
        var house = Start(h, Period());
        var tasks = K.Tasks.dailyTasks;
        if (renewed)
        {
            Assert.False(tasks[0].completed);
            Assert.Equal(0, SaveKit.Stored().SaveDailyTask[0]);
            // The start falls on the 26th just after six, so the new period ends on the 27th at
            // six.
            Assert.True(DateText.TryRead(SaveKit.Stored().lastLogin, out var next) && next == Expiry.AddDays(1));
            return;
        }
        // The code 27 comes back as name 2 and value 7, and the completion mark is restored with
        // it.
        Assert.Equal((DailyTasksEnum.EatFood, 2, 7, true), (tasks[0].taskType, tasks[0].indexName, tasks[0].indexValue, tasks[0].completed));
        Assert.StartsWith("Drink ", tasks[0].requirementText);
        Assert.Equal(("Play PopIt", 2), (tasks[3].requirementText, tasks[3].indexValue));
        Assert.Equal(("Play Pet Park", 1), (tasks[4].requirementText, tasks[4].indexValue));
        Assert.Equal(tasks[0].requirementText, house.dailytask1!.text);
        Assert.True(house.dailytask1ActivateObj[0].activeSelf);
        Assert.Equal("Progress: 1/5", house.textMeshProgress!.text);
        // One finished task out of five fills 0.2 of the bar.
        Assert.Equal(0.2f, house.fillBarImage!.fillAmount, 3);
    }

    [Fact]
    public void TheFoodTaskMatchesOnlyItsOwnFood_AndOnlyTheFirstCompletionGivesPoints()
    {
        using var h = K.Host(nameof(TheFoodTaskMatchesOnlyItsOwnFood_AndOnlyTheFirstCompletionGivesPoints), Expiry.AddHours(-2));
        var record = Period();
        // Period marks the food task as done; here it has to be open so that reports can complete
        // it.
        record.SaveDailyTask[0] = 0;
        Start(h, record);
        var t = K.Tasks;

        // Near misses, each wrong in one respect: right name with another value, another name with
        // the right value, a task that is not in this period, and the wrong game for both game
        // tasks.
        t.CompleteTaskCheck(DailyTasksEnum.EatFood, 2, 6);
        t.CompleteTaskCheck(DailyTasksEnum.EatFood, 1, 7);
        t.CompleteTaskCheck(DailyTasksEnum.Sleep, 0, 0);
        t.CompleteTaskCheck(DailyTasksEnum.PlayMiniGameTamsel, 0, 1);
        t.CompleteTaskCheck(DailyTasksEnum.PlayMiniGamePuppy, 0, 2);
        Assert.Equal(0, SaveKit.Stored().cexperience);
        Assert.Equal(0, t.currentDailyTasksCompleted);

        t.CompleteTaskCheck(DailyTasksEnum.EatFood, 2, 7);
        // The same report again must change nothing, as the task is already done.
        t.CompleteTaskCheck(DailyTasksEnum.EatFood, 2, 7);
        // For a game only the value is compared, so the 9 given as name does not prevent the
        // match.
        t.CompleteTaskCheck(DailyTasksEnum.PlayMiniGameTamsel, 9, 2);
        var stored = SaveKit.Stored();
        Assert.Equal(10, stored.cexperience);
        // The marks follow the order of the tasks: index 0 is the food and index 3 the Tamsel
        // game.
        Assert.Equal(new[] { 1, 0, 0, 1, 0 }, stored.SaveDailyTask.Take(5));
    }

    [Fact]
    public void AllFiveDonePayTheCandyOnce_AndThePrizeStaysTakenAfterARestart()
    {
        // Three runs share this directory: five hours before the expiry, one hour before it, and
        // one hour after it.
        string dir = K.DataDir(nameof(AllFiveDonePayTheCandyOnce_AndThePrizeStaysTakenAfterARestart));
        try
        {
            using (var h = K.Host("first", Expiry.AddHours(-5), dir))
            {
                var house = Start(h, Period());
                var t = K.Tasks;
                var prize = house.dailyTaskPrizeObj!.GetComponent<Button>()!;
                // Only the food task is done at this point, so the call must not pay, as the candy
                // total further down confirms.
                t.CollectDailyTaskReward();
                Assert.False(prize.interactable);
                // The remaining four tasks; with the food task already done in the record they
                // complete the five.
                t.CompleteTaskCheck(DailyTasksEnum.WashTeeth, 0, 0);
                t.CompleteTaskCheck(DailyTasksEnum.WashTamsel, 0, 0);
                t.CompleteTaskCheck(DailyTasksEnum.PlayMiniGameTamsel, 0, 2);
                t.CompleteTaskCheck(DailyTasksEnum.PlayMiniGamePuppy, 0, 1);
                Assert.Equal("Progress: 5/5", house.textMeshProgress!.text);
                Assert.Equal(1f, house.fillBarImage!.fillAmount);
                Assert.True(prize.interactable);
                Assert.Same(ProgressionArt(), house.dailyTaskPrizeObj.GetComponent<Image>()!.sprite);

                prize.onClick.Invoke();
                // The second click comes after the prize was taken, and the total stays at 5
                // candies.
                prize.onClick.Invoke();
                Assert.Equal(5f, SaveKit.Stored().candy);
                Assert.False(prize.interactable);
            }
            using (var h = K.Host("second", Expiry.AddHours(-1), dir))
            {
                // Stores the first run's own record again, so the taken prize is carried over
                // unchanged.
                var house = Start(h, SaveKit.Stored());
                Assert.True(K.Tasks.collected);
                Assert.False(house.dailyTaskPrizeObj!.GetComponent<Button>()!.interactable);
                // Calls the reward directly, since the disabled button alone would not prove that
                // the manager refuses a second payment.
                K.Tasks.CollectDailyTaskReward();
                Assert.Equal(5f, SaveKit.Stored().candy);
            }
            using (var h = K.Host("third", Expiry.AddHours(1), dir))
            {
                var house = Start(h, SaveKit.Stored());
                // The period has expired, so the renewal clears the taken prize along with the
                // task marks, and the next prize can be earned.
                Assert.False(K.Tasks.collected);
                Assert.Equal(0, SaveKit.Stored().collectedDailyAchievement);
                Assert.Equal("Progress: 0/5", house.textMeshProgress!.text);
                Assert.Equal(0f, house.fillBarImage!.fillAmount);
            }
        }
        finally { Directory.Delete(dir, true); }
    }

    private static Sprite ProgressionArt() => Tamsel.Art.ProgressionArt.PrizeOpen;

    [Theory]
    [InlineData("not a date")]
    [InlineData("2026-13-45T99:00:00")]
    public void AnUnreadableExpiryRenewsTheTasks(string lastLogin)
    {
        using var h = K.Host(nameof(AnUnreadableExpiryRenewsTheTasks), Expiry.AddHours(-2));
        var record = Period();
        record.lastLogin = lastLogin;
        Start(h, record);
        var stored = SaveKit.Stored();
        // With no readable expiry to go by, the new one is computed from the clock alone. The
        // second case has the shape of a date but an impossible month and hour, and is treated
        // like plain text.
        Assert.True(DateText.TryRead(stored.lastLogin, out var next) && next == DailyTaskManager.NextExpiry(Expiry.AddHours(-2)));
        Assert.Equal(0, stored.SaveDailyTask[0]);
        Assert.Equal(5, K.Tasks.dailyTasks.Count(t => t.requirementText.Length > 0));
    }

    // A stored code that a draw cannot have written renews the tasks rather than index past the tables.
    [Theory]
    [InlineData("x7", "0", "0", "02", "01")]
    [InlineData("47", "0", "0", "02", "01")]
    [InlineData("2", "0", "0", "02", "01")]
    [InlineData("", "0", "0", "02", "01")]
    [InlineData("271", "0", "0", "02", "01")]
    [InlineData("27", "0", "0", "04", "01")]
    [InlineData("27", "0", "0", "12", "01")]
    [InlineData("27", "0", "0", "02", "03")]
    [InlineData("27", "0", "0", "02", "-1")]
    public void ABadTaskCodeRenewsTheTasks(string food, string teeth, string body, string tamsel, string puppy)
    {
        using var h = K.Host(nameof(ABadTaskCodeRenewsTheTasks), Expiry.AddHours(-2));
        // The food code must be exactly two digits with a first digit from 0 to 3: x7 is no
        // number, 47 is out of range, 2 is too short and 271 too long. The Tamsel game goes up to
        // 3 and the puppy game up to 2, so 04 and 03 fail. 12 fails although its last digit is in
        // range.
        Start(h, Period(food, teeth, body, tamsel, puppy));
        var t = K.Tasks.dailyTasks;
        // Period had marked this task as done, so an open task shows that the tasks were renewed
        // and not restored.
        Assert.False(t[0].completed);
        Assert.InRange(t[0].indexName, 0, 3);
        Assert.InRange(t[0].indexValue, 0, 9);
        Assert.InRange(t[3].indexValue, 0, 3);
        Assert.InRange(t[4].indexValue, 0, 2);
        var codes = SaveKit.Stored().SaveDailyTaskTypes;
        // Whatever is drawn must pass the same check that rejected the bad code, or the next start
        // would renew the tasks again.
        Assert.True(DailyTaskManager.CodesReadable(codes), string.Join(",", codes));
    }

    [Fact]
    public void AGameLeftRunningPastTheExpiryKeepsItsTasksUntilTheNextStart()
    {
        using var h = K.Host(nameof(AGameLeftRunningPastTheExpiryKeepsItsTasksUntilTheNextStart), Expiry.AddMinutes(-1));
        Start(h, Period());
        // Moves the clock from 05:59 to 07:59, past the expiry, while the game keeps running.
        GameClock.Instance.Advance(TimeSpan.FromHours(2));
        K.ToMinigame(h);
        // Entering the house again is not a new start: the tasks, their codes and the progress
        // stay as they were.
        var house = K.BackHome(h);
        Assert.True(K.Tasks.dailyTasks[0].completed);
        Assert.Equal("27", SaveKit.Stored().SaveDailyTaskTypes[0]);
        Assert.Equal("Progress: 1/5", house.textMeshProgress!.text);
    }

    [Fact]
    public void ReportsAwayFromTheHouseAreCountedAndShownOnReturn()
    {
        using var h = K.Host(nameof(ReportsAwayFromTheHouseAreCountedAndShownOnReturn), Expiry.AddHours(-3));
        Start(h, Period());
        K.ToMinigame(h);
        K.Tasks.CompleteTaskCheck(DailyTasksEnum.PlayMiniGamePuppy, 0, 1);
        // The report is saved at once, although no house is there to show it. Index 4 is the puppy
        // task.
        Assert.Equal(1, SaveKit.Stored().SaveDailyTask[4]);
        var house = K.BackHome(h);
        Assert.True(house.dailytask5ActivateObj[0].activeSelf);
        // The food task from the record and the game finished away make two.
        Assert.Equal("Progress: 2/5", house.textMeshProgress!.text);
    }

    // started at, shown after the first frame
    [Theory]
    [InlineData("2026-12-25T20:30:00", "09:30:00")]
    [InlineData("2026-12-25T03:00:00", "03:00:00")]
    public void TheCountdownRunsToSixTheNextMorning(string now, string shown)
    {
        using var h = K.Host(nameof(TheCountdownRunsToSixTheNextMorning), DateTime.Parse(now));
        var go = new GameObject("Countdown");
        var timer = go.AddComponent<TimerClockTxtMesh>();
        // The timer is built without a scene, so its text field has to be supplied by hand before
        // the first frame.
        timer.timeText = new GameObject("Text", null, rect: true).AddComponent<Text>();
        h.Frame();
        // From 20:30 to six is nine and a half hours; from 03:00 it is three hours, to six on the
        // same day. The first frame has already taken a fraction of a second, and the second added
        // by the display brings the round value back.
        Assert.Equal(shown, timer.timeText.text);
    }

    /// <summary>
    /// One second is added and the fraction then dropped: 0.2 becomes 1.2 and shows 1, and 3599
    /// becomes a full hour. 86399.5 passes 24 hours and wraps to zero.
    /// </summary>
    [Theory]
    [InlineData(0.2f, "00:00:01")]
    [InlineData(0f, "00:00:01")]
    [InlineData(86399.5f, "00:00:00")]
    [InlineData(3599f, "01:00:00")]
    public void TheCountdownShowsTheValuePlusOneSecond(float seconds, string shown) => Assert.Equal(shown, TimerClockTxtMesh.UpToHours(seconds));
}

/// <summary>
/// Runs the hourly bonus alone on a bare object, moving the game clock by hand and giving the
/// component one frame after each move.
/// </summary>
public class HourlyBonusTests
{
    [Fact]
    public void WithItsOwnStepsNoBonusEverWaits()
    {
        using var h = ProgressionKit.Host(nameof(WithItsOwnStepsNoBonusEverWaits), new DateTime(2026, 12, 25, 10, 0, 0));
        var bonus = new GameObject("Bonus").AddComponent<HourlyBonus>();
        // One frame before the clock moves lets the component start at ten o'clock.
        h.Frame();
        // Seventy steps of one minute carry the clock past a full hour, and the flag is checked
        // after each one, so a bonus that waited only briefly would also be noticed.
        for (int minute = 0; minute < 70; minute++)
        {
            GameClock.Instance.Advance(TimeSpan.FromMinutes(1));
            h.Frame();
            Assert.False(bonus.waitingtocollect, $"minute {minute}");
        }
        // With nothing waiting, collecting returns null, and the timer is not running afterwards.
        Assert.Null(bonus.CollectReward());
        Assert.False(bonus.timerIsRunning);
    }
}

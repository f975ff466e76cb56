/*
 * Checks the needs clock: its one-second ticks, the exit time it writes, the bars and percent
 * labels it draws, and the gates that refuse play or bedtime. Start stores a record, then creates
 * the save manager and the clock, and leaves out the house, so the tick tests run without one. The
 * bar and gate tests add just the parts they need through NewBar and NewHouse. Ticks are scheduled
 * by nextActionTime against the scaled Time.time, which is why the tests count frames and seconds
 * so exactly.
 */
using System.Numerics;
using Audio;
using Audio.Manager;
using Needs.Manager;
using Save.Data;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core;
using Tamsel.House;

namespace Tamsel.Game.Tests.House;

public class NeedsClockTests
{
    // The needs arithmetic's rates, per tick of one second.
    private const float SleepUp = 0.0996f, SleepDown = 0.0332f, Teeth = 0.0125f, Food = 0.0835f, PlayUp = 0.083f, BathDown = 0.058f;

    /// <summary>
    /// The record must be stored before the save manager is created, because the manager takes its
    /// data from the store. Every need gets the same value, so a test can read each change as a
    /// distance from one starting point.
    /// </summary>
    private static (SaveManager save, NeedsManager clock) Start(bool tutorialDone = true, bool asleep = false, float needs = 50f)
    {
        var record = SaveKit.NewRecord();
        record.tutorialComplete = tutorialDone;
        record.isSleeping = asleep;
        for (int i = 0; i < record.needsValue.Length; i++) record.needsValue[i] = needs;
        SaveKit.StoreRecord(record);
        var save = SaveKit.NewManager();
        var clock = new GameObject("NeedsManager").AddComponent<NeedsManager>();
        return (save, clock);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AMinuteOfPlayTicksSixtyTimesAtTheArithmeticsRates(bool asleep, bool inMinigames)
    {
        using var h = SaveKit.Host(nameof(AMinuteOfPlayTicksSixtyTimesAtTheArithmeticsRates));
        var (save, _) = Start(asleep: asleep);
        save.inMinigames = inMinigames;
        // Ticks are due after 0, 1, ... 59 s: the first one in the first frame.
        h.Frames(3590);

        // Needs 0 to 4 are sleep, teeth, food, play and bath. From 50, sixty ticks bring sleep to
        // 55.976 asleep or 48.008 awake, teeth to 49.25 and food to 44.99. Play and bath move only
        // in the minigames, to 54.98 and 46.52. At sixty frames a second, 3590 frames stop just
        // short of the tick due at 60 s, which would be the sixty-first.
        var n = SaveKit.Stored().needsValue;
        Assert.Equal(50f + 60 * (asleep ? SleepUp : -SleepDown), n[0], 3);
        Assert.Equal(50f - 60 * Teeth, n[1], 3);
        Assert.Equal(50f - 60 * Food, n[2], 3);
        Assert.Equal(inMinigames ? 50f + 60 * PlayUp : 50f, n[3], 3);
        Assert.Equal(inMinigames ? 50f - 60 * BathDown : 50f, n[4], 3);
        Assert.Equal(60f, save.PlayerDataScript.spendTimeInGame);
    }

    [Fact]
    public void TheClockStandsStillThroughTheTutorialAndOwesNothingAfter()
    {
        using var h = SaveKit.Host(nameof(TheClockStandsStillThroughTheTutorialAndOwesNothingAfter));
        var (save, clock) = Start(tutorialDone: false);
        h.RunSeconds(10f);
        Assert.Equal(0f, save.PlayerDataScript.spendTimeInGame);
        Assert.All(save.PlayerDataScript.needsValue, v => Assert.Equal(50f, v));
        // During the tutorial the due time stays at 0, now ten seconds in the past.
        Assert.Equal(0f, clock.nextActionTime);

        // Finishing the tutorial moves the due time to the present. Left at 0, the clock would
        // treat the tutorial's seconds as missed ticks and work them off one per frame.
        save.SaveTutorial(5);
        Assert.Equal(Time.time, clock.nextActionTime);
        h.RunSeconds(2.5f);
        // Ticks after 10, 11 and 12 s: no burst for the ten seconds of tutorial.
        Assert.Equal(3f, save.PlayerDataScript.spendTimeInGame);
    }

    [Fact]
    public void NothingTicksWhileTimeIsFrozen()
    {
        using var h = SaveKit.Host(nameof(NothingTicksWhileTimeIsFrozen));
        var (save, _) = Start();
        h.Frame();
        Assert.Equal(1f, save.PlayerDataScript.spendTimeInGame);
        // With a time scale of 0, Time.time stops and the due time is never reached. The five
        // frozen seconds leave no debt either: 1.1 seconds after the thaw bring one tick, not six.
        Time.timeScale = 0f;
        h.RunSeconds(5f);
        Assert.Equal(1f, save.PlayerDataScript.spendTimeInGame);
        Time.timeScale = 1f;
        h.RunSeconds(1.1f);
        Assert.Equal(2f, save.PlayerDataScript.spendTimeInGame);
    }

    [Fact]
    public void MissedTicksFollowOnePerFrame()
    {
        using var h = SaveKit.Host(nameof(MissedTicksFollowOnePerFrame));
        var (save, clock) = Start();
        h.RunSeconds(2f);
        float before = save.PlayerDataScript.spendTimeInGame;
        // Setting the due time 3.5 s back leaves ticks due at -3.5, -2.5, -1.5 and -0.5 s, four in
        // all. Each frame works off one, and the next is due half a second ahead, beyond the two
        // remaining frames.
        clock.nextActionTime = Time.time - 3.5f;
        var perFrame = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            h.Frame();
            perFrame.Add(save.PlayerDataScript.spendTimeInGame - before);
        }
        Assert.Equal(new[] { 1f, 2f, 3f, 4f, 4f, 4f }, perFrame);
    }

    [Fact]
    public void PlayTimeIsCountedOnlyUpTo121()
    {
        using var h = SaveKit.Host(nameof(PlayTimeIsCountedOnlyUpTo121));
        var (save, _) = Start();
        // At 120 one more second is still counted; at 121 the counter stops, although the clock
        // itself keeps running.
        save.PlayerDataScript.spendTimeInGame = 120f;
        h.Frame();
        Assert.Equal(121f, save.PlayerDataScript.spendTimeInGame);
        h.RunSeconds(3f);
        Assert.Equal(121f, save.PlayerDataScript.spendTimeInGame);
        Assert.Equal(121f, SaveKit.Stored().spendTimeInGame);
    }

    [Fact]
    public void LeavingTheGameWritesExitTimeButComingBackInFocusDoesNot()
    {
        using var h = SaveKit.Host(nameof(LeavingTheGameWritesExitTimeButComingBackInFocusDoesNot));
        // The unfinished tutorial keeps the clock from ticking, so the exit time can only come
        // from the application events.
        Start(tutorialDone: false);
        h.Frame();
        h.Runtime.ApplicationFocus(true);
        Assert.False(PlayerPrefs.HasKey(PrefKeys.ExitTime));
        // Losing focus, both directions of pause, and quitting each write the time; gaining focus
        // is the one event here that does not. The key is deleted before each event so that a
        // value left by the previous one cannot pass.
        foreach (var leave in new Action[] { () => h.Runtime.ApplicationFocus(false), () => h.Runtime.ApplicationPause(true), () => h.Runtime.ApplicationPause(false), h.Runtime.ApplicationQuit })
        {
            PlayerPrefs.DeleteKey(PrefKeys.ExitTime);
            leave();
            Assert.True(DateText.TryReadPref(PrefKeys.ExitTime, out var at));
            Assert.Equal(GameClock.Now, at, TimeSpan.FromSeconds(1));
        }
    }

    [Fact]
    public void ASecondClockRemovesItself()
    {
        using var h = SaveKit.Host(nameof(ASecondClockRemovesItself));
        var (_, first) = Start();
        // No frame runs between this line and the checks, so the second clock must give way while
        // it is being added and must not take over Instance.
        var second = new GameObject("NeedsManager").AddComponent<NeedsManager>();
        Assert.Same(first, NeedsManager.Instance);
        Assert.True(second == null);
    }

    [Theory]
    [InlineData(99.5f, "100%")]
    [InlineData(100f, "100%")]
    [InlineData(99.49f, "99%")]
    [InlineData(57.9f, "57%")]
    [InlineData(0f, "0%")]
    public void PercentTexts(float value, string shown)
    {
        using var h = SaveKit.Host(nameof(PercentTexts));
        var (_, clock) = Start();
        var text = NewText();
        // Labels cut off the fraction, so 57.9 shows 57% and 99.49 shows 99%. From 99.5 up the
        // label jumps to 100%.
        clock.UpdateNeedsText(text, value);
        Assert.Equal(shown, text.text);
    }

    [Theory]
    [InlineData(0.5f, 60f, true)]
    [InlineData(0.5f, 52f, false)]
    [InlineData(0.5f, 30f, false)]
    public void ABarThatRisesByMoreThanFivePointsSparkles(float fill, float value, bool sparkles)
    {
        using var h = SaveKit.Host(nameof(ABarThatRisesByMoreThanFivePointsSparkles));
        var (_, clock) = Start();
        var (bar, sparkle, ps, text) = NewBar();
        bar.fillAmount = fill;
        h.Frame();

        // The rise is measured from the bar's current fill: from 50 points, 60 is a rise of 10 and
        // sparkles, 52 a rise of 2 and does not, and 30 is a fall. The sparkles start with the
        // call, before the bar has moved.
        clock.UpdateNeedsImage(bar, text, value);
        Assert.Equal(sparkles, ps.isPlaying);
        h.RunSeconds(0.8f);
        Assert.Equal(value / 100f, bar.fillAmount, 4);
        // The sparkles travel with the fill's edge, measured from the middle of the gauge: 60
        // points put them at 0.1 and 30 points at -0.2.
        Assert.Equal(value / 100f - 0.5f, sparkle.localPosition.Y, 4);
        Assert.Equal((int)value + "%", text.text);
    }

    [Fact]
    public void ThePlayGateRefusesASleepingCharacterEvenWithAllNeedsFull()
    {
        using var h = SaveKit.Host(nameof(ThePlayGateRefusesASleepingCharacterEvenWithAllNeedsFull));
        var (_, clock) = Start(asleep: true, needs: 100f);
        var house = NewHouse(out var notCoins);
        // Set to true beforehand, so that the sleeping case clearing it would be noticed.
        house.sleepNeeds = true;
        // True means that play is refused. Sleeping is enough on its own: all needs are at 100
        // here, and the popup offers waking up instead of a refill.
        Assert.True(clock.CheckPlayAction());
        Assert.Equal("Let's wake up", house.PopupNeedsText!.text);
        Assert.True(house.PopupNeeds!.activeSelf);
        Assert.False(house.buttonsPopupNeeds[0].activeSelf);
        Assert.True(house.buttonsPopupNeeds[1].activeSelf);
        Assert.True(house.sleepNeeds, "the sleeping case leaves the refill's need as it was");
        Assert.True(notCoins.isPlaying);
    }

    [Theory]
    [InlineData(4f, 3f, "Let's eat some food!", false)]
    [InlineData(50f, 3f, "Let's rest a bit!", true)]
    public void ThePlayGateTestsFoodBeforeSleep(float food, float sleep, string message, bool sleepNeeds)
    {
        using var h = SaveKit.Host(nameof(ThePlayGateTestsFoodBeforeSleep));
        var (save, clock) = Start();
        save.PlayerDataScript.needsValue[2] = food;
        save.PlayerDataScript.needsValue[0] = sleep;
        var house = NewHouse(out var notCoins);
        // Starts at the opposite of the expected value, so the gate has to write the flag itself
        // in both cases. In the first case food and sleep are both too low, and the food message
        // wins.
        house.sleepNeeds = !sleepNeeds;
        Assert.True(clock.CheckPlayAction());
        Assert.Equal(message, house.PopupNeedsText!.text);
        Assert.True(house.buttonsPopupNeeds[0].activeSelf);
        Assert.False(house.buttonsPopupNeeds[1].activeSelf);
        Assert.Equal(sleepNeeds, house.sleepNeeds);
        Assert.True(notCoins.isPlaying);
    }

    [Fact]
    public void ThePlayGateLetsARestedFedCharacterPlay()
    {
        using var h = SaveKit.Host(nameof(ThePlayGateLetsARestedFedCharacterPlay));
        var (save, clock) = Start();
        // Exactly 5 is enough for both needs, while the values of 4 and 3 in the test above are
        // refused.
        save.PlayerDataScript.needsValue[2] = 5f;
        save.PlayerDataScript.needsValue[0] = 5f;
        var house = NewHouse(out var notCoins);
        Assert.False(clock.CheckPlayAction());
        Assert.False(house.PopupNeeds!.activeSelf);
        Assert.False(notCoins.isPlaying);
    }

    [Theory]
    [InlineData(20f, false)]
    [InlineData(19.9f, true)]
    public void BedtimeNeedsFoodTwentyOrMore(float food, bool refused)
    {
        using var h = SaveKit.Host(nameof(BedtimeNeedsFoodTwentyOrMore));
        var (save, clock) = Start();
        save.PlayerDataScript.needsValue[2] = food;
        var house = NewHouse(out _);
        // The return value means refused, as with the play gate. The limit lets 20 through and
        // stops 19.9, and an allowed bedtime leaves the popup closed and its text empty.
        Assert.Equal(refused, clock.CheckActionSleep());
        Assert.Equal(refused, house.PopupNeeds!.activeSelf);
        Assert.Equal(refused ? "Let's eat some food!" : "", house.PopupNeedsText!.text);
    }

    [Fact]
    public void ADestroyedHouseReadsAsGoneAndTheClockLeavesItsBarsAlone()
    {
        using var h = SaveKit.Host(nameof(ADestroyedHouseReadsAsGoneAndTheClockLeavesItsBarsAlone));
        var (save, _) = Start();
        var house = NewHouse(out _);
        var (bar, _, _, text) = NewBar();
        house.NeedsImage = [bar, bar, bar, bar];
        house.NeedsPrecentageTexts = [text, text, text, text];
        // One frame with the house alive lets the clock tick while there are bars to draw, before
        // they are taken away.
        h.Frame();
        Assert.Same(house, HouseManager.Instance);

        EngineObject.Destroy(house.gameObject);
        // Instance must be empty directly after Destroy, without waiting for a frame, since the
        // next tick may come before anyone else clears it.
        Assert.True(HouseManager.Instance is null);
        float ticked = save.PlayerDataScript.spendTimeInGame;
        h.RunSeconds(2.1f);
        Assert.Equal(ticked + 2f, save.PlayerDataScript.spendTimeInGame);
        Assert.DoesNotContain(Log.Recent, l => l.Level == Log.Level.Error);
    }

    // ---- fixture -------------------------------------------------------------------------------

    private static Text NewText()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        return UiBuilder.Text(canvas.transform, "Percent", Vector2.Zero, new Vector2(100, 50), "");
    }

    /// <summary>A bar as the house builds one: the fill image, and beside it "MaskParticles" with the sparkles.</summary>
    private static (Image bar, Transform sparkle, ParticleSystem ps, Text text) NewBar()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        var gauge = UiBuilder.Rect(canvas.transform, "Gauge", Vector2.Zero, new Vector2(200, 200));
        var bar = UiBuilder.Image(gauge, "Fill", Vector2.Zero, new Vector2(200, 200), Color.white);
        bar.type = ImageType.Filled;
        // The clock is handed just the fill image and the label, so it has to reach the sparkles
        // by way of the bar. Keep this branch beside the fill when changing the layout.
        var mask = UiBuilder.Rect(gauge, "MaskParticles", Vector2.Zero, Vector2.One);
        var sparkle = UiBuilder.Rect(mask, "Sparkles", Vector2.Zero, Vector2.One);
        var ps = sparkle.gameObject.AddComponent<ParticleSystem>();
        ps.main.playOnAwake = false;
        // Made outside a scene build, it woke (and played) at once.
        ps.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        var text = UiBuilder.Text(gauge, "Percent", Vector2.Zero, new Vector2(100, 50), "");
        return (bar, sparkle, ps, text);
    }

    /// <summary>A house controller with just the needs popup, and an effect player that knows "NotCoins".</summary>
    private static HouseManager NewHouse(out AudioSource notCoins)
    {
        var audio = SoundTables.AddAudioManager(SoundTables.Effects("NotCoins"));
        var house = new GameObject("HouseManager").AddComponent<HouseManager>();
        house.Tamsel = new GameObject("Tamsel");
        var canvas = UiBuilder.Canvas("Canvas");
        house.PopupNeeds = UiBuilder.Rect(canvas.transform, "PopupNeeds", Vector2.Zero, Vector2.One).gameObject;
        // Closed at the start, so an open popup proves that a gate opened it.
        house.PopupNeeds.SetActive(false);
        house.PopupNeedsText = UiBuilder.Text(house.PopupNeeds.transform, "PopupNeedsText", Vector2.Zero, Vector2.One, "");
        // The order matters: index 0 is the refill button and index 1 the wake-up button, and the
        // gates switch them by index.
        house.buttonsPopupNeeds = [new GameObject("Refill", house.PopupNeeds.transform), new GameObject("WakeUp", house.PopupNeeds.transform)];
        notCoins = audio.Find("NotCoins")!.AudioSource!;
        return house;
    }
}

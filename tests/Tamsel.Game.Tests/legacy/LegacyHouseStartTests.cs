/*
 * Checks what the older house restores from a save when it loads and what it writes when the game
 * quits. A test writes the save through LegacyKit, loads the house, and compares the need fills,
 * rooms, buttons and day or night with what was stored. Leaving out LegacyKit.Player gives a first
 * run, which starts the tutorial. The last test covers a need being filled during play and the
 * food button this reveals.
 */
using Tamsel.Engine;
using Tamsel.Game.Tests.Core;
using Tamsel.Legacy;

namespace Tamsel.Game.Tests.Legacy;

[Collection("Legacy house statics")]
public class LegacyHouseStartTests
{
    /// <summary>
    /// Minutes away and the fill left from 0.8. Under ten minutes nothing is lost; 30 minutes take
    /// 0.48 and leave 0.32; from 59 minutes on the fill is empty and stays at 0 rather than going
    /// negative.
    /// </summary>
    public static TheoryData<double, float> TimeAway => new()
    {
        { 5, 0.8f }, { 9.9, 0.8f }, { 30, 0.32f }, { 59, 0f }, { 60, 0f }, { 90, 0f },
    };

    [Theory]
    [MemberData(nameof(TimeAway))]
    public void TheTimeAwayEmptiesTheSavedFills(double minutes, float expected)
    {
        using var h = LegacyKit.Host(nameof(TheTimeAwayEmptiesTheSavedFills));
        LegacyKit.Player();
        LegacyKit.LeftAgo(minutes, 0.8f);
        var gm = LegacyKit.Load(h);
        foreach (var f in LegacyKit.Fills(gm)) Assert.Equal(expected, f, 3);
    }

    [Fact]
    public void ALeaveTimeLaterThanNowKeepsTheSavedFills()
    {
        using var h = LegacyKit.Host(nameof(ALeaveTimeLaterThanNowKeepsTheSavedFills));
        LegacyKit.Player();
        // Negative minutes put the leave time 45 minutes ahead of now. The house must treat this
        // as no time away and log it, instead of raising or emptying the fills.
        LegacyKit.LeftAgo(-45, 0.7f);
        var gm = LegacyKit.Load(h);
        Assert.All(LegacyKit.Fills(gm), f => Assert.Equal(0.7f, f, 3));
        Assert.Contains(Log.Recent, l => l.Text.Contains("clock moved back"));
    }

    [Fact]
    public void AnUnreadableLeaveTimeKeepsTheSavedFillsAndNoSaveKeepsTheScenesOwn()
    {
        using (var h = LegacyKit.Host(nameof(AnUnreadableLeaveTimeKeepsTheSavedFillsAndNoSaveKeepsTheScenesOwn)))
        {
            LegacyKit.Player();
            LegacyKit.LeftAgo(30, 0.6f);
            // Overwrites only the time that LeftAgo stored. Had it been readable, 30 minutes away
            // would have lowered the 0.6.
            PlayerPrefs.SetString(SaveDataSystem.KeyQuitTime, "not a date");
            var gm = LegacyKit.Load(h);
            Assert.All(LegacyKit.Fills(gm), f => Assert.Equal(0.6f, f, 3));
        }
        // The first host is disposed before this one is built. Here no fills were saved at all, so
        // the needs must match the values that came with the scene.
        using (var h = LegacyKit.Host(nameof(AnUnreadableLeaveTimeKeepsTheSavedFillsAndNoSaveKeepsTheScenesOwn) + "2"))
        {
            LegacyKit.Player();
            var gm = LegacyKit.Load(h);
            Assert.Equal(gm.sceneFills, LegacyKit.Fills(gm));
        }
    }

    [Fact]
    public void TheHouseReopensTheLastRoomInItsTheme()
    {
        using var h = LegacyKit.Host(nameof(TheHouseReopensTheLastRoomInItsTheme));
        LegacyKit.Player();
        PlayerPrefs.SetInt(SaveDataSystem.KeyLastRoom, 2);
        // The key is spelled out rather than built by a helper, so a change to the stored name,
        // which would lose players' saved themes, fails here.
        PlayerPrefs.SetString("equippedRoomThemes_2", "3");
        var gm = LegacyKit.Load(h);
        var rooms = gm.houseObject.transform;
        for (int r = 0; r < rooms.childCount; r++) Assert.Equal(r == 2, rooms.GetChild(r).gameObject.activeSelf);
        // Child 1 of the room holds its theme variants in order, so index 3 alone may be active.
        var variants = rooms.GetChild(2).GetChild(1);
        for (int t = 0; t < 5; t++) Assert.Equal(t == 3, variants.GetChild(t).gameObject.activeSelf);
        Assert.Equal((2, 3), (gm._systemGameManager.activeRoomHouse, gm._systemGameManager.activeThemeRoomHouse));
        // Only the kitchen's need button is locked.
        Assert.Equal([true, true, false, true], Enumerable.Range(0, 4).Select(k => gm.NeedButton(k).interactable));
    }

    [Fact]
    public void QuittingSavesTheRoomTheTimeAndTheFillsButNotInTheTutorial()
    {
        using (var h = LegacyKit.Host(nameof(QuittingSavesTheRoomTheTimeAndTheFillsButNotInTheTutorial)))
        {
            LegacyKit.Player();
            PlayerPrefs.SetInt(SaveDataSystem.KeyLastRoom, 3);
            var gm = LegacyKit.Load(h);
            gm.needsValues[2].fillAmount = 0.25f;
            Application.Quit();
            Assert.Equal(3, PlayerPrefs.GetInt(SaveDataSystem.KeyLastRoom));
            Assert.Equal(0.25f, PlayerPrefs.GetFloat("need_2"), 3);
            // The stored time may not be earlier than SaveKit.Now and at most one second later.
            Assert.InRange((SaveDataSystem.GetLastTimePlayed() - SaveKit.Now).TotalSeconds, 0, 1);
        }
        using (var h = LegacyKit.Host(nameof(QuittingSavesTheRoomTheTimeAndTheFillsButNotInTheTutorial) + "2"))
        {
            // With no player save this is the tutorial, which starts with 10 coins. Quitting must
            // leave no time or fills behind for the next load to act on.
            var gm = LegacyKit.Load(h);
            Assert.Equal(10, SaveDataSystem.GetCoins());
            Assert.Equal("10", gm.coins_txt!.text);
            Application.Quit();
            Assert.False(PlayerPrefs.HasKey(SaveDataSystem.KeyQuitTime));
            Assert.False(PlayerPrefs.HasKey("need_0"));
        }
    }

    [Fact]
    public void TheFirstRunRingsTheClockAtNightAndOnlyShowsTheSleepButton()
    {
        using var h = LegacyKit.Host(nameof(TheFirstRunRingsTheClockAtNightAndOnlyShowsTheSleepButton));
        var gm = LegacyKit.Load(h);
        h.RunSeconds(1.5f);
        Assert.True(WakeUpAndSleep.isNight);
        Assert.Equal(1f, gm.needsValues[0].fillAmount);
        var clock = gm.clocks[0];
        Assert.True(clock.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("RingClockAnim"));
        Assert.True(clock.transform.GetChild(2).gameObject.activeSelf);
        // Need 0 is sleep, the one button the tutorial shows first; the other three keep their
        // child 0 hidden.
        for (int k = 1; k < 4; k++) Assert.False(gm.NeedButton(k).transform.GetChild(0).gameObject.activeSelf);
        Assert.All(gm.TamselInBed, b => Assert.True(b.activeSelf));
    }

    [Fact]
    public void ASavedSleepStartsAtNightInBed()
    {
        using var h = LegacyKit.Host(nameof(ASavedSleepStartsAtNightInBed));
        LegacyKit.Player(asleep: true);
        var gm = LegacyKit.Load(h);
        Assert.True(WakeUpAndSleep.isNight);
        Assert.False(gm.tamselPlayer.gameObject.activeSelf);
        Assert.True(gm.TamselInBed[0].activeInHierarchy);
        Assert.True(gm.TamselsMasks.transform.GetChild(0).gameObject.activeSelf);
    }

    [Fact]
    public void TheWashbasinFillRevealsTheFoodButtonOnceAVisit()
    {
        using var h = LegacyKit.Host(nameof(TheWashbasinFillRevealsTheFoodButtonOnceAVisit));
        LegacyKit.Player();
        var gm = LegacyKit.Load(h);
        gm.needsValues[1].fillAmount = 0.45f;
        var food = gm.NeedButton(2).gameObject;
        // Hidden by hand, so that the fill is what brings it back.
        food.SetActive(false);
        // Adds 0.5 to 0.45 for 0.95. The fill is complete after 3.1 seconds while the food button
        // is still hidden, and the button follows within the next 0.2 seconds, so the two checks
        // pin that order.
        gm.FillNeedBathroomButton(0, 0.5f, 1f);
        h.RunSeconds(3.1f);
        Assert.Equal(0.95f, gm.needsValues[1].fillAmount, 3);
        Assert.False(food.activeSelf);
        h.RunSeconds(0.2f);
        Assert.True(food.activeSelf);

        // A second wash in the same visit adds nothing: another 0.5 would have taken the need past
        // 0.95, yet both the fill and its percentage stay put.
        gm.FillNeedBathroomButton(0, 0.5f, 0f);
        h.RunSeconds(3f);
        Assert.Equal(0.95f, gm.needsValues[1].fillAmount, 3);
        Assert.Equal("95", gm.showNeedsValues[1].percentValue);
    }
}

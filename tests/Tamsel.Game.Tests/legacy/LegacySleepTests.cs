/*
 * Taps the curtain and the alarm clock of the older house and follows three things through the
 * day/night switch: WakeUpAndSleep.isNight, whether the standing or the in-bed figure is active,
 * and the stored sleep flag. They change at different moments, so the tests step time forward and
 * check in between. Going to bed is stored late, waking at once. Tests that call
 * LegacyKit.Player() start with a stored player; those that skip it get the first run, where
 * waking depends on the ringing clock.
 */
using Tamsel.Engine;
using Tamsel.Legacy;
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.Legacy;

[Collection("Legacy house statics")]
public class LegacySleepTests
{
    /// <summary>
    /// The fallback of -1 tells a flag that was never stored from a stored 0 (awake).
    /// </summary>
    private static int StoredSleep => PlayerPrefs.GetInt(SaveDataSystem.KeySleeping, -1);

    [Fact]
    public void TheCurtainPutsTheCharacterToBedAndStoresItOnlyAfterItLiesDown()
    {
        using var h = LegacyKit.Host(nameof(TheCurtainPutsTheCharacterToBedAndStoresItOnlyAfterItLiesDown));
        LegacyKit.Player();
        var gm = LegacyKit.Load(h);
        h.Tap("Curtain");
        h.Tap("Curtain"); // inside the day/night switch: ignored
        // At 0.6 s it is already night, but the character is still up and the flag still says
        // awake.
        h.RunSeconds(0.6f);
        Assert.True(WakeUpAndSleep.isNight);
        Assert.Equal(0, StoredSleep);
        Assert.True(gm.tamselPlayer.gameObject.activeSelf);
        // By 3.2 s in all the character has lain down: the standing figure is off, the one in bed
        // is on, and the flag is stored.
        h.RunSeconds(2.6f);
        Assert.Equal(1, StoredSleep);
        Assert.False(gm.tamselPlayer.gameObject.activeSelf);
        Assert.True(gm.TamselInBed[0].activeSelf);
        Assert.True(gm.TamselsMasks.transform.GetChild(0).gameObject.activeSelf);
    }

    [Fact]
    public void LeavingBeforeTheCharacterLiesDownKeepsTheStoredSleep()
    {
        using var h = LegacyKit.Host(nameof(LeavingBeforeTheCharacterLiesDownKeepsTheStoredSleep));
        LegacyKit.Player();
        LegacyKit.Load(h);
        h.Tap("Curtain");
        h.RunSeconds(1f);
        // The reload comes 1 s after the tap, before the character lies down. The 3 s that follow
        // run past the moment the flag would have been stored, so a step surviving the reload
        // would show.
        h.LoadScene(LegacyHouseScene.Name);
        h.RunSeconds(3f);
        Assert.Equal(0, StoredSleep);
    }

    [Fact]
    public void TheCurtainWakesTheCharacterAndStoresItAtOnce()
    {
        using var h = LegacyKit.Host(nameof(TheCurtainWakesTheCharacterAndStoresItAtOnce));
        LegacyKit.Player(asleep: true);
        var gm = LegacyKit.Load(h);
        Assert.True(WakeUpAndSleep.isNight);
        h.Tap("Curtain");
        // Checked straight after the tap, while the switch to day is still under way; night ends
        // only during the seconds run below.
        Assert.Equal(0, StoredSleep);
        Assert.True(gm.tamselPlayer.gameObject.activeSelf);
        h.RunSeconds(2.1f);
        Assert.False(WakeUpAndSleep.isNight);
        Assert.False(gm.TamselInBed[0].activeSelf);
    }

    [Fact]
    public void OnTheFirstRunOnlyTheRingingClockWakesAndItStoresNothing()
    {
        using var h = LegacyKit.Host(nameof(OnTheFirstRunOnlyTheRingingClockWakesAndItStoresNothing));
        var gm = LegacyKit.Load(h);
        // Before the clock rings the curtain and the clock do nothing.
        h.Tap("Curtain");
        h.Tap("ClockTap");
        Assert.False(gm.tamselPlayer.gameObject.activeSelf);

        // By 1.5 s the clock is ringing, and the same tap that did nothing before now wakes the
        // character.
        h.RunSeconds(1.5f);
        h.Tap("ClockTap");
        Assert.True(gm.tamselPlayer.gameObject.activeSelf);
        Assert.False(gm.clocks[0].transform.GetChild(2).gameObject.activeSelf);
        // The key is still absent: this wake leaves the sleep flag unwritten.
        Assert.Equal(-1, StoredSleep);
        h.RunSeconds(0.7f);
        Assert.False(WakeUpAndSleep.isNight);
        // The alarm wake brings out the bathroom button with its hint.
        h.RunSeconds(6f);
        var bathroom = gm.NeedButton(1);
        Assert.True(bathroom.transform.GetChild(0).gameObject.activeSelf);
        Assert.True(bathroom.transform.GetChild(3).gameObject.activeSelf);
        Assert.True(bathroom.interactable);
    }

    [Fact]
    public void TheCurtainOnTheFirstRunWakesOnlyWhileTheClockRings()
    {
        using var h = LegacyKit.Host(nameof(TheCurtainOnTheFirstRunWakesOnlyWhileTheClockRings));
        var gm = LegacyKit.Load(h);
        h.RunSeconds(1.5f);
        h.Tap("Curtain");
        Assert.True(gm.tamselPlayer.gameObject.activeSelf);
        // The clock must show as pressed although the tap was on the curtain.
        Assert.True(gm.clocks[0].GetComponent<Animator>()!.GetBool("isClockPressed"));
    }
}

/*
 * Checks how the save manager changes the five needs, which sit in one array in the order sleep,
 * teeth, food, play, bath. Three paths are covered: a single change through SaveNeedsValue, a
 * periodic tick through SaveAllNeedsValue, and the time away since "ExitTime", applied while a new
 * manager loads the stored record. ComeBack prepares that last path. Most checks look at both the
 * record in memory and the stored one, because a change must reach both.
 */
using System.Globalization;
using Save.Data;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Core;

public class NeedsArithmeticTests
{
    /// <summary>
    /// Small rates such as 0.0332 have no exact float form, so sums are compared within this
    /// margin.
    /// </summary>
    private const float Tolerance = 1e-4f;

    private static void AssertNeeds(float[] expected, float[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++)
            Assert.True(Math.Abs(expected[i] - actual[i]) <= Tolerance, $"need {i}: expected {expected[i]}, got {actual[i]}");
    }

    /// <summary>
    /// A change is added or subtracted first and the result is then held within 0 to 100: 80 + 30
    /// gives 100, and 5 - 10 gives 0. Subtracting -20 from 0 raises the need to 20. A NaN change
    /// leaves 0, not the old value.
    /// </summary>
    [Theory]
    [InlineData(2, 80f, true, 30f, 100f)]
    [InlineData(1, 5f, false, 10f, 0f)]
    [InlineData(0, 50f, true, 0f, 50f)]
    [InlineData(4, 0f, false, -20f, 20f)]
    [InlineData(3, 100f, true, -0.5f, 99.5f)]
    [InlineData(2, 40f, true, float.NaN, 0f)]
    public void ASingleChangeStaysWithinZeroAndHundred(int need, float start, bool add, float value, float expected)
    {
        using var h = SaveKit.Host(nameof(ASingleChangeStaysWithinZeroAndHundred));
        var sm = SaveKit.NewManager();
        sm.PlayerDataScript.needsValue[need] = start;
        sm.SaveNeedsValue(add, need, value);
        Assert.Equal(expected, sm.PlayerDataScript.needsValue[need]);
        Assert.Equal(expected, SaveKit.Stored().needsValue[need]);
    }

    /// <summary>
    /// The rows follow from these steps per tick: sleep +0.0996 asleep or -0.0332 awake, teeth
    /// -0.0125, food -0.0835. Play (+0.083) and bath (-0.058) move in minigames only. In the first
    /// row 99.95 + 0.0996 would be 100.0496, so sleep stops at 100.
    /// </summary>
    public static IEnumerable<object[]> Ticks() => new[]
    {
        // asleep, in minigames, needs before (sleep, teeth, food, play, bath), needs after
        new object[] { true, false, new[] { 99.95f, 50, 50, 40, 40 }, new[] { 100f, 49.9875f, 49.9165f, 40, 40 } },
        new object[] { false, false, new[] { 0.01f, 0.01f, 0.05f, 0, 0 }, new[] { 0f, 0, 0, 0, 0 } },
        new object[] { false, false, new[] { 50f, 50, 50, 50, 50 }, new[] { 49.9668f, 49.9875f, 49.9165f, 50, 50 } },
        new object[] { false, true, new[] { 50f, 50, 50, 10, 10 }, new[] { 49.9668f, 49.9875f, 49.9165f, 10.083f, 9.942f } },
        new object[] { true, true, new[] { 50f, 50, 50, 99.95f, 0.05f }, new[] { 50.0996f, 49.9875f, 49.9165f, 100, 0 } },
    };

    [Theory]
    [MemberData(nameof(Ticks))]
    public void ATickMovesEachNeedByItsRateAndClampsTheSideItMovesTo(bool asleep, bool inMinigames, float[] before, float[] after)
    {
        using var h = SaveKit.Host(nameof(ATickMovesEachNeedByItsRateAndClampsTheSideItMovesTo));
        var sm = SaveKit.NewManager();
        sm.PlayerDataScript.isSleeping = asleep;
        // The manager works on a clone, so nothing it does to the array can reach the row's own
        // data.
        sm.PlayerDataScript.needsValue = (float[])before.Clone();
        sm.inMinigames = inMinigames;

        sm.SaveAllNeedsValue();

        AssertNeeds(after, sm.PlayerDataScript.needsValue);
        AssertNeeds(after, SaveKit.Stored().needsValue);
    }

    [Fact]
    public void FindNeedsToDecreaseLooksAtSleepTeethAndFoodOnly()
    {
        using var h = SaveKit.Host(nameof(FindNeedsToDecreaseLooksAtSleepTeethAndFoodOnly));
        var sm = SaveKit.NewManager();
        // Play and bath stand at 80 and still do not count; raising food to 0.1 is enough to turn
        // the answer.
        sm.PlayerDataScript.needsValue = new[] { 0f, 0, 0, 80, 80 };
        Assert.False(sm.FindNeedsToDecrease());
        sm.PlayerDataScript.needsValue[2] = 0.1f;
        Assert.True(sm.FindNeedsToDecrease());
    }

    /// <summary>Stores a record and "ExitTime" as the last run left them, then starts this run's save manager.</summary>
    private static SaveManager ComeBack(bool asleep, float sleep, float others, string exitTime) => ComeBack(asleep, sleep, others, exitTime, out _);

    /// <summary>
    /// The record and the exit time must both be stored before NewManager, because the manager
    /// loads the record and applies the time away as it is created. storedText is the record as it
    /// was before that load.
    /// </summary>
    private static SaveManager ComeBack(bool asleep, float sleep, float others, string exitTime, out string storedText)
    {
        var d = SaveKit.NewRecord();
        d.isSleeping = asleep;
        d.needsValue = new[] { sleep, others, others, others, others };
        SaveKit.StoreRecord(d);
        storedText = PlayerPrefs.GetString(PrefKeys.Save);
        PlayerPrefs.SetString(PrefKeys.ExitTime, exitTime);
        return SaveKit.NewManager();
    }

    /// <summary>
    /// Per minute away, the other needs lose 1 point and sleep loses 0.5 when awake; asleep, sleep
    /// rises. Sleep is then raised to at least 50. So 10 minutes awake take 70 to 65 and 50 to 40.
    /// The floor also holds when no time counts: with the clock set back, a sleep of 20 still
    /// becomes 50.
    /// </summary>
    [Theory]
    // asleep, minutes away, sleep before, other needs before, sleep after, other needs after
    [InlineData(true, 90, 20f, 95f, 100f, 5f)]
    [InlineData(true, 90, 20f, 50f, 100f, 0f)]
    [InlineData(false, 10, 70f, 50f, 65f, 40f)]
    [InlineData(false, 10, 52f, 50f, 50f, 40f)] // 47 after the loss, raised to the floor
    [InlineData(false, 1, 0f, 50f, 50f, 49f)]
    [InlineData(true, 10, 30f, 50f, 50f, 40f)] // the floor applies asleep too
    [InlineData(false, 0.5, 80f, 100f, 79.75f, 99.5f)]
    [InlineData(false, -30, 70f, 50f, 70f, 50f)] // clock set back: no time away
    [InlineData(true, -600, 20f, 50f, 50f, 50f)]
    public void TimeAwayIsAppliedOnceAtLoad(bool asleep, double minutes, float sleep, float others, float sleepAfter, float othersAfter)
    {
        using var h = SaveKit.Host(nameof(TimeAwayIsAppliedOnceAtLoad));
        var sm = ComeBack(asleep, sleep, others, DateText.Write(SaveKit.Now.AddMinutes(-minutes)));

        var expected = new[] { sleepAfter, othersAfter, othersAfter, othersAfter, othersAfter };
        AssertNeeds(expected, sm.PlayerDataScript.needsValue);
        // The load itself saves the result, with no later save call needed.
        AssertNeeds(expected, SaveKit.Stored().needsValue);
        Assert.True(PlayerPrefs.HasKey(PrefKeys.ExitTime)); // left for the needs clock to overwrite

        // Leaving and resuming within the run applies nothing more: the time away counts once, at load.
        h.Runtime.ApplicationPause(true);
        // Written between the pause and the resume, so the resume meets a time three hours old. If
        // it were applied, the other needs would lose 180 points and end at 0.
        DateText.WritePref(PrefKeys.ExitTime, SaveKit.Now.AddHours(-3));
        h.Runtime.ApplicationPause(false);
        h.Frames(10);
        AssertNeeds(expected, sm.PlayerDataScript.needsValue);
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("iso+05:00")]
    public void ExitTimeInTheOlderCultureFormOrAnotherOffsetStillCounts(string form)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            using var h = SaveKit.Host(nameof(ExitTimeInTheOlderCultureFormOrAnotherOffsetStillCounts));
            var exit = SaveKit.Now.AddMinutes(-10);
            string text;
            // The same instant written at +05:00 shows another clock time. Only a reader that
            // honours the offset finds ten minutes away.
            if (form.StartsWith("iso"))
                text = new DateTimeOffset(exit).ToOffset(TimeSpan.FromHours(5)).ToString("o", CultureInfo.InvariantCulture);
            else
            {
                CultureInfo.CurrentCulture = new CultureInfo(form);
                text = exit.ToString(CultureInfo.CurrentCulture); // short date, long time
            }
            var sm = ComeBack(false, 70, 50, text);
            // Ten minutes awake: 70 - 5 = 65 and 50 - 10 = 40, the same as for an exit time in the
            // current form.
            AssertNeeds(new[] { 65f, 40, 40, 40, 40 }, sm.PlayerDataScript.needsValue);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("yesterday-ish")]
    [InlineData("2026-13-45T99:00:00")]
    public void AnUnreadableExitTimeAppliesNothingAndWritesNothing(string exitTime)
    {
        using var h = SaveKit.Host(nameof(AnUnreadableExitTimeAppliesNothingAndWritesNothing));
        var sm = ComeBack(false, 70, 50, exitTime, out string before);
        AssertNeeds(new[] { 70f, 50, 50, 50, 50 }, sm.PlayerDataScript.needsValue);
        // Compared as text, so any change to the stored record made by the load would show here.
        Assert.Equal(before, PlayerPrefs.GetString(PrefKeys.Save));
    }
}

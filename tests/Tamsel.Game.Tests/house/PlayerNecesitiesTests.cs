/*
 * Checks PlayerNecesities, whose needs grow by writing to them and decay as the game clock
 * advances. Start fixes the clock, adds the component and runs a frame; the tests then move the
 * clock and run frames, since decay happens during frames. No real time is waited for.
 */
using Tamsel.Engine;
using Tamsel.House;

namespace Tamsel.Game.Tests.House;

public class PlayerNecesitiesTests
{
    /// <summary>
    /// The clock is set before the component exists, so its count starts at the given time. The
    /// host is returned open, and the caller must dispose it.
    /// </summary>
    private static (HeadlessHost h, PlayerNecesities needs) Start(string name, DateTime at)
    {
        var h = new HeadlessHost(name);
        GameClock.Instance.Set(at);
        var needs = new GameObject("Needs").AddComponent<PlayerNecesities>();
        h.Frame();
        return (h, needs);
    }

    [Fact]
    public void WritingANeed_AddsToIt_CappedAtAHundred()
    {
        var (h, needs) = Start(nameof(WritingANeed_AddsToIt_CappedAtAHundred), new DateTime(2026, 12, 26, 10, 0, 0));
        using (h)
        {
            Assert.Equal((0f, 0f, 0f), (needs.FoodNeed, needs.SleepNeed, needs.CleanNeed));
            needs.FoodNeed = 60f;
            needs.FoodNeed = 30f;
            needs.SleepNeed = 70f;
            needs.SleepNeed = 70f;
            needs.CleanNeed = -20f;
            // Writes add up: 60 + 30 is 90, and 70 + 70 is capped at 100. A negative write has no
            // floor and leaves -20.
            Assert.Equal((90f, 100f, -20f), (needs.FoodNeed, needs.SleepNeed, needs.CleanNeed));
        }
    }

    // Minutes after the start (10:50, so most of them cross the hour), and the food need after them.
    [Theory]
    [InlineData(30, 50f)]
    [InlineData(31, 45f)]
    [InlineData(40, 45f)]
    [InlineData(24 * 60 + 1, 45f)]
    public void OneDecay_ComesOnlyAfterMoreThanTheSetMinutes_CountedAcrossHours(int minutes, float food)
    {
        var (h, needs) = Start(nameof(OneDecay_ComesOnlyAfterMoreThanTheSetMinutes_CountedAcrossHours) + minutes, new DateTime(2026, 12, 26, 10, 50, 0));
        using (h)
        {
            needs.FoodNeed = 50f;
            needs.SleepNeed = 3f;
            GameClock.Instance.Advance(TimeSpan.FromMinutes(minutes));
            // Extra frames would reveal a second decay. A gap of 1441 minutes still costs one step
            // of 5.
            h.Frames(3);
            Assert.Equal(food, needs.FoodNeed);
            // Decay, unlike a write, stops at zero: 3 points of sleep become 0, not -2.
            Assert.Equal(food < 50f ? 0f : 3f, needs.SleepNeed);
            Assert.Equal(0f, needs.CleanNeed);
        }
    }

    [Fact]
    public void AfterADecay_TheCountStartsAgain_AndAClockSetBackDecaysNothing()
    {
        var (h, needs) = Start(nameof(AfterADecay_TheCountStartsAgain_AndAClockSetBackDecaysNothing), new DateTime(2026, 12, 26, 9, 0, 0));
        using (h)
        {
            needs.FoodNeed = 100f;
            GameClock.Instance.Advance(TimeSpan.FromMinutes(31));
            h.Frames(2);
            // Now 51 minutes after the start but 20 after the decay, so nothing is due.
            GameClock.Instance.Advance(TimeSpan.FromMinutes(20));
            h.Frames(2);
            Assert.Equal(95f, needs.FoodNeed);
            GameClock.Instance.Advance(TimeSpan.FromHours(-5));
            h.Frames(2);
            Assert.Equal(95f, needs.FoodNeed);
            // The count restarted at the set-back time, 4:51, so 5:23 is 32 minutes later and
            // decays once. Measured from 9:31 it would still be negative.
            GameClock.Instance.Advance(TimeSpan.FromMinutes(32));
            h.Frames(2);
            Assert.Equal(90f, needs.FoodNeed);
        }
    }
}

/*
 * Checks when a new restaurant day begins and what loading the restaurant does with the stored
 * one. The first tests call PizzaDay with fixed times; the others store a record, load the scene
 * through PizzaKit and compare the saved data with the signs and clients on show. The stored
 * lastJobDay decides the path: once it has passed, is missing or cannot be read, the day number
 * rises and five clients come. If it still lies ahead, the day goes on, and with no clients left
 * the jar's stars decide whether the shop is closed.
 */
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core;
using Tamsel.Minigames.Pizza;
using static Tamsel.Game.Tests.Minigames.Pizza.PizzaKit;

namespace Tamsel.Game.Tests.Minigames.Pizza;

public class PizzaDayTests
{
    // Monday 2026-12-21 14:00 began day 1: the next day may begin after Tuesday 06:00.
    private static readonly DateTime Monday = new(2026, 12, 21, 14, 0, 0);

    [Theory]
    [InlineData("2026-12-22T05:59:00", false)]
    [InlineData("2026-12-22T06:00:00", false)]
    [InlineData("2026-12-22T06:00:01", true)]
    [InlineData("2026-12-22T06:01:00", true)]
    [InlineData("2026-12-25T10:00:00", true)]
    public void TheNextDayBeginsOnlyAfterSixOfTheFollowingMorning(string visit, bool newDay)
    {
        var start = PizzaDay.NextStart(Monday);
        Assert.Equal(new DateTime(2026, 12, 22, 6, 0, 0), start);
        // The comparison is strict: a visit at exactly 06:00:00 is still the old day, and one
        // second later is the new one. The start goes through DateText.Write first, so its text
        // form must keep the time exact to the second.
        Assert.Equal(newDay, PizzaDay.IsNewDay(DateText.Write(start), DateTime.Parse(visit)));
    }

    [Fact]
    public void AVisitBeforeDawnStillWaitsForTomorrowsSixOClock()
    {
        // The start is counted from the calendar date, not from the next six o'clock: a visit at
        // 03:00 on the 22nd gives 06:00 on the 23rd, 27 hours later.
        Assert.Equal(new DateTime(2026, 12, 23, 6, 0, 0), PizzaDay.NextStart(new DateTime(2026, 12, 22, 3, 0, 0)));
        // With no start stored there is nothing to wait for, so empty and null both begin a day.
        Assert.True(PizzaDay.IsNewDay("", Monday));
        Assert.True(PizzaDay.IsNewDay(null, Monday));
    }

    [Fact]
    public void FirstVisitEver_BeginsDayOneWithFiveClientsAndStoresTomorrowSix()
    {
        // Load gets no record here, so the restaurant must begin day 1 by itself.
        using var h = Host(nameof(FirstVisitEver_BeginsDayOneWithFiveClientsAndStoresTomorrowSix), now: Monday);
        var m = Load(h);

        Assert.Equal(1, Data.currentPizzaDay);
        Assert.Equal(5, Data.currentClientsLeft);
        Assert.True(DateText.TryRead(SaveKit.Stored().lastJobDay, out var next));
        Assert.Equal(new DateTime(2026, 12, 22, 6, 0, 0), next);
        Assert.Equal(5, m.clientSpawner.clientsWaiting.Count);
        Assert.Equal("DAY 1", m.clientSpawner.dayText.text);
        Assert.Equal("0/5 CLIENTS", m.clientSpawner.clientsText.text);
    }

    [Fact]
    public void ANewDay_DropsTheJarsStarsWithoutPayingAndBringsFiveClientsWhateverWasLeft()
    {
        using var h = Host(nameof(ANewDay_DropsTheJarsStarsWithoutPayingAndBringsFiveClientsWhateverWasLeft));
        var old = Record(clientsLeft: 2, stars: 9, day: 3, candy: 4);
        // A start one hour in the past makes the new day due on loading.
        old.lastJobDay = DateText.Write(SaveKit.Now.AddHours(-1));
        var m = Load(h, old);

        var stored = SaveKit.Stored();
        Assert.Equal(4, stored.currentPizzaDay);
        Assert.Equal(0, stored.currentStars);
        Assert.Equal(5, stored.currentClientsLeft);
        // Nine stars would pay two candies at the jar, so a candy count still at 4 shows that they
        // were dropped unpaid.
        Assert.Equal(4f, stored.candy);
        Assert.Equal(0, m.starsInJar.childCount);
        Assert.Equal(5, m.clientSpawner.clientsWaiting.Count);
        Assert.Equal("DAY 4", m.clientSpawner.dayText.text);
    }

    [Theory]
    [InlineData("not a date")]
    [InlineData("31/31/2026 99:99")]
    public void AnUnreadableStart_BeginsANewDayAndIsWrittenAgain(string stored)
    {
        using var h = Host(nameof(AnUnreadableStart_BeginsANewDayAndIsWrittenAgain));
        var old = Record(clientsLeft: 1, stars: 4, day: 2);
        old.lastJobDay = stored;
        Load(h, old);

        var now = SaveKit.Stored();
        Assert.True(DateText.TryRead(now.lastJobDay, out var next), $"the start is readable again: '{now.lastJobDay}'");
        // The new start is counted from the visit's date, since the unreadable text gives no date
        // to go on.
        Assert.Equal(SaveKit.Now.Date.AddDays(1).AddHours(6), next);
        Assert.Equal(3, now.currentPizzaDay);
        Assert.Equal(5, now.currentClientsLeft);
        Assert.True(Log.Contains("cannot be read"));
    }

    [Fact]
    public void ServedDayWithAnEmptyJar_IsClosedAndTheSignNamesTomorrow()
    {
        using var h = Host(nameof(ServedDayWithAnEmptyJar_IsClosedAndTheSignNamesTomorrow));
        // Record puts the next start at tomorrow 06:00, so this load stays on day 3 and the sign
        // counts on to day 4.
        var m = Load(h, Record(clientsLeft: 0, stars: 0, day: 3));

        Assert.True(m.isClosed);
        Assert.Equal("DAY 4 IN", m.clientSpawner.dayText.text);
        Assert.Equal("", m.clientSpawner.clientsText.text);
        Assert.True(Shown(m.closedSupport));
        Assert.True(Shown(m.ExitBtnToMap), "the way home stays over the closed shop");
        Assert.Empty(m.clientSpawner.clientsWaiting);
    }

    [Fact]
    public void ServedDayWithStars_WaitsForTheJarAndKeepsTheSign()
    {
        using var h = Host(nameof(ServedDayWithStars_WaitsForTheJarAndKeepsTheSign));
        // The same served day, but five stars are still unpaid: the shop must stay open until the
        // jar is pressed.
        var m = Load(h, Record(clientsLeft: 0, stars: 5, day: 2));

        Assert.False(m.isClosed);
        Assert.True(Shown(m.hintClickOnjar));
        Assert.Empty(m.clientSpawner.clientsWaiting);
        Assert.Equal(5, m.starsInJar.childCount);
        Assert.Equal("5/15", m.candyJarCandies.text);
        Assert.Equal("PIZZA", m.clientSpawner.dayText.text);
    }
}

/*
 * Checks the star jar: how it fills when a pizza is served, what pressing it does and when it
 * closes the shop. The number of clients waiting decides the press. While some wait it shows the
 * tips and pays nothing; with none left and stars inside, it pays candy and empties at once, and
 * the shop closes when the first candy lands. The saved star count stops at fifteen, and the stars
 * on show in the jar must agree with it.
 */
using Tamsel.Engine;
using Tamsel.Game.Tests.Core;
using Tamsel.Minigames.Pizza;
using static Tamsel.Game.Tests.Minigames.Pizza.PizzaKit;

namespace Tamsel.Game.Tests.Minigames.Pizza;

public class StarJarTests
{
    /// <summary>
    /// The rows sit on both sides of each step: 1 to 6 stars pay 1 candy, 7 to 10 pay 2, 11 to 14
    /// pay 5, and a full 15 pays 10.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(6, 1)]
    [InlineData(7, 2)]
    [InlineData(10, 2)]
    [InlineData(11, 5)]
    [InlineData(14, 5)]
    [InlineData(15, 10)]
    public void AFullDaysJarPaysCandyByItsStars_EmptiesAndClosesTheShop(int stars, int candy)
    {
        using var h = Host(nameof(AFullDaysJarPaysCandyByItsStars_EmptiesAndClosesTheShop) + stars);
        var m = Load(h, Record(clientsLeft: 0, stars: stars, day: 2, candy: 3));
        var jar = m.candyJar.GetComponent<ClickOnJar>()!;

        jar.Press();
        // The record is read right after the press, before any frame has run: payment and emptying
        // must not wait for the flying candies.
        var stored = SaveKit.Stored();
        Assert.Equal(3f + candy, stored.candy);
        Assert.Equal(0, stored.currentStars);
        Assert.Equal((3 + candy).ToString(), m.candyText.text);
        Assert.Equal("0/15", m.candyJarCandies.text);
        Assert.Equal(0, m.starsInJar.childCount);
        Assert.False(Shown(m.hintClickOnjar));

        // The candies fly to the counter; the first to land closes the shop for the day.
        h.RunSeconds(3.5f);
        Assert.True(m.isClosed);
        Assert.Equal("DAY 3 IN", m.clientSpawner.dayText.text);
        Assert.True(Shown(m.closedSupport));
        Assert.False(Shown(m.candyJar));

        // The jar is now empty and the shop closed, so a second press must not pay again.
        jar.Press();
        Assert.Equal(3f + candy, SaveKit.Stored().candy);
    }

    [Fact]
    public void PressingTheJarWhileClientsWait_OnlySaysIdleAndShowsTheTips()
    {
        using var h = Host(nameof(PressingTheJarWhileClientsWait_OnlySaysIdleAndShowsTheTips));
        var m = Load(h, Record(clientsLeft: 2, stars: 9));
        h.Tap("CandyJar");
        Assert.True(Shown(m.popUpTips));
        // The tips count clients served: 5 - 2 = 3.
        Assert.Equal("3/5 clients", m.tipsTextClientsLeft.text);
        Assert.Equal(9, SaveKit.Stored().currentStars);
        Assert.Equal(0f, SaveKit.Stored().candy);
    }

    [Fact]
    public void PressingAnEmptyJarWithNoClients_OnlyHidesTheHint()
    {
        using var h = Host(nameof(PressingAnEmptyJarWithNoClients_OnlyHidesTheHint));
        var m = Load(h, Record(clientsLeft: 5));
        // The list is emptied by hand to get an open shop with no clients and no stars, which must
        // neither pay nor close.
        m.clientSpawner.clientsWaiting.Clear();
        m.hintClickOnjar.SetActive(true);
        m.candyJar.GetComponent<ClickOnJar>()!.Press();
        Assert.False(Shown(m.hintClickOnjar));
        Assert.False(Shown(m.popUpTips));
        Assert.False(m.isClosed);
    }

    [Theory]
    // stars before, pizza, saved after, stars dropped in
    [InlineData(12, 3, 15, 3)]
    [InlineData(13, 3, 15, 2)]
    [InlineData(15, 2, 15, 0)]
    public void TheJarHoldsFifteen_AndShowsTheCapAtTheReturn(int before, int pizza, int after, int dropped)
    {
        using var h = Host(nameof(TheJarHoldsFifteen_AndShowsTheCapAtTheReturn) + before);
        var m = Load(h, Record(stars: before));
        Assert.Equal(before, m.starsInJar.childCount);
        StartFirst(h, m);
        // The result is set directly and the way back called without playing, since just the
        // adding of stars matters here.
        m.clientStars.finalStars = pizza;
        m.GoToMainMenuLooseClient();

        // The sum is cut off at 15: 13 + 3 = 16 is saved as 15, so two stars drop in and the third
        // is lost.
        Assert.Equal(after, SaveKit.Stored().currentStars);
        Assert.Equal("15/15", m.candyJarCandies.text);
        h.RunSeconds(1f);
        // The stars fall in over time, hence the second before counting, while the label shows the
        // capped total at once.
        Assert.Equal(before + dropped, m.starsInJar.childCount);
        Assert.Equal(1f, m.sliderCandies.fillAmount, 3);
    }

    [Fact]
    public void ABurntPizzaAddsNoStar()
    {
        using var h = Host(nameof(ABurntPizzaAddsNoStar));
        var m = Load(h, Record(stars: 5));
        StartFirst(h, m);
        Catch(h, m, "Bomb");
        h.RunSeconds(1.6f);
        h.Tap("GoHomeOnBurn");
        // The burnt pizza's client leaves as served, but the saved count, the stars in the jar and
        // the label all stay at five.
        Assert.Equal(5, SaveKit.Stored().currentStars);
        Assert.Equal(5, m.starsInJar.childCount);
        Assert.Equal("5/15", m.candyJarCandies.text);
    }
}

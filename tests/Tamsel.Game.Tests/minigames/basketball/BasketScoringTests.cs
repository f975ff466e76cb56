/*
 * Drives the manager's scoring calls directly instead of throwing balls, so a streak can be
 * scripted to the second. The Basket helper stands for one scored ball, and SetBallNumbers(false,
 * 1) for a miss. Simulated time between the calls decides whether the three-second multiplier
 * window is still open. The last tests follow a stock that runs out into the saved record, the
 * stored time and the countdown text.
 */
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Minigames.Basketball;

namespace Tamsel.Game.Tests.Minigames.Basketball;

/// <summary>Stock, streak multiplier and score over scripted series of baskets and misses.</summary>
public class BasketScoringTests
{
    /// <summary>
    /// The order matters: the stock is raised by the multiplier before this basket, the points by
    /// the one after it. On the third basket the multiplier goes from 2 to 3, giving 2 balls and 3
    /// x 3 = 9 points.
    /// </summary>
    private static void Basket(BasketManager b)
    {
        b.SetBallNumbers(true, 1);
        b.SetMultiplier();
        b.AddScore();
    }

    [Fact]
    public void AStreakRaisesTheMultiplierToFiveAndEachBasketPaysByTheMultiplierInForce()
    {
        using var h = BasketKit.Host(nameof(AStreakRaisesTheMultiplierToFiveAndEachBasketPaysByTheMultiplierInForce));
        BasketKit.OnTerrace(h);
        var b = BasketKit.Open(h);
        // basket: multiplier after, stock gained, points gained, banner picture shown (-1 none)
        (int mult, int stock, int points, int banner)[] table =
        {
            (1, 1, 3, -1), (2, 1, 6, 0), (3, 2, 9, 0), (4, 3, 12, 1), (5, 4, 15, 2), (5, 5, 15, 2), (5, 5, 15, 2),
        };
        for (int i = 0; i < table.Length; i++)
        {
            int stock = b.ballNumbers, score = b.score, coins = b.currentCoins;
            // Hidden by hand so that an active banner after the call can only come from this
            // basket.
            b.TextImage.gameObject.SetActive(false);
            Basket(b);
            var row = table[i];
            Assert.Equal(row.mult, b.multiplier);
            Assert.Equal(row.stock, b.ballNumbers - stock);
            Assert.Equal(row.points, b.score - score);
            Assert.Equal(3, b.currentCoins - coins);
            Assert.Equal("x" + row.mult, b.MultiplierText.text);
            Assert.Equal(row.banner >= 0, b.TextImage.gameObject.activeSelf);
            if (row.banner >= 0) Assert.Same(b.TextImages[row.banner], b.TextImage.sprite);
            Assert.Equal(b.ballNumbers.ToString(), b.BallNumbersText.text);
            Assert.Equal(b.score.ToString(), b.ScoreText.text);
            // Two seconds stay inside the window, so the streak carries over to the next row.
            h.RunSeconds(2f);
        }
        h.RunSeconds(1.2f);
        Assert.False(b.TextImage.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(2f, 3)]
    [InlineData(4f, 1)]
    public void AMissInsideTheWindowCostsWhatTheStreakIsWorthAndAfterItOneBall(float after, int cost)
    {
        using var h = BasketKit.Host(nameof(AMissInsideTheWindowCostsWhatTheStreakIsWorthAndAfterItOneBall));
        BasketKit.OnTerrace(h);
        var b = BasketKit.Open(h);
        for (int i = 0; i < 3; i++) { Basket(b); h.RunSeconds(1f); }
        // The loop already let one second pass after the third basket. At 2 seconds the multiplier
        // is still 3 and the miss costs 3 balls; at 4 the streak has lapsed and it costs 1.
        h.RunSeconds(after - 1f);
        int stock = b.ballNumbers;
        b.SetBallNumbers(false, 1);
        Assert.Equal(cost, stock - b.ballNumbers);
        Assert.Equal(after > 3f ? "" : "x3", b.MultiplierText.text);
    }

    [Fact]
    public void TheMultiplierWindowEmptiesTheStreakEvenWithTheCourtClosed()
    {
        using var h = BasketKit.Host(nameof(TheMultiplierWindowEmptiesTheStreakEvenWithTheCourtClosed));
        BasketKit.OnTerrace(h);
        var b = BasketKit.Open(h);
        Basket(b);
        Basket(b);
        b.OnExitButtonClicked();
        Assert.Equal(2, b.multiplier);
        // The window runs on after leaving: 3.1 seconds take the multiplier from 2 to 0.
        h.RunSeconds(3.1f);
        Assert.Equal(0, b.multiplier);
        Assert.False(b.startCount);
    }

    [Fact]
    public void AMissBelowZeroLeavesAnEmptyStockWritesTheTimeAndCountsDownFromTenMinutes()
    {
        using var h = BasketKit.Host(nameof(AMissBelowZeroLeavesAnEmptyStockWritesTheTimeAndCountsDownFromTenMinutes));
        BasketKit.OnTerrace(h);
        var b = BasketKit.Open(h);
        b.ballNumbers = 2;
        Basket(b);
        Basket(b);
        Basket(b);
        // The three baskets built a multiplier of 3, so a miss from 2 balls would give -1; the
        // stock must stop at 0.
        b.ballNumbers = 2;
        b.SetBallNumbers(false, 1);

        Assert.Equal(0, b.ballNumbers);
        Assert.Equal(0, HouseKitData.Stock);
        Assert.True(b.gameOver);
        Assert.True(b.ContainerGameOver.activeSelf);
        Assert.True(DateText.TryReadPref(BasketManager.BasketTimeKey, out var ranOut));
        Assert.Equal(GameClock.Now, ranOut, TimeSpan.FromSeconds(1));
        h.Frame();
        // One frame takes the countdown just below 600 seconds, and fractions are dropped, hence
        // 09:59 and not 10:00.
        Assert.Equal("09:59", b.TimerText.text);
    }

    [Theory]
    [InlineData(599.5, "09:59")]
    [InlineData(600, "10:00")]
    [InlineData(61, "01:01")]
    [InlineData(0.9, "00:00")]
    [InlineData(-3, "00:00")]
    public void TheCountdownShowsWholeMinutesAndSeconds(double seconds, string shown) =>
        Assert.Equal(shown, BasketManager.TimerFormat(seconds));
}

internal static class HouseKitData
{
    /// <summary>
    /// Read from the house's record on each access, so it shows what was saved rather than the
    /// manager's own count.
    /// </summary>
    public static int Stock => Tamsel.Game.Tests.House.HouseKit.Data.basketBall;
}

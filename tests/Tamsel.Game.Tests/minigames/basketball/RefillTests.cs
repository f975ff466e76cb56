/*
 * Covers the court with no balls left and the ways back to a stock of 20. Most tests write the
 * time the stock ran out under BasketTimeKey before opening the court, because the remaining wait
 * is worked out from it on entry. Waiting to the end starts a fresh game with score and coins at
 * zero, whereas buying with candy or watching an advertisement keeps the run. RefillButtonsTests
 * checks which of the two paid refills is offered, depending on the house's buy popup.
 */
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Game.Tests.House;
using Tamsel.Minigames.Basketball;

namespace Tamsel.Game.Tests.Minigames.Basketball;

/// <summary>The empty stock: the ten-minute wait from "BasketTime" and the refills for candy or an advertisement.</summary>
public class RefillTests
{
    /// <summary>
    /// An empty stock in the record is what makes the court open on the game-over screen; candy
    /// matters only to the purchase test.
    /// </summary>
    private static Save.Data.PlayerData Empty(float candy = 0f)
    {
        var d = HouseKit.Record();
        d.basketBall = 0;
        d.candy = candy;
        return d;
    }

    /// <summary>
    /// The wait left is 600 seconds less the time passed: 3.5 minutes are 210 seconds, leaving 390.
    /// A stored time in the future would give more than 600 and is held at 600.
    /// </summary>
    [Theory]
    [InlineData(9.0, 60.0)]
    [InlineData(3.5, 390.0)]
    [InlineData(-60.0, 600.0)] // a clock set back an hour never gives a longer wait
    public void EnteringWithAnEmptyStockWaitsWhatIsLeftOfTenMinutes(double minutesAgo, double left)
    {
        using var h = BasketKit.Host(nameof(EnteringWithAnEmptyStockWaitsWhatIsLeftOfTenMinutes));
        DateText.WritePref(BasketManager.BasketTimeKey, GameClock.Now.AddMinutes(-minutesAgo));
        BasketKit.OnTerrace(h, Empty());
        var b = BasketKit.Open(h);
        Assert.True(b.ContainerGameOver.activeSelf);
        Assert.Equal(0, b.ballNumbers);
        // The curtain and the walk to the terrace take 3.7 + 0.8 = 4.5 seconds after the time was
        // written, so up to 5 seconds may be gone.
        Assert.InRange(b.countDown, left - 5, left);
        Assert.Null(b.BallController.BallObj);
    }

    [Theory]
    [InlineData("ten")]      // ten minutes ago
    [InlineData("missing")]
    [InlineData("garbage")]
    public void AnOverOrUnknownWaitRefillsTheStockAndPlayGoesOn(string stored)
    {
        using var h = BasketKit.Host(nameof(AnOverOrUnknownWaitRefillsTheStockAndPlayGoesOn));
        // For "missing" neither line writes anything, so the key is absent. An absent or
        // unreadable time counts as a wait already over, and the unreadable one is also logged.
        if (stored == "ten") DateText.WritePref(BasketManager.BasketTimeKey, GameClock.Now.AddMinutes(-10));
        if (stored == "garbage") PlayerPrefs.SetString(BasketManager.BasketTimeKey, "not a date");
        BasketKit.OnTerrace(h, Empty());
        var b = BasketKit.Open(h);
        Assert.Equal(20, b.ballNumbers);
        Assert.Equal(20, HouseKit.Data.basketBall);
        Assert.False(b.ContainerGameOver.activeSelf);
        Assert.NotNull(b.BallController.BallObj);
        if (stored == "garbage") Assert.True(Log.Contains("unreadable"));
    }

    [Fact]
    public void TheCountdownStandsStillWhileTheCourtIsClosedAndAtItsEndAFreshGameStarts()
    {
        using var h = BasketKit.Host(nameof(TheCountdownStandsStillWhileTheCourtIsClosedAndAtItsEndAFreshGameStarts));
        // Nine and a half minutes ago leaves about 30 seconds, short enough to wait out in
        // simulated time.
        DateText.WritePref(BasketManager.BasketTimeKey, GameClock.Now.AddMinutes(-9.5));
        BasketKit.OnTerrace(h, Empty());
        var b = BasketKit.Open(h);
        b.score = 30;
        b.currentCoins = 9;
        float left = b.countDown;
        b.OnExitButtonClicked();
        h.RunSeconds(2f);
        // The countDown field stands still while the court is closed, but the stored time does
        // not. Playing again works the wait out anew, so the 2 seconds spent outside are taken
        // off, within half a second.
        Assert.Equal(left, b.countDown);

        b.OnPlayButtonClicked(false);
        Assert.True(b.ContainerGameOver.activeSelf);
        Assert.InRange(b.countDown, left - 2.5f, left - 1.5f);
        Assert.True(h.RunUntil(() => b.ballNumbers == 20, 30f));
        // The 30 points and 9 coins set above must be gone, since the end of the wait begins a new
        // run.
        Assert.Equal(0, b.score);
        Assert.Equal(0, b.currentCoins);
        Assert.False(b.ContainerGameOver.activeSelf);
        Assert.True(b.inGame);
        h.Frame();
        Assert.NotNull(b.BallController.BallObj);
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(19.5f, false)]
    public void TheCandyRefillSetsTwentyBallsForTwentyCandyAndKeepsTheRun(float candy, bool buys)
    {
        using var h = BasketKit.Host(nameof(TheCandyRefillSetsTwentyBallsForTwentyCandyAndKeepsTheRun));
        // Stamping the present moment starts a full ten-minute wait, so a refill during the test
        // cannot come from the countdown.
        DateText.WritePref(BasketManager.BasketTimeKey, GameClock.Now);
        var house = BasketKit.OnTerrace(h, Empty(candy));
        // The popup has to be in place before the court opens, because the candy button is shown
        // or hidden at that point.
        BasketKit.GiveHouseABuyPopup(house);
        var b = BasketKit.Open(h);
        b.score = 12;
        b.currentCoins = 6;

        h.Tap("BuyBallsWithCandy");
        Assert.True(house.PopupBuy!.activeSelf);
        Assert.Equal("20", house.PriceText!.text);
        // Child 0 of the icon is the coin and child 1 the candy, in the order GiveHouseABuyPopup
        // adds them.
        Assert.True(house.CurrencyIcon!.transform.GetChild(1).gameObject.activeSelf);
        Assert.False(house.CurrencyIcon.transform.GetChild(0).gameObject.activeSelf);
        house.ButtonBuy!.onClick.Invoke();

        if (buys)
        {
            Assert.Equal(0f, HouseKit.Data.candy);
            Assert.Equal(20, b.ballNumbers);
            Assert.Equal(12, b.score);
            Assert.Equal(6, b.currentCoins);
            Assert.False(house.PopupBuy.activeSelf);
            Assert.False(b.ContainerGameOver.activeSelf);
            h.Frame();
            Assert.NotNull(b.BallController.BallObj);
        }
        else
        {
            // Half a candy short, nothing is taken and the game-over screen stays up.
            Assert.Equal(19.5f, HouseKit.Data.candy);
            Assert.Equal(0, b.ballNumbers);
            Assert.True(house.PopupNotEnoughMoney!.activeSelf);
            Assert.True(b.ContainerGameOver.activeSelf);
        }
    }

    /// <summary>
    /// The three modes part the outcomes: a watched advertisement refills, a failed load shows the
    /// notice, and a failed showing does neither.
    /// </summary>
    [Theory]
    [InlineData(AdsMode.Always, true, false)]
    [InlineData(AdsMode.FailLoad, false, true)]
    [InlineData(AdsMode.FailShow, false, false)]
    public void TheAdvertisementRefillPaysOnlyWhenTheAdvertisementIsWatched(AdsMode mode, bool refills, bool notice)
    {
        using var h = BasketKit.Host(nameof(TheAdvertisementRefillPaysOnlyWhenTheAdvertisementIsWatched));
        DateText.WritePref(BasketManager.BasketTimeKey, GameClock.Now);
        var house = BasketKit.OnTerrace(h, Empty());
        BasketKit.Ads(h, mode);
        var b = BasketKit.Open(h);
        b.score = 9;

        h.Tap("WatchAdForBalls");
        Assert.Equal(1, house.adType);
        Assert.Equal(notice, house.ContainerNoInternet!.activeSelf);
        // The result is deliberately unchecked, as the failing modes simply use up the 12 seconds.
        // The extra 1.2 seconds let the notice close before the last assertion.
        h.RunUntil(() => b.ballNumbers == 20, 12f);
        h.RunSeconds(1.2f);

        Assert.Equal(refills ? 20 : 0, b.ballNumbers);
        Assert.Equal(refills ? 20 : 0, HouseKit.Data.basketBall);
        Assert.Equal(9, b.score);
        Assert.Equal(!refills, b.ContainerGameOver.activeSelf);
        Assert.False(house.ContainerNoInternet.activeSelf);
    }

    [Fact]
    public void WithNoAdvertisingManagerTheAdvertisementButtonShowsTheNoInternetNotice()
    {
        using var h = BasketKit.Host(nameof(WithNoAdvertisingManagerTheAdvertisementButtonShowsTheNoInternetNotice));
        DateText.WritePref(BasketManager.BasketTimeKey, GameClock.Now);
        var house = BasketKit.OnTerrace(h, Empty());
        var b = BasketKit.Open(h);
        b.OnWatchAdForBallButtonClicked();
        Assert.True(house.ContainerNoInternet!.activeSelf);
        b.OnWatchAdButtonClicked();
        // The notice closes by itself within 1.1 seconds, and the stock stays at 0 because no
        // advertisement ran.
        h.RunSeconds(1.1f);
        Assert.False(house.ContainerNoInternet.activeSelf);
        Assert.Equal(0, b.ballNumbers);
    }
}

/// <summary>
/// Shows that the choice of refill buttons is made again at each start of play: one house is first
/// without the buy popup, then given one.
/// </summary>
public class RefillButtonsTests
{
    [Fact]
    public void WithoutTheHousesBuyPopupTheRefillScreenOffersTheAdvertisementAlone()
    {
        using var h = BasketKit.Host(nameof(WithoutTheHousesBuyPopupTheRefillScreenOffersTheAdvertisementAlone));
        DateText.WritePref(BasketManager.BasketTimeKey, GameClock.Now);
        var record = HouseKit.Record();
        record.basketBall = 0;
        var house = BasketKit.OnTerrace(h, record);
        // A house built without the shared popup (the house scene now brings one).
        house.PopupBuy = null;
        house.ButtonBuy = null;
        var b = BasketKit.Open(h);
        Assert.False(b.CandyRefillButton!.activeSelf);
        // Alone on the screen, the advertisement button sits at x 0; once the candy button is back
        // it returns to AdButtonX to leave room.
        Assert.Equal(0f, ((RectTransform)b.AdRefillButton!.transform).anchoredPosition.X);

        b.OnExitButtonClicked();
        BasketKit.GiveHouseABuyPopup(house);
        b.OnPlayButtonClicked(false);
        Assert.True(b.CandyRefillButton.activeSelf);
        Assert.Equal(BasketManager.AdButtonX, ((RectTransform)b.AdRefillButton.transform).anchoredPosition.X);
    }
}

/*
 * Walks through the life of a visit to the court: a record is prepared, the terrace button opens
 * the court, and leaving writes the results back. The entry tests compare the manager, the house's
 * objects and the saved record after one frame. The leaving tests set up a run by calling the
 * scoring methods or setting fields, then exit and read the record again. Records must be changed
 * before OnTerrace, which loads the house with them.
 */
using Save.Manager;
using Tamsel.Engine;
using Tamsel.Game.Tests.House;
using Tamsel.Minigames.Basketball;

namespace Tamsel.Game.Tests.Minigames.Basketball;

/// <summary>Opening the court from the terrace and leaving it again: what is shown, counted, paid and kept.</summary>
public class EntryExitTests
{
    [Fact]
    public void TheButtonOpensTheCourtOverTheHouseWithTheSavedStockAndAFirstBall()
    {
        using var h = BasketKit.Host(nameof(TheButtonOpensTheCourtOverTheHouseWithTheSavedStockAndAFirstBall));
        // The second theme number, 2, is what selects the background child, the hoop sprite and
        // the ball sprite checked below. The stock of 13 and best score of 40 differ from a fresh
        // game, so they can only come from the record.
        var record = HouseKit.Record().WithTheme(4, 2);
        record.basketBall = 13;
        record.basketScore = 40;
        var house = BasketKit.OnTerrace(h, record);
        Assert.False(PlayerPrefs.HasKey(BasketManager.FirstPlayKey));
        var b = BasketKit.Open(h);

        Assert.True(b.inGame);
        Assert.Equal(13, b.ballNumbers);
        Assert.Equal("40", b.HighScoreText.text);
        Assert.True(SaveManager.instance.inMinigames);
        Assert.Equal(1f, PlayerPrefs.GetFloat(BasketManager.FirstPlayKey));
        // Entry 3 of MinigamesTracks belongs to this court; the play clock test reads its time
        // from the same entry.
        Assert.Equal(1, HouseKit.Data.MinigamesTracks[3].numberOfEntries);
        Assert.True(house.BasketMinigameUI!.activeSelf);
        HouseKit.OnlyChild(house.MingamesTask!, 2);
        HouseKit.OnlyChild(b.Background, 2);
        Assert.Same(b.BasketSprites[2], b.Basket.sprite);
        // The conditions are joined by OR inside Assert.False, so a single object left visible
        // fails the test.
        Assert.False(house.Interface!.activeSelf || house.LevelAndCurrency!.activeSelf || house.PainTable!.activeSelf || house.Rooms[4].activeSelf);
        Assert.False(house.Tamsel.activeSelf);
        Assert.True(b.plasaBasket.gameObject.activeInHierarchy, "the experience service sees the court open");
        var ball = BasketKit.WaitingBall!;
        Assert.Equal(b.BallController.SpawnPoints[0].position, ball.transform.position);
        Assert.Same(b.BallSprites[2], ball.BallPicture!.sprite);
    }

    [Fact]
    public void PlayRefusedByTheNeedsLeavesTheCourtOpenWithNoBall()
    {
        using var h = BasketKit.Host(nameof(PlayRefusedByTheNeedsLeavesTheCourtOpenWithNoBall));
        var record = HouseKit.Record();
        // A value of 3 for need 2 is low enough to refuse play. The refusal comes after the court
        // has opened, so inGame is true while the popup shows and no ball is spawned.
        record.needsValue[2] = 3f;
        var house = BasketKit.OnTerrace(h, record);
        var b = BasketKit.Open(h);
        Assert.True(b.inGame);
        Assert.True(house.PopupNeeds!.activeSelf);
        Assert.Equal("Let's eat some food!", house.PopupNeedsText!.text);
        Assert.Null(b.BallController.BallObj);
    }

    [Fact]
    public void LeavingPaysTheRunsCoinsOnceKeepsTheStockAndBringsTheHouseBack()
    {
        using var h = BasketKit.Host(nameof(LeavingPaysTheRunsCoinsOnceKeepsTheStockAndBringsTheHouseBack));
        var house = BasketKit.OnTerrace(h);
        float coins = HouseKit.Data.coins;
        var b = BasketKit.Open(h);
        // Two baskets pay 3 coins each, 6 in all, and one ball each, which takes the stock from 20
        // to 22.
        for (int i = 0; i < 2; i++) { b.SetBallNumbers(true, 1); b.SetMultiplier(); b.AddScore(); }
        Assert.Equal(6, b.currentCoins);

        h.Tap("BasketExitButton");
        Assert.Equal(coins + 6, HouseKit.Data.coins);
        Assert.Equal(22, HouseKit.Data.basketBall);
        Assert.False(SaveManager.instance.inMinigames);
        Assert.False(b.inGame);
        Assert.False(house.BasketMinigameUI!.activeSelf);
        Assert.False(house.MingamesTask!.transform.GetChild(2).gameObject.activeSelf);
        Assert.True(house.Interface!.activeSelf && house.Rooms[4].activeSelf && house.Tamsel.activeSelf);
        Assert.False(b.plasaBasket.gameObject.activeInHierarchy);
        Assert.Equal(0, b.BallSpawner.transform.childCount);
        // The record holds the coins at once, but the house's coin text is given 0.6 seconds to
        // reach the new sum.
        h.RunSeconds(0.6f);
        Assert.Equal((coins + 6).ToString(), house.TextCoins!.text);

        // In again from the button and straight out: nothing more is paid.
        h.RunSeconds(0.5f);
        b = BasketKit.Open(h);
        Assert.Equal(0, b.score);
        h.Tap("BasketExitButton");
        Assert.Equal(coins + 6, HouseKit.Data.coins);
    }

    [Theory]
    [InlineData(12, 9, 12)]
    [InlineData(9, 9, 9)]
    public void LeavingSavesAScoreAboveTheBestOnly(int score, int best, int saved)
    {
        using var h = BasketKit.Host(nameof(LeavingSavesAScoreAboveTheBestOnly));
        var record = HouseKit.Record();
        record.basketScore = best;
        BasketKit.OnTerrace(h, record);
        var b = BasketKit.Open(h);
        // Setting the score directly avoids playing for it. 12 replaces a best of 9, while an
        // equal 9 leaves the record at 9; the shown score returns to 0 either way.
        b.score = score;
        b.OnExitButtonClicked();
        Assert.Equal(saved, HouseKit.Data.basketScore);
        Assert.Equal("0", b.ScoreText.text);
    }

    [Fact]
    public void ThePlayClockCountsWholeSecondsAndCreditsTheBonusOncePerEntry()
    {
        using var h = BasketKit.Host(nameof(ThePlayClockCountsWholeSecondsAndCreditsTheBonusOncePerEntry));
        BasketKit.OnTerrace(h);
        var b = BasketKit.Open(h);
        // The bonus flag is still down after 5.5 seconds and up after 6.5, when the clock reads 6
        // because part seconds are not counted. Leaving adds those 6 to the time played, and a new
        // play resets both clock and flag.
        h.RunSeconds(5.5f);
        Assert.False(b.adXp);
        h.RunSeconds(1f);
        Assert.True(b.adXp);
        Assert.Equal(6f, b.spendTime);
        b.OnExitButtonClicked();
        Assert.Equal(6f, HouseKit.Data.MinigamesTracks[3].timePlayed, 0);
        b.OnPlayButtonClicked(false);
        Assert.False(b.adXp);
        Assert.Equal(0f, b.spendTime);
    }

    [Fact]
    public void LeavingWithPlayLowShakesTheTerraceButtonsAgain()
    {
        using var h = BasketKit.Host(nameof(LeavingWithPlayLowShakesTheTerraceButtonsAgain));
        var record = HouseKit.Record();
        // At 30 for need 3, leaving starts the shake on the colouring button as well as the
        // court's own.
        record.needsValue[3] = 30f;
        var house = BasketKit.OnTerrace(h, record);
        var b = BasketKit.Open(h);
        b.OnExitButtonClicked();
        Assert.True(Tweens.IsTweening(house.basketMinigame!.transform));
        Assert.True(Tweens.IsTweening(house.coloringMinigame!.transform));
    }
}

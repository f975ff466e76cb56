/*
 * Plays whack-a-mole games to their end, by bombs or by the clock, and checks the screens, the
 * coins paid into the save and what follows: doubling the coins, a continue, a restart or the way
 * home. WhackKit supplies the host, the loaded game, the stored data and the taps. Most tests set
 * score, coins and timeLeft directly, then let a little time pass so that the game ends through
 * its own update. Payments are compared with the coins saved before the game started, so a double
 * payment shows up as a wrong total.
 */
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.WhackAMole;
using static Tamsel.Game.Tests.Minigames.WhackAMole.WhackKit;

namespace Tamsel.Game.Tests.Minigames.WhackAMole;

/// <summary>Hearts, the game over and its payments, every advertisement road, the teaching mode and the way home.</summary>
public class WhackGameOverTests
{
    [Fact]
    public void TheThirdBombEndsTheGameASecondLater_TapsThenDoNothing_AndItsCoinsArePaid()
    {
        using var h = Host(nameof(TheThirdBombEndsTheGameASecondLater_TapsThenDoNothing_AndItsCoinsArePaid));
        var game = Load(h);
        float saved = Data.coins;
        StartQuiet(h, game);
        game.coins = 5;
        game.score = 200;
        for (int i = 0; i < 2; i++) game.BombHit();
        // Two bombs take the three hearts down to one, and the game goes on.
        Assert.Equal(1, game.playerHealth);
        Assert.False(game.isGameOver);

        // Shown for 30 seconds, so the mole is still up when the tap comes after the game over;
        // that it stays alive is due to the ended game.
        var mole = Up(h, game, Plain(game), 2, m => m.ShowMole(30));
        game.BombHit();
        Assert.True(game.isGameOver);
        // Halfway through the second between the last bomb and the game over screen: the game has
        // ended, but its canvas is still the current one.
        h.RunSeconds(0.5f);
        Tap(h, mole);
        Assert.False(mole.isDead);
        Assert.Equal(WMGameManager.canvasType.GameCanvas, game.currentCanvas);
        h.RunSeconds(0.5f);
        Assert.Equal(WMGameManager.canvasType.GameOverCanvas, game.currentCanvas);
        Assert.Equal(saved + 5, Data.coins);
        Assert.Equal(200, Data.whackAMoleScore);
        Assert.Equal("5", game.gameOverCanvas!.transform.Find(WMGameManager.CoinsPath)!.GetComponent<Text>()!.text);
        Assert.Equal("200", game.gameOverCanvas.transform.Find(WMGameManager.ScorePath)!.GetComponent<Text>()!.text);

        // The screen shown again (an advertisement's close, the close controls) pays nothing more.
        game.GameOver(false, 0);
        game.gameOverCanvas.GetComponentInChildren<CloseAdScreen>(true)?.SetGameOver();
        // Still 5 more than before the game, not 10 or 15.
        Assert.Equal(saved + 5, Data.coins);
    }

    /// <summary>
    /// NoAdvertisement and FailsToOpen are made by the advertising mode of the host. Watched and
    /// ClosedEarly share the mode Always and differ in that the test closes the card itself for the
    /// second.
    /// </summary>
    public enum Road { Watched, ClosedEarly, NoAdvertisement, FailsToOpen }

    /// <summary>
    /// The paid amount counts from before the game: 7 coins at the game over, and 7 more when the
    /// advertisement is watched, which makes 14.
    /// </summary>
    [Theory]
    [InlineData(Road.Watched, 14, "14")]
    [InlineData(Road.ClosedEarly, 7, "7")]
    [InlineData(Road.NoAdvertisement, 7, "7")]
    [InlineData(Road.FailsToOpen, 7, "7")]
    public void DoubleCoins_PaysOnceWhenWatched_AndNothingOnAnyOtherRoad(Road road, int paid, string shown)
    {
        var mode = road switch { Road.NoAdvertisement => AdsMode.Never, Road.FailsToOpen => AdsMode.FailShow, _ => AdsMode.Always };
        using var h = Host(nameof(DoubleCoins_PaysOnceWhenWatched_AndNothingOnAnyOtherRoad) + road, mode);
        var game = Load(h);
        float saved = Data.coins;
        StartQuiet(h, game);
        game.coins = 7;
        // Almost no time is left, so the game ends by the clock within the next tenth of a second.
        game.timeLeft = 0.05f;
        h.RunSeconds(0.1f);
        Assert.Equal(saved + 7, Data.coins);
        // A show that will fail is still offered, since the failure comes only when the
        // advertisement is opened; the offer is missing only in the mode Never.
        Assert.Equal(mode == AdsMode.Never ? false : true, game.coinsReward);

        if (road == Road.NoAdvertisement) game.coinsReward = true; // the offer was up when the last advertisement went
        game.ShowAd();
        if (road == Road.ClosedEarly)
        {
            Assert.True(h.RunUntil(() => AdsStandIn.Instance.IsShowingFullScreen, 2f));
            AdsStandIn.Instance.Close();
        }
        // A watched advertisement needs time to play and close by itself; the other roads are
        // settled within a second.
        h.RunSeconds(road == Road.Watched ? 5f : 1f);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(WMGameManager.canvasType.GameOverCanvas, game.currentCanvas);
        Assert.True(game.gameOverCanvas!.activeSelf);
        Assert.Equal(saved + paid, Data.coins);
        Assert.Equal(shown, game.gameOverCanvas.transform.Find(WMGameManager.CoinsPath)!.GetComponent<Text>()!.text);

        // A second try after a paid double pays nothing more.
        if (road == Road.Watched)
        {
            // The paid double takes the offer down, and ShowAd without an offer leaves the total
            // at 14 more instead of 21.
            Assert.False(game.coinsReward);
            game.ShowAd();
            h.RunSeconds(5f);
            Assert.Equal(saved + paid, Data.coins);
        }
        if (road == Road.ClosedEarly)
        {
            Assert.True(h.RunUntil(() => game.coinsReward, 2f), "the offer shows again once another advertisement is ready");
            Assert.True(game.seeAdGameOverCanvas!.activeSelf);
        }
    }

    [Fact]
    public void AWatchedContinue_Gives15SecondsTwoHeartsFromLevelZero_AndItsGameOverPaysOnlyTheNewCoins()
    {
        using var h = Host(nameof(AWatchedContinue_Gives15SecondsTwoHeartsFromLevelZero_AndItsGameOverPaysOnlyTheNewCoins), AdsMode.Always);
        var game = Load(h);
        float saved = Data.coins;
        StartQuiet(h, game);
        // Level and score are set above zero so that the zeros checked after the continue prove a
        // reset.
        game.currentlevel = 3;
        game.score = 120;
        game.timeLeft = 0.05f;
        h.RunSeconds(0.1f);
        // The coins are left at zero, which brings up the continue in place of the double.
        Assert.True(game.seeAdCanvas!.activeSelf, "with no coins won the continue is offered");
        Assert.False(game.coinsReward);

        game.ShowContinueAd();
        // Waits for the game canvas to come back, which happens only after the advertisement has
        // been shown and the reward given.
        Assert.True(h.RunUntil(() => game.currentCanvas == WMGameManager.canvasType.GameCanvas, 6f));
        h.RunSeconds(0.5f);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(15f, game.timeLeftCurrentMax);
        Assert.Equal(2, game.playerHealth);
        Assert.Equal(0, game.currentlevel);
        Assert.Equal(0, game.score);
        Assert.False(game.isGameOver);

        game.showDelayCount = 1000f;
        // Lets the start delay of the continued game pass before its coins and clock are changed.
        h.RunSeconds(WMGameManager.StartDelay);
        game.coins += 3;
        game.timeLeft = 0.05f;
        h.RunSeconds(0.1f);
        Assert.True(game.isGameOver);
        // The first game ended with no coins, so the 3 added after the continue are the whole
        // payment.
        Assert.Equal(saved + 3, Data.coins);
        Assert.False(game.seeAdCanvas.activeSelf, "one continue a game");
    }

    [Fact]
    public void ContinueWithNoAdvertisement_LetsTimeRunAndShowsTheGameOver()
    {
        using var h = Host(nameof(ContinueWithNoAdvertisement_LetsTimeRunAndShowsTheGameOver));
        var game = Load(h);
        StartQuiet(h, game);
        game.timeLeft = 0.05f;
        h.RunSeconds(0.1f);
        // The checks follow without a frame between, so the call itself must leave time running
        // and the game over on screen.
        game.ShowContinueAd();
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(WMGameManager.canvasType.GameOverCanvas, game.currentCanvas);
    }

    [Fact]
    public void AFirstBestIsSaved_AndRestartStartsAFreshGame()
    {
        using var h = Host(nameof(AFirstBestIsSaved_AndRestartStartsAFreshGame));
        var game = Load(h);
        // Stays true until a best score is stored; the 90 saved below turns it off.
        Assert.True(game.isFirstTime);
        StartQuiet(h, game);
        game.score = 90;
        game.timeLeft = 0.05f;
        h.RunSeconds(0.1f);
        Assert.Equal(90, Data.whackAMoleScore);
        Assert.False(game.isFirstTime);
        Assert.Equal("90", game.highScoreText!.text);
        h.Tap("GameOverRestart");
        Assert.Equal(WMGameManager.canvasType.GameCanvas, game.currentCanvas);
        Assert.Equal(3, game.playerHealth);
        Assert.Equal(0, game.coins);
        // Cleared by the restart, so that the new game can pay its own results.
        Assert.False(game.resultsPaid);
    }

    [Fact]
    public void Teaching_AMoleWaitsForItsTap_ButOnlyWhileItIsStillUp()
    {
        using var h = Host(nameof(Teaching_AMoleWaitsForItsTap_ButOnlyWhileItIsStillUp));
        var game = Load(h, teaching: true);
        Assert.True(game.firstGame);
        StartQuiet(h, game);

        var waiting = Up(h, game, Plain(game), 1, m => m.ShowMole(30));
        h.RunSeconds(0.2f);
        Assert.Equal(0f, Time.timeScale);
        float clock = game.timeLeft;
        // RunSeconds goes on while the time scale is 0, so an unchanged timeLeft shows that the
        // game clock is held and not merely that no time was run.
        h.RunSeconds(1f);
        Assert.Equal(clock, game.timeLeft);
        // The tap does two things: it kills the mole and lets time run again.
        Tap(h, waiting);
        Assert.True(waiting.isDead);
        Assert.Equal(1f, Time.timeScale);

        // Hit before the step comes, and gone down before it: neither stops the game.
        var quick = game.moleObjects[0].Instantiate(game.moleSpawnPositions[6]).GetComponent<Mole>()!;
        quick.ShowMole(30);
        h.RunSeconds(0.3f);
        // Killed 0.3 seconds after it was shown, before the teaching step would stop the game for
        // it.
        quick.DamageMole(1);
        var shy = game.moleObjects[0].Instantiate(game.moleSpawnPositions[7]).GetComponent<Mole>()!;
        // Up for only 0.2 seconds, so it has gone down again within the 0.6 seconds run next,
        // which also cover the moment when the step would have come.
        shy.ShowMole(0.2f);
        h.RunSeconds(0.6f);
        Assert.Equal(1f, Time.timeScale);

        // The teaching ends with the first game.
        game.timeLeft = 0.05f;
        h.RunSeconds(0.1f);
        Assert.False(game.firstGame);
    }

    [Fact]
    public void HomeFromPause_LetsTimeRunRecordsThePlayAndLoadsTheHouse()
    {
        using var h = Host(nameof(HomeFromPause_LetsTimeRunRecordsThePlayAndLoadsTheHouse));
        var game = Load(h);
        Assert.True(SaveManager.instance.inMinigames);
        StartQuiet(h, game);
        h.RunSeconds(5f);
        // The five seconds just run have brought 5 experience.
        Assert.Equal(5f, HoldDataLoading.xp);
        h.Tap("PauseButton");
        Assert.Equal(0f, Time.timeScale);
        h.Tap("PauseHomeButton");
        // Time must run again before the house loads, because the pause had set the scale to 0.
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1, Data.MinigamesTracks[WMGameManager.MinigameNumber].numberOfEntries);
        // More than the five seconds run above, so the recorded time also counts play from before
        // them.
        Assert.True(Data.MinigamesTracks[WMGameManager.MinigameNumber].timePlayed > 6f);
        // The scene changes some time after the tap, while the play is recorded at once, as the
        // checks above show.
        Assert.True(h.RunUntil(() => h.Runtime.Scenes.Active?.name == "HouseMain", 4f), "the house never loaded");
    }
}

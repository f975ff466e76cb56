/*
 * Checks how an endless pop-it run ends, whether by a bomb or an empty bar, and what follows with
 * each advertising mode: straight to the main canvas, or by way of the offer canvas. It also
 * covers what a finished or restarted run saves and unlocks, the free mode and the way home. Tests
 * load the scene through PopItKit, call StartGame with -1 for the endless mode or a toy's index,
 * then set state directly or tap, and read the canvas, the time scale and the record.
 */
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.PopIt;
using static Tamsel.Game.Tests.Minigames.PopIt.PopItKit;

namespace Tamsel.Game.Tests.Minigames.PopIt;

/// <summary>Bombs and the continue offer with each advertising outcome, the best score and the ways out.</summary>
public class PopItOfferTests
{
    /// <summary>
    /// Three seconds let the rows rise far enough for VisibleRow to find one that is in view and
    /// wholly unpopped; with no such row its First would throw. Arming a chosen bubble by hand
    /// keeps the test from waiting for a bomb to turn up.
    /// </summary>
    private static Pop ArmedBubble(HeadlessHost h, GameManagerBubbleWrap game)
    {
        game.StartGame(-1);
        h.RunSeconds(3f);
        var bubble = Bubbles(VisibleRow(game))[3];
        bubble.ArmBomb();
        return bubble;
    }

    public enum Outcome { Continues, Ends }

    /// <summary>
    /// With no advertising manager (null) or mode Never no offer appears, so the run ends directly
    /// and the outcome column is not read. FailShow does make the offer, but watching it ends the
    /// run just the same.
    /// </summary>
    [Theory]
    [InlineData(null, false, Outcome.Ends)]
    [InlineData(AdsMode.Never, false, Outcome.Ends)]
    [InlineData(AdsMode.Always, true, Outcome.Continues)]
    [InlineData(AdsMode.FailShow, true, Outcome.Ends)]
    public void ABombStopsTheGame_ThenTheOfferFollowsTheAdvertisement(AdsMode? ads, bool offered, Outcome outcome)
    {
        using var h = Host(nameof(ABombStopsTheGame_ThenTheOfferFollowsTheAdvertisement) + ads, ads);
        var game = Load(h);
        var bomb = ArmedBubble(h, game);
        int before = game.score;
        var counter = bomb.transform.parent!.GetComponent<CompletedShape>()!;
        // Remembered because a bomb pays its one point like a normal pop, yet must not count
        // towards completing its row.
        int left = counter.popsNeeded;

        Tap(h, bomb);
        Assert.Equal(before + 1, game.score);
        Assert.True(game.isPaused);
        Assert.True(bomb.bombEffect!.activeSelf);
        Assert.Equal(left, counter.popsNeeded);
        // The change of canvas is bracketed: the game canvas still shows 0.8 s after the tap, and
        // the next one is up by 1.1 s.
        h.RunSeconds(0.8f);
        Assert.Equal(GameManagerBubbleWrap.canvasType.GameCanvas, game.currentCanvas);
        h.RunSeconds(0.3f);

        if (!offered)
        {
            Assert.Equal(GameManagerBubbleWrap.canvasType.MainCanvas, game.currentCanvas);
            return;
        }
        Assert.Equal(GameManagerBubbleWrap.canvasType.SeeAdCanvas, game.currentCanvas);
        // The rows are hidden while the offer is up; the continue branch below checks that they
        // all come back.
        Assert.All(game.tinyGridsList, g => Assert.False(g.gameObject.activeSelf));
        h.Tap("WatchAdButton");
        Assert.Equal(0f, Time.timeScale);
        Assert.True(h.RunUntil(() => game.currentCanvas != GameManagerBubbleWrap.canvasType.SeeAdCanvas, 10f), "the offer never closed");
        h.RunSeconds(0.5f);
        Assert.Equal(1f, Time.timeScale);
        if (outcome == Outcome.Continues)
        {
            Assert.Equal(GameManagerBubbleWrap.canvasType.GameCanvas, game.currentCanvas);
            Assert.False(game.isPaused);
            Assert.All(game.tinyGridsList, g => Assert.True(g.gameObject.activeSelf));
            Assert.True(game.shownAdThisTime);

            // The offer is used: the next empty bar ends the run at once.
            game.lvlSliderProgress = 0f;
            Assert.Equal(GameManagerBubbleWrap.canvasType.MainCanvas, game.currentCanvas);
        }
        else Assert.Equal(GameManagerBubbleWrap.canvasType.MainCanvas, game.currentCanvas);
    }

    [Fact]
    public void AnAdvertisementClosedBeforeItsReward_EndsTheRun()
    {
        using var h = Host(nameof(AnAdvertisementClosedBeforeItsReward_EndsTheRun), AdsMode.Always);
        var game = Load(h);
        game.StartGame(-1);
        h.Frame();
        game.lvlSliderProgress = 0f;
        Assert.Equal(GameManagerBubbleWrap.canvasType.SeeAdCanvas, game.currentCanvas);
        game.ShowAd();
        // The advertisement has to be on screen before Close is called, otherwise the test would
        // not cover one broken off halfway.
        Assert.True(h.RunUntil(() => AdsStandIn.Instance.IsShowingFullScreen, 2f));
        AdsStandIn.Instance.Close();
        h.RunSeconds(0.3f);
        Assert.Equal(GameManagerBubbleWrap.canvasType.MainCanvas, game.currentCanvas);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void AnUnansweredOfferEndsTheRunAfter3_8Seconds()
    {
        using var h = Host(nameof(AnUnansweredOfferEndsTheRunAfter3_8Seconds), AdsMode.Always);
        var game = Load(h);
        game.StartGame(-1);
        h.Frame();
        game.lvlSliderProgress = 0f;
        // 3.7 s and then 3.7 + 0.2 = 3.9 s bracket the 3.8 s limit, with nobody touching the
        // offer.
        h.RunSeconds(3.7f);
        Assert.Equal(GameManagerBubbleWrap.canvasType.SeeAdCanvas, game.currentCanvas);
        h.RunSeconds(0.2f);
        Assert.Equal(GameManagerBubbleWrap.canvasType.MainCanvas, game.currentCanvas);
    }

    [Fact]
    public void TheBestIsSavedAtTheGameOver_TheMarkersFollow_AndUnlocksOpenTheToys()
    {
        using var h = Host(nameof(TheBestIsSavedAtTheGameOver_TheMarkersFollow_AndUnlocksOpenTheToys));
        var game = Load(h);
        Assert.True(game.isFirstTime);
        Assert.Equal(1, game.currentUnlocked);
        // Only toy 0 is open while currentUnlocked is 1, so asking for toy 1 leaves isothermode
        // false.
        game.StartGame(1);
        Assert.False(game.isothermode);

        game.StartGame(-1);
        h.Frame();
        game.score = 150;
        game.lvlSliderProgress = 0f;
        // The live record and the stored one are both read before another frame, so the save has
        // to happen as the run ends.
        Assert.Equal(150, Data.popItScore);
        Assert.Equal(150, Core.SaveKit.Stored().popItScore);
        Assert.False(game.isFirstTime);
        Assert.Equal(GameManagerBubbleWrap.canvasType.MainCanvas, game.currentCanvas);
        // The markers take time to reach their place; 2.1 s is enough, and 132.5 is the height
        // CalculateAmountToMoveScoreHighScore gives for 150.
        h.RunSeconds(2.1f);
        Assert.Equal(132.5f, game.scoreObj!.sizeDelta.Y, 2);
        Assert.Equal(132.5f, game.highscoreObj!.sizeDelta.Y, 2);
        Assert.Equal(2, game.currentUnlocked);
        Assert.True(game.highScorePopChecker!.gameObjectsLocks[1].transform.GetChild(0).gameObject.activeSelf, "a lock opened this visit shows its new mark");

        // With two toys unlocked, index 2 is still refused while index 1 now opens.
        game.StartGame(2);
        Assert.False(game.isothermode);
        game.StartGame(1);
        Assert.True(game.isothermode);
        Assert.True(game.otherGameModeObjects[1].activeSelf);
    }

    [Fact]
    public void RestartingFromPauseAfterPassingTheBest_SavesItAndRunsAgain()
    {
        using var h = Host(nameof(RestartingFromPauseAfterPassingTheBest_SavesItAndRunsAgain));
        var record = Core.SaveKit.NewRecord();
        // The old best of 40 lies below the 120 set later, so a restart must replace it although
        // the run never reached a game over.
        record.popItScore = 40;
        var game = Load(h, record);
        game.StartGame(-1);
        h.Frame();
        game.score = 120;
        h.Tap("PauseButton");
        Assert.Equal(0f, Time.timeScale);
        h.Tap("RestartButton");
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(120, Data.popItScore);
        Assert.Equal(0, game.score);
        Assert.Equal(GameManagerBubbleWrap.canvasType.GameCanvas, game.currentCanvas);
        Assert.Equal(2, game.currentUnlocked);
        h.Frame();
        // One frame after the restart the list holds five rows again, as at the start of a fresh
        // run, so none of the old rows are left in it.
        Assert.Equal(5, game.tinyGridsList.Count);
    }

    [Fact]
    public void TheFreeModePopsWithoutBonuses_AndAFullyPoppedToyTurnsOverWhole()
    {
        using var h = Host(nameof(TheFreeModePopsWithoutBonuses_AndAFullyPoppedToyTurnsOverWhole));
        var game = Load(h);
        game.score = 0;
        game.StartGame(0);
        var toy = game.otherGameModeObjects[0].GetComponent<CheckPoppedState>()!;
        foreach (var p in toy.popObjects) Tap(h, p);
        // One point for each bubble and nothing more shows that no row or shape bonus is paid
        // here.
        Assert.Equal(toy.popObjects.Count, game.score);
        h.RunSeconds(0.1f);
        // isGameOver is true only while the toy turns: set 0.1 s after the last pop, cleared by
        // 1.7 s. By then the bubbles are whole again and the X scale is -1, so the toy is
        // mirrored.
        Assert.True(game.isGameOver);
        h.RunSeconds(1.6f);
        Assert.False(game.isGameOver);
        Assert.All(toy.popObjects, p => Assert.False(p.isPoped));
        Assert.Equal(-1f, toy.transform.localScale.X, 2);
        h.Tap("CloseFreeMode");
        Assert.Equal(GameManagerBubbleWrap.canvasType.MainCanvas, game.currentCanvas);
        Assert.False(toy.gameObject.activeSelf);
    }

    [Fact]
    public void HomeFromThePauseScreen_LetsTimeRunRecordsThePlayAndLoadsTheHouse()
    {
        using var h = Host(nameof(HomeFromThePauseScreen_LetsTimeRunRecordsThePlayAndLoadsTheHouse));
        var game = Load(h);
        Assert.True(SaveManager.instance.inMinigames);
        game.StartGame(-1);
        h.RunSeconds(6f);
        Assert.Equal(5f, HoldDataLoading.xp);
        h.Tap("PauseButton");
        h.Tap("PauseHomeButton");
        // Pausing stopped the clock, so the way home must set the time scale back to 1 before the
        // house is loaded.
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1, Data.MinigamesTracks[GameManagerBubbleWrap.MinigameNumber].numberOfEntries);
        Assert.True(Data.MinigamesTracks[GameManagerBubbleWrap.MinigameNumber].timePlayed > 6f);
        Assert.True(h.RunUntil(() => h.Runtime.Scenes.Active?.name == "HouseMain", 4f), "the house never loaded");
    }
}

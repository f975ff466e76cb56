/*
 * Checks what a runner's end screen, pause exit and replay write to the stored record, and how
 * coins are credited, doubled and kept from being credited twice. Most tests run against both the
 * underwater and the pet park scene. Ended prepares a finished run with 100 coins already saved,
 * while the others start a run and set score and coins by hand. Saved values are read back through
 * SaveKit.Stored, so they show what was written and not just what is in memory.
 */
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core;
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.Minigames.Runners;

/// <summary>What the end screen and the exits save, double coins, and the way out.</summary>
public class EndScreenTests
{
    /// <summary>A run that scored <paramref name="score"/> with <paramref name="coins"/> coins, ended past its offer.</summary>
    private static RunnerRun Ended(HeadlessHost h, string scene, int score, int coins, int best = 0, AdsMode? ads = null)
    {
        // The order matters: UpdateUI runs while the score is still whole, before the hits in Die
        // bring it down. Setting useReward marks the offer as used, so Die leads to the end screen
        // and not to another offer.
        var r = RunnerRun.Start(h, scene, RunnerKit.Record(coins: 100f, underWaterBest: best, petParkBest: best), ads);
        r.run.currentScore = score;
        r.run.currentCoins = coins;
        r.run.UpdateUI();
        r.run.useReward = true;
        r.Die();
        return r;
    }

    [Theory]
    [InlineData(UnderWaterScene.Name)]
    [InlineData(PetParkScene.Name)]
    public void TheEndScreenSavesTheBestAndCreditsTheCoinsOnce(string scene)
    {
        using var h = RunnerKit.Host(nameof(TheEndScreenSavesTheBestAndCreditsTheCoinsOnce));
        // Three hits took the score from 40 to 25; the best the run reached was 40.
        var r = Ended(h, scene, score: 40, coins: 7, best: 12);
        var stored = SaveKit.Stored();
        // 100 saved coins plus the run's 7 make 107, and the peak of 40 replaces the old best of
        // 12. The final score shown is 25, as each of the three hits costs 5.
        Assert.Equal((107f, 40), (stored.coins, r.Underwater ? stored.underWaterScore : stored.petParkScore));
        Assert.Equal(("25", "7", "40"), (r.run.textFinalScore!.text, r.run.textFinalCoins!.text, r.run.textFinalHighScore!.text));
        Assert.Equal(0f, Time.timeScale);

        // Another end and the way home credit nothing more.
        r.run.EndGame();
        r.run.GoToHome();
        Assert.Equal(107f, SaveKit.Stored().coins);
    }

    [Theory]
    [InlineData(UnderWaterScene.Name)]
    [InlineData(PetParkScene.Name)]
    public void DoubleCoinsAddsTheRunsCoinsOnceMoreSoTheSaveMatchesTheDoubledCount(string scene)
    {
        using var h = RunnerKit.Host(nameof(DoubleCoinsAddsTheRunsCoinsOnceMoreSoTheSaveMatchesTheDoubledCount));
        var r = Ended(h, scene, score: 10, coins: 7, ads: AdsMode.Always);
        Assert.True(r.run.buttonX2!.activeSelf);
        r.run.DoubleCoins();
        // The button disappears once the reward has been given, so this waits for the
        // advertisement to finish. The end screen had already saved 107, and the reward adds the 7
        // once more for 114.
        Assert.True(h.RunUntil(() => !r.run.buttonX2.activeSelf, 10f));
        Assert.Equal("14", r.run.textFinalCoins!.text);
        Assert.Equal(114f, SaveKit.Stored().coins);

        // The button is gone; a second reward changes nothing.
        r.run.RewardedAdCompletedHandler();
        Assert.Equal(114f, SaveKit.Stored().coins);
        Assert.Equal("14", r.run.textFinalCoins.text);
    }

    [Fact]
    public void DoubleCoinsWithNoCoinsShowsTheNotice()
    {
        using var h = RunnerKit.Host(nameof(DoubleCoinsWithNoCoinsShowsTheNotice));
        var r = Ended(h, PetParkScene.Name, score: 10, coins: 0, ads: AdsMode.Always);
        // With no coins the button stays hidden even though an advertisement is available.
        // DoubleCoins is therefore called directly, and must show the notice and leave the saved
        // 100 alone.
        Assert.False(r.run.buttonX2!.activeSelf);
        r.run.DoubleCoins();
        Assert.True(r.run.ContainerNoInternet!.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(100f, SaveKit.Stored().coins);
    }

    [Theory]
    [InlineData(UnderWaterScene.Name)]
    [InlineData(PetParkScene.Name)]
    public void LeavingFromPauseCreditsTheCoinsButKeepsTheSavedBest(string scene)
    {
        using var h = RunnerKit.Host(nameof(LeavingFromPauseCreditsTheCoinsButKeepsTheSavedBest));
        var r = RunnerRun.Start(h, scene, RunnerKit.Record(coins: 50f, underWaterBest: 20, petParkBest: 20));
        r.run.currentScore = 30;
        r.run.currentCoins = 4;
        r.run.Pause();
        Assert.Equal(0f, Time.timeScale);
        r.run.GoToHome();
        // The second call stands for a double tap: the coins must end at 50 + 4 = 54, not 58. The
        // best stays at 20 although the score of 30 passed it.
        r.run.GoToHome();
        var stored = SaveKit.Stored();
        Assert.Equal((54f, 20), (stored.coins, r.Underwater ? stored.underWaterScore : stored.petParkScore));
        Assert.Equal(1f, Time.timeScale);
        // No 30 seconds were played here; the time recorded equals the score of 30 set above.
        // Track 0 belongs to the underwater run and track 2 to the pet park.
        Assert.Equal(30f, stored.MinigamesTracks[r.Underwater ? 0 : 2].timePlayed);

        h.RunSeconds(2.1f);
        Assert.Equal((true, false), (HoldDataLoading.rotate, HoldDataLoading.landscape));
        Assert.True(h.RunUntil(() => SceneManager.GetActiveScene().name == HouseScene.Name, 10f));
    }

    [Fact]
    public void ReplayReloadsTheRunnerWithoutTurningTheScreen()
    {
        using var h = RunnerKit.Host(nameof(ReplayReloadsTheRunnerWithoutTurningTheScreen));
        var r = Ended(h, UnderWaterScene.Name, score: 8, coins: 2);
        int entries = SaveKit.Stored().MinigamesTracks[0].numberOfEntries;
        r.run.Replay();
        h.RunSeconds(2.1f);
        Assert.Equal((false, true), (HoldDataLoading.rotate, HoldDataLoading.landscape));
        // The old manager may still be the instance while the scene reloads, so the wait is for a
        // different one.
        Assert.True(h.RunUntil(() => UnderWater.Manager.UWManager.instance is { } m && m != r.run, 10f));
        h.Frame();
        Assert.Equal(entries + 1, SaveKit.Stored().MinigamesTracks[0].numberOfEntries);
        // The 8 points of the run just ended were saved as the best, and the new run starts from
        // them.
        Assert.Equal(8, UnderWater.Manager.UWManager.instance!.initialHighScore);
    }

    /// <summary>
    /// Equalling the old best does not beat it, and neither does a peak of 15 that has dropped back
    /// to 10 by the end. On a tutorial visit even 3 points over a best of 0 do not count.
    /// </summary>
    [Theory]
    [InlineData(false, 10, 10, 10, false)]
    [InlineData(false, 10, 11, 11, true)]
    [InlineData(false, 10, 15, 10, false)]
    [InlineData(false, 0, 3, 3, true)]
    [InlineData(true, 0, 3, 3, false)]
    public void BeatingTheHighScoreMeansBeatingTheBestFromBeforeTheRun(bool tutorialVisit, int savedBest, int peak, int final, bool beats)
    {
        using var h = RunnerKit.Host(nameof(BeatingTheHighScoreMeansBeatingTheBestFromBeforeTheRun));
        var r = RunnerRun.Start(h, PetParkScene.Name, RunnerKit.Record(tutorialsSeen: !tutorialVisit, petParkBest: savedBest));
        r.run.currentScore = peak;
        r.run.UpdateUI();
        r.run.currentScore = final;
        Assert.Equal(tutorialVisit, r.run.isFirstTime);
        Assert.Equal(beats, r.run.BeatHighScore);
    }
}

/*
 * Checks when the spawner acts and what its formations carry. The clock tests let it run by itself
 * and watch nextActionObstacle, countObstacle and timeObstacle; the slot tests keep it off and
 * call SpawnCoins through the helper Slot, which sets the state of the run, reads the one slot
 * shown and gives the formation back. Calls to Slot within a test build on each other, because the
 * spawner keeps its power-up window between them.
 */
using Tamsel.Engine;
using Tamsel.Runners;
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.Minigames.Runners;

/// <summary>The spawn clock's sequence and which pickup a new formation's slot group shows.</summary>
public class SpawnerTests
{
    [Theory]
    [InlineData(UnderWaterScene.Name)]
    [InlineData(PetParkScene.Name)]
    public void FiveObstaclesAtTheIntervalThenAFormationThenTwoSecondsMore(string scene)
    {
        using var h = RunnerKit.Host(nameof(FiveObstaclesAtTheIntervalThenAFormationThenTwoSecondsMore));
        // Not started yet, so that the next spawn time and the start time can be read before
        // PlayGame; otherwise the spawn at 0.0 would be missed.
        var r = RunnerRun.Start(h, scene, spawn: true, play: false);
        var obstacles = new List<double>();
        var formations = new List<double>();
        float next = r.spawner.nextActionObstacle;
        double start = h.Time.Scaled;
        r.run.PlayGame();
        while (h.Time.Scaled - start < 21.5)
        {
            h.Frame();
            // Every spawn moves the next spawn time on; a formation starts the obstacle count over.
            if (r.spawner.nextActionObstacle == next) continue;
            next = r.spawner.nextActionObstacle;
            (r.spawner.countObstacle == 0 ? formations : obstacles).Add(Math.Round(h.Time.Scaled - start, 1));
        }
        // Obstacles come 3 seconds apart from 0 to 12, the formation at 15, and the next obstacle
        // at 15 + 3 + 2 = 20. The watch ends at 21.5, before another is due and before any
        // speed-up shortens the interval.
        Assert.Equal(new[] { 0.0, 3.0, 6.0, 9.0, 12.0, 20.0 }, obstacles);
        Assert.Equal(new[] { 15.0 }, formations);
        Assert.Equal(3f, r.spawner.repeatingObstacle);
    }

    [Theory]
    [InlineData(UnderWaterScene.Name)]
    [InlineData(PetParkScene.Name)]
    public void TheClockHoldsWhileTheRunIsPausedOrOutOfLives(string scene)
    {
        using var h = RunnerKit.Host(nameof(TheClockHoldsWhileTheRunIsPausedOrOutOfLives));
        var r = RunnerRun.Start(h, scene, spawn: true);
        r.run.Pause();
        // RunSeconds is used here because Play waits for scaled time to pass.
        h.RunSeconds(5f);
        Assert.Equal(0f, r.run.currentScore);
        r.run.Resume();
        RunnerKit.Play(h, 1f);
        // Read after the run has gone on for a second, so the last check compares with a clock
        // that had been moving.
        float clock = r.spawner.timeObstacle;
        r.Die();
        RunnerKit.Play(h, 2f);
        Assert.Equal(clock, r.spawner.timeObstacle, 2);
    }

    /// <summary>Which slot child a formation spawned in this state shows: -1 none, 1 or 2 a power-up, 3 the heart.</summary>
    private static int Slot(RunnerRun r, int score, int lives, int hearts)
    {
        (r.run.currentScore, r.run.lives, r.run.bonusLives) = (score, lives, hearts);
        var form = r.spawner.SpawnCoins()!;
        var slots = form.transform.GetChild(form.transform.childCount - 1);
        int shown = -1;
        // The inner assertion fails when a second slot is active, so a formation shows one pickup
        // at most.
        for (int i = 0; i < slots.childCount; i++) if (slots.GetChild(i).gameObject.activeSelf) { Assert.Equal(-1, shown); shown = i; }
        RunnerPool.Remove(form);
        return shown;
    }

    private static bool PowerUp(int slot) => slot is 1 or 2;

    [Fact]
    public void UnderwaterSlots_PowerUpsInDoublingWindows_HeartsAtTwoLivesUntilFiveTaken()
    {
        using var h = RunnerKit.Host(nameof(UnderwaterSlots_PowerUpsInDoublingWindows_HeartsAtTwoLivesUntilFiveTaken));
        var r = RunnerRun.Start(h, UnderWaterScene.Name);
        Assert.Equal(-1, Slot(r, 49, 3, 0));
        Assert.True(PowerUp(Slot(r, 50, 3, 0)));
        // The power-up taken at 50 moves the window on to 100 to 200, which is why a score of 99
        // gives none.
        Assert.Equal((100f, 200f), (r.spawner.min, r.spawner.max));
        Assert.Equal(-1, Slot(r, 99, 3, 0));
        // Re-armed at the next multiple of 50 inside the new window.
        r.run.currentScore = 100;
        // The frame lets the spawner see the score of 100; setting the field alone does not arm
        // it.
        h.Frame();
        Assert.True(PowerUp(Slot(r, 120, 3, 0)));
        // A missing life comes before a power-up: 120 lies in the window, but with two lives and
        // four hearts taken the slot shows the heart.
        Assert.Equal(3, Slot(r, 120, 2, 4));
        Assert.Equal(3, Slot(r, 10, 1, 0));
        // Five hearts taken: treated as at full lives.
        Assert.Equal(-1, Slot(r, 10, 2, 5));
    }

    [Fact]
    public void PetParkSlots_AHeartWheneverALifeIsMissing_OnePowerUpARunAtMost()
    {
        using var h = RunnerKit.Host(nameof(PetParkSlots_AHeartWheneverALifeIsMissing_OnePowerUpARunAtMost));
        var r = RunnerRun.Start(h, PetParkScene.Name);
        // Nine hearts taken make no difference here, unlike the limit of five underwater.
        Assert.Equal(3, Slot(r, 10, 2, 9));
        Assert.Equal(-1, Slot(r, 49, 3, 0));
        Assert.True(PowerUp(Slot(r, 60, 3, 0)));
        r.run.currentScore = 100;
        h.Frame();
        // Even with a frame at 100, as in the underwater test, no second power-up follows the one
        // given at 60.
        Assert.Equal(-1, Slot(r, 120, 3, 0));
        Assert.Equal(-1, Slot(r, 150, 3, 0));
    }

    [Fact]
    public void APetParkRunThatMissesTheFirstWindowGetsNoPowerUp()
    {
        using var h = RunnerKit.Host(nameof(APetParkRunThatMissesTheFirstWindowGetsNoPowerUp));
        var r = RunnerRun.Start(h, PetParkScene.Name);
        // The first formation comes at 110, after the window from 50 has passed unused, and a
        // later score of 210 does not open another.
        Assert.Equal(-1, Slot(r, 110, 3, 0));
        Assert.Equal(-1, Slot(r, 210, 3, 0));
    }

    [Fact]
    public void SpawnedObjectsComeBackFromThePoolsInsteadOfBeingMadeAgain()
    {
        using var h = RunnerKit.Host(nameof(SpawnedObjectsComeBackFromThePoolsInsteadOfBeingMadeAgain));
        var r = RunnerRun.Start(h, PetParkScene.Name, spawn: true);
        var pools = RunnerPools.instance!;
        // Past the last speed-up the screen holds its most objects; from then on nothing new is made.
        RunnerKit.Play(h, 150f);
        // Pet Park's last step comes at 125 points, so at 150 seconds the spawn interval has
        // reached its shortest.
        int made = pools.Made;
        RunnerKit.Play(h, 150f);
        Assert.Equal(made, pools.Made);
        Assert.True(r.spawner.obstacleParent!.childCount < 20, $"{r.spawner.obstacleParent.childCount} obstacles kept");
    }
}

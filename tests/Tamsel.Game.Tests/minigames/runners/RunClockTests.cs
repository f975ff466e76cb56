/*
 * Checks how score, speed and spawn interval move with game time, and what a hit takes away. The
 * tests start a run with the spawner off, let RunnerKit.Play pass scaled seconds, and read the
 * fields of the run; some set score, speed or elapsed first to stand just before the step they
 * check. Tests that need hits to count start without the guard shield or use Die, which lifts it.
 */
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.Minigames.Runners;

/// <summary>The point clock, the speed-ups and what a hit costs, in both runners.</summary>
public class RunClockTests
{
    /// <summary>
    /// A step comes every 30 points underwater and every 25 in Pet Park. Each adds 0.5 to the speed
    /// up to 3.5 and takes 0.5 off the spawn time down to 1.0: 75 points in Pet Park are three
    /// steps, giving 2 + 1.5 = 3.5 and 3 - 1.5 = 1.5.
    /// </summary>
    [Theory]
    [InlineData(UnderWaterScene.Name, 29, 2.0f, 3.0f)]
    [InlineData(UnderWaterScene.Name, 30, 2.5f, 2.5f)]
    [InlineData(UnderWaterScene.Name, 60, 3.0f, 2.0f)]
    [InlineData(UnderWaterScene.Name, 90, 3.5f, 1.5f)]
    [InlineData(UnderWaterScene.Name, 120, 3.5f, 1.0f)]
    [InlineData(UnderWaterScene.Name, 150, 3.5f, 1.0f)]
    [InlineData(PetParkScene.Name, 24, 2.0f, 3.0f)]
    [InlineData(PetParkScene.Name, 25, 2.5f, 2.5f)]
    [InlineData(PetParkScene.Name, 75, 3.5f, 1.5f)]
    [InlineData(PetParkScene.Name, 125, 3.5f, 1.0f)]
    public void APointASecondAndASpeedUpAtEveryStep(string scene, int seconds, float speed, float spawnTime)
    {
        using var h = RunnerKit.Host(nameof(APointASecondAndASpeedUpAtEveryStep) + seconds);
        var r = RunnerRun.Start(h, scene);
        Assert.Equal((2f, 3f), (r.run.obstacleSpeed, r.run.objectsSpawnTime));

        // The extra hundredth lets the last point fall inside the played time.
        RunnerKit.Play(h, seconds + 0.01f);

        Assert.Equal(seconds, r.run.currentScore);
        Assert.Equal(seconds.ToString(), r.run.textCurrentScore!.text);
        Assert.Equal(speed, r.run.obstacleSpeed, 3);
        Assert.Equal(spawnTime, r.run.objectsSpawnTime, 3);
    }

    [Fact]
    public void ExperienceIsEarnedAtTheSixthPoint()
    {
        using var h = RunnerKit.Host(nameof(ExperienceIsEarnedAtTheSixthPoint));
        var r = RunnerRun.Start(h, UnderWaterScene.Name);
        RunnerKit.Play(h, 5.05f);
        Assert.Equal((5, 0f), (r.run.currentScore, HoldDataLoading.xp));
        RunnerKit.Play(h, 1f);
        Assert.Equal((6, 5f), (r.run.currentScore, HoldDataLoading.xp));
    }

    [Theory]
    [InlineData(UnderWaterScene.Name)]
    [InlineData(PetParkScene.Name)]
    public void AHitCostsFivePointsSomeSpeedALifeAndGivesATwoSecondShield(string scene)
    {
        using var h = RunnerKit.Host(nameof(AHitCostsFivePointsSomeSpeedALifeAndGivesATwoSecondShield));
        var r = RunnerRun.Start(h, scene, guard: false);

        r.run.currentScore = 3;
        r.Hit();
        // Three points minus five stops at 0, and the speed does not drop below its starting 2.
        Assert.Equal((0, 2f, 2), (r.run.currentScore, r.run.obstacleSpeed, r.run.lives));
        Assert.True(r.run.shield);
        Assert.False(r.ShieldLook);
        // Blocked by the shield of the first hit, so the lives stay at 2.
        r.Hit();
        Assert.Equal(2, r.run.lives);

        RunnerKit.Play(h, 2.05f);
        Assert.False(r.run.shield);
        r.run.currentScore = 40;
        r.run.obstacleSpeed = 3.5f;
        r.Hit();
        Assert.Equal((35, 3.3f, 1), (r.run.currentScore, r.run.obstacleSpeed, r.run.lives), new SpeedComparer());

        // The next speed-up counts from the speed the hit left.
        r.run.shield = true;
        // One point short of a step, with the point clock at zero, so the step comes after one
        // second. The speed goes from 3.3 to 3.8, past the 3.5 at which a run without hits stops
        // rising.
        r.run.currentScore = r.run.SpeedUpEvery - 1;
        r.run.elapsed = 0f;
        RunnerKit.Play(h, 1.01f);
        Assert.Equal(3.8f, r.run.obstacleSpeed, 3);
    }

    [Theory]
    [InlineData(UnderWaterScene.Name)]
    [InlineData(PetParkScene.Name)]
    public void TheLastLifeOpensTheOfferAndTheShownBestFollowsTheScore(string scene)
    {
        using var h = RunnerKit.Host(nameof(TheLastLifeOpensTheOfferAndTheShownBestFollowsTheScore));
        var r = RunnerRun.Start(h, scene, RunnerKit.Record(underWaterBest: 4, petParkBest: 4));
        Assert.Equal("4", r.run.textHighScore!.text);
        RunnerKit.Play(h, 6.01f);
        Assert.Equal((6, "6"), (r.run.highScore, r.run.textHighScore.text));

        r.Die();
        Assert.True(r.Offer.activeSelf);
        Assert.True(r.run.isLerping);
        // Underwater the puppy is hidden at the last hit; in Pet Park it stays visible.
        Assert.Equal(r.Underwater, !r.puppy.activeSelf);
        // Three hits took 15 points; no points while the offer counts down.
        Assert.Equal(0, r.run.currentScore);
        RunnerKit.Play(h, 3f);
        Assert.Equal(0, r.run.currentScore);
    }

    /// <summary>
    /// Compares the speed within 0.0001, as 3.5 less the loss of 0.2 need not be exactly 3.3 in
    /// floating point.
    /// </summary>
    private sealed class SpeedComparer : IEqualityComparer<(int, float, int)>
    {
        public bool Equals((int, float, int) a, (int, float, int) b) => a.Item1 == b.Item1 && MathF.Abs(a.Item2 - b.Item2) < 1e-4f && a.Item3 == b.Item3;
        /// <summary>
        /// One hash for all values keeps the rule that equal items share a hash, which a tolerance
        /// would otherwise break.
        /// </summary>
        public int GetHashCode((int, float, int) v) => 0;
    }
}

/*
 * Opens two shield windows of different lengths, one after the other, and checks at chosen moments
 * whether hits are blocked and whether the look shows. Both tests start without the guard shield,
 * which has no window and would stay up.
 */
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.Minigames.Runners;

/// <summary>Overlapping shield windows: hits stay blocked until the latest end; the look follows its own window.</summary>
public class ShieldTests
{
    [Theory]
    [InlineData(UnderWaterScene.Name)]
    [InlineData(PetParkScene.Name)]
    public void AShortWindowEndingInsideALongOneLeavesTheShieldUp(string scene)
    {
        using var h = RunnerKit.Host(nameof(AShortWindowEndingInsideALongOneLeavesTheShieldUp));
        var r = RunnerRun.Start(h, scene, guard: false);
        r.run.Shield(2f, false);
        RunnerKit.Play(h, 1f);
        r.run.Shield(10f, true);
        Assert.True(r.ShieldLook);

        // At 2.5 seconds the first window (0 to 2) is over and the second (1 to 11) still runs.
        RunnerKit.Play(h, 1.5f);
        Assert.True(r.run.shield);
        Assert.True(r.ShieldLook);
        r.Hit();
        Assert.Equal(3, r.run.lives);

        // Reaches 11.1 seconds, just past the end of the second window.
        RunnerKit.Play(h, 8.6f);
        Assert.False(r.run.shield);
        Assert.False(r.ShieldLook);
    }

    [Theory]
    [InlineData(UnderWaterScene.Name)]
    [InlineData(PetParkScene.Name)]
    public void ALongWindowsLookEndsWithItWhileALaterShortWindowStillBlocks(string scene)
    {
        using var h = RunnerKit.Host(nameof(ALongWindowsLookEndsWithItWhileALaterShortWindowStillBlocks));
        var r = RunnerRun.Start(h, scene, guard: false);
        r.run.Shield(10f, true);
        RunnerKit.Play(h, 9f);
        r.run.Shield(2f, false);

        // At 10.2 seconds the long window (0 to 10) has ended and the short one (9 to 11) has not.
        RunnerKit.Play(h, 1.2f);
        Assert.False(r.ShieldLook);
        Assert.True(r.run.shield);
        r.Hit();
        Assert.Equal(3, r.run.lives);

        RunnerKit.Play(h, 1f);
        Assert.False(r.run.shield);
        r.Hit();
        Assert.Equal(2, r.run.lives);
    }
}

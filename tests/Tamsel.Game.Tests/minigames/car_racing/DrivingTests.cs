using CarRacing.Manager;
using CarRacing.Player;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.CarRacing;

public class DrivingTests
{
    [Fact]
    public void HoldingTheGasDrivesTheCarAlongTheTrack()
    {
        using var h = RaceKit.Host(nameof(HoldingTheGasDrivesTheCarAlongTheTrack));
        var race = RaceKit.Load(h, RaceKit.Record());
        race.OnSelectMapButtonClciked(1);
        race.OnPlayButtonClicked();
        h.RunSeconds(1f);
        var start = RaceKit.CarPosition;
        Assert.True(PlayerControl.canJump, "the car should stand on the ground");
        RaceKit.HoldGas(h, 3f);
        var after = RaceKit.CarPosition;
        Assert.True(after.X > start.X + 5f, $"the car went from {start.X} to {after.X}");
    }
}

public class RaceToTheFinishProbe
{
    [Fact]
    public void DrivingToTheEndFinishes()
    {
        using var h = RaceKit.Host(nameof(DrivingToTheEndFinishes));
        var race = RaceKit.Load(h, RaceKit.Record());
        race.OnSelectMapButtonClciked(2);
        race.OnPlayButtonClicked();
        h.RunSeconds(1f);
        var at = h.PointOf("GasPedal");
        h.Input.Down(at);
        float best = 0;
        bool done = h.RunUntil(() => { best = MathF.Max(best, RaceKit.CarPosition.X); return race.levelCompelet || !race.isAlive; }, 150f);
        Assert.True(race.levelCompelet, $"alive {race.isAlive} best x {best} at {RaceKit.CarPosition} coins {race.counterCoins} chunks {string.Join(",", race.MapGenerator!.LastMiddleChunks)}");
    }
}

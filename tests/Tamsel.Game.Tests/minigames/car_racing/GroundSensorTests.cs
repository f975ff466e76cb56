using System.Numerics;
using CarRacing.Manager;
using CarRacing.Player;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.CarRacing;

/// <summary>
/// The car's ground sensor asks the physics whether it touches the ground instead of being paired
/// with it: the car must still be grounded, airborne and grounded again when it should, still take
/// the pickups the sensor's box reaches, and still crash when it lands on its roof.
/// </summary>
public class GroundSensorTests
{
    private static CarRacingManager StartRun(HeadlessHost h, int theme = 1)
    {
        var race = RaceKit.Load(h, RaceKit.Record());
        race.OnSelectMapButtonClciked(theme);
        race.OnPlayButtonClicked();
        h.RunSeconds(1f);
        return race;
    }

    private static GroundSensor SensorOf(PlayerControl car) => car.gameObject.GetComponentInChildren<GroundSensor>()!;

    [Fact]
    public void AJumpLeavesTheGroundAndTheLandingFindsItAgain()
    {
        using var h = RaceKit.Host(nameof(AJumpLeavesTheGroundAndTheLandingFindsItAgain));
        var car = StartRun(h).Control!;
        var sensor = SensorOf(car);
        float rest = car.rb.position.Y;
        
        Assert.True(PlayerControl.canJump);
        Assert.Equal(0.05f, car.rearWheel.angularDrag);

        car.Jump();
        Assert.True(h.RunUntil(() => !PlayerControl.canJump, 1f), "the jump leaves the ground");
        
        Assert.Equal(3f, car.rearWheel.angularDrag);
        Assert.Equal(3f, car.frontWheel.angularDrag);
        Assert.True(car.rb.position.Y > rest, $"the car is up at {car.rb.position}");

        Assert.True(h.RunUntil(() => PlayerControl.canJump, 4f), "the car lands");
        
        Assert.Equal(0.05f, car.frontWheel.angularDrag);
        h.RunSeconds(0.5f);
        Assert.True(PlayerControl.canJump, "the car stays on the ground once landed");
        float y = car.rb.position.Y;
        car.Jump();
        h.Frames(10);
        Assert.True(car.rb.position.Y > y + 0.3f, "landed, the car can jump again");
    }

    [Fact]
    public void TheSensorLooksOnceForEveryPoseTheStepsLeave()
    {
        using var h = RaceKit.Host(nameof(TheSensorLooksOnceForEveryPoseTheStepsLeave));
        var car = StartRun(h).Control!;
        // Lifted clear of the ground the car is airborne at once, with no step in between.
        Lift(car, 3f);
        h.Frame();
        Assert.False(PlayerControl.canJump);
        // Put back down, the first look only meets the ground and the next one keeps the car on it, as
        // a trigger reports an entry first and then its stay.
        Lift(car, -3f);
        h.Frame();
        Assert.True(SensorOf(car).touchingGround);
        Assert.False(PlayerControl.canJump);
        h.Frame();
        Assert.True(PlayerControl.canJump);
    }

    [Fact]
    public void TheSensorsBoxStillTakesThePickupsItTouches()
    {
        using var h = RaceKit.Host(nameof(TheSensorsBoxStillTakesThePickupsItTouches));
        var race = StartRun(h);
        var car = race.Control!;
        // Low over the road between the wheels: only the sensor's box reaches it.
        var at = SensorOf(car).transform.position + new Vector3(0f, 0.1f, 0f);
        var coin = new GameObject("Coin") { tag = PlayerControl.CoinTag };
        coin.transform.position = at;
        var circle = coin.AddComponent<CircleCollider2D>();
        circle.radius = 0.05f;
        circle.isTrigger = true;
        h.Frames(2);
        Assert.Equal(1, race.counterCoins);
        Assert.False(circle.enabled);
    }

    [Fact]
    public void LandingOnTheRoofOnTheTrackEndsTheRun()
    {
        using var h = RaceKit.Host(nameof(LandingOnTheRoofOnTheTrackEndsTheRun));
        var race = StartRun(h);
        var car = race.Control!;
        // Turned over just above the road: the roof, which stands out past the body, comes down first.
        var body = car.rb;
        var p = body.position;
        var ground = Physics2D.Raycast(new Vector2(p.X, p.Y + 5f), new Vector2(0f, -1f), 20f, 1 << GroundSensor.GroundLayer);
        Assert.True(ground, "the road is under the car");
        float y = ground.point.Y + 0.7f;
        body.rotation = 180f;
        body.position = new Vector2(p.X, y);
        body.velocity = Vector2.Zero;
        foreach (var wheel in new[] { car.rearWheel, car.frontWheel })
        {
            var w = wheel.position;
            wheel.position = new Vector2(p.X - (w.X - p.X), y + (p.Y - w.Y));
            wheel.velocity = Vector2.Zero;
        }
        Assert.True(h.RunUntil(() => !race.isAlive, 3f), $"the roof on the track ends the run (car at {car.rb.position}, turned {car.rb.rotation})");
        Assert.True(race.ContainerGameOver!.activeSelf);
        
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 11)]
    [InlineData(3, 19)]
    public void HoldingTheGasReachesTheFinishOverOtherTracks(int theme, int seed)
    {
        using var h = RaceKit.Host(nameof(HoldingTheGasReachesTheFinishOverOtherTracks) + theme, seed);
        var race = StartRun(h, theme);
        h.Input.Down(h.PointOf("GasPedal"));
        Assert.True(h.RunUntil(() => race.levelCompelet || !race.isAlive, 150f), $"the run ends (car at {RaceKit.CarPosition})");
        Assert.True(race.levelCompelet, $"the car crashed at {RaceKit.CarPosition}");
    }

    private static void Lift(PlayerControl car, float by)
    {
        foreach (var rb in new[] { car.rb, car.rearWheel, car.frontWheel })
        {
            rb.position += new Vector2(0f, by);
            rb.velocity = Vector2.Zero;
        }
    }
}

/*
 * Drives the race car through a headless run and checks the pedal, the jump, the engine speed, the
 * camera zoom, the pickups and the crash. StartRun loads the race with a stored record, picks a
 * theme and presses play, after which the tests reach the car through the manager's Control. Some
 * tests press the on-screen controls through simulated input, while others set the car's fields or
 * call its methods directly. Pickups and obstacles are built on the spot and found by the car
 * through their colliders and tags.
 */
using System.Numerics;
using CarRacing.Manager;
using CarRacing.Player;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.CarRacing;

public class DrivingTests
{
    private static CarRacingManager StartRun(HeadlessHost h, int theme = 1)
    {
        var race = RaceKit.Load(h, RaceKit.Record());
        race.OnSelectMapButtonClciked(theme);
        race.OnPlayButtonClicked();
        // The second of waiting lets the car settle on the road. Tests that jump rely on it, since
        // a jump works only from the ground.
        h.RunSeconds(1f);
        return race;
    }

    [Fact]
    public void HoldingTheGasDrivesTheCarToTheFinish()
    {
        using var h = RaceKit.Host(nameof(HoldingTheGasDrivesTheCarToTheFinish));
        var race = StartRun(h, 2);
        Assert.True(PlayerControl.canJump, "the car stands on the ground");
        h.Input.Down(h.PointOf("GasPedal"));
        // Waiting for either ending stops the run at a crash too, so the next check can report
        // where it happened instead of running out the 150 s.
        Assert.True(h.RunUntil(() => race.levelCompelet || !race.isAlive, 150f), "the run ends");
        Assert.True(race.levelCompelet, $"the car crashed at {RaceKit.CarPosition}");
        Assert.True(race.counterCoins > 0, "coins on the way are picked up");
    }

    [Theory]
    [InlineData(0.3f, 65f)]
    [InlineData(1.5f, 85f)]
    [InlineData(2.5f, 105f)]
    public void TheJumpGrowsWithTheHold(float hold, float force)
    {
        // The hold is added to the host's name so that the cases of this theory do not share one.
        using var h = RaceKit.Host(nameof(TheJumpGrowsWithTheHold) + hold);
        var race = StartRun(h);
        var car = race.Control!;
        var at = h.PointOf("JumpButton");
        h.Input.Down(at);
        h.RunSeconds(hold);
        // The force grows in steps, not in proportion to time: from 0.3 s to 1.5 s it gains 20,
        // and the one second from 1.5 s to 2.5 s gains 20 as well.
        Assert.Equal(force, car.jumpForce);
        if (hold < 0.5f) Assert.Equal(10f, car.forwardTopSpeed);
        // The bar shows the held time as a share of 3 and stays full beyond that.
        Assert.Equal(MathF.Min(1f, car.miliseonds / 3f), race.SliderJump!.fillAmount, 2);
        float y = car.rb.position.Y;
        // The jump comes with the release, not the press, so the height is read just before it and
        // compared 20 frames later.
        h.Input.Up(at);
        h.Frames(20);
        Assert.Equal(8f, car.forwardTopSpeed);
        Assert.Equal(8f, car.forwardAcceleration);
        Assert.True(car.rb.position.Y > y + 0.3f, "the release's click jumps");
    }

    [Fact]
    public void AJumpInTheAirDoesNothing()
    {
        using var h = RaceKit.Host(nameof(AJumpInTheAirDoesNothing));
        var race = StartRun(h);
        var car = race.Control!;
        car.Jump();
        h.Frames(6);
        Assert.False(PlayerControl.canJump);
        var v = car.rb.velocity;
        car.Jump();
        h.Frame();
        // Without a second push gravity can only lower the upward speed, so any rise here would
        // mean that the jump was accepted.
        Assert.True(car.rb.velocity.Y <= v.Y, "no second jump in the air");
    }

    [Fact]
    public void TheEngineSpeedRisesWithThePedalAndFallsToIdle()
    {
        using var h = RaceKit.Host(nameof(TheEngineSpeedRisesWithThePedalAndFallsToIdle));
        var race = StartRun(h);
        var car = race.Control!;
        Assert.Equal(car.idle, car.rpm, 0);
        car.gasPedalPressing = true;
        h.RunSeconds(1f);
        Assert.InRange(car.rpm, 2700f, 3100f);
        h.RunSeconds(5f);
        // The speed changes by a frame's worth at a time and can step past its limit. The range
        // therefore allows two frames of acceleration above the maximum, and the check at idle
        // allows two frames of deceleration below it.
        Assert.InRange(car.rpm, car.maxRPM, car.maxRPM + 2f * car.accelerationSpeed / 60f + 1f);
        car.gasPedalPressing = false;
        h.RunSeconds(0.5f);
        Assert.InRange(car.rpm, car.idle - 2f * car.decelerationSpeed / 60f, car.idle);
    }

    [Theory]
    [InlineData(0f, 2.9f)]
    [InlineData(1.5f, 3.25f)]
    [InlineData(6.9f, 5f)]
    [InlineData(7f, 4.2f)]
    public void TheZoomFollowsTheSpeedUpToSeven(float speed, float target)
        => Assert.Equal(target, PlayerControl.ZoomTarget(speed, 4.2f), 3);

    [Fact]
    public void PickupsCountByTheirTag()
    {
        using var h = RaceKit.Host(nameof(PickupsCountByTheirTag));
        var race = StartRun(h, 0);
        var car = race.Control!;
        var coin = Pickup("Coin", car.transform.position, circle: true);
        h.Frames(2);
        Assert.Equal(1, race.counterCoins);
        // A collected coin stays in the scene for its leap, so its collider is switched off to
        // keep it from counting again.
        Assert.False(coin.GetComponent<CircleCollider2D>()!.enabled);
        h.RunSeconds(1.4f);
        // A destroyed engine object compares equal to null even though this variable still holds
        // the reference.
        Assert.True(coin == null, "the coin leaps away and is gone");

        var magnet = Pickup("Magnet", car.transform.position, circle: true);
        magnet.AddComponent<MagnetPickup>();
        h.Frames(2);
        Assert.True(race.MagnetImage!.activeSelf);
        Assert.True(car.MagnetCollider!.activeSelf);
        // Three units away the coin is out of the car's own reach, so the second count shows that
        // the magnet's collider took it.
        var far = Pickup("Coin", car.transform.position + new Vector3(3f, 0.5f, 0), circle: true);
        h.Frames(2);
        Assert.Equal(2, race.counterCoins);
        h.RunSeconds(race.magnetDuration);
        Assert.False(race.MagnetImage.activeSelf);
    }

    [Fact]
    public void TheRoofTouchingTheTrackEndsTheRunOnce()
    {
        using var h = RaceKit.Host(nameof(TheRoofTouchingTheTrackEndsTheRunOnce));
        var race = StartRun(h);
        // One coin in hand makes a repeated payment visible: if GameOver or LevelComplete paid
        // again, the balance compared below would change.
        race.AddCoins();
        var car = race.Control!;
        // A piece of track right over the roof, as when the car lands upside down.
        var ceiling = new GameObject("Ceiling") { tag = "Map" };
        // The piece is 0.3 thick and centred 0.62 above the car, so its underside is 0.47 above
        // the car's position and the jump brings the roof against it.
        ceiling.transform.position = car.transform.position + new Vector3(0, 0.62f, 0);
        ceiling.AddComponent<BoxCollider2D>().size = new Vector2(3f, 0.3f);
        car.Jump();
        Assert.True(h.RunUntil(() => !race.isAlive, 5f), "the crash sensor ends the run");
        Assert.True(race.ContainerGameOver!.activeSelf);
        float coins = RaceKit.Data.coins;
        race.GameOver();
        race.LevelComplete();
        Assert.Equal(coins, RaceKit.Data.coins);
        Assert.False(race.levelCompelet);
    }

    private static GameObject Pickup(string tag, Vector3 at, bool circle)
    {
        var go = new GameObject(tag) { tag = tag };
        go.transform.position = at;
        go.AddComponent<SpriteRenderer>();
        if (circle)
        {
            var c = go.AddComponent<CircleCollider2D>();
            c.radius = 0.3f;
            c.isTrigger = true;
        }
        return go;
    }
}

/*
 * Checks aiming on two levels: the angle clamp is called as a plain static function, while the
 * other tests host the house, walk to the terrace and open the court before touching the ball.
 * Finger positions are worked out in world units from the ball's own position and turned into
 * pixels by BasketKit.Screen, so distances such as 2.4 or 2.6 compare directly with the
 * controller's limits. Touch input takes effect when a frame runs, hence the Frame call after each
 * Down, Move or Up.
 */
using System.Numerics;
using Tamsel.Engine;
using Tamsel.Minigames.Basketball;

namespace Tamsel.Game.Tests.Minigames.Basketball;

/// <summary>Aiming: the angle clamp, the throw threshold, the full-force cap and the arc's colours.</summary>
public class AimTests
{
    [Theory]
    [InlineData(120f, 100f)]
    [InlineData(111f, 100f)]
    [InlineData(110f, 110f)]
    [InlineData(95f, 95f)]
    [InlineData(80f, 80f)]
    [InlineData(60f, 80f)]
    public void AThrowFliesAlongItsAimClampedTo80To100Degrees(float aimed, float flies)
    {
        // Dividing by Rad2Deg gives radians, so the clamp receives the angle and its matching unit
        // vector. An aim of 120 must come back as the unit vector at 100 degrees, while 95 comes
        // back unchanged.
        float r = aimed / BallController.Rad2Deg;
        var d = BallController.ClampedDirection(aimed, new Vector2(MathF.Cos(r), MathF.Sin(r)));
        Assert.Equal(1f, d.Length(), 4);
        Assert.Equal(flies, MathF.Atan2(d.Y, d.X) * BallController.Rad2Deg, 3);
    }

    [Fact]
    public void AReleaseWithinTheThresholdKeepsTheAimAliveUntilALaterTouchGoesFarther()
    {
        using var h = BasketKit.Host(nameof(AReleaseWithinTheThresholdKeepsTheAimAliveUntilALaterTouchGoesFarther));
        BasketKit.OnTerrace(h);
        var basket = BasketKit.Open(h);
        var ball = BasketKit.WaitingBall!;
        var at = new Vector2(ball.transform.position.X, ball.transform.position.Y);

        h.Drag(BasketKit.Screen(at), BasketKit.Screen(at + new Vector2(0, 2.4f)), 0.2f);
        Assert.True(basket.BallController.BallObj != null, $"thrown at {basket.BallController.distance} ball {ball.transform.position}");
        Assert.True(ball.ballRelease);
        Assert.False(ball.ballThrown);

        // A later touch anywhere: the throw fires as soon as it is farther than 2.5 from the ball.
        var near = BasketKit.Screen(at + new Vector2(0.5f, 2.3f));
        // This point is about 2.35 from the ball (the root of 0.25 + 5.29), still under 2.5.
        // Moving to 2.6 then throws without waiting for the finger to lift.
        h.Input.Down(near);
        h.Frame();
        Assert.False(ball.ballThrown);
        h.Input.Move(BasketKit.Screen(at + new Vector2(0f, 2.6f)));
        h.Frame();
        Assert.True(ball.ballThrown);
        Assert.Null(basket.BallController.BallObj);
        h.Input.Up(BasketKit.Screen(at + new Vector2(0f, 2.6f)));
        h.Frame();
    }

    [Fact]
    public void DraggingTwiceTheFullDistanceThrowsWithTheFullForceOnly()
    {
        using var h = BasketKit.Host(nameof(DraggingTwiceTheFullDistanceThrowsWithTheFullForceOnly));
        BasketKit.OnTerrace(h);
        var basket = BasketKit.Open(h);
        var c = basket.BallController;
        var ball = BasketKit.WaitingBall!;
        var at = new Vector2(ball.transform.position.X, ball.transform.position.Y);
        var far = BasketKit.Screen(at + new Vector2(0, 2f * c.maxDistance));

        h.Input.Down(BasketKit.Screen(at));
        h.Frame();
        h.Input.Move(far);
        h.Frame();
        // While the finger is down the force grows past the cap, to about twice c.force here,
        // though the slider already stands at its maximum. The release brings it back to c.force.
        Assert.True(c.currentForce > 1.8f * c.force);
        Assert.Equal(c.PowerSlider!.maxValue, c.PowerSlider.value);
        h.Input.Up(far);
        h.Frame();

        Assert.True(ball.ballThrown);
        Assert.Equal(c.force, c.currentForce);
        h.Frame();
        // One step of a 60th of a second under full force adds force / 60 / mass of speed; 0.5 is
        // slack.
        Assert.True(ball.rb!.velocity.Y < c.force / 60f / ball.rb.mass + 0.5f, "the ball flies no faster than a full-force throw");
    }

    [Theory]
    // point, finger x, arc power, colour (G good, Y near, R far)
    [InlineData(0, 0.05f, 120000f, 'G')]
    [InlineData(0, 0.05f, 119999f, 'R')]
    [InlineData(0, 0.3f, 15524f, 'Y')]
    [InlineData(0, 0.3f, 150000f, 'Y')]
    [InlineData(0, -0.45f, 150000f, 'R')]
    [InlineData(1, -0.55f, 130000f, 'G')]
    [InlineData(1, -0.2f, 130000f, 'Y')]
    [InlineData(1, -0.05f, 130000f, 'R')]
    [InlineData(2, 0.9f, 130000f, 'G')]
    [InlineData(2, 2.5f, 130000f, 'Y')]
    [InlineData(3, 1.2f, 130000f, 'G')]
    [InlineData(3, 0.5f, 130000f, 'R')]
    [InlineData(4, -0.9f, 130000f, 'G')]
    [InlineData(4, -1.3f, 130000f, 'Y')]
    [InlineData(4, -1.05f, 130000f, 'R')]
    public void TheArcTurnsGreenYellowOrRedByTheSpawnPointsWindows(int point, float x, float power, char colour)
    {
        using var h = BasketKit.Host(nameof(TheArcTurnsGreenYellowOrRedByTheSpawnPointsWindows));
        BasketKit.OnTerrace(h);
        BasketKit.Open(h);
        var ball = BasketKit.BallOn(h, point);
        // Power counts together with x: at point 0, x 0.05 is green with 120000 but red with
        // 119999. The windows need not touch: at point 4, -0.9 is green, -1.3 yellow and -1.05
        // between them red.
        ball.Arc!.value = power;
        ball.TrajectoryColor(x);
        var expected = colour switch { 'G' => Ball.Good, 'Y' => Ball.Near, _ => Ball.Bad };
        Assert.Equal(expected, ball.AimColour);
        // AimColour changes at once but the slider picture takes sliderColorChangeTime to reach
        // it, so the fade is waited out with a small margin.
        h.RunSeconds(ball.sliderColorChangeTime + 0.05f);
        Assert.Equal(expected, ball.SliderImage!.color);
    }
}

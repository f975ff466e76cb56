/*
 * Tests WheelJoint2D and HingeJoint2D by running a headless engine for stretches of simulated time
 * and then reading positions, angles and speeds. The three car tests build the same vehicle with
 * BuildCar and let it run first, so that the drop onto the floor has died down or begun to before
 * anything is changed. The hinge test needs no car or floor, only a ball pinned to a world point.
 */
using System.Numerics;
using Tamsel.Engine;
using static Tamsel.Engine.Tests.Physics.PhysicsKit;

namespace Tamsel.Engine.Tests.Physics;

public class JointTests
{
    /// <summary>A chassis on two sprung wheels standing on a long floor (top at y 0).</summary>
    private static (GameObject car, WheelJoint2D rear, WheelJoint2D front, Rigidbody2D rearWheel) BuildCar()
    {
        Box("Floor", new Vector2(0, -0.5f), new Vector2(200, 1));
        var car = Box("Car", new Vector2(0, 1.0f), new Vector2(2, 0.4f));
        car.AddComponent<Rigidbody2D>();
        // Captures car, so the chassis must exist before the first call. The body is handed out
        // because a test switches the rear wheel's object off and on.
        WheelJoint2D Wheel(string name, float x, out Rigidbody2D rb)
        {
            var w = Ball(name, new Vector2(x, 0.5f), 0.3f);
            rb = w.GetComponent<Rigidbody2D>()!;
            var j = car.AddComponent<WheelJoint2D>();
            j.connectedBody = rb;
            // In the car's own space: the chassis centre is at y 1.0, so -0.5 lands at world y
            // 0.5, the wheel's centre.
            j.anchor = new Vector2(x, -0.5f);
            var s = j.suspension;
            s.frequency = 6;
            // The edited value must be assigned back for the joint to take the new frequency.
            j.suspension = s;
            return j;
        }
        var rear = Wheel("Rear", -0.7f, out var rearWheel);
        var front = Wheel("Front", 0.7f, out _);
        return (car, rear, front, rearWheel);
    }

    [Fact]
    public void WheelMotorDrivesTheCar()
    {
        using var h = new HeadlessHost(nameof(WheelMotorDrivesTheCar));
        var (car, rear, front, _) = BuildCar();
        h.RunSeconds(1f);
        Assert.Equal(0f, car.transform.position.X, 1); // settled in place with the motors off

        foreach (var j in new[] { rear, front })
        {
            j.useMotor = true;
            j.motor = new JointMotor2D { motorSpeed = -360, maxMotorTorque = 50 }; // clockwise: rolls right
        }
        h.RunSeconds(2f);

        // Two turns of a wheel of radius 0.3 roll about 3.8 units, so 2 leaves room for spinning
        // up.
        Assert.True(car.transform.position.X > 2f, $"car x {car.transform.position.X}");
        Assert.InRange(rear.jointSpeed, -370f, -350f);
        Assert.True(rear.jointAngle < -360f, $"the wheel turned a full turn, {rear.jointAngle}");
        Assert.InRange(car.transform.rotation, -5f, 5f);
    }

    [Fact]
    public void MovingTheAnchorUpSinksTheChassis()
    {
        using var h = new HeadlessHost(nameof(MovingTheAnchorUpSinksTheChassis));
        var (car, rear, front, _) = BuildCar();
        h.RunSeconds(1.5f);
        float settled = car.transform.position.Y;

        rear.anchor = new Vector2(rear.anchor.X, -0.3f);
        front.anchor = new Vector2(front.anchor.X, -0.3f);
        h.RunSeconds(1.5f);

        // The wheel now hangs 0.3 below the chassis centre instead of 0.5, so the chassis rides
        // 0.2 lower.
        Assert.Equal(settled - 0.2f, car.transform.position.Y, 1);
        Assert.Equal(Vector2.Zero, rear.connectedAnchor); // worked out once, at the wheel's centre
    }

    [Fact]
    public void JointGoesAwayWithItsWheelAndComesBack()
    {
        using var h = new HeadlessHost(nameof(JointGoesAwayWithItsWheelAndComesBack));
        var (car, rear, _, rearWheel) = BuildCar();
        h.RunSeconds(0.5f);
        rearWheel.gameObject.SetActive(false);
        h.RunSeconds(0.5f);
        Assert.Equal(0f, rear.jointSpeed);
        rearWheel.gameObject.SetActive(true);
        rear.useMotor = true;
        rear.motor = new JointMotor2D { motorSpeed = -180, maxMotorTorque = 50 };
        h.RunSeconds(1f);
        // Only a joint that works again can reach the motor's -180, since the speed read 0 while
        // the wheel was inactive.
        Assert.InRange(rear.jointSpeed, -190f, -170f);
    }

    [Fact]
    public void HingeToTheWorldSwingsAtItsLength()
    {
        using var h = new HeadlessHost(nameof(HingeToTheWorldSwingsAtItsLength));
        var bob = Ball("Bob", new Vector2(2, 5), 0.2f);
        bob.AddComponent<HingeJoint2D>().anchor = new Vector2(-2, 0); // the world point (0, 5)
        h.RunSeconds(0.6f);
        var p = bob.transform.XY();
        // The anchor is 2 units from the ball's centre, and a rigid hinge keeps that distance
        // while the ball falls.
        Assert.Equal(2f, Vector2.Distance(p, new Vector2(0, 5)), 1);
        Assert.True(p.Y < 4f, $"the bob swung down, {p}");
    }
}

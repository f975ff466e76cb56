/*
 * Checks how rigid bodies move in a headless host: falling, forces, frozen axes, teleports and
 * kinematic pushes, and also how many physics steps a frame takes. Tests place bodies with the
 * PhysicsKit helpers, advance the host, and compare positions, velocities and logged contacts. At
 * normal time scale a frame of 1/60 s runs one physics step, and the expected numbers rest on
 * that. Several tests run one frame before measuring, so that setting up the scene stays out of
 * the figures.
 */
using System.Numerics;
using Tamsel.Engine;
using static Tamsel.Engine.Tests.Physics.PhysicsKit;

namespace Tamsel.Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void BallFallsAndLandsOnStaticBox()
    {
        using var h = new HeadlessHost(nameof(BallFallsAndLandsOnStaticBox));
        var ground = Box("Ground", new Vector2(0, 0), new Vector2(10, 1));
        var groundLog = ground.AddComponent<ContactLog>();
        var ball = Ball("Ball", new Vector2(0, 3));
        var log = ball.AddComponent<ContactLog>();

        // In 0.3 s the ball falls about 0.44, so its underside, which starts at 2.5, is still well
        // above the ground's top at 0.5.
        h.RunSeconds(0.3f);
        Assert.True(ball.transform.position.Y < 3f, "the ball falls");
        Assert.Empty(log.Calls);

        h.RunSeconds(2f);
        var rb = ball.GetComponent<Rigidbody2D>()!;
        Assert.Equal(1f, ball.transform.position.Y, 1); // resting on the top face at y 0.5
        Assert.True(rb.velocity.Length() < 0.05f);
        Assert.Equal(1, log.Count("CollisionEnter"));
        Assert.Equal("CollisionEnter,CollisionStay", log.Shape());
        Assert.Equal("CollisionEnter:Ground", log.Calls[0]);
        Assert.Equal(1, groundLog.Count("CollisionEnter"));
        Assert.Equal("CollisionEnter:Ball", groundLog.Calls[0]);
        // Seen from the ball the normal points away from the ground, up into the ball; from the ground, down.
        Assert.True(log.LastNormal.Y > 0.99f, $"ball normal {log.LastNormal}");
        Assert.True(groundLog.LastNormal.Y < -0.99f, $"ground normal {groundLog.LastNormal}");
    }

    [Fact]
    public void BallRollsOverAnEdgeChainWithoutFallingThrough()
    {
        using var h = new HeadlessHost(nameof(BallRollsOverAnEdgeChainWithoutFallingThrough));
        var track = new GameObject("Track");
        var edge = track.AddComponent<EdgeCollider2D>();
        var pts = new List<Vector2>();
        // x runs from -2 to 18 and y drops 0.15 per unit of x, which gives the surface formula
        // used below.
        for (int i = 0; i <= 40; i++) pts.Add(new Vector2(i * 0.5f - 2f, -0.15f * i * 0.5f)); // a gentle downhill
        edge.SetPoints(pts);
        var ball = Ball("Ball", new Vector2(0, 1), 0.3f);

        h.RunSeconds(3f);
        var p = ball.transform.XY();
        float surface = -0.15f * (p.X + 2f);
        Assert.True(p.X > 1f, $"the ball rolls downhill, x {p.X}");
        Assert.InRange(p.Y - surface, 0.2f, 0.45f); // riding on the chain, about a radius above it
    }

    [Theory]
    [InlineData(1f, 60, 60)]
    [InlineData(0.5f, 60, 30)]
    [InlineData(2f, 60, 120)]
    [InlineData(0f, 60, 0)]
    public void StepsFollowScaledTime(float timeScale, int frames, int expectedSteps)
    {
        using var h = new HeadlessHost(nameof(StepsFollowScaledTime));
        var counter = new GameObject("Counter").AddComponent<FixedCounter>();
        var ball = Ball("Ball", new Vector2(0, 10));
        h.Frame();
        var physics = h.Runtime.Service<PhysicsSystem>();
        int before = physics.StepCount, fixedBefore = counter.Calls;
        float y = ball.transform.position.Y;
        Time.timeScale = timeScale;

        // The expected steps are frames times scale: 60 frames at 0.5 are half a second of game
        // time, so 30 steps. FixedUpdate has to keep pace with them one for one.
        h.Frames(frames);

        Assert.Equal(expectedSteps, physics.StepCount - before);
        Assert.Equal(expectedSteps, counter.Calls - fixedBefore);
        if (expectedSteps == 0) Assert.Equal(y, ball.transform.position.Y);
    }

    [Fact]
    public void LongFrameRunsAtMostAFewSteps()
    {
        using var h = new HeadlessHost(nameof(LongFrameRunsAtMostAFewSteps));
        h.Frame();
        var physics = h.Runtime.Service<PhysicsSystem>();
        int before = physics.StepCount;
        // 0.3 s would be 18 steps of 1/60 s. The cap cuts that short, and the next frame adds a
        // single step instead of catching up.
        h.Runtime.Frame(0.3f);
        Assert.Equal(PhysicsSystem.MaxStepsPerFrame, physics.StepCount - before);
        h.Frame();
        Assert.Equal(PhysicsSystem.MaxStepsPerFrame + 1, physics.StepCount - before); // the backlog was dropped
    }

    [Theory]
    [InlineData(ForceMode2D.Force, 60f, 1f)]   // 60 N for one 1/60 s step on 1 kg
    [InlineData(ForceMode2D.Impulse, 2f, 2f)]
    public void ForcesActForOneStepAndImpulsesAtOnce(ForceMode2D mode, float amount, float expectedSpeed)
    {
        using var h = new HeadlessHost(nameof(ForcesActForOneStepAndImpulsesAtOnce));
        var ball = Ball("Ball", Vector2.Zero);
        var rb = ball.GetComponent<Rigidbody2D>()!;
        rb.gravityScale = 0;
        h.Frame();

        rb.AddForce(new Vector2(amount, 0), mode);
        h.Frame();
        Assert.Equal(expectedSpeed, rb.velocity.X, 3);
        h.Frames(5);
        Assert.Equal(expectedSpeed, rb.velocity.X, 3); // a force is not applied again
    }

    [Fact]
    public void MassIsSpreadOverTheShapes()
    {
        using var h = new HeadlessHost(nameof(MassIsSpreadOverTheShapes));
        var ball = Ball("Ball", Vector2.Zero, radius: 2f);
        var rb = ball.GetComponent<Rigidbody2D>()!;
        rb.gravityScale = 0;
        rb.mass = 4;
        h.Frame();
        // An impulse of 4 on a mass of 4 gives speed 1, read without a frame because impulses
        // change the velocity at once. If mass were taken per unit of area, the disc of radius 2
        // would weigh about 50 and reach only about 0.08.
        rb.AddForce(new Vector2(4, 0), ForceMode2D.Impulse);
        Assert.Equal(1f, rb.velocity.X, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void GravityScaleScalesTheFall(float scale)
    {
        using var h = new HeadlessHost(nameof(GravityScaleScalesTheFall));
        var ball = Ball("Ball", new Vector2(0, 50));
        ball.GetComponent<Rigidbody2D>()!.gravityScale = scale;
        h.Frame();
        // The height is taken after the first step, so the sum below starts at k = 2: 1891 - 1 =
        // 1890, which at scale 1 is a drop of about 5.15.
        float y0 = ball.transform.position.Y;
        h.Frames(60);
        // Semi-implicit Euler: after the first step the ball moves g·h²·k in step k, for k = 2..61.
        float expected = scale * 9.81f * (61 * 62 / 2 - 1) / 3600f;
        Assert.Equal(expected, y0 - ball.transform.position.Y, 2);
    }

    [Fact]
    public void FrozenAxesHoldThroughSteps()
    {
        using var h = new HeadlessHost(nameof(FrozenAxesHoldThroughSteps));
        var ball = Ball("Ball", new Vector2(0, 5));
        var rb = ball.GetComponent<Rigidbody2D>()!;
        rb.constraints = RigidbodyConstraints2D.FreezePosition;
        rb.angularVelocity = 90;
        // Half a second at 90 degrees a second turns the ball by about 45 degrees, so the limit of
        // 30 leaves a margin, while the position must not change at all.
        h.Frames(30);
        Assert.Equal(new Vector2(0, 5), ball.transform.XY());
        Assert.True(ball.transform.rotation > 30f, "rotation was left free");

        rb.constraints = RigidbodyConstraints2D.FreezeAll;
        float rot = ball.transform.rotation;
        // Neither this torque nor the spin left over from before may turn the ball once its
        // rotation is frozen.
        rb.AddTorque(100);
        h.Frames(30);
        Assert.Equal(rot, ball.transform.rotation, 3);
    }

    [Fact]
    public void MovingTheTransformTeleportsTheBodyKeepingItsVelocity()
    {
        using var h = new HeadlessHost(nameof(MovingTheTransformTeleportsTheBodyKeepingItsVelocity));
        var ball = Ball("Ball", Vector2.Zero);
        var rb = ball.GetComponent<Rigidbody2D>()!;
        rb.gravityScale = 0;
        rb.velocity = new Vector2(1, 0);
        h.Frames(10);
        // Writing the transform moves the body without a push: the next step starts from x 20 and
        // adds one step at speed 1, hence 20 + 1/60.
        ball.transform.position = new Vector3(20, 3, 0);
        h.Frame();
        Assert.Equal(20f + 1f / 60f, rb.position.X, 3);
        Assert.Equal(3f, rb.position.Y, 3);
        Assert.Equal(1f, rb.velocity.X, 3);
    }

    [Fact]
    public void KinematicMovePositionArrivesInOneStepAndPushes()
    {
        using var h = new HeadlessHost(nameof(KinematicMovePositionArrivesInOneStepAndPushes));
        var pusher = Box("Pusher", new Vector2(-2, 0), new Vector2(1, 1));
        var rb = pusher.AddComponent<Rigidbody2D>();
        rb.isKinematic = true;
        var ball = Ball("Ball", new Vector2(0, 0));
        ball.GetComponent<Rigidbody2D>()!.gravityScale = 0;
        h.Frame();

        rb.MovePosition(new Vector2(-1.5f, 0));
        h.Frame();
        Assert.Equal(-1.5f, pusher.transform.position.X, 4);
        // The body moves only for the step that was asked for and then stands still, so the loop
        // below has to call MovePosition before every frame.
        Assert.Equal(Vector2.Zero, rb.velocity);

        // The gap between the pusher's face at -1 and the ball's edge at -0.5 closes after about
        // five moves; the rest push, and the pusher ends near x 1.5.
        for (int i = 0; i < 30; i++) { rb.MovePosition(rb.position + new Vector2(0.1f, 0)); h.Frame(); }
        Assert.True(ball.transform.position.X > 1f, $"the ball was pushed, x {ball.transform.position.X}");
    }

    [Fact]
    public void RigidbodyAddedLaterTakesItsCollidersAndChildColliders()
    {
        using var h = new HeadlessHost(nameof(RigidbodyAddedLaterTakesItsCollidersAndChildColliders));
        Box("Ground", new Vector2(0, 0), new Vector2(20, 1));
        var car = new GameObject("Car");
        car.transform.position = new Vector3(0, 4, 0);
        var log = car.AddComponent<ContactLog>();
        var bumper = Box("Bumper", new Vector2(0, 3.5f), new Vector2(2, 0.2f), parent: car.transform);
        // Ten frames without a body show that colliders alone don't fall; the body added next must
        // then take over the bumper on the child object.
        h.Frames(10);
        Assert.Equal(4f, car.transform.position.Y); // no body yet: a static collider

        car.AddComponent<Rigidbody2D>();
        h.RunSeconds(2f);
        Assert.Equal(1.1f, car.transform.position.Y, 1); // the child's bottom (0.5 below the body, 0.1 half height) rests on y 0.5
        Assert.Same(car.GetComponent<Rigidbody2D>(), bumper.GetComponent<BoxCollider2D>()!.attachedRigidbody);
        Assert.Equal(1, log.Count("CollisionEnter")); // heard on the body's object for its child's collider
    }

    /// <summary>
    /// Counts FixedUpdate calls so that they can be compared with the physics system's StepCount.
    /// </summary>
    private sealed class FixedCounter : Component
    {
        public int Calls;
        protected internal override void FixedUpdate() => Calls++;
    }
}

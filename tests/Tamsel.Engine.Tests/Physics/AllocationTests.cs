/*
 * Runs busy physics scenes twice, first to let buffers fill and then with the thread's allocation
 * counter read before and after, and expects the second run to allocate nothing. One test mixes
 * resting balls, a motor car and a tool passing through triggers; the other rescales circles every
 * frame, then checks with point and ray queries that the shapes follow. Both runs have to do the
 * same kind of work, and the handlers in the scene must not allocate.
 */
using System.Numerics;
using Tamsel.Engine;
using static Tamsel.Engine.Tests.Physics.PhysicsKit;

namespace Tamsel.Engine.Tests.Physics;

public class AllocationTests
{
    [Fact]
    public void SteadyFramesWithBodiesTriggersAndJointsAllocateNothing()
    {
        using var h = new HeadlessHost(nameof(SteadyFramesWithBodiesTriggersAndJointsAllocateNothing));
        Box("Floor", new Vector2(0, -0.5f), new Vector2(400, 1));
        QuietCounter? counter = null;
        for (int i = 0; i < 4; i++) counter = Ball("Ball" + i, new Vector2(-6 - i * 1.5f, 1)).AddComponent<QuietCounter>();
        var car = Box("Car", new Vector2(0, 1.0f), new Vector2(2, 0.4f));
        car.AddComponent<Rigidbody2D>();
        foreach (float x in new[] { -0.7f, 0.7f })
        {
            var wheel = Ball("Wheel", new Vector2(x, 0.5f), 0.3f);
            var j = car.AddComponent<WheelJoint2D>();
            j.connectedBody = wheel.GetComponent<Rigidbody2D>();
            // The anchor is in the car's space: 0.5 below a car centred at y 1 is y 0.5, the
            // wheel's own centre, so the joint starts unstretched.
            j.anchor = new Vector2(x, -0.5f);
            j.useMotor = true;
            j.motor = new JointMotor2D { motorSpeed = -200, maxMotorTorque = 20 };
        }
        for (int i = 0; i < 5; i++) Box("Coin" + i, new Vector2(-10 + i * 3, 5), Vector2.One, trigger: true).AddComponent<QuietCounter>();
        var tool = Box("Tool", new Vector2(-12, 5), new Vector2(0.5f, 0.5f));
        tool.AddComponent<QuietCounter>();

        void Run(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                // Drag the tool back and forth through the coins, in and out of each.
                float x = -12f + (h.Time.FrameCount % 240) * 0.1f;
                // The tool moves 0.1 a frame from x -12 to 11.9 and starts again after 240 frames,
                // so a run of 480 covers the whole path twice.
                tool.transform.position = new Vector3(x, 5, 0);
                // The answer isn't used; the query is made so that its allocations are counted
                // too.
                car.GetComponent<BoxCollider2D>()!.IsTouching(tool.GetComponent<BoxCollider2D>()!);
                h.Frame();
            }
        }

        Run(480);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(480);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Without contacts the zero below would prove little; counter belongs to the last ball.
        Assert.True(counter!.Calls > 0, "the balls kept touching the floor");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void ACircleUnderAnAnimatedScaleIsReshapedInPlaceAndHitAtItsNewSize()
    {
        using var h = new HeadlessHost(nameof(ACircleUnderAnAnimatedScaleIsReshapedInPlaceAndHitAtItsNewSize));
        // A body-less cheek spot and a ball on a body, each under a parent whose scale breathes.
        var head = new GameObject("Head");
        var spot = new GameObject("Spot", head.transform);
        spot.AddComponent<CircleCollider2D>().radius = 0.5f;
        var rig = new GameObject("Rig");
        rig.transform.localPosition = new Vector3(10, 0, 0);
        rig.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var ball = new GameObject("Ball", rig.transform);
        ball.AddComponent<CircleCollider2D>().radius = 0.5f;

        void Breathe(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                float s = 1f + 0.2f * MathF.Sin(h.Time.FrameCount * 0.1f);
                head.transform.localScale = new Vector3(s, s, 1);
                ball.transform.localScale = new Vector3(s, s, 1);
                h.Frame();
            }
        }

        Breathe(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Breathe(240);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Grown to twice the size, each is found where only the grown shape reaches.
        head.transform.localScale = new Vector3(2, 2, 1);
        ball.transform.localScale = new Vector3(2, 2, 1);
        h.Frame();
        // Radius 0.5 × 2 = 1 reaches an offset of 0.9, which the breathing circles, with a scale
        // of at most 1.2 and so a radius of 0.6, did not.
        Assert.Same(spot.GetComponent<CircleCollider2D>(), Physics2D.OverlapPoint(new Vector2(0.9f, 0)));
        Assert.Same(ball.GetComponent<CircleCollider2D>(), Physics2D.OverlapPoint(new Vector2(10.9f, 0)));
        Assert.NotNull(Physics2D.Raycast(new Vector2(0.95f, 5), new Vector2(0, -1)).collider);
        head.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        h.Frame();
        // At half size the radius is 0.25, so x 0.4 lies outside; a shape that could only grow
        // would still be hit.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0.4f, 0)));
    }

    /// <summary>
    /// Counts in an integer, since a handler that built strings or grew a list would itself
    /// allocate and spoil the measurement.
    /// </summary>
    private sealed class QuietCounter : Component
    {
        public int Calls;
        protected internal override void OnTriggerEnter2D(Collider2D other) => Calls++;
        protected internal override void OnTriggerStay2D(Collider2D other) => Calls++;
        protected internal override void OnTriggerExit2D(Collider2D other) => Calls++;
        protected internal override void OnCollisionStay2D(Collision2D collision) => Calls++;
    }
}

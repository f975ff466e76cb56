/*
 * Tests the trigger messages Enter, Stay and Exit: who receives them, in which order, and what
 * begins or ends a contact. Most tests attach ContactLog components, run a headless host frame by
 * frame and compare the recorded calls. Contacts change as frames are run, so a test makes its
 * change, runs frames and only then reads the log. Logs are kept in local variables, which lets
 * them be read after their object is hidden or destroyed.
 */
using System.Numerics;
using Tamsel.Engine;
using static Tamsel.Engine.Tests.Physics.PhysicsKit;

namespace Tamsel.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>Slides an object across the origin by its transform, a tenth of a unit per frame.</summary>
    private static void SlideAcross(HeadlessHost h, GameObject mover, float from = -3f, float to = 3f)
    {
        // One frame per position gives each placement its own step. Rounding may add or drop the
        // last position, which does no harm because both ends lie well clear of the origin.
        for (float x = from; x <= to; x += 0.1f)
        {
            mover.transform.position = new Vector3(x, 0, 0);
            h.Frame();
        }
    }

    [Theory]
    [InlineData("none")]
    [InlineData("kinematic")]
    [InlineData("dynamic")]
    public void ColliderMovedByTransformGetsEnterStayExitFromStaticTrigger(string body)
    {
        using var h = new HeadlessHost(nameof(ColliderMovedByTransformGetsEnterStayExitFromStaticTrigger));
        var area = Box("Area", Vector2.Zero, new Vector2(1, 1), trigger: true);
        area.tag = "ReleaseInput";
        var areaLog = area.AddComponent<ContactLog>();
        var tool = Box("Tool", new Vector2(-3, 0), new Vector2(0.5f, 0.5f));
        var toolLog = tool.AddComponent<ContactLog>();
        if (body != "none")
        {
            var rb = tool.AddComponent<Rigidbody2D>();
            // Without gravity a dynamic body is not pulled off the line y 0 along which the
            // transform moves it.
            rb.gravityScale = 0;
            rb.isKinematic = body == "kinematic";
        }

        SlideAcross(h, tool);

        Assert.Equal("Enter,Stay,Exit", areaLog.Shape());
        Assert.Equal("Enter,Stay,Exit", toolLog.Shape());
        // Shape folds repeats, so only the counts can show that Enter and Exit came once.
        Assert.Equal(1, areaLog.Count("Enter"));
        Assert.Equal(1, areaLog.Count("Exit"));
        Assert.Equal("Enter:Tool", areaLog.Calls[0]);
        Assert.Equal("ReleaseInput", toolLog.LastOtherTag);
        // Overlap while |x| <= 0.75 (+ the shapes' skin): about 15 frames of contact.
        Assert.InRange(areaLog.Count("Stay"), 12, 16);
    }

    /// <summary>
    /// Neither object has a Rigidbody2D and both colliders are triggers, yet each side must hear of
    /// the other.
    /// </summary>
    [Fact]
    public void TriggerSeesTrigger()
    {
        using var h = new HeadlessHost(nameof(TriggerSeesTrigger));
        var a = Box("A", Vector2.Zero, Vector2.One, trigger: true);
        var aLog = a.AddComponent<ContactLog>();
        var b = new GameObject("B");
        b.AddComponent<CircleCollider2D>().isTrigger = true;
        var bLog = b.AddComponent<ContactLog>();

        SlideAcross(h, b);

        Assert.Equal("Enter,Stay,Exit", aLog.Shape());
        Assert.Equal("Enter,Stay,Exit", bLog.Shape());
        Assert.Equal("Enter:B", aLog.Calls[0]);
        Assert.Equal("Enter:A", bLog.Calls[0]);
    }

    [Fact]
    public void EnterIsHeardOnTheRigidbodyObjectForAChildTrigger()
    {
        using var h = new HeadlessHost(nameof(EnterIsHeardOnTheRigidbodyObjectForAChildTrigger));
        Box("Coin", Vector2.Zero, new Vector2(0.5f, 0.5f), trigger: true);
        var car = new GameObject("Car");
        car.transform.position = new Vector3(-3, 0, 0);
        var rb = car.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0;
        var carLog = car.AddComponent<ContactLog>();
        // Placed in world space, right on the car. The car has no collider of its own, so what
        // carLog records can only come through this child.
        var sensor = Box("Sensor", new Vector2(-3, 0), new Vector2(0.5f, 0.5f), trigger: true, parent: car.transform);
        var sensorLog = sensor.AddComponent<ContactLog>();

        // From x -3 at 3 units a second, two seconds bring the car to x 3, past the coin on the
        // far side.
        rb.velocity = new Vector2(3, 0);
        h.RunSeconds(2f);

        Assert.Equal("Enter,Stay,Exit", sensorLog.Shape());
        Assert.Equal("Enter,Stay,Exit", carLog.Shape());
        Assert.Equal("Enter:Coin", carLog.Calls[0]);
    }

    /// <summary>
    /// HideOther acts on the area; the other endings act on the tool.
    /// </summary>
    public enum Ending { HideObject, DisableCollider, DestroyObject, HideOther }

    /// <summary>
    /// Whether the tool hears the Exit depends on its object. Disabling the collider leaves the
    /// object active, so its log still gets the call; a hidden or destroyed object hears nothing
    /// more. The area stays active in the first three cases and gets its Exit each time.
    /// </summary>
    [Theory]
    [InlineData(Ending.HideObject, "Enter,Stay")]
    [InlineData(Ending.DisableCollider, "Enter,Stay,Exit")]
    [InlineData(Ending.DestroyObject, "Enter,Stay")]
    [InlineData(Ending.HideOther, "Enter,Stay,Exit")]
    public void LeavingTheSimulationEndsContacts(Ending how, string toolSees)
    {
        using var h = new HeadlessHost(nameof(LeavingTheSimulationEndsContacts));
        var area = Box("Area", Vector2.Zero, Vector2.One, trigger: true);
        var areaLog = area.AddComponent<ContactLog>();
        var tool = Box("Tool", Vector2.Zero, new Vector2(0.5f, 0.5f));
        var toolLog = tool.AddComponent<ContactLog>();
        h.Frames(5);
        Assert.Equal("Enter,Stay", areaLog.Shape());

        switch (how)
        {
            case Ending.HideObject: tool.SetActive(false); break;
            case Ending.DisableCollider: tool.GetComponent<BoxCollider2D>()!.enabled = false; break;
            case Ending.DestroyObject: EngineObject.Destroy(tool); break;
            case Ending.HideOther: area.SetActive(false); break;
        }
        // Counted right after the change, so the single extra call expected below must arrive in a
        // later frame and not inside SetActive, Destroy or the enabled setter.
        int areaCalls = areaLog.Calls.Count, toolCalls = toolLog.Calls.Count;
        h.Frames(10);

        Assert.Equal(toolSees, toolLog.Shape());
        if (how == Ending.HideOther)
        {
            Assert.Equal(areaCalls, areaLog.Calls.Count); // hidden: it hears nothing more
            // The tool gets one Exit for the hidden area, and the remaining frames add nothing.
            Assert.Equal(toolCalls + 1, toolLog.Calls.Count);
        }
        else
        {
            Assert.Equal("Enter,Stay,Exit", areaLog.Shape());
            Assert.Equal(areaCalls + 1, areaLog.Calls.Count); // one exit, then silence
        }
    }

    [Fact]
    public void ReenablingInsideStartsANewContact()
    {
        using var h = new HeadlessHost(nameof(ReenablingInsideStartsANewContact));
        Box("Mouth", Vector2.Zero, Vector2.One, trigger: true);
        var food = Box("Food", Vector2.Zero, new Vector2(0.5f, 0.5f));
        var log = food.AddComponent<ContactLog>();
        var box = food.GetComponent<BoxCollider2D>()!;
        h.Frames(3);
        // The food never moves, so the Exit and the second Enter come from the enabled flag alone.
        box.enabled = false;
        h.Frames(3);
        box.enabled = true;
        h.Frames(3);
        Assert.Equal("Enter,Stay,Exit,Enter,Stay", log.Shape());
    }

    [Fact]
    public void HandlerDisablingItsColliderStopsFurtherCallsThisStep()
    {
        using var h = new HeadlessHost(nameof(HandlerDisablingItsColliderStopsFurtherCallsThisStep));
        // Both coins lie inside the player from the start, so both contacts begin in the same
        // step.
        Box("CoinA", new Vector2(-0.2f, 0), new Vector2(0.2f, 0.2f), trigger: true);
        Box("CoinB", new Vector2(0.2f, 0), new Vector2(0.2f, 0.2f), trigger: true);
        var player = Box("Player", Vector2.Zero, Vector2.One);
        var collector = player.AddComponent<CollectOnce>();
        h.Frames(3);
        Assert.Equal(1, collector.Enters); // the second enter of that step was dropped with the collider
    }

    [Fact]
    public void DisabledComponentsHearNoContacts()
    {
        using var h = new HeadlessHost(nameof(DisabledComponentsHearNoContacts));
        var area = Box("Area", Vector2.Zero, Vector2.One, trigger: true);
        // Two logs on one object show that the enabled flag is checked for each component, not for
        // the whole object.
        var quiet = area.AddComponent<ContactLog>();
        var awake = area.AddComponent<ContactLog>();
        quiet.enabled = false;
        Box("Tool", Vector2.Zero, Vector2.One);
        h.Frames(3);
        Assert.Empty(quiet.Calls);
        Assert.Equal("Enter,Stay", awake.Shape());
    }

    [Fact]
    public void IgnoredLayersDoNotMeet()
    {
        using var h = new HeadlessHost(nameof(IgnoredLayersDoNotMeet));
        // Set before the objects exist, so that no step can pair them first.
        Physics2D.IgnoreLayerCollision(8, 9);
        var area = Box("Area", Vector2.Zero, Vector2.One, trigger: true);
        area.layer = 8;
        var log = area.AddComponent<ContactLog>();
        var tool = Box("Tool", Vector2.Zero, Vector2.One);
        tool.layer = 9;
        h.Frames(3);
        Assert.Empty(log.Calls);

        // Only the layer changes, not the position: the overlap that was ignored so far must now
        // begin as a new contact.
        tool.layer = 0;
        h.Frames(3);
        Assert.Equal("Enter,Stay", log.Shape());
    }

    [Fact]
    public void TimeScaleZeroHoldsContactEvents()
    {
        using var h = new HeadlessHost(nameof(TimeScaleZeroHoldsContactEvents));
        var area = Box("Area", Vector2.Zero, Vector2.One, trigger: true);
        var log = area.AddComponent<ContactLog>();
        var tool = Box("Tool", new Vector2(5, 0), Vector2.One);
        h.Frames(2);
        Time.timeScale = 0;
        // The boxes overlap from here on, but with time stopped ten frames must report nothing.
        tool.transform.position = Vector3.Zero;
        h.Frames(10);
        Assert.Empty(log.Calls);
        Time.timeScale = 1;
        h.Frame();
        // One frame after time resumes there is the Enter alone; the held frames are not made up
        // for.
        Assert.Equal("Enter:Tool", Assert.Single(log.Calls));
    }

    [Fact]
    public void A_trigger_leaves_the_solver_alone_and_a_solid_again_rests_on_the_ground()
    {
        using var h = new HeadlessHost(nameof(A_trigger_leaves_the_solver_alone_and_a_solid_again_rests_on_the_ground));
        var ground = new GameObject("Ground");
        var edge = ground.AddComponent<EdgeCollider2D>();
        var pts = new Vector2[21];
        // Runs from x -5 to 5 in steps of 0.5, a flat ground of 20 segments at y 0.
        for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(-5 + i * 0.5f, 0);
        edge.points = pts;
        // Covers y -0.3 to 0.7, so it straddles the ground line from the start.
        var sensor = Box("Sensor", new Vector2(0, 0.2f), new Vector2(2, 1), trigger: true);
        var log = sensor.AddComponent<ContactLog>();
        var rb = sensor.AddComponent<Rigidbody2D>();
        // Keeps the box across the line while it is a trigger; gravity is turned on again once it
        // is solid.
        rb.gravityScale = 0;

        h.Frames(5);
        // The engine reports the overlap itself; the physics world holds no contact for the trigger.
        Assert.Equal("Enter:Ground", log.Calls[0]);
        var world = Runtime.Current.Service<PhysicsSystem>()._world;
        // The list is a ring whose head is a marker and not a contact: the walk starts at its Next
        // and ends on coming back to the head, so an empty list checks nothing.
        for (var ct = world.ContactList.Next; ct != world.ContactList; ct = ct.Next)
            Assert.False(ct.FixtureA.IsSensor || ct.FixtureB.IsSensor, "a sensor was paired in the solver");

        // Made solid, the box falls onto the ground and stays on it.
        sensor.GetComponent<BoxCollider2D>()!.isTrigger = false;
        rb.gravityScale = 1;
        sensor.transform.position = new Vector3(0, 2, 0);
        h.Frames(120);
        // The box is 1 high, so at rest on y 0 its centre is near 0.5. Had it stayed a trigger, it
        // would have fallen through.
        Assert.InRange(sensor.transform.position.Y, 0.4f, 0.6f);
    }

    /// <summary>
    /// Switches its own collider off inside the handler, which tests that contacts still waiting in
    /// the same step are dropped. It counts before disabling, so a second call would show as 2.
    /// </summary>
    private sealed class CollectOnce : Component
    {
        public int Enters;
        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            Enters++;
            GetComponent<BoxCollider2D>()!.enabled = false;
        }
    }
}

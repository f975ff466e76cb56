/*
 * Tests direct questions put to a collider, such as IsTouching, OverlapPoint, bounds and
 * IsTouchingLayers, against shapes that are rotated, scaled, mirrored or concave. Many checks come
 * straight after a transform or an enabled flag changes, with no frame run, so the answers must
 * follow the current state and not the last physics step. Some tests then run a frame to check
 * that the stepped world agrees.
 */
using System.Numerics;
using Tamsel.Engine;
using static Tamsel.Engine.Tests.Physics.PhysicsKit;

namespace Tamsel.Engine.Tests.Physics;

public class TouchingTests
{
    /// <summary>
    /// An unrotated unit box reaches 0.5 from its centre and one turned by 45 degrees about 0.707.
    /// For example, 1.2 - 0.707 = 0.493 lies inside A's edge at 0.5, while 1.3 - 0.707 = 0.593 does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.2f, 0f, false)]   // 0.2 apart
    [InlineData(0f, 1.2f, 45f, true)]   // B's corner reaches x 0.49
    [InlineData(0f, 1.3f, 45f, false)]  // B's corner stops at x 0.59
    [InlineData(45f, 1.3f, 45f, true)]  // corners meet past each other
    [InlineData(30f, 1.0f, 60f, true)]  // both turned, overlapping
    [InlineData(0f, 1.0f, 0f, true)]    // sharing an edge counts as touching
    public void IsTouchingSeesRotatedBoxes(float rotA, float xB, float rotB, bool expected)
    {
        using var h = new HeadlessHost(nameof(IsTouchingSeesRotatedBoxes));
        var a = Box("A", Vector2.Zero, Vector2.One, rotation: rotA).GetComponent<BoxCollider2D>()!;
        var b = Box("B", new Vector2(xB, 0), Vector2.One, rotation: rotB).GetComponent<BoxCollider2D>()!;
        Assert.Equal(expected, a.IsTouching(b));
        // Asked from both sides, since the answer must not depend on which collider is the caller.
        Assert.Equal(expected, b.IsTouching(a));
        h.Frame();
        // The same answer must hold once a step has run.
        Assert.Equal(expected, a.IsTouching(b));
    }

    [Fact]
    public void IsTouchingFollowsTheTransformAtOnce()
    {
        using var h = new HeadlessHost(nameof(IsTouchingFollowsTheTransformAtOnce));
        var face = Box("Face", Vector2.Zero, Vector2.One, trigger: true).GetComponent<BoxCollider2D>()!;
        var towel = Box("Towel", new Vector2(4, 0), Vector2.One).GetComponent<BoxCollider2D>()!;
        h.Frame();
        Assert.False(towel.IsTouching(face));

        towel.transform.position = new Vector3(0.5f, 0.2f, 0); // dragged there this frame; no step since
        Assert.True(towel.IsTouching(face));

        towel.enabled = false;
        Assert.False(towel.IsTouching(face));
        // Enabled again first, so that the next false is due to the inactive face alone.
        towel.enabled = true;
        face.gameObject.SetActive(false);
        Assert.False(towel.IsTouching(face));
    }

    [Fact]
    public void ColliderFollowsParentScale()
    {
        using var h = new HeadlessHost(nameof(ColliderFollowsParentScale));
        var parent = new GameObject("Rig");
        parent.transform.localScale = new Vector3(3, 2, 1);
        var child = Box("Spot", Vector2.Zero, Vector2.One, parent: parent.transform);
        var spot = child.GetComponent<BoxCollider2D>()!;
        // The ball covers x 1.2 to 1.4: inside the scaled box, which reaches 1.5, and clear of the
        // unscaled one, which reaches 0.5. It has no body and so does not fall.
        var probe = Ball("Probe", new Vector2(1.3f, 0), 0.1f, body: false).GetComponent<CircleCollider2D>()!;

        Assert.Equal(new Vector3(3, 2, 0), spot.bounds.size);
        Assert.True(spot.OverlapPoint(new Vector2(1.4f, 0.9f)));
        Assert.True(spot.IsTouching(probe));

        parent.transform.localScale = Vector3.One;
        Assert.Equal(new Vector3(1, 1, 0), spot.bounds.size);
        Assert.False(spot.OverlapPoint(new Vector2(1.4f, 0.9f)));
        Assert.False(spot.IsTouching(probe));

        // The scaled shape is what triggers see after a step, too.
        var log = child.AddComponent<ContactLog>();
        spot.isTrigger = true;
        // Stretching x alone is enough to bring the box back over the probe, which lies at y 0.
        parent.transform.localScale = new Vector3(3, 1, 1);
        h.Frame();
        // Exactly one frame has run since they met, so there is an Enter and no Stay yet.
        Assert.Equal("Enter:Probe", Assert.Single(log.Calls));
    }

    [Fact]
    public void MirroredScaleKeepsPolygonsWorking()
    {
        using var h = new HeadlessHost(nameof(MirroredScaleKeepsPolygonsWorking));
        var go = new GameObject("Flag");
        // A negative scale on one axis reverses the winding of the points, from counter-clockwise
        // to clockwise here, and the collider must still have its inside on the right side.
        go.transform.localScale = new Vector3(-1, 1, 1);
        var poly = go.AddComponent<PolygonCollider2D>();
        poly.points = new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(0, 1) }; // points right, drawn mirrored
        Assert.True(poly.OverlapPoint(new Vector2(-0.5f, 0.2f)));
        // This point would be inside the triangle if the mirroring were ignored.
        Assert.False(poly.OverlapPoint(new Vector2(0.5f, 0.2f)));
        h.Frame();
        // The world query must find the mirrored shape too: at x -1.5 the triangle is 0.25 high,
        // so y 0.1 is inside.
        Assert.Same(poly, Physics2D.OverlapPoint(new Vector2(-1.5f, 0.1f)));
    }

    [Fact]
    public void ConcaveOutlineIsSplitAndHasNoFillInItsNotch()
    {
        using var h = new HeadlessHost(nameof(ConcaveOutlineIsSplitAndHasNoFillInItsNotch));
        var go = new GameObject("L");
        var poly = go.AddComponent<PolygonCollider2D>();
        // An L: the notch is the square from (1, 1) to (2, 2).
        poly.points = new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 1), new Vector2(1, 1), new Vector2(1, 2), new Vector2(0, 2) };
        // One point in each arm of the L, then one in the notch, which is within the outline's
        // bounding square but must stay empty.
        Assert.True(poly.OverlapPoint(new Vector2(1.5f, 0.5f)));
        Assert.True(poly.OverlapPoint(new Vector2(0.5f, 1.5f)));
        Assert.False(poly.OverlapPoint(new Vector2(1.5f, 1.5f)));
    }

    [Fact]
    public void IsTouchingLayersLooksOnlyAtThoseLayers()
    {
        using var h = new HeadlessHost(nameof(IsTouchingLayersLooksOnlyAtThoseLayers));
        var sensor = Box("GroundSensor", Vector2.Zero, Vector2.One, trigger: true).GetComponent<BoxCollider2D>()!;
        // Its top is at -0.4 and the sensor's bottom at -0.5, so they overlap by 0.1.
        var road = Box("Road", new Vector2(0, -0.9f), new Vector2(5, 1));
        LayerMask.SetLayerName(8, "Road");
        // The name has to be set first, because an unknown name resolves to -1.
        road.layer = LayerMask.NameToLayer("Road");
        Box("Coin", new Vector2(3, 0), Vector2.One);
        Assert.True(sensor.IsTouchingLayers(LayerMask.GetMask("Road")));
        road.transform.position = new Vector3(0, -3, 0);
        h.Frame();
        Assert.False(sensor.IsTouchingLayers(LayerMask.GetMask("Road")));
    }
}

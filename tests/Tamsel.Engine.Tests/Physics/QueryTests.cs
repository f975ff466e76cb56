/*
 * Tests the Physics2D queries (raycasts, point, circle and box overlaps) and the layer names and
 * masks that filter them. Each physics test opens a headless host, places colliders and queries at
 * once, mostly without running a frame, so the queries must pick up new, moved, disabled and
 * destroyed colliders by themselves. The layer tests need no host and work on static name tables.
 */
using System.Numerics;
using Tamsel.Engine;
using static Tamsel.Engine.Tests.Physics.PhysicsKit;

namespace Tamsel.Engine.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void RaycastReportsPointNormalDistanceAndFraction()
    {
        using var h = new HeadlessHost(nameof(RaycastReportsPointNormalDistanceAndFraction));
        var wall = Box("Wall", new Vector2(5, 0), new Vector2(2, 2)).GetComponent<BoxCollider2D>()!;

        // The direction has length 3 on purpose: distances must come out in world units, not in
        // multiples of it. The wall's near face is at 5 - 1 = 4, and 4 of 10 gives the fraction
        // 0.4.
        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(3, 0), 10f);
        Assert.True(hit);
        Assert.Same(wall, hit.collider);
        Assert.Equal(4f, hit.point.X, 2);
        Assert.Equal(-1f, hit.normal.X, 4);
        Assert.Equal(0f, hit.normal.Y, 4);
        Assert.Equal(4f, hit.distance, 2);
        Assert.Equal(0.4f, hit.fraction, 2);

        // Stops one unit short of the face at x 4; the next ray points away from it.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 3f));
        Assert.False(Physics2D.Raycast(Vector2.Zero, -Vector2.UnitX));
        Assert.Equal(4f, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).distance, 2); // unlimited distance
    }

    [Fact]
    public void RaycastSkipsMaskedLayersAndTriggersWhenAsked()
    {
        using var h = new HeadlessHost(nameof(RaycastSkipsMaskedLayersAndTriggersWhenAsked));
        var near = Box("Near", new Vector2(2, 0), Vector2.One, trigger: true);
        var far = Box("Far", new Vector2(5, 0), Vector2.One);
        far.layer = 9;

        // With no mask given, the nearer trigger on the default layer is hit.
        Assert.Same(near.GetComponent<Collider2D>(), Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).collider);
        // The mask holds layer 9 alone, so the ray passes through the nearer box.
        Assert.Same(far.GetComponent<Collider2D>(), Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10f, 1 << 9).collider);
        Physics2D.queriesHitTriggers = false;
        Assert.Same(far.GetComponent<Collider2D>(), Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).collider);
        near.layer = 2; // "Ignore Raycast"
        // Triggers are switched on again first, so that only the layer can explain why Near is
        // skipped.
        Physics2D.queriesHitTriggers = true;
        Assert.Same(far.GetComponent<Collider2D>(), Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).collider);
    }

    [Fact]
    public void RayStartingInsideHitsAtZeroEvenWithoutDirection()
    {
        using var h = new HeadlessHost(nameof(RayStartingInsideHitsAtZeroEvenWithoutDirection));
        var board = Box("PaintingBoard", Vector2.Zero, new Vector2(10, 6)).GetComponent<BoxCollider2D>()!;
        // A zero direction turns the ray into a point test: a hit at distance 0 inside a collider,
        // nothing outside.
        var hit = Physics2D.Raycast(new Vector2(1, 1), Vector2.Zero);
        Assert.Same(board, hit.collider);
        Assert.Equal(0f, hit.distance);
        Assert.Equal(new Vector2(1, 1), hit.point);
        Assert.False(Physics2D.Raycast(new Vector2(20, 1), Vector2.Zero));

        var along = Physics2D.Raycast(new Vector2(1, 1), Vector2.UnitX);
        Assert.Same(board, along.collider);
        // There is no face to report when the ray starts inside, so the normal is the ray's
        // direction reversed.
        Assert.Equal(-1f, along.normal.X, 4);
    }

    [Fact]
    public void RaycastAllListsNearestFirstOncePerCollider()
    {
        using var h = new HeadlessHost(nameof(RaycastAllListsNearestFirstOncePerCollider));
        // Created out of order along the ray, so creation order can't pass for sorting by
        // distance. The near faces lie at 1.5 for A, 3 for B and 5.5 for C.
        Box("C", new Vector2(6, 0), Vector2.One);
        Box("A", new Vector2(2, 0), Vector2.One);
        var b = new GameObject("B");
        b.transform.position = new Vector3(4, 0, 0);
        var capsule = b.AddComponent<CapsuleCollider2D>(); // a box and two circles: three fixtures, one collider
        capsule.direction = CapsuleDirection2D.Horizontal;
        capsule.size = new Vector2(2, 0.5f);
        var hits = Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 20f);
        Assert.Equal(new[] { "A", "B", "C" }, hits.Select(x => x.collider!.name).ToArray());
        Assert.Equal(1.5f, hits[0].distance, 2);
    }

    [Fact]
    public void OverlapPointAllFindsLiveCollidersByDepthWithoutAllocating()
    {
        using var h = new HeadlessHost(nameof(OverlapPointAllFindsLiveCollidersByDepthWithoutAllocating));
        var back = Box("Back", Vector2.Zero, new Vector2(4, 4));
        // Box places everything at z 0, so depth is set here. Results run from the lowest z up:
        // Front -1, Middle 0, Back 2, which is not the order of creation.
        back.transform.position = new Vector3(0, 0, 2);
        var front = Ball("Front", new Vector2(0.2f, 0), 1f, body: false);
        front.transform.position = new Vector3(0.2f, 0, -1);
        Box("Middle", Vector2.Zero, Vector2.One, trigger: true);
        var hidden = Box("Hidden", Vector2.Zero, Vector2.One);
        var disabled = Box("Disabled", Vector2.Zero, Vector2.One);
        var elsewhere = Box("Elsewhere", new Vector2(5, 5), Vector2.One);
        hidden.SetActive(false);
        disabled.GetComponent<BoxCollider2D>()!.enabled = false;

        // The capacity is ample for three results, so the list itself need not grow during the
        // allocation check.
        var results = new List<Collider2D>(8);
        int n = Physics2D.OverlapPointAll(new Vector2(0.1f, 0.1f), results);
        Assert.Equal(3, n);
        Assert.Equal(new[] { "Front", "Middle", "Back" }, results.Select(c => c.name).ToArray());

        // The counter covers this thread alone, and the query above has already run once, so
        // first-call costs stay out. The list must be emptied by each call: three results appended
        // a hundred times would outgrow its 8 places and allocate.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Physics2D.OverlapPointAll(new Vector2(0.1f, 0.1f), results);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // None of the boxes is on layer 9, so the reused list must come back empty.
        Assert.Equal(0, Physics2D.OverlapPointAll(new Vector2(0.1f, 0.1f), results, 1 << 9));
        Assert.Same(elsewhere.GetComponent<Collider2D>(), Physics2D.OverlapPoint(new Vector2(5.2f, 4.8f)));
    }

    [Fact]
    public void NewCollidersAreFoundInTheFrameTheyAppear()
    {
        using var h = new HeadlessHost(nameof(NewCollidersAreFoundInTheFrameTheyAppear));
        // A frame runs on the empty scene first, so the box below appears in a world that has
        // already been stepped.
        h.Frame();
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        var mole = Box("Mole", Vector2.Zero, Vector2.One).GetComponent<BoxCollider2D>()!;
        Assert.Same(mole, Physics2D.OverlapPoint(Vector2.Zero));
        EngineObject.Destroy(mole.gameObject);
        // Destroying takes effect for queries at once, with no frame in between.
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void OverlapCircleGathersWhatTheCircleReaches()
    {
        using var h = new HeadlessHost(nameof(OverlapCircleGathersWhatTheCircleReaches));
        Box("Flea1", new Vector2(0.7f, 0), new Vector2(0.2f, 0.2f));
        // Turned by 45 degrees, its nearest corner is about 0.46 from the origin, well within
        // 0.75. Flea1 starts at 0.6, while Flea3 starts at 1.1 and is missed.
        Box("Flea2", new Vector2(0, -0.6f), new Vector2(0.2f, 0.2f), rotation: 45);
        Box("Flea3", new Vector2(1.2f, 0), new Vector2(0.2f, 0.2f));
        // Sorted by name because the order of the results is not what is tested.
        var names = Physics2D.OverlapCircleAll(Vector2.Zero, 0.75f).Select(c => c.name).OrderBy(n => n).ToArray();
        Assert.Equal(new[] { "Flea1", "Flea2" }, names);
        // This box reaches down to y 0.05, below Flea3's top at 0.1; the next one stops at 0.3 and
        // misses it.
        Assert.NotNull(Physics2D.OverlapBox(new Vector2(1.2f, 0.15f), new Vector2(0.2f, 0.2f), 0f));
        Assert.Null(Physics2D.OverlapBox(new Vector2(1.2f, 0.4f), new Vector2(0.2f, 0.2f), 0f));
    }

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("UI", 5)]
    [InlineData("Road", 8)]
    [InlineData("Tool", 11)]
    [InlineData("NoSuchLayer", -1)]
    public void LayerNamesResolve(string layerName, int layer)
    {
        // The engine names only its built-in layers; a game names the rest.
        LayerMask.SetLayerName(8, "Road");
        LayerMask.SetLayerName(11, "Tool");
        Assert.Equal(layer, LayerMask.NameToLayer(layerName));
        // The unknown name needs its own case: C# takes an int shift count modulo 32, so 1 << -1
        // would set bit 31 instead of giving 0.
        Assert.Equal(layer < 0 ? 0 : 1 << layer, LayerMask.GetMask(layerName));
    }

    [Fact]
    public void MaskOfSeveralNames()
    {
        // Named here again so that the test does not depend on LayerNamesResolve having run before
        // it.
        LayerMask.SetLayerName(11, "Tool");
        // Bits 5 and 11 make 32 + 2048 = 2080; the unknown name adds no bit.
        Assert.Equal((1 << 5) | (1 << 11), LayerMask.GetMask("UI", "Tool", "Unknown"));
        Assert.Equal("Tool", LayerMask.LayerToName(11));
        // Index 40 has no bit in a 32-bit mask, and the lookup answers with an empty name rather
        // than throwing.
        Assert.Equal("", LayerMask.LayerToName(40));
    }
}

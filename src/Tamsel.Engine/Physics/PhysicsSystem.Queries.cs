/*
 * Finds colliders along a ray, at a point, or within a circle or box. Each public query syncs the
 * simulation if it has not been synced in this frame, sets the filters with BeginQuery, stores its
 * input in shared fields and starts an Aether search. The cached callbacks read those fields and
 * leave their finds in _qFound, _qResults or _rayHits. Because the fields hold a single query, a
 * query must not start while another is running. InitQueries must come before the first query, as
 * it fills in the delegates.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AXf = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Tamsel.Engine;

public sealed partial class PhysicsSystem
{
    /// <summary>Rays longer than this are cut to it (an "infinite" ray needs an end point).</summary>
    private const float LongestRay = 100_000f;

    // Query state read by cached delegates: queries run one at a time and allocate nothing.
    private RayCastReportFixtureDelegate _rayClosest = null!, _rayEvery = null!;
    private QueryReportFixtureDelegate _pointFirst = null!, _pointEvery = null!, _shapeEvery = null!, _touchLayers = null!;
    /// <summary>
    /// Bit n set means that colliders on layer n are accepted.
    /// </summary>
    private int _qMask;
    private bool _qTriggers;
    private AVec _qPoint;
    /// <summary>
    /// Result of the searches that keep a single collider; it must be cleared before each of them,
    /// as it outlives the query.
    /// </summary>
    private Collider2D? _qFound;
    /// <summary>
    /// List that the collecting callbacks fill, set only while such a search runs.
    /// </summary>
    private List<Collider2D>? _qResults;
    private Collider2D? _qExclude;
    private Shape? _qShape;
    private AXf _qShapeXf;
    private AVec _rayPoint, _rayNormal;
    private float _rayFraction;
    private readonly List<RaycastHit2D> _rayHits = new(8);
    /// <summary>
    /// Length of the ray really cast, after the cut to LongestRay; it turns Aether's fraction into
    /// a distance.
    /// </summary>
    private float _rayLength;
    /// <summary>
    /// Reused by each circle query, which writes its own radius first.
    /// </summary>
    private readonly CircleShape _queryCircle = new(0.5f, 0f);

    /// <summary>Whether queries find triggers (default true).</summary>
    public bool queriesHitTriggers { get; set; } = true;

    /// <summary>Whether a ray starting inside a collider hits it at distance 0 (default true).</summary>
    public bool queriesStartInColliders { get; set; } = true;

    private void InitQueries()
    {
        _rayClosest = OnRayClosest;
        _rayEvery = OnRayEvery;
        _pointFirst = OnPointFirst;
        _pointEvery = OnPointEvery;
        _shapeEvery = OnShapeEvery;
        _touchLayers = OnTouchLayers;
    }

    /// <summary>
    /// Layer 3 gives bit 8, so a mask of 12 takes the collider and a mask of 4 does not.
    /// </summary>
    private bool Accepts(Collider2D c) =>
        (_qMask & (1 << (c.gameObject.layer & 31))) != 0 && (_qTriggers || !c.isTrigger) && !ReferenceEquals(c, _qExclude);

    // ---- rays ------------------------------------------------------------------------------

    /// <summary>
    /// The nearest collider along the ray within <paramref name="distance"/>. With
    /// <see cref="Physics2D.queriesStartInColliders"/> a collider containing the origin is hit at
    /// distance 0 with the normal facing back along the ray; a zero direction only finds those.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        SyncIfStale();
        BeginQuery(layerMask);
        float len = direction.Length();
        // A direction too short to normalise becomes zero rather than dividing by almost nothing;
        // BeginRay then refuses it, leaving only the test at the origin.
        var dir = len > 1e-12f ? direction / len : Vector2.Zero;
        if (queriesStartInColliders && FirstAt(origin) is { } inside)
            return new RaycastHit2D { collider = inside, point = origin, normal = -dir, distance = 0, fraction = 0 };
        if (!BeginRay(origin, dir, len, distance, out var p1, out var p2)) return default;
        // With queriesStartInColliders off, FirstAt has not run and an earlier result may still be
        // here; it would pass for a hit.
        _qFound = null;
        _rayFraction = 1f;
        _world.RayCast(_rayClosest, p1, p2);
        if (_qFound is null) return default;
        return MakeHit(_qFound, _rayPoint, _rayNormal, _rayFraction, distance);
    }

    /// <summary>Every collider along the ray, nearest first, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, float distance, int layerMask, List<RaycastHit2D> results)
    {
        results.Clear();
        SyncIfStale();
        BeginQuery(layerMask);
        float len = direction.Length();
        var dir = len > 1e-12f ? direction / len : Vector2.Zero;
        _rayHits.Clear();
        if (queriesStartInColliders)
        {
            // OnPointEvery adds to _qResults, so the scratch list stands in there while the
            // colliders at the origin are collected.
            _qResults = _scratchColliders;
            _scratchColliders.Clear();
            QueryPoint(origin, _pointEvery);
            foreach (var c in _scratchColliders)
                _rayHits.Add(new RaycastHit2D { collider = c, point = origin, normal = -dir, distance = 0, fraction = 0 });
            _scratchColliders.Clear();
            _qResults = null;
        }
        // Ray hits join the origin hits in the same list, so one sort and one pass for duplicates
        // serve both.
        if (BeginRay(origin, dir, len, distance, out var p1, out var p2)) _world.RayCast(_rayEvery, p1, p2);
        // Nearest first; one entry per collider (its nearest point).
        for (int i = 1; i < _rayHits.Count; i++)
        {
            var x = _rayHits[i];
            int j = i - 1;
            // Insertion sort needs no allocation, and the strict comparison keeps ties in order.
            // An origin hit at distance 0 therefore stays ahead of a ray hit at 0 on the same
            // collider.
            while (j >= 0 && _rayHits[j].distance > x.distance) { _rayHits[j + 1] = _rayHits[j]; j--; }
            _rayHits[j + 1] = x;
        }
        foreach (var h in _rayHits)
        {
            bool dup = false;
            // The list is sorted by now, so the first entry met for a collider is its nearest and
            // later ones are dropped.
            foreach (var r in results) if (ReferenceEquals(r.collider, h.collider)) { dup = true; break; }
            if (!dup) results.Add(h);
        }
        _rayHits.Clear();
        return results.Count;
    }

    private readonly List<Collider2D> _scratchColliders = new(8);

    private bool BeginRay(Vector2 origin, Vector2 dir, float len, float distance, out AVec p1, out AVec p2)
    {
        p1 = new AVec(origin.X, origin.Y);
        p2 = p1;
        // Written as a negated comparison so that a NaN distance is refused as well as zero and
        // negative ones.
        if (len <= 1e-12f || !(distance > 0)) return false;
        // An infinite distance becomes 100000 here, which keeps the end point finite.
        _rayLength = MathF.Min(distance, LongestRay);
        var end = origin + dir * _rayLength;
        p2 = new AVec(end.X, end.Y);
        return true;
    }

    /// <summary>
    /// Converts an Aether hit, giving the fraction relative to the requested distance. If 200000
    /// was asked for, the ray is cut to 100000, so an Aether fraction of 0.5 gives distance 50000
    /// and fraction 0.25. For an infinite request the fraction of the cut ray is kept.
    /// </summary>
    private RaycastHit2D MakeHit(Collider2D c, AVec point, AVec normal, float fraction, float requested)
    {
        float d = fraction * _rayLength;
        return new RaycastHit2D
        {
            collider = c,
            point = new Vector2(point.X, point.Y),
            normal = new Vector2(normal.X, normal.Y),
            distance = d,
            fraction = float.IsFinite(requested) && requested > 0 ? d / requested : fraction,
        };
    }

    private float OnRayClosest(Fixture f, AVec point, AVec normal, float fraction)
    {
        // Returning -1 tells Aether to ignore this fixture and carry on with the ray unchanged.
        if (f.Tag is not Collider2D c || !Accepts(c)) return -1f;
        _qFound = c;
        _rayPoint = point;
        _rayNormal = normal;
        _rayFraction = fraction;
        // Returning the fraction clips the ray at this hit, so later reports can only be nearer,
        // and the last one stored is the nearest.
        return fraction;
    }

    private float OnRayEvery(Fixture f, AVec point, AVec normal, float fraction)
    {
        if (f.Tag is not Collider2D c || !Accepts(c)) return -1f;
        _rayHits.Add(MakeHit(c, point, normal, fraction, _rayLength));
        // Returning 1 leaves the ray at full length, so farther colliders are reported too.
        return 1f;
    }

    // ---- points --------------------------------------------------------------------------

    /// <summary>A collider containing the point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask)
    {
        SyncIfStale();
        BeginQuery(layerMask);
        return FirstAt(point);
    }

    /// <summary>
    /// Every collider containing the point into <paramref name="results"/> (cleared first), in order of
    /// increasing world z; returns the count. Allocates nothing once the list has room.
    /// </summary>
    public int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask)
    {
        results.Clear();
        SyncIfStale();
        BeginQuery(layerMask);
        _qResults = results;
        QueryPoint(point, _pointEvery);
        _qResults = null;
        // The broadphase reports in no useful order, so the order by z is made afterwards.
        SortByZ(results);
        return results.Count;
    }

    /// <summary>
    /// Gives the first match the broadphase reports, with no ordering by z. The caller must have
    /// set the filters with BeginQuery.
    /// </summary>
    private Collider2D? FirstAt(Vector2 point)
    {
        _qFound = null;
        QueryPoint(point, _pointFirst);
        return _qFound;
    }

    private void QueryPoint(Vector2 point, QueryReportFixtureDelegate cb)
    {
        _qPoint = new AVec(point.X, point.Y);
        // The broadphase needs a box, so the point is widened by 0.0001 each way. That only picks
        // candidates; the callbacks test the exact point.
        var box = new AABB(new AVec(point.X - 1e-4f, point.Y - 1e-4f), new AVec(point.X + 1e-4f, point.Y + 1e-4f));
        _world.QueryAABB(cb, ref box);
    }

    private bool OnPointFirst(Fixture f)
    {
        if (f.Tag is not Collider2D c || !Accepts(c) || !f.TestPoint(ref _qPoint)) return true;
        _qFound = c;
        // One match is enough, and returning false stops the search.
        return false;
    }

    private bool OnPointEvery(Fixture f)
    {
        if (f.Tag is not Collider2D c || !Accepts(c) || !f.TestPoint(ref _qPoint)) return true;
        // A collider with several fixtures around the point is reported once for each, but listed
        // once.
        if (!_qResults!.Contains(c)) _qResults.Add(c);
        return true;
    }

    // ---- areas ---------------------------------------------------------------------------

    /// <summary>Every collider overlapping the circle into <paramref name="results"/> (cleared first), by increasing z.</summary>
    public int OverlapCircleAll(Vector2 point, float radius, List<Collider2D> results, int layerMask)
    {
        // A zero or negative radius becomes a tiny circle, so the query then acts much like a
        // point test.
        _queryCircle.Radius = MathF.Max(1e-5f, radius);
        return OverlapShape(_queryCircle, point, 0f, results, layerMask);
    }

    /// <summary>Every collider overlapping the box (centre, full size, angle in degrees) into <paramref name="results"/>.</summary>
    public int OverlapBoxAll(Vector2 point, Vector2 size, float angle, List<Collider2D> results, int layerMask)
    {
        // Half extents, with the sign dropped: a size of (4, -2) gives 2 and 1. A zero side
        // becomes 0.00001, since a polygon needs some area.
        float hx = MathF.Max(1e-5f, MathF.Abs(size.X) * 0.5f), hy = MathF.Max(1e-5f, MathF.Abs(size.Y) * 0.5f);
        var box = new PolygonShape(PolygonTools.CreateRectangle(hx, hy), 0f);
        return OverlapShape(box, point, angle, results, layerMask);
    }

    /// <summary>
    /// Common path of the circle and box queries: the shape's box picks candidates, and
    /// OnShapeEvery tests each one's real shape at the placement stored in _qShapeXf.
    /// </summary>
    private int OverlapShape(Shape shape, Vector2 point, float angle, List<Collider2D> results, int layerMask)
    {
        results.Clear();
        SyncIfStale();
        BeginQuery(layerMask);
        _qShape = shape;
        _qShapeXf = new AXf(new AVec(point.X, point.Y), angle * Mathf.Deg2Rad);
        shape.ComputeAABB(out AABB box, ref _qShapeXf, 0);
        _qResults = results;
        _world.QueryAABB(_shapeEvery, ref box);
        _qResults = null;
        _qShape = null;
        SortByZ(results);
        return results.Count;
    }

    private bool OnShapeEvery(Fixture f)
    {
        // Checking the list first spares the overlap test for further fixtures of a collider
        // already found.
        if (f.Tag is not Collider2D c || !Accepts(c) || _qResults!.Contains(c)) return true;
        f.Body.GetTransform(out AXf xf);
        if (Narrowphase.Overlap(_qShape!, ref _qShapeXf, f.Shape, ref xf)) _qResults.Add(c);
        return true;
    }

    private void BeginQuery(int layerMask)
    {
        _qMask = layerMask;
        _qTriggers = queriesHitTriggers;
        // TouchesLayers sets an excluded collider for itself; the queries here leave none out.
        _qExclude = null;
    }

    private static void SortByZ(List<Collider2D> list)
    {
        // Insertion sort in place, without allocation. Equal z keeps the order found: A at 3, B at
        // 1 and C at 3 come out as B, A, C.
        for (int i = 1; i < list.Count; i++)
        {
            var x = list[i];
            float zx = x.transform.position.Z;
            int j = i - 1;
            while (j >= 0 && list[j].transform.position.Z > zx) { list[j + 1] = list[j]; j--; }
            list[j + 1] = x;
        }
    }
}

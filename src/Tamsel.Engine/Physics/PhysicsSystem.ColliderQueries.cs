/*
 * Answers questions about one given collider: whether it overlaps another collider or anything on
 * some layers, whether it contains a point, and what its bounds are. Each query goes through
 * CurrentPlacement, which refreshes the collider and gives the transform its shapes are tested
 * with. TouchesLayers also searches the broadphase, so it shares the _q fields with the world
 * queries, and OnTouchLayers reads them while the search runs.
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

// Queries about one collider, from the transforms as they are now.
public sealed partial class PhysicsSystem
{
    /// <summary>Refreshes one collider and gives the placement of its fixtures from the current transforms.</summary>
    private bool CurrentPlacement(Collider2D c, out AXf xf)
    {
        // Refresh can rebuild or drop the fixtures, so the simulation test below must come after
        // it.
        Refresh(c);
        xf = default;
        if (!InSimulation(c)) return false;
        if (c._rb is { } rb)
        {
            var t = rb.transform;
            var p = t.position;
            // The pose comes from the game transform, so a body moved since the last sync is
            // tested at its new place. Degrees become radians here.
            xf = new AXf(new AVec(p.X, p.Y), t.rotation * Mathf.Deg2Rad);
        }
        else c._ownBody!.GetTransform(out xf);
        return true;
    }

    internal bool AreTouching(Collider2D a, Collider2D b)
    {
        if (ReferenceEquals(a, b)) return false;
        if (!CurrentPlacement(a, out var xa) || !CurrentPlacement(b, out var xb)) return false;
        foreach (var fa in a._fixtures)
            foreach (var fb in b._fixtures)
                if (Narrowphase.Overlap(fa.Shape, ref xa, fb.Shape, ref xb)) return true;
        return false;
    }

    internal bool TouchesLayers(Collider2D c, int layerMask)
    {
        // The colliders to be found come from the broadphase, so the whole world must be synced,
        // not just this collider.
        SyncIfStale();
        if (!CurrentPlacement(c, out var xf)) return false;
        _qMask = layerMask;
        // Triggers count here whatever queriesHitTriggers says.
        _qTriggers = true;
        _qExclude = c;
        _qFound = null;
        _qShapeXf = xf;
        foreach (var f in c._fixtures)
        {
            _qShape = f.Shape;
            f.Shape.ComputeAABB(out AABB box, ref _qShapeXf, 0);
            _world.QueryAABB(_touchLayers, ref box);
            // Returning false from the callback ends the search for one fixture only, so the loop
            // needs its own stop.
            if (_qFound is not null) break;
        }
        _qShape = null;
        _qExclude = null;
        bool found = _qFound is not null;
        _qFound = null;
        return found;
    }

    private bool OnTouchLayers(Fixture f)
    {
        if (f.Tag is not Collider2D c || !Accepts(c)) return true;
        f.Body.GetTransform(out AXf xf);
        // The search only compares boxes, so the shapes themselves are tested before the collider
        // counts as touching.
        if (!Narrowphase.Overlap(_qShape!, ref _qShapeXf, f.Shape, ref xf)) return true;
        _qFound = c;
        return false;
    }

    internal bool ColliderContainsPoint(Collider2D c, Vector2 point)
    {
        if (!CurrentPlacement(c, out var xf)) return false;
        var p = new AVec(point.X, point.Y);
        foreach (var f in c._fixtures)
            if (f.Shape.TestPoint(ref xf, ref p)) return true;
        return false;
    }

    internal Bounds BoundsOf(Collider2D c)
    {
        var pos = c.transform.position;
        if (!CurrentPlacement(c, out var xf)) return new Bounds(pos, Vector3.Zero);
        // The inverted start lets the first box replace every limit. InSimulation has ensured at
        // least one fixture, so these values never reach the result.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var f in c._fixtures)
        {
            AABB box;
            if (f.Shape is CircleShape) f.Shape.ComputeAABB(out box, ref xf, 0);
            else OutlineBox(f.Shape, ref xf, out box);
            minX = MathF.Min(minX, box.LowerBound.X);
            minY = MathF.Min(minY, box.LowerBound.Y);
            maxX = MathF.Max(maxX, box.UpperBound.X);
            maxY = MathF.Max(maxY, box.UpperBound.Y);
        }
        var b = new Bounds();
        b.SetMinMax(new Vector3(minX, minY, pos.Z), new Vector3(maxX, maxY, pos.Z));
        return b;
    }

    /// <summary>
    /// The box around a polygon's or edge's outline. Aether pads these by a collision skin; the bounds
    /// the game reads are the shape's own, so only a rounded rim the game asked for is added.
    /// </summary>
    private static void OutlineBox(Shape shape, ref AXf xf, out AABB box)
    {
        // A radius up to Aether's PolygonRadius is taken as the skin and ignored; a larger one is
        // added whole on all four sides.
        float rim = shape.Radius > nkast.Aether.Physics2D.Settings.PolygonRadius + 1e-6f ? shape.Radius : 0f;
        var lo = new AVec(float.MaxValue, float.MaxValue);
        var hi = new AVec(float.MinValue, float.MinValue);
        void Take(AVec local, ref AXf t)
        {
            // Corners are transformed before the minimum and maximum are taken, so a rotated shape
            // gets a tight box: a unit square turned by 45 degrees measures about 1.41 across.
            var w = AXf.Multiply(ref local, ref t);
            lo = new AVec(MathF.Min(lo.X, w.X), MathF.Min(lo.Y, w.Y));
            hi = new AVec(MathF.Max(hi.X, w.X), MathF.Max(hi.Y, w.Y));
        }
        if (shape is PolygonShape ps)
            for (int i = 0; i < ps.Vertices.Count; i++) Take(ps.Vertices[i], ref xf);
        else if (shape is EdgeShape es)
        {
            Take(es.Vertex1, ref xf);
            Take(es.Vertex2, ref xf);
        }
        box = new AABB(new AVec(lo.X - rim, lo.Y - rim), new AVec(hi.X + rim, hi.Y + rim));
    }
}

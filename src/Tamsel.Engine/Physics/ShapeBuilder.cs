using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Tamsel.Engine;

/// <summary>
/// Turns collider outlines into Aether shapes in body space. Points go through the collider's
/// local-to-body matrix, so position, rotation, scale (and a mirrored scale) are baked into the shape.
/// Degenerate pieces (zero area, zero length, zero radius) are left out rather than handed to the solver.
/// </summary>
internal static class ShapeBuilder
{
    private const float MinArea = 1e-8f;
    internal const float MinLength = 1e-5f;
    private const float Density = 1f;

    // Scratch for outlines; shape building happens outside steps and is never re-entered.
    private static readonly Vertices _scratch = new(8);

    public static AVec ToBody(Vector2 local, in Matrix3x2 m) { var p = Vector2.Transform(local, m); return new AVec(p.X, p.Y); }

    /// <summary>The largest stretch the matrix gives a unit length: radii scale by it.</summary>
    public static float MaxScale(in Matrix3x2 m)
    {
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        return MathF.Max(sx, sy);
    }

    public static void AddCircle(List<Shape> shapes, Vector2 localCentre, float radius, in Matrix3x2 m)
    {
        float r = MathF.Abs(radius) * MaxScale(m);
        if (r < MinLength) return;
        shapes.Add(new CircleShape(r, Density) { Position = ToBody(localCentre, m) });
    }

    /// <summary>An axis-aligned box in local space, centre and full size, with an optional rounded rim.</summary>
    public static void AddBox(List<Shape> shapes, Vector2 localCentre, Vector2 size, float edgeRadius, in Matrix3x2 m)
    {
        float hx = MathF.Abs(size.X) * 0.5f, hy = MathF.Abs(size.Y) * 0.5f;
        _scratch.Clear();
        _scratch.Add(ToBody(localCentre + new Vector2(-hx, -hy), m));
        _scratch.Add(ToBody(localCentre + new Vector2(hx, -hy), m));
        _scratch.Add(ToBody(localCentre + new Vector2(hx, hy), m));
        _scratch.Add(ToBody(localCentre + new Vector2(-hx, hy), m));
        AddConvex(shapes, _scratch, edgeRadius * MaxScale(m));
    }

    /// <summary>Any simple outline; concave or long outlines are split into convex pieces.</summary>
    public static void AddOutline(List<Shape> shapes, IReadOnlyList<Vector2> localPoints, Vector2 localOffset, in Matrix3x2 m)
    {
        if (localPoints.Count < 3) return;
        _scratch.Clear();
        for (int i = 0; i < localPoints.Count; i++) _scratch.Add(ToBody(localPoints[i] + localOffset, m));
        if (_scratch.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && IsConvex(_scratch))
        {
            AddConvex(shapes, _scratch, 0f);
            return;
        }
        var outline = new Vertices(_scratch);
        if (outline.GetSignedArea() < 0) outline.Reverse();
        List<Vertices> parts;
        try { parts = Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit, true, 0.001f, false); }
        catch (Exception e)
        {
            Log.Warning($"{nameof(PolygonCollider2D)}: outline of {localPoints.Count} points could not be split into convex parts ({e.Message}); it is left out");
            return;
        }
        foreach (var part in parts) AddConvex(shapes, part, 0f);
    }

    /// <summary>A chain of segments; each knows its neighbours so bodies slide over the joins smoothly.</summary>
    public static void AddChain(List<Shape> shapes, IReadOnlyList<Vector2> localPoints, Vector2 localOffset, float edgeRadius, in Matrix3x2 m)
    {
        int n = localPoints.Count;
        if (n < 2) return;
        float radius = edgeRadius > 0 ? edgeRadius * MaxScale(m) : nkast.Aether.Physics2D.Settings.PolygonRadius;
        for (int i = 0; i + 1 < n; i++)
        {
            var a = ToBody(localPoints[i] + localOffset, m);
            var b = ToBody(localPoints[i + 1] + localOffset, m);
            if ((b - a).Length() < MinLength) continue;
            var e = new EdgeShape(a, b) { Radius = radius };
            if (i > 0) { e.Vertex0 = ToBody(localPoints[i - 1] + localOffset, m); e.HasVertex0 = true; }
            if (i + 2 < n) { e.Vertex3 = ToBody(localPoints[i + 2] + localOffset, m); e.HasVertex3 = true; }
            shapes.Add(e);
        }
    }

    private static void AddConvex(List<Shape> shapes, Vertices pts, float rimRadius)
    {
        float area = SignedArea(pts);
        if (MathF.Abs(area) < MinArea) return;
        var v = new Vertices(pts);
        if (area < 0) v.Reverse(); // a mirrored scale turns the winding around
        try
        {
            var s = new PolygonShape(v, Density);
            if (rimRadius > 0) s.Radius = rimRadius;
            shapes.Add(s);
        }
        catch (Exception e)
        {
            Log.Warning($"physics: a polygon of {pts.Count} points was rejected ({e.Message}); it is left out");
        }
    }

    private static float SignedArea(Vertices v)
    {
        float a = 0;
        for (int i = 0; i < v.Count; i++)
        {
            var p = v[i];
            var q = v[(i + 1) % v.Count];
            a += p.X * q.Y - q.X * p.Y;
        }
        return a * 0.5f;
    }

    private static bool IsConvex(Vertices v)
    {
        int sign = 0;
        for (int i = 0; i < v.Count; i++)
        {
            var a = v[i];
            var b = v[(i + 1) % v.Count];
            var c = v[(i + 2) % v.Count];
            float cross = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
            if (MathF.Abs(cross) < 1e-12f) continue;
            int s = cross > 0 ? 1 : -1;
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return true;
    }
}

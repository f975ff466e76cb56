using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Tamsel.Engine;

/// <summary>
/// One or more closed outlines (paths) in local units. Outlines may be concave; each is split into
/// convex pieces when the shape is built. Paths should not cross themselves.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private readonly List<Vector2[]> _paths = new() { DefaultPath() };

    /// <summary>The first path. Setting it keeps the other paths; the array is copied.</summary>
    public Vector2[] points
    {
        get => (Vector2[])_paths[0].Clone();
        set => SetPath(0, value);
    }

    /// <summary>Number of paths; raising it adds empty paths, lowering it drops the last ones.</summary>
    public int pathCount
    {
        get => _paths.Count;
        set
        {
            int n = Math.Max(0, value);
            while (_paths.Count > n) _paths.RemoveAt(_paths.Count - 1);
            while (_paths.Count < n) _paths.Add(Array.Empty<Vector2>());
            ShapeChanged();
        }
    }

    /// <summary>A copy of one path's points.</summary>
    public Vector2[] GetPath(int index) => (Vector2[])_paths[index].Clone();

    /// <summary>Replaces one path (copied); setting the path just past the last adds it.</summary>
    public void SetPath(int index, Vector2[] pathPoints)
    {
        ArgumentNullException.ThrowIfNull(pathPoints);
        var copy = (Vector2[])pathPoints.Clone();
        if (index == _paths.Count) _paths.Add(copy);
        else _paths[index] = copy;
        ShapeChanged();
    }

    public int GetTotalPointCount()
    {
        int n = 0;
        foreach (var p in _paths) n += p.Length;
        return n;
    }

    internal override void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        foreach (var path in _paths) ShapeBuilder.AddOutline(shapes, path, offset, toBody);
    }

    private static Vector2[] DefaultPath()
    {
        // A pentagon of radius 0.5, point up.
        var p = new Vector2[5];
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.PI / 2 + i * MathF.Tau / 5;
            p[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.5f;
        }
        return p;
    }
}

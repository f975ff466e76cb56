using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Tamsel.Engine;

/// <summary>
/// An open chain of line segments through <see cref="points"/> (local units), such as a generated race
/// track. Bodies roll over the joins without catching on them. Edges hit other shapes but not other
/// edges, and contain no points.
/// </summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] _points = { new(-0.5f, 0), new(0.5f, 0) };
    private float _edgeRadius;

    /// <summary>The chain's points (at least two make a segment); the array is copied both ways.</summary>
    public Vector2[] points
    {
        get => (Vector2[])_points.Clone();
        set { ArgumentNullException.ThrowIfNull(value); _points = (Vector2[])value.Clone(); ShapeChanged(); }
    }

    public int pointCount => _points.Length;
    public int edgeCount => Math.Max(0, _points.Length - 1);

    /// <summary>Thickens the chain by this much on every side.</summary>
    public float edgeRadius
    {
        get => _edgeRadius;
        set { float v = MathF.Max(0, value); if (_edgeRadius != v) { _edgeRadius = v; ShapeChanged(); } }
    }

    /// <summary>Replaces the points from a list without an intermediate array.</summary>
    public void SetPoints(List<Vector2> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        _points = list.ToArray();
        ShapeChanged();
    }

    internal override void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes) => ShapeBuilder.AddChain(shapes, _points, offset, _edgeRadius, toBody);
}

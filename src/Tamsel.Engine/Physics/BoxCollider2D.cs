using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Tamsel.Engine;

/// <summary>A rectangle of <see cref="size"/> around <see cref="offset"/>, optionally with rounded corners.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;
    private float _edgeRadius;

    /// <summary>Full width and height in local units (default 1 x 1).</summary>
    public Vector2 size
    {
        get => _size;
        set { if (_size != value) { _size = value; ShapeChanged(); } }
    }

    /// <summary>Rounds the corners and grows the box outward by this much in every direction.</summary>
    public float edgeRadius
    {
        get => _edgeRadius;
        set { float v = MathF.Max(0, value); if (_edgeRadius != v) { _edgeRadius = v; ShapeChanged(); } }
    }

    internal override void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes) => ShapeBuilder.AddBox(shapes, offset, _size, _edgeRadius, toBody);
}

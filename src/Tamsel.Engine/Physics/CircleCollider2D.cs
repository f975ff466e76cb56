using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Tamsel.Engine;

/// <summary>A circle around <see cref="offset"/>. Under an uneven scale the larger axis sets the radius.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>Radius in local units (default 0.5).</summary>
    public float radius
    {
        get => _radius;
        set { float v = MathF.Max(0, value); if (_radius != v) { _radius = v; ShapeChanged(); } }
    }

    internal override void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes) => ShapeBuilder.AddCircle(shapes, offset, _radius, toBody);

    internal override bool ReshapeInPlace(in Matrix3x2 toBody)
    {
        if (_fixtures.Count != 1 || _fixtures[0].Shape is not CircleShape circle) return false;
        float r = MathF.Abs(_radius) * ShapeBuilder.MaxScale(toBody);
        if (r < ShapeBuilder.MinLength) return false; // too small to keep: the rebuild drops it
        circle.Radius = r;
        circle.Position = ShapeBuilder.ToBody(offset, toBody);
        return true;
    }
}

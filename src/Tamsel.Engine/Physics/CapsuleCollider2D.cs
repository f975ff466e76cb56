using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Tamsel.Engine;

/// <summary>
/// A rectangle with round ends, fitting <see cref="size"/>: vertical capsules round their top and
/// bottom, horizontal ones their sides. A capsule shorter than it is wide is a circle.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 _size = new(0.5f, 1f);
    private CapsuleDirection2D _direction;

    /// <summary>Full width and height in local units (default 0.5 x 1).</summary>
    public Vector2 size
    {
        get => _size;
        set { if (_size != value) { _size = value; ShapeChanged(); } }
    }

    public CapsuleDirection2D direction
    {
        get => _direction;
        set { if (_direction != value) { _direction = value; ShapeChanged(); } }
    }

    internal override void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        float w = MathF.Abs(_size.X), h = MathF.Abs(_size.Y);
        bool vertical = _direction == CapsuleDirection2D.Vertical;
        float across = vertical ? w : h, along = vertical ? h : w;
        float r = across * 0.5f;
        float straight = along - across;
        if (straight <= 0)
        {
            ShapeBuilder.AddCircle(shapes, offset, MathF.Max(w, h) * 0.5f, toBody);
            return;
        }
        var axis = vertical ? new Vector2(0, straight * 0.5f) : new Vector2(straight * 0.5f, 0);
        ShapeBuilder.AddBox(shapes, offset, vertical ? new Vector2(w, straight) : new Vector2(straight, h), 0f, toBody);
        ShapeBuilder.AddCircle(shapes, offset + axis, r, toBody);
        ShapeBuilder.AddCircle(shapes, offset - axis, r, toBody);
    }
}

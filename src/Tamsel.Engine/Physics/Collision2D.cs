using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// A collision contact as handed to the collision handlers of one side. <see cref="collider"/> is the
/// other side's collider, <see cref="otherCollider"/> this side's. One instance is kept per touching
/// pair and side and refreshed before each call, so read it inside the handler rather than storing it.
/// </summary>
public sealed class Collision2D
{
    internal Vector2 _normal;
    internal Vector2 _point0, _point1;
    internal int _pointCount;

    /// <summary>The collider that was hit (the other side).</summary>
    public Collider2D collider { get; internal set; } = null!;
    /// <summary>This side's collider.</summary>
    public Collider2D otherCollider { get; internal set; } = null!;
    public Rigidbody2D? rigidbody { get; internal set; }
    public Rigidbody2D? otherRigidbody { get; internal set; }
    /// <summary>The other side's object.</summary>
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    /// <summary>Velocity of the other side minus this side's, as they were before the step that made contact.</summary>
    public Vector2 relativeVelocity { get; internal set; }
    /// <summary>Number of contact points (1 or 2; 0 in an exit call).</summary>
    public int contactCount => _pointCount;

    /// <summary>A contact point; its normal points from the other collider towards this side.</summary>
    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)_pointCount) throw new ArgumentOutOfRangeException(nameof(index), index, $"{nameof(contactCount)} is {_pointCount}");
        return new ContactPoint2D(index == 0 ? _point0 : _point1, _normal, collider, otherCollider);
    }
}

/// <summary>One point of a collision contact, in world units.</summary>
public readonly struct ContactPoint2D
{
    public Vector2 point { get; }
    /// <summary>Unit normal pointing from <see cref="collider"/> towards <see cref="otherCollider"/>.</summary>
    public Vector2 normal { get; }
    public Collider2D collider { get; }
    public Collider2D otherCollider { get; }

    internal ContactPoint2D(Vector2 point, Vector2 normal, Collider2D collider, Collider2D otherCollider)
    {
        this.point = point;
        this.normal = normal;
        this.collider = collider;
        this.otherCollider = otherCollider;
    }
}

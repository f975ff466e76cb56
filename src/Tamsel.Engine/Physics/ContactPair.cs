using System.Numerics;

namespace Tamsel.Engine;

/// <summary>Two colliders in contact, tracked from enter to exit. Pooled by the physics service.</summary>
internal sealed class ContactPair
{
    public Collider2D a = null!, b = null!;
    public long key;
    public int stamp;
    public bool isNew, ended, isTrigger;
    /// <summary>Its enter was heard; a pair that ended before that hears no exit either.</summary>
    public bool entered;
    // The contact as seen from a towards b, refreshed each step it is found.
    public Vector2 normalAB, point0, point1;
    public int pointCount;
    public readonly Collision2D forA = new(), forB = new();

    public static long KeyOf(Collider2D x, Collider2D y)
    {
        int lo = Math.Min(x._id, y._id), hi = Math.Max(x._id, y._id);
        return ((long)lo << 32) | (uint)hi;
    }

    public bool Involves(Collider2D c) => ReferenceEquals(a, c) || ReferenceEquals(b, c);

    public void Reset()
    {
        a = b = null!;
        key = 0;
        stamp = 0;
        isNew = ended = isTrigger = entered = false;
        normalAB = point0 = point1 = default;
        pointCount = 0;
        forA.collider = forA.otherCollider = null!;
        forB.collider = forB.otherCollider = null!;
        forA.rigidbody = forA.otherRigidbody = forB.rigidbody = forB.otherRigidbody = null;
    }
}

internal enum ContactEventKind : byte { Enter, Stay, Exit }

internal readonly record struct ContactEvent(ContactPair Pair, ContactEventKind Kind);

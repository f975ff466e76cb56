/*
 * Stores a box as centre and full size and derives extents, min and max on each read, so no corner
 * goes stale when a field is written. The containment and overlap tests compare those corners, and
 * growing the box goes back through SetMinMax. A default value is a zero-size box at the origin,
 * so growing it keeps the origin inside.
 */
using System.Numerics;

namespace Tamsel.Engine;

/// <summary>An axis-aligned box in world units, given by its centre and full size.</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 center;
    public Vector3 size;

    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        this.size = size;
    }

    public Vector3 extents
    {
        readonly get => size * 0.5f;
        // Resizes about a fixed centre: extents of 3 store a size of 6.
        set => size = value * 2f;
    }

    public readonly Vector3 min => center - extents;
    public readonly Vector3 max => center + extents;

    public void SetMinMax(Vector3 min, Vector3 max)
    {
        // Needs min <= max on each axis; a swapped pair gives a negative size, and Contains then
        // rejects every point.
        size = max - min;
        center = min + size * 0.5f;
    }

    /// <summary>Edges count as inside.</summary>
    public readonly bool Contains(Vector3 point)
    {
        Vector3 lo = min, hi = max;
        return point.X >= lo.X && point.X <= hi.X && point.Y >= lo.Y && point.Y <= hi.Y && point.Z >= lo.Z && point.Z <= hi.Z;
    }

    /// <summary>True when the boxes overlap or touch.</summary>
    public readonly bool Intersects(Bounds other)
    {
        Vector3 a0 = min, a1 = max, b0 = other.min, b1 = other.max;
        return a0.X <= b1.X && a1.X >= b0.X && a0.Y <= b1.Y && a1.Y >= b0.Y && a0.Z <= b1.Z && a1.Z >= b0.Z;
    }

    /// <summary>Grows the box to take in a point.</summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

    public void Encapsulate(Bounds other)
    {
        // Both corners are computed before SetMinMax writes, so max still reads the old box.
        SetMinMax(Vector3.Min(min, other.min), Vector3.Max(max, other.max));
    }

    /// <summary>
    /// Compares floats exactly, so boxes differing only by rounding are unequal.
    /// </summary>
    public readonly bool Equals(Bounds other) => center == other.center && size == other.size;
    public override readonly bool Equals(object? obj) => obj is Bounds b && Equals(b);
    public override readonly int GetHashCode() => HashCode.Combine(center, size);
    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);
    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);
    public override readonly string ToString() => $"Bounds(center {center}, size {size})";
}

using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// What a ray or line cast found. A miss has no collider and reads as false, so
/// <c>if (Physics2D.Raycast(...))</c> tests for a hit.
/// </summary>
public struct RaycastHit2D
{
    public Collider2D? collider { readonly get; internal set; }
    /// <summary>World point where the ray met the collider's surface (the origin when it started inside).</summary>
    public Vector2 point { readonly get; internal set; }
    /// <summary>Surface normal at <see cref="point"/>; opposite to the ray when it started inside.</summary>
    public Vector2 normal { readonly get; internal set; }
    /// <summary>World distance from the origin to <see cref="point"/>.</summary>
    public float distance { readonly get; internal set; }
    /// <summary><see cref="distance"/> as a fraction of the cast's length (0 when it started inside).</summary>
    public float fraction { readonly get; internal set; }

    public readonly Rigidbody2D? rigidbody => collider?.attachedRigidbody;
    public readonly Transform? transform => collider is { } c && EngineObject.Alive(c) ? c.transform : null;

    public static implicit operator bool(RaycastHit2D hit) => EngineObject.Alive(hit.collider);
}

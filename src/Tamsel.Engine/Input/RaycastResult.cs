using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// One object under the pointer. Interface hits come before collider hits, each group topmost first.
/// <see cref="worldPosition"/> is in the space of the hit's world: world units for colliders and for
/// canvases drawn through a camera, screen pixels for overlay canvases.
/// </summary>
public struct RaycastResult
{
    public GameObject? gameObject;
    public Vector3 worldPosition;
    /// <summary>Screen pixels, origin bottom-left, y up.</summary>
    public Vector2 screenPosition;
    /// <summary>The collider hit, or null for an interface graphic.</summary>
    public Collider2D? collider;
    /// <summary>The graphic hit, or null for a collider.</summary>
    public Graphic? graphic;

    public readonly bool isValid => gameObject is not null && EngineObject.Alive(gameObject);

    public void Clear() => this = default;

    public override readonly string ToString() => isValid ? $"Hit({gameObject!.name})" : "Hit(none)";
}

namespace Tamsel.Engine;

/// <summary>Base of the 2D colliders. (Filled in by the physics service.)</summary>
public abstract class Collider2D : Component
{
    public bool isTrigger { get; set; }
}

/// <summary>A collision contact as handed to collision handlers.</summary>
public sealed class Collision2D
{
    public Collider2D collider { get; internal set; } = null!;
    public Collider2D otherCollider { get; internal set; } = null!;
    public GameObject gameObject => collider.gameObject;
}

using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Tamsel.Engine;

/// <summary>
/// Base of the 2D colliders. A collider takes part in physics while it is enabled and its object is
/// active: it joins in OnEnable and leaves in OnDisable (which a hide and a destroy also run). It belongs
/// to the nearest <see cref="Rigidbody2D"/> on its object or a parent; without one it stands still
/// unless its transform moves it. Its shape follows the object's world position, rotation and scale
/// (a scaled parent scales the shape); the physics service picks up transform changes each step.
/// <para>
/// Contact handlers (<c>OnTriggerEnter2D/Stay2D/Exit2D</c>, <c>OnCollisionEnter2D/Stay2D/Exit2D</c>) are
/// called on every enabled component of both objects, and on the rigidbody's object when the collider sits on
/// a child of it. Trigger contacts are found for any pair in which one side is a trigger, however the
/// colliders move (transform, drag, animation) and whether or not they have bodies; collision contacts
/// need a dynamic body on one side. See <see cref="PhysicsSystem"/> for timing.
/// </para>
/// </summary>
public abstract class Collider2D : Component
{
    private static int s_nextId;

    internal readonly int _id = Interlocked.Increment(ref s_nextId);
    private bool _isTrigger;
    private Vector2 _offset;
    private PhysicsMaterial2D? _material;

    // Registration and built state, owned by the physics service.
    internal PhysicsSystem? _system;
    internal int _index = -1;
    internal Rigidbody2D? _rb;
    internal Body? _ownBody;
    internal Body? _builtOn;
    internal readonly List<Fixture> _fixtures = new(1);
    internal int _shapeVersion;
    internal int _builtVersion = -1;
    internal Matrix3x2 _builtRel;
    internal int _builtLayer = -1;
    internal PhysicsMaterial2D? _builtMaterial;
    internal int _builtMaterialVersion = -1;
    internal int _builtFilterEpoch = -1;
    internal int _attachEpoch = -1;
    internal Transform? _attachParent;

    /// <summary>
    /// A trigger reports overlaps (trigger handlers) and never pushes anything. Changing it ends the
    /// collider's current contacts: their exit handlers run at the next step and new contacts begin.
    /// </summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            _system?.OnTriggerFlagChanged(this);
        }
    }

    /// <summary>Centre of the shape in the object's local space (scaled with it).</summary>
    public Vector2 offset
    {
        get => _offset;
        set { if (_offset != value) { _offset = value; ShapeChanged(); } }
    }

    /// <summary>Friction and bounciness of this collider; when null the rigidbody's material, else the default.</summary>
    public PhysicsMaterial2D? sharedMaterial
    {
        get => _material;
        set { _material = value; ShapeChanged(); }
    }

    public float friction => (_material ?? _rb?.sharedMaterial ?? PhysicsMaterial2D.Default).friction;
    public float bounciness => (_material ?? _rb?.sharedMaterial ?? PhysicsMaterial2D.Default).bounciness;

    /// <summary>The body this collider moves with: the nearest <see cref="Rigidbody2D"/> on its object or a parent, or null.</summary>
    public Rigidbody2D? attachedRigidbody => _system is not null ? _rb : gameObject.GetComponentInParent<Rigidbody2D>();

    /// <summary>
    /// The world box around the shape as it is now. A collider that is not in the simulation
    /// (disabled, hidden, or of zero size) gives a zero-size box at its object's position.
    /// </summary>
    public Bounds bounds => _system is { } s ? s.BoundsOf(this) : new Bounds(transform.position, Vector3.Zero);

    /// <summary>Whether a world point lies inside the shape as it is now (edges contain no points).</summary>
    public bool OverlapPoint(Vector2 point) => _system is { } s && s.ColliderContainsPoint(this, point);

    /// <summary>
    /// Whether the two shapes overlap or touch right now, from the objects' current transforms (rotated
    /// and scaled shapes included). It does not wait for a physics step and needs no bodies, so tools
    /// moved by the pointer or by animation read true as soon as they reach their target. False when
    /// either collider is disabled, hidden or destroyed.
    /// </summary>
    public bool IsTouching(Collider2D other) => _system is { } s && Alive(other) && other._system == s && s.AreTouching(this, other);

    /// <summary>Whether any live collider on the given layers touches this one right now.</summary>
    public bool IsTouchingLayers(int layerMask = Physics2D.AllLayers) => _system is { } s && s.TouchesLayers(this, layerMask);

    internal void ShapeChanged() => _shapeVersion++;

    /// <summary>Adds this collider's shapes, mapped into body space by <paramref name="toBody"/>, to <paramref name="shapes"/>.</summary>
    internal abstract void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes);

    /// <summary>
    /// Moves and resizes the shapes already built to a new body-space mapping without making new ones
    /// (a collider under an animated scale); false when this kind cannot, so they are rebuilt.
    /// </summary>
    internal virtual bool ReshapeInPlace(in Matrix3x2 toBody) => false;

    protected internal sealed override void OnEnable() => Runtime.Current.Service<PhysicsSystem>().Register(this);

    protected internal sealed override void OnDisable() => _system?.Unregister(this);
}

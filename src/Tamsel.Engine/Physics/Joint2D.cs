using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Tamsel.Engine;

/// <summary>
/// Base of the joints. A joint links the <see cref="Rigidbody2D"/> on its own object (added when
/// missing) to <see cref="connectedBody"/>, or to a fixed point in the world when that is null. It is
/// made at the first physics step (or query) after both bodies are in the simulation, and taken apart
/// when either leaves or the joint is disabled. Settings changed in between reach it at the next step.
/// </summary>
public abstract class Joint2D : Component
{
    private Rigidbody2D? _connectedBody;
    private bool _enableCollision;
    internal AJoint? _joint;
    internal PhysicsSystem? _system;
    internal Body? _jointA, _jointB;
    internal bool _remake = true;
    internal bool _settingsDirty = true;

    public Rigidbody2D? attachedRigidbody => GetComponent<Rigidbody2D>();

    /// <summary>The other body; null fixes the joint to the world.</summary>
    public Rigidbody2D? connectedBody
    {
        get => _connectedBody;
        set { if (!ReferenceEquals(_connectedBody, value)) { _connectedBody = value; _remake = true; OnConnectedBodyChanged(); } }
    }

    /// <summary>Whether the two linked bodies still collide with each other (default false).</summary>
    public bool enableCollision
    {
        get => _enableCollision;
        set { if (_enableCollision != value) { _enableCollision = value; _remake = true; } }
    }

    protected void SettingsChanged() => _settingsDirty = true;
    protected void RemakeJoint() => _remake = true;
    private protected virtual void OnConnectedBodyChanged() { }

    /// <summary>Builds the Aether joint between two bodies already placed where their transforms are.</summary>
    private protected abstract AJoint Create(Body a, Body b);

    /// <summary>Pushes the current settings into the live joint.</summary>
    private protected abstract void Apply(AJoint joint, Body a, Body b);

    protected internal override void Awake()
    {
        if (GetComponent<Rigidbody2D>() is null) gameObject.AddComponent<Rigidbody2D>();
    }

    protected internal override void OnEnable() => Runtime.Current.Service<PhysicsSystem>().Register(this);

    protected internal override void OnDisable() => _system?.Unregister(this);

    /// <summary>Makes, remakes or updates the joint so it matches the bodies and settings (called by the physics service).</summary>
    internal void Ensure(World world, Body ground)
    {
        var a = attachedRigidbody?._body;
        Body? b = _connectedBody is null ? ground : (Alive(_connectedBody) ? _connectedBody._body : null);
        if (a is null || b is null || ReferenceEquals(a, b))
        {
            Remove(world);
            return;
        }
        if (_joint is not null && !_remake && ReferenceEquals(_jointA, a) && ReferenceEquals(_jointB, b) && _joint.World is not null)
        {
            if (_settingsDirty) { _settingsDirty = false; Apply(_joint, a, b); a.Awake = true; b.Awake = true; }
            return;
        }
        Remove(world);
        _joint = Create(a, b);
        _joint.CollideConnected = _enableCollision;
        world.Add(_joint);
        _jointA = a;
        _jointB = b;
        _remake = false;
        _settingsDirty = false;
        Apply(_joint, a, b);
    }

    internal void Remove(World world)
    {
        if (_joint is not null && _joint.World is not null) world.Remove(_joint);
        _joint = null;
        _jointA = _jointB = null;
    }

    internal static AVec A(Vector2 v) => new(v.X, v.Y);
}

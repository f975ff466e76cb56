using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Tamsel.Engine;

/// <summary>
/// Puts an object under physics. The body joins the simulation in OnEnable and leaves in OnDisable (a
/// hide or destroy); while it is out, its colliders take no part in anything. Colliders on the object
/// and its children that have no nearer rigidbody move with it, whenever they are added.
/// <para>
/// Each physics step: forces added since the last step act over that step and are cleared; the body's
/// transform is written after the step (world position x, y and rotation; z is kept). Moving the
/// transform directly teleports the body at the next step, keeping its velocity. Angles are in degrees
/// and angular speeds in degrees per second; lengths in world units (metres).
/// </para>
/// </summary>
public sealed partial class Rigidbody2D : Component
{
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private bool _simulated = true;
    private float _gravityScale = 1f;
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private RigidbodyConstraints2D _constraints;
    private Vector2 _velocity;
    private float _angularVelocity;
    private PhysicsMaterial2D? _material;

    internal Body? _body;
    internal PhysicsSystem? _system;
    internal bool _massDirty;
    internal int _depth;
    internal Vector2 _preStepVelocity;

    // Where the transform was left after the last sync: a different value means someone moved it.
    internal Vector2 _lastPos;
    internal float _lastRot;

    private bool _movePending, _rotatePending;
    private Vector2 _moveTarget, _savedVelocity, _frozenPosition;
    private float _rotateTarget, _savedAngularVelocity;

    public RigidbodyType2D bodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            if (_body is null) return;
            _body.BodyType = ToAether(value);
            _massDirty = true;
            if (value != RigidbodyType2D.Static) _body.Awake = true;
        }
    }

    /// <summary>Kinematic bodies move only by velocity, transform or <see cref="MovePosition"/>; false makes the body dynamic.</summary>
    public bool isKinematic
    {
        get => _bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>False takes the body and its colliders out of the simulation and of queries, keeping their state.</summary>
    public bool simulated
    {
        get => _simulated;
        set
        {
            if (_simulated == value) return;
            _simulated = value;
            if (_body is not null) _body.Enabled = value;
        }
    }

    /// <summary>Multiplies <see cref="Physics2D.gravity"/> for this body; 0 floats.</summary>
    public float gravityScale
    {
        get => _gravityScale;
        set { _gravityScale = value; if (_body is not null) _body.IgnoreGravity = value != 1f; }
    }

    /// <summary>Total mass in kilograms (default 1), spread over the colliders by their areas.</summary>
    public float mass
    {
        get => _mass;
        set { _mass = MathF.Max(1e-4f, value); _massDirty = true; }
    }

    /// <summary>Linear damping: each second speed falls as v / (1 + drag · dt) per step.</summary>
    public float drag
    {
        get => _drag;
        set { _drag = MathF.Max(0, value); if (_body is not null) _body.LinearDamping = _drag; }
    }

    /// <summary>Angular damping, like <see cref="drag"/> for turning (default 0.05).</summary>
    public float angularDrag
    {
        get => _angularDrag;
        set { _angularDrag = MathF.Max(0, value); if (_body is not null) _body.AngularDamping = _angularDrag; }
    }

    /// <summary>Frozen axes keep their value through each step; freezing rotation also stops torque turning the body.</summary>
    public RigidbodyConstraints2D constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (_body is null) return;
            _body.FixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
            if ((value & RigidbodyConstraints2D.FreezePositionX) != 0) _velocity.X = 0;
            if ((value & RigidbodyConstraints2D.FreezePositionY) != 0) _velocity.Y = 0;
            _massDirty = true;
        }
    }

    public bool freezeRotation
    {
        get => (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => constraints = value ? _constraints | RigidbodyConstraints2D.FreezeRotation : _constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>World units per second. Setting it wakes the body; static bodies ignore it.</summary>
    public Vector2 velocity
    {
        get => _body is null ? _velocity : new Vector2(_body.LinearVelocity.X, _body.LinearVelocity.Y);
        set
        {
            _velocity = value;
            if (_body is null || _bodyType == RigidbodyType2D.Static) return;
            _body.LinearVelocity = new AVec(value.X, value.Y);
            if (value != Vector2.Zero) _body.Awake = true;
        }
    }

    /// <summary>Degrees per second, counter-clockwise positive.</summary>
    public float angularVelocity
    {
        get => _body is null ? _angularVelocity : _body.AngularVelocity * Mathf.Rad2Deg;
        set
        {
            _angularVelocity = value;
            if (_body is null || _bodyType == RigidbodyType2D.Static) return;
            _body.AngularVelocity = value * Mathf.Deg2Rad;
            if (value != 0) _body.Awake = true;
        }
    }

    /// <summary>Material for colliders of this body that have none of their own.</summary>
    public PhysicsMaterial2D? sharedMaterial
    {
        get => _material;
        set { _material = value; _system?.MarkAttachmentsDirty(); }
    }

    /// <summary>World position of the body. Setting it moves the body and its transform at once (a teleport).</summary>
    public Vector2 position
    {
        get
        {
            if (_body is not null) return new Vector2(_body.Position.X, _body.Position.Y);
            var p = transform.position;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            var t = transform;
            t.position = new Vector3(value.X, value.Y, t.position.Z);
            if (_body is not null) Teleport(value, rotation);
        }
    }

    /// <summary>World rotation in degrees. Setting it turns the body and its transform at once.</summary>
    public float rotation
    {
        get => _body is not null ? _body.Rotation * Mathf.Rad2Deg : transform.rotation;
        set
        {
            transform.rotation = value;
            if (_body is not null) Teleport(position, value);
        }
    }

    public Vector2 worldCenterOfMass => _body is null ? position : new Vector2(_body.WorldCenter.X, _body.WorldCenter.Y);

    /// <summary>Rotational inertia about the centre of mass (0 while not simulated or rotation is frozen).</summary>
    public float inertia => _body?.Inertia ?? 0f;

    // ---- forces and moves ------------------------------------------------------------------

    /// <summary>
    /// Force: acts over the next physics step only. Impulse: changes velocity at once by impulse / mass.
    /// Only dynamic bodies in the simulation respond; the body wakes.
    /// </summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!CanTakeForces()) return;
        var f = new AVec(force.X, force.Y);
        if (mode == ForceMode2D.Impulse) _body!.ApplyLinearImpulse(ref f);
        else _body!.ApplyForce(ref f);
    }

    /// <summary>As <see cref="AddForce"/>, at a world point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!CanTakeForces()) return;
        var f = new AVec(force.X, force.Y);
        var p = new AVec(position.X, position.Y);
        if (mode == ForceMode2D.Impulse) _body!.ApplyLinearImpulse(ref f, ref p);
        else _body!.ApplyForce(ref f, ref p);
    }

    /// <summary>As <see cref="AddForce"/>, with the force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector2 relativeForce, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!CanTakeForces()) return;
        var w = _body!.GetWorldVector(new AVec(relativeForce.X, relativeForce.Y));
        AddForce(new Vector2(w.X, w.Y), mode);
    }

    /// <summary>Torque in newton metres (positive turns counter-clockwise): over the next step, or as an angular impulse.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!CanTakeForces()) return;
        if (mode == ForceMode2D.Impulse) _body!.ApplyAngularImpulse(torque);
        else _body!.ApplyTorque(torque);
    }

    /// <summary>
    /// Moves the body to a world position during the next physics step, pushing what it meets on the
    /// way (for kinematic bodies, the way to move a platform or a dragged body). Its own velocity is
    /// restored after that step.
    /// </summary>
    public void MovePosition(Vector2 position)
    {
        _moveTarget = position;
        _movePending = true;
    }

    /// <summary>Turns the body to a world angle (degrees) during the next physics step.</summary>
    public void MoveRotation(float angle)
    {
        _rotateTarget = angle;
        _rotatePending = true;
    }

    public void WakeUp() { if (_body is not null && _bodyType != RigidbodyType2D.Static) _body.Awake = true; }
    public void Sleep() { if (_body is not null && _bodyType != RigidbodyType2D.Static) _body.Awake = false; }
    public bool IsAwake() => _body is not null && _body.Awake;
    public bool IsSleeping() => _body is not null && !_body.Awake;

    /// <summary>A world point in the body's own axes.</summary>
    public Vector2 GetPoint(Vector2 point)
    {
        if (_body is null) { var l = transform.InverseTransformPoint(new Vector3(point, 0)); return new Vector2(l.X, l.Y); }
        var p = _body.GetLocalPoint(new AVec(point.X, point.Y));
        return new Vector2(p.X, p.Y);
    }

    private bool CanTakeForces() => _body is not null && _simulated && _bodyType == RigidbodyType2D.Dynamic;

    // ---- lifecycle -------------------------------------------------------------------------

    protected internal override void OnEnable() => Runtime.Current.Service<PhysicsSystem>().Register(this);

    protected internal override void OnDisable() => _system?.Unregister(this);
}

/*
 * Carries position, rotation and velocity between a rigidbody component and its Aether body.
 * PhysicsSystem hands over the body through ApplyTo and takes it away through Detach. In each step
 * PreStep prepares velocities and forces, the world advances, and PostStep corrects the result and
 * writes it to the transform. The last position and rotation are the pose on which transform and
 * body last agreed, so code that writes either side must refresh them or SyncFromTransform will
 * treat the difference as a teleport.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Tamsel.Engine;

// The rigidbody's side of the physics step: its Aether body, transform sync and per-step rules.
public sealed partial class Rigidbody2D
{
    internal static BodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    /// <summary>Gives a fresh body this component's settings.</summary>
    internal void ApplyTo(Body body)
    {
        _body = body;
        body.Tag = this;
        body.BodyType = ToAether(_bodyType);
        // The world applies its own gravity only at scale 1; for other scales PreStep adds the
        // scaled force itself.
        body.IgnoreGravity = _gravityScale != 1f;
        body.LinearDamping = _drag;
        body.AngularDamping = _angularDrag;
        body.FixedRotation = (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        if (_bodyType != RigidbodyType2D.Static)
        {
            body.LinearVelocity = new AVec(_velocity.X, _velocity.Y);
            body.AngularVelocity = _angularVelocity * Mathf.Deg2Rad;
        }
        body.Enabled = _simulated;
        _massDirty = true;
        ReadBackTransform();
    }

    /// <summary>Keeps the last velocity for when the body comes back, and forgets the body.</summary>
    internal void Detach()
    {
        if (_body is not null)
        {
            // Must be read before the body is dropped; ApplyTo gives these values to the next
            // body.
            _velocity = new Vector2(_body.LinearVelocity.X, _body.LinearVelocity.Y);
            _angularVelocity = _body.AngularVelocity * Mathf.Rad2Deg;
        }
        _body = null;
        // A move still pending here is dropped, so it can't fire on a later body.
        _movePending = _rotatePending = false;
    }

    private void Teleport(Vector2 p, float degrees)
    {
        var ap = new AVec(p.X, p.Y);
        _body!.SetTransform(ref ap, degrees * Mathf.Deg2Rad);
        if (_bodyType != RigidbodyType2D.Static) _body.Awake = true;
        ReadBackTransform();
    }

    private void ReadBackTransform()
    {
        var t = transform;
        var p = t.position;
        _lastPos = new Vector2(p.X, p.Y);
        _lastRot = t.rotation;
    }

    /// <summary>Before a step or query: a transform moved by game code teleports the body there.</summary>
    internal void SyncFromTransform()
    {
        var body = _body!;
        var t = transform;
        var p3 = t.position;
        var p = new Vector2(p3.X, p3.Y);
        float rot = t.rotation;
        // Tolerance grows with distance from the origin, as float spacing does: 0.00001 up to 1
        // unit out, 0.01 at 1000. An early return leaves the stored pose alone, so tiny moves add
        // up until they count.
        float tol = 1e-5f * MathF.Max(1f, MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)));
        if (MathF.Abs(p.X - _lastPos.X) <= tol && MathF.Abs(p.Y - _lastPos.Y) <= tol && MathF.Abs(rot - _lastRot) <= 1e-4f) return;
        var ap = new AVec(p.X, p.Y);
        body.SetTransform(ref ap, rot * Mathf.Deg2Rad);
        // A static body doesn't wake itself, so sleepers touching it are woken to react to its new
        // place.
        if (_bodyType != RigidbodyType2D.Static) body.Awake = true;
        else PhysicsSystem.WakeTouching(body);
        _lastPos = p;
        _lastRot = rot;
    }

    /// <summary>Just before a step: gravity scale, pending moves and frozen axes.</summary>
    internal void PreStep(float dt, AVec gravity)
    {
        var body = _body!;
        _preStepVelocity = new Vector2(body.LinearVelocity.X, body.LinearVelocity.Y);
        if (!body.Enabled || _bodyType == RigidbodyType2D.Static) { _movePending = _rotatePending = false; return; }
        // Applying a force wakes a body, so sleeping ones are skipped or they would never stay
        // asleep.
        if (_bodyType == RigidbodyType2D.Dynamic && _gravityScale != 1f && _gravityScale != 0f && body.Awake)
        {
            // Multiplying by mass makes the acceleration gravity times scale: at scale 2, -9.81
            // becomes -19.62 whatever the mass.
            var g = gravity * (_gravityScale * body.Mass);
            body.ApplyForce(ref g);
        }
        if (_movePending)
        {
            _savedVelocity = _preStepVelocity;
            var to = new AVec(_moveTarget.X, _moveTarget.Y);
            // The velocity that covers the whole distance in one step: 0.5 units in 1/60 s gives
            // 30 units per second.
            body.LinearVelocity = (to - body.Position) * (1f / dt);
            body.Awake = true;
        }
        if (_rotatePending)
        {
            _savedAngularVelocity = body.AngularVelocity;
            // The difference is not wrapped: going from 10 to 350 degrees turns 340 degrees
            // forward, not 20 back.
            body.AngularVelocity = (_rotateTarget * Mathf.Deg2Rad - body.Rotation) / dt;
            body.Awake = true;
        }
        // Runs after the pending move, so a frozen axis overrides MovePosition. The held position
        // is taken anew each step, which lets a teleport set a new one.
        if ((_constraints & RigidbodyConstraints2D.FreezePosition) != 0)
        {
            var v = body.LinearVelocity;
            if ((_constraints & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0;
            if ((_constraints & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0;
            body.LinearVelocity = v;
            _frozenPosition = new Vector2(body.Position.X, body.Position.Y);
        }
    }

    /// <summary>Just after a step: undo the move velocities, hold frozen axes, write the transform.</summary>
    internal void PostStep()
    {
        var body = _body!;
        if (!body.Enabled || _bodyType == RigidbodyType2D.Static) return;
        if (_movePending)
        {
            _movePending = false;
            // Velocity the solver changed during the move is discarded with it.
            body.LinearVelocity = new AVec(_savedVelocity.X, _savedVelocity.Y);
            // Kinematic bodies land exactly on the target; dynamic ones stay where contacts left
            // them.
            if (_bodyType == RigidbodyType2D.Kinematic) { var to = new AVec(_moveTarget.X, _moveTarget.Y); body.SetTransform(ref to, body.Rotation); }
        }
        if (_rotatePending)
        {
            _rotatePending = false;
            body.AngularVelocity = _savedAngularVelocity;
            if (_bodyType == RigidbodyType2D.Kinematic) { var at = body.Position; body.SetTransform(ref at, _rotateTarget * Mathf.Deg2Rad); }
        }
        if ((_constraints & RigidbodyConstraints2D.FreezePosition) != 0)
        {
            // Contacts can still push a frozen axis during the solve, and the snap above may have
            // moved it, so position and velocity are both put back.
            var p = body.Position;
            var v = body.LinearVelocity;
            if ((_constraints & RigidbodyConstraints2D.FreezePositionX) != 0) { p.X = _frozenPosition.X; v.X = 0; }
            if ((_constraints & RigidbodyConstraints2D.FreezePositionY) != 0) { p.Y = _frozenPosition.Y; v.Y = 0; }
            if (p != body.Position) body.SetTransform(ref p, body.Rotation);
            body.LinearVelocity = v;
        }

        var pos = body.Position;
        float rot = body.Rotation * Mathf.Rad2Deg;
        var t = transform;
        var cur = t.position;
        bool moved = MathF.Abs(pos.X - _lastPos.X) > 1e-7f || MathF.Abs(pos.Y - _lastPos.Y) > 1e-7f || MathF.Abs(rot - _lastRot) > 1e-6f;
        if (!moved) return;
        t.position = new Vector3(pos.X, pos.Y, cur.Z);
        t.rotation = rot;
        // Stores what the transform returns, not what was written, so rounding in its conversions
        // isn't taken for a move by game code.
        ReadBackTransform();
    }
}

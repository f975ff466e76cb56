/*
 * Turns trigger overlaps and solver contacts into enter, stay and exit messages for pairs of
 * colliders. FindContacts stamps each pair that touches in this step, and DispatchContacts then
 * compares stamps, builds a list of events, delivers them to both sides and recycles the ended
 * pairs. Dispatch has to follow the search, because a pair with an old stamp is taken as parted.
 * EndPairsOf ends pairs outside that sweep and leaves their exits for the next dispatch.
 * InitContacts must run before the first search, which needs the cached delegate.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AXf = nkast.Aether.Physics2D.Common.Transform;

namespace Tamsel.Engine;

public sealed partial class PhysicsSystem
{
    /// <summary>
    /// Open pairs by ContactPair.KeyOf, one entry per key however many fixtures touch.
    /// </summary>
    private readonly Dictionary<long, ContactPair> _pairs = new(64);
    private readonly Stack<ContactPair> _pairPool = new();
    /// <summary>
    /// Pairs closed by EndPairsOf, already out of _pairs, waiting for their exit to be delivered.
    /// </summary>
    private readonly List<ContactPair> _pendingExits = new();
    private readonly List<ContactEvent> _events = new(64);
    /// <summary>
    /// Counts searches; a pair carrying the current value was seen touching in the latest one.
    /// </summary>
    private int _stamp;

    // State of the trigger query in flight (a cached delegate reads it, so a step allocates nothing).
    private QueryReportFixtureDelegate _triggerCandidate = null!;
    private Collider2D? _tqCollider;
    private Fixture? _tqFixture;
    private AXf _tqXf;

    private void InitContacts() => _triggerCandidate = OnTriggerCandidate;

    /// <summary>Number of contacts (trigger and collision) open after the last step.</summary>
    public int contactCount => _pairs.Count;

    private static bool InSimulation(Collider2D c) => c._fixtures.Count > 0 && c._builtOn is { Enabled: true };

    private bool CanPair(Collider2D a, Collider2D b)
    {
        // A body's own colliders never report each other, nor do two colliders of one object.
        if (ReferenceEquals(a.gameObject, b.gameObject)) return false;
        // The null test matters: two colliders without a rigidbody both hold null, which would
        // otherwise compare as the same body.
        if (a._rb is not null && ReferenceEquals(a._rb, b._rb)) return false;
        return LayersCollide(a.gameObject.layer, b.gameObject.layer);
    }

    private void FindContacts()
    {
        // This makes every open pair stale at once; only those that Touch stamps again below stay
        // open.
        _stamp++;

        // Triggers: every trigger asks the broadphase for shapes near it and tests them itself.
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.isTrigger || !InSimulation(c)) continue;
            _tqCollider = c;
            for (int f = 0; f < c._fixtures.Count; f++)
            {
                var fx = c._fixtures[f];
                fx.Body.GetTransform(out _tqXf);
                fx.Shape.ComputeAABB(out AABB box, ref _tqXf, 0);
                _tqFixture = fx;
                _world.QueryAABB(_triggerCandidate, ref box);
            }
        }
        _tqCollider = null;
        _tqFixture = null;

        // Collisions: the solver's touching contacts between solid shapes.
        var head = _world.ContactList;
        // The contact list is a ring whose head is only a marker, so the walk starts after it and
        // ends on reaching it again.
        for (var ct = head.Next; ct != head; ct = ct.Next)
        {
            // The list also holds contacts whose boxes overlap while the shapes do not touch yet.
            if (!ct.IsTouching || !ct.Enabled) continue;
            var fa = ct.FixtureA;
            var fb = ct.FixtureB;
            if (fa.IsSensor || fb.IsSensor) continue;
            if (fa.Tag is not Collider2D ca || fb.Tag is not Collider2D cb) continue;
            long key = ContactPair.KeyOf(ca, cb);
            _pairs.TryGetValue(key, out var existing);
            if (existing is not null && existing.stamp == _stamp) continue; // already seen through another fixture
            var p = Touch(key, ca, cb, false, existing);
            AVec n = default;
            nkast.Aether.Physics2D.Common.FixedArray2<AVec> pts = default;
            ct.GetWorldManifold(out n, out pts);
            var normal = new Vector2(n.X, n.Y);
            // A pair keeps the a and b it was opened with, while the solver may name the two the
            // other way round. If the pair holds left as a and right as b, but the contact lists
            // right first with normal (-1, 0), the stored normal is (1, 0), still from a to b.
            p.normalAB = ReferenceEquals(p.a, ca) ? normal : -normal;
            p.pointCount = Math.Max(1, ct.Manifold.PointCount);
            p.point0 = new Vector2(pts[0].X, pts[0].Y);
            p.point1 = new Vector2(pts[1].X, pts[1].Y);
        }
    }

    /// <summary>
    /// Returns true on every path, since one trigger may overlap many shapes and the search must go
    /// on.
    /// </summary>
    private bool OnTriggerCandidate(Fixture fb)
    {
        var a = _tqCollider!;
        if (fb.Tag is not Collider2D b || ReferenceEquals(a, b) || !CanPair(a, b)) return true;
        long key = ContactPair.KeyOf(a, b);
        _pairs.TryGetValue(key, out var existing);
        // Another fixture has already proved this pair in this step, so the overlap test is
        // skipped.
        if (existing is not null && existing.stamp == _stamp) return true;
        fb.Body.GetTransform(out AXf xb);
        if (Narrowphase.Overlap(_tqFixture!.Shape, ref _tqXf, fb.Shape, ref xb)) Touch(key, a, b, true, existing);
        return true;
    }

    /// <summary>
    /// Renews an open pair or opens a new one. An existing pair keeps its a, b, isTrigger and
    /// isNew, so the order of the arguments counts only on opening.
    /// </summary>
    private ContactPair Touch(long key, Collider2D a, Collider2D b, bool trigger, ContactPair? existing)
    {
        if (existing is not null)
        {
            existing.stamp = _stamp;
            return existing;
        }
        var p = _pairPool.Count > 0 ? _pairPool.Pop() : new ContactPair();
        p.a = a;
        p.b = b;
        p.key = key;
        p.stamp = _stamp;
        p.isNew = true;
        p.isTrigger = trigger;
        _pairs.Add(key, p);
        return p;
    }

    /// <summary>Ends every open contact of a collider; the exits are heard at the next step.</summary>
    private void EndPairsOf(Collider2D c)
    {
        if (_pairs.Count == 0) return;
        foreach (var kv in _pairs)
        {
            var p = kv.Value;
            if (!p.Involves(c)) continue;
            _pairs.Remove(kv.Key); // allowed while enumerating a Dictionary
            // The flag silences an enter or stay already queued for this pair while handlers are
            // running.
            p.ended = true;
            _pendingExits.Add(p);
        }
    }

    private void DispatchContacts()
    {
        _events.Clear();
        int pending = _pendingExits.Count;
        // Pending exits go first: if a pair was ended and then touched again, its old exit is
        // heard before the new enter.
        for (int i = 0; i < pending; i++) _events.Add(new ContactEvent(_pendingExits[i], ContactEventKind.Exit));
        _pendingExits.RemoveRange(0, pending);
        foreach (var kv in _pairs)
        {
            var p = kv.Value;
            // With _stamp at 8, a pair stamped 8 gives enter or stay, and one still at 7 has
            // parted and gives exit.
            if (p.stamp == _stamp)
            {
                _events.Add(new ContactEvent(p, p.isNew ? ContactEventKind.Enter : ContactEventKind.Stay));
                p.isNew = false;
            }
            else
            {
                _pairs.Remove(kv.Key);
                p.ended = true;
                _events.Add(new ContactEvent(p, ContactEventKind.Exit));
            }
        }

        // Handlers may hide, destroy, disable or create colliders: that only touches _pairs and
        // _pendingExits, never this list, and a pair ended on the way hears no more enter or stay.
        for (int i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            // A pair that ended before its enter was delivered hears no exit either, so enters and
            // exits stay matched.
            if (e.Kind == ContactEventKind.Exit ? !e.Pair.entered : e.Pair.ended) continue;
            // Set before delivery, so that if a handler ends the pair, its exit is still heard at
            // the next dispatch.
            e.Pair.entered = true;
            DeliverSide(e.Pair.a, e.Pair.b, e.Pair.forA, e.Pair, e.Kind, true);
            DeliverSide(e.Pair.b, e.Pair.a, e.Pair.forB, e.Pair, e.Kind, false);
        }
        // Pairs return to the pool only after all deliveries, as Reset would wipe data that events
        // still read. A pair ended by a handler during an enter or stay waits in _pendingExits and
        // is recycled after its own exit.
        for (int i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            if (e.Kind != ContactEventKind.Exit) continue;
            e.Pair.Reset();
            _pairPool.Push(e.Pair);
        }
        _events.Clear();
    }

    /// <summary>
    /// Tells one side of a pair, filling the Collision2D kept for that side from its own point of
    /// view. The collider's object hears first, then the object of its rigidbody if that is another
    /// one.
    /// </summary>
    private static void DeliverSide(Collider2D self, Collider2D other, Collision2D col, ContactPair p, ContactEventKind kind, bool selfIsA)
    {
        var go = self.gameObject;
        if (!go.activeInHierarchy) return;
        var rb = self.attachedRigidbody;
        if (!p.isTrigger)
        {
            var otherRb = other.attachedRigidbody;
            col.collider = other;
            col.otherCollider = self;
            col.rigidbody = otherRb;
            col.otherRigidbody = rb;
            // Velocity of the other as seen from self, with a missing body counted as at rest:
            // self moving at (3, 0) towards a wall gets (-3, 0).
            col.relativeVelocity = (otherRb?._preStepVelocity ?? Vector2.Zero) - (rb?._preStepVelocity ?? Vector2.Zero);
            // The normal points from the other collider towards self. With a to the left of b and
            // normalAB (1, 0), a gets (-1, 0) and b gets (1, 0).
            col._normal = selfIsA ? -p.normalAB : p.normalAB;
            col._point0 = p.point0;
            col._point1 = p.point1;
            col._pointCount = kind == ContactEventKind.Exit ? 0 : p.pointCount;
        }
        Send(go, kind, p.isTrigger, other, col);
        // The handlers just called may have destroyed the rigidbody or hidden either object, so
        // all of that is checked again before the second send.
        if (rb is not null && Alive(rb))
        {
            var rbGo = rb.gameObject;
            if (!ReferenceEquals(rbGo, go) && go.activeInHierarchy && rbGo.activeInHierarchy) Send(rbGo, kind, p.isTrigger, other, col);
        }
    }

    private static bool Alive(EngineObject o) => EngineObject.Alive(o);

    private readonly record struct ContactDelivery(GameObject go, ContactEventKind kind, bool trigger, Collider2D other, Collision2D col);

    private static readonly Func<Component, ContactDelivery, bool> DeliverContact = static (c, d) =>
    {
        if (!c.enabled || c is Transform) return false;
        if (d.trigger)
        {
            switch (d.kind)
            {
                case ContactEventKind.Enter: c.OnTriggerEnter2D(d.other); break;
                case ContactEventKind.Stay: c.OnTriggerStay2D(d.other); break;
                default: c.OnTriggerExit2D(d.other); break;
            }
        }
        else
        {
            switch (d.kind)
            {
                case ContactEventKind.Enter: c.OnCollisionEnter2D(d.col); break;
                case ContactEventKind.Stay: c.OnCollisionStay2D(d.col); break;
                default: c.OnCollisionExit2D(d.col); break;
            }
        }
        return true;
    };

    // A handler that hid its own object: nothing more reaches it.
    private static readonly Func<ContactDelivery, bool> ObjectHidden = static d => !d.go.activeInHierarchy;

    /// <summary>
    /// Everything the handlers need travels in the ContactDelivery value, so the two static
    /// delegates capture nothing and no closure is allocated per message.
    /// </summary>
    private static void Send(GameObject go, ContactEventKind kind, bool trigger, Collider2D other, Collision2D col)
        => FanOut.Deliver(go._components, new ContactDelivery(go, kind, trigger, other, col), DeliverContact, ObjectHidden);
}

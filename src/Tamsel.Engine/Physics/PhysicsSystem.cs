using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Tamsel.Engine;

/// <summary>
/// The 2D physics of a runtime, over an Aether.Physics2D world (the game never sees Aether types).
/// <para>
/// In the <see cref="FramePhase.Physics"/> phase the scaled frame time is added to an accumulator and
/// the world advances in fixed steps of <see cref="StepSeconds"/> (at most <see cref="MaxStepsPerFrame"/>
/// a frame; a longer backlog is dropped; time scale 0 runs none). Each step, in order:
/// <c>FixedUpdate</c> of every component; transforms are read into the simulation (colliders follow
/// their objects, a transform moved by game code teleports its body, changed shapes are rebuilt);
/// the world steps; dynamic and kinematic bodies write their transforms; contacts are found; then
/// exit, enter and stay handlers run.
/// </para>
/// <para>
/// Trigger contacts are worked out here from the shapes' overlap, not taken from the solver, so they
/// are reported whatever moves the colliders and between two triggers. Enter runs in the first step a
/// pair overlaps, stay in each later step, exit in the first step it no longer does. When a collider
/// leaves the simulation (its component disabled, its object hidden or destroyed, its rigidbody
/// disabled, its trigger flag changed) its contacts end: at the next step each side whose object is
/// still active hears the exit, so a hidden or destroyed object gets no further calls. Handlers are
/// called on the enabled components of active objects only: a component that disables itself stops
/// hearing contacts.
/// </para>
/// </summary>
public sealed partial class PhysicsSystem : IFrameSystem
{
    public const float StepSeconds = 1f / 60f;
    public const int MaxStepsPerFrame = 3;

    internal readonly World _world;
    private readonly List<Collider2D> _colliders = new(64);
    private readonly List<Rigidbody2D> _bodies = new(16);
    private readonly List<Joint2D> _joints = new(8);
    private readonly List<Shape> _shapes = new(8);
    private readonly int[] _collidesWith = new int[32];
    private Body? _ground;
    private double _accumulator;
    private int _attachEpoch;
    private int _filterEpoch;
    private int _syncedFrame = -1;
    private Vector2 _gravity = new(0, -9.81f);

    public FramePhase Phase => FramePhase.Physics;

    /// <summary>Physics steps run so far in this runtime.</summary>
    public int StepCount { get; private set; }

    public PhysicsSystem()
    {
        // Continuous collision allocates in Aether on every step with contacts; our speeds are low
        // enough for discrete steps at 60 Hz, and frames must not allocate.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
        _world = new World(new AVec(_gravity.X, _gravity.Y));
        Array.Fill(_collidesWith, -1);
        InitContacts();
        InitQueries();
    }

    public Vector2 gravity
    {
        get => _gravity;
        set { _gravity = value; _world.Gravity = new AVec(value.X, value.Y); WakeAll(); }
    }

    public int colliderCount => _colliders.Count;

    // ---- frame ---------------------------------------------------------------------------

    public void Tick()
    {
        var time = Runtime.Current.Time;
        _accumulator += time.DeltaTime;
        int steps = 0;
        while (_accumulator >= StepSeconds - 1e-6)
        {
            if (steps == MaxStepsPerFrame) { _accumulator = 0; break; }
            _accumulator -= StepSeconds;
            steps++;
            RunStep();
        }
    }

    /// <summary>One fixed step: fixed updates, sync in, solve, sync out, contacts and their handlers.</summary>
    internal void RunStep()
    {
        Runtime.Current.RunFixedUpdates();
        SyncToSimulation();
        var g = new AVec(_gravity.X, _gravity.Y);
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].PreStep(StepSeconds, g);
        _world.Step(StepSeconds);
        StepCount++;
        SortBodiesByDepth();
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].PostStep();
        FindContacts();
        DispatchContacts();
    }

    // ---- registration ------------------------------------------------------------------

    internal void Register(Collider2D c)
    {
        if (c._system is not null) return;
        c._system = this;
        c._index = _colliders.Count;
        _colliders.Add(c);
        c._attachEpoch = -1;
        // Built at once so that a query in the same frame already sees the new collider.
        Refresh(c);
    }

    internal void Unregister(Collider2D c)
    {
        if (c._system != this) return;
        EndPairsOf(c);
        DestroyFixtures(c);
        if (c._ownBody is not null) { _world.Remove(c._ownBody); c._ownBody = null; }
        int last = _colliders.Count - 1;
        var moved = _colliders[last];
        _colliders[c._index] = moved;
        moved._index = c._index;
        _colliders.RemoveAt(last);
        c._index = -1;
        c._system = null;
        c._rb = null;
    }

    internal void Register(Rigidbody2D rb)
    {
        if (rb._system is not null) return;
        rb._system = this;
        var t = rb.transform;
        var p = t.position;
        var body = _world.CreateBody(new AVec(p.X, p.Y), t.rotation * Mathf.Deg2Rad, Rigidbody2D.ToAether(rb.bodyType));
        rb.ApplyTo(body);
        _bodies.Add(rb);
        MarkAttachmentsDirty();
    }

    internal void Unregister(Rigidbody2D rb)
    {
        if (rb._system != this) return;
        var body = rb._body;
        if (body is not null)
        {
            foreach (var j in _joints)
                if (ReferenceEquals(j._jointA, body) || ReferenceEquals(j._jointB, body)) j.Remove(_world);
            foreach (var c in _colliders)
            {
                // Their fixtures go with the body; they find their new owner at the next sync.
                if (!ReferenceEquals(c._builtOn, body)) continue;
                c._fixtures.Clear();
                c._builtOn = null;
            }
            _world.Remove(body);
        }
        rb.Detach();
        _bodies.Remove(rb);
        rb._system = null;
        MarkAttachmentsDirty();
    }

    internal void Register(Joint2D j)
    {
        if (j._system is not null) return;
        j._system = this;
        j._remake = true;
        _joints.Add(j);
    }

    internal void Unregister(Joint2D j)
    {
        if (j._system != this) return;
        j.Remove(_world);
        _joints.Remove(j);
        j._system = null;
    }

    /// <summary>Colliders look for their rigidbody again at the next sync (a body came or went).</summary>
    internal void MarkAttachmentsDirty()
    {
        _attachEpoch++;
        _syncedFrame = -1;
    }

    internal void OnTriggerFlagChanged(Collider2D c)
    {
        EndPairsOf(c);
        foreach (var f in c._fixtures) f.IsSensor = c.isTrigger;
        if (c._fixtures.Count > 0) ApplyFilter(c, c._builtLayer);
    }

    // ---- layers ----------------------------------------------------------------------------

    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1, nameof(layer1));
        CheckLayer(layer2, nameof(layer2));
        SetBit(layer1, layer2, !ignore);
        SetBit(layer2, layer1, !ignore);
        _filterEpoch++;
        _syncedFrame = -1;
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1, nameof(layer1));
        CheckLayer(layer2, nameof(layer2));
        return (_collidesWith[layer1] & (1 << layer2)) == 0;
    }

    internal bool LayersCollide(int a, int b) => (_collidesWith[a & 31] & (1 << (b & 31))) != 0;

    private void SetBit(int a, int b, bool on)
    {
        if (on) _collidesWith[a] |= 1 << b;
        else _collidesWith[a] &= ~(1 << b);
    }

    private static void CheckLayer(int layer, string name)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(name, layer, "layers are 0 to 31");
    }

    private static Category CategoryOf(int layer) => (Category)(1 << Math.Min(layer & 31, 30));

    private Category CollidesWithOf(int layer)
    {
        int mask = _collidesWith[layer & 31];
        int cats = 0;
        for (int l = 0; l < 32; l++) if ((mask & (1 << l)) != 0) cats |= 1 << Math.Min(l, 30);
        return (Category)cats;
    }

    // ---- helpers -----------------------------------------------------------------------------

    private Body Ground => _ground ??= _world.CreateBody(AVec.Zero, 0, BodyType.Static);

    internal static void WakeTouching(Body body)
    {
        for (var e = body.ContactList; e is not null; e = e.Next)
            if (e.Other is { } other && other.BodyType != BodyType.Static) other.Awake = true;
    }

    private void WakeAll()
    {
        foreach (var rb in _bodies) rb.WakeUp();
    }
}

using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Tamsel.Engine;

public sealed partial class PhysicsSystem
{
    /// <summary>
    /// Reads every transform into the simulation now: teleports moved bodies, moves colliders without
    /// bodies, rebuilds shapes whose size, scale or settings changed, and makes pending joints. Steps and
    /// the first query of a frame do this on their own; call it after moving objects when a query in
    /// the same frame must see them.
    /// </summary>
    public void SyncTransforms() => SyncToSimulation();

    /// <summary>Queries sync once per frame; a step always does.</summary>
    internal void SyncIfStale()
    {
        if (_syncedFrame != Runtime.Current.Time.FrameCount) SyncToSimulation();
    }

    private void SyncToSimulation()
    {
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].SyncFromTransform();
        for (int i = 0; i < _colliders.Count; i++) Refresh(_colliders[i]);
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb._massDirty) ApplyMass(rb);
        }
        if (_joints.Count > 0)
        {
            var ground = Ground;
            for (int i = 0; i < _joints.Count; i++) _joints[i].Ensure(_world, ground);
        }
        _syncedFrame = Runtime.Current.Time.FrameCount;
    }

    /// <summary>
    /// Brings one collider's fixtures up to date with its transform: finds its owner body, rebuilds the
    /// shapes when their body-space form changed, and moves a body-less collider's own static body.
    /// </summary>
    internal void Refresh(Collider2D c)
    {
        var t = c.transform;
        if (c._attachEpoch != _attachEpoch || !ReferenceEquals(t.parent, c._attachParent))
        {
            c._rb = c.gameObject.GetComponentInParent<Rigidbody2D>();
            c._attachEpoch = _attachEpoch;
            c._attachParent = t.parent;
        }
        var rb = c._rb;
        var world = t.localToWorldMatrix;
        Body? target;
        Vector2 posePos;
        float poseDeg;
        if (rb is not null)
        {
            if (c._ownBody is not null)
            {
                if (ReferenceEquals(c._builtOn, c._ownBody)) { c._fixtures.Clear(); c._builtOn = null; }
                _world.Remove(c._ownBody);
                c._ownBody = null;
            }
            target = rb._body;
            var rt = rb.transform;
            var rp = rt.position;
            posePos = new Vector2(rp.X, rp.Y);
            poseDeg = rt.rotation;
        }
        else
        {
            posePos = new Vector2(world.M31, world.M32);
            poseDeg = t.rotation;
            if (c._ownBody is null)
            {
                c._ownBody = _world.CreateBody(new AVec(posePos.X, posePos.Y), poseDeg * Mathf.Deg2Rad, BodyType.Static);
                c._ownBody.Tag = c;
            }
            target = c._ownBody;
        }
        if (target is null)
        {
            DestroyFixtures(c); // the rigidbody is out of the simulation: so is the collider
            return;
        }

        var toBody = world * Matrix3x2.CreateTranslation(-posePos) * Matrix3x2.CreateRotation(-poseDeg * Mathf.Deg2Rad);
        var material = c.sharedMaterial ?? rb?.sharedMaterial ?? PhysicsMaterial2D.Default;
        bool reshaped = false;
        if (!ReferenceEquals(target, c._builtOn) || c._shapeVersion != c._builtVersion)
            Rebuild(c, target, toBody, material);
        else if (!Near(toBody, c._builtRel, MathF.Max(MathF.Abs(posePos.X), MathF.Abs(posePos.Y))))
        {
            // Only the mapping moved (a scale animating): change the shapes in place where the kind allows.
            if (c.ReshapeInPlace(toBody))
            {
                c._builtRel = toBody;
                reshaped = true;
                // An awake body's fixtures are brought into the broadphase each step; a body-less
                // collider's own static body is set to its pose again below.
                if (c._rb is not null) { c._rb._massDirty = true; if (target.BodyType != BodyType.Static) target.Awake = true; }
                else WakeTouching(target);
            }
            else Rebuild(c, target, toBody, material);
        }
        else
        {
            if (!ReferenceEquals(material, c._builtMaterial) || material._version != c._builtMaterialVersion) ApplyMaterial(c, material);
            int layer = c.gameObject.layer;
            if (layer != c._builtLayer || c._builtFilterEpoch != _filterEpoch) ApplyFilter(c, layer);
        }

        if (rb is null)
        {
            var body = c._ownBody!;
            float rad = poseDeg * Mathf.Deg2Rad;
            var bp = body.Position;
            // A reshaped fixture's bounds in the broadphase are brought up to date by setting the pose again.
            if (reshaped || MathF.Abs(bp.X - posePos.X) > 1e-6f || MathF.Abs(bp.Y - posePos.Y) > 1e-6f || MathF.Abs(body.Rotation - rad) > 1e-7f)
            {
                var p = new AVec(posePos.X, posePos.Y);
                body.SetTransform(ref p, rad);
                WakeTouching(body);
            }
        }
    }

    private void Rebuild(Collider2D c, Body target, in Matrix3x2 toBody, PhysicsMaterial2D material)
    {
        DestroyFixtures(c);
        _shapes.Clear();
        c.BuildShapes(toBody, _shapes);
        int layer = c.gameObject.layer;
        for (int i = 0; i < _shapes.Count; i++)
        {
            var f = target.CreateFixture(_shapes[i]);
            f.Tag = c;
            f.IsSensor = c.isTrigger;
            c._fixtures.Add(f);
        }
        _shapes.Clear();
        c._builtOn = target;
        c._builtRel = toBody;
        c._builtVersion = c._shapeVersion;
        ApplyMaterial(c, material);
        ApplyFilter(c, layer);
        if (c._rb is not null) c._rb._massDirty = true;
    }

    private void DestroyFixtures(Collider2D c)
    {
        var body = c._builtOn;
        if (body is not null && body.World is not null)
            for (int i = 0; i < c._fixtures.Count; i++) body.Remove(c._fixtures[i]);
        if (body?.Tag is Rigidbody2D rb) rb._massDirty = true;
        c._fixtures.Clear();
        c._builtOn = null;
    }

    private static void ApplyMaterial(Collider2D c, PhysicsMaterial2D m)
    {
        foreach (var f in c._fixtures)
        {
            f.Friction = m.friction;
            f.Restitution = m.bounciness;
        }
        c._builtMaterial = m;
        c._builtMaterialVersion = m._version;
    }

    // A trigger pairs with nothing in Aether: FindContacts finds its overlaps itself, and Aether's own
    // sensor contacts were only skipped there, after an overlap test per pair per step that allocates.
    private void ApplyFilter(Collider2D c, int layer)
    {
        var cat = CategoryOf(layer);
        var with = c.isTrigger ? Category.None : CollidesWithOf(layer);
        foreach (var f in c._fixtures)
        {
            if (f.CollisionCategories != cat) f.CollisionCategories = cat;
            if (f.CollidesWith != with) f.CollidesWith = with;
        }
        c._builtLayer = layer;
        c._builtFilterEpoch = _filterEpoch;
    }

    /// <summary>Spreads the body's mass over its fixtures by area, so inertia follows the shapes.</summary>
    private static void ApplyMass(Rigidbody2D rb)
    {
        rb._massDirty = false;
        var body = rb._body;
        if (body is null || body.BodyType != BodyType.Dynamic) return;
        var fixtures = body.FixtureList;
        for (int i = 0; i < fixtures.Count; i++) fixtures[i].Shape.Density = 1f;
        body.ResetMassData();
        float areaMass = body.Mass;
        if (fixtures.Count > 0 && areaMass > 1e-9f)
        {
            float density = rb.mass / areaMass;
            for (int i = 0; i < fixtures.Count; i++) fixtures[i].Shape.Density = density;
            body.ResetMassData();
        }
        else body.Mass = rb.mass;
    }

    private void SortBodiesByDepth()
    {
        var list = _bodies;
        for (int i = 0; i < list.Count; i++)
        {
            int d = 0;
            for (var p = list[i].transform.parent; p is not null; p = p.parent) d++;
            list[i]._depth = d;
        }
        // Parents write their transforms before their children; insertion sort keeps it stable and allocation-free.
        for (int i = 1; i < list.Count; i++)
        {
            var x = list[i];
            int j = i - 1;
            while (j >= 0 && list[j]._depth > x._depth) { list[j + 1] = list[j]; j--; }
            list[j + 1] = x;
        }
    }

    /// <summary>
    /// Equal within float noise. Body-space offsets come from differences of world positions, so their
    /// noise grows with the distance from the origin (<paramref name="worldSize"/>); a body far down a
    /// long track must not rebuild its shapes every step.
    /// </summary>
    private static bool Near(in Matrix3x2 a, in Matrix3x2 b, float worldSize)
    {
        const float eps = 1e-5f;
        float te = eps * MathF.Max(1f, worldSize);
        return MathF.Abs(a.M11 - b.M11) <= eps && MathF.Abs(a.M12 - b.M12) <= eps
            && MathF.Abs(a.M21 - b.M21) <= eps && MathF.Abs(a.M22 - b.M22) <= eps
            && MathF.Abs(a.M31 - b.M31) <= te && MathF.Abs(a.M32 - b.M32) <= te;
    }
}

using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// Position, rotation (degrees about z) and scale of an object, relative to its parent, with the
/// children in sibling order. World values are worked out through the parent chain; z adds up
/// without scaling and only orders drawing.
/// <para>The world matrix is kept until any transform changes (one counter for all of them), so a
/// frame's draw and physics passes, which read it many times once the frame's moves are done, work
/// each one out once. Transforms under an interface rect are worked out every time, since a rect's
/// place follows its parent's size.</para>
/// </summary>
public class Transform : Component
{
    private Vector3 _localPosition;
    private float _localRotationZ;
    private Vector3 _localScale = Vector3.One;
    internal Transform? _parent;
    internal readonly List<Transform> _children = new();
    private static int s_changes;
    private int _worldAt = -1;
    private Matrix3x2 _world;

    /// <summary>Marks every kept world matrix stale; every change of a local value, parent included, calls it.</summary>
    protected static void Changed() => Interlocked.Increment(ref s_changes);

    public Transform? parent => _parent;
    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public IReadOnlyList<Transform> children => _children;

    public Transform root
    {
        get { var t = this; while (t._parent is not null) t = t._parent; return t; }
    }

    public virtual Vector3 localPosition { get => _localPosition; set { _localPosition = value; Changed(); } }

    /// <summary>Rotation about z in degrees, relative to the parent.</summary>
    public float localRotation { get => _localRotationZ; set { _localRotationZ = value; Changed(); } }

    public Vector3 localEulerAngles { get => new(0, 0, _localRotationZ); set { _localRotationZ = value.Z; Changed(); } }

    public Vector3 localScale { get => _localScale; set { _localScale = value; Changed(); } }

    /// <summary>World rotation about z in degrees.</summary>
    public float rotation
    {
        get => (_parent?.rotation ?? 0f) + _localRotationZ;
        set { _localRotationZ = value - (_parent?.rotation ?? 0f); Changed(); }
    }

    public Vector3 eulerAngles { get => new(0, 0, rotation); set => rotation = value.Z; }

    public Vector3 lossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = _parent; p is not null; p = p._parent) s *= p._localScale;
            return s;
        }
    }

    /// <summary>Local-to-parent affine matrix (row-vector convention: v * M).</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var lp = localPosition;
            return Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                 * Matrix3x2.CreateRotation(_localRotationZ * Mathf.Deg2Rad)
                 * Matrix3x2.CreateTranslation(lp.X, lp.Y);
        }
    }

    public Matrix3x2 localToWorldMatrix
    {
        get
        {
            int at = Volatile.Read(ref s_changes);
            if (_worldAt == at) return _world;
            var m = LocalMatrix;
            if (_parent is not null) m *= _parent.localToWorldMatrix;
            if (!UnderRect()) { _world = m; _worldAt = at; }
            return m;
        }
    }

    private bool UnderRect()
    {
        for (var t = this; t is not null; t = t._parent) if (t is RectTransform) return true;
        return false;
    }

    public Matrix3x2 worldToLocalMatrix
    {
        get { Matrix3x2.Invert(localToWorldMatrix, out var inv); return inv; }
    }

    private float WorldZ
    {
        get { float z = localPosition.Z; for (var p = _parent; p is not null; p = p._parent) z += p.localPosition.Z; return z; }
    }

    public Vector3 position
    {
        get
        {
            var m = localToWorldMatrix;
            return new Vector3(m.M31, m.M32, WorldZ);
        }
        set
        {
            if (_parent is null) { localPosition = value; return; }
            var inv = _parent.worldToLocalMatrix;
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            float parentZ = _parent.WorldZ;
            localPosition = new Vector3(p.X, p.Y, value.Z - parentZ);
        }
    }

    public Vector3 right { get { var r = rotation * Mathf.Deg2Rad; return new Vector3(MathF.Cos(r), MathF.Sin(r), 0); } }
    public Vector3 up { get { var r = rotation * Mathf.Deg2Rad; return new Vector3(-MathF.Sin(r), MathF.Cos(r), 0); } }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector2.Transform(new Vector2(local.X, local.Y), localToWorldMatrix);
        return new Vector3(p.X, p.Y, WorldZ + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Vector2.Transform(new Vector2(world.X, world.Y), worldToLocalMatrix);
        return new Vector3(p.X, p.Y, world.Z - WorldZ);
    }

    public void Translate(Vector3 delta) => position += delta;

    public void Rotate(float degreesZ) { _localRotationZ += degreesZ; Changed(); }

    // ---- hierarchy ------------------------------------------------------------------------

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        for (var p = newParent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"{nameof(SetParent)}: '{name}' cannot become its own descendant");
        Vector3 worldPos = default; float worldRot = 0; Vector3 worldScale = default;
        if (worldPositionStays) { worldPos = position; worldRot = rotation; worldScale = lossyScale; }
        var go = gameObject;
        bool wasRoot = _parent is null;
        SetParentInternal(newParent, true);
        if (wasRoot && newParent is not null) go._scene?.RemoveRoot(go);
        if (newParent is null)
        {
            go._scene = Runtime.Current.Scenes.SceneForNewObjects;
            go._scene?.AddRoot(go);
        }
        if (worldPositionStays)
        {
            rotation = worldRot;
            var ps = newParent?.lossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            Changed();
            position = worldPos;
        }
        bool parentActive = newParent is null || newParent.gameObject.activeInHierarchy;
        go.PropagateActive(parentActive);
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    internal void SetParentInternal(Transform? newParent, bool detach)
    {
        if (detach && _parent is not null) _parent._children.Remove(this);
        _parent = newParent;
        newParent?._children.Add(this);
        Changed();
    }

    public int GetSiblingIndex()
    {
        if (_parent is not null) return _parent._children.IndexOf(this);
        return gameObject._scene?.RootIndex(gameObject) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        if (_parent is null) { gameObject._scene?.MoveRoot(gameObject, index); return; }
        var list = _parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        Transform? cur = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in cur!._children) if (c.name == part) { next = c; break; }
            if (next is null) return null;
            cur = next;
        }
        return cur;
    }

    /// <summary>Depth-first search of the whole subtree by name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.name == name) return c;
            var f = c.FindDeep(name);
            if (f is not null) return f;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (Transform? t = this; t is not null; t = t._parent) if (t == other) return true;
        return false;
    }
}

/*
 * Keeps an object's components, own active flag and place in a scene, and caches whether the
 * object is effectively active. SetActive and a change of parent both end in PropagateActive,
 * which updates that cache, wakes or disables the components and then walks down the children.
 * Those passes go through FanOut, so a handler may change the component list while it is being
 * served. While Runtime.AwakeDeferred is set, as it can be during a prefab's build, components are
 * attached but not woken. DestroyNow takes the tree apart from the top down and unlinks the object
 * last.
 */
namespace Tamsel.Engine;

/// <summary>
/// A named object of a scene with a transform, components, a tag and a layer. Created objects join
/// the active scene (or the scene being built). Its active flag and its parents' make
/// <see cref="activeInHierarchy"/>; hiding an object disables its components and stops their routines.
/// </summary>
public sealed class GameObject : EngineObject
{
    private string _name;
    private bool _activeSelf = true;
    /// <summary>
    /// Cached result of this object's flag combined with its parents'. PropagateActive compares
    /// against it to tell whether anything changed, so a write elsewhere must not leave it out of
    /// step with the handlers already run.
    /// </summary>
    private bool _activeInHierarchy;
    internal readonly List<Component> _components = new(4);
    internal bool _persistent;
    /// <summary>
    /// Meaningful for a root only; a child may hold null or the scene it had as a root, which is
    /// why the scene property asks the root.
    /// </summary>
    internal Scene? _scene;

    public override string name { get => _name; set => _name = value ?? ""; }
    public string tag { get; set; } = "Untagged";
    /// <summary>Layer number, 0 to 31 (touch and physics filters read it).</summary>
    public int layer { get; set; }
    public Transform transform { get; }
    public Scene? scene => transform.root.gameObject._scene;

    public GameObject(string name = "GameObject", Transform? parent = null, bool rect = false)
    {
        _name = name;
        transform = rect ? new RectTransform() : new Transform();
        transform.Attach(this);
        // The transform goes in first, so it is found by component lookups and, as destruction
        // runs backwards, gets its turn last.
        _components.Add(transform);
        var rt = Runtime.Current;
        if (parent is not null)
        {
            transform.SetParentInternal(parent, false);
            _activeInHierarchy = parent.gameObject.activeInHierarchy;
        }
        else
        {
            _scene = rt.Scenes.SceneForNewObjects;
            _scene?.AddRoot(this);
            _activeInHierarchy = true;
        }
    }

    /// <summary>Convenience: creates an object and adds components of the given types.</summary>
    public GameObject(string name, params Type[] components) : this(name)
    {
        // Outside deferral, each component is offered its awake before the next type is added, so
        // order matters to one that looks up another.
        foreach (var t in components) AddComponent(t);
    }

    public bool activeSelf => _activeSelf;
    public bool activeInHierarchy => _activeInHierarchy && !_destroyed;

    public void SetActive(bool value)
    {
        if (_destroyed || _activeSelf == value) return;
        _activeSelf = value;
        var parent = transform.parent;
        bool parentActive = parent is null || parent.gameObject.activeInHierarchy;
        // Under a hidden parent, SetActive(true) only records the flag: the target stays false,
        // nothing runs, and the parent's later showing picks it up.
        PropagateActive(parentActive && value);
    }

    internal void PropagateActive(bool nowActive)
    {
        bool target = nowActive && _activeSelf;
        // No change here means none below either, since children depend on this value; the walk
        // stops.
        if (target == _activeInHierarchy) return;
        // Written before the handlers run, so they read the new state and Hidden can notice a
        // nested hide.
        _activeInHierarchy = target;
        if (target)
        {
            // Awake and enable in component order, then the children.
            FanOut.Deliver(_components, this, AwakeOrEnable, Hidden);
            // Going on would pass true to the children and wake them beneath a hidden object.
            if (!_activeInHierarchy) return; // a handler hid us again
        }
        else
        {
            FanOut.Deliver(_components, 0, Disable);
        }
        var ch = transform._children;
        for (int i = 0; i < ch.Count; i++) ch[i].gameObject.PropagateActive(target);
    }

    /// <summary>
    /// Captures nothing, so no delegate is allocated per call. A component not yet awoken is left
    /// alone during deferral; one already awoken is only enabled.
    /// </summary>
    private static readonly Func<Component, GameObject, bool> AwakeOrEnable = static (c, _) =>
    {
        if (!c._awoken) { if (!Runtime.Current.AwakeDeferred) c.TryAwake(); }
        else c.TryEnable();
        return true;
    };

    private static readonly Func<GameObject, bool> Hidden = static go => !go._activeInHierarchy;

    private static readonly Func<Component, int, bool> Disable = static (c, _) =>
    {
        c.StopAllCoroutines();
        c.TryDisable();
        return true;
    };

    // ---- components -----------------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddExisting(c);
        return c;
    }

    public Component AddComponent(Type t)
    {
        // Needs a public parameterless constructor, and a type that is not a Component fails the
        // cast.
        var c = (Component)(Activator.CreateInstance(t) ?? throw new ArgumentException($"cannot create {t.Name}"));
        AddExisting(c);
        return c;
    }

    private void AddExisting(Component c)
    {
        if (_destroyed) throw new InvalidOperationException($"{nameof(AddComponent)} on destroyed object '{_name}'");
        // The owner is set and the component listed before it can wake, so its handler can already
        // use both. On an inactive object waking waits for PropagateActive.
        c.Attach(this);
        _components.Add(c);
        Runtime.Current.NoteComponentAdded(c);
        if (activeInHierarchy && !Runtime.Current.AwakeDeferred) c.TryAwake();
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    /// <summary>
    /// Returns the earliest added match. T may be an interface, as it is only constrained to be a
    /// reference type.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i]._destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components) if (c is T t && !c._destroyed) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object cuts off its whole subtree, the starting object included, unless
        // includeInactive is set.
        if (!includeInactive && !activeInHierarchy) return null;
        var mine = GetComponent<T>();
        if (mine is not null) return mine;
        foreach (var ch in transform._children)
        {
            var found = ch.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in _components) if (c is T t && !c._destroyed) list.Add(t);
        foreach (var ch in transform._children) ch.gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts with this object itself and ignores active state on the way up.
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>
    /// A live view of the list, not a snapshot: adding or removing components during a foreach over
    /// it throws.
    /// </summary>
    public IReadOnlyList<Component> components => _components;

    public bool CompareTag(string t) => tag == t;

    // ---- lookup -----------------------------------------------------------------------------

    /// <summary>The first active object of that name in the loaded scenes, or null.</summary>
    public static GameObject? Find(string name) => Runtime.Current.Scenes.FindActive(name);

    public static GameObject? FindWithTag(string tag) => Runtime.Current.Scenes.FindActiveWithTag(tag);

    public static T? FindObjectOfType<T>() where T : class => Runtime.Current.FindObjectOfType<T>();

    // ---- destruction ----------------------------------------------------------------------

    internal void DestroyNow()
    {
        if (_destroyed) return;
        // Children first would fire their handlers after the parent is gone; go top-down like a hide.
        if (_activeInHierarchy) FanOut.Deliver(_components, 0, Disable);
        for (int i = _components.Count - 1; i >= 0; i--)
        {
            var c = _components[i];
            // A component that never awoke gets no OnDestroy.
            if (c._awoken && !c._destroyed) c.OnDestroy();
        }
        // Copied because each child removes itself from this list as it is destroyed.
        var children = transform._children.ToArray();
        foreach (var ch in children) ch.gameObject.DestroyNow();
        // Set only after the children are done, so their handlers still find a parent that is not
        // marked destroyed.
        _destroyed = true;
        _activeInHierarchy = false;
        foreach (var c in _components) c.MarkDead();
        if (transform.parent is { } p) p._children.Remove(transform);
        else _scene?.RemoveRoot(this);
    }
}

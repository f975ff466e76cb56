using System.Collections;
using System.Reflection;

namespace Tamsel.Engine;

/// <summary>
/// A behaviour attached to a <see cref="GameObject"/>. The runtime calls its handlers in this order:
/// <list type="number">
/// <item><c>Awake</c>: once, when the object is first active in the hierarchy (after a scene builder or
/// template has wired its fields).</item>
/// <item><c>OnEnable</c>: each time the component becomes enabled and its object active.</item>
/// <item><c>Start</c>: once, before the first <c>Update</c> it receives.</item>
/// <item>Each frame: pointer events, physics contacts (trigger and collision enter/stay/exit),
/// <c>Update</c>, resumed routines, animators, value animations, <c>LateUpdate</c>.</item>
/// <item><c>OnDisable</c>: when the component is disabled or its object hidden; <c>OnDestroy</c> last.</item>
/// </list>
/// Application pause, focus and quit handlers are called on every live component.
/// Routines are hosted per component: hiding or destroying the host's object stops them for good;
/// disabling only the component does not.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;
    private bool _enabled = true;
    internal bool _awoken, _started, _enableFired;
    internal List<Routine>? _routines;
    internal readonly HandlerMask _handlers;

    protected Component() { _handlers = HandlerMask.For(GetType()); }

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached; use {nameof(GameObject)}.{nameof(GameObject.AddComponent)}");
    public Transform transform => gameObject.transform;

    public override string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    internal void Attach(GameObject go) => _gameObject = go;

    /// <summary>Whether the component takes part in updates. Disabling does not stop its routines.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_destroyed) return;
            if (value) TryEnable(); else TryDisable();
        }
    }

    public bool isActiveAndEnabled => !_destroyed && _enabled && _gameObject is { activeInHierarchy: true };

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    // ---- handlers -------------------------------------------------------------------------
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    /// <summary>Once per physics step, before the step is simulated (none while time scale is 0, several in a long frame).</summary>
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }
    /// <summary>Pointer went down on this object's collider.</summary>
    protected internal virtual void OnMouseDown() { }
    /// <summary>Each frame while the pointer that went down on this collider is held.</summary>
    protected internal virtual void OnMouseDrag() { }
    /// <summary>The pointer that went down on this collider was released (anywhere).</summary>
    protected internal virtual void OnMouseUp() { }
    /// <summary>Released over the same collider it went down on.</summary>
    protected internal virtual void OnMouseUpAsButton() { }
    /// <summary>A pointer on the screen came over this object's collider (the topmost one under it).</summary>
    protected internal virtual void OnMouseEnter() { }
    /// <summary>Each frame a pointer on the screen is over this object's collider (after its enter).</summary>
    protected internal virtual void OnMouseOver() { }
    /// <summary>The pointer left this object's collider, or was lifted.</summary>
    protected internal virtual void OnMouseExit() { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionStay2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }

    // ---- routines -------------------------------------------------------------------------

    /// <summary>
    /// Starts a routine on this component. Its first step runs inside this call, up to its first yield.
    /// On a host whose object is hidden (or destroyed) nothing runs and null is returned.
    /// </summary>
    public Routine? StartCoroutine(IEnumerator routine) => Runtime.Current.Routines.Start(this, routine);

    /// <summary>Stops one routine of this host; its remaining steps never run.</summary>
    public void StopCoroutine(Routine? routine)
    {
        if (routine is not null && routine.Host == this) routine.Kill();
    }

    public void StopAllCoroutines()
    {
        if (_routines is null) return;
        for (int i = _routines.Count - 1; i >= 0; i--) _routines[i].Kill();
        _routines.Clear();
    }

    /// <summary>Calls a method of this component by name after a delay of scaled game time.</summary>
    public void Invoke(string methodName, float seconds)
    {
        var m = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new MissingMethodException(GetType().Name, methodName);
        Runtime.Current.Routines.Start(this, InvokeRoutine(m, seconds));
    }

    private IEnumerator InvokeRoutine(MethodInfo m, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        m.Invoke(this, null);
    }

    // ---- lifecycle plumbing -------------------------------------------------------------

    internal void TryAwake()
    {
        if (_awoken || _destroyed) return;
        _awoken = true;
        Runtime.Current.Register(this);
        Awake();
        if (!_destroyed && _enabled && _gameObject!.activeInHierarchy) TryEnable();
    }

    internal void TryEnable()
    {
        if (_enableFired || _destroyed || !_awoken || !_enabled || !_gameObject!.activeInHierarchy) return;
        _enableFired = true;
        OnEnable();
    }

    internal void TryDisable()
    {
        if (!_enableFired) return;
        _enableFired = false;
        OnDisable();
    }

    internal void DestroyComponentNow()
    {
        if (_destroyed) return;
        if (this is Transform) throw new InvalidOperationException("A Transform cannot be destroyed on its own; destroy its GameObject");
        TryDisable();
        if (_awoken) OnDestroy();
        MarkDead();
        _gameObject?.RemoveComponent(this);
    }

    internal void MarkWorldEnded()
    {
        _destroyed = true;
        if (_gameObject is { } go) go._destroyed = true;
    }

    internal void MarkDead()
    {
        _destroyed = true;
        StopAllCoroutines();
        Runtime.Current.NoteComponentGone();
    }
}

/// <summary>Which handlers a component type overrides, worked out once per type so frames only visit those.</summary>
internal sealed class HandlerMask
{
    public bool Update, LateUpdate, Pause, Focus, Quit, FixedUpdate;
    private static readonly Dictionary<Type, HandlerMask> _cache = new();

    public static HandlerMask For(Type t)
    {
        lock (_cache)
        {
            if (_cache.TryGetValue(t, out var m)) return m;
            m = new HandlerMask
            {
                Update = Overrides(t, nameof(Component.Update)),
                LateUpdate = Overrides(t, nameof(Component.LateUpdate)),
                Pause = Overrides(t, nameof(Component.OnApplicationPause)),
                Focus = Overrides(t, nameof(Component.OnApplicationFocus)),
                Quit = Overrides(t, nameof(Component.OnApplicationQuit)),
                FixedUpdate = Overrides(t, nameof(Component.FixedUpdate)),
            };
            _cache[t] = m;
            return m;
        }
    }

    private static bool Overrides(Type t, string name)
    {
        for (var cur = t; cur is not null && cur != typeof(Component); cur = cur.BaseType)
        {
            var m = cur.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }
}

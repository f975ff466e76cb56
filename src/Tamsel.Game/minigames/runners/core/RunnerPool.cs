using System.Numerics;
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.Runners;

/// <summary>
/// Spawned runner objects (obstacles, coin formations, fish, scenery tiles) are kept for reuse: an
/// object that reaches the removal line is parked and handed back (see <see cref="RunnerPoolItem"/>),
/// and the next spawn of the same template brings it back as new. One pool per template per scene; a pool lives with its scene.
/// </summary>
public sealed class RunnerPool
{
    private readonly Prefab _template;
    private readonly Stack<RunnerPoolItem> _free = new();

    public RunnerPool(Prefab template) { _template = template; }

    /// <summary>Objects made so far (taken and free).</summary>
    public int Made { get; private set; }
    public int Free => _free.Count;

    /// <summary>
    /// A ready object under <paramref name="parent"/> at the template's local position: a kept one
    /// shown and reset, or a new one when none is free.
    /// </summary>
    public GameObject Take(Transform parent)
    {
        while (_free.Count > 0)
        {
            var item = _free.Pop();
            if (!EngineObject.Alive(item)) continue;
            var go = item.gameObject;
            if (go.transform.parent != parent) go.transform.SetParent(parent, false);
            item.Reuse();
            return go;
        }
        var made = _template.Instantiate(parent);
        var it = made.GetComponent<RunnerPoolItem>() ?? made.AddComponent<RunnerPoolItem>();
        it.Bind(this);
        Made++;
        return made;
    }

    internal void Return(RunnerPoolItem item) => _free.Push(item);

    /// <summary>Makes objects ahead until <paramref name="count"/> exist, all waiting, so early spawns build nothing.</summary>
    public void Prefill(Transform parent, int count)
    {
        while (Made < count)
        {
            var go = _template.Instantiate(parent);
            var it = go.GetComponent<RunnerPoolItem>() ?? go.AddComponent<RunnerPoolItem>();
            it.Bind(this);
            Made++;
            it.Release();
        }
    }

    /// <summary>
    /// Takes <paramref name="go"/> out of play: parked and handed back to its pool, or destroyed when it
    /// came from none.
    /// </summary>
    public static void Remove(GameObject go)
    {
        if (go.GetComponent<RunnerPoolItem>() is { } item && item.Release()) return;
        EngineObject.Destroy(go);
    }
}

/// <summary>Pools of one scene, one per template, made on first use.</summary>
public sealed class RunnerPools : Component
{
    private readonly Dictionary<Prefab, RunnerPool> _pools = new();

    public static RunnerPools? instance
    {
        get => RunInstance<RunnerPools>.Get() is { } p && EngineObject.Alive(p) ? p : null;
        private set => RunInstance<RunnerPools>.Set(value);
    }

    protected override void Awake() => instance = this;

    /// <summary>Makes these the scene's pools now, before they wake, so the scene's builder can spawn from them.</summary>
    public RunnerPools Register() { instance = this; return this; }

    public RunnerPool For(Prefab template)
    {
        if (!_pools.TryGetValue(template, out var pool)) _pools[template] = pool = new RunnerPool(template);
        return pool;
    }

    /// <summary>A spawn of <paramref name="template"/> from the scene's pools (a plain instance without them).</summary>
    public static GameObject Take(Prefab template, Transform parent) =>
        instance is { } p ? p.For(template).Take(parent) : template.Instantiate(parent);

    /// <summary>Makes <paramref name="count"/> objects of each template ahead (see <see cref="RunnerPool.Prefill"/>).</summary>
    public void Prefill(IReadOnlyList<Prefab> templates, Transform parent, int count)
    {
        for (int i = 0; i < templates.Count; i++) For(templates[i]).Prefill(parent, count);
    }

    /// <summary>Objects made so far per template, by template name.</summary>
    public IEnumerable<(string template, int made)> MadeByTemplate()
    {
        foreach (var (t, p) in _pools) yield return (t.name, p.Made);
    }

    /// <summary>Objects made across all pools.</summary>
    public int Made
    {
        get { int n = 0; foreach (var p in _pools.Values) n += p.Made; return n; }
    }
}

/// <summary>Something a pooled object resets when it is shown again for a new spawn.</summary>
public interface IRunnerReuse
{
    void OnReuse();
}

/// <summary>A component that moves a pooled object; it rests while the object waits in its pool.</summary>
public interface IRunnerMover { }

/// <summary>
/// On the root of a pooled object: remembers its fresh shape (local position, rotation, which parts
/// are shown) and restores it, then tells every <see cref="IRunnerReuse"/> of the object. Its
/// <see cref="generation"/> changes with each reuse, so a delayed step can tell that its object has
/// since come back as a new one.
/// <para>A waiting object is parked rather than hidden: moved to a spot of its own far below the
/// world, its movers and drawings switched off, its colliders left in the physics world. Hiding and
/// showing would take its colliders out of the world and build them again at every spawn.</para>
/// </summary>
public sealed class RunnerPoolItem : Component
{
    /// <summary>Where waiting objects are parked, each on its own spot so that none touch.</summary>
    public const float ParkX = -500f, ParkY = -500f, ParkStep = 25f;
    private static int s_nextSpot;

    private RunnerPool? _pool;
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _park;
    private readonly List<(GameObject go, bool active, Vector3 position, Vector3 scale)> _parts = new();
    private readonly List<IRunnerReuse> _reusers = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Component> _movers = new();
    private readonly List<Renderer> _renderers = new();
    private bool _inPool;

    /// <summary>Counts the object's lives: one more at every reuse.</summary>
    public int generation { get; private set; }

    /// <summary>Whether the object waits in its pool.</summary>
    public bool parked => _inPool;

    internal void Bind(RunnerPool pool)
    {
        _pool = pool;
        _localPosition = transform.localPosition;
        _localRotation = transform.localRotation;
        int spot = s_nextSpot++ % 4000;
        _park = new Vector3(ParkX - (spot % 40) * ParkStep, ParkY - (spot / 40) * ParkStep, 0f);
        Remember(transform);
        _reusers.AddRange(gameObject.GetComponentsInChildren<IRunnerReuse>(true));
        _colliders.AddRange(gameObject.GetComponentsInChildren<Collider2D>(true));
        foreach (var m in gameObject.GetComponentsInChildren<IRunnerMover>(true)) if (m is Component c) _movers.Add(c);
        foreach (var r in gameObject.GetComponentsInChildren<Renderer>(true)) if (r.enabled) _renderers.Add(r);
    }

    private void Remember(Transform t)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            _parts.Add((c.gameObject, c.gameObject.activeSelf, c.localPosition, c.localScale));
            Remember(c);
        }
    }

    /// <summary>Parks the object and hands it back; false when it has no pool.</summary>
    internal bool Release()
    {
        if (_pool is null) return false;
        if (_inPool) return true;
        _inPool = true;
        for (int i = 0; i < _movers.Count; i++) _movers[i].enabled = false;
        for (int i = 0; i < _renderers.Count; i++) _renderers[i].enabled = false;
        // Pickups shown for this spawn go back to hiding now, so nothing of a parked object acts.
        for (int i = 0; i < _parts.Count; i++)
        {
            var (go, active, _, _) = _parts[i];
            if (!active && go.activeSelf) go.SetActive(false);
        }
        transform.position = _park;
        _pool.Return(this);
        return true;
    }

    internal void Reuse()
    {
        _inPool = false;
        generation++;
        transform.localPosition = _localPosition;
        transform.localRotation = _localRotation;
        for (int i = 0; i < _parts.Count; i++)
        {
            var (go, active, position, scale) = _parts[i];
            Tweens.Kill(go.transform);
            go.transform.localPosition = position;
            go.transform.localScale = scale;
            if (go.activeSelf != active) go.SetActive(active);
        }
        for (int i = 0; i < _colliders.Count; i++) _colliders[i].enabled = true;
        for (int i = 0; i < _renderers.Count; i++) _renderers[i].enabled = true;
        for (int i = 0; i < _movers.Count; i++) _movers[i].enabled = true;
        for (int i = 0; i < _reusers.Count; i++) _reusers[i].OnReuse();
    }
}

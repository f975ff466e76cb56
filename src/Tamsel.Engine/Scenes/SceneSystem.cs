namespace Tamsel.Engine;

/// <summary>
/// The scene registry and loader. Loads are asynchronous: asked in one frame, the switch happens at
/// the start of the next (the old scene's objects are destroyed, the builder runs, then Awake and
/// OnEnable for the new objects in creation order). Objects kept with DontDestroyOnLoad live on in
/// a scene of their own.
/// </summary>
public sealed class SceneSystem
{
    private readonly Dictionary<string, SceneDefinition> _byName = new(StringComparer.Ordinal);
    private readonly SortedDictionary<int, SceneDefinition> _byIndex = new();
    private readonly Runtime _rt;
    private AsyncOperation? _pending;
    private Scene? _building;

    public Scene Persistent { get; } = new("DontDestroyOnLoad", -1, false) { isLoaded = true };
    public Scene? Active { get; private set; }

    public event Action<Scene>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    internal SceneSystem(Runtime rt) { _rt = rt; }

    public void Register(SceneDefinition def)
    {
        if (_byIndex.TryGetValue(def.BuildIndex, out var old)) _byName.Remove(old.Name);
        _byName[def.Name] = def;
        _byIndex[def.BuildIndex] = def;
    }

    public void Register(string name, int buildIndex, bool landscape, Action<Scene> build)
        => Register(new SceneDefinition(name, buildIndex, landscape, build));

    public IEnumerable<SceneDefinition> Definitions => _byIndex.Values;
    public int Count => _byIndex.Count;
    public SceneDefinition? Find(string name) => _byName.GetValueOrDefault(name);
    public SceneDefinition? Find(int buildIndex) => _byIndex.GetValueOrDefault(buildIndex);
    public bool IsLoading => _pending is not null;

    /// <summary>Where objects created now go: the scene being built, else the active one.</summary>
    internal Scene? SceneForNewObjects => _building ?? Active ?? EnsureScratch();

    private Scene EnsureScratch()
    {
        Active = new Scene("Untitled", -1, false) { isLoaded = true };
        return Active;
    }

    public AsyncOperation LoadAsync(string name)
    {
        var def = Find(name) ?? throw new ArgumentException($"scene '{name}' is not registered; register it with {nameof(SceneSystem)}.{nameof(Register)}");
        return Queue(def);
    }

    public AsyncOperation LoadAsync(int buildIndex)
    {
        var def = Find(buildIndex) ?? throw new ArgumentException($"no scene has build index {buildIndex}");
        return Queue(def);
    }

    private AsyncOperation Queue(SceneDefinition def)
    {
        // A newer request replaces one that has not switched yet; the older operation finishes with it.
        var op = new AsyncOperation(def);
        if (_pending is not null)
        {
            var older = _pending;
            op.completed += _ => older.Complete();
        }
        _pending = op;
        return op;
    }

    /// <summary>Runs at the start of a frame: performs a requested switch.</summary>
    internal void ProcessPending()
    {
        var op = _pending;
        if (op is null || !op.allowSceneActivation) return;
        _pending = null;
        SwitchTo(op.Definition);
        op.Complete();
    }

    /// <summary>Loads a scene now (tests and the host's first scene).</summary>
    public Scene LoadNow(string name)
    {
        var def = Find(name) ?? throw new ArgumentException($"scene '{name}' is not registered");
        return SwitchTo(def);
    }

    private Scene SwitchTo(SceneDefinition def)
    {
        var old = Active;
        if (old is not null)
        {
            var roots = old.GetRootGameObjects().ToArray();
            foreach (var go in roots) if (!go._persistent) EngineObject.Destroy(go);
            old.isLoaded = false;
            SceneUnloaded?.Invoke(old);
        }
        var scene = new Scene(def.Name, def.BuildIndex, def.Landscape);
        Active = scene;
        _building = scene;
        _rt.BeginDeferAwake();
        try { def.Build(scene); }
        finally
        {
            _building = null;
            _rt.EndDeferAwake();
        }
        scene.isLoaded = true;
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    internal void MakePersistent(GameObject root)
    {
        if (root._scene == Persistent) return;
        root._scene?.RemoveRoot(root);
        root._scene = Persistent;
        Persistent.AddRoot(root);
    }

    internal IEnumerable<GameObject> AllRoots()
    {
        if (Active is not null) foreach (var g in Active.GetRootGameObjects()) yield return g;
        foreach (var g in Persistent.GetRootGameObjects()) yield return g;
    }

    internal GameObject? FindActive(string name)
    {
        foreach (var root in AllRoots().ToArray())
        {
            var f = FindIn(root, name);
            if (f is not null) return f;
        }
        return null;
    }

    private static GameObject? FindIn(GameObject go, string name)
    {
        if (!go.activeInHierarchy) return null;
        if (go.name == name) return go;
        foreach (var c in go.transform._children)
        {
            var f = FindIn(c.gameObject, name);
            if (f is not null) return f;
        }
        return null;
    }

    internal GameObject? FindActiveWithTag(string tag)
    {
        foreach (var root in AllRoots().ToArray())
            foreach (var t in root.GetComponentsInChildren<Transform>())
                if (t.gameObject.tag == tag) return t.gameObject;
        return null;
    }
}

/// <summary>Static view of scene loading for game code.</summary>
public static class SceneManager
{
    private static SceneSystem S => Runtime.Current.Scenes;
    public static AsyncOperation LoadSceneAsync(string name) => S.LoadAsync(name);
    public static AsyncOperation LoadSceneAsync(int buildIndex) => S.LoadAsync(buildIndex);
    /// <summary>Loads at the start of the next frame, like an asynchronous load nobody waits on.</summary>
    public static void LoadScene(string name) => S.LoadAsync(name);
    public static void LoadScene(int buildIndex) => S.LoadAsync(buildIndex);
    public static Scene GetActiveScene() => S.Active ?? S.SceneForNewObjects!;
    public static int sceneCountInBuildSettings => S.Count;
    public static event Action<Scene> sceneLoaded { add => S.SceneLoaded += value; remove => S.SceneLoaded -= value; }
}

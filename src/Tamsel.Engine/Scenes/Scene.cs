namespace Tamsel.Engine;

/// <summary>A loaded scene: its root objects in order, its name, build index and orientation.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    public string name { get; }
    public int buildIndex { get; }
    /// <summary>Drawn at 1920 x 1080 when true, else 1080 x 1920.</summary>
    public bool landscape { get; }
    public bool isLoaded { get; internal set; }

    internal Scene(string name, int buildIndex, bool landscape)
    {
        this.name = name;
        this.buildIndex = buildIndex;
        this.landscape = landscape;
    }

    public IReadOnlyList<GameObject> GetRootGameObjects() => _roots;
    public int rootCount => _roots.Count;

    internal void AddRoot(GameObject go) { if (!_roots.Contains(go)) _roots.Add(go); }
    internal void RemoveRoot(GameObject go) => _roots.Remove(go);
    internal int RootIndex(GameObject go) => _roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        _roots.Remove(go);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    public override string ToString() => $"Scene({name}, {buildIndex})";
}

/// <summary>How to build a scene: its name, build index, orientation and a builder that creates its objects.</summary>
public sealed record SceneDefinition(string Name, int BuildIndex, bool Landscape, Action<Scene> Build);

/// <summary>A scene load in progress; routines can yield it.</summary>
public sealed class AsyncOperation : YieldInstruction
{
    public bool isDone { get; internal set; }
    public float progress => isDone ? 1f : 0.9f;
    /// <summary>When false the load waits at 90 % until it is set.</summary>
    public bool allowSceneActivation { get; set; } = true;
    public event Action<AsyncOperation>? completed;
    public override bool keepWaiting => !isDone;
    internal SceneDefinition Definition { get; }
    internal AsyncOperation(SceneDefinition def) { Definition = def; }
    internal void Complete() { isDone = true; completed?.Invoke(this); }
}

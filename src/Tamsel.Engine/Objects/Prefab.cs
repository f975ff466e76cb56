using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// A template for spawned objects: a builder that creates the object tree and wires its fields.
/// Awake and OnEnable run after the builder returns, as they do for scene objects.
/// </summary>
public sealed class Prefab
{
    private readonly Func<Transform?, GameObject> _build;
    public string name { get; }

    public Prefab(string name, Func<Transform?, GameObject> build)
    {
        this.name = name;
        _build = build;
    }

    public GameObject Instantiate(Transform? parent = null)
    {
        var rt = Runtime.Current;
        rt.BeginDeferAwake();
        try { return _build(parent); }
        finally { rt.EndDeferAwake(); }
    }

    public GameObject Instantiate(Vector3 position, Transform? parent = null)
    {
        var go = Instantiate(parent);
        go.transform.position = position;
        return go;
    }
}

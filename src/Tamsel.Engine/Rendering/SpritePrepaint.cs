namespace Tamsel.Engine;

/// <summary>
/// Paints the procedural sprites of an object tree ahead of their first draw, on worker threads,
/// so showing a room for the first time (or again, after its textures were released) does not stall
/// a frame. Sprites that already have a texture are skipped. Headless runs draw nothing, so nothing
/// is painted there unless the run opts in (<see cref="InHeadless"/>, for tests and benchmarks of
/// the painting itself). Pixels painted ahead and never drawn are dropped when the scene of the tree
/// they were painted for unloads.
/// </summary>
public sealed class SpritePrepaint
{
    private readonly List<(Sprite sprite, Scene? scene)> _queued = new();
    private Runtime? _subscribed;

    /// <summary>Paint ahead in a headless run too.</summary>
    public bool InHeadless { get; set; }

    /// <summary>Sprites painted ahead whose pixels no draw has taken yet.</summary>
    public int Waiting
    {
        get
        {
            _queued.RemoveAll(q => !q.sprite.HasPaintedAhead);
            return _queued.Count;
        }
    }

    /// <summary>Queues every sprite under <paramref name="root"/>, hidden objects included.</summary>
    public static void Subtree(GameObject? root) => Runtime.Current.Service<SpritePrepaint>().Queue(root);

    public void Queue(GameObject? root)
    {
        var rt = Runtime.Current;
        if (root is null || (rt.Options.Headless && !InHeadless)) return;
        if (!ReferenceEquals(_subscribed, rt))
        {
            _subscribed = rt;
            rt.Scenes.SceneUnloaded += Drop;
        }
        var scene = root.scene;
        foreach (var r in root.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) Add(r.sprite, scene);
        foreach (var i in root.GetComponentsInChildren<Image>(includeInactive: true)) Add(i.sprite, scene);
    }

    private void Add(Sprite? sprite, Scene? scene)
    {
        if (sprite is null || !sprite.Prepaint()) return;
        _queued.Add((sprite, scene));
    }

    private void Drop(Scene scene)
    {
        for (int i = _queued.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(_queued[i].scene, scene)) continue;
            _queued[i].sprite.DropPaintedAhead();
            _queued.RemoveAt(i);
        }
    }
}

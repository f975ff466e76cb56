namespace Tamsel.Engine;

/// <summary>The top of an interface tree: drawn after the world, in ascending <see cref="sortingOrder"/>.</summary>
public interface ICanvasRoot
{
    int sortingOrder { get; }
    bool Visible { get; }
    void DrawCanvas(IDrawContext ctx);
}

/// <summary>
/// What is to be drawn this frame. Drawables add themselves when enabled and remove themselves when
/// disabled or destroyed, so the draw pass never searches the scene.
/// </summary>
public sealed class RenderRegistry
{
    public readonly List<IWorldDrawable> World = new(512);
    public readonly List<ICanvasRoot> Canvases = new(8);
    /// <summary>Enabled sprite masks; every masked renderer is cut by all of them.</summary>
    public readonly List<SpriteMask> Masks = new(4);
    /// <summary>Enabled cameras in the order they were enabled; the first is <see cref="Camera.main"/>.</summary>
    public readonly List<Camera> Cameras = new(2);

    public static RenderRegistry Instance => Runtime.Current.Service<RenderRegistry>();

    public static void Add(IWorldDrawable d) { var l = Instance.World; if (!l.Contains(d)) l.Add(d); }
    public static void Remove(IWorldDrawable d) => Instance.World.Remove(d);
    public static void AddCanvas(ICanvasRoot c) { var l = Instance.Canvases; if (!l.Contains(c)) l.Add(c); }
    public static void RemoveCanvas(ICanvasRoot c) => Instance.Canvases.Remove(c);
    public static void AddMask(SpriteMask m) { var l = Instance.Masks; if (!l.Contains(m)) l.Add(m); }
    public static void RemoveMask(SpriteMask m) => Instance.Masks.Remove(m);
    public static void AddCamera(Camera c) { var l = Instance.Cameras; if (!l.Contains(c)) l.Add(c); }
    public static void RemoveCamera(Camera c) => Instance.Cameras.Remove(c);
}

using System.Numerics;

namespace Tamsel.Engine;

public sealed partial class EventSystem
{
    private readonly List<RaycastResult> _probe = new(8);
    private readonly List<Canvas> _canvasOrder = new(8);
    private readonly List<Collider2D> _colliders = new(16);
    private readonly List<ColliderHit> _colliderHits = new(16);

    private struct ColliderHit
    {
        public Collider2D Collider;
        public int Layer, Order;
        public float Z;
    }

    /// <summary>The first enabled camera, found without building a list when it is the first camera.</summary>
    // The render registry keeps enabled cameras, so this does not search the scene per event.
    internal static Camera? MainCamera() => Camera.main;

    /// <summary>A screen point (y up) in world units through the camera.</summary>
    internal static Vector2 PointerToWorld(Camera cam, Vector2 yUp)
    {
        var w = cam.ScreenToWorldPoint(new Vector3(yUp, 0f));
        return new Vector2(w.X, w.Y);
    }

    /// <summary>Root canvases, topmost first: higher sorting order, then the later registered.</summary>
    internal List<Canvas> CanvasesTopmostFirst()
    {
        _canvasOrder.Clear();
        var all = RenderRegistry.Instance.Canvases;
        for (int i = all.Count - 1; i >= 0; i--)
        {
            if (all[i] is not Canvas c || !c.Visible) continue;
            // Stable insertion: equal orders keep "later registered first".
            int at = _canvasOrder.Count;
            while (at > 0 && _canvasOrder[at - 1].sortingOrder < c.sortingOrder) at--;
            _canvasOrder.Insert(at, c);
        }
        return _canvasOrder;
    }

    /// <summary>Adds the interface hits at a screen point (y up), topmost first; returns how many.</summary>
    internal int RaycastInterface(Vector2 screen, List<RaycastResult> results)
    {
        int before = results.Count;
        var canvases = CanvasesTopmostFirst();
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            canvas.SyncRoot();
            var root = canvas.rectTransform;
            var local = canvas.ScreenToRootLocal(screen);
            var world = root.TransformPoint(new Vector3(local, 0f));
            Walk(root, local, screen, world, results);
        }
        return results.Count - before;
    }

    private static void Walk(Transform t, Vector2 p, Vector2 screen, Vector3 world, List<RaycastResult> results)
    {
        var go = t.gameObject;
        if (!go.activeSelf) return;
        var comps = go._components;
        bool clipped = false;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is CanvasGroup g && g.enabled && !g.blocksRaycasts) return;
            if (c is RectMaskBase m && m.enabled && t is RectTransform mrt && !mrt.rect.Contains(p)) clipped = true;
        }
        if (clipped) return;
        var ch = t._children;
        for (int i = ch.Count - 1; i >= 0; i--)
        {
            if (i >= ch.Count) continue; // a child vanished while we walked
            var child = ch[i];
            if (!Matrix3x2.Invert(child.LocalMatrix, out var inv)) continue; // scaled to nothing
            Walk(child, Vector2.Transform(p, inv), screen, world, results);
        }
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is Graphic gr && gr.raycastTarget && gr.isActiveAndEnabled && gr.RaycastHit(p))
            {
                results.Add(new RaycastResult { gameObject = go, graphic = gr, screenPosition = screen, worldPosition = world });
                break;
            }
        }
    }

    /// <summary>Adds the collider hits at a screen point (y up), topmost first; returns how many.</summary>
    internal int RaycastColliders(Vector2 screen, List<RaycastResult> results)
    {
        var cam = MainCamera();
        if (cam is null) return 0;
        var world = PointerToWorld(cam, screen);
        int n = Runtime.Current.Service<PointerPhysics>().OverlapPointAll(world, _colliders);
        _colliderHits.Clear();
        for (int i = 0; i < n && i < _colliders.Count; i++)
        {
            var col = _colliders[i];
            if (!EngineObject.Alive(col) || !col.isActiveAndEnabled || !Reachable(col.gameObject.layer, cam)) continue;
            var hit = KeyOf(col);
            int at = _colliderHits.Count;
            while (at > 0 && Above(hit, _colliderHits[at - 1])) at--;
            _colliderHits.Insert(at, hit);
        }
        for (int i = 0; i < _colliderHits.Count; i++)
        {
            var col = _colliderHits[i].Collider;
            results.Add(new RaycastResult { gameObject = col.gameObject, collider = col, screenPosition = screen, worldPosition = new Vector3(world, col.transform.position.Z) });
        }
        _colliders.Clear();
        return _colliderHits.Count;
    }

    /// <summary>The layer pointer tests skip, as physics layers are usually named.</summary>
    internal const int IgnoreRaycastLayer = 2;

    /// <summary>Whether the pointer reaches a collider on <paramref name="layer"/> through <paramref name="cam"/>.</summary>
    internal static bool Reachable(int layer, Camera cam)
        => layer != IgnoreRaycastLayer && (uint)layer < 32u && (cam.eventMask & (1 << layer)) != 0;

    private static bool Above(in ColliderHit a, in ColliderHit b)
    {
        if (a.Layer != b.Layer) return a.Layer > b.Layer;
        if (a.Order != b.Order) return a.Order > b.Order;
        return a.Z < b.Z;
    }

    /// <summary>Sort comparison, topmost first, of two colliders by the drawables on their objects.</summary>
    internal static int CompareTopmost(Collider2D a, Collider2D b)
    {
        var ka = KeyOf(a);
        var kb = KeyOf(b);
        return Above(ka, kb) ? -1 : Above(kb, ka) ? 1 : 0;
    }

    private static ColliderHit KeyOf(Collider2D col)
    {
        var sorted = SortedOf(col.gameObject);
        return new ColliderHit
        {
            Collider = col,
            Layer = sorted?.sortingLayerValue ?? int.MinValue,
            Order = sorted?.sortingOrder ?? int.MinValue,
            Z = col.transform.position.Z,
        };
    }

    /// <summary>The drawable that decides where a collider's object sits: its own, a child's, or a parent's.</summary>
    private static ISorted? SortedOf(GameObject go)
        => go.GetComponent<ISorted>() ?? go.GetComponentInChildren<ISorted>() ?? go.GetComponentInParent<ISorted>();
}

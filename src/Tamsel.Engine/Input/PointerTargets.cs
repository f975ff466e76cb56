using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// Finds where to press to reach an object by name, the way a player would aim at it: the first
/// active, hit-testable object of that name, interface first (topmost canvas and widget first), then
/// colliders (topmost first). An interface object counts when it, or something inside it, has a graphic
/// the pointer can hit at that graphic's centre (not masked away, not under a group that lets the
/// pointer through); a world object when it, or a child, has an enabled collider whose centre the
/// physics query finds. The point is that graphic's or collider's centre, which must be on screen.
/// </summary>
internal static class PointerTargets
{
    private static readonly List<RaycastResult> _hits = new(16);

    /// <summary>The press point, screen pixels with the origin top-left and y down, or false.</summary>
    public static bool TryFind(string name, out Vector2 topLeft)
    {
        if (TryFindInterface(name, out var yUp) || TryFindCollider(name, out yUp))
        {
            topLeft = EventSystem.ToTopLeft(yUp);
            return true;
        }
        topLeft = default;
        return false;
    }

    private static bool TryFindInterface(string name, out Vector2 screen)
    {
        var es = EventSystem.current;
        var canvases = es.CanvasesTopmostFirst();
        // Copy: the raycast below sorts canvases into the same list.
        var order = canvases.ToArray();
        foreach (var canvas in order)
        {
            canvas.SyncRoot();
            if (FindGraphic(canvas.transform, name, false, es, out screen)) return true;
        }
        screen = default;
        return false;
    }

    /// <summary>Walks topmost first (last sibling, children before parents) for a graphic inside the named object.</summary>
    private static bool FindGraphic(Transform t, string name, bool insideNamed, EventSystem es, out Vector2 screen)
    {
        screen = default;
        var go = t.gameObject;
        if (!go.activeInHierarchy) return false;
        insideNamed |= go.name == name;
        var ch = t._children;
        for (int i = ch.Count - 1; i >= 0; i--)
            if (FindGraphic(ch[i], name, insideNamed, es, out screen)) return true;
        if (!insideNamed) return false;
        var comps = go._components;
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is not Graphic g || !g.raycastTarget || !g.isActiveAndEnabled || t is not RectTransform rt) continue;
            var p = RectTransformUtility.LocalPointToScreenPoint(rt, rt.rect.center);
            if (!OnScreen(p)) continue;
            _hits.Clear();
            es.RaycastInterface(p, _hits);
            bool reachable = false;
            foreach (var h in _hits) if (h.graphic == g) { reachable = true; break; }
            _hits.Clear();
            if (reachable) { screen = p; return true; }
        }
        return false;
    }

    private static bool TryFindCollider(string name, out Vector2 screen)
    {
        screen = default;
        var cam = EventSystem.MainCamera();
        if (cam is null) return false;
        var es = EventSystem.current;
        var all = Runtime.Current.FindObjectsOfType<Collider2D>();
        // Topmost first, as the pointer would meet them.
        var candidates = new List<(Collider2D c, Vector2 p)>();
        foreach (var col in all)
        {
            if (!col.isActiveAndEnabled || !EventSystem.Reachable(col.gameObject.layer, cam) || !NamedInChain(col.transform, name)) continue;
            var centre = col.bounds.center;
            var up = cam.WorldToScreenPoint(centre);
            var p = new Vector2(up.X, up.Y);
            if (OnScreen(p)) candidates.Add((col, p));
        }
        candidates.Sort(static (a, b) => EventSystem.CompareTopmost(a.c, b.c));
        foreach (var (col, p) in candidates)
        {
            _hits.Clear();
            es.RaycastColliders(p, _hits);
            bool reachable = false;
            foreach (var h in _hits) if (h.collider == col) { reachable = true; break; }
            _hits.Clear();
            if (reachable) { screen = p; return true; }
        }
        return false;
    }

    private static bool NamedInChain(Transform t, string name)
    {
        for (Transform? x = t; x is not null; x = x.parent) if (x.gameObject.name == name) return true;
        return false;
    }

    private static bool OnScreen(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X <= Screen.width && p.Y <= Screen.height;
}

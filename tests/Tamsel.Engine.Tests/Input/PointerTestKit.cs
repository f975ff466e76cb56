using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Input;

/// <summary>Logs every pointer and collider event it receives as "object:Event".</summary>
internal sealed class Recorder : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler
{
    private void Add(string e) => PointerTestKit.SharedLog.Add($"{name}:{e}");
    public void OnPointerDown(PointerEventData d) => Add("Down");
    public void OnPointerUp(PointerEventData d) => Add("Up");
    public void OnPointerClick(PointerEventData d) => Add("Click");
    public void OnPointerEnter(PointerEventData d) => Add("Enter");
    public void OnPointerExit(PointerEventData d) => Add("Exit");
    public void OnInitializePotentialDrag(PointerEventData d) => Add("InitDrag");
    public void OnBeginDrag(PointerEventData d) => Add("BeginDrag");
    public void OnDrag(PointerEventData d) => Add("Drag");
    public void OnEndDrag(PointerEventData d) => Add("EndDrag");
    public void OnDrop(PointerEventData d) => Add("Drop");
    public void OnScroll(PointerEventData d) => Add("Scroll");
    protected internal override void OnMouseDown() => Add("MouseDown");
    protected internal override void OnMouseDrag() => Add("MouseDrag");
    protected internal override void OnMouseUp() => Add("MouseUp");
    protected internal override void OnMouseUpAsButton() => Add("MouseUpAsButton");
}

/// <summary>Only a click handler.</summary>
internal sealed class ClickOnly : Component, IPointerClickHandler
{
    public int Clicks;
    public void OnPointerClick(PointerEventData d) { Clicks++; PointerTestKit.SharedLog.Add($"{name}:Click"); }
}

/// <summary>A drawable order for a collider's object, without a renderer.</summary>
internal sealed class Sorted : Component, ISorted
{
    public int sortingLayerValue { get; set; }
    public int sortingOrder { get; set; }
}

internal static class PointerTestKit
{
    public static List<string> SharedLog = new();

    /// <summary>Screen centre of the portrait reference resolution, origin top-left.</summary>
    public static readonly Vector2 Centre = new(540, 960);

    public static HeadlessHost Host(string name)
    {
        SharedLog = new List<string>();
        return new HeadlessHost(name);
    }

    /// <summary>An image at an anchored position (from the canvas centre, y up) with a recorder.</summary>
    public static Image Box(Transform parent, string name, Vector2 pos, Vector2 size, bool record = true)
    {
        var img = UiBuilder.Image(parent, name, pos, size, Color.white);
        if (record) img.gameObject.AddComponent<Recorder>();
        return img;
    }

    /// <summary>A camera of half-height 5 at the origin: the screen centre is world (0, 0), 192 pixels a unit.</summary>
    public static Camera Camera()
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.orthographicSize = 5f;
        return cam;
    }

    /// <summary>
    /// Replaces the physics point query with axis-aligned world rects, so pointer tests do not depend
    /// on the physics service's shapes.
    /// </summary>
    public static List<(Collider2D col, RectF world)> FakePhysics(HeadlessHost h)
    {
        var shapes = new List<(Collider2D col, RectF world)>();
        h.Runtime.Service<PointerPhysics>().Query = (p, results) =>
        {
            foreach (var (col, r) in shapes)
                if (EngineObject.Alive(col) && col.isActiveAndEnabled && r.Contains(p)) results.Add(col);
            return results.Count;
        };
        return shapes;
    }

    /// <summary>A world object with a box collider (registered with the fake query) and a recorder.</summary>
    public static GameObject WorldBox(List<(Collider2D col, RectF world)> shapes, string name, Vector2 centre, Vector2 size, int layer = 0, int order = 0, float z = 0)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(centre, z);
        var col = go.AddComponent<BoxCollider2D>();
        var s = go.AddComponent<Sorted>();
        s.sortingLayerValue = layer;
        s.sortingOrder = order;
        go.AddComponent<Recorder>();
        shapes.Add((col, new RectF(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y)));
        return go;
    }

    /// <summary>Events of the log for one object, in order.</summary>
    public static List<string> Of(string obj) => SharedLog.Where(l => l.StartsWith(obj + ":")).Select(l => l[(obj.Length + 1)..]).ToList();
}

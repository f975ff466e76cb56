namespace Tamsel.Engine;

/// <summary>
/// Delivers pointer events to components through <see cref="FanOut"/>: a handler may hide, destroy or
/// add objects while it runs, and each component is asked again whether it is still active and
/// enabled just before its turn.
/// </summary>
internal static class ExecuteEvents
{
    internal static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, d) => h.OnPointerDown(d);
    internal static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, d) => h.OnPointerUp(d);
    internal static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, d) => h.OnPointerClick(d);
    internal static readonly Action<IPointerEnterHandler, PointerEventData> Enter = static (h, d) => h.OnPointerEnter(d);
    internal static readonly Action<IPointerExitHandler, PointerEventData> Exit = static (h, d) => h.OnPointerExit(d);
    internal static readonly Action<IInitializePotentialDragHandler, PointerEventData> InitDrag = static (h, d) => h.OnInitializePotentialDrag(d);
    internal static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, d) => h.OnBeginDrag(d);
    internal static readonly Action<IDragHandler, PointerEventData> Drag = static (h, d) => h.OnDrag(d);
    internal static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, d) => h.OnEndDrag(d);
    internal static readonly Action<IDropHandler, PointerEventData> Drop = static (h, d) => h.OnDrop(d);
    internal static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, d) => h.OnScroll(d);

    /// <summary>Calls <paramref name="fn"/> on every enabled component of <paramref name="go"/> that implements T.</summary>
    internal static bool Execute<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> fn) where T : class
    {
        if (!EngineObject.Alive(go) || !go!.activeInHierarchy) return false;
        return FanOut.Deliver(go._components, (data, fn), Handlers<T>.Deliver) > 0;
    }

    private static class Handlers<T> where T : class
    {
        public static readonly Func<Component, (PointerEventData data, Action<T, PointerEventData> fn), bool> Deliver = static (c, s) =>
        {
            if (c is not T handler || !c.isActiveAndEnabled) return false;
            s.data.Reset();
            s.fn(handler, s.data);
            return true;
        };
    }

    /// <summary>The object itself or its nearest parent with an enabled component implementing T.</summary>
    internal static GameObject? GetEventHandler<T>(GameObject? go) where T : class
    {
        if (!EngineObject.Alive(go)) return null;
        for (Transform? t = go!.transform; t is not null; t = t.parent)
            if (HasHandler<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    internal static bool HasHandler<T>(GameObject go) where T : class
    {
        if (!go.activeInHierarchy) return false;
        var comps = go._components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && comps[i].isActiveAndEnabled) return true;
        return false;
    }

    /// <summary>Delivers to the first object up the parent chain that handles T; returns it (or null).</summary>
    internal static GameObject? ExecuteHierarchy<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> fn) where T : class
    {
        var target = GetEventHandler<T>(go);
        if (target is not null) Execute(target, data, fn);
        return target;
    }
}

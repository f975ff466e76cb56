/*
 * Turns the state of one pointer into events for interface objects and colliders. Process collects
 * the hits under the pointer, interface first, sends the collider mouse messages, then runs Press,
 * Release or the hover and drag steps on the first hit. What must last from press to release lives
 * in _pointer (the pressed object, the drag object, the hover list) and in _mouseDown and
 * _mouseOver. Release clears the press state, so each press starts afresh.
 */
using System.Numerics;

namespace Tamsel.Engine;

public sealed partial class EventSystem
{
    /// <summary>
    /// Reused each frame and refilled by Process; its contents mean nothing between frames.
    /// </summary>
    private readonly List<RaycastResult> _hits = new(16);
    /// <summary>
    /// The collider object that took the press; it gets the drag and up messages wherever the
    /// pointer goes.
    /// </summary>
    private GameObject? _mouseDown;
    private GameObject? _mouseOver;

    /// <summary>Seconds within which a second press on the same target counts as a double tap.</summary>
    private const float MultiTapSeconds = 0.3f;

    /// <summary>Runs one frame of pointer events (see the class summary for the order).</summary>
    internal void Process(in PointerFrame f)
    {
        // A finger that is not on the screen is over nothing: no hover, no hit tests while idle.
        if (!f.Pressed && !f.Held && !f.Released && f.Scroll == 0f) return;

        _hits.Clear();
        int ui = RaycastInterface(f.Position, _hits);
        RaycastColliders(f.Position, _hits);
        // The first hit past the interface ones. Mouse messages use this object, while pointer
        // events use the first hit of all.
        GameObject? topCollider = _hits.Count > ui ? _hits[ui].gameObject : null;
        var current = _hits.Count > 0 ? _hits[0] : default;

        SendMouseEvents(f, topCollider);

        var d = _pointer;
        d.position = f.Position;
        // A finger may land far from where it last lifted; that jump is not movement.
        d.delta = f.Pressed ? Vector2.Zero : f.Delta;
        d.scrollDelta = new Vector2(0f, f.Scroll);
        d.pointerCurrentRaycast = current;
        var over = current.gameObject;

        // Not an else chain with Release: a frame that both presses and releases runs the two in
        // order. A release frame takes no drag step.
        if (f.Pressed) Press(d, over);
        if (f.Released) Release(d, over);
        else if (f.Held)
        {
            EnterAndExit(d, over);
            DragStep(d);
        }
        // The handlers above may have destroyed the object, hence the check.
        if (f.Scroll != 0f && EngineObject.Alive(over)) ExecuteEvents.ExecuteHierarchy(over, d, ExecuteEvents.Scroll);
    }

    private void Press(PointerEventData d, GameObject? over)
    {
        d.eligibleForClick = true;
        d.dragging = false;
        // Set before InitDrag runs below, so that a handler's own choice there is kept.
        d.useDragThreshold = true;
        d.pressPosition = d.position;
        d.pointerPressRaycast = d.pointerCurrentRaycast;

        // A press outside the selected widget ends its selection (an input field stops editing).
        var sel = over is null ? null : over.GetComponentInParent<Selectable>()?.gameObject;
        if (sel != currentSelectedGameObject) SetSelectedGameObject(null);

        EnterAndExit(d, over);
        // An object with only a click handler takes no Down, so it is looked up instead; without
        // that, Release would have no press to match and no click would follow.
        var pressed = ExecuteEvents.ExecuteHierarchy(over, d, ExecuteEvents.Down)
                      ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);

        float now = Time.unscaledTime;
        // Presses on one target at 10.0, 10.2 and 10.6 s count 1, 2 and 1, as the last gap is 0.4
        // s. lastPress is set by Release, so a press that lost its target to a drag breaks the
        // run.
        if (pressed is not null && pressed == d.lastPress && now - d.clickTime < MultiTapSeconds) d.clickCount++;
        else d.clickCount = 1;
        d.clickTime = now;

        d.pointerPress = pressed;
        d.rawPointerPress = over;
        // Looked up apart from the press target: in a draggable list, a button can hold the press
        // while the list takes the drag.
        d.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (d.pointerDrag is not null) ExecuteEvents.Execute(d.pointerDrag, d, ExecuteEvents.InitDrag);
    }

    private void Release(PointerEventData d, GameObject? over)
    {
        var press = d.pointerPress;
        ExecuteEvents.Execute(press, d, ExecuteEvents.Up);
        var clickTarget = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        // A click needs the same handler under the pointer at press and release, and no drag begun
        // in between.
        if (press is not null && press == clickTarget && d.eligibleForClick)
            ExecuteEvents.Execute(press, d, ExecuteEvents.Click);
        // Drop comes before EndDrag and before the fields are cleared, so its handler can still
        // read pointerDrag.
        if (d.pointerDrag is not null && d.dragging)
            ExecuteEvents.ExecuteHierarchy(over, d, ExecuteEvents.Drop);

        d.eligibleForClick = false;
        d.lastPress = press;
        d.pointerPress = null;
        d.rawPointerPress = null;

        if (d.pointerDrag is not null && d.dragging)
            ExecuteEvents.Execute(d.pointerDrag, d, ExecuteEvents.EndDrag);
        d.dragging = false;
        d.pointerDrag = null;

        // A lifted pointer hovers over nothing, so everything entered gets its exit.
        EnterAndExit(d, null);
    }

    private void DragStep(PointerEventData d)
    {
        var drag = d.pointerDrag;
        if (drag is null || !d.IsPointerMoving()) return;
        if (!d.dragging && ShouldStartDrag(d))
        {
            // BeginDrag and the first Drag go out in the same frame.
            ExecuteEvents.Execute(drag, d, ExecuteEvents.BeginDrag);
            d.dragging = true;
            d.eligibleForClick = false;
            // When another object takes the drag, the pressed one gets its Up now and is
            // forgotten, so it does not stay pressed. When both are the same object, its Up waits
            // for Release.
            if (d.pointerPress != drag)
            {
                ExecuteEvents.Execute(d.pointerPress, d, ExecuteEvents.Up);
                d.pointerPress = null;
                d.rawPointerPress = null;
            }
        }
        if (d.dragging) ExecuteEvents.Execute(drag, d, ExecuteEvents.Drag);
    }

    private bool ShouldStartDrag(PointerEventData d)
    {
        if (!d.useDragThreshold) return true;
        float t = pixelDragThreshold;
        // Measured from the press point, not frame by frame, and strictly greater: with a
        // threshold of 10, a move of (6, 8) gives 100 and does not start a drag.
        return (d.position - d.pressPosition).LengthSquared() > t * t;
    }

    /// <summary>
    /// Moves the hover to <paramref name="target"/>: exit for the objects left (deepest first) up to the
    /// first parent both share, enter for the new ones (deepest first). Null exits everything.
    /// </summary>
    private static void EnterAndExit(PointerEventData d, GameObject? target)
    {
        var hovered = d._hovered;
        if (!EngineObject.Alive(target)) target = null;
        // If the hovered object has died, its parent chain can't be relied on, so the stored list
        // gets the exits and the target is then entered from scratch.
        if (target is null || !EngineObject.Alive(d.pointerEnter))
        {
            for (int i = 0; i < hovered.Count; i++) ExecuteEvents.Execute(hovered[i], d, ExecuteEvents.Exit);
            hovered.Clear();
            d.pointerEnter = null;
            if (target is null) return;
        }
        if (d.pointerEnter == target) return;

        // Moving from Panel/A to Panel/B exits A and enters B, while Panel gets neither event. A
        // move from a child to its own parent only exits the child.
        var common = CommonRoot(d.pointerEnter, target);
        if (d.pointerEnter is { } left)
        {
            for (Transform? t = left.transform; t is not null && (common is null || t.gameObject != common); t = t.parent)
            {
                ExecuteEvents.Execute(t.gameObject, d, ExecuteEvents.Exit);
                hovered.Remove(t.gameObject);
            }
        }
        d.pointerEnter = target;
        // Counting up from the front keeps the list deepest first, with the shared parents after
        // the new objects.
        int insertAt = 0;
        for (Transform? t = target.transform; t is not null && (common is null || t.gameObject != common); t = t.parent)
        {
            ExecuteEvents.Execute(t.gameObject, d, ExecuteEvents.Enter);
            hovered.Insert(insertAt++, t.gameObject);
        }
        // Objects that died keep no place in the hover list.
        hovered.RemoveAll(static g => !EngineObject.Alive(g));
    }

    /// <summary>
    /// The nearest object on both parent chains, each chain starting with the object itself; null
    /// when they share none.
    /// </summary>
    private static GameObject? CommonRoot(GameObject? a, GameObject? b)
    {
        if (a is null || b is null) return null;
        for (Transform? x = a.transform; x is not null; x = x.parent)
            for (Transform? y = b.transform; y is not null; y = y.parent)
                if (x == y) return x.gameObject;
        return null;
    }

    // ---- collider handlers ----------------------------------------------------------------

    private enum MouseEvent { Down, Drag, UpAsButton, Up, Enter, Over, Exit }

    private void SendMouseEvents(in PointerFrame f, GameObject? top)
    {
        // Hover goes first, so Enter precedes Down in a press frame and Exit precedes Up in a
        // release frame.
        SendHover(f.Released ? null : top);
        if (f.Pressed)
        {
            _mouseDown = top;
            if (top is not null) SendMouse(top, MouseEvent.Down);
        }
        else if (f.Released)
        {
            var down = _mouseDown;
            _mouseDown = null;
            if (down is not null)
            {
                // UpAsButton needs the pointer still over the pressed collider; Up is sent either
                // way, after it.
                if (top == down) SendMouse(down, MouseEvent.UpAsButton);
                SendMouse(down, MouseEvent.Up);
            }
        }
        else if (f.Held && _mouseDown is not null)
        {
            // Sent on each held frame after the press, even when the pointer stays still.
            SendMouse(_mouseDown, MouseEvent.Drag);
        }
    }

    private static readonly Func<Component, MouseEvent, bool> DeliverMouse = static (c, e) =>
    {
        // Disabled components are skipped one by one, so others on the same object still get the
        // message.
        if (c is Transform || !c.isActiveAndEnabled) return false;
        switch (e)
        {
            case MouseEvent.Down: c.OnMouseDown(); break;
            case MouseEvent.Drag: c.OnMouseDrag(); break;
            case MouseEvent.UpAsButton: c.OnMouseUpAsButton(); break;
            case MouseEvent.Up: c.OnMouseUp(); break;
            case MouseEvent.Enter: c.OnMouseEnter(); break;
            case MouseEvent.Over: c.OnMouseOver(); break;
            case MouseEvent.Exit: c.OnMouseExit(); break;
        }
        return true;
    };

    // Hover follows the topmost collider under a pointer on the screen: exit from the one left, enter
    // on the new one, then over on it each frame. A lifted pointer is over nothing.
    private void SendHover(GameObject? top)
    {
        // A destroyed object is dropped without an Exit.
        if (!EngineObject.Alive(_mouseOver)) _mouseOver = null;
        if (_mouseOver != top)
        {
            var left = _mouseOver;
            _mouseOver = top;
            if (left is not null) SendMouse(left, MouseEvent.Exit);
            if (top is not null) SendMouse(top, MouseEvent.Enter);
        }
        if (top is not null) SendMouse(top, MouseEvent.Over);
    }

    private static void SendMouse(GameObject go, MouseEvent e)
    {
        // An object switched off since it was pressed or hovered gets no message.
        if (!go.activeInHierarchy) return;
        FanOut.Deliver(go._components, e, DeliverMouse);
    }
}

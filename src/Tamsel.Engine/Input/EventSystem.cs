using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// Turns the pointer into events on interface widgets and on objects with 2D colliders.
/// <para>Hit testing: interface first (canvases in descending sorting order; inside a canvas the last
/// sibling is on top and children above their parent), only active, enabled graphics with
/// <see cref="Graphic.raycastTarget"/> that contain the point, inside every mask above them and under no
/// canvas group that stops raycasts; then enabled colliders under the point (through the main camera),
/// except on layer 2 (ignore raycast) and on layers outside the camera's <see cref="Camera.eventMask"/>, topmost first by the sorting layer, then the order, then the
/// smaller z of the drawable on their object (its own, else a child's, else a parent's).
/// A canvas group that is not interactable still catches the pointer; only its widgets stop reacting.</para>
/// <para>Each frame, in the input phase: first the collider handlers of <see cref="Component"/>
/// (down in the frame of the press, drag in every later frame the pointer is held, then up-as-button if
/// released over the same collider and up) on the topmost collider whatever interface lies above it,
/// as games test <see cref="IsPointerOverGameObject()"/> themselves; then the pointer handlers:</para>
/// <list type="bullet">
/// <item>Press: enter, down (the first handler up from the hit; else the click handler becomes the
/// press target), then initialize-potential-drag on the drag handler up from the hit.</item>
/// <item>Held and moved: enter and exit follow the pointer; once it is more than
/// <see cref="pixelDragThreshold"/> from the press point, begin drag (and, when the press target is
/// another object, up on it, so a scroll list started on a button does not click it), then drag in
/// each frame the pointer moves, the first one included.</item>
/// <item>Release, always in this order: up on the press target, click if released over it and no
/// drag began (a wobble under the threshold still clicks), drop on the handler under the pointer,
/// end drag, then exit from everything (a lifted finger is over nothing).</item>
/// <item>Wheel: scroll on the handler under the pointer.</item>
/// </list>
/// </summary>
public sealed partial class EventSystem
{
    private readonly PointerEventData _pointer = new();
    private GameObject? _selected;

    /// <summary>The running game's event system.</summary>
    public static EventSystem current => Runtime.Current.Service<EventSystem>();

    /// <summary>Reference pixels a held pointer must move before a drag begins.</summary>
    public int pixelDragThreshold { get; set; } = 10;

    /// <summary>The pointer's event data (valid between presses too: last position, last press).</summary>
    public PointerEventData pointer => _pointer;

    public GameObject? currentSelectedGameObject => EngineObject.Alive(_selected) ? _selected : null;

    /// <summary>
    /// Selects an object (an input field takes the keyboard while selected). A press that lands outside
    /// the selected widget clears the selection before the press is delivered.
    /// </summary>
    public void SetSelectedGameObject(GameObject? go) => _selected = go;

    /// <summary>
    /// Whether the pointer's current position is over any interface element that catches the pointer,
    /// tested now (so it sees the interface as handlers have left it). Colliders do not count.
    /// </summary>
    public bool IsPointerOverGameObject()
    {
        _probe.Clear();
        int n = RaycastInterface(InputSystem.Current.position, _probe);
        _probe.Clear();
        return n > 0;
    }

    /// <inheritdoc cref="IsPointerOverGameObject()"/>
    public bool IsPointerOverGameObject(int pointerId) => IsPointerOverGameObject();

    /// <summary>Everything under <see cref="PointerEventData.position"/>: interface hits, then colliders, each topmost first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results)
    {
        results.Clear();
        RaycastInterface(eventData.position, results);
        RaycastColliders(eventData.position, results);
    }

    /// <summary>Screen pixels y up (event positions) to the camera's convention, origin top-left, y down.</summary>
    internal static Vector2 ToTopLeft(Vector2 yUp) => new(yUp.X, Screen.height - yUp.Y);

    internal static Vector2 ToYUp(Vector2 topLeft) => new(topLeft.X, Screen.height - topLeft.Y);
}

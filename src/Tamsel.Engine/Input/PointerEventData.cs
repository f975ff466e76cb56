using System.Numerics;

namespace Tamsel.Engine;

public enum InputButton { Left, Right, Middle }

/// <summary>
/// The state of the pointer handed to every pointer handler. Positions and deltas are screen pixels
/// of the reference resolution, origin bottom-left, y up (the canvas scale factor is 1, so they are
/// also canvas pixels). One instance serves the pointer for the whole press.
/// </summary>
public sealed class PointerEventData
{
    internal readonly List<GameObject> _hovered = new(8);

    public int pointerId { get; internal set; } = -1;
    public InputButton button { get; internal set; } = InputButton.Left;
    public Vector2 position { get; set; }
    /// <summary>Movement since the previous frame (zero in the frame of the press).</summary>
    public Vector2 delta { get; set; }
    public Vector2 pressPosition { get; set; }
    /// <summary>Wheel movement this frame in notches, y positive for the wheel turned away from the player.</summary>
    public Vector2 scrollDelta { get; set; }

    /// <summary>The object that received the press (the down handler, else the click handler), or null.</summary>
    public GameObject? pointerPress { get; set; }
    /// <summary>The object the pointer first hit at the press, handler or not.</summary>
    public GameObject? rawPointerPress { get; set; }
    /// <summary>The press target of the previous press (double taps).</summary>
    public GameObject? lastPress { get; internal set; }
    /// <summary>The drag handler picked at the press, or null.</summary>
    public GameObject? pointerDrag { get; set; }
    /// <summary>The object the held pointer is over, or null.</summary>
    public GameObject? pointerEnter { get; set; }
    /// <summary>The objects that received enter and not yet exit, deepest first.</summary>
    public IReadOnlyList<GameObject> hovered => _hovered;

    public RaycastResult pointerCurrentRaycast;
    public RaycastResult pointerPressRaycast;

    public bool dragging { get; set; }
    /// <summary>Whether a release may still click: true at the press, false once a drag begins.</summary>
    public bool eligibleForClick { get; set; }
    /// <summary>Cleared by an initialize-potential-drag handler to start the drag at the first movement.</summary>
    public bool useDragThreshold { get; set; } = true;
    public int clickCount { get; set; }
    /// <summary>Unscaled time of the last press.</summary>
    public float clickTime { get; set; }

    public Camera? enterEventCamera => Camera.main;
    public Camera? pressEventCamera => Camera.main;

    /// <summary>Set by <see cref="Use"/>; cleared before each event is delivered.</summary>
    public bool used { get; private set; }
    public void Use() => used = true;
    internal void Reset() => used = false;

    public bool IsPointerMoving() => delta.LengthSquared() > 0f;

    public override string ToString() => $"Pointer({position}, press={pointerPress?.name}, drag={pointerDrag?.name}, dragging={dragging})";
}

using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// The pointer and keys as game code polls them. Values hold for the whole frame: they are read in
/// the input phase, before any Update. Positions are screen pixels of the reference resolution with the
/// origin bottom-left and y up. One pointer exists (mouse button 0, or the first touch).
/// </summary>
public static class Input
{
    private static InputSystem S => InputSystem.Current;

    /// <summary>True in the one frame the pointer went down. Only button 0 exists.</summary>
    public static bool GetMouseButtonDown(int button) => button == 0 && S.pressedThisFrame;
    /// <summary>True in every frame the pointer is held, the frame of the press included.</summary>
    public static bool GetMouseButton(int button) => button == 0 && S.isDown;
    /// <summary>True in the one frame the pointer was released.</summary>
    public static bool GetMouseButtonUp(int button) => button == 0 && S.releasedThisFrame;

    public static Vector3 mousePosition => new(S.position, 0f);

    /// <summary>1 from the frame of a press to the frame of its release (that frame included), else 0.</summary>
    public static int touchCount => S.touchCount;
    public static Touch GetTouch(int index) => S.GetTouch(index);
    public static bool touchSupported => true;

    /// <summary>True in the frame a key went down. <see cref="KeyCode.Escape"/> is the platform back button.</summary>
    public static bool GetKeyDown(KeyCode key) => key switch
    {
        KeyCode.Escape => S.backPressedThisFrame,
        KeyCode.Backspace => (S.editKeysThisFrame & EditKeys.Backspace) != 0,
        KeyCode.Return => (S.editKeysThisFrame & EditKeys.Enter) != 0,
        KeyCode.Space => S.typedThisFrame.Contains(' '),
        _ => false,
    };

    /// <summary>True in a frame in which any key, the back button or the pointer went down.</summary>
    public static bool anyKeyDown => S.pressedThisFrame || S.backPressedThisFrame || S.typedThisFrame.Count > 0 || S.editKeysThisFrame != EditKeys.None;

    /// <summary>Wheel movement this frame, notches in y.</summary>
    public static Vector2 mouseScrollDelta => new(0f, S.scrollThisFrame);

    /// <summary>Raised in the input phase whenever the pointer goes down anywhere, with its position (y up).</summary>
    public static event Action<Vector2> pointerWentDown
    {
        add => S.PointerWentDown += value;
        remove => S.PointerWentDown -= value;
    }
}

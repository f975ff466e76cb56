using System.Numerics;
using Raylib_cs;

namespace Tamsel.Engine;

/// <summary>
/// The window's mouse as the game's pointer: the left button is the pointer, the wheel scrolls and
/// Escape is the platform back button. Positions are mapped through the letterbox of the current
/// reference resolution in the current window size (the same fit the renderer presents with), into
/// reference pixels (origin top-left, y down). Read once a frame, after the window polled its events.
/// The pressed and released edges are read as well as the state: a press and release that both come
/// between two polls leave the state as it was, and the input service hands them on a frame apart.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    public InputSample Read()
    {
        var pos = Raylib.GetMousePosition();
        var box = Letterbox.Fit(Screen.width, Screen.height, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        return new InputSample
        {
            PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left),
            PressedSinceRead = Raylib.IsMouseButtonPressed(MouseButton.Left),
            ReleasedSinceRead = Raylib.IsMouseButtonReleased(MouseButton.Left),
            PointerPosition = box.WindowToPicture(new Vector2(pos.X, pos.Y)),
            BackPressed = Raylib.IsKeyPressed(KeyboardKey.Escape),
            Scroll = Raylib.GetMouseWheelMove(),
        };
    }
}

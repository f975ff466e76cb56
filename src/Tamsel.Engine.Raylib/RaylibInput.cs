using System.Numerics;
using Raylib_cs;

namespace Tamsel.Engine;

/// <summary>
/// The window's mouse as the game's pointer: the left button is the pointer, the wheel scrolls and
/// Escape is the platform back button. Positions are mapped through the letterbox of the current
/// reference resolution in the current window size (the same fit the renderer presents with), into
/// reference pixels (origin top-left, y down). Read once a frame, after the window polled its events.
/// The pressed and released edges are read as well as the state: a press and release that both come
/// between two polls leave the state as it was (raylib then reports no edge either, so on X the raw
/// button events are read too, see <see cref="X11ButtonEdges"/>), and the input service hands them on
/// a frame apart.
/// </summary>
public sealed class RaylibInput : IInputSource, IDisposable
{
    // Raylib's edges compare the state at two polls and miss a click between them; on X the raw
    // button events fill that in.
    private readonly X11ButtonEdges? _x11 = X11ButtonEdges.TryOpen();

    public InputSample Read()
    {
        var pos = Raylib.GetMousePosition();
        var box = Letterbox.Fit(Screen.width, Screen.height, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var (xPressed, xReleased) = _x11?.Read() ?? (false, false);
        // Presses on other windows are theirs.
        bool ours = Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen();
        return new InputSample
        {
            PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left),
            PressedSinceRead = Raylib.IsMouseButtonPressed(MouseButton.Left) || (ours && xPressed),
            ReleasedSinceRead = Raylib.IsMouseButtonReleased(MouseButton.Left) || (ours && xReleased),
            PointerPosition = box.WindowToPicture(new Vector2(pos.X, pos.Y)),
            BackPressed = Raylib.IsKeyPressed(KeyboardKey.Escape),
            Scroll = Raylib.GetMouseWheelMove(),
        };
    }

    public void Dispose() => _x11?.Dispose();
}

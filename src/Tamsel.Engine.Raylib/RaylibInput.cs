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
    // button events fill that in. The two come over different connections, so one may be a little
    // ahead of the other: the raw presses and releases raylib has not shown yet are counted, and only
    // a whole click it never showed (a press and a release) is handed on, once raylib is quiet.
    private readonly X11ButtonEdges? _x11 = X11ButtonEdges.TryOpen();
    private int _unseenPresses, _unseenReleases, _quietReads;

    public InputSample Read()
    {
        var pos = Raylib.GetMousePosition();
        var box = Letterbox.Fit(Screen.width, Screen.height, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        bool released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        if (_x11 is not null) MissedClick(ref pressed, ref released);
        return new InputSample
        {
            PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left),
            PressedSinceRead = pressed,
            ReleasedSinceRead = released,
            PointerPosition = box.WindowToPicture(new Vector2(pos.X, pos.Y)),
            BackPressed = Raylib.IsKeyPressed(KeyboardKey.Escape),
            Scroll = Raylib.GetMouseWheelMove(),
        };
    }

    private void MissedClick(ref bool pressed, ref bool released)
    {
        var (xp, xr) = _x11!.Read();
        // Presses on other windows are theirs.
        if (!Raylib.IsWindowFocused() || !Raylib.IsCursorOnScreen()) { _unseenPresses = _unseenReleases = 0; return; }
        _unseenPresses += xp - (pressed ? 1 : 0);
        _unseenReleases += xr - (released ? 1 : 0);
        bool quiet = xp == 0 && xr == 0 && !pressed && !released;
        _quietReads = quiet ? _quietReads + 1 : 0;
        if (!pressed && !released && _unseenPresses > 0 && _unseenReleases > 0)
        {
            // A whole click raylib's state never showed.
            pressed = released = true;
            _unseenPresses--;
            _unseenReleases--;
        }
        // What is left over after a few quiet frames (raylib saw an event before the raw one came, or
        // the other way round) is settled, so old counts never make a click out of a later event.
        if (_quietReads >= 3) _unseenPresses = _unseenReleases = 0;
    }

    public void Dispose() => _x11?.Dispose();
}

using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// One frame's raw input as the platform reports it. Positions are in the current scene's reference
/// resolution (1080 x 1920 portrait, 1920 x 1080 landscape), origin top-left, y down, letterbox removed.
/// </summary>
public struct InputSample
{
    /// <summary>Whether the button is down now.</summary>
    public bool PointerDown;
    /// <summary>
    /// The button went down, or up, at some time since the last read. A press and a release that both
    /// fall between two reads (a touchpad tap, a swift click) leave <see cref="PointerDown"/> as it was
    /// and only show here.
    /// </summary>
    public bool PressedSinceRead, ReleasedSinceRead;
    public Vector2 PointerPosition;
    /// <summary>Escape this frame: the platform back button.</summary>
    public bool BackPressed;
    /// <summary>Mouse wheel or touchpad scroll this frame, in notches.</summary>
    public float Scroll;
}

/// <summary>Polled once at the start of each frame by the input service.</summary>
public interface IInputSource
{
    InputSample Read();
}

/// <summary>Input driven by tests, scripts and benchmarks: set the pointer, then run frames.</summary>
public sealed class SimulatedInput : IInputSource
{
    private InputSample _state;
    private bool _back, _pressed, _released;
    private float _scroll;

    public Vector2 Position => _state.PointerPosition;
    public bool IsDown => _state.PointerDown;

    public void Move(Vector2 pos) => _state.PointerPosition = pos;
    public void Down(Vector2 pos) { _state.PointerPosition = pos; _pressed |= !_state.PointerDown; _state.PointerDown = true; }
    public void Up() { _released |= _state.PointerDown; _state.PointerDown = false; }
    public void Up(Vector2 pos) { _state.PointerPosition = pos; Up(); }
    /// <summary>A press and its release at <paramref name="pos"/>, both before the next frame reads the pointer.</summary>
    public void QuickClick(Vector2 pos) { Down(pos); Up(); }
    public void PressBack() => _back = true;
    public void ScrollBy(float notches) => _scroll += notches;

    public InputSample Read()
    {
        var s = _state;
        s.BackPressed = _back;
        s.Scroll = _scroll;
        s.PressedSinceRead = _pressed;
        s.ReleasedSinceRead = _released;
        _back = _pressed = _released = false;
        _scroll = 0;
        return s;
    }
}

using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// Polls the platform once a frame, in the input phase, before physics and updates: the runtime's
/// <see cref="IInputSource"/> (the window host's mouse, or a <see cref="SimulatedInput"/>) and its
/// <see cref="IKeyboardSource"/> if any. Then, in this order: canvases follow the screen and camera,
/// <see cref="PointerWentDown"/> is raised in the frame of a press, and the <see cref="EventSystem"/>
/// delivers the frame's pointer events. <see cref="Input"/> reads the state kept here for the rest of
/// the frame. With no source installed the pointer stays up where it was.
/// The game sees at most one press or release a frame: when a read reports more button changes than
/// its state shows (a press and release between two frames), they are queued and handed on one a
/// frame at the point they were read, so a quick click is a press in one frame and a release in the next.
/// </summary>
public sealed class InputSystem : IFrameSystem
{
    private InputSample _sample;
    private readonly List<char> _typed = new(16);
    private EditKeys _editKeys;
    private Vector2 _lastPosition;
    // Button states still to hand on, oldest first, with where each was read; the state the
    // platform last reported, which the next read's changes follow on from.
    private readonly Queue<(bool down, Vector2 at)> _pending = new();
    private bool _platformDown;
    private const int MaxPending = 6;

    public FramePhase Phase => FramePhase.Input;

    /// <summary>The running game's input service (created, and so ticked, on first use).</summary>
    public static InputSystem Current => Runtime.Current.Service<InputSystem>();

    /// <summary>Pointer position, screen pixels of the reference resolution, origin bottom-left, y up.</summary>
    public Vector2 position { get; private set; }
    /// <summary>Movement since the previous frame, y up.</summary>
    public Vector2 delta { get; private set; }
    public bool isDown => _sample.PointerDown;
    public bool pressedThisFrame { get; private set; }
    public bool releasedThisFrame { get; private set; }
    public bool backPressedThisFrame { get; private set; }
    public float scrollThisFrame { get; private set; }
    /// <summary>Characters typed this frame (for the focused input field).</summary>
    public IReadOnlyList<char> typedThisFrame => _typed;
    public EditKeys editKeysThisFrame => _editKeys;

    /// <summary>Raised in the input phase of the frame in which the pointer goes down anywhere, with its position (y up).</summary>
    public event Action<Vector2>? PointerWentDown;

    public void Tick()
    {
        var rt = Runtime.Current;
        bool wasDown = _sample.PointerDown;
        var src = rt.TryService<IInputSource>();
        var s = src?.Read() ?? new InputSample { PointerPosition = _sample.PointerPosition };
        if (rt.TryService<AdsStandIn>() is { IsShowingFullScreen: true })
        {
            // A full-screen advertisement takes every touch and the back button; the game behind it
            // sees its input frozen as it was, and nothing new, until the card closes.
            pressedThisFrame = releasedThisFrame = backPressedThisFrame = false;
            _platformDown = s.PointerDown;
            _pending.Clear();
            scrollThisFrame = 0;
            delta = Vector2.Zero;
            _typed.Clear();
            return;
        }
        s = ThisFrame(s);
        _sample = s;

        pressedThisFrame = s.PointerDown && !wasDown;
        releasedThisFrame = !s.PointerDown && wasDown;
        backPressedThisFrame = s.BackPressed;
        scrollThisFrame = s.Scroll;
        var now = EventSystem.ToYUp(s.PointerPosition);
        delta = pressedThisFrame ? Vector2.Zero : now - _lastPosition;
        position = now;
        _lastPosition = now;

        _typed.Clear();
        _editKeys = rt.TryService<IKeyboardSource>()?.Read(_typed) ?? EditKeys.None;

        var canvases = RenderRegistry.Instance.Canvases;
        for (int i = 0; i < canvases.Count; i++) (canvases[i] as Canvas)?.SyncRoot();

        if (pressedThisFrame) PointerWentDown?.Invoke(now);

        var frame = new PointerFrame
        {
            Pressed = pressedThisFrame,
            Held = s.PointerDown && !pressedThisFrame,
            Released = releasedThisFrame,
            Position = now,
            TopLeft = s.PointerPosition,
            Delta = delta,
            Scroll = s.Scroll,
        };
        EventSystem.current.Process(frame);
    }

    /// <summary>The button state the game sees this frame: the next queued change, if any.</summary>
    private InputSample ThisFrame(InputSample s)
    {
        // Every change since the last read, alternating from the state last reported, ending at the
        // state now: none or two when it ends where it started, one or three when it does not.
        bool changed = s.PointerDown != _platformDown;
        bool edges = s.PressedSinceRead || s.ReleasedSinceRead;
        int changes = changed ? (s.PressedSinceRead && s.ReleasedSinceRead ? 3 : 1) : (edges ? 2 : 0);
        bool state = _platformDown;
        for (int i = 0; i < changes && _pending.Count < MaxPending; i++)
        {
            state = !state;
            _pending.Enqueue((state, s.PointerPosition));
        }
        _platformDown = s.PointerDown;
        if (_pending.Count == 0) return s;
        var (down, at) = _pending.Dequeue();
        s.PointerDown = down;
        s.PointerPosition = at; // a queued release lands where its press did
        return s;
    }

    /// <summary>The pointer as a touch: present from the frame of the press to the frame of the release.</summary>
    public int touchCount => isDown || releasedThisFrame ? 1 : 0;

    public Touch GetTouch(int index)
    {
        if (index != 0 || touchCount == 0) throw new ArgumentOutOfRangeException(nameof(index), $"{nameof(GetTouch)}({index}) with {touchCount} touches; test {nameof(touchCount)} first");
        var phase = pressedThisFrame ? TouchPhase.Began
                  : releasedThisFrame ? TouchPhase.Ended
                  : delta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
        return new Touch(0, position, delta, phase, Math.Max(1, EventSystem.current.pointer.clickCount));
    }
}

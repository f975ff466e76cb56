using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// Polls the platform once a frame, in the input phase, before physics and updates: the runtime's
/// <see cref="IInputSource"/> (the window host's mouse, or a <see cref="SimulatedInput"/>) and its
/// <see cref="IKeyboardSource"/> if any. Then, in this order: canvases follow the screen and camera,
/// <see cref="PointerWentDown"/> is raised in the frame of a press, and the <see cref="EventSystem"/>
/// delivers the frame's pointer events. <see cref="Input"/> reads the state kept here for the rest of
/// the frame. With no source installed the pointer stays up where it was.
/// </summary>
public sealed class InputSystem : IFrameSystem
{
    private InputSample _sample;
    private readonly List<char> _typed = new(16);
    private EditKeys _editKeys;
    private Vector2 _lastPosition;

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
            scrollThisFrame = 0;
            delta = Vector2.Zero;
            _typed.Clear();
            return;
        }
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

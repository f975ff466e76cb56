using System.Numerics;

namespace Tamsel.Engine;

public sealed partial class HeadlessHost
{
    /// <summary>The simulated pointer this host installs as the runtime's input source.</summary>
    public SimulatedInput Input { get; private set; } = null!;

    /// <summary>A keyboard for input fields, installed on first use.</summary>
    public SimulatedKeyboard Keyboard
    {
        get
        {
            var k = Runtime.TryService<IKeyboardSource>() as SimulatedKeyboard;
            if (k is null) { k = new SimulatedKeyboard(); Runtime.AddService<IKeyboardSource>(k); }
            return k;
        }
    }

    partial void OnCreated()
    {
        Input = new SimulatedInput();
        Runtime.AddService<IInputSource>(Input);
        Runtime.Service<InputSystem>();
    }

    /// <summary>
    /// Presses at <paramref name="topLeft"/> (reference pixels, origin top-left, y down) for one frame
    /// and releases there in the next: two frames in all.
    /// </summary>
    public void Tap(Vector2 topLeft)
    {
        Input.Down(topLeft);
        Frame();
        Input.Up(topLeft);
        Frame();
    }

    /// <summary>Taps the centre of the first active, hit-testable object of that name, interface first.</summary>
    public void Tap(string objectName) => Tap(PointOf(objectName));

    /// <summary>
    /// Presses at <paramref name="from"/>, moves in a straight line to <paramref name="to"/> over
    /// <paramref name="seconds"/> (at least one frame of movement), then releases there. Points are
    /// reference pixels, origin top-left.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.5f)
    {
        Input.Down(from);
        Frame();
        int steps = Math.Max(1, (int)Math.Ceiling(seconds / Step - 1e-4));
        for (int i = 1; i <= steps; i++)
        {
            Input.Move(Vector2.Lerp(from, to, i / (float)steps));
            Frame();
        }
        Input.Up(to);
        Frame();
    }

    /// <summary>Drags from one named object's centre to another's (see <see cref="Tap(string)"/>).</summary>
    public void Drag(string from, string to, float seconds = 0.5f) => Drag(PointOf(from), PointOf(to), seconds);

    /// <summary>Where a tap on the named object lands, reference pixels, origin top-left.</summary>
    public Vector2 PointOf(string objectName)
        => PointerTargets.TryFind(objectName, out var p)
            ? p
            : throw new InvalidOperationException($"no active, hit-testable object named '{objectName}' (check it is shown, enabled and on screen)");
}

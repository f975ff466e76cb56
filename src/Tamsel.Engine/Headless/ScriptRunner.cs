using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// Plays a script of player actions, one command a line (<c>#</c> starts a comment):
/// <c>wait SECONDS</c> · <c>tap NAME</c> or <c>tap X Y</c> · <c>drag FROM to TO [over SECONDS] [hold SECONDS]</c>
/// (each end a NAME or X Y; hold keeps the finger down at TO that long before it lifts) · <c>key escape</c> (or <c>back</c>) · <c>shot FILE</c> · <c>expect-scene NAME</c> · <c>quit</c>.
/// Coordinates are pixels of the scene's reference resolution with the origin top-left; a name with
/// spaces may be written in double quotes. A NAME is the first active, hit-testable object of that
/// name, interface first, found when the command starts, and pressed at its centre.
/// <para>The host calls <see cref="Tick"/> once before each frame until it returns false. On its
/// first call the runner installs its own <see cref="SimulatedInput"/> as the runtime's input source
/// (so a script plays the same in the window host) and puts the previous source back when it ends.
/// A tap is a press frame and a release frame; a drag is a press frame, moving frames over its time
/// (0.5 s unless given), frames held still at its end for its hold time (none unless given), then a
/// release frame; a key or a shot takes one frame. Waits count the game's
/// frame time unscaled, so a game that holds its time scale at 0 cannot stall a script.
/// Expectations and scene lookups run between frames, without one of their own.</para>
/// <para><see cref="ExitCode"/>: 0 when the script ran to its end or to <c>quit</c>; 3 when an
/// expectation failed or a named object was not found (the reason, with the line number, goes to
/// <see cref="ErrorOutput"/>). A bad line never runs: <see cref="Parse"/> and <see cref="Load"/> throw
/// <see cref="ScriptError"/> (exit code 2 for the host).</para>
/// </summary>
public sealed partial class ScriptRunner
{
    public const float DefaultDragSeconds = 0.5f;

    private readonly List<Command> _commands;
    private int _index, _phase;
    private double _t0;
    private Vector2 _from, _to;
    private bool _started, _finished;
    private IInputSource? _previous;
    private Runtime? _runtime;
    private string? _shot;

    public string Name { get; }
    /// <summary>The pointer the script drives; installed as the runtime's input source while it runs.</summary>
    public SimulatedInput Input { get; } = new();
    public int ExitCode { get; private set; }
    public bool QuitRequested { get; private set; }
    public bool IsFinished => _finished;
    /// <summary>Why the script stopped with exit code 3, with its line, or null.</summary>
    public string? FailureMessage { get; private set; }
    /// <summary>Where failures are written; standard error unless a test replaces it.</summary>
    public TextWriter ErrorOutput { get; set; } = Console.Error;
    /// <summary>How many commands the script holds.</summary>
    public int CommandCount => _commands.Count;

    private ScriptRunner(string name, List<Command> commands)
    {
        Name = name;
        _commands = commands;
    }

    /// <summary>Reads and parses a script file; a file that cannot be read is a <see cref="ScriptError"/> of line 0.</summary>
    public static ScriptRunner Load(string path)
    {
        string text;
        try { text = ReadBounded(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ScriptError(0, TerminalText.Printable($"{path}: cannot read the script: {e.Message}"));
        }
        return Parse(text, path);
    }

    /// <summary>The largest script read: scripts are a few hundred lines; a bigger file is a mistake (or not a script).</summary>
    public const int MaxScriptBytes = 1 << 20;

    private static string ReadBounded(string path)
    {
        using var f = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var buffer = new byte[MaxScriptBytes + 1];
        int n = 0, got;
        while (n < buffer.Length && (got = f.Read(buffer, n, buffer.Length - n)) > 0) n += got;
        if (n > MaxScriptBytes) throw new IOException($"it is larger than {MaxScriptBytes / (1 << 20)} MiB");
        return new System.Text.UTF8Encoding(false).GetString(buffer, 0, n);
    }


    /// <summary>A screenshot a <c>shot</c> command asked for since the last call (the window host saves the frame just drawn), or null.</summary>
    public string? TakeScreenshotRequest()
    {
        var s = _shot;
        _shot = null;
        return s;
    }

    /// <summary>Advances the script; call once before each frame. False once it has ended (see <see cref="ExitCode"/>).</summary>
    public bool Tick()
    {
        if (_finished) return false;
        if (!_started) Start();
        while (true)
        {
            if (_index >= _commands.Count) { Finish(0); return false; }
            var c = _commands[_index];
            switch (Run(c))
            {
                case Outcome.NeedsFrame:
                    return true;
                case Outcome.Done:
                    _index++;
                    _phase = 0;
                    continue;
                default:
                    return false;
            }
        }
    }

    private enum Outcome { NeedsFrame, Done, Stopped }

    private void Start()
    {
        _started = true;
        _runtime = Runtime.Current;
        _previous = _runtime.TryService<IInputSource>();
        if (ReferenceEquals(_previous, Input)) _previous = null;
        _runtime.AddService<IInputSource>(Input);
        _runtime.Service<InputSystem>();
        // Carry over where the pointer was, so the first frame does not see a jump.
        if (_previous is SimulatedInput sim) Input.Move(sim.Position);
    }

    private void Finish(int code)
    {
        ExitCode = code;
        _finished = true;
        Input.Up();
        if (_runtime is not null && _previous is not null && ReferenceEquals(_runtime, Runtime.Current))
            _runtime.AddService(_previous);
    }

    private double Now => Runtime.Current.Time.Unscaled;

    private Outcome Run(Command c)
    {
        switch (c.Kind)
        {
            case Kind.Wait:
                if (_phase == 0) { _t0 = Now; _phase = 1; }
                return Now - _t0 >= c.Seconds - 1e-6 ? Outcome.Done : Outcome.NeedsFrame;

            case Kind.Tap:
                if (_phase == 0)
                {
                    if (!Resolve(c, c.A, out _from)) return Outcome.Stopped;
                    Input.Down(_from);
                    _phase = 1;
                    return Outcome.NeedsFrame;
                }
                if (_phase == 1) { Input.Up(_from); _phase = 2; return Outcome.NeedsFrame; }
                return Outcome.Done;

            case Kind.Drag:
                switch (_phase)
                {
                    case 0:
                        if (!Resolve(c, c.A, out _from) || !Resolve(c, c.B, out _to)) return Outcome.Stopped;
                        Input.Down(_from);
                        _t0 = Now;
                        _phase = 1;
                        return Outcome.NeedsFrame;
                    case 1:
                        float f = c.Seconds <= 0f ? 1f : (float)((Now - _t0) / c.Seconds);
                        if (f >= 1f - 1e-4f) { f = 1f; _phase = 2; _t0 = Now; }
                        Input.Move(Vector2.Lerp(_from, _to, f));
                        return Outcome.NeedsFrame;
                    case 2:
                        // Held still at the end, pressed, for the hold time; then the release.
                        if (Now - _t0 < c.Hold - 1e-6) return Outcome.NeedsFrame;
                        Input.Up(_to);
                        _phase = 3;
                        return Outcome.NeedsFrame;
                    default:
                        return Outcome.Done;
                }

            case Kind.Key:
                if (_phase == 0) { Input.PressBack(); _phase = 1; return Outcome.NeedsFrame; }
                return Outcome.Done;

            case Kind.Shot:
                if (_phase == 0) { _shot = c.Text; _phase = 1; return Outcome.NeedsFrame; }
                return Outcome.Done;

            case Kind.ExpectScene:
            {
                var active = Runtime.Current.Scenes.Active?.name ?? "(none)";
                if (active == c.Text) return Outcome.Done;
                Fail(c, $"expected scene '{c.Text}' but '{active}' is active");
                return Outcome.Stopped;
            }

            case Kind.Quit:
                QuitRequested = true;
                Finish(0);
                return Outcome.Stopped;
        }
        return Outcome.Done;
    }

    /// <summary>The press point of one end of a tap or drag, reference pixels from the top-left.</summary>
    private bool Resolve(Command c, Target t, out Vector2 at)
    {
        if (t.Name is null)
        {
            at = t.At;
            if (at.X <= Screen.width && at.Y <= Screen.height) return true;
            Fail(c, $"point ({at.X}, {at.Y}) is outside the {Screen.width} x {Screen.height} screen");
            return false;
        }
        if (PointerTargets.TryFind(t.Name, out at)) return true;
        Fail(c, $"no active, hit-testable object named '{t.Name}'");
        return false;
    }

    private void Fail(Command c, string reason)
    {
        FailureMessage = $"{Name}:{c.Line}: {reason}";
        ErrorOutput.WriteLine(FailureMessage);
        Finish(3);
    }
}

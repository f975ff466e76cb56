using System.Collections;

namespace Tamsel.Engine;

/// <summary>
/// A running routine: an iterator hosted by a component. It runs once, from its first step to its
/// end; <see cref="Kill"/> ends it for good. Nested iterators run inside it.
/// </summary>
public sealed class Routine : YieldInstruction
{
    private readonly Stack<IEnumerator> _stack = new(2);
    internal Component Host { get; }
    internal bool Alive { get; private set; } = true;

    // What the routine waits on before its next step.
    internal int MinFrame;
    internal double ResumeScaled = double.NegativeInfinity;
    internal double ResumeUnscaled = double.NegativeInfinity;
    internal YieldInstruction? WaitingOn;
    internal AsyncOperation? WaitingOp;

    internal Routine(Component host, IEnumerator body)
    {
        Host = host;
        _stack.Push(body);
    }

    public bool IsDone => !Alive;
    public override bool keepWaiting => Alive;

    /// <summary>Stops the routine; its remaining steps never run.</summary>
    public void Kill()
    {
        if (!Alive) return;
        Alive = false;
        _stack.Clear();
        WaitingOn = null;
        WaitingOp = null;
    }

    internal bool Ready(TimeState t)
    {
        if (t.FrameCount < MinFrame) return false;
        const double eps = 1e-6;
        if (t.Scaled + eps < ResumeScaled) return false;
        if (t.Unscaled + eps < ResumeUnscaled) return false;
        if (WaitingOp is { isDone: false }) return false;
        if (WaitingOn is not null && WaitingOn.keepWaiting) return false;
        return true;
    }

    /// <summary>Runs steps until the next yield (or the end).</summary>
    internal void Step(TimeState t)
    {
        ResumeScaled = ResumeUnscaled = double.NegativeInfinity;
        WaitingOn = null;
        WaitingOp = null;
        while (Alive && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Kill();
                Log.Error($"routine on {Host.GetType().Name} '{(EngineObject.Alive(Host) ? Host.name : "?")}' failed: {e}");
                return;
            }
            if (!Alive) return; // the step killed its own routine (e.g. hid its host)
            if (!more) { _stack.Pop(); continue; }
            switch (top.Current)
            {
                case null:
                    MinFrame = t.FrameCount + 1; return;
                case WaitForSeconds w:
                    MinFrame = t.FrameCount + 1; ResumeScaled = t.Scaled + w.seconds; return;
                case WaitForSecondsRealtime w:
                    MinFrame = t.FrameCount + 1; ResumeUnscaled = t.Unscaled + w.seconds; return;
                case IEnumerator nested:
                    _stack.Push(nested); continue;
                case AsyncOperation op:
                    MinFrame = t.FrameCount + 1; WaitingOp = op; return;
                case YieldInstruction y:
                    MinFrame = t.FrameCount + 1; WaitingOn = y; return;
                default:
                    MinFrame = t.FrameCount + 1; return;
            }
        }
        Alive = false;
    }
}

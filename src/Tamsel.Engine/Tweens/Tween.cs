namespace Tamsel.Engine;

/// <summary>How a looping value animation starts its next pass.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value and plays again.</summary>
    Restart,
    /// <summary>Plays forwards, then backwards (the easing mirrored), then forwards again.</summary>
    Yoyo,
    /// <summary>Each pass starts where the last one ended and adds the same change again.</summary>
    Incremental,
}

/// <summary>
/// A running value animation, and the handle to steer it. Handles are single-use: once a tween has
/// completed or been killed it stays inactive for good and is never reused for another animation,
/// so a handle kept by a caller can never start steering someone else's tween.
/// <para>
/// Timing: a tween begins counting time at the frame after the one it was made in (one made between
/// frames counts from the next frame), so a 0.5 s tween at 1/60 s steps lands exactly on its end value
/// on the 30th frame, the same frame a 0.5 s routine wait made at the same moment resumes. The start
/// value is read when the tween starts, after its delay. A tween of duration 0 applies its end value at
/// the next tween tick and completes there. Loops share the one delay at the start.
/// </para>
/// <para>
/// Callbacks, in the order they can fire within a tick: <c>OnStart</c> (once, when the delay is over,
/// after the start value was read), <c>OnUpdate</c> (after each value applied), <c>OnComplete</c>
/// (after the end value is applied), <c>OnKill</c> (last, when the tween leaves the system by completing
/// or by a kill). A tween whose target object was destroyed is dropped with no callback at all.
/// Callbacks may start, complete or kill any tween, this one included; an exception in a callback is
/// logged and does not stop the animation.
/// </para>
/// </summary>
public abstract class Tween
{
    // Anything this close to a boundary counts as on it: a frame step summed thirty times must land
    // on a 0.5 s end, never a frame later.
    internal const double Epsilon = 1e-5;

    // ---- settings (set through the fluent extension methods) ----------------------------
    internal float _duration;
    internal float _delay;
    internal int _loops = 1; // -1: without end
    internal LoopType _loopType;
    internal Ease _ease = Ease.Unset;
    internal bool _unscaled;
    internal bool _relative;
    internal Action? _onStart, _onUpdate, _onComplete, _onKill;
    private object? _target;
    private EngineObject? _targetObject;

    // ---- state -----------------------------------------------------------------------------
    internal Sequence? _parent;
    internal readonly int _bornFrame;
    internal bool _alive = true;   // false once finished, killed or dropped
    internal bool _started;        // start value read and OnStart fired
    internal bool _paused;
    internal bool _passDone;       // inside a sequence: reached its end in the current pass
    private double _elapsed;       // root only: time counted since birth, delay included
    private double _position;      // last place played, delay excluded, loops included
    private TweenWait? _wait;

    private protected Tween(float duration)
    {
        _duration = duration > 0f && float.IsFinite(duration) ? duration : 0f;
        var rt = Runtime.Current;
        _bornFrame = rt.Time.FrameCount;
        rt.Service<TweenSystem>().Add(this);
    }

    /// <summary>What this tween animates (a transform, a component, or what <see cref="TweenFluent.SetTarget"/> gave); kills by target look at it.</summary>
    public object? target => _target;

    /// <summary>A caller's label (<see cref="TweenFluent.SetId"/>); <see cref="Tweens.Kill"/> accepts it in place of a target.</summary>
    public object? id { get; internal set; }

    internal void SetTargetInternal(object? t)
    {
        _target = t;
        _targetObject = t as EngineObject;
    }

    internal bool TargetGone => _targetObject is { _destroyed: true };

    internal bool IsInfinite => _loops < 0 && _duration > 0f;

    /// <summary>Time from the end of the delay to the end of the last loop (a zero-length tween ignores its loops).</summary>
    internal double Span => _duration <= 0f ? 0.0 : IsInfinite ? double.PositiveInfinity : (double)_duration * _loops;

    /// <summary>Delay plus <see cref="Span"/>: the room the tween takes in a sequence.</summary>
    internal double Footprint => _delay + Span;

    // ---- queries ---------------------------------------------------------------------------

    /// <summary>True until the tween completes, is killed or is dropped (a tween inside a sequence: until the sequence ends).</summary>
    public bool IsActive() => _alive && (_parent is null || _parent.IsActive());

    /// <summary>Active and not paused (its sequence neither).</summary>
    public bool IsPlaying() => IsActive() && !_paused && (_parent is null || _parent.IsPlaying());

    /// <summary>Seconds of one pass, or of all passes with <paramref name="includeLoops"/> (infinite for endless loops); the delay is not included.</summary>
    public float Duration(bool includeLoops = true) => includeLoops ? (float)Span : _duration;

    /// <summary>Seconds played since the delay ended, all passes counted, or within the current pass only.</summary>
    public float Elapsed(bool includeLoops = true)
    {
        if (includeLoops || _duration <= 0f) return (float)_position;
        var (_, u) = Locate(_position);
        return (float)(u * _duration);
    }

    /// <summary>
    /// A wait a routine can yield: it resumes the routine at the first routine step after the tween
    /// completed or was killed (routines run before tweens in a frame, so that is the next frame).
    /// </summary>
    public YieldInstruction WaitForCompletion() => _wait ??= new TweenWait(this);

    // ---- control -----------------------------------------------------------------------------

    /// <summary>
    /// Stops the tween now. With <paramref name="complete"/> the end value is applied and OnComplete fires
    /// inside this call, as <see cref="Complete"/> does; without it the value stays where it is and only
    /// OnKill fires. Does nothing on an inactive tween; a tween whose target is destroyed is dropped silently.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!_alive) return;
        if (TargetGone) { Drop(); return; }
        if (complete) { Complete(); return; }
        _alive = false;
        Ended();
        Invoke(_onKill);
    }

    /// <summary>
    /// Jumps to the end now: the end value is applied (a tween still in its delay reads its start value
    /// first), OnComplete and then OnKill fire (OnUpdate does not), and the tween is inactive afterwards.
    /// An endless loop ends at the end of the pass it is in (a yoyo pass going backwards ends on the start value).
    /// </summary>
    public void Complete()
    {
        if (!_alive) return;
        if (TargetGone) { Drop(); return; }
        if (!_started) { Begin(); if (!_alive) return; }
        if (IsInfinite)
        {
            var (cycle, _) = Locate(_position);
            _position = ((double)cycle + 1) * _duration;
            RenderLoop(cycle, 1.0);
        }
        else
        {
            _position = Span;
            var (cycle, u) = Locate(_position);
            RenderLoop(cycle, u);
        }
        // No OnUpdate here: an OnUpdate that completes its own tween would call back into itself.
        if (!_alive) return;
        if (_parent is null) { Finish(); return; }
        bool fire = !_passDone;
        _passDone = true;
        if (fire) Invoke(_onComplete);
        if (!_alive) return;
        _alive = false;
        Ended();
        Invoke(_onKill);
    }

    // ---- playing -------------------------------------------------------------------------

    /// <summary>One tween tick for a tween owned by the system (not inside a sequence).</summary>
    internal void Advance(float scaledDelta, float unscaledDelta, int frame)
    {
        if (_paused) return;
        if (TargetGone) { Drop(); return; }
        if (_bornFrame < frame) _elapsed += _unscaled ? unscaledDelta : scaledDelta;
        Seek(_elapsed);
    }

    /// <summary>
    /// Plays to <paramref name="p"/> seconds after the tween's own start (its delay included). Used by the
    /// system with the counted time and by sequences with their playhead, which may also go backwards.
    /// </summary>
    internal void Seek(double p)
    {
        if (p + Epsilon < _delay)
        {
            // Before the start: only a tween that already ran (a sequence rewinding it) shows its start value.
            _passDone = false;
            if (!_started) return;
            _position = 0;
            RenderLoop(0, 0.0);
            return;
        }
        double local = Math.Max(0.0, p - _delay);
        double span = Span;
        bool atEnd = local >= span - Epsilon;
        if (atEnd) local = span;
        if (!_started) { Begin(); if (!_alive) return; }
        _position = local;
        var (cycle, u) = Locate(local);
        RenderLoop(cycle, u);
        if (!_alive) return;
        Invoke(_onUpdate);
        if (!_alive) return;
        if (!atEnd) { _passDone = false; return; }
        if (_parent is null) { Finish(); return; }
        if (_passDone) return;
        _passDone = true;
        Invoke(_onComplete);
    }

    /// <summary>Which pass a time falls in and how far through it (0 to 1); the last pass of a finite loop ends at 1.</summary>
    internal (int cycle, double u) Locate(double local)
    {
        if (_duration <= 0f) return (0, 1.0);
        if (!IsInfinite && local >= Span) return (_loops - 1, 1.0);
        double passes = local / _duration;
        int cycle = passes >= int.MaxValue ? int.MaxValue - 1 : (int)Math.Floor(passes);
        double u = Math.Clamp(local / _duration - cycle, 0.0, 1.0);
        return (cycle, u);
    }

    /// <summary>Time progress within a pass after the loop direction: a yoyo's odd passes run backwards.</summary>
    internal double Directed(int cycle, double u) => _loopType == LoopType.Yoyo && (cycle & 1) == 1 ? 1.0 - u : u;

    /// <summary>Eased value progress for a pass and a time progress within it.</summary>
    internal float Eased(int cycle, double u) => Easing.Evaluate(_ease, (float)Directed(cycle, u));

    /// <summary>Passes to add on for an incremental loop.</summary>
    internal int Increments(int cycle) => _loopType == LoopType.Incremental ? cycle : 0;

    private void Begin()
    {
        _started = true;
        Capture();
        Invoke(_onStart);
    }

    private void Finish()
    {
        _alive = false;
        Ended();
        Invoke(_onComplete);
        Invoke(_onKill);
    }

    /// <summary>Leaves the system with no callback (the target is gone).</summary>
    internal void Drop()
    {
        if (!_alive) return;
        _alive = false;
        Ended();
    }

    /// <summary>Done waiting: finished, killed, dropped, or (inside a sequence) through its end in this pass.</summary>
    internal bool Settled => !_alive || _passDone || (_parent is not null && !_parent.IsActive());

    // ---- what each kind of tween fills in -------------------------------------------------

    /// <summary>Reads the start value (and works out the end value) when the tween starts.</summary>
    private protected abstract void Capture();

    /// <summary>Shows the animation at time progress <paramref name="u"/> (0 to 1) of pass <paramref name="cycle"/>.</summary>
    private protected abstract void RenderLoop(int cycle, double u);

    /// <summary>Turns the tween into a from-tween: the given value becomes the start, shown at once.</summary>
    internal virtual void MakeFrom()
        => throw new NotSupportedException($"{nameof(TweenFluent.From)}: a {GetType().Name} has no start value to swap; only moves, scales, rotations, fades, fills, colours and {nameof(Tweens)}.{nameof(Tweens.To)} tweens do");

    /// <summary>Called once when the tween becomes inactive, however that happened.</summary>
    private protected virtual void Ended() { }

    internal static void Invoke(Action? a)
    {
        if (a is null) return;
        try { a(); }
        catch (Exception e) { Log.Error($"value animation callback failed: {e}"); }
    }

    public override string ToString() => $"{GetType().Name}({(_target is null ? "no target" : _target)}, {_duration}s{(_alive ? "" : ", inactive")})";

    private sealed class TweenWait : YieldInstruction
    {
        private readonly Tween _tween;
        public TweenWait(Tween tween) { _tween = tween; }
        public override bool keepWaiting => !_tween.Settled;
    }
}

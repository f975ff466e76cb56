namespace Tamsel.Engine;

/// <summary>
/// A timeline of tweens and callbacks that plays, loops and completes like one tween. Build it in the
/// frame it was made (before its first tick); the tweens put in it leave the system and follow the
/// sequence's playhead instead (their own pause and unscaled settings are not used).
/// <para>
/// Playing: items are visited in time order (in the order they were added when they start together).
/// A nested tween reads its start value when the playhead first reaches it, so a move appended after
/// another starts where that one ended. Its OnStart fires once; its OnComplete fires each pass that reaches
/// its end. Callbacks fire when the playhead passes their time going forwards, once per forward pass; a
/// yoyo's backward passes replay values only. A restart loop first rewinds every tween (latest first) to
/// its start value. The easing of a sequence moves its playhead and is <see cref="Ease.Linear"/> unless set.
/// </para>
/// <para>
/// Kills by target reach inside: killing the target of one nested tween stops that tween only, and the
/// sequence plays on without it. A nested tween whose target was destroyed is skipped silently.
/// </para>
/// </summary>
public sealed class Sequence : Tween
{
    private readonly struct Item
    {
        public readonly double At;
        public readonly Tween? Tween;
        public readonly Action? Callback;
        public Item(double at, Tween? tween, Action? callback) { At = at; Tween = tween; Callback = callback; }
        public Item Shifted(double by) => new(At + by, Tween, Callback);
    }

    private readonly List<Item> _items = new();
    private double _lastStart;    // where Join puts the next tween
    private bool _begun;
    private int _cycle;
    private double _head;
    private bool _fresh = true;   // a forward pass is starting: items exactly at the playhead count too

    internal Sequence() : base(0f)
    {
        _ease = Ease.Linear;
    }

    /// <summary>Adds a tween at the current end of the timeline.</summary>
    public Sequence Append(Tween tween)
    {
        CheckBuildable(tween, nameof(Append));
        double at = _duration;
        Place(at, tween);
        return this;
    }

    /// <summary>Adds a tween starting together with the tween added last (at 0 when there is none).</summary>
    public Sequence Join(Tween tween)
    {
        CheckBuildable(tween, nameof(Join));
        Place(_lastStart, tween);
        return this;
    }

    /// <summary>Adds a tween starting <paramref name="at"/> seconds into the timeline; the timeline grows when it ends later.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        CheckBuildable(tween, nameof(Insert));
        Place(Math.Max(0f, at), tween);
        return this;
    }

    /// <summary>Adds a tween at the very start, moving everything already there later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        CheckBuildable(tween, nameof(Prepend));
        ShiftAll(tween.Footprint);
        Place(0, tween);
        return this;
    }

    /// <summary>Adds an empty stretch of time at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        CheckBuildable(null, nameof(AppendInterval));
        if (seconds > 0f && float.IsFinite(seconds)) _duration += seconds;
        return this;
    }

    /// <summary>Adds an empty stretch of time at the start, moving everything later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        CheckBuildable(null, nameof(PrependInterval));
        if (seconds > 0f && float.IsFinite(seconds)) ShiftAll(seconds);
        return this;
    }

    /// <summary>Adds a callback at the current end of the timeline.</summary>
    public Sequence AppendCallback(Action callback)
    {
        CheckBuildable(null, nameof(AppendCallback));
        ArgumentNullException.ThrowIfNull(callback);
        Add(new Item(_duration, null, callback));
        return this;
    }

    /// <summary>Adds a callback <paramref name="at"/> seconds into the timeline.</summary>
    public Sequence InsertCallback(float at, Action callback)
    {
        CheckBuildable(null, nameof(InsertCallback));
        ArgumentNullException.ThrowIfNull(callback);
        double when = Math.Max(0f, at);
        Add(new Item(when, null, callback));
        if (when > _duration) _duration = (float)when;
        return this;
    }

    // ---- building ---------------------------------------------------------------------------

    private void CheckBuildable(Tween? tween, string call)
    {
        if (_started || !_alive)
            throw new InvalidOperationException($"{nameof(Sequence)}.{call}: the sequence already started or ended; build it in the frame it is made");
        if (tween is null) return;
        if (tween == this) throw new ArgumentException($"{nameof(Sequence)}.{call}: a sequence cannot contain itself", nameof(tween));
        if (tween._parent is not null) throw new InvalidOperationException($"{nameof(Sequence)}.{call}: that tween already belongs to a sequence");
        if (tween._started || !tween._alive)
            throw new InvalidOperationException($"{nameof(Sequence)}.{call}: that tween already played or ended; put a newly made tween in the sequence");
        if (tween.IsInfinite)
            throw new ArgumentException($"{nameof(Sequence)}.{call}: a tween that loops without end cannot go in a sequence; loop the sequence instead", nameof(tween));
    }

    private void Place(double at, Tween tween)
    {
        tween._parent = this;
        _lastStart = at;
        Add(new Item(at, tween, null));
        double end = at + tween.Footprint;
        if (end > _duration) _duration = (float)end;
    }

    private void Add(Item item)
    {
        // Keep time order; items at the same time stay in the order they were added.
        int i = _items.Count;
        while (i > 0 && _items[i - 1].At > item.At) i--;
        _items.Insert(i, item);
    }

    private void ShiftAll(double by)
    {
        for (int i = 0; i < _items.Count; i++) _items[i] = _items[i].Shifted(by);
        _lastStart += by;
        _duration += (float)by;
    }

    // ---- playing ----------------------------------------------------------------------------

    private protected override void Capture() { }

    internal override void MakeFrom()
        => throw new NotSupportedException($"{nameof(TweenFluent.From)}: a {nameof(Sequence)} has no single value to swap; use {nameof(TweenFluent.From)} on the tweens in it");

    // A linear playhead stays in double: callbacks sit at exact times and must not slip a frame through float rounding.
    private double HeadAt(int cycle, double u)
        => _ease == Ease.Linear ? _duration * Directed(cycle, u) : _duration * (double)Eased(cycle, u);

    private protected override void RenderLoop(int cycle, double u)
    {
        if (!_begun) { _begun = true; _cycle = 0; _head = 0; _fresh = true; }
        while (_cycle < cycle)
        {
            MoveTo(HeadAt(_cycle, 1.0));
            if (!_alive) return;
            _cycle++;
            double start = HeadAt(_cycle, 0.0);
            if (start != _head) MoveTo(start); // a restart rewinds to the beginning
            if (!_alive) return;
            _fresh = true;
        }
        while (_cycle > cycle)
        {
            // Only when an outer sequence plays this one backwards.
            MoveTo(HeadAt(_cycle, 0.0));
            if (!_alive) return;
            _cycle--;
            double end = HeadAt(_cycle, 1.0);
            if (end != _head) MoveTo(end);
            if (!_alive) return;
        }
        MoveTo(HeadAt(cycle, u));
    }

    private void MoveTo(double to)
    {
        double from = _head;
        _head = to;
        if (to >= from) Forward(from, to);
        else Backward(from, to);
    }

    private void Forward(double from, double to)
    {
        bool inclusive = _fresh;
        _fresh = false;
        // Items added by a callback during this pass are not in this sequence (it is already playing), so the count holds.
        for (int i = 0; i < _items.Count; i++)
        {
            var it = _items[i];
            if (it.At > to + Epsilon) break;
            if (it.Callback is not null)
            {
                if (inclusive ? it.At >= from : it.At > from + Epsilon) Invoke(it.Callback);
            }
            else
            {
                var t = it.Tween!;
                if (!t._alive) continue;
                double end = it.At + t.Footprint;
                if (inclusive ? end < from : end <= from) continue;
                if (t.TargetGone) { t.Drop(); continue; }
                t.Seek(to - it.At);
            }
            if (!_alive) return;
        }
    }

    private void Backward(double from, double to)
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            var it = _items[i];
            if (it.At > from + Epsilon) continue;
            var t = it.Tween;
            if (t is null || !t._alive) continue;
            if (it.At + t.Footprint < to) continue;
            if (t.TargetGone) { t.Drop(); continue; }
            t.Seek(to - it.At);
            if (!_alive) return;
        }
        if (to <= 0) _fresh = true;
    }

    private protected override void Ended()
    {
        for (int i = 0; i < _items.Count; i++)
        {
            var t = _items[i].Tween;
            if (t is { _alive: true }) t.Drop();
        }
    }

    // ---- finding by target ------------------------------------------------------------------

    /// <summary>Kills the nested tweens (at any depth) that match; returns how many.</summary>
    internal int KillNested(object targetOrId, bool complete)
    {
        int n = 0;
        for (int i = 0; i < _items.Count; i++)
        {
            var t = _items[i].Tween;
            if (t is null || !t._alive) continue;
            if (TweenSystem.Matches(t, targetOrId)) { t.Kill(complete); n++; }
            else if (t is Sequence s) n += s.KillNested(targetOrId, complete);
            if (!_alive) break;
        }
        return n;
    }

    internal bool HasNested(object targetOrId)
    {
        for (int i = 0; i < _items.Count; i++)
        {
            var t = _items[i].Tween;
            if (t is null || !t._alive || t.TargetGone) continue;
            if (TweenSystem.Matches(t, targetOrId)) return true;
            if (t is Sequence s && s.HasNested(targetOrId)) return true;
        }
        return false;
    }
}

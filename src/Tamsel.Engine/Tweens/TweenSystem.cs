namespace Tamsel.Engine;

/// <summary>
/// Owns every running value animation of the runtime, so tweens outlive the routine or component that
/// started them; reached through <see cref="Tweens"/>. It ticks in <see cref="FramePhase.Tweens"/>, after
/// routines and animators and before LateUpdate, in the order the tweens were made. Tweens made during a
/// tick (by callbacks) get their first tick in the next frame. A tween whose setter throws is logged and dropped.
/// <para>
/// Targets: a transform tween's target is the <see cref="Transform"/>, a fade's or fill's the component it
/// changes, a camera tween's the <see cref="Camera"/>. Looking up by a <see cref="GameObject"/> finds the tweens
/// whose target is that object, its transform or any of its components (not its children's).
/// A target or id matches by reference; an id that is not a game object also matches by equality.
/// </para>
/// </summary>
public sealed class TweenSystem : IFrameSystem
{
    private readonly List<Tween> _running = new(64);

    public FramePhase Phase => FramePhase.Tweens;

    internal void Add(Tween t) => _running.Add(t);

    /// <summary>Tweens owned by the system (not inside a sequence) that are active and not paused.</summary>
    public int PlayingCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _running.Count; i++)
            {
                var t = _running[i];
                if (t._alive && t._parent is null && !t._paused && !t.TargetGone) n++;
            }
            return n;
        }
    }

    public void Tick()
    {
        var time = Runtime.Current.Time;
        int frame = time.FrameCount;
        float dt = time.DeltaTime, udt = time.UnscaledDeltaTime;
        // Only tweens that existed when the tick began: one made by a callback waits for the next frame,
        // so a chain of zero-length tweens cannot spin inside one tick.
        int n = _running.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _running[i];
            if (!t._alive || t._parent is not null) continue;
            try { t.Advance(dt, udt, frame); }
            catch (Exception e)
            {
                Log.Error($"value animation on {t.target ?? "no target"} failed and was dropped: {e}");
                t.Drop();
            }
        }
        Compact();
    }

    private void Compact()
    {
        int w = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var t = _running[i];
            if (t._alive && t._parent is null) _running[w++] = t;
        }
        if (w < _running.Count) _running.RemoveRange(w, _running.Count - w);
    }

    /// <summary>
    /// Kills the tweens of a target or id (inside sequences too: only the matching nested tweens); with
    /// <paramref name="complete"/> each applies its end value and fires OnComplete inside this call.
    /// Returns how many were killed. Tweens that callbacks start during the call are not affected.
    /// </summary>
    public int Kill(object? targetOrId, bool complete = false)
    {
        if (targetOrId is null) return 0;
        int killed = 0;
        int n = _running.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _running[i];
            if (!t._alive || t._parent is not null) continue;
            if (Matches(t, targetOrId)) { t.Kill(complete); killed++; }
            else if (t is Sequence s) killed += s.KillNested(targetOrId, complete);
        }
        return killed;
    }

    /// <summary>Kills every tween (see <see cref="Kill"/>); returns how many. Safe inside a tween's callback.</summary>
    public int KillAll(bool complete = false)
    {
        int killed = 0;
        int n = _running.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _running[i];
            if (!t._alive || t._parent is not null) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Completes every tween now (end values applied, OnComplete fired); endless loops end their current pass.</summary>
    public int CompleteAll() => KillAll(complete: true);

    /// <summary>Whether an active tween (paused ones too) animates that target or carries that id.</summary>
    public bool IsTweening(object? targetOrId)
    {
        if (targetOrId is null) return false;
        for (int i = 0; i < _running.Count; i++)
        {
            var t = _running[i];
            if (!t._alive || t._parent is not null || t.TargetGone) continue;
            if (Matches(t, targetOrId)) return true;
            if (t is Sequence s && s.HasNested(targetOrId)) return true;
        }
        return false;
    }

    internal static bool Matches(Tween t, object key)
    {
        var target = t.target;
        if (ReferenceEquals(target, key)) return true;
        if (key is GameObject go && target is Component c && ReferenceEquals(c.gameObject, go)) return true;
        var id = t.id;
        if (id is null) return false;
        if (ReferenceEquals(id, key)) return true;
        // Engine objects compare equal once destroyed; ids must not match through that.
        return id is not EngineObject && key is not EngineObject && id.Equals(key);
    }
}

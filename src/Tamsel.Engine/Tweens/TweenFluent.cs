namespace Tamsel.Engine;

/// <summary>
/// The chainable settings of a tween. Each returns the same handle with its own type, so a
/// <see cref="Sequence"/> stays a sequence through the chain. Settings are meant to be chained right after
/// the tween is made, before its first tick; timing settings changed later take effect from the next
/// tick, while <see cref="SetRelative"/> and <see cref="From"/> only work before the start value is read.
/// Callback setters replace an earlier callback of the same kind.
/// </summary>
public static class TweenFluent
{
    /// <summary>The easing curve; <see cref="Ease.Unset"/> means <see cref="Tweens.DefaultEase"/>.</summary>
    public static T SetEase<T>(this T t, Ease ease) where T : Tween { t._ease = ease; return t; }

    /// <summary>Seconds to wait before starting (once, not before each loop); the start value is read after it.</summary>
    public static T SetDelay<T>(this T t, float seconds) where T : Tween
    {
        t._delay = seconds > 0f && float.IsFinite(seconds) ? seconds : 0f;
        return t;
    }

    /// <summary>
    /// Plays <paramref name="loops"/> passes (-1, or any negative number: without end; 0 counts as 1).
    /// A tween inside a sequence cannot loop without end.
    /// </summary>
    public static T SetLoops<T>(this T t, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        if (loops < 0 && t._parent is not null)
            throw new InvalidOperationException($"{nameof(SetLoops)}: a tween inside a sequence cannot loop without end; loop the sequence instead");
        t._loops = loops < 0 ? -1 : Math.Max(1, loops);
        t._loopType = type;
        return t;
    }

    /// <summary>Counts unscaled time (runs on while the time scale is 0) when <paramref name="unscaled"/> is true.</summary>
    public static T SetUpdate<T>(this T t, bool unscaled) where T : Tween { t._unscaled = unscaled; return t; }

    /// <summary>The end value is taken as a change added to the start value (read when the tween starts).</summary>
    public static T SetRelative<T>(this T t, bool relative = true) where T : Tween { t._relative = relative; return t; }

    /// <summary>The object kills by target find this tween by (replacing the one the maker set).</summary>
    public static T SetTarget<T>(this T t, object? target) where T : Tween { t.SetTargetInternal(target); return t; }

    /// <summary>A label <see cref="Tweens.Kill"/> and <see cref="Tweens.IsTweening"/> accept in place of a target.</summary>
    public static T SetId<T>(this T t, object? id) where T : Tween { t.id = id; return t; }

    /// <summary>Fires once when the delay is over, after the start value was read.</summary>
    public static T OnStart<T>(this T t, Action? action) where T : Tween { t._onStart = action; return t; }

    /// <summary>Fires after every tick that applied a value.</summary>
    public static T OnUpdate<T>(this T t, Action? action) where T : Tween { t._onUpdate = action; return t; }

    /// <summary>Fires after the end value is applied (also from <see cref="Tween.Complete"/> and a completing kill), never on a plain kill.</summary>
    public static T OnComplete<T>(this T t, Action? action) where T : Tween { t._onComplete = action; return t; }

    /// <summary>Fires last, when the tween leaves the system by completing or being killed (not when its target was destroyed).</summary>
    public static T OnKill<T>(this T t, Action? action) where T : Tween { t._onKill = action; return t; }

    /// <summary>
    /// Plays from the given value to the current one instead: the current value becomes the end and the
    /// given value (or, relative, the current value plus it) is applied at once. Call it after
    /// <see cref="SetRelative"/> and before the first tick.
    /// </summary>
    public static T From<T>(this T t) where T : Tween
    {
        if (t._started || !t._alive)
            throw new InvalidOperationException($"{nameof(From)}: the tween already started; call it right after making the tween");
        t.MakeFrom();
        return t;
    }

    /// <summary>Holds the tween where it is; time does not count until <see cref="Play"/>. A tween inside a sequence follows its sequence.</summary>
    public static T Pause<T>(this T t) where T : Tween { t._paused = true; return t; }

    /// <summary>Resumes a paused tween from where it was held.</summary>
    public static T Play<T>(this T t) where T : Tween { t._paused = false; return t; }
}

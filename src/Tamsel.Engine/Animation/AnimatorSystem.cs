namespace Tamsel.Engine;

/// <summary>
/// Steps every animator that is enabled on an active object, once a frame in
/// <see cref="FramePhase.Animation"/> (after Update and routines, before value animations and
/// LateUpdate), in the order they were enabled. Animators join when enabled and leave when disabled,
/// hidden or destroyed, so a frame never searches the scene. One enabled during the step waits for the
/// next frame; one that leaves during it is skipped from then on.
/// </summary>
public sealed class AnimatorSystem : IFrameSystem
{
    private readonly List<Animator?> _animators = new(64);
    private int _holes;

    public FramePhase Phase => FramePhase.Animation;

    /// <summary>Animators stepped each frame.</summary>
    public int count => _animators.Count - _holes;

    internal void Add(Animator a)
    {
        if (a._systemIndex >= 0) return;
        a._systemIndex = _animators.Count;
        _animators.Add(a);
    }

    internal void Remove(Animator a)
    {
        int i = a._systemIndex;
        if (i < 0 || i >= _animators.Count || !ReferenceEquals(_animators[i], a)) return;
        // Leave a hole rather than shift the list: a removal may happen while the list is being walked.
        _animators[i] = null;
        a._systemIndex = -1;
        _holes++;
    }

    public void Tick()
    {
        if (_holes > 0) Compact();
        var time = Runtime.Current.Time;
        for (int i = 0, n = _animators.Count; i < n; i++)
        {
            var a = _animators[i];
            if (a is null || !a.isActiveAndEnabled) continue;
            a.StepBySystem(a.updateMode == AnimatorUpdateMode.UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
        }
        if (_holes > 0) Compact();
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _animators.Count; r++)
        {
            var a = _animators[r];
            if (a is null) continue;
            a._systemIndex = w;
            _animators[w++] = a;
        }
        _animators.RemoveRange(w, _animators.Count - w);
        _holes = 0;
    }
}

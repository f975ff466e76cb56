using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>
/// Small animator controllers for the older house's objects: one layer of named states, each with a
/// clip (or a plain length), plus the parameters the scene's components set. The components only
/// ask for states by name, so a controller here names the states a component plays.
/// </summary>
public static class LegacyAnimators
{
    /// <summary>A controller with one state per clip (state name = clip name), the first the default.</summary>
    public static AnimatorController Of(string name, params AnimationClip[] clips)
    {
        var c = new AnimatorController(name);
        var layer = c.AddLayer("Base Layer");
        foreach (var clip in clips) layer.AddState(clip.name, clip);
        return c;
    }

    /// <summary>A clip that does nothing but last <paramref name="seconds"/>.</summary>
    public static AnimationClip Still(string name, float seconds = 1f, bool loop = false) => new(name, seconds, loop);

    /// <summary>Puts an animator with <paramref name="controller"/> on the object (or gives its animator that controller).</summary>
    public static Animator Attach(GameObject go, AnimatorController controller)
    {
        var a = go.GetComponent<Animator>() ?? go.AddComponent<Animator>();
        a.runtimeAnimatorController = controller;
        return a;
    }

    /// <summary>Plays a state only when the animator has it; false (quietly) otherwise.</summary>
    public static bool TryPlay(Animator? a, string state, float normalizedTime = float.NegativeInfinity)
    {
        if (a == null || a.runtimeAnimatorController == null || !a.HasState(0, state)) return false;
        a.Play(state, 0, normalizedTime);
        return true;
    }

    /// <summary>As many seconds as clips play on the first layer (1 s with one clip, 0 with none).</summary>
    public static float ClipCount(Animator? a) => a == null || a.runtimeAnimatorController == null ? 0f : a.GetCurrentAnimatorClipInfoCount(0);
}

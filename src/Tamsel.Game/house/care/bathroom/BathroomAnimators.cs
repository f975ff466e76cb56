using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.House.Care;

/// <summary>
/// The state machines of the bathroom's moving parts, by the state and parameter names the step
/// machine uses: the progress bar ("SHOW", its run, "HIDE"), the paste strand, the shampoo foam, the
/// water drops ("ShowWaterDrops"), the tools' "HIDE" and the shampoo bottle's bools "isDragging" and
/// "OnTarget". Clip ends that finish a step call <see cref="ProcessStepForced.processStepForced"/>.
/// </summary>
public static class BathroomAnimators
{
    public const string Show = "SHOW", Hide = "HIDE", Run = "Run", Idle = "Idle";
    public const string Paste = "Paste", Foam = "Foam", ShowWaterDrops = "ShowWaterDrops", Wiggle = "Wiggle", Bob = "Bob";
    public const string IsDragging = "isDragging", OnTarget = "OnTarget";

    /// <summary>Seconds of the bar's appearance and of its run (of contact) that fills it.</summary>
    public const float ShowSeconds = 0.35f, RunSeconds = 4f;
    /// <summary>Seconds of contact that put the paste on the brush, and that lather the hair.</summary>
    public const float PasteSeconds = 1.2f, FoamSeconds = 2.2f;

    private static Keyframe K(float t, float v) => new(t, v, KeyInterpolation.Smooth);
    private static Vector3Key V(float t, float s) => new(t, new Vector3(s, s, 1f), KeyInterpolation.Smooth);

    /// <summary>
    /// The progress bar: "SHOW" pops it in and pauses it (the run waits for the first contact), "Run"
    /// fills its child "Fill" and ends with the forced finish, "HIDE" shrinks it away.
    /// </summary>
    public static AnimatorController ProgressBar()
    {
        var c = new AnimatorController("ProgressBar");
        var layer = c.AddLayer("Base Layer");
        var show = layer.AddState(Show, new AnimationClip(Show, ShowSeconds)
            .Add(Track.Scale("", V(0f, 0.2f), V(ShowSeconds * 0.7f, 1.08f), V(ShowSeconds, 1f)),
                Track.Fill("Fill", K(0f, 0f), K(ShowSeconds, 0f)))
            .AddEvent(ShowSeconds, nameof(ProcessStepForced.pauseAfterShow)));
        var run = layer.AddState(Run, new AnimationClip(Run, RunSeconds)
            .Add(Track.Fill("Fill", new Keyframe(0f, 0f, KeyInterpolation.Linear), new Keyframe(RunSeconds, 1f, KeyInterpolation.Linear)),
                Track.Scale("", V(0f, 1f), V(RunSeconds, 1f)))
            .AddEvent(RunSeconds - 0.01f, nameof(ProcessStepForced.processStepForced)));
        layer.AddState(Hide, new AnimationClip(Hide, 0.3f).Add(Track.Scale("", V(0f, 1f), V(0.1f, 1.08f), V(0.3f, 0f))));
        show.AddTransition(run).AfterExitTime(1f);
        layer.defaultState = show;
        return c;
    }

    /// <summary>The paste strand squeezes out along the brush; its end puts the paste on.</summary>
    public static AnimatorController PasteStrand()
    {
        var c = new AnimatorController("PasteStrand");
        var layer = c.AddLayer("Base Layer");
        layer.AddState(Paste, new AnimationClip(Paste, PasteSeconds)
            .Add(Track.ScaleX("", K(0f, 0.05f), K(PasteSeconds, 1f)))
            .AddEvent(PasteSeconds - 0.01f, nameof(ProcessStepForced.processStepForced)));
        return c;
    }

    /// <summary>The shampoo foam grows over the hair ("Foam"), and melts away when rubbed ("HIDE").</summary>
    public static AnimatorController ShampooFoam()
    {
        var c = new AnimatorController("ShampooFoam");
        var layer = c.AddLayer("Base Layer");
        var foam = layer.AddState(Foam, new AnimationClip(Foam, FoamSeconds)
            .Add(Track.Scale("Bubbles", V(0f, 0.15f), V(FoamSeconds, 1f)), Track.Alpha("Bubbles", K(0f, 0.4f), K(FoamSeconds * 0.3f, 1f))));
        layer.AddState(Hide, new AnimationClip(Hide, 1.2f).Add(Track.Scale("Bubbles", V(0f, 1f), V(1.2f, 0.3f)), Track.Alpha("Bubbles", K(0f, 1f), K(1.2f, 0f))));
        layer.defaultState = foam;
        return c;
    }

    /// <summary>Drops appear on the face or hair and then shimmer gently for as long as they stay.</summary>
    public static AnimatorController WaterDrops()
    {
        var c = new AnimatorController("WaterDrops");
        var layer = c.AddLayer("Base Layer");
        var show = layer.AddState(ShowWaterDrops, new AnimationClip(ShowWaterDrops, 0.5f)
            .Add(Track.Scale("Drops", V(0f, 0f), V(0.35f, 1.12f), V(0.5f, 1f))));
        const float T = 1.6f;
        var shimmer = layer.AddState("Shimmer", new AnimationClip("Shimmer", T, loop: true)
            .Add(Track.Scale("Drops", V(0f, 1f), V(T * 0.5f, 1.05f), V(T, 1f))));
        show.AddTransition(shimmer).AfterExitTime(1f);
        layer.defaultState = show;
        return c;
    }

    /// <summary>A tool at rest ("Idle") that pops away on "HIDE".</summary>
    public static AnimatorController ToolHide()
    {
        var c = new AnimatorController("ToolHide");
        var layer = c.AddLayer("Base Layer");
        var idle = layer.AddState(Idle);
        layer.AddState(Hide, HideClip());
        layer.defaultState = idle;
        return c;
    }

    private static AnimationClip HideClip() => new AnimationClip(Hide, 0.45f)
        .Add(Track.Scale("", V(0f, 1f), V(0.15f, 1.15f), V(0.45f, 0f)));

    /// <summary>The brush in the glass hops when tapped ("Wiggle", played when its animation is enabled).</summary>
    public static AnimatorController GlassBrush()
    {
        var c = new AnimatorController("GlassBrush");
        var layer = c.AddLayer("Base Layer");
        layer.AddState(Wiggle, new AnimationClip(Wiggle, 0.6f).Add(
            Track.PositionY("", K(0f, 0f), K(0.2f, 0.35f), K(0.6f, 0.25f)),
            Track.Rotation("", K(0f, 0f), K(0.15f, -10f), K(0.35f, 8f), K(0.6f, 0f))));
        return c;
    }

    /// <summary>The toothpaste tube bobs to be picked up while its step waits.</summary>
    public static AnimatorController TubeBob()
    {
        var c = new AnimatorController("TubeBob");
        var layer = c.AddLayer("Base Layer");
        const float T = 1.2f;
        layer.AddState(Bob, new AnimationClip(Bob, T, loop: true).Add(
            Track.Scale("", V(0f, 1f), V(T * 0.5f, 1.08f), V(T, 1f))));
        return c;
    }

    /// <summary>
    /// The shampoo bottle (on the tool's child 0): upright at rest, tipped while dragged ("isDragging"),
    /// squeezing while over the hair ("OnTarget"), and "HIDE".
    /// </summary>
    public static AnimatorController ShampooBottle()
    {
        var c = new AnimatorController("ShampooBottle").AddBool(IsDragging).AddBool(OnTarget);
        var layer = c.AddLayer("Base Layer");
        var idle = layer.AddState(Idle, new AnimationClip(Idle, 0.2f).Add(Track.Rotation("", K(0f, 0f), K(0.2f, 0f)), Track.Scale("", V(0f, 1f), V(0.2f, 1f))));
        var tilt = layer.AddState("Tilt", new AnimationClip("Tilt", 0.25f).Add(Track.Rotation("", K(0f, 0f), K(0.25f, 150f))));
        const float T = 0.5f;
        var squeeze = layer.AddState("Squeeze", new AnimationClip("Squeeze", T, loop: true).Add(
            Track.Rotation("", K(0f, 150f), K(T, 150f)),
            Track.ScaleX("", K(0f, 1f), K(T * 0.5f, 0.82f), K(T, 1f))));
        var hide = layer.AddState(Hide, HideClip());
        idle.AddTransition(tilt).When(IsDragging);
        tilt.AddTransition(idle).WhenNot(IsDragging);
        tilt.AddTransition(squeeze).When(OnTarget);
        squeeze.AddTransition(tilt).WhenNot(OnTarget);
        squeeze.AddTransition(idle).WhenNot(IsDragging);
        layer.defaultState = idle;
        _ = hide;
        return c;
    }
}

using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Core;

/// <summary>
/// The curtain's state machine and clips. One bool, "Show": true closes the curtain, false opens it.
/// States: the open end state (the default) and the closed end state that an arriving curtain jumps
/// to, the closing clip between them and the opening clip back. Each state can be left for the other
/// direction at once, so a curtain asked to open while it still closes turns round.
/// <para>The clips move the halves in from off-screen (far enough for either orientation), drop the
/// pelmet and pop the picture in; opening does the reverse. Clip events: "ActiveRotate" when the
/// closing ends (the hint is made ready behind the closed curtain); "ShowInterstitialAd" as the
/// opening starts; "DisableRotate" once the opening has ended and the hint (which sits behind the
/// curtain, covering the scene) has had a moment to be seen, so a scene is never shown turned the
/// wrong way before the screen turns.</para>
/// </summary>
public static class CurtainClips
{
    public const string Closing = "Transition_in";
    public const string Opening = "Transition_out";

    /// <summary>Seconds of the closing clip.</summary>
    public const float CloseLength = 1.1f;
    /// <summary>Seconds of the opening clip; the halves are gone after <see cref="OpenedAt"/>.</summary>
    public const float OpenLength = 2.6f;
    public const float OpenedAt = 1.35f;
    /// <summary>When, in the opening clip, "DisableRotate" fires.</summary>
    public const float DisableRotateAt = 2.5f;
    /// <summary>When, in the opening clip, "ShowInterstitialAd" fires.</summary>
    public const float InterstitialAt = 0.05f;
    /// <summary>When, in the closing clip, "ActiveRotate" fires.</summary>
    public const float ActiveRotateAt = 1.05f;

    /// <summary>How far off-screen the open halves and pelmet sit, in canvas pixels: past the edge of either orientation.</summary>
    public const float OffX = 1100f, OffY = 520f;

    /// <summary>A controller for one curtain whose picture holder is the child named <paramref name="holder"/>.</summary>
    public static AnimatorController Create(string name, string holder)
    {
        var c = new AnimatorController(name).AddBool(Transition.ShowParameter);
        var layer = c.AddLayer("Base Layer");
        var open = layer.AddState(Transition.OpenState, OpenPose(holder));
        var closing = layer.AddState(Closing, CloseClip(holder));
        var closed = layer.AddState(Transition.ClosedState, ClosedPose(holder));
        var opening = layer.AddState(Opening, OpenClip(holder));

        open.AddTransition(closing).When(Transition.ShowParameter);
        closing.AddTransition(closed).AfterExitTime(1f);
        closing.AddTransition(opening).WhenNot(Transition.ShowParameter);
        closed.AddTransition(opening).WhenNot(Transition.ShowParameter);
        opening.AddTransition(open).AfterExitTime(1f);
        opening.AddTransition(closing).When(Transition.ShowParameter);
        return c;
    }

    private static Keyframe K(float t, float v) => new(t, v, KeyInterpolation.Smooth);

    private static Vector3Key S(float t, float v) => new(t, new Vector3(v, v, 1f), KeyInterpolation.Smooth);

    private static AnimationClip OpenPose(string holder) => new AnimationClip(Transition.OpenState, 0.25f).Add(
        Track.AnchoredX("Left", K(0, -OffX)),
        Track.AnchoredX("Right", K(0, OffX)),
        Track.AnchoredY("Pelmet", K(0, OffY)),
        Track.Scale(holder, S(0, 0)),
        Track.Rotation(holder, K(0, 0)));

    // The closed curtain breathes a little: the picture swells and settles, over and over.
    private static AnimationClip ClosedPose(string holder) => new AnimationClip(Transition.ClosedState, 1.6f, loop: true).Add(
        Track.AnchoredX("Left", K(0, 0)),
        Track.AnchoredX("Right", K(0, 0)),
        Track.AnchoredY("Pelmet", K(0, 0)),
        Track.Scale(holder, S(0, 1f), S(0.8f, 1.05f), S(1.6f, 1f)),
        Track.Rotation(holder, K(0, 0), K(0.8f, 2f), K(1.6f, 0)));

    private static AnimationClip CloseClip(string holder)
    {
        var clip = new AnimationClip(Closing, CloseLength).Add(
            Track.AnchoredY("Pelmet", K(0, OffY), K(0.3f, -18f), K(0.42f, 6f), K(0.5f, 0)),
            Track.AnchoredX("Left", K(0, -OffX), K(0.1f, -OffX), K(0.62f, 24f), K(0.72f, -6f), K(0.8f, 0)),
            Track.AnchoredX("Right", K(0, OffX), K(0.1f, OffX), K(0.62f, -24f), K(0.72f, 6f), K(0.8f, 0)),
            Track.Scale(holder, S(0, 0), S(0.62f, 0), S(0.85f, 1.15f), S(0.97f, 0.95f), S(CloseLength, 1f)),
            Track.Rotation(holder, K(0, -12f), K(0.62f, -12f), K(0.9f, 4f), K(CloseLength, 0)));
        clip.AddEvent(ActiveRotateAt, nameof(RotateEvent.ActiveRotate));
        return clip;
    }

    private static AnimationClip OpenClip(string holder)
    {
        var clip = new AnimationClip(Opening, OpenLength).Add(
            Track.Scale(holder, S(0, 1f), S(0.15f, 1.15f), S(0.4f, 0)),
            Track.Rotation(holder, K(0, 0), K(0.4f, 15f)),
            // The halves lean in a touch, as if taking a breath, then sweep out to the sides.
            Track.AnchoredX("Left", K(0, 0), K(0.3f, 0), K(0.42f, 18f), K(1.1f, -OffX)),
            Track.AnchoredX("Right", K(0, 0), K(0.3f, 0), K(0.42f, -18f), K(1.1f, OffX)),
            Track.AnchoredY("Pelmet", K(0, 0), K(0.9f, 0), K(1.0f, -14f), K(OpenedAt, OffY)));
        clip.AddEvent(InterstitialAt, nameof(RotateEvent.ShowInterstitialAd));
        clip.AddEvent(DisableRotateAt, nameof(RotateEvent.DisableRotate));
        return clip;
    }
}

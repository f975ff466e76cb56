using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// The value-animation library's entry points: generic tweens, sequences, and kills by target. Every
/// tween starts at once (it is owned by the runtime's <see cref="TweenSystem"/>) and returns its handle
/// for chaining. The extension methods on transforms, drawables and cameras (<c>MoveTo</c>, <c>FadeTo</c>,
/// <c>OrthoSizeTo</c>...) are built on the same tweens.
/// </summary>
public static class Tweens
{
    /// <summary>The easing of every tween that names none. Kept here and nowhere else.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private static TweenSystem Sys => Runtime.Current.Service<TweenSystem>();

    /// <summary>Animates any float from its value when the tween starts to <paramref name="end"/>; the tween has no target unless one is set.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration)
        => new ValueTween<float, FloatMath>(getter, setter, end, duration, null);

    /// <summary>As the float form, for a 2D vector.</summary>
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
        => new ValueTween<Vector2, Vector2Math>(getter, setter, end, duration, null);

    /// <summary>As the float form, for a 3D vector.</summary>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
        => new ValueTween<Vector3, Vector3Math>(getter, setter, end, duration, null);

    /// <summary>As the float form, for a colour (all four channels, unclamped on the way).</summary>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration)
        => new ValueTween<Color, ColorMath>(getter, setter, end, duration, null);

    /// <summary>An empty sequence, already owned by the system; fill it in the same frame.</summary>
    public static Sequence Sequence() => new();

    /// <summary>See <see cref="TweenSystem.Kill"/>: a target, its game object, or an id.</summary>
    public static int Kill(object? targetOrId, bool complete = false) => Sys.Kill(targetOrId, complete);

    /// <summary>Kills every running tween; with <paramref name="complete"/> end values are applied and OnComplete fires first.</summary>
    public static int KillAll(bool complete = false) => Sys.KillAll(complete);

    /// <summary>Completes every running tween now; see <see cref="Tween.Complete"/>.</summary>
    public static int CompleteAll() => Sys.CompleteAll();

    /// <summary>Whether an active tween animates that target (or its game object's parts) or carries that id.</summary>
    public static bool IsTweening(object? targetOrId) => Sys.IsTweening(targetOrId);

    /// <summary>Active, unpaused tweens owned by the system; a sequence counts once.</summary>
    public static int PlayingCount => Sys.PlayingCount;

    // ---- builders the extension methods share --------------------------------------------

    internal static Tween Float(object target, Func<float> get, Action<float> set, float end, float duration)
        => new ValueTween<float, FloatMath>(get, set, end, duration, target);

    internal static Tween Vec2(object target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration)
        => new ValueTween<Vector2, Vector2Math>(get, set, end, duration, target);

    internal static Tween Vec3(object target, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration)
        => new ValueTween<Vector3, Vector3Math>(get, set, end, duration, target);

    internal static Tween Colour(object target, Func<Color> get, Action<Color> set, Color end, float duration)
        => new ValueTween<Color, ColorMath>(get, set, end, duration, target);
}

using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// Value animations of a transform: moves, scales, rotations, jumps, shakes and punches. Each starts at
/// once with the transform as its target and returns the handle. Moves of one axis leave the other axes
/// to whatever else moves them in the same frame. Rotations are degrees about z, played straight from
/// the start angle to the end angle (no wrapping to the short way round).
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="end"/>.</summary>
    public static Tween MoveTo(this Transform t, Vector3 end, float duration)
        => Tweens.Vec3(t, () => t.position, v => t.position = v, end, duration);

    /// <summary>Moves the position relative to the parent to <paramref name="end"/>.</summary>
    public static Tween LocalMoveTo(this Transform t, Vector3 end, float duration)
        => Tweens.Vec3(t, () => t.localPosition, v => t.localPosition = v, end, duration);

    /// <summary>Moves the world x alone.</summary>
    public static Tween MoveXTo(this Transform t, float x, float duration)
        => Tweens.Float(t, () => t.position.X, v => { var p = t.position; p.X = v; t.position = p; }, x, duration);

    /// <summary>Moves the world y alone.</summary>
    public static Tween MoveYTo(this Transform t, float y, float duration)
        => Tweens.Float(t, () => t.position.Y, v => { var p = t.position; p.Y = v; t.position = p; }, y, duration);

    /// <summary>Moves the local x alone.</summary>
    public static Tween LocalMoveXTo(this Transform t, float x, float duration)
        => Tweens.Float(t, () => t.localPosition.X, v => { var p = t.localPosition; p.X = v; t.localPosition = p; }, x, duration);

    /// <summary>Moves the local y alone.</summary>
    public static Tween LocalMoveYTo(this Transform t, float y, float duration)
        => Tweens.Float(t, () => t.localPosition.Y, v => { var p = t.localPosition; p.Y = v; t.localPosition = p; }, y, duration);

    /// <summary>Scales the local scale to <paramref name="end"/>.</summary>
    public static Tween ScaleTo(this Transform t, Vector3 end, float duration)
        => Tweens.Vec3(t, () => t.localScale, v => t.localScale = v, end, duration);

    /// <summary>Scales the local scale uniformly: all three axes to <paramref name="end"/>.</summary>
    public static Tween ScaleTo(this Transform t, float end, float duration)
        => t.ScaleTo(new Vector3(end, end, end), duration);

    /// <summary>Turns the world rotation to <paramref name="degrees"/> about z.</summary>
    public static Tween RotateTo(this Transform t, float degrees, float duration)
        => Tweens.Float(t, () => t.rotation, v => t.rotation = v, degrees, duration);

    /// <summary>Turns the local rotation to <paramref name="degrees"/> about z.</summary>
    public static Tween LocalRotateTo(this Transform t, float degrees, float duration)
        => Tweens.Float(t, () => t.localRotation, v => t.localRotation = v, degrees, duration);

    /// <summary>
    /// Jumps the world position to <paramref name="end"/> in <paramref name="jumps"/> equal hops, each rising
    /// <paramref name="jumpPower"/> world units above the straight line (see the hops' timing on the jump tween).
    /// </summary>
    public static Tween JumpTo(this Transform t, Vector3 end, float jumpPower, int jumps, float duration)
        => new JumpTween(() => t.position, v => t.position = v, end, jumpPower, jumps, duration, t);

    /// <summary>As <see cref="JumpTo"/>, in the parent's space.</summary>
    public static Tween LocalJumpTo(this Transform t, Vector3 end, float jumpPower, int jumps, float duration)
        => new JumpTween(() => t.localPosition, v => t.localPosition = v, end, jumpPower, jumps, duration, t);

    /// <summary>
    /// Shakes the local position around where it is when the shake starts, returning there exactly.
    /// <paramref name="vibrato"/> is the number of swings over the whole shake; <paramref name="randomness"/>
    /// (0 to 180 degrees) how far each swing's direction may turn from straight back; with
    /// <paramref name="fadeOut"/> the swings die away towards the end. The swings are drawn from <see cref="GameRandom"/>.
    /// </summary>
    public static Tween ShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true, ShakeMode mode = ShakeMode.Full)
        => t.ShakePosition(duration, new Vector3(strength, strength, strength), vibrato, randomness, fadeOut, mode);

    /// <summary>As the float form, with a strength for each axis (x and y; positions shake in the plane).</summary>
    public static Tween ShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true, ShakeMode mode = ShakeMode.Full)
        => PathTween.Shake(() => t.localPosition, v => t.localPosition = v, t, duration, strength, vibrato, randomness, fadeOut, mode);

    /// <summary>Shakes the local scale around its value at the start (x and y; z is left alone), returning there exactly.</summary>
    public static Tween ShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true, ShakeMode mode = ShakeMode.Full)
        => t.ShakeScale(duration, new Vector3(strength, strength, strength), vibrato, randomness, fadeOut, mode);

    /// <summary>As the float form, with a strength for each axis.</summary>
    public static Tween ShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true, ShakeMode mode = ShakeMode.Full)
        => PathTween.Shake(() => t.localScale, v => t.localScale = v, t, duration, strength, vibrato, randomness, fadeOut, mode);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees either way, returning to its start angle.</summary>
    public static Tween ShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true, ShakeMode mode = ShakeMode.Full)
        => PathTween.Shake(() => new Vector3(t.localRotation, 0, 0), v => t.localRotation = v.X, t, duration,
            new Vector3(strength, 0, 0), vibrato, randomness, fadeOut, mode);

    /// <summary>
    /// Punches the local position by <paramref name="punch"/> and springs back to where it was:
    /// <paramref name="vibrato"/> swings that shrink to nothing, the return swings <paramref name="elasticity"/>
    /// (0 to 1) as far past the rest position.
    /// </summary>
    public static Tween PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => PathTween.Punch(() => t.localPosition, v => t.localPosition = v, t, duration, punch, vibrato, elasticity);

    /// <summary>Punches the local scale by <paramref name="punch"/> (added to it) and springs back; see <see cref="PunchPosition"/>.</summary>
    public static Tween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => PathTween.Punch(() => t.localScale, v => t.localScale = v, t, duration, punch, vibrato, elasticity);

    /// <summary>Punches the local rotation by <paramref name="degrees"/> and springs back; see <see cref="PunchPosition"/>.</summary>
    public static Tween PunchRotation(this Transform t, float degrees, float duration, int vibrato = 10, float elasticity = 1f)
        => PathTween.Punch(() => new Vector3(t.localRotation, 0, 0), v => t.localRotation = v.X, t, duration,
            new Vector3(degrees, 0, 0), vibrato, elasticity);

    /// <summary>Moves the anchored position (interface pixels, y up) to <paramref name="end"/>.</summary>
    public static Tween AnchoredMoveTo(this RectTransform t, Vector2 end, float duration)
        => Tweens.Vec2(t, () => t.anchoredPosition, v => t.anchoredPosition = v, end, duration);

    /// <summary>Moves the anchored x alone.</summary>
    public static Tween AnchoredMoveXTo(this RectTransform t, float x, float duration)
        => Tweens.Float(t, () => t.anchoredPosition.X, v => t.anchoredPosition = new Vector2(v, t.anchoredPosition.Y), x, duration);

    /// <summary>Moves the anchored y alone.</summary>
    public static Tween AnchoredMoveYTo(this RectTransform t, float y, float duration)
        => Tweens.Float(t, () => t.anchoredPosition.Y, v => t.anchoredPosition = new Vector2(t.anchoredPosition.X, v), y, duration);
}

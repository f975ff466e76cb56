using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// Keys over one property of one object below the animator, addressed by a path from the animator's
/// object: "" is that object itself, "Head/Eyes" a child path as <see cref="Transform.Find"/> reads it.
/// Build tracks with the factory methods here and add them to an <see cref="AnimationClip"/>.
/// Float tracks blend by layer weight; discrete tracks (active flag, sprites, anything set through a
/// delegate) take the value of the highest layer whose weight is at least one half.
/// </summary>
public abstract class Track
{
    public string path { get; }

    private protected Track(string path)
    {
        this.path = path ?? throw new ArgumentNullException(nameof(path));
    }

    /// <summary>Time of the latest key, which an <see cref="AnimationClip"/> without a set length ends on.</summary>
    public abstract float lastKeyTime { get; }

    /// <summary>Sets every key of this track to one interpolation (discrete tracks ignore it); returns the track.</summary>
    public abstract Track WithInterpolation(KeyInterpolation interpolation);

    internal abstract void Bind(AnimationBindings bindings, AnimationClip clip, List<ClipChannel> into);

    // ---- transform ------------------------------------------------------------------------

    public static Track PositionX(string path, params Keyframe[] keys) => new FloatTrack(path, AnimatedProperty.PositionX, keys);
    public static Track PositionY(string path, params Keyframe[] keys) => new FloatTrack(path, AnimatedProperty.PositionY, keys);
    public static Track PositionZ(string path, params Keyframe[] keys) => new FloatTrack(path, AnimatedProperty.PositionZ, keys);

    /// <summary>Local position on all three axes, each axis its own channel.</summary>
    public static Track Position(string path, params Vector3Key[] keys) =>
        new FloatTrack(path, keys, AnimatedProperty.PositionX, AnimatedProperty.PositionY, AnimatedProperty.PositionZ);

    /// <summary>Anchored position of an interface rect (x); the target must have a <see cref="RectTransform"/>.</summary>
    public static Track AnchoredX(string path, params Keyframe[] keys) => new FloatTrack(path, AnimatedProperty.AnchoredX, keys);
    public static Track AnchoredY(string path, params Keyframe[] keys) => new FloatTrack(path, AnimatedProperty.AnchoredY, keys);

    public static Track ScaleX(string path, params Keyframe[] keys) => new FloatTrack(path, AnimatedProperty.ScaleX, keys);
    public static Track ScaleY(string path, params Keyframe[] keys) => new FloatTrack(path, AnimatedProperty.ScaleY, keys);
    public static Track ScaleZ(string path, params Keyframe[] keys) => new FloatTrack(path, AnimatedProperty.ScaleZ, keys);

    public static Track Scale(string path, params Vector3Key[] keys) =>
        new FloatTrack(path, keys, AnimatedProperty.ScaleX, AnimatedProperty.ScaleY, AnimatedProperty.ScaleZ);

    /// <summary>Local rotation about z, in degrees.</summary>
    public static Track Rotation(string path, params Keyframe[] keys) => new FloatTrack(path, AnimatedProperty.Rotation, keys);

    // ---- looks ----------------------------------------------------------------------------

    /// <summary>All four channels of the colour of the target's <see cref="IHasColor"/> component.</summary>
    public static Track Color(string path, params ColorKey[] keys) => new FloatTrack(path, keys);

    /// <summary>Only the alpha of the target's <see cref="IHasColor"/> colour; its hue is left to others.</summary>
    public static Track Alpha(string path, params Keyframe[] keys) => new FloatTrack(path, AnimatedProperty.ColorA, keys);

    /// <summary>Fill amount of the target's <see cref="IHasFill"/> component.</summary>
    public static Track Fill(string path, params Keyframe[] keys) => new FloatTrack(path, AnimatedProperty.Fill, keys);

    /// <summary>Alpha of the target's <see cref="IHasAlpha"/> component (a canvas group).</summary>
    public static Track GroupAlpha(string path, params Keyframe[] keys) => new FloatTrack(path, AnimatedProperty.GroupAlpha, keys);

    /// <summary>The target's own active flag (<see cref="GameObject.SetActive"/>).</summary>
    public static Track Active(string path, params (float time, bool value)[] keys) =>
        new DiscreteTrack<bool>(path, ActiveWrite, ActiveRead, keys);

    private static readonly Action<GameObject, bool> ActiveWrite = static (go, v) => go.SetActive(v);
    private static readonly Func<GameObject, bool> ActiveRead = static go => go.activeSelf;

    // ---- kinds other services add ---------------------------------------------------------

    /// <summary>
    /// A float property set through <paramref name="apply"/>. Tracks whose path reaches the same object
    /// and whose apply delegates are equal are one property across layers, so keep one delegate
    /// instance (a static field) per property. Without <paramref name="read"/> the property has no
    /// rest value: nothing is written while no playing state animates it, and the lowest layer that
    /// does sets it outright.
    /// </summary>
    public static Track Float(string path, Action<GameObject, float> apply, params Keyframe[] keys) =>
        new FloatTrack(path, apply, null, keys);

    /// <summary>As <see cref="Float(string, Action{GameObject, float}, Keyframe[])"/>, with the rest value read when the animator binds.</summary>
    public static Track Float(string path, Action<GameObject, float> apply, Func<GameObject, float> read, params Keyframe[] keys) =>
        new FloatTrack(path, apply, read, keys);

    /// <summary>
    /// A stepped value (a sprite, a flag) set through <paramref name="apply"/>, holding each key until
    /// the next. Identity across layers and rest values work as for <see cref="Float(string, Action{GameObject, float}, Keyframe[])"/>.
    /// </summary>
    public static Track Discrete<T>(string path, Action<GameObject, T> apply, params (float time, T value)[] keys) =>
        new DiscreteTrack<T>(path, apply, null, keys);

    public static Track Discrete<T>(string path, Action<GameObject, T> apply, Func<GameObject, T> read, params (float time, T value)[] keys) =>
        new DiscreteTrack<T>(path, apply, read, keys);
}

using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;

namespace Tamsel.House;

/// <summary>How an eye looks in a clip: open, closed (a soft curve) or squeezed happy (an arch).</summary>
internal enum EyeLook { Open, Closed, Happy }

/// <summary>
/// Shorthands for the character's clips. Rotations and positions are written as changes from the
/// rest pose (<see cref="TamselPose"/>), so a clip reads as motion, and every key is smooth unless a
/// helper says otherwise: soft in and out, never past a key.
/// </summary>
internal static class ClipKit
{
    public const float ArmLeftRest = -TamselPose.ArmRest;
    public const float ArmRightRest = TamselPose.ArmRest;

    private static readonly Action<GameObject, Sprite?> SetSprite = static (go, s) =>
    {
        var r = go.GetComponent<SpriteRenderer>();
        if (r is not null) r.sprite = s;
    };

    private static readonly Func<GameObject, Sprite?> GetSprite = static go => go.GetComponent<SpriteRenderer>()?.sprite;

    // Brows are keyed by expression number and keep whatever hair colour the dress-up gave them.
    private static readonly Action<GameObject, int> SetBrowShape = static (go, expression) =>
    {
        var r = go.GetComponent<SpriteRenderer>();
        if (r is null) return;
        TamselLooks.TryReadBrows(r.sprite, out int color, out _);
        r.sprite = TamselLooks.Brows(color, expression);
    };

    private static readonly Func<GameObject, int> GetBrowShape = static go =>
        TamselLooks.TryReadBrows(go.GetComponent<SpriteRenderer>()?.sprite, out _, out int e) ? e : 1;

    public static Keyframe[] Keys(float rest, (float t, float d)[] keys, KeyInterpolation mode = KeyInterpolation.Smooth)
    {
        var k = new Keyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++) k[i] = new Keyframe(keys[i].t, rest + keys[i].d, mode);
        return k;
    }

    public static Track Rot(string path, float rest, params (float t, float d)[] keys) => Track.Rotation(path, Keys(rest, keys));
    public static Track PosX(string path, float rest, params (float t, float d)[] keys) => Track.PositionX(path, Keys(rest, keys));
    public static Track PosY(string path, float rest, params (float t, float d)[] keys) => Track.PositionY(path, Keys(rest, keys));
    public static Track ScaleX(string path, params (float t, float v)[] keys) => Track.ScaleX(path, Keys(0f, keys));
    public static Track ScaleY(string path, params (float t, float v)[] keys) => Track.ScaleY(path, Keys(0f, keys));

    /// <summary>Straight lines between keys: snappy moves such as a turn or a blink.</summary>
    public static Track ScaleXLinear(string path, params (float t, float v)[] keys) => Track.ScaleX(path, Keys(0f, keys, KeyInterpolation.Linear));
    public static Track ScaleYLinear(string path, params (float t, float v)[] keys) => Track.ScaleY(path, Keys(0f, keys, KeyInterpolation.Linear));

    public static Track Pos(string path, params (float t, Vector3 v)[] keys)
    {
        var k = new Vector3Key[keys.Length];
        for (int i = 0; i < keys.Length; i++) k[i] = new Vector3Key(keys[i].t, keys[i].v, KeyInterpolation.Smooth);
        return Track.Position(path, k);
    }

    public static Track Uniform(string path, params (float t, float v)[] keys)
    {
        var k = new Vector3Key[keys.Length];
        for (int i = 0; i < keys.Length; i++) k[i] = new Vector3Key(keys[i].t, new Vector3(keys[i].v, keys[i].v, 1f), KeyInterpolation.Smooth);
        return Track.Scale(path, k);
    }

    public static Track On(string path, params (float t, bool on)[] keys) => Track.Active(path, keys);

    public static Track Sprites(string path, params (float t, Sprite? sprite)[] keys) => Track.Discrete(path, SetSprite, GetSprite, keys);

    public static Track Mouth(params (float t, MouthShape shape)[] keys)
    {
        var k = new (float, Sprite?)[keys.Length];
        for (int i = 0; i < keys.Length; i++) k[i] = (keys[i].t, TamselMouthArt.Get(keys[i].shape));
        return Sprites(RigPaths.Mouth, k);
    }

    /// <summary>The brows' shape by expression number (0 Default, 1 Happy, 2 Hungry, 3 Sad, 4 Sleepy).</summary>
    public static Track Brow(params (float t, int expression)[] keys) => Track.Discrete(RigPaths.Eyebrows, SetBrowShape, GetBrowShape, keys);

    /// <summary>Both cheeks grow and shrink together (a blush, a puff while chewing).</summary>
    public static void Cheeks(AnimationClip clip, params (float t, float v)[] keys)
    {
        clip.Add(Uniform(RigPaths.CheekLeft, keys), Uniform(RigPaths.CheekRight, keys));
    }

    /// <summary>Both eyes change look together at the given times.</summary>
    public static void Eyes(AnimationClip clip, params (float t, EyeLook look)[] keys)
    {
        Eye(clip, true, keys);
        Eye(clip, false, keys);
    }

    /// <summary>One eye's look over the clip: the open eye, or the closed or happy curve in its place.</summary>
    public static void Eye(AnimationClip clip, bool left, params (float t, EyeLook look)[] keys)
    {
        var open = new (float, bool)[keys.Length];
        var shut = new (float, bool)[keys.Length];
        var curve = new (float, Sprite?)[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            open[i] = (keys[i].t, keys[i].look == EyeLook.Open);
            shut[i] = (keys[i].t, keys[i].look != EyeLook.Open);
            curve[i] = (keys[i].t, keys[i].look == EyeLook.Happy ? TamselFaceArt.HappyEye : TamselFaceArt.ClosedEye(left));
        }
        clip.Add(On(left ? RigPaths.EyeLeft : RigPaths.EyeRight, open));
        clip.Add(On(left ? RigPaths.ClosedLeft : RigPaths.ClosedRight, shut));
        clip.Add(Sprites(left ? RigPaths.ClosedLeft : RigPaths.ClosedRight, curve));
    }

    /// <summary>Which brows show: the open-eye ones or the lower, resting ones over closed eyes.</summary>
    public static void BrowsOverClosedEyes(AnimationClip clip, params (float t, bool closed)[] keys)
    {
        var open = new (float, bool)[keys.Length];
        for (int i = 0; i < keys.Length; i++) open[i] = (keys[i].t, !keys[i].closed);
        clip.Add(On(RigPaths.Eyebrows, open), On(RigPaths.EyebrowsClosed, keys));
    }
}

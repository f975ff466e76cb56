/*
 * Supplies the per-type arithmetic that ValueTween runs on floats, vectors and colours. ValueTween
 * takes one of these stateless structs as its TMath type argument and calls the static members
 * through it. Add forms relative end values, Sub and Scale shift both ends for incremental loops,
 * and Lerp then gives the value passed to the setter.
 */
using System.Numerics;

namespace Tamsel.Engine;

/// <summary>The arithmetic a value animation needs on its value type, as static members so nothing is boxed.</summary>
internal interface ITweenMath<T>
{
    /// <summary>Unclamped blend written as a·(1−t) + b·t, so that t = 0 and t = 1 give a and b exactly.</summary>
    static abstract T Lerp(T a, T b, float t);
    /// <summary>
    /// With a start of 3 and a relative end of 2, Capture plays 3 to 5 and MakeFrom plays 5 to 3.
    /// </summary>
    static abstract T Add(T a, T b);
    static abstract T Sub(T a, T b);
    /// <summary>
    /// For ends 2 and 5 and k = 2, RenderLoop shifts by 6 and blends 8 to 11.
    /// </summary>
    static abstract T Scale(T a, float k);
}

internal readonly struct FloatMath : ITweenMath<float>
{
    /// <summary>
    /// A t past 1 overshoots: from 2 to 6 at 1.5 gives 8.
    /// </summary>
    public static float Lerp(float a, float b, float t) => a * (1f - t) + b * t;
    public static float Add(float a, float b) => a + b;
    public static float Sub(float a, float b) => a - b;
    public static float Scale(float a, float k) => a * k;
}

internal readonly struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => new(FloatMath.Lerp(a.X, b.X, t), FloatMath.Lerp(a.Y, b.Y, t));
    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;
    public static Vector2 Sub(Vector2 a, Vector2 b) => a - b;
    public static Vector2 Scale(Vector2 a, float k) => a * k;
}

internal readonly struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t)
        => new(FloatMath.Lerp(a.X, b.X, t), FloatMath.Lerp(a.Y, b.Y, t), FloatMath.Lerp(a.Z, b.Z, t));
    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;
    public static Vector3 Sub(Vector3 a, Vector3 b) => a - b;
    public static Vector3 Scale(Vector3 a, float k) => a * k;
}

internal readonly struct ColorMath : ITweenMath<Color>
{
    public static Color Lerp(Color x, Color y, float t)
        => new(FloatMath.Lerp(x.r, y.r, t), FloatMath.Lerp(x.g, y.g, t), FloatMath.Lerp(x.b, y.b, t), FloatMath.Lerp(x.a, y.a, t));
    /// <summary>
    /// Alpha is summed too, so a relative change that must keep opacity needs alpha 0.
    /// </summary>
    public static Color Add(Color x, Color y) => new(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a);
    public static Color Sub(Color x, Color y) => new(x.r - y.r, x.g - y.g, x.b - y.b, x.a - y.a);
    public static Color Scale(Color x, float k) => x * k;
}

using System.Numerics;

namespace Tamsel.Art;

/// <summary>
/// Point lists of the soft shapes the character is made of, in units, written into a caller's span
/// (no allocation). Each returns the number of points written.
/// </summary>
public static class Outlines
{
    /// <summary>
    /// A rounded bean: a superellipse whose half width goes from <paramref name="halfBottom"/> at the
    /// bottom to <paramref name="halfTop"/> at the top. <paramref name="squareness"/> 2 is an oval,
    /// higher is boxier. Counter-clockwise from the right.
    /// </summary>
    public static int Bean(Span<Vector2> dst, Vector2 centre, float halfBottom, float halfTop, float halfHeight, float squareness = 2.6f)
    {
        int n = dst.Length;
        float e = 2f / squareness;
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            float y = MathF.Sign(s) * MathF.Pow(MathF.Abs(s), e);
            float hw = halfBottom + (halfTop - halfBottom) * (y * 0.5f + 0.5f);
            float x = MathF.Sign(c) * MathF.Pow(MathF.Abs(c), e) * hw;
            dst[i] = centre + new Vector2(x, y * halfHeight);
        }
        return n;
    }

    /// <summary>An oval, counter-clockwise from the right.</summary>
    public static int Oval(Span<Vector2> dst, Vector2 centre, Vector2 radii)
    {
        int n = dst.Length;
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n;
            dst[i] = centre + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
        }
        return n;
    }

    /// <summary>Points along an oval's rim from angle <paramref name="from"/> to <paramref name="to"/> (degrees, counter-clockwise from +x).</summary>
    public static int Arc(Span<Vector2> dst, Vector2 centre, Vector2 radii, float from, float to)
    {
        int n = dst.Length;
        for (int i = 0; i < n; i++)
        {
            float a = (from + (to - from) * i / (n - 1)) * MathF.PI / 180f;
            dst[i] = centre + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
        }
        return n;
    }

    /// <summary>A point on an oval's rim at <paramref name="degrees"/>.</summary>
    public static Vector2 OnOval(Vector2 centre, Vector2 radii, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return centre + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
    }

    /// <summary>Mirrors points about x = 0 (a left part made from a right one), keeping the winding.</summary>
    public static void MirrorX(ReadOnlySpan<Vector2> src, Span<Vector2> dst)
    {
        int n = src.Length;
        for (int i = 0; i < n; i++) dst[i] = new Vector2(-src[n - 1 - i].X, src[n - 1 - i].Y);
    }
}

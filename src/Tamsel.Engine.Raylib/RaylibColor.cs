using Raylib_cs;

namespace Tamsel.Engine;

/// <summary>Colour conversions for the Raylib backend, which draws everything in premultiplied alpha.</summary>
internal static class RaylibColor
{
    /// <summary>A straight-alpha colour as a premultiplied vertex colour.</summary>
    public static Raylib_cs.Color Premultiplied(Color c)
    {
        float a = Math.Clamp(c.a, 0f, 1f);
        return new Raylib_cs.Color(B(c.r * a), B(c.g * a), B(c.b * a), B(a));
    }

    public static Raylib_cs.Color Opaque(Color c) => new(B(c.r), B(c.g), B(c.b), (byte)255);

    private static byte B(float v) => (byte)(v <= 0f ? 0 : v >= 1f ? 255 : (int)(v * 255f + 0.5f));
}

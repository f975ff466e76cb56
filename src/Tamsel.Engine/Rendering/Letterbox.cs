using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// How a picture of the reference resolution sits in a window: uniformly scaled to fit, centred,
/// with bars on the spare sides. Maps window pixels back to picture pixels for pointer input.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    public static Letterbox Fit(int pictureWidth, int pictureHeight, int windowWidth, int windowHeight)
    {
        if (pictureWidth <= 0 || pictureHeight <= 0 || windowWidth <= 0 || windowHeight <= 0) return new(1f, Vector2.Zero);
        float s = MathF.Min(windowWidth / (float)pictureWidth, windowHeight / (float)pictureHeight);
        var off = new Vector2((windowWidth - pictureWidth * s) * 0.5f, (windowHeight - pictureHeight * s) * 0.5f);
        return new(s, off);
    }

    /// <summary>From window pixels to picture pixels (both origin top-left, y down); the bars map outside the picture.</summary>
    public Vector2 WindowToPicture(Vector2 window) => (window - Offset) / Scale;

    public Vector2 PictureToWindow(Vector2 picture) => picture * Scale + Offset;
}

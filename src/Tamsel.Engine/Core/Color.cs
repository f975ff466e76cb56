/*
 * Holds a colour as four floats; every operation returns a new value and leaves its operands as
 * they were. The constructor, the operators, Darken and Lighten do not clamp, so channels can
 * leave the 0 to 1 range.
 */
namespace Tamsel.Engine;

/// <summary>An RGBA colour with channels from 0 to 1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1, 1, 1);
    public static readonly Color black = new(0, 0, 0);
    public static readonly Color clear = new(0, 0, 0, 0);
    public static readonly Color red = new(1, 0, 0);
    public static readonly Color green = new(0, 1, 0);
    public static readonly Color blue = new(0, 0, 1);
    public static readonly Color yellow = new(1, 0.92f, 0.016f);
    public static readonly Color gray = new(0.5f, 0.5f, 0.5f);

    /// <summary>From a hex text such as "#FF8AB3" or "FF8AB3CC".</summary>
    public static Color Hex(string hex)
    {
        var h = hex.TrimStart('#');
        // Reads two hex digits as one channel, so 8A is 138 / 255, about 0.54. It runs only once
        // the length has matched, which keeps Substring in bounds; a non-hex character makes
        // Convert throw.
        float C(int i) => Convert.ToInt32(h.Substring(i, 2), 16) / 255f;
        return h.Length switch
        {
            6 => new Color(C(0), C(2), C(4)),
            8 => new Color(C(0), C(2), C(4), C(6)),
            _ => throw new FormatException($"{nameof(Hex)}: '{hex}' is not #RRGGBB or #RRGGBBAA"),
        };
    }

    public Color WithAlpha(float alpha) => this with { a = alpha };

    public static Color Lerp(Color x, Color y, float t)
    {
        t = Mathf.Clamp01(t);
        return new Color(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    /// <summary>
    /// Scales alpha too, unlike Darken: white * 0.5f is a half-transparent grey.
    /// </summary>
    public static Color operator *(Color x, float k) => new(x.r * k, x.g * k, x.b * k, x.a * k);

    /// <summary>A darker shade of the same hue, for the one-shade flat style.</summary>
    public Color Darken(float amount) => new(r * (1 - amount), g * (1 - amount), b * (1 - amount), a);
    /// <summary>
    /// Moves each channel by a share of its distance to 1, so 0.2 lightened by 0.5 becomes 0.6;
    /// alpha stays.
    /// </summary>
    public Color Lighten(float amount) => new(r + (1 - r) * amount, g + (1 - g) * amount, b + (1 - b) * amount, a);
}

using System.Globalization;
using Tamsel.Engine;

namespace Tamsel.Core.UI;

/// <summary>Colour texts in the form designers write them.</summary>
public static class StringEx
{
    /// <summary>
    /// Reads "#RRGGBB" or "#RRGGBBAA" (the "#" optional) as a colour; six digits mean fully opaque. Any other
    /// text is read as the last bytes of RRGGBBAA ("FFFF" is blue). A text that is not an unsigned 32-bit
    /// hexadecimal number throws (<see cref="FormatException"/> or <see cref="OverflowException"/>).
    /// </summary>
    public static Color ToColor(this string color)
    {
        if (color.StartsWith('#')) color = color[1..];
        if (color.Length == 6) color += "FF";
        uint hex = uint.Parse(color, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        return new Color(
            ((hex >> 24) & 0xFF) / 255f,
            ((hex >> 16) & 0xFF) / 255f,
            ((hex >> 8) & 0xFF) / 255f,
            (hex & 0xFF) / 255f);
    }
}

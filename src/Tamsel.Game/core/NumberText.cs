using System.Globalization;

namespace Tamsel.Core;

/// <summary>
/// Every number the game shows: invariant digits and an ASCII minus, whatever the device's culture, so
/// the game's font can always draw it (a Persian minus sign or Arabic digits would show as boxes).
/// Floats show without an exponent and without trailing zeros (100, 100.5, 1000000000).
/// </summary>
public static class NumberText
{
    public static string Of(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Of(float value) => value.ToString("0.#######", CultureInfo.InvariantCulture);
}

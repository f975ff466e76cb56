/*
 * Turns one raw row value from SQLite into the typed value the cache holds, or into a reason and a
 * rescue text when it does not fit. AddRow calls TryDecode first; on success the value goes into
 * the cache, on failure RawText keeps the content in the unreadable map and the reason is logged.
 * Nothing here touches the database or throws for a bad value, so one bad row does not stop the
 * scan.
 */
using System.Globalization;
using System.Text;

namespace Tamsel.Engine;

public sealed partial class SqlitePrefsStore
{
    /// <summary>
    /// Throws on invalid bytes, where Encoding.UTF8 would put replacement characters in and pass
    /// altered data off as the stored text.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Reads a stored value as its declared type; SQLite's storage class must fit, or a text must parse.</summary>
    private static bool TryDecode(string type, object raw, out PrefValue value, out string why)
    {
        value = default;
        why = "";
        var inv = CultureInfo.InvariantCulture;
        switch (type)
        {
            case "int":
                // Range is checked before the cast, which would otherwise wrap: 2147483648 falls
                // through and is reported as outside the int range.
                if (raw is long l && l >= int.MinValue && l <= int.MaxValue) { value = PrefValue.Of((int)l); return true; }
                if (raw is string si && int.TryParse(si, NumberStyles.Integer, inv, out var pi)) { value = PrefValue.Of(pi); return true; }
                why = raw is long ? "an integer outside the int range" : $"an int stored as {Describe(raw)}";
                return false;
            case "float":
                // NaN and the infinities are let through by name because the magnitude test
                // rejects them; a finite 1e39 is refused, since the cast would make it infinity.
                if (raw is double d && (double.IsNaN(d) || double.IsInfinity(d) || Math.Abs(d) <= float.MaxValue))
                {
                    value = PrefValue.Of((float)d);
                    return true;
                }
                // Large integers round to the nearest float: 16777217 reads as 16777216.
                if (raw is long fl) { value = PrefValue.Of((float)fl); return true; }
                if (raw is string sf && float.TryParse(sf, NumberStyles.Float, inv, out var pf)) { value = PrefValue.Of(pf); return true; }
                why = raw is double ? "a real outside the float range" : $"a float stored as {Describe(raw)}";
                return false;
            case "string":
                if (raw is string s) { value = PrefValue.Of(s); return true; }
                // Text another tool wrote as bytes reads as the text it is.
                if (raw is byte[] bytes && TryUtf8(bytes, out var text)) { value = PrefValue.Of(text); return true; }
                why = $"a string stored as {Describe(raw)}";
                return false;
            // Reached for a NULL type too, which AddRow passes as an empty string.
            default:
                why = $"unknown type '{type}'";
                return false;
        }
    }

    /// <summary>A stored value as text, whatever its storage class, for a caller that keeps it for rescue.</summary>
    private static string RawText(object raw) => raw switch
    {
        DBNull => "NULL",
        long l => l.ToString(CultureInfo.InvariantCulture),
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        string s => s,
        byte[] b => TryUtf8(b, out var t) ? t : "base64:" + Convert.ToBase64String(b),
        _ => Convert.ToString(raw, CultureInfo.InvariantCulture) ?? "",
    };

    private static bool TryUtf8(byte[] bytes, out string text)
    {
        try { text = StrictUtf8.GetString(bytes); return true; }
        catch (DecoderFallbackException) { text = ""; return false; }
    }

    /// <summary>
    /// Goes only into the logged reason, so long text is cut to 40 characters; RawText keeps it
    /// whole.
    /// </summary>
    private static string Describe(object raw) => raw switch
    {
        DBNull => "NULL",
        long => "INTEGER",
        double => "REAL",
        string s => $"TEXT '{(s.Length > 40 ? s[..40] + "..." : s)}'",
        byte[] => "BLOB",
        _ => raw.GetType().Name,
    };
}

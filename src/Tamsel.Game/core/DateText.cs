using System.Globalization;
using Tamsel.Engine;

namespace Tamsel.Core;

/// <summary>
/// The one way stored dates are written and read. Written as ISO 8601 round-trip text with the local
/// offset (<c>2026-12-25T14:30:00.0000000+01:00</c>), so a record moved between cultures or time zones
/// still reads. Reading also accepts the older culture form (short date, long time): the current
/// culture's only when it counts years as the Gregorian calendar does (a Thai or Persian year number read
/// as a Gregorian one lands centuries off), then the invariant one's. A date before 2000 or more than a
/// year after the game clock's now cannot be one the game wrote, and reads as absent, as does text that
/// holds no date (empty, garbage, out of range); reading never throws.
/// </summary>
public static class DateText
{
    private const string RoundTrip = "o";

    /// <summary>The current local time of the game clock as date text.</summary>
    public static string Now() => Write(GameClock.Now);

    /// <summary>Writes a local time (a UTC time is turned local first) with its offset.</summary>
    public static string Write(DateTime local) => ToOffset(local).ToString(RoundTrip, CultureInfo.InvariantCulture);

    /// <summary>Reads date text as a local time; false (and <see cref="DateTime.MinValue"/>) when it holds no date.</summary>
    public static bool TryRead(string? text, out DateTime local)
    {
        if (TryReadOffset(text, out var when))
        {
            local = when.LocalDateTime;
            return true;
        }
        local = DateTime.MinValue;
        return false;
    }

    /// <summary>
    /// Reads date text as an instant. Use this to measure time between two dates: it stays right
    /// across a change of daylight saving or time zone between writing and reading.
    /// </summary>
    public static bool TryReadOffset(string? text, out DateTimeOffset when)
    {
        when = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        text = text.Trim();
        if (!TryParse(text, out when) || !Plausible(when))
        {
            when = default;
            return false;
        }
        return true;
    }

    private static bool TryParse(string text, out DateTimeOffset when)
    {
        if (DateTimeOffset.TryParseExact(text, RoundTrip, CultureInfo.InvariantCulture, DateTimeStyles.None, out when))
            return true;
        // Older saves hold the device culture's general form, which carries no offset: it is local time.
        var culture = CultureInfo.CurrentCulture;
        if ((culture.Calendar is GregorianCalendar && DateTime.TryParse(text, culture, DateTimeStyles.AssumeLocal, out var dt))
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out dt))
        {
            when = ToOffset(dt);
            return true;
        }
        return false;
    }

    /// <summary>The earliest date the game can have written.</summary>
    public static readonly DateTimeOffset Earliest = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>From 2000 to a year after now (a next-draw date lies a little ahead; nothing lies a year ahead).</summary>
    private static bool Plausible(DateTimeOffset when)
    {
        if (when < Earliest) return false;
        var now = NowOffset();
        return now.UtcDateTime >= DateTime.MaxValue.AddYears(-1) || when <= now.AddYears(1);
    }

    /// <summary>The game clock's now as an instant, safe at the calendar's very ends.</summary>
    public static DateTimeOffset NowOffset() => ToOffset(GameClock.Now);

    /// <summary>Reads a date kept under its own preference key; false when the key is absent or holds no date.</summary>
    public static bool TryReadPref(string key, out DateTime local)
    {
        if (PlayerPrefs.HasKey(key)) return TryRead(PlayerPrefs.GetString(key), out local);
        local = DateTime.MinValue;
        return false;
    }

    /// <summary>Writes a local time under its own preference key.</summary>
    public static void WritePref(string key, DateTime local) => PlayerPrefs.SetString(key, Write(local));

    private static DateTimeOffset ToOffset(DateTime dt)
    {
        if (dt.Kind == DateTimeKind.Utc) dt = dt.ToLocalTime();
        try
        {
            return new DateTimeOffset(dt);
        }
        catch (ArgumentOutOfRangeException)
        {
            // The very first or last moments of the calendar cannot carry a local offset; keep the
            // wall-clock value rather than fail.
            return new DateTimeOffset(DateTime.SpecifyKind(dt, DateTimeKind.Unspecified), TimeSpan.Zero);
        }
    }
}

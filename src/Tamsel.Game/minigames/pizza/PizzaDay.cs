using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.Minigames.Pizza;

/// <summary>
/// The restaurant's day rule: a day begins at the first visit after the stored start of the next day,
/// which is 06:00 of the calendar day after the visit that began the current one. The start is stored
/// as date text through <see cref="DateText"/>.
/// </summary>
public static class PizzaDay
{
    /// <summary>The hour of the day at which the next day may begin.</summary>
    public const int StartHour = 6;

    /// <summary>
    /// True when a new day begins now: no start stored, a start that cannot be read (logged; the caller
    /// stores a fresh one over it), or a start strictly earlier than <paramref name="now"/>.
    /// </summary>
    public static bool IsNewDay(string? lastJobDay, DateTime now)
    {
        if (string.IsNullOrWhiteSpace(lastJobDay)) return true;
        if (!DateText.TryRead(lastJobDay, out var start))
        {
            Log.Warning($"pizza: the stored start of the next day \"{lastJobDay}\" cannot be read; a new day begins and the start is written again");
            return true;
        }
        return now > start;
    }

    /// <summary>06:00 of the day after <paramref name="now"/>.</summary>
    public static DateTime NextStart(DateTime now) => now.AddDays(1).Date.AddHours(StartHour);

    public static string Write(DateTime start) => DateText.Write(start);

    /// <summary>The closed shop's sign on day <paramref name="day"/>: the next day's number.</summary>
    public static string ClosedSign(int day) => "DAY " + (day + 1) + " IN";
}

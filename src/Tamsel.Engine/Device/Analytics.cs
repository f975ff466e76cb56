/*
 * Checks a named event, builds its whole JSON line in memory, and only then appends it to a log
 * file, so data that cannot be serialised leaves no partial line behind. CustomEvent drives this
 * and turns the failures it expects into an AnalyticsResult plus a warning; Format does the JSON
 * alone and touches no file. Nothing is kept between calls: the time comes from GameClock and the
 * folder from DataFolder.
 */
using System.Text;
using System.Text.Json;

namespace Tamsel.Engine;

public enum AnalyticsResult { Ok, InvalidData, TooManyItems, AnalyticsDisabled }

/// <summary>
/// Custom analytics events, kept locally: each event is one JSON line appended to <c>analytics.log</c> in
/// the data folder: <c>{"time": local time with offset (game clock), "event": name, "data": {...}}</c>.
/// Nothing leaves the machine. A write that fails is logged and reported, never thrown.
/// </summary>
public static class Analytics
{
    public const string FileName = "analytics.log";
    public const int MaxItems = 10;

    public static AnalyticsResult CustomEvent(string customEventName, IDictionary<string, object>? eventData = null)
    {
        if (string.IsNullOrEmpty(customEventName))
        {
            Log.Warning($"{nameof(Analytics)}.{nameof(CustomEvent)}: an event needs a name");
            return AnalyticsResult.InvalidData;
        }
        // Exactly 10 items pass and 11 are refused whole, not cut down; null data counts as no
        // items.
        if (eventData is not null && eventData.Count > MaxItems)
        {
            Log.Warning($"{nameof(Analytics)}.{nameof(CustomEvent)}: '{customEventName}' has {eventData.Count} items, more than {MaxItems}");
            return AnalyticsResult.TooManyItems;
        }
        string line;
        // The clock is read inside the try because DateTimeOffset throws
        // ArgumentOutOfRangeException when the local time's UTC equivalent falls outside the
        // calendar.
        try { line = Format(customEventName, eventData, new DateTimeOffset(GameClock.Now)); }
        catch (Exception e) when (e is NotSupportedException or JsonException or InvalidOperationException or ArgumentOutOfRangeException)
        {
            Log.Warning($"{nameof(Analytics)}.{nameof(CustomEvent)}: '{customEventName}' has data that cannot be written ({e.Message})");
            return AnalyticsResult.InvalidData;
        }
        try
        {
            File.AppendAllText(DataFolder.File(FileName), line + "\n", Encoding.UTF8);
            return AnalyticsResult.Ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{nameof(Analytics)}: could not append '{customEventName}' to {FileName} ({e.Message})");
            // AnalyticsDisabled covers just this one event; the next call tries the file again.
            return AnalyticsResult.AnalyticsDisabled;
        }
    }

    internal static string Format(string name, IDictionary<string, object>? data, DateTimeOffset time)
    {
        using var buffer = new MemoryStream();
        // The writer holds bytes back until disposed, so its block must end before the buffer is
        // read. Its default output is unindented and escapes newlines in strings, which keeps an
        // event on one line.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", time.ToString("o", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteString("event", name);
            // Written even for null data, giving "data":{}.
            w.WriteStartObject("data");
            if (data is not null)
            {
                foreach (var (k, v) in data)
                {
                    w.WritePropertyName(k);
                    if (v is null) w.WriteNullValue();
                    else JsonSerializer.Serialize(w, v, v.GetType());
                }
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        // GetBuffer returns the stream's whole backing array, so Length cuts off the unused tail.
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}

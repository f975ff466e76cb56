using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Save.Data;

namespace Tamsel.Core;

/// <summary>
/// The stored text form of <see cref="PlayerData"/>: one compact JSON object, public fields as members in
/// declaration order, enums as their integers, floats in their shortest form that reads back to the
/// same value. The serialiser's metadata is generated at build time and the options are made once,
/// because the needs tick writes the record every second.
/// </summary>
internal static class SaveRecordJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        // The text never reaches a web page; keep '+' of date offsets and accented names readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        // A stray NaN or infinity must never make a save throw; it is read back and repaired.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = SaveJsonContext.Default,
    };

    private static readonly JsonTypeInfo<PlayerData> Info = (JsonTypeInfo<PlayerData>)Options.GetTypeInfo(typeof(PlayerData));

    public static string Write(PlayerData data) => JsonSerializer.Serialize(data, Info);

    /// <summary>
    /// Parses stored text; false with a short reason when it is not a record at all (no JSON object).
    /// A record with members of the wrong type is read member by member: each member that cannot be read
    /// keeps its new-save value and is named in <paramref name="badMembers"/>; the rest are kept.
    /// </summary>
    public static bool TryRead(string text, [NotNullWhen(true)] out PlayerData? data, out string problem, out List<string> badMembers)
    {
        badMembers = new List<string>();
        try
        {
            var parsed = JsonSerializer.Deserialize(text, Info);
            if (parsed is not null)
            {
                data = parsed;
                problem = "";
                return true;
            }
            problem = "the text holds no record";
        }
        catch (JsonException e) { problem = e.Message; }
        catch (NotSupportedException e) { problem = e.Message; }
        data = ReadMemberByMember(text, badMembers);
        return data is not null;
    }

    /// <inheritdoc cref="TryRead(string, out PlayerData?, out string, out List{string})"/>
    public static bool TryRead(string text, [NotNullWhen(true)] out PlayerData? data, out string problem)
        => TryRead(text, out data, out problem, out _);

    /// <summary>Null unless the text is a JSON object; otherwise a new-save record with every member that reads set.</summary>
    private static PlayerData? ReadMemberByMember(string text, List<string> badMembers)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text); }
        catch (JsonException) { return null; }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var data = new PlayerData();
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                var prop = Members.GetValueOrDefault(member.Name);
                if (prop?.Set is null) continue; // an unknown member is skipped, as a whole read skips it
                try
                {
                    prop.Set(data, member.Value.Deserialize(Options.GetTypeInfo(prop.PropertyType)));
                }
                catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or InvalidCastException)
                {
                    if (!badMembers.Contains(member.Name)) badMembers.Add(member.Name);
                }
            }
            return data;
        }
    }

    private static readonly Dictionary<string, JsonPropertyInfo> Members = Info.Properties.ToDictionary(p => p.Name, StringComparer.Ordinal);
}

[JsonSourceGenerationOptions(IncludeFields = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(PlayerData))]
internal sealed partial class SaveJsonContext : JsonSerializerContext
{
}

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

    /// <summary>Parses stored text; false with a short reason when it is not a record.</summary>
    public static bool TryRead(string text, [NotNullWhen(true)] out PlayerData? data, out string problem)
    {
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
        data = null;
        return false;
    }
}

[JsonSourceGenerationOptions(IncludeFields = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(PlayerData))]
internal sealed partial class SaveJsonContext : JsonSerializerContext
{
}

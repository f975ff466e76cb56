using System.Reflection;
using System.Text.Json;

namespace Tamsel.Content;

/// <summary>A content record that checks its own values after it was read; it throws a <see cref="ContentException"/> naming the field.</summary>
public interface IValidatedContent
{
    void Validate(string file);
}

/// <summary>
/// Reads the game's data tables, JSON files under <c>content/</c> embedded in the game assembly, into
/// plain records. Reading is strict: member names are matched exactly, a member the record does not
/// have, a value of the wrong type or a missing <c>required</c> member fails, and so does anything that
/// <see cref="IValidatedContent.Validate"/> rejects. Every failure is a <see cref="ContentException"/> that
/// names the file and the field. Nothing is cached here: callers keep what they load.
/// </summary>
public static class ContentLoader
{
    private const string Prefix = "content/";

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    private static Assembly Owner => typeof(ContentLoader).Assembly;

    /// <summary>The embedded content files, as names relative to <c>content/</c> ("sounds.json").</summary>
    public static IReadOnlyList<string> Files
    {
        get
        {
            var list = new List<string>();
            foreach (var r in Owner.GetManifestResourceNames())
                if (r.StartsWith(Prefix, StringComparison.Ordinal)) list.Add(r[Prefix.Length..]);
            list.Sort(StringComparer.Ordinal);
            return list;
        }
    }

    /// <summary>Reads and checks the embedded file <paramref name="file"/> (a name relative to <c>content/</c>).</summary>
    public static T Load<T>(string file) where T : class
    {
        using var stream = Owner.GetManifestResourceStream(Prefix + file)
            ?? throw new ContentException(Prefix + file, "", "no such content file is embedded in the game");
        using var reader = new StreamReader(stream);
        return Parse<T>(file, reader.ReadToEnd());
    }

    /// <summary>Reads and checks <paramref name="json"/> as if it were the content file <paramref name="file"/>.</summary>
    public static T Parse<T>(string file, string json) where T : class
    {
        string shown = Prefix + file;
        T? value;
        try
        {
            value = JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException e)
        {
            string at = e.LineNumber is long line ? $" (line {line + 1})" : "";
            throw new ContentException(shown, e.Path ?? "$", FirstSentence(e.Message) + at, e);
        }
        if (value is null) throw new ContentException(shown, "$", "the file holds null");
        if (value is IValidatedContent checkable) checkable.Validate(shown);
        return value;
    }

    // The serializer's message repeats the path and position after its first sentence.
    private static string FirstSentence(string message)
    {
        int cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        return cut < 0 ? message : message[..cut];
    }
}

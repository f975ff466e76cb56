namespace Tamsel.Content;

/// <summary>A content file that cannot be used: which file, which field (a JSON path such as <c>$.scenes.Title.effects[2].name</c>) and why.</summary>
public sealed class ContentException : Exception
{
    public string File { get; }
    public string Field { get; }

    public ContentException(string file, string field, string problem, Exception? inner = null)
        : base(field.Length == 0 ? $"{file}: {problem}" : $"{file}, field {field}: {problem}", inner)
    {
        File = file;
        Field = field;
    }
}

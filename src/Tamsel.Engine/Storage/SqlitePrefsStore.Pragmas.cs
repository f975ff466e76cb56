namespace Tamsel.Engine;

public sealed partial class SqlitePrefsStore
{
    /// <summary>
    /// A setting of the store's own connection (synchronous is per connection, so another connection
    /// to the file cannot tell): what the durability promise rests on, for tests to check.
    /// </summary>
    internal string? ReadPragma(string name)
    {
        if (_db is null || !name.All(ch => char.IsAsciiLetter(ch) || ch == '_')) return null;
        return Convert.ToString(Scalar("PRAGMA " + name), System.Globalization.CultureInfo.InvariantCulture);
    }
}

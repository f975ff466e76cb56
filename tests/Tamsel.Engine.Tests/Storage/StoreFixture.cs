/*
 * Opens the SQLite file that SqlitePrefsStore uses in a given folder, runs plain SQL on it, and
 * counts logged warnings that name a key. The caller owns the connection and passes it to the SQL
 * helpers.
 */
using Microsoft.Data.Sqlite;

namespace Tamsel.Engine.Tests.Storage;

/// <summary>Raw access to a preference database, to plant rows the store itself would never write.</summary>
internal static class StoreFixture
{
    /// <summary>
    /// Pooling is off so that disposing the connection really closes the file, instead of parking
    /// an open handle in the pool.
    /// </summary>
    public static SqliteConnection OpenRaw(string dir)
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dir, SqlitePrefsStore.FileName),
            Pooling = false,
        }.ToString());
        c.Open();
        return c;
    }

    public static void Exec(SqliteConnection c, string sql, params (string name, object? value)[] args)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        foreach (var (n, v) in args) cmd.Parameters.AddWithValue(n, v ?? DBNull.Value);
        cmd.ExecuteNonQuery();
    }

    public static object? Scalar(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    /// <summary>
    /// The quotes are part of the match, so a warning about 'ab' is not counted for key a.
    /// </summary>
    public static int CountWarningsAbout(string key)
    {
        int n = 0;
        foreach (var l in Log.Recent)
            if (l.Level == Log.Level.Warning && l.Text.Contains($"'{key}'", StringComparison.Ordinal)) n++;
        return n;
    }
}

using Microsoft.Data.Sqlite;

namespace Tamsel.PrefsKillProbe;

/// <summary>
/// Another program holding the preference database's write lock: it begins an exclusive transaction on
/// DIR/prefs.db, prints "locked", and holds it until stdin closes or a line arrives.
/// </summary>
internal static class LockHolder
{
    public static int Run(string dir)
    {
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dir, "prefs.db"),
            Pooling = false,
        }.ToString());
        c.Open();
        using (var begin = c.CreateCommand())
        {
            begin.CommandText = "BEGIN EXCLUSIVE";
            begin.ExecuteNonQuery();
        }
        Console.Out.WriteLine("locked");
        Console.Out.Flush();
        Console.In.ReadLine();
        using (var end = c.CreateCommand())
        {
            end.CommandText = "ROLLBACK";
            end.ExecuteNonQuery();
        }
        return 0;
    }
}

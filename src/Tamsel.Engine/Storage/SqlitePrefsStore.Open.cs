using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Tamsel.Engine;

public sealed partial class SqlitePrefsStore
{
    private const string CreateTable =
        "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, type TEXT NOT NULL CHECK (type IN ('int','float','string')), value)";

    private SqliteConnection? _db;
    private SqliteCommand? _upsert, _delete, _deleteAll;
    private SqliteParameter? _key, _type, _value, _deleteKey;

    /// <summary>A file that is there but is no database we can use (as opposed to one we cannot reach).</summary>
    private sealed class UnusableFileException(string message) : Exception(message);

    private void OpenOrRecover()
    {
        if (TryOpen(out var failure)) return;
        // A file SQLite calls corrupt, or one that is there but cannot be opened for writing, goes
        // aside; a lock held by another copy of the game does not (that file is fine and in use).
        bool unusable = failure is UnusableFileException
                        || (failure is SqliteException se && (IsCorruption(se) || (se.SqliteErrorCode is 8 or 14 && File.Exists(FilePath))));
        if (unusable)
        {
            Log.Error($"prefs: {FilePath} cannot be read ({failure!.Message})");
            if (MoveAside() && TryOpen(out failure)) return;
        }
        Log.Error($"prefs: no usable store at {FilePath} ({failure?.Message}); values are kept in memory for this run");
    }

    /// <summary>
    /// Opens the file, checks it and loads every row into the cache (which it first empties, unless
    /// <paramref name="keepCache"/>: a fresh file after a failure mid-run gets the values the game holds).
    /// </summary>
    private bool TryOpen(out Exception? failure, bool keepCache = false)
    {
        failure = null;
        if (!keepCache) _cache.Clear();
        try
        {
            var cs = new SqliteConnectionStringBuilder
            {
                DataSource = FilePath,
                Mode = SqliteOpenMode.ReadWriteCreate,
                // A pooled connection would keep the file open after Dispose, which moving a bad file
                // aside and test folders both trip over.
                Pooling = false,
                // Another copy of the game holding the write lock: wait a little, never half a minute.
                DefaultTimeout = 3,
            }.ToString();
            _db = new SqliteConnection(cs);
            _db.Open();
            // Check and read before changing anything, so a file we end up moving aside is left as it was.
            var check = Scalar("PRAGMA quick_check") as string;
            if (!string.Equals(check, "ok", StringComparison.Ordinal))
                throw new UnusableFileException($"integrity check says: {check}");
            if (!keepCache && Scalar("SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'prefs'") is long n && n > 0) Load();
            var mode = Scalar("PRAGMA journal_mode=WAL") as string;
            if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
                Log.Warning($"prefs: {FilePath} runs in journal mode '{mode}', not WAL");
            Exec("PRAGMA synchronous=FULL");
            Exec(CreateTable);
            Prepare();
            return true;
        }
        catch (Exception e) when (e is SqliteException or UnusableFileException or InvalidOperationException)
        {
            failure = e;
            CloseDb();
            if (!keepCache) _cache.Clear();
            return false;
        }
    }

    private void Load()
    {
        using var cmd = _db!.CreateCommand();
        cmd.CommandText = "SELECT key, type, value FROM prefs";
        SqliteDataReader reader;
        try { reader = cmd.ExecuteReader(); }
        catch (SqliteException e) when (e.SqliteErrorCode == 1)
        {
            // SQLITE_ERROR on a plain select: a prefs table of some other shape.
            throw new UnusableFileException($"the prefs table has another shape ({e.Message})");
        }
        using (reader)
        {
            while (reader.Read())
            {
                if (reader.IsDBNull(0)) { Log.Warning("prefs: a stored row has no key; it is ignored"); continue; }
                var key = reader.GetString(0);
                var type = reader.IsDBNull(1) ? "" : reader.GetString(1);
                var raw = reader.GetValue(2);
                if (TryDecode(type, raw, out var value, out var why)) _cache[key] = value;
                else Log.Warning($"prefs: the stored value of '{key}' is unreadable ({why}); it reads as absent");
            }
        }
    }

    /// <summary>Reads a stored value as its declared type; SQLite's storage class must fit, or a text must parse.</summary>
    private static bool TryDecode(string type, object raw, out PrefValue value, out string why)
    {
        value = default;
        why = "";
        var inv = CultureInfo.InvariantCulture;
        switch (type)
        {
            case "int":
                if (raw is long l && l >= int.MinValue && l <= int.MaxValue) { value = PrefValue.Of((int)l); return true; }
                if (raw is string si && int.TryParse(si, NumberStyles.Integer, inv, out var pi)) { value = PrefValue.Of(pi); return true; }
                why = raw is long ? "an integer outside the int range" : $"an int stored as {Describe(raw)}";
                return false;
            case "float":
                if (raw is double d && (double.IsNaN(d) || double.IsInfinity(d) || Math.Abs(d) <= float.MaxValue))
                {
                    value = PrefValue.Of((float)d);
                    return true;
                }
                if (raw is long fl) { value = PrefValue.Of((float)fl); return true; }
                if (raw is string sf && float.TryParse(sf, NumberStyles.Float, inv, out var pf)) { value = PrefValue.Of(pf); return true; }
                why = raw is double ? "a real outside the float range" : $"a float stored as {Describe(raw)}";
                return false;
            case "string":
                if (raw is string s) { value = PrefValue.Of(s); return true; }
                why = $"a string stored as {Describe(raw)}";
                return false;
            default:
                why = $"unknown type '{type}'";
                return false;
        }
    }

    private static string Describe(object raw) => raw switch
    {
        DBNull => "NULL",
        long => "INTEGER",
        double => "REAL",
        string s => $"TEXT '{(s.Length > 40 ? s[..40] + "..." : s)}'",
        byte[] => "BLOB",
        _ => raw.GetType().Name,
    };

    private void Prepare()
    {
        _upsert = _db!.CreateCommand();
        _upsert.CommandText =
            "INSERT INTO prefs(key, type, value) VALUES ($key, $type, CASE WHEN typeof($value) = 'blob' THEN CAST($value AS TEXT) ELSE $value END) " +
            "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value";
        _key = _upsert.Parameters.Add("$key", SqliteType.Text);
        _type = _upsert.Parameters.Add("$type", SqliteType.Text);
        _value = _upsert.Parameters.Add("$value", SqliteType.Text);
        _key.Value = "";
        _type.Value = "";
        _value.Value = "";
        _upsert.Prepare();

        _delete = _db.CreateCommand();
        _delete.CommandText = "DELETE FROM prefs WHERE key = $key";
        _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);
        _deleteKey.Value = "";
        _delete.Prepare();

        _deleteAll = _db.CreateCommand();
        _deleteAll.CommandText = "DELETE FROM prefs";
        _deleteAll.Prepare();
    }

    private void Exec(string sql)
    {
        using var cmd = _db!.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private object? Scalar(string sql)
    {
        using var cmd = _db!.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    /// <summary>SQLITE_CORRUPT or SQLITE_NOTADB: the file itself is bad, not our access to it.</summary>
    private static bool IsCorruption(SqliteException e) => e.SqliteErrorCode is 11 or 26;

    private void CloseDb()
    {
        try
        {
            _upsert?.Dispose();
            _delete?.Dispose();
            _deleteAll?.Dispose();
            _db?.Dispose();
        }
        catch (Exception e) when (e is SqliteException or IOException or InvalidOperationException)
        {
            Log.Warning($"prefs: closing {FilePath} failed ({e.Message})");
        }
        _upsert = _delete = _deleteAll = null;
        _key = _type = _value = _deleteKey = null;
        _db = null;
    }

    /// <summary>
    /// Renames the bad file (with its WAL and shared-memory companions, which belong to it) to
    /// <c>prefs.db.corrupt-&lt;UTC time&gt;</c>. Never deletes: a support person may want it back.
    /// </summary>
    private bool MoveAside()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = FilePath + ".corrupt-" + stamp;
        for (int n = 1; File.Exists(aside) || Directory.Exists(aside); n++) aside = FilePath + ".corrupt-" + stamp + "-" + n;
        try
        {
            if (File.Exists(FilePath)) File.Move(FilePath, aside);
            else if (Directory.Exists(FilePath)) Directory.Move(FilePath, aside);
            foreach (var suffix in new[] { "-wal", "-shm", "-journal" })
                if (File.Exists(FilePath + suffix)) File.Move(FilePath + suffix, aside + suffix);
            Log.Error($"prefs: moved the unreadable store aside as {Path.GetFileName(aside)} and started a fresh one");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"prefs: could not move {FilePath} aside ({e.Message})");
            return false;
        }
    }
}

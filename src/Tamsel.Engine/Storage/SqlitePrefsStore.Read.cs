using Microsoft.Data.Sqlite;

namespace Tamsel.Engine;

// Reading a store into the cache: every row that can be read, from the file or from a copy of it.
public sealed partial class SqlitePrefsStore
{
    /// <summary>
    /// Opens <paramref name="path"/> and loads every row it can into the cache. Changes nothing in the
    /// file, so one that is moved aside afterwards is as it was.
    /// </summary>
    private ReadOutcome ReadStore(string path, out string why)
    {
        why = "";
        _cache.Clear();
        _unreadable.Clear();
        try
        {
            Connect(path);
            string? check;
            try { check = Scalar("PRAGMA quick_check") as string; }
            catch (SqliteException e) when (e.SqliteErrorCode == 11) { check = e.Message; }
            bool intact = string.Equals(check, "ok", StringComparison.Ordinal);
            bool complete = ReadRows();
            if (intact && complete) return ReadOutcome.Read;
            why = intact ? "some rows cannot be read" : $"integrity check says: {check}";
            return ReadOutcome.Damaged;
        }
        catch (UnusableFileException e) { why = e.Message; return ReadOutcome.Damaged; }
        catch (SqliteException e) when (IsCorruption(e)) { why = e.Message; return ReadOutcome.Damaged; }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or IOException)
        {
            why = e.Message;
            return ReadOutcome.Unreachable;
        }
    }

    private void Connect(string path)
    {
        var cs = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose, which moving a bad file
            // aside and test folders both trip over.
            Pooling = false,
            // Reading at start-up may wait a moment for a lock; writes never do (see RawWriter).
            DefaultTimeout = 1,
        }.ToString();
        _db = new SqliteConnection(cs);
        _db.Open();
    }

    /// <summary>
    /// Loads the rows; false when damage stopped the scan, after every row that can still be reached
    /// one by one through the key index has been read too.
    /// </summary>
    private bool ReadRows()
    {
        if (Scalar("SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'prefs'") is not long n || n == 0) return true;
        bool damaged = false;
        try
        {
            using var cmd = _db!.CreateCommand();
            cmd.CommandText = "SELECT key, type, value FROM prefs";
            using var reader = cmd.ExecuteReader();
            while (reader.Read()) AddRow(reader);
        }
        catch (SqliteException e) when (e.SqliteErrorCode == 1)
        {
            // SQLITE_ERROR on a plain select: a prefs table of some other shape.
            throw new UnusableFileException($"the prefs table has another shape ({e.Message})");
        }
        catch (SqliteException e) when (IsCorruption(e)) { damaged = true; }
        if (damaged) ReadRowsByKey();
        return !damaged;
    }

    private void ReadRowsByKey()
    {
        var keys = new List<string>();
        try
        {
            using var list = _db!.CreateCommand();
            list.CommandText = "SELECT key FROM prefs INDEXED BY sqlite_autoindex_prefs_1 ORDER BY key";
            using var r = list.ExecuteReader();
            while (r.Read()) if (!r.IsDBNull(0)) keys.Add(r.GetString(0));
        }
        catch (SqliteException e) when (IsCorruption(e) || e.SqliteErrorCode == 1) { /* keep the keys listed so far */ }
        using var one = _db!.CreateCommand();
        one.CommandText = "SELECT key, type, value FROM prefs WHERE key = $k";
        var k = one.Parameters.Add("$k", SqliteType.Text);
        foreach (var key in keys)
        {
            if (_cache.ContainsKey(key) || _unreadable.ContainsKey(key)) continue;
            k.Value = key;
            try
            {
                using var r = one.ExecuteReader();
                if (r.Read()) AddRow(r);
            }
            catch (SqliteException e) when (IsCorruption(e)) { /* this row is lost */ }
        }
    }

    private void AddRow(SqliteDataReader reader)
    {
        if (reader.IsDBNull(0)) { Log.Warning("prefs: a stored row has no key; it is ignored"); return; }
        var key = reader.GetString(0);
        var type = reader.IsDBNull(1) ? "" : reader.GetString(1);
        var raw = reader.GetValue(2);
        if (TryDecode(type, raw, out var value, out var why)) _cache[key] = value;
        else
        {
            _unreadable[key] = RawText(raw);
            Log.Warning($"prefs: the stored value of '{key}' is unreadable ({why}); it reads as absent");
        }
    }

    /// <summary>
    /// Reads a copy of the files in a temporary folder: a store in a read-only folder (where SQLite
    /// cannot make its shared-memory file) or behind a lock is read this way, journal included.
    /// </summary>
    private ReadOutcome ReadCopy(out string why)
    {
        var dir = Path.Combine(Path.GetTempPath(), "tamsel-prefs-read-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(dir);
            var copy = Path.Combine(dir, FileName);
            File.Copy(FilePath, copy);
            foreach (var suffix in new[] { "-wal", "-journal" })
                if (File.Exists(FilePath + suffix)) File.Copy(FilePath + suffix, copy + suffix);
            return ReadStore(copy, out why);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = $"no copy could be read ({e.Message})";
            return ReadOutcome.Unreachable;
        }
        finally
        {
            CloseDb();
            try { Directory.Delete(dir, true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"prefs: could not remove {dir} ({e.Message})"); }
        }
    }
}

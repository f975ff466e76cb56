using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Tamsel.Engine;

public sealed partial class SqlitePrefsStore
{
    private const string CreateTable =
        "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, type TEXT NOT NULL CHECK (type IN ('int','float','string')), value)";

    private SqliteConnection? _db;
    private RawWriter? _writer;

    /// <summary>A file that is there but is no database we can use (as opposed to one we cannot reach).</summary>
    private sealed class UnusableFileException(string message) : Exception(message);

    private enum ReadOutcome
    {
        /// <summary>Every row was read.</summary>
        Read,
        /// <summary>The file's content is bad; the cache holds the rows that could still be read.</summary>
        Damaged,
        /// <summary>The file could not be opened or read (permissions, a lock, the disk): its content is unknown.</summary>
        Unreachable,
    }

    private void OpenOrRecover()
    {
        if (Directory.Exists(FilePath))
        {
            Log.Error($"prefs: {FilePath} is a folder, not a store");
            if (!MoveAside()) { NeverWrite("a folder stands where the store belongs and cannot be moved"); return; }
        }
        MendCompanionModes();
        switch (ReadStore(FilePath, out var why))
        {
            case ReadOutcome.Read:
                if (!TryPrepareWriting(out var cannot)) { CloseDb(); NoteWriteProblem(cannot); }
                return;

            case ReadOutcome.Damaged:
                CloseDb();
                Log.Error($"prefs: {FilePath} cannot be read whole ({why}); {_cache.Count} value(s) could still be read");
                if (!MoveAside()) { NeverWrite("the damaged store cannot be moved aside"); return; }
                // The fresh file gets everything that was saved from the old one.
                foreach (var (k, v) in _cache) _pending[k] = v;
                if (TryReopenForWriting()) Flush(force: true);
                return;

            default:
                CloseDb();
                _cache.Clear();
                _unreadable.Clear();
                if (!File.Exists(FilePath))
                {
                    // Nothing stored yet: a new game, whose first writes wait until the folder can be written.
                    NoteWriteProblem(why);
                    return;
                }
                var copied = ReadCopy(out var copyWhy);
                if (copied == ReadOutcome.Read)
                {
                    Log.Warning($"prefs: {FilePath} was read from a copy ({why})");
                    NoteWriteProblem(why);
                    return;
                }
                NeverWrite(copied == ReadOutcome.Damaged ? $"{why}; its copy is damaged too ({copyWhy})" : $"{why}; {copyWhy}");
                return;
        }
    }

    /// <summary>The file could not be read: it is left exactly as it is and nothing is written this run.</summary>
    private void NeverWrite(string why)
    {
        _neverWrite = true;
        WriteProblem = why;
        Log.Error($"prefs: {FilePath} cannot be read ({why}); it is left as it is and progress is not being kept this run");
    }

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

    /// <summary>Opens the file again for writing (after an outage); false with the problem noted.</summary>
    private bool TryReopenForWriting()
    {
        MendCompanionModes();
        try { Connect(FilePath); }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or IOException)
        {
            CloseDb();
            NoteWriteProblem(e.Message);
            return false;
        }
        if (TryPrepareWriting(out var why)) return true;
        CloseDb();
        NoteWriteProblem(why);
        return false;
    }

    /// <summary>
    /// SQLite makes the journal and shared-memory files with the database's own permissions, so a file
    /// that was read-only when the game opened it leaves them read-only after it is made writable again,
    /// and they would keep the store read-only. They follow the database's mode again; a shared-memory
    /// file that cannot be changed is removed (no connection is open, and SQLite rebuilds it).
    /// </summary>
    private void MendCompanionModes()
    {
        if (OperatingSystem.IsWindows() || !File.Exists(FilePath) || !CanWrite(FilePath)) return;
        foreach (var suffix in new[] { "-wal", "-shm" })
        {
            var companion = FilePath + suffix;
            if (!File.Exists(companion) || CanWrite(companion)) continue;
            try { File.SetUnixFileMode(companion, File.GetUnixFileMode(FilePath)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (suffix != "-shm") continue;
                try { File.Delete(companion); }
                catch (Exception d) when (d is IOException or UnauthorizedAccessException) { Log.Warning($"prefs: {companion} cannot be made writable ({d.Message})"); }
            }
        }
    }

    private static bool CanWrite(string file)
    {
        try { using var f = new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite); return true; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>WAL journal, full sync, the table, and the write statements; false when the file cannot take writes.</summary>
    private bool TryPrepareWriting(out string why)
    {
        why = "";
        var handle = _db!.Handle!;
        raw.sqlite3_busy_timeout(handle, FrameBusyWaitMs);
        try
        {
            Check(handle, raw.sqlite3_exec(handle, "PRAGMA journal_mode=WAL"));
            Check(handle, raw.sqlite3_exec(handle, "PRAGMA synchronous=FULL"));
            Check(handle, raw.sqlite3_exec(handle, CreateTable));
            _writer = new RawWriter(handle);
            if (!_writer.ReadOnly) return true;
            why = "the file is read-only";
        }
        catch (SqliteException e) { why = e.Message; }
        _writer?.Dispose();
        _writer = null;
        return false;
    }

    private static void Check(sqlite3 db, int rc)
    {
        if (rc == raw.SQLITE_OK) return;
        throw new SqliteException($"SQLite Error {rc & 0xff}: '{raw.sqlite3_errmsg(db).utf8_to_string()}'.", rc & 0xff, raw.sqlite3_extended_errcode(db));
    }

    /// <summary>The file went bad while the game ran: move it aside and write everything the game holds into a fresh one.</summary>
    private void ReplaceBadFileMidRun()
    {
        CloseDb();
        if (!MoveAside())
        {
            NeverWrite("the damaged store cannot be moved aside");
            return;
        }
        _pending.Clear();
        _pendingWipe = false;
        foreach (var (k, v) in _cache) _pending[k] = v;
        if (TryReopenForWriting()) Flush(force: true);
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
            _writer?.Dispose();
            _db?.Dispose();
        }
        catch (Exception e) when (e is SqliteException or IOException or InvalidOperationException)
        {
            Log.Warning($"prefs: closing {FilePath} failed ({e.Message})");
        }
        _writer = null;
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

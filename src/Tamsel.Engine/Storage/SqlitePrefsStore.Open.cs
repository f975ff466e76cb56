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

using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Tamsel.Engine;

/// <summary>
/// The durable preference store: <c>prefs.db</c> (SQLite, WAL journal, <c>synchronous=FULL</c>) in a data
/// folder, one table <c>prefs(key, type, value)</c>.
/// <para>Reads come from a cache loaded when the store opens, so reading every frame costs a dictionary
/// look-up. Every set writes through at once and has been committed to disk when it returns.</para>
/// <para>Nothing here throws to the game. A stored value that cannot be read as its declared type is
/// logged once and reads as absent (it stays on disk until a set replaces it). Only a file whose content
/// is bad is moved aside as <c>prefs.db.corrupt-&lt;time&gt;</c>, after every row that can still be read
/// was taken into the fresh one. A store that can be read but not written (a read-only file or folder,
/// a full disk, a lock another process holds) is read, the game runs on what it holds, the outage is
/// logged once and shown by <see cref="WriteProblem"/>, and the newest value of each key waits to be
/// written: every later set and every <see cref="RetryIfDue"/> tries again, a few milliseconds at most.
/// A store that could not be read at all is never written this run, so nothing on disk is replaced.</para>
/// </summary>
public sealed partial class SqlitePrefsStore : IPrefsStore, IDisposable
{
    public const string FileName = "prefs.db";
    /// <summary>How often a store that cannot be written is tried again.</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(1);

    private enum PrefType : byte { Int, Float, String }

    private readonly struct PrefValue
    {
        public readonly PrefType Type;
        public readonly int Int;
        public readonly float Float;
        public readonly string? Text;
        private PrefValue(PrefType type, int i, float f, string? s) { Type = type; Int = i; Float = f; Text = s; }
        public static PrefValue Of(int v) => new(PrefType.Int, v, 0, null);
        public static PrefValue Of(float v) => new(PrefType.Float, 0, v, null);
        public static PrefValue Of(string v) => new(PrefType.String, 0, 0, v);
    }

    private readonly Dictionary<string, PrefValue> _cache = new(StringComparer.Ordinal);
    /// <summary>Rows that could not be read as their type, as text, for callers that rescue them.</summary>
    private readonly Dictionary<string, string> _unreadable = new(StringComparer.Ordinal);
    /// <summary>Changes not yet on disk: the newest value of each key, or null for a delete.</summary>
    private readonly Dictionary<string, PrefValue?> _pending = new(StringComparer.Ordinal);
    private bool _pendingWipe;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _nextTry;
    private bool _disposed;
    private bool _warnedClosed;
    /// <summary>The file could not be read at all: writing it would replace a record the game never saw.</summary>
    private bool _neverWrite;

    /// <summary>Opens (or creates) <c>prefs.db</c> in <paramref name="folder"/>, creating the folder.</summary>
    public SqlitePrefsStore(string folder)
    {
        FilePath = Path.Combine(folder, FileName);
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"prefs: cannot create {folder} ({e.Message})");
        }
        OpenOrRecover();
    }

    /// <summary>The database file.</summary>
    public string FilePath { get; }

    /// <summary>True while every value set so far is on disk.</summary>
    public bool IsDurable => _writer is not null && WriteProblem is null;

    /// <summary>Why progress is not being kept right now; null while every set reaches the disk.</summary>
    public string? WriteProblem { get; private set; }

    /// <summary>How many changes wait to be written.</summary>
    public int PendingCount => _pending.Count + (_pendingWipe ? 1 : 0);

    public bool TryGetInt(string key, out int value)
    {
        if (_cache.TryGetValue(key, out var v) && v.Type == PrefType.Int) { value = v.Int; return true; }
        value = 0;
        return false;
    }

    public bool TryGetFloat(string key, out float value)
    {
        if (_cache.TryGetValue(key, out var v) && v.Type == PrefType.Float) { value = v.Float; return true; }
        value = 0;
        return false;
    }

    public bool TryGetString(string key, out string value)
    {
        if (_cache.TryGetValue(key, out var v) && v.Type == PrefType.String) { value = v.Text!; return true; }
        value = "";
        return false;
    }

    /// <summary>The stored text of a row that reads as absent because its value does not fit its type.</summary>
    public bool TryGetUnreadable(string key, out string text) => _unreadable.TryGetValue(key, out text!);

    public bool HasKey(string key) => _cache.ContainsKey(key);

    public void SetInt(string key, int value) => Set(key, PrefValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PrefValue.Of(value));

    public void SetString(string key, string value) => Set(key, PrefValue.Of(value ?? ""));

    public void DeleteKey(string key)
    {
        _cache.Remove(key);
        _unreadable.Remove(key);
        _pending[key] = null;
        Flush(force: false);
    }

    public void DeleteAll()
    {
        _cache.Clear();
        _unreadable.Clear();
        _pending.Clear();
        _pendingWipe = true;
        Flush(force: false);
    }

    private void Set(string key, PrefValue v)
    {
        _cache[key] = v;
        _unreadable.Remove(key);
        _pending[key] = v;
        Flush(force: false);
    }

    /// <summary>Tries the waiting changes again when a retry is due (the runtime calls it every frame).</summary>
    public void RetryIfDue()
    {
        if (PendingCount > 0 || (WriteProblem is not null && !_neverWrite)) Flush(force: false);
    }

    /// <summary>Tries the waiting changes now, due or not (benchmarks and tests of a store under a lock).</summary>
    internal bool TryWriteNow() => Flush(force: true);

    /// <summary>
    /// Writes every waiting change in one transaction. A failure keeps them all waiting (the newest value
    /// of each key, so an older one can never land over a newer) and, unless <paramref name="force"/>,
    /// waits <see cref="RetryInterval"/> before the next try.
    /// </summary>
    private bool Flush(bool force)
    {
        if (_disposed) { WarnClosed(); return false; }
        if (_neverWrite) return false;
        if (!force && _clock.Elapsed < _nextTry) return false;
        if (_writer is null && !TryReopenForWriting()) return false;
        if (PendingCount == 0) { Recovered(0); return true; }
        int count = PendingCount;
        bool many = count > 1;
        try
        {
            if (many) _writer!.Exec("BEGIN IMMEDIATE");
            if (_pendingWipe) _writer!.DeleteAll();
            foreach (var (k, v) in _pending)
            {
                if (v is { } value) _writer!.Upsert(k, value);
                else _writer!.Delete(k);
            }
            if (many) _writer!.Exec("COMMIT");
        }
        catch (SqliteException e)
        {
            if (many) TryRollback();
            OnWriteFailed(e);
            return false;
        }
        _pending.Clear();
        _pendingWipe = false;
        Recovered(count);
        return true;
    }

    private void TryRollback()
    {
        try { _writer?.Exec("ROLLBACK"); }
        catch (SqliteException) { /* nothing was begun, or SQLite rolled back already */ }
    }

    private void OnWriteFailed(SqliteException e)
    {
        if (IsCorruption(e))
        {
            Log.Error($"prefs: {FilePath} went bad while writing ({e.Message})");
            ReplaceBadFileMidRun();
            return;
        }
        NoteWriteProblem(e.Message);
        // A connection SQLite opened read-only stays so; the next try opens the file again.
        if (e.SqliteErrorCode is not (5 or 6)) CloseDb();
    }

    /// <summary>Logs the start of an outage once and schedules the next try.</summary>
    private void NoteWriteProblem(string why)
    {
        _nextTry = _clock.Elapsed + RetryInterval;
        if (WriteProblem is not null) return;
        WriteProblem = why;
        Log.Error($"prefs: {FilePath} cannot be written ({why}); progress is not being kept, the game runs on what it holds and keeps trying");
    }

    private void Recovered(int written)
    {
        _nextTry = TimeSpan.Zero;
        if (WriteProblem is null) return;
        WriteProblem = null;
        Log.Info($"prefs: {FilePath} can be written again; {written} waiting change(s) written");
    }

    private void WarnClosed()
    {
        if (_warnedClosed) return;
        _warnedClosed = true;
        Log.Warning($"prefs: {FilePath} is closed; later changes are kept in memory only");
    }

    /// <summary>
    /// At quit: writes what waits (a lock may be waited on a little longer now), checkpoints the journal
    /// into <c>prefs.db</c> and closes it, so the file alone holds everything. Later sets are kept in
    /// memory only (and logged once).
    /// </summary>
    public void Dispose()
    {
        if (_disposed) return;
        if (PendingCount > 0 && !_neverWrite)
        {
            if (_writer is null) TryReopenForWriting();
            _writer?.BusyWait(QuitBusyWaitMs);
            if (!Flush(force: true))
                Log.Error($"prefs: {PendingCount} change(s) could not be written to {FilePath} before closing and are lost");
        }
        Checkpoint();
        _disposed = true;
        CloseDb();
    }

    private void Checkpoint()
    {
        if (_writer is null) return;
        try { _writer.Exec("PRAGMA wal_checkpoint(TRUNCATE)"); }
        catch (SqliteException e) { Log.Warning($"prefs: could not fold the journal into {FilePath} ({e.Message})"); }
    }
}

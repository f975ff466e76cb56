using System.Text;
using Microsoft.Data.Sqlite;

namespace Tamsel.Engine;

/// <summary>
/// The durable preference store: <c>prefs.db</c> (SQLite, WAL journal, <c>synchronous=FULL</c>) in a data
/// folder, one table <c>prefs(key, type, value)</c>.
/// <para>Reads come from a cache loaded when the store opens, so reading every frame costs a dictionary
/// look-up. Every set writes through at once on one open connection with a prepared statement and has
/// been committed to disk when it returns.</para>
/// <para>Nothing here throws to the game. A stored value that cannot be read as its declared type is
/// logged once and reads as absent (it stays on disk until a set replaces it). A database that SQLite
/// reports corrupt is moved aside as <c>prefs.db.corrupt-&lt;time&gt;</c> and a fresh one started; if no
/// database can be used at all the store keeps values in memory for this run and says so in the log.</para>
/// </summary>
public sealed partial class SqlitePrefsStore : IPrefsStore, IDisposable
{
    public const string FileName = "prefs.db";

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
    private bool _disposed;
    private bool _warnedClosed;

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

    /// <summary>False when no database could be used and values live only in memory for this run.</summary>
    public bool IsDurable => _db is not null;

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

    public bool HasKey(string key) => _cache.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        _cache[key] = PrefValue.Of(value);
        Write(key, PrefValue.Of(value));
    }

    public void SetFloat(string key, float value)
    {
        _cache[key] = PrefValue.Of(value);
        Write(key, PrefValue.Of(value));
    }

    public void SetString(string key, string value)
    {
        value ??= "";
        _cache[key] = PrefValue.Of(value);
        Write(key, PrefValue.Of(value));
    }

    public void DeleteKey(string key)
    {
        _cache.Remove(key);
        if (!CanWrite()) return;
        try
        {
            _deleteKey!.Value = key;
            _delete!.ExecuteNonQuery();
        }
        catch (SqliteException e) { OnWriteFailed(key, e); }
    }

    public void DeleteAll()
    {
        _cache.Clear();
        if (!CanWrite()) return;
        try { _deleteAll!.ExecuteNonQuery(); }
        catch (SqliteException e) { OnWriteFailed("(all keys)", e); }
    }

    private void Write(string key, in PrefValue v)
    {
        if (!CanWrite()) return;
        try { Upsert(key, v); }
        catch (SqliteException e) { OnWriteFailed(key, e); }
    }

    private void Upsert(string key, in PrefValue v)
    {
        _key!.Value = key;
        switch (v.Type)
        {
            case PrefType.Int:
                _type!.Value = "int";
                _value!.SqliteType = SqliteType.Integer;
                _value.Value = (long)v.Int;
                break;
            case PrefType.Float:
                _type!.Value = "float";
                // SQLite stores a NaN REAL as NULL, so NaN goes in as text (read back by the parser).
                if (float.IsNaN(v.Float)) { _value!.SqliteType = SqliteType.Text; _value.Value = "NaN"; }
                else { _value!.SqliteType = SqliteType.Real; _value.Value = (double)v.Float; }
                break;
            default:
                _type!.Value = "string";
                // Long texts bound as text are cut at a NUL character; as UTF-8 bytes (turned back into
                // TEXT by the statement) they go in whole.
                if (v.Text!.Contains('\0')) { _value!.SqliteType = SqliteType.Blob; _value.Value = Encoding.UTF8.GetBytes(v.Text); }
                else { _value!.SqliteType = SqliteType.Text; _value.Value = v.Text; }
                break;
        }
        _upsert!.ExecuteNonQuery();
    }

    private bool CanWrite()
    {
        if (_db is not null) return true;
        if (_disposed && !_warnedClosed)
        {
            _warnedClosed = true;
            Log.Warning($"prefs: {FilePath} is closed; later changes are kept in memory only");
        }
        return false;
    }

    private void OnWriteFailed(string key, SqliteException e)
    {
        if (IsCorruption(e))
        {
            Log.Error($"prefs: {FilePath} went bad while writing '{key}' ({e.Message})");
            CloseDb();
            MoveAside();
            if (TryOpen(out _, keepCache: true)) RewriteCache();
            else Log.Error("prefs: no usable store; values are kept in memory for this run");
            return;
        }
        Log.Error($"prefs: could not write '{key}' to {FilePath} ({e.Message}); the value is kept for this run only");
    }

    /// <summary>After a fresh start, puts back every value the game holds so nothing it set is lost.</summary>
    private void RewriteCache()
    {
        try
        {
            using var tx = _db!.BeginTransaction();
            _upsert!.Transaction = tx;
            foreach (var (k, v) in _cache) Upsert(k, v);
            tx.Commit();
        }
        catch (SqliteException e)
        {
            Log.Error($"prefs: could not rewrite the values into the fresh store ({e.Message})");
        }
        finally
        {
            if (_upsert is not null) _upsert.Transaction = null;
        }
    }

    /// <summary>Closes the database; later sets are kept in memory only (and logged once).</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        CloseDb();
    }
}

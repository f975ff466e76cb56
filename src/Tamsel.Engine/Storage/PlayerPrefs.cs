namespace Tamsel.Engine;

/// <summary>The key-value store of ints, floats and strings behind <see cref="PlayerPrefs"/>.</summary>
public interface IPrefsStore
{
    bool TryGetInt(string key, out int value);
    bool TryGetFloat(string key, out float value);
    bool TryGetString(string key, out string value);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Why progress is not being kept right now (the store cannot be written); null while it is.</summary>
    string? WriteProblem => null;
    /// <summary>The stored text of a row that reads as absent because its value does not fit its type.</summary>
    bool TryGetUnreadable(string key, out string text) { text = ""; return false; }
}

/// <summary>
/// The game's preference store. Every set is durable when it returns. A key read as another type
/// than it was stored as, or an unreadable stored value, reads as absent (the default).
/// </summary>
public static class PlayerPrefs
{
    /// <summary>The store in use; the runtime opens the one in its data folder on first use.</summary>
    public static IPrefsStore Store => Runtime.Current.Service<PrefsService>().Store;

    public static int GetInt(string key, int defaultValue = 0) => Store.TryGetInt(key, out var v) ? v : defaultValue;
    public static float GetFloat(string key, float defaultValue = 0f) => Store.TryGetFloat(key, out var v) ? v : defaultValue;
    public static string GetString(string key, string defaultValue = "") => Store.TryGetString(key, out var v) ? v : defaultValue;
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    /// <summary>Why progress is not being kept right now (a store that cannot be written); null while it is.</summary>
    public static string? WriteProblem => Store.WriteProblem;
    /// <summary>The stored text of a row under <paramref name="key"/> whose value does not fit its type.</summary>
    public static bool TryGetUnreadable(string key, out string text) => Store.TryGetUnreadable(key, out text);
    /// <summary>Sets are already durable; kept for callers that save explicitly.</summary>
    public static void Save() { }
}

/// <summary>
/// Holds the runtime's store: on first use it opens the durable <see cref="SqlitePrefsStore"/> in the
/// data folder (test hosts have a temporary one, so tests get a real database). <see cref="Use"/>
/// swaps in another store, such as a <see cref="MemoryPrefsStore"/>, closing the one before. Each
/// frame it lets a store that could not write try again when a retry is due.
/// </summary>
public sealed class PrefsService : IDisposable, IFrameSystem
{
    public FramePhase Phase => FramePhase.Late;
    public void Tick() => (_store as SqlitePrefsStore)?.RetryIfDue();
    private IPrefsStore? _store;
    public IPrefsStore Store => _store ??= Open();
    public void Use(IPrefsStore store) { (_store as IDisposable)?.Dispose(); _store = store; }
    private static IPrefsStore Open() => new SqlitePrefsStore(DataFolder.Path);
    public void Dispose() => (_store as IDisposable)?.Dispose();
}

/// <summary>A store that lives only as long as the process (tests that need no disk).</summary>
public sealed class MemoryPrefsStore : IPrefsStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    public bool TryGetInt(string key, out int value) { if (_values.TryGetValue(key, out var o) && o is int i) { value = i; return true; } value = 0; return false; }
    public bool TryGetFloat(string key, out float value) { if (_values.TryGetValue(key, out var o) && o is float f) { value = f; return true; } value = 0; return false; }
    public bool TryGetString(string key, out string value) { if (_values.TryGetValue(key, out var o) && o is string s) { value = s; return true; } value = ""; return false; }
    public void SetInt(string key, int value) => _values[key] = value;
    public void SetFloat(string key, float value) => _values[key] = value;
    public void SetString(string key, string value) => _values[key] = value;
    public bool HasKey(string key) => _values.ContainsKey(key);
    public void DeleteKey(string key) => _values.Remove(key);
    public void DeleteAll() => _values.Clear();
}

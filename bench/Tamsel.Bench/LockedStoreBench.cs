using BenchmarkDotNet.Attributes;
using Microsoft.Data.Sqlite;
using Tamsel.Engine;

namespace Tamsel.Bench;

/// <summary>
/// A preference write of a 10 KB string while another connection holds the database's write lock
/// (goal: a few ms at most, against the seconds a provider's busy wait took). Each call is a retry that
/// is due, so every one meets the lock.
/// </summary>
[MemoryDiagnoser]
public class LockedStoreBench
{
    private string _dir = "";
    private SqlitePrefsStore _store = null!;
    private SqliteConnection _holder = null!;
    private string _a = "", _b = "";
    private bool _flip;

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToConsole = false;
        _dir = Path.Combine(Path.GetTempPath(), "tamsel-bench-locked-" + Guid.NewGuid().ToString("N")[..8]);
        _store = new SqlitePrefsStore(_dir);
        _a = new string('a', 10 * 1024);
        _b = new string('b', 10 * 1024);
        _store.SetString("Save", _a);
        _holder = new SqliteConnection($"Data Source={Path.Combine(_dir, SqlitePrefsStore.FileName)};Pooling=False");
        _holder.Open();
        using var begin = _holder.CreateCommand();
        begin.CommandText = "BEGIN EXCLUSIVE";
        begin.ExecuteNonQuery();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _holder.Dispose();
        _store.Dispose();
        Directory.Delete(_dir, true);
    }

    [Benchmark]
    public void SetWhileLockedRetryDue()
    {
        _flip = !_flip;
        _store.SetString("Save", _flip ? _a : _b);
        _store.TryWriteNow();
    }
}

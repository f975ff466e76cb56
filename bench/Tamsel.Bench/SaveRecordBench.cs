using BenchmarkDotNet.Attributes;
using Save.Manager;
using Tamsel.Engine;

namespace Tamsel.Bench;

/// <summary>
/// Writing the whole player's record, serialise and durable store, as the needs tick does once a
/// second (goal: at most 1 ms). The record is grown a little past a new save's size. The needs are
/// set to new values before each tick, as a player's needs move during play, so every write stores
/// text that differs from the last (at their clamps the text would repeat and SQLite would have
/// nothing new to commit).
/// </summary>
[MemoryDiagnoser]
public class SaveRecordBench
{
    private HeadlessHost _host = null!;
    private SaveManager _save = null!;
    private int _tick;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost("bench-save");
        _save = new GameObject("SaveManager").AddComponent<SaveManager>();
        var d = _save.PlayerDataScript;
        for (int i = 1; i < 12; i++) { d.Clothes.Add(i); d.Eyes.Add(i); d.Cars.Add(i); }
        _host.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>One needs tick: the five needs change and the record is written whole.</summary>
    [Benchmark]
    public void NeedsTickWrite()
    {
        var n = _save.PlayerDataScript.needsValue;
        _tick++;
        for (int i = 0; i < n.Length; i++) n[i] = 40f + (_tick * 7 + i * 13) % 50 + _tick % 10 * 0.1f;
        _save.SaveAllNeedsValue();
    }
}

using BenchmarkDotNet.Attributes;
using Save.Manager;
using Tamsel.Engine;

namespace Tamsel.Bench;

/// <summary>
/// Writing the whole player's record, serialise and durable store, as the needs tick does once a
/// second (goal: at most 1 ms). The record is grown a little past a new save's size.
/// </summary>
[MemoryDiagnoser]
public class SaveRecordBench
{
    private HeadlessHost _host = null!;
    private SaveManager _save = null!;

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
    public void NeedsTickWrite() => _save.SaveAllNeedsValue();
}

using BenchmarkDotNet.Attributes;
using Tamsel.Engine;

namespace Tamsel.Bench;

/// <summary>A durable preference write of a 10 KB string, the size of a grown player's record (goal: 1 ms).</summary>
[MemoryDiagnoser]
public class PrefsWriteBench
{
    private HeadlessHost _host = null!;
    private string _a = "", _b = "";
    private bool _flip;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost("bench-prefs");
        _a = new string('a', 10 * 1024);
        _b = new string('b', 10 * 1024);
        PlayerPrefs.SetString("Save", _a);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void SetString10K()
    {
        _flip = !_flip;
        PlayerPrefs.SetString("Save", _flip ? _a : _b);
    }
}

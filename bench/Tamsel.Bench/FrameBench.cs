using BenchmarkDotNet.Attributes;
using Tamsel.Engine;

namespace Tamsel.Bench;

/// <summary>One headless frame of the bench scene in steady state (goal: at most 0.5 ms, 0 bytes).</summary>
[MemoryDiagnoser]
public class FrameBench
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup() => _host = BenchScene.Open();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void HeadlessFrame() => _host.Frame();
}

using BenchmarkDotNet.Attributes;
using Tamsel.Engine;

namespace Tamsel.Bench;

/// <summary>
/// One headless frame of the running house (goal: at most 0.5 ms, no allocation in steady state).
/// Once a second the needs tick writes the whole record, whose text is the one allocation left;
/// the operation is 60 frames so that tick is counted in its share.
/// </summary>
[MemoryDiagnoser]
public class HouseFrameBench
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup() => _host = HouseBenchScene.Open();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(OperationsPerInvoke = 60)]
    public void HouseFrame() => _host.Frames(60);
}

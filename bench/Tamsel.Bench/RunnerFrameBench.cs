using BenchmarkDotNet.Attributes;
using Tamsel.Engine;
using Tamsel.Scenes;

namespace Tamsel.Bench;

/// <summary>
/// One headless frame of a runner with a full screen of obstacles and pickups (goal: at most 0.5 ms,
/// no allocation in steady state: spawned objects come back from the scene's pools).
/// </summary>
[MemoryDiagnoser]
public class RunnerFrameBench
{
    private HeadlessHost _host = null!;

    [Params(UnderWaterScene.Name, PetParkScene.Name)]
    public string Scene = UnderWaterScene.Name;

    [GlobalSetup]
    public void Setup() => _host = RunnerBenchScene.Open(Scene);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(OperationsPerInvoke = 60)]
    public void RunnerFrame() => _host.Frames(60);
}

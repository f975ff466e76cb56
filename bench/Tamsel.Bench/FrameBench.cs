using BenchmarkDotNet.Attributes;
using Tamsel.Engine;

namespace Tamsel.Bench;

/// <summary>
/// One headless frame of the bench scene in steady state (goal: at most 0.5 ms, 0 bytes at scale 1),
/// its counts times <see cref="Scale"/>, the bodies kept moving and every draw handed to a
/// <see cref="DrawSink"/>; and the draw preparation alone (collect, sort, hand on), which should grow
/// no faster than n log n.
/// </summary>
[MemoryDiagnoser]
public class FrameBench
{
    private HeadlessHost _host = null!;
    private DrawSink _sink = null!;
    private RenderSystem _render = null!;

    [Params(1, 2, 4, 8)]
    public int Scale;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchScene.Open(Scale);
        _render = _host.Runtime.Service<RenderSystem>();
        _sink = (DrawSink)_render.Backend!;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void HeadlessFrame() => _host.Frame();

    [Benchmark]
    public void DrawPreparation() => _render.Render(_sink);
}

using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tamsel.Engine;
using Tamsel.Minigames.Basketball;

namespace Tamsel.Bench;

/// <summary>
/// One headless frame of the house with the basketball court open and a ball in flight (goal: at most
/// 0.5 ms, no allocation in steady state). The ball is thrown once; each operation sends it up again
/// from the same point, so it flies the whole 60 frames with its trail, shrinking and turning, while
/// the next ball waits on its spawn point. As in the house's own frame benchmark, the needs tick writes
/// the record once a second, which is the one allocation the house itself has.
/// </summary>
[MemoryDiagnoser]
public class BasketballFrameBench
{
    private HeadlessHost _host = null!;
    private Ball _ball = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = HouseBenchScene.Open();
        var basket = BasketManager.Instance!;
        basket.OnPlayButtonClicked(false);
        _host.Frames(2);
        _ball = basket.BallController.BallObj!.GetComponent<Ball>()!;
        var p = _ball.transform.position;
        _host.Drag(new Vector2(540f + p.X * 150f, 960f - p.Y * 150f), new Vector2(540f + p.X * 150f, 960f - (p.Y + 3.6f) * 150f), 0.25f);
        _host.Frames(10);
        if (!_ball.ballThrown) throw new InvalidOperationException("the ball was not thrown");
        for (int i = 0; i < 10; i++) BallInFlightFrame();
        if (!EngineObject.Alive(_ball) || basket.BallController.BallObj == null) throw new InvalidOperationException("no ball in flight with the next one waiting");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(OperationsPerInvoke = 60)]
    public void BallInFlightFrame()
    {
        Relaunch();
        _host.Frames(60);
    }

    private void Relaunch()
    {
        var rb = _ball.rb!;
        rb.position = new Vector2(0.4f, -2.5f);
        rb.velocity = new Vector2(0.3f, 16.5f);
    }
}

using System.Diagnostics;

namespace Tamsel.Bench;

/// <summary>
/// Frames per second of the bench scene run headless as fast as it goes (goal: at least 10,000 at
/// scale 1), so a day of game time can be simulated in minutes; with every draw handed to a
/// <see cref="DrawSink"/> and the bodies kept moving. <c>speed</c> reports the scales 1, 2, 4 and 8.
/// </summary>
public static class HeadlessSpeed
{
    public static void Run(int frames = 60_000)
    {
        foreach (int scale in new[] { 1, 2, 4, 8 })
        {
            using var host = BenchScene.Open(scale);
            var render = host.Runtime.Service<Tamsel.Engine.RenderSystem>();
            var sink = (DrawSink)render.Backend!;
            int n = frames / scale;
            host.Frames(2_000);
            long before = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            host.Frames(n);
            sw.Stop();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            double fps = n / sw.Elapsed.TotalSeconds;
            // The draw preparation alone, over the same scene.
            var prep = Stopwatch.StartNew();
            for (int i = 0; i < n; i++) render.Render(sink);
            prep.Stop();
            Console.WriteLine($"scale {scale} ({BenchScene.Sprites * scale} sprites, {BenchScene.Bodies * scale} bodies): {fps:F0} frames/s, " +
                              $"{sw.Elapsed.TotalMilliseconds * 1000 / n:F1} us/frame, {allocated / (double)n:F1} bytes/frame; " +
                              $"draw preparation {prep.Elapsed.TotalMilliseconds * 1000 / n:F1} us ({sink.Draws / (2 * n + 2000)} draws/frame)");
            if (scale == 1)
                Console.WriteLine($"  one day of game time (5,184,000 frames) would take {5_184_000 / fps / 60:F1} minutes");
        }
    }
}

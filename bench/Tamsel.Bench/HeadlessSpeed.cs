using System.Diagnostics;

namespace Tamsel.Bench;

/// <summary>
/// Frames per second of the bench scene run headless as fast as it goes (goal: at least 10,000),
/// so a day of game time can be simulated in minutes.
/// </summary>
public static class HeadlessSpeed
{
    public static void Run(int frames = 60_000)
    {
        using var host = BenchScene.Open();
        host.Frames(2_000);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        host.Frames(frames);
        sw.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        double fps = frames / sw.Elapsed.TotalSeconds;
        Console.WriteLine($"headless: {frames} frames in {sw.Elapsed.TotalSeconds:F2} s = {fps:F0} frames/s, " +
                          $"{sw.Elapsed.TotalMilliseconds * 1000 / frames:F1} us/frame, {allocated / (double)frames:F1} bytes/frame");
        Console.WriteLine($"one day of game time (5,184,000 frames) would take {5_184_000 / fps / 60:F1} minutes");
    }
}

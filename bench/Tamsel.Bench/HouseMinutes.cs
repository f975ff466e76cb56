using System.Diagnostics;

namespace Tamsel.Bench;

/// <summary>
/// The house in its first game minutes (<c>house-minutes</c>): a fresh house with a draw sink, timed
/// and its allocations counted minute by minute for the first twelve game minutes, since its first
/// minutes (the character's idle scale animation, the welcome) are where it allocated, and a bench
/// warmed past them would not see it.
/// </summary>
public static class HouseMinutes
{
    public static void Run(int minutes = 12)
    {
        using var host = HouseBenchScene.Open(warmFrames: 60);
        const int perMinute = 3600;
        for (int m = 0; m < minutes; m++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            int allocating = 0;
            var sw = Stopwatch.StartNew();
            for (int f = 0; f < perMinute; f++)
            {
                long b = GC.GetAllocatedBytesForCurrentThread();
                host.Frame();
                if (GC.GetAllocatedBytesForCurrentThread() != b) allocating++;
            }
            sw.Stop();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // The needs tick writes the whole record once a second: 60 allocating frames a minute is that write alone.
            Console.WriteLine($"house minute {m + 1,2}: {sw.Elapsed.TotalMilliseconds * 1000 / perMinute:F1} us/frame, " +
                              $"{bytes / (double)perMinute:F1} bytes/frame, {allocating} of {perMinute} frames allocate");
        }
    }
}

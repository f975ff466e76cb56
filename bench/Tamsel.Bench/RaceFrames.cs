using System.Diagnostics;
using System.Numerics;
using CarRacing.Manager;
using CarRacing.Player;
using Tamsel.Engine;

namespace Tamsel.Bench;

/// <summary>
/// <c>-- race</c>: the car race driven as <see cref="RaceBench.RaceFrame"/> drives it, frame by frame:
/// time and bytes a frame, and how many frames allocate, told apart by whether a pickup or trigger of
/// the track (coins, magnet, piece, finish, the coin switches) is near the car, where the physics pairs it
/// with the car's parts, or none is.
/// </summary>
public static class RaceFrames
{
    /// <summary>How near, in x, a trigger's edge must come to the car's centre to count as near.</summary>
    private const float Near = 3f;

    public static void Report(int frames = 3_600)
    {
        Drive(frames, magnet: false);
        Drive(race => race.magnetDuration * 60 - 30, magnet: true);
    }

    private static void Drive(int frames, bool magnet) => Drive(_ => frames, magnet);

    /// <summary>With <paramref name="magnet"/>, the frames of one magnet period, its wide trigger on the car.</summary>
    private static void Drive(Func<CarRacingManager, int> count, bool magnet)
    {
        var (host, race) = RaceBench.Open();
        using var _ = host;
        var car = race.Control!;
        if (magnet) { race.ActivateMagnet(); host.Frames(10); }
        int frames = count(race);
        long inertia = (long)(car.rb.inertia * 1000);
        var triggers = new List<Collider2D>();
        long nearBytes = 0, clearBytes = 0;
        int nearFrames = 0, clearFrames = 0, nearAllocating = 0, clearAllocating = 0;
        var sw = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            sw.Start();
            host.Frame();
            sw.Stop();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            bool near = TriggerNear(race, car, triggers);
            if (near) { nearFrames++; nearBytes += bytes; if (bytes > 0) nearAllocating++; }
            else { clearFrames++; clearBytes += bytes; if (bytes > 0) clearAllocating++; }
            RaceBench.CarryBack(car);
        }
        Console.WriteLine($"race{(magnet ? ", a magnet period" : "")}: {frames} frames, {sw.Elapsed.TotalMilliseconds * 1000 / frames:F1} us/frame, " +
                          $"{(nearBytes + clearBytes) / (double)frames:F1} bytes/frame on average, coins {race.counterCoins}, still racing {race.isAlive && !race.levelCompelet}, body inertia {inertia / 1000.0:F3}");
        Console.WriteLine($"  no trigger near the car: {clearFrames} frames, {clearAllocating} allocate, {clearBytes / (double)Math.Max(1, clearFrames):F1} bytes/frame");
        Console.WriteLine($"  a trigger near the car: {nearFrames} frames, {nearAllocating} allocate, {nearBytes / (double)Math.Max(1, nearFrames):F1} bytes/frame");
    }

    private static bool TriggerNear(CarRacingManager race, PlayerControl car, List<Collider2D> scratch)
    {
        float x = car.rb.position.X;
        scratch.Clear();
        scratch.AddRange(Runtime.Current.FindObjectsOfType<Collider2D>());
        foreach (var c in scratch)
        {
            if (!c.isTrigger || !c.enabled || !c.gameObject.activeInHierarchy || c.attachedRigidbody == car.rb) continue;
            var b = c.bounds;
            if (b.max.X >= x - Near && b.min.X <= x + Near) return true;
        }
        return false;
    }
}

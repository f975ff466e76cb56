using System.Diagnostics;
using Tamsel.Engine;
using Tamsel.House;

namespace Tamsel.Bench;

/// <summary>
/// <c>-- revisit</c>: going back to a room whose textures were released. The window host must then
/// have the room's pixels before it can upload them; the main-thread cost of that is what the frame
/// that shows the room would stall on. Without painting ahead it paints every sprite there and then;
/// with it, the house starts the paint when the room button is pressed and the frame only collects
/// what the workers finished behind the wipe. Both are measured here headless (the upload itself is
/// the same either way).
/// </summary>
public static class RoomRevisitBench
{
    public static void Run(int rounds = 5)
    {
        using var host = HouseBenchScene.Open();
        host.PaintAhead = true;
        var house = HouseManager.Instance!;
        var rooms = new[] { 1, 2, 3 };
        var inline = new List<double>();
        var wait = new List<double>();
        var ready = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            foreach (int room in rooms)
            {
                var sprites = SpritesOf(house, room);
                foreach (var s in sprites) s.TakePrepainted(); // released: nothing waiting, no texture

                var sw = Stopwatch.StartNew();
                foreach (var s in sprites) { var p = new SoftPainter(s.width, s.height); s.Drawing!(p); }
                inline.Add(sw.Elapsed.TotalMilliseconds);

                // The press starts the paint; frames go on at the window's pace, in real time, and the
                // renderer skips a sprite still painting, so what a frame could wait on is only the
                // collecting of finished pixels.
                house.PaintAhead(room);
                var since = Stopwatch.StartNew();
                while (sprites.Any(s => s.IsPaintingAhead)) { host.Frame(); Thread.Sleep(16); }
                ready.Add(since.Elapsed.TotalMilliseconds);
                sw.Restart();
                foreach (var s in sprites) s.TakePrepainted();
                wait.Add(sw.Elapsed.TotalMilliseconds);
            }
        }
        Console.WriteLine($"room revisit after its textures were released, {inline.Count} visits (median / worst):");
        Console.WriteLine($"  painted when drawn: the frame stalls {Median(inline):0.0} / {inline.Max():0.0} ms");
        Console.WriteLine($"  painted ahead:      the frame waits {Median(wait):0.00} / {wait.Max():0.00} ms; every pixel ready {Median(ready):0} / {ready.Max():0} ms after the press (the swap is at {house.changeRoomAfterSec * 1000:0} ms)");
    }

    private static List<Sprite> SpritesOf(HouseManager house, int room)
    {
        var theme = house.Rooms[room].transform.GetChild(Save.Manager.SaveManager.instance!.PlayerDataScript.RoomSkins[room].currentSkin).gameObject;
        return theme.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Select(r => r.sprite)
            .Concat(theme.GetComponentsInChildren<Image>(includeInactive: true).Select(i => i.sprite))
            .OfType<Sprite>().Where(s => s.Drawing is not null).Distinct().ToList();
    }

    private static double Median(List<double> xs)
    {
        var s = xs.OrderBy(x => x).ToList();
        return s[s.Count / 2];
    }
}

using System.Diagnostics;
using Raylib_cs;
using Tamsel.Engine;
using Tamsel.Minigames.Coloring;
using Tamsel.Scenes;

namespace Tamsel.Bench;

/// <summary>
/// Figures of the coloring book that are not one repeated call. <c>coloring-memory</c>: a session of
/// 100 strokes on the painting scene, headless: the managed heap and the history's held bytes after
/// it (the history keeps at most 30 snapshots), and what the strokes allocated after the cap was
/// reached. <c>coloring-upload</c> (needs a display): in the window host, the time of uploading the
/// rows one stroke frame changes (a band of 2 × 16 + 1 rows) against uploading the whole canvas.
/// </summary>
public static class ColoringFigures
{
    public static void Memory()
    {
        using var host = ColoringBenchScene.OpenPaint();
        var m = host.Runtime.FindObjectOfType<ColoringBookManager>()!;
        long heapBefore = Heap();
        long allocatedAtCap = 0;
        for (int i = 0; i < 100; i++)
        {
            if (i == 40) allocatedAtCap = GC.GetAllocatedBytesForCurrentThread();
            int y = 150 + (i * 37) % 380;
            host.Drag(ColoringBenchScene.ScreenOf(120, y), ColoringBenchScene.ScreenOf(900, 576 - y), 0.25f);
        }
        long allocatedAfterCap = GC.GetAllocatedBytesForCurrentThread() - allocatedAtCap;
        long heapAfter = Heap();
        Console.WriteLine($"100 strokes: {m.undoPixels.Count} snapshots kept, history holds {m.history!.HeldBytes / 1048576.0:F1} MB");
        Console.WriteLine($"managed heap: {heapBefore / 1048576.0:F1} MB after opening the scene, {heapAfter / 1048576.0:F1} MB after 100 strokes");
        Console.WriteLine($"allocated by the 60 strokes after the cap: {allocatedAfterCap / 1024.0:F1} KB ({allocatedAfterCap / 60.0 / 1024.0:F2} KB a stroke)");
    }

    private static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(true);
    }

    public static void Upload(int repeats)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(960, 540, "Tamsel bench: coloring upload");
        var dir = Path.Combine(Path.GetTempPath(), "tamsel-bench-coloring-" + Guid.NewGuid().ToString("N")[..8]);
        var rt = Runtime.Reset(new RuntimeOptions { DataDir = dir, Headless = false });
        using (var renderer = new RaylibRenderer())
        {
            rt.Service<RenderSystem>().Backend = renderer;
            GameSetup.RegisterScenes(rt.Scenes);
            Screen.orientation = ScreenOrientation.LandscapeLeft;
            HouseBenchScene.SeedRecord();
            ColoringBookManager.ID = "Painting0";
            ColoringBookManager.maskTexIndex = -1;
            rt.Scenes.LoadNow(PaintScene.Name);
            for (int i = 0; i < 30; i++) { rt.Frame(1f / 60f); renderer.Present(); }
            var tex = rt.FindObjectOfType<ColoringBookManager>()!.tex;

            double band = Time(repeats, () => { tex.MarkRows(200, 33); tex.Apply(); Rlgl.DrawRenderBatchActive(); });
            double whole = Time(repeats, () => { tex.MarkAll(); tex.Apply(); Rlgl.DrawRenderBatchActive(); });
            double frame = Time(repeats, () => { rt.Frame(1f / 60f); renderer.Present(); });
            Console.WriteLine($"upload of a stroke frame's rows (33 of 576): {band * 1000:F1} us; whole canvas: {whole * 1000:F1} us; a whole painting frame drawn: {frame:F2} ms");
        }
        Runtime.Reset();
        Raylib.CloseWindow();
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    private static double Time(int repeats, Action a)
    {
        for (int i = 0; i < 10; i++) a();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < repeats; i++) a();
        return sw.Elapsed.TotalMilliseconds / repeats;
    }
}

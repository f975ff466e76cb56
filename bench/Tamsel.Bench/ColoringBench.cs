using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.Minigames.Coloring;
using Tamsel.Scenes;

namespace Tamsel.Bench;

/// <summary>
/// The coloring book's canvas work: the bucket over the whole empty 1024 x 576 canvas (goal: at most
/// 5 ms), the bucket over the sky of the house outline (the biggest region of a coloring picture),
/// and one headless frame of the painting scene while a pencil stroke moves 24 canvas pixels a frame
/// (board guard, disc, stamped line, row marking).
/// </summary>
[MemoryDiagnoser]
public class ColoringBench
{
    private static readonly byte[] RedPaint = { 232, 74, 95, 255 }, BluePaint = { 77, 150, 255, 255 };

    private PaintingCanvas _blank = null!, _outline = null!;
    private bool _flip;
    private HeadlessHost _host = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _blank = new PaintingCanvas();
        _blank.ClearWhite();
        _outline = new PaintingCanvas { maskPixels = ColoringOutlines.MaskBytes(1), useLockArea = true };
        _outline.ClearWhite();

        _host = ColoringBenchScene.OpenPaint();
        _host.Input.Down(ColoringBenchScene.ScreenOf(200, 300));
        _host.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>Every call fills everything, alternating two colours so the search never stops at once.</summary>
    [Benchmark]
    public void BucketWholeCanvas()
    {
        _flip = !_flip;
        Array.Copy(_flip ? RedPaint : BluePaint, _blank.paintColor, 4);
        _blank.FloodFillWithTreshold(512, 288);
        _blank.texture.Apply();
    }

    /// <summary>The house picture's sky, its biggest room; the outline bounds it.</summary>
    [Benchmark]
    public void BucketOutlineRegion()
    {
        _flip = !_flip;
        Array.Copy(_flip ? RedPaint : BluePaint, _outline.paintColor, 4);
        _outline.FloodFillMaskOnlyWithThreshold(40, 540);
        _outline.texture.Apply();
    }

    /// <summary>One frame of the painting scene with the pencil held and moving back and forth.</summary>
    [Benchmark]
    public void PencilStrokeFrame()
    {
        _frame++;
        int x = 200 + (_frame % 25) * 24;
        if ((_frame / 25) % 2 == 1) x = 800 - (_frame % 25) * 24;
        _host.Input.Move(ColoringBenchScene.ScreenOf(x, 300));
        _host.Frame();
    }
}

/// <summary>The painting scene opened in a headless run, for the benchmarks and the figures.</summary>
public static class ColoringBenchScene
{
    public static HeadlessHost OpenPaint()
    {
        var host = new HeadlessHost("bench-coloring", now: new DateTime(2026, 12, 25, 14, 30, 0));
        GameSetup.RegisterScenes(host.Runtime.Scenes);
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        HouseBenchScene.SeedRecord();
        ColoringBookManager.ID = "Painting0";
        ColoringBookManager.maskTexIndex = -1;
        host.LoadScene(PaintScene.Name);
        host.Frames(30);
        return host;
    }

    /// <summary>The screen point (top-left) over canvas pixel (x, y), row 0 at the bottom.</summary>
    public static Vector2 ScreenOf(int x, int y) => new((x + 0.5f) * 1920f / 1024f, 1080f - (y + 0.5f) * 1080f / 576f);
}

using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tamsel.Engine;

namespace Tamsel.Bench;

/// <summary>
/// The window host drawing the bench scene's 500 sprites against a bare Raylib loop drawing the
/// same 500 textured quads into a frame of the same size (goal: at most 1.3 times its frame time).
/// Frame rate is uncapped so both run as fast as the GPU (or Mesa under Xvfb) allows.
/// </summary>
public static class WindowCompare
{
    public static void Run(int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "Tamsel bench");
        Raylib.SetTargetFPS(0);
        double ours = Ours(frames);
        double bare = Bare(frames);
        double house = House(frames);
        Raylib.CloseWindow();
        Console.WriteLine($"window host: {ours:F3} ms/frame; bare Raylib loop: {bare:F3} ms/frame; ratio {ours / bare:F2}");
        Console.WriteLine($"window host, the house (bedroom, past the tutorial): {house:F3} ms/frame");
    }

    private static double House(int frames)
    {
        var dir = Path.Combine(Path.GetTempPath(), "tamsel-bench-house-" + Guid.NewGuid().ToString("N")[..8]);
        var rt = Runtime.Reset(new RuntimeOptions { DataDir = dir, Headless = false });
        using var renderer = new RaylibRenderer();
        rt.Service<RenderSystem>().Backend = renderer;
        GameSetup.RegisterScenes(rt.Scenes);
        HouseBenchScene.SeedRecord();
        rt.Scenes.LoadNow(Tamsel.Scenes.HouseScene.Name);
        for (int i = 0; i < 240; i++) { rt.Frame(1f / 60f); renderer.Present(); }
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) { rt.Frame(1f / 60f); renderer.Present(); }
        double ms = sw.Elapsed.TotalMilliseconds / frames;
        Runtime.Reset();
        try { Directory.Delete(dir, true); } catch (IOException) { }
        return ms;
    }

    private static double Ours(int frames)
    {
        var rt = Runtime.Reset(new RuntimeOptions { DataDir = Path.Combine(Path.GetTempPath(), "tamsel-bench-window"), Headless = false });
        using var renderer = new RaylibRenderer();
        rt.Service<RenderSystem>().Backend = renderer;
        rt.Scenes.Register("Bench", 0, false, BenchScene.Build);
        rt.Scenes.LoadNow("Bench");
        for (int i = 0; i < 120; i++) { rt.Frame(1f / 60f); renderer.Present(); }
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) { rt.Frame(1f / 60f); renderer.Present(); }
        return sw.Elapsed.TotalMilliseconds / frames;
    }

    private static double Bare(int frames)
    {
        var sprite = BenchScene.MakeSprite();
        var painter = new SoftPainter(sprite.width, sprite.height);
        sprite.Drawing!(painter);
        // The same texture the window host would make: premultiplied, mipmapped, trilinear.
        var tex = RaylibTextures.Upload(painter.Pixels, sprite.width, sprite.height);
        var target = Raylib.LoadRenderTexture(1080, 1920);
        var rng = new Random(7);
        var pos = new Vector2[BenchScene.Sprites];
        for (int i = 0; i < pos.Length; i++) pos[i] = new Vector2(rng.NextSingle() * 1000, rng.NextSingle() * 1800);
        var src = new Rectangle(0, 0, sprite.width, sprite.height);
        void Frame(int f)
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Raylib_cs.Color(140, 204, 242, 255));
            for (int i = 0; i < pos.Length; i++)
            {
                float wob = i < BenchScene.Tweens ? MathF.Sin(f * 0.05f + i) * 40f : 0f;
                Raylib.DrawTexturePro(tex, src, new Rectangle(pos[i].X + wob, pos[i].Y + wob, 96, 96), Vector2.Zero, 0, Raylib_cs.Color.White);
            }
            Raylib.EndTextureMode();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, 1080, -1920), new Rectangle(0, 0, 540, 960), Vector2.Zero, 0, Raylib_cs.Color.White);
            Raylib.EndDrawing();
        }
        for (int i = 0; i < 120; i++) Frame(i);
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) Frame(i);
        double ms = sw.Elapsed.TotalMilliseconds / frames;
        Raylib.UnloadRenderTexture(target);
        Raylib.UnloadTexture(tex);
        return ms;
    }
}

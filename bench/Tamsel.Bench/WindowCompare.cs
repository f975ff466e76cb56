using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tamsel.Engine;

namespace Tamsel.Bench;

/// <summary>
/// The window host against a bare Raylib loop drawing the same quads into a frame of the same size
/// (goal: at most 1.3 times its frame time). The two loops take turns in blocks of 30 frames in one
/// run, so a change in the machine's load falls on both. Cases: the bench scene's 500 sprites at 96
/// frame pixels (fill-bound under software GL), at 12 pixels (the engine's own cost shows), and
/// 2,000 at 12 pixels (the bench scene at scale 4); then the real house (bedroom, past the tutorial,
/// awake and then asleep in bed) against a bare loop replaying the quads one of its frames drew,
/// recorded as they reached rlgl.
/// Frame rate is uncapped so both run as fast as the GPU (or Mesa under Xvfb) allows.
/// </summary>
public static class WindowCompare
{
    private const int Block = 30;

    public static void Run(int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "Tamsel bench");
        Raylib.SetTargetFPS(0);
        foreach (var (scale, ppu, px) in new[] { (1, 100f, 96f), (1, 800f, 12f), (4, 800f, 12f) })
        {
            var (ours, bare) = Scene(frames, scale, ppu, px);
            Console.WriteLine($"{BenchScene.Sprites * scale} sprites at {px} px: window host {ours:F3} ms/frame, bare loop {bare:F3} ms/frame, ratio {ours / bare:F2}");
        }
        foreach (bool asleep in new[] { false, true })
        {
            var (house, replay, quads) = House(frames, asleep);
            Console.WriteLine($"the house (bedroom, {(asleep ? "asleep in bed" : "awake")}): window host {house:F3} ms/frame, " +
                              $"bare loop replaying its {quads} quads {replay:F3} ms/frame, ratio {house / replay:F2}");
        }
        Raylib.CloseWindow();
    }

    /// <summary>Times <paramref name="a"/> and <paramref name="b"/> in alternating blocks; ms per frame of each.</summary>
    private static (double a, double b) Interleave(int frames, Action<int> a, Action<int> b)
    {
        for (int i = 0; i < 120; i++) { a(i); b(i); }
        var sa = new Stopwatch(); var sb = new Stopwatch();
        for (int done = 0; done < frames; done += Block)
        {
            sa.Start(); for (int i = 0; i < Block; i++) a(done + i); sa.Stop();
            sb.Start(); for (int i = 0; i < Block; i++) b(done + i); sb.Stop();
        }
        int n = (frames + Block - 1) / Block * Block;
        return (sa.Elapsed.TotalMilliseconds / n, sb.Elapsed.TotalMilliseconds / n);
    }

    private static (double ours, double bare) Scene(int frames, int scale, float ppu, float px)
    {
        var rt = Runtime.Reset(new RuntimeOptions { DataDir = Path.Combine(Path.GetTempPath(), "tamsel-bench-window"), Headless = false });
        using var renderer = new RaylibRenderer();
        rt.Service<RenderSystem>().Backend = renderer;
        rt.Scenes.Register("Bench", 0, false, BenchScene.Builder(scale, ppu));
        rt.Scenes.LoadNow("Bench");

        var sprite = BenchScene.MakeSprite(ppu);
        var painter = new SoftPainter(sprite.width, sprite.height);
        sprite.Drawing!(painter);
        // The same texture the window host would make: premultiplied, mipmapped, trilinear.
        var tex = RaylibTextures.Upload(painter.Pixels, sprite.width, sprite.height);
        var target = Raylib.LoadRenderTexture(1080, 1920);
        var rng = new Random(7);
        int count = BenchScene.Sprites * scale, moving = BenchScene.Tweens * scale;
        var pos = new Vector2[count];
        for (int i = 0; i < pos.Length; i++) pos[i] = new Vector2(rng.NextSingle() * 1000, rng.NextSingle() * 1800);
        var src = new Rectangle(0, 0, sprite.width, sprite.height);
        void Bare(int f)
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Raylib_cs.Color(140, 204, 242, 255));
            for (int i = 0; i < pos.Length; i++)
            {
                float wob = i < moving ? MathF.Sin(f * 0.05f + i) * 40f : 0f;
                Raylib.DrawTexturePro(tex, src, new Rectangle(pos[i].X + wob, pos[i].Y + wob, px, px), Vector2.Zero, 0, Raylib_cs.Color.White);
            }
            Raylib.EndTextureMode();
            Present(target);
        }
        void Ours(int f) { rt.Frame(1f / 60f); renderer.Present(); }

        var result = Interleave(frames, Ours, Bare);
        Raylib.UnloadRenderTexture(target);
        Raylib.UnloadTexture(tex);
        Runtime.Reset();
        return result;
    }

    private static (double house, double replay, int quads) House(int frames, bool asleep)
    {
        var dir = Path.Combine(Path.GetTempPath(), "tamsel-bench-house-" + Guid.NewGuid().ToString("N")[..8]);
        var rt = Runtime.Reset(new RuntimeOptions { DataDir = dir, Headless = false });
        using var renderer = new RaylibRenderer();
        rt.Service<RenderSystem>().Backend = renderer;
        GameSetup.RegisterScenes(rt.Scenes);
        HouseBenchScene.SeedRecord(asleep);
        rt.Scenes.LoadNow(Tamsel.Scenes.HouseScene.Name);
        for (int i = 0; i < 240; i++) { rt.Frame(1f / 60f); renderer.Present(); }

        // One frame's quads, as they reached rlgl.
        var quads = new List<RaylibDrawContext.RecordedQuad>();
        RaylibDrawContext.Recorder = quads;
        rt.Frame(1f / 60f);
        RaylibDrawContext.Recorder = null;
        renderer.Present();
        var recorded = quads.ToArray();

        var target = Raylib.LoadRenderTexture(renderer.FrameWidth, renderer.FrameHeight);
        void Replay(int f)
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Raylib_cs.Color(140, 204, 242, 255));
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            Rlgl.DisableBackfaceCulling();
            foreach (var q in recorded)
            {
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.SetTexture(q.Texture);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(q.Color.R, q.Color.G, q.Color.B, q.Color.A);
                Rlgl.Normal3f(0f, 0f, 1f);
                Rlgl.TexCoord2f(q.U0, q.V0); Rlgl.Vertex2f(q.TopLeft.X, q.TopLeft.Y);
                Rlgl.TexCoord2f(q.U0, q.V1); Rlgl.Vertex2f(q.BottomLeft.X, q.BottomLeft.Y);
                Rlgl.TexCoord2f(q.U1, q.V1); Rlgl.Vertex2f(q.BottomRight.X, q.BottomRight.Y);
                Rlgl.TexCoord2f(q.U1, q.V0); Rlgl.Vertex2f(q.TopRight.X, q.TopRight.Y);
                Rlgl.End();
                Rlgl.SetTexture(0);
            }
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
            Present(target);
        }
        void Ours(int f) { rt.Frame(1f / 60f); renderer.Present(); }

        var (house, replay) = Interleave(frames, Ours, Replay);
        Raylib.UnloadRenderTexture(target);
        Runtime.Reset();
        try { Directory.Delete(dir, true); } catch (IOException) { }
        return (house, replay, recorded.Length);
    }

    /// <summary>Shows a frame-sized render texture in the window as the window host does.</summary>
    private static void Present(RenderTexture2D target)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height),
            new Rectangle(0, 0, 540, 960), Vector2.Zero, 0, Raylib_cs.Color.White);
        Raylib.EndDrawing();
    }
}

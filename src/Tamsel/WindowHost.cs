using System.Diagnostics;
using Raylib_cs;
using Tamsel.Engine;

namespace Tamsel.App;

/// <summary>
/// The game in a Raylib window titled "Tamsel": real clock and mouse, 60 frames a second (the game's
/// target frame rate), vsync off, MSAA 4x when the display offers it. The picture is drawn at the
/// reference resolution and letterboxed into the resizable window; an orientation change turns the
/// window. Focus changes reach the game as application focus, minimising as application pause, and
/// closing the window as the application quit before the window goes.
/// </summary>
internal static class WindowHost
{
    /// <summary>The portrait window's size; landscape swaps it.</summary>
    public const int ShortSide = 540, LongSide = 960;

    public static int Run(Options o)
    {
        GameBoot.CheckDataDir(o);
        DisplayCheck.Require();
        OpenWindow();
        try { return Loop(o); }
        finally { Raylib.CloseWindow(); }
    }

    private static int Loop(Options o)
    {
        using var renderer = new RaylibRenderer();
        var rt = GameBoot.CreateRuntime(o);
        rt.Service<RenderSystem>().Backend = renderer;
        using var input = new RaylibInput();
        rt.AddService<IInputSource>(input);
        rt.AddService<IKeyboardSource>(new RaylibKeyboard());
        // Sound: OGG files decode through Raylib; with no sound card the game runs silent.
        AudioClip.Decoder = new RaylibAudioDecoder();
        var audio = RaylibAudioDevice.TryOpen();
        if (audio is not null) rt.AddService<IAudioDevice>(audio);
        using var audioOut = AudioOut.Open(o, rt, audio?.Mixer);
        _ = Tamsel.Sounds.SoundBank.PrewarmAsync();
        var screen = rt.Service<ScreenState>();
        bool turn = false;
        screen.OrientationChanged += _ => turn = true;

        var first = GameBoot.RegisterScenes(rt, o);
        GameBoot.SetStartOrientation(rt, first);
        var script = ScriptSession.Open(o.Script);
        rt.Scenes.LoadNow(first);
        FitWindow(screen.Landscape);

        bool focused = Raylib.IsWindowFocused(), minimised = false;
        int fps = screen.TargetFrameRate;
        Raylib.SetTargetFPS(fps);
        var clock = Stopwatch.StartNew();
        int frames = 0;
        while (true)
        {
            if (Raylib.WindowShouldClose()) break;
            bool f = Raylib.IsWindowFocused();
            if (f != focused) { focused = f; rt.ApplicationFocus(f); }
            bool m = Raylib.IsWindowMinimized();
            if (m != minimised) { minimised = m; rt.ApplicationPause(m); }
            if (script is not null && !script.BeforeFrame()) break;

            float dt = (float)clock.Elapsed.TotalSeconds;
            clock.Restart();
            rt.Frame(frames == 0 ? 1f / 60f : dt);
            audioOut?.AfterFrame(frames == 0 ? 1f / 60f : dt);
            renderer.Present();
            script?.AfterFrame(renderer.SaveFrame);
            frames++;

            if (turn) { turn = false; FitWindow(screen.Landscape); }
            if (screen.TargetFrameRate != fps) { fps = screen.TargetFrameRate; Raylib.SetTargetFPS(fps); }
            if (o.Frames is int n && frames >= n) break;
            if (rt.QuitRequested) break;
        }
        // The same quit a player's closing of the window makes; saves happen here.
        rt.ApplicationQuit();
        // Closing the store writes what waits and folds the journal into prefs.db.
        using var closing = new RunCloser(rt);
        if (o.Screenshot is { } shot)
        {
            if (!renderer.SaveFrame(shot)) throw new IOException($"could not write the screenshot '{shot}'");
            Log.Info($"screenshot saved to {shot}");
        }
        return script?.ExitCode ?? 0;
    }

    private static void OpenWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow);
        Raylib.InitWindow(ShortSide, LongSide, "Tamsel");
        if (!Raylib.IsWindowReady())
        {
            // Some displays (software GL under a virtual X server) offer no multisampled visual.
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            Raylib.InitWindow(ShortSide, LongSide, "Tamsel");
        }
        if (!Raylib.IsWindowReady()) throw new StartupError("no window could be opened (is there a display with OpenGL 3.3?)");
        Raylib.SetWindowMinSize(180, 180);
        // Escape is the game's back button, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    /// <summary>Turns the window to the orientation, keeping its scale, and fits it on the monitor.</summary>
    private static void FitWindow(bool landscape)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        int shortSide = Math.Min(w, h), longSide = Math.Max(w, h);
        int mon = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(mon), mh = Raylib.GetMonitorHeight(mon);
        int tw = landscape ? longSide : shortSide, th = landscape ? shortSide : longSide;
        if (mw > 0 && mh > 0)
        {
            float k = MathF.Min(1f, MathF.Min(mw * 0.9f / tw, mh * 0.9f / th));
            tw = (int)(tw * k); th = (int)(th * k);
        }
        if (tw != w || th != h) Raylib.SetWindowSize(tw, th);
    }
}

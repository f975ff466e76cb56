using System.Diagnostics;
using System.Runtime.ExceptionServices;
using Raylib_cs;
using Tamsel.Engine;

namespace Tamsel.App;

/// <summary>
/// The game in a Raylib window titled "Tamsel": real clock and mouse, 60 frames a second (the game's
/// target frame rate), vsync off, MSAA 4x when the display offers it. The picture is drawn at the
/// reference resolution and letterboxed into the resizable window; an orientation change turns the
/// window. Focus changes reach the game as application focus, minimising as application pause, and
/// closing the window as the application quit before the window goes.
/// <para>Opening the window takes a few hundred milliseconds under software GL, so the runtime, the
/// sound card and the first scene are made on a second thread meanwhile (they need no window: the
/// font's glyphs are rasterised on the CPU); the window thread then adds the renderer and input and
/// draws. The first frame waits for every sprite it shows, made on workers all at once, most of
/// them read from the cache folder (<see cref="StartCache"/>).</para>
/// </summary>
internal static class WindowHost
{
    /// <summary>The portrait window's size; landscape swaps it.</summary>
    public const int ShortSide = 540, LongSide = 960;

    public static int Run(Options o)
    {
        GameBoot.CheckDataDir(o);
        DisplayCheck.Require();
        RaylibRenderer.Preload();
        // Sprites painted ahead for later wait until the first frame is shown.
        PaintWorkers.HoldLater();
        var cache = StartCache.Open(o);
        var start = new Start(o, cache);
        var loading = new Thread(start.Load) { Name = "start", IsBackground = true };
        loading.Start();
        bool open = false;
        try
        {
            OpenWindow();
            open = true;
        }
        finally
        {
            // A window that cannot open is reported once the scene's thread is done.
            if (!open) loading.Join();
        }
        try
        {
            // What needs the window but not the runtime, while the scene may still be loading.
            start.Renderer = new RaylibRenderer();
            start.Input = new RaylibInput();
            loading.Join();
            return Loop(o, start);
        }
        finally
        {
            loading.Join();
            Raylib.CloseWindow();
        }
    }

    /// <summary>What the second thread makes while the window opens.</summary>
    private sealed class Start(Options o, string? cache)
    {
        public Runtime? Runtime;
        public RaylibRenderer? Renderer;
        public RaylibInput? Input;
        public RaylibAudioDevice? Audio;
        public AudioOut? AudioOut;
        public ScriptSession? Script;
        public ExceptionDispatchInfo? Failure;
        public bool Turned;

        public void Load()
        {
            try
            {
                var rt = Runtime = GameBoot.CreateRuntime(o);
                if (cache is not null) rt.AddService(StartCache.Sprites(cache));
                // Sound: OGG files decode through Raylib; with no sound card the game runs silent.
                AudioClip.Decoder = new RaylibAudioDecoder();
                Audio = RaylibAudioDevice.TryOpen();
                if (Audio is not null) rt.AddService<IAudioDevice>(Audio);
                AudioOut = AudioOut.Open(o, rt, Audio?.Mixer);
                _ = Tamsel.Sounds.SoundBank.PrewarmAsync();
                rt.Service<ScreenState>().OrientationChanged += _ => Turned = true;
                var first = GameBoot.RegisterScenes(rt, o);
                GameBoot.SetStartOrientation(rt, first);
                Script = ScriptSession.Open(o.Script);
                // Scenes lay text out with the font's glyphs, rasterised on a worker since the start.
                RaylibRenderer.PreloadFont();
                rt.Scenes.LoadNow(first);
            }
            catch (Exception e)
            {
                // Thrown again on the window's thread, where the exe's handlers are.
                Failure = ExceptionDispatchInfo.Capture(e);
            }
        }
    }

    private static int Loop(Options o, Start start)
    {
        using var renderer = start.Renderer!;
        using var input = start.Input!;
        start.Failure?.Throw();
        var rt = start.Runtime!;
        rt.Service<RenderSystem>().Backend = renderer;
        rt.AddService<IInputSource>(input);
        rt.AddService<IKeyboardSource>(new RaylibKeyboard());
        using var audioOut = start.AudioOut;
        var screen = rt.Service<ScreenState>();
        bool turn = start.Turned;
        screen.OrientationChanged += _ => turn = true;
        var script = start.Script;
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
            if (frames == 0) { FirstFrame(renderer); PaintWorkers.ReleaseLater(); }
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
        // Sprites painted this run are kept for the next start; a write still going is given a moment.
        rt.TryService<SpriteDiskCache>()?.Flush(TimeSpan.FromSeconds(2));
        return script?.ExitCode ?? 0;
    }

    /// <summary>Says how long the start took, from the process's start to the first frame shown.</summary>
    private static void FirstFrame(RaylibRenderer renderer)
    {
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Log.Info($"first frame shown {since.TotalMilliseconds:F0} ms after the start ({renderer.SpritesMade} sprites, {renderer.SpritesFromDisk} of them from the cache)");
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

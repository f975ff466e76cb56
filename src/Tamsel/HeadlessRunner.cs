using Tamsel.Engine;

namespace Tamsel.App;

/// <summary>
/// <c>--headless</c>: the game with no window, GPU or sound (unless <c>--audio-out</c> records it), stepped by a fixed 1/60 s as fast as the
/// machine goes, until <c>--frames</c> run out, the script ends or the game quits. Without either
/// option it runs until stopped.
/// </summary>
internal static class HeadlessRunner
{
    public const float Step = 1f / 60f;

    public static int Run(Options o)
    {
        GameBoot.CheckDataDir(o);
        var rt = GameBoot.CreateRuntime(o);
        using var audioOut = AudioOut.Open(o, rt, null);
        var first = GameBoot.RegisterScenes(rt, o);
        GameBoot.SetStartOrientation(rt, first);
        var script = ScriptSession.Open(o.Script);
        rt.Scenes.LoadNow(first);
        int frames = 0;
        while (true)
        {
            if (script is not null && !script.BeforeFrame()) break;
            rt.Frame(Step);
            audioOut?.AfterFrame(Step);
            script?.AfterFrame(null);
            frames++;
            if (o.Frames is int n && frames >= n) break;
            if (rt.QuitRequested) break;
        }
        rt.ApplicationQuit();
        rt.Close();
        return script?.ExitCode ?? 0;
    }
}

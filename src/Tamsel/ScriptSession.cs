using Tamsel.Engine;

namespace Tamsel.App;

/// <summary>
/// A <c>--script</c> run as the hosts drive it: one script step before each frame, a requested
/// screenshot after it. The script ending (or its <c>quit</c>) ends the run with the script's exit code.
/// </summary>
internal sealed class ScriptSession
{
    private readonly ScriptRunner _runner;

    private ScriptSession(ScriptRunner runner) { _runner = runner; }

    /// <summary>Loads the script; a bad line throws <see cref="ScriptError"/> (exit 2). Null without a script.</summary>
    public static ScriptSession? Open(string? path) => path is null ? null : new ScriptSession(ScriptRunner.Load(path));

    public int ExitCode => _runner.ExitCode;

    /// <summary>Runs the script up to the next frame; false when the run should stop.</summary>
    public bool BeforeFrame() => _runner.Tick() && !_runner.QuitRequested;

    /// <summary>Hands a requested screenshot to <paramref name="save"/>; headless runs have nothing to save.</summary>
    public void AfterFrame(Func<string, bool>? save)
    {
        var shot = _runner.TakeScreenshotRequest();
        if (shot is null) return;
        if (save is null) { Log.Info($"script: shot {shot} skipped (no window in a headless run)"); return; }
        if (save(shot)) Log.Info($"script: saved {shot}");
        else Log.Warning($"script: could not save {shot}");
    }
}

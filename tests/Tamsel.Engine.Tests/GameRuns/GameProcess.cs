/*
 * Runs the built game as a child process through the dotnet host and collects its exit code and
 * both output streams. The constructor starts the process and at once begins draining its pipes;
 * WaitForEnd blocks until the exit and hands back the texts, and Dispose kills a game that is
 * still running. Run chains these steps for a game that ends by itself.
 */
using System.Diagnostics;
using Tamsel.Engine.Tests.Storage;

namespace Tamsel.Engine.Tests.GameRuns;

/// <summary>The game's exe (built beside the tests) as a child process; run by root, it runs as "nobody".</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _p;
    private readonly Task<string> _out, _err;

    public GameProcess(IEnumerable<string> args, IDictionary<string, string?>? env = null, bool asNobody = true)
    {
        var exe = Path.Combine(AppContext.BaseDirectory, "Tamsel.dll");
        Assert.True(File.Exists(exe), $"the game is built beside the tests: {exe}");
        // Switching user needs root, so without root the game starts directly through dotnet,
        // whatever asNobody says.
        bool drop = asNobody && ProbeProcess.IsRoot;
        var psi = new ProcessStartInfo(drop ? "setpriv" : "dotnet")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true, UseShellExecute = false,
            WorkingDirectory = Path.GetTempPath(),
        };
        if (drop)
        {
            foreach (var a in new[] { $"--reuid={ProbeProcess.Nobody}", $"--regid={ProbeProcess.Nobody}", "--clear-groups", "dotnet" }) psi.ArgumentList.Add(a);
            // The child inherits this process's environment, where HOME would still be the one of
            // the user running the tests.
            psi.Environment["HOME"] = Path.GetTempPath();
            psi.Environment["DOTNET_CLI_HOME"] = Path.GetTempPath();
        }
        psi.ArgumentList.Add(exe);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["TAMSEL_ADS"] = "never";
        // Applied last, so a caller can override the settings above; a null value removes an
        // inherited variable, while "" sets it to empty.
        if (env is not null) foreach (var (k, v) in env) { if (v is null) psi.Environment.Remove(k); else psi.Environment[k] = v; }
        _p = Process.Start(psi)!;
        // Both pipes are read from the start, because a child that fills an unread pipe blocks and
        // never exits.
        _out = _p.StandardOutput.ReadToEndAsync();
        _err = _p.StandardError.ReadToEndAsync();
    }

    /// <summary>Runs the game to its end: exit code, stdout and stderr.</summary>
    public static (int exit, string stdout, string stderr) Run(IEnumerable<string> args, IDictionary<string, string?>? env = null, bool asNobody = true)
    {
        using var g = new GameProcess(args, env, asNobody);
        return g.WaitForEnd();
    }

    public bool HasExited => _p.HasExited;

    public (int exit, string stdout, string stderr) WaitForEnd(int seconds = 120)
    {
        Assert.True(_p.WaitForExit(seconds * 1000), "the game did not end");
        return (_p.ExitCode, _out.Result, _err.Result);
    }

    /// <summary>Stops a game that runs until stopped.</summary>
    public void Kill()
    {
        // The game may exit between the check and the kill; the exception from that race is
        // ignored.
        if (!_p.HasExited) { try { _p.Kill(); } catch (InvalidOperationException) { } }
        _p.WaitForExit(10_000);
    }

    public void Dispose()
    {
        Kill();
        _p.Dispose();
    }
}

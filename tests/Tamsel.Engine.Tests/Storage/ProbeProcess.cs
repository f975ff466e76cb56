using System.Diagnostics;

namespace Tamsel.Engine.Tests.Storage;

/// <summary>
/// The store probe (tests/Tamsel.PrefsKillProbe) as a child process, answering one line per command.
/// Run by root, it runs as the unprivileged user "nobody", so file and folder permissions hold for it
/// as they would for a player.
/// </summary>
internal sealed class ProbeProcess : IDisposable
{
    public const int Nobody = 65534;
    private readonly Process _p;

    public static bool IsRoot => Environment.UserName == "root" || geteuid() == 0;

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern uint geteuid();

    public ProbeProcess(params string[] args)
    {
        var probe = Path.Combine(AppContext.BaseDirectory, "Tamsel.PrefsKillProbe.dll");
        Assert.True(File.Exists(probe), $"the probe is built beside the tests: {probe}");
        var psi = new ProcessStartInfo(IsRoot ? "setpriv" : "dotnet")
        {
            RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            WorkingDirectory = Path.GetTempPath(),
        };
        if (IsRoot)
        {
            foreach (var a in new[] { $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", "dotnet" }) psi.ArgumentList.Add(a);
            psi.Environment["HOME"] = Path.GetTempPath();
            psi.Environment["DOTNET_CLI_HOME"] = Path.GetTempPath();
        }
        psi.ArgumentList.Add(probe);
        foreach (var a in args) psi.ArgumentList.Add(a);
        _p = Process.Start(psi)!;
    }

    /// <summary>The next line the probe prints.</summary>
    public string Read()
    {
        var line = _p.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60)).GetAwaiter().GetResult();
        return line ?? throw new InvalidOperationException("the probe ended: " + _p.StandardError.ReadToEnd());
    }

    /// <summary>Sends a command and returns the probe's answer.</summary>
    public string Ask(string command)
    {
        _p.StandardInput.WriteLine(command);
        _p.StandardInput.Flush();
        return Read();
    }

    /// <summary>Lets a lock holder go (a line on stdin) and waits for it to end.</summary>
    public void Release()
    {
        _p.StandardInput.WriteLine();
        _p.StandardInput.Flush();
        Assert.True(_p.WaitForExit(30_000), "the probe did not end");
    }

    /// <summary>Makes a folder (and what is in it) the probe's own, as a player's data folder is theirs.</summary>
    public static void GiveToProbe(string dir)
    {
        if (!IsRoot) return;
        Run("chown", "-R", $"{Nobody}:{Nobody}", dir);
    }

    public static void Run(string file, params string[] args)
    {
        var psi = new ProcessStartInfo(file) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        p.WaitForExit(30_000);
        Assert.True(p.ExitCode == 0, $"{file} {string.Join(' ', args)}: {p.StandardError.ReadToEnd()}");
    }

    public void Dispose()
    {
        if (!_p.HasExited) { try { _p.Kill(); } catch (InvalidOperationException) { } }
        _p.WaitForExit(10_000);
        _p.Dispose();
    }
}

using System.Diagnostics;

namespace Tamsel.Engine.Tests.Storage;

/// <summary>
/// A set must be on disk when it returns: a child process sets values, says "set", and is killed with
/// SIGKILL at once (no shutdown code runs); the values must then read back whole. This proves a set
/// is committed to the file before it returns, not held in the process; it cannot prove the file
/// reached the disk (the kernel's cache outlives the process), which the WAL and synchronous FULL
/// check in <see cref="SqlitePrefsStoreTests"/> covers.
/// </summary>
public class PrefsKillTests
{
    private static string ProbePath()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Tamsel.PrefsKillProbe.dll");
        Assert.True(File.Exists(path), $"the probe is built beside the tests: {path}");
        return path;
    }

    [Fact]
    public async Task ASetSurvivesTheProcessBeingKilledRightAfterItReturns()
    {
        using var h = new HeadlessHost(nameof(ASetSurvivesTheProcessBeingKilledRightAfterItReturns));
        const int length = 10_240;
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(ProbePath());
        psi.ArgumentList.Add(h.DataDir);
        psi.ArgumentList.Add("Save");
        psi.ArgumentList.Add(length.ToString());

        using (var probe = Process.Start(psi)!)
        {
            try
            {
                var line = await probe.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
                Assert.Equal("set", line);
            }
            finally
            {
                if (!probe.HasExited) probe.Kill(); // SIGKILL on Linux: no finalisers, no connection close
                probe.WaitForExit(10_000);
            }
            Assert.NotEqual(0, probe.ExitCode);
        }

        using var store = new SqlitePrefsStore(h.DataDir);
        Assert.True(store.TryGetString("Save", out var text));
        Assert.Equal(Tamsel.PrefsKillProbe.Program.Payload(length), text);
        Assert.True(store.TryGetInt("Save.int", out var n) && n == length);
        Assert.True(store.TryGetFloat("Save.float", out var f) && f == 0.1f);
    }
}

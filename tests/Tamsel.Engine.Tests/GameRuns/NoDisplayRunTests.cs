/*
 * Starts the real game without --headless under several DISPLAY values, from unset to malformed,
 * and checks the exit code, stderr and stdout of the finished process.
 */
namespace Tamsel.Engine.Tests.GameRuns;

/// <summary>The window host with no display to open a window on: one line naming --headless, exit 2, never a crash.</summary>
public class NoDisplayRunTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(":987")]
    [InlineData("unix:986.0")]
    [InlineData("no-colon")]
    public void TheWindowHostSaysToUseHeadlessWhenThereIsNoDisplay(string? display)
    {
        var dir = Path.Combine(Path.GetTempPath(), "tamsel-nodisplay-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            // The null entries remove the variables from the child, so a desktop session's Wayland
            // display cannot give the game a window.
            var (exit, stdout, stderr) = GameProcess.Run(new[] { "--frames", "3", "--data-dir", dir },
                new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null }, asNobody: false);
            Assert.Equal(2, exit);
            // Single fails on a second non-empty line, so a stack trace after the message fails
            // the test too.
            var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("--headless", line);
            Assert.Equal("", stdout);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}

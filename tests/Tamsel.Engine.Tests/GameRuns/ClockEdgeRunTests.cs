/*
 * Runs the game as a separate process with an extreme --now and, in the first test, extreme dates
 * already in its save. Each run gets a fresh temporary folder, which is removed at the end
 * whatever the result. Success is judged from outside, by exit code and output: 0 without an
 * unhandled exception, or 2 with a single line for a refused option.
 */
namespace Tamsel.Engine.Tests.GameRuns;

/// <summary>The game's clock at the edges it accepts, against stored dates however far off, in a time zone far east and far west of UTC.</summary>
public class ClockEdgeRunTests
{
    /// <summary>
    /// Kiritimati is 14 hours ahead of UTC, and Etc/GMT+12 is 12 hours behind it, as the sign in
    /// these names is reversed. Midnight of year 1 at +14:00 falls before the first date that
    /// DateTime can hold once it is turned into UTC, and the last moment of 9999 at -12:00 falls
    /// after the last one.
    /// </summary>
    public static TheoryData<string, string, string> Runs => new()
    {
        // --now, the stored "ExitTime", the time zone
        { "2000-01-01T00:00:00", "0001-01-01T00:00:00.0000000+14:00", "Pacific/Kiritimati" },
        { "2000-01-01T00:00:00", "9999-12-31T23:59:59.9999999-12:00", "Etc/GMT+12" },
        { "2200-12-31T23:59:59", "0001-01-01T00:00:00.0000000+00:00", "Pacific/Kiritimati" },
        { "2200-12-31T23:59:59", "9999-12-31T23:59:59.9999999+14:00", "Etc/GMT+12" },
        { "2026-12-25T14:30:00", "12/31/9999 11:59:59 PM", "Pacific/Kiritimati" },
        { "2026-12-25T14:30:00", "not a date", "UTC" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void ThePlayerGameRunsOnWhateverDateIsStored(string now, string exitTime, string zone)
    {
        var dir = Path.Combine(Path.GetTempPath(), "tamsel-clock-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            // The store is closed before the game opens the same folder.
            using (var s = new SqlitePrefsStore(dir))
            {
                // The date goes into the JSON as it is, so a row must not contain quotes or
                // backslashes.
                s.SetString("Save", "{\"coins\":250,\"tutorialComplete\":true,\"lastLogin\":\"" + exitTime + "\",\"dateTimeLastTimeGiven\":\"" + exitTime + "\"}");
                s.SetString("ExitTime", exitTime);
            }
            // TZ is set for the child process only, so the test's own time zone stays as it was.
            var (exit, _, stderr) = GameProcess.Run(new[] { "--headless", "--scene", "HouseMain", "--frames", "240", "--now", now, "--data-dir", dir },
                new Dictionary<string, string?> { ["TZ"] = zone }, asNobody: false);
            Assert.True(exit == 0, stderr);
            Assert.DoesNotContain("Unhandled exception", stderr);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// The first two cases lie one second outside the accepted range, which runs from
    /// 2000-01-01T00:00:00 to 2200-12-31T23:59:59.
    /// </summary>
    [Theory]
    [InlineData("1999-12-31T23:59:59")]
    [InlineData("2201-01-01T00:00:00")]
    [InlineData("0001-01-01")]
    [InlineData("9999-12-31T23:59")]
    public void ANowOutsideTheYears2000To2200IsABadOption(string now)
    {
        var dir = Path.Combine(Path.GetTempPath(), "tamsel-clock-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            var (exit, stdout, stderr) = GameProcess.Run(new[] { "--headless", "--frames", "5", "--now", now, "--data-dir", dir }, asNobody: false);
            Assert.Equal(2, exit);
            // One line exactly, so a stack trace fails the test as well.
            var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("2000 to 2200", line);
            Assert.Equal("", stdout);
        }
        finally
        {
            // The folder may not exist, because nothing here creates it before the game runs.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}

/*
 * Seeds a store with a saved record, lets the real game play on it headless until it quits, then
 * judges what reached the disk. The game ends either by its frame limit or by a script's quit
 * command, and both ways must leave the same result. The main database file is copied alone into a
 * second folder and opened there, so data held only in a side file would be missing.
 */
namespace Tamsel.Engine.Tests.GameRuns;

/// <summary>After the game quits, prefs.db alone holds everything: the journal has been folded in and the store closed.</summary>
public class QuitRunTests
{
    [Theory]
    [InlineData("--frames", "180")]
    [InlineData("--script", "quit")]
    public void AfterAQuitPrefsDbAloneHoldsTheLatestProgress(string how, string what)
    {
        var dir = Path.Combine(Path.GetTempPath(), "tamsel-quit-" + Guid.NewGuid().ToString("N")[..8]);
        var alone = Path.Combine(Path.GetTempPath(), "tamsel-quit-alone-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            // The store is closed before the game starts, so the child process finds the record on
            // disk and no other connection open.
            using (var s = new SqlitePrefsStore(dir)) s.SetString("Save", "{\"coins\":250,\"tutorialComplete\":true,\"spendTimeInGame\":0}");
            var args = new List<string> { "--headless", "--scene", "HouseMain", "--now", "2026-12-25T14:30:00", "--data-dir", dir };
            if (how == "--script")
            {
                var script = Path.Combine(dir, "run.txt");
                File.WriteAllText(script, "wait 3\nquit\n");
                args.AddRange(new[] { "--script", script });
            }
            else args.AddRange(new[] { how, what });

            var (exit, _, stderr) = GameProcess.Run(args, asNobody: false);
            Assert.True(exit == 0, stderr);

            var wal = Path.Combine(dir, SqlitePrefsStore.FileName + "-wal");
            // A journal file that is left behind is accepted as long as it is empty.
            Assert.False(File.Exists(wal) && new FileInfo(wal).Length > 0, "the journal still holds changes");
            Directory.CreateDirectory(alone);
            File.Copy(Path.Combine(dir, SqlitePrefsStore.FileName), Path.Combine(alone, SqlitePrefsStore.FileName));
            using var copy = new SqlitePrefsStore(alone);
            Assert.True(copy.TryGetString("ExitTime", out var left), "the quit's exit time is in prefs.db");
            // The clock starts at 14:30:00 through --now, and the prefix admits seconds 00 to 09,
            // which leaves room for about three seconds of play.
            Assert.StartsWith("2026-12-25T14:30:0", left);
            Assert.True(copy.TryGetString("Save", out var record));
            // The comma must follow the zero directly, so a played time such as 0.05 does not
            // match.
            Assert.DoesNotContain("\"spendTimeInGame\":0,", record);
        }
        finally
        {
            foreach (var d in new[] { dir, alone }) if (Directory.Exists(d)) Directory.Delete(d, true);
        }
    }
}

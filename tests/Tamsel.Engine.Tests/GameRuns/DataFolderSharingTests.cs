/*
 * Starts one copy of the game, waits until its store exists, then runs a second copy on the same
 * folder and looks at its exit code, its output and the files. The first copy must still be alive
 * after that. It is then killed, and a third run must start normally, which shows that a dead
 * process leaves no lock behind.
 */
using Tamsel.Engine.Tests.Storage;

namespace Tamsel.Engine.Tests.GameRuns;

/// <summary>Two copies of the game on one data folder: the second says so in one line, exits with its own code and writes nothing.</summary>
public class DataFolderSharingTests
{
    /// <summary>
    /// Each string is split at spaces, so no argument may contain one.
    /// </summary>
    public static TheoryData<string> SecondCopies => new()
    {
        "--headless --frames 30",
        "--headless --scene HouseMain --frames 30",
        // The window host too, before it looks for a display.
        "--frames 30",
    };

    [Theory]
    [MemberData(nameof(SecondCopies))]
    public void ASecondCopyOnTheSameFolderStopsAtOnceAndWritesNothing(string secondArgs)
    {
        var dir = Path.Combine(Path.GetTempPath(), "tamsel-two-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        ProbeProcess.GiveToProbe(dir);
        try
        {
            // Has no --frames, so it has no set end and holds the folder until it is killed.
            using (var first = new GameProcess(new[] { "--headless", "--data-dir", dir }))
            {
                var db = Path.Combine(dir, SqlitePrefsStore.FileName);
                // Waits up to 600 * 100 ms, one minute, for the database file.
                for (int i = 0; i < 600 && !File.Exists(db); i++) Thread.Sleep(100);
                Assert.True(File.Exists(db), "the first copy opened its store");
                // Gives the first copy time to create further files, which would otherwise look
                // like the second one's work.
                Thread.Sleep(300);
                var before = Listing(dir);

                var (exit, stdout, stderr) = GameProcess.Run(secondArgs.Split(' ').Append("--data-dir").Append(dir));

                Assert.Equal(4, exit);
                var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
                Assert.Contains("another copy of the game", line);
                Assert.Contains(dir, line);
                Assert.Equal("", stdout);
                Assert.Equal(before.Keys, Listing(dir).Keys);
                Assert.False(first.HasExited, "the first copy plays on");
                first.Kill();   // SIGKILL: the lock goes with the process
            }
            var (again, _, err) = GameProcess.Run(new[] { "--headless", "--frames", "5", "--data-dir", dir });
            Assert.True(again == 0, err);
        }
        finally
        {
            // A folder that can't be removed must not hide the test's own result.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Every value is 0 and the test compares the keys, so it notices files that appear or vanish.
    /// </summary>
    private static Dictionary<string, long> Listing(string dir) =>
        Directory.GetFiles(dir).ToDictionary(f => Path.GetFileName(f), f => 0L);
}

/*
 * Seeds a store, takes away write permission on either the file or its folder, and plays 900
 * headless frames on it as an unprivileged user. Success means a normal exit, one warning on
 * stderr and a database whose hash has not changed.
 */
using System.Security.Cryptography;
using Tamsel.Engine.Tests.Storage;

namespace Tamsel.Engine.Tests.GameRuns;

/// <summary>The whole game on a store it can read but not write: it plays the stored record, says so once, and leaves the file alone.</summary>
public class UnwritableStoreRunTests
{
    [Theory]
    [InlineData("read-only file")]
    [InlineData("read-only folder")]
    public void TheGamePlaysTheStoredRecordAndReplacesNothing(string state)
    {
        var dir = Path.Combine(Path.GetTempPath(), "tamsel-unwritable-" + Guid.NewGuid().ToString("N")[..8]);
        var db = Path.Combine(dir, SqlitePrefsStore.FileName);
        try
        {
            using (var s = new SqlitePrefsStore(dir)) s.SetString("Save", "{\"coins\":250,\"tutorialComplete\":true}");
            ProbeProcess.GiveToProbe(dir);
            // Mode 444 stops writes to the database itself, while 555 on the folder stops files
            // being created, renamed or deleted beside it.
            ProbeProcess.Run("chmod", state == "read-only file" ? "444" : "555", state == "read-only file" ? db : dir);
            var before = Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(db)));

            // The default asNobody matters here: root ignores these permission bits and could
            // write anyway.
            var (exit, _, stderr) = GameProcess.Run(new[] { "--headless", "--scene", "HouseMain", "--frames", "900", "--data-dir", dir });

            Assert.True(exit == 0, stderr);
            // Exactly one warning over all the frames: neither silence nor a repeat at each failed
            // save passes.
            Assert.Equal(1, Count(stderr, "progress is not being kept"));
            Assert.DoesNotContain("a new game starts", stderr);
            Assert.DoesNotContain("moved the unreadable store aside", stderr);
            Assert.Equal(before, Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(db))));
        }
        finally
        {
            // Write permission has to come back first, since a user other than root cannot delete
            // entries from a 555 folder.
            ProbeProcess.Run("chmod", "-R", "u+w", dir);
            Directory.Delete(dir, true);
        }
    }

    private static int Count(string text, string fragment)
    {
        int n = 0;
        // The search resumes one character after each match, so overlapping matches count too:
        // "aa" occurs twice in "aaa".
        for (int i = text.IndexOf(fragment, StringComparison.Ordinal); i >= 0; i = text.IndexOf(fragment, i + 1, StringComparison.Ordinal)) n++;
        return n;
    }
}

using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Tamsel.Engine.Tests.Storage;

/// <summary>
/// The store in each state a player's disk can be in, played by a real child process on real files:
/// what it reads, whether a set is kept (and how long it holds the caller), what is on disk while the
/// state lasts, and the record once the state is lifted and the store closes.
/// </summary>
public class StoreStateTests
{
    public static TheoryData<string, string, bool> States => new()
    {
        // state, what "Save" reads at open, whether the first sets are kept at once
        { "read-only file", "record-v1", false },
        { "read-only folder", "record-v1", false },
        { "read-only filesystem", "record-v1", false },
        { "full filesystem", "record-v1", false },
        { "locked at open", "record-v1", false },
        { "locked mid-run", "record-v1", false },
        { "a directory", "(absent)", true },
        { "damaged pages", "record-v1", true },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void TheRecordSurvivesEveryStateOfTheStore(string state, string reads, bool keptAtOnce)
    {
        bool ownFilesystem = state is "full filesystem" or "read-only filesystem";
        if (ownFilesystem && !ProbeProcess.IsRoot) return; // needs a small filesystem of its own (mount)
        var dir = Path.Combine(Path.GetTempPath(), "tamsel-state-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        var db = Path.Combine(dir, SqlitePrefsStore.FileName);
        bool mounted = false;
        ProbeProcess? locker = null;
        try
        {
            if (ownFilesystem)
            {
                ProbeProcess.Run("mount", "-t", "tmpfs", "-o", "size=512k", "tmpfs", dir);
                mounted = true;
            }
            if (state == "a directory")
            {
                Directory.CreateDirectory(db);
                File.WriteAllText(Path.Combine(db, "note.txt"), "not a store");
            }
            else WriteRecord(dir, padRows: state == "damaged pages" ? 300 : 0);
            ProbeProcess.GiveToProbe(dir);
            switch (state)
            {
                case "read-only file": Chmod("444", db); break;
                case "read-only folder": Chmod("555", dir); break;
                case "read-only filesystem": ProbeProcess.Run("mount", "-o", "remount,ro", dir); break;
                case "full filesystem": Fill(dir); break;
                case "locked at open": locker = Lock(dir); break;
                case "damaged pages": DamageAMiddlePage(db); break;
            }
            var before = Hash(db);

            using (var probe = new ProbeProcess("store", dir))
            {
                Assert.StartsWith("open", probe.Read());
                Assert.Equal(reads, probe.Ask("get Save"));
                if (state == "locked mid-run") locker = Lock(dir);

                foreach (var value in new[] { "record-v2", "record-v3" })
                {
                    var took = probe.Ask($"set Save {value}");
                    // The old store waited 3 s for a lock on every set; a few ms is all a frame can give.
                    Assert.True(int.Parse(took[3..]) < 500, $"{state}: a set held the caller {took}");
                }
                Assert.Equal(keptAtOnce ? "kept 0" : "not-kept 1", probe.Ask("status"));
                Assert.Equal("record-v3", probe.Ask("get Save"));

                if (!keptAtOnce)
                {
                    Assert.Equal("not-kept 1", probe.Ask("retry"));
                    // Nothing on disk was replaced while the store could not be written.
                    Assert.Equal(before, Hash(db));
                    switch (state)
                    {
                        case "read-only file": Chmod("644", db); break;
                        case "read-only folder": Chmod("755", dir); break;
                        case "read-only filesystem": ProbeProcess.Run("mount", "-o", "remount,rw", dir); break;
                        case "full filesystem": File.Delete(Path.Combine(dir, "filler")); break;
                        default: locker!.Release(); break;
                    }
                    Assert.Equal("kept 0", probe.Ask("retry"));
                }
                Assert.Equal("closed", probe.Ask("close"));
            }

            // The newest value, never an older one, and prefs.db alone holds it.
            Assert.False(File.Exists(db + "-wal") && new FileInfo(db + "-wal").Length > 0, "the journal was folded into prefs.db at close");
            using var store = new SqlitePrefsStore(dir);
            Assert.True(store.TryGetString("Save", out var after));
            Assert.Equal("record-v3", after);
            var aside = Directory.GetFileSystemEntries(dir, SqlitePrefsStore.FileName + ".corrupt-*");
            if (state is "a directory" or "damaged pages")
            {
                Assert.Single(aside, a => !a.EndsWith("-wal") && !a.EndsWith("-shm"));
                if (state == "damaged pages") Assert.True(store.TryGetString("pad.299", out _), "rows past the damage were saved into the fresh file");
            }
            else Assert.Empty(aside);
        }
        finally
        {
            locker?.Dispose();
            if (mounted) ProbeProcess.Run("umount", "-l", dir);
            try { Chmod("755", dir); Directory.Delete(dir, true); } catch (Exception e) when (e is IOException or UnauthorizedAccessException or Xunit.Sdk.XunitException) { }
        }
    }

    private static void WriteRecord(string dir, int padRows)
    {
        using var s = new SqlitePrefsStore(dir);
        for (int i = 0; i < padRows; i++) s.SetString($"pad.{i:000}", new string((char)('a' + i % 26), 500));
        s.SetString("Save", "record-v1");
    }

    private static ProbeProcess Lock(string dir)
    {
        var p = new ProbeProcess("lock", dir);
        Assert.Equal("locked", p.Read());
        return p;
    }

    private static void Chmod(string mode, string path) => ProbeProcess.Run("chmod", mode, path);

    /// <summary>Fills the small filesystem to the last byte.</summary>
    private static void Fill(string dir)
    {
        var chunk = new byte[4096];
        using var f = new FileStream(Path.Combine(dir, "filler"), FileMode.Create);
        try { while (true) { f.Write(chunk); f.Flush(true); } }
        catch (IOException) { }
    }

    /// <summary>Writes garbage over one page half-way into the file (the table's root and "Save"'s own page are left whole).</summary>
    private static void DamageAMiddlePage(string db)
    {
        const int page = 4096;
        long pages = new FileInfo(db).Length / page;
        using var f = new FileStream(db, FileMode.Open, FileAccess.Write);
        f.Position = pages / 2 * page;
        f.Write(Enumerable.Repeat((byte)0xEE, page).ToArray());
    }

    private static string Hash(string path) =>
        File.Exists(path) ? Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path))) : "(none)";
}

/*
 * Checks the player preferences store kept in an SQLite file. Most tests write through one store,
 * dispose it and open a second on the same folder, so that the values read must come from the file
 * and not from memory. Others use a raw connection to inspect the schema or to plant rows the
 * store would not write itself. The rest cover an unusable file, the PlayerPrefs front end,
 * swapping in a memory store, and the choice of data folder.
 */
using Microsoft.Data.Sqlite;

namespace Tamsel.Engine.Tests.Storage;

public class SqlitePrefsStoreTests
{
    // A kill test cannot see a lost fsync (the operating system keeps its cache across SIGKILL), so
    // the settings a durable set rests on are checked on the store's own connection: write-ahead
    // log, and synchronous FULL (2), which syncs the log at every commit.
    [Fact]
    public void AnOpenedStoreRunsInWalWithFullSync()
    {
        using var h = new HeadlessHost(nameof(AnOpenedStoreRunsInWalWithFullSync));
        // This store is closed at the end of the statement, so the next line opens an existing
        // file and not a new one.
        using (var first = new SqlitePrefsStore(h.DataDir)) first.SetInt("a", 1);
        using var store = new SqlitePrefsStore(h.DataDir); // and again on a file that already exists
        Assert.True(store.IsDurable);
        Assert.Equal("wal", store.ReadPragma("journal_mode"));
        Assert.Equal("2", store.ReadPragma("synchronous"));
    }

    // Given as bit patterns: 0 and -0 are different floats that compare equal.
    [Theory]
    [InlineData(0x00000000)] // 0
    [InlineData(unchecked((int)0x80000000))] // -0
    [InlineData(0x3DCCCCCD)] // 0.1
    [InlineData(0x3EAAAAAB)] // 1/3
    [InlineData(0x00000001)] // smallest subnormal
    [InlineData(0x7F7FFFFF)] // float.MaxValue
    [InlineData(unchecked((int)0xFF7FFFFF))] // float.MinValue
    [InlineData(0x7F800000)] // +infinity
    [InlineData(unchecked((int)0xFF800000))] // -infinity
    [InlineData(unchecked((int)0xFFC00000))] // NaN as .NET makes it
    public void FloatsReadBackBitExactAfterReopen(int bits)
    {
        float value = BitConverter.Int32BitsToSingle(bits);
        using var h = new HeadlessHost(nameof(FloatsReadBackBitExactAfterReopen));
        // The inner using closes the store before the second one opens.
        using (var store = new SqlitePrefsStore(h.DataDir)) store.SetFloat("f", value);
        using var again = new SqlitePrefsStore(h.DataDir);
        Assert.True(again.TryGetFloat("f", out var read));
        // Bits are compared, not floats: == would accept -0 for 0, and would refuse NaN even when
        // it came back intact.
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(read));
    }

    [Fact]
    public void IntsAndStringsSurviveReopen()
    {
        using var h = new HeadlessHost(nameof(IntsAndStringsSurviveReopen));
        // 10,005 characters, and more bytes than that, since é takes two in UTF-8. The zero
        // character near the end would cut the text short wherever it was handled as a C string.
        var big = new string('é', 10_000) + "\0 end";
        using (var store = new SqlitePrefsStore(h.DataDir))
        {
            store.SetInt("min", int.MinValue);
            store.SetInt("max", int.MaxValue);
            // An empty string is a value: reading it must succeed, unlike reading an absent key.
            store.SetString("empty", "");
            store.SetString("big", big);
            // Put into the SQL text directly, this value would end the literal at its first quote;
            // it has to travel as a parameter.
            store.SetString("quote", "it's \"quoted\"; DROP TABLE prefs; --");
        }
        using var again = new SqlitePrefsStore(h.DataDir);
        Assert.True(again.TryGetInt("min", out var min) && min == int.MinValue);
        Assert.True(again.TryGetInt("max", out var max) && max == int.MaxValue);
        Assert.True(again.TryGetString("empty", out var e) && e == "");
        Assert.True(again.TryGetString("big", out var b) && b == big);
        Assert.True(again.TryGetString("quote", out var q) && q == "it's \"quoted\"; DROP TABLE prefs; --");
    }

    [Fact]
    public void AKeyReadAsAnotherTypeIsAbsentAndASetChangesItsType()
    {
        using var h = new HeadlessHost(nameof(AKeyReadAsAnotherTypeIsAbsentAndASetChangesItsType));
        using (var store = new SqlitePrefsStore(h.DataDir))
        {
            store.SetInt("k", 5);
            Assert.False(store.TryGetFloat("k", out _));
            Assert.False(store.TryGetString("k", out var s));
            // A failed read of a string gives "" and not null.
            Assert.Equal("", s);
            Assert.True(store.HasKey("k"));
            // The key has one row with one type, so this replaces the int and does not add a
            // string beside it.
            store.SetString("k", "five");
        }
        using var again = new SqlitePrefsStore(h.DataDir);
        Assert.False(again.TryGetInt("k", out _));
        Assert.True(again.TryGetString("k", out var five) && five == "five");
    }

    [Fact]
    public void DeleteKeyAndDeleteAllReachTheDisk()
    {
        using var h = new HeadlessHost(nameof(DeleteKeyAndDeleteAllReachTheDisk));
        using (var store = new SqlitePrefsStore(h.DataDir))
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.SetInt("c", 3);
            store.DeleteKey("a");
            // Deleting a key that does not exist is allowed and does nothing.
            store.DeleteKey("never-set");
            Assert.False(store.HasKey("a"));
            Assert.True(store.HasKey("b"));
        }
        // The first block shows the delete in the running store, this one shows that it was
        // written. DeleteAll is then checked in the same two ways.
        using (var store = new SqlitePrefsStore(h.DataDir))
        {
            Assert.False(store.HasKey("a"));
            Assert.True(store.TryGetInt("c", out var c) && c == 3);
            store.DeleteAll();
            Assert.False(store.HasKey("b"));
        }
        using var last = new SqlitePrefsStore(h.DataDir);
        Assert.False(last.HasKey("b") || last.HasKey("c"));
    }

    [Fact]
    public void TheFileHasExactlyTheOneTableInWalMode()
    {
        using var h = new HeadlessHost(nameof(TheFileHasExactlyTheOneTableInWalMode));
        using (var store = new SqlitePrefsStore(h.DataDir)) store.SetFloat("x", 1.5f);
        using var raw = StoreFixture.OpenRaw(h.DataDir);
        // WAL mode is recorded in the file itself, so a plain connection sees it after the store
        // has closed.
        Assert.Equal("wal", StoreFixture.Scalar(raw, "PRAGMA journal_mode"));
        // SQLite integers come back as long, hence 1L.
        Assert.Equal(1L, StoreFixture.Scalar(raw, "SELECT count(*) FROM sqlite_master WHERE type = 'table'"));
        // SQLite keeps the text of the CREATE statement, so even a change of spacing in the
        // store's schema fails here.
        Assert.Equal("CREATE TABLE prefs(key TEXT PRIMARY KEY, type TEXT NOT NULL CHECK (type IN ('int','float','string')), value)",
            StoreFixture.Scalar(raw, "SELECT sql FROM sqlite_master WHERE name = 'prefs'"));
        Assert.Equal("float", StoreFixture.Scalar(raw, "SELECT type FROM prefs WHERE key = 'x'"));
        // The value column has no declared type, so SQLite keeps what it is given without
        // converting it: a float is stored as a real.
        Assert.Equal("real", StoreFixture.Scalar(raw, "SELECT typeof(value) FROM prefs WHERE key = 'x'"));
        // The constraint is real: a type outside the three is refused by the file itself.
        Assert.Throws<SqliteException>(() => StoreFixture.Exec(raw, "INSERT INTO prefs VALUES ('y', 'bool', 1)"));
    }

    [Fact]
    public void UnreadableValuesAreLoggedOnceByKeyAndReadAsAbsent()
    {
        using var h = new HeadlessHost(nameof(UnreadableValuesAreLoggedOnceByKeyAndReadAsAbsent));
        // Opening and closing a store creates the file and its table for the raw rows below.
        using (new SqlitePrefsStore(h.DataDir)) { }
        using (var raw = StoreFixture.OpenRaw(h.DataDir))
        {
            // These rows pass the table's check on type, yet hold values that do not fit the type
            // they name.
            void Row(string key, string type, object? value) =>
                StoreFixture.Exec(raw, "INSERT INTO prefs VALUES ($k, $t, $v)", ("$k", key), ("$t", type), ("$v", value));
            Row("int-text-bad", "int", "twelve");
            Row("int-real", "int", 3.5);
            // 2 to the power 40 is 1,099,511,627,776, far past int.MaxValue: it must be refused
            // and not cut down to 32 bits.
            Row("int-too-big", "int", 1L << 40);
            Row("int-null", "int", null);
            Row("float-text-bad", "float", "1,5x");
            Row("float-blob", "float", new byte[] { 1, 2, 3, 4 });
            // A string must be stored as text. The numeric types are more lenient and accept text
            // that parses, as the rows below show.
            Row("string-int", "string", 5L);
            Row("string-null", "string", null);
            // Texts that do parse are read: a hand-edited file stays usable.
            Row("int-text-good", "int", "42");
            Row("float-text-good", "float", "2.5");
            Row("float-from-int", "float", 7L);
        }
        // Cleared before the store opens, because the warnings are expected from the opening
        // itself.
        Log.ClearRecent();
        using var store = new SqlitePrefsStore(h.DataDir);
        foreach (var key in new[] { "int-text-bad", "int-real", "int-too-big", "int-null", "float-text-bad", "float-blob", "string-int", "string-null" })
        {
            // Counted before the key is first asked for, so the warning cannot have come from a
            // read.
            Assert.Equal(1, StoreFixture.CountWarningsAbout(key));
            Assert.False(store.HasKey(key), key);
            // A bad row is absent for all three types, not only for the one it names.
            Assert.False(store.TryGetInt(key, out _) || store.TryGetFloat(key, out _) || store.TryGetString(key, out _), key);
        }
        Assert.True(store.TryGetInt("int-text-good", out var i) && i == 42);
        Assert.True(store.TryGetFloat("float-text-good", out var f) && f == 2.5f);
        Assert.True(store.TryGetFloat("float-from-int", out var fi) && fi == 7f);
        Assert.Equal(0, StoreFixture.CountWarningsAbout("int-text-good"));

        // Reading again does not log again, and a set over the bad row repairs it.
        store.TryGetInt("int-real", out _);
        Assert.Equal(1, StoreFixture.CountWarningsAbout("int-real"));
        store.SetInt("int-real", 4);
        // Closed by hand so that the file can be opened again. The using disposes it a second time
        // at the end, which Dispose has to tolerate.
        store.Dispose();
        using var again = new SqlitePrefsStore(h.DataDir);
        Assert.True(again.TryGetInt("int-real", out var fixedValue) && fixedValue == 4);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("foreign-table")]
    public void AnUnusableFileIsMovedAsideUntouchedAndAFreshStoreStarts(string kind)
    {
        using var h = new HeadlessHost(nameof(AnUnusableFileIsMovedAsideUntouchedAndAFreshStoreStarts)).ExpectError("cannot be read").ExpectError("moved the unreadable store aside");
        var path = Path.Combine(h.DataDir, SqlitePrefsStore.FileName);
        if (kind == "garbage")
        {
            // 5000 bytes of '#' do not begin with SQLite's header, so the file is no database at
            // all.
            File.WriteAllBytes(path, System.Text.Encoding.ASCII.GetBytes(new string('#', 5000)));
        }
        else
        {
            using var raw = StoreFixture.OpenRaw(h.DataDir);
            // This one is a sound database whose prefs table has other columns. The connection
            // closes with the block, before the bytes are read below.
            StoreFixture.Exec(raw, "CREATE TABLE prefs(name TEXT, data BLOB)");
        }
        // Kept to show that the file set aside is the old one, byte for byte.
        var before = File.ReadAllBytes(path);
        Log.ClearRecent();

        using var store = new SqlitePrefsStore(h.DataDir);

        Assert.True(store.IsDurable);
        Assert.Contains(Log.Recent, l => l.Level == Log.Level.Error);
        // The pattern also matches the -wal and -shm files SQLite keeps beside a database, so
        // those are filtered out before counting.
        var aside = Assert.Single(Directory.GetFiles(h.DataDir, SqlitePrefsStore.FileName + ".corrupt-*"),
            f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        Assert.Equal(before, File.ReadAllBytes(aside));
        store.SetString("fresh", "yes");
        // Closed and reopened to show that the replacement is a working file and not a store in
        // memory.
        store.Dispose();
        using var again = new SqlitePrefsStore(h.DataDir);
        Assert.True(again.TryGetString("fresh", out var v) && v == "yes");
    }

    [Fact]
    public void PlayerPrefsUseADurableStoreInTheDataFolder()
    {
        // The test names its own folder because it has to outlive the first host and be found by
        // the second.
        var dir = Path.Combine(Path.GetTempPath(), "tamsel-prefs-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            using (new HeadlessHost(nameof(PlayerPrefsUseADurableStoreInTheDataFolder), dataDir: dir))
            {
                Assert.IsType<SqlitePrefsStore>(PlayerPrefs.Store);
                PlayerPrefs.SetString("Save", "{\"coins\":100}");
                PlayerPrefs.SetFloat("f", 0.25f);
                Assert.True(File.Exists(Path.Combine(dir, SqlitePrefsStore.FileName)));
            }
            // A new runtime closes the old store; the next one reads what was set.
            using (new HeadlessHost(nameof(PlayerPrefsUseADurableStoreInTheDataFolder), dataDir: dir))
            {
                Assert.Equal("{\"coins\":100}", PlayerPrefs.GetString("Save"));
                Assert.Equal(0.25f, PlayerPrefs.GetFloat("f"));
                // The key holds a float, so reading it as an int gives the default, 9.
                Assert.Equal(9, PlayerPrefs.GetInt("f", 9));
            }
        }
        finally
        {
            // The runtime is reset before the folder is deleted, so that its store is no longer in
            // use there. Both happen even when an assertion fails.
            Runtime.Reset();
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void MemoryStoreCanStillBeSwappedIn()
    {
        using var h = new HeadlessHost(nameof(MemoryStoreCanStillBeSwappedIn));
        // The swap comes before the first use of PlayerPrefs. The last check holds only because
        // starting the host does not itself create the database file.
        h.Runtime.Service<PrefsService>().Use(new MemoryPrefsStore());
        PlayerPrefs.SetInt("a", 1);
        Assert.IsType<MemoryPrefsStore>(PlayerPrefs.Store);
        Assert.False(File.Exists(Path.Combine(h.DataDir, SqlitePrefsStore.FileName)));
    }

    /// <summary>
    /// A given folder is used as it stands, with no application name added. An XDG path gets the
    /// name appended, but only if it is absolute: a relative, empty or missing one falls back to
    /// .local/share under home.
    /// </summary>
    [Theory]
    [InlineData("/given/dir", "/xdg", "/home/p", "/given/dir")]
    [InlineData(null, "/xdg", "/home/p", "/xdg/tamsel")]
    [InlineData(null, "relative/xdg", "/home/p", "/home/p/.local/share/tamsel")]
    [InlineData(null, "", "/home/p", "/home/p/.local/share/tamsel")]
    [InlineData(null, null, "/home/p", "/home/p/.local/share/tamsel")]
    public void DataFolderFollowsOptionThenXdgThenHome(string? dataDir, string? xdg, string home, string expected)
    {
        // The environment's values are passed as arguments, so the test does not depend on the
        // machine's own settings.
        Assert.Equal(expected, DataFolder.Resolve(dataDir, "tamsel", xdg, home));
    }
}

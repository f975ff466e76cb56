/*
 * Checks the program's command line, from parsing to the exit code of a whole run. Options.Parse
 * is tested first with lines that must pass or fail, then for the typed values it yields. Two
 * tests call Program.Main in-process and read its effects from Runtime.Current or from a captured
 * error stream. The last one checks the order in which the cache folder is chosen. Console.Error
 * and the environment variable are process-wide, so the tests that change them restore them in a
 * finally block.
 */
using Tamsel.App;
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Rendering;

public class OptionsTests
{
    /// <summary>
    /// The first value is the expected exit code: 0 for accepted, 2 for a bad option. The --now
    /// rows pin the accepted range at both ends: 2000-01-01T00:00:00 and 2200-12-31T23:59:59 pass,
    /// while one second earlier or the next day fails. An option that needs a value does not take a
    /// following option as one, yet a negative seed such as -3 is a value.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(0, "--help")]
    [InlineData(0, "--headless --frames 120 --seed -3 --data-dir /tmp/x")]
    [InlineData(0, "--frames=5 --scene=HouseMain")]
    [InlineData(0, "--now 2026-12-25T14:30:00")]
    [InlineData(0, "--now 2026-12-25")]
    [InlineData(0, "--screenshot out.png --frames 2")]
    [InlineData(2, "--frames 0")]
    [InlineData(2, "--frames -4")]
    [InlineData(2, "--frames ten")]
    [InlineData(2, "--frames")]
    [InlineData(2, "--frames --headless")]
    [InlineData(2, "--seed 1.5")]
    [InlineData(2, "--now 25/12/2026")]
    [InlineData(2, "--now 2026-13-01T00:00:00")]
    [InlineData(0, "--now 2000-01-01T00:00:00")]
    [InlineData(0, "--now 2200-12-31T23:59:59")]
    [InlineData(2, "--now 1999-12-31T23:59:59")]
    [InlineData(2, "--now 2201-01-01")]
    [InlineData(2, "--now 0001-01-01")]
    [InlineData(2, "--now 9999-12-31T23:59")]
    [InlineData(2, "--data-dir=")]
    [InlineData(0, "--cache-dir /tmp/c --frames 1")]
    [InlineData(2, "--cache-dir")]
    [InlineData(2, "--cache-dir= ")]
    [InlineData(2, "--scene")]
    [InlineData(2, "--script /no/such/script.txt")]
    [InlineData(2, "--headless --screenshot a.png")]
    [InlineData(0, "--headless --audio-out a.wav")]
    [InlineData(2, "--audio-out")]
    [InlineData(2, "--audio-out= ")]
    [InlineData(2, "--bogus")]
    [InlineData(2, "--headless=no")]
    [InlineData(2, "--headless=")]
    [InlineData(2, "--help=yes")]
    [InlineData(2, "stray")]
    public void ParsesGoodOptionsAndRejectsBadOnesWithExitCode(int exit, string line)
    {
        using var h = new HeadlessHost(nameof(ParsesGoodOptionsAndRejectsBadOnesWithExitCode));
        // Splitting on spaces drops empty pieces, so "--cache-dir= " reaches the parser as
        // "--cache-dir=" with nothing after the equals sign, and the empty line becomes no
        // arguments at all.
        var args = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var r = Options.Parse(args);
        Assert.Equal(exit, r.ExitCode);
        Assert.Equal(exit == 0, r.Ok);
        if (!r.Ok)
        {
            Assert.False(string.IsNullOrWhiteSpace(r.Error));
            // A rejection must explain itself in a single line.
            Assert.DoesNotContain('\n', r.Error!);
        }
    }

    [Fact]
    public void ValuesArriveTyped()
    {
        using var h = new HeadlessHost(nameof(ValuesArriveTyped));
        var o = Options.Parse(new[] { "--now", "2026-12-25T14:30:00", "--seed", "42", "--frames", "7", "--headless", "--scene", "HouseMain", "--seed", "43" }).Options!;
        Assert.Equal(new DateTime(2026, 12, 25, 14, 30, 0), o.Now);
        // DateTime equality ignores Kind, so the comparison above would pass for a UTC value too.
        Assert.Equal(DateTimeKind.Local, o.Now!.Value.Kind);
        Assert.Equal(43, o.Seed);   // a later repeat wins
        Assert.Equal(7, o.Frames);
        Assert.True(o.Headless);
        Assert.Equal("HouseMain", o.Scene);
    }

    [Fact]
    public void HeadlessRunStopsAfterItsFramesAndQuitsLikeAPlayer()
    {
        using var h = new HeadlessHost(nameof(HeadlessRunStopsAfterItsFramesAndQuitsLikeAPlayer));
        int code = Program.Main(new[] { "--headless", "--frames", "3", "--data-dir", h.DataDir, "--scene", "HouseMain" });
        Assert.Equal(0, code);
        // Main runs in this process, and the runtime it leaves in Runtime.Current can still be
        // inspected after it returns.
        Assert.Equal(3, Runtime.Current.Time.FrameCount);
        Assert.True(Runtime.Current.QuitRequested);
        Assert.Equal("HouseMain", Runtime.Current.Scenes.Active!.name);
    }

    [Fact]
    public void UnknownSceneIsABadOption()
    {
        using var h = new HeadlessHost(nameof(UnknownSceneIsABadOption));
        var err = new StringWriter();
        var old = Console.Error;
        Console.SetError(err);
        try { Assert.Equal(2, Program.Main(new[] { "--headless", "--frames", "1", "--data-dir", h.DataDir, "--scene", "Nowhere" })); }
        finally { Console.SetError(old); }
        Assert.Contains("'Nowhere'", err.ToString());
        // Trimming removes the final line break, so one element means that nothing but the one
        // message was printed.
        Assert.Single(err.ToString().Trim().Split('\n'));
    }

    [Fact]
    public void TheWindowsCacheFolderIsTheOptionTheVariableTheDataFoldersOrTheUsers()
    {
        var old = Environment.GetEnvironmentVariable(StartCache.EnvironmentVariable);
        try
        {
            Environment.SetEnvironmentVariable(StartCache.EnvironmentVariable, "/tmp/from-env");
            // Option, variable and data folder are all set here, and the option wins; the calls
            // below take away one source at a time.
            Assert.Equal("/tmp/given", StartCache.FolderFor(new Options { CacheDir = "/tmp/given", DataDir = "/tmp/d" }));
            Assert.Equal("/tmp/from-env", StartCache.FolderFor(new Options { DataDir = "/tmp/d" }));
            Environment.SetEnvironmentVariable(StartCache.EnvironmentVariable, null);
            // A run with its own data folder (tests, screenshot scripts) keeps its cache there, never in the user's.
            Assert.Equal("/tmp/d/cache", StartCache.FolderFor(new Options { DataDir = "/tmp/d" }));
            Assert.Equal(SpriteDiskCache.UserCacheFolder("tamsel"), StartCache.FolderFor(new Options()));
            Assert.EndsWith(Path.Combine("tamsel"), SpriteDiskCache.UserCacheFolder("tamsel"));
        }
        finally { Environment.SetEnvironmentVariable(StartCache.EnvironmentVariable, old); }
    }
}

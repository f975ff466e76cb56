/*
 * Tests what the engine offers of the device around the game: links, network state, quitting,
 * screen settings, vibration and the analytics file. Under a HeadlessHost these calls act on no
 * real device; they leave their trace in ApplicationState.Instance, the log or the data folder,
 * and the tests read it there. The UrlOpener tests need no host, because they only validate a link
 * or build a ProcessStartInfo and never start it.
 */
using System.Text.Json;

namespace Tamsel.Engine.Tests.Device;

public class ApplicationTests
{
    /// <summary>
    /// The cases cover other schemes, a space before or inside the link, a line break followed by
    /// an option, a leading dash, a missing host and an empty string. A link must be refused rather
    /// than trimmed or repaired.
    /// </summary>
    [Theory]
    [InlineData("http://example.com/")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("market://details?id=com.tamsel.game")]
    [InlineData(" https://example.com/")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\n--new-window")]
    [InlineData("-https://example.com/")]
    [InlineData("https://")]
    [InlineData("")]
    public void OpenUrlRefusesAnythingButAWellFormedHttpsLink(string url)
    {
        using var h = new HeadlessHost(nameof(OpenUrlRefusesAnythingButAWellFormedHttpsLink));
        // Empties the recent lines first, so the warning found below must come from this call.
        Log.ClearRecent();
        Application.OpenURL(url);
        Assert.Empty(ApplicationState.Instance.OpenedUrls);
        Assert.Contains(Log.Recent, l => l.Level == Log.Level.Warning && l.Text.Contains("refused"));
    }

    [Fact]
    public void HeadlessOpenUrlOnlyLogsAndRecordsTheLink()
    {
        using var h = new HeadlessHost(nameof(HeadlessOpenUrlOnlyLogsAndRecordsTheLink));
        Application.OpenURL("https://play.example.com/store/apps/details?id=com.tamsel.game");
        Application.OpenURL("HTTPS://Example.com/Path");
        // Scheme and host are recorded in lower case, while the path keeps its capitals because
        // servers may tell them apart.
        Assert.Equal(new[] { "https://play.example.com/store/apps/details?id=com.tamsel.game", "https://example.com/Path" },
            ApplicationState.Instance.OpenedUrls);
        Assert.True(Log.Contains("headless, not opened"));
    }

    [Theory]
    [InlineData("Linux", "xdg-open")]
    [InlineData("MacOS", "open")]
    [InlineData("Windows", "explorer")]
    public void TheOpenerGetsTheLinkAsOneArgumentWithoutAShell(string desktopName, string opener)
    {
        var desktop = Enum.Parse<UrlOpener.Desktop>(desktopName);
        // Full of characters that a shell would act on, plus quotes and spaces that would split a
        // command line.
        const string url = "https://example.com/?a=1&b=$(touch /tmp/x);`id`|cat \"q\" 'r'";
        var psi = UrlOpener.BuildStartInfo(url, desktop);
        Assert.Equal(opener, psi.FileName);
        Assert.False(psi.UseShellExecute);
        // The link must be the only entry in ArgumentList and Arguments must stay empty, since
        // .NET refuses to start a process with both set.
        Assert.Equal(new[] { url }, psi.ArgumentList);
        Assert.Equal("", psi.Arguments);
    }

    [Fact]
    public void ValidatedLinksAreEscapedBeforeTheyReachTheOpener()
    {
        Assert.True(UrlOpener.TryValidate("https://example.com/caf\u00e9?q=\"x\"", out var safe, out _));
        // The accented letter becomes its two UTF-8 bytes, C3 A9, and each quote becomes %22.
        // Callers must pass on this result, not the text they put in.
        Assert.Equal("https://example.com/caf%C3%A9?q=%22x%22", safe);
    }

    [Fact]
    public void ReachabilityIsFixedHeadlessAndCanBeOverridden()
    {
        using var h = new HeadlessHost(nameof(ReachabilityIsFixedHeadlessAndCanBeOverridden));
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Application.internetReachability);
        // The override is read at each query, so it takes effect at once.
        ApplicationState.Instance.ReachabilityOverride = NetworkReachability.NotReachable;
        Assert.Equal(NetworkReachability.NotReachable, Application.internetReachability);
        // The real probe answers without throwing, whatever this machine has.
        Assert.True(Enum.IsDefined(Application.ProbeInterfaces()));
    }

    private sealed class QuitListener : Component
    {
        public int Heard;
        protected internal override void OnApplicationQuit() => Heard++;
    }

    [Fact]
    public void QuitTellsEveryComponentOnceAndFlagsTheHost()
    {
        using var h = new HeadlessHost(nameof(QuitTellsEveryComponentOnceAndFlagsTheHost));
        var listener = new GameObject("listener").AddComponent<QuitListener>();
        h.Frame();
        // Heard is read with no frame in between, so the listeners must be told inside Quit
        // itself. The second call must not tell them again.
        Application.Quit();
        Application.Quit();
        Assert.Equal(1, listener.Heard);
        Assert.True(h.Runtime.QuitRequested);
        Assert.True(ApplicationState.Instance.QuitCalled);
    }

    [Fact]
    public void DeviceFactsAndSettings()
    {
        using var h = new HeadlessHost(nameof(DeviceFactsAndSettings));
        Assert.False(string.IsNullOrEmpty(Application.version));
        // A build can append "+" and a source revision to its version, which must not reach the
        // game.
        Assert.DoesNotContain("+", Application.version);
        Assert.Equal(RuntimeOptions.DefaultAppIdentifier, Application.identifier); // the exe gives the game's
        Application.targetFrameRate = 30;
        // The property is a front for the runtime's ScreenState service, where the value is kept.
        Assert.Equal(30, h.Runtime.Service<ScreenState>().TargetFrameRate);
        Assert.Equal(SleepTimeout.SystemSetting, Screen.sleepTimeout);
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        Assert.Equal(SleepTimeout.NeverSleep, Screen.sleepTimeout);
        Assert.Equal(new RectF(0, 0, Screen.width, Screen.height), Screen.safeArea);
        Assert.Equal(h.DataDir, Application.persistentDataPath);
    }

    [Fact]
    public void VibrationIsOnlyLoggedAndRecorded()
    {
        using var h = new HeadlessHost(nameof(VibrationIsOnlyLoggedAndRecorded));
        Handheld.Vibrate();
        Vibration.Vibrate(50);
        // Both ways to vibrate end up in one list, in the order of the calls.
        Assert.Equal(new long[] { Handheld.DefaultMilliseconds, 50 }, ApplicationState.Instance.Vibrations);
        Assert.True(Log.Contains("vibrate 50 ms"));
    }

    [Fact]
    public void AnalyticsEventsAppendOneJsonLineEachWithTheGameClock()
    {
        using var h = new HeadlessHost(nameof(AnalyticsEventsAppendOneJsonLineEachWithTheGameClock), now: new DateTime(2026, 12, 25, 14, 30, 0));
        Assert.Equal(AnalyticsResult.Ok, Analytics.CustomEvent("CarMinigame"));
        // The value with a quote and a line break must be escaped, or it would break the JSON and
        // spread the event over two lines.
        Assert.Equal(AnalyticsResult.Ok, Analytics.CustomEvent("Basket", new Dictionary<string, object> { ["score"] = 12, ["name"] = "a\"b\nc", ["none"] = null! }));
        // An event without a name is rejected and must leave no line, so two are expected below
        // and not three.
        Assert.Equal(AnalyticsResult.InvalidData, Analytics.CustomEvent(""));

        var lines = File.ReadAllLines(Path.Combine(h.DataDir, Analytics.FileName));
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("CarMinigame", first.RootElement.GetProperty("event").GetString());
        // Taking DateTime from the offset value drops the offset, so the check compares the wall
        // clock and holds in any time zone.
        Assert.Equal(new DateTime(2026, 12, 25, 14, 30, 0), first.RootElement.GetProperty("time").GetDateTimeOffset().DateTime);
        // An event without data still has an empty "data" object; EnumerateObject would throw if
        // it were null.
        Assert.Empty(first.RootElement.GetProperty("data").EnumerateObject());
        using var second = JsonDocument.Parse(lines[1]);
        var data = second.RootElement.GetProperty("data");
        Assert.Equal(12, data.GetProperty("score").GetInt32());
        Assert.Equal("a\"b\nc", data.GetProperty("name").GetString());
        Assert.Equal(JsonValueKind.Null, data.GetProperty("none").ValueKind);
    }
}

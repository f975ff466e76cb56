/*
 * Tests the HTTP client against a loopback server whose routes can misstate, stall or redirect
 * their answers. The client reports failure by returning null and writing to the log, so most
 * failure tests check both. The log is shared, which is why it is cleared just before the calls
 * whose message matters. Limits such as byte caps, timeout and redirect count are set on each
 * client to keep the cases small.
 */
using System.Text;

namespace Tamsel.Engine.Tests.Net;

public class SafeHttpClientTests
{
    /// <summary>
    /// The loopback server speaks plain HTTP, which a client refuses unless AllowHttp is set.
    /// </summary>
    private static SafeHttpClient LoopbackClient() => new() { AllowHttp = true };

    [Fact]
    public void FetchesTextAndBytesFromTheServer()
    {
        using var h = new HeadlessHost(nameof(FetchesTextAndBytesFromTheServer));
        using var server = new LoopbackServer();
        // The body starts with a byte order mark, which the text expected below no longer has.
        server.Text("/feed.xml", "\uFEFF<data><game/></data>");
        var picture = new byte[100_000];
        // The fixed seed gives the same bytes on every run.
        new Random(3).NextBytes(picture);
        server.Route("/pic.png", (s, c) => LoopbackServer.Respond(s, 200, "OK", picture, "image/png", c));
        // In Latin-1 the accented letter is the single byte E9, which is not valid UTF-8 on its
        // own, so the text comes out right only if the declared charset is used.
        server.Route("/latin1", (s, c) => LoopbackServer.Respond(s, 200, "OK", Encoding.Latin1.GetBytes("caf\u00e9"), "text/plain; charset=iso-8859-1", c));
        using var client = LoopbackClient();

        Assert.Equal("<data><game/></data>", client.GetText(server.Url("/feed.xml")));
        Assert.Equal(picture, client.GetBytes(server.Url("/pic.png")));
        Assert.Equal("caf\u00e9", client.GetText(server.Url("/latin1")));
    }

    [Fact]
    public async Task TheAsyncFormsGiveTheSameAnswers()
    {
        using var h = new HeadlessHost(nameof(TheAsyncFormsGiveTheSameAnswers));
        using var server = new LoopbackServer();
        server.Text("/a", "hello");
        using var client = LoopbackClient();
        Assert.Equal("hello", await client.GetTextAsync(server.Url("/a")));
        Assert.Equal(Encoding.UTF8.GetBytes("hello"), await client.GetBytesAsync(server.Url("/a")));
        // No route has this path, so the server answers 404 and the client gives null.
        Assert.Null(await client.GetTextAsync(server.Url("/missing")));
    }

    [Theory]
    [InlineData("http://127.0.0.1:1/feed.xml")]
    [InlineData("ftp://example.com/feed.xml")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not a url")]
    [InlineData("")]
    public void OnlyHttpsIsFetched(string url)
    {
        using var h = new HeadlessHost(nameof(OnlyHttpsIsFetched));
        using var client = new SafeHttpClient();
        Log.ClearRecent();
        // Other schemes, text that is no address and the empty string all end the same way as
        // plain HTTP: null and the same log message, with no exception.
        Assert.Null(client.GetText(url));
        Assert.True(Log.Contains("only https"));
    }

    [Fact]
    public void PlainHttpIsRefusedBeforeAnyConnectionIsMade()
    {
        using var h = new HeadlessHost(nameof(PlainHttpIsRefusedBeforeAnyConnectionIsMade));
        using var server = new LoopbackServer();
        server.Text("/feed.xml", "<data/>");
        using var client = new SafeHttpClient();
        Assert.Null(client.GetText(server.Url("/feed.xml")));
        // The server counts requests whatever their path, so zero means that none reached it.
        Assert.Equal(0, server.Requests);
    }

    [Theory]
    [InlineData("/declared")]
    [InlineData("/undeclared")]
    [InlineData("/endless")]
    public void BodiesOverTheCapAreRefused(string path)
    {
        using var h = new HeadlessHost(nameof(BodiesOverTheCapAreRefused));
        using var server = new LoopbackServer();
        // 64 KiB against a cap of 16 KiB, so each route goes over it.
        var big = new byte[64 * 1024];
        server.Route("/declared", (s, c) => LoopbackServer.Respond(s, 200, "OK", big, "text/xml", c));
        server.Route("/undeclared", (s, c) => LoopbackServer.Respond(s, 200, "OK", big, "text/xml", c, declareLength: false));
        // Names no length and keeps sending: the cap holds while reading, not just on the header.
        server.Route("/endless", async (s, c) =>
        {
            await LoopbackServer.Write(s, "HTTP/1.1 200 OK\r\nContent-Type: text/xml\r\nConnection: close\r\n\r\n", c);
            // Sends 4 MiB in all, far beyond either cap used in this test.
            for (int i = 0; i < 64; i++) await s.WriteAsync(big, c);
        });
        using var client = LoopbackClient();
        client.MaxTextBytes = 16 * 1024;
        client.MaxBytes = 16 * 1024;
        Log.ClearRecent();
        Assert.Null(client.GetText(server.Url(path)));
        Assert.Null(client.GetBytes(server.Url(path)));
        Assert.True(Log.Contains("byte cap"));
        // Now the cap equals the body length, 65,536 bytes, and the text must be accepted: the
        // limit is inclusive. MaxBytes stays at 16 KiB, so GetText goes by its own cap. The
        // endless route is left out because it would still exceed this one.
        client.MaxTextBytes = big.Length;
        if (path != "/endless") Assert.NotNull(client.GetText(server.Url(path)));
    }

    [Fact]
    public void ASilentServerTimesOut()
    {
        using var h = new HeadlessHost(nameof(ASilentServerTimesOut));
        using var server = new LoopbackServer();
        // The server starts its answer, then never finishes it; it is let go only when the test ends,
        // so the client's timeout is the only way out of the read.
        var hold = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var started = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        server.Route("/slow", async (s, c) =>
        {
            // Promises 10 bytes and sends 3, so the client has its headers and waits for the other
            // 7.
            await LoopbackServer.Write(s, "HTTP/1.1 200 OK\r\nContent-Length: 10\r\n\r\nabc", c);
            // Set only after the partial answer is written, so the check below shows that the wait
            // was in the body and not in connecting.
            started.TrySetResult();
            // Waiting with the server's token also lets this route end when the server is
            // disposed.
            await hold.Task.WaitAsync(c);
        });
        using var client = LoopbackClient();
        client.Timeout = TimeSpan.FromMilliseconds(300);
        Log.ClearRecent();
        try
        {
            Assert.Null(client.GetText(server.Url("/slow")));
            Assert.True(started.Task.IsCompleted, "the server had begun to answer");
            Assert.False(hold.Task.IsCompleted, "the answer was still held when the client gave up");
            Assert.True(Log.Contains("no answer within"));
        }
        finally { hold.TrySetResult(); }
    }

    [Fact]
    public void RedirectsAreFollowedUpToTheLimitAndEachHopIsChecked()
    {
        using var h = new HeadlessHost(nameof(RedirectsAreFollowedUpToTheLimitAndEachHopIsChecked));
        using var server = new LoopbackServer();
        server.Text("/r0", "arrived");
        // Each path points to the one below it: /r3 takes three hops to /r0, just within the limit
        // set below, and /r4 takes four. The locations are relative, so the client must resolve
        // them against the current address.
        for (int i = 1; i <= 5; i++) server.Redirect($"/r{i}", $"/r{i - 1}");
        server.Redirect("/to-file", "file:///etc/passwd");
        using var client = LoopbackClient();
        client.MaxRedirects = 3;
        Assert.Equal("arrived", client.GetText(server.Url("/r3")));
        Log.ClearRecent();
        Assert.Null(client.GetText(server.Url("/r4")));
        Assert.True(Log.Contains("more than 3 redirects"));
        // A single hop, well within the limit, so it is the file scheme of the target that gets it
        // refused.
        Assert.Null(client.GetText(server.Url("/to-file")));
        Assert.True(Log.Contains("refused a redirect"));
    }

    [Fact]
    public void ServerErrorsAndDeadPortsReadAsNull()
    {
        using var h = new HeadlessHost(nameof(ServerErrorsAndDeadPortsReadAsNull));
        using var server = new LoopbackServer();
        server.Route("/500", (s, c) => LoopbackServer.Respond(s, 500, "Oops", Encoding.ASCII.GetBytes("x"), "text/plain", c));
        using var client = LoopbackClient();
        Log.ClearRecent();
        Assert.Null(client.GetText(server.Url("/500")));
        Assert.True(Log.Contains("HTTP 500"));
        // A failed connection also gives null instead of an exception.
        Assert.Null(client.GetBytes("http://127.0.0.1:1/nothing-listens"));
    }
}

/*
 * Serves scripted HTTP responses to client tests over a real local socket. The constructor starts
 * listening and runs the accept loop in the background; each connection then gets its own task,
 * which reads the request head, looks up the path and lets the route write to the stream. Tests
 * register routes and build addresses with Url. Dispose cancels the token shared by the loop and
 * the routes.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tamsel.Engine.Tests.Net;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 for client tests: each route writes its own raw response, so
/// tests can lie about lengths, stall, or redirect. One connection per request (Connection: close).
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 asks the system for a free port; Url reads the real number from the endpoint once
    /// listening has begun.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, Func<NetworkStream, CancellationToken, Task>> _routes = new();
    private readonly CancellationTokenSource _stop = new();
    private int _requests;

    public LoopbackServer()
    {
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public int Requests => Volatile.Read(ref _requests);

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}{path}";

    /// <summary>
    /// Paths match exactly, and registering one again replaces its writer.
    /// </summary>
    public void Route(string path, Func<NetworkStream, CancellationToken, Task> write) => _routes[path] = write;

    public void Text(string path, string body, string contentType = "text/xml; charset=utf-8") =>
        Route(path, (s, c) => Respond(s, 200, "OK", Encoding.UTF8.GetBytes(body), contentType, c));

    public void Redirect(string path, string location) =>
        Route(path, (s, c) => Write(s, $"HTTP/1.1 302 Found\r\nLocation: {location}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n", c));

    /// <summary>
    /// Without a declared length, the client learns where the body ends only when the connection
    /// closes.
    /// </summary>
    public static async Task Respond(NetworkStream s, int code, string reason, byte[] body, string contentType, CancellationToken c, bool declareLength = true)
    {
        var head = $"HTTP/1.1 {code} {reason}\r\nContent-Type: {contentType}\r\n" +
                   (declareLength ? $"Content-Length: {body.Length}\r\n" : "") + "Connection: close\r\n\r\n";
        await Write(s, head, c);
        await s.WriteAsync(body, c);
    }

    public static Task Write(NetworkStream s, string text, CancellationToken c) => s.WriteAsync(Encoding.ASCII.GetBytes(text), c).AsTask();

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancellation or a stopped listener surfaces here as an exception, which ends the
            // loop.
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            // Not awaited, so a route that stalls does not hold up other connections.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadRequestPath(stream);
                // Counted before the lookup, so requests that end in a 404 count too.
                Interlocked.Increment(ref _requests);
                if (path is not null && _routes.TryGetValue(path, out var write)) await write(stream, _stop.Token);
                else await Respond(stream, 404, "Not Found", Encoding.ASCII.GetBytes("none"), "text/plain", _stop.Token);
            }
            catch (Exception) { /* the client hung up: fine for a test server */ }
        }
    }

    private static async Task<string?> ReadRequestPath(NetworkStream stream)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        // Reads one byte at a time up to the blank line that ends the head, or returns null if the
        // client closes first.
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (await stream.ReadAsync(one) == 0) return null;
            head.Append((char)one[0]);
        }
        // "GET /a HTTP/1.1" splits into three parts, and the second is the path.
        var parts = head.ToString().Split(' ', 3);
        return parts.Length >= 2 ? parts[1] : null;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}

using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Tamsel.Engine;

/// <summary>
/// The game's HTTP client for the cross-promotion feed and its pictures: https only (each redirect is
/// checked too, at most <see cref="MaxRedirects"/>), a whole-request time-out of <see cref="Timeout"/>,
/// and a size cap on every body (<see cref="MaxTextBytes"/> for text, <see cref="MaxBytes"/> for
/// pictures) enforced while reading, so a lying or endless server cannot fill memory.
/// <para>Every method returns null on any failure (bad link, refused scheme, network, non-success
/// status, too big, too slow) after one log line; none throws. The synchronous forms block the calling
/// thread until the body is in or the request failed.</para>
/// </summary>
public sealed class SafeHttpClient : IDisposable
{
    public const int DefaultMaxTextBytes = 2 * 1024 * 1024;
    public const int DefaultMaxBytes = 4 * 1024 * 1024;

    private readonly HttpClient _http;

    public SafeHttpClient()
    {
        var handler = new SocketsHttpHandler
        {
            // Redirects are followed here, one by one, so every hop meets the scheme rule.
            AllowAutoRedirect = false,
            ConnectTimeout = TimeSpan.FromSeconds(10),
            AutomaticDecompression = DecompressionMethods.GZip | DecompressionMethods.Deflate,
            UseCookies = false,
        };
        _http = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
        _http.DefaultRequestHeaders.UserAgent.Add(new ProductInfoHeaderValue("Tamsel", "1.0"));
    }

    public static SafeHttpClient Instance => Runtime.Current.Service<SafeHttpClient>();

    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(10);
    public int MaxTextBytes { get; set; } = DefaultMaxTextBytes;
    public int MaxBytes { get; set; } = DefaultMaxBytes;
    public int MaxRedirects { get; set; } = 3;

    /// <summary>Lets plain http through; only tests against a loopback server set it.</summary>
    internal bool AllowHttp { get; set; }

    /// <summary>The body as text (charset from the response, UTF-8 by default), or null.</summary>
    public string? GetText(string url) => GetTextAsync(url).GetAwaiter().GetResult();

    /// <summary>The body as bytes (a picture), or null.</summary>
    public byte[]? GetBytes(string url) => GetBytesAsync(url).GetAwaiter().GetResult();

    public async Task<string?> GetTextAsync(string url, CancellationToken cancel = default)
    {
        var got = await FetchAsync(url, MaxTextBytes, cancel).ConfigureAwait(false);
        if (got is null) return null;
        var (body, charset) = got.Value;
        var encoding = Encoding.UTF8;
        if (!string.IsNullOrEmpty(charset))
        {
            try { encoding = Encoding.GetEncoding(charset.Trim('"')); }
            catch (ArgumentException) { Log.Warning($"net: {url} names an unknown charset '{charset}'; read as UTF-8"); }
        }
        var text = encoding.GetString(body);
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }

    public async Task<byte[]?> GetBytesAsync(string url, CancellationToken cancel = default)
    {
        var got = await FetchAsync(url, MaxBytes, cancel).ConfigureAwait(false);
        return got?.body;
    }

    /// <summary>True for an absolute https link with a host (http too when <see cref="AllowHttp"/>).</summary>
    internal bool IsAllowed(Uri uri) =>
        uri.IsAbsoluteUri && !string.IsNullOrEmpty(uri.Host) &&
        (uri.Scheme == Uri.UriSchemeHttps || (AllowHttp && uri.Scheme == Uri.UriSchemeHttp));

    private async Task<(byte[] body, string? charset)?> FetchAsync(string url, int cap, CancellationToken cancel)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !IsAllowed(uri))
        {
            Log.Warning($"net: refused '{Shorten(url)}': only https links are fetched");
            return null;
        }
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        deadline.CancelAfter(Timeout);
        try
        {
            for (int hop = 0; ; hop++)
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, uri);
                using var response = await _http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
                if (IsRedirect(response.StatusCode))
                {
                    var location = response.Headers.Location;
                    if (location is null) { Log.Warning($"net: {Shorten(url)}: a redirect without a location"); return null; }
                    var next = location.IsAbsoluteUri ? location : new Uri(uri, location);
                    if (hop >= MaxRedirects) { Log.Warning($"net: {Shorten(url)}: more than {MaxRedirects} redirects"); return null; }
                    if (!IsAllowed(next)) { Log.Warning($"net: {Shorten(url)}: refused a redirect to '{Shorten(next.OriginalString)}'"); return null; }
                    uri = next;
                    continue;
                }
                if (!response.IsSuccessStatusCode)
                {
                    Log.Warning($"net: {Shorten(url)}: HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
                    return null;
                }
                if (response.Content.Headers.ContentLength is long declared && declared > cap)
                {
                    Log.Warning($"net: {Shorten(url)}: {declared} bytes is over the {cap} byte cap");
                    return null;
                }
                var body = await ReadCapped(response.Content, cap, deadline.Token).ConfigureAwait(false);
                if (body is null) { Log.Warning($"net: {Shorten(url)}: the body is over the {cap} byte cap"); return null; }
                return (body, response.Content.Headers.ContentType?.CharSet);
            }
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            Log.Warning($"net: {Shorten(url)}: no answer within {Timeout.TotalSeconds:0.#} s");
            return null;
        }
        catch (OperationCanceledException)
        {
            Log.Info($"net: {Shorten(url)}: cancelled");
            return null;
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or NotSupportedException)
        {
            Log.Warning($"net: {Shorten(url)}: {e.Message}");
            return null;
        }
    }

    /// <summary>Reads at most <paramref name="cap"/> bytes; null as soon as the body proves longer.</summary>
    private static async Task<byte[]?> ReadCapped(HttpContent content, int cap, CancellationToken cancel)
    {
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (true)
        {
            int n = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false);
            if (n == 0) return buffer.ToArray();
            if (buffer.Length + n > cap) return null;
            buffer.Write(chunk, 0, n);
        }
    }

    private static bool IsRedirect(HttpStatusCode code) => code is HttpStatusCode.MovedPermanently or HttpStatusCode.Found
        or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    private static string Shorten(string s) => s.Length > 160 ? s[..160] + "..." : s;

    public void Dispose() => _http.Dispose();
}

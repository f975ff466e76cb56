using Tamsel.Content;
using Tamsel.Engine;

namespace Tamsel.Ads;

/// <summary>
/// Every link that leaves the game goes through <see cref="Open"/>: it opens only an absolute https
/// address, no longer than <see cref="MaxLength"/>, without user info, whose host is on the allow-list
/// of <c>content/links.json</c>, and hands it to <see cref="Application.OpenURL"/> (one argument to the
/// desktop's opener, never a shell). Anything else is logged and dropped. Callers put the parental gate
/// in front; this class only guards the address.
/// </summary>
public static class OutboundLinks
{
    public const int MaxLength = 2048;

    private static LinksContent? _content;

    /// <summary>The configured pages and hosts, read once per process (the file is embedded).</summary>
    public static LinksContent Content => _content ??= ContentLoader.Load<LinksContent>(LinksContent.File);

    /// <summary>The store page of this application, from its identifier.</summary>
    public static string StorePage => Content.storeDetails + Application.identifier;

    // The hosts of this run: the file's, plus any a test server of the run adds.
    private sealed class RunHosts
    {
        public readonly List<string> hosts = new(Content.allowedHosts);
    }

    /// <summary>The hosts links may go to in this run.</summary>
    public static IReadOnlyList<string> AllowedHosts => Runtime.Current.Service<RunHosts>().hosts;

    /// <summary>Adds a host for the rest of this run (a test's stand-in server).</summary>
    public static void Allow(string host)
    {
        var hosts = Runtime.Current.Service<RunHosts>().hosts;
        if (!hosts.Contains(host, StringComparer.OrdinalIgnoreCase)) hosts.Add(host);
    }

    /// <summary>Opens <paramref name="url"/> when it passes every check; false (logged) when it was dropped.</summary>
    public static bool Open(string? url)
    {
        if (!IsAllowed(url, AllowedHosts, out var why))
        {
            var shown = url is null ? "(none)" : url.Length > 120 ? url[..120] + "..." : url;
            Log.Warning($"{nameof(OutboundLinks)}: dropped the link '{shown}': {why}");
            return false;
        }
        Application.OpenURL(url!);
        return true;
    }

    /// <summary>Whether <paramref name="url"/> may be opened, with the reason when not.</summary>
    public static bool IsAllowed(string? url, IReadOnlyList<string> hosts, out string why)
    {
        why = "";
        if (string.IsNullOrEmpty(url)) { why = "no address"; return false; }
        if (url.Length > MaxLength) { why = "the address is too long"; return false; }
        if (!url.StartsWith("https://", StringComparison.OrdinalIgnoreCase)) { why = "only https addresses are opened"; return false; }
        foreach (var ch in url)
            if (ch <= ' ' || ch == '\u007f') { why = "spaces or control characters in the address"; return false; }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps || string.IsNullOrEmpty(uri.Host))
        {
            why = "not a well-formed https address";
            return false;
        }
        int at = url.IndexOf('@', 8);
        if (uri.UserInfo.Length > 0 || (at >= 0 && at < AuthorityEnd(url))) { why = "the address carries user info"; return false; }
        if (!uri.IsDefaultPort) { why = "the address names a port"; return false; }
        foreach (var h in hosts)
            if (string.Equals(uri.IdnHost, h, StringComparison.OrdinalIgnoreCase)) return true;
        why = $"the host '{uri.IdnHost}' is not on the allow-list";
        return false;
    }

    // Where the authority part of an https address ends: the first '/', '?' or '#' after the scheme.
    private static int AuthorityEnd(string url)
    {
        int end = url.IndexOfAny(['/', '?', '#'], 8);
        return end < 0 ? url.Length : end;
    }
}

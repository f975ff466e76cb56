using System.Diagnostics;

namespace Tamsel.Engine;

/// <summary>
/// Checks links and builds the desktop opener's command. A link is handed to the opener as one argument
/// through <see cref="ProcessStartInfo.ArgumentList"/> and never through a shell, so no character in it
/// can become a second command or an option.
/// </summary>
internal static class UrlOpener
{
    internal enum Desktop { Linux, MacOS, Windows }

    private const int MaxLength = 2048;

    internal static Desktop Current =>
        OperatingSystem.IsWindows() ? Desktop.Windows : OperatingSystem.IsMacOS() ? Desktop.MacOS : Desktop.Linux;

    /// <summary>
    /// An absolute https link with a host and no spaces or control characters, given back in its
    /// escaped form; anything else is refused with the reason.
    /// </summary>
    internal static bool TryValidate(string? url, out string safe, out string reason)
    {
        safe = "";
        if (string.IsNullOrEmpty(url)) { reason = "empty link"; return false; }
        if (url.Length > MaxLength) { reason = "link too long"; return false; }
        // Checked on the raw text: the parser would quietly trim what an opener might not.
        if (!url.StartsWith("https://", StringComparison.OrdinalIgnoreCase)) { reason = "only https links are opened"; return false; }
        foreach (var ch in url)
            if (ch <= ' ' || ch == '\u007f') { reason = "spaces or control characters in the link"; return false; }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps || string.IsNullOrEmpty(uri.Host))
        {
            reason = "not a well-formed https link";
            return false;
        }
        safe = uri.AbsoluteUri;
        reason = "";
        return true;
    }

    /// <summary>The opener for this desktop with the link as its only argument; no shell, no window.</summary>
    internal static ProcessStartInfo BuildStartInfo(string safeUrl, Desktop desktop)
    {
        var psi = new ProcessStartInfo
        {
            FileName = desktop switch { Desktop.MacOS => "open", Desktop.Windows => "explorer", _ => "xdg-open" },
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        psi.ArgumentList.Add(safeUrl);
        return psi;
    }
}

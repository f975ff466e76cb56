using System.Net.Sockets;

namespace Tamsel.App;

/// <summary>
/// Before the window host starts Raylib: is there a display to open a window on? Without one the
/// window library crashes the process before it can say anything, so this asks first and stops with
/// one line that names <c>--headless</c>. On Linux a local X display must answer on its socket (a
/// display on another host, or a Wayland socket, is taken on trust); other systems always have one.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>Throws a <see cref="StartupError"/> (exit 2) when there is no display.</summary>
    public static void Require()
    {
        if (Missing(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"),
                Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")) is { } why)
            throw new StartupError($"no display to open a window on ({why}); run with --headless to play without a window");
    }

    /// <summary>Why there is no display, or null when there is one.</summary>
    internal static string? Missing(string? display, string? wayland, string? runtimeDir)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!string.IsNullOrEmpty(wayland))
        {
            var socket = Path.IsPathRooted(wayland) ? wayland : Path.Combine(runtimeDir ?? "", wayland);
            if (File.Exists(socket) || string.IsNullOrEmpty(display)) return File.Exists(socket) ? null : $"no Wayland display at {socket}";
        }
        if (string.IsNullOrEmpty(display)) return "DISPLAY is not set";
        int colon = display.LastIndexOf(':');
        if (colon < 0) return $"DISPLAY '{display}' names no display";
        string host = display[..colon];
        if (host.Length > 0 && host != "unix" && !host.StartsWith('/')) return null; // a display over the network
        string number = display[(colon + 1)..].Split('.')[0];
        if (number.Length == 0 || !number.All(char.IsAsciiDigit)) return $"DISPLAY '{display}' names no display";
        string path = host.StartsWith('/') ? display[..colon] : $"/tmp/.X11-unix/X{number}";
        if (Answers(path) || Answers("\0" + path)) return null;
        return $"no X display answers at DISPLAY={display}";
    }

    private static bool Answers(string socketPath)
    {
        try
        {
            using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            s.Connect(new UnixDomainSocketEndPoint(socketPath));
            return true;
        }
        catch (SocketException) { return false; }
    }
}

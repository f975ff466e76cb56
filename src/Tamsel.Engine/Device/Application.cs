using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Tamsel.Engine;

/// <summary>The application as the game sees it: version, identifier, frame rate, links, network, quit.</summary>
public static class Application
{
    private const long ReachabilityCacheMs = 3000;

    private static ApplicationState S => ApplicationState.Instance;

    /// <summary>The version string for the about page, for example "1.0.0".</summary>
    public static string version => S.Version;

    /// <summary>The store identifier the rating link is built from.</summary>
    public static string identifier => S.Identifier;

    /// <summary>Frames a second the window host aims at (60 by default).</summary>
    public static int targetFrameRate
    {
        get => Runtime.Current.Service<ScreenState>().TargetFrameRate;
        set => Runtime.Current.Service<ScreenState>().TargetFrameRate = value;
    }

    public static RuntimePlatform platform =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;

    public static bool isMobilePlatform => false;

    /// <summary>The data folder (see <see cref="DataFolder"/>).</summary>
    public static string persistentDataPath => DataFolder.Path;

    /// <summary>
    /// Opens an https link in the desktop's browser. Any other link is refused with a log line. Headless
    /// runs open nothing; they log the link and add it to <see cref="ApplicationState.OpenedUrls"/>, as
    /// the window host does too. Never blocks: the opener runs as its own process.
    /// </summary>
    public static void OpenURL(string url)
    {
        if (!UrlOpener.TryValidate(url, out var safe, out var reason))
        {
            var shown = url is null ? "(null)" : url.Length > 200 ? url[..200] + "..." : url;
            Log.Warning($"{nameof(Application)}.{nameof(OpenURL)} refused '{shown}': {reason}");
            return;
        }
        S.OpenedUrls.Add(safe);
        if (Runtime.Current.Options.Headless)
        {
            Log.Info($"{nameof(Application)}.{nameof(OpenURL)}: {safe} (headless, not opened)");
            return;
        }
        var psi = UrlOpener.BuildStartInfo(safe, UrlOpener.Current);
        try
        {
            using var p = Process.Start(psi);
            Log.Info($"{nameof(Application)}.{nameof(OpenURL)}: {safe}");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Error($"{nameof(Application)}.{nameof(OpenURL)}: could not start '{psi.FileName}' ({e.Message})");
        }
    }

    /// <summary>
    /// Whether a network could carry a request: a quick look at the machine's interfaces for one that is
    /// up with a gateway, remembered for 3 s; it sends nothing. <see cref="ApplicationState.ReachabilityOverride"/>
    /// wins; headless runs answer the local network unless overridden.
    /// </summary>
    public static NetworkReachability internetReachability
    {
        get
        {
            var s = S;
            if (s.ReachabilityOverride is NetworkReachability forced) return forced;
            if (Runtime.Current.Options.Headless) return NetworkReachability.ReachableViaLocalAreaNetwork;
            long now = Environment.TickCount64;
            if (now - s.ReachabilityCheckedAt >= ReachabilityCacheMs)
            {
                s.CachedReachability = ProbeInterfaces();
                s.ReachabilityCheckedAt = now;
            }
            return s.CachedReachability;
        }
    }

    internal static NetworkReachability ProbeInterfaces()
    {
        try
        {
            foreach (var ni in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (ni.OperationalStatus is not (OperationalStatus.Up or OperationalStatus.Unknown)) continue;
                if (ni.NetworkInterfaceType is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel) continue;
                if (ni.GetIPProperties().GatewayAddresses.Count > 0) return NetworkReachability.ReachableViaLocalAreaNetwork;
            }
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException or IOException)
        {
            Log.Warning($"{nameof(Application)}: could not read the network interfaces ({e.Message})");
        }
        return NetworkReachability.NotReachable;
    }

    /// <summary>
    /// What a player's quit does: every live component hears OnApplicationQuit once and the runtime's
    /// <see cref="Runtime.QuitRequested"/> tells the host to close after this frame.
    /// </summary>
    public static void Quit()
    {
        S.QuitCalled = true;
        Runtime.Current.ApplicationQuit();
    }
}

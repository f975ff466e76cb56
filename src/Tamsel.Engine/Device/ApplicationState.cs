using System.Reflection;

namespace Tamsel.Engine;

/// <summary>Where the current build and operating system stand, as <see cref="Application.platform"/> reports it.</summary>
public enum RuntimePlatform { LinuxPlayer, OSXPlayer, WindowsPlayer, Android, IPhonePlayer }

/// <summary>What <see cref="Application.internetReachability"/> reports.</summary>
public enum NetworkReachability { NotReachable, ReachableViaCarrierDataNetwork, ReachableViaLocalAreaNetwork }

/// <summary>
/// The runtime's application facts and the record of what the game asked of the device: links it opened,
/// vibrations, a quit. Hosts set the overrides; tests read the records.
/// </summary>
public sealed class ApplicationState
{
    public static ApplicationState Instance => Runtime.Current.Service<ApplicationState>();

    /// <summary>The version string shown to players (the build's informational version, without the source hash).</summary>
    public string Version { get; set; } = ReadVersion();

    /// <summary>The store identifier: the runtime's <see cref="RuntimeOptions.AppIdentifier"/> unless a host sets one.</summary>
    public string Identifier { get; set; } = Runtime.Current.Options.AppIdentifier;

    /// <summary>
    /// When set, <see cref="Application.internetReachability"/> reports this and probes nothing. Headless
    /// runs report the local network as reachable unless told otherwise, so a run does not depend on the
    /// machine it runs on.
    /// </summary>
    public NetworkReachability? ReachabilityOverride { get; set; }

    /// <summary>Every link the game opened (after the https check), in order; headless runs open none.</summary>
    public List<string> OpenedUrls { get; } = new();

    /// <summary>Every vibration asked for, in milliseconds.</summary>
    public List<long> Vibrations { get; } = new();

    /// <summary>True once <see cref="Application.Quit"/> was called.</summary>
    public bool QuitCalled { get; internal set; }

    internal NetworkReachability CachedReachability;
    internal long ReachabilityCheckedAt = long.MinValue;

    private static string ReadVersion()
    {
        var entry = Assembly.GetEntryAssembly();
        // Tests and benchmarks run under another entry assembly; the engine carries the same build version.
        var asm = entry is not null && (entry.GetName().Name ?? "").StartsWith("Tamsel", StringComparison.Ordinal)
            ? entry
            : typeof(ApplicationState).Assembly;
        var info = asm.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                   ?? asm.GetName().Version?.ToString() ?? "0.0.0";
        int plus = info.IndexOf('+');
        return plus >= 0 ? info[..plus] : info;
    }
}

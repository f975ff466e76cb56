using System.Runtime;
using Tamsel.Engine;

namespace Tamsel.App;

/// <summary>
/// The window host's cache folder: <c>--cache-dir</c>, else <c>$TAMSEL_CACHE_DIR</c>, else with a
/// <c>--data-dir</c> a <c>cache</c> folder inside it (a run with a data folder of its own, as every
/// test and screenshot script makes, keeps its cache there too and never touches the user's), else
/// the user's cache folder for the game (<c>$XDG_CACHE_HOME/tamsel</c>, else <c>~/.cache/tamsel</c>).
/// It holds painted sprites (<c>sprites/</c>, see <see cref="SpriteDiskCache"/>) and the runtime's
/// record of what it compiled at the last start, which lets the next start compile those methods on a
/// background thread ahead of their first call. Nothing in it is needed: a folder that cannot be
/// made is logged once and the game starts without it. Headless runs use none.
/// </summary>
internal static class StartCache
{
    public const string EnvironmentVariable = "TAMSEL_CACHE_DIR";
    public const string SpriteFolder = "sprites", JitProfile = "start.jitprofile";

    public static string FolderFor(Options o)
    {
        if (!string.IsNullOrWhiteSpace(o.CacheDir)) return Path.GetFullPath(o.CacheDir);
        var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(env)) return Path.GetFullPath(env);
        if (!string.IsNullOrWhiteSpace(o.DataDir)) return Path.Combine(Path.GetFullPath(o.DataDir), "cache");
        return SpriteDiskCache.UserCacheFolder(GameBoot.DataFolderName);
    }

    /// <summary>Makes the folder and starts recording (and replaying) the start's compilation; null when it cannot be made.</summary>
    public static string? Open(Options o)
    {
        var dir = FolderFor(o);
        try { Directory.CreateDirectory(dir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Warning($"cache folder {dir} cannot be made ({e.Message}); starting without it");
            return null;
        }
        ProfileOptimization.SetProfileRoot(dir);
        ProfileOptimization.StartProfile(JitProfile);
        return dir;
    }

    /// <summary>The sprite cache inside the folder.</summary>
    public static SpriteDiskCache Sprites(string dir) => new(Path.Combine(dir, SpriteFolder));
}

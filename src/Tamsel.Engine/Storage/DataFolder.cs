namespace Tamsel.Engine;

/// <summary>
/// Where the game keeps its files (preferences, analytics log): the runtime's
/// <see cref="RuntimeOptions.DataDir"/> when given (<c>--data-dir</c>, test hosts), else
/// <c>$XDG_DATA_HOME/NAME</c>, else <c>~/.local/share/NAME</c>, NAME being the runtime's
/// <see cref="RuntimeOptions.AppFolderName"/>. The folder is created on first ask.
/// </summary>
public static class DataFolder
{
    /// <summary>The current runtime's data folder, created if missing.</summary>
    public static string Path
    {
        get
        {
            var o = Runtime.Current.Options;
            var dir = For(o.DataDir, o.AppFolderName);
            try { Directory.CreateDirectory(dir); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Callers cope with a folder they cannot write (the store then keeps values in memory).
                Log.Error($"data folder {dir} cannot be created ({e.Message})");
            }
            return dir;
        }
    }

    /// <summary>The data folder a run with this <c>--data-dir</c> (or none) and folder name uses, from the environment as <see cref="Path"/> reads it.</summary>
    public static string For(string? dataDir, string appFolderName) => Resolve(dataDir, appFolderName, Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The folder for these settings; a relative XDG_DATA_HOME is ignored, as the XDG rules say.</summary>
    internal static string Resolve(string? dataDir, string appFolderName, string? xdgDataHome, string home)
    {
        if (!string.IsNullOrEmpty(dataDir)) return System.IO.Path.GetFullPath(dataDir);
        if (!string.IsNullOrEmpty(xdgDataHome) && System.IO.Path.IsPathRooted(xdgDataHome))
            return System.IO.Path.Combine(xdgDataHome, appFolderName);
        return System.IO.Path.Combine(home, ".local", "share", appFolderName);
    }

    /// <summary>A file inside the data folder.</summary>
    public static string File(string name) => System.IO.Path.Combine(Path, name);
}

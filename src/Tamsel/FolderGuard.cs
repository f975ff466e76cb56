using Tamsel.Engine;

namespace Tamsel.App;

/// <summary>
/// Before a host starts: the data folder is made and locked for this process. A second copy of the game
/// on the same folder says so in one line and ends with <see cref="ExitAnotherCopy"/>, writing nothing.
/// </summary>
internal static class FolderGuard
{
    /// <summary>Another copy of the game is using the data folder.</summary>
    public const int ExitAnotherCopy = 4;

    /// <summary>The held lock, or null (after saying why) when another copy holds it.</summary>
    public static DataFolderLock? Take(Options o)
    {
        var dir = DataFolder.For(o.DataDir, GameBoot.DataFolderName);
        try { Directory.CreateDirectory(dir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            // The host reports a folder that cannot be used; without the folder there is nothing to lock.
        }
        var held = DataFolderLock.TryTake(dir);
        if (held is null)
            Console.Error.WriteLine($"tamsel: another copy of the game is already using the data folder {dir}; this one stops without touching it (exit code {ExitAnotherCopy})");
        return held;
    }
}

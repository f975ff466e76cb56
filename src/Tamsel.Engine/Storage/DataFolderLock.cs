namespace Tamsel.Engine;

/// <summary>
/// One copy of the game to a data folder: an exclusive lock on <c>tamsel.lock</c> in the folder, held
/// for the life of the process (the system lets it go however the process ends). A second copy that
/// asks gets null and must leave without writing anything there. A folder where the lock file cannot
/// be made (a read-only one) is used unlocked: nothing can be written to it anyway.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "tamsel.lock";

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file) { _file = file; }

    /// <summary>True when the lock is really held (false for a folder that could not take a lock file).</summary>
    public bool Held => _file is not null;

    /// <summary>Takes the lock on <paramref name="folder"/>; null when another process holds it.</summary>
    public static DataFolderLock? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            // FileShare.None is an exclusive, non-blocking lock on the file: a second copy fails at once.
            var f = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            f.SetLength(0);
            using (var w = new StreamWriter(f, leaveOpen: true)) w.Write(Environment.ProcessId);
            f.Flush(true);
            return new DataFolderLock(f);
        }
        catch (UnauthorizedAccessException)
        {
            // A read-only folder or lock file: lock it for reading, so a second copy still sees it held.
            try
            {
                return File.Exists(path) ? new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None)) : Unlocked(folder);
            }
            catch (UnauthorizedAccessException) { return Unlocked(folder); }
            catch (IOException) { return null; }
        }
        catch (IOException) when (File.Exists(path)) { return null; }
        catch (IOException e)
        {
            Log.Warning($"data folder {folder}: no lock file could be made ({e.Message})");
            return new DataFolderLock(null);
        }
    }

    private static DataFolderLock Unlocked(string folder)
    {
        Log.Warning($"data folder {folder}: no lock file could be made (the folder cannot be written)");
        return new DataFolderLock(null);
    }

    public void Dispose() => _file?.Dispose();
}

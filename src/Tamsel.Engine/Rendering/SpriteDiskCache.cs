using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;

namespace Tamsel.Engine;

/// <summary>
/// Painted sprites kept on disk between runs, one file a sprite named by its <see cref="SpriteKey"/>,
/// so a second start uploads what it painted before instead of painting it again. A file is a header
/// (magic, format version, width, height, the full key, payload length, SHA-256 of the payload) and the
/// premultiplied RGBA pixels, deflated. A file that is short, damaged or for another key or size is
/// logged once as a warning, deleted and painted again; it never stops the game. Writes go to a
/// temporary file that is renamed over the name, so a reader sees a whole file or none, even with two
/// copies of the game writing at once. The folder is bounded: past <see cref="LimitBytes"/> the files
/// used longest ago are deleted (a hit marks its file used), so builds that leave old keys behind
/// cannot fill the disk. Safe to use from any thread.
/// </summary>
public sealed class SpriteDiskCache
{
    public const string Extension = ".px";
    public const int FormatVersion = 1;
    public const int HeaderSize = 4 + 4 + 4 + 4 + SpriteKey.Size + 8 + 32;
    /// <summary>A bound that holds every sprite of the game a few builds over.</summary>
    public const long DefaultLimitBytes = 256L << 20;
    private static ReadOnlySpan<byte> Magic => "TSPX"u8;

    private readonly object _gate = new();
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private long _writtenSinceTrim;
    private int _pending;
    private bool _writeFailed;

    /// <summary>The folder the files live in (made on the first write).</summary>
    public string Folder { get; }
    public long LimitBytes { get; }

    public SpriteDiskCache(string folder, long limitBytes = DefaultLimitBytes)
    {
        Folder = Path.GetFullPath(folder);
        LimitBytes = Math.Max(1, limitBytes);
    }

    /// <summary>
    /// The user's cache folder for an application: <c>$XDG_CACHE_HOME/NAME</c>, else <c>~/.cache/NAME</c>;
    /// on Windows the local application data folder, on macOS <c>~/Library/Caches</c>.
    /// </summary>
    public static string UserCacheFolder(string appFolderName)
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), appFolderName, "cache");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS()) return Path.Combine(home, "Library", "Caches", appFolderName);
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        // A relative XDG_CACHE_HOME is ignored, as the XDG rules say.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, appFolderName);
        return Path.Combine(home, ".cache", appFolderName);
    }

    /// <summary>The file a key is kept in.</summary>
    public string FileFor(byte[] key) => Path.Combine(Folder, Convert.ToHexString(key, 0, 16).ToLowerInvariant() + Extension);

    /// <summary>
    /// The pixels kept for the key at this size (width x height x 4 bytes, at the start of an array
    /// of <paramref name="capacity"/> bytes when that is more: room for their mipmaps), or null: none,
    /// or a bad file (logged, deleted).
    /// </summary>
    public byte[]? TryRead(byte[] key, int width, int height, long capacity = 0)
    {
        var path = FileFor(key);
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException) { return null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Bad(path, $"cannot be read ({e.Message})", delete: false);
            return null;
        }
        var pixels = Decode(file, key, width, height, out var problem, capacity);
        if (pixels is null) { Bad(path, problem!, delete: true); return null; }
        // Marks it used, so the bound drops files no run has wanted for longest.
        try { File.SetLastWriteTimeUtc(path, DateTime.UtcNow); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return pixels;
    }

    /// <summary>Keeps the pixels (width x height x 4 bytes) under the key; a folder that cannot be written is logged once and left alone.</summary>
    public void Write(byte[] key, int width, int height, ReadOnlySpan<byte> pixels)
    {
        if (pixels.Length != (long)width * height * 4) throw new ArgumentException($"{nameof(SpriteDiskCache)}: {pixels.Length} bytes are not {width} x {height} pixels");
        lock (_gate) if (_writeFailed) return;
        var bytes = Encode(key, width, height, pixels);
        var path = FileFor(key);
        var temp = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var f = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
                f.Write(bytes);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            lock (_gate)
            {
                if (_writeFailed) return;
                _writeFailed = true;
            }
            Log.Warning($"sprite cache: {Folder} cannot be written ({e.Message}); sprites are painted each start");
            return;
        }
        bool trim;
        lock (_gate)
        {
            _writtenSinceTrim += bytes.Length;
            trim = _writtenSinceTrim > LimitBytes / 8;
            if (trim) _writtenSinceTrim = 0;
        }
        if (trim) Trim();
    }

    /// <summary>Keeps the pixels on a pool thread, so the caller goes on; see <see cref="Flush"/>.</summary>
    public void WriteLater(byte[] key, int width, int height, byte[] pixels)
    {
        Interlocked.Increment(ref _pending);
        Task.Run(() =>
        {
            try { Write(key, width, height, pixels); }
            finally
            {
                if (Interlocked.Decrement(ref _pending) == 0)
                    lock (_gate) Monitor.PulseAll(_gate);
            }
        });
    }

    /// <summary>Waits up to <paramref name="timeout"/> for the writes under way (a run about to end); true when none is left.</summary>
    public bool Flush(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        lock (_gate)
        {
            while (Volatile.Read(ref _pending) > 0)
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(_gate, left);
            }
        }
        return true;
    }

    /// <summary>
    /// Deletes the files used longest ago until the folder is within three quarters of the bound,
    /// when it has grown past it; temporary files an interrupted write left an hour ago go too.
    /// </summary>
    public void Trim()
    {
        FileInfo[] files;
        try { files = new DirectoryInfo(Folder).GetFiles(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return; }
        var kept = new List<FileInfo>();
        long total = 0;
        var stale = DateTime.UtcNow.AddHours(-1);
        foreach (var f in files)
        {
            if (f.Name.EndsWith(".tmp", StringComparison.Ordinal)) { if (f.LastWriteTimeUtc < stale) TryDelete(f.FullName); continue; }
            if (!f.Name.EndsWith(Extension, StringComparison.Ordinal)) continue;
            kept.Add(f);
            total += f.Length;
        }
        if (total <= LimitBytes) return;
        long target = LimitBytes / 4 * 3;
        foreach (var f in kept.OrderBy(f => f.LastWriteTimeUtc))
        {
            if (total <= target) break;
            if (TryDelete(f.FullName)) total -= f.Length;
        }
    }

    /// <summary>The bytes of a whole file for the key.</summary>
    internal static byte[] Encode(byte[] key, int width, int height, ReadOnlySpan<byte> pixels)
    {
        using var payload = new MemoryStream(pixels.Length / 8 + 64);
        using (var z = new DeflateStream(payload, CompressionLevel.Fastest, leaveOpen: true)) z.Write(pixels);
        var body = payload.GetBuffer().AsSpan(0, (int)payload.Length);
        var file = new byte[HeaderSize + body.Length];
        var h = file.AsSpan();
        Magic.CopyTo(h);
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], FormatVersion);
        BinaryPrimitives.WriteInt32LittleEndian(h[8..], width);
        BinaryPrimitives.WriteInt32LittleEndian(h[12..], height);
        key.AsSpan(0, SpriteKey.Size).CopyTo(h[16..]);
        BinaryPrimitives.WriteInt64LittleEndian(h[(16 + SpriteKey.Size)..], body.Length);
        SHA256.HashData(body, h[(24 + SpriteKey.Size)..HeaderSize]);
        body.CopyTo(h[HeaderSize..]);
        return file;
    }

    /// <summary>The pixels of a file, or null with what is wrong with it.</summary>
    internal static byte[]? Decode(byte[] file, byte[] key, int width, int height, out string? problem, long capacity = 0)
    {
        problem = null;
        var h = file.AsSpan();
        if (h.Length < HeaderSize) { problem = $"short ({h.Length} bytes)"; return null; }
        if (!h[..4].SequenceEqual(Magic)) { problem = "not a sprite file"; return null; }
        int version = BinaryPrimitives.ReadInt32LittleEndian(h[4..]);
        if (version != FormatVersion) { problem = $"of format {version}, not {FormatVersion}"; return null; }
        int w = BinaryPrimitives.ReadInt32LittleEndian(h[8..]), ht = BinaryPrimitives.ReadInt32LittleEndian(h[12..]);
        if (w != width || ht != height) { problem = $"{w} x {ht} pixels, not {width} x {height}"; return null; }
        if (!h.Slice(16, SpriteKey.Size).SequenceEqual(key.AsSpan(0, SpriteKey.Size))) { problem = "for another sprite"; return null; }
        long length = BinaryPrimitives.ReadInt64LittleEndian(h[(16 + SpriteKey.Size)..]);
        if (length != h.Length - HeaderSize) { problem = $"cut short or padded ({h.Length - HeaderSize} bytes of {length})"; return null; }
        Span<byte> sum = stackalloc byte[32];
        SHA256.HashData(h[HeaderSize..], sum);
        if (!sum.SequenceEqual(h[(24 + SpriteKey.Size)..HeaderSize])) { problem = "damaged (its checksum does not match)"; return null; }
        long size = (long)width * height * 4;
        var pixels = new byte[Math.Max(size, capacity)];
        try
        {
            using var z = new DeflateStream(new MemoryStream(file, HeaderSize, (int)length), CompressionMode.Decompress);
            z.ReadExactly(pixels.AsSpan(0, (int)size));
            if (z.ReadByte() != -1) { problem = "longer than its pixels"; return null; }
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            problem = $"damaged ({e.Message})";
            return null;
        }
        return pixels;
    }

    private void Bad(string path, string problem, bool delete)
    {
        bool first;
        lock (_gate) first = _reported.Add(path);
        if (first) Log.Warning($"sprite cache: {Path.GetFileName(path)} is {problem}; painting it again");
        if (delete) TryDelete(path);
    }

    private static bool TryDelete(string path)
    {
        try { File.Delete(path); return true; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }
}

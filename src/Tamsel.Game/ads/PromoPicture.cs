using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Ads;

/// <summary>
/// One cross-promotion picture download: the bytes come through the safe client (https only, size
/// capped) on a worker, and <see cref="TryTakeSprite"/> turns them into a sprite on the main thread.
/// Only PNG and JPEG pictures are taken, recognised by their own header, never by the address. The
/// picture is kept under a name this game chooses in the data folder's "promo" folder, so nothing in
/// the feed decides a path.
/// </summary>
public sealed class PromoPicture
{
    private static int _serial;
    private readonly Task<byte[]?> _download;

    /// <summary>Where pictures come from in this run; tests put canned bytes here in place of the network.</summary>
    internal sealed class Source { public Func<string, Task<byte[]?>>? fetch; }

    /// <summary>Starts downloading <paramref name="url"/> now; a null or refused address fails at once.</summary>
    public PromoPicture(string? url)
    {
        // Both are taken here, on the main thread: services are not made from a worker.
        var fetch = Runtime.Current.Service<Source>().fetch;
        var client = SafeHttpClient.Instance;
        _download = url is null ? Task.FromResult<byte[]?>(null)
            : fetch is not null ? fetch(url)
            : Task.Run(() => client.GetBytesAsync(url));
    }

    /// <summary>Made from bytes already in hand (tests).</summary>
    internal PromoPicture(byte[]? bytes) { _download = Task.FromResult(bytes); }

    public bool isDone => _download.IsCompleted;

    /// <summary>
    /// Once done: the picture as a sprite with its pivot at the bottom-left corner, or null (failed
    /// download, not a PNG or JPEG, no size, could not be kept) after a log line.
    /// </summary>
    public Sprite? TryTakeSprite()
    {
        if (!_download.IsCompletedSuccessfully || _download.Result is not { } bytes) return null;
        if (!TryReadSize(bytes, out int width, out int height, out string ext))
        {
            Log.Warning($"{nameof(PromoPicture)}: the picture is not a PNG or JPEG of known size; skipped");
            return null;
        }
        try
        {
            var dir = Path.Combine(DataFolder.Path, "promo");
            Directory.CreateDirectory(dir);
            var name = $"picture-{Interlocked.Increment(ref _serial)}{ext}";
            var file = Path.Combine(dir, name);
            File.WriteAllBytes(file, bytes);
            return new Sprite(name, width, height, file) { pivot = Vector2.Zero };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{nameof(PromoPicture)}: could not keep the picture ({e.Message})");
            return null;
        }
    }

    /// <summary>The pixel size from a PNG header (IHDR) or a JPEG start-of-frame marker.</summary>
    internal static bool TryReadSize(byte[] b, out int width, out int height, out string ext)
    {
        width = height = 0;
        ext = "";
        if (b.Length >= 24 && b[0] == 0x89 && b[1] == (byte)'P' && b[2] == (byte)'N' && b[3] == (byte)'G')
        {
            width = (b[16] << 24) | (b[17] << 16) | (b[18] << 8) | b[19];
            height = (b[20] << 24) | (b[21] << 16) | (b[22] << 8) | b[23];
            ext = ".png";
            return width is > 0 and <= 8192 && height is > 0 and <= 8192;
        }
        if (b.Length < 4 || b[0] != 0xFF || b[1] != 0xD8) return false;
        int i = 2;
        while (i + 9 < b.Length)
        {
            if (b[i] != 0xFF) { i++; continue; }
            byte marker = b[i + 1];
            if (marker == 0xFF) { i++; continue; }
            int length = (b[i + 2] << 8) | b[i + 3];
            bool startOfFrame = marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC;
            if (startOfFrame)
            {
                height = (b[i + 5] << 8) | b[i + 6];
                width = (b[i + 7] << 8) | b[i + 8];
                ext = ".jpg";
                return width is > 0 and <= 8192 && height is > 0 and <= 8192;
            }
            if (length < 2) return false;
            i += 2 + length;
        }
        return false;
    }
}

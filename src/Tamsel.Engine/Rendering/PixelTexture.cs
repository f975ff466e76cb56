namespace Tamsel.Engine;

/// <summary>
/// A picture whose pixels the game writes itself, on the CPU, and hands to the screen a band of rows
/// at a time: a painting canvas, a decoded thumbnail. <see cref="pixels"/> holds 4 bytes a pixel (R, G,
/// B, A, premultiplied like every sprite's pixels), row 0 at the top. Writers mark the rows they change
/// with <see cref="MarkRows"/>; <see cref="Apply"/> then hands the one band that covers them to the
/// installed <see cref="ITextureUpload"/> (the window host's GPU copy; nothing in headless runs) and
/// forgets it, so a frame that changed ten rows uploads ten rows, not the whole picture. The first
/// draw of <see cref="sprite"/> uploads the whole picture.
/// </summary>
public sealed class PixelTexture
{
    private int _dirtyFirst = int.MaxValue, _dirtyEnd = int.MinValue;

    public int width { get; }
    public int height { get; }
    /// <summary>The pixels, <see cref="width"/> x <see cref="height"/> x 4 bytes, row 0 at the top.</summary>
    public byte[] pixels { get; }
    /// <summary>What interface images and renderers draw to show this picture.</summary>
    public Sprite sprite { get; }

    public PixelTexture(string name, int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"{nameof(PixelTexture)} '{name}' must have a positive size, not {width} x {height}");
        if (pixels is not null && pixels.Length != width * height * 4)
            throw new ArgumentException($"{nameof(PixelTexture)} '{name}' needs {width * height * 4} bytes, not {pixels.Length}", nameof(pixels));
        this.width = width;
        this.height = height;
        this.pixels = pixels ?? new byte[width * height * 4];
        sprite = new Sprite(name, width, height, this);
    }

    /// <summary>Whether rows wait for <see cref="Apply"/>.</summary>
    public bool hasPendingRows => _dirtyEnd > _dirtyFirst;
    /// <summary>The first row waiting for <see cref="Apply"/> (meaningful while <see cref="hasPendingRows"/>).</summary>
    public int pendingFirstRow => hasPendingRows ? _dirtyFirst : 0;
    /// <summary>How many rows, from <see cref="pendingFirstRow"/>, wait for <see cref="Apply"/>.</summary>
    public int pendingRowCount => hasPendingRows ? _dirtyEnd - _dirtyFirst : 0;

    /// <summary>Notes that rows <paramref name="first"/> to <paramref name="first"/> + <paramref name="count"/> − 1 changed; parts off the picture are ignored.</summary>
    public void MarkRows(int first, int count)
    {
        int end = Math.Min(height, first + Math.Max(0, count));
        first = Math.Max(0, first);
        if (end <= first) return;
        if (first < _dirtyFirst) _dirtyFirst = first;
        if (end > _dirtyEnd) _dirtyEnd = end;
    }

    /// <summary>Notes that every row changed.</summary>
    public void MarkAll() => MarkRows(0, height);

    /// <summary>Hands the changed rows to the screen, if any, and forgets them; returns how many rows went.</summary>
    public int Apply()
    {
        if (!hasPendingRows) return 0;
        int first = _dirtyFirst, count = _dirtyEnd - _dirtyFirst;
        _dirtyFirst = int.MaxValue;
        _dirtyEnd = int.MinValue;
        TextureUploads.Current.UploadRows(this, first, count);
        return count;
    }
}

/// <summary>Copies changed rows of a <see cref="PixelTexture"/> to where it is shown.</summary>
public interface ITextureUpload
{
    /// <summary>
    /// Copies rows <paramref name="firstRow"/> to <paramref name="firstRow"/> + <paramref name="rowCount"/> − 1
    /// of <paramref name="texture"/> (already on the picture) to its shown copy. A picture that has not been
    /// shown yet has no copy: nothing to do, its first draw takes every row.
    /// </summary>
    void UploadRows(PixelTexture texture, int firstRow, int rowCount);
}

/// <summary>The upload of headless runs: there is no shown copy, so nothing to copy.</summary>
public sealed class NullTextureUpload : ITextureUpload
{
    public static readonly NullTextureUpload Instance = new();
    public void UploadRows(PixelTexture texture, int firstRow, int rowCount) { }
}

/// <summary>Finds the running game's upload: the render backend's when it offers one, else the headless no-op.</summary>
public static class TextureUploads
{
    public static ITextureUpload Current
        => Runtime.Current.TryService<ITextureUpload>()
           ?? Runtime.Current.TryService<RenderSystem>()?.Backend as ITextureUpload
           ?? NullTextureUpload.Instance;
}

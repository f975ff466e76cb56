/*
 * Checks how a pixel texture gathers changed rows and hands them to the upload service. MarkRows
 * only notes rows; Apply sends them as one band, returns how many rows it held and starts afresh.
 * The first test registers a recording service to see the bands, the second relies on the default
 * that uploads nothing.
 */
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Rendering;

public class PixelTextureTests
{
    private sealed class RecordingUpload : ITextureUpload
    {
        public readonly List<(int first, int count)> Bands = new();
        public void UploadRows(PixelTexture texture, int firstRow, int rowCount) => Bands.Add((firstRow, rowCount));
    }

    [Fact]
    public void Apply_hands_one_band_covering_every_marked_row_then_forgets_them()
    {
        using var host = new HeadlessHost(nameof(PixelTextureTests));
        var upload = new RecordingUpload();
        host.Runtime.AddService<ITextureUpload>(upload);
        var tex = new PixelTexture("canvas", 64, 32);

        tex.MarkRows(10, 3);
        tex.MarkRows(4, 2);
        // Rows 10 to 12 and 4 to 5 merge into the span 4 to 12, which is 9 rows, including the
        // unmarked 6 to 9 between them.
        Assert.Equal(9, tex.Apply());
        Assert.Equal(0, tex.Apply());

        // Bands off the picture are cut to it; nothing marked uploads nothing.
        tex.MarkRows(-5, 7);
        // Rows -5 to 1 are cut to 0 to 1 and rows 30 to 39 to 30 to 31; the span joining them is
        // all 32 rows.
        tex.MarkRows(30, 10);
        tex.Apply();
        tex.MarkRows(40, 3);
        tex.MarkRows(5, 0);
        Assert.Equal(0, tex.Apply());

        Assert.Equal(new[] { (4, 9), (0, 32) }, upload.Bands);
    }

    [Fact]
    public void Headless_runs_upload_nothing_and_the_sprite_shows_the_pixels_it_wraps()
    {
        using var host = new HeadlessHost(nameof(PixelTextureTests));
        Assert.Same(NullTextureUpload.Instance, TextureUploads.Current);
        var bytes = new byte[8 * 4 * 4];
        var tex = new PixelTexture("thumb", 8, 4, bytes);
        Assert.Same(bytes, tex.pixels);
        Assert.Same(tex, tex.sprite.Pixels);
        Assert.Equal((8, 4), (tex.sprite.width, tex.sprite.height));
        tex.MarkAll();
        // The count is still reported when the upload itself does nothing.
        Assert.Equal(4, tex.Apply());
        Assert.Throws<ArgumentException>(() => new PixelTexture("short", 8, 4, new byte[10]));
    }
}

/*
 * Checks the on-disk cache of painted sprites: what is written comes back only for the same key
 * and size, and a damaged or foreign file is logged and treated as absent. It also covers how a
 * sprite's key is made, how the folder is trimmed, and how a second run finds the pictures of the
 * first. The last tests cover the mipmap chain that is built from the pixels, either in a new
 * buffer or in the one the cache read into. Tests that touch the disk work in a temporary folder
 * of their own.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Rendering;

public sealed class SpriteDiskCacheTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the random name keeps cases from seeing
    /// one another's files. The folder itself is not created here.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tamsel-sprite-cache-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Some tests never write to the disk, so the folder may not exist.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// The fixed seed makes the same picture on each call, so a test can compare against a known
    /// array.
    /// </summary>
    private static byte[] Picture(int w, int h, int seed)
    {
        var px = new byte[w * h * 4];
        var rnd = new Random(seed);
        // Runs of one colour with noise between, as painted sprites are: both compress differently.
        for (int i = 0; i < px.Length; i += 4)
        {
            // i counts bytes, so i % 97 < 60 gives runs of opaque pixels broken by random alpha.
            // The colours are fractions of the alpha (255 gives 127, 127, 85) and so never exceed
            // it, as premultiplied pixels require.
            byte a = (byte)(i % 97 < 60 ? 255 : rnd.Next(256));
            px[i] = px[i + 1] = (byte)(a / 2); px[i + 2] = (byte)(a / 3); px[i + 3] = a;
        }
        return px;
    }

    private static byte[] Key(byte b) => Enumerable.Repeat(b, SpriteKey.Size).ToArray();

    /// <summary>
    /// The painter captures size and colour, which is what the key test varies.
    /// </summary>
    private static Sprite Disc(string name, int size, Color colour) => new(name, size, size, p => p.Circle(new Vector2(size / 2f), size / 2f - 2, colour));

    [Fact]
    public void PixelsWrittenAreReadBackForTheirKeyAndSizeOnly()
    {
        var cache = new SpriteDiskCache(_dir);
        var px = Picture(33, 17, 1);
        cache.Write(Key(1), 33, 17, px);

        Assert.Equal(px, cache.TryRead(Key(1), 33, 17));
        Assert.Null(cache.TryRead(Key(2), 33, 17)); // nothing kept under that key
        var file = File.ReadAllBytes(cache.FileFor(Key(1)));
        Assert.Equal("TSPX"u8.ToArray(), file[..4]);
        // The raw pixels take 33 x 17 x 4 = 2244 bytes; the file must be smaller even with its
        // header.
        Assert.True(file.Length < px.Length, "the pixels are stored deflated");
        // A finished write leaves no temporary file behind.
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp"));
    }

    /// <summary>
    /// Each row holds a name, a way to spoil a good file, and words the warning must contain. Byte
    /// 4 is the first after the four-byte "TSPX" mark and holds the format version. The foreign
    /// text is lengthened by 200 zero bytes so that it is refused for its mark and not for being
    /// short.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Damage => new()
    {
        { "cut short", f => f[..(f.Length / 2)], "cut short" },
        { "only part of a header", f => f[..20], "short" },
        { "empty", _ => Array.Empty<byte>(), "short" },
        { "a flipped payload byte", f => { var c = (byte[])f.Clone(); c[^3] ^= 0x5A; return c; }, "checksum" },
        { "another format version", f => { var c = (byte[])f.Clone(); c[4] = 9; return c; }, "format 9" },
        { "another file altogether", f => "not a sprite at all, just text"u8.ToArray().Concat(new byte[200]).ToArray(), "not a sprite file" },
        { "bytes added at the end", f => f.Concat(new byte[] { 1, 2, 3 }).ToArray(), "padded" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFileIsLoggedOnceDeletedAndPaintedAgain(string what, Func<byte[], byte[]> damage, string said)
    {
        var cache = new SpriteDiskCache(_dir);
        cache.Write(Key(3), 40, 40, Picture(40, 40, 3));
        var path = cache.FileFor(Key(3));
        File.WriteAllBytes(path, damage(File.ReadAllBytes(path)));
        // Cleared after the setup, so that the counts below cover only the read and what follows
        // it.
        Log.ClearRecent();

        Assert.Null(cache.TryRead(Key(3), 40, 40));
        var warnings = Log.Recent.Where(l => l.Level == Log.Level.Warning && l.Text.Contains("sprite cache")).ToList();
        var line = Assert.Single(warnings);
        Assert.Contains(said, line.Text);
        Assert.False(File.Exists(path), $"{what}: the bad file is deleted");

        // Painted again and kept: read as any good file.
        var again = Picture(40, 40, 4);
        cache.Write(Key(3), 40, 40, again);
        Assert.Equal(again, cache.TryRead(Key(3), 40, 40));
        // Still the one line from the damaged read: the new write and the good read logged
        // nothing.
        Assert.Single(Log.Recent, l => l.Text.Contains("sprite cache"));
    }

    [Fact]
    public void AFileForAnotherKeyOrSizeIsNotUsed()
    {
        var cache = new SpriteDiskCache(_dir);
        cache.Write(Key(5), 20, 20, Picture(20, 20, 5));
        // A file under another key's name (copied by hand, or two keys sharing a name's prefix).
        File.Copy(cache.FileFor(Key(5)), cache.FileFor(Key(6)));
        Log.ClearRecent();
        Assert.Null(cache.TryRead(Key(6), 20, 20));
        Assert.Contains(Log.Recent, l => l.Text.Contains("for another sprite"));
        // Here the key matches and the size does not; the stored size is checked against the one
        // asked for.
        Assert.Null(cache.TryRead(Key(5), 21, 20));
        Assert.Contains(Log.Recent, l => l.Text.Contains("20 x 20 pixels, not 21 x 20"));
    }

    [Fact]
    public void TheKeyFollowsWhatTheSpriteIsPaintedFrom()
    {
        using var h = new HeadlessHost(nameof(TheKeyFollowsWhatTheSpriteIsPaintedFrom));
        string Of(Sprite s) => Convert.ToHexString(SpriteKey.Of(s)!);
        var red = Of(Disc("disc", 64, Color.red));

        // The two sprites hold different delegate objects, so the key must come from the drawing
        // code and the captured values, not from object identity.
        Assert.Equal(red, Of(Disc("disc", 64, Color.red))); // the same picture made again: the same key
        Assert.NotEqual(red, Of(Disc("disc", 64, Color.blue))); // a captured value changed
        Assert.NotEqual(red, Of(Disc("disc", 65, Color.red))); // its size
        Assert.NotEqual(red, Of(Disc("other", 64, Color.red))); // its name
        // Name and size equal those of the red disc, leaving the painter as the only difference.
        var ring = new Sprite("disc", 64, 64, p => p.Ring(new Vector2(32), 20, 30, Color.red));
        Assert.NotEqual(red, Of(ring)); // another drawing

        var changed = Disc("disc", 64, Color.red);
        changed.Invalidate();
        Assert.Null(SpriteKey.Of(changed)); // repainted pictures are never kept
        var task = Task.CompletedTask;
        // This painter captures a Task, which gives no key; null means the sprite is not cached.
        Assert.Null(SpriteKey.Of(new Sprite("waits", 8, 8, p => { _ = task.IsCompleted; })));
        Assert.Null(SpriteKey.Of(new Sprite("file", 8, 8, "picture.png")));
    }

    [Fact]
    public void TheFolderIsTrimmedToItsBoundDroppingWhatWasUsedLongestAgo()
    {
        // Noise barely deflates: each file is about its 64 KB of pixels.
        var writer = new SpriteDiskCache(_dir);
        // Ten files of 128 x 128 x 4 = 65,536 bytes come to about 655,000. At most six fit within
        // 400,000, so at least four must go.
        var rnd = new Random(7);
        var noise = new byte[128 * 128 * 4];
        var start = DateTime.UtcNow.AddHours(-2);
        for (byte k = 0; k < 10; k++)
        {
            rnd.NextBytes(noise);
            writer.Write(Key(k), 128, 128, noise);
            // Files written in quick succession could share a time, so they are set one minute
            // apart, all well in the past, to fix the order of age.
            File.SetLastWriteTimeUtc(writer.FileFor(Key(k)), start.AddMinutes(k));
        }
        var cache = new SpriteDiskCache(_dir, limitBytes: 400_000);
        // Called for its side effect: a read must mark the file as just used. Otherwise key 0,
        // with the oldest time, would be the first to go.
        cache.TryRead(Key(0), 128, 128); // the oldest, used again just now
        cache.Trim();

        long total = new DirectoryInfo(_dir).GetFiles().Sum(f => f.Length);
        Assert.InRange(total, 1, 400_000);
        Assert.True(File.Exists(cache.FileFor(Key(0))), "used last, kept");
        Assert.True(File.Exists(cache.FileFor(Key(9))), "written last, kept");
        Assert.False(File.Exists(cache.FileFor(Key(1))), "used longest ago, dropped");
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsLoggedOnceAndLeftAlone()
    {
        // A plain file in the folder's place makes creating a subfolder fail for any user, root
        // included, where permissions would not. Dispose removes only a directory, hence the
        // delete in the finally block.
        File.WriteAllText(_dir, "a file where the folder should be");
        try
        {
            var cache = new SpriteDiskCache(Path.Combine(_dir, "sprites"));
            Log.ClearRecent();
            // 64 bytes is the right length for 4 x 4 pixels, so the folder is the only thing
            // wrong.
            cache.Write(Key(1), 4, 4, new byte[64]);
            cache.Write(Key(2), 4, 4, new byte[64]);
            Assert.Single(Log.Recent, l => l.Level == Log.Level.Warning && l.Text.Contains("cannot be written"));
            Assert.Null(cache.TryRead(Key(1), 4, 4));
        }
        finally { File.Delete(_dir); }
    }

    [Fact]
    public void ASecondStartReadsWhatTheFirstPainted()
    {
        byte[] first;
        using (var h = new HeadlessHost(nameof(ASecondStartReadsWhatTheFirstPainted)))
        {
            Assert.Null(h.Runtime.TryService<SpriteDiskCache>()); // headless runs keep nothing on disk unless asked
            var disk = new SpriteDiskCache(_dir);
            // The cache is a service of the runtime and has to be there before the sprite is
            // painted.
            h.Runtime.AddService(disk);
            var s = Disc("start-disc", 96, Color.green);
            Assert.True(s.Prepaint());
            var painted = s.TakePrepainted()!;
            Assert.False(painted.FromDisk);
            first = painted.Pixels;
            // The write can still be under way after painting, so the test waits for it; without
            // this the second host might find no file.
            Assert.True(disk.Flush(TimeSpan.FromSeconds(10)));
        }
        using (var h = new HeadlessHost(nameof(ASecondStartReadsWhatTheFirstPainted)))
        {
            h.Runtime.AddService(new SpriteDiskCache(_dir));
            var s = Disc("start-disc", 96, Color.green); // made anew, as the next run makes it
            Assert.True(s.PaintForFrame());
            var read = s.TakePrepainted()!;
            Assert.True(read.FromDisk);
            Assert.Equal(first, read.Pixels);
        }
    }

    [Fact]
    public void TheMipmapChainHalvesEachLevelByMeans()
    {
        var px = new byte[5 * 2 * 4];
        // Only alpha is set: 200 across the top row and 100 across the bottom.
        for (int x = 0; x < 5; x++) { px[x * 4 + 3] = 200; px[(5 + x) * 4 + 3] = 100; }
        var p = new PaintedPixels(5, 2, px);
        p.BuildChain();
        Assert.Equal(3, p.Levels); // 5 x 2, 2 x 1, 1 x 1
        Assert.Equal((5 * 2 + 2 * 1 + 1) * 4, p.Chain!.Length);
        // Level 0 takes 5 x 2 x 4 = 40 bytes, so level 1 starts at byte 40. Its two pixels take 8
        // more, which puts the last level at 48.
        Assert.Equal(150, p.Chain[40 + 3]); // level 1's first pixel: the mean of 200, 200, 100, 100
        Assert.Equal(150, p.Chain[48 + 3]);
    }

    [Fact]
    public void PixelsReadWithRoomForTheirMipmapsMakeTheSameChainInPlace()
    {
        var cache = new SpriteDiskCache(_dir);
        var px = Picture(37, 21, 9);
        cache.Write(Key(9), 37, 21, px);
        // The last argument asks for a buffer long enough for the whole chain, with the picture at
        // its start, so the smaller levels can be added without another copy.
        var room = cache.TryRead(Key(9), 37, 21, PaintedPixels.ChainBytes(37, 21))!;
        Assert.Equal(PaintedPixels.ChainBytes(37, 21), room.Length);

        var copied = new PaintedPixels(37, 21, px);
        copied.BuildChain();
        var inPlace = PaintedPixels.InChain(37, 21, room, fromDisk: true);
        Assert.Same(room, inPlace.Chain);
        Assert.Equal(copied.Chain, inPlace.Chain);
        // The buffer is longer than the picture, but Pixels gives only the 37 x 21 x 4 = 3108
        // bytes of level 0.
        Assert.Equal(px, inPlace.Pixels);
    }
}

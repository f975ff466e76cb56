/*
 * Checks that PngCheck.Run tells a drawn picture from a flat, missing or unreadable one by its
 * exit code. The test writes its own files into the host's data folder. WritePng lays out the
 * rows, compresses them and passes them to Chunk, which frames the data with the help of BigEndian
 * and Crc32.
 */
using System.IO.Compression;
using System.Text;
using Tamsel.App;
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Rendering;

public class PngCheckTests
{
    [Fact]
    public void FlatMissingAndUnreadablePicturesFailADrawnOnePasses()
    {
        using var h = new HeadlessHost(nameof(FlatMissingAndUnreadablePicturesFailADrawnOnePasses));
        var flat = Path.Combine(h.DataDir, "flat.png");
        var drawn = Path.Combine(h.DataDir, "drawn.png");
        var junk = Path.Combine(h.DataDir, "junk.png");
        WritePng(flat, 16, 16, (x, y) => (200, 220, 240));
        // The left half is flat and the right half varies: x * 10 runs from 80 to 150, which fits
        // a byte.
        WritePng(drawn, 16, 16, (x, y) => x < 8 ? ((byte)200, (byte)220, (byte)240) : ((byte)(x * 10), (byte)40, (byte)90));
        File.WriteAllText(junk, "not a picture");

        var err = new StringWriter();
        var old = Console.Error;
        Console.SetError(err);
        try
        {
            Assert.Equal(1, PngCheck.Run(flat));
            Assert.Equal(1, PngCheck.Run(junk));
            Assert.Equal(1, PngCheck.Run(Path.Combine(h.DataDir, "missing.png")));
            Assert.Equal(0, PngCheck.Run(drawn));
        }
        finally { Console.SetError(old); }
        Assert.Contains("one flat colour", err.ToString());
    }

    /// <summary>A minimal 8-bit RGB PNG, so the test needs no picture library.</summary>
    private static void WritePng(string path, int w, int h, Func<int, int, (byte r, byte g, byte b)> pixel)
    {
        var raw = new MemoryStream();
        for (int y = 0; y < h; y++)
        {
            // PNG rows start with a filter byte, and 0 means unfiltered. A 16x16 picture is thus
            // 16 * (1 + 48) = 784 bytes before compression.
            raw.WriteByte(0);
            for (int x = 0; x < w; x++) { var (r, g, b) = pixel(x, y); raw.WriteByte(r); raw.WriteByte(g); raw.WriteByte(b); }
        }
        var z = new MemoryStream();
        // The stream must be disposed before z is read, since that writes the last compressed
        // block and the checksum.
        using (var zs = new ZLibStream(z, CompressionLevel.Optimal, leaveOpen: true)) raw.WriteTo(zs);

        using var f = File.Create(path);
        f.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        var ihdr = new byte[13];
        BigEndian(ihdr, 0, w); BigEndian(ihdr, 4, h);
        // Bit depth 8 and colour type 2 (RGB); the remaining bytes stay 0 for the standard
        // compression and filtering and no interlacing.
        ihdr[8] = 8; ihdr[9] = 2;
        Chunk(f, "IHDR", ihdr);
        Chunk(f, "IDAT", z.ToArray());
        Chunk(f, "IEND", Array.Empty<byte>());
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4]; BigEndian(len, 0, data.Length); s.Write(len);
        var body = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        s.Write(body);
        // The checksum covers the type and the data but not the length. The cast to int keeps the
        // bits even when the top one is set.
        var crc = new byte[4]; BigEndian(crc, 0, (int)Crc32(body)); s.Write(crc);
    }

    private static void BigEndian(byte[] b, int at, int v) { b[at] = (byte)(v >> 24); b[at + 1] = (byte)(v >> 16); b[at + 2] = (byte)(v >> 8); b[at + 3] = (byte)v; }

    /// <summary>
    /// The bitwise CRC-32 that PNG uses, lowest bit first, starting from all ones and inverted at
    /// the end. For the empty IEND chunk it gives 0xAE426082.
    /// </summary>
    private static uint Crc32(byte[] data)
    {
        uint c = 0xFFFFFFFF;
        foreach (var d in data)
        {
            c ^= d;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }
        return ~c;
    }
}

using System.Runtime.CompilerServices;
namespace Tamsel.Engine;

/// <summary>
/// A sprite's pixels made off the main thread, ready to upload: the picture (premultiplied RGBA,
/// rows top-down) and its whole mipmap chain, every level half the one above (rounded down, at
/// least 1) down to 1 x 1, each pixel the mean of the 2 x 2 pixels above it, all levels one after
/// another in <see cref="Chain"/> as a texture upload takes them.
/// </summary>
public sealed class PaintedPixels
{
    public int Width { get; }
    public int Height { get; }
    private byte[]? _pixels;

    /// <summary>The picture, Width x Height x 4 bytes (once the chain is made, a copy of its first level).</summary>
    public byte[] Pixels => _pixels ?? Chain.AsSpan(0, Width * Height * 4).ToArray();
    /// <summary>Every level, the picture first; null until <see cref="BuildChain"/>.</summary>
    public byte[]? Chain { get; private set; }
    public int Levels { get; private set; } = 1;
    /// <summary>Whether the pixels came from the disk cache rather than being painted.</summary>
    public bool FromDisk { get; init; }

    public PaintedPixels(int width, int height, byte[] pixels)
    {
        if (pixels.Length != (long)width * height * 4) throw new ArgumentException($"{nameof(PaintedPixels)}: {pixels.Length} bytes are not {width} x {height} pixels");
        Width = width; Height = height; _pixels = pixels;
    }

    /// <summary>
    /// The picture at the start of <paramref name="chain"/>, an array of <see cref="ChainBytes"/>
    /// whose rest takes the mipmaps: the chain is made in place, without a second copy of the picture.
    /// </summary>
    public static PaintedPixels InChain(int width, int height, byte[] chain, bool fromDisk)
    {
        if (chain.Length != ChainBytes(width, height)) throw new ArgumentException($"{nameof(PaintedPixels)}: {chain.Length} bytes are not a chain of {width} x {height} pixels");
        var p = new PaintedPixels(width, height) { FromDisk = fromDisk };
        p.MakeLevels(chain);
        return p;
    }

    private PaintedPixels(int width, int height) { Width = width; Height = height; }

    /// <summary>The bytes of a whole chain of this size.</summary>
    public static long ChainBytes(int width, int height)
    {
        long total = 0;
        for (int i = 0, n = LevelCount(width, height), w = width, h = height; i < n; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) total += (long)w * h * 4;
        return total;
    }

    /// <summary>How many levels a full chain of this size has.</summary>
    public static int LevelCount(int width, int height)
    {
        int n = 1;
        for (int m = Math.Max(width, height); m > 1; m >>= 1) n++;
        return n;
    }

    /// <summary>Makes the chain (once).</summary>
    public void BuildChain()
    {
        if (Chain is not null) return;
        var chain = new byte[ChainBytes(Width, Height)];
        Buffer.BlockCopy(_pixels!, 0, chain, 0, _pixels!.Length);
        MakeLevels(chain);
    }

    /// <summary>Fills the levels below the picture at the start of <paramref name="chain"/>.</summary>
    private void MakeLevels(byte[] chain)
    {
        int levels = LevelCount(Width, Height);
        int src = 0, sw = Width, sh = Height, dst = Width * Height * 4;
        for (int i = 1; i < levels; i++)
        {
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
            Halve(chain, src, sw, sh, dst, dw, dh);
            src = dst; dst += dw * dh * 4; sw = dw; sh = dh;
        }
        Chain = chain;
        Levels = levels;
        // The chain holds the picture too: one copy is kept, not two.
        _pixels = null;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Halve(byte[] px, int src, int sw, int sh, int dst, int dw, int dh)
    {
        for (int y = 0; y < dh; y++)
        {
            int y0 = Math.Min(2 * y, sh - 1), y1 = Math.Min(2 * y + 1, sh - 1);
            int r0 = src + y0 * sw * 4, r1 = src + y1 * sw * 4, o = dst + y * dw * 4;
            for (int x = 0; x < dw; x++)
            {
                int a = Math.Min(2 * x, sw - 1) * 4, b = Math.Min(2 * x + 1, sw - 1) * 4;
                for (int c = 0; c < 4; c++)
                    px[o++] = (byte)((px[r0 + a + c] + px[r0 + b + c] + px[r1 + a + c] + px[r1 + b + c] + 2) >> 2);
            }
        }
    }
}

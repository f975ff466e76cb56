using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tamsel.Engine;

namespace Tamsel.Minigames.Coloring;

/// <summary>
/// The painting scene's pixels and what paints them: the pencil and marker discs, the stamped lines
/// between pointer samples, the sticker stamp, and the threshold region search behind the paint bucket
/// and the stroke lock of coloring pictures. Every buffer holds 4 bytes a pixel (R, G, B, A), pixel
/// (x, y) at byte (y × <see cref="texWidth"/> + x) × 4, row 0 at the bottom of the picture.
/// <para>The canvas bytes are also the pixels of <see cref="texture"/> (the same array), so painting
/// only marks the rows it touched and the frame uploads those rows. The picture is shown flipped,
/// since the texture counts rows from the top.</para>
/// <para>A search visits 4-connected pixels breadth first from the seed, looking at the neighbours
/// below, right, left and above, in that order; a neighbour joins when it is on the canvas, not yet
/// visited, and every channel is within 128 of the seed's (<see cref="CompareThreshold"/>). The seed
/// joins only when a neighbour reaches it again, so a lone pixel stays as it is.
/// <see cref="lockMaskPixels"/> is the visited set: a pixel is in when its first byte is 1.</para>
/// </summary>
public sealed class PaintingCanvas
{
    public const int DefaultWidth = 1024, DefaultHeight = 576;

    public readonly int texWidth, texHeight;
    /// <summary>The canvas, rows from the bottom.</summary>
    public readonly byte[] pixels;
    /// <summary>The outline picture in the canvas layout, or null for a blank canvas.</summary>
    public byte[]? maskPixels;
    /// <summary>Visited set of the last search and, after a lock search, the area strokes may paint.</summary>
    public readonly byte[] lockMaskPixels;
    /// <summary>Brush colour R, G, B, A.</summary>
    public readonly byte[] paintColor = { 255, 0, 0, 255 };
    /// <summary>Brush radius in canvas pixels.</summary>
    public int brushSize = 8;
    /// <summary>Pencil and marker paint only pixels of the lock area.</summary>
    public bool useLockArea;

    public byte[] stickerBytes = Array.Empty<byte>();
    public int stickerWidth, stickerHeight, stickerWidthHalf;
    public int texWidthMinusStickerWidth, texHeightMinusStickerHeight;

    /// <summary>The shown picture; its pixels are <see cref="pixels"/>.</summary>
    public readonly PixelTexture texture;

    private readonly int[] _queue;

    public PaintingCanvas(int width = DefaultWidth, int height = DefaultHeight, string name = "coloring.canvas")
    {
        texWidth = width;
        texHeight = height;
        texture = new PixelTexture(name, width, height);
        pixels = texture.pixels;
        lockMaskPixels = new byte[width * height * 4];
        // Each pixel joins a search once; the seed may come once more.
        _queue = new int[width * height + 1];
    }

    public uint PaintWord => MemoryMarshal.Read<uint>(paintColor);

    /// <summary>The pixel nearest (x, y) that lies on the canvas: samples at the right or top edge of the board land one past it.</summary>
    public (int x, int y) Clamp(int x, int y) => (Math.Clamp(x, 0, texWidth - 1), Math.Clamp(y, 0, texHeight - 1));

    public int IndexOf(int x, int y) => (y * texWidth + x) * 4;

    /// <summary>Every byte 255: opaque white.</summary>
    public void ClearWhite()
    {
        Array.Fill(pixels, (byte)255);
        texture.MarkAll();
    }

    /// <summary>Copies a whole picture in (a snapshot, a stored picture).</summary>
    public void Load(byte[] from)
    {
        Buffer.BlockCopy(from, 0, pixels, 0, pixels.Length);
        texture.MarkAll();
    }

    // ---- stamps -----------------------------------------------------------------------------

    /// <summary>The pencil: an opaque disc of radius <see cref="brushSize"/> around (x, y), clipped to the canvas and the lock.</summary>
    public void DrawCircle(int x, int y) => Disc(x, y, additive: false);

    /// <summary>The marker: the same disc, each pixel moved a tenth of the way to the paint colour.</summary>
    public void DrawAdditiveCircle(int x, int y) => Disc(x, y, additive: true);

    private void Disc(int x, int y, bool additive)
    {
        int r = brushSize;
        if (r <= 0) return;
        var px = MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        var lockWords = MemoryMarshal.Cast<byte, uint>(lockMaskPixels.AsSpan());
        uint paint = PaintWord;
        byte pa = paintColor[3];
        float t = MathF.Min(pa / 255f * 0.1f, 1f);
        float ta = pa == 255 ? 0.1f : 0f;
        int rr = r * r;
        int y0 = Math.Max(0, y - r), y1 = Math.Min(texHeight - 1, y + r - 1);
        for (int py = y0; py <= y1; py++)
        {
            int dy = py - y;
            int row = py * texWidth;
            for (int dx = -r; dx < r; dx++)
            {
                if (dx * dx + dy * dy >= rr) continue;
                int qx = x + dx;
                if ((uint)qx >= (uint)texWidth) continue;
                int i = row + qx;
                if (useLockArea && (lockWords[i] & 0xFF) != 1) continue;
                if (!additive) { px[i] = paint; continue; }
                int b = i * 4;
                pixels[b] = Blend(pixels[b], paintColor[0], t);
                pixels[b + 1] = Blend(pixels[b + 1], paintColor[1], t);
                pixels[b + 2] = Blend(pixels[b + 2], paintColor[2], t);
                pixels[b + 3] = Blend(pixels[b + 3], pa, ta);
            }
        }
        if (y1 >= y0) texture.MarkRows(y0, y1 - y0 + 1);
    }

    /// <summary>c + (p − c) × t, truncated toward zero.</summary>
    private static byte Blend(byte c, byte p, float t) => (byte)(int)(c + (p - c) * t);

    /// <summary>Pencil stamps along the line, one every <see cref="brushSize"/> / 2 + 1 walked points.</summary>
    public void DrawLine(Vector2 start, Vector2 end) => Line(start, end, additive: false);

    /// <summary>Marker stamps along the line, as <see cref="DrawLine"/>.</summary>
    public void DrawAdditiveLine(Vector2 start, Vector2 end) => Line(start, end, additive: true);

    private void Line(Vector2 start, Vector2 end, bool additive)
    {
        int x0 = (int)start.X, y0 = (int)start.Y, x1 = (int)end.X, y1 = (int)end.Y;
        int dx = Math.Abs(x1 - x0), dy = Math.Abs(y1 - y0);
        int sx = x0 < x1 ? 1 : -1, sy = y0 < y1 ? 1 : -1;
        int err = dx - dy;
        int every = brushSize / 2;
        int counter = 0;
        while (true)
        {
            if (++counter > every)
            {
                Disc(x0, y0, additive);
                counter = 0;
            }
            if (x0 == x1 && y0 == y1) break;
            int e2 = 2 * err;
            if (e2 > -dy) { err -= dy; x0 += sx; }
            if (e2 < dx) { err += dx; y0 += sy; }
        }
    }

    /// <summary>Takes a sticker picture (rows from the bottom) as the one <see cref="DrawSticker"/> stamps.</summary>
    public void SetSticker(byte[] bytes, int width, int height)
    {
        stickerBytes = bytes;
        stickerWidth = width;
        stickerHeight = height;
        stickerWidthHalf = (int)(width * 0.5f);
        texWidthMinusStickerWidth = texWidth - width;
        texHeightMinusStickerHeight = texHeight - height;
    }

    /// <summary>
    /// Stamps the sticker with its corner half its width left of and below (px, py), moved inside the
    /// canvas (never on row 0). Pixels with alpha 0 leave the canvas as it is; the others replace it.
    /// </summary>
    public void DrawSticker(int px, int py)
    {
        if (stickerBytes.Length < stickerWidth * stickerHeight * 4 || stickerWidth == 0) return;
        int cx = px - stickerWidthHalf, cy = py - stickerWidthHalf;
        if (cx < 0) cx = 0;
        else if (cx + stickerWidth >= texWidth) cx = texWidthMinusStickerWidth;
        if (cy < 1) cy = 1;
        else if (cy + stickerHeight >= texHeight) cy = texHeightMinusStickerHeight;
        var src = MemoryMarshal.Cast<byte, uint>(stickerBytes.AsSpan());
        var dst = MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        int yFrom = Math.Max(0, -cy), yTo = Math.Min(stickerHeight, texHeight - cy);
        int xFrom = Math.Max(0, -cx), xTo = Math.Min(stickerWidth, texWidth - cx);
        for (int y = yFrom; y < yTo; y++)
        {
            for (int x = xFrom; x < xTo; x++)
            {
                int s = y * stickerWidth + x;
                if (stickerBytes[s * 4 + 3] == 0) continue;
                dst[(cy + y) * texWidth + cx + x] = src[s];
            }
        }
        if (yTo > yFrom) texture.MarkRows(cy + yFrom, yTo - yFrom);
    }

    /// <summary>Writes the paint colour at byte index <paramref name="pixel"/>.</summary>
    public void DrawPoint(int pixel)
    {
        pixels[pixel] = paintColor[0];
        pixels[pixel + 1] = paintColor[1];
        pixels[pixel + 2] = paintColor[2];
        pixels[pixel + 3] = paintColor[3];
    }

    // ---- region search ------------------------------------------------------------------------

    /// <summary>True when a and b differ by at most 128.</summary>
    public static bool CompareThreshold(byte a, byte b) => Math.Abs(a - b) < 129;

    /// <summary>The bucket on a blank canvas: fills the canvas region around (x, y) of colour near the seed's.</summary>
    public void FloodFillWithTreshold(int x, int y) => Search(x, y, pixels, paint: true, skipSamePaint: true);

    /// <summary>The bucket on a coloring picture: fills the region of the outline around (x, y); the lines stay.</summary>
    public void FloodFillMaskOnlyWithThreshold(int x, int y)
    {
        if (maskPixels is null) return;
        Search(x, y, maskPixels, paint: true, skipSamePaint: true);
    }

    /// <summary>The stroke lock: marks the outline's region around (x, y) in <see cref="lockMaskPixels"/>, paints nothing.</summary>
    public void LockAreaFillWithThresholdMaskOnly(int x, int y)
    {
        if (maskPixels is null) return;
        Search(x, y, maskPixels, paint: false, skipSamePaint: false);
    }

    /// <summary>Builds the lock area at the touched pixel (with an outline).</summary>
    public void CreateAreaLockMask(int x, int y) => LockAreaFillWithThresholdMaskOnly(x, y);

    private void Search(int x, int y, byte[] compared, bool paint, bool skipSamePaint)
    {
        (x, y) = Clamp(x, y);
        int w = texWidth, n = texWidth * texHeight;
        uint seed = MemoryMarshal.Cast<byte, uint>(compared.AsSpan())[y * w + x];
        if (skipSamePaint && seed == PaintWord) return;

        Array.Clear(lockMaskPixels);
        var s = new Walk
        {
            words = ref Unsafe.As<byte, uint>(ref MemoryMarshal.GetArrayDataReference(compared)),
            visited = ref Unsafe.As<byte, uint>(ref MemoryMarshal.GetArrayDataReference(lockMaskPixels)),
            canvas = ref Unsafe.As<byte, uint>(ref MemoryMarshal.GetArrayDataReference(pixels)),
            queue = _queue,
            seed = seed, paintWord = PaintWord, paint = paint,
            minIndex = int.MaxValue, maxIndex = -1,
        };
        // The queue holds pixel indexes; a column is the index modulo the width (a mask for the
        // 1024-wide canvas, so no division per pixel).
        int head = 0;
        int mask = (w & (w - 1)) == 0 ? w - 1 : -1;
        s.queue[s.tail++] = y * w + x;
        while (head < s.tail)
        {
            int p = s.queue[head++];
            int px = mask >= 0 ? p & mask : p % w;
            // Below, right, left, above.
            if (p >= w) s.Visit(p - w);
            if (px < w - 1) s.Visit(p + 1);
            if (px > 0) s.Visit(p - 1);
            if (p + w < n) s.Visit(p + w);
        }
        if (paint && s.maxIndex >= s.minIndex) texture.MarkRows(s.minIndex / w, s.maxIndex / w - s.minIndex / w + 1);
    }

    /// <summary>One search's buffers and queues; a neighbour joins when unvisited and near the seed's colour.</summary>
    private ref struct Walk
    {
        public ref uint words, visited, canvas;
        public int[] queue;
        public int tail, minIndex, maxIndex;
        public uint seed, paintWord;
        public bool paint;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Visit(int q)
        {
            ref uint v = ref Unsafe.Add(ref visited, q);
            if (v != 0) return;
            uint c = Unsafe.Add(ref words, q);
            if (c != seed && !Matches(c, seed)) return;
            queue[tail++] = q;
            if (paint)
            {
                Unsafe.Add(ref canvas, q) = paintWord;
                if (q < minIndex) minIndex = q;
                if (q > maxIndex) maxIndex = q;
            }
            v = 1;
        }
    }

    private static bool Matches(uint a, uint b)
    {
        for (int s = 0; s < 32; s += 8)
        {
            int d = (int)((a >> s) & 0xFF) - (int)((b >> s) & 0xFF);
            if (d > 128 || d < -128) return false;
        }
        return true;
    }
}

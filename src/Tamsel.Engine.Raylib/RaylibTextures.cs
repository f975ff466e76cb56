using Raylib_cs;

namespace Tamsel.Engine;

/// <summary>
/// GPU textures of sprites. A procedural sprite is painted on the CPU by <see cref="SoftPainter"/>
/// (or read from the disk cache) on worker threads and uploaded once with its mipmap chain, made on
/// the worker too, so it stays smooth at any size; it is painted again only when its
/// <see cref="Sprite.Version"/> changes. A frame that meets sprites without a texture starts them all
/// on the workers, and <see cref="AwaitPainting"/> waits for them so the frame can be drawn again
/// whole; a sprite being painted ahead for later (a room behind its wipe) is skipped until its pixels
/// are ready instead, except in the first frame, which nothing was on screen before. Picture sprites
/// are loaded from their file. Textures not drawn for a while are released, since scenes build new
/// sprites each load.
/// </summary>
internal sealed unsafe class RaylibTextures : IDisposable
{
    private const int EvictEveryFrames = 600;
    private const int EvictAfterFrames = 1800;

    private sealed class Entry
    {
        public Texture2D Texture;
        public int Version;
        public int LastUsed;
        public bool Failed;
        /// <summary>Kept for sprites that have been repainted once: they are likely to change again.</summary>
        public SoftPainter? Painter;
    }

    private readonly Dictionary<Sprite, Entry> _entries = new();
    private readonly List<Sprite> _evict = new();
    private readonly List<Sprite> _awaited = new();
    private readonly Sprite _circle;
    private Texture2D _circleTexture;
    private int _frame;

    /// <summary>A white disc with an anti-aliased rim on a clear square: circles and rounded corners.</summary>
    public Texture2D Circle
    {
        get
        {
            if (_circleTexture.Id == 0)
            {
                _circle.PaintForFrame();
                _circleTexture = Upload(_circle.TakePrepainted() ?? PaintNow(_circle)!);
            }
            return _circleTexture;
        }
    }
    public const int CircleSize = 512;

    public RaylibTextures()
    {
        // Painted (or read from the disk cache) on first use: the renderer can be made before the runtime.
        _circle = new Sprite("engine.circle", CircleSize, CircleSize,
            p => p.Circle(new System.Numerics.Vector2(CircleSize / 2f), CircleSize / 2f - 1f, Color.white));
    }

    /// <summary>Sprites painted (or read from disk) and uploaded so far, and how many of those came from disk.</summary>
    public int Made { get; private set; }
    public int MadeFromDisk { get; private set; }

    public int Count => _entries.Count;

    /// <summary>The sprite's texture, painting or loading it when needed; false when it cannot be drawn.</summary>
    public bool TryGet(Sprite sprite, out Texture2D texture)
    {
        if (!_entries.TryGetValue(sprite, out var e))
        {
            if (sprite.Drawing is not null && sprite.Version == 0 && !Ready(sprite)) { texture = default; return false; }
            e = new Entry();
            _entries[sprite] = e;
            Build(sprite, e);
        }
        else if (!e.Failed && e.Version != sprite.Version)
        {
            Repaint(sprite, e);
        }
        e.LastUsed = _frame;
        texture = e.Texture;
        return !e.Failed;
    }

    /// <summary>
    /// Whether the sprite's pixels are there to upload now. If not, its paint is started (or moved
    /// to the front) and the frame waits for it after drawing, unless it is a paint ahead for later
    /// past the first frame: a room shown behind its wipe is drawn once its pixels are there, a frame
    /// or two later, rather than making the frame wait.
    /// </summary>
    private bool Ready(Sprite sprite)
    {
        if (sprite.HasPaintedAhead && !sprite.IsPaintingAhead) return true;
        if (sprite.IsPaintingAhead && !sprite.IsPaintingForFrame && _frame > 0) return false;
        if (!sprite.PaintForFrame()) return true;
        _awaited.Add(sprite);
        return false;
    }

    /// <summary>Waits for the sprites this frame left out; true when there were any, so the frame is drawn again.</summary>
    public bool AwaitPainting()
    {
        if (_awaited.Count == 0) return false;
        foreach (var s in _awaited) s.WaitPainted();
        _awaited.Clear();
        return true;
    }

    /// <summary>Once a frame: counts frames and now and then releases unused textures.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % EvictEveryFrames != 0) return;
        foreach (var kv in _entries) if (_frame - kv.Value.LastUsed > EvictAfterFrames) _evict.Add(kv.Key);
        foreach (var s in _evict)
        {
            var e = _entries[s];
            if (!e.Failed) Raylib.UnloadTexture(e.Texture);
            _entries.Remove(s);
            s.MarkTexture(false);
        }
        _evict.Clear();
    }

    private void Build(Sprite sprite, Entry e)
    {
        e.Version = sprite.Version;
        if (sprite.Drawing is not null)
        {
            var p = sprite.TakePrepainted();
            if (p is null && sprite.PaintFailed) { e.Failed = true; return; }
            p ??= PaintNow(sprite);
            if (p is null) { e.Failed = true; return; }
            e.Texture = Upload(p);
            Made++;
            if (p.FromDisk) MadeFromDisk++;
            sprite.MarkTexture(true);
            return;
        }
        if (sprite.Pixels is { } own)
        {
            // Written by the game and changed in row bands: no mipmaps to rebuild.
            e.Texture = Upload(own.pixels, own.width, own.height, smooth: false);
            return;
        }
        if (sprite.FilePath is { } path)
        {
            var full = Resolve(path);
            if (full is null) { Log.Warning($"sprite '{sprite.name}': picture '{path}' not found"); e.Failed = true; return; }
            var img = Raylib.LoadImage(full);
            if (img.Data == null) { Log.Warning($"sprite '{sprite.name}': '{full}' is not a picture"); e.Failed = true; return; }
            Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
            Raylib.ImageAlphaPremultiply(ref img);
            e.Texture = Raylib.LoadTextureFromImage(img);
            Raylib.UnloadImage(img);
            Smooth(ref e.Texture);
            return;
        }
        e.Failed = true;
    }

    private void Repaint(Sprite sprite, Entry e)
    {
        e.Version = sprite.Version;
        if (sprite.Drawing is null) return;
        e.Painter ??= new SoftPainter(sprite.width, sprite.height);
        e.Painter.Clear();
        if (!Paint(sprite, e.Painter)) return;
        fixed (byte* px = e.Painter.Pixels) Raylib.UpdateTexture(e.Texture, px);
        Raylib.GenTextureMipmaps(ref e.Texture);
    }

    /// <summary>Paints on this thread: a sprite that changed while its pixels were made.</summary>
    private static PaintedPixels? PaintNow(Sprite sprite)
    {
        var p = new SoftPainter(sprite.width, sprite.height);
        return Paint(sprite, p) ? new PaintedPixels(p.Width, p.Height, p.Pixels) : null;
    }

    private static bool Paint(Sprite sprite, SoftPainter p)
    {
        try { sprite.Drawing!(p); return true; }
        catch (Exception ex)
        {
            // A broken drawing loses its picture, not the game.
            Log.Error($"sprite '{sprite.name}' failed to paint: {ex.GetType().Name}: {ex.Message}");
            return false;
        }
    }

    private static string? Resolve(string path)
    {
        if (File.Exists(path)) return path;
        var beside = Path.Combine(AppContext.BaseDirectory, path);
        return File.Exists(beside) ? beside : null;
    }

    /// <summary>Copies a band of rows of a game-written picture to its texture, when it has one yet.</summary>
    public void UploadRows(PixelTexture tex, int firstRow, int rowCount)
    {
        if (!_entries.TryGetValue(tex.sprite, out var e) || e.Failed) return;
        fixed (byte* px = tex.pixels)
            Raylib.UpdateTextureRec(e.Texture, new Rectangle(0, firstRow, tex.width, rowCount), px + (long)firstRow * tex.width * 4);
    }

    /// <summary>Uploads pixels with their mipmap chain (made here if the worker did not), trilinear-filtered.</summary>
    public static Texture2D Upload(PaintedPixels p)
    {
        p.BuildChain();
        Texture2D tex;
        fixed (byte* px = p.Chain)
        {
            var img = new Raylib_cs.Image { Data = px, Width = p.Width, Height = p.Height, Mipmaps = p.Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(img);
        }
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex;
    }

    /// <summary>Uploads premultiplied RGBA pixels as a mipmapped, trilinear-filtered texture (or, not smooth, a point-filtered one).</summary>
    public static Texture2D Upload(byte[] pixels, int width, int height, bool smooth = true)
    {
        Texture2D tex;
        fixed (byte* px = pixels)
        {
            var img = new Raylib_cs.Image { Data = px, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(img);
        }
        if (smooth) Smooth(ref tex);
        else { Raylib.SetTextureFilter(tex, TextureFilter.Bilinear); Raylib.SetTextureWrap(tex, TextureWrap.Clamp); }
        return tex;
    }

    private static void Smooth(ref Texture2D tex)
    {
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
    }

    public void Dispose()
    {
        foreach (var (s, e) in _entries) { if (!e.Failed) Raylib.UnloadTexture(e.Texture); s.MarkTexture(false); }
        _entries.Clear();
        if (_circleTexture.Id != 0) Raylib.UnloadTexture(_circleTexture);
    }
}

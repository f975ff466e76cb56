using System.Numerics;
using Raylib_cs;

namespace Tamsel.Engine;

/// <summary>
/// The window host's <see cref="IRenderBackend"/>. A frame is drawn into a render texture of the
/// reference resolution (rebuilt when the orientation changes it), which <see cref="Present"/> then
/// scales into the window with letterboxing. Masked renderers are drawn into a layer that is
/// multiplied by the frame's mask coverage and composited back, all of it scissored to the box that
/// can show (the masks' bounds for renderers seen inside them), so a small masked character costs
/// its own pixels rather than three full-frame passes. Needs an open Raylib window.
/// </summary>
public sealed class RaylibRenderer : IRenderBackend, ITextureUpload, IDisposable
{
    private readonly RaylibTextures _textures;
    private readonly RaylibFont _font;
    private readonly RaylibDrawContext _ctx;
    private RenderTexture2D _frame, _mask, _layer;
    private bool _hasMaskTargets, _scissored;
    private PixelRect _maskRect, _layerRect;
    private int _width, _height;

    /// <summary>Colour of the bars beside the picture when the window's shape differs from it.</summary>
    public Color letterboxColor { get; set; } = new(0.06f, 0.06f, 0.08f);

    /// <summary>Where the last presented picture sits in the window.</summary>
    public Letterbox Letterbox { get; private set; } = new(1f, Vector2.Zero);

    public IDrawContext Context => _ctx;
    public int FrameWidth => _width;
    public int FrameHeight => _height;
    internal int TextureCount => _textures.Count;
    /// <summary>Procedural sprites made into textures so far, and how many of them were read from the disk cache.</summary>
    public int SpritesMade => _textures.Made;
    public int SpritesFromDisk => _textures.MadeFromDisk;

    public RaylibRenderer()
    {
        _textures = new RaylibTextures();
        _font = new RaylibFont();
        FontAtlas.Default = _font.Atlas;
        _ctx = new RaylibDrawContext(_textures, _font);
    }

    /// <summary>Starts the work a renderer needs that needs no window (rasterising the font) on a worker, before the window opens.</summary>
    public static void Preload() => RaylibFont.Preload();

    /// <summary>Sets <see cref="FontAtlas.Default"/> from the font rasterised on the CPU (waiting for it), before any renderer or window: scenes lay text out with it.</summary>
    public static void PreloadFont() => FontAtlas.Default = RaylibFont.Rasterised();

    public void UploadRows(PixelTexture texture, int firstRow, int rowCount) => _textures.UploadRows(texture, firstRow, rowCount);

    public void BeginFrame(int width, int height, Color clear)
    {
        EnsureTargets(width, height);
        Raylib.BeginTextureMode(_frame);
        Raylib.ClearBackground(RaylibColor.Opaque(clear));
        BeginDrawingState();
        _ctx.BeginFrame(width, height);
    }

    public void SetView(in Matrix3x2 spaceToFrame) => _ctx.View = spaceToFrame;

    public void BeginMaskShapes(RectF frameBounds)
    {
        EnsureMaskTargets();
        _maskRect = Whole(frameBounds);
        SwitchTarget(_mask, clear: true, _maskRect);
    }

    public void EndMaskShapes() => SwitchTarget(_frame, clear: false, null);

    public void BeginMaskedLayer(RectF frameBounds)
    {
        EnsureMaskTargets();
        // Only this box of the layer can show: it alone is cleared, cut and composited.
        _layerRect = Whole(frameBounds);
        SwitchTarget(_layer, clear: true, _layerRect);
    }

    public void EndMaskedLayer(bool keepInside)
    {
        var r = _layerRect;
        // Multiply the layer (all four premultiplied channels) by the mask's alpha, or by its complement.
        Rlgl.SetBlendFactors(Rlgl.ZERO, keepInside ? Rlgl.SRC_ALPHA : Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.Custom);
        RaylibDrawContext.FramePart(_mask.Texture, _width, _height, r.X, r.Y, r.W, r.H);
        Raylib.EndBlendMode();
        SwitchTarget(_frame, clear: false, null);
        RaylibDrawContext.FramePart(_layer.Texture, _width, _height, r.X, r.Y, r.W, r.H);
    }

    /// <summary>Whole frame pixels covering <paramref name="b"/>, within the frame.</summary>
    private PixelRect Whole(RectF b)
    {
        int x0 = Math.Clamp((int)MathF.Floor(b.x), 0, _width), y0 = Math.Clamp((int)MathF.Floor(b.y), 0, _height);
        int x1 = Math.Clamp((int)MathF.Ceiling(b.xMax), x0, _width), y1 = Math.Clamp((int)MathF.Ceiling(b.yMax), y0, _height);
        return new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }

    private readonly record struct PixelRect(int X, int Y, int W, int H);

    public bool AwaitPainting() => _textures.AwaitPainting();

    public void EndFrame()
    {
        _ctx.EndFrame();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        _textures.EndFrame();
    }

    /// <summary>Shows the last frame in the window, scaled to fit with bars on the spare sides.</summary>
    public void Present()
    {
        int ww = Raylib.GetScreenWidth(), wh = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RaylibColor.Opaque(letterboxColor));
        if (_width > 0)
        {
            Letterbox = Letterbox.Fit(_width, _height, ww, wh);
            var dst = new Raylib_cs.Rectangle(Letterbox.Offset.X, Letterbox.Offset.Y, _width * Letterbox.Scale, _height * Letterbox.Scale);
            // Render textures are stored upside down: a negative source height flips them back.
            Raylib.DrawTexturePro(_frame.Texture, new Raylib_cs.Rectangle(0, 0, _width, -_height), dst, Vector2.Zero, 0f, new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)255));
        }
        Raylib.EndDrawing();
    }

    /// <summary>Saves the last frame at the reference resolution as a PNG; false when there is none or it failed.</summary>
    public bool SaveFrame(string path)
    {
        if (_width == 0) return false;
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var img = Raylib.LoadImageFromTexture(_frame.Texture);
        Raylib.ImageFlipVertical(ref img);
        bool ok = Raylib.ExportImage(img, path);
        Raylib.UnloadImage(img);
        return ok;
    }

    private void BeginDrawingState()
    {
        // Every texture and vertex colour is premultiplied; flips and mirrored matrices reverse the
        // winding of quads, so nothing is culled.
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Draws next into <paramref name="target"/>; with a box, drawing there is limited to it (and a clear clears only it).</summary>
    private void SwitchTarget(RenderTexture2D target, bool clear, PixelRect? box)
    {
        Raylib.EndBlendMode();
        if (_scissored) { Raylib.EndScissorMode(); _scissored = false; }
        Raylib.EndTextureMode();
        Raylib.BeginTextureMode(target);
        if (box is { } r) { Raylib.BeginScissorMode(r.X, r.Y, r.W, r.H); _scissored = true; }
        if (clear) Raylib.ClearBackground(new Raylib_cs.Color((byte)0, (byte)0, (byte)0, (byte)0));
        BeginDrawingState();
    }

    private void EnsureTargets(int width, int height)
    {
        if (width == _width && height == _height) return;
        if (_width > 0) Raylib.UnloadRenderTexture(_frame);
        if (_hasMaskTargets) { Raylib.UnloadRenderTexture(_mask); Raylib.UnloadRenderTexture(_layer); _hasMaskTargets = false; }
        _frame = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_frame.Texture, TextureFilter.Bilinear);
        _width = width; _height = height;
    }

    private void EnsureMaskTargets()
    {
        if (_hasMaskTargets) return;
        _mask = Raylib.LoadRenderTexture(_width, _height);
        _layer = Raylib.LoadRenderTexture(_width, _height);
        _hasMaskTargets = true;
    }

    public void Dispose()
    {
        if (_width > 0) Raylib.UnloadRenderTexture(_frame);
        if (_hasMaskTargets) { Raylib.UnloadRenderTexture(_mask); Raylib.UnloadRenderTexture(_layer); }
        _width = _height = 0;
        _textures.Dispose();
        _font.Dispose();
        if (FontAtlas.Default == _font.Atlas) FontAtlas.Default = null;
    }
}

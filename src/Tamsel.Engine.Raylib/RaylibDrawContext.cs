using System.Numerics;
using Raylib_cs;

namespace Tamsel.Engine;

/// <summary>
/// Draws into the current Raylib target in frame pixels (origin top-left, y down). Every call's
/// matrix is combined with the view that <see cref="View"/> holds, so rotation, scale and flips of
/// any item come out right; quads are emitted through rlgl so they batch. Everything is premultiplied
/// alpha. Circles and rounded corners come from one anti-aliased disc texture (a rounded rect is nine
/// patches of it); sprite textures are mipmapped, so shrunk drawings stay smooth without MSAA.
/// A sprite covers its rect with its top row at the rect's top (local y up).
/// </summary>
internal sealed class RaylibDrawContext : IDrawContext
{
    private readonly RaylibTextures _textures;
    private readonly RaylibFont _font;
    private readonly Stack<ClipRect> _clips = new();
    private readonly List<TextLine> _lines = new();
    private readonly Vector2[] _fan = new Vector2[12];
    private int _frameWidth, _frameHeight;

    /// <summary>From the space drawables use now to frame pixels.</summary>
    public Matrix3x2 View { get; set; } = Matrix3x2.Identity;

    private readonly record struct ClipRect(int X, int Y, int W, int H);

    public RaylibDrawContext(RaylibTextures textures, RaylibFont font)
    {
        _textures = textures;
        _font = font;
    }

    public void BeginFrame(int width, int height)
    {
        _frameWidth = width; _frameHeight = height;
        _clips.Clear();
        View = Matrix3x2.Identity;
    }

    /// <summary>Drops clips a caller forgot to pop, so the next frame starts unclipped.</summary>
    public void EndFrame()
    {
        if (_clips.Count > 0) { _clips.Clear(); Raylib.EndScissorMode(); }
    }

    // ---- sprites -------------------------------------------------------------------------

    public void Sprite(Sprite sprite, in Matrix3x2 transform, RectF rect, Color tint)
    {
        if (tint.a <= 0f || !_textures.TryGet(sprite, out var tex)) return;
        var m = transform * View;
        Quad(tex.Id, m, rect.x, rect.y, rect.xMax, rect.yMax, 0f, 0f, 1f, 1f, RaylibColor.Premultiplied(tint));
    }

    public void FilledSprite(Sprite sprite, in Matrix3x2 transform, RectF rect, Color tint, FillMethod method, int origin, float amount, bool clockwise)
    {
        amount = Mathf.Clamp01(amount);
        if (amount <= 0f || tint.a <= 0f || !_textures.TryGet(sprite, out var tex)) return;
        var m = transform * View;
        var col = RaylibColor.Premultiplied(tint);
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                float w = rect.width * amount;
                float x0 = origin == 1 ? rect.xMax - w : rect.x;
                float u0 = (x0 - rect.x) / rect.width;
                Quad(tex.Id, m, x0, rect.y, x0 + w, rect.yMax, u0, 0f, u0 + amount, 1f, col);
                return;
            }
            case FillMethod.Vertical:
            {
                float h = rect.height * amount;
                float y0 = origin == 1 ? rect.yMax - h : rect.y;
                // Texture v runs top-down while local y runs up.
                float vTop = 1f - (y0 + h - rect.y) / rect.height;
                Quad(tex.Id, m, rect.x, y0, rect.xMax, y0 + h, 0f, vTop, 1f, vTop + amount, col);
                return;
            }
            default:
                Radial(tex.Id, m, rect, col, method, origin, amount, clockwise);
                return;
        }
    }

    /// <summary>
    /// A pie cut of the rect: the exact polygon where the wedge meets the rect (the ray ends and the
    /// corners inside the sweep), drawn as a textured triangle fan from the pie's centre.
    /// </summary>
    private void Radial(uint tex, in Matrix3x2 m, RectF r, Raylib_cs.Color col, FillMethod method, int origin, float amount, bool clockwise)
    {
        Vector2 c; float start; float sweep;
        switch (method)
        {
            case FillMethod.Radial90:
                // Origins: 0 lower-left, 1 upper-left, 2 upper-right, 3 lower-right; the quarter opens into the rect.
                c = (origin & 3) switch { 0 => new(r.x, r.y), 1 => new(r.x, r.yMax), 2 => new(r.xMax, r.yMax), _ => new(r.xMax, r.y) };
                float baseAngle = (origin & 3) switch { 0 => 0f, 1 => 270f, 2 => 180f, _ => 90f };
                sweep = 90f;
                start = clockwise ? baseAngle + 90f : baseAngle;
                break;
            case FillMethod.Radial180:
                // Origins: 0 bottom, 1 left, 2 top, 3 right edge; the half opens into the rect.
                c = (origin & 3) switch { 0 => new(r.center.X, r.y), 1 => new(r.x, r.center.Y), 2 => new(r.center.X, r.yMax), _ => new(r.xMax, r.center.Y) };
                float edge = (origin & 3) switch { 0 => 0f, 1 => 270f, 2 => 180f, _ => 90f };
                sweep = 180f;
                start = clockwise ? edge + 180f : edge;
                break;
            default:
                // Origins: 0 bottom, 1 right, 2 top, 3 left.
                c = r.center;
                start = (origin & 3) switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
                sweep = 360f;
                break;
        }
        float total = sweep * amount * (clockwise ? -1f : 1f);
        int n = 0;
        _fan[n++] = RayToRect(c, start, r);
        float end = start + total;
        // Corners strictly inside the sweep, in sweep order.
        for (int k = 0; k < 8 && n < _fan.Length - 1; k++)
        {
            float cornerAngle = NextCornerAngle(c, r, start, total, k);
            if (float.IsNaN(cornerAngle)) break;
            _fan[n++] = RayToRect(c, cornerAngle, r);
        }
        _fan[n++] = RayToRect(c, end, r);

        var cs = Vector2.Transform(c, m);
        var cuv = Uv(c, r);
        // Triangles go out as quads with a repeated corner: switching rlgl's draw mode would drop
        // the texture of the batch entry, and one mode keeps everything in one batch.
        Rlgl.CheckRenderBatchLimit((n - 1) * 4);
        Bind(tex);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        for (int i = 0; i < n - 1; i++)
        {
            var p1 = Vector2.Transform(_fan[i], m);
            var p2 = Vector2.Transform(_fan[i + 1], m);
            var uv1 = Uv(_fan[i], r);
            var uv2 = Uv(_fan[i + 1], r);
            Vert(cs, cuv);
            Vert(p1, uv1);
            Vert(p2, uv2);
            Vert(p2, uv2);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The k-th rect corner (by angle) strictly inside the sweep from <paramref name="start"/>, or NaN.</summary>
    private static float NextCornerAngle(Vector2 c, RectF r, float start, float total, int k)
    {
        Span<float> offs = stackalloc float[4];
        int found = 0;
        Span<Vector2> corners = [new(r.x, r.y), new(r.xMax, r.y), new(r.xMax, r.yMax), new(r.x, r.yMax)];
        foreach (var p in corners)
        {
            var d = p - c;
            if (d.LengthSquared() < 1e-10f) continue;
            float a = MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg;
            // Offset from the start along the sweep direction, in 0..360.
            float off = total >= 0 ? Mathf.Repeat(a - start, 360f) : Mathf.Repeat(start - a, 360f);
            if (off > 1e-3f && off < MathF.Abs(total) - 1e-3f) offs[found++] = off;
        }
        offs[..found].Sort();
        if (k >= found) return float.NaN;
        return total >= 0 ? start + offs[k] : start - offs[k];
    }

    private static Vector2 RayToRect(Vector2 c, float degrees, RectF r)
    {
        float rad = degrees * Mathf.Deg2Rad;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        float t = float.MaxValue;
        if (d.X > 1e-6f) t = MathF.Min(t, (r.xMax - c.X) / d.X);
        else if (d.X < -1e-6f) t = MathF.Min(t, (r.x - c.X) / d.X);
        if (d.Y > 1e-6f) t = MathF.Min(t, (r.yMax - c.Y) / d.Y);
        else if (d.Y < -1e-6f) t = MathF.Min(t, (r.y - c.Y) / d.Y);
        if (t == float.MaxValue || t < 0) t = 0;
        return c + d * t;
    }

    private static Vector2 Uv(Vector2 p, RectF r)
        => new(r.width != 0 ? (p.X - r.x) / r.width : 0f, r.height != 0 ? 1f - (p.Y - r.y) / r.height : 0f);

    // ---- shapes --------------------------------------------------------------------------

    public void Rect(in Matrix3x2 transform, RectF rect, Color color, float cornerRadius = 0f)
    {
        if (color.a <= 0f || rect.width <= 0f || rect.height <= 0f) return;
        var m = transform * View;
        var col = RaylibColor.Premultiplied(color);
        float r = MathF.Min(cornerRadius, MathF.Min(rect.width, rect.height) * 0.5f);
        if (r <= 0f) { Quad(0, m, rect.x, rect.y, rect.xMax, rect.yMax, 0f, 0f, 1f, 1f, col); return; }
        // Nine patches of the disc: quarter discs in the corners, its middle row and column
        // stretched along the edges, its solid centre in the middle.
        float x0 = rect.x, x1 = rect.x + r, x2 = rect.xMax - r, x3 = rect.xMax;
        float y0 = rect.y, y1 = rect.y + r, y2 = rect.yMax - r, y3 = rect.yMax;
        uint t = _textures.Circle.Id;
        const float H = 0.5f;
        Quad(t, m, x0, y2, x1, y3, 0f, 0f, H, H, col);     // upper-left
        Quad(t, m, x1, y2, x2, y3, H, 0f, H, H, col);      // top edge
        Quad(t, m, x2, y2, x3, y3, H, 0f, 1f, H, col);     // upper-right
        Quad(t, m, x0, y1, x1, y2, 0f, H, H, H, col);      // left edge
        Quad(t, m, x1, y1, x2, y2, H, H, H, H, col);       // centre
        Quad(t, m, x2, y1, x3, y2, H, H, 1f, H, col);      // right edge
        Quad(t, m, x0, y0, x1, y1, 0f, H, H, 1f, col);     // lower-left
        Quad(t, m, x1, y0, x2, y1, H, H, H, 1f, col);      // bottom edge
        Quad(t, m, x2, y0, x3, y1, H, H, 1f, 1f, col);     // lower-right
    }

    public void Circle(in Matrix3x2 transform, Vector2 centre, float radius, Color color)
    {
        if (color.a <= 0f || radius <= 0f) return;
        var m = transform * View;
        Quad(_textures.Circle.Id, m, centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius, 0f, 0f, 1f, 1f, RaylibColor.Premultiplied(color));
    }

    public void Triangle(in Matrix3x2 transform, Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        if (color.a <= 0f) return;
        var m = transform * View;
        var col = RaylibColor.Premultiplied(color);
        // A quad with a repeated corner, like the fills above, so it joins the batch of quads.
        Rlgl.CheckRenderBatchLimit(4);
        Bind(0);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        var h = new Vector2(0.5f, 0.5f);
        Vert(Vector2.Transform(a, m), h);
        Vert(Vector2.Transform(b, m), h);
        Vert(Vector2.Transform(c, m), h);
        Vert(Vector2.Transform(c, m), h);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // ---- text ----------------------------------------------------------------------------

    public void Text(string text, in Matrix3x2 transform, RectF box, float fontSize, Color color, Vector2 align)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f || color.a <= 0f) return;
        var atlas = _font.Atlas;
        var m = transform * View;
        var col = RaylibColor.Premultiplied(color);
        TextLayout.Layout(atlas, text, fontSize, box.width, _lines);
        float scale = fontSize / atlas.BaseSize;
        float lineH = atlas.LineHeight(fontSize);
        float total = fontSize + lineH * (_lines.Count - 1);
        float top = box.y + (box.height - total) * align.Y + total;
        float pad = atlas.Padding;
        float iw = 1f / atlas.AtlasWidth, ih = 1f / atlas.AtlasHeight;
        uint tex = _font.Texture.Id;
        for (int li = 0; li < _lines.Count; li++)
        {
            var line = _lines[li];
            float pen = box.x + (box.width - line.Width) * align.X;
            float lineTop = top - li * lineH;
            var span = text.AsSpan(line.Start, line.Length);
            int i = 0;
            while (i < span.Length)
            {
                int cp = FontAtlas.NextCodepoint(span, ref i);
                var g = atlas.GetGlyph(cp);
                if (cp != ' ' && g.Source.width > 0)
                {
                    float gx = pen + (g.OffsetX - pad) * scale;
                    float gTop = lineTop - (g.OffsetY - pad) * scale;
                    float gw = (g.Source.width + pad * 2) * scale, gh = (g.Source.height + pad * 2) * scale;
                    float u0 = (g.Source.x - pad) * iw, v0 = (g.Source.y - pad) * ih;
                    float u1 = (g.Source.xMax + pad) * iw, v1 = (g.Source.yMax + pad) * ih;
                    Quad(tex, m, gx, gTop - gh, gx + gw, gTop, u0, v0, u1, v1, col);
                }
                pen += g.AdvanceX * scale;
            }
        }
    }

    // ---- clipping ------------------------------------------------------------------------

    public void PushClip(in Matrix3x2 transform, RectF rect)
    {
        var m = transform * View;
        var a = Vector2.Transform(new Vector2(rect.x, rect.y), m);
        var b = Vector2.Transform(new Vector2(rect.xMax, rect.y), m);
        var c = Vector2.Transform(new Vector2(rect.xMax, rect.yMax), m);
        var d = Vector2.Transform(new Vector2(rect.x, rect.yMax), m);
        // A rotated clip uses its bounding box.
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        int x0 = (int)MathF.Floor(min.X), y0 = (int)MathF.Floor(min.Y), x1 = (int)MathF.Ceiling(max.X), y1 = (int)MathF.Ceiling(max.Y);
        x0 = Math.Max(x0, 0); y0 = Math.Max(y0, 0); x1 = Math.Min(x1, _frameWidth); y1 = Math.Min(y1, _frameHeight);
        if (_clips.TryPeek(out var outer))
        {
            x0 = Math.Max(x0, outer.X); y0 = Math.Max(y0, outer.Y);
            x1 = Math.Min(x1, outer.X + outer.W); y1 = Math.Min(y1, outer.Y + outer.H);
        }
        var clip = new ClipRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        _clips.Push(clip);
        Raylib.BeginScissorMode(clip.X, clip.Y, clip.W, clip.H);
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.Pop();
        if (_clips.TryPeek(out var outer)) Raylib.BeginScissorMode(outer.X, outer.Y, outer.W, outer.H);
        else Raylib.EndScissorMode();
    }

    // ---- emitting ------------------------------------------------------------------------

    /// <summary>A textured quad of local rect (x0, y0)-(x1, y1), y up; uv (u0, v0) is the top-left.</summary>
    /// <summary>A quad as it reached the GPU, in frame pixels (benchmarks replay a frame's quads on a bare loop).</summary>
    internal readonly record struct RecordedQuad(uint Texture, Vector2 TopLeft, Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight,
        float U0, float V0, float U1, float V1, Raylib_cs.Color Color);

    /// <summary>When set, every quad drawn is also added here (the bench's house comparison); null in the game.</summary>
    internal static List<RecordedQuad>? Recorder;

    private static void Quad(uint tex, in Matrix3x2 m, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Raylib_cs.Color col)
    {
        var tl = Vector2.Transform(new Vector2(x0, y1), m);
        var bl = Vector2.Transform(new Vector2(x0, y0), m);
        var br = Vector2.Transform(new Vector2(x1, y0), m);
        var tr = Vector2.Transform(new Vector2(x1, y1), m);
        Recorder?.Add(new RecordedQuad(tex == 0 ? Rlgl.GetTextureIdDefault() : tex, tl, bl, br, tr, u0, v0, u1, v1, col));
        Rlgl.CheckRenderBatchLimit(4);
        Bind(tex);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // Texture 0 means "no texture", but binding 0 leaves the last texture bound under GL 3.3, so
    // plain colour shapes are drawn with the white default texture instead.
    private static void Bind(uint tex) => Rlgl.SetTexture(tex == 0 ? Rlgl.GetTextureIdDefault() : tex);

    private static void Vert(Vector2 p, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>The box (frame pixels, top-left origin) of a frame-sized render texture drawn at the same place, for compositing layers.</summary>
    public static void FramePart(Texture2D tex, int width, int height, int x, int y, int w, int h)
    {
        if (w <= 0 || h <= 0) return;
        float u0 = (float)x / width, u1 = (float)(x + w) / width;
        // Render textures are stored upside down: frame row y is texture v = 1 - y / height.
        float v0 = 1f - (float)y / height, v1 = 1f - (float)(y + h) / height;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(x, y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(x, y + h);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(x + w, y + h);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(x + w, y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A full-frame quad of a render texture (stored upside down), for compositing layers.</summary>
    public static void FullFrame(Texture2D tex, int width, int height)
    {
        var col = new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)255);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.TexCoord2f(0f, 1f); Rlgl.Vertex2f(0f, 0f);
        Rlgl.TexCoord2f(0f, 0f); Rlgl.Vertex2f(0f, height);
        Rlgl.TexCoord2f(1f, 0f); Rlgl.Vertex2f(width, height);
        Rlgl.TexCoord2f(1f, 1f); Rlgl.Vertex2f(width, 0f);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}

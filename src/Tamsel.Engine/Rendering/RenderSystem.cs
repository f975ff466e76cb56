using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// Draws each frame, last in the frame, through the installed <see cref="Backend"/>: the frame is
/// cleared to the main camera's background colour, the visible world drawables are drawn under the
/// camera's view sorted by (sorting layer value, sorting order, larger z first, registration order),
/// masked renderers cut by the sprite masks, then every visible canvas in ascending sorting order in
/// canvas pixels (origin bottom-left, y up). Sprites a frame meets first are painted on workers
/// and the frame drawn again once they are ready. Without a backend (headless runs) a tick does nothing.
/// Steady-state frames allocate nothing: the sort works in buffers kept between frames, on keys of
/// plain numbers, in n log n at worst.
/// </summary>
public sealed class RenderSystem : IFrameSystem
{
    private DrawItem[] _items = new DrawItem[256];
    private DrawKey[] _keys = new DrawKey[256];
    private IWorldDrawable[] _visible = new IWorldDrawable[256];
    private ICanvasRoot[] _canvases = new ICanvasRoot[8];
    private bool _anyOutside;

    public FramePhase Phase => FramePhase.Render;

    /// <summary>The device drawn to; null draws nothing.</summary>
    public IRenderBackend? Backend { get; set; }

    public static RenderSystem Instance => Runtime.Current.Service<RenderSystem>();

    /// <summary>Colour the frame is cleared to when no camera is enabled.</summary>
    public Color fallbackClear { get; set; } = new(0.1f, 0.1f, 0.12f);

    public void Tick()
    {
        var b = Backend;
        if (b is null) return;
        Render(b);
    }

    /// <summary>
    /// Draws one frame into <paramref name="b"/>. Sprites it meets for the first time are made on
    /// workers, all at once; the frame is then drawn again with them (see <see cref="IRenderBackend.AwaitPainting"/>),
    /// so a frame never shows a part missing that is not being painted ahead.
    /// </summary>
    public void Render(IRenderBackend b)
    {
        Draw(b);
        if (b.AwaitPainting()) Draw(b);
    }

    private void Draw(IRenderBackend b)
    {
        var reg = RenderRegistry.Instance;
        var cam = Camera.main;
        int w = Screen.width, h = Screen.height;
        b.BeginFrame(w, h, cam is not null ? cam.backgroundColor : fallbackClear);
        var ctx = b.Context;
        if (cam is not null) DrawWorld(b, ctx, reg, cam);
        DrawCanvases(b, ctx, reg, h);
        b.EndFrame();
    }

    private void DrawWorld(IRenderBackend b, IDrawContext ctx, RenderRegistry reg, Camera cam)
    {
        int n = CollectSorted(reg.World);
        if (n == 0) return;
        var view = cam.worldToScreenMatrix;
        b.SetView(view);
        int maskCount = 0;
        foreach (var m in reg.Masks) if (m.isActiveAndEnabled) maskCount++;
        bool maskDrawn = false;
        var frame = new RectF(0, 0, Screen.width, Screen.height);
        var maskBounds = frame;
        for (int i = 0; i < n; i++)
        {
            var mode = _items[i].Mask;
            if (mode == SpriteMaskInteraction.None || (maskCount == 0 && mode == SpriteMaskInteraction.VisibleOutsideMask))
            {
                _items[i].Drawable.DrawWorld(ctx);
                continue;
            }
            // A run of neighbours with the same interaction shares one layer.
            int end = i + 1;
            while (end < n && _items[end].Mask == mode) end++;
            if (maskCount == 0) { i = end - 1; continue; } // inside no mask at all: nothing shows
            if (!maskDrawn)
            {
                maskBounds = MaskBounds(reg, view, frame);
                // Coverage is read only inside the boxes of this frame's masked layers.
                b.BeginMaskShapes(_anyOutside ? CoverageBounds(i, n, view, frame, maskBounds) : maskBounds);
                foreach (var m in reg.Masks) if (m.isActiveAndEnabled) m.DrawMaskShape(ctx);
                b.EndMaskShapes();
                maskDrawn = true;
            }
            // What shows inside the masks lies within their bounds; what shows outside them, within the run's own.
            b.BeginMaskedLayer(mode == SpriteMaskInteraction.VisibleInsideMask ? maskBounds : RunBounds(i, end, view, frame));
            for (int k = i; k < end; k++) _items[k].Drawable.DrawWorld(ctx);
            b.EndMaskedLayer(mode == SpriteMaskInteraction.VisibleInsideMask);
            i = end - 1;
        }
        Array.Clear(_items, 0, n); // drop references so destroyed drawables can be collected
    }

    /// <summary>The frame-pixel box around the sprites of a run; the whole frame when it holds other drawables.</summary>
    private RectF RunBounds(int from, int end, in Matrix3x2 view, RectF frame)
    {
        var box = new FrameBounds();
        for (int k = from; k < end; k++)
        {
            if (_items[k].Drawable is not SpriteRenderer r) return frame;
            box.Add(r.localRect, r.transform.localToWorldMatrix * view);
        }
        return box.Within(frame);
    }

    /// <summary>The box around every masked layer's box from <paramref name="from"/> on: where coverage is read.</summary>
    private RectF CoverageBounds(int from, int n, in Matrix3x2 view, RectF frame, RectF maskBounds)
    {
        var box = new FrameBounds();
        for (int k = from; k < n; k++)
        {
            var mode = _items[k].Mask;
            if (mode == SpriteMaskInteraction.None) continue;
            int end = k + 1;
            while (end < n && _items[end].Mask == mode) end++;
            var r = mode == SpriteMaskInteraction.VisibleInsideMask ? maskBounds : RunBounds(k, end, view, frame);
            if (r.width > 0 && r.height > 0) box.Add(r, Matrix3x2.Identity);
            k = end - 1;
        }
        return box.Within(frame);
    }

    /// <summary>The frame-pixel box around every enabled mask's rectangle, whole pixels, within the frame.</summary>
    private static RectF MaskBounds(RenderRegistry reg, in Matrix3x2 view, RectF frame)
    {
        var box = new FrameBounds();
        foreach (var m in reg.Masks)
            if (m.isActiveAndEnabled) box.Add(m.localRect, m.transform.localToWorldMatrix * view);
        return box.Within(frame);
    }

    private void DrawCanvases(IRenderBackend b, IDrawContext ctx, RenderRegistry reg, int height)
    {
        var list = reg.Canvases;
        int n = 0;
        if (_canvases.Length < list.Count) _canvases = new ICanvasRoot[list.Count * 2];
        foreach (var c in list)
        {
            if (!c.Visible) continue;
            // Insertion keeps equal orders in registration order.
            int j = n++;
            while (j > 0 && _canvases[j - 1].sortingOrder > c.sortingOrder) { _canvases[j] = _canvases[j - 1]; j--; }
            _canvases[j] = c;
        }
        if (n == 0) return;
        b.SetView(Matrix3x2.CreateScale(1f, -1f) * Matrix3x2.CreateTranslation(0f, height));
        for (int i = 0; i < n; i++) _canvases[i].DrawCanvas(ctx);
        Array.Clear(_canvases, 0, n);
    }

    /// <summary>Fills the draw buffer with the visible drawables in draw order; returns how many.</summary>
    internal int CollectSorted(List<IWorldDrawable> world)
    {
        if (_items.Length < world.Count)
        {
            _items = new DrawItem[world.Count * 2];
            _keys = new DrawKey[world.Count * 2];
            _visible = new IWorldDrawable[world.Count * 2];
        }
        int n = 0;
        _anyOutside = false;
        for (int i = 0; i < world.Count; i++)
        {
            var d = world[i];
            if (!d.Visible) continue;
            if (d is Renderer { maskInteraction: SpriteMaskInteraction.VisibleOutsideMask }) _anyOutside = true;
            float z = d is Component c ? c.transform.position.Z : 0f;
            _keys[n] = new DrawKey(d.sortingLayerValue, d.sortingOrder, -z, n);
            _visible[n++] = d;
        }
        // The keys hold no references, so sorting moves plain numbers; the position in registration
        // order is the last key, so equal keys keep that order.
        _keys.AsSpan(0, n).Sort();
        for (int i = 0; i < n; i++)
        {
            var d = _visible[_keys[i].Index];
            _items[i] = new DrawItem(d is Renderer r ? r.maskInteraction : SpriteMaskInteraction.None, d);
        }
        Array.Clear(_visible, 0, n);
        return n;
    }

    /// <summary>The drawable at a position of the last sorted buffer (tests).</summary>
    internal IWorldDrawable SortedAt(int i) => _items[i].Drawable;

    /// <summary>
    /// Sorting layer and order in one number, then z as ordered bits, then the registration position:
    /// a total order, compared as integers.
    /// </summary>
    private readonly struct DrawKey : IComparable<DrawKey>
    {
        private readonly long _layerOrder;
        private readonly uint _z;
        public readonly int Index;

        public DrawKey(int layer, int order, float negZ, int index)
        {
            _layerOrder = ((long)layer << 32) | (uint)(order ^ int.MinValue);
            if (negZ == 0f) negZ = 0f; // -0 sorts as 0
            uint bits = BitConverter.SingleToUInt32Bits(negZ);
            _z = (bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u;
            Index = index;
        }

        public int CompareTo(DrawKey other)
        {
            if (_layerOrder != other._layerOrder) return _layerOrder < other._layerOrder ? -1 : 1;
            if (_z != other._z) return _z < other._z ? -1 : 1;
            return Index.CompareTo(other.Index);
        }
    }

    private readonly record struct DrawItem(SpriteMaskInteraction Mask, IWorldDrawable Drawable);
}

using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// Draws each frame, last in the frame, through the installed <see cref="Backend"/>: the frame is
/// cleared to the main camera's background colour, the visible world drawables are drawn under the
/// camera's view sorted by (sorting layer value, sorting order, larger z first, registration order),
/// masked renderers cut by the sprite masks, then every visible canvas in ascending sorting order in
/// canvas pixels (origin bottom-left, y up). Without a backend (headless runs) a tick does nothing.
/// Steady-state frames allocate nothing: the sort works in buffers kept between frames.
/// </summary>
public sealed class RenderSystem : IFrameSystem
{
    private DrawItem[] _items = new DrawItem[256];
    private DrawItem[] _scratch = new DrawItem[256];
    private ICanvasRoot[] _canvases = new ICanvasRoot[8];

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

    /// <summary>Draws one frame into <paramref name="b"/>.</summary>
    public void Render(IRenderBackend b)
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
        b.SetView(cam.worldToScreenMatrix);
        int maskCount = 0;
        foreach (var m in reg.Masks) if (m.isActiveAndEnabled) maskCount++;
        bool maskDrawn = false;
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
                b.BeginMaskShapes();
                foreach (var m in reg.Masks) if (m.isActiveAndEnabled) m.DrawMaskShape(ctx);
                b.EndMaskShapes();
                maskDrawn = true;
            }
            b.BeginMaskedLayer();
            for (int k = i; k < end; k++) _items[k].Drawable.DrawWorld(ctx);
            b.EndMaskedLayer(mode == SpriteMaskInteraction.VisibleInsideMask);
            i = end - 1;
        }
        Array.Clear(_items, 0, n); // drop references so destroyed drawables can be collected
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
            _scratch = new DrawItem[world.Count * 2];
        }
        int n = 0;
        for (int i = 0; i < world.Count; i++)
        {
            var d = world[i];
            if (!d.Visible) continue;
            float z = d is Component c ? c.transform.position.Z : 0f;
            _items[n++] = new DrawItem(d.sortingLayerValue, d.sortingOrder, -z, d is Renderer r ? r.maskInteraction : SpriteMaskInteraction.None, d);
        }
        StableSort(_items, _scratch, n);
        return n;
    }

    /// <summary>The drawable at a position of the last sorted buffer (tests).</summary>
    internal IWorldDrawable SortedAt(int i) => _items[i].Drawable;

    /// <summary>Bottom-up merge sort: stable, so equal keys keep registration order, and allocation-free.</summary>
    private static void StableSort(DrawItem[] a, DrawItem[] tmp, int n)
    {
        var src = a; var dst = tmp;
        for (int width = 1; width < n; width *= 2)
        {
            for (int lo = 0; lo < n; lo += width * 2)
            {
                int mid = Math.Min(lo + width, n), hi = Math.Min(lo + width * 2, n);
                int i = lo, j = mid, k = lo;
                while (i < mid && j < hi) dst[k++] = Compare(src[j], src[i]) < 0 ? src[j++] : src[i++];
                while (i < mid) dst[k++] = src[i++];
                while (j < hi) dst[k++] = src[j++];
            }
            (src, dst) = (dst, src);
        }
        if (!ReferenceEquals(src, a)) Array.Copy(src, a, n);
    }

    private static int Compare(in DrawItem x, in DrawItem y)
    {
        if (x.Layer != y.Layer) return x.Layer < y.Layer ? -1 : 1;
        if (x.Order != y.Order) return x.Order < y.Order ? -1 : 1;
        if (x.NegZ != y.NegZ) return x.NegZ < y.NegZ ? -1 : 1;
        return 0;
    }

    private readonly record struct DrawItem(int Layer, int Order, float NegZ, SpriteMaskInteraction Mask, IWorldDrawable Drawable);
}

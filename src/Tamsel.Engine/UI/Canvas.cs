using System.Numerics;

namespace Tamsel.Engine;

/// <summary>How a canvas places its interface in the world.</summary>
public enum RenderMode
{
    /// <summary>The canvas's world is the screen: world positions of its widgets are screen pixels (y up).</summary>
    ScreenSpaceOverlay,
    /// <summary>
    /// The canvas covers the camera's view: world positions of its widgets are world units, so a widget
    /// can follow a world point (a dragged food picture) while it still draws as interface.
    /// </summary>
    ScreenSpaceCamera,
}

/// <summary>
/// The top of an interface tree. Its rect always covers the screen at the reference resolution
/// (<see cref="Screen.width"/> x <see cref="Screen.height"/>, scale factor 1), so canvas pixels are screen
/// pixels with y up; it follows orientation changes and, in camera mode, the camera's position and
/// size, each frame in the input phase and again before drawing. Canvases draw after the world in
/// ascending <see cref="sortingOrder"/>; inside one, hierarchy order: a parent before its children,
/// the last sibling on top. Each active object's graphics are drawn with the alpha of the canvas
/// groups above it; masks clip their subtree, except that a cut-out graphic
/// (<see cref="Graphic.isMaskCutOut"/>) shows only outside its innermost mask. A canvas below another
/// canvas is part of that one.
/// </summary>
public sealed class Canvas : Component, ICanvasRoot
{
    private static Matrix3x2 s_drawMatrix = Matrix3x2.Identity;
    // The innermost mask around the node being drawn, for cut-out graphics.
    private static bool s_inMask;
    private static Matrix3x2 s_maskMatrix;
    private static RectF s_maskRect;
    private bool _warned;

    /// <summary>
    /// While a canvas calls <see cref="ICanvasDrawable.DrawUi"/>: the matrix from the drawn object's
    /// local space (its rect's units) to canvas pixels. Graphics draw through it.
    /// </summary>
    public static Matrix3x2 drawMatrix => s_drawMatrix;

    public int sortingOrder { get; set; }
    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceOverlay;
    /// <summary>The camera of <see cref="RenderMode.ScreenSpaceCamera"/>; null uses the main camera.</summary>
    public Camera? worldCamera { get; set; }
    /// <summary>Camera mode: how far in front of the camera (in z) the canvas sits.</summary>
    public float planeDistance { get; set; } = 10f;
    /// <summary>Screen pixels per canvas pixel: always 1, the game draws at its reference resolution.</summary>
    public float scaleFactor => 1f;
    public Vector2 referenceResolution => new(Screen.width, Screen.height);

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"{nameof(Canvas)} on '{name}' needs a RectTransform: create its object with rect: true");

    /// <summary>False when another canvas lies above it (then it is drawn as part of that one).</summary>
    public bool isRootCanvas => transform.parent?.gameObject.GetComponentInParent<Canvas>() is null;

    /// <summary>The topmost canvas of this tree (itself when it is a root).</summary>
    public Canvas rootCanvas => RootOf(transform) ?? this;

    public bool Visible => isActiveAndEnabled && isRootCanvas && transform is RectTransform;

    /// <summary>The root canvas an object belongs to, or null outside any canvas.</summary>
    public static Canvas? RootOf(Transform? t)
    {
        Canvas? found = null;
        for (; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<Canvas>();
            if (c is not null) found = c;
        }
        return found;
    }

    protected internal override void Awake()
    {
        if (transform is not RectTransform && !_warned)
        {
            _warned = true;
            Log.Error($"{nameof(Canvas)} on '{name}' has no RectTransform and draws nothing; create its object with rect: true");
        }
        SyncRoot();
        _ = InputSystem.Current; // a scene with an interface needs pointer events
    }

    protected internal override void OnEnable()
    {
        if (isRootCanvas) RenderRegistry.AddCanvas(this);
        SyncRoot();
    }

    protected internal override void OnDisable() => RenderRegistry.RemoveCanvas(this);
    protected internal override void OnDestroy() => RenderRegistry.RemoveCanvas(this);

    /// <summary>Fits the root rect to the screen and, in camera mode, to the camera's view.</summary>
    internal void SyncRoot()
    {
        if (transform is not RectTransform rt || !isRootCanvas) return;
        float w = Screen.width, h = Screen.height;
        rt.RootSize = new Vector2(w, h);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.localRotation = 0f;
        var cam = renderMode == RenderMode.ScreenSpaceCamera ? worldCamera ?? EventSystem.MainCamera() : null;
        if (cam is null)
        {
            rt.localScale = Vector3.One;
            rt.position = new Vector3(w * 0.5f, h * 0.5f, 0f);
        }
        else
        {
            float s = 2f * cam.orthographicSize / h;
            var p = cam.transform.position;
            rt.localScale = new Vector3(s, s, 1f);
            rt.position = new Vector3(p.X, p.Y, p.Z + planeDistance);
        }
    }

    /// <summary>A screen point (y up) in the root rect's local space (origin at the screen centre).</summary>
    internal Vector2 ScreenToRootLocal(Vector2 screen) => screen - new Vector2(Screen.width * 0.5f, Screen.height * 0.5f);

    public void DrawCanvas(IDrawContext ctx)
    {
        SyncRoot();
        if (transform is not RectTransform rt) return;
        try { DrawNode(rt, Matrix3x2.CreateTranslation(Screen.width * 0.5f, Screen.height * 0.5f), 1f, ctx); }
        finally { s_drawMatrix = Matrix3x2.Identity; s_inMask = false; }
    }

    private static void DrawNode(Transform t, Matrix3x2 m, float alpha, IDrawContext ctx)
    {
        var go = t.gameObject;
        if (!go.activeSelf) return;
        var comps = go._components;
        RectMaskBase? mask = null;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is CanvasGroup g && g.enabled) alpha *= g.alpha;
            else if (c is Selectable s && s._visualScale != 1f && t is RectTransform srt)
                m = ScaleAbout(srt.rect.center, s._visualScale) * m;
            else if (c is RectMaskBase mk && mk.enabled && t is RectTransform) mask = mk;
        }
        if (alpha <= 0.001f) return;

        bool hideOwnGraphic = mask is Mask { showMaskGraphic: false };
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is not ICanvasDrawable d || !c.isActiveAndEnabled) continue;
            if (hideOwnGraphic && c is Graphic) continue;
            s_drawMatrix = m;
            if (s_inMask && c is Graphic { isMaskCutOut: true } && t is RectTransform crt) DrawOutsideMask(d, ctx, alpha, m, crt.rect);
            else d.DrawUi(ctx, alpha);
        }

        bool wasInMask = s_inMask;
        var outerMatrix = s_maskMatrix;
        var outerRect = s_maskRect;
        if (mask is not null)
        {
            var maskRect = ((RectTransform)t).rect;
            ctx.PushClip(m, maskRect);
            s_inMask = true;
            s_maskMatrix = m;
            s_maskRect = maskRect;
        }
        var ch = t._children;
        for (int i = 0; i < ch.Count; i++)
        {
            var child = ch[i];
            DrawNode(child, child.LocalMatrix * m, alpha, ctx);
        }
        if (mask is not null)
        {
            ctx.PopClip();
            s_inMask = wasInMask;
            s_maskMatrix = outerMatrix;
            s_maskRect = outerRect;
        }
    }

    /// <summary>
    /// Draws a cut-out graphic in up to four bands of its bounds that lie outside the innermost mask's rect
    /// (both as canvas-pixel boxes), with that mask's clip lifted meanwhile and put back afterwards.
    /// </summary>
    private static void DrawOutsideMask(ICanvasDrawable d, IDrawContext ctx, float alpha, Matrix3x2 m, RectF rect)
    {
        var own = Bounds(m, rect);
        var hole = Bounds(s_maskMatrix, s_maskRect);
        // Whole pixels, so neighbouring bands neither overlap nor leave a seam.
        float hx0 = Math.Clamp(MathF.Floor(hole.x), own.x, own.xMax), hx1 = Math.Clamp(MathF.Ceiling(hole.xMax), own.x, own.xMax);
        float hy0 = Math.Clamp(MathF.Floor(hole.y), own.y, own.yMax), hy1 = Math.Clamp(MathF.Ceiling(hole.yMax), own.y, own.yMax);
        ctx.PopClip();
        Band(d, ctx, alpha, m, new RectF(own.x, own.y, hx0 - own.x, own.height));
        Band(d, ctx, alpha, m, new RectF(hx1, own.y, own.xMax - hx1, own.height));
        Band(d, ctx, alpha, m, new RectF(hx0, own.y, hx1 - hx0, hy0 - own.y));
        Band(d, ctx, alpha, m, new RectF(hx0, hy1, hx1 - hx0, own.yMax - hy1));
        ctx.PushClip(s_maskMatrix, s_maskRect);
        s_drawMatrix = m;
    }

    private static void Band(ICanvasDrawable d, IDrawContext ctx, float alpha, Matrix3x2 m, RectF band)
    {
        if (band.width <= 0f || band.height <= 0f) return;
        ctx.PushClip(Matrix3x2.Identity, band);
        s_drawMatrix = m;
        d.DrawUi(ctx, alpha);
        ctx.PopClip();
    }

    /// <summary>The axis-aligned box, in canvas pixels, of a rect of local space.</summary>
    private static RectF Bounds(Matrix3x2 m, RectF r)
    {
        var a = Vector2.Transform(new Vector2(r.x, r.y), m);
        var b = Vector2.Transform(new Vector2(r.xMax, r.y), m);
        var c = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        var e = Vector2.Transform(new Vector2(r.x, r.yMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, e));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, e));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static Matrix3x2 ScaleAbout(Vector2 centre, float s)
        => Matrix3x2.CreateTranslation(-centre) * Matrix3x2.CreateScale(s) * Matrix3x2.CreateTranslation(centre);
}

using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// Base of the interface's drawn widgets (images, texts). It draws in its rect through
/// <see cref="Canvas.drawMatrix"/> when its canvas walks the tree, and catches the pointer inside its
/// rect while <see cref="raycastTarget"/> is set, even when fully transparent. The colour drawn is
/// <see cref="color"/> times the tint of a widget that uses it (a button's state colour) with its alpha
/// times that of the canvas groups above.
/// </summary>
public abstract class Graphic : Component, ICanvasDrawable, IHasColor
{
    private Color _color = Color.white;
    /// <summary>State colour set by a selectable that targets this graphic (pressed, disabled).</summary>
    internal Color _tint = Color.white;
    /// <summary>State alpha set by a widget that shows or hides this graphic (a toggle's mark, a placeholder).</summary>
    internal float _stateAlpha = 1f;

    public virtual Color color { get => _color; set => _color = value; }

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>
    /// True for a cut-out graphic: below a mask it is drawn everywhere except inside the innermost mask's
    /// rect (the mask cuts a hole out of it) instead of only inside it; masks further up still clip it. Only
    /// the drawing changes, not hit tests. Outside any mask it draws as usual.
    /// </summary>
    public virtual bool isMaskCutOut => false;

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on '{name}' needs a RectTransform: create its object with rect: true");

    /// <summary>The root canvas this graphic draws in, or null.</summary>
    public Canvas? canvas => Canvas.RootOf(transform);

    /// <summary>The colour to draw with: colour, state tint and state alpha, times the groups' alpha.</summary>
    protected Color DrawColor(float parentAlpha)
    {
        var c = _color * _tint;
        return c with { a = c.a * parentAlpha * _stateAlpha };
    }

    public abstract void DrawUi(IDrawContext ctx, float parentAlpha);

    /// <summary>Whether a point of the rect's local space hits it; the whole rect by default.</summary>
    protected internal virtual bool RaycastHit(Vector2 localPoint)
        => transform is RectTransform rt && rt.rect.Contains(localPoint);

    /// <summary>Sizes the rect to the natural size of what it shows (a sprite's pixels); nothing by default.</summary>
    public virtual void SetNativeSize() { }

    protected internal override void Awake()
    {
        if (transform is not RectTransform)
            Log.Error($"{GetType().Name} on '{name}' has no RectTransform and is neither drawn nor hit; create its object with rect: true");
    }
}

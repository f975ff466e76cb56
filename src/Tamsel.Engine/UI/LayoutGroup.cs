using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// Places the active children of its rect, in sibling order, from the top-left corner inside
/// <see cref="padding"/>; the block of children sits in the free space as <see cref="childAlignment"/>
/// says. Children keep their own size (a grid gives them its cell size); their anchors are set to the
/// parent's top-left. It lays out in LateUpdate of every frame, and at once on <see cref="Rebuild"/>.
/// </summary>
public abstract class LayoutGroup : Component
{
    public RectOffset padding { get; set; } = new();
    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>The size the children need with the padding: what a content size fitter gives the rect.</summary>
    public abstract Vector2 preferredSize { get; }

    /// <summary>Places the children now.</summary>
    public abstract void Rebuild();

    protected internal override void LateUpdate() => Rebuild();

    protected RectTransform? rectTransform => transform as RectTransform;

    protected static Vector2 SizeOf(RectTransform rt) => rt.rect.Size;

    /// <summary>Puts a child's top-left corner at (x, y) below and right of the parent's top-left.</summary>
    protected static void PlaceTopLeft(RectTransform child, float x, float y)
    {
        var topLeft = new Vector2(0f, 1f);
        if (child.anchorMin != topLeft) child.anchorMin = topLeft;
        if (child.anchorMax != topLeft) child.anchorMax = topLeft;
        var size = child.rect.Size;
        var p = child.pivot;
        child.anchoredPosition = new Vector2(x + p.X * size.X, -(y + (1f - p.Y) * size.Y));
    }

    /// <summary>How many children it places: the active ones with a rect.</summary>
    protected int ActiveChildCount()
    {
        int n = 0;
        var ch = transform._children;
        for (int i = 0; i < ch.Count; i++) if (ch[i] is RectTransform && ch[i].gameObject.activeSelf) n++;
        return n;
    }

    protected static bool IsLaidOut(Transform t) => t is RectTransform && t.gameObject.activeSelf;
}

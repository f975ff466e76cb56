using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// Interface layout: a rectangle placed by anchors (fractions of the parent rect), a pivot and an
/// offset. Units are canvas pixels of the scene's reference resolution, y up. Its local position is
/// derived from the anchors, so moving it (by hand or by a value animation) moves the anchored offset.
/// </summary>
public sealed class RectTransform : Transform
{
    public Vector2 anchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 anchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 anchoredPosition { get; set; }
    public Vector2 sizeDelta { get; set; } = new(100, 100);
    /// <summary>Size used when this is the top of an interface tree (the canvas sets it).</summary>
    internal Vector2? RootSize { get; set; }

    private Vector2 ParentSize
    {
        get
        {
            if (parent is RectTransform pr) return pr.rect.Size;
            return RootSize ?? Vector2.Zero;
        }
    }

    private Vector2 ParentPivot => parent is RectTransform pr ? pr.pivot : new Vector2(0.5f, 0.5f);

    /// <summary>The rect in local space: x, y of its lower-left corner relative to the pivot.</summary>
    public RectF rect
    {
        get
        {
            var ps = ParentSize;
            var size = RootSize ?? (ps * (anchorMax - anchorMin) + sizeDelta);
            return new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>
    /// Where the anchor reference point sits in the parent's local space: between the anchors, split
    /// by this rect's pivot. The anchored position is the pivot's offset from it.
    /// </summary>
    private Vector2 AnchorReference
    {
        get
        {
            if (RootSize is not null) return Vector2.Zero;
            var ps = ParentSize;
            var parentMin = -ParentPivot * ps;
            return parentMin + (anchorMin + (anchorMax - anchorMin) * pivot) * ps;
        }
    }

    public override Vector3 localPosition
    {
        get { var a = AnchorReference + anchoredPosition; return new Vector3(a.X, a.Y, base.localPosition.Z); }
        set { anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference; base.localPosition = new Vector3(0, 0, value.Z); }
    }

    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var ps = ParentSize;
        var span = ps * (anchorMax - anchorMin);
        sizeDelta = axis == Axis.Horizontal ? new Vector2(size - span.X, sizeDelta.Y) : new Vector2(sizeDelta.X, size - span.Y);
    }

    /// <summary>The four world corners, lower-left first, counter-clockwise.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = rect;
        corners[0] = TransformPoint(new Vector3(r.x, r.y, 0));
        corners[1] = TransformPoint(new Vector3(r.x, r.yMax, 0));
        corners[2] = TransformPoint(new Vector3(r.xMax, r.yMax, 0));
        corners[3] = TransformPoint(new Vector3(r.xMax, r.y, 0));
    }

    /// <summary>Whether a point in canvas space falls inside the rect (rotation and scale included).</summary>
    public bool ContainsWorldPoint(Vector2 p)
    {
        var l = InverseTransformPoint(new Vector3(p, 0));
        return rect.Contains(new Vector2(l.X, l.Y));
    }

    public enum Axis { Horizontal, Vertical }
}

public readonly record struct RectF(float x, float y, float width, float height)
{
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 Size => new(width, height);
    public Vector2 center => new(x + width / 2, y + height / 2);
    public bool Contains(Vector2 p) => p.X >= x && p.X <= xMax && p.Y >= y && p.Y <= yMax;
}

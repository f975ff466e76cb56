using System.Numerics;

namespace Tamsel.Engine;

/// <summary>A growing box of frame pixels around rectangles drawn under matrices.</summary>
internal struct FrameBounds
{
    private float _x0, _y0, _x1, _y1;
    private bool _any;

    public void Add(RectF r, in Matrix3x2 toFrame)
    {
        if (!_any) { _x0 = _y0 = float.MaxValue; _x1 = _y1 = float.MinValue; _any = true; }
        Point(Vector2.Transform(new Vector2(r.x, r.y), toFrame));
        Point(Vector2.Transform(new Vector2(r.xMax, r.y), toFrame));
        Point(Vector2.Transform(new Vector2(r.xMax, r.yMax), toFrame));
        Point(Vector2.Transform(new Vector2(r.x, r.yMax), toFrame));
    }

    private void Point(Vector2 p)
    {
        _x0 = MathF.Min(_x0, p.X); _y0 = MathF.Min(_y0, p.Y);
        _x1 = MathF.Max(_x1, p.X); _y1 = MathF.Max(_y1, p.Y);
    }

    /// <summary>Whole pixels, a pixel of margin for anti-aliased rims, cut to the frame; empty when nothing was added or it lies outside.</summary>
    public readonly RectF Within(RectF frame)
    {
        if (!_any) return new RectF(frame.x, frame.y, 0, 0);
        float x0 = MathF.Max(frame.x, MathF.Floor(_x0) - 1), y0 = MathF.Max(frame.y, MathF.Floor(_y0) - 1);
        float x1 = MathF.Min(frame.xMax, MathF.Ceiling(_x1) + 1), y1 = MathF.Min(frame.yMax, MathF.Ceiling(_y1) + 1);
        return x1 > x0 && y1 > y0 ? new RectF(x0, y0, x1 - x0, y1 - y0) : new RectF(frame.x, frame.y, 0, 0);
    }
}

/*
 * Checks that a CutOutMaskImage under a Mask paints everything except the mask's rect, and that it
 * acts as a plain image elsewhere. Each test builds a canvas, runs a frame and draws it into a
 * ClipRecorder, which keeps every flat rect with the clip then in force. Rects are told apart by
 * colour only, so the colours in one test must differ.
 */
using System.Numerics;
using Tamsel.Core.UI;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Core.UI;

public class CutOutMaskImageTests
{
    /// <summary>Records each flat rect drawn with the clip boxes in force (canvas pixels; rects are axis-aligned here).</summary>
    private sealed class ClipRecorder : IDrawContext
    {
        private readonly Stack<RectF> _clips = new();
        public readonly List<(Color color, RectF drawn, RectF? clip)> Rects = new();

        public void Rect(in Matrix3x2 transform, RectF rect, Color color, float cornerRadius = 0f)
            => Rects.Add((color, Box(transform, rect), _clips.Count > 0 ? _clips.Peek() : null));

        public void PushClip(in Matrix3x2 transform, RectF rect)
        {
            // Each new box is cut down to the one below it, so the top of the stack alone is the
            // full clip. Boxes that don't meet get size zero instead of a negative one: 0..10
            // inside 20..30 gives x0 = 20, x1 = 10 and width max(0, -10) = 0.
            var b = Box(transform, rect);
            if (_clips.Count > 0)
            {
                var o = _clips.Peek();
                float x0 = MathF.Max(b.x, o.x), y0 = MathF.Max(b.y, o.y);
                float x1 = MathF.Min(b.xMax, o.xMax), y1 = MathF.Min(b.yMax, o.yMax);
                b = new RectF(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
            }
            _clips.Push(b);
        }

        public void PopClip() => _clips.Pop();
        public int Depth => _clips.Count;

        private static RectF Box(Matrix3x2 m, RectF r)
        {
            // Two opposite corners are enough while rects stay axis-aligned; Min and Max restore
            // the order if the transform flips an axis. A rotated rect would get a wrong box.
            var a = Vector2.Transform(new Vector2(r.x, r.y), m);
            var b = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
            var min = Vector2.Min(a, b);
            var max = Vector2.Max(a, b);
            return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }

        public void Sprite(Sprite sprite, in Matrix3x2 transform, RectF rect, Color tint) { }
        public void FilledSprite(Sprite sprite, in Matrix3x2 transform, RectF rect, Color tint, FillMethod method, int origin, float amount, bool clockwise) { }
        public void Circle(in Matrix3x2 transform, Vector2 centre, float radius, Color color) { }
        public void Text(string text, in Matrix3x2 transform, RectF box, float fontSize, Color color, Vector2 align) { }
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap. The parts
    /// around the hole touch its edges and rely on this.
    /// </summary>
    private static bool Overlaps(RectF a, RectF b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;
    private static float Area(RectF r) => r.width * r.height;

    private static RectF Intersect(RectF a, RectF b)
    {
        float x0 = MathF.Max(a.x, b.x), y0 = MathF.Max(a.y, b.y), x1 = MathF.Min(a.xMax, b.xMax), y1 = MathF.Min(a.yMax, b.yMax);
        return new RectF(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    [Fact]
    public void InsideAMask_TheCutOutShowsEverywhereButTheMasksRect_APlainImageOnlyInsideIt()
    {
        using var h = new HeadlessHost(nameof(InsideAMask_TheCutOutShowsEverywhereButTheMasksRect_APlainImageOnlyInsideIt));
        var canvas = UiBuilder.Canvas("Canvas");
        var hole = UiBuilder.Rect(canvas.transform, "Hole", new Vector2(100, -200), new Vector2(300, 200));
        hole.gameObject.AddComponent<Mask>();
        var cover = UiBuilder.Rect(hole, "Cover", Vector2.Zero, new Vector2(1080, 1920)).gameObject.AddComponent<CutOutMaskImage>();
        cover.color = Color.black.WithAlpha(0.7f);
        // Placed after the cut-out under the same mask, so its clip shows whether the mask's own
        // clip was restored once the cut-out had drawn.
        var plain = UiBuilder.Image(hole, "Plain", Vector2.Zero, new Vector2(1080, 1920), Color.white);
        var after = UiBuilder.Image(canvas.transform, "After", Vector2.Zero, new Vector2(10, 10), Color.white);
        after.color = new Color(0, 1, 0, 1);
        h.Frame();

        var rec = new ClipRecorder();
        canvas.DrawCanvas(rec);
        Assert.Equal(0, rec.Depth);

        // The hole's centre is (540 + 100, 960 - 200) = (640, 760) and half its size is (150,
        // 100), giving x 490..790 and y 660..860.
        var holeBox = new RectF(540 + 100 - 150, 960 - 200 - 100, 300, 200);
        var screen = new RectF(0, 0, 1080, 1920);
        var coverParts = rec.Rects.FindAll(r => r.color == cover.color);
        Assert.InRange(coverParts.Count, 1, 4);
        float shown = 0f;
        foreach (var part in coverParts)
        {
            Assert.NotNull(part.clip);
            Assert.False(Overlaps(part.clip!.Value, holeBox), $"cut-out drawn inside the hole through {part.clip}");
            shown += Area(Intersect(part.clip.Value, part.drawn));
        }
        // The cover is as large as the screen, so the visible area must be 1080 x 1920 - 300 x 200
        // = 2,013,600. A gap between the parts would lower the sum and an overlap would raise it.
        Assert.Equal(Area(screen) - Area(holeBox), shown, 0);

        var plainDraw = Assert.Single(rec.Rects, r => r.color == Color.white);
        Assert.Equal(holeBox, plainDraw.clip);
        var afterDraw = Assert.Single(rec.Rects, r => r.color == after.color);
        Assert.Null(afterDraw.clip); // the mask's clip was put back and then lifted in order
    }

    [Fact]
    public void OutsideAnyMask_TheCutOutDrawsAsAPlainImage()
    {
        using var h = new HeadlessHost(nameof(OutsideAnyMask_TheCutOutDrawsAsAPlainImage));
        var canvas = UiBuilder.Canvas("Canvas");
        var cover = UiBuilder.Rect(canvas.transform, "Cover", Vector2.Zero, new Vector2(200, 200)).gameObject.AddComponent<CutOutMaskImage>();
        h.Frame();
        var rec = new ClipRecorder();
        canvas.DrawCanvas(rec);
        var d = Assert.Single(rec.Rects);
        Assert.Null(d.clip);
        Assert.Equal(cover.color, d.color);
    }
}

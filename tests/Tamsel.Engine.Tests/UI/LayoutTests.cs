/*
 * Checks where layout groups put their children. Each test builds a parent with a group, adds
 * children at position zero and runs one frame, which does the layout. Child positions are then
 * read through TopLeft, so the expected numbers can be worked out from padding, spacing and sizes.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>Top-left corner of a child in its parent's rect space (y up, origin at the parent's pivot).</summary>
    private static Vector2 TopLeft(RectTransform rt)
    {
        // The position is that of the child's pivot and the rect is measured from that pivot, so
        // their sum is the corner. With a centred pivot, a 200 x 50 child at (60, 0) gives (-40,
        // 25).
        var p = rt.localPosition;
        var r = rt.rect;
        return new Vector2(p.X + r.x, p.Y + r.yMax);
    }

    [Fact]
    public void VerticalListStacksFromTheTopAndTheFitterGrowsTheContent()
    {
        using var h = new HeadlessHost(nameof(VerticalListStacksFromTheTopAndTheFitterGrowsTheContent));
        var canvas = UiBuilder.Canvas("UI");
        var list = UiBuilder.Rect(canvas.transform, "List", Vector2.Zero, new Vector2(500, 100));
        var group = list.gameObject.AddComponent<VerticalLayoutGroup>();
        group.spacing = 10;
        group.padding = new RectOffset(20, 20, 30, 30);
        var fit = list.gameObject.AddComponent<ContentSizeFitter>();
        fit.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var a = UiBuilder.Rect(list, "A", Vector2.Zero, new Vector2(460, 100));
        // If the inactive child were counted, its 999 and one more spacing would show in both the
        // list height and the place of B.
        var hidden = UiBuilder.Rect(list, "Hidden", Vector2.Zero, new Vector2(460, 999));
        hidden.gameObject.SetActive(false);
        var b = UiBuilder.Rect(list, "B", Vector2.Zero, new Vector2(460, 50));
        h.Frame();

        Assert.Equal(30 + 100 + 10 + 50 + 30, list.rect.height);
        // The top is read after the frame because the fitter has changed the height from 100 to
        // 220. The left edge is -250 plus 20 of padding, so -230.
        float top = list.rect.yMax;
        Assert.Equal(new Vector2(-230, top - 30), TopLeft(a));
        Assert.Equal(new Vector2(-230, top - 30 - 100 - 10), TopLeft(b));
    }

    [Fact]
    public void HorizontalRowCentresItsBlockWhenAsked()
    {
        using var h = new HeadlessHost(nameof(HorizontalRowCentresItsBlockWhenAsked));
        var canvas = UiBuilder.Canvas("UI");
        var row = UiBuilder.Rect(canvas.transform, "Row", Vector2.Zero, new Vector2(1000, 200));
        var group = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.spacing = 20;
        group.childAlignment = TextAnchor.MiddleCenter;
        var a = UiBuilder.Rect(row, "A", Vector2.Zero, new Vector2(100, 100));
        var b = UiBuilder.Rect(row, "B", Vector2.Zero, new Vector2(200, 50));
        h.Frame();

        // Block 320 wide in 1000: starts 340 in from the left edge (-500).
        Assert.Equal(new Vector2(-160, 50), TopLeft(a));
        // B starts at -160 + 100 + 20 = -40. Each child is centred in height by itself, so the
        // tops differ: 50 and 25.
        Assert.Equal(new Vector2(-40, 25), TopLeft(b));
    }

    [Fact]
    public void GridFillsRowsOfFixedColumns()
    {
        using var h = new HeadlessHost(nameof(GridFillsRowsOfFixedColumns));
        var canvas = UiBuilder.Canvas("UI");
        var grid = UiBuilder.Rect(canvas.transform, "Grid", Vector2.Zero, new Vector2(400, 400));
        var g = grid.gameObject.AddComponent<GridLayoutGroup>();
        g.cellSize = new Vector2(100, 100);
        g.spacing = new Vector2(10, 10);
        g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        g.constraintCount = 3;
        // The cells start at 7 x 7, so a size of 100 can only come from the grid. Five cells in
        // three columns put the last one in the second row, second column.
        var cells = Enumerable.Range(0, 5).Select(i => UiBuilder.Rect(grid, $"C{i}", Vector2.Zero, new Vector2(7, 7))).ToList();
        h.Frame();

        Assert.Equal(new Vector2(100, 100), cells[4].rect.Size);
        Assert.Equal(new Vector2(-200, 200), TopLeft(cells[0]));
        Assert.Equal(new Vector2(-200 + 220, 200), TopLeft(cells[2]));
        Assert.Equal(new Vector2(-200 + 110, 200 - 110), TopLeft(cells[4]));
        Assert.Equal(new Vector2(320, 210), g.preferredSize);
    }
}

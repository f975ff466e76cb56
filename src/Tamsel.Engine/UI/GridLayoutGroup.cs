/*
 * Arranges the active RectTransform children into equal cells, row by row. Columns turns the
 * constraint into a column count; preferredSize measures with it and Rebuild places with it, so
 * both reach the same number of rows. Rebuild reads the current rect on each run, so a Flexible
 * grid wraps anew after its width changes.
 */
using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// Children in cells of <see cref="cellSize"/>, filled row by row from the top-left. With
/// <see cref="Constraint.Flexible"/> a row holds as many cells as fit the width; otherwise
/// <see cref="constraintCount"/> fixes the columns (or the rows, filled still row by row).
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    public Vector2 cellSize { get; set; } = new(100f, 100f);
    public Vector2 spacing { get; set; }
    public Constraint constraint { get; set; } = Constraint.Flexible;
    public int constraintCount { get; set; } = 2;

    private int Columns(int n)
    {
        if (n <= 0) return 1;
        switch (constraint)
        {
            case Constraint.FixedColumnCount: return Math.Max(1, constraintCount);
            // Rounds up, which makes the count an upper limit on rows: 7 children in 3 rows give
            // (7 + 2) / 3 = 3 columns, but 4 children give 2 columns and fill only 2 rows.
            case Constraint.FixedRowCount: return Math.Max(1, (n + Math.Max(1, constraintCount) - 1) / Math.Max(1, constraintCount));
            default:
                float width = (rectTransform?.rect.width ?? 0f) - padding.horizontal;
                // The last cell has no gap after it, so one spacing is added to the width: 320
                // wide, cells of 100 and spacing 10 give 330 / 110 = 3.
                int fit = (int)MathF.Floor((width + spacing.X) / (cellSize.X + spacing.X));
                return Math.Clamp(fit, 1, n);
        }
    }

    public override Vector2 preferredSize
    {
        get
        {
            int n = ActiveChildCount();
            // Columns beyond the child count add no width. With no children this stays 1, which
            // keeps the division below valid.
            int cols = Math.Min(Columns(n), Math.Max(1, n));
            int rows = n == 0 ? 0 : (n + cols - 1) / cols;
            return new Vector2(
                padding.horizontal + cols * cellSize.X + Math.Max(0, cols - 1) * spacing.X,
                padding.vertical + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y);
        }
    }

    public override void Rebuild()
    {
        var rt = rectTransform;
        if (rt is null) return;
        int n = ActiveChildCount();
        if (n == 0) return;
        int cols = Columns(n);
        int rows = (n + cols - 1) / cols;
        var avail = rt.rect.Size - new Vector2(padding.horizontal, padding.vertical);
        var block = new Vector2(Math.Min(cols, n) * cellSize.X + (Math.Min(cols, n) - 1) * spacing.X, rows * cellSize.Y + (rows - 1) * spacing.Y);
        var align = Text.AlignOf(childAlignment);
        float x0 = padding.left + MathF.Max(0f, avail.X - block.X) * align.X;
        float y0 = padding.top + MathF.Max(0f, avail.Y - block.Y) * (1f - align.Y);
        int k = 0;
        var ch = transform._children;
        for (int i = 0; i < ch.Count; i++)
        {
            if (!IsLaidOut(ch[i])) continue;
            var c = (RectTransform)ch[i];
            // Anchors must meet before sizeDelta equals the actual size, and both must be set
            // before PlaceTopLeft, which reads the child's rect.
            if (c.sizeDelta != cellSize || c.anchorMin != c.anchorMax) { c.anchorMin = c.anchorMax = new Vector2(0f, 1f); c.sizeDelta = cellSize; }
            int col = k % cols, row = k / cols;
            PlaceTopLeft(c, x0 + col * (cellSize.X + spacing.X), y0 + row * (cellSize.Y + spacing.Y));
            k++;
        }
    }
}

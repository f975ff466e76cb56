/*
 * Lines children up along a main axis chosen by isVertical, keeping their own sizes. preferredSize
 * adds up the main axis and takes the largest child across it; Rebuild uses that total to find the
 * free space, then walks the same children in sibling order, advancing a running position. Both
 * skip children that fail IsLaidOut, so inactive ones take neither room nor spacing.
 */
using System.Numerics;

namespace Tamsel.Engine;

/// <summary>Children in a row (<see cref="HorizontalLayoutGroup"/>) or a column (<see cref="VerticalLayoutGroup"/>).</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing { get; set; }
    protected abstract bool isVertical { get; }

    public override Vector2 preferredSize
    {
        get
        {
            float main = 0f, cross = 0f;
            int n = 0;
            var ch = transform._children;
            for (int i = 0; i < ch.Count; i++)
            {
                if (!IsLaidOut(ch[i])) continue;
                var s = SizeOf((RectTransform)ch[i]);
                main += isVertical ? s.Y : s.X;
                cross = MathF.Max(cross, isVertical ? s.X : s.Y);
                n++;
            }
            // Gaps lie only between children: three of 50 with spacing 10 need 150 + 20 = 170.
            if (n > 1) main += spacing * (n - 1);
            return isVertical
                ? new Vector2(cross + padding.horizontal, main + padding.vertical)
                : new Vector2(main + padding.horizontal, cross + padding.vertical);
        }
    }

    public override void Rebuild()
    {
        var rt = rectTransform;
        if (rt is null) return;
        var avail = rt.rect.Size - new Vector2(padding.horizontal, padding.vertical);
        var need = preferredSize - new Vector2(padding.horizontal, padding.vertical);
        var align = Text.AlignOf(childAlignment);
        float mainFree = isVertical ? avail.Y - need.Y : avail.X - need.X;
        // Children that overflow the main axis start at the padding edge, whatever the alignment.
        // The vertical share is flipped because the position counts down from the top.
        float at = (isVertical ? padding.top : padding.left) + MathF.Max(0f, mainFree) * (isVertical ? 1f - align.Y : align.X);
        var ch = transform._children;
        for (int i = 0; i < ch.Count; i++)
        {
            if (!IsLaidOut(ch[i])) continue;
            var c = (RectTransform)ch[i];
            var s = SizeOf(c);
            if (isVertical)
            {
                // Not clamped, unlike the main axis: a child 140 wide in 100 available, aligned at
                // 0.5, starts 20 left of the padding edge and overhangs both sides equally.
                float x = padding.left + (avail.X - s.X) * align.X;
                PlaceTopLeft(c, x, at);
                at += s.Y + spacing;
            }
            else
            {
                float y = padding.top + (avail.Y - s.Y) * (1f - align.Y);
                PlaceTopLeft(c, at, y);
                at += s.X + spacing;
            }
        }
    }
}

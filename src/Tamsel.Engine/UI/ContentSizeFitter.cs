namespace Tamsel.Engine;

/// <summary>
/// Sizes its rect to what the <see cref="LayoutGroup"/> on the same object needs (a scroll list's
/// content grows with its rows), in LateUpdate, then lays the group out again so both agree.
/// </summary>
public sealed class ContentSizeFitter : Component
{
    public enum FitMode { Unconstrained, PreferredSize }

    public FitMode horizontalFit { get; set; } = FitMode.Unconstrained;
    public FitMode verticalFit { get; set; } = FitMode.Unconstrained;

    protected internal override void LateUpdate() => Fit();

    /// <summary>Resizes now.</summary>
    public void Fit()
    {
        if (transform is not RectTransform rt) return;
        var group = GetComponent<LayoutGroup>();
        if (group is null) return;
        var size = group.preferredSize;
        bool changed = false;
        if (horizontalFit == FitMode.PreferredSize && rt.rect.width != size.X)
        {
            rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, size.X);
            changed = true;
        }
        if (verticalFit == FitMode.PreferredSize && rt.rect.height != size.Y)
        {
            rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, size.Y);
            changed = true;
        }
        if (changed) group.Rebuild();
    }
}

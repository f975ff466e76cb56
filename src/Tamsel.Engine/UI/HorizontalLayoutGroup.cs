namespace Tamsel.Engine;

/// <summary>Children side by side, left to right, <see cref="HorizontalOrVerticalLayoutGroup.spacing"/> apart.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool isVertical => false;
}

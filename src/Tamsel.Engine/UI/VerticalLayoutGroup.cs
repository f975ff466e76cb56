namespace Tamsel.Engine;

/// <summary>Children one under the other, top to bottom, <see cref="HorizontalOrVerticalLayoutGroup.spacing"/> apart.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool isVertical => true;
}

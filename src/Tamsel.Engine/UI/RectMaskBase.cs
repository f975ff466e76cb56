namespace Tamsel.Engine;

/// <summary>
/// Clips the drawing of its object's children to its rect, and the pointer too: a point outside the
/// rect hits nothing below it.
/// </summary>
public abstract class RectMaskBase : Component
{
    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on '{name}' needs a RectTransform");
}

/// <summary>A mask that also shows (or hides, <see cref="showMaskGraphic"/> false) the graphic on its own object.</summary>
public sealed class Mask : RectMaskBase
{
    public bool showMaskGraphic { get; set; } = true;
}

/// <summary>A mask that is only the rect: scroll views clip their content with it.</summary>
public sealed class RectMask2D : RectMaskBase { }

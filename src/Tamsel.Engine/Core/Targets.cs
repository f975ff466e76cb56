namespace Tamsel.Engine;

// Small capability interfaces shared by drawing, interface widgets, value animations and clips,
// so each service can animate what another one draws without knowing its type.

/// <summary>Has a tint colour (sprite renderers, images, texts).</summary>
public interface IHasColor
{
    Color color { get; set; }
}

/// <summary>Has a fill amount from 0 to 1 (filled images).</summary>
public interface IHasFill
{
    float fillAmount { get; set; }
}

/// <summary>Has a group alpha from 0 to 1 (canvas groups).</summary>
public interface IHasAlpha
{
    float alpha { get; set; }
}

/// <summary>Draw order of a world-space drawable: sorting layer value first, then order, then z.</summary>
public interface ISorted
{
    /// <summary>The position of its sorting layer in <see cref="SortingLayers"/> (higher draws on top).</summary>
    int sortingLayerValue { get; }
    int sortingOrder { get; }
}

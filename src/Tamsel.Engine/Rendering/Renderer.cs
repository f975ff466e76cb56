namespace Tamsel.Engine;

/// <summary>How a renderer reacts to the sprite masks of the scene.</summary>
public enum SpriteMaskInteraction
{
    /// <summary>Masks do not affect it.</summary>
    None,
    /// <summary>Drawn only where some mask covers it (a window, a porthole).</summary>
    VisibleInsideMask,
    /// <summary>Drawn everywhere except where a mask covers it (a cut-out).</summary>
    VisibleOutsideMask,
}

/// <summary>
/// Base of the components that draw in the world. A renderer joins the draw list when it becomes
/// enabled on an active object and leaves it when disabled, hidden or destroyed, so a frame never
/// searches the scene. Draw order: sorting layer, then <see cref="sortingOrder"/>, then the larger z
/// first (further from the camera), then the order in which renderers were enabled.
/// </summary>
public abstract class Renderer : Component, IWorldDrawable
{
    private string _sortingLayerName = SortingLayers.DefaultName;
    private int _layerValue;
    private int _layerVersion = -1;

    /// <summary>The sorting layer by name; an unknown name draws as "Default".</summary>
    public string sortingLayerName
    {
        get => _sortingLayerName;
        set { _sortingLayerName = string.IsNullOrEmpty(value) ? SortingLayers.DefaultName : value; _layerVersion = -1; }
    }

    /// <summary>The position of <see cref="sortingLayerName"/> in <see cref="SortingLayers"/>, kept until the table changes.</summary>
    public int sortingLayerValue
    {
        get
        {
            if (_layerVersion != SortingLayers.Version)
            {
                _layerValue = SortingLayers.GetLayerValueFromName(_sortingLayerName);
                _layerVersion = SortingLayers.Version;
            }
            return _layerValue;
        }
    }

    /// <summary>Order within the sorting layer; higher draws on top.</summary>
    public int sortingOrder { get; set; }

    public SpriteMaskInteraction maskInteraction { get; set; }

    /// <summary>Whether this frame draws it: enabled on an active object and with something to show.</summary>
    public bool Visible => isActiveAndEnabled && HasContent;

    /// <summary>False when there is nothing to draw (no sprite, fully transparent).</summary>
    protected abstract bool HasContent { get; }

    public abstract void DrawWorld(IDrawContext ctx);

    protected internal override void OnEnable() => RenderRegistry.Add(this);
    protected internal override void OnDisable() => RenderRegistry.Remove(this);
}

using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Core.UI;

/// <summary>
/// Keeps a panel's top and right edges inside the device's safe area: each frame its upper anchor is set to
/// the safe area's upper-right corner as a fraction of the screen. The lower anchor stays as the scene set it.
/// </summary>
public class GetSaveArea : Component
{
    public RectTransform rectTransform = null!;
    /// <summary>The safe area last read, screen pixels.</summary>
    public RectF safeArea;
    public Vector2 minAnchor;
    /// <summary>The upper anchor last applied.</summary>
    public Vector2 maxAnchor;
    public RectF bannerSize;
    public RectF UI;

    protected override void Update()
    {
        rectTransform = (RectTransform)transform;
        safeArea = Screen.safeArea;
        maxAnchor = new Vector2(safeArea.xMax / Screen.width, safeArea.yMax / Screen.height);
        rectTransform.anchorMax = maxAnchor;
    }
}

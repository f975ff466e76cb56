using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Core.UI;

/// <summary>
/// The draggable knob of a settings switch. While dragged it grows to 1.3, follows the pointer sideways
/// within the switch's bounds and fills the green track as it goes; on release it shrinks back and the switch
/// is set off at x &lt;= 0, else on (the change handler runs only for a new state), then animates to its end.
/// </summary>
public class ToggleSliderSettings : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public ToggleSettings toggleSettings = null!;
    /// <summary>The canvas of the scene object named "Canvas" (the knob's own root canvas when there is none).</summary>
    public Canvas canvas = null!;
    public RectTransform handle = null!;
    /// <summary>The green track: the image of the first child of the knob's parent.</summary>
    public Image greenArea = null!;

    // The track formula was tuned for the switch's standard 35-unit throw, whatever its bound says.
    private const float TrackThrow = 35f;

    protected override void Start()
    {
        // A scene whose interface root goes by another name still drags: the knob's own canvas stands in.
        canvas = GameObject.Find("Canvas")?.GetComponent<Canvas>() ?? Canvas.RootOf(transform)!;
        handle = (RectTransform)transform;
        greenArea = transform.parent!.GetChild(0).GetComponent<Image>()!;
    }

    public void OnBeginDrag(PointerEventData eventData) => handle.ScaleTo(1.3f, 0.3f).SetEase(Ease.OutBounce);

    public void OnDrag(PointerEventData eventData)
    {
        float bound = toggleSettings.maxRightBound;
        var p = handle.anchoredPosition;
        float x = Mathf.Clamp(p.X + eventData.delta.X / canvas.scaleFactor, -bound, bound);
        handle.anchoredPosition = new Vector2(x, p.Y);
        greenArea.fillAmount = x == 0f ? 0.5f : (x / TrackThrow - 1f) / canvas.scaleFactor + 1f;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        handle.ScaleTo(1f, 0.5f).SetEase(Ease.OutBounce);
        bool on = handle.anchoredPosition.X > 0f;
        toggleSettings.Toggle.isOn = on;
        toggleSettings.AnimateToggle(on);
    }
}

using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> shown by a fill and a handle.
/// Setting <see cref="value"/> clamps it (and rounds it with <see cref="wholeNumbers"/>), moves the fill's
/// upper anchor and the handle's anchors to the normalized value, and invokes
/// <see cref="onValueChanged"/> only when the stored value changed. While <see cref="draggable"/> and
/// interactable, a press or drag on it sets the value from the pointer at once (no drag threshold).
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }
    public sealed class SliderEvent : UiEvent<float> { }

    private float _min, _max = 1f, _value;
    private bool _wholeNumbers;

    public SliderEvent onValueChanged { get; set; } = new();
    public RectTransform? fillRect { get; set; }
    public RectTransform? handleRect { get; set; }
    public Direction direction { get; set; } = Direction.LeftToRight;
    /// <summary>False makes it a display only: the pointer does not move it.</summary>
    public bool draggable { get; set; } = true;

    public float minValue { get => _min; set { _min = value; Set(_value, true); } }
    public float maxValue { get => _max; set { _max = value; Set(_value, true); } }
    public bool wholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, true); } }

    public float value { get => _value; set => Set(value, true); }

    public float normalizedValue
    {
        get => Mathf.Approximately(_min, _max) ? 0f : Mathf.InverseLerp(_min, _max, _value);
        set => this.value = Mathf.Lerp(_min, _max, value);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    private float Clamp(float v)
    {
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        v = float.IsNaN(v) ? lo : Mathf.Clamp(v, lo, hi);
        return _wholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float v, bool notify)
    {
        v = Clamp(v);
        bool changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(v);
    }

    private bool Vertical => direction is Direction.BottomToTop or Direction.TopToBottom;
    private bool Reversed => direction is Direction.RightToLeft or Direction.TopToBottom;

    private void UpdateVisuals()
    {
        float n = normalizedValue;
        int axis = Vertical ? 1 : 0;
        if (fillRect is not null)
        {
            var lo = Vector2.Zero;
            var hi = Vector2.One;
            if (Reversed) Set(ref lo, axis, 1f - n); else Set(ref hi, axis, n);
            fillRect.anchorMin = lo;
            fillRect.anchorMax = hi;
        }
        if (handleRect is not null)
        {
            var lo = Vector2.Zero;
            var hi = Vector2.One;
            float at = Reversed ? 1f - n : n;
            Set(ref lo, axis, at);
            Set(ref hi, axis, at);
            handleRect.anchorMin = lo;
            handleRect.anchorMax = hi;
        }
    }

    private static void Set(ref Vector2 v, int axis, float x) { if (axis == 0) v.X = x; else v.Y = x; }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (CanDrag(eventData)) SetFromPointer(eventData.position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (CanDrag(eventData)) SetFromPointer(eventData.position);
    }

    private bool CanDrag(PointerEventData e) => draggable && e.button == InputButton.Left && isActiveAndEnabled && IsInteractable();

    /// <summary>The rect the pointer is measured against: the area the fill or handle moves in, else its own.</summary>
    private RectTransform? TrackRect =>
        fillRect?.parent as RectTransform ?? handleRect?.parent as RectTransform ?? transform as RectTransform;

    private void SetFromPointer(Vector2 screen)
    {
        var track = TrackRect;
        if (track is null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(track, screen, null, out var local)) return;
        var r = track.rect;
        float t = Vertical ? (r.height <= 0 ? 0 : (local.Y - r.y) / r.height) : (r.width <= 0 ? 0 : (local.X - r.x) / r.width);
        t = Mathf.Clamp01(t);
        normalizedValue = Reversed ? 1f - t : t;
    }
}

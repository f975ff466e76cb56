namespace Tamsel.Engine;

/// <summary>
/// An on/off switch. A click flips <see cref="isOn"/>; setting it to a new value shows or hides
/// <see cref="graphic"/> and invokes <see cref="onValueChanged"/> (setting the value it already has does
/// nothing). In a <see cref="ToggleGroup"/>, turning one on turns the others off, and the last one on
/// cannot be turned off unless the group allows it.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    public sealed class ToggleEvent : UiEvent<bool> { }

    private bool _isOn;
    private ToggleGroup? _group;

    public ToggleEvent onValueChanged { get; set; } = new();
    /// <summary>The mark shown while on.</summary>
    public Graphic? graphic { get; set; }

    public ToggleGroup? group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            if (value is not null && isActiveAndEnabled) value.Register(this);
            if (value is not null && _isOn) value.NotifyToggleOn(this, true);
        }
    }

    public bool isOn { get => _isOn; set => Set(value, true); }

    /// <summary>Sets the state and the mark without invoking <see cref="onValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        if (!value && _group is not null && !_group.allowSwitchOff && _group.CountOn() <= 1 && _group.Contains(this)) return;
        _isOn = value;
        UpdateGraphic();
        if (value) _group?.NotifyToggleOn(this, notify);
        if (notify) onValueChanged.Invoke(value);
    }

    private void UpdateGraphic()
    {
        if (graphic is not null) graphic._stateAlpha = _isOn ? 1f : 0f;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateGraphic();
        _group?.Register(this);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        _group?.Unregister(this);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != InputButton.Left || !isActiveAndEnabled || !IsInteractable()) return;
        isOn = !isOn;
    }
}

namespace Tamsel.Engine;

/// <summary>
/// A clickable widget: a click (press and release over it without a drag, see <see cref="EventSystem"/>)
/// invokes <see cref="onClick"/> while it <see cref="Selectable.IsInteractable"/>. Buttons squeeze a
/// little while pressed.
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>The click event: build-time listeners first, then run-time ones.</summary>
    public sealed class ButtonClickedEvent : UiEvent { }

    public ButtonClickedEvent onClick { get; set; } = new();

    public Button() { pressScale = 0.94f; }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != InputButton.Left || !isActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }
}

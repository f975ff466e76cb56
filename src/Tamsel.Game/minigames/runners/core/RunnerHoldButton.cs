using Tamsel.Engine;

namespace Tamsel.Runners;

/// <summary>
/// A button held down: <see cref="pressed"/> when the finger goes down on it, <see cref="released"/>
/// once when the press ends (lifted, or slid off the button), as the pet park's jump and duck buttons need.
/// </summary>
public sealed class RunnerHoldButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public Action? pressed, released;
    private bool _down;

    public bool isHeld => _down;

    public void OnPointerDown(PointerEventData eventData)
    {
        _down = true;
        pressed?.Invoke();
    }

    public void OnPointerUp(PointerEventData eventData) => End();

    public void OnPointerExit(PointerEventData eventData) => End();

    private void End()
    {
        if (!_down) return;
        _down = false;
        released?.Invoke();
    }

    protected override void OnDisable() => End();
}

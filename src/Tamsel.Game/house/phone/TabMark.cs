using Tamsel.Engine;

namespace Tamsel.House;

/// <summary>Shows its mark while its button cannot be pressed: the chosen tab of the delivery shop.</summary>
public class TabMark : Component
{
    public Button? button;
    public GameObject? mark;

    protected override void LateUpdate()
    {
        if (button != null && mark != null && mark.activeSelf == button.interactable) mark.SetActive(!button.interactable);
    }
}

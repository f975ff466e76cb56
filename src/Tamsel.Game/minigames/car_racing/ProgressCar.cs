using Save.Manager;
using Tamsel.Art;
using Tamsel.Engine;

namespace CarRacing.Cameras;

/// <summary>The progress bar's handle shows the car being raced.</summary>
public class ProgressCar : Component
{
    protected override void OnEnable()
    {
        if (GetComponent<Image>() is { } face && SaveManager.instance is { } save)
            face.sprite = CarArt.Portrait(save.PlayerDataScript.currentCar);
    }
}

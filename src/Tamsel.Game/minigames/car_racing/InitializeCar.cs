using CarRacing.Manager;
using Tamsel.Engine;

namespace CarRacing.Player;

/// <summary>Loads the equipped car at the start of each run and binds the jump button to it.</summary>
public class InitializeCar : Component
{
    public const string CarPath = "Cars/Car - {0}";

    public Button? jumpButton;
    public GameObject? NewCar;

    /// <summary>Replaces the previous run's car with car template <paramref name="x"/> (the car number + 1).</summary>
    public void Initialize(int x)
    {
        var race = CarRacingManager.instance;
        var parent = race?.CarParent;
        if (parent == null) return;
        string path = string.Format(System.Globalization.CultureInfo.InvariantCulture, CarPath, x);
        if (parent.childCount > 0) Destroy(parent.GetChild(0).gameObject);
        NewCar = RaceResources.Instantiate(path, parent);
        if (NewCar == null) return;
        var control = NewCar.GetComponentInChildren<PlayerControl>();
        if (control != null)
        {
            control.GameplayCamera = race!.GameplayCamera?.GetComponent<Camera>();
            race.Control = control;
        }
        if (jumpButton != null)
        {
            jumpButton.onClick.RemoveAllListeners();
            jumpButton.onClick.AddListener(() => CarRacingManager.instance?.Control?.Jump());
        }
    }

    /// <summary>The new car's body, for the race camera.</summary>
    public Transform? GetCarTransform() => NewCar?.GetComponentInChildren<PlayerControl>()?.transform;
}

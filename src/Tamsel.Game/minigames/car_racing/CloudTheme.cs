using CarRacing.Manager;
using Tamsel.Art;
using Tamsel.Engine;

namespace CarRacing.Cameras;

/// <summary>Dresses a drifting cloud in the raced theme's colours once a run has begun.</summary>
public class CloudTheme : Component
{
    private int _theme = -1;

    protected override void Update()
    {
        var race = CarRacingManager.instance;
        if (race == null || !race.isGameStarted || race.mapType == _theme) return;
        _theme = race.mapType;
        if (GetComponent<SpriteRenderer>() is { } sr) sr.sprite = RaceBackdropArt.DriftCloud(_theme);
    }
}

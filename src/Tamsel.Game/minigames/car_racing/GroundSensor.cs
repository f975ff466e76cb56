using Tamsel.Engine;

namespace CarRacing.Player;

/// <summary>The trigger under the car: on the ground while it touches layer 8, airborne when it leaves it.</summary>
public class GroundSensor : Component
{
    public const int GroundLayer = 8;

    public PlayerControl? control;

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (control != null && other.gameObject.layer == GroundLayer) control.AirBehaviour(false, 0.05f);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (control != null && other.gameObject.layer == GroundLayer) control.AirBehaviour(true, 3f);
    }
}

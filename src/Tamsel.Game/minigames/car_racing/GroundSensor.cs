using Tamsel.Engine;

namespace CarRacing.Player;

/// <summary>
/// The trigger box under the car that tells ground from air: the car is on the ground while the box
/// stays on the track's ground (layer 8), and airborne from the step it leaves it. Like every other
/// part of the car it takes the pickups it touches. The box lives on <see cref="SensorLayer"/>, which
/// the physics keeps apart from the ground, and the sensor asks at every step whether the box touches
/// the ground instead: a trigger paired with the ground's many short edge pieces cost the physics step
/// an allocation for every piece it lay over, on every step, and the answer asked is the same.
/// </summary>
public class GroundSensor : Component
{
    public const int GroundLayer = Tamsel.GameSetup.GroundLayer;
    /// <summary>The layer of the car's triggers that look for other things (this sensor, the magnet): it meets everything but the ground.</summary>
    public const int SensorLayer = Tamsel.GameSetup.CarSensorLayer;
    private const int GroundMask = 1 << GroundLayer;

    public PlayerControl? control;
    private Collider2D? _box;

    /// <summary>The box touched the ground at the last look.</summary>
    public bool touchingGround { get; private set; }

    /// <summary>Keeps <see cref="SensorLayer"/> out of the ground's contacts; done once a run of the game.</summary>
    public static void KeepApartFromTheGround()
    {
        if (!Physics2D.GetIgnoreLayerCollision(SensorLayer, GroundLayer)) Physics2D.IgnoreLayerCollision(SensorLayer, GroundLayer);
    }

    // A physics step ran since the last look: the pose it left has not been looked at yet.
    private bool _stepped;

    protected override void Awake() => _box = GetComponent<Collider2D>();

    // Each pose a physics step leaves is looked at once, as a trigger's report would come after the
    // step: by the frame's update after the frame's last step, or by the next step before the car drives.
    protected override void FixedUpdate()
    {
        if (_stepped) Sense();
        _stepped = true;
    }

    protected override void Update()
    {
        if (!_stepped) return;
        _stepped = false;
        Sense();
    }

    /// <summary>
    /// One look, as a trigger would report it: the first step on the ground only meets it, every
    /// further step on it keeps the car grounded, and the step off it makes the car airborne.
    /// </summary>
    public void Sense()
    {
        bool touching = _box != null && _box.enabled && _box.IsTouchingLayers(GroundMask);
        bool stays = touching && touchingGround;
        bool left = touchingGround && !touching;
        touchingGround = touching;
        if (control == null) return;
        if (stays) control.AirBehaviour(false, 0.05f);
        else if (left) control.AirBehaviour(true, 3f);
    }
}

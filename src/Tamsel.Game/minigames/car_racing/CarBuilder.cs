using System.Numerics;
using CarRacing.Manager;
using CarRacing.Player;
using Tamsel.Art;
using Tamsel.Engine;

namespace CarRacing;

/// <summary>
/// Makes a raced car: a body (tagged "CarBody") on two wheels held by sprung wheel joints, with the
/// ground sensor under it, the crash sensor on its roof, the magnet's wide trigger, exhaust smoke and
/// the engine sound. The body is drawn at <see cref="BodyScale"/> of its own space, so the joint anchors
/// sit at the heights the driving code sinks them to.
/// </summary>
internal static class CarBuilder
{
    public const float BodyScale = 0.14f;
    public const float WheelRadius = 0.36f;
    /// <summary>Wheel anchors in the body's own space: half the wheelbase and the rest height.</summary>
    public const float AnchorX = 5.4f;
    /// <summary>Where a new car stands at the start of the track.</summary>
    public static readonly Vector2 StartAt = new(0f, 1.2f);

    private static readonly PhysicsMaterial2D Tyre = new(1f, 0.05f, "Tyre");

    public static GameObject Build(int car, Transform parent)
    {
        var design = CarDesigns.All[Math.Clamp(car, 0, CarDesigns.Count - 1)];
        var root = new GameObject("Car - " + (car + 1));
        root.transform.SetParent(parent, false);

        var body = new GameObject("Body") { tag = ActivateCoinsTag };
        body.transform.SetParent(root.transform, false);
        body.transform.position = new Vector3(StartAt, 0);
        body.transform.localScale = new Vector3(BodyScale, BodyScale, 1);
        var rb = body.AddComponent<Rigidbody2D>();
        rb.mass = 9f;
        rb.angularDrag = 0.5f;
        var hull = body.AddComponent<BoxCollider2D>();
        hull.size = new Vector2(15f, 4.6f);
        hull.offset = new Vector2(0, 0.2f);

        var look = new GameObject("Look");
        look.transform.SetParent(body.transform, false);
        var lookRenderer = look.AddComponent<SpriteRenderer>();
        lookRenderer.sprite = CarArt.Body(car);
        lookRenderer.sortingLayerName = "Character";
        lookRenderer.sortingOrder = RaceResources.BodyOrder;
        look.transform.localPosition = new Vector3(0, 1.1f, 0);

        var rear = Wheel(root.transform, "RearWheel", body, -AnchorX);
        var front = Wheel(root.transform, "FrontWheel", body, AnchorX);
        var left = Joint(body, rear, -AnchorX);
        var right = Joint(body, front, AnchorX);

        // The ground sensor comes before the driving, so each physics step looks for the ground before
        // the car drives on what it found. Its box is tall enough to reach from inside the wheels to
        // under them, so it crosses the ground's line whether the springs are sunk or stretched.
        GroundSensor.KeepApartFromTheGround();
        var sensorObject = new GameObject("GroundSensor") { layer = GroundSensor.SensorLayer };
        sensorObject.transform.SetParent(body.transform, false);
        sensorObject.transform.localPosition = new Vector3(0, -5.2f, 0);
        var sensorBox = sensorObject.AddComponent<BoxCollider2D>();
        sensorBox.size = new Vector2(14f, 3.6f);
        sensorBox.isTrigger = true;
        var sensor = sensorObject.AddComponent<GroundSensor>();

        var control = body.AddComponent<PlayerControl>();
        control.rearWheel = rear;
        control.frontWheel = front;
        control.WheelLeft = left;
        control.WheelRight = right;
        control.forwardTopSpeed = design.TopSpeed;
        control.forwardAcceleration = design.Acceleration;
        body.AddComponent<Animator>().runtimeAnimatorController = CarArt.JumpController(1f);
        sensor.control = control;

        var roof = new GameObject("CrashSensor");
        roof.transform.SetParent(body.transform, false);
        roof.transform.localPosition = new Vector3(0, 3.6f, 0);
        roof.AddComponent<BoxCollider2D>().size = new Vector2(7f, 1.6f);
        roof.AddComponent<GameOver>();

        // The magnet's wide trigger would lie over dozens of the ground's edge pieces; it only looks for
        // pickups, so it lives apart from the ground too.
        var magnet = new GameObject("MagnetCollider") { layer = GroundSensor.SensorLayer };
        magnet.transform.SetParent(body.transform, false);
        var magnetCircle = magnet.AddComponent<CircleCollider2D>();
        magnetCircle.radius = 30f;
        magnetCircle.isTrigger = true;
        var glow = new GameObject("MagnetGlow");
        glow.transform.SetParent(magnet.transform, false);
        var glowRenderer = glow.AddComponent<SpriteRenderer>();
        glowRenderer.sprite = RacePickupArt.MagnetField;
        glowRenderer.sortingLayerName = "Character";
        glowRenderer.sortingOrder = 0;
        glow.transform.localScale = new Vector3(1f / BodyScale, 1f / BodyScale, 1);
        magnet.SetActive(false);
        control.MagnetCollider = magnet;

        control.SmokeParticle = Smoke(body.transform);

        var sound = new GameObject("EngineSound");
        sound.transform.SetParent(body.transform, false);
        sound.AddComponent<AudioSource>();
        control.engineSound = sound.AddComponent<EngineSoundGenerator>();
        control.SoundObject = sound;
        return root;
    }

    public const string ActivateCoinsTag = CarRacing.Map.ActivateCoins.CarBodyTag;

    private static Rigidbody2D Wheel(Transform root, string name, GameObject body, float anchorX)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root, false);
        var at = body.transform.TransformPoint(new Vector3(anchorX, PlayerControl.RestAnchorY, 0));
        go.transform.position = new Vector3(at.X, at.Y, 0);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = 0.5f;
        rb.angularDrag = 0.05f;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = WheelRadius;
        circle.sharedMaterial = Tyre;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = CarArt.Wheel;
        sr.sortingLayerName = "Character";
        sr.sortingOrder = RaceResources.WheelOrder;
        return rb;
    }

    private static WheelJoint2D Joint(GameObject body, Rigidbody2D wheel, float anchorX)
    {
        var joint = body.AddComponent<WheelJoint2D>();
        joint.connectedBody = wheel;
        joint.anchor = new Vector2(anchorX, PlayerControl.RestAnchorY);
        joint.suspension = new JointSuspension2D { dampingRatio = 0.6f, frequency = 4f, angle = 90f };
        return joint;
    }

    private static ParticleSystem Smoke(Transform body)
    {
        var go = new GameObject("Smoke");
        go.transform.SetParent(body, false);
        go.transform.localPosition = new Vector3(-8.2f, -1.2f, 0);
        var ps = go.AddComponent<ParticleSystem>();
        CarArt.ConfigureSmoke(ps);
        return ps;
    }
}

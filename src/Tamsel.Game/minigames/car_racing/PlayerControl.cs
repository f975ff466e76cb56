using Tamsel.Progression;
using System.Numerics;
using Audio.Manager;
using CarRacing.Manager;
using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Engine;
using Tamsel.House;
using Kind = Tamsel.Progression.Achievement.achievementTypes;

namespace CarRacing.Player;

/// <summary>
/// Drives the raced car: torque on both wheels while a pedal is held on the ground, an engine speed for
/// the engine sound, the jump charged by holding the jump button (the car sinks on its springs and the
/// jump grows from 65 to 85 to 105), the camera zoom that follows the speed, and the pickups on the track.
/// </summary>
public partial class PlayerControl : UsableFunctions
{
    /// <summary>Jump strengths by how long the button was held: up to 1 s, up to 2 s, longer.</summary>
    public const float JumpWeak = 65f, JumpMedium = 85f, JumpStrong = 105f;
    /// <summary>Wheel anchor heights (body space): sunk while charging, and the rest height after a release.</summary>
    public const float SunkAnchorY = -2.85f, RestAnchorY = -3.25f;

    public float forwardTopSpeed = 8f, forwardAcceleration = 8f;
    public float reverseTopSpeed = 5f, reverseAcceleration = 6f;
    public float jumpForce = JumpWeak;
    public Rigidbody2D rearWheel = null!, frontWheel = null!;
    public Camera? GameplayCamera;
    public float cameraZoomSpeed = 0.05f;
    public WheelJoint2D WheelLeft = null!, WheelRight = null!;
    public float suspensionSpeed = 0.2f;
    public GameObject? MagnetCollider;
    public ParticleSystem? SmokeParticle;
    public GameObject? SoundObject;
    public EngineSoundGenerator? engineSound;
    public bool gasPedalPressing;
    public float maxRPM = 7000f, idle = 900f, rpm;
    public float accelerationSpeed = 1000f, decelerationSpeed = 10000f;
    public JointSuspension2D SuspensionRef;
    public Rigidbody2D rb = null!;
    /// <summary>The car touches the ground; one value for the scene, kept when a new car is made.</summary>
    public static bool canJump { get => S.canJump; set => S.canJump = value; }
    public Animator? jumpingAnimation;
    public bool jumpButtonPress;
    public float miliseonds;
    public float smokeTime;
    public float secToCollectCoin = 0.8f;

    // The scene-wide driving values live per run of the game, so a new run starts clear.
    private sealed class Shared { public bool canJump; }
    private static Shared S => Runtime.Current.Service<Shared>();

    private static CarRacingManager? Race => CarRacingManager.instance;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody2D>()!;
        jumpingAnimation = GetComponent<Animator>();
    }

    protected override void Start()
    {
        SuspensionRef = WheelLeft.suspension;
        SuspensionRef.angle = 5f;
        rpm = idle;
        bool sound = SaveManager.instance?.PlayerDataScript.settings[1] ?? Tamsel.Legacy.SaveDataSystem.IsSoundActive();
        SoundObject?.SetActive(sound);
        if (Race is { } race)
        {
            if (engineSound != null && race.GameplayCamera != null) engineSound.listenerCamera = race.GameplayCamera.GetComponent<Camera>();
            race.engineSound = engineSound;
        }
    }

    protected override void Update()
    {
        var race = Race;
        float dt = Mathf.Clamp01(Time.deltaTime);
        if (race != null && race.isGameStarted)
        {
            if (engineSound != null) engineSound.engineRpm = rpm;
            if (gasPedalPressing) { if (rpm <= maxRPM) rpm += 2f * accelerationSpeed * dt; }
            else if (rpm > idle) rpm -= 2f * decelerationSpeed * dt;
        }
        if (Input.GetKeyDown(KeyCode.Space)) Jump();

        if (race?.SliderJump is { } fill)
        {
            if (jumpButtonPress)
            {
                miliseonds += Time.deltaTime;
                fill.fillAmount = miliseonds / 3f;
            }
            else if (fill.fillAmount > 0f) fill.fillAmount = MathF.Max(0f, fill.fillAmount - 0.003f);
        }
        else if (jumpButtonPress) miliseonds += Time.deltaTime;

        if (!(UIControls.pressed && UIControls.forward))
        {
            smokeTime += Time.deltaTime;
            if (smokeTime > 0.5f && SmokeParticle != null && SmokeParticle.isPlaying) SmokeParticle.Stop();
        }
    }

    protected override void FixedUpdate()
    {
        CameraEffect();
        if (jumpButtonPress) Suspension();
        if (!canJump)
        {
            // In the air the car rights itself toward level, the shortest way round.
            float angle = DeltaAngle(rb.rotation, 0f);
            rb.MoveRotation(rb.rotation + angle * Mathf.Clamp01(Time.fixedDeltaTime));
            return;
        }
        if (!UIControls.pressed) return;
        if (UIControls.forward)
        {
            Movement(forwardTopSpeed, -forwardAcceleration);
            smokeTime = 0f;
            if (SmokeParticle != null && !SmokeParticle.isPlaying) SmokeParticle.Play();
        }
        else Movement(reverseTopSpeed, reverseAcceleration);
    }

    /// <summary>Torque on both wheels while grounded and no faster than <paramref name="topSpeed"/>; negative drives right.</summary>
    public void Movement(float topSpeed, float acceleration)
    {
        if (!canJump || MathF.Abs(rb.velocity.X) > topSpeed) return;
        rearWheel.AddTorque(acceleration);
        frontWheel.AddTorque(acceleration);
    }

    /// <summary>The zoom target grows with the speed: 2.9 at rest to 5 at 6; from 7 on the zoom holds.</summary>
    public static float ZoomTarget(float speed, float current)
    {
        int s = (int)speed;
        return s >= 7 ? current : 2.9f + 0.35f * s;
    }

    public void CameraEffect()
    {
        if (GameplayCamera == null) return;
        float target = ZoomTarget(rb.velocity.Length(), GameplayCamera.orthographicSize);
        GameplayCamera.orthographicSize += (target - GameplayCamera.orthographicSize) * Mathf.Clamp01(cameraZoomSpeed);
    }

    /// <summary>The jump strength for a hold of <paramref name="seconds"/>.</summary>
    public static float JumpForceFor(float seconds) => seconds <= 1f ? JumpWeak : seconds <= 2f ? JumpMedium : JumpStrong;

    /// <summary>One charging step: the wheels sink, the jump grows, and a short hold drives slowly.</summary>
    public void Suspension()
    {
        float k = Mathf.Clamp01(suspensionSpeed);
        MoveAnchorY(WheelLeft, SunkAnchorY, k);
        MoveAnchorY(WheelRight, SunkAnchorY, k);
        jumpForce = JumpForceFor(miliseonds);
        if (miliseonds < 0.5f)
        {
            forwardTopSpeed = 10f;
            forwardAcceleration = 10f;
            Movement(10f, UIControls.forward ? -10f : 10f);
        }
    }

    /// <summary>The jump button went down: the charge starts.</summary>
    public void JumpEffectHold() => jumpButtonPress = true;

    /// <summary>The jump button came up: the charge ends and the springs settle in two steps.</summary>
    public void JumpEffectRelease()
    {
        forwardTopSpeed = 8f;
        forwardAcceleration = 8f;
        miliseonds = 0f;
        jumpButtonPress = false;
        MoveAnchorY(WheelLeft, RestAnchorY, 0.5f);
        MoveAnchorY(WheelRight, RestAnchorY, 0.5f);
        StartCoroutine(SettleSprings());
    }

    private static void MoveAnchorY(WheelJoint2D wheel, float y, float fraction)
    {
        var a = wheel.anchor;
        wheel.anchor = new Vector2(a.X, a.Y + (y - a.Y) * fraction);
    }

    /// <summary>The signed shortest turn from <paramref name="from"/> to <paramref name="to"/>, in degrees.</summary>
    public static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }

    private System.Collections.IEnumerator SettleSprings()
    {
        yield return new WaitForSeconds(0.05f);
        ApplySuspension(10f);
        yield return new WaitForSeconds(0.25f);
        ApplySuspension(90f);
    }

    private void ApplySuspension(float angle)
    {
        SuspensionRef.angle = angle;
        WheelLeft.suspension = SuspensionRef;
        WheelRight.suspension = SuspensionRef;
    }

    /// <summary>Jumps when grounded, with the strength of the last charge step.</summary>
    public void Jump()
    {
        if (!canJump) return;
        AchievementsManager.instance?.modifyAchievementStatus(Kind.JumpWithCar, 1);
        if (SaveManager.instance.PlayerDataScript.settings[1]) AudioManager.Instance?.PlaySfx("Jump", 1f);
        rb.AddForce(new Vector2(0f, jumpForce), ForceMode2D.Impulse);
        StartCoroutine(FreezeRotationBriefly());
        jumpingAnimation?.Play("PlayerJump_Anim", 0, 0f);
    }

    private System.Collections.IEnumerator FreezeRotationBriefly()
    {
        rb.freezeRotation = true;
        yield return new WaitForSeconds(0.2f);
        rb.freezeRotation = false;
    }

    /// <summary>The ground sensor: grounded or airborne, with the wheels' spin drag to match.</summary>
    public void AirBehaviour(bool isAirborne, float airDrag)
    {
        canJump = !isAirborne;
        rearWheel.angularDrag = airDrag;
        frontWheel.angularDrag = airDrag;
    }

    /// <summary>A crashed car stops where it is.</summary>
    public void Freeze()
    {
        rb.constraints = RigidbodyConstraints2D.FreezeAll;
        rb.velocity = Vector2.Zero;
        rb.angularVelocity = 0f;
    }
}

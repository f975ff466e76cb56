using System.Numerics;
using CarRacing.Manager;
using CarRacing.Map;
using Tamsel.Engine;

namespace CarRacing.Cameras;

/// <summary>
/// The race camera: 1.5 units ahead of the car at the height offset of its first hand-over, while a run
/// is live; it holds still after a crash or the finish.
/// </summary>
public class CameraFollow : Component
{
    public const float Lead = 1.5f;

    public Transform? player;
    public Vector3 offset;
    public bool asign;

    public void NewCameraPosition(Transform player)
    {
        this.player = player;
        if (asign) return;
        offset = transform.position - player.position;
        asign = true;
    }

    protected override void LateUpdate()
    {
        var race = CarRacingManager.instance;
        if (race == null || player == null || !race.isGameStarted || !race.isAlive || race.levelCompelet) return;
        var p = player.position;
        transform.position = new Vector3(p.X + Lead, p.Y + offset.Y, transform.position.Z);
    }
}

/// <summary>The secondary camera: trails its target with critically damped smoothing on each axis.</summary>
public class ScondaryCamera : Component
{
    public Transform? Target;
    public float smoothing = 0.3f;
    public Transform ThisTransform = null!;
    public Vector2 Velocity;
    public Vector3 Temp;

    protected override void Awake() => ThisTransform = transform;

    protected override void LateUpdate()
    {
        var race = CarRacingManager.instance;
        if (race == null || Target == null || !race.isGameStarted) return;
        Temp = ThisTransform.position;
        var t = Target.position;
        float vx = Velocity.X, vy = Velocity.Y;
        Temp.X = SmoothDamp(Temp.X, t.X, ref vx, smoothing, Time.deltaTime);
        Temp.Y = SmoothDamp(Temp.Y, t.Y, ref vy, smoothing, Time.deltaTime);
        Velocity = new Vector2(vx, vy);
        ThisTransform.position = Temp;
    }

    /// <summary>Critically damped approach of <paramref name="current"/> to <paramref name="target"/>, no speed limit.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        if (dt <= 0f) return current;
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        return target + (change + temp) * exp;
    }
}

/// <summary>
/// A sprite that moves with the camera by <see cref="parallaxEffect"/> (0 with the world, 1 with the
/// camera) and jumps one width ahead or back to stay under it, endlessly.
/// </summary>
public class ParallaxEffect : Component
{
    public float parallaxEffect;
    public GameObject? cameraObj;
    public float lenght;
    public float startPos;

    protected override void Start()
    {
        startPos = transform.position.X;
        var sr = GetComponent<SpriteRenderer>();
        lenght = sr?.sprite is { } s ? s.worldSize.X * MathF.Abs(transform.lossyScale.X) : 0f;
    }

    protected override void FixedUpdate()
    {
        if (cameraObj == null) return;
        float c = cameraObj.transform.position.X;
        var p = transform.position;
        transform.position = new Vector3(startPos + c * parallaxEffect, p.Y, p.Z);
        float t = c * (1f - parallaxEffect);
        if (t > startPos + lenght) startPos += lenght;
        else if (t < startPos - lenght) startPos -= lenght;
    }
}

/// <summary>A textured background layer scrolled by the secondary camera's x once a track exists.</summary>
public class Parallaxing : Component
{
    public float scrollSpeed = 0.02f;
    public Transform? SecondaryCamera;
    public Transform? CameraTransform;
    public MapGenerator? MapGenerator;
    public TextureLayer? Renderer;

    protected override void Start()
    {
        Renderer ??= GetComponent<TextureLayer>();
        StartCoroutine(WaitGenerateMap());
    }

    /// <summary>Waits for the first track, then takes the secondary camera; a restarted wait ends at once.</summary>
    public System.Collections.IEnumerator WaitGenerateMap()
    {
        while (MapGenerator == null || !MapGenerator.done) yield return null;
        CameraTransform = SecondaryCamera;
    }

    protected override void FixedUpdate()
    {
        var race = CarRacingManager.instance;
        if (race == null || !race.isGameStarted || CameraTransform == null || Renderer == null) return;
        Renderer.mainTextureOffset = new Vector2(CameraTransform.localPosition.X * scrollSpeed, 0.0001f);
    }
}

/// <summary>A background whose texture scrolls with the followed transform; nothing in the race sets one.</summary>
public class BackgroundScroll : Component
{
    public float scrollSpeed = 40f;
    public Transform? player;
    public TextureLayer? background;

    protected override void Start() => background ??= GetComponent<TextureLayer>();

    public void AsignPlayer(Transform player) => this.player = player;

    protected override void Update()
    {
        var race = CarRacingManager.instance;
        if (race == null || !race.isGameStarted || !race.isAlive || player == null) return;
        var p = player.position;
        if (background != null) background.mainTextureOffset = new Vector2(p.X / scrollSpeed, 0f);
        transform.position = new Vector3(p.X, transform.position.Y, 0f);
    }
}

/// <summary>The rain's looping sound, played and stopped by the rain object.</summary>
public class RainSoundController : Component
{
    protected override void OnEnable() => PlayRain();

    protected override void OnDisable() => StopRain();

    public void PlayRain()
    {
        var race = CarRacingManager.instance;
        if (!SoundOn || race == null || !race.isAlive || race.levelCompelet) return;
        Audio.Manager.AudioManager.Instance?.PlaySfxLoop("Rain");
    }

    public void StopRain()
    {
        if (SoundOn) Audio.Manager.AudioManager.Instance?.StopSfxLoop("Rain");
    }

    private static bool SoundOn => Save.Manager.SaveManager.instance is { } s && s.PlayerDataScript.settings[1];
}

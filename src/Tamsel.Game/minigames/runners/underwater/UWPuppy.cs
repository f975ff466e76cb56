using System.Numerics;
using Audio.Manager;
using Tamsel.Engine;
using Tamsel.Runners;
using UnderWater.Manager;

namespace UnderWater.Puppy;

/// <summary>
/// The underwater puppy: while the screen is held it rises at <see cref="velocity"/> (the velocity is
/// replaced, not added to), let go it sinks under gravity, and it tilts with its vertical speed. It hangs
/// frozen in place while the run is not playing. Obstacles ("Obstacol") and the floor ("Ground") hit it;
/// the floor also bounces it up, shield or not; at the ceiling ("Up") the rise slows to 0.3 and taps
/// are locked for 0.5 s.
/// </summary>
public sealed class UWPuppy : Component
{
    /// <summary>Degrees of tilt per unit of vertical speed.</summary>
    public const float TiltPerSpeed = 7f;
    /// <summary>The rise right under the ceiling.</summary>
    public const float CeilingRise = 0.3f;
    /// <summary>Horizontal position is always held; rotation comes from the tilt.</summary>
    private const RigidbodyConstraints2D Free = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;

    /// <summary>Upward speed while the screen is held, world units per second.</summary>
    public float velocity = 1f;
    public Rigidbody2D? rb;
    public ParticleSystem? bubblesPuppy;
    public ParticleSystem.MainModule? bubblesPuppymain;

    private Action? _stopBubbleLoop;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody2D>();
        if (rb is not null) rb.isKinematic = true;
        bubblesPuppy = gameObject.GetComponentInChildren<ParticleSystem>(true);
        bubblesPuppymain = bubblesPuppy?.main;
        _stopBubbleLoop = () => { if (bubblesPuppy is not null) bubblesPuppy.main.loop = false; };
    }

    protected override void Update()
    {
        var run = UWManager.instance;
        if (run is null || rb is null) return;
        bool playing = run.isGameStarted && run.lives >= 1;
        if (playing)
        {
            rb.isKinematic = false;
            rb.constraints = Free;
        }
        else rb.constraints = RigidbodyConstraints2D.FreezeAll;

        bool held = Input.GetMouseButtonDown(0) || Input.touchCount > 0;
        if (held && playing && run.canTouch)
        {
            rb.velocity = new Vector2(0f, velocity);
            if (bubblesPuppy is not null)
            {
                bubblesPuppy.main.loop = true;
                if (!bubblesPuppy.isPlaying) bubblesPuppy.Play();
            }
            run.animatorPuppy?.SetTrigger("Jump");
            if (_stopBubbleLoop is not null) run.ExecuteMethodAfterSec(0.1f, _stopBubbleLoop);
            AudioManager.Instance?.PlaySfxInUpdate("Tap");
        }
        transform.localRotation = TiltPerSpeed * rb.velocity.Y;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var go = other.gameObject;
        if (go.CompareTag(RunnerTags.Obstacol)) CollisionLogic();
        if (go.CompareTag(RunnerTags.Ground))
        {
            CollisionLogic();
            if (rb is not null) rb.velocity = new Vector2(0f, velocity);
        }
        if (go.CompareTag(RunnerTags.Up))
        {
            if (rb is not null) rb.velocity = new Vector2(0f, CeilingRise);
            LockTaps();
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.gameObject.CompareTag(RunnerTags.Up)) LockTaps();
    }

    // On the controller: the puppy may hide at its last life before the lock ends.
    private static void LockTaps()
    {
        if (UWManager.instance is { } run) run.StartCoroutine(run.DisableEnableUpButton());
    }

    /// <summary>A hit, unless the shield is up: costs points, speed and a life; the last life ends the run.</summary>
    public void CollisionLogic()
    {
        var run = UWManager.instance;
        if (run is null || run.shield) return;
        VoiceManager.GetInstace()?.PlayVoiceSound("Obstacle");
        run.ShakeCamera(2);
        AudioManager.Instance?.PlaySfx("Collision", 1f);
        if (RunnerSettings.VibrationOn) Handheld.Vibrate();
        run.TakeHitCosts();
        if (run.lives > 0)
        {
            run.lives--;
            run.LoseGetHeart(true, run.lives);
        }
        if (run.lives > 0)
        {
            run.Shield(2f, false);
            return;
        }
        gameObject.SetActive(false);
        AudioManager.Instance?.PlaySfx("GameOver", 1f);
        run.EndGame();
    }
}

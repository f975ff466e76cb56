using System.Collections;
using System.Numerics;
using Audio.Manager;
using MainGame.House.Scripts;
using PetPark.Manager;
using PetPark.Objects;
using Tamsel.Engine;
using Tamsel.Runners;

namespace PetPark.Puppy;

/// <summary>
/// The pet park puppy on its little cart. The jump button lifts it when it is on the ground (height at
/// most <see cref="GroundHeight"/>): 0.25 s of rise, then it hovers for up to <see cref="maxSecOnJump"/>
/// while the button stays held; letting go ends the jump at once. The duck button bends it low for up
/// to <see cref="maxSecOnDown"/> unless it is falling fast. Only obstacles ("Obstacol") hit it; types 1
/// and 2 break apart.
/// </summary>
public sealed class PPPuppy : MainGame.House.Scripts.UsableFunctions
{
    /// <summary>Jumps start only at or below this height.</summary>
    public const double GroundHeight = -1.3875;
    /// <summary>Ducks start only while the vertical speed is at least this.</summary>
    public const float FallingFast = -1.37f;
    /// <summary>Seconds of rise before the hover.</summary>
    public const float RiseSeconds = 0.25f;
    /// <summary>Ground contact keeps the puppy's x and rotation; only its height is free.</summary>
    private const RigidbodyConstraints2D Free = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;

    public float maxSecOnJump = 1.25f;
    public float maxSecOnDown = 1.25f;
    /// <summary>Upward force of a jump (over one physics step).</summary>
    public float jumpForce = 900f;
    /// <summary>Scene data; nothing depends on it.</summary>
    public GameObject? Puppy;
    /// <summary>The button held: 1 jump, −1 duck, 0 none.</summary>
    public float upOrDown;
    public Rigidbody2D? rb;
    /// <summary>Triggers "Jump" and "Bending", bools "UpPressed" and "DownPressed", state "PuppyPet_fall_anim".</summary>
    public Animator? puppyAnimator;
    public Routine? JumpCoroutine, DownCoroutine;
    public GameObject? Puf_BackWheel, Puf_FrontWheel;

    /// <summary>The body's box while rolling and while ducking (size, offset).</summary>
    public Vector2 standSize = new(1.3f, 1.3f), standOffset = Vector2.Zero;
    public Vector2 duckSize = new(1.4f, 0.7f), duckOffset = new(0f, -0.3f);

    private BoxCollider2D? _box;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody2D>();
        puppyAnimator ??= GetComponent<Animator>();
        _box = GetComponent<BoxCollider2D>();
        if (rb is not null) rb.constraints = Free;
    }

    private static void Sfx(string name) => AudioManager.Instance?.PlaySfx(name, 1f);

    /// <summary>The jump button's press.</summary>
    public void ButtonUp()
    {
        upOrDown = 1f;
        Sfx("Jump");
        if (rb is null || (double)transform.position.Y > GroundHeight) return;
        PPManager.instance?.StopRolling();
        Sfx("JumpAndSlide");
        rb.AddForce(new Vector2(0f, jumpForce));
        JumpCoroutine = StartCoroutine(JumpRoutine());
        puppyAnimator?.SetTrigger("Jump");
        puppyAnimator?.SetBool("UpPressed", true);
    }

    private IEnumerator JumpRoutine()
    {
        yield return Extend.GetWait(RiseSeconds);
        if (rb is not null)
        {
            rb.velocity = new Vector2(rb.velocity.X, 0f);
            rb.constraints = Free | RigidbodyConstraints2D.FreezePositionY;
        }
        yield return Extend.GetWait(maxSecOnJump);
        upOrDown = 0f;
        Land();
        JumpCoroutine = null;
    }

    private void Land()
    {
        Sfx("GroundAfterJump");
        PPManager.instance?.StartRolling();
        if (rb is not null) rb.constraints = Free;
        puppyAnimator?.SetBool("UpPressed", false);
    }

    /// <summary>The duck button's press.</summary>
    public void ButtonDown()
    {
        upOrDown = -1f;
        if (rb is null || rb.velocity.Y < FallingFast) return;
        Sfx("JumpAndSlide");
        DownCoroutine = StartCoroutine(DownRoutine());
        puppyAnimator?.SetTrigger("Bending");
        Duck(true);
    }

    private IEnumerator DownRoutine()
    {
        yield return Extend.GetWait(maxSecOnDown);
        Duck(false);
        upOrDown = 0f;
        DownCoroutine = null;
    }

    private void Duck(bool down)
    {
        puppyAnimator?.SetBool("DownPressed", down);
        if (_box is null) return;
        _box.size = down ? duckSize : standSize;
        _box.offset = down ? duckOffset : standOffset;
    }

    /// <summary>The end of a press on either button: a held jump or duck ends now.</summary>
    public void ButtonOnPointerExit()
    {
        if (upOrDown == 1f)
        {
            if (JumpCoroutine is not null) { StopCoroutine(JumpCoroutine); JumpCoroutine = null; }
            Land();
        }
        else if (upOrDown == -1f)
        {
            if (DownCoroutine is not null) { StopCoroutine(DownCoroutine); DownCoroutine = null; }
            Duck(false);
        }
        upOrDown = 0f;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.CompareTag(RunnerTags.Obstacol))
            CollisionLogic(other.gameObject.GetComponent<PPMoveObjects>());
    }

    /// <summary>A hit, unless the shield is up: costs points, speed and a life; the last life ends the run.</summary>
    public void CollisionLogic(PPMoveObjects? obstacleScript)
    {
        var run = PPManager.instance;
        if (run is null || run.shield) return;
        VoiceManager.GetInstace()?.PlayVoiceSound("Obstacle");
        if (obstacleScript is not null && obstacleScript.Breaks) obstacleScript.BreakApart();
        Sfx("Collision");
        if (RunnerSettings.VibrationOn) Handheld.Vibrate();
        run.TakeHitCosts();
        puppyAnimator?.Play("PuppyPet_fall_anim", 0, 0f);
        run.LoseGetHeart(true, run.lives);
        if (run.lives > 0) run.lives--;
        if (run.lives >= 1)
        {
            run.Shield(2f, false);
            return;
        }
        Sfx("GameOver");
        run.EndGame();
    }

    public void ShowPuf_Front() => Puff(Puf_FrontWheel);

    public void ShowPuf_Back() => Puff(Puf_BackWheel);

    // When each shown puff hides again, in game time. Kept here rather than in a timed routine: the
    // rolling clip asks for a puff several times a second.
    private float _backPuffEnds = -1f, _frontPuffEnds = -1f;

    private void Puff(GameObject? puff)
    {
        if (puff is null || puff.activeSelf) return;
        puff.SetActive(true);
        float ends = Time.time + (puff.GetComponent<ParticleSystem>()?.main.duration ?? 0.5f);
        if (puff == Puf_BackWheel) _backPuffEnds = ends; else _frontPuffEnds = ends;
    }

    protected override void Update()
    {
        float now = Time.time;
        if (_backPuffEnds >= 0f && now >= _backPuffEnds) { _backPuffEnds = -1f; Puf_BackWheel?.SetActive(false); }
        if (_frontPuffEnds >= 0f && now >= _frontPuffEnds) { _frontPuffEnds = -1f; Puf_FrontWheel?.SetActive(false); }
    }
}

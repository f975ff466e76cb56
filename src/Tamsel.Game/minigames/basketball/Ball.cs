using System.Numerics;
using MainGame.House.Scripts;
using Tamsel.Engine;
using Tamsel.Progression;

namespace Tamsel.Minigames.Basketball;

/// <summary>
/// One ball: lifted while pressed, its arc showing the aim, then thrown by <see cref="BallController"/>.
/// In flight it shrinks toward <see cref="BallScaleTo"/> as if flying away, slips behind the hoop's front
/// once above the rim, and feels the court only while it falls. Falling through "Activate" and then
/// "Success" is a basket; touching the floor ("Fail") first is a miss. Each result is counted once.
/// </summary>
public class Ball : UsableFunctions
{
    /// <summary>The arc's value with no finger on the screen, and its least.</summary>
    public const float ArcRest = 15524f;
    /// <summary>The arc is green only with this much angle × force.</summary>
    public const float ArcPowerForGood = 120000f;
    /// <summary>Above this local height the ball is behind the hoop's front.</summary>
    public const float BehindHoopHeight = 1.7f;
    public const float PressLift = 0.4f, PressScale = 1.1f;
    public const float TrailMinFps = 35f;
    /// <summary>Seconds from a ball's first trigger or its miss to its end.</summary>
    public const float EndDelay = 1.2f;
    public const float EffectsDelay = 0.5f;

    public static readonly Color Good = new(0f, 1f, 0f), Near = new(1f, 235f / 255f, 4f / 255f), Bad = new(1f, 0f, 0f);

    // ---- scene data -----------------------------------------------------------------------

    public Vector3 BallScaleTo = new(0.58f, 0.58f, 1f);
    /// <summary>Child that holds the ball's picture.</summary>
    public Transform BallTransform = null!;
    public SpriteRenderer? BallPicture;
    public AimArc? Arc;
    /// <summary>The arc's dots, coloured by the aim.</summary>
    public SpriteRenderer? SliderImage;
    public ParticleSystem? Trail;
    /// <summary>The soft shadow under a waiting ball; it stays behind when the ball flies.</summary>
    public GameObject? Shadow;
    public CircleCollider2D? BallCollider;
    public Rigidbody2D? rb;
    public float sliderColorChangeTime = 0.5f;
    public string[] voice = ["Cool", "NiceShot", "Score", "There", "NiceOne", "AmazingB"];

    // ---- state ----------------------------------------------------------------------------

    /// <summary>Pressed once; released since the last press.</summary>
    public bool ballTouch, ballRelease;
    public bool ballThrown;
    /// <summary>The ball's basket or miss has been counted.</summary>
    public bool makeCollision;
    /// <summary>Smoothed frame time for the trail.</summary>
    public float deltaTime;
    public bool isScore;
    /// <summary>"AlmostThere" was said for this ball.</summary>
    public bool playVoice;
    /// <summary>The arc's colour before the finger has moved.</summary>
    public static readonly Color Resting = Color.white;
    private Color _aimColour = Resting;
    private bool _ending;

    protected override void Start()
    {
        if (BallCollider != null) BallCollider.enabled = true;
        if (SliderImage != null) SliderImage.color = Resting;
    }

    protected override void OnMouseDown()
    {
        if (ballThrown) return;
        transform.localScale = new Vector3(PressScale, PressScale, 1f);
        var p = transform.position;
        transform.position = new Vector3(p.X, p.Y + PressLift, p.Z);
        ballTouch = true;
        ballRelease = false;
    }

    protected override void OnMouseUp()
    {
        if (ballThrown || !ballTouch || ballRelease) return;
        ballRelease = true;
        transform.localScale = Vector3.One;
        var p = transform.position;
        transform.position = new Vector3(p.X, p.Y - PressLift, p.Z);
    }

    /// <summary>The throw, from the ball's side: the arc goes, the trail starts, the ball feels nothing until it falls.</summary>
    public void Throw()
    {
        Tweens.Kill(transform);
        AchievementsManager.instance?.modifyAchievementStatus(Achievement.achievementTypes.ThrowBall, 1f);
        if (SliderImage != null) SliderImage.gameObject.SetActive(false);
        ballThrown = true;
        if (BallCollider != null) BallCollider.enabled = false;
        if (Trail != null) Trail.Play();
        if (Shadow != null) Shadow.SetActive(false);
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (SliderImage != null && SliderImage.gameObject.activeInHierarchy) Trajectory();

        if (Trail != null && Trail.isEmitting)
        {
            deltaTime += (dt - deltaTime) * 0.1f;
            if (deltaTime > 0f && 1f / deltaTime < TrailMinFps) Trail.Stop();
        }

        if (ballThrown)
        {
            float k = MathF.Min(1f, dt * 2.2f);
            transform.localScale += (BallScaleTo - transform.localScale) * k;
        }

        if (BallPicture != null && transform.localPosition.Y > BehindHoopHeight) BallPicture.sortingOrder = BasketCourtLayout.BallBehindOrder;

        if (ballThrown && rb != null && rb.velocity.Y < 0f)
        {
            if (BallCollider != null && !BallCollider.enabled) BallCollider.enabled = true;
            if (Trail != null && Trail.isEmitting) Trail.Stop();
        }
    }

    /// <summary>The arc follows the finger while the ball is held; with no finger down it rests short.</summary>
    public void Trajectory()
    {
        if (Input.touchCount == 0)
        {
            if (Arc != null) Arc.value = ArcRest;
            return;
        }
        if (!ballTouch) return;
        var touch = Input.GetTouch(0);
        if (touch.phase != TouchPhase.Moved) return;
        var cam = BasketCamera();
        if (cam == null) return;
        float x = cam.ScreenToWorldPoint(new Vector3(touch.position, 0f)).X;
        TrajectoryColor(x);
        if (Arc != null) Arc.transform.rotation = (x - Arc.transform.position.X) * 25f / -2.9f;
    }

    /// <summary>Green inside the spawn point's good window with power enough, yellow in a near window, else red.</summary>
    public void TrajectoryColor(float currentXPos)
    {
        int point = BallController.currentBallPoint;
        if (point < 0 || point >= AimWindows.Count) return;
        var w = AimWindows.For(point);
        float power = Arc != null ? Arc.value : ArcRest;
        Color target;
        if (IsInside(w.goodMin, w.goodMax, currentXPos) && power >= ArcPowerForGood) target = Good;
        else if (IsInside(w.nearLeftMin, w.nearLeftMax, currentXPos) || IsInside(w.nearRightMin, w.nearRightMax, currentXPos)) target = Near;
        else target = Bad;
        if (SliderImage == null || target == _aimColour) return;
        _aimColour = target;
        Tweens.Kill(SliderImage);
        SliderImage.ColorTo(target, sliderColorChangeTime).SetTarget(SliderImage);
    }

    /// <summary>The colour the arc is turning to.</summary>
    public Color AimColour => _aimColour;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (transform.position.Y < other.transform.position.Y) return;
        var basket = BasketManager.Instance;

        if (other.gameObject.CompareTag(BasketCourtLayout.SuccessTag) && !makeCollision && basket != null)
        {
            SetActiveIf(basket.LeftEfect, true);
            SetActiveIf(basket.RightEfect, true);
            AchievementsManager.instance?.modifyAchievementStatus(Achievement.achievementTypes.SuccessBall, 1f);
            if (basket.plasaBasket != null) basket.plasaBasket.SetTrigger(GameRandom.Range(0, 2) == 0 ? "A1" : "A2");
            basket.SetBallNumbers(true, 1);
            basket.SetMultiplier();
            basket.AddScore();
            makeCollision = true;
            isScore = true;
            BasketballSounds.Voice(voice[GameRandom.Range(0, voice.Length)]);
        }

        if (other.gameObject.CompareTag(BasketCourtLayout.ActivateTag) && basket != null) SetActiveIf(basket.SuccessCollider, true);

        if (BallCollider != null) BallCollider.enabled = false;
        if (!_ending) ShowEffectsLater(basket);
        StopAimTweens();
        EndLater();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.collider;
        bool floor = other.gameObject.CompareTag(BasketCourtLayout.FailTag);
        if (floor)
        {
            BasketballSounds.Play("BasketAtingePamant");
            if (!isScore && !playVoice)
            {
                playVoice = true;
                BasketballSounds.Voice("AlmostThere");
            }
        }
        if (other.gameObject.CompareTag(BasketCourtLayout.RimTag)) BasketballSounds.Play("BasketAtingeCos");

        if (!floor || makeCollision) return;
        var basket = BasketManager.Instance;
        AchievementsManager.instance?.modifyAchievementStatus(Achievement.achievementTypes.NearMissBall, 1f);
        makeCollision = true;
        if (basket != null) basket.SetBallNumbers(false, 1);
        BasketballSounds.Play("BasketAtingePamant");
        BasketballSounds.Play(BasketballSounds.Miss);
        StopAimTweens();
        EndLater();
    }

    private void ShowEffectsLater(BasketManager? basket)
    {
        if (basket == null) return;
        var left = basket.LeftEfect;
        var right = basket.RightEfect;
        ExecuteMethodAfterSec(EffectsDelay, () =>
        {
            SetActiveIf(left, true);
            SetActiveIf(right, true);
        });
    }

    private void EndLater()
    {
        if (_ending) return;
        _ending = true;
        Destroy(gameObject, EndDelay);
    }

    private void StopAimTweens()
    {
        if (SliderImage != null) Tweens.Kill(SliderImage);
        if (Arc != null) Tweens.Kill(Arc);
    }

    private static Camera? BasketCamera()
    {
        var house = Tamsel.House.HouseManager.Instance;
        return house != null && house.MainCamera != null ? house.MainCamera : Camera.main;
    }

    private static void SetActiveIf(GameObject? go, bool active)
    {
        if (go != null) go.SetActive(active);
    }
}

using System.Numerics;
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Minigames.Basketball;

/// <summary>
/// A swiped ball: a swipe throws it with a force of the swipe's speed; it flies under gravity while it
/// shrinks, may score once it has risen above the hoop, and after falling back below the start it gives
/// way to the next ball. A swipe that took no time throws nothing.
/// </summary>
public class SwipeScript : UsableFunctions
{
    public const float GravityInFlight = 2f;
    /// <summary>How far above the hoop's point the ball must rise before it can score.</summary>
    public const float AboveHoop = 0.3f;
    public const float BackDown = -2f;
    public const int FrontOfHoopOrder = 1;

    public Vector2 startPos, endPos, direction;
    public float touchTimeStart, touchTimeFinish, timeInternal;
    public float throwForce = 0.2f;
    public Rigidbody2D rb = null!;
    public SpriteRenderer picture = null!;
    public bool canCredit;
    public float minScale = 0.6f, maxScale = 0.8f;
    public float aforce;
    public bool startShrinking, wascredited;
    public Transform? hoopcreditor;
    private bool _pressed;

    protected override void Start() => transform.localScale = new Vector3(maxScale, maxScale, 1f);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!canCredit) return;
        wascredited = true;
        var manager = BKGameManager.instance;
        if (manager != null) manager.CreditHoop();
    }

    protected override void Update()
    {
        var manager = BKGameManager.instance;
        if (manager == null || !manager.isGameStarted || manager.isPaused) return;
        var events = EventSystem.current;
        if (events != null && events.IsPointerOverGameObject()) return;

        if (startShrinking)
        {
            if (!canCredit && hoopcreditor != null && transform.position.Y >= hoopcreditor.position.Y + AboveHoop)
            {
                canCredit = true;
                picture.sortingOrder = FrontOfHoopOrder;
            }
            if (transform.localScale.X <= minScale) startShrinking = false;
            else
            {
                float shrink = Time.deltaTime * 5f * aforce;
                transform.localScale -= new Vector3(shrink, shrink, shrink);
                return;
            }
            return;
        }

        if (transform.localScale.X <= minScale && transform.position.Y <= BackDown)
        {
            rb.gravityScale = 0f;
            transform.position = BKGameManager.BallStart;
            transform.localScale = new Vector3(0.8f, 0.8f, 1f);
            canCredit = false;
            Destroy(gameObject);
            if (!wascredited)
            {
                manager.ResetMultiplier();
                BasketballSounds.Play(BasketballSounds.Miss);
            }
            manager.SpawnBall();
            return;
        }

        if (Input.GetMouseButtonDown(0))
        {
            canCredit = false;
            touchTimeStart = Time.time;
            startPos = Pointer();
            _pressed = true;
        }
        if (Input.GetMouseButtonUp(0) && _pressed)
        {
            _pressed = false;
            touchTimeFinish = Time.time;
            timeInternal = touchTimeFinish - touchTimeStart;
            endPos = Pointer();
            direction = startPos - endPos;
            Swipe();
        }
    }

    /// <summary>
    /// The force of the swipe just ended: its screen distance over its duration, times
    /// <see cref="throwForce"/>. A swipe of no duration (press and release in one frame) throws nothing.
    /// </summary>
    public void Swipe()
    {
        if (timeInternal <= 0f) return;
        rb.gravityScale = GravityInFlight;
        rb.AddForce((endPos - startPos) / timeInternal * throwForce);
        startShrinking = true;
        aforce = timeInternal * throwForce;
        BasketballSounds.Play("BasketArunca");
    }

    private static Vector2 Pointer()
    {
        var p = Input.mousePosition;
        return new Vector2(p.X, p.Y);
    }
}

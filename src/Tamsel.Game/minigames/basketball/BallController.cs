using System.Collections;
using System.Numerics;
using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Engine;
using Tamsel.House;

namespace Tamsel.Minigames.Basketball;

/// <summary>
/// Aims and throws the ball in play. The child presses the ball and drags: the direction from the
/// ball to the finger and the drag's length set the throw, the power slider shows angle × force, and
/// once the ball is let go with the finger farther than <see cref="ThrowDistance"/> the physics takes
/// it with a force and a spin. The next ball then appears on a random spawn point.
/// </summary>
public class BallController : UsableFunctions
{
    /// <summary>Scaled drag distance a released ball must exceed to be thrown.</summary>
    public const float ThrowDistance = 2.5f;
    /// <summary>Seconds before the next ball: longer when the stock is down to its last ball, so a miss can end the game first.</summary>
    public const float NextBallDelay = 0.5f, LastBallDelay = 1.5f;
    /// <summary>Spin of a throw, against its side.</summary>
    public const float ThrowTorque = 100f;
    /// <summary>The ball's collider once thrown.</summary>
    public const float FlightRadius = 0.49f;
    public const float Rad2Deg = 57.29578f;

    // ---- scene data -----------------------------------------------------------------------

    /// <summary>Full throw force, reached at a drag of <see cref="maxDistance"/>.</summary>
    public float force = 1560f;
    /// <summary>World distance to drag distance.</summary>
    public float scale = 1f;
    public float maxDistance = 3.4f;
    /// <summary>The ball's object template.</summary>
    public Prefab BallTemplate = null!;
    public Transform[] SpawnPoints = [];
    /// <summary>The interface's power slider: angle × force.</summary>
    public Slider? PowerSlider;

    // ---- state ----------------------------------------------------------------------------

    /// <summary>Spawn point of the ball in play.</summary>
    public static int currentBallPoint
    {
        get => Runtime.Current.Service<PointSlot>().value;
        set => Runtime.Current.Service<PointSlot>().value = value;
    }

    private sealed class PointSlot { public int value; }

    public bool isDragging;
    public float distance, currentForce;
    /// <summary>A throw happened; the power slider still has to settle.</summary>
    public bool throwBall;
    /// <summary>The pointer in world coordinates.</summary>
    public Vector2 Position;
    public Vector2 Direction;
    /// <summary>The ball in play; null from a throw until the next ball appears.</summary>
    public GameObject? BallObj;
    public Camera? MainCamera;
    public Rigidbody2D? rb;
    private Ball? _ball;

    /// <summary>Called by the manager when play may start: the first ball at once on spawn point 0.</summary>
    public void Initialize()
    {
        currentBallPoint = 0;
        var house = HouseManager.Instance;
        MainCamera = house != null && house.MainCamera != null ? house.MainCamera : Camera.main;
        if (SpawnPoints.Length > 0) StartCoroutine(SpawnBall(0f, SpawnPoints[0]));
    }

    /// <summary>
    /// Routine: after <paramref name="delay"/>, a ball on <paramref name="point"/>, unless the game ended or
    /// closed meanwhile. With <paramref name="last"/> (the last ball of the stock, in flight) it also waits
    /// until that ball is counted or gone, so its miss ends the game before another ball appears: a
    /// throw here takes longer than the wait alone.
    /// </summary>
    public IEnumerator SpawnBall(float delay, Transform point, Ball? last = null)
    {
        yield return Extend.GetWait(delay);
        while (last != null && EngineObject.Alive(last) && !last.makeCollision) yield return null;
        var basket = BasketManager.Instance;
        if (basket == null || basket.gameOver || !basket.inGame) yield break;
        var go = BallTemplate.Instantiate(basket.BallSpawner.transform);
        go.transform.position = point.position;
        go.transform.localRotation = 0f;
        var ball = go.GetComponent<Ball>()!;
        int theme = BasketManager.TerraceTheme;
        if (theme < basket.BallSprites.Length && ball.BallPicture != null) ball.BallPicture.sprite = basket.BallSprites[theme];
        BallObj = go;
        _ball = ball;
        rb = go.GetComponent<Rigidbody2D>();
    }

    protected override void Update()
    {
        if (BallObj == null || _ball == null || !_ball.ballTouch) return;

        if (Input.GetMouseButtonDown(0)) isDragging = true;
        else if (!isDragging)
        {
            if (throwBall) AsignSlider();
            return;
        }

        throwBall = false;
        Position = PointerWorld();
        distance = Vector2.Distance(BallPosition(), Position) * scale;
        currentForce = force * (distance / maxDistance * 100f) / 100f;
        AsignSlider();

        if (_ball.ballRelease && distance > ThrowDistance)
        {
            Throw();
            isDragging = false;
        }
        if (throwBall) AsignSlider();
    }

    /// <summary>Updates the power slider while aiming, or lets it settle to 0 over 1 s after a throw.</summary>
    public void AsignSlider()
    {
        if (throwBall)
        {
            if (PowerSlider != null)
            {
                var slider = PowerSlider;
                Tweens.To(() => slider.value, v => slider.value = v, 0f, 1f).SetTarget(slider);
            }
            throwBall = false;
            return;
        }
        if (PowerSlider != null) Tweens.Kill(PowerSlider);
        float angle = AimAngle();
        if (PowerSlider != null) PowerSlider.value = angle * currentForce;
        if (_ball != null && _ball.Arc != null)
        {
            Tweens.Kill(_ball.Arc);
            _ball.Arc.value = MathF.Max(angle * currentForce, Ball.ArcRest);
        }
    }

    /// <summary>Throws the ball in play along the aimed direction, clamped toward the hoop.</summary>
    public void Throw()
    {
        throwBall = true;
        if (distance >= maxDistance) currentForce = force;
        if (PowerSlider != null) PowerSlider.value *= 0.5f;

        var ball = _ball!;
        if (ball.Arc != null) ball.Arc.gameObject.SetActive(false);
        var basket = BasketManager.Instance;
        if (basket != null && basket.SuccessCollider != null) basket.SuccessCollider.SetActive(false);
        if (ball.BallCollider != null) ball.BallCollider.radius = FlightRadius;

        float angle = AimAngle();
        Direction = ClampedDirection(angle, Direction);

        if (rb != null)
        {
            rb.isKinematic = false;
            rb.AddForce(currentForce * Direction);
        }
        ball.Throw();
        if (rb != null) rb.AddTorque(Direction.X > 0f ? -ThrowTorque : ThrowTorque);

        BallObj = null;
        _ball = null;
        rb = null;
        if (SpawnPoints.Length > 0) currentBallPoint = GameRandom.Range(0, SpawnPoints.Length);
        BasketballSounds.Play("BasketArunca");

        if (basket != null && !basket.gameOver && basket.inGame && SpawnPoints.Length > 0)
        {
            bool lastBall = basket.ballNumbers <= 1;
            StartCoroutine(SpawnBall(lastBall ? LastBallDelay : NextBallDelay, SpawnPoints[currentBallPoint], lastBall ? ball : null));
        }
    }

    /// <summary>
    /// The throw's direction for an aim of <paramref name="angle"/> degrees: above 110° it flies at 100°,
    /// below 80° at 80°, in between as aimed.
    /// </summary>
    public static Vector2 ClampedDirection(float angle, Vector2 aimed)
    {
        const float Ten = 10f / Rad2Deg;
        if (angle > 110f) return new Vector2(-MathF.Sin(Ten), MathF.Cos(Ten));
        if (angle < 80f) return new Vector2(MathF.Sin(Ten), MathF.Cos(Ten));
        return aimed;
    }

    /// <summary>Sets <see cref="Direction"/> toward <see cref="Position"/> (zero when they meet) and returns its angle in degrees.</summary>
    private float AimAngle()
    {
        var d = Position - BallPosition();
        float len = d.Length();
        Direction = len <= 0.00001f ? Vector2.Zero : d / len;
        return MathF.Atan2(Direction.Y, Direction.X) * Rad2Deg;
    }

    private Vector2 BallPosition()
    {
        var p = BallObj != null ? BallObj.transform.position : Vector3.Zero;
        return new Vector2(p.X, p.Y);
    }

    private Vector2 PointerWorld()
    {
        var cam = MainCamera != null ? MainCamera : Camera.main;
        if (cam == null) return Vector2.Zero;
        var w = cam.ScreenToWorldPoint(Input.mousePosition);
        return new Vector2(w.X, w.Y);
    }
}

using Tamsel.Progression;
using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.Minigames.Basketball;

/// <summary>
/// The one basketball controller of the house scene: it opens the court over the house and closes it
/// again, keeps the ball stock with its ten-minute refill, counts the score, the streak multiplier and
/// the coins of the run, sells a refill for 20 candy or a rewarded advertisement, and reports play
/// time, experience, achievements and the daily task. The ball (<see cref="Ball"/>) and its thrower
/// (<see cref="BallController"/>) call it on every basket and every miss.
/// <para>It lives and dies with the house scene, on an object of its own that is never hidden, so the
/// multiplier window and the currency count it starts on exit keep running while the court is closed.</para>
/// </summary>
public partial class BasketManager : UsableFunctions
{
    /// <summary>The live controller; null before the house woke and as soon as its object is destroyed.</summary>
    public static BasketManager? Instance
    {
        get
        {
            var live = RunInstance<BasketManager>.Get();
            return live != null ? live : null;
        }
        private set => RunInstance<BasketManager>.Set(value);
    }

    /// <summary>The stock a refill sets, and its price in candy.</summary>
    public const int FullStock = 20;
    public const float RefillPrice = 20f;
    /// <summary>Seconds from the stock running out to the free refill.</summary>
    public const float RefillSeconds = 600f;
    /// <summary>Preference key of the moment the stock last ran out (date text).</summary>
    public const string BasketTimeKey = "BasketTime";
    /// <summary>Float preference key, 1 once basketball was played on this device.</summary>
    public const string FirstPlayKey = "Basket";
    /// <summary>Basketball's number among the minigames, and among the character's daily-task games.</summary>
    public const int MinigameNumber = 3;
    public const int DailyTaskPlayMiniGameTamsel = 3, DailyTaskBasket = 3;

    // ---- scene data -----------------------------------------------------------------------

    public BallController BallController = null!;
    /// <summary>The refill screen shown while the stock is empty.</summary>
    public GameObject ContainerGameOver = null!;
    /// <summary>The first shows the ball of the terrace's theme.</summary>
    public Image[] BallImages = [];
    public Text TimerText = null!;
    /// <summary>Seconds left until the free refill.</summary>
    public float countDown;
    /// <summary>Ball stock of the open game.</summary>
    public int ballNumbers;
    /// <summary>Parent of the live balls.</summary>
    public GameObject BallSpawner = null!;
    /// <summary>The hoop's net; triggers "A1" and "A2". Its object being shown tells the experience service the court is open.</summary>
    public Animator plasaBasket = null!;
    /// <summary>The scoring trigger under the rim (tag "Success"); every throw hides it, "Activate" shows it.</summary>
    public GameObject SuccessCollider = null!;
    /// <summary>The two bursts beside the hoop; they hide themselves.</summary>
    public GameObject LeftEfect = null!, RightEfect = null!;
    public Text BallNumbersText = null!, MultiplierText = null!, ScoreText = null!, CoinsText = null!, HighScoreText = null!;
    /// <summary>The sparkle burst played on every basket.</summary>
    public ParticleSystem? SuccessParticles;
    public Image? BallImage;
    /// <summary>The praise banner; its animator has the state "ShowText".</summary>
    public Image TextImage = null!;
    /// <summary>The hoop's picture.</summary>
    public SpriteRenderer Basket = null!;
    /// <summary>The court, one child per theme.</summary>
    public GameObject Background = null!;
    /// <summary>Banner pictures for multipliers 2-3, 4 and 5.</summary>
    public Sprite[] TextImages = [];
    /// <summary>The refill screen's two buttons: candy (shown only while the house has its buy popup) and advertisement.</summary>
    public GameObject? CandyRefillButton, AdRefillButton;
    /// <summary>Hoop and ball pictures by theme.</summary>
    public Sprite[] BasketSprites = [], BallSprites = [];

    // ---- state ----------------------------------------------------------------------------

    /// <summary>The stock ran out during play; no ball is spawned while set.</summary>
    public bool gameOver;
    /// <summary>The court is open; the play clock and the refill countdown run only while set.</summary>
    public bool inGame;
    public int score, multiplier, currentCoins;
    /// <summary>Fraction of the current second of the play clock.</summary>
    public float time;
    /// <summary>Whole seconds counted since the last entry.</summary>
    public float spendTime;
    /// <summary>Seconds left in the multiplier window; every basket sets 3.</summary>
    public float multiplierTime = 4f;
    /// <summary>The multiplier window is running.</summary>
    public bool startCount;
    /// <summary>The experience bonus of this entry has been credited.</summary>
    public bool adXp;

    /// <summary>Seconds a basket keeps the streak alive.</summary>
    public const float MultiplierWindow = 3f;
    /// <summary>Experience given once per entry after more than <see cref="HoldDataLoading.creditXp"/> seconds.</summary>
    public const int EntryExperience = 5;

    private static SaveManager Save => SaveManager.instance;

    protected override void Awake() => Instance = this;

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (startCount)
        {
            multiplierTime -= dt;
            if (multiplierTime <= 0f)
            {
                startCount = false;
                multiplier = 0;
                SetText(MultiplierText, "");
            }
        }

        if (!inGame) return;
        time += dt;
        if (time < 1f) return;
        time %= 1f;
        spendTime += 1f;
        if (!adXp && spendTime > HoldDataLoading.creditXp)
        {
            adXp = true;
            if (XPCreditor.instance is { } xp) xp.cExperience = EntryExperience;
        }
    }

    protected override void FixedUpdate()
    {
        if (!inGame || countDown <= 0f) return;
        countDown -= Time.fixedDeltaTime;
        SetText(TimerText, TimerFormat(countDown));
        if (countDown > 0f) return;
        // The wait is over on screen: a fresh game, whose score and unpaid coins start again.
        gameOver = false;
        inGame = false;
        Save.SaveBallNumbers(FullStock);
        BasketballSounds.Play(BasketballSounds.Refill);
        OnPlayButtonClicked(false);
    }

    /// <summary>Minutes and seconds of the whole seconds of <paramref name="time"/>: 599.5 shows "09:59".</summary>
    public static string TimerFormat(double time)
    {
        long s = (long)time;
        if (s < 0) s = 0;
        return string.Format("{0:00}:{1:00}", s / 60, s % 60);
    }

    private static void SetText(Text? text, string value)
    {
        if (text != null) text.text = value;
    }

    private static void SetActiveIf(GameObject? go, bool active)
    {
        if (go != null) go.SetActive(active);
    }

    private static void HideChildren(GameObject? go)
    {
        if (go == null) return;
        var t = go.transform;
        for (int i = 0; i < t.childCount; i++) t.GetChild(i).gameObject.SetActive(false);
    }

    private static void ShowChild(GameObject? go, int index, bool active)
    {
        if (go == null) return;
        var t = go.transform;
        if (index >= 0 && index < t.childCount) t.GetChild(index).gameObject.SetActive(active);
    }
}

using MainGame.House.Scripts;
using Tamsel.Engine;
using Tamsel.Core;
using Tamsel.Progression;

namespace Tamsel.Runners;

/// <summary>
/// The run controller both runners share: entry bookkeeping, the start panel, the point clock and its
/// speed-ups, lives, the shield and magnet windows, the continue offer, the end screen, double coins,
/// pause and the two exits. <see cref="UnderWater.Manager.UWManager"/> and
/// <see cref="PetPark.Manager.PPManager"/> give it their panels, records and the ways they differ.
/// <para>Every frame, in order: the offer countdown (while <see cref="isLerping"/>), then the point
/// clock (one point per second of game time while the run plays; every <see cref="SpeedUpEvery"/>
/// points the spawn interval drops by 0.5 while above 1.4 and the speed rises by 0.5 while below 3.4).</para>
/// <para>Delays (tutorial, windows, coin counter, notices, the exit wait) are routines on this component
/// counted in scaled game time, so a pause or an advertisement (both time scale 0) holds them.</para>
/// </summary>
public abstract partial class RunnerManager : UsableFunctions
{
    /// <summary>Seconds the continue offer stays open.</summary>
    public const float OfferSeconds = 5f;
    /// <summary>Points a hit costs.</summary>
    public const int HitPenalty = 5;
    /// <summary>The speed a run starts at and that hits never take it below.</summary>
    public const float BaseSpeed = 2f;
    /// <summary>Seconds between an exit's curtain and the load.</summary>
    public const float ExitDelay = 2f;
    /// <summary>The house, where every exit goes.</summary>
    public const string HouseScene = "HouseMain";

    // ---- scene data ------------------------------------------------------------------------

    public int currentScore;
    /// <summary>The best score shown during the run: the saved best until the run passes it.</summary>
    public int highScore;
    public Text? textCurrentScore, textHighScore;
    /// <summary>The texts (and the pause button) shown during play.</summary>
    public GameObject? containerTexts;
    public int currentCoins;
    public Text? textCurrentCoins;
    public GameObject? magnetUI;
    public float jumpFromSceneToUICoinCollect = 1f;
    public float secFromSceneToUICoinCollect = 0.5f;
    public Text? textFinalCoins, textFinalScore, textFinalHighScore;
    public GameObject? buttonX2;
    public GameObject? containerEndGame;
    public Slider? SliderWatchAd;
    public GameObject? ContainerNoInternet;
    public GameObject? containerPause;
    public GameObject? ContainerTutorial;
    /// <summary>One heart per life.</summary>
    public GameObject[] liveSprites = [];
    /// <summary>Spawn interval of the spawner, lowered by the speed-ups.</summary>
    public float objectsSpawnTime = 3f;
    public Transition? transition;

    // ---- run state ----------------------------------------------------------------------------

    /// <summary>The run is playing: false before play and during pause.</summary>
    public bool isGameStarted;
    /// <summary>While true, hits are ignored.</summary>
    public bool shield;
    /// <summary>Taps lift the underwater puppy only while true.</summary>
    public bool canTouch = true;
    public bool magnet;
    public int lives = 3;
    /// <summary>Hearts collected in this run.</summary>
    public int bonusLives;
    /// <summary>Scrolling speed of obstacles and coin formations, world units per second.</summary>
    public float obstacleSpeed = BaseSpeed;
    /// <summary>The saved best score read at scene start: the best from before this run.</summary>
    public int initialHighScore;
    /// <summary>Seconds since the continue offer opened.</summary>
    public float time;
    /// <summary>Fraction of a second towards the next point.</summary>
    public float elapsed;
    /// <summary>The continue offer of this run is used up (taken or expired).</summary>
    public bool useReward;
    /// <summary>The offer's countdown is running.</summary>
    public bool isLerping;
    /// <summary>This visit showed the tutorial.</summary>
    public bool isFirstTime;
    /// <summary>The run's coins have been credited to the save.</summary>
    public bool saveCoins;

    // Windows open now: the shield holds until the last one ends, its look until the last animated one ends.
    private int _shieldWindows, _shieldLooks;
    private bool _endScreenShown, _leaving, _adOnScreen, _rewardWaiting, _coinsDoubled;

    // ---- what each runner says -------------------------------------------------------------------

    /// <summary>The minigame's number in the saved records (entries, play time, tutorial flag).</summary>
    protected abstract int MinigameIndex { get; }
    /// <summary>The value of the daily task "play with the puppy" for this runner.</summary>
    protected abstract int DailyTaskValue { get; }
    /// <summary>The float preference marker of the first play ever.</summary>
    protected abstract string FirstPlayKey { get; }
    protected abstract Achievement.achievementTypes PlayKind { get; }
    protected abstract Achievement.achievementTypes SpendTimeKind { get; }
    protected abstract Achievement.achievementTypes BeatHighScoreKind { get; }
    /// <summary>The play achievement is counted before the first-play check (underwater) or after it.</summary>
    protected abstract bool PlayCountedFirst { get; }
    protected abstract int SavedBest { get; }
    protected abstract void SaveBest(int score);
    /// <summary>Points between two speed-ups.</summary>
    public abstract int SpeedUpEvery { get; }
    /// <summary>The point clock keeps adding time with no lives left (points wait for a life).</summary>
    protected abstract bool ClockRunsWithoutLives { get; }
    /// <summary>The start panel with the play button.</summary>
    protected abstract GameObject? StartPanel { get; }
    /// <summary>The continue offer.</summary>
    protected abstract GameObject? OfferPanel { get; }
    /// <summary>What the next rewarded advertisement grants: true a continue, false double coins.</summary>
    protected abstract bool AdGrantsContinue { get; set; }

    /// <summary>The ten-second pickup shield's look on (true) or off.</summary>
    protected abstract void ShowShieldLook(bool on);
    /// <summary>The heart animation of <paramref name="heart"/> as each runner counts it.</summary>
    public abstract void LoseGetHeart(bool lose, int heart);
    /// <summary>Starts a magnet window.</summary>
    public abstract void Magnet();
    /// <summary>One more coin.</summary>
    public abstract void AddCoins();
    /// <summary>The panels hidden when the scene starts.</summary>
    protected abstract void HidePanelsAtStart();
    /// <summary>The panels shown and sounds started by the play button.</summary>
    protected abstract void ShowPlay();
    protected abstract void OpenOfferPanels();
    protected abstract void ShowEndScreenPanels();
    protected abstract void ContinuePanels();
    protected abstract void PausePanels(bool paused);
    /// <summary>At every end of the run (offer or end screen).</summary>
    protected virtual void OnEndGame() { }
    /// <summary>When the offer's countdown runs out, before the end screen opens.</summary>
    protected virtual void OnOfferExpired() { }

    /// <summary>Whether a rewarded advertisement is on screen for this run (asked for and not closed yet).</summary>
    public bool adOnScreen => _adOnScreen;
}

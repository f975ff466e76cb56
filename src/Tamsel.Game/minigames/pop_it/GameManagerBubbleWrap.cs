using System.Numerics;
using Audio.Manager;
using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.Progression;

namespace Tamsel.PopIt;

/// <summary>
/// The pop-it scene's controller ("BubbleWrapScene", portrait). In the endless mode rows of bubbles
/// rise from the bottom while a timer bar drains; completed rows and goal shapes refill it and score,
/// each reached goal on the goal bar sends its shape up with the rows, and a bomb or an empty bar ends
/// the run, with one continue per run for a rewarded advertisement. In the free mode an unlocked shape
/// is popped with no timer or bombs, and flips over whole again once every bubble is popped.
/// <para>Handlers: the frame tracks the pointer (taps pop the bubble pressed, a held pointer pops each
/// bubble it passes over) and counts the continue offer's seconds; each physics step places new grids
/// above the last one, drains the bar and runs slow motion. Screens, runs and the offer are in the
/// other parts of this class.</para>
/// </summary>
public partial class GameManagerBubbleWrap : UsableFunctions
{
    public enum canvasType
    {
        MainCanvas = 0,
        GameCanvas = 1,
        PauseCanvas = 2,
        GameOverCanvas = 3,
        OtherGameModeCanvas = 4,
        SeeAdCanvas = 5,
        HowToPlayCanvas = 6,
    }

    /// <summary>The saved best score's first-visit marker.</summary>
    public const string FirstPlayKey = "PopIt";
    /// <summary>The minigame number of pop-it in the save's play records.</summary>
    public const int MinigameNumber = 7;
    /// <summary>Pop-it among the character's minigames, for the daily tasks.</summary>
    public const int DailyTaskValue = 2;
    /// <summary>Seconds the continue offer waits for an answer.</summary>
    public const float OfferSeconds = 3.8f;
    /// <summary>
    /// What the timer bar loses each second: 0.002 a step at 50 steps a second, so an untouched full bar
    /// lasts 10 s whatever the physics step.
    /// </summary>
    public const float BarDrainPerSecond = 0.1f;
    public const float DragRefill = 0.1f;
    public const float SlowMotionSeconds = 3.5f;
    public const string HomeScene = "HouseMain";

    public static GameManagerBubbleWrap? instance
    {
        get => RunInstance<GameManagerBubbleWrap>.Get();
        private set => RunInstance<GameManagerBubbleWrap>.Set(value);
    }

    public canvasType currentCanvas = canvasType.MainCanvas;
    public List<TinyGrid> tinyGridsList = new();
    /// <summary>The goal shapes; entry k - 1 is the shape of goal k.</summary>
    public List<Prefab> gridObjects = new();
    /// <summary>The free-mode shapes, each with a grid for its unlock score and a popped-state test.</summary>
    public List<GameObject> otherGameModeObjects = new();
    public Sprite? unlockedHighScoreSprite;
    public RectTransform? scoreObj, highscoreObj;
    public int currentUnlocked;
    public GameObject? closeBtn;
    public GameObject? mainCanvas, gameCanvas, gameOverCanvas, pauseCanvas, seeAdCanvas, highscoreCanvas, howToPlayCanvas;
    public HighScorePopChecker? highScorePopChecker;
    public Animator? ImageGoodJob, ImageAmazing;
    public GameObject? UpBlackBand;
    public int spawnAheadOfTime = 5;
    public int yStartOffset = 7;
    public Prefab tinyGrid = null!;
    public TinyGrid? lastGrid;
    public float lastGridStartY;
    public float lastCellSize = 1f;
    public float speedMove = 1.5f;
    public int score;
    public Text? scoreInGame, scoreInGameGameOverPopup, highScoreInGame, highScoreInGameOverPopUp;
    public bool isPaused, isGameOver;
    public bool isothermode;
    public int isothermodeshape;
    public bool spawnHeader;
    public bool wasSpawnedHeader;
    public bool ismousedown;
    public bool shownAdThisTime;
    public float bombChance;
    public float spentTimeInGame;
    public bool isFirstTime;
    public bool isLerping;
    public float time;
    public Image? levelProgressSlider;
    public int currentHighScore;
    public int currentHighScoreWaiting;
    public SliderGoals? sliderGoals;
    public Transition? transition;
    public bool slowMoTime;
    public float slowmoduration = SlowMotionSeconds;

    private float _lvlSliderProgress = 1f;
    private bool _leaving;

    /// <summary>The timer bar, 0 to 1: above 1 is kept at 1; 0 or less empties it and opens the continue offer.</summary>
    public float lvlSliderProgress
    {
        get => _lvlSliderProgress;
        set
        {
            if (value > 1f) value = 1f;
            if (value <= 0f)
            {
                _lvlSliderProgress = 0f;
                ShowBar();
                ViewAdScreen();
                return;
            }
            _lvlSliderProgress = value;
            ShowBar();
        }
    }

    protected override void Awake() => RunInstance.Claim(this, keepAcrossScenes: false);

    protected override void Start()
    {
        VoiceManager.GetInstace()?.PlayVoiceSound("Pop");
        var save = SaveManager.instance;
        int best = save != null ? save.PlayerDataScript.popItScore : 0;
        currentHighScore = currentHighScoreWaiting = best;
        DailyTaskManager.instance?.CompleteTaskCheck((DailyTasksEnum)(3), 0, DailyTaskValue);
        isFirstTime = best <= 0;
        if (!PlayerPrefs.HasKey(FirstPlayKey))
        {
            AchievementsManager.instance?.modifyAchievementStatus(Achievement.achievementTypes.PlayAllMinigames, 1);
            PlayerPrefs.SetFloat(FirstPlayKey, 1);
        }
        spentTimeInGame = 0;
        CountUnlocks(firstrun: true);
        if (highscoreObj is not null) highscoreObj.sizeDelta = new Vector2(MarkerWidth, CalculateAmountToMoveScoreHighScore(best));
        ShowBest();
        if (save != null)
        {
            save.inMinigames = true;
            CurtainExit.FadeMusicIn(this, save.PlayerDataScript.settings[0]);
            save.SaveMinigamesTrack(MinigameNumber, true, -1);
        }
        TransitionHooks.HideBanner();
    }

    protected override void Update()
    {
        if (isLerping)
        {
            if (time < OfferSeconds) time += Time.deltaTime;
            if (time >= OfferSeconds)
            {
                isLerping = false;
                seeAdCanvas?.SetActive(false);
                GameOver();
            }
        }
        if (isGameOver || isPaused) return;
        if (Input.GetMouseButtonDown(0)) ismousedown = true;
        if (Input.GetMouseButtonUp(0)) ismousedown = false;
        spentTimeInGame += Time.deltaTime;
        TrackPointer();
    }

    protected override void FixedUpdate()
    {
        if (isPaused || isGameOver) return;
        float step = Time.fixedDeltaTime;
        if (slowMoTime)
        {
            slowmoduration -= step;
            if (slowmoduration < 0)
            {
                slowMoTime = false;
                slowmoduration = SlowMotionSeconds;
            }
        }
        if (isothermode)
        {
            if (FreeShape()?.GetComponent<CheckPoppedState>() is { } state && state.CheckAllPops())
            {
                isGameOver = true;
                flipGameModeForm();
            }
            return;
        }
        if (lastGrid == null) return;

        float y = lastGrid.transform.position.Y;
        float next = lastGridStartY + lastCellSize;
        if (y >= next || y + lastGrid.transform.up.Y * step * speedMove >= next) PlaceGrid();

        lvlSliderProgress -= BarDrainPerSecond * step;
        if (isPaused || isGameOver) return;
        if ((int)spentTimeInGame > HoldDataLoading.creditXp) HoldDataLoading.xp = 5;
    }

    /// <summary>Places the next grid at the spawn height: a goal shape when the goal bar asks for one, else a row.</summary>
    private void PlaceGrid()
    {
        var previous = lastGrid;
        Prefab template;
        if (sliderGoals is not null && sliderGoals.needtoSpawn)
        {
            if (previous != null && !previous.wasShape) MatchRowsBeforeShape(previous);
            spawnHeader = true;
            template = gridObjects[Math.Clamp(sliderGoals.cShape - 1, 0, gridObjects.Count - 1)];
            speedMove += 0.15f;
            if (previous != null && !previous.wasShape && previous.transform.childCount > 0 && previous.gmbackgroundsRounded.Count > 1
                && previous.transform.GetChild(0).GetComponent<SpriteRenderer>() is { } first)
                first.sprite = previous.gmbackgroundsRounded[1];
        }
        else template = spawnHeader ? gridObjects[0] : tinyGrid;

        var made = template.Instantiate(new Vector3(0, lastGridStartY, 0)).GetComponent<TinyGrid>()!;
        lastGrid = made;
        if (spawnHeader)
        {
            lastGridStartY = MathF.Truncate(made.transform.position.Y);
            lastCellSize = made.cellSize + 0.2f;
            made.transform.position = new Vector3(made.xOffset, made.transform.position.Y - 3f, 0);
            spawnHeader = false;
            wasSpawnedHeader = true;
            if (sliderGoals is not null) sliderGoals.needtoSpawn = false;
            made.wasShape = true;
            return;
        }
        if (wasSpawnedHeader)
        {
            wasSpawnedHeader = false;
            made.indexType = 0;
            made.DesignBGRd = true;
            slowMoTime = true;
        }
        else made.indexType = GameRandom.Range(0, Math.Max(1, made.gmbackgroundsNormal.Count));
        lastGridStartY = MathF.Truncate(made.transform.position.Y);
        lastCellSize = 0.55f;
        made.Generate();
    }

    /// <summary>The row just before a goal shape takes the first design: rounded, with fresh bubbles of design 0.</summary>
    private static void MatchRowsBeforeShape(TinyGrid grid)
    {
        var t = grid.transform;
        for (int r = 0; r < t.childCount; r++)
        {
            var row = t.GetChild(r);
            if (row.GetComponent<SpriteRenderer>() is { } bg && grid.gmbackgroundsRounded.Count > 0) bg.sprite = grid.gmbackgroundsRounded[0];
            var bubbles = new List<Transform>();
            for (int i = 0; i < row.childCount; i++) if (row.GetChild(i).GetComponent<Pop>() is not null && row.GetChild(i).gameObject.activeSelf) bubbles.Add(row.GetChild(i));
            foreach (var old in bubbles)
            {
                if (grid.gm.Count == 0) break;
                var fresh = grid.gm[0].Instantiate(row);
                fresh.transform.localPosition = new Vector3(old.localPosition.X, old.localPosition.Y, 0);
                fresh.transform.localScale = new Vector3(grid.cellSize, grid.cellSize, 1);
                old.gameObject.SetActive(false);
            }
        }
        grid.ForgetBubbles();
    }

    private GameObject? FreeShape() =>
        isothermodeshape >= 0 && isothermodeshape < otherGameModeObjects.Count ? otherGameModeObjects[isothermodeshape] : null;

    /// <summary>The timer bar + 0.1 for a bubble popped by dragging (at most full).</summary>
    public void PopSliderTimer() => lvlSliderProgress += DragRefill;

    private void ShowBar()
    {
        if (levelProgressSlider is not null) levelProgressSlider.fillAmount = _lvlSliderProgress;
    }

    /// <summary>Both score texts show the score.</summary>
    public void ShowScore()
    {
        string s = score.ToString();
        if (scoreInGame is not null) scoreInGame.text = s;
        if (scoreInGameGameOverPopup is not null) scoreInGameGameOverPopup.text = s;
    }

    private void ShowBest()
    {
        string s = currentHighScore.ToString();
        if (highScoreInGame is not null) highScoreInGame.text = s;
        if (highScoreInGameOverPopUp is not null) highScoreInGameOverPopUp.text = s;
    }
}

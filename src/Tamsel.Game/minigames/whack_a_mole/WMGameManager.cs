using System.Numerics;
using Audio.Manager;
using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.Progression;

namespace Tamsel.WhackAMole;

/// <summary>
/// The whack-a-mole scene's controller ("WhackAMole_MainScene", portrait): ten holes, a 30-second
/// clock that runs faster as the level rises, waves of moles (classic waves of plain moles, or random
/// waves of every kind with decoys), hits scored with a streak, hearts lost to bombs, coins, the best
/// score, the game-over screen with its advertisement offers and the way home.
/// <para>Every frame while a game is on: play time, the start delay, the clock, the waves, the taps
/// (a press on a mole that is not dead scores and hits it) and the earned experience. Screens, scoring
/// and the game over are in the other parts of this class.</para>
/// </summary>
public partial class WMGameManager : UsableFunctions
{
    public enum canvasType { MainCanvas = 0, GameCanvas = 1, PauseCanvas = 2, GameOverCanvas = 3, HowToPlayCanvas = 4 }

    public const string FirstPlayKey = "WhackAMole";
    public const int MinigameNumber = 6;
    /// <summary>Whack-a-mole among the character's minigames, for the daily tasks.</summary>
    public const int DailyTaskValue = 0;
    public const float GameSeconds = 30f, ContinueSeconds = 15f, StartDelay = 1.2f;
    public const string HomeScene = "HouseMain";
    public const int Holes = 10;

    public static WMGameManager? instance
    {
        get => RunInstance<WMGameManager>.Get();
        private set => RunInstance<WMGameManager>.Set(value);
    }

    public bool otherGameMode;
    public bool firstGame;
    public int[] otherGameMolePositions = new int[Holes];
    public canvasType currentCanvas = canvasType.MainCanvas;
    public float fastMoleChance, helmetMoleChance, glassesMoleChance, goldMoleChance;
    public float startDelay = StartDelay;
    public Prefab? startEffect, bonusEffect;
    /// <summary>Where the score popups are made (the interface layer over the field).</summary>
    public Transform? bonusLayer;
    public float timeLeft, timeLeftCurrentMax;
    public Text? timeText;
    public Image? progressBarIMG;
    public Transform[] moleSpawnPositions = new Transform[Holes];
    public GameObject? mainSpawnObject;
    public Prefab[] moleObjects = [];
    public Prefab? goldMole, fastMole;
    public int maxTargetsOnScreen = 3;
    public int playerHealth = 3;
    public List<Animator> hearts = new();
    public float showDelay = 3f;
    public float showDelayCount;
    public float hideDelay = 2f;
    public int hitTargetBonusPoints = 10;
    public int hitStreak = 1;
    public List<GameObject> hammers = new();
    public int score, coins;
    public Text? scoreText, highScoreText, coinsText;
    public int highScore;
    public Level[] totalLevels = [new Level()];
    public Text? lvlText;
    public int currentlevel;
    public float spentTimeInGame;
    public GameObject? mainCanvas, gameCanvas, gameOverCanvas, pauseCanvas, seeAdCanvas, howToPlayCanvas;
    public bool isGameOver, isGameStarted;
    public Animator? cameraAnimator;
    public Transition? transition;
    public bool coinsReward;
    public bool isFirstTime;
    public GameObject? seeAdGameOverCanvas;
    public GameObject? singleMoleMainUI;
    public bool tapToBomb;
    /// <summary>The teaching game's pointing hand, shown over the mole that waits for its tap.</summary>
    public GameObject? teachHint;

    private WMSoundManager? _sounds;
    private bool _leaving;

    protected override void Awake() => RunInstance.Claim(this, keepAcrossScenes: false);

    protected override void Start()
    {
        DailyTaskManager.instance?.CompleteTaskCheck((DailyTasksEnum)(3), 0, DailyTaskValue);
        if (!PlayerPrefs.HasKey(FirstPlayKey))
        {
            AchievementsManager.instance?.modifyAchievementStatus(Achievement.achievementTypes.PlayAllMinigames, 1);
            PlayerPrefs.SetFloat(FirstPlayKey, 1);
        }
        spentTimeInGame = 0;
        var save = SaveManager.instance;
        highScore = save != null ? save.PlayerDataScript.whackAMoleScore : 0;
        if (highScore <= 0) isFirstTime = true;
        _sounds = GameObject.FindObjectOfType<WMSoundManager>();
        if (highScoreText is not null) highScoreText.text = highScore.ToString();
        AdsHook.ShowBanner();
        if (save != null)
        {
            save.inMinigames = true;
            CurtainExit.FadeMusicIn(this, save.PlayerDataScript.settings[0]);
            save.SaveMinigamesTrack(MinigameNumber, true, -1);
        }
    }

    protected override void Update()
    {
        if (isGameOver && currentCanvas == canvasType.GameOverCanvas) OfferWhenReady();
        if (!isGameStarted) return;
        spentTimeInGame += Time.deltaTime;
        if (startDelay > 0)
        {
            startDelay -= Time.deltaTime;
            return;
        }
        if (isGameOver || timeLeft <= 0) return;

        timeLeft -= Time.deltaTime * MathF.Min(1f + currentlevel / 10f, 1.8f);
        UpdateTime();
        if (isGameOver) return;

        if (showDelayCount > 0) showDelayCount -= Time.deltaTime;
        else if (otherGameMode)
        {
            showDelayCount = GameRandom.Range(0.5f, 1.5f);
            ShowTargetsNew(maxTargetsOnScreen <= 1 ? 1 : GameRandom.Range(1, maxTargetsOnScreen));
        }
        else
        {
            showDelayCount = showDelay;
            ShowTargets(maxTargetsOnScreen);
        }

        if (Input.GetMouseButtonDown(0) && !EventSystem.current.IsPointerOverGameObject()) TapAt(Input.mousePosition);

        if ((int)spentTimeInGame > HoldDataLoading.creditXp) HoldDataLoading.xp = 5;
    }

    /// <summary>A touch at a screen point (origin bottom-left): the mole under it, if any and not dead, is scored and hit.</summary>
    public void TapAt(Vector3 screen)
    {
        var cam = Camera.main;
        if (cam is null) return;
        var w = cam.ScreenToWorldPoint(screen);
        Physics2D.SyncTransforms();
        var hit = Physics2D.OverlapPoint(new Vector2(w.X, w.Y));
        var mole = hit?.GetComponentInParent<Mole>();
        if (mole is null || mole.isDead) return;
        HitBonus(mole);
        mole.DamageMole(1);
    }

    // ---- waves -----------------------------------------------------------------------------------

    /// <summary>The classic wave: every mole goes, then up to <paramref name="nrtargets"/> plain moles in free holes.</summary>
    public void ShowTargets(int nrtargets)
    {
        DestroyAllMoles();
        var taken = new bool[Holes];
        int tries = 5 * nrtargets, placed = 0;
        while (placed < nrtargets && tries > 0)
        {
            int t = GameRandom.Range(0, moleObjects.Length);
            int hole = GameRandom.Range(0, moleSpawnPositions.Length);
            if (taken[hole]) { tries--; continue; }
            var mole = Spawn(moleObjects[t], hole);
            mole.ShowMole(hideDelay);
            taken[hole] = true;
            placed++;
        }
        hitStreak = 1;
    }

    /// <summary>
    /// The random wave: moles that went down leave (a missed one resets the streak; a decoy may take the
    /// hole), then, unless too many would be up, up to <paramref name="nrtargets"/> moles of random kinds.
    /// </summary>
    public void ShowTargetsNew(int nrtargets)
    {
        int visible = 0;
        for (int hole = 0; hole < moleSpawnPositions.Length; hole++)
        {
            var mole = MoleIn(hole);
            if (mole is null) continue;
            if (!mole.isHidden) { visible++; continue; }
            if (mole.missed) hitStreak = 1;
            Destroy(mole.gameObject);
            if (GameRandom.Range(0, 4) == 0)
            {
                Spawn(moleObjects[GameRandom.Range(0, moleObjects.Length)], hole).ShowFake();
                otherGameMolePositions[hole] = 1;
            }
            else otherGameMolePositions[hole] = 0;
        }
        if (visible + nrtargets > maxTargetsOnScreen) return;

        int tries = 5 * nrtargets, placed = 0;
        while (placed < nrtargets && tries > 0)
        {
            int t = GameRandom.Range(0, moleObjects.Length);
            int spot = GameRandom.Range(0, moleSpawnPositions.Length);
            if (otherGameMolePositions[spot] != 0) { tries--; continue; }
            if (GameRandom.value < glassesMoleChance) Spawn(moleObjects[t], spot).ShowGlassesMole(hideDelay);
            else if (GameRandom.value < helmetMoleChance) Spawn(moleObjects[t], spot).ShowHelmetMole(hideDelay);
            else if (GameRandom.value < goldMoleChance && goldMole is not null) Spawn(goldMole, spot).ShowGoldMole(hideDelay);
            else if (GameRandom.value < fastMoleChance && fastMole is not null) Spawn(fastMole, spot).ShowFastMole(hideDelay);
            else Spawn(moleObjects[t], spot).ShowMole(hideDelay);
            otherGameMolePositions[spot] = 1;
            placed++;
        }
    }

    private Mole Spawn(Prefab template, int hole)
    {
        var spot = moleSpawnPositions[hole];
        var go = template.Instantiate(spot);
        go.transform.localPosition = Vector3.Zero;
        var mole = go.GetComponent<Mole>()!;
        mole.spriteOrder = HoleOrder(spot);
        return mole;
    }

    /// <summary>The sorting offset a hole gives its mole: the back order of the hole's mask.</summary>
    private static int HoleOrder(Transform hole) => hole.childCount > 0 && hole.GetChild(0).GetComponent<HoleMask>() is { } m ? m.backSortingOrder : 0;

    /// <summary>The mole in a hole, if any.</summary>
    public Mole? MoleIn(int hole)
    {
        var spot = moleSpawnPositions[hole];
        for (int i = 0; i < spot.childCount; i++)
            if (spot.GetChild(i).GetComponent<Mole>() is { } m && EngineObject.Alive(m)) return m;
        return null;
    }

    /// <summary>Every mole in the scene goes.</summary>
    public void DestroyAllMoles()
    {
        foreach (var spot in moleSpawnPositions)
            for (int i = spot.childCount - 1; i >= 0; i--)
                if (spot.GetChild(i).GetComponent<Mole>() is { } m) Destroy(m.gameObject);
    }
}

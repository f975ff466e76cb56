using Audio.Manager;
using CarRacing.Cameras;
using CarRacing.Map;
using CarRacing.Player;
using Save.Manager;
using Tamsel.Core;
using MainGame.House.Scripts;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.Progression;
using Kind = Tamsel.Progression.Achievement.achievementTypes;

namespace CarRacing.Manager;

/// <summary>
/// The car race's controller ("CarRacing", landscape). It decides at scene start which theme is raced
/// and whether a puzzle piece is at stake, starts each run (car, track, cameras), counts the run's
/// coins and play time, ends a run in level complete or game over, doubles coins for a rewarded
/// advertisement, pauses, runs the garage and leaves for the house, the map or the house's decoration.
/// A run ends once: a crash after the finish, or a second finish, pays nothing again.
/// </summary>
public partial class CarRacingManager : UsableFunctions
{
    /// <summary>Pieces of one theme over the five rooms.</summary>
    public const int NUMBER_OF_PUZZLE_PIECE_PER_SKIN = 30;
    /// <summary>The minigame number of the car race in the record's tracks and first-play flags.</summary>
    public const int MinigameIndex = 1;
    public const string SceneName = "CarRacing";
    /// <summary>Seconds from an exit's tap to the next scene's load, while the curtain closes.</summary>
    public const float ExitDelay = 2f;

    public static CarRacingManager? instance { get; private set; }

    public SnapScrollList? ScrollSnap;
    public GameObject? PuzzlePieceUI;
    public GameObject? CanvasHowToPlay, CanvasSelect, CanvasGame;
    public GameObject? ContainerSelectMap;
    public GameObject? ContainerGameOver, ContainerLevelComplete;
    public GameObject[] PuzzlePiece = [];
    public Text?[] FinalCoinsText = new Text?[2], FinalScoreText = new Text?[2], FinalHighScoreText = new Text?[2];
    public Text?[] ContainerCoinsText = new Text?[2], ContainerTextCandy = new Text?[2];
    public Transform[] ButtonSelectMapHolders = [];
    public GameObject? PauseMenu;
    public ParticleSystem? psLevelComplete, psBuyCar;
    public Slider? Slider;
    public Transform? StartPoint, FinishPoint;
    public GameObject? MainCamera, GameplayCamera;
    public float[] carPrice = [0f];
    public Button? ButtonNextCar, ButtonPreviousCar;
    public Text? TextInGameCoins;
    public Text? TextCoins, TextCandy;
    public GameObject[] CarButtons = [];
    public GameObject[] DoubleCoinsButtons = [];
    public int magnetDuration = 8;
    public GameObject? MagnetImage;
    public Image? SliderJump;
    public GameObject? Flag;
    public Transform? CarParent;
    public GameObject? ContainerNoInternet, ContainerDouble;
    public Transition? Transition;
    public Text? RoomText, PuzzleNumberText, RoomText2, PuzzleNumberText2;
    public GameObject? ButtonContinueObj;
    public int currentNumberOfPiece;
    public int index;
    public float elapsed;
    public float spendTime;
    public InitializeCar? InitializeCar;
    public CameraFollow? CameraFollow;
    public float timeToPlay;
    public int counterScore, coinsText, counterCoins;
    public int mapType;
    public int currentMap;
    public int puzzle = -1;
    public GameObject? Rain, Fish;
    public bool isGameStarted, isAlive = true, levelCompelet;
    public PlayerControl? Control;
    public Parallaxing[] Parallaxings = [];
    public EngineSoundGenerator? engineSound;
    public GameObject? popUpInsufficienCurrency;
    public bool saveCoins;
    /// <summary>The scene's track builder.</summary>
    public MapGenerator? MapGenerator;

    // The run in play has ended (finish or crash): a second end of the same run does nothing.
    private bool _runEnded;
    // An exit has been tapped: later taps of any exit do nothing.
    private bool _leaving;

    protected static SaveManager Save => SaveManager.instance;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        RaceAds.ShowBanner();
        Initialize();
    }

    /// <summary>Scene start: the entry mode, tracking, music and the garage's position.</summary>
    public void Initialize()
    {
        var save = Save;
        var data = save.PlayerDataScript;
        levelCompelet = false;
        save.SaveMinigamesTrack(MinigameIndex, true, -1);
        AchievementsManager.instance?.modifyAchievementStatus(Kind.PlayDriving, 1);
        CurtainExit.FadeMusicIn(this, data.settings[0]);
        if (!PlayerPrefs.HasKey(SceneName))
        {
            AchievementsManager.instance?.modifyAchievementStatus(Kind.PlayAllMinigames, 1);
            PlayerPrefs.SetFloat(SceneName, 1);
        }
        save.inMinigames = true;
        InitializeCar ??= GameObject.FindObjectOfType<InitializeCar>();
        if (GameplayCamera != null) CameraFollow ??= GameplayCamera.GetComponent<CameraFollow>();

        // A stored car outside the cars the garage sells, or one not owned, races as car 0.
        if (data.currentCar < 0 || data.currentCar >= carPrice.Length || !data.CheckIfCarExists(data.currentCar))
        {
            Log.Warning($"CarRacing: stored car {data.currentCar} is not an owned car; car 0 is raced");
            data.currentCar = 0;
        }
        index = data.currentCar;
        StartCoroutine(OrderCars());
        CheckNextPreviousButton();

        if (!save.playForPuzzle && save.map == -1) ShowThemeSelect(data);
        else if (!save.playForPuzzle)
        {
            FirstPlayVoice(data);
            ContainerSelectMap?.SetActive(false);
            mapType = ClampTheme(save.map);
            save.map = -1;
        }
        else
        {
            FirstPlayVoice(data);
            ContainerSelectMap?.SetActive(false);
            PuzzlePieceUI?.SetActive(true);
            puzzle = mapType = ClampTheme(save.roomPuzzleSkin);
            save.playForPuzzle = false;
        }
        currentNumberOfPiece = data.GetNumberOfPieceCollected(save.roomPuzzle, save.roomPuzzleSkinPiece);
        UpdateUI();
    }

    private static int ClampTheme(int theme) => theme is >= 0 and <= 3 ? theme : 2;

    private void FirstPlayVoice(Save.Data.PlayerData data)
    {
        if (!data.minigamesTutorial[MinigameIndex])
            ExecuteMethodAfterSec(3f, () => VoiceManager.instance?.PlayVoiceSound("FirstPlay"));
    }

    private void ShowThemeSelect(Save.Data.PlayerData data)
    {
        ContainerSelectMap?.SetActive(true);
        for (int j = 0; j < ButtonSelectMapHolders.Length; j++)
        {
            var holder = ButtonSelectMapHolders[j];
            int n = data.GetActivePuzzlePieces(j + 1);
            var label = holder.childCount > 0 ? holder.GetChild(0).GetComponent<Text>() : null;
            var done = holder.childCount > 1 ? holder.GetChild(1).gameObject : null;
            if (n >= NUMBER_OF_PUZZLE_PIECE_PER_SKIN)
            {
                done?.SetActive(false);
                done?.SetActive(true);
                foreach (var p in PuzzlePiece) p?.SetActive(false);
                if (label != null) label.text = "30/30";
            }
            else if (label != null) label.text = n.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/30";
        }
    }

    /// <summary>The theme buttons: map type <paramref name="x"/>; a theme with a missing piece makes the visit a puzzle race.</summary>
    public void OnSelectMapButtonClciked(int x)
    {
        mapType = ClampTheme(x);
        ContainerSelectMap?.SetActive(false);
        var data = Save.PlayerDataScript;
        var found = data.GetPuzzlePiece(mapType + 1);
        if (found.room == -1) return;
        AsignPuzzlePiece(mapType + 1, 0);
    }

    /// <summary>Fills the hand-over fields for decoration theme <paramref name="x"/> (1 to 4); <paramref name="replay"/> is not used.</summary>
    public void AsignPuzzlePiece(int x, int replay)
    {
        var save = Save;
        var found = save.PlayerDataScript.GetPuzzlePiece(x);
        if (found.room == -1) return;
        save.playForPuzzle = true;
        save.roomPuzzle = found.room;
        save.roomPuzzleSkin = x - 1;
        save.roomPuzzleSkinPiece = x;
        save.roomPuzzlePiece = found.piece;
        PuzzlePieceUI?.SetActive(true);
        puzzle = mapType = save.roomPuzzleSkin;
        save.playForPuzzle = false;
        currentNumberOfPiece = save.PlayerDataScript.GetNumberOfPieceCollected(save.roomPuzzle, save.roomPuzzleSkinPiece);
    }

    protected override void Update()
    {
        if (!isGameStarted || !isAlive) return;
        if (Slider != null && FinishPoint != null && Control != null)
            Slider.value = Slider.maxValue - RaceMath.Distance2D(Control.transform.position, FinishPoint.position);
        float dt = Time.deltaTime;
        elapsed += dt;
        while (elapsed >= 1f) { elapsed -= 1f; spendTime += 1f; }
        if (spendTime > HoldDataLoading.creditXp) HoldDataLoading.xp = 5;
        timeToPlay += dt;
    }
}

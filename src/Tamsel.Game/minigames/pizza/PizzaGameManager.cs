using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.Progression;

namespace Tamsel.Minigames.Pizza;

/// <summary>
/// The controller of "PizzaGameScene": switches between the shop (main), the catching game, pause,
/// the burnt pizza and the finished pizza; starts the visit (daily task, first-play marker, banner,
/// music, statistics); counts the play time that earns house experience; ends each pizza game; serves
/// or lets go the current client; offers a rewarded advertisement that replays the pizza; closes the
/// shop; and leaves for the house behind the curtain. Its other parts: the endings, the jar and the
/// advertisements and leaving.
/// </summary>
public partial class PizzaGameManager : UsableFunctions
{
    public enum canvasType { MainCanvas = 0, GameCanvas = 1, PauseCanvas = 2, GameOverCanvas = 3, VictoryCanvas = 4 }

    /// <summary>The pizza restaurant's number in the minigame records.</summary>
    public const int MinigameNumber = 8;
    /// <summary>The float preference marker of the first visit.</summary>
    public const string FirstPlayKey = "PizzaGame";
    public const string HouseScene = "HouseMain";
    /// <summary>Daily-task kind and minigame value the visit completes (PlayMiniGameTamsel, Pizza).</summary>
    public const int PlayMiniGameTamsel = 3, DailyTaskPizza = 1;

    public static PizzaGameManager? instance
    {
        get { var m = RunInstance<PizzaGameManager>.Get(); return m != null && Alive(m) ? m : null; }
    }

    public GameObject mainCanvas = null!;
    public List<GameObject> mainCanvasObjects = new();
    public GameObject gameCanvas = null!, gameBGCanvas = null!, gameOverCanvas = null!, victoryCanvas = null!, pauseCanvas = null!, seeAdCanvas = null!;
    public GameObject popUpTips = null!;
    public Image sliderCandies = null!;
    public Text tipsTextClientsLeft = null!;
    public canvasType currentCanvas = canvasType.MainCanvas;

    public List<FoodRecipes> recipes = new();
    public List<Ingredient> ingredients = new();
    public List<Prefab> clients = new();
    public ClientSpawner clientSpawner = null!;
    public LevelStars clientStars = null!;

    public GameObject player = null!, playerAsh = null!, playerPizzaAsh = null!;
    public Animator? playerAnimator;
    /// <summary>Tamsel's happy and sad faces at a catch.</summary>
    public PizzaTamselFace? playerFace;
    public GameObject bombAnim = null!;
    public Transition? Transition;
    public ClientRequest? currentClient;

    public Transform pizzaIngredientsTamselObject = null!;
    public Dictionary<string, SpriteRenderer> ingreditentsObjects = new(StringComparer.Ordinal);
    public ParticleSystem? particlesGoodFood;
    public GameObject[] StarsInGame = [];

    public GameObject GoHomeOnBurn = null!, ExitBtnToMap = null!;
    /// <summary>The no-connection notice, shown for 1 s when an advertisement is asked for and none is ready.</summary>
    public GameObject? ContainerNoInternet;

    public int wrongingredientsPicked;
    public bool wrongingredients, sameingredients;

    public List<GameObject> objectsToDisable = new();
    public GameObject fadeBg = null!, closedSupport = null!;
    public bool isClosed;

    public int playerHealth = 3;
    public bool isGameOver, isPaused, shownAdThisTime, isAdOnEndCanvas;
    public float spentTimeInGame;

    /// <summary>A bomb was caught in this pizza game: the pizza is burnt whatever is caught after.</summary>
    public bool bombCaught;
    /// <summary>Counts pizza games, so a delayed burn only ends the game it began in.</summary>
    public int pizzaGame;
    private bool _gameOverRan;

    /// <summary>Reading gives the health; a value of 0 or less burns the pizza at once instead of being stored.</summary>
    public int PlayerHealth
    {
        get => playerHealth;
        set
        {
            if (value <= 0) GameOver();
            else playerHealth = value;
        }
    }

    protected override void Awake()
    {
        if (instance is { } live && live != this) { Destroy(this); return; }
        RunInstance<PizzaGameManager>.Set(this);
    }

    protected override void Start()
    {
        DailyTaskManager.instance?.CompleteTaskCheck((DailyTasksEnum)(PlayMiniGameTamsel), 0, DailyTaskPizza);
        if (!PlayerPrefs.HasKey(FirstPlayKey))
        {
            AchievementsManager.instance?.modifyAchievementStatus(Achievement.achievementTypes.PlayAllMinigames, 1);
            PlayerPrefs.SetFloat(FirstPlayKey, 1f);
        }
        spentTimeInGame = 0;
        shownAdThisTime = false;
        AdsHook.ShowBanner();
        var save = SaveManager.instance;
        if (save != null) save.inMinigames = true;
        SetUpJar();
        CurtainExit.FadeMusicIn(this, save != null && save.PlayerDataScript.settings[0]);
        save?.SaveMinigamesTrack(MinigameNumber, true, -1);
        if (save != null) candyText.text = save.PlayerDataScript.candy.ToString();
    }

    protected override void Update()
    {
        if (isGameOver) return;
        spentTimeInGame += Time.deltaTime;
        if ((int)spentTimeInGame > HoldDataLoading.creditXp) HoldDataLoading.xp = 5;
    }

    /// <summary>Leaves the current canvas and enters <paramref name="newCanvas"/> (a <see cref="canvasType"/>).</summary>
    public void ChangeMainCanvas(int newCanvas)
    {
        switch (currentCanvas)
        {
            case canvasType.MainCanvas: mainCanvas.SetActive(false); break;
            case canvasType.GameCanvas: gameCanvas.SetActive(false); ExitBtnToMap.SetActive(false); break;
            case canvasType.GameOverCanvas: gameOverCanvas.SetActive(false); ExitBtnToMap.SetActive(false); break;
            case canvasType.VictoryCanvas: victoryCanvas.SetActive(false); ExitBtnToMap.SetActive(false); break;
            case canvasType.PauseCanvas:
                ExitBtnToMap.SetActive(false);
                pauseCanvas.SetActive(false);
                Time.timeScale = 1f;
                isPaused = false;
                break;
        }
        currentCanvas = (canvasType)newCanvas;
        switch (currentCanvas)
        {
            case canvasType.MainCanvas:
                mainCanvas.SetActive(true);
                clientSpawner.gameObject.SetActive(true);
                foreach (var o in mainCanvasObjects) o.SetActive(true);
                ExitBtnToMap.SetActive(true);
                gameCanvas.SetActive(false);
                gameOverCanvas.SetActive(false);
                pauseCanvas.SetActive(false);
                seeAdCanvas.SetActive(false);
                gameBGCanvas.SetActive(false);
                player.SetActive(false);
                PendingJarDrop();
                break;
            case canvasType.GameCanvas:
                clientSpawner.gameObject.SetActive(false);
                foreach (var o in mainCanvasObjects) o.SetActive(false);
                gameBGCanvas.SetActive(true);
                gameCanvas.SetActive(true);
                pauseCanvas.SetActive(false);
                player.SetActive(true);
                playerPizzaAsh.SetActive(false);
                playerAsh.SetActive(false);
                ShowStarsInGame(3);
                break;
            case canvasType.PauseCanvas:
                pauseCanvas.SetActive(true);
                break;
            case canvasType.GameOverCanvas:
                player.SetActive(false);
                gameOverCanvas.SetActive(true);
                Audio.Manager.AudioManager.Instance?.PlaySfx("GameOver", 1f);
                seeAdCanvas.SetActive(false);
                break;
            case canvasType.VictoryCanvas:
                player.SetActive(false);
                victoryCanvas.SetActive(true);
                break;
        }
    }

    /// <summary>Stops the game's time; with <paramref name="showMenu"/> the pause card opens, without it the game goes on (the resume button).</summary>
    public void Pause(bool showMenu)
    {
        isPaused = true;
        Time.timeScale = 0f;
        ChangeMainCanvas((int)(showMenu ? canvasType.PauseCanvas : canvasType.GameCanvas));
    }

    /// <summary>Shows the filled child of the first <paramref name="stars"/> in-game star slots.</summary>
    public void ShowStarsInGame(int stars)
    {
        for (int i = 0; i < StarsInGame.Length; i++) StarsInGame[i].transform.GetChild(0).gameObject.SetActive(stars > i);
    }

    /// <summary>Shows the pizza's toppings of <paramref name="lines"/>, each almost clear until caught, and hides the others.</summary>
    public void FindIngredientsOnPizza(List<Ingredients> lines)
    {
        ingreditentsObjects.Clear();
        var faint = Color.white.WithAlpha(0.01f);
        for (int i = 0; i < pizzaIngredientsTamselObject.childCount; i++)
        {
            var child = pizzaIngredientsTamselObject.GetChild(i);
            var r = child.GetComponent<SpriteRenderer>();
            bool used = lines.Exists(l => l.namei == child.name);
            child.gameObject.SetActive(used);
            if (r is not null)
            {
                r.color = faint;
                if (used) ingreditentsObjects[child.name] = r;
            }
        }
    }

    public void ClearCatchFlags()
    {
        wrongingredientsPicked = 0;
        wrongingredients = false;
        sameingredients = false;
    }

    /// <summary>Shows the tips popup (served/total clients); it closes by its button or by itself after a few seconds.</summary>
    public void ShowTips()
    {
        popUpTips.SetActive(true);
        StopCoroutine(_tips);
        _tips = StartCoroutine(IExecuteMethodAfterSec(TipsSeconds, () => popUpTips.SetActive(false)));
    }

    /// <summary>Seconds the tips popup stays up by itself.</summary>
    public const float TipsSeconds = 3f;
    private Routine? _tips;

    /// <summary>Called as a pizza game starts: a new game that no earlier bomb can end.</summary>
    internal void BeginPizzaGame()
    {
        pizzaGame++;
        bombCaught = false;
        _gameOverRan = false;
        bombAnim.SetActive(false);
    }
}

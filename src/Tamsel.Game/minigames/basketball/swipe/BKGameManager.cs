using System.Numerics;
using MainGame.House.Scripts;
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.Minigames.Basketball;

/// <summary>
/// The controller of the swipe basketball set, a small game of its own screen: swipe the ball at a
/// drifting hoop; hoops in a row raise the multiplier, a ball that falls back without scoring resets
/// it. It keeps everything in memory.
/// </summary>
public class BKGameManager : UsableFunctions
{
    public enum canvasType { MainCanvas = 0, GameCanvas = 1, PauseCanvas = 2, GameOverCanvas = 3 }

    /// <summary>Where every ball appears.</summary>
    public static readonly Vector3 BallStart = new(0.27f, -2.2f, 0f);

    public static BKGameManager? instance
    {
        get
        {
            var live = RunInstance<BKGameManager>.Get();
            return live != null ? live : null;
        }
        private set => RunInstance<BKGameManager>.Set(value);
    }

    public canvasType currentCanvas = canvasType.MainCanvas;
    /// <summary>The ball's template.</summary>
    public Prefab objswipe = null!;
    /// <summary>The hoop's scoring point.</summary>
    public Transform hoopcreditor = null!;
    /// <summary>The play field, parent of the ball.</summary>
    public GameObject mainSpawnObject = null!;
    public Text ScoreText = null!, MultiplierText = null!;
    public int currentScore, currentStrikeCnt, currentMultiplier = 1;
    public GameObject mainCanvas = null!, gameCanvas = null!, gameOverCanvas = null!, pauseCanvas = null!, seeAdCanvas = null!;
    public bool isPaused, isGameStarted;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(this);
            return;
        }
        instance = this;
    }

    /// <summary>Leaves the screen shown and enters <paramref name="newCanvas"/>.</summary>
    public void ChangeMainCanvas(canvasType newCanvas)
    {
        switch (currentCanvas)
        {
            case canvasType.PauseCanvas:
                pauseCanvas.SetActive(false);
                isPaused = false;
                Time.timeScale = 1f;
                break;
            case canvasType.GameOverCanvas:
                gameOverCanvas.SetActive(false);
                break;
            default:
                mainCanvas.SetActive(false);
                break;
        }

        switch (newCanvas)
        {
            case canvasType.MainCanvas:
                isGameStarted = false;
                ClearField();
                mainSpawnObject.SetActive(false);
                mainCanvas.SetActive(true);
                gameCanvas.SetActive(false);
                gameOverCanvas.SetActive(false);
                pauseCanvas.SetActive(false);
                seeAdCanvas.SetActive(false);
                break;
            case canvasType.GameCanvas:
                if (!isGameStarted)
                {
                    NewRun();
                    SpawnBall();
                }
                isGameStarted = true;
                mainSpawnObject.SetActive(true);
                gameCanvas.SetActive(true);
                break;
            case canvasType.PauseCanvas:
                isPaused = true;
                pauseCanvas.SetActive(true);
                Time.timeScale = 0f;
                break;
            case canvasType.GameOverCanvas:
                gameOverCanvas.SetActive(true);
                seeAdCanvas.SetActive(false);
                break;
        }
        currentCanvas = newCanvas;
    }

    public void SpawnBall()
    {
        var go = objswipe.Instantiate(mainSpawnObject.transform);
        go.transform.position = BallStart;
        go.transform.localRotation = 0f;
        var ball = go.GetComponent<SwipeScript>();
        if (ball != null) ball.hoopcreditor = hoopcreditor;
    }

    /// <summary>One more hoop in a row: the score grows by the multiplier, which rises after hoops 1, 4, 9, 16...</summary>
    public void CreditHoop()
    {
        currentStrikeCnt++;
        currentScore += currentMultiplier;
        ScoreText.text = currentScore.ToString();
        BasketballSounds.Play("BasketCos");
        if (currentStrikeCnt % (currentMultiplier * currentMultiplier) != 0) return;
        currentMultiplier++;
        MultiplierText.text = "X" + currentMultiplier;
        BasketballSounds.Play(BasketballSounds.Streak);
    }

    public void ResetMultiplier()
    {
        currentStrikeCnt = 0;
        currentMultiplier = 1;
        MultiplierText.text = "X1";
    }

    /// <summary>The home button of the menu: back to the house.</summary>
    public void GoHome()
    {
        Time.timeScale = 1f;
        LoadAsyncScene(Tamsel.Scenes.HouseScene.Name);
    }

    // A new run from the menu starts from nothing; a ball left on the field from the last run goes.
    private void NewRun()
    {
        ClearField();
        currentScore = 0;
        ScoreText.text = "0";
        ResetMultiplier();
    }

    private void ClearField()
    {
        var t = mainSpawnObject.transform;
        for (int i = t.childCount - 1; i >= 0; i--)
            if (t.GetChild(i).GetComponent<SwipeScript>() != null) Destroy(t.GetChild(i).gameObject);
    }
}

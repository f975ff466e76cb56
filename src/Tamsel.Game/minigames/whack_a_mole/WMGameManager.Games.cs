/*
 * Sets up a game and switches between screens. StartGame and RestartGame fill the state that
 * Update, the scoring and GameOver share (clock, hearts, coins, paid flags), then finish in
 * ChangeMainCanvas, which hides the screen held in currentCanvas and shows the new one. Play needs
 * isGameStarted, which the game screen sets and the title clears; a pause leaves it set and stops
 * Time.timeScale instead. GoToMap ends the visit.
 */
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.Progression;

namespace Tamsel.WhackAMole;

// Starting, continuing and restarting a game; screens, pause and the way home.
public partial class WMGameManager
{
    public const float LeaveDelay = 2f;

    /// <summary>A new game (false), or a continue after an advertisement (true): 15 s and two hearts, the coins kept.</summary>
    public void StartGame(bool continuegame)
    {
        tapToBomb = false;
        // GameOver pays the results only while this is false, so clearing it lets the coming game
        // be paid at its end.
        _resultsPaid = false;
        if (continuegame)
        {
            Time.timeScale = 1f;
            timeLeft = timeLeftCurrentMax = ContinueSeconds;
            startDelay = StartDelay;
            // Keeps GameOver from offering a second continue. _coinsPaid is left as it was, so if
            // 40 coins were paid and the continued game ends on 55, only 15 more are paid.
            _continued = true;
        }
        else
        {
            coins = 0;
            _coinsPaid = 0;
            _doublePaid = false;
            _continued = false;
            timeLeft = timeLeftCurrentMax = GameSeconds;
            startDelay = StartDelay;
            currentlevel = 0;
            if (coinsText is not null) coinsText.text = "0";
            playerHealth = 3;
        }
        isGameOver = false;
        UpdateScore();
        gameOverCanvas?.SetActive(false);
        pauseCanvas?.SetActive(false);
        seeAdCanvas?.SetActive(false);
        // With no wait left, the first wave comes as soon as the start delay has run out.
        showDelayCount = 0;
        // Needs timeLeft to be set already: UpdateLevel ends in UpdateTime, which calls GameOver
        // when the clock is at zero or below.
        UpdateLevel();
        if (startEffect is not null)
        {
            startEffect.Instantiate(bonusLayer);
            if (continuegame)
            {
                playerHealth = 2;
                FillHearts(2);
            }
            else FillHearts(3);
        }
        else if (continuegame) playerHealth = 2;
        isGameStarted = true;
        ChangeMainCanvas((int)canvasType.GameCanvas);
    }

    private void FillHearts(int count)
    {
        for (int i = 0; i < hearts.Count; i++)
        {
            var heart = hearts[i];
            // With a count of 2 and three hearts, the first fills after 0.1 s and the second after
            // 0.2 s, while the third goes straight to the end of its lose animation.
            if (i < count) ExecuteMethodAfterSec(0.1f * (i + 1), () => heart.Play(HeartGet, 0, 0f));
            else heart.Play(HeartLose, 0, 1f);
        }
    }

    public void RestartGame()
    {
        coinsReward = false;
        Time.timeScale = 1f;
        currentlevel = 0;
        timeLeft = timeLeftCurrentMax = GameSeconds;
        startDelay = StartDelay;
        score = 0;
        coins = 0;
        _coinsPaid = 0;
        _doublePaid = false;
        _continued = false;
        _resultsPaid = false;
        // A close or failure reported later for an advertisement asked for before the restart is
        // then ignored.
        _adPending = false;
        tapToBomb = false;
        playerHealth = 3;
        // The field is emptied here without counting on GameOver having done it. The hole table
        // has to be renewed too, or the random waves would take the emptied holes for occupied.
        DestroyAllMoles();
        otherGameMolePositions = new int[Holes];
        isGameOver = false;
        UpdateScore();
        if (coinsText is not null) coinsText.text = "0";
        gameOverCanvas?.SetActive(false);
        pauseCanvas?.SetActive(false);
        seeAdCanvas?.SetActive(false);
        showDelayCount = 0;
        UpdateLevel();
        startEffect?.Instantiate(bonusLayer);
        FillHearts(3);
        isGameStarted = true;
        ChangeMainCanvas((int)canvasType.GameCanvas);
    }

    public void ChangeMainCanvas(int newCanvas)
    {
        switch (currentCanvas)
        {
            case canvasType.PauseCanvas:
                pauseCanvas?.SetActive(false);
                Time.timeScale = 1f;
                break;
            case canvasType.GameOverCanvas: gameOverCanvas?.SetActive(false); break;
            case canvasType.HowToPlayCanvas: howToPlayCanvas?.SetActive(false); break;
            // Covers both the title and the game screen. gameCanvas is not switched off, so it
            // stays on behind the pause and game-over screens.
            default: mainCanvas?.SetActive(false); break;
        }
        currentCanvas = (canvasType)newCanvas;
        switch (currentCanvas)
        {
            case canvasType.MainCanvas:
                isGameStarted = false;
                mainSpawnObject?.SetActive(false);
                mainCanvas?.SetActive(true);
                singleMoleMainUI?.SetActive(true);
                foreach (var o in new[] { gameCanvas, gameOverCanvas, pauseCanvas, seeAdCanvas }) o?.SetActive(false);
                break;
            case canvasType.GameCanvas:
                isGameStarted = true;
                singleMoleMainUI?.SetActive(false);
                mainSpawnObject?.SetActive(true);
                gameCanvas?.SetActive(true);
                break;
            case canvasType.PauseCanvas: pauseCanvas?.SetActive(true); break;
            case canvasType.GameOverCanvas:
                gameOverCanvas?.SetActive(true);
                seeAdCanvas?.SetActive(false);
                break;
            case canvasType.HowToPlayCanvas: howToPlayCanvas?.SetActive(true); break;
        }
    }

    public void ShowHowToPlay()
    {
        // ChangeMainCanvas does not hide the title mole for this screen, so it is done here;
        // CloseHowToPlay brings it back through the title case.
        singleMoleMainUI?.SetActive(false);
        ChangeMainCanvas((int)canvasType.HowToPlayCanvas);
    }

    /// <summary>Back to the title from how to play.</summary>
    public void CloseHowToPlay() => ChangeMainCanvas((int)canvasType.MainCanvas);

    public void Pause(bool showMenu)
    {
        Time.timeScale = 0f;
        if (showMenu) ChangeMainCanvas((int)canvasType.PauseCanvas);
        else
        {
            // Leaving the pause screen already lets time run; the line after it covers a call made
            // from another screen.
            ChangeMainCanvas((int)canvasType.GameCanvas);
            Time.timeScale = 1f;
        }
    }

    /// <summary>Home: records the visit, lets time run, closes the curtain and loads the house 2 s later.</summary>
    public void GoToMap()
    {
        // A second press must neither record the visit twice nor start another exit.
        if (_leaving) return;
        _leaving = true;
        MinigameVisit.Record(MinigameNumber, spentTimeInGame, Achievement.achievementTypes.SpendTimeMall, Achievement.achievementTypes.PlayWhackAMole);
        Time.timeScale = 1f;
        isGameStarted = false;
        CurtainExit.Leave(this, transition, HomeScene, rotate: false, landscape: false, LeaveDelay);
    }
}

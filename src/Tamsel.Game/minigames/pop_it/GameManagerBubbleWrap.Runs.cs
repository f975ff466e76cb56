using System.Numerics;
using Save.Manager;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.Progression;

namespace Tamsel.PopIt;

// Runs: starting the endless mode or a free-mode shape, restarting, the game over and the score markers.
public partial class GameManagerBubbleWrap
{
    /// <summary>Width of the menu's two score markers.</summary>
    public const float MarkerWidth = 100f;

    private static readonly int[] MarkerScores = { 100, 200, 400, 600, 1000, 1500, 2500, 2600 };
    private static readonly float[] MarkerHeights = { 67, 198, 309, 419, 542, 641, 748, 790 };

    /// <summary>−1 starts the endless mode; k ≥ 0 opens free-mode shape k when it is unlocked, else does nothing.</summary>
    public void StartGame(int othermode)
    {
        ShowScoreTextsZero();
        if (othermode < 0)
        {
            if (sliderGoals is not null)
            {
                sliderGoals.gameObject.SetActive(true);
                sliderGoals.RevertEverythingToNormal();
            }
            score = 0;
            lvlSliderProgress = 1f;
            shownAdThisTime = false;
            _adPending = false;
            ChangeMainCanvas((int)canvasType.GameCanvas);
            SpawnFirstRows();
            return;
        }
        if (currentUnlocked < othermode + 1 || othermode >= otherGameModeObjects.Count) return;
        var shape = otherGameModeObjects[othermode];
        closeBtn?.SetActive(true);
        shape.SetActive(true);
        isothermodeshape = othermode;
        isothermode = true;
        ChangeMainCanvas((int)canvasType.OtherGameModeCanvas);
        for (int i = 0; i < shape.transform.childCount; i++)
            if (shape.transform.GetChild(i).GetComponent<Pop>() is { } p) p.ResetPop();
    }

    private void ShowScoreTextsZero()
    {
        if (scoreInGame is not null) scoreInGame.text = "0";
        if (scoreInGameGameOverPopup is not null) scoreInGameGameOverPopup.text = "0";
    }

    /// <summary>The rows a run starts with, one unit apart below the screen's middle.</summary>
    private void SpawnFirstRows()
    {
        for (int i = 0; i < spawnAheadOfTime; i++)
        {
            var row = tinyGrid.Instantiate(new Vector3(0, spawnAheadOfTime - i - yStartOffset, 0)).GetComponent<TinyGrid>()!;
            // The starting rows come in the designs in turn, so the first screen is already colourful.
            if (row.gmbackgroundsNormal.Count > 0) row.indexType = i % row.gmbackgroundsNormal.Count;
            row.Generate();
            lastGrid = row;
        }
        if (lastGrid != null) lastGridStartY = MathF.Truncate(lastGrid.transform.position.Y);
    }

    /// <summary>A new endless run at once, from wherever its button is; a passed best is saved first.</summary>
    public void RestartGame()
    {
        ShowScore();
        sliderGoals?.gameObject.SetActive(true);
        isGameOver = true;
        ChangeDefaultValues();
        ClearCurrentGrids();
        SpawnFirstRows();
        isPaused = false;
        isGameOver = false;
        _adPending = false;
        isLerping = false;
        if (score > currentHighScoreWaiting)
        {
            SaveManager.instance?.SavePopItScore(score);
            TakeNewBest(score);
        }
        score = 0;
        sliderGoals?.RevertEverythingToNormal();
        ChangeMainCanvas((int)canvasType.GameCanvas);
    }

    private void GameOver()
    {
        Audio.Manager.VoiceManager.GetInstace()?.PlayVoiceSound("Bomb");
        Time.timeScale = 1f;
        shownAdThisTime = false;
        _adPending = false;
        isLerping = false;
        sliderGoals?.gameObject.SetActive(false);
        isGameOver = true;
        ChangeDefaultValues();
        ClearCurrentGrids();
        if (score > currentHighScore)
        {
            SaveManager.instance?.SavePopItScore(score);
            currentHighScore = score;
            ShowBest();
            if (isFirstTime) isFirstTime = false;
            else AchievementsManager.instance?.modifyAchievementStatus(Achievement.achievementTypes.BeatHighScorePopit, 1);
        }
        ShowScore();
        slowMoTime = false;
        slowmoduration = SlowMotionSeconds;
        GoToMainMenu();
    }

    private void ChangeDefaultValues()
    {
        lastGrid = null;
        spawnAheadOfTime = 5;
        yStartOffset = 7;
        speedMove = 1.5f;
        spawnHeader = true;
        lastCellSize = 1f;
        _lvlSliderProgress = 1f;
        ShowBar();
    }

    private void ClearCurrentGrids()
    {
        foreach (var g in tinyGridsList) if (g != null) Destroy(g.gameObject);
        tinyGridsList.Clear();
    }

    /// <summary>Shows (true) or hides every listed grid.</summary>
    private void EnableCurrentGrids(bool disable)
    {
        foreach (var g in tinyGridsList) if (g != null) g.gameObject.SetActive(disable);
    }

    /// <summary>The best takes <paramref name="best"/>: its texts, its marker, and the unlocks counted again with their effects.</summary>
    private void TakeNewBest(int best)
    {
        currentHighScore = currentHighScoreWaiting = best;
        ShowBest();
        if (highscoreObj is not null) highscoreObj.sizeDelta = new Vector2(MarkerWidth, CalculateAmountToMoveScoreHighScore(best));
        CountUnlocks(firstrun: false);
    }

    private void CountUnlocks(bool firstrun)
    {
        currentUnlocked = 0;
        for (int k = 0; k < otherGameModeObjects.Count; k++)
        {
            var grid = otherGameModeObjects[k].GetComponent<TinyGrid>();
            if (grid is null || grid.unlockScore > currentHighScore) continue;
            highScorePopChecker?.unlockObj(k, firstrun);
            currentUnlocked++;
        }
    }

    /// <summary>The menu marker's height for a score: straight lines through the table's points, 790 above 2600.</summary>
    public float CalculateAmountToMoveScoreHighScore(int score)
    {
        if (score > MarkerScores[^1]) return MarkerHeights[^1];
        int i = 0;
        while (MarkerScores[i] < score) i++;
        int a = i == 0 ? 0 : i - 1, b = i == 0 ? 1 : i;
        return MarkerHeights[a] + (score - MarkerScores[a]) / (float)(MarkerScores[b] - MarkerScores[a]) * (MarkerHeights[b] - MarkerHeights[a]);
    }
}

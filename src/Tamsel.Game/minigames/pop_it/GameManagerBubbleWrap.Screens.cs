using System.Numerics;
using Audio.Manager;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.Progression;

namespace Tamsel.PopIt;

// The seven screens, pause, the menu with its score markers, the free mode's flip and close, and the
// ways home.
public partial class GameManagerBubbleWrap
{
    /// <summary>Seconds the score marker takes to rise on the menu.</summary>
    public const float MarkerRise = 2f;
    /// <summary>Seconds between closing the curtain and loading the house.</summary>
    public const float LeaveDelay = 2f;

    public void ChangeMainCanvas(int newCanvas)
    {
        switch (currentCanvas)
        {
            case canvasType.PauseCanvas:
                pauseCanvas?.SetActive(false);
                Time.timeScale = 1f;
                break;
            case canvasType.GameOverCanvas: gameOverCanvas?.SetActive(false); break;
            case canvasType.SeeAdCanvas: seeAdCanvas?.SetActive(false); break;
            case canvasType.HowToPlayCanvas: howToPlayCanvas?.SetActive(false); break;
            default: mainCanvas?.SetActive(false); break;
        }
        currentCanvas = (canvasType)newCanvas;
        _screenChangedFrame = Time.frameCount;
        switch (currentCanvas)
        {
            case canvasType.MainCanvas:
                Show(mainCanvas, highscoreCanvas);
                Hide(gameCanvas, gameOverCanvas, pauseCanvas, seeAdCanvas);
                break;
            case canvasType.GameCanvas:
                Show(gameCanvas);
                Hide(highscoreCanvas);
                break;
            case canvasType.PauseCanvas: Show(pauseCanvas); break;
            case canvasType.GameOverCanvas:
                Show(gameOverCanvas);
                Hide(seeAdCanvas);
                break;
            case canvasType.OtherGameModeCanvas: Hide(highscoreCanvas); break;
            case canvasType.SeeAdCanvas: Show(seeAdCanvas); break;
            case canvasType.HowToPlayCanvas: Show(howToPlayCanvas); break;
        }
        UpBlackBand?.SetActive(currentCanvas == canvasType.GameCanvas);
    }

    private static void Show(params GameObject?[] objects) { foreach (var o in objects) o?.SetActive(true); }
    private static void Hide(params GameObject?[] objects) { foreach (var o in objects) o?.SetActive(false); }

    /// <summary>True pauses with the pause screen and stops time; false resumes.</summary>
    public void Pause(bool showMenu)
    {
        isPaused = showMenu;
        if (showMenu)
        {
            ChangeMainCanvas((int)canvasType.PauseCanvas);
            Time.timeScale = 0f;
        }
        else
        {
            ChangeMainCanvas((int)canvasType.GameCanvas);
            Time.timeScale = 1f;
        }
    }

    /// <summary>Back to the menu; the score marker rises to the run's score and a passed best follows it.</summary>
    public void GoToMainMenu()
    {
        isPaused = false;
        isGameOver = false;
        ChangeDefaultValues();
        ClearCurrentGrids();
        ChangeMainCanvas((int)canvasType.MainCanvas);
        if (scoreObj is null) { AfterMarker(); return; }
        var marker = scoreObj;
        int ran = score;
        Tweens.Kill(marker);
        Tweens.To(() => marker.sizeDelta, v => marker.sizeDelta = v, new Vector2(MarkerWidth, CalculateAmountToMoveScoreHighScore(ran)), MarkerRise)
            .SetTarget(marker)
            .SetEase(Ease.OutCubic)
            .OnComplete(AfterMarker);
    }

    private void AfterMarker()
    {
        if (score > currentHighScoreWaiting) TakeNewBest(score);
    }

    /// <summary>The free mode's shape turns over; once turned, all its bubbles grow back unpopped.</summary>
    public void flipGameModeForm()
    {
        var shape = FreeShape();
        if (shape is null) { isGameOver = false; return; }
        var t = shape.transform;
        var state = shape.GetComponent<CheckPoppedState>();
        float from = t.localScale.X, to = from < 0 ? 1f : -1f;
        Tweens.To(() => t.localScale.X, x => t.localScale = new Vector3(x, t.localScale.Y, 1), to, 1f)
            .SetTarget(t)
            .SetEase(Ease.InOutSine)
            .OnComplete(() =>
            {
                isGameOver = false;
                if (state is null) return;
                foreach (var p in state.popObjects)
                {
                    var bt = p.transform;
                    var full = bt.localScale;
                    float s = MathF.Abs(full.X) > 0 ? MathF.Abs(full.X) : 1f;
                    bt.localScale = full * 0.3f;
                    bt.ScaleTo(new Vector3(MathF.Sign(full.X) * s, full.Y / MathF.Abs(full.Y) * s, 1), 0.5f).SetEase(Ease.OutBack);
                    p.ResetPop();
                }
                AudioManager.Instance?.PlaySfxNormal("UnlockForm");
            });
    }

    /// <summary>Leaves the free mode for the menu.</summary>
    public void exitGameMode()
    {
        FreeShape()?.SetActive(false);
        closeBtn?.SetActive(false);
        isothermode = false;
        isGameOver = false;
        ChangeMainCanvas((int)canvasType.MainCanvas);
    }

    /// <summary>
    /// Home: records the visit, closes the curtain and loads the house 2 s later. Time runs again first,
    /// so the way home also works from the pause screen.
    /// </summary>
    public void GoToHome()
    {
        if (_leaving) return;
        _leaving = true;
        MinigameVisit.Record(MinigameNumber, spentTimeInGame, Achievement.achievementTypes.SpendTimePopit, Achievement.achievementTypes.PlayPopit);
        Time.timeScale = 1f;
        isPaused = true;
        TransitionHooks.HideBanner();
        CurtainExit.FadeMusicOut(this, CurtainExit.MusicOn);
        CurtainExit.Leave(this, transition, HomeScene, rotate: false, landscape: false, LeaveDelay);
    }

    /// <summary>After the house's interstitial: home without recording the visit.</summary>
    public void CompleteInterstitial()
    {
        Time.timeScale = 1f;
        CurtainExit.FadeMusicOut(this, CurtainExit.MusicOn);
        CurtainExit.Leave(this, transition, HomeScene, rotate: false, landscape: false, LeaveDelay);
    }

}

using Tamsel.Progression;
using Audio.Manager;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.House;

namespace Tamsel.Runners;

// The end of a run: the continue offer, the end screen, the two rewarded advertisements, pause and
// the exits.
public abstract partial class RunnerManager
{
    /// <summary>
    /// The first end of a run opens the continue offer; any later one (after a continue, or when the
    /// offer ran out) opens the end screen. May be called more than once: the end screen opens, saves
    /// and credits once.
    /// </summary>
    public void EndGame()
    {
        OnEndGame();
        if (!useReward)
        {
            isLerping = true;
            OpenOfferPanels();
            return;
        }
        ShowEndScreen();
    }

    private void ShowEndScreen()
    {
        if (_endScreenShown) return;
        _endScreenShown = true;
        containerTexts?.SetActive(false);
        containerEndGame?.SetActive(true);
        ShowEndScreenPanels();
        if (textFinalScore is not null) textFinalScore.text = currentScore.ToString();
        if (textFinalCoins is not null) textFinalCoins.text = currentCoins.ToString();
        if (textFinalHighScore is not null) textFinalHighScore.text = highScore.ToString();
        SaveBest(highScore);
        CreditCoins();
        Time.timeScale = 0f;
    }

    /// <summary>Adds the run's coins to the save unless they were added already.</summary>
    private void CreditCoins()
    {
        if (saveCoins) return;
        SaveManager.instance?.SaveCoins(true, currentCoins);
        saveCoins = true;
    }

    /// <summary>The offer's button: a rewarded advertisement for one more life.</summary>
    public void Continue()
    {
        if (AdsHook.CheckIfHaveAds(true))
        {
            AdGrantsContinue = true;
            AdsHook.ShowRewardedAd(RewardedAdCompletedHandler, OnAdOpening, OnAdClosed);
            return;
        }
        Time.timeScale = 1f;
        NoInternet();
    }

    /// <summary>The end screen's button: a rewarded advertisement that doubles the run's coins.</summary>
    public void DoubleCoins()
    {
        if (AdsHook.CheckIfHaveAds(true) && currentCoins > 0 && !_coinsDoubled)
        {
            AdGrantsContinue = false;
            AdsHook.ShowRewardedAd(RewardedAdCompletedHandler, OnAdOpening, OnAdClosed);
            return;
        }
        Time.timeScale = 1f;
        NoInternet();
    }

    private void OnAdOpening() => _adOnScreen = true;

    // The advertising layer holds game time while the card is up; a reward granted under it would
    // set the run going again unseen, so a reward earned on screen waits for the close.
    private void OnAdClosed()
    {
        _adOnScreen = false;
        if (!_rewardWaiting) return;
        _rewardWaiting = false;
        Grant();
    }

    /// <summary>The completion of either rewarded advertisement.</summary>
    public void RewardedAdCompletedHandler()
    {
        if (_adOnScreen) { _rewardWaiting = true; return; }
        Grant();
    }

    private void Grant()
    {
        if (AdGrantsContinue) GrantContinue();
        else GrantDoubleCoins();
    }

    private void GrantContinue()
    {
        // Only the open offer can be taken: once it ran out the end screen stands.
        if (!isLerping || _endScreenShown)
        {
            Log.Info("runner: a continue reward came after the offer closed; the end screen stands");
            return;
        }
        Time.timeScale = 1f;
        useReward = true;
        isLerping = false;
        OfferPanel?.SetActive(false);
        containerTexts?.SetActive(true);
        lives = 1;
        ContinuePanels();
        Shield(2f, false);
    }

    private void GrantDoubleCoins()
    {
        if (_coinsDoubled || !_endScreenShown) return;
        _coinsDoubled = true;
        buttonX2?.SetActive(false);
        // The end screen credited the run's coins; crediting them once more makes the saved total
        // match the doubled count shown.
        if (saveCoins) SaveManager.instance?.SaveCoins(true, currentCoins);
        currentCoins *= 2;
        if (!saveCoins) SaveManager.instance?.SaveCoins(true, currentCoins);
        saveCoins = true;
        if (textFinalCoins is not null) textFinalCoins.text = currentCoins.ToString();
    }

    /// <summary>Freezes the run (time scale 0) behind the pause panel.</summary>
    public void Pause()
    {
        Time.timeScale = 0f;
        isGameStarted = false;
        containerTexts?.SetActive(false);
        containerPause?.SetActive(true);
        PausePanels(true);
    }

    public void Resume()
    {
        Time.timeScale = 1f;
        isGameStarted = true;
        containerTexts?.SetActive(true);
        containerPause?.SetActive(false);
        PausePanels(false);
    }

    /// <summary>
    /// Whether leaving now counts as beating the high score: the score beats the best from before this
    /// run (not merely the best shown, which the run itself raised), except on the visit that showed
    /// the tutorial.
    /// </summary>
    public bool BeatHighScore => !isFirstTime && currentScore > initialHighScore;

    /// <summary>Credits, records and goes back to the house through the curtain.</summary>
    public void GoToHome() => Leave(replay: false);

    /// <summary>Credits, records and loads this scene again through the curtain.</summary>
    public void Replay() => Leave(replay: true);

    private void Leave(bool replay)
    {
        if (_leaving) return;
        _leaving = true;
        CreditCoins();
        SaveManager.instance?.SaveMinigamesTrack(MinigameIndex, false, currentScore);
        AchievementsManager.instance?.modifyAchievementStatus(SpendTimeKind, currentScore);
        if (BeatHighScore) AchievementsManager.instance?.modifyAchievementStatus(BeatHighScoreKind, 1);
        Time.timeScale = 1f;
        CurtainExit.FadeMusicOut(this, RunnerSettings.MusicOn);
        string next = replay ? SceneManager.GetActiveScene().name : HouseScene;
        CurtainExit.Leave(this, transition, next, rotate: !replay, landscape: replay, ExitDelay);
    }
}

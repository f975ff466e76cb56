using System.Collections;
using Audio.Manager;
using Loading;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.Progression;

namespace Tamsel.Minigames.Pizza;

// The rewarded advertisement that replays a pizza, the shop's closing, and the way home.
public partial class PizzaGameManager
{
    /// <summary>Seconds the no-connection notice shows.</summary>
    public const float NoInternetSeconds = 1f;
    /// <summary>Real seconds after asking by which an advertisement that will show has muted the game.</summary>
    public const float AdStartWindow = 0.5f;
    public const float LoadDelay = 2f;

    /// <summary>The replay button of the result card, offered below three stars.</summary>
    public GameObject? replayButton;
    private bool _adAnswered;
    private bool _leaving;
    private Routine? _noInternet;

    /// <summary>Replays the pizza after a rewarded advertisement; with none ready the no-connection notice shows and the game's time runs on.</summary>
    public void ShowAdOnEndScreen() => AskForAd(replay: true);

    /// <summary>A rewarded advertisement with no reward; with none ready the notice shows.</summary>
    public void ShowAd() => AskForAd(replay: false);

    private void AskForAd(bool replay)
    {
        if (!AdsHook.CheckIfHaveAds(true))
        {
            NoInternet();
            if (currentCanvas == canvasType.GameOverCanvas) GoHomeOnBurn.SetActive(true);
            return;
        }
        Time.timeScale = 0f;
        shownAdThisTime = true;
        if (replay) isAdOnEndCanvas = true;
        _adAnswered = false;
        AdsHook.ShowRewardedAd(RewardedAdCompletedHandler, null, RewardedAdSkippedHandler);
        StartCoroutine(WatchAdStart());
    }

    /// <summary>
    /// An advertisement that was ready can still fail to open, and then neither action runs: once the
    /// manager has given the sound back without an answer, the game's time runs again.
    /// </summary>
    private IEnumerator WatchAdStart()
    {
        yield return new WaitForSecondsRealtime(AdStartWindow);
        while (!_adAnswered)
        {
            if (AudioListener.volume > 0f)
            {
                Time.timeScale = 1f;
                isAdOnEndCanvas = false;
                NoInternet();
                if (currentCanvas == canvasType.GameOverCanvas) GoHomeOnBurn.SetActive(true);
                yield break;
            }
            yield return null;
        }
    }

    public void RewardedAdCompletedHandler()
    {
        _adAnswered = true;
        Time.timeScale = 1f;
        if (!isAdOnEndCanvas) return;
        isAdOnEndCanvas = false;
        ContinueGameAfterAd();
    }

    public void RewardedAdSkippedHandler()
    {
        _adAnswered = true;
        Time.timeScale = 1f;
        isAdOnEndCanvas = false;
        // Closed without the reward: the burnt pizza's card needs its way back to the shop now.
        if (currentCanvas == canvasType.GameOverCanvas) GoHomeOnBurn.SetActive(true);
    }

    /// <summary>Replays the same pizza from its start.</summary>
    public void ContinueGameAfterAd()
    {
        isGameOver = false;
        seeAdCanvas.SetActive(false);
        victoryCanvas.SetActive(false);
        gameOverCanvas.SetActive(false);
        FoodSpawnerPizza.instance?.RestartLevel();
    }

    /// <summary>Shows the no-connection notice for 1 s.</summary>
    public void NoInternet()
    {
        if (ContainerNoInternet is null) return;
        StopCoroutine(_noInternet);
        ContainerNoInternet.SetActive(true);
        _noInternet = StartCoroutine(HideNoInternet());
    }

    private IEnumerator HideNoInternet()
    {
        yield return new WaitForSecondsRealtime(NoInternetSeconds);
        ContainerNoInternet?.SetActive(false);
    }

    /// <summary>Closes the shop for the day: the counter's objects go and the closed sign comes over a dim backdrop.</summary>
    public void CloseShop()
    {
        isClosed = true;
        foreach (var o in objectsToDisable) o.SetActive(false);
        closedSupport.SetActive(true);
        fadeBg.SetActive(true);
    }

    /// <summary>Leaves for the house: the visit's time goes to the statistics, the curtain closes, and "HouseMain" loads 2 s later.</summary>
    public void GoToMap()
    {
        if (_leaving) return;
        _leaving = true;
        MinigameVisit.Record(MinigameNumber, spentTimeInGame, Achievement.achievementTypes.SpendTimeRestaurant, Achievement.achievementTypes.PlayAtRestaurant);
        AudioManager.Instance?.PlaySfxNormal("Play");
        CurtainExit.Leave(this, Transition, LoadDelay, LoadHouse);
    }

    /// <summary>Leaves for the house after an interstitial: time back to 1, the music fades, no statistics.</summary>
    public void InterstitialAdCompletedHandler()
    {
        if (_leaving) return;
        _leaving = true;
        Time.timeScale = 1f;
        CurtainExit.FadeMusicOut(this, SaveManager.instance?.PlayerDataScript.settings[0] ?? false);
        CurtainExit.Leave(this, Transition, LoadDelay, LoadHouse);
    }

    // Both scenes are portrait: the screen does not turn.
    private void LoadHouse() => CurtainExit.LoadWithLoadingScreen(this, HouseScene, rotate: false, landscape: false);
}

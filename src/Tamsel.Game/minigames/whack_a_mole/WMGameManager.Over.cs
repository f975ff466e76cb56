using Save.Manager;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.Progression;

namespace Tamsel.WhackAMole;

// The game over and the advertisement offers. A game's results (coins, best score) are paid once, when it
// ends; the same operation only shows the screen again afterwards. An advertisement decides on its close:
// a watched double-coins offer pays the game's coins once more (once per ended game), a watched continue
// starts the continued game, anything else shows the game-over screen again. With no advertisement, or
// one that fails to open, time runs again and the game-over screen shows.
public partial class WMGameManager
{
    public const string CoinsPath = "Overlay/Popup/Coins/Coins_txt";
    public const string ScorePath = "Overlay/Popup/ScoreHighsore/SlotScore/Text - Score";
    public const string BestPath = "Overlay/Popup/ScoreHighsore/SlotHighScore/Text - Score";

    private enum Offer { None, DoubleCoins, Continue }

    private bool _resultsPaid;
    private bool _doublePaid;
    private bool _continued;
    private int _coinsPaid;
    private bool _adPending, _rewardEarned;
    private Offer _offer;

    /// <summary>Whether the game on screen has had its results paid (it has ended).</summary>
    public bool resultsPaid => _resultsPaid;

    public void GameOver(bool silentswitch, int cointext)
    {
        bool ends = !_resultsPaid;
        _resultsPaid = true;
        isGameOver = true;
        if (ends && firstGame) EndTeaching();

        if (silentswitch)
        {
            gameOverCanvas?.SetActive(true);
            currentCanvas = canvasType.GameOverCanvas;
        }
        else ChangeMainCanvas((int)canvasType.GameOverCanvas);

        bool ready = AdsHook.CheckIfHaveAds(true);
        if (coins > 0 && ready && !_doublePaid)
        {
            seeAdGameOverCanvas?.SetActive(true);
            coinsReward = true;
        }
        else
        {
            seeAdGameOverCanvas?.SetActive(false);
            coinsReward = false;
        }
        // The continue is offered when there is no coins offer, once per game.
        seeAdCanvas?.SetActive(!coinsReward && ready && !_continued && ends);

        if (ends)
        {
            int owed = coins - _coinsPaid;
            if (owed != 0) SaveManager.instance?.SaveCoins(true, owed);
            _coinsPaid = coins;
        }

        var popup = gameOverCanvas?.transform;
        if (popup?.Find(CoinsPath)?.GetComponent<Text>() is { } coinText)
        {
            if (cointext > 0) coinText.text = cointext.ToString();
            else if (ends) coinText.text = coins.ToString();
        }
        if (ends && popup?.Find(ScorePath)?.GetComponent<Text>() is { } scoreTxt) scoreTxt.text = score.ToString();

        if (ends)
        {
            if (score > highScore)
            {
                if (isFirstTime) isFirstTime = false;
                else AchievementsManager.instance?.modifyAchievementStatus(Achievement.achievementTypes.BeatHighScoreMall, 1);
                highScore = score;
                SaveManager.instance?.SaveWhackAMoleScore(score);
            }
            if (popup?.Find(BestPath)?.GetComponent<Text>() is { } best) best.text = highScore.ToString();
            if (highScoreText is not null) highScoreText.text = highScore.ToString();

            currentlevel = 0;
            score = 0;
            timeLeft = timeLeftCurrentMax = GameSeconds;
            startDelay = StartDelay;
            DestroyAllMoles();
            otherGameMolePositions = new int[Holes];
        }
        _sounds?.PlayGameOverSound();
    }

    /// <summary>On the game-over screen, the double-coins offer comes back as soon as another advertisement is ready.</summary>
    private void OfferWhenReady()
    {
        if (coinsReward || _adPending || _doublePaid || coins <= 0 || seeAdGameOverCanvas is null) return;
        if (!AdsHook.CheckIfHaveAds(true)) return;
        seeAdGameOverCanvas.SetActive(true);
        coinsReward = true;
    }

    /// <summary>The teaching game is over: later games run without waiting for each mole.</summary>
    private void EndTeaching()
    {
        firstGame = false;
        Time.timeScale = 1f;
        HideTeachHint();
    }

    /// <summary>Points the teaching hand at <paramref name="mole"/>.</summary>
    public void ShowTeachHint(Mole mole)
    {
        if (teachHint is null) return;
        var at = mole.transform.position;
        teachHint.SetActive(false);
        teachHint.transform.position = new System.Numerics.Vector3(at.X + 0.35f, at.Y + 0.95f, 0);
        teachHint.SetActive(true);
    }

    public void HideTeachHint() => teachHint?.SetActive(false);

    /// <summary>The double-coins button on the game-over screen.</summary>
    public void ShowAd() => AskForAd(Offer.DoubleCoins);

    /// <summary>The continue button of the advertisement screen.</summary>
    public void ShowContinueAd() => AskForAd(Offer.Continue);

    private void AskForAd(Offer offer)
    {
        if (_adPending) return;
        if (offer == Offer.DoubleCoins && !coinsReward) return;
        Time.timeScale = 0f;
        if (!AdsHook.CheckIfHaveAds(true))
        {
            Time.timeScale = 1f;
            GameOver(false, 0);
            return;
        }
        _offer = offer;
        _adPending = true;
        _rewardEarned = false;
        AdsHook.ShowRewardedAd(() => _rewardEarned = true, null, OnAdClosed, OnAdFailed);
    }

    private void OnAdClosed()
    {
        if (!_adPending || !EngineObject.Alive(this)) return;
        _adPending = false;
        Time.timeScale = 1f;
        if (_rewardEarned && _offer == Offer.DoubleCoins && !_doublePaid)
        {
            _doublePaid = true;
            coinsReward = false;
            SaveManager.instance?.SaveCoins(true, coins);
            if (coinsText is not null) coinsText.text = (coins * 2).ToString();
            GameOver(false, coins * 2);
            return;
        }
        if (_rewardEarned && _offer == Offer.Continue)
        {
            StartGame(true);
            return;
        }
        coinsReward = false;
        GameOver(false, 0);
    }

    private void OnAdFailed()
    {
        if (!_adPending || !EngineObject.Alive(this)) return;
        _adPending = false;
        Time.timeScale = 1f;
        GameOver(false, 0);
    }
}

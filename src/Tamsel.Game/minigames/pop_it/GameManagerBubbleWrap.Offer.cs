using Tamsel.Engine;
using Tamsel.House;

namespace Tamsel.PopIt;

// The continue offer. The advertisement's close decides what happens: a watched one (its reward came)
// continues the run, any other close ends it; an advertisement that cannot be shown or fails to open
// ends the run too, with time running again, so no run is left on the offer screen.
public partial class GameManagerBubbleWrap
{
    private bool _adPending;
    private bool _rewardEarned;

    /// <summary>The bar ran out or a bomb went off: offer one continue when an advertisement is ready, else end the run.</summary>
    public void ViewAdScreen()
    {
        if (isGameOver || isLerping || _adPending) return;
        if (!AdsHook.CheckIfHaveAds(true) || shownAdThisTime)
        {
            GameOver();
            return;
        }
        isPaused = true;
        isLerping = true;
        time = 0;
        ChangeMainCanvas((int)canvasType.SeeAdCanvas);
        EnableCurrentGrids(false);
    }

    /// <summary>The offer's watch button: stops time and shows the rewarded advertisement.</summary>
    public void ShowAd()
    {
        if (!isLerping) return;
        Time.timeScale = 0f;
        isLerping = false;
        shownAdThisTime = true;
        if (!AdsHook.CheckIfHaveAds(true))
        {
            GameOver();
            return;
        }
        _adPending = true;
        _rewardEarned = false;
        AdsHook.ShowRewardedAd(() => _rewardEarned = true, null, OnAdClosed, OnAdFailed);
    }

    /// <summary>The offer's no-thanks button: the run ends now.</summary>
    public void DeclineOffer()
    {
        if (!isLerping) return;
        time = OfferSeconds;
    }

    private void OnAdClosed()
    {
        if (!_adPending || !EngineObject.Alive(this)) return;
        _adPending = false;
        if (_rewardEarned) ContinueGame();
        else GameOver();
    }

    private void OnAdFailed()
    {
        if (!_adPending || !EngineObject.Alive(this)) return;
        _adPending = false;
        GameOver();
    }

    private void ContinueGame()
    {
        isPaused = false;
        ChangeMainCanvas((int)canvasType.GameCanvas);
        Time.timeScale = 1f;
        EnableCurrentGrids(true);
        lvlSliderProgress = 1f;
    }
}

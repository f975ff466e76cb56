using Tamsel.Ads;
using Tamsel.Engine;

namespace Tamsel.House;

// Interstitial advertisements of the house: the curtain asks for one when the house is entered again,
// and it shows behind a waiting panel.
public partial class HouseManager
{
    /// <summary>
    /// With an interstitial ready now: the waiting panel shows and, <paramref name="seconds"/> later, the
    /// advertising manager shows the interstitial; its close or failure hides the panel. Otherwise nothing.
    /// </summary>
    public void ShowInterstitialAd(float seconds)
    {
        var ads = AdsManager.instance;
        if (ads == null || !EngineObject.Alive(ads) || !ads.CanShowInterstitial()) return;
        SetActiveIf(panelWaitingAd, true);
        ExecuteMethodAfterSec(seconds, () =>
        {
            var live = AdsManager.instance;
            if (live != null && EngineObject.Alive(live)) live.ShowInterstitialAd(InterstitialAdHanlder);
            else InterstitialAdHanlder();
        });
    }

    /// <summary>The interstitial closed or failed: the waiting panel goes.</summary>
    public void InterstitialAdHanlder() => SetActiveIf(panelWaitingAd, false);
}

using Tamsel.Engine;

namespace Tamsel.Ads;

public partial class AdsManager
{
    /// <summary>Drops any held interstitial and asks for a new one; a failed load is not retried.</summary>
    public void LoadInterstitialAd()
    {
        if (_interstitialAd is not null)
        {
            _interstitialAd.Destroy();
            _interstitialAd = null;
        }
        Log.Info("Loading the interstitial ad.");
        InterstitialAd.Load(_adUnitInterstitial, new AdRequest(), OnInterstitialLoaded);
    }

    /// <summary>Drops any held rewarded advertisement and asks for a new one; a failed load is not retried.</summary>
    public void LoadRewardedAd()
    {
        if (_rewardedAd is not null)
        {
            _rewardedAd.Destroy();
            _rewardedAd = null;
        }
        Log.Info("Loading the rewarded ad.");
        RewardedAd.Load(_adUnitReward, new AdRequest(), OnRewardedLoaded);
    }

    private void OnInterstitialLoaded(InterstitialAd? ad, AdError? error)
    {
        if (ad is null || error is not null)
        {
            Log.Error("interstitial ad failed to load an ad with error : " + (error?.GetMessage() ?? ""));
            return;
        }
        Log.Info("Interstitial ad loaded with response : " + (ad.GetResponseInfo()?.ToString() ?? ""));
        _interstitialAd = ad;
        ad.OnAdPaid += v => Log.Info($"Interstitial ad paid {v.Value} {v.CurrencyCode}.");
        ad.OnAdImpressionRecorded += () => Log.Info("Interstitial ad recorded an impression.");
        ad.OnAdClicked += () => Log.Info("Interstitial ad was clicked.");
        ad.OnAdFullScreenContentOpened += () => Log.Info("Interstitial ad full screen content opened.");
        ad.OnAdFullScreenContentClosed += () =>
        {
            Log.Info("Interstitial ad full screen content closed.");
            InterstitialAdHandler?.Invoke();
            RestoreVolume();
            LoadInterstitialAd();
        };
        ad.OnAdFullScreenContentFailed += e =>
        {
            Log.Error("Interstitial ad failed to open full screen content with error : " + e.GetMessage());
            InterstitialAdHandler?.Invoke();
            RestoreVolume();
            LoadInterstitialAd();
        };
    }

    private void OnRewardedLoaded(RewardedAd? ad, AdError? error)
    {
        if (ad is null || error is not null)
        {
            Log.Error("Rewarded ad failed to load an ad with error : " + (error?.GetMessage() ?? ""));
            return;
        }
        Log.Info("Rewarded ad loaded with response : " + (ad.GetResponseInfo()?.ToString() ?? ""));
        _rewardedAd = ad;
        ad.OnAdPaid += v => Log.Info($"Rewarded ad paid {v.Value} {v.CurrencyCode}.");
        ad.OnAdImpressionRecorded += () => Log.Info("Rewarded ad recorded an impression.");
        ad.OnAdClicked += () => Log.Info("Rewarded ad was clicked.");
        ad.OnAdFullScreenContentOpened += () => Log.Info("Rewarded ad full screen content opened.");
        ad.OnAdFullScreenContentClosed += () =>
        {
            Log.Info("Rewarded ad full screen content closed.");
            CloseRewardedAdHandler?.Invoke();
            RestoreVolume();
            LoadRewardedAd();
        };
        // A failed show pays nothing; the caller's failure (else close) action runs, with the sound back.
        ad.OnAdFullScreenContentFailed += e =>
        {
            Log.Error("Rewarded ad failed to open full screen content with error : " + e.GetMessage());
            _rewardOwed = false;
            RestoreVolume();
            RewardedAdNotShown();
            LoadRewardedAd();
        };
    }

    // ---- banner ---------------------------------------------------------------------------

    /// <summary>
    /// 5 s of game time later, creates the banner view if there is none and loads a banner into it; it
    /// shows once loaded. A <see cref="HideBanner"/> in between does not cancel that.
    /// </summary>
    public void ShowBanner() => ExecuteMethodAfterSec(5f, LoadAdBannaer);

    /// <summary>Hides, destroys and forgets the banner view when there is one; else nothing.</summary>
    public void HideBanner()
    {
        if (_bannerView is null) return;
        _bannerView.Hide();
        _bannerView.Destroy();
        _bannerView = null;
    }

    public void LoadAdBannaer()
    {
        if (_bannerView is null) CreateBannerView();
        Log.Info("Loading banner ad.");
        _bannerView!.LoadAd(new AdRequest());
    }

    public void CreateBannerView()
    {
        Log.Info("Creating banner view");
        if (_bannerView is not null)
        {
            _bannerView.Destroy();
            _bannerView = null;
        }
        _bannerView = new BannerView(_adUnitBanner, AdSize.Banner, AdPosition.Top);
    }
}

using System.Collections;
using MainGame.House.Scripts;
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.Ads;

/// <summary>
/// The game's one gateway to the advertising service: consent, one rewarded and one interstitial
/// advertisement kept loaded, the banner at the top on request, and the callers' actions when a
/// full-screen advertisement ends. The global listener volume is 0 from 0.2 s before a full-screen
/// advertisement until it closes, fails to open or pays its reward.
/// <para>Awake: the first manager of a run becomes <see cref="instance"/> and takes over the curtain's
/// banner hook; a later one removes its own object. Both survive scene loads. Start: consent update,
/// then the consent form if required, then initialisation, then the two loads. A consent or form
/// error is logged as an error and ends start-up: the run then has no full-screen advertisements.</para>
/// <para>Every service event arrives on the main thread on a later frame, so handlers, caller actions
/// and the volume routine all run there.</para>
/// </summary>
public partial class AdsManager : UsableFunctions
{
    /// <summary>The live manager of this run; null before one has woken.</summary>
    public static AdsManager instance
    {
        get => RunInstance<AdsManager>.Get()!;
    }

    public bool testMode;
    public string interstitialAndroid = "tamsel-interstitial";
    public string interstitialIOS = "tamsel-interstitial-ios";
    public string rewardAndroid = "tamsel-rewarded";
    public string rewardIOS = "tamsel-rewarded-ios";
    public string bannerAndroid = "tamsel-banner";
    public string bannerIOS = "tamsel-banner-ios";
    public bool init;

    /// <summary>The caller's action for the interstitial being shown; replaced at each show, never cleared.</summary>
    public Action? InterstitialAdHandler;
    /// <summary>The caller's reward action; replaced at each rewarded show request, never cleared.</summary>
    public Action? CompleteRewardedAdHandler;
    /// <summary>The caller's close action; replaced at each rewarded show request, never cleared.</summary>
    public Action? CloseRewardedAdHandler;
    /// <summary>The caller's action for a rewarded advertisement that fails to open; replaced at each show request.</summary>
    public Action? FailedRewardedAdHandler;

    private string _adUnitBanner = "";
    private string _adUnitReward = "";
    private string _adUnitInterstitial = "";
    private RewardedAd? _rewardedAd;
    private BannerView? _bannerView;
    private InterstitialAd? _interstitialAd;

    public static AdsManager GetInstnace() => instance;

    /// <summary>The banner on screen or loading, if any (for the house and tests).</summary>
    public BannerView? bannerView => _bannerView;

    protected override void Awake()
    {
        if (!RunInstance.Claim(this)) return;
        TransitionHooks.hideBanner = HideBanner;
    }

    protected override void Start()
    {
        _adUnitReward = rewardAndroid;
        _adUnitInterstitial = interstitialAndroid;
        _adUnitBanner = bannerAndroid;
        ConsentInformation.Update(tagForUnderAgeOfConsent: false, OnConsentInfoUpdated);
    }

    private void OnConsentInfoUpdated(AdError? error)
    {
        if (error is not null)
        {
            Log.Error(error.GetMessage());
            return;
        }
        ConsentInformation.ShowConsentFormIfRequired(OnConsentFormDismissed);
    }

    private void OnConsentFormDismissed(AdError? formError)
    {
        if (formError is not null)
        {
            Log.Error(formError.GetMessage());
            return;
        }
        if (!ConsentInformation.CanRequestAds()) return;
        var sdk = AdsStandIn.Instance;
        sdk.RaiseEventsOnMainThread = true;
        sdk.Initialize(OnInitialized);
    }

    private void OnInitialized()
    {
        LoadRewardedAd();
        LoadInterstitialAd();
    }

    /// <summary>
    /// True when the rewarded advertisement (<paramref name="checkRewardedAd"/> true) or the interstitial
    /// is loaded and can be shown now. False after a failed load, for the rest of the run.
    /// </summary>
    public bool CheckIfHaveAds(bool checkRewardedAd) => checkRewardedAd
        ? _rewardedAd is not null && _rewardedAd.CanShowAd()
        : _interstitialAd is not null && _interstitialAd.CanShowAd();

    /// <summary>True when the interstitial is loaded and can be shown; the house asks before it shows one.</summary>
    public bool CanShowInterstitial() => CheckIfHaveAds(false);

    /// <summary>
    /// Stores <paramref name="complete"/> and <paramref name="coloseRewardedAd"/> first, whatever follows.
    /// With a rewarded advertisement ready: runs <paramref name="beforeShowAds"/> at once, mutes the
    /// listener and shows the advertisement 0.2 s of real time later. <paramref name="complete"/> runs once
    /// when the reward is earned (after the volume is back); <paramref name="coloseRewardedAd"/> whenever the
    /// full screen closes. When it cannot be shown after all (gone when the wait ends, or failing to open)
    /// the volume comes back and <paramref name="failed"/> runs, or the close action when there is no
    /// failure action, so no caller waits for a close that never comes. With none ready nothing else
    /// happens and no action runs.
    /// </summary>
    public void ShowRewardedAd(Action? complete, Action? beforeShowAds, Action? coloseRewardedAd, Action? failed = null)
    {
        CompleteRewardedAdHandler = complete;
        CloseRewardedAdHandler = coloseRewardedAd;
        FailedRewardedAdHandler = failed;
        if (!CheckIfHaveAds(true)) return;
        beforeShowAds?.Invoke();
        _rewardOwed = true;
        Mute();
        StartCoroutine(StopPlayAudioListener(0, true, true, true));
    }

    /// <summary>
    /// Stores <paramref name="complete"/>, mutes the listener and shows the interstitial 0.2 s of real time
    /// later; <paramref name="complete"/> runs when it closes or fails to show. When no interstitial can be
    /// shown at that moment, the volume comes back and <paramref name="complete"/> runs at once then.
    /// </summary>
    public void ShowInterstitialAd(Action? complete)
    {
        InterstitialAdHandler = complete;
        Mute();
        StartCoroutine(StopPlayAudioListener(0, true, true, false));
    }

    /// <summary>
    /// Sets the listener volume now (0 mutes; restoring puts back the volume from before the mute), waits
    /// 0.2 s of real time (games stop their time before they ask), then (with <paramref name="showAd"/> and
    /// <paramref name="admob"/>) shows the rewarded advertisement or the interstitial if it can still be
    /// shown, and otherwise restores the volume and runs the caller's failure or close action.
    /// </summary>
    public IEnumerator StopPlayAudioListener(int volume, bool showAd, bool admob, bool reward)
    {
        AudioListener.volume = volume == 0 ? 0f : _volumeBefore;
        if (volume != 0) _muted = false;
        yield return ShowDelay;
        if (!showAd || !admob) yield break;
        if (reward)
        {
            if (_rewardedAd is not null && _rewardedAd.CanShowAd()) _rewardedAd.Show(OnUserEarnedReward);
            else
            {
                Log.Info("The rewarded ad could not be shown; nothing is paid.");
                _rewardOwed = false;
                RestoreVolume();
                RewardedAdNotShown();
            }
        }
        else if (_interstitialAd is not null && _interstitialAd.CanShowAd()) _interstitialAd.Show();
        else
        {
            Log.Info("There is no interstitial ad to show.");
            RestoreVolume();
            InterstitialAdHandler?.Invoke();
        }
    }

    private static readonly WaitForSecondsRealtime ShowDelay = new(0.2f);

    // The volume to come back to, taken when the first of overlapping advertisements muted the game.
    private float _volumeBefore = 1f;
    private bool _muted;
    // A reward is paid at most once per show, whatever the service reports after it.
    private bool _rewardOwed;

    private void Mute()
    {
        if (!_muted) _volumeBefore = AudioListener.volume;
        _muted = true;
    }

    private void OnUserEarnedReward(Reward reward)
    {
        RestoreVolume();
        if (!_rewardOwed) return;
        _rewardOwed = false;
        CompleteRewardedAdHandler?.Invoke();
    }

    // The caller's failure action, else its close action: whoever waits for the advertisement hears of it.
    private void RewardedAdNotShown() => (FailedRewardedAdHandler ?? CloseRewardedAdHandler)?.Invoke();

    private void RestoreVolume() => StartCoroutine(StopPlayAudioListener(1, false, false, false));
}

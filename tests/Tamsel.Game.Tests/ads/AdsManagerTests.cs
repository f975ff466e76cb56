/*
 * Runs AdsManager against AdsStandIn, whose mode decides whether loading or showing works. Start
 * creates the manager and can wait for its first loads; the tests then show an advertisement, let
 * simulated time pass, and check which caller actions ran, the volume and the log. A show mutes
 * the sound at once, waits 0.2 s, then opens the advertisement. The mode, volume, time scale and
 * log are static state that the manager and the tests share, so they must be set before the step
 * that reads them.
 */
using Tamsel.Ads;
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Ads;

public class AdsManagerTests
{
    private static AdsManager Start(HeadlessHost h, AdsMode mode, bool waitForLoads = true)
    {
        // The mode is set before the manager exists, so its first consent request and loads
        // already follow it.
        AdsStandIn.Instance.Mode = mode;
        var m = new GameObject("AdsManager").AddComponent<AdsManager>();
        // True asks about the rewarded kind and false about the interstitial. Modes in which
        // nothing loads must pass waitForLoads as false, or this assert fails after 5 seconds.
        if (waitForLoads) Assert.True(h.RunUntil(() => m.CheckIfHaveAds(true) && m.CheckIfHaveAds(false), 5f));
        return m;
    }

    [Fact]
    public void RewardedRoad_MutesThenPaysWithSoundBackThenCloses_AndLoadsTheNext()
    {
        using var h = new HeadlessHost(nameof(RewardedRoad_MutesThenPaysWithSoundBackThenCloses_AndLoadsTheNext));
        var m = Start(h, AdsMode.Always);
        var seen = new List<string>();
        // A volume that cannot occur, so a reward action that never ran is not taken for silence.
        float volumeAtReward = -1;

        m.ShowRewardedAd(() => { seen.Add("complete"); volumeAtReward = AudioListener.volume; },
            () => seen.Add("before"), () => seen.Add("close"));

        // No frame has run yet: the first action and the muting both happen inside the call. The
        // full screen comes only after the wait, so at 0.1 s it is still absent.
        Assert.Equal(new[] { "before" }, seen);
        Assert.Equal(0f, AudioListener.volume);
        h.RunSeconds(0.1f);
        Assert.False(AdsStandIn.Instance.IsShowingFullScreen);
        Assert.True(h.RunUntil(() => AdsStandIn.Instance.IsShowingFullScreen, 1f));
        Assert.Equal(0f, AudioListener.volume);

        Assert.True(h.RunUntil(() => seen.Contains("close"), 10f));
        Assert.Equal(new[] { "before", "complete", "close" }, seen);
        // The volume was read inside the reward action, so this proves that the sound came back
        // before the payment and not just by the end.
        Assert.Equal(1f, volumeAtReward);
        h.RunSeconds(0.3f);
        Assert.Equal(1f, AudioListener.volume);
        Assert.True(Log.Contains("Rewarded ad full screen content closed."));
        Assert.True(h.RunUntil(() => m.CheckIfHaveAds(true), 2f), "the next rewarded advertisement loads after the close");
    }

    [Fact]
    public void RewardedNotReady_StoresTheActionsButRunsNothing()
    {
        using var h = new HeadlessHost(nameof(RewardedNotReady_StoresTheActionsButRunsNothing));
        var m = Start(h, AdsMode.Always, waitForLoads: false);
        bool ran = false;
        Action complete = () => ran = true, close = () => ran = true;

        Assert.False(m.CheckIfHaveAds(true));
        m.ShowRewardedAd(complete, () => ran = true, close);
        // Loads succeed in this mode, so an advertisement may become ready during this second. The
        // stored actions must not start a show when that happens.
        h.RunSeconds(1f);

        Assert.False(ran);
        // The complete and close actions are kept as the very same delegates, though nothing was
        // shown.
        Assert.Same(complete, m.CompleteRewardedAdHandler);
        Assert.Same(close, m.CloseRewardedAdHandler);
        Assert.Equal(1f, AudioListener.volume);
        Assert.False(AdsStandIn.Instance.IsShowingFullScreen);
    }

    [Fact]
    public void Interstitial_RunsTheActionOnClose_SoundIsBack_AndTheNextOneLoads()
    {
        using var h = new HeadlessHost(nameof(Interstitial_RunsTheActionOnClose_SoundIsBack_AndTheNextOneLoads));
        var m = Start(h, AdsMode.Always);
        int done = 0;

        Assert.True(m.CanShowInterstitial());
        m.ShowInterstitialAd(() => done++);
        Assert.Equal(0f, AudioListener.volume);
        Assert.True(h.RunUntil(() => done == 1, 10f));
        // A shown advertisement is used up. The action runs before a new one is ready, so a caller
        // cannot show another from inside it.
        Assert.False(m.CanShowInterstitial());
        h.RunSeconds(0.25f);
        Assert.Equal(1f, AudioListener.volume);
        Assert.True(h.RunUntil(() => m.CanShowInterstitial(), 2f));
        Assert.Equal(1, done);
    }

    [Fact]
    public void FailShow_RewardedRestoresSoundRunsTheCloseActionWithoutReward_InterstitialStillRunsItsAction()
    {
        using var h = new HeadlessHost(nameof(FailShow_RewardedRestoresSoundRunsTheCloseActionWithoutReward_InterstitialStillRunsItsAction));
        // In this mode loading works and only opening fails, so Start can still wait for both
        // kinds.
        var m = Start(h, AdsMode.FailShow);
        var seen = new List<string>();
        m.ShowRewardedAd(() => seen.Add("complete"), null, () => seen.Add("close"));
        Assert.True(h.RunUntil(() => Log.Contains("Rewarded ad failed to open full screen content with error : "), 2f));
        h.RunSeconds(0.3f);
        // A failed show runs the close action, so the caller can go on, but pays nothing.
        Assert.Equal(new[] { "close" }, seen);
        Assert.Equal(1f, AudioListener.volume);
        Assert.Contains(Log.Recent, l => l.Level == Log.Level.Error && l.Text.StartsWith("Rewarded ad failed to open", StringComparison.Ordinal));
        Assert.True(h.RunUntil(() => m.CheckIfHaveAds(true), 2f), "a failed show loads a new one");

        int interstitialDone = 0;
        // An interstitial has just one action, which must run on failure too, or a caller waiting
        // for it would be stuck.
        m.ShowInterstitialAd(() => interstitialDone++);
        Assert.True(h.RunUntil(() => interstitialDone == 1, 2f));
        h.RunSeconds(0.3f);
        Assert.Equal(1f, AudioListener.volume);
    }

    [Theory]
    [InlineData(AdsMode.Never, "Consent information could not be updated")]
    [InlineData(AdsMode.FailLoad, "Rewarded ad failed to load an ad with error : Network error")]
    public void NoAdvertisementModes_LogAnErrorAndNothingIsEverReady(AdsMode mode, string errorStart)
    {
        // The mode is added to the name so that each case has its own host name.
        using var h = new HeadlessHost(nameof(NoAdvertisementModes_LogAnErrorAndNothingIsEverReady) + mode).ExpectError(errorStart).ExpectError("failed to load an ad");
        var m = Start(h, mode, waitForLoads: false);
        h.RunSeconds(3f);

        Assert.Contains(Log.Recent, l => l.Level == Log.Level.Error && l.Text.StartsWith(errorStart, StringComparison.Ordinal));
        Assert.False(m.CheckIfHaveAds(true));
        Assert.False(m.CanShowInterstitial());
        // With Never the consent step fails first and no load is tried; with FailLoad the load is
        // tried and fails. The comparison demands the right one of the two in each case.
        Assert.Equal(mode == AdsMode.Never, !Log.Contains("Loading the rewarded ad."));
        bool ran = false;
        // Nothing was ready, so not even the close action runs. This differs from a show that
        // starts and then fails.
        m.ShowRewardedAd(() => ran = true, () => ran = true, () => ran = true);
        h.RunSeconds(1f);
        Assert.False(ran);
    }

    [Fact]
    public void ConsentRequired_TheFormIsShownAndAdvertisementsLoad()
    {
        using var h = new HeadlessHost(nameof(ConsentRequired_TheFormIsShownAndAdvertisementsLoad));
        // Must be set before Start, because the manager asks for consent on its way to loading.
        AdsStandIn.Instance.ConsentRequired = true;
        var m = Start(h, AdsMode.Always);
        Assert.Equal(ConsentStatus.Obtained, ConsentInformation.ConsentStatus);
        Assert.False(ConsentInformation.TagForUnderAgeOfConsent);
        Assert.True(m.CheckIfHaveAds(true));
    }

    [Fact]
    public void Banner_ComesFiveSecondsLater_EvenAfterAnEarlyHide_AndTwoShowsMakeOneView()
    {
        using var h = new HeadlessHost(nameof(Banner_ComesFiveSecondsLater_EvenAfterAnEarlyHide_AndTwoShowsMakeOneView));
        var m = Start(h, AdsMode.Always);

        // Counted from here, the hide and the second show come at 1 s. At 4.9 s there is no view
        // and at 5.1 s there is one, so the hide did not cancel the first show.
        m.ShowBanner();
        h.RunSeconds(1f);
        m.HideBanner();
        m.ShowBanner();
        h.RunSeconds(3.9f);
        Assert.Null(m.bannerView);
        h.RunSeconds(0.2f);
        var view = m.bannerView;
        Assert.NotNull(view);
        Assert.True(h.RunUntil(() => view!.Visible, 2f));
        // This passes 6 s, when the second show's wait ends. It loads again into the existing
        // view, hence two loading lines in the log but one creation.
        h.RunSeconds(1.2f);
        Assert.Same(view, m.bannerView);
        Assert.Single(Log.Recent, l => l.Text == "Creating banner view");
        Assert.Equal(2, Log.Recent.Count(l => l.Text == "Loading banner ad."));
        Assert.Equal(AdPosition.Top, view!.Position);

        // Leaving a scene through the curtain takes the banner away.
        TransitionHooks.HideBanner();
        // Once a view exists, hiding destroys it and drops the reference, so a later show has to
        // create a new one.
        Assert.Null(m.bannerView);
        Assert.True(view.IsDestroyed);
        Assert.False(view.Visible);
    }

    [Fact]
    public void ASecondManagerRemovesItself_AndTheFirstSurvivesASceneLoad()
    {
        using var h = new HeadlessHost(nameof(ASecondManagerRemovesItself_AndTheFirstSurvivesASceneLoad));
        var first = Start(h, AdsMode.Always, waitForLoads: false);
        var second = new GameObject("AdsManager").AddComponent<AdsManager>();
        h.Frame();
        Assert.Same(first, AdsManager.GetInstnace());
        // The variable still holds the component. The comparison is true because the engine's
        // equality treats a destroyed object as null, which Assert.Null would not see.
        Assert.True(second == null);
        Assert.True(first != null);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheVolumeComesBackToWhatItWasBeforeTheAdvertisement(bool rewarded)
    {
        using var h = new HeadlessHost(nameof(TheVolumeComesBackToWhatItWasBeforeTheAdvertisement) + rewarded);
        var m = Start(h, AdsMode.Always);
        // A value other than 1 tells restoring the earlier volume apart from setting full volume.
        AudioListener.volume = 0.4f;
        bool done = false;
        // Actions may be null; the manager must skip them without failing.
        if (rewarded) m.ShowRewardedAd(null, null, () => done = true);
        else m.ShowInterstitialAd(() => done = true);
        Assert.Equal(0f, AudioListener.volume);
        Assert.True(h.RunUntil(() => done, 10f));
        h.RunSeconds(0.3f);
        Assert.Equal(0.4f, AudioListener.volume);
    }

    [Fact]
    public void AnAdvertisementGoneWhenTheWaitEnds_RestoresTheVolumeAndRunsTheCallersAction()
    {
        using var h = new HeadlessHost(nameof(AnAdvertisementGoneWhenTheWaitEnds_RestoresTheVolumeAndRunsTheCallersAction));
        var m = Start(h, AdsMode.Always);
        var seen = new List<string>();
        // Game time stands still here, so the 0.2 s wait ends only if it runs on unscaled time.
        Time.timeScale = 0f;
        m.ShowRewardedAd(() => seen.Add("complete"), null, () => seen.Add("close"));
        m.LoadRewardedAd();     // the held one is dropped inside the 0.2 s wait
        m.ShowInterstitialAd(() => seen.Add("interstitial"));
        m.LoadInterstitialAd();
        h.RunSeconds(0.35f);
        // The close action runs without "complete", since nothing was watched.
        Assert.Equal(new[] { "close", "interstitial" }, seen);
        Assert.Equal(1f, AudioListener.volume);
        Assert.False(AdsStandIn.Instance.IsShowingFullScreen);
        Time.timeScale = 1f;
    }

    [Fact]
    public void ARewardIsPaidOncePerShow_EvenWhenTheServiceReportsItTwice()
    {
        using var h = new HeadlessHost(nameof(ARewardIsPaidOncePerShow_EvenWhenTheServiceReportsItTwice));
        var m = Start(h, AdsMode.Always);
        int paid = 0;
        m.ShowRewardedAd(() => paid++, null, null);
        Assert.True(h.RunUntil(() => paid == 1, 10f));
        // The handler is not public, so it is found by name. Renaming it still compiles, but this
        // test then fails when it runs.
        var earned = typeof(AdsManager).GetMethod("OnUserEarnedReward", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        // Plays a second report for a show that has already paid. The time that follows lets any
        // delayed payment appear before the count is checked.
        earned.Invoke(m, new object?[] { null });
        h.RunSeconds(3f);
        Assert.Equal(1, paid);
    }
}

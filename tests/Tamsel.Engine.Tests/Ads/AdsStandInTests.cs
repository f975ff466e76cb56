using System.Numerics;

namespace Tamsel.Engine.Tests.Ads;

public class AdsStandInTests
{
    /// <summary>What an advertising manager does at start: consent, form if required, then one rewarded ad shown.</summary>
    private static void StartUpAndShowRewarded(List<string> events)
    {
        // Each step starts inside the previous one's callback, and an error adds one event and
        // ends the chain. The recorded list therefore shows how far the start got.
        ConsentInformation.Update(false, error =>
        {
            if (error is not null) { events.Add("consent-error"); return; }
            ConsentInformation.ShowConsentFormIfRequired(formError =>
            {
                if (formError is not null) { events.Add("form-error"); return; }
                if (!ConsentInformation.CanRequestAds()) { events.Add("may-not-request"); return; }
                AdsStandIn.Instance.Initialize(() =>
                {
                    events.Add("initialised");
                    RewardedAd.Load("unit-reward", new AdRequest(), (ad, loadError) =>
                    {
                        if (ad is null) { events.Add("load-failed: " + loadError!.Code); return; }
                        events.Add("loaded");
                        Watch(ad, events);
                        // The reward arrives through Show's own callback, not through an event, so
                        // Watch cannot record it.
                        ad.Show(r => events.Add($"reward {r.Amount} {r.Type}"));
                    });
                });
            });
        });
    }

    /// <summary>
    /// Call this before Show, or early events are missed. Clicks are not recorded.
    /// </summary>
    private static void Watch(FullScreenAd ad, List<string> events)
    {
        ad.OnAdFullScreenContentOpened += () => events.Add("opened");
        ad.OnAdImpressionRecorded += () => events.Add("impression");
        ad.OnAdPaid += v => events.Add($"paid {v.CurrencyCode}");
        ad.OnAdFullScreenContentClosed += () => events.Add("closed");
        ad.OnAdFullScreenContentFailed += e => events.Add("show-failed: " + e.Code);
    }

    /// <summary>
    /// The strings fix the order too: the reward comes before the close, a failed load stops before
    /// any ad event, and a failed show never opens.
    /// </summary>
    [Theory]
    [InlineData(AdsMode.Always, "initialised,loaded,opened,impression,paid USD,reward 1 Reward,closed")]
    [InlineData(AdsMode.Never, "consent-error")]
    [InlineData(AdsMode.FailLoad, "initialised,load-failed: 2")]
    [InlineData(AdsMode.FailShow, "initialised,loaded,show-failed: 5")]
    public void EachModeGivesItsEventSequence(AdsMode mode, string expected)
    {
        using var h = new HeadlessHost(nameof(EachModeGivesItsEventSequence));
        AdsStandIn.Instance.Mode = mode;
        var events = new List<string>();
        StartUpAndShowRewarded(events);
        // Long enough for the half-second load and the three-second reward countdown, with time to
        // spare.
        h.RunSeconds(8);
        Assert.Equal(expected, string.Join(",", events));
        // Holds for the failing modes as well: none may leave the game stopped or a card up.
        Assert.Equal(1f, Time.timeScale);
        Assert.False(AdsStandIn.Instance.IsShowingFullScreen);
        Assert.Equal(mode != AdsMode.Never, ConsentInformation.CanRequestAds());
    }

    [Fact]
    public void LoadsAnswerAfterHalfASecondOfUnscaledTimeNeverInsideTheCall()
    {
        using var h = new HeadlessHost(nameof(LoadsAnswerAfterHalfASecondOfUnscaledTimeNeverInsideTheCall));
        Time.timeScale = 0f; // a paused game still gets its ads
        InterstitialAd? loaded = null;
        InterstitialAd.Load("unit-i", (ad, _) => loaded = ad);
        Assert.Null(loaded);
        // Half a second is 30 frames at 60 a second: after 29 the answer is still out, and the
        // next frame brings it.
        h.Frames(29);
        Assert.Null(loaded);
        h.Frame();
        Assert.NotNull(loaded);
        Assert.True(loaded!.CanShowAd());
        Assert.Contains("unit-i", loaded.GetResponseInfo().ToString());
    }

    [Fact]
    public void AnInterstitialHoldsGameTimeWhileShownAndRestoresTheOldScale()
    {
        using var h = new HeadlessHost(nameof(AnInterstitialHoldsGameTimeWhileShownAndRestoresTheOldScale));
        var stand = AdsStandIn.Instance;
        InterstitialAd? ad = null;
        InterstitialAd.Load("unit-i", (a, _) => ad = a);
        h.RunUntil(() => ad is not null);
        var events = new List<string>();
        Watch(ad!, events);
        // A scale other than 1 shows that closing restores the earlier value and does not just set
        // 1.
        Time.timeScale = 0.5f;

        ad!.Show();
        // Show stops game time at once, while its events wait for the next frame.
        Assert.Empty(events);
        Assert.Equal(0f, Time.timeScale);
        // The card is found by its sorting order, 30000 or more, and the same test must find
        // nothing after the close.
        Assert.Contains(RenderRegistry.Instance.Canvases, c => c.sortingOrder >= 30000 && c.Visible);
        double scaledAtShow = Time.timeAsDouble;

        h.RunSeconds(1f);
        Assert.Equal(new[] { "opened", "impression", "paid USD" }, events);
        Assert.Equal(scaledAtShow, Time.timeAsDouble);
        Assert.False(stand.CloseButtonVisible);
        // One second has passed and about one is left, so an interstitial counts down for two
        // seconds. The close button stays hidden meanwhile.
        Assert.InRange(stand.SecondsLeft, 0.9f, 1.1f);

        Assert.True(h.RunUntil(() => events.Contains("closed"), 3f));
        Assert.Equal(0.5f, Time.timeScale);
        // The closing frame itself must not move game time; the frame after it does.
        Assert.Equal(scaledAtShow, Time.timeAsDouble, 6);
        // An ad can be shown once; another show needs a new load.
        Assert.False(ad.CanShowAd());
        Assert.DoesNotContain(RenderRegistry.Instance.Canvases, c => c.sortingOrder >= 30000);
        h.Frame();
        Assert.True(Time.timeAsDouble > scaledAtShow);
    }

    [Fact]
    public void ARewardedAdClosedBeforeTheEndGrantsNothing()
    {
        using var h = new HeadlessHost(nameof(ARewardedAdClosedBeforeTheEndGrantsNothing));
        RewardedAd? ad = null;
        RewardedAd.Load("unit-r", (a, _) => ad = a);
        h.RunUntil(() => ad is not null);
        var events = new List<string>();
        Watch(ad!, events);
        ad!.Show(_ => events.Add("reward"));
        h.RunSeconds(1f);
        // One second in, well before the reward is due at three.
        AdsStandIn.Instance.Close();
        Assert.Equal(1f, Time.timeScale);
        // Runs past the point where the reward would have come, so a late one would show up in the
        // list.
        h.RunSeconds(4f);
        Assert.Equal(new[] { "opened", "impression", "paid USD", "closed" }, events);
    }

    [Fact]
    public void TheRewardComesAtTheEndOfTheCountdownBeforeTheClose()
    {
        using var h = new HeadlessHost(nameof(TheRewardComesAtTheEndOfTheCountdownBeforeTheClose));
        RewardedAd? ad = null;
        RewardedAd.Load("unit-r", (a, _) => ad = a);
        h.RunUntil(() => ad is not null);
        // Unscaled time is used because scaled time stands still under the ad. The -1 start values
        // make the checks below fail if a callback never runs.
        double rewardedAt = -1, closedAt = -1, shownAt = Time.unscaledTime;
        ad!.OnAdFullScreenContentClosed += () => closedAt = Time.unscaledTime;
        ad.Show(_ => rewardedAt = Time.unscaledTime);
        h.RunSeconds(5f);
        // The extra tenth allows for the reward landing on a frame and not exactly at three
        // seconds.
        Assert.InRange(rewardedAt - shownAt, 3.0, 3.1);
        Assert.True(closedAt > rewardedAt);
    }

    [Fact]
    public void AShowThatCannotHappenFailsAndHoldsNoTime()
    {
        using var h = new HeadlessHost(nameof(AShowThatCannotHappenFailsAndHoldsNoTime));
        var ads = new List<InterstitialAd>();
        InterstitialAd.Load("a", (a, _) => ads.Add(a!));
        InterstitialAd.Load("b", (a, _) => ads.Add(a!));
        h.RunUntil(() => ads.Count == 2);
        var events = new List<string>();
        Watch(ads[1], events);
        ads[0].Show();
        // A loaded ad cannot be shown while another card is up.
        Assert.False(ads[1].CanShowAd());
        ads[1].Show(); // another card is up
        h.Frame();
        // Being blocked gives code 4 and does not use the ad up: its next show gets as far as the
        // forced failure, code 5.
        Assert.Equal(new[] { "show-failed: 4" }, events);
        h.RunUntil(() => !AdsStandIn.Instance.IsShowingFullScreen);

        // Nothing watches this ad, so its failure is not in the list; the time scale check below
        // covers it.
        ads[0].Show(); // used up
        AdsStandIn.Instance.Mode = AdsMode.FailShow;
        ads[1].Show();
        Assert.Equal(1f, Time.timeScale);
        h.Frame();
        Assert.Equal(new[] { "show-failed: 4", "show-failed: 5" }, events);
        Assert.False(ads[1].CanShowAd());
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void DestroyingAShownAdTakesItDownAndSilencesIt()
    {
        using var h = new HeadlessHost(nameof(DestroyingAShownAdTakesItDownAndSilencesIt));
        InterstitialAd? ad = null;
        InterstitialAd.Load("unit-i", (a, _) => ad = a);
        h.RunUntil(() => ad is not null);
        var events = new List<string>();
        Watch(ad!, events);
        ad!.Show();
        // Destroyed before a frame has run, so even the opened event, still waiting, must be
        // dropped.
        ad.Destroy();
        Assert.Equal(1f, Time.timeScale);
        Assert.False(AdsStandIn.Instance.IsShowingFullScreen);
        h.RunSeconds(3f);
        Assert.Empty(events);
    }

    /// <summary>
    /// Case, hyphens and underscores make no difference; null, empty and unknown text fall back to
    /// Always.
    /// </summary>
    [Theory]
    [InlineData(null, AdsMode.Always)]
    [InlineData("", AdsMode.Always)]
    [InlineData("never", AdsMode.Never)]
    [InlineData("FAIL-LOAD", AdsMode.FailLoad)]
    [InlineData("fail_show", AdsMode.FailShow)]
    [InlineData("failshow", AdsMode.FailShow)]
    [InlineData("sometimes", AdsMode.Always)]
    public void TheModeVariableIsRead(string? text, AdsMode expected) => Assert.Equal(expected, AdsStandIn.ParseMode(text));

    [Fact]
    public void TheConsentFormPathObtainsConsent()
    {
        using var h = new HeadlessHost(nameof(TheConsentFormPathObtainsConsent));
        AdsStandIn.Instance.ConsentRequired = true;
        Assert.False(ConsentInformation.CanRequestAds());
        // Starts as an error so that null afterwards proves the callback ran and reported success.
        AdError? updateError = new(0, "not called");
        ConsentInformation.Update(true, e => updateError = e);
        h.RunSeconds(1f);
        Assert.Null(updateError);
        Assert.True(ConsentInformation.TagForUnderAgeOfConsent);
        Assert.Equal(ConsentStatus.Required, ConsentInformation.ConsentStatus);
        Assert.True(ConsentInformation.IsConsentFormAvailable());
        // The update only finds out that consent is required; requests stay barred until the form
        // has been dealt with.
        Assert.False(ConsentInformation.CanRequestAds());
        bool dismissed = false;
        ConsentInformation.ShowConsentFormIfRequired(e => dismissed = e is null);
        h.Frame();
        Assert.True(dismissed);
        Assert.Equal(ConsentStatus.Obtained, ConsentInformation.ConsentStatus);
        Assert.True(ConsentInformation.CanRequestAds());
    }

    [Fact]
    public void InWindowModeOnlyTheCloseButtonClosesTheCardOnceItIsUp()
    {
        using var h = new HeadlessHost(nameof(InWindowModeOnlyTheCloseButtonClosesTheCardOnceItIsUp));
        var input = new SimulatedInput();
        h.Runtime.AddService<IInputSource>(input);
        var stand = AdsStandIn.Instance;
        stand.AutoClose = false;
        InterstitialAd? ad = null;
        InterstitialAd.Load("unit-i", (a, _) => ad = a);
        h.RunUntil(() => ad is not null);
        bool closed = false, clicked = false;
        ad!.OnAdFullScreenContentClosed += () => closed = true;
        ad.OnAdClicked += () => clicked = true;
        ad.Show();

        var centre = AdCard.CloseCentre;
        // The card measures y up from the bottom and input measures it down from the top, so y is
        // flipped: 1800 on a screen 1920 high becomes 120.
        var closeTopLeft = new Vector2(centre.X, Screen.height - centre.Y);
        // Press and release fall in separate frames, and the frames after the release let the
        // click or close take effect.
        void Tap(Vector2 at) { input.Down(at); h.Frame(); input.Up(at); h.Frames(2); }

        Tap(closeTopLeft); // no button yet: a tap on the card is a click
        Assert.True(clicked);
        // Past the two-second countdown: the button is up, but without auto-close the card stays.
        h.RunSeconds(3f);
        Assert.True(stand.CloseButtonVisible);
        Assert.True(stand.IsShowingFullScreen);
        // Cleared so that the next tap has to set it again.
        clicked = false;
        Tap(new Vector2(Screen.width / 2f, Screen.height / 2f));
        Assert.True(clicked);
        Assert.True(stand.IsShowingFullScreen);
        Tap(closeTopLeft);
        Assert.False(stand.IsShowingFullScreen);
        Assert.True(closed);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void ABannerShowsOnceLoadedHidesAndIsGoneAfterDestroy()
    {
        using var h = new HeadlessHost(nameof(ABannerShowsOnceLoadedHidesAndIsGoneAfterDestroy));
        var events = new List<string>();
        var banner = new BannerView("unit-b", AdSize.Banner, AdPosition.Top);
        banner.OnBannerAdLoaded += () => events.Add("loaded");
        banner.OnBannerAdLoadFailed += e => events.Add("failed");
        banner.LoadAd(new AdRequest());
        // A second load while the first is pending is answered as well, hence two loaded events.
        banner.LoadAd();
        Assert.False(banner.Visible);
        h.RunSeconds(0.6f);
        Assert.Equal(new[] { "loaded", "loaded" }, events);
        Assert.True(banner.Visible);
        Assert.Contains(banner, RenderRegistry.Instance.Canvases);
        // A top banner's upper edge touches the screen's height, as y grows upwards here.
        Assert.Equal(Screen.height, banner.Rect.yMax);
        Assert.Equal(1f, Time.timeScale);

        banner.Hide();
        Assert.DoesNotContain(banner, RenderRegistry.Instance.Canvases);
        banner.Show();
        Assert.True(banner.Visible);

        // Leaves a load pending when the banner is destroyed; the count staying at two shows its
        // answer was dropped.
        banner.LoadAd();
        banner.Destroy();
        h.RunSeconds(1f);
        Assert.Equal(2, events.Count);
        Assert.False(banner.Visible);
        Assert.DoesNotContain(banner, RenderRegistry.Instance.Canvases);

        // In this mode the load fails with a message and the banner stays hidden.
        AdsStandIn.Instance.Mode = AdsMode.Never;
        var none = new BannerView("unit-b", AdSize.Banner, AdPosition.Top);
        none.OnBannerAdLoadFailed += e => events.Add("failed " + e.Message);
        none.LoadAd();
        h.RunSeconds(0.6f);
        Assert.Equal("failed No fill.", events[^1]);
        Assert.False(none.Visible);
    }

    [Fact]
    public void AnEmptyUnitIdFailsTheLoad()
    {
        using var h = new HeadlessHost(nameof(AnEmptyUnitIdFailsTheLoad));
        AdError? error = null;
        // The bad id is reported through the callback like other load errors, not thrown.
        RewardedAd.Load("", (_, e) => error = e);
        h.RunSeconds(0.6f);
        Assert.Equal(AdError.InvalidRequest, error!.Code);
    }
}

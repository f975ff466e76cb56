/*
 * Drives a runner to its last life and checks what the continue offer leads to: a rewarded
 * advertisement gives one life back, while no advertisement, a failed show or an empty bar ends in
 * the end screen. Each test makes its own host, loads and starts a scene with RunnerRun.Start, and
 * empties the lives with Die, which opens the offer. Play then moves the run by scaled time, while
 * RunUntil and Frame serve where game time may be held.
 */
using Tamsel.Engine;
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.Minigames.Runners;

/// <summary>The continue offer after the first death, in each advertising mode.</summary>
public class OfferTests
{
    [Theory]
    [InlineData(UnderWaterScene.Name)]
    [InlineData(PetParkScene.Name)]
    public void AnEarnedContinueGivesOneLifeWhenTheAdvertisementCloses_TheNextDeathEnds(string scene)
    {
        using var h = RunnerKit.Host(nameof(AnEarnedContinueGivesOneLifeWhenTheAdvertisementCloses_TheNextDeathEnds));
        var r = RunnerRun.Start(h, scene, ads: AdsMode.Always);
        RunnerKit.Play(h, 3.05f);
        r.Die();
        RunnerKit.Play(h, 1f);
        r.run.Continue();
        var ads = AdsStandIn.Instance;
        Assert.True(h.RunUntil(() => ads.IsShowingFullScreen, 2f));

        // Game time holds under the card: the bar stands, the reward waits for the close.
        h.Frame();
        float bar = r.run.SliderWatchAd!.value;
        bool earnedOnScreen = false;
        // The break comes before the checks because the life may arrive in the very frame in which
        // the card closes. The card has to close by itself for the loop to end; RunnerKit.Load
        // turns AutoClose on whenever a mode is given.
        while (true)
        {
            h.Frame();
            if (!ads.IsShowingFullScreen) break;
            earnedOnScreen |= Log.Contains("Rewarded ad paid");
            Assert.Equal(0, r.run.lives);
            Assert.Equal(bar, r.run.SliderWatchAd.value);
        }
        Assert.True(earnedOnScreen);
        h.RunUntil(() => r.run.lives == 1, 1f);
        Assert.Equal(1, r.run.lives);
        Assert.False(r.Offer.activeSelf);
        Assert.True(r.run.containerTexts!.activeSelf);
        Assert.True(r.run.shield);
        Assert.True(r.puppy.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        int score = r.run.currentScore;
        // Long enough for two more points at a point a second, and for the shield given with the
        // continue to end, so that the next hit counts.
        RunnerKit.Play(h, 2.1f);
        Assert.True(r.run.currentScore >= score + 2);
        Assert.False(r.run.shield);

        // One Hit is enough, as a single life was given back and the shield is down.
        r.Hit();
        Assert.False(r.Offer.activeSelf);
        Assert.True(r.run.containerEndGame!.activeSelf);
    }

    [Theory]
    [InlineData(AdsMode.FailShow)]
    [InlineData(AdsMode.Never)]
    [InlineData(AdsMode.FailLoad)]
    public void WithoutAnAdvertisementTheOfferRunsOutIntoTheEndScreen(AdsMode mode)
    {
        using var h = RunnerKit.Host(nameof(WithoutAnAdvertisementTheOfferRunsOutIntoTheEndScreen) + mode);
        var r = RunnerRun.Start(h, UnderWaterScene.Name, ads: mode);
        r.Die();
        RunnerKit.Play(h, 1f);
        r.run.Continue();
        h.Frame();
        // No advertisement ready: the notice for a second; a failed show: nothing.
        Assert.Equal(mode != AdsMode.FailShow, r.run.ContainerNoInternet!.activeSelf);
        // Outlasts the one-second notice, yet leaves the offer open.
        RunnerKit.Play(h, 1.1f);
        Assert.False(r.run.ContainerNoInternet.activeSelf);
        Assert.True(r.Offer.activeSelf);
        Assert.Equal(0, r.run.lives);

        // With the 1 and 1.1 seconds already played this comes to about 5.3 seconds since the
        // death, by which the bar has run out.
        RunnerKit.Play(h, 3.2f);
        Assert.False(r.Offer.activeSelf);
        Assert.True(r.run.containerEndGame!.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(0, r.run.lives);
    }

    [Fact]
    public void AContinueRewardThatComesAfterTheOfferRanOutIsIgnored()
    {
        using var h = RunnerKit.Host(nameof(AContinueRewardThatComesAfterTheOfferRanOutIsIgnored));
        var r = RunnerRun.Start(h, PetParkScene.Name);
        r.Die();
        RunnerKit.Play(h, 5.2f);
        Assert.True(r.run.containerEndGame!.activeSelf);

        ((PetPark.Manager.PPManager)r.run).addHeart = true;
        // The handler is called directly, so the late reward needs no advertisement and the ended
        // offer has to refuse it.
        r.run.RewardedAdCompletedHandler();
        Assert.Equal(0, r.run.lives);
        Assert.True(r.run.containerEndGame.activeSelf);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void WithTheBarAlreadyEmptyTheOfferClosesAtTheNextFrame()
    {
        using var h = RunnerKit.Host(nameof(WithTheBarAlreadyEmptyTheOfferClosesAtTheNextFrame));
        var r = RunnerRun.Start(h, UnderWaterScene.Name);
        // Emptied before the death, which shows that opening the offer does not fill the bar
        // again.
        r.run.SliderWatchAd!.value = 0f;
        r.Die();
        Assert.True(r.Offer.activeSelf);
        h.Frame();
        Assert.False(r.Offer.activeSelf);
        Assert.True(r.run.containerEndGame!.activeSelf);
    }
}

/*
 * Checks the burn card's replay button against the advertising modes. Burnt starts the advertising
 * manager, loads the restaurant and burns a pizza, so each test begins on the card. If an
 * advertisement is ready, the way home is hidden and the button stops the game's time until the
 * show ends. A reward restarts the same pizza; a failed or unrewarded show gives back the time and
 * the way home. With none ready, the button brings up a short notice while time runs on.
 */
using Tamsel.Engine;
using Tamsel.Minigames.Pizza;
using static Tamsel.Game.Tests.Minigames.Pizza.PizzaKit;

namespace Tamsel.Game.Tests.Minigames.Pizza;

public class ReplayAdTests
{
    /// <summary>A burnt pizza with the advertising manager in <paramref name="mode"/>, on its card.</summary>
    private static PizzaGameManager Burnt(HeadlessHost h, AdsMode mode)
    {
        // The manager starts before the scene loads, because the card chooses its buttons by
        // whether an advertisement is ready when it opens.
        PizzaKit.Ads(h, mode);
        var m = Load(h, Record());
        StartFirst(h, m, recipe: "Funghi", multiplier: 1);
        Catch(h, m, "Cheese");
        Catch(h, m, "Bomb");
        // The card follows the bomb after 1.5 s, so 1.6 s is just enough.
        h.RunSeconds(1.6f);
        Assert.Equal(PizzaGameManager.canvasType.GameOverCanvas, m.currentCanvas);
        return m;
    }

    [Fact]
    public void WithAnAdvertisementReady_TheBurnOffersOnlyTheReplay_AndWatchingItReplaysTheSamePizza()
    {
        using var h = Host(nameof(WithAnAdvertisementReady_TheBurnOffersOnlyTheReplay_AndWatchingItReplaysTheSamePizza));
        var m = Burnt(h, AdsMode.Always);
        Assert.False(Shown(m.GoHomeOnBurn), "the way on is the advertisement");

        h.Tap("ReplayBurnt");
        Assert.Equal(0f, Time.timeScale);
        Assert.True(m.shownAdThisTime);
        Assert.True(h.RunUntil(() => AdsStandIn.Instance.IsShowingFullScreen, 1f), "shown 0.2 s later although the game's time stands still");
        Assert.True(h.RunUntil(() => !AdsStandIn.Instance.IsShowingFullScreen, 6f));
        h.Frame();

        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(PizzaGameManager.canvasType.GameCanvas, m.currentCanvas);
        Assert.True(Food.isSpawning);
        Assert.Equal("Funghi", Food.currentRecipe!.name);
        // The cheese caught before the burn is forgotten: Funghi asks again for its full 1 and 2,
        // and the health is back at 3.
        Assert.Equal(new[] { 1, 2 }, Amounts());
        Assert.Equal(3, m.PlayerHealth);
        Assert.False(m.isAdOnEndCanvas);

        // The next burn of this visit shows the way back at once.
        Food.timer = 1e6f;
        Catch(h, m, "Bomb");
        h.RunSeconds(1.6f);
        Assert.Equal(PizzaGameManager.canvasType.GameOverCanvas, m.currentCanvas);
        // An advertisement was already shown on this visit, so the second card offers the way home
        // whether or not another is ready.
        Assert.True(Shown(m.GoHomeOnBurn));
    }

    [Theory]
    [InlineData(AdsMode.Never)]
    [InlineData(AdsMode.FailLoad)]
    public void WithNoAdvertisement_TheReplayShowsTheNoticeForASecondAndTimeRunsOn(AdsMode mode)
    {
        using var h = Host(nameof(WithNoAdvertisement_TheReplayShowsTheNoticeForASecondAndTimeRunsOn) + mode);
        var m = Burnt(h, mode);
        Assert.True(Shown(m.GoHomeOnBurn));

        h.Tap("ReplayBurnt");
        // With nothing to show, time must keep running; the notice's one second is counted in the
        // frames that follow.
        Assert.Equal(1f, Time.timeScale);
        Assert.True(Shown(m.ContainerNoInternet!));
        Assert.False(m.shownAdThisTime);
        h.RunSeconds(0.9f);
        Assert.True(Shown(m.ContainerNoInternet!));
        // 0.9 + 0.2 = 1.1 s, just past the notice's second.
        h.RunSeconds(0.2f);
        Assert.False(Shown(m.ContainerNoInternet!));
        Assert.Equal(PizzaGameManager.canvasType.GameOverCanvas, m.currentCanvas);
    }

    [Fact]
    public void AnAdvertisementThatFailsToOpen_GivesTheTimeBackAndTheWayHome()
    {
        using var h = Host(nameof(AnAdvertisementThatFailsToOpen_GivesTheTimeBackAndTheWayHome));
        var m = Burnt(h, AdsMode.FailShow);
        // In this mode the advertisement loads and fails at the show, so the card first looks as
        // if a replay were on offer.
        Assert.False(Shown(m.GoHomeOnBurn));

        h.Tap("ReplayBurnt");
        Assert.Equal(0f, Time.timeScale);
        // The tap has already stopped the game's time, so the failed show has to start it again,
        // or the card would stay frozen.
        Assert.True(h.RunUntil(() => Time.timeScale == 1f, 2f), "the game's time is never left at 0");
        // The failed show runs the close action, as a close without reward.
        Assert.True(Shown(m.GoHomeOnBurn));
        Assert.Equal(PizzaGameManager.canvasType.GameOverCanvas, m.currentCanvas);
    }

    [Fact]
    public void ClosingTheAdvertisementEarly_PaysNothingButLeavesAWayBack()
    {
        using var h = Host(nameof(ClosingTheAdvertisementEarly_PaysNothingButLeavesAWayBack));
        var m = Burnt(h, AdsMode.Always);
        h.Tap("ReplayBurnt");
        Assert.True(h.RunUntil(() => AdsStandIn.Instance.IsShowingFullScreen, 1f));
        // The close action alone, as when the player leaves before the reward.
        m.RewardedAdSkippedHandler();
        // The skip handler must restore the time and the way home by itself, as no reward handler
        // has run.
        Assert.Equal(1f, Time.timeScale);
        Assert.True(Shown(m.GoHomeOnBurn));
        Assert.Equal(PizzaGameManager.canvasType.GameOverCanvas, m.currentCanvas);
    }
}

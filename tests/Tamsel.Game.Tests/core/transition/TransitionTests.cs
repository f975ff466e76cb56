/*
 * Checks how a Transition chooses, opens, closes and hands over curtains between scenes, using the
 * scenes and helpers of CurtainKit on a headless host. A test loads a scene, runs simulated
 * seconds past the wait or the animation, and reads the Transition's public state. What one scene
 * passes to the next lives in the static HoldDataLoading, and the links to the house and the
 * banner in the static TransitionHooks, so tests set them after Host and before the load or call
 * that reads them. A Transition belongs to its scene, so T is looked up again after a load.
 */
using Tamsel.Art;
using Tamsel.Core;
using Tamsel.Engine;
using static Tamsel.Game.Tests.Core.Transitions.CurtainKit;

namespace Tamsel.Game.Tests.Core.Transitions;

public class TransitionTests
{
    [Fact]
    public void FirstCurtainOfTheRunIsPortraitEvenWhenLandscapeIsSetAndClearsFirstTime()
    {
        using var h = Host(nameof(FirstCurtainOfTheRunIsPortraitEvenWhenLandscapeIsSetAndClearsFirstTime));
        // Set before the load because the curtain is chosen during it: the asserts below follow
        // with no further frames. With landscape already true, a portrait result can only come
        // from the first-run rule.
        HoldDataLoading.landscape = true;
        h.LoadScene("Landscape");

        var t = T;
        Assert.False(HoldDataLoading.firstTime);
        Assert.Same(t.transitionCtrlPortrait, t.currentAnimator);
        Assert.Same(t.surpriseObjPortrait, t.currentSurprise);
        Assert.True(t.transitionCtrlPortrait.gameObject.activeSelf);
        Assert.False(t.transitionCtrlLandscape.gameObject.activeSelf);
        Assert.Equal(Transition.ClosedState, State(t.transitionCtrlPortrait));
        // Nothing turns on this load, so no hint.
        Assert.False(t.ContainerRotatePhonePortraitToLandscape.activeSelf);
        Assert.Single(Shown(t.surpriseObjPortrait));
    }

    [Fact]
    public void ArrivingCurtainWaitsClosedThenOpensAndHidesItself()
    {
        using var h = Host(nameof(ArrivingCurtainWaitsClosedThenOpensAndHidesItself));
        h.LoadScene("Portrait");
        var a = T.transitionCtrlPortrait;
        // The two runs bracket the 1 s wait: at 0.9 s the curtain is still closed, at 1.1 s the
        // show parameter has dropped and the opening state is playing.
        h.RunSeconds(Wait - 0.1f);
        Assert.Equal(Transition.ClosedState, State(a));
        Assert.True(a.GetBool(Transition.ShowParameter));
        h.RunSeconds(0.2f);
        Assert.False(a.GetBool(Transition.ShowParameter));
        Assert.Equal(CurtainClips.Opening, State(a));
        RunThroughOpening(h);
        Assert.False(a.gameObject.activeSelf);
        Assert.False(T.surpriseObjPortrait.activeSelf);
        Assert.Equal(ScreenOrientation.Portrait, Screen.orientation);
    }

    [Fact]
    public void PetSalonReloadKeyIsDeletedAndNothingIsShownOrPlayed()
    {
        using var h = Host(nameof(PetSalonReloadKeyIsDeletedAndNothingIsShownOrPlayed));
        // The key must exist before the load, since the arriving curtain consumes it: it deletes
        // the key, shows no picture and leaves idSurprise at -1.
        PlayerPrefs.SetString(PrefKeys.ShowTransitionForPetSalon, "NO");
        h.LoadScene("Portrait");
        // Runs beyond the wait plus a whole opening, so that a curtain merely delayed would have
        // been caught by the asserts below.
        h.RunSeconds(Wait + CurtainClips.OpenLength + 0.5f);

        var t = T;
        Assert.False(PlayerPrefs.HasKey(PrefKeys.ShowTransitionForPetSalon));
        Assert.False(t.transitionCtrlPortrait.gameObject.activeSelf);
        Assert.False(t.transitionCtrlLandscape.gameObject.activeSelf);
        Assert.False(t.ContainerRotatePhonePortraitToLandscape.activeSelf);
        Assert.False(t.ContainerRotatePhoneLandscapeToPortrait.activeSelf);
        Assert.Empty(Shown(t.surpriseObjPortrait));
        Assert.Equal(-1, t.idSurprise);
        // The set is still chosen, so leaving later closes the right curtain.
        Assert.Same(t.transitionCtrlPortrait, t.currentAnimator);
        Assert.False(HoldDataLoading.firstTime);
        t.Transition_IN(-1);
        h.RunSeconds(CurtainClips.CloseLength + 0.1f);
        Assert.Equal(Transition.ClosedState, State(t.transitionCtrlPortrait));
    }

    /// <summary>
    /// Both cases close the first scene with picture 4 and expect index 4 on arrival. The holder is
    /// read through currentSurprise because it differs: in the second case the turning load still
    /// uses the portrait holder, while the later load uses the landscape one.
    /// </summary>
    [Theory]
    [InlineData(false, false, "Portrait")]   // portrait to portrait
    [InlineData(true, true, "Landscape")]    // portrait to landscape: still the portrait curtain
    public void PictureIndexIsHandedToTheArrivingCurtainAndToEveryLaterOne(bool rotate, bool landscape, string next)
    {
        using var h = Host(nameof(PictureIndexIsHandedToTheArrivingCurtainAndToEveryLaterOne));
        h.LoadScene("Portrait");
        Leave(h, next, rotate, landscape, picture: 4);
        Assert.Equal(4, HoldDataLoading.imageIndex);
        Assert.Equal(4, T.idSurprise);
        Assert.Equal([4], Shown(T.currentSurprise!));

        // A load that closes no curtain (a direct reload) shows the same picture again.
        RunThroughOpening(h);
        // This load bypasses Leave, so the values are written here. With rotate false the
        // landscape flag alone selects the set, and imageIndex is left untouched to show that it
        // outlives the load that used it.
        HoldDataLoading.rotate = false;
        HoldDataLoading.landscape = landscape;
        h.LoadScene(next);
        Assert.Equal([4], Shown(T.currentSurprise!));
    }

    [Fact]
    public void ClosingPicksARandomPictureAndRecordsIt()
    {
        using var h = Host(nameof(ClosingPicksARandomPictureAndRecordsIt));
        h.LoadScene("Portrait");
        // The opening has to finish first: it hides the curtain, so finding it active after
        // Transition_IN proves that the call showed it again.
        RunThroughOpening(h);
        var t = T;
        // With -1 the choice is left to Transition_IN. The picture is random, so the test compares
        // the one shown with both records of it instead of expecting a fixed index.
        t.Transition_IN(-1);
        var shown = Shown(t.surpriseObjPortrait);
        Assert.Single(shown);
        Assert.Equal(shown[0], t.idSurprise);
        Assert.Equal(shown[0], HoldDataLoading.imageIndex);
        Assert.True(t.transitionCtrlPortrait.gameObject.activeSelf);
        h.RunSeconds(CurtainClips.CloseLength + 0.1f);
        Assert.Equal(Transition.ClosedState, State(t.transitionCtrlPortrait));
    }

    [Fact]
    public void CurtainThatStartsOpenPlacesTheOpenEndStateAndNeverOpensByItself()
    {
        using var h = Host(nameof(CurtainThatStartsOpenPlacesTheOpenEndStateAndNeverOpensByItself));
        h.LoadScene("OpenStart");
        var a = T.transitionCtrlPortrait;
        Assert.Equal(Transition.OpenState, State(a));
        Assert.False(a.GetBool(Transition.ShowParameter));
        h.RunSeconds(Wait + CurtainClips.OpenLength + 1f);
        Assert.Equal(Transition.OpenState, State(a));
        // No opening ran, so no rotation event hid it.
        Assert.True(a.gameObject.activeSelf);
        // The house test sees this flag cleared once a curtain has run through its opening; here
        // it stays true because the rotation event never fired.
        Assert.True(HoldDataLoading.firstTimeAnimation);
    }

    [Fact]
    public void LandscapeToPortraitStartsOnTheLandscapeCurtainWithItsHintAndTheEventTurnsTheScreen()
    {
        using var h = Host(nameof(LandscapeToPortraitStartsOnTheLandscapeCurtainWithItsHintAndTheEventTurnsTheScreen));
        h.LoadScene("Portrait");
        RunThroughOpening(h);
        // With rotate true the arriving curtain is the set of the orientation being left, and its
        // hint shows: landscape true gives the portrait set, landscape false the landscape set.
        // The screen turns only when the opening's event fires, and currentAnimator then changes
        // to the other set.
        Leave(h, "Landscape", rotate: true, landscape: true);
        var t = T;
        Assert.Same(t.transitionCtrlPortrait, t.currentAnimator);
        Assert.True(t.ContainerRotatePhonePortraitToLandscape.activeSelf);
        RunThroughOpening(h);
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.orientation);
        Assert.Same(t.transitionCtrlLandscape, t.currentAnimator);
        Assert.False(t.ContainerRotatePhonePortraitToLandscape.activeSelf);

        Leave(h, "HouseMain", rotate: true, landscape: false);
        t = T;
        Assert.Same(t.transitionCtrlLandscape, t.currentAnimator);
        Assert.Same(t.surpriseObjLandscape, t.currentSurprise);
        Assert.Same(t.ContainerRotatePhoneLandscapeToPortrait, t.currentRotate);
        Assert.True(t.ContainerRotatePhoneLandscapeToPortrait.activeSelf);
        Assert.False(t.ContainerRotatePhonePortraitToLandscape.activeSelf);
        Assert.True(t.transitionCtrlLandscape.gameObject.activeSelf);
        Assert.False(t.transitionCtrlPortrait.gameObject.activeSelf);

        // The event does three things here: it turns the screen, hides the set that was showing,
        // and moves currentAnimator, currentSurprise and currentRotate to the portrait set without
        // activating it. The next Transition_IN depends on those references.
        RunThroughOpening(h);
        Assert.Equal(ScreenOrientation.Portrait, Screen.orientation);
        Assert.Same(t.transitionCtrlPortrait, t.currentAnimator);
        Assert.Same(t.surpriseObjPortrait, t.currentSurprise);
        Assert.Same(t.ContainerRotatePhonePortraitToLandscape, t.currentRotate);
        // The old set is hidden and the new one is not shown by the turn.
        Assert.False(t.transitionCtrlLandscape.gameObject.activeSelf);
        Assert.False(t.ContainerRotatePhoneLandscapeToPortrait.activeSelf);
        Assert.False(t.transitionCtrlPortrait.gameObject.activeSelf);
        Assert.False(t.ContainerRotatePhonePortraitToLandscape.activeSelf);
    }

    [Fact]
    public void RunnerReplayShowsTheLandscapeCurtainWithoutAHintAndOnlyHidesIt()
    {
        using var h = Host(nameof(RunnerReplayShowsTheLandscapeCurtainWithoutAHintAndOnlyHidesIt));
        h.LoadScene("Portrait");
        RunThroughOpening(h);
        Leave(h, "Landscape", rotate: true, landscape: true);
        RunThroughOpening(h);

        // Landscape to landscape: rotate is false, so the set matches the landscape flag and no
        // hint appears. The event then has nothing to turn and only hides the curtain, leaving
        // currentAnimator where it was.
        Leave(h, "Landscape", rotate: false, landscape: true);
        var t = T;
        Assert.Same(t.transitionCtrlLandscape, t.currentAnimator);
        Assert.False(t.ContainerRotatePhoneLandscapeToPortrait.activeSelf);
        Assert.False(t.ContainerRotatePhonePortraitToLandscape.activeSelf);
        RunThroughOpening(h);
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.orientation);
        Assert.Same(t.transitionCtrlLandscape, t.currentAnimator);
        Assert.False(t.transitionCtrlLandscape.gameObject.activeSelf);
    }

    [Fact]
    public void HouseAsksForAnInterstitialOnEveryReturnButTheFirstEventOfTheRun()
    {
        using var h = Host(nameof(HouseAsksForAnInterstitialOnEveryReturnButTheFirstEventOfTheRun));
        var asked = new List<float>();
        // The list's Add stands in for the house, so each request is kept with the seconds it was
        // given.
        TransitionHooks.houseInterstitial = asked.Add;

        h.LoadScene("HouseMain");
        RunThroughOpening(h);
        // The first opening event of the run uses up firstTimeAnimation instead of asking.
        Assert.Empty(asked);
        Assert.False(HoldDataLoading.firstTimeAnimation);

        Leave(h, "Portrait", false, false);
        RunThroughOpening(h);
        // The flag is already cleared here, so the silence comes from the scene not being the
        // house.
        Assert.Empty(asked);

        Leave(h, "HouseMain", false, false);
        RunThroughOpening(h);
        Assert.Equal([2.5f], asked);

        // Without a house to ask, the event shows nothing and does not fail.
        TransitionHooks.houseInterstitial = null;
        Leave(h, "HouseMain", false, false);
        RunThroughOpening(h);
        Assert.Equal([2.5f], asked);
    }

    [Fact]
    public void InterstitialHookOfADestroyedHouseIsNotCalled()
    {
        using var h = Host(nameof(InterstitialHookOfADestroyedHouseIsNotCalled));
        // The hook is a method bound to a component, which ties it to an engine object that can be
        // destroyed. After Destroy the C# object can still be read, so calls staying at 1 proves
        // the hook was skipped, and the false result tells the caller that nothing was shown.
        var house = new GameObject("House").AddComponent<FakeHouse>();
        TransitionHooks.houseInterstitial = house.ShowInterstitialAd;
        Assert.True(TransitionHooks.ShowHouseInterstitial(2.5f));
        EngineObject.Destroy(house.gameObject);
        Assert.False(TransitionHooks.ShowHouseInterstitial(2.5f));
        Assert.Equal(1, house.calls);
    }

    [Theory]
    [InlineData("Portrait", false)]
    [InlineData("HouseMain", true)]
    public void ArrivingCurtainClearsValueAnimationsExceptInTheHouse(string scene, bool survives)
    {
        using var h = Host(nameof(ArrivingCurtainClearsValueAnimationsExceptInTheHouse));
        float value = 0;
        // Thirty seconds is far longer than the load, so the tween cannot end by itself; if it is
        // gone afterwards, the arriving curtain cleared it.
        Tweens.To(() => value, v => value = v, 1f, 30f);
        h.LoadScene(scene);
        Assert.Equal(survives, Tweens.PlayingCount > 0);
    }

    [Fact]
    public void LeavingWithoutAnAdvertisingManagerWorksAndAManagerHidesItsBanner()
    {
        using var h = Host(nameof(LeavingWithoutAnAdvertisingManagerWorksAndAManagerHidesItsBanner));
        h.LoadScene("Portrait");
        RunThroughOpening(h);
        // A precondition: with a hook left set, the first Transition_IN would not test the missing
        // manager. It also explains the count of 1 below, as only the second call has a hook to
        // run.
        Assert.Null(TransitionHooks.hideBanner);
        T.Transition_IN(-1);
        Assert.True(T.transitionCtrlPortrait.gameObject.activeSelf);

        int hidden = 0;
        TransitionHooks.hideBanner = () => hidden++;
        T.Transition_IN(-1);
        Assert.Equal(1, hidden);
    }

    /// <summary>
    /// An index can arrive two ways, and both are tried with one value above and one below the
    /// range: through imageIndex when a scene loads, and as the argument of Transition_IN. Neither
    /// value is -1, the request for a random picture. Exactly one picture must show, and the record
    /// must name that one, not the bad index.
    /// </summary>
    [Theory]
    [InlineData(99)]
    [InlineData(-7)]
    public void PictureIndexOutsideTheHolderTakesAValidOne(int index)
    {
        using var h = Host(nameof(PictureIndexOutsideTheHolderTakesAValidOne));
        HoldDataLoading.imageIndex = index;
        h.LoadScene("Portrait");
        var t = T;
        var shown = Shown(t.surpriseObjPortrait);
        Assert.Single(shown);
        Assert.Equal(shown[0], t.idSurprise);

        RunThroughOpening(h);
        t.Transition_IN(index);
        shown = Shown(t.surpriseObjPortrait);
        Assert.Single(shown);
        Assert.InRange(HoldDataLoading.imageIndex, 0, SurprisePictures.Count - 1);
        Assert.Equal(shown[0], HoldDataLoading.imageIndex);
    }

    /// <summary>
    /// Only an index crosses from one scene to the next, and it may be used in either holder, so
    /// index 4 must mean the same sprite in both. Assert.Same compares references, not looks.
    /// </summary>
    [Fact]
    public void BothHoldersCarryTheSamePicturesInTheSameOrder()
    {
        using var h = Host(nameof(BothHoldersCarryTheSamePicturesInTheSameOrder));
        h.LoadScene("Portrait");
        var t = T;
        Assert.True(SurprisePictures.Count >= 6);
        Assert.Equal(SurprisePictures.Count, t.surpriseObjPortrait.transform.childCount);
        Assert.Equal(SurprisePictures.Count, t.surpriseObjLandscape.transform.childCount);
        for (int i = 0; i < SurprisePictures.Count; i++)
        {
            var p = t.surpriseObjPortrait.transform.GetChild(i).gameObject.GetComponent<Image>()!;
            var l = t.surpriseObjLandscape.transform.GetChild(i).gameObject.GetComponent<Image>()!;
            Assert.Same(p.sprite, l.sprite);
        }
    }

    private sealed class FakeHouse : Component
    {
        public int calls;
        public void ShowInterstitialAd(float seconds) => calls++;
    }
}

/*
 * Drives the puppy's animator, petting, bark clock and skins through PuppyPetAnimEvents in a
 * loaded house. Most checks ask On which state the animator is in, after stepping the host far
 * enough for a trigger to take effect. Timed checks add up the seconds run since the last event,
 * so changing one wait shifts the meaning of those after it. The skin tests go through the stored
 * theme, which the puppy reads when the house loads.
 */
using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core;
using Tamsel.House;
using Actions = MainGame.House.Scripts.PuppyPetAnimEvents.PuppyActions;

namespace Tamsel.Game.Tests.House.Puppy;

public class PuppyTests
{
    private static PuppyPetAnimEvents Puppy(HouseManager house) => house.puppyMainObj!.GetComponent<PuppyPetAnimEvents>()!;

    /// <summary>
    /// Looks at layer 0's current state only, so callers step a few frames between a trigger and
    /// the check.
    /// </summary>
    private static bool On(PuppyPetAnimEvents p, string state) => p.puppyAnimator!.GetCurrentAnimatorStateInfo(0).IsName(state);

    [Theory]
    [InlineData(Actions.Barking, PuppyClips.BarkingState)]
    [InlineData(Actions.Sitting, PuppyClips.SittingState)]
    [InlineData(Actions.Petting, PuppyClips.PettingState)]
    [InlineData(Actions.Feeding, PuppyClips.FeedingState)]
    [InlineData(Actions.Sad, PuppyClips.SadState)]
    [InlineData(Actions.Sleeping, PuppyClips.SleepingState)]
    public void EachTriggerLeadsToItsStateAndIdlePoseBringsItBack(Actions action, string state)
    {
        using var h = HouseKit.Host(nameof(EachTriggerLeadsToItsStateAndIdlePoseBringsItBack));
        var puppy = Puppy(HouseKit.Load(h, HouseKit.Record()));
        h.Frame();
        Assert.True(On(puppy, PuppyClips.IdleState));

        puppy.ChangePuppyAnimationTo(action);
        h.Frames(2);
        Assert.True(On(puppy, state));

        puppy.ChangePuppyAnimationTo(Actions.IdlePose);
        h.Frames(2);
        Assert.True(On(puppy, PuppyClips.IdleState));
    }

    [Fact]
    public void TheFeedingClipEndsInTheIdleAndItsLengthIsWhatCallersWait()
    {
        using var h = HouseKit.Host(nameof(TheFeedingClipEndsInTheIdleAndItsLengthIsWhatCallersWait));
        var puppy = Puppy(HouseKit.Load(h, HouseKit.Record()));
        puppy.ChangePuppyAnimationTo(Actions.Feeding);
        h.Frames(2);
        Assert.True(On(puppy, PuppyClips.FeedingState));
        // The 0.1 s past the clip's length leaves room for the change back to idle, which no call
        // here asks for.
        h.RunSeconds(puppy.feedingAnimationClip!.length + 0.1f);
        Assert.True(On(puppy, PuppyClips.IdleState));
    }

    /// <summary>
    /// Sad and Sleeping have states that ChangePuppyAnimationTo can reach, but through
    /// SetPuppyAction they end in the idle. The cast 42 puts a bare number through the same path.
    /// </summary>
    [Theory]
    [InlineData(Actions.Sad)]
    [InlineData(Actions.Sleeping)]
    [InlineData((Actions)42)]
    public void ActionsWithoutAClipIdleInsteadOfFailing(Actions action)
    {
        using var h = HouseKit.Host(nameof(ActionsWithoutAClipIdleInsteadOfFailing));
        var puppy = Puppy(HouseKit.Load(h, HouseKit.Record()));
        // Leaves the idle first; otherwise the final check would hold even if SetPuppyAction did
        // nothing.
        puppy.ChangePuppyAnimationTo(Actions.Barking);
        h.Frames(2);
        // SetPuppyAction takes no argument and works from this field, so the field is set first.
        puppy.puppyActions = action;
        puppy.SetPuppyAction();
        h.Frame();
        Assert.True(On(puppy, PuppyClips.IdleState));
    }

    [Fact]
    public void TheBarkClockBarksEveryTenSecondsOutsideTheKitchen()
    {
        using var h = HouseKit.Host(nameof(TheBarkClockBarksEveryTenSecondsOutsideTheKitchen));
        var puppy = Puppy(HouseKit.Load(h, HouseKit.Record()));
        h.RunSeconds(9.5f);
        Assert.True(On(puppy, PuppyClips.IdleState));
        // Brings the clock to 9.5 + 0.7 = 10.2 s, just past the tenth second and early enough to
        // catch the bark still playing.
        h.RunSeconds(0.7f);
        Assert.True(On(puppy, PuppyClips.BarkingState));
    }

    /// <summary>
    /// Each case holds one reason to rest: room 2 with an unchanged record, or room 0 with the
    /// sleeping or tutorial flag changed.
    /// </summary>
    public static TheoryData<string, Action<Save.Data.PlayerData>, int> RestingCases => new()
    {
        { "kitchen", _ => { }, 2 },
        { "asleep", d => d.isSleeping = true, 0 },
        { "tutorial", d => d.tutorialComplete = false, 0 },
    };

    [Theory]
    [MemberData(nameof(RestingCases))]
    public void InTheKitchenAsleepOrInTheTutorialThePuppyNeitherBarksNorReacts(string why, Action<Save.Data.PlayerData> setUp, int room)
    {
        using var h = HouseKit.Host(nameof(InTheKitchenAsleepOrInTheTutorialThePuppyNeitherBarksNorReacts) + why);
        var house = HouseKit.Load(h, HouseKit.Record());
        // Changes the live record after the load, so the house wakes as usual and the puppy must
        // look at these values when it is called.
        setUp(HouseKit.Data);
        house.activeRoom = room;
        var puppy = Puppy(house);
        puppy.Barking();
        puppy.ButtonClick();
        h.Frames(3);
        Assert.True(On(puppy, PuppyClips.IdleState), why);
        Assert.False(puppy.heartsForPetting!.isEmitting);
    }

    [Fact]
    public void HoldingPetsWithHeartsAndPurrUntilOneSecondAfterTheLastRelease()
    {
        using var h = HouseKit.Host(nameof(HoldingPetsWithHeartsAndPurrUntilOneSecondAfterTheLastRelease));
        var puppy = Puppy(HouseKit.Load(h, HouseKit.Record()));
        var purr = Audio.Manager.AudioManager.Instance!;
        var at = h.PointOf("Puppy");

        h.Input.Down(at);
        h.Frames(3);
        Assert.True(On(puppy, PuppyClips.PettingState));
        Assert.True(puppy.heartsForPetting!.isEmitting);
        Assert.True(puppy.buttonPressed);
        Assert.True(Audio.SoundLookup.SourceOf(purr.Find("Purr"))!.isPlaying);

        h.Input.Up(at);
        // Shorter than the one second after which petting ends, so the second press arrives while
        // the first release is still being waited out.
        h.RunSeconds(0.6f);
        h.Input.Down(at);
        h.Frame();
        h.Input.Up(at);
        h.RunSeconds(0.7f); // 1.3 s after the first release, 0.7 s after the second
        Assert.True(On(puppy, PuppyClips.PettingState));
        Assert.True(puppy.heartsForPetting.isEmitting);

        // Now 0.7 + 0.4 = 1.1 s after the second release, so the petting has run out.
        h.RunSeconds(0.4f);
        Assert.True(On(puppy, PuppyClips.IdleState));
        Assert.False(puppy.heartsForPetting.isEmitting);
        // A missing source counts as silent, so the check holds whether the sound was stopped or
        // its source is gone.
        Assert.False(Audio.SoundLookup.SourceOf(purr.Find("Purr"))?.isPlaying ?? false);
    }

    [Fact]
    public void ABarkIsNotCutShortByPetting()
    {
        using var h = HouseKit.Host(nameof(ABarkIsNotCutShortByPetting));
        var puppy = Puppy(HouseKit.Load(h, HouseKit.Record()));
        puppy.Barking();
        h.Frames(2);
        // Asks for petting in the middle of the bark; the request is kept and shows only once the
        // bark is over.
        puppy.ButtonClick();
        h.Frames(10);
        Assert.True(On(puppy, PuppyClips.BarkingState));
        h.RunSeconds(puppy.barkingAnimationClip!.length);
        Assert.True(On(puppy, PuppyClips.PettingState));
    }

    [Fact]
    public void ASkinWonIsStoredAndWornAtTheNextStart()
    {
        using var h = HouseKit.Host(nameof(ASkinWonIsStoredAndWornAtTheNextStart));
        var puppy = Puppy(HouseKit.Load(h, HouseKit.Record()));
        Assert.Equal(0, puppy.puppyID);
        puppy.ChangePuppySkin(3);
        // The new skin is only stored for now; the body keeps skin 0 until the house is loaded
        // again.
        Assert.Equal(PuppyArt.Body(0, 1), puppy.body!.sprite);

        // Loads the scene directly, without handing in a new record, and then fetches the puppy
        // afresh, because the earlier one belonged to the scene just replaced.
        h.LoadScene(Tamsel.Scenes.HouseScene.Name);
        var again = Puppy(HouseManager.Instance!);
        Assert.Equal(3, again.puppyID);
        Assert.Equal(PuppyArt.Body(3, 1), again.body!.sprite);
        Assert.Equal(PuppyArt.Brows(3), again.eyebrows!.sprite);
    }

    /// <summary>
    /// Skins run from 0 to 6, so 7 and -1 are the nearest values outside on either side.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    [InlineData(1000)]
    public void AStoredSkinOutsideTheSkinsReadsAsSkinZero(int stored)
    {
        using var h = HouseKit.Host(nameof(AStoredSkinOutsideTheSkinsReadsAsSkinZero));
        // Has to come after the host is made and before the house loads, since the puppy takes its
        // skin at the start.
        PlayerPrefs.SetInt(Tamsel.Core.PrefKeys.IDPuppyTheme, stored);
        var puppy = Puppy(HouseKit.Load(h, HouseKit.Record()));
        Assert.Equal(0, SaveManager.instance.GetPuppyTheme());
        Assert.Equal(0, puppy.puppyID);
        Assert.Equal(PuppyArt.Body(0, 1), puppy.body!.sprite);
    }
}

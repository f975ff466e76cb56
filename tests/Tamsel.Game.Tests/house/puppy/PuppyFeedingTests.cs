/*
 * Plays the puppy's feeding game headlessly, from the button that opens it to a skin won, a miss
 * or a box that counts nothing. Kitchen loads a house in the kitchen, ToMeter drives it to the
 * needle meter, and StopWhen stops the needle on the wanted side of the wedge's edge. They have to
 * run in that order, since StopWhen reads a needle that ToMeter has brought up. The tutorial test
 * walks the same steps by hand, so that it can check the hints between them.
 */
using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.Progression;

namespace Tamsel.Game.Tests.House.Puppy;

public class PuppyFeedingTests
{
    private static HouseManager Kitchen(HeadlessHost h, bool tutorialDone = true, int step = 0)
    {
        var record = HouseKit.Record(tutorialDone: tutorialDone);
        // Set before the load, so the house wakes with this step already in its record.
        record.tutorialStep = step;
        var house = HouseKit.Load(h, record, HouseKit.KitchenStartScene);
        h.Frame();
        return house;
    }

    private static PuppyPetAnimEvents Puppy(HouseManager house) => house.puppyMainObj!.GetComponent<PuppyPetAnimEvents>()!;

    /// <summary>Opens the game, picks <paramref name="box"/>, pours and waits for the meter.</summary>
    private static void ToMeter(HeadlessHost h, HouseManager house, int box)
    {
        house.onPuppyFeedingButtonClicked();
        h.Frame();
        house.OnPickBox(box);
        h.Frame();
        house.OnClickBox();
        // Pouring brings up the meter by itself after a delay; 3.6 s has to cover it, or the check
        // below fails.
        h.RunSeconds(3.6f);
        Assert.True(house.FeedingPuppyStep3!.activeSelf);
    }

    /// <summary>Runs the needle until it is (or is not) inside the wedge, then stops it.</summary>
    private static void StopWhen(HeadlessHost h, HouseManager house, bool inside)
    {
        // Comparing with inside lets one helper serve both hits and misses. A needle that doesn't
        // get there within 5 s fails here, before the stop button is pressed.
        Assert.True(h.RunUntil(() => house.NeedleInGreenArea() == inside, 5f));
        house.stopButtonPuppyFeedStep3();
    }

    /// <summary>
    /// Columns are the box and the expected rise of each count: box 0 adds 1 to FeedPuppy alone,
    /// while boxes 3 and 6 add 1 to FeedPuppySpecial as well.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(6, 1, 1)]
    [InlineData(3, 1, 1)]
    public void AHitFeedsThePuppyCountsTheBoxAndGivesItsSkin(int box, int feed, int special)
    {
        using var h = HouseKit.Host(nameof(AHitFeedsThePuppyCountsTheBoxAndGivesItsSkin));
        var house = Kitchen(h);
        var data = HouseKit.Data;
        int feed0 = data.SaveAchievementType[(int)Achievement.achievementTypes.FeedPuppy];
        int special0 = data.SaveAchievementType[(int)Achievement.achievementTypes.FeedPuppySpecial];

        ToMeter(h, house, box);
        // Both counts have moved before the needle is stopped, so it is the pouring that counts,
        // not the hit.
        Assert.Equal(feed0 + feed, data.SaveAchievementType[(int)Achievement.achievementTypes.FeedPuppy]);
        Assert.Equal(special0 + special, data.SaveAchievementType[(int)Achievement.achievementTypes.FeedPuppySpecial]);
        Assert.InRange(house.greenAreaSlotRotation, -50f, 50f);

        StopWhen(h, house, inside: true);
        Assert.False(house.gamePuppyStep3StopBtn!.activeSelf);
        Assert.False(house.gamePuppyStep3ResetBtn!.activeSelf);
        h.Frames(2);
        Assert.True(Puppy(house).puppyAnimator!.GetCurrentAnimatorStateInfo(0).IsName(PuppyClips.FeedingState));

        // The skin is saved and worn by 2.1 s after the eating clip, while the panel may stay up
        // until the next wait has passed.
        h.RunSeconds(Puppy(house).feedingAnimationClip!.length + 2.1f);
        Assert.Equal(box, SaveManager.instance.GetPuppyTheme());
        Assert.Equal(box, Puppy(house).puppyID);
        Assert.Equal(Tamsel.Art.PuppyArt.Body(box, 1), Puppy(house).body!.sprite);

        h.RunSeconds(4.2f);
        Assert.False(house.FeedingPuppyStep3!.activeSelf);
        Assert.True(house.Tamsel.activeSelf);
        Assert.Equal(HouseManager.PuppyHomePosition, house.puppyMainObj!.transform.position);
    }

    [Fact]
    public void AMissSavesNothingAndEachRetryTurnsTheWedgeAnew()
    {
        using var h = HouseKit.Host(nameof(AMissSavesNothingAndEachRetryTurnsTheWedgeAnew));
        var house = Kitchen(h);
        ToMeter(h, house, 4);
        var angles = new HashSet<float>();
        for (int i = 0; i < 4; i++)
        {
            StopWhen(h, house, inside: false);
            // A miss freezes the meter by setting its animator's speed to 0; the reset has to
            // bring it back to 1 or the needle would stand still.
            Assert.Equal(0f, house.gamePuppyStep3a!.speed);
            Assert.True(house.gamePuppyStep3ResetBtn!.activeSelf);
            Assert.False(house.gamePuppyStep3StopBtn!.activeSelf);
            house.resetButtonPuppyFeedStep3();
            float zone = house.GreenAreaSlot!.transform.localEulerAngles.Z;
            Assert.InRange(zone, -50f, 50f);
            angles.Add(zone);
            Assert.Equal(1f, house.gamePuppyStep3a.speed);
        }
        // Two different angles among the four are enough, so a wedge that lands on the same angle
        // twice doesn't fail the test.
        Assert.True(angles.Count > 1);
        Assert.True(house.FeedingPuppyStep3!.activeSelf);
        Assert.Equal(0, SaveManager.instance.GetPuppyTheme());
    }

    [Fact]
    public void ABoxOutsideTheSevenPoursNothingAndCountsNothing()
    {
        using var h = HouseKit.Host(nameof(ABoxOutsideTheSevenPoursNothingAndCountsNothing));
        var house = Kitchen(h);
        var data = HouseKit.Data;
        int feed0 = data.SaveAchievementType[(int)Achievement.achievementTypes.FeedPuppy];
        // Box 9 still reaches the meter, as ToMeter asserts; only its effects are missing.
        ToMeter(h, house, 9);
        Assert.Equal(feed0, data.SaveAchievementType[(int)Achievement.achievementTypes.FeedPuppy]);
        Assert.Equal("", house.FeedingPuppyStep2!.GetComponent<PuppyFallingFood>()!.state);
    }

    [Fact]
    public void InTheTutorialTheGameCannotBeClosedAndAHitReachesTheDressUpCheckpoint()
    {
        using var h = HouseKit.Host(nameof(InTheTutorialTheGameCannotBeClosedAndAHitReachesTheDressUpCheckpoint));
        var house = Kitchen(h, tutorialDone: false, step: 2);
        var tutorial = TutorialManager.instance!;
        house.onPuppyFeedingButtonClicked();
        h.Frame();
        Assert.False(house.FeedingPuppyCloseBtn!.activeSelf);
        Assert.True(tutorial.hintFeedingPuppyStep1!.activeSelf);
        house.OnPickBox(1);
        Assert.False(tutorial.hintFeedingPuppyStep1.activeSelf);
        house.OnClickBox();
        h.RunSeconds(3.6f);
        StopWhen(h, house, inside: true);
        // One wait spans what the hit test splits in two: the clip, the change of skin and the
        // closing of the panel.
        h.RunSeconds(Puppy(house).feedingAnimationClip!.length + 6.2f);

        // Progress is held twice, as a number in the record and as the manager's checkpoint, and
        // the two must agree.
        Assert.Equal(3, HouseKit.Data.tutorialStep);
        Assert.Equal(TutorialManager.CheckPoints.Checkpoint3, tutorial.currentCheckpointLeft);
        Assert.True(tutorial.LivingNeedObj!.activeSelf);
        Assert.True(tutorial.hintNeedLiving!.activeSelf);
        Assert.False(tutorial.KitchenNeedObj!.GetComponent<Button>()!.interactable);
        Assert.False(house.FeedingPuppyCloseBtn.activeSelf);
    }
}

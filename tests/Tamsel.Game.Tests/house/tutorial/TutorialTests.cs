/*
 * Checks what TutorialManager restores for each saved step and how play moves from one checkpoint
 * to the next. Step builds an unfinished record, Start loads it into the house and runs a frame,
 * and the tests then read the manager's buttons and hints beside the saved data. Further tests
 * cover repeated starts, the first night, a finished tutorial and the run from the puppy to the
 * race. The game's state is reached through singletons, so a host must be loaded before
 * HouseKit.Data or a manager is read.
 */
using Save.Data;
using Save.Manager;
using Tamsel.Engine;
using Tamsel.House;
using CheckPoints = Tamsel.House.TutorialManager.CheckPoints;

namespace Tamsel.Game.Tests.House.Tutorial;

public class TutorialTests
{
    /// <summary>
    /// The clothes 0 and 2 are there to be lost: steps that empty the wardrobe can only be told
    /// from the others if it starts filled. Needs of 50 likewise differ from the 0 and 100 that a
    /// restore writes.
    /// </summary>
    private static PlayerData Step(int step, float needs = 50f)
    {
        var d = HouseKit.Record(needs, tutorialDone: false);
        d.tutorialStep = step;
        d.Clothes = [0, 2];
        return d;
    }

    /// <summary>
    /// The frame after the load comes before the manager is read, so callers see the house with the
    /// checkpoint already restored.
    /// </summary>
    private static TutorialManager Start(HeadlessHost h, PlayerData record, out HouseManager house)
    {
        house = HouseKit.Load(h, record);
        h.Frame();
        return TutorialManager.instance!;
    }

    /// <summary>
    /// Looks at the whole parent chain, so an active object under a hidden parent counts as not
    /// shown, and so does null.
    /// </summary>
    private static bool Shown(GameObject? go) => go != null && go.activeInHierarchy;

    /// <summary>
    /// A missing object or button throws instead of giving false, so an assert that something is
    /// locked cannot pass because it is absent. Visibility is not looked at.
    /// </summary>
    private static bool Pressable(GameObject? go) => go!.GetComponent<Button>()!.interactable;

    /// <summary>
    /// Gauges are set to fixed values except play at the later steps: step 3 leaves the saved 50
    /// alone and step 4 adds 20 to it, giving 70.
    /// </summary>
    public static TheoryData<int, float[], int> Table => new()
    {
        // saved step, needs after (sleep, teeth, food, play; play starts at 50), room
        { 0, new[] { 0f, 0f, 0f, 0f }, 0 },
        { 1, new[] { 100f, 100f, 0f, 0f }, 2 },
        { 2, new[] { 100f, 100f, 100f, 0f }, 2 },
        { 3, new[] { 100f, 100f, 100f, 50f }, 3 },
        { 4, new[] { 100f, 100f, 100f, 70f }, 0 },
        { -3, new[] { 0f, 0f, 0f, 0f }, 0 }, // a step below 0 reads as 0, the first night
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void EachSavedCheckpointRestoresItsNeedsRoomAndButtons(int step, float[] needs, int room)
    {
        using var h = HouseKit.Host(nameof(EachSavedCheckpointRestoresItsNeedsRoomAndButtons) + step);
        var t = Start(h, Step(step), out var house);
        var data = HouseKit.Data;
        Assert.False(t.isTutorialComplete);
        // Step 0 and the negative step both give None, as only 1 to 4 name a checkpoint.
        Assert.Equal(step is >= 1 and <= 4 ? (CheckPoints)step : CheckPoints.None, t.currentCheckpointLeft);
        Assert.Equal(needs, data.needsValue.Take(4).ToArray());
        Assert.Equal(room, house.activeRoom);
        Assert.True(house.Rooms[room].activeSelf);
        Assert.False(Shown(t.LevelObj));
        switch (step)
        {
            case 1:
                // These amounts are the starter food, written into the stock by the restore
                // itself.
                Assert.Equal(3, data.SaveFood[0].foodQuantity[0]);
                Assert.Equal(1, data.SaveFood[1].foodQuantity[1]);
                Assert.Equal(2, data.SaveFood[2].foodQuantity[0]);
                Assert.False(Shown(t.PuppyObj));
                Assert.False(Pressable(t.BedRoomNeedObj) || Pressable(t.BathroomNeedObj));
                Assert.True(Shown(t.KitchenNeedObj) && !Shown(t.LivingNeedObj));
                break;
            case 2:
                Assert.True(Shown(t.PuppyObj) && Shown(t.hintPuppy));
                Assert.Equal(0f, house.puppyMainObj!.transform.position.X);
                break;
            case 3:
                // The record came in with clothes 0 and 2; this checkpoint takes them away so that
                // the dress-up purchase can be made afresh.
                Assert.Empty(data.Clothes);
                Assert.True(Shown(t.hintPhoneIcon));
                Assert.True(Pressable(t.APPSObj!.Find("Dressup")!.gameObject));
                Assert.False(Pressable(t.APPSObj.Find("Decoration")!.gameObject));
                Assert.False(Pressable(t.KitchenNeedObj));
                break;
            case 4:
                h.RunSeconds(1f);
                // The bar and the stored need differ here: the need is 70 while the bar fills to
                // 20 percent, so each is checked for itself. The second of play before this lets
                // the bar get there.
                Assert.Equal(20f, house.NeedsImage[3].fillAmount * 100f, 0);
                Assert.False(Pressable(t.APPSObj!.Find("Dressup")!.gameObject));
                Assert.True(Pressable(t.APPSObj.Find("Decoration")!.gameObject));
                break;
            default:
                Assert.Empty(data.Clothes);
                Assert.True(Shown(t.BedRoomNeedObj) && !Shown(t.BathroomNeedObj) && !Shown(t.PuppyObj));
                break;
        }
    }

    /// <summary>
    /// A child may quit and return to the same checkpoint many times, so it matters which restores
    /// can be repeated without effect. Step 1 writes the stock, which stays at 3 after a second
    /// start instead of becoming 6, whereas step 4 adds to play on each start.
    /// </summary>
    [Fact]
    public void StartingAtTheStarterFoodTwiceSetsTheStockRatherThanAddingAndStepFourAddsPlayEachTime()
    {
        using var h = HouseKit.Host(nameof(StartingAtTheStarterFoodTwiceSetsTheStockRatherThanAddingAndStepFourAddsPlayEachTime));
        Start(h, Step(1), out _);
        h.LoadScene(Tamsel.Scenes.HouseScene.Name);
        h.Frame();
        Assert.Equal(3, HouseKit.Data.SaveFood[0].foodQuantity[0]);

        using var h4 = HouseKit.Host(nameof(StartingAtTheStarterFoodTwiceSetsTheStockRatherThanAddingAndStepFourAddsPlayEachTime) + "4");
        Start(h4, Step(4, needs: 10f), out _);
        // With the start above, these two loads make three starts from a play need of 10: 30, then
        // 50, then 70.
        for (int i = 0; i < 2; i++)
        {
            h4.LoadScene(Tamsel.Scenes.HouseScene.Name);
            h4.Frame();
        }
        h4.RunSeconds(1f);
        Assert.Equal(70f, HouseKit.Data.needsValue[3]);
        // The bar does not add up as the need does; it still ends at 20 percent after three
        // starts.
        Assert.Equal(20f, HouseManager.Instance!.NeedsImage[3].fillAmount * 100f, 0);
    }

    [Fact]
    public void TheFirstNightFillsTheSleepBarThenTheClockRingsAndTheCurtainsWakeTheCharacter()
    {
        using var h = HouseKit.Host(nameof(TheFirstNightFillsTheSleepBarThenTheClockRingsAndTheCurtainsWakeTheCharacter));
        var t = Start(h, Step(0), out var house);
        var curtainBoxes = t.curtains!.gameObject.GetComponentsInChildren<BoxCollider2D>(includeInactive: true);
        // Assert.All passes on an empty list, so without this check the collider asserts below
        // could hold with no curtains found.
        Assert.NotEmpty(curtainBoxes);
        Assert.All(curtainBoxes, c => Assert.False(c.enabled));
        Assert.True(house.fadeForNight!.color.a > 0.5f);

        // Stops 0.3 seconds before the sleep bar should be full; the next run ends 0.2 seconds
        // after it. The unlocking of the curtains is thereby pinned to that half second, and
        // follows the manager's own constants if they change.
        h.RunSeconds(TutorialManager.NightWait + TutorialManager.NightFill - 0.3f);
        Assert.All(curtainBoxes, c => Assert.False(c.enabled));
        Assert.False(Shown(t.hintPerdele));
        h.RunSeconds(0.5f);
        Assert.All(curtainBoxes, c => Assert.True(c.enabled));
        Assert.Equal(100f, HouseKit.Data.needsValue[0]);
        Assert.True(t.clockWakeUp!.GetBool("Ring"));
        Assert.True(Shown(t.hintPerdele));
        Assert.True(Audio.SoundLookup.SourceOf(Audio.Manager.AudioManager.Instance!.Find("Ceas"))!.isPlaying);

        h.RunSeconds(1f);
        h.Tap(curtainBoxes[0].gameObject.name);
        Assert.False(Shown(t.hintPerdele));
        Assert.True(Shown(t.BathroomNeedObj));
        // The bedroom button locks as the bathroom one appears, which leaves the child a single
        // way on.
        Assert.False(Pressable(t.BedRoomNeedObj));
        // The bathroom button is there at once, but its hint comes later, hence the wait.
        h.RunSeconds(3f);
        Assert.True(Shown(t.hintNeedBathroom));
    }

    [Fact]
    public void AFinishedTutorialShowsTheTopBarAndEveryNeedAndRestoresNothing()
    {
        using var h = HouseKit.Host(nameof(AFinishedTutorialShowsTheTopBarAndEveryNeedAndRestoresNothing));
        var record = HouseKit.Record(60f);
        var t = Start(h, record, out var house);
        Assert.True(t.isTutorialComplete);
        Assert.True(Shown(t.LevelObj) && Shown(t.BedRoomNeedObj) && Shown(t.BathroomNeedObj) && Shown(t.KitchenNeedObj) && Shown(t.LivingNeedObj));
        // A checkpoint restore would have written 0 or 100 here. The range lets the saved 60 sink
        // a little while the frame runs.
        Assert.InRange(HouseKit.Data.needsValue[2], 59f, 60f);
        Assert.False(Shown(t.hintPerdele) || Shown(t.hintPhoneIcon) || Shown(t.hintPuppy));
    }

    [Fact]
    public void FromThePuppyToTheLastPieceTheTutorialRunsToItsEndWith111Experience()
    {
        using var h = HouseKit.Host(nameof(FromThePuppyToTheLastPieceTheTutorialRunsToItsEndWith111Experience));
        var record = Step(2);
        // The dress-up purchase further down is paid with coins, so the record needs some.
        record.coins = 100;
        record.Clothes = []; // as the first night's restore left them
        var t = Start(h, record, out var house);
        h.RunSeconds(2.5f);

        // Checkpoint 2: feed the puppy.
        FirstRunKit.FeedPuppy(h);

        // Checkpoint 3: the living room, the dress-up, one purchase, close.
        h.Tap("LivingButton");
        h.RunSeconds(1.5f);
        Assert.True(Shown(t.hintPhoneIcon));
        FirstRunKit.OpenPhone(h);
        Assert.False(Shown(t.hintPhoneIcon));
        h.Tap("Dressup");
        h.Tap("BuyButtonWithCoins");
        h.Tap("ButtonBuy");
        Assert.Contains(0, HouseKit.Data.Clothes);
        // Read just before closing, because the 20 points are added on close and capped at 100: a
        // need of 90 would end at 100, not 110.
        float play = HouseKit.Data.needsValue[3];
        h.Tap("DressupCloseButton");
        Assert.Equal(4, HouseKit.Data.tutorialStep);
        Assert.Equal(Math.Min(100f, play + 20f), HouseKit.Data.needsValue[3]);
        Assert.False(Pressable(t.APPSObj!.Find("Dressup")!.gameObject));

        // Checkpoint 4: the decoration, its arrow, the first piece.
        h.RunSeconds(1f);
        FirstRunKit.OpenPhone(h);
        h.Tap("Decoration");
        Assert.True(Shown(t.hintDecorationArrowRight));
        var d = house.DecorationManager!;
        // While the hint points to the right arrow, this other arrow is locked.
        Assert.False(d.ArrowsBottom!.GetChild(1).gameObject.GetComponent<Button>()!.interactable);
        h.Tap("ThemeNext");
        Assert.False(Shown(t.hintDecorationArrowRight));
        Assert.True(Shown(t.hintPuzzlePiece));
        var data = HouseKit.Data;
        (int level, int exp) before = (data.level, data.cexperience);
        h.Tap("PuzzlePiece0");
        Assert.True(data.tutorialComplete);
        Assert.False(t.isTutorialComplete); // the scene goes on as the tutorial's
        Assert.False(Shown(t.hintPuzzlePiece));
        // With no close button on the race panel, the child can only go on to the race.
        Assert.False(Shown(d.closeBtnCarMiniGamePanel!.gameObject));
        Assert.True(Shown(d.CarMiniGamePanel!.gameObject));

        // The race starts even when the needs would refuse play.
        data.needsValue[2] = 0f;
        h.Tap("RacePlayButton");
        h.RunSeconds(2.2f);
        Assert.True(h.RunUntil(() => SceneManager.GetActiveScene().name == "CarRacing", 10f));
        // Experience may start again from a lower number when a level is gained, so a higher level
        // also counts as proof of the 111 points.
        Assert.True(data.level > before.level || data.cexperience >= before.exp + 111);
    }

    [Fact]
    public void DuringTheTutorialTheGameCannotBeClosedAndPuppyStaysStill()
    {
        using var h = HouseKit.Host(nameof(DuringTheTutorialTheGameCannotBeClosedAndPuppyStaysStill));
        var t = Start(h, Step(2), out var house);
        var puppy = house.puppyMainObj!.GetComponent<MainGame.House.Scripts.PuppyPetAnimEvents>()!;
        // Eleven idle seconds give the puppy time to start barking by itself, which it must not do
        // during the tutorial.
        h.RunSeconds(11f);
        Assert.False(puppy.puppyAnimator!.GetCurrentAnimatorStateInfo(0).IsName(PuppyClips.BarkingState));
        // Calls the button's handler directly, so the test does not depend on where the bowl can
        // be tapped.
        house.onPuppyFeedingButtonClicked();
        Assert.False(Shown(house.FeedingPuppyCloseBtn));
        Assert.True(Shown(t.hintFeedingPuppyStep1));
    }
}

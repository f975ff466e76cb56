/*
 * Checks the save manager and its player record from two sides. A table of named cases drives one
 * theory: the act runs on a live manager, the record is then read back from the store, and the
 * check and a whole-text comparison run on that copy. The puzzle tests set the race fields on the
 * shared SaveManager.instance before calling SavePuzzle, so a manager has to exist first. The
 * query tests need neither host nor store: they build a PlayerData, change its lists directly and
 * ask it questions.
 */
using Save.Data;
using Save.Manager;
using Tamsel.Core;
using Tamsel.House.Care;

namespace Tamsel.Game.Tests.Core;

public class SaveMethodsTests
{
    /// <summary>
    /// Act gets the live manager and Check gets the record read back. The numbers in the checks
    /// start from a new record with 100 coins and 0 candy. Spending has no floor at zero:
    /// SaveCoins(false, 150) leaves 100 - 150 = -50.
    /// </summary>
    private sealed record Case(Action<SaveManager> Act, Action<PlayerData> Check);

    // Each save method against the fields it owns; the check runs on the record read back from the
    // store, so it also proves the method wrote the whole record.
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["SaveNewClothes"] = new(s => s.SaveNewClothes(4, 30), d =>
        { Assert.Equal((4, false, 70f), (d.currentClothes, d.premiumClothes, d.coins)); Assert.Equal(new[] { 0, 4 }, d.Clothes); }),
        ["SaveNewPremiumClothes"] = new(s => { s.SaveCandy(true, 10); s.SaveNewPremiumClothes(2, 15); }, d =>
        { Assert.Equal((2, true, -5f, 100f), (d.currentClothes, d.premiumClothes, d.candy, d.coins)); Assert.Equal(new[] { 2 }, d.PremiumClothes); }),
        ["SaveEquippedCoat"] = new(s => s.SaveEquippedCoat(3, true), d => Assert.Equal((3, true), (d.currentClothes, d.premiumClothes))),
        ["SaveNewEyes"] = new(s => s.SaveNewEyes(5, 12.5f), d =>
        { Assert.Equal((5, 87.5f), (d.currentEyes, d.coins)); Assert.Equal(new[] { 0, 5 }, d.Eyes); }),
        ["SaveEquippedEyes"] = new(s => s.SaveEquippedEyes(2), d => Assert.Equal(2, d.currentEyes)),
        ["SaveNewHair"] = new(s => s.SaveNewHair(1, 100), d =>
        { Assert.Equal((1, 0f), (d.currentHair, d.coins)); Assert.Equal(new[] { 0, 1 }, d.Hair); }),
        ["SaveEqippedHair"] = new(s => s.SaveEqippedHair(6), d => Assert.Equal(6, d.currentHair)),
        ["SaveColorHair"] = new(s => s.SaveColorHair(2), d => Assert.Equal(2, d.colorHair)),
        ["SaveCars"] = new(s => s.SaveCars(3, 40), d =>
        { Assert.Equal((3, -40f), (d.currentCar, d.candy)); Assert.Equal(new[] { 0, 3 }, d.Cars); }),
        ["SaveEquippedCar"] = new(s => s.SaveEquippedCar(1), d => Assert.Equal(1, d.currentCar)),
        ["SaveCoins overspent"] = new(s => s.SaveCoins(false, 150), d => Assert.Equal(-50f, d.coins)),
        ["SaveCandy"] = new(s => { s.SaveCandy(true, 7); s.SaveCandy(false, 2); }, d => Assert.Equal(5f, d.candy)),
        ["best scores"] = new(s =>
        {
            // Six different values, so a method that wrote into another game's score would break
            // the tuple below.
            s.SaveCarRacingScore(1); s.SaveUnderWaterScore(2); s.SavePetParkScore(3);
            s.SaveBasketScore(4); s.SavePopItScore(5); s.SaveWhackAMoleScore(6);
        }, d => Assert.Equal((1, 2, 3, 4, 5, 6), (d.racingGameScore, d.underWaterScore, d.petParkScore, d.basketScore, d.popItScore, d.whackAMoleScore))),
        ["SaveMinigamesTrack entry then time"] = new(s => { s.SaveMinigamesTrack(6, true, -1); s.SaveMinigamesTrack(6, false, 42.5f); }, d =>
            Assert.Equal((1, 42.5f), (d.MinigamesTracks[6].numberOfEntries, d.MinigamesTracks[6].timePlayed))),
        ["SaveMinigamesTrack neither"] = new(s => s.SaveMinigamesTrack(3, false, -1), d =>
            Assert.All(d.MinigamesTracks, t => Assert.Equal((0, 0f), (t.numberOfEntries, t.timePlayed)))),
        ["SaveMinigamesTutorial"] = new(s => s.SaveMinigamesTutorial(1), d => Assert.Equal(new[] { false, true, false, false, false, false }, d.minigamesTutorial)),
        ["SaveTutorial checkpoint"] = new(s => s.SaveTutorial(3), d => Assert.Equal((3, false), (d.tutorialStep, d.tutorialComplete))),
        ["SaveTutorial complete"] = new(s => { s.SaveTutorial(4); s.SaveTutorial(5); }, d => Assert.Equal((4, true), (d.tutorialStep, d.tutorialComplete))),
        ["SaveIsSleeping"] = new(s => s.SaveIsSleeping(false), d => Assert.False(d.isSleeping)),
        ["SaveSettings"] = new(s => s.SaveSettings(2, false), d => Assert.Equal(new[] { true, true, false, true }, d.settings)),
        ["SaveNewRoomSkin candy"] = new(s => s.SaveNewRoomSkin(1, 2, 3, 25), d =>
        {
            // The arguments are currency (1 candy, 0 coins), room, theme and price. Theme 3 of
            // room 2 becomes owned, current, bought and complete at once, and 25 comes off the
            // candy while the 100 coins stay.
            var r = d.RoomSkins[2];
            Assert.Equal((3, true, true, -25f, 100f), (r.currentSkin, r.Puzzles[3].complete, r.Puzzles[3].bought, d.candy, d.coins));
            Assert.Equal(new[] { 0, 3 }, r.skin);
            // The same theme in another room stays incomplete, so a purchase counts for one room.
            Assert.False(d.RoomSkins[1].Puzzles[3].complete);
        }),
        ["SaveNewRoomSkin coins"] = new(s => s.SaveNewRoomSkin(0, 4, 1, 60), d => Assert.Equal((1, 40f), (d.RoomSkins[4].currentSkin, d.coins))),
        ["SaveEquippedRoomSkin"] = new(s => s.SaveEquippedRoomSkin(1, 0), d => Assert.Equal(0, d.RoomSkins[1].currentSkin)),
        ["SaveFood by category value"] = new(s =>
        {
            // The category goes in as an enum value, which is not its position in the SaveFood
            // list: Lollipop has value 0 but sits at position 3, Fruits has value 3 and sits at
            // position 0. Mixing up the two would store the food in the wrong category.
            s.SaveFood(BuyTypes.Coins, FoodTypeForDelivery.Lollipop, 5, 2, true);
            s.SaveFood(BuyTypes.Candy, FoodTypeForDelivery.Fruits, 3, 9, true);
            // The Ad calls charge nothing: the price of 99 shows up in neither balance below.
            s.SaveFood(BuyTypes.Ad, FoodTypeForDelivery.Fruits, 99, 9, true);
            s.SaveFood(BuyTypes.Ad, FoodTypeForDelivery.Fruits, 0, 9, false);
        }, d =>
        {
            // 100 - 5 = 95 coins from the Lollipop call and 0 - 3 = -3 candy from the first Fruits
            // call.
            Assert.Equal((95f, -3f), (d.coins, d.candy));
            Assert.Equal(1, d.SaveFood[3].foodQuantity[2]); // Lollipop is the last position
            // One is the net result of the three Fruits calls on slot 9.
            Assert.Equal(1, d.SaveFood[0].foodQuantity[9]);
        }),
        ["SaveFoodQunatity by position"] = new(s => { s.SaveFoodQunatityAdd(0, 2); s.SaveFoodQunatityAdd(0, 2); s.SaveFoodQunatity(0, 2); }, d =>
        { Assert.Equal(1, d.SaveFood[0].foodQuantity[2]); Assert.Equal(0, d.SaveFood[3].foodQuantity[2]); }),
        ["SaveGiftAdDateGiven"] = new(s => s.SaveGiftAdDateGiven("x"), d => Assert.Equal("x", d.dateTimeLastTimeGiven)),
        ["SaveIfSawCurrentSessionAd"] = new(s => s.SaveIfSawCurrentSessionAd(true), d => Assert.True(d.seenCurrentPresentAd)),
        ["SaveAchievementStatus"] = new(s => { s.SaveAchievementStatus(4); s.SaveAchievementStatus(4); s.SaveAchievementStatus(1); }, d =>
            Assert.Equal(new[] { 4, 1 }, d.SaveAchievement.Select(a => a.index))),
        ["SaveAchievementList"] = new(s => { s.SaveAchievementList(2); s.SaveAchievementList(2); }, d =>
            Assert.Equal(new[] { (2, true), (2, true) }, d.SaveAchievement.Select(a => (a.index, a.collected)))),
        ["SaveAchievementTypeAmounts"] = new(s => s.SaveAchievementTypeAmounts(50, 9), d => Assert.Equal(9, d.SaveAchievementType[50])),
        ["SaveDailyAchievements"] = new(s => s.SaveDailyAchievements(5, 1), d => Assert.Equal(1, d.SaveDailyTask[5])),
        ["SaveCollectedDailyAchievement"] = new(s => s.SaveCollectedDailyAchievement(true), d => Assert.Equal(1, d.collectedDailyAchievement)),
        ["SaveDailyTasks after in-place change"] = new(s => { s.PlayerDataScript.SaveDailyTaskTypes[0] = "13"; s.SaveDailyTasks(); }, d =>
            Assert.Equal("13", d.SaveDailyTaskTypes[0])),
        ["SaveNextLoginDate"] = new(s => s.SaveNextLoginDate("tomorrow"), d => Assert.Equal("tomorrow", d.lastLogin)),
        ["SaveDailyReward step 7 pays candy"] = new(s => s.SaveDailyReward(50, 7), d => Assert.Equal((50f, 100f, 7), (d.candy, d.coins, d.currentDailyReward))),
        ["SaveDailyReward step 6 pays coins"] = new(s => s.SaveDailyReward(50, 6), d => Assert.Equal((0f, 150f, 6), (d.candy, d.coins, d.currentDailyReward))),
        ["SaveCurrentLevel"] = new(s => s.SaveCurrentLevel(3, 17), d => Assert.Equal((3, 17), (d.level, d.cexperience))),
        ["SaveCurrentExperience"] = new(s => s.SaveCurrentExperience(8), d => Assert.Equal(8, d.cexperience)),
        ["SaveBallNumbers"] = new(s => s.SaveBallNumbers(0), d => Assert.Equal(0, d.basketBall)),
        ["SaveJobDate"] = new(s => { s.SaveJobDate("a"); s.SaveJobDate("b"); }, d => Assert.Equal(("b", 2), (d.lastJobDay, d.currentPizzaDay))),
        ["SavePizzaStars"] = new(s => s.SavePizzaStars(12), d => Assert.Equal(12, d.currentStars)),
        ["SavePizzaClients"] = new(s => s.SavePizzaClients(0), d => Assert.Equal(0, d.currentClientsLeft)),
        ["SaveRateUs"] = new(s => s.SaveRateUs(), d => Assert.True(d.rateUs)),
    };

    /// <summary>
    /// The runner gets just the key, because a string can be shown and serialised as a test
    /// argument while the delegates of a Case cannot. The test looks the case up again by that
    /// name.
    /// </summary>
    public static IEnumerable<object[]> CaseNames() => Cases.Keys.Select(k => new object[] { k });

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void SaveMethodChangesItsFieldsAndWritesTheWholeRecord(string name)
    {
        using var h = SaveKit.Host(nameof(SaveMethodChangesItsFieldsAndWritesTheWholeRecord));
        var sm = SaveKit.NewManager();
        Cases[name].Act(sm);
        var stored = SaveKit.Stored();
        Cases[name].Check(stored);
        // Check looks at the fields a method should change; this covers the rest. Comparing the
        // JSON text finds a member that differs between memory and store, where comparing two
        // PlayerData objects directly would need an equality of their own.
        Assert.Equal(SaveRecordJson.Write(sm.PlayerDataScript), SaveRecordJson.Write(stored));
    }

    /// <summary>
    /// Puts the three values SavePuzzle reads onto the shared manager and returns it, so the call
    /// can be chained. The field names are easy to swap: the theme goes into roomPuzzleSkinPiece
    /// and the piece into roomPuzzlePiece. RaceFor(3, 2, 5).SavePuzzle() therefore offers piece 5
    /// to RoomSkins[3].Puzzles[2].
    /// </summary>
    private static SaveManager RaceFor(int room, int theme, int piece)
    {
        var sm = SaveManager.instance;
        sm.roomPuzzle = room;
        sm.roomPuzzleSkinPiece = theme;
        sm.roomPuzzlePiece = piece;
        return sm;
    }

    [Fact]
    public void APuzzleCompletesOnlyWhenAllSixDistinctPiecesAreIn()
    {
        using var h = SaveKit.Host(nameof(APuzzleCompletesOnlyWhenAllSixDistinctPiecesAreIn));
        SaveKit.NewManager();
        // Held across the saves below, which works because SavePuzzle changes this puzzle in
        // place.
        var puzzle = SaveManager.instance.PlayerDataScript.RoomSkins[3].Puzzles[2];

        // The second 4 and the second 0 are duplicates, and 6 and -1 lie outside the pieces 0 to
        // 5. What remains is 4, 0, 1, 2, 3 in order of arrival, one short of complete.
        foreach (int piece in new[] { 4, 0, 4, 6, -1, 1, 2, 0, 3 }) RaceFor(3, 2, piece).SavePuzzle();
        Assert.Equal(new[] { 4, 0, 1, 2, 3 }, puzzle.puzzle);
        Assert.False(puzzle.complete);
        // The argument is a theme and the result a sum over the rooms. The other rooms have no
        // pieces of theme 2, so the five here are the total.
        Assert.Equal(5, SaveManager.instance.PlayerDataScript.GetActivePuzzlePieces(2));

        RaceFor(3, 2, 5).SavePuzzle();
        Assert.True(puzzle.complete);
        // Read from the store, since the flag in memory alone would not show that completion was
        // saved.
        Assert.True(SaveKit.Stored().RoomSkins[3].Puzzles[2].complete);

        RaceFor(3, 2, 5).SavePuzzle(); // a seventh win adds nothing
        Assert.Equal(6, puzzle.puzzle.Count);
        Assert.False(SaveKit.Stored().RoomSkins[0].Puzzles[2].complete);
    }

    [Fact]
    public void APieceForARoomOrThemeOutsideTheHouseIsNotStored()
    {
        using var h = SaveKit.Host(nameof(APieceForARoomOrThemeOutsideTheHouseIsNotStored));
        SaveKit.NewManager();
        // Rooms and themes both run from 0 to 4, so 5 is the first index outside. Each call has
        // one bad index and one good one, to test the two limits separately.
        RaceFor(5, 1, 0).SavePuzzle();
        RaceFor(0, 5, 0).SavePuzzle();
        // A new record already counts one complete puzzle for each room, its default theme, so an
        // unchanged total equals RoomCount.
        Assert.Equal(PlayerData.RoomCount, SaveManager.instance.PlayerDataScript.CheckAllPuzzles());
        Assert.All(SaveManager.instance.PlayerDataScript.RoomSkins, r => Assert.All(r.Puzzles, p => Assert.Empty(p.puzzle)));
    }

    [Fact]
    public void PuzzleQueriesFindTheFirstMissingPieceAndCountProgress()
    {
        var d = new PlayerData();
        // The answer is (room, piece) for the first room where the theme is incomplete. Nothing of
        // theme 1 is collected yet, hence room 0, piece 0.
        Assert.Equal((0, 0), d.GetPuzzlePiece(1));
        // Theme 0 is complete in the whole house, and (-1, -1) means nothing is missing.
        Assert.Equal((-1, -1), d.GetPuzzlePiece(0));
        // A complete puzzle counts as six pieces even with an empty list: 5 rooms * 6 = 30.
        Assert.Equal(30, d.GetActivePuzzlePieces(0));

        d.RoomSkins[0].Puzzles[1].complete = true;
        d.RoomSkins[1].Puzzles[1].puzzle.AddRange(new[] { 0, 1, 3 });
        // Room 0 is skipped as complete. Room 1 holds 0, 1 and 3, so its first gap is piece 2, not
        // the count of 3.
        Assert.Equal((1, 2), d.GetPuzzlePiece(1));
        // Six for the completed room 0 plus the three pieces in room 1.
        Assert.Equal(9, d.GetActivePuzzlePieces(1));
        Assert.Equal(1, d.CheckPuzzles(1));
        // The five default themes plus theme 1 of room 0.
        Assert.Equal(6, d.CheckAllPuzzles());
        Assert.True(d.CheckIfPieceExist(1, 1, 3));
        Assert.Equal(3, d.GetNumberOfPieceCollected(1, 1));

        foreach (var room in d.RoomSkins) room.Puzzles[1].complete = true;
        Assert.Equal((-1, -1), d.GetPuzzlePiece(1));
    }

    [Fact]
    public void RecordQueriesAnswerFromTheRecord()
    {
        var d = new PlayerData();
        Assert.True(d.CheckCoins(100));
        // The balance may be spent to the last coin, but half a coin more is refused.
        Assert.False(d.CheckCoins(100.5f));
        Assert.True(d.CheckCandy(0));
        Assert.False(d.HaveFood());

        d.SaveFood[0].foodQuantity[2] = 1; // a fruit
        d.SaveFood[3].foodQuantity[0] = 1; // a lollipop
        // Starts with an entry of its own to show that GetTotalFood appends to the caller's list
        // without clearing it, and leaves that entry out of the returned total.
        var order = new List<int> { 99 };
        Assert.Equal(2, d.GetTotalFood(order));
        // A food's number is position * 10 + slot, as a category has ten slots: 0 * 10 + 2 = 2 and
        // 3 * 10 + 0 = 30.
        Assert.Equal(new[] { 99, 2, 30 }, order);
        Assert.True(d.HaveFood());
        Assert.Equal(1, d.GetFoodQunatity(3, 0));

        d.SaveAchievement.Add(new SaveAchievement(false, 12));
        Assert.True(d.CheckIfAchievementExit(12));
        Assert.False(d.CheckIfAchievementExit(0));
        // Item 0 of these four kinds is owned from the start; the premium clothes list starts
        // empty.
        Assert.True(d.CheckIfClothesExist(0) && d.CheckIfEyesExsit(0) && d.CheckIfHairExsit(0) && d.CheckIfCarExists(0));
        Assert.False(d.CheckIfPremiumClothesExist(0));
        Assert.True(d.CheckIfSkinExist(4, 0));
        Assert.False(d.CheckIfSkinExist(4, 1));
    }

    /// <summary>
    /// Most entries wins and play time decides a tie. The longest time is looked for among all nine
    /// tracks, not just the tied ones. In the fourth row that is track 0 with 50, which is not tied
    /// at 3 entries, so the last tied track, 3, wins although track 1 was played longer.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0 }, new[] { 0f, 0, 0, 0, 0, 0, 0, 0, 0 }, 0)] // all tied, all equal time: first
    [InlineData(new[] { 1, 3, 0, 3, 0, 0, 0, 0, 0 }, new[] { 0f, 5, 0, 9, 0, 0, 0, 0, 0 }, 3)]
    [InlineData(new[] { 1, 3, 0, 3, 0, 0, 0, 0, 0 }, new[] { 0f, 9, 0, 5, 0, 0, 0, 0, 0 }, 1)]
    [InlineData(new[] { 1, 3, 0, 3, 0, 0, 0, 0, 0 }, new[] { 50f, 9, 0, 5, 0, 0, 0, 0, 0 }, 3)] // longest is not among the tied: the last of them
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 2 }, new[] { 0f, 0, 0, 0, 0, 0, 0, 0, 0 }, 8)]
    public void FindMinigamePicksTheMostEntered(int[] entries, float[] times, int expected)
    {
        var d = new PlayerData();
        // Replaces all nine tracks, so both arrays in a row need nine values.
        for (int i = 0; i < 9; i++) d.MinigamesTracks[i] = new MinigamesTrack { numberOfEntries = entries[i], timePlayed = times[i] };
        Assert.Equal(expected, d.FindMinigame());
    }
}

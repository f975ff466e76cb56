using MainGame.House.Room.Skin;
using Save.Data;
using Tamsel.Engine;
using Tamsel.Progression;

namespace Save.Manager;

// One save method per group of fields. Each changes the record in memory, then writes it whole once.
public partial class SaveManager
{
    public void SaveNewClothes(int x, float amount)
    {
        var d = PlayerDataScript;
        d.currentClothes = x;
        d.premiumClothes = false;
        d.Clothes.Add(x);
        d.coins -= amount;
        WriteRecord();
    }

    public void SaveNewPremiumClothes(int x, float amount)
    {
        var d = PlayerDataScript;
        d.currentClothes = x;
        d.premiumClothes = true;
        d.PremiumClothes.Add(x);
        d.candy -= amount;
        WriteRecord();
    }

    public void SaveEquippedCoat(int x, bool premium)
    {
        PlayerDataScript.premiumClothes = premium;
        PlayerDataScript.currentClothes = x;
        WriteRecord();
    }

    public void SaveNewEyes(int x, float amount)
    {
        var d = PlayerDataScript;
        d.currentEyes = x;
        d.Eyes.Add(x);
        d.coins -= amount;
        WriteRecord();
    }

    public void SaveEquippedEyes(int x) { PlayerDataScript.currentEyes = x; WriteRecord(); }

    public void SaveNewHair(int x, float amount)
    {
        var d = PlayerDataScript;
        d.currentHair = x;
        d.Hair.Add(x);
        d.coins -= amount;
        WriteRecord();
    }

    public void SaveEqippedHair(int x) { PlayerDataScript.currentHair = x; WriteRecord(); }

    public void SaveColorHair(int x) { PlayerDataScript.colorHair = x; WriteRecord(); }

    public void SaveCars(int x, float amount)
    {
        var d = PlayerDataScript;
        d.currentCar = x;
        d.candy -= amount;
        d.Cars.Add(x);
        WriteRecord();
    }

    public void SaveEquippedCar(int x) { PlayerDataScript.currentCar = x; WriteRecord(); }

    /// <summary>Adds or spends coins; a balance may go below zero.</summary>
    public void SaveCoins(bool add, float amount)
    {
        PlayerDataScript.coins += add ? amount : -amount;
        WriteRecord();
    }

    /// <summary>Adds or spends candy; a balance may go below zero.</summary>
    public void SaveCandy(bool add, float amount)
    {
        PlayerDataScript.candy += add ? amount : -amount;
        WriteRecord();
    }

    // Best scores are stored as given: the minigame decides whether it is a new best.
    public void SaveCarRacingScore(int x) { PlayerDataScript.racingGameScore = x; WriteRecord(); }
    public void SaveUnderWaterScore(int x) { PlayerDataScript.underWaterScore = x; WriteRecord(); }
    public void SavePetParkScore(int x) { PlayerDataScript.petParkScore = x; WriteRecord(); }
    public void SaveBasketScore(int x) { PlayerDataScript.basketScore = x; WriteRecord(); }
    public void SavePopItScore(int x) { PlayerDataScript.popItScore = x; WriteRecord(); }
    public void SaveWhackAMoleScore(int x) { PlayerDataScript.whackAMoleScore = x; WriteRecord(); }

    /// <summary>
    /// Counts an entry when <paramref name="entry"/> is set and adds <paramref name="time"/> to the play
    /// time unless it is exactly -1 (minigames pass (n, true, -1) on entry and (n, false, seconds) on leaving).
    /// </summary>
    public void SaveMinigamesTrack(int minigames, bool entry, float time)
    {
        var t = PlayerDataScript.MinigamesTracks[minigames];
        if (entry) t.numberOfEntries++;
        if (time != -1f) t.timePlayed += time;
        WriteRecord();
    }

    public void SaveMinigamesTutorial(int minigame) { PlayerDataScript.minigamesTutorial[minigame] = true; WriteRecord(); }

    /// <summary>Step 5 marks the tutorial complete; any other step is the checkpoint reached.</summary>
    public void SaveTutorial(int step)
    {
        if (step == 5)
        {
            PlayerDataScript.tutorialComplete = true;
            OnTutorialComplete();
        }
        else
        {
            PlayerDataScript.tutorialStep = step;
            OnTutorialCheckpoint(step);
        }
        WriteRecord();
    }

    public void SaveIsSleeping(bool action) { PlayerDataScript.isSleeping = action; WriteRecord(); }

    public void SaveSettings(int x, bool value) { PlayerDataScript.settings[x] = value; WriteRecord(); }

    /// <summary>
    /// Buys a room theme: equips it, marks its puzzle complete and bought, adds it to the owned themes and
    /// charges candy for <paramref name="type"/> 1, else coins. Themes 1 to 4 count toward their achievement.
    /// </summary>
    public void SaveNewRoomSkin(int type, int room, int skin, float amount)
    {
        var d = PlayerDataScript;
        var r = d.RoomSkins[room];
        r.currentSkin = skin;
        r.Puzzles[skin].complete = true;
        r.Puzzles[skin].bought = true;
        r.skin.Add(skin);
        if (type == 1) d.candy -= amount; else d.coins -= amount;
        switch (skin)
        {
            case 1: ReportAchievement(Achievement.achievementTypes.OwnAllHouseMermaidTheme); break;
            case 2: ReportAchievement(Achievement.achievementTypes.OwnAllHouseCandyTheme); break;
            case 3: ReportAchievement(Achievement.achievementTypes.OwnAllHouseNeonTheme); break;
            case 4: ReportAchievement(Achievement.achievementTypes.OwnAllHouseWitchyTheme); break;
        }
        WriteRecord();
    }

    public void SaveEquippedRoomSkin(int room, int skin) { PlayerDataScript.RoomSkins[room].currentSkin = skin; WriteRecord(); }

    /// <summary>
    /// Stores the piece a puzzle race won: <see cref="roomPuzzlePiece"/> into the puzzle of theme
    /// <see cref="roomPuzzleSkinPiece"/> in room <see cref="roomPuzzle"/>. A piece already there or
    /// outside 0 to 5 is ignored, so the piece that brings all six in is met once: it completes the
    /// puzzle, gives 20 experience and counts one finished puzzle. A room or theme outside the house is
    /// ignored with a warning rather than thrown from the race's contact handler.
    /// </summary>
    public void SavePuzzle()
    {
        var rooms = PlayerDataScript.RoomSkins;
        if (roomPuzzle < 0 || roomPuzzle >= rooms.Count || roomPuzzleSkinPiece < 0 || roomPuzzleSkinPiece >= rooms[roomPuzzle].Puzzles.Count)
        {
            Log.Warning($"Save: no puzzle for room {roomPuzzle}, theme {roomPuzzleSkinPiece}; the piece is not stored");
            return;
        }
        var p = rooms[roomPuzzle].Puzzles[roomPuzzleSkinPiece];
        int piece = roomPuzzlePiece;
        if (piece >= 0 && piece < Puzzle.Pieces && !p.puzzle.Contains(piece))
        {
            p.puzzle.Add(piece);
            // Pieces are distinct and in range, so six entries are all six pieces.
            if (p.puzzle.Count == Puzzle.Pieces)
            {
                p.complete = true;
                XPCreditor.instance?.GiveExperience(20, false);
                ReportAchievement(Achievement.achievementTypes.FinishPuzzle);
            }
        }
        WriteRecord();
    }

    /// <summary>
    /// Buys or removes one food: charges candy or coins as <paramref name="buyType"/> says (nothing for
    /// an advertisement), then changes the slot of the first stock entry holding that category value.
    /// </summary>
    public void SaveFood(BuyTypes buyType, FoodTypeForDelivery foodTypeForDelivery, float price, int index, bool add)
    {
        var d = PlayerDataScript;
        if (buyType == BuyTypes.Candy) d.candy -= price;
        else if (buyType == BuyTypes.Coins) d.coins -= price;
        var food = d.SaveFood;
        for (int i = 0; i < food.Count; i++)
        {
            if (food[i].FoodTypeForDelivery != foodTypeForDelivery) continue;
            food[i].foodQuantity[index] += add ? 1 : -1;
            break;
        }
        WriteRecord();
    }

    /// <summary>One food eaten; <paramref name="foodTypeForDelivery"/> is the stock position, not the category value.</summary>
    public void SaveFoodQunatity(int foodTypeForDelivery, int index)
    {
        PlayerDataScript.SaveFood[foodTypeForDelivery].foodQuantity[index]--;
        WriteRecord();
    }

    /// <summary>One food added; <paramref name="foodTypeForDelivery"/> is the stock position, not the category value.</summary>
    public void SaveFoodQunatityAdd(int foodTypeForDelivery, int index)
    {
        PlayerDataScript.SaveFood[foodTypeForDelivery].foodQuantity[index]++;
        WriteRecord();
    }

    public void SaveGiftAdDateGiven(string newDate) { PlayerDataScript.dateTimeLastTimeGiven = newDate; WriteRecord(); }

    public void SaveIfSawCurrentSessionAd(bool seen) { PlayerDataScript.seenCurrentPresentAd = seen; WriteRecord(); }

    /// <summary>
    /// Copies the collected flag of achievement row <paramref name="index"/> into its saved entry, or
    /// appends an entry for it when there is none.
    /// </summary>
    public void SaveAchievementStatus(int index)
    {
        bool collected = false;
        var rows = AchievementsManager.instance?.achievements;
        if (rows != null && index >= 0 && index < rows.Count) collected = rows[index].collected;
        var list = PlayerDataScript.SaveAchievement;
        int found = -1;
        for (int i = 0; i < list.Count; i++) if (list[i].index == index) { found = i; break; }
        if (found >= 0) list[found].collected = collected;
        else list.Add(new SaveAchievement(collected, index));
        WriteRecord();
    }

    public void SaveAchievementTypeAmounts(int index, int am) { PlayerDataScript.SaveAchievementType[index] = am; WriteRecord(); }

    public void SaveDailyAchievements(int index, int type) { PlayerDataScript.SaveDailyTask[index] = type; WriteRecord(); }

    public void SaveCollectedDailyAchievement(bool status) { PlayerDataScript.collectedDailyAchievement = status ? 1 : 0; WriteRecord(); }

    /// <summary>Writes the record after the daily tasks changed their codes in place.</summary>
    public void SaveDailyTasks() => WriteRecord();

    public void SaveNextLoginDate(string newDate) { PlayerDataScript.lastLogin = newDate; WriteRecord(); }

    /// <summary>Pays a login reward: step 7 in candy, every other step in coins; then stores the step.</summary>
    public void SaveDailyReward(int amount, int currentDailyReward)
    {
        var d = PlayerDataScript;
        if (currentDailyReward == 7) d.candy += amount; else d.coins += amount;
        d.currentDailyReward = currentDailyReward;
        WriteRecord();
    }

    public void SaveCurrentLevel(int clvl, int exp)
    {
        PlayerDataScript.level = clvl;
        PlayerDataScript.cexperience = exp;
        WriteRecord();
    }

    public void SaveCurrentExperience(int exp) { PlayerDataScript.cexperience = exp; WriteRecord(); }

    public void SaveBallNumbers(int x) { PlayerDataScript.basketBall = x; WriteRecord(); }

    /// <summary>Starts the pizza restaurant's next working day from <paramref name="newDate"/>.</summary>
    public void SaveJobDate(string newDate)
    {
        PlayerDataScript.lastJobDay = newDate;
        PlayerDataScript.currentPizzaDay++;
        WriteRecord();
    }

    public void SavePizzaStars(int cstars) { PlayerDataScript.currentStars = cstars; WriteRecord(); }

    public void SavePizzaClients(int clientsLeft) { PlayerDataScript.currentClientsLeft = clientsLeft; WriteRecord(); }

    public void SaveRateUs() { PlayerDataScript.rateUs = true; WriteRecord(); }

    /// <summary>Appends a collected entry without looking for an existing one.</summary>
    public void SaveAchievementList(int index)
    {
        PlayerDataScript.SaveAchievement.Add(new SaveAchievement(true, index));
        WriteRecord();
    }
}

using Tamsel.Engine;

namespace Tamsel.Progression;

/// <summary>
/// An achievement row of the list (scene data, from <c>content/achievements.json</c>). Its position in
/// <see cref="AchievementsManager.achievements"/> is its index in the save, so rows never move once
/// saves exist. Only <see cref="collected"/> is saved; <see cref="status"/> is found again by each run's
/// first list build.
/// </summary>
public class Achievement
{
    public Sprite? icon;
    /// <summary>The row's title.</summary>
    public string category = "";
    public string description = "";
    /// <summary>Reached: the counter came to <see cref="reqAmount"/>. Never saved.</summary>
    public bool status;
    /// <summary>The reward was taken; restored from the save on each list build.</summary>
    public bool collected;
    public achievementTypes achievementtype;
    /// <summary>Candy paid on collecting; 0 or less shows no reward.</summary>
    public int rewardAmount;
    public int reqAmount;
    /// <summary>Copy of the kind's counter, refreshed on each build.</summary>
    public float curAmount;

    /// <summary>
    /// The 51 kinds of counted progress. The value is the index of the kind's counter in the save
    /// record, so values must never change or be reordered. Kinds 22 to 31 count seconds.
    /// </summary>
    public enum achievementTypes
    {
        BuyFruits = 0,
        BuyJuice = 1,
        BuyLollipops = 2,
        BuyDesert = 3,
        FeedPuppy = 4,
        FeedPuppySpecial = 5,
        CleanTeeth = 6,
        TakeBath = 7,
        OwnPremiumItem = 8,
        OwnAllOutfits = 9,
        OwnAllHairs = 10,
        OwnAllCars = 11,
        FinishPuzzle = 12,
        OwnAllHouseCandyTheme = 13,
        OwnAllHouseMermaidTheme = 14,
        OwnAllHouseNeonTheme = 15,
        OwnAllHouseWitchyTheme = 16,
        BeatHighScoreBasket = 17,
        BeatHighScorePopit = 18,
        BeatHighScorePetPark = 19,
        BeatHighScoreMall = 20,
        BeatHighScoreBeach = 21,
        SpendTimeAtPetClinic = 22,
        SpendTimeDriving = 23,
        SpendTimePlayingBasket = 24,
        SpendTimePainting = 25,
        SpendTimePopit = 26,
        SpendTimePark = 27,
        SpendTimeMall = 28,
        SpendTimeRestaurant = 29,
        SpendTimeBeach = 30,
        SpendTimeInGame = 31,
        PlayPetClinic = 32,
        PlayDriving = 33,
        PlayBasket = 34,
        PlayPaiting = 35,
        PlayPopit = 36,
        PlayPetPark = 37,
        PlayWhackAMole = 38,
        PlayAtRestaurant = 39,
        PlayUnderwater = 40,
        JumpWithCar = 41,
        MakePizza = 42,
        BurnPizza = 43,
        ColoringAllDrawings = 44,
        ColoringNewDrawings = 45,
        NearMissBall = 46,
        SuccessBall = 47,
        ThrowBall = 48,
        ExplodeBomb = 49,
        PlayAllMinigames = 50,
    }
}

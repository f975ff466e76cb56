using MainGame.House.Room.Skin;

namespace Save.Data;

/// <summary>
/// The player's whole durable state, stored as one JSON object under "Save" and always written whole.
/// Members are written in declaration order, so the field order below is part of the save format:
/// add new fields at the end. A new instance holds the new-save values except
/// <see cref="dateTimeLastTimeGiven"/>, which <see cref="NewSave"/> stamps. Fixed-size lists keep their
/// sizes for life (the sizes are the constants below); owned-item lists only grow.
/// </summary>
public partial class PlayerData
{
    public const int NeedsCount = 5;
    public const int SettingsCount = 4;
    public const int MinigamesCount = 9;
    public const int MinigamesTutorialCount = 6;
    public const int RoomCount = 5;
    public const int FoodCategoryCount = 4;
    public const int AchievementKinds = 51;
    public const int DailyTaskSlots = 6;
    /// <summary>Hair colours 0 to 5.</summary>
    public const int HairColours = 6;
    /// <summary>Tutorial checkpoints 0 to 4; step 5 marks it complete instead.</summary>
    public const int LastTutorialStep = 4;

    /// <summary>The category held at each position of <see cref="SaveFood"/>; a food code is position × 10 + slot.</summary>
    public static IReadOnlyList<FoodTypeForDelivery> FoodOrder { get; } = Array.AsReadOnly(new[]
    {
        FoodTypeForDelivery.Fruits,
        FoodTypeForDelivery.Cake,
        FoodTypeForDelivery.Juice,
        FoodTypeForDelivery.Lollipop,
    });

    public bool rateUs;
    /// <summary>No lower bound: spending more than the balance leaves it negative.</summary>
    public float coins = 100;
    public float candy;
    /// <summary>Equipped outfit, in the normal or the premium list as <see cref="premiumClothes"/> says.</summary>
    public int currentClothes;
    public bool premiumClothes;
    public List<int> Clothes = new() { 0 };
    public List<int> PremiumClothes = new();
    public int currentEyes;
    public List<int> Eyes = new() { 0 };
    public int currentHair;
    public int colorHair = 5;
    public List<int> Hair = new() { 0 };
    public int currentCar;
    public List<int> Cars = new() { 0 };
    public int level;
    public int cexperience;
    public int racingGameScore;
    public int underWaterScore;
    public int petParkScore;
    public int basketScore;
    public int popItScore;
    public int whackAMoleScore;
    /// <summary>By minigame: 0 underwater, 1 car race, 2 pet park, 3 basketball, 4 pet salon, 5 coloring, 6 whack-a-mole, 7 pop-it, 8 pizza.</summary>
    public List<MinigamesTrack> MinigamesTracks = NewList(MinigamesCount, _ => new MinigamesTrack());
    public List<bool> minigamesTutorial = NewList(MinigamesTutorialCount, _ => false);
    public bool tutorialComplete;
    public int tutorialStep;
    /// <summary>By room: 0 bedroom, 1 bathroom, 2 kitchen, 3 living room, 4 terrace.</summary>
    public List<RoomSkin> RoomSkins = NewList(RoomCount, _ => new RoomSkin(RoomSkin.Themes));
    /// <summary>0 music, 1 sound effects and voices, 2 vibration, 3 unused.</summary>
    public List<bool> settings = NewList(SettingsCount, _ => true);
    /// <summary>0 sleep, 1 teeth, 2 food, 3 play, 4 bath; each 0 to 100.</summary>
    public float[] needsValue = new float[NeedsCount];
    public bool isSleeping = true;
    /// <summary>Food stock by position (see <see cref="FoodOrder"/>), not by category value.</summary>
    public List<SaveFoodHelper> SaveFood = NewList(FoodCategoryCount, p => new SaveFoodHelper(FoodOrder[p]));
    /// <summary>Date text of the last gift present.</summary>
    public string dateTimeLastTimeGiven = "";
    public bool seenCurrentPresentAd;
    public List<SaveAchievement> SaveAchievement = new();
    /// <summary>Progress counter per achievement kind (index = kind value).</summary>
    public List<int> SaveAchievementType = NewList(AchievementKinds, _ => 0);
    /// <summary>Per daily-task slot: 0 open, 1 done.</summary>
    public List<int> SaveDailyTask = NewList(DailyTaskSlots, _ => 0);
    public List<string> SaveDailyTaskTypes = NewList(DailyTaskSlots, _ => "0");
    public int collectedDailyAchievement;
    /// <summary>Date text at which the daily tasks are next drawn; empty when not set.</summary>
    public string lastLogin = "";
    public float spendTimeInGame;
    public int currentDailyReward;
    public int basketBall = 20;
    /// <summary>Date text from which the pizza restaurant's next day counts; empty when not set.</summary>
    public string lastJobDay = "";
    public int currentStars;
    public int currentClientsLeft = 5;
    public int currentPizzaDay;

    /// <summary>A record for a new player, its gift date stamped with <paramref name="createdDateText"/>.</summary>
    public static PlayerData NewSave(string createdDateText) => new() { dateTimeLastTimeGiven = createdDateText };

    internal static List<T> NewList<T>(int count, Func<int, T> make)
    {
        var list = new List<T>(count);
        for (int i = 0; i < count; i++) list.Add(make(i));
        return list;
    }
}

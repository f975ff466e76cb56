using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>
/// The live state the older house scenes share, kept across their loads. Its first child carries the
/// legacy save (<see cref="SaveDataSystem"/>), whose wake runs first; this holder's wake then copies the
/// puppy-house themes and reads the flags, which the save's readers also write here.
/// </summary>
public class SystemGameManager : Component
{
    public SaveDataSystem? _saveDataSystem;
    public bool tutorialMode;
    public bool tappedOnDressup;
    public bool tappedOnDecoration;
    /// <summary>True from the first use of the class; nothing clears it.</summary>
    public static bool firstTimeKitchen = true;
    public bool firstOpenDecoration;
    public bool isFirstTime;
    public int activeRoomHouse;
    public int activeThemeRoomHouse;
    public int activeRoomDecoration;
    public int activeThemeRoomDecoration;
    public bool isPuppyDisplayed;
    public bool isDoneSinkStep;
    public bool isDoneBathtub;
    public int selectedRoomPuzzle;
    public int selectedThemePuzzle;
    public int noPuzzlePiece;
    public bool showDecorationFromMinigame;
    public List<ItemDress> dresses = new();
    public string[] purchasedDresses = [];
    public string equippedDress = "0";
    public string[] equippedHair = ["0", "0"];
    public List<ItemEyes> eyes = new();
    public string[] PurchasedEyes = [];
    public string EquippedEyes = "0";
    public string[] purchasedPuppyHouseThemes = [];
    public string equippedPuppyHouseTheme = "0";
    public bool TamselIsSleeping;

    protected override void Awake()
    {
        if (SaveDataSystem._systemGameManager == null) SaveDataSystem._systemGameManager = this;
        _saveDataSystem = transform.childCount > 0 ? transform.GetChild(0).gameObject.GetComponent<SaveDataSystem>() : null;
        purchasedPuppyHouseThemes = (string[])SaveDataSystem.PurchasedPuppyHouseThemes.Clone();
        equippedPuppyHouseTheme = SaveDataSystem.EquippedPuppyHouseTheme;
        tutorialMode = SaveDataSystem.IsTutorialMode();
        tappedOnDecoration = SaveDataSystem.tappedOnDecoration();
        tappedOnDressup = SaveDataSystem.tappedOnDressup();
        firstOpenDecoration = SaveDataSystem.firstOpenDecoration();
        isFirstTime = SaveDataSystem.isFirstTime();
        isPuppyDisplayed = SaveDataSystem.IsDisplayedPuppy();
        TamselIsSleeping = SaveDataSystem.IsTamselSleeping();
    }

    /// <summary>
    /// The one holder of the run: the one alive, or a new one kept across loads with its save child and
    /// puzzle table, woken in the order the flags need (the save first).
    /// </summary>
    public static SystemGameManager Ensure(IReadOnlyList<ItemDress> dresses, IReadOnlyList<ItemEyes> eyes)
    {
        var found = GameObject.FindObjectOfType<SystemGameManager>();
        if (found != null) return found;
        var root = new GameObject("SystemGameManager");
        EngineObject.DontDestroyOnLoad(root);
        var puzzles = root.AddComponent<ManagePuzzles>();
        // The save wakes first (its child is built hidden so the table is set before it wakes).
        var saveGo = new GameObject("SaveDataSystem", root.transform);
        saveGo.SetActive(false);
        saveGo.AddComponent<SaveDataSystem>().managePuzzles = puzzles;
        saveGo.SetActive(true);
        var holder = root.AddComponent<SystemGameManager>();
        holder.dresses = new List<ItemDress>(dresses);
        holder.eyes = new List<ItemEyes>(eyes);
        return holder;
    }
}

/// <summary>An outfit of the older house; only its price (coins) is read.</summary>
public class ItemDress
{
    public string itemName = "";
    public Sprite? image;
    public int price;
}

/// <summary>An eye colour of the older house; only its price (coins) is read.</summary>
public class ItemEyes
{
    public Sprite? Left, Right;
    public int price;
}

using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.House;

namespace Tamsel.Progression;

/// <summary>
/// The experience service: the player's experience points and level (0 to 20), the prize of every level
/// reached, and the house's two displays of them, the level wave in the level badge and the level-up
/// popup. The displays play only in the house scene (build index 1); experience earned elsewhere, with
/// the defer flag, or (for a level-up) while the basketball layer is open is credited and saved at once,
/// and its display is owed until the next house start or the basketball layer's exit
/// (<see cref="checkReEnterScene"/>). Minigames of their own scenes hand their experience over in
/// <see cref="HoldDataLoading.xp"/>, credited at the next house start.
/// <para>Lives for the whole run (made in the house's first start, kept across loads); a later one
/// removes its own object. Start: the saved level and experience, and the wave to them.</para>
/// </summary>
public partial class XPCreditor : UsableFunctions
{
    /// <summary>The live service; null before the first house start made one.</summary>
    public static XPCreditor? instance
    {
        get
        {
            var live = RunInstance<XPCreditor>.Get();
            return live != null ? live : null;
        }
        set => RunInstance<XPCreditor>.Set(value);
    }

    public const int MaxLevel = 20;
    /// <summary>The house scene's build index: the only scene whose displays play at once.</summary>
    public const int HouseBuildIndex = 1;

    /// <summary>Experience gathered within the current level.</summary>
    public int cEXP;
    /// <summary>Experience the current level needs.</summary>
    public int nEXP;
    public int level;
    /// <summary>The level wave, moved along its local vertical axis from -5 (empty) to 65 (full).</summary>
    public GameObject? LevelWaveObj;
    public float maxHeight = 65f;
    /// <summary>Nothing reads it: the empty height -5 is part of the wave's formula.</summary>
    public float minHeight = -5f;
    /// <summary>A wave animation to <see cref="pendingXpGive"/> is owed.</summary>
    public bool pendingAnimationForXP;
    public float pendingXpGive;
    /// <summary>A level-up display is owed.</summary>
    public bool pendingLevelAnimation;
    public GameObject? PopUpLevelUp;
    /// <summary>The level-up prize display: child 0 coins, 1 candy, 2 food.</summary>
    public Transform? surpriseReward;
    /// <summary>The gift present's prize display.</summary>
    public Transform? surpriseRewardPresentAd;
    /// <summary>The owed prize display, run when the level-up popup opens.</summary>
    public event Action? popupaction;
    /// <summary>Pending gift prizes.</summary>
    public int coins, candy, foodAmount, foodIndex, foodCat;
    public bool waitingToBeCollected;
    /// <summary>Defer flag of the addition in progress.</summary>
    public bool firstTimeGiving;
    public GameObject? giftObj;

    /// <summary>The experience level <paramref name="lvl"/> needs: L × (L + 10) + 100.</summary>
    private static int XPFormula(int lvl) => lvl * (lvl + 10) + 100;

    /// <summary>The experience the level after <paramref name="cLevel"/> needs.</summary>
    public int XPUntilNextLevel(int cLevel) => XPFormula(cLevel + 1);

    /// <summary>The need of a level, for the displays and the tests.</summary>
    public static int Need(int lvl) => XPFormula(lvl);

    protected override void Awake()
    {
        var live = instance;
        if (live != null && live != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        var data = SaveManager.instance.PlayerDataScript;
        BindHouse();
        var house = HouseManager.Instance;
        if (house != null && house.gameLevelText != null) house.gameLevelText.text = data.level.ToString();
        cEXP = data.cexperience;
        level = data.level;
        nEXP = XPFormula(level);
        modifyXPvisually(cEXP, 2f);
    }

    /// <summary>Adds experience; a true <paramref name="ap"/> holds this addition's display back until the next house start.</summary>
    public void GiveExperience(int expAmount, bool ap)
    {
        if (ap) firstTimeGiving = true;
        cExperience = expAmount;
    }

    /// <summary>Reads the experience of the current level. Assigning adds the value given (it does not set it).</summary>
    public int cExperience
    {
        get => cEXP;
        set => AddExperience(value);
    }

    /// <summary>Reads the level; setting it sets the level and its need and saves nothing.</summary>
    public int cLevel
    {
        get => level;
        set
        {
            level = value;
            nEXP = XPFormula(value);
        }
    }

    /// <summary>Adds the whole part of <paramref name="percentage"/> % of what the level still needs; returns it.</summary>
    public int GiveExperiencePercent(float percentage)
    {
        int amount = (int)MathF.Truncate(percentage / 100f * (nEXP - cEXP));
        cExperience = amount;
        return amount;
    }

    /// <summary>
    /// One addition raises at most one level, and the surplus over the need stays, even when it reaches
    /// the new need: the next addition (of any amount, 0 too) raises the next level. At level 20 the need
    /// is taken off the experience in memory and nothing else happens.
    /// </summary>
    private void AddExperience(int v)
    {
        var save = SaveManager.instance;
        int total = cEXP + v;
        if (total < nEXP)
        {
            cEXP = total;
            save.SaveCurrentExperience(cEXP);
            if (InHouse && !firstTimeGiving)
            {
                modifyXPvisually(cEXP, 0.2f);
                return;
            }
            OweDisplay();
            return;
        }
        cEXP = total - nEXP;
        if (level >= MaxLevel) return;
        LevelUP();
        if (InHouse && !firstTimeGiving && !BasketLayerOpen)
        {
            pendingAnimationForXP = true;
            pendingXpGive = cEXP;
            lvlUpVisually();
            return;
        }
        pendingLevelAnimation = true;
        OweDisplay();
    }

    private void OweDisplay()
    {
        pendingAnimationForXP = true;
        pendingXpGive = cEXP;
        firstTimeGiving = false;
    }

    /// <summary>Raises the level by one, saves it and credits the new level's prize.</summary>
    public void LevelUP()
    {
        nEXP = XPFormula(level + 1);
        level++;
        var save = SaveManager.instance;
        save.SaveCurrentLevel(level, cEXP);
        if (level < 1 || level > MaxLevel) return;

        var prize = LevelsContent.Prize(level);
        if (prize.coins > 0) save.SaveCoins(true, prize.coins);
        if (prize.candy > 0) save.SaveCandy(true, prize.candy);
        int position = -1, slot = 0, count = 0;
        if (prize.food is { } food)
        {
            position = LevelsContent.StockPosition(food.category);
            slot = food.slot;
            count = food.count;
            for (int i = 0; i < count; i++) save.SaveFoodQunatityAdd(position, slot);
        }
        ShowPrizeLevelUp(prize.coins > 0, prize.coins, prize.candy > 0, prize.candy, count > 0, position, slot, count);
    }

    /// <summary>True in the house scene.</summary>
    private static bool InHouse => SceneManager.GetActiveScene().buildIndex == HouseBuildIndex;

    /// <summary>The basketball court's net is shown: a level-up waits until the court closes.</summary>
    private static bool BasketLayerOpen =>
        Tamsel.Minigames.Basketball.BasketManager.Instance is { } basket && basket.plasaBasket != null && basket.plasaBasket.gameObject.activeInHierarchy;

    /// <summary>
    /// Pays the gift present's pending prizes and clears them, closes the open popup, hides the gift
    /// button and stamps the gift as taken now. With nothing pending (the advertisement after a take) it
    /// pays nothing; a popup that is not open is left as it is.
    /// </summary>
    public void creditRewardsAd()
    {
        var save = SaveManager.instance;
        if (coins > 0) save.SaveCoins(true, coins);
        if (candy > 0) save.SaveCandy(true, candy);
        for (int i = 0; i < foodAmount; i++) save.SaveFoodQunatityAdd(foodCat, foodIndex);
        coins = candy = foodAmount = foodIndex = foodCat = 0;
        waitingToBeCollected = false;
        HouseManager.Instance?.UpdateCurrencyText();
        if (EngineObject.Alive(giftpopuptweening) && giftpopuptweening!.gameObject.activeInHierarchy && !giftpopuptweening.isFirstStep)
            giftpopuptweening.OpenClose();
        if (giftObj != null) giftObj.SetActive(false);
        save.SaveGiftAdDateGiven(DateText.Now());
        save.SaveIfSawCurrentSessionAd(true);
    }
}

using System.Collections;
using System.Numerics;
using Audio.Manager;
using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Legacy;
using Tamsel.Progression;

namespace Tamsel.House.Care;

/// <summary>
/// The kitchen's manager: the plate shows one stocked food at a time, the arrows page through the stock,
/// and a food dragged to the character's mouth is eaten (<see cref="ConsumeFood"/>). It also holds the
/// food inventory and sets up the delivery shop's cells. With no food, a player with fewer than 10 coins
/// gets a free fruit on the plate, anyone else hears "NotFood" and the add-food button leads to the shop.
/// <para>After the tutorial a meal that leaves food below 50 grants 10 experience at most once an hour;
/// the next allowed time is kept under "lastXpFromFrood".</para>
/// </summary>
public partial class FoodManager : UsableFunctions
{
    /// <summary>Preference key of the earliest time a meal may grant experience again.</summary>
    public const string LastXpKey = "lastXpFromFrood";
    public const int MealXp = 10;
    public const float FullAt = 95f;

    public static FoodManager? instance
    {
        get
        {
            var live = RunInstance<FoodManager>.Get();
            return live != null ? live : null;
        }
        private set => RunInstance<FoodManager>.Set(value);
    }

    public FoodInventory FoodInventory = new();
    /// <summary>The delivery page's content: panels whose children are the shop cells.</summary>
    public Transform? FoodContentTransform;
    /// <summary>Child 0 always shown, 1 and 2 with a food on the plate, 3 when the plate stays empty.</summary>
    public Transform? Plate;
    /// <summary>The browse buttons, one per child.</summary>
    public Transform? Arrows;
    public Sprite? CoinsSprite, CandySprite;
    /// <summary>The food on the plate (its own object carries the <see cref="FoodDrag"/>).</summary>
    public SpriteRenderer? FoodImage;
    public Text? FoodQunatityText;
    public MoveItems.ItemTypes ItemTypes;
    /// <summary>Set by every meal; the character clears it when its eating clip ends.</summary>
    public bool eat;
    public Text? qtyField;
    public Image? imgField;
    public List<FoodItem> foodInventory = new();
    public int cIndex;
    public Button? addFoodBtn;
    /// <summary>The shop's basket: child 0 the advertisement's flyer, child 1 the landing point.</summary>
    public Transform? basketBottom;
    public float jumpPower = 2.5f;
    public float duration = 0.9f;
    public Transform? positionProduct;
    public List<Image> productImgsForAnim = new();
    /// <summary>Stocked slots found by the last layout.</summary>
    public int index;
    /// <summary>Position in <see cref="foodOrder"/> of the food on the plate.</summary>
    public int currentIndex;
    /// <summary>Food codes of the stocked slots, in saved order.</summary>
    public List<int> foodOrder = new();
    /// <summary>The character's juice holders and its hand and lollipop holders, which show the item drunk or eaten.</summary>
    public SpriteRenderer? juicebox, juicecup, juicebottle, foodInHand, lollipop;
    /// <summary>Meals eaten during the tutorial in this visit.</summary>
    public int tutorialStepForVoice;

    private static SaveManager Save => SaveManager.instance;

    protected override void Awake()
    {
        var live = instance;
        if (live != null && live != this)
        {
            Destroy(this);
            return;
        }
        instance = this;
    }

    protected override void Start()
    {
        if (foodInventory.Count == 0)
        {
            if (addFoodBtn != null) addFoodBtn.gameObject.SetActive(true);
        }
        else
        {
            if (addFoodBtn != null) addFoodBtn.gameObject.SetActive(false);
            if (qtyField != null) qtyField.text = NumberText.Of(foodInventory[0].qty);
            if (imgField != null) imgField.sprite = foodInventory[0].imgSprite;
        }
        cIndex = 0;
        // The shop's list waits on the first category's panel, the one its page marks when it opens.
        var house = HouseManager.Instance;
        if (house != null && house.ScrollSnapDelivrey != null) house.ScrollSnapDelivrey.GoToPage(house.GetRealPanelToSnap(0), false);
        // A house that opens in the kitchen lays its plate out at once; a room button does it on entry.
        if (HouseManager.Instance is { activeRoom: 2 }) UpdateFoodPlate();
    }

    private FoodDrag? Drag => FoodImage != null ? FoodImage.gameObject.GetComponent<FoodDrag>() : null;

    /// <summary>The item of a food code, by stock position and slot; null when the inventory has none there.</summary>
    public ItemFood? ItemOf(int code) => FoodInventory.GetByCode(code);

    /// <summary>Lays the plate out from the stock: the first stocked food, the free fruit, or the empty plate.</summary>
    public void UpdateFoodPlate()
    {
        Drag?.clearDrag();
        var data = Save.PlayerDataScript;
        foodOrder.Clear();
        currentIndex = 0;
        index = data.GetTotalFood(foodOrder);
        // A stocked slot the inventory has no item for cannot be shown or eaten: it is left out.
        for (int i = foodOrder.Count - 1; i >= 0; i--)
            if (ItemOf(foodOrder[i]) is null)
            {
                Log.Warning($"kitchen: stocked food {foodOrder[i]} has no item; left off the plate");
                foodOrder.RemoveAt(i);
            }
        index = foodOrder.Count;

        HidePlateChildren();
        SetArrows(false);
        ShowPlateChild(0, true);

        if (index > 0)
        {
            ShowPlateChild(1, true);
            ShowPlateChild(2, true);
            if (index >= 2) SetArrows(true);
            ShowFood(foodOrder[0]);
            PutFoodAndShake();
        }
        else if (data.coins < 10f)
        {
            Save.SaveFoodQunatityAdd(0, 0);
            foodOrder.Add(0);
            ShowPlateChild(1, true);
            ShowPlateChild(2, true);
            ShowFood(0);
        }
        else
        {
            if (FoodImage != null) FoodImage.gameObject.SetActive(false);
            if (FoodQunatityText != null) FoodQunatityText.text = "";
            PlayVoice("NotFood");
            ShowPlateChild(3, true);
        }
    }

    /// <summary>An arrow: now and then "Yummy", then the next (right) or previous stocked food, wrapping around.</summary>
    public void OnArrowsButtonClicked(bool right)
    {
        if (GameRandom.Range(1, 11) <= 5)
        {
            var voices = VoiceManager.GetInstace();
            if (voices != null && !voices.CheckIfSoundIsPlay("Yummy")) voices.PlayVoiceSound("Yummy");
        }
        if (foodOrder.Count == 0) return;
        currentIndex += right ? 1 : -1;
        if (currentIndex < 0) currentIndex = foodOrder.Count - 1;
        else if (currentIndex >= foodOrder.Count) currentIndex = 0;
        ChangeFood();
    }

    private void ChangeFood()
    {
        ShowFood(foodOrder[currentIndex]);
        var drag = Drag;
        if (drag != null && drag.foodHintTamsel != null && FoodImage != null) drag.foodHintTamsel.sprite = FoodImage.sprite;
    }

    private void ShowFood(int code)
    {
        var item = ItemOf(code);
        if (FoodImage != null)
        {
            FoodImage.sprite = item?.image;
            FoodImage.gameObject.SetActive(item is not null);
        }
        int count = Save.PlayerDataScript.GetFoodQunatity(GetFoodCategory(code), GetFoodIndex(code));
        if (FoodQunatityText != null) FoodQunatityText.text = NumberText.Of(count);
    }

    /// <summary>The add-food button: the phone opens, unlocks and shows the delivery page.</summary>
    public void OnAddFoodButtonClicked()
    {
        var house = HouseManager.Instance;
        if (house == null) return;
        house.OnPhoneButtonClicked();
        house.OnUnlockPhoneButtonClicked();
        house.OnDeliveryButtonClicked();
    }

    /// <summary>
    /// Feeds the food on the plate. At 95 food or more nothing is eaten: "Full" and a shake after the
    /// tutorial, the tutorial's next step during it. Otherwise the character eats or drinks it with its
    /// kind's clip, one leaves the stock, food rises by its energy (teeth fall by half of it after the
    /// tutorial), the bars follow, and the plate brings the next one.
    /// </summary>
    public void ConsumeFood()
    {
        if (foodOrder.Count == 0 || currentIndex < 0 || currentIndex >= foodOrder.Count) return;
        var data = Save.PlayerDataScript;
        bool tutorialDone = TutorialManager.Complete;
        if (data.needsValue[2] >= FullAt)
        {
            if (tutorialDone)
            {
                var voices = VoiceManager.GetInstace();
                if (voices != null && !voices.CheckIfSoundIsPlay("Full")) voices.PlayVoiceSound("Full");
                ShakePlate(1.5f);
            }
            else if (TutorialManager.Checkpoint != 3) FullDuringTutorial();
            return;
        }

        int code = foodOrder[currentIndex];
        int p = GetFoodCategory(code), s = GetFoodIndex(code);
        var item = ItemOf(code);
        if (item is null) return;
        eat = true;
        ItemTypes = item.itemType;
        // The tutorial's starter food (four items) must fill the need in three meals, the fourth being
        // the one the full character turns away.
        float energy = tutorialDone ? item.energy : Math.Max(item.energy, TutorialManager.StarterMealEnergy);
        ShowHeld(item);

        if (!data.tutorialComplete)
        {
            if (tutorialStepForVoice == 0) PlayVoice("DesrveACookie");
            else if (tutorialStepForVoice == 1) PlayVoice("Smoothie");
            tutorialStepForVoice++;
        }
        DailyTaskManager.instance?.CompleteTaskCheck(DailyTasksEnum.EatFood, p, s);
        TamselController.Instance?.EatDrink((int)ItemTypes);
        Save.SaveFoodQunatity(p, s);
        Save.SaveNeedsValue(true, 2, energy);
        if (tutorialDone) Save.SaveNeedsValue(false, 1, energy * 0.5f);
        HouseManager.Instance?.UpdateNeeds();

        int left = data.GetFoodQunatity(p, s);
        if (FoodImage != null) FoodImage.gameObject.SetActive(false);
        if (left <= 0) StartCoroutine(Wait(false));
        else
        {
            StartCoroutine(Wait(true));
            if (FoodQunatityText != null) FoodQunatityText.text = NumberText.Of(left);
        }

        if (tutorialDone && data.needsValue[2] < 50f) MealExperience();
    }

    // Full during the tutorial: its next step, the puppy's turn.
    private void FullDuringTutorial()
    {
        Save.SaveTutorial(2);
        PlayVoice("ThereYouAre");
        var bowl = TutorialManager.instance?.FoodPuppyBowl;
        if (bowl != null) bowl.SetActive(true);
        var hint = TutorialManager.instance?.hintPuppy;
        if (hint != null) hint.SetActive(true);
        var house = HouseManager.Instance;
        var puppy = house != null ? house.puppyMainObj : null;
        if (puppy == null) return;
        puppy.SetActive(true);
        // On the table in front of the character, where a start at this checkpoint puts it, and clear of
        // the feeding button its hint points at.
        var p = puppy.transform.position;
        puppy.transform.position = new System.Numerics.Vector3(0f, p.Y, p.Z);
        ExecuteMethodAfterSec(0.1f, () =>
        {
            if (puppy != null && puppy.GetComponent<Animator>() is { } a) a.Play("JumpOnTablePuppy_Anim");
        });
    }

    /// <summary>10 experience unless the stored next allowed time lies ahead; an unreadable time counts as none.</summary>
    private static void MealExperience()
    {
        var now = GameClock.Now;
        if (PlayerPrefs.HasKey(LastXpKey))
        {
            if (DateText.TryReadPref(LastXpKey, out var next))
            {
                if (next >= now) return;
            }
            else Log.Warning($"kitchen: \"{LastXpKey}\" holds no readable time; a meal may grant experience now");
        }
        XPCreditor.instance?.GiveExperience(MealXp, false);
        DateText.WritePref(LastXpKey, now.AddHours(1));
    }

    // The holder of the item's kind shows the item itself: juices by their container, the rest in hand.
    private void ShowHeld(ItemFood item)
    {
        var holder = item.itemType switch
        {
            MoveItems.ItemTypes.ToDrinkJuiceCup => juicecup,
            MoveItems.ItemTypes.ToDrinkJuiceBottle => juicebottle,
            MoveItems.ItemTypes.ToDrinkJuiceBox => juicebox,
            MoveItems.ItemTypes.ToEatLollipop => lollipop,
            _ => foodInHand,
        };
        if (holder != null && item.image != null) holder.sprite = item.image;
    }

    /// <summary>After a meal: the slot ran out (<paramref name="action"/> false) or the same food comes back.</summary>
    private IEnumerator Wait(bool action)
    {
        if (!action)
        {
            PutFoodAndShake();
            yield return Extend.GetWait(EatClipLength() / 10f);
            UpdateFoodPlate();
            yield break;
        }
        float elapsed = 0f;
        while (elapsed < EatClipLength() / 10f)
        {
            yield return null;
            elapsed += Time.deltaTime;
        }
        if (FoodImage != null) FoodImage.gameObject.SetActive(true);
        PutFoodAndShake();
    }

    private static float EatClipLength()
    {
        var c = TamselController.Instance;
        return c != null ? c.GetLenghtOfAnAnimation(TamselController.LayersAnimator.Kitchen_Layer) : 0f;
    }

    /// <summary>After <paramref name="after_sec"/> seconds the plate gives a little shake.</summary>
    public void ShakePlate(float after_sec) => ExecuteMethodAfterSec(after_sec, () =>
    {
        if (Plate == null) return;
        Tweens.Kill(Plate, true);
        Plate.ShakePosition(0.45f, new Vector3(14f, 0f, 0f), 12);
    });

    // The plate's bounce as a food lands on it.
    private void PutFoodAndShake()
    {
        if (Plate == null) return;
        Tweens.Kill(Plate, true);
        Plate.localScale = Vector3.One;
        Plate.PunchScale(new Vector3(0.08f, -0.06f, 0f), 0.4f, 6);
        if (FoodImage != null && FoodImage.gameObject.activeSelf)
        {
            var t = FoodImage.transform;
            Tweens.Kill(t, true);
            t.localScale = Vector3.One;
            t.PunchScale(new Vector3(0.15f, 0.15f, 0f), 0.4f, 6);
        }
    }

    private void HidePlateChildren()
    {
        if (Plate == null) return;
        for (int i = 0; i < Plate.childCount; i++) Plate.GetChild(i).gameObject.SetActive(false);
    }

    private void ShowPlateChild(int i, bool show)
    {
        if (Plate != null && i < Plate.childCount) Plate.GetChild(i).gameObject.SetActive(show);
    }

    private void SetArrows(bool on)
    {
        if (Arrows == null) return;
        for (int i = 0; i < Arrows.childCount; i++)
            if (Arrows.GetChild(i).gameObject.GetComponent<Button>() is { } b) b.interactable = on;
    }

    private static void PlayVoice(string name)
    {
        var voices = VoiceManager.GetInstace();
        if (voices != null) voices.PlayVoiceSound(name);
    }
}

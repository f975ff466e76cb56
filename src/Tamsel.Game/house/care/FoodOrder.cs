using Save.Data;
using System.Numerics;
using Audio.Manager;
using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Engine;
using Tamsel.Progression;

namespace Tamsel.House.Care;

/// <summary>
/// One product cell of the delivery shop: an item of the inventory named by its category value and
/// index. The item says how it is paid: coins (bought at once when there are enough), candy (after the
/// shared buy popup's confirm) or a rewarded advertisement (the house grants it when the advertisement
/// pays). A bought item flies into the shop's basket, the stock grows by one, the plate is laid out again
/// in the kitchen and the category's buy achievement counts one more.
/// <para>The cell's parts are found by name when it is enabled: child "Price" (its child 0 the price
/// text, child 1 the currency icon) and child "Buttons" (child 0 the get button, child 1 the
/// advertisement button); child 1 of the cell is the product's picture.</para>
/// </summary>
public class FoodOrder : UsableFunctions
{
    public FoodTypeForDelivery FoodTypeForDelivery;
    public BuyTypes BuyType;
    public GameObject? ContainerPrice;
    public GameObject? AdButton;
    public GameObject? GetButton;
    public Text? PriceText;
    public Image? CurrencyImage;
    public int index;
    public float price;
    public float localJump = 3f;
    public bool productForAnimFound;

    private static SaveManager Save => SaveManager.instance;

    protected override void OnEnable() => BindParts();

    /// <summary>Finds the cell's parts by their names and positions.</summary>
    public void BindParts()
    {
        var price = transform.Find("Price");
        var buttons = transform.Find("Buttons");
        ContainerPrice = price?.gameObject;
        if (buttons != null && buttons.childCount > 1)
        {
            GetButton = buttons.GetChild(0).gameObject;
            AdButton = buttons.GetChild(1).gameObject;
        }
        if (price != null && price.childCount > 1)
        {
            PriceText = price.GetChild(0).gameObject.GetComponent<Text>();
            CurrencyImage = price.GetChild(1).gameObject.GetComponent<Image>();
        }
    }

    /// <summary>The cell's product picture (its child 1).</summary>
    public Transform? Product => transform.childCount > 1 ? transform.GetChild(1) : null;

    /// <summary>Binds the get button to <see cref="EnterBuyPopup"/> and the advertisement button to <see cref="BuyFoodWithAdd"/>.</summary>
    public void AddListenerOnButton()
    {
        if (GetButton?.GetComponent<Button>() is { } get)
        {
            get.onClick.RemoveAllListeners();
            get.onClick.AddListener(EnterBuyPopup);
        }
        if (AdButton?.GetComponent<Button>() is { } ad)
        {
            ad.onClick.RemoveAllListeners();
            ad.onClick.AddListener(BuyFoodWithAdd);
        }
    }

    /// <summary>The get button: coins buy at once when there are enough; candy asks in the buy popup first.</summary>
    public void EnterBuyPopup()
    {
        var house = HouseManager.Instance;
        var data = Save.PlayerDataScript;
        switch (BuyType)
        {
            case BuyTypes.Coins:
                if (data.CheckCoins(price))
                {
                    BuyFoodWithCurrency();
                    return;
                }
                PlaySfx("NotCoins");
                if (house == null) return;
                Show(house.PopupBuyItem, false);
                Show(house.PopupBuy, true);
                Show(house.PopupNotEnoughMoney, true);
                return;
            case BuyTypes.Candy:
                if (house == null) return;
                SetIcon(house, 1, false);
                SetIcon(house, 0, false);
                Show(house.PopupBuy, true);
                if (!data.CheckCandy(price))
                {
                    PlaySfx("NotCoins");
                    Show(house.PopupNotEnoughMoney, true);
                    return;
                }
                PlaySfx("Popup");
                Show(house.PopupBuyItem, true);
                SetIcon(house, 1, true);
                if (house.PriceText != null) house.PriceText.text = Core.NumberText.Of(price);
                if (house.ButtonBuy != null)
                {
                    house.ButtonBuy.onClick.RemoveAllListeners();
                    house.ButtonBuy.onClick.AddListener(BuyFoodWithCurrency);
                }
                return;
        }
    }

    /// <summary>Completes a coin or candy purchase: pays, adds one to the stock and flies the product into the basket.</summary>
    public void BuyFoodWithCurrency()
    {
        var house = HouseManager.Instance;
        var data = Save.PlayerDataScript;
        bool candy = BuyType != BuyTypes.Coins;
        // The confirm popup's button may be pressed again while the popup closes: pay only what can be paid.
        if (!(candy ? data.CheckCandy(price) : data.CheckCoins(price))) return;
        PlaySfx("Buy");
        if (house != null)
        {
            Show(house.PopupBuy, false);
            Show(house.PopupBuyItem, false);
            SetIcon(house, 1, false);
            var text = candy ? house.TextCandy : house.TextCoins;
            if (text != null)
            {
                float balance = candy ? data.candy : data.coins;
                house.StartCoroutine(UpdateCurrencyText(text, candy ? 1 : 0, balance - price));
                if (text.transform.parent is { childCount: > 2 }) SubtractCurrencyAnim(text.transform, price, 0.8f, true);
            }
        }
        Save.SaveFood(BuyType, FoodTypeForDelivery, price, index, true);
        if (FoodManager.instance is { } food && food.basketBottom != null && food.basketBottom.childCount > 0)
            Tweens.Kill(food.basketBottom.GetChild(0));
        var product = Product;
        if (product != null)
        {
            localJump = FoodManager.WorldHeightOf(product) > FoodManager.HighCellY ? 4f : (FoodManager.instance?.jumpPower ?? localJump);
            Tweens.Kill(product, true);
            product.localScale = Vector3.One;
            product.ScaleTo(1.3f, 0.3f).OnComplete(() => product.ScaleTo(1f, 0.5f));
            PutProductInBasket(product);
        }
        if (house != null && house.activeRoom == 2) FoodManager.instance?.UpdateFoodPlate();
        CountPurchase(FoodTypeForDelivery);
    }

    /// <summary>One more bought of the category for its buy achievement.</summary>
    public static void CountPurchase(FoodTypeForDelivery category)
    {
        var kind = category switch
        {
            FoodTypeForDelivery.Lollipop => Achievement.achievementTypes.BuyLollipops,
            FoodTypeForDelivery.Juice => Achievement.achievementTypes.BuyJuice,
            FoodTypeForDelivery.Cake => Achievement.achievementTypes.BuyDesert,
            _ => Achievement.achievementTypes.BuyFruits,
        };
        AchievementsManager.instance?.modifyAchievementStatus(kind, 1f);
    }

    // A free flying picture (alpha 0) from the pool, else the first, jumps from the product into the basket.
    private void PutProductInBasket(Transform product)
    {
        var food = FoodManager.instance;
        if (food == null || food.productImgsForAnim.Count == 0 || food.basketBottom == null || food.basketBottom.childCount < 2) return;
        productForAnimFound = false;
        Image flyer = food.productImgsForAnim[0];
        foreach (var img in food.productImgsForAnim)
            if (img != null && img.color.a == 0f)
            {
                flyer = img;
                productForAnimFound = true;
                break;
            }
        var t = flyer.transform;
        t.position = product.position;
        flyer.sprite = product.gameObject.GetComponent<Image>()?.sprite;
        flyer.gameObject.SetActive(true);
        flyer.color = Color.white;
        float d = food.duration;
        t.localScale = Vector3.One;
        t.ScaleTo(1.7f, d * 0.25f).OnComplete(() => t.ScaleTo(0.5f, d * 0.75f));
        t.JumpTo(food.basketBottom.GetChild(1).position, localJump, 1, d);
        flyer.FadeTo(0f, d * 0.25f).SetDelay(d * 0.75f).OnComplete(() => flyer.gameObject.SetActive(false));
    }

    /// <summary>The advertisement button: "Buy", then the rewarded advertisement, or the no-connection notice without one.</summary>
    public void BuyFoodWithAdd()
    {
        PlaySfx("Buy");
        var house = HouseManager.Instance;
        if (house == null) return;
        if (!AdsHook.CheckIfHaveAds(true))
        {
            house.NoInternet();
            return;
        }
        AdsHook.ShowRewardedAd(house.CompleteRewardedAd, BeforeAd, null);
    }

    // Just before the advertisement shows: the house learns what it grants.
    private void BeforeAd()
    {
        var house = HouseManager.Instance;
        if (house == null) return;
        house.BuyType = BuyType;
        house.FoodTypeForDelivery = FoodTypeForDelivery;
        house.adType = 2;
        house.foodIndex = index;
        house.FoodTransform = transform;
    }

    private static void SetIcon(HouseManager house, int child, bool show)
    {
        if (house.CurrencyIcon != null && child < house.CurrencyIcon.transform.childCount)
            house.CurrencyIcon.transform.GetChild(child).gameObject.SetActive(show);
    }

    private static void Show(GameObject? go, bool show)
    {
        if (go != null) go.SetActive(show);
    }

    private static void PlaySfx(string name) => AudioManager.Instance?.PlaySfx(name, 1f);
}

/*
 * Runs the food shop of the house in a headless host and checks its three ways to pay: coins at
 * once, candy after a confirm popup, and an advertisement watched to the end. Shop loads a record
 * with a known purse, waits for the kitchen and opens the shop from the add-food button; Cell then
 * finds one shop cell and Press fires its button. Results are read back from the live save record,
 * the popups and the order of foods on the plate. The advertisement test sets up Ads before Shop,
 * so the manager already exists when the house loads.
 */
using Save.Data;
using Tamsel.Ads;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.House.Care;
using Tamsel.Progression;
using static Tamsel.Game.Tests.House.Care.KitchenKit;
using Kinds = Tamsel.Progression.Achievement.achievementTypes;

namespace Tamsel.Game.Tests.House.Care;

public class DeliveryTests
{
    // Fruits in the shop: Apple slot 0 (5 coins), Cherries slot 5 (advertisement), Pineapple slot 8 (2 candy).
    private const int Apple = 0, Cherries = 5, Pineapple = 8;

    /// <summary>
    /// The mode goes into the shared AdsStandIn before the manager is added, so the manager meets
    /// it from its first frame. Always and FailShow must report a ready ad within 5 simulated
    /// seconds, since FailShow breaks only at showing. Never skips the wait.
    /// </summary>
    private static AdsManager Ads(HeadlessHost h, AdsMode mode)
    {
        AdsStandIn.Instance.Mode = mode;
        AdsStandIn.Instance.AutoClose = true;
        var m = new GameObject("AdsManager").AddComponent<AdsManager>();
        if (mode == AdsMode.Always || mode == AdsMode.FailShow) Assert.True(h.RunUntil(() => m.CheckIfHaveAds(true), 5f));
        return m;
    }

    /// <summary>The kitchen with the shop open from the add-food button.</summary>
    private static (HouseManager house, FoodManager food) Shop(HeadlessHost h, float coins, float candy, bool inKitchen = true)
    {
        // One food at position 1, slot 0 keeps the stock from being empty. An empty stock with
        // under 10 coins earns a free fruit at position 0, slot 0, which is the Apple slot, and
        // would spoil the counts of the coin tests.
        var record = Record(coins: coins, stock: (1, 0, 1));
        record.candy = candy;
        var house = HouseKit.Load(h, record, inKitchen ? HouseKit.KitchenStartScene : Tamsel.Scenes.HouseScene.Name);
        h.RunSeconds(1.5f);
        var food = FoodManager.instance!;
        food.OnAddFoodButtonClicked();
        h.RunSeconds(0.6f);
        return (house, food);
    }

    /// <summary>
    /// Returns the first cell that matches both category and index, because an index repeats from
    /// one category to the next. A missing cell throws here, so the test stops at the search and
    /// not later on a null.
    /// </summary>
    private static FoodOrder Cell(FoodManager food, FoodTypeForDelivery category, int index)
    {
        foreach (var cell in food.FoodContentTransform!.gameObject.GetComponentsInChildren<FoodOrder>())
            if (cell.FoodTypeForDelivery == category && cell.index == index) return cell;
        throw new InvalidOperationException("no such cell");
    }

    /// <summary>
    /// Fires the button's listeners directly, with no finger simulated, so a test depends on what
    /// the press does and not on where the cell lies on screen.
    /// </summary>
    private static void Press(GameObject? button) => button!.GetComponent<Button>()!.onClick.Invoke();

    /// <summary>
    /// The achievement counters sit in an array indexed by the numeric value of the achievement
    /// type.
    /// </summary>
    private static int Bought(Kinds kind) => HouseKit.Data.SaveAchievementType[(int)kind];

    [Fact]
    public void TheAddFoodButtonOpensTheShop_OnTheFirstCategory_WithEachCellSetUpFromItsItem()
    {
        using var h = HouseKit.Host(nameof(TheAddFoodButtonOpensTheShop_OnTheFirstCategory_WithEachCellSetUpFromItsItem));
        var (house, food) = Shop(h, 50, 5);
        Assert.True(house.Phone!.activeSelf);
        Assert.False(house.LockScreenPhone!.activeSelf);
        HouseKit.OnlyChild(house.PhoneMaskObjects!, HouseManager.DeliveryPage);
        // The button of the category on show is the one switched off, which is how the test knows
        // that the shop opened on the first category.
        Assert.False(house.DelivreyCategoryButtons[0].interactable);
        Assert.All(house.DelivreyCategoryButtons.Skip(1), b => Assert.True(b.interactable));

        var ad = Cell(food, FoodTypeForDelivery.Fruits, Cherries);
        Assert.True(ad.AdButton!.activeSelf);
        Assert.False(ad.GetButton!.activeSelf);
        // An advertisement cell still carries the coin sprite and a price of 0; what sets it apart
        // is that AdButton replaces GetButton.
        Assert.Same(food.CoinsSprite, ad.CurrencyImage!.sprite);
        Assert.Equal("0", ad.PriceText!.text);
        var candy = Cell(food, FoodTypeForDelivery.Fruits, Pineapple);
        Assert.Same(food.CandySprite, candy.CurrencyImage!.sprite);
        Assert.Equal("2", candy.PriceText!.text);
        Assert.True(candy.GetButton!.activeSelf);
    }

    /// <summary>
    /// The Apple costs 5, so the cases sit on both sides of the limit: 5 coins buy it and leave 0,
    /// while 4 coins stay 4 and bring up the popup.
    /// </summary>
    [Theory]
    [InlineData(5f, true)]
    [InlineData(4f, false)]
    public void ACoinCell_BuysAtOnceWhenAffordable_ElseTheNotEnoughPopup(float coins, bool bought)
    {
        using var h = HouseKit.Host(nameof(ACoinCell_BuysAtOnceWhenAffordable_ElseTheNotEnoughPopup) + coins);
        var (house, food) = Shop(h, coins, 0);
        Press(Cell(food, FoodTypeForDelivery.Fruits, Apple).GetButton);
        h.RunSeconds(1f);

        var d = HouseKit.Data;
        Assert.Equal(bought ? 0f : coins, d.coins);
        Assert.Equal(bought ? 1 : 0, d.GetFoodQunatity(0, Apple));
        Assert.Equal(bought ? 1 : 0, Bought(Kinds.BuyFruits));
        Assert.Equal(!bought, house.PopupBuy!.activeSelf && house.PopupNotEnoughMoney!.activeSelf);
        if (bought)
        {
            Assert.Equal("0", house.TextCoins!.text);
            // The Apple's code is 0, from position 0 and slot 0.
            Assert.Contains(0, food.foodOrder);   // the kitchen's plate shows it at once
        }
    }

    [Fact]
    public void ACandyCell_AsksFirst_PaysOnTheConfirm_AndASecondPressPaysNothingMore()
    {
        using var h = HouseKit.Host(nameof(ACandyCell_AsksFirst_PaysOnTheConfirm_AndASecondPressPaysNothingMore));
        var (house, food) = Shop(h, 0, 3);
        Press(Cell(food, FoodTypeForDelivery.Fruits, Pineapple).GetButton);
        Assert.True(house.PopupBuy!.activeSelf && house.PopupBuyItem!.activeSelf);
        Assert.Equal("2", house.PriceText!.text);
        Assert.True(house.CurrencyIcon!.transform.GetChild(1).gameObject.activeSelf);
        // Opening the confirm popup must not add the food yet; stock and payment wait for
        // ButtonBuy.
        Assert.Equal(0, HouseKit.Data.GetFoodQunatity(0, Pineapple));

        house.ButtonBuy!.onClick.Invoke();
        Assert.False(house.PopupBuy.activeSelf);
        // The second press comes after the popup has closed. One payment takes 3 candy to 1 and
        // the stock to 1; a repeated payment would show as candy at -1 or a stock of 2.
        house.ButtonBuy.onClick.Invoke();
        Assert.Equal(1f, HouseKit.Data.candy);
        Assert.Equal(1, HouseKit.Data.GetFoodQunatity(0, Pineapple));
        Assert.Equal(1, Bought(Kinds.BuyFruits));
    }

    [Fact]
    public void ACandyCellWithTooLittleCandy_ShowsNotEnough_AndLeavesTheConfirmAlone()
    {
        using var h = HouseKit.Host(nameof(ACandyCellWithTooLittleCandy_ShowsNotEnough_AndLeavesTheConfirmAlone));
        var (house, food) = Shop(h, 0, 1);
        int ran = 0;
        // This listener stands for whatever the confirm button already held. It must still run
        // exactly once after the refused cell was pressed, which shows that the refusal neither
        // cleared the button's listeners nor hung a purchase on it.
        house.ButtonBuy!.onClick.AddListener(() => ran++);
        Press(Cell(food, FoodTypeForDelivery.Fruits, Pineapple).GetButton);
        Assert.True(house.PopupNotEnoughMoney!.activeSelf);
        Assert.False(house.PopupBuyItem!.activeSelf);
        house.ButtonBuy.onClick.Invoke();
        Assert.Equal(1, ran);
        Assert.Equal(1f, HouseKit.Data.candy);
        Assert.Equal(0, HouseKit.Data.GetFoodQunatity(0, Pineapple));
    }

    [Theory]
    [InlineData(AdsMode.Always, true)]
    [InlineData(AdsMode.FailShow, false)]
    [InlineData(AdsMode.Never, false)]
    public void AnAdvertisementCell_PaysOnceWhenEarned_AndNothingOtherwise_LeavingTimeAndSoundAsTheyWere(AdsMode mode, bool earned)
    {
        using var h = HouseKit.Host(nameof(AnAdvertisementCell_PaysOnceWhenEarned_AndNothingOtherwise_LeavingTimeAndSoundAsTheyWere) + mode);
        Ads(h, mode);
        var (house, food) = Shop(h, 0, 0);
        // A volume other than full lets the later check tell a restored volume from one simply set
        // back to 1.
        AudioListener.volume = 0.7f;
        Press(Cell(food, FoodTypeForDelivery.Fruits, Cherries).AdButton);
        // Checked straight after the press: only the mode with no ad to offer opens the
        // no-internet box. FailShow has an ad ready, so it gets past this point and fails later.
        Assert.Equal(mode == AdsMode.Never, house.ContainerNoInternet!.activeSelf);
        // Eight seconds give the ad time to show and close itself, as AutoClose is on, before
        // stock, time scale and volume are read.
        h.RunSeconds(8f);

        Assert.Equal(earned ? 1 : 0, HouseKit.Data.GetFoodQunatity(0, Cherries));
        Assert.Equal(earned ? 1 : 0, Bought(Kinds.BuyFruits));
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0.7f, AudioListener.volume);
        Assert.False(AdsStandIn.Instance.IsShowingFullScreen);
        // The remaining checks read what the house noted about the rewarded cell, so they apply
        // only to the case that earned it.
        if (!earned) return;
        Assert.Equal(2, house.adType);
        Assert.Equal(FoodTypeForDelivery.Fruits, house.FoodTypeForDelivery);
        Assert.Equal(Cherries, house.foodIndex);
        Assert.Contains(FoodManager.FoodCode(0, Cherries), food.foodOrder);
    }
}

/*
 * Exercises the dress-up panel in a headless host: browsing clothes, eyes, hair and premium
 * outfits, buying and wearing them, and restoring the saved look. Tests prepare a player record,
 * load the house with it, open the panel and then press its buttons by handler or by name. They
 * compare the manager's category, index and sprites with the live save in HouseKit.Data.
 * Categories are numbered 0 clothes, 1 eyes, 2 hair and 3 premium clothes. Changes meant for the
 * load go into the record beforehand, while later ones must be made on HouseKit.Data.
 */
using MainGame.Dressup.Manager;
using Save.Data;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.Progression;

namespace Tamsel.Game.Tests.House.Dressup;

public class DressupTests
{
    /// <summary>
    /// Loading may itself change the save, for example by granting hair styles, so a test that
    /// needs an exact list sets it on HouseKit.Data after this call.
    /// </summary>
    private static (HouseManager house, DressupManager d) Open(HeadlessHost h, PlayerData record)
    {
        var house = HouseKit.Load(h, record);
        h.RunSeconds(2.5f); // the curtain opens
        house.OpenDressupPanel();
        h.Frame();
        return (house, house.DressupManager!);
    }

    /// <summary>
    /// Turns the visible button into a number: 0 for sale in either currency, 1 owned but not worn,
    /// 2 worn, -1 none. The order decides, so an active buy button hides the others from the
    /// result.
    /// </summary>
    private static int State(DressupManager d) =>
        d.BuyButtonWithCoins!.activeSelf || d.BuyButtonWithCandy!.activeSelf ? 0 : d.EquipButton!.activeSelf ? 1 : d.EquippedButton!.activeSelf ? 2 : -1;

    /// <summary>
    /// Reads the live save at each call, so a purchase can be measured by calling it before and
    /// after.
    /// </summary>
    private static int Achieved(Achievement.achievementTypes kind) => HouseKit.Data.SaveAchievementType[(int)kind];

    [Fact]
    public void ANewSaveShowsEachCategorysFirstItemWorn()
    {
        using var h = HouseKit.Host(nameof(ANewSaveShowsEachCategorysFirstItemWorn));
        var (_, d) = Open(h, HouseKit.Record());
        Assert.Equal((0, 0), (d.category, d.index));
        Assert.Equal(2, State(d));
        d.OnEyesButtonClicked();
        Assert.Equal(2, State(d));
        d.OnHairButtonClicked();
        Assert.Equal(2, State(d));
        // Unlike the other three categories, a new save owns nothing here, so the first outfit is
        // for sale, and for candy.
        d.OnPremiumClothesButtonClicked();
        Assert.Equal(0, State(d));
        Assert.True(d.BuyButtonWithCandy!.activeSelf);
    }

    [Fact]
    public void AWornEyeColourShowsWornAndAnOwnedOneWear()
    {
        using var h = HouseKit.Host(nameof(AWornEyeColourShowsWornAndAnOwnedOneWear));
        var record = HouseKit.Record();
        // Eyes 0 and 2 are owned and 2 is worn, which leaves 1 as the one for sale between them.
        record.Eyes = [0, 2];
        record.currentEyes = 2;
        var (_, d) = Open(h, record);
        d.OnEyesButtonClicked();
        Assert.Equal(2, d.index);
        Assert.Equal(TamselLooks.Eye(2, true), d.LeftEye!.sprite);
        Assert.Equal(2, State(d));
        // For eyes the colour button number is one above the eye index: button 1 picks eye 0,
        // which is owned, and button 2 picks eye 1, which is not.
        d.OnColorButtonClicked(1);
        Assert.Equal((0, 1), (d.index, State(d)));
        d.OnColorButtonClicked(2);
        Assert.Equal((1, 0), (d.index, State(d)));
        // Buttons 0 and 5 have no eye behind them, so pressing them must leave the index at 1. The
        // bar also hides both.
        d.OnColorButtonClicked(0);
        d.OnColorButtonClicked(5);
        Assert.Equal(1, d.index);
        Assert.False(d.BarColors!.transform.GetChild(0).gameObject.activeSelf);
        Assert.False(d.BarColors.transform.GetChild(5).gameObject.activeSelf);
    }

    [Fact]
    public void EnteringInAPremiumOutfitOpensItWithItsHatAndOutfitsThenPreviewOutfitZero()
    {
        using var h = HouseKit.Host(nameof(EnteringInAPremiumOutfitOpensItWithItsHatAndOutfitsThenPreviewOutfitZero));
        var record = HouseKit.Record();
        record.PremiumClothes = [2];
        // This flag tells which list currentClothes points into: here 2 means premium outfit 2,
        // not normal outfit 2.
        record.premiumClothes = true;
        record.currentClothes = 2;
        var (_, d) = Open(h, record);
        Assert.Equal(3, d.category);
        d.OnPremiumClothesButtonClicked();
        Assert.Equal(2, d.index);
        Assert.True(d.HatsTransform!.GetChild(2).gameObject.activeSelf);
        Assert.Equal(TamselLooks.PremiumOutfit(2), d.Outfit!.sprite);
        Assert.Equal(2, State(d));
        // The worn number 2 belongs to the premium list, so normal clothes start at 0 instead. The
        // premium hat goes away, and outfit 0 shows as owned but not worn.
        d.OnClothesButtonClicked();
        Assert.Equal(0, d.index);
        Assert.False(d.HatsTransform.GetChild(2).gameObject.activeSelf);
        Assert.Equal(1, State(d));
    }

    [Fact]
    public void BrowsingWrapsBothWays()
    {
        using var h = HouseKit.Host(nameof(BrowsingWrapsBothWays));
        var (_, d) = Open(h, HouseKit.Record());
        // From index 0 the previous button goes to the last item, and next returns to 0. Hair
        // wraps by its own count of styles.
        d.OnPreviousButtonClicked();
        Assert.Equal(d.NormalOutfits.Count - 1, d.index);
        Assert.Equal(TamselLooks.NormalOutfit(d.index), d.Outfit!.sprite);
        d.OnNextButtonClicked();
        Assert.Equal(0, d.index);
        d.OnHairButtonClicked();
        d.OnPreviousButtonClicked();
        Assert.Equal(TamselLooks.HairStyleCount - 1, d.index);
    }

    /// <summary>
    /// Each row starts from 500 coins and 30 candy, so the sums show the price: outfit 2 costs 80
    /// coins, premium outfit 1 costs 12 candy. Eyes count towards no achievement, hence the null.
    /// </summary>
    public static TheoryData<int, int, float, float, Achievement.achievementTypes?> Purchases => new()
    {
        // category, item, coins after, candy after, the achievement it counts
        { 0, 2, 500 - 80, 30, Achievement.achievementTypes.OwnAllOutfits },
        { 1, 3, 500 - 60, 30, null },
        { 2, 4, 500 - 70, 30, Achievement.achievementTypes.OwnAllHairs },
        { 3, 1, 500, 30 - 12, Achievement.achievementTypes.OwnPremiumItem },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void BuyingChargesThePriceWearsTheItemAndCountsIt(int category, int item, float coins, float candy, Achievement.achievementTypes? kind)
    {
        using var h = HouseKit.Host(nameof(BuyingChargesThePriceWearsTheItemAndCountsIt) + category);
        var record = HouseKit.Record();
        record.coins = 500;
        record.candy = 30;
        var (house, d) = Open(h, record);
        HouseKit.Data.Hair = [0]; // the house grants styles 0 to 4 after the tutorial; take them back to buy one
        // With no achievement the count stays 0 and the final comparison is skipped.
        int before = kind is { } k ? Achieved(k) : 0;
        // The position in this array is the category number, so the order must match the rows of
        // Purchases.
        Action[] choose = { d.OnClothesButtonClicked, d.OnEyesButtonClicked, d.OnHairButtonClicked, d.OnPremiumClothesButtonClicked };
        choose[category]();
        // Eyes are picked by colour button, so eye 3 needs button 4. The other categories start at
        // index 0 and reach item 2 with two presses of next.
        if (category == 1) d.OnColorButtonClicked(item + 1);
        else for (int i = 0; i < item; i++) d.OnNextButtonClicked();
        Assert.Equal(0, State(d));

        h.Tap(category == 3 ? "BuyButtonWithCandy" : "BuyButtonWithCoins");
        Assert.True(house.PopupBuyItem!.activeSelf);
        Assert.Equal(NumberTextOf(d.Price()), house.PriceText!.text);
        // Child 0 of the icon stands for coins and child 1 for candy.
        Assert.True(house.CurrencyIcon!.transform.GetChild(category == 3 ? 1 : 0).gameObject.activeSelf);
        h.Tap("ButtonBuy");

        var data = HouseKit.Data;
        Assert.Equal((coins, candy), (data.coins, data.candy));
        Assert.Equal(2, State(d));
        Assert.False(house.PopupBuy!.activeSelf);
        switch (category)
        {
            // Normal and premium clothes share currentClothes, so the number proves little without
            // the flag beside it.
            case 0: Assert.Equal((item, false), (data.currentClothes, data.premiumClothes)); Assert.Contains(item, data.Clothes); break;
            case 1: Assert.Equal(item, data.currentEyes); Assert.Contains(item, data.Eyes); break;
            case 2: Assert.Equal(item, data.currentHair); Assert.Contains(item, data.Hair); break;
            case 3: Assert.Equal((item, true), (data.currentClothes, data.premiumClothes)); Assert.Contains(item, data.PremiumClothes); break;
        }
        if (kind is { } kk) Assert.Equal(before + 1, Achieved(kk));
    }

    private static string NumberTextOf(int v) => Tamsel.Core.NumberText.Of(v);

    [Theory]
    [InlineData(79f, false)]
    [InlineData(80f, true)]
    public void OneCoinShortOpensTheNotEnoughPopupAndChargesNothing(float coins, bool affordable)
    {
        using var h = HouseKit.Host(nameof(OneCoinShortOpensTheNotEnoughPopupAndChargesNothing));
        var record = HouseKit.Record();
        record.coins = coins;
        var (house, d) = Open(h, record);
        d.OnNextButtonClicked();
        d.OnNextButtonClicked(); // outfit 2 costs 80
        d.OnBuyButtonClicked();
        Assert.Equal(affordable, house.PopupBuyItem!.activeSelf);
        Assert.Equal(!affordable, house.PopupNotEnoughMoney!.activeSelf);
        // Holds for the affordable row too, because the buy button only opens the confirmation and
        // nothing is charged until that is accepted.
        Assert.Equal(coins, HouseKit.Data.coins);
    }

    [Fact]
    public void NotEnoughCandyForAPremiumOutfitOpensTheNotEnoughPopup()
    {
        using var h = HouseKit.Host(nameof(NotEnoughCandyForAPremiumOutfitOpensTheNotEnoughPopup));
        var record = HouseKit.Record();
        record.candy = 5;
        // Plenty of coins shows that they cannot stand in for missing candy.
        record.coins = 9999;
        var (house, d) = Open(h, record);
        d.OnPremiumClothesButtonClicked();
        d.OnBuyButtonClicked();
        Assert.True(house.PopupNotEnoughMoney!.activeSelf);
        Assert.Equal(5f, HouseKit.Data.candy);
    }

    [Fact]
    public void AHairStyleCostsThePriceOfTheColourOfItsNumberAndTheColourIsSavedFree()
    {
        using var h = HouseKit.Host(nameof(AHairStyleCostsThePriceOfTheColourOfItsNumberAndTheColourIsSavedFree));
        var record = HouseKit.Record();
        var (_, d) = Open(h, record);
        // Leaves only style 0 owned, so style 2 below is for sale and its price matters.
        HouseKit.Data.Hair = [0];
        d.OnHairButtonClicked();
        d.OnNextButtonClicked();
        d.OnNextButtonClicked();
        // The price of a style is looked up in the list of colours under the same number. Changing
        // entry 2 to 7 and asking again shows that it is read afresh at each call.
        Assert.Equal(d.HairHolder[2].price, d.Price());
        d.HairHolder[2].price = 7;
        Assert.Equal(7, d.Price());

        float coins = HouseKit.Data.coins;
        // Picking a hair colour saves it at once without a purchase, even on a style the player
        // does not own.
        d.OnColorButtonClicked(4);
        Assert.Equal(4, HouseKit.Data.colorHair);
        Assert.Equal(coins, HouseKit.Data.coins);
        Assert.Equal(TamselLooks.Hair(2, 4), d.HairParent!.GetChild(2).gameObject.GetComponent<SpriteRenderer>()!.sprite);
        Assert.Equal(0, State(d)); // the style is still not owned
    }

    [Fact]
    public void WearingAnOwnedItemSavesItAndTheLookComesBackAfterARestart()
    {
        using var h = HouseKit.Host(nameof(WearingAnOwnedItemSavesItAndTheLookComesBackAfterARestart));
        var record = HouseKit.Record();
        // Everything worn below is owned already, so only the equip button is needed and no coins
        // are involved.
        record.Clothes = [0, 3];
        record.Eyes = [0, 1];
        record.Hair = [0, 1, 2, 3, 4];
        var (house, d) = Open(h, record);
        for (int i = 0; i < 3; i++) d.OnNextButtonClicked();
        h.Tap("EquipButton");
        d.OnEyesButtonClicked();
        // Colour button 2 is eye 1, the owned one.
        d.OnColorButtonClicked(2);
        d.OnEquipButtonClicked();
        d.OnHairButtonClicked();
        // The colour is saved by this press alone, while the style needs next and then equip. The
        // restart must bring back both, as style 1 in colour 3.
        d.OnColorButtonClicked(3);
        d.OnNextButtonClicked();
        d.OnEquipButtonClicked();
        h.Tap("DressupCloseButton");
        Assert.False(house.DressupPanel!.activeSelf);

        h.LoadScene(Tamsel.Scenes.HouseScene.Name);
        h.Frame();
        // The reload builds the house again, so the manager is fetched anew and its sprites come
        // from the save, not from the earlier preview.
        var again = HouseManager.Instance!.DressupManager!;
        Assert.Equal(TamselLooks.NormalOutfit(3), again.Outfit!.sprite);
        Assert.Equal(TamselLooks.Eye(1, true), again.LeftEye!.sprite);
        Assert.True(again.HairParent!.GetChild(1).gameObject.activeSelf);
        Assert.Equal(TamselLooks.Hair(1, 3), again.HairParent.GetChild(1).gameObject.GetComponent<SpriteRenderer>()!.sprite);
        // The eyebrows take the hair's colour, so reading it back from their sprite must give 3 as
        // well.
        Assert.True(TamselLooks.TryReadBrows(again.Eyebrows!.sprite, out int browColour, out _));
        Assert.Equal(3, browColour);
    }

    [Fact]
    public void ANewPlayerWearsTheCharactersOwnChocolateHairAsColourFiveAndSkyIsColourZero()
    {
        using var h = HouseKit.Host(nameof(ANewPlayerWearsTheCharactersOwnChocolateHairAsColourFiveAndSkyIsColourZero));
        var record = HouseKit.Record();
        Assert.Equal(5, record.colorHair); // the new save's colour
        var (house, d) = Open(h, record);
        house.CloseDressupPanel(); // the saved look goes on
        var style = d.HairParent!.GetChild(0).gameObject.GetComponent<SpriteRenderer>()!.sprite;
        // Saved colours 0 and 5 are swapped against the art: saved 5 draws art colour 0, and saved
        // 0 draws art colour 5.
        Assert.Equal(TamselLooks.Hair(0, 0), style); // as the character is drawn
        Assert.True(TamselLooks.TryReadBrows(d.Eyebrows!.sprite, out int brows, out _));
        Assert.Equal(0, brows);
        Assert.Equal(("Chocolate", "Sky"), (d.HairHolder[5].color, d.HairHolder[0].color));

        // Colour 0 is sky now, and its swatch on the bar says so; the middle four keep their numbers.
        house.OpenDressupPanel();
        d.OnHairButtonClicked();
        d.OnColorButtonClicked(0);
        Assert.Equal(TamselLooks.Hair(0, 5), d.HairParent.GetChild(0).gameObject.GetComponent<SpriteRenderer>()!.sprite);
        Assert.Equal(DressupUiArt.Swatch(TamselColors.Hair[5], "hair5"), d.BarColors!.transform.GetChild(0).GetChild(1).gameObject.GetComponent<Image>()!.sprite);
        // A middle colour has the same number in the save and in the art.
        d.OnColorButtonClicked(2);
        Assert.Equal(TamselLooks.Hair(0, 2), d.HairParent.GetChild(0).gameObject.GetComponent<SpriteRenderer>()!.sprite);
    }

    [Fact]
    public void SavedLookNumbersOutsideTheirListsFallBackToZero()
    {
        using var h = HouseKit.Host(nameof(SavedLookNumbersOutsideTheirListsFallBackToZero));
        var record = HouseKit.Record();
        // All three numbers lie beyond their lists, and 55 in the owned clothes matches no outfit.
        record.currentClothes = 40;
        record.currentEyes = 9;
        record.currentHair = 77;
        record.Clothes = [0, 55];
        // Loads without opening the panel, since the repair has to happen when the saved look is
        // put on.
        var house = HouseKit.Load(h, record);
        h.Frame();
        var d = house.DressupManager!;
        var data = HouseKit.Data;
        // The save itself is corrected, not just the picture.
        Assert.Equal((0, 0, 0), (data.currentClothes, data.currentEyes, data.currentHair));
        Assert.Equal(TamselLooks.NormalOutfit(0), d.Outfit!.sprite);
        Assert.Contains(55, data.Clothes); // kept, never offered
        house.OpenDressupPanel();
        Assert.Equal(2, State(d));
    }

    [Fact]
    public void InTheTutorialTheFirstPurchaseUnlocksTheCategoriesArrowsAndClose()
    {
        using var h = HouseKit.Host(nameof(InTheTutorialTheFirstPurchaseUnlocksTheCategoriesArrowsAndClose));
        var record = HouseKit.Record(tutorialDone: false);
        record.tutorialStep = 3;
        record.coins = 200;
        // With no clothes owned, even outfit 0 is for sale, and the 200 coins pay for it.
        record.Clothes = [];
        var (house, d) = Open(h, record);
        Assert.All(d.CategoryButtons, b => Assert.False(b.interactable));
        Assert.False(d.closeBtn!.gameObject.GetComponent<Button>()!.interactable);
        Assert.Equal(0, State(d));
        d.OnBuyButtonClicked();
        // Invokes the confirm button directly. This completes the purchase that releases the
        // locked controls.
        house.ButtonBuy!.onClick.Invoke();
        Assert.True(d.closeBtn.gameObject.GetComponent<Button>()!.interactable);
        // The clothes category stays locked after the purchase, while the other three open up.
        Assert.False(d.CategoryButtons[0].interactable);
        Assert.True(d.CategoryButtons[1].interactable && d.CategoryButtons[2].interactable && d.CategoryButtons[3].interactable);
        Assert.True(d.arrowsUI!.GetChild(0).gameObject.GetComponent<Button>()!.interactable);
    }
}

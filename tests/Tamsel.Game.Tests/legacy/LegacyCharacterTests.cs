/*
 * Checks the dress-up panel, from browsing and buying to wearing outfits, eyes and hair, and the
 * character's idle timer. Open writes a save, loads the house and switches the panel on; the tests
 * then press its buttons or call the character's methods, and compare the buttons shown with the
 * coins and worn items in SaveDataSystem. Outfits share one index range: 0 to 8 are on the normal
 * tab and 9 to 12 on the premium tab.
 */
using Tamsel.Engine;
using Tamsel.Legacy;

namespace Tamsel.Game.Tests.Legacy;

[Collection("Legacy house statics")]
public class LegacyCharacterTests
{
    /// <summary>
    /// Prefs are written before Load, so the house starts from them. Passing worn also replaces the
    /// purchase list with thirteen flags in which only outfits 0 and 9 are owned. The worn outfit
    /// need not be one of those: the theory below wears 8. The host is handed to the caller, which
    /// must dispose it; hence the "using var _ = h" in each test.
    /// </summary>
    private static (HeadlessHost h, GameManager gm, TamselPlayer p) Open(string name, int coins, string? worn = null)
    {
        var h = LegacyKit.Host(name);
        LegacyKit.Player(coins);
        if (worn is not null)
        {
            PlayerPrefs.SetString(SaveDataSystem.KeyEquippedDress, worn);
            PlayerPrefs.SetString(SaveDataSystem.KeyPurchasedDresses, "1,0,0,0,0,0,0,0,0,1,0,0,0");
        }
        var gm = LegacyKit.Load(h);
        gm.DressupUI!.SetActive(true);
        h.Frame();
        return (h, gm, gm.tamselPlayer);
    }

    private static bool Shown(Button? b) => b!.gameObject.activeSelf;

    [Fact]
    public void BuyingWithEnoughCoinsWearsTheOutfitAndLeavesTheRestOfTheCoins()
    {
        var (h, gm, p) = Open(nameof(BuyingWithEnoughCoinsWearsTheOutfitAndLeavesTheRestOfTheCoins), coins: 10);
        using var _ = h;
        h.Tap("NextOutfit");
        Assert.Equal(1, p.lastNormalOutfits);
        Assert.True(Shown(p.btnBuyDress));
        Assert.Equal("10", p.btnBuyDressPrice!.text);
        h.Tap("BuyDress");
        Assert.True(p.popupConfirmBuyItem!.activeSelf);
        // The price equals the balance, 10 against 10, so the purchase must go through and leave
        // exactly 0.
        h.Tap("ConfirmBuy");

        Assert.Equal(0, SaveDataSystem.GetCoins());
        Assert.Equal("0", gm.coins_txt!.text);
        Assert.Equal("1", PlayerPrefs.GetString(SaveDataSystem.KeyEquippedDress));
        Assert.Equal("1", SaveDataSystem.PurchasedDresses[1]);
        Assert.Equal("1", SaveDataSystem.EquippedDress);
        Assert.True(Shown(p.btnSelectedDress));
        Assert.False(Shown(p.btnBuyDress));
    }

    [Fact]
    public void TooFewCoinsOpenTheNotEnoughPopupAndTakeNothing()
    {
        var (h, gm, p) = Open(nameof(TooFewCoinsOpenTheNotEnoughPopupAndTakeNothing), coins: 14);
        using var _ = h;
        h.Tap("NextOutfit");
        h.Tap("NextOutfit"); // outfit 2 costs 15
        h.Tap("BuyDress");
        Assert.True(p.popupNotEnoughCoins!.activeSelf);
        Assert.False(p.popupConfirmBuyItem!.activeSelf);
        h.Tap("CancelNotEnough");
        Assert.False(p.popupNotEnoughCoins.activeSelf);
        Assert.Equal(14, SaveDataSystem.GetCoins());
        Assert.Equal("0", SaveDataSystem.EquippedDress);
    }

    [Fact]
    public void AnOwnedOutfitIsWornWithTheEquipButton()
    {
        // Outfit 0 is what the character wears anyway; worn is passed for the purchase list that
        // comes with it, which makes premium outfit 9 owned and so brings up the equip button
        // instead of the buy button.
        var (h, gm, p) = Open(nameof(AnOwnedOutfitIsWornWithTheEquipButton), coins: 0, worn: "0");
        using var _ = h;
        gm.ShowOutfits(true);
        h.Frame();
        Assert.Equal(9, p.lastPremiumOutfits);
        Assert.True(Shown(p.btnEquipDress));
        h.Tap("EquipDress");
        Assert.Equal("9", PlayerPrefs.GetString(SaveDataSystem.KeyEquippedDress));
        Assert.Equal("9", SaveDataSystem.EquippedDress);
        Assert.True(Shown(p.btnSelectedDress));
    }

    [Fact]
    public void TheArrowsWrapRoundEachTab()
    {
        var (h, gm, p) = Open(nameof(TheArrowsWrapRoundEachTab), coins: 0);
        using var _ = h;
        // One step back from 0 lands on 8 and one step on returns to 0. The premium tab keeps its
        // own index and wraps between 12 and 9, never crossing into the normal outfits.
        p.ChangeOutfitTo(false);
        Assert.Equal(8, p.lastNormalOutfits);
        p.ChangeOutfitTo(true);
        Assert.Equal(0, p.lastNormalOutfits);
        p.lastPremiumOutfits = 12;
        p.ChangeOutfitPremiumTo(true);
        Assert.Equal(9, p.lastPremiumOutfits);
        p.ChangeOutfitPremiumTo(false);
        Assert.Equal(12, p.lastPremiumOutfits);
        h.RunSeconds(0.2f);
        // The swap shows the outfit on show once it has run.
        var holder = p.outfits.transform.GetChild(0);
        Assert.True(holder.GetChild(12).gameObject.activeSelf);
    }

    /// <summary>
    /// Outfits 9 and 8 lie on either side of the border between the tabs. The open tab's own
    /// category button is the one that cannot be pressed: button 3 for premium, button 0 for
    /// normal.
    /// </summary>
    [Theory]
    [InlineData("9", 3, true)]
    [InlineData("8", 0, false)]
    public void ThePanelOpensOnTheTabOfTheOutfitWorn(string worn, int lockedTab, bool premium)
    {
        var (h, gm, p) = Open(nameof(ThePanelOpensOnTheTabOfTheOutfitWorn), coins: 0, worn: worn);
        using var _ = h;
        var manage = gm.DressupUI!.GetComponent<ManageDressup>()!;
        for (int i = 0; i < 4; i++) Assert.Equal(i != lockedTab, manage.categoryButtons[i].interactable);
        Assert.Equal(premium, manage.outfitsButtonsGO!.transform.GetChild(1).gameObject.activeSelf);
        Assert.Equal(int.Parse(worn), premium ? p.lastPremiumOutfits : p.lastNormalOutfits);
    }

    [Fact]
    public void EyesAreBoughtAndAHairPreviewLeavesTheButtonsAlone()
    {
        var (h, gm, p) = Open(nameof(EyesAreBoughtAndAHairPreviewLeavesTheButtonsAlone), coins: 40);
        using var _ = h;
        gm.ShowEyes();
        h.Frame();
        h.Tap("EyeColour2");
        Assert.True(Shown(p.btnBuyDress));
        h.Tap("BuyDress");
        h.Tap("ConfirmBuy");
        // The eye colour costs 20, so 40 coins leave 20, and only flag 2 of the purchase list
        // changes.
        Assert.Equal(20, SaveDataSystem.GetCoins());
        Assert.Equal(("2", "1,0,1,0"), (SaveDataSystem.EquippedEyes, string.Join(",", SaveDataSystem.PurchasedEyes)));

        gm.ShowHair();
        h.Frame();
        Assert.True(Shown(p.btnSelectedDress));
        // Browsing hair moves currentTypeHair to 1 but saves nothing, so the worn mark stays on
        // and EquippedHair still reads "0,0".
        h.Tap("NextHair");
        Assert.Equal(1, p.currentTypeHair);
        Assert.True(Shown(p.btnSelectedDress));
        Assert.Equal("0,0", SaveDataSystem.EquippedHair);
    }

    [Fact]
    public void ClosingThePanelPutsTheCoinCounterBackAndTheWornLookOn()
    {
        var (h, gm, p) = Open(nameof(ClosingThePanelPutsTheCoinCounterBackAndTheWornLookOn), coins: 0);
        using var _ = h;
        // Read while the panel is open, so closing must raise the counter by 300 from here. Outfit
        // 1 is only previewed, and closing must bring back the worn outfit 0.
        var before = gm.coinsSlot!.anchoredPosition; // moved down while open
        h.Tap("NextOutfit");
        h.RunSeconds(0.2f);
        gm.DressupUI!.GetComponent<ManageDressup>()!.CloseDressup();
        Assert.Equal(before.Y + 300f, gm.coinsSlot.anchoredPosition.Y, 1);
        Assert.False(gm.DressupUI.activeSelf);
        Assert.True(p.outfits.transform.GetChild(0).GetChild(0).gameObject.activeSelf);
        Assert.False(p.outfits.transform.GetChild(0).GetChild(1).gameObject.activeSelf);
    }

    [Fact]
    public void IdleAnimationsWaitAtLeastFiveSecondsAndNeverWithAnExpression()
    {
        var (h, gm, p) = Open(nameof(IdleAnimationsWaitAtLeastFiveSecondsAndNeverWithAnExpression), coins: 0);
        using var _ = h;
        // A wait that has run out is replaced within one frame by a new one of 5 to 11 seconds.
        // With an expression set the countdown stands still, so a full second later the value is
        // exactly the same.
        p.secondWait = 0f;
        h.Frame();
        Assert.InRange(p.secondWait, 5f, 11f);
        p.expresionID = 1;
        float held = p.secondWait;
        h.RunSeconds(1f);
        Assert.Equal(held, p.secondWait);
    }
}

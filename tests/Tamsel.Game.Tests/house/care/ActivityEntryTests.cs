using Tamsel.Engine;
using Tamsel.Game.Tests.House;
using Tamsel.House;

namespace Tamsel.Game.Tests.House.Care;

/// <summary>Dress-up and decoration opened and closed by the house, and the shared buy popup bound to whoever opened it.</summary>
public class ActivityEntryTests
{
    [Fact]
    public void The_buy_popups_close_hides_it_its_panels_and_both_currency_icons()
    {
        using var h = HouseKit.Host(nameof(The_buy_popups_close_hides_it_its_panels_and_both_currency_icons));
        var house = HouseKit.Load(h, HouseKit.Record());
        // The curtain is open and takes no more taps.
        h.RunSeconds(3f);
        house.PopupBuy!.SetActive(true);
        house.PopupBuyItem!.SetActive(true);
        house.CurrencyIcon!.transform.GetChild(1).gameObject.SetActive(true);
        h.Tap("ClosePopupBuy");
        Assert.False(house.PopupBuy.activeSelf);
        Assert.False(house.PopupBuyItem.activeSelf);
        Assert.False(house.CurrencyIcon.transform.GetChild(1).gameObject.activeSelf);
    }
}

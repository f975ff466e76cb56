using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.House;

namespace Tamsel.Scenes;

// The shared buy popup (the dress-up, the decoration and the basketball's candy refill confirm their
// spends in it) and the holders of the dress-up and decoration panels, which those modes fill.
public static partial class HouseScene
{
    /// <summary>Canvas orders: the activity panels over the house interface, the buy popup over them and over the court.</summary>
    public const int ActivityOrder = 12, BuyPopupOrder = 25;

    private static void BuildActivities(HouseManager house)
    {
        // The dress-up and decoration panels are built by their own builders; this one brings the shared buy popup.
        BuildBuyPopup(house);
    }

    private static void BuildBuyPopup(HouseManager house)
    {
        var root = UiBuilder.Canvas("PopupBuyCanvas", BuyPopupOrder).transform;
        var popup = UiBuilder.Stretch(root, "PopupBuy");
        house.PopupBuy = popup.gameObject;
        Dim(popup);

        var item = UiBuilder.Image(popup, "PopupBuyItem", new Vector2(0, 40), new Vector2(HouseUiArt.CardW, HouseUiArt.CardH), Color.white, HouseUiArt.Card);
        house.PopupBuyItem = item.gameObject;
        var icons = UiBuilder.Rect(item.transform, "CurrencyIcon", new Vector2(-110, 90), new Vector2(170, 170));
        house.CurrencyIcon = icons.gameObject;
        UiBuilder.Image(icons, "Coin", Vector2.Zero, new Vector2(170, 170), Color.white, HouseUiArt.Coin).raycastTarget = false;
        UiBuilder.Image(icons, "Candy", Vector2.Zero, new Vector2(170, 170), Color.white, HouseUiArt.Candy).raycastTarget = false;
        for (int i = 0; i < icons.childCount; i++) icons.GetChild(i).gameObject.SetActive(false);
        house.PriceText = UiBuilder.Text(item.transform, "PriceText", new Vector2(90, 90), new Vector2(260, 130), "0", 100, Ink);
        house.ButtonBuy = RoundButton(item.transform, "ButtonBuy", new Vector2(0, -150), 230, BuyPopupArt.BuyButton, null);
        RoundButton(item.transform, "ClosePopupBuy", new Vector2(330, 270), 130, HouseUiArt.CloseButton, house.OnClosePopupBuyButtonClicked);
        item.gameObject.SetActive(false);

        var poor = UiBuilder.Image(popup, "PopupNotEnoughMoney", new Vector2(0, 40), new Vector2(HouseUiArt.CardW, HouseUiArt.CardH), Color.white, HouseUiArt.Card);
        house.PopupNotEnoughMoney = poor.gameObject;
        UiBuilder.Image(poor.transform, "EmptyPurse", new Vector2(0, 80), new Vector2(260, 260), Color.white, BuyPopupArt.EmptyPurse).raycastTarget = false;
        UiBuilder.Text(poor.transform, "Text", new Vector2(0, -150), new Vector2(700, 100), "Not enough!", 66, Ink);
        RoundButton(poor.transform, "ClosePopupNotEnoughMoney", new Vector2(330, 270), 130, HouseUiArt.CloseButton, house.OnClosePopupBuyButtonClicked);
        poor.gameObject.SetActive(false);

        popup.gameObject.SetActive(false);
    }
}

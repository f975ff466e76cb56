/*
 * Builds a hidden popup with two cards in the same spot, one with a price and a buy button and one
 * for too little money, and stores their objects on the HouseManager. Whoever opens it fills in
 * the price, binds the buy button and picks the card. Both close buttons call the same
 * OnClosePopupBuyButtonClicked.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.House;

namespace Tamsel.Scenes;

// A stand-in for the house's shared buy popup, built only when the scene has none yet: the dress-up
// and the decoration open it through HouseManager's PopupBuy, PopupBuyItem, CurrencyIcon, PriceText,
// ButtonBuy and PopupNotEnoughMoney, exactly as they will open the shared one.
public static partial class HouseScene
{
    private static void BuildBuyPopupStandIn(Transform root, HouseManager house)
    {
        // A popup already on the house is kept, so a second call adds no duplicate and leaves the
        // existing references alone.
        if (house.PopupBuy != null) return;
        var popup = UiBuilder.Stretch(root, "PopupBuy");
        house.PopupBuy = popup.gameObject;
        Dim(popup);

        var item = UiBuilder.Image(popup, "PopupBuyItem", new Vector2(0, 80), new Vector2(HouseUiArt.CardW, HouseUiArt.CardH), Color.white, HouseUiArt.Card);
        house.PopupBuyItem = item.gameObject;
        var icons = UiBuilder.Rect(item.transform, "CurrencyIcon", new Vector2(-120, 120), new Vector2(180, 180));
        house.CurrencyIcon = icons.gameObject;
        // Coin and Candy are both active at the same spot, so the opener has to hide one or they
        // overlap.
        NoTouch(UiBuilder.Image(icons, "Coin", Vector2.Zero, new Vector2(170, 170), Color.white, HouseUiArt.Coin));
        NoTouch(UiBuilder.Image(icons, "Candy", Vector2.Zero, new Vector2(170, 170), Color.white, HouseUiArt.Candy));
        house.PriceText = UiBuilder.Text(item.transform, "PriceText", new Vector2(90, 120), new Vector2(260, 120), "0", 96, Ink);
        // Bound to nothing here, so a tap has no effect until the opener attaches its purchase.
        house.ButtonBuy = RoundButton(item.transform, "ButtonBuy", new Vector2(-150, -130), 220, DressupUiArt.ConfirmBadge, null);
        RoundButton(item.transform, "CancelBuy", new Vector2(150, -130), 220, HouseUiArt.CloseButton, house.OnClosePopupBuyButtonClicked);

        var poor = UiBuilder.Image(popup, "PopupNotEnoughMoney", new Vector2(0, 80), new Vector2(HouseUiArt.CardW, HouseUiArt.CardH), Color.white, HouseUiArt.Card);
        house.PopupNotEnoughMoney = poor.gameObject;
        NoTouch(UiBuilder.Image(poor.transform, "Coin", new Vector2(-90, 120), new Vector2(170, 170), Color.white, HouseUiArt.Coin));
        NoTouch(UiBuilder.Image(poor.transform, "Candy", new Vector2(90, 120), new Vector2(170, 170), Color.white, HouseUiArt.Candy));
        RoundButton(poor.transform, "CloseNotEnough", new Vector2(0, -130), 220, HouseUiArt.CloseButton, house.OnClosePopupBuyButtonClicked);

        // Each card has its own off flag, so activating the popup alone shows just the dimmed
        // layer; a card must be activated too.
        item.gameObject.SetActive(false);
        poor.gameObject.SetActive(false);
        popup.gameObject.SetActive(false);
    }
}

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
        var panels = UiBuilder.Canvas("ActivityCanvas", ActivityOrder).transform;
        var dressUp = UiBuilder.Stretch(panels, "DressUp");
        house.DressUp = dressUp.gameObject;
        var hairBar = UiBuilder.Rect(dressUp, "BarHaiColors", new Vector2(0, -560), new Vector2(1000, 180));
        house.BarHaiColors = hairBar.gameObject;
        hairBar.gameObject.SetActive(false);
        dressUp.gameObject.SetActive(false);

        var decoration = UiBuilder.Stretch(panels, "Decoration");
        house.Decoration = decoration.gameObject;
        var caption = UiBuilder.Image(decoration, "DecorationCaption", new Vector2(0, 640), new Vector2(720, 110), Palette.Cream.WithAlpha(0.92f));
        caption.cornerRadius = 55;
        caption.raycastTarget = false;
        house.DecorationRoomText = UiBuilder.Text(caption.transform, "DecorationRoomText", Vector2.Zero, new Vector2(700, 100), "", 56, Ink);
        house.Puzzles = UiBuilder.Stretch(decoration, "Puzzles").gameObject;
        house.Puzzles.SetActive(false);
        house.HintTextDecoration = UiBuilder.Rect(decoration, "HintTextDecoration", new Vector2(0, 480), new Vector2(800, 120)).gameObject;
        house.HintTextDecoration.SetActive(false);
        decoration.gameObject.SetActive(false);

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

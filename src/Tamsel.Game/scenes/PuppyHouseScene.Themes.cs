/*
 * Builds the theme popup, closed, and fills the DecorationPuppy component on its panel. The
 * manager keeps the panel and the component keeps the manager, while the buttons call the
 * component to step through themes, equip, buy or close.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.Legacy;
using static Tamsel.Scenes.LegacyHouseScene;

namespace Tamsel.Scenes;

// The theme picker: the theme's picture between two arrows, and the buy, wear or current button.
public static partial class PuppyHouseScene
{
    private static void BuildThemes(Transform root, PapyGameManager gm)
    {
        var (panel, card) = Popup(root, "DecorationPuppy", -60f);
        // The panel goes off before the component is added, so the fields below are filled while
        // it is inactive.
        panel.SetActive(false);
        var deco = panel.AddComponent<DecorationPuppy>();
        deco.puppyGameManager = gm;
        gm.decorationPuppy = panel;
        // One index ties a theme's name, card and price together, so ThemeNames and ThemePrices
        // need an entry for each of the Themes.
        for (int t = 0; t < LegacyPuppyArt.Themes.Length; t++)
            deco.bgRooms.Add(new ItemThemePuppyHouse { itemName = LegacyPuppyArt.ThemeNames[t], image = LegacyPuppyArt.ThemeCard(t), price = ThemePrices[t] });
        deco.themeBg = UiBuilder.Image(card, "ThemePicture", new Vector2(0, 60), new Vector2(330, 385), Color.white, LegacyPuppyArt.ThemeCard(0));
        deco.themeBg.raycastTarget = false;
        // True steps back and false steps forward, the reverse of the flag that Arrow takes just
        // before it.
        deco.leftArrowBtn = Arrow(card, "PreviousTheme", false, () => deco.NextThemeRoom(true));
        deco.rightArrowBtn = Arrow(card, "NextTheme", true, () => deco.NextThemeRoom(false));
        ((RectTransform)deco.leftArrowBtn.transform).anchoredPosition = new Vector2(-300, 60);
        ((RectTransform)deco.rightArrowBtn.transform).anchoredPosition = new Vector2(300, 60);
        // Takes the second clip of each arrow's controller, so Arrow has to supply an animator
        // with at least two clips in this order.
        deco.leftArrowAnim = deco.leftArrowBtn.GetComponent<Animator>()!.runtimeAnimatorController!.animationClips[1];
        deco.rightArrowAnim = deco.rightArrowBtn.GetComponent<Animator>()!.runtimeAnimatorController!.animationClips[1];

        // The three pills share one spot, so only one can be seen properly at a time. This one
        // just reports a state and takes no presses.
        deco.selectedBtn = Pill(card, "CurrentTheme", new Vector2(0, -250), Palette.Grass, "In use!");
        deco.selectedBtn.interactable = false;
        deco.equipBtn = Pill(card, "EquipPuppyTheme", new Vector2(0, -250), Palette.Sky, "Use it");
        deco.equipBtn.onClick.AddPersistentListener(() => { Click(); deco.EquipThemeHouse(); });
        // The label is left empty because the coin and the price, added as children, fill the
        // pill's face.
        deco.buyBtn = Pill(card, "BuyPuppyTheme", new Vector2(0, -250), Palette.Sun, "");
        UiBuilder.Image(deco.buyBtn.transform, "Coin", new Vector2(-80, 0), new Vector2(90, 90), Color.white, HouseUiArt.Coin).raycastTarget = false;
        deco.priceTxt = UiBuilder.Text(deco.buyBtn.transform, "Price", new Vector2(40, 0), new Vector2(170, 80), "0", 56, Ink);
        deco.buyBtn.onClick.AddPersistentListener(() => { Click(); deco.BuyThemeHouse(); });
        Round(card, "ClosePuppyThemes", new Vector2(330, 270), 140, HouseUiArt.CloseButton, deco.CloseDecorationPuppy);
    }
}

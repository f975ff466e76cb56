/*
 * Builds the dress-up panel, hidden, and supplies the small widgets the other panels share.
 * BuildDressup creates a ManageDressup, links it with the player, the phone and GameManager, then
 * adds the tabs, the three pickers, the action pills and the purchase popups. Tabs call gm to
 * switch pickers, while the arrows and colour buttons call the player directly. The phone, its
 * icon and the coin text must exist first, because their references are read here. BuildBuyPopups,
 * Arrow, Pill and HintHand are also used by the decoration panel.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.Legacy;

namespace Tamsel.Scenes;

// The dress-up panel: the four tabs, the outfit arrows (normal and premium), the hair and eye
// pickers, the three action buttons, the purchase popups and the tutorial's hint hands.
public static partial class LegacyHouseScene
{
    /// <summary>
    /// Centre height of the sheet, also the base for the close button. The sheet is 420 high, so
    /// its top edge is at -490 and the button, 250 above the centre, sits at -450.
    /// </summary>
    private const float SheetY = -700f;

    /// <summary>
    /// Expects gm.tamselPlayer, gm._phoneUI and gm.phoneUIicon to be set. A null player or phone
    /// fails during the build, not later at the first tap.
    /// </summary>
    private static void BuildDressup(Transform root, GameManager gm)
    {
        var panel = UiBuilder.Stretch(root, "DressupUI");
        panel.gameObject.SetActive(false);
        var p = gm.tamselPlayer;
        var manage = panel.gameObject.AddComponent<ManageDressup>();
        manage._gameManager = gm;
        manage._systemGameManager = gm._systemGameManager;
        manage._tamselPlayer = p;
        manage._phone = gm._phoneUI;
        manage._phoneIcon = gm.phoneUIicon;
        p._manageDressup = manage;
        gm.DressupUI = panel.gameObject;
        // Gives the phone's apps the panel to open. An entry without a PhoneApps component would
        // throw here.
        foreach (var app in gm._phoneUI!.apps) app.GetComponent<PhoneApps>()!.dressUpGm = panel.gameObject;

        // Child 0: the tabs.
        // Down the left side, clear of the character.
        var tabs = UiBuilder.Rect(panel, "Categories", new Vector2(-430, 0), new Vector2(180, 900));
        (string name, Sprite icon, Action act)[] tabDefs =
        [
            ("TabOutfits", LegacyUiArt.DressUpApp, () => gm.ShowOutfits(false)),
            ("TabEyes", TamselLooks.Eye(1, true), gm.ShowEyes),
            ("TabHair", TamselLooks.Hair(0, 2), gm.ShowHair),
            ("TabPremium", LegacyUiArt.Star, () => gm.ShowOutfits(true)),
        ];
        foreach (var (name, icon, act) in tabDefs)
        {
            // The number of tabs added so far serves as the row index: 0 gives 230, then 30, -170
            // and -370. The list must therefore start empty, and the Add at the end of the pass
            // must stay after this line.
            var b = UiBuilder.Button(tabs, name, new Vector2(0, 230 - manage.categoryButtons.Count * 200), new Vector2(170, 170), Color.white);
            ((Image)b.targetGraphic!).cornerRadius = 85;
            b.pressScale = 0.9f;
            UiBuilder.Image(b.transform, "Icon", Vector2.Zero, new Vector2(130, 130), Color.white, icon).raycastTarget = false;
            // A foreach variable is new in each pass, so act needs no copy, unlike the counters in
            // the for loops below.
            b.onClick.AddPersistentListener(() => { Click(); act(); });
            manage.categoryButtons.Add(b);
        }
        // The eye and hair tabs are kept in categoryButtons and call gm themselves, so these two
        // fields hold nothing and their users must accept null.
        gm.btnEyes = null;
        gm.btnHair = null;

        var sheet = UiBuilder.Image(panel, "Sheet", new Vector2(0, SheetY), new Vector2(1040, 420), Palette.Cream.WithAlpha(0.95f));
        sheet.cornerRadius = 80;

        // The outfit arrows: child 0 normal, child 1 premium.
        var outfitButtons = UiBuilder.Rect(sheet.transform, "Outfits", new Vector2(0, 40), new Vector2(1000, 200));
        // The same holder is given to gm and to manage, so hiding it through one also hides it for
        // the other.
        gm.outfits = outfitButtons.gameObject;
        manage.outfitsButtonsGO = outfitButtons.gameObject;
        var normal = UiBuilder.Rect(outfitButtons, "Normal", Vector2.Zero, new Vector2(1000, 200));
        var premium = UiBuilder.Rect(outfitButtons, "Premium", Vector2.Zero, new Vector2(1000, 200));
        // The normal and premium arrows lie on the same two spots, so only one of the two holders
        // should be visible at a time. The player steps through a separate outfit list method for
        // each pair.
        var back = Arrow(normal, "BackOutfit", false, () => p.ChangeOutfitTo(false));
        var next = Arrow(normal, "NextOutfit", true, () => p.ChangeOutfitTo(true));
        var backP = Arrow(premium, "BackPremium", false, () => p.ChangeOutfitPremiumTo(false));
        var nextP = Arrow(premium, "NextPremium", true, () => p.ChangeOutfitPremiumTo(true));
        (p.btnBackOutfitType, p.btnNextOutfitType, p.btnBackOutfitPremiumType, p.btnNextOutfitPremiumType) = (back.gameObject, next.gameObject, backP.gameObject, nextP.gameObject);
        manage.backArrowOutfitsButton = back;
        manage.nextArrowOutfitsButton = next;
        // A plain object with one child and no picture, added to the panel after the sheet; code
        // that counts the panel's children has to allow for it.
        gm.outfitsObject = new GameObject("OutfitsObject", panel);
        new GameObject("Shown", gm.outfitsObject.transform);

        // The hair picker: the type arrows and one button per colour.
        var hairHolder = UiBuilder.Rect(sheet.transform, "HairColors", new Vector2(0, 40), new Vector2(1000, 200));
        var colours = UiBuilder.Rect(hairHolder, "Colours", new Vector2(0, 0), new Vector2(700, 140));
        for (int c = 0; c < TamselLooks.HairColorCount; c++)
        {
            // The lambda would otherwise capture the loop counter itself, and after the loop every
            // button would ask for colour HairColorCount.
            int colour = c;
            // The buttons are 116 apart, starting at -290; c = 5 lands on 290, so a row of six is
            // centred. The icon is hair style 0 in the button's own colour.
            var b = UiBuilder.Button(colours, "HairColour" + c, new Vector2(-290 + c * 116, 0), new Vector2(120, 120), Color.white, sprite: TamselLooks.Hair(0, c));
            b.onClick.AddPersistentListener(() => p.ChangeColorHairTo(colour));
        }
        // The row holds nothing but the colour buttons, so a child's index equals its colour
        // number. The arrows go into the outer holder to keep it that way.
        p.colorsFromHolderHairColorDressup = colours.gameObject;
        p.btnBackHairType = Arrow(hairHolder, "BackHair", false, () => p.ChangeHairTo(false)).gameObject;
        p.btnNextHairType = Arrow(hairHolder, "NextHair", true, () => p.ChangeHairTo(true)).gameObject;
        // Hair, eyes and outfits occupy the same place on the sheet; the outfits stay active and
        // the other two start hidden.
        hairHolder.gameObject.SetActive(false);
        gm.holderHairColor = hairHolder.gameObject;

        var eyesHolder = UiBuilder.Rect(sheet.transform, "EyesColors", new Vector2(0, 40), new Vector2(1000, 200));
        for (int e = 0; e < TamselLooks.EyeStyleCount; e++)
        {
            // A copy for the lambda, for the same reason as with the hair colours.
            int colour = e;
            // Spaced by 180 from -270, so four styles end at 270 and are centred.
            var b = UiBuilder.Button(eyesHolder, "EyeColour" + e, new Vector2(-270 + e * 180, 0), new Vector2(150, 150), Palette.White);
            ((Image)b.targetGraphic!).cornerRadius = 75;
            UiBuilder.Image(b.transform, "Eye", Vector2.Zero, new Vector2(90, 110), Color.white, TamselLooks.Eye(e, true)).raycastTarget = false;
            b.onClick.AddPersistentListener(() => p.ChangeColorEyesTo(colour));
        }
        // The eyes have no arrows, so one object serves both as the row of colours for the player
        // and as the holder gm shows and hides.
        p.colorsFromHoldeEyesColorDressup = eyesHolder.gameObject;
        eyesHolder.gameObject.SetActive(false);
        gm.holderEyesColor = eyesHolder.gameObject;

        // The action button: worn, wear, buy.
        var selected = Pill(sheet.transform, "SelectedDress", new Vector2(0, -130), Palette.Grass, "Wearing!");
        selected.interactable = false;
        var equip = Pill(sheet.transform, "EquipDress", new Vector2(0, -130), Palette.Sky, "Wear");
        // Without a label Pill adds no text, which leaves room for the coin and the price.
        var buy = Pill(sheet.transform, "BuyDress", new Vector2(0, -130), Palette.Sun, "");
        UiBuilder.Image(buy.transform, "Coin", new Vector2(-70, 0), new Vector2(90, 90), Color.white, HouseUiArt.Coin).raycastTarget = false;
        p.btnBuyDressPrice = UiBuilder.Text(buy.transform, "Price", new Vector2(40, 0), new Vector2(150, 80), "0", 56, Ink);
        (p.btnSelectedDress, p.btnEquipDress, p.btnBuyDress) = (selected, equip, buy);
        manage.buyDressButton = buy;

        // Created without an action, because Round would add its own click sound to the one the
        // listener below already plays.
        var close = Round(panel, "CloseDressUp", new Vector2(440, SheetY + 250), 140, HouseUiArt.CloseButton, null);
        close.onClick.AddPersistentListener(() => { Click(); manage.CloseDressup(); });
        manage.closeDressUpButton = close;

        // The hands are children of the buttons they point at, so the buy hand can be seen only
        // while the buy pill is active too.
        manage.hintForNextDress = HintHand(next.transform);
        manage.hintForBuyDress = HintHand(buy.transform);
        manage.hintForCloseDressUp = HintHand(close.transform);

        // The two purchase popups.
        var popups = BuildBuyPopups(panel, "PopupConfirmBuyItem", "Buy it?", 72, "PopupNotEnoughCoins", "");
        (p.popupConfirmBuyItem, p.btnConfirmBuyItem, p.btnCancelBuyItem) = (popups.confirm, popups.yes, popups.no);
        (p.popupNotEnoughCoins, p.btnPlayMinigames_popupNotEnoughtCoins, p.btnOpenShopForBuyCoins_popupNotEnoughtCoins, p.btnCancel_popupNotEnoughtCoins) =
            (popups.poor, popups.play, popups.shop, popups.cancel);
        // The player writes to the same coin text as the interface at the top, so there is a
        // single display to keep up to date.
        p.coins_txt = gm.coins_txt;
    }

    /// <summary>
    /// A purchase's two popups, built hidden: the question with a coin and yes/no, and the "more coins
    /// needed" card that leads to the minigames or the shop. <paramref name="tag"/> is put into the
    /// buttons' names ("ConfirmBuy" + tag, tag + "PlayMinigames"), so two purchases' popups stay apart.
    /// </summary>
    internal static (GameObject confirm, Button yes, Button no, GameObject poor, Button play, Button shop, Button cancel) BuildBuyPopups(
        Transform panel, string confirmName, string question, int questionSize, string poorName, string tag)
    {
        // Both popups are returned together with their buttons, so the caller can store them in
        // its own fields without searching for names.
        var (confirm, confirmCard) = Popup(panel, confirmName);
        UiBuilder.Text(confirmCard, "Question", new Vector2(0, 170), new Vector2(640, 100), question, questionSize, Ink);
        UiBuilder.Image(confirmCard, "Coin", new Vector2(0, 20), new Vector2(150, 150), Color.white, HouseUiArt.Coin).raycastTarget = false;
        // No action is given to any of the five buttons, and that also means no click sound. The
        // caller's side has to attach both.
        var yes = Round(confirmCard, "ConfirmBuy" + tag, new Vector2(-150, -190), 190, HouseUiArt.WakeUpButton, null);
        var no = Round(confirmCard, "CancelBuy" + tag, new Vector2(150, -190), 190, HouseUiArt.CloseButton, null);
        confirm.SetActive(false);

        var (poor, poorCard) = Popup(panel, poorName);
        UiBuilder.Text(poorCard, "Text", new Vector2(0, 170), new Vector2(680, 100), "More coins needed", 62, Ink);
        // Here the tag comes first, while above it comes last. With an empty tag the names are
        // simply "ConfirmBuy" and "PlayMinigames".
        var play = Round(poorCard, tag + "PlayMinigames", new Vector2(-220, -120), 180, LegacyUiArt.MiniGamesApp, null);
        var shop = Round(poorCard, tag + "OpenShop", new Vector2(0, -120), 180, LegacyUiArt.ShopApp, null);
        var cancel = Round(poorCard, tag + "CancelNotEnough", new Vector2(220, -120), 180, HouseUiArt.CloseButton, null);
        poor.SetActive(false);
        return (confirm, yes, no, poor, play, shop, cancel);
    }

    /// <summary>
    /// Creates a left or right arrow at x -400 or 400, height 0; callers that need another place
    /// move it afterwards. Its clip pushes it 25 units outwards and back within a quarter of a
    /// second and is named after the direction. Nothing here starts the clip.
    /// </summary>
    internal static Button Arrow(Transform parent, string name, bool right, Action act)
    {
        var b = Round(parent, name, new Vector2(right ? 400 : -400, 0), 160, LegacyUiArt.Arrow(right), null);
        b.onClick.AddPersistentListener(() => { Click(); act(); });
        LegacyAnimators.Attach(b.gameObject, LegacyAnimators.Of("LegacyArrow", LegacyAnimators.Still("Idle"),
            new AnimationClip(right ? "ArrowRightTrainEffectAnim" : "ArrowLeftTrainEffectAnim", 0.25f)
                .Add(Track.AnchoredX("", (0f, right ? 400f : -400f), (0.12f, right ? 425f : -425f), (0.25f, right ? 400f : -400f)))));
        return b;
    }

    /// <summary>
    /// A wide button whose corner radius is half its height, giving round ends. It is returned
    /// hidden, so the caller must activate it, and an empty label adds no text child.
    /// </summary>
    internal static Button Pill(Transform parent, string name, Vector2 at, Color colour, string label)
    {
        var b = UiBuilder.Button(parent, name, at, new Vector2(340, 130), colour);
        ((Image)b.targetGraphic!).cornerRadius = 65;
        b.pressScale = 0.92f;
        if (label.Length > 0) UiBuilder.Text(b.transform, "Text", Vector2.Zero, new Vector2(320, 100), label, 58, Ink);
        b.gameObject.SetActive(false);
        return b;
    }

    /// <summary>
    /// Makes a hidden hand below and to the right of the target's centre. It ignores presses, so a
    /// tap on the hand still reaches the button underneath.
    /// </summary>
    internal static GameObject HintHand(Transform on)
    {
        var hand = UiBuilder.Image(on, "Hint", new Vector2(50, -90), new Vector2(110, 140), Color.white, LegacyUiArt.HintHand);
        hand.raycastTarget = false;
        hand.gameObject.SetActive(false);
        return hand.gameObject;
    }
}

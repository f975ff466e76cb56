/*
 * Builds the gift popup, hidden inside a dimmed full-size holder, and the house button that opens
 * it. Both carry a GiftPopup_Tweening, told apart by scope: the popup's runs the reveal and take
 * steps, the button's opens the same popup object. The popup's component and the button go into
 * house fields that XPCreditor copies in BindGift, so Build must come first.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Core.UI;
using Tamsel.Engine;
using Tamsel.House;

namespace Tamsel.Progression;

/// <summary>
/// The gift present's widgets: the wobbling gift button at the right of the house (hidden until a gift
/// is offered) and its popup: a ribbon banner, the closed gift with its reveal button, and after the
/// reveal the prizes (coins, candy, a fruit) with the take button, which plays an advertisement.
/// </summary>
public static class GiftPopupBuilder
{
    public const string Title = "A present!";
    public static readonly Vector2 ButtonAt = new(440, 370);

    public static void Build(Transform root, HouseManager house)
    {
        var holder = UiBuilder.Stretch(root, "GiftPopupHolder");
        ProgressionHud.Dim(holder, 0.55f);
        var popup = UiBuilder.Image(holder, "PopupGift", new Vector2(0, -40), new Vector2(860, 1040), Color.white, ProgressionArt.Panel(860, 1040));
        var tween = popup.gameObject.AddComponent<GiftPopup_Tweening>();
        tween.scope = GiftPopup_Tweening.Scope.PopUpGift;
        tween.popupGift = popup.gameObject;

        var banner = UiBuilder.Image(popup.transform, "Banner", new Vector2(0, 520), new Vector2(760, 200), Color.white, ProgressionArt.Banner);
        banner.raycastTarget = false;
        UiBuilder.Text(banner.transform, "Title", new Vector2(0, 12), new Vector2(520, 110), Title, 80, Color.white).raycastTarget = false;

        var box = UiBuilder.Image(popup.transform, "GiftBox", new Vector2(0, 90), new Vector2(420, 420), Color.white, ProgressionArt.GiftBox);
        box.raycastTarget = false;
        tween.giftBox = box.transform;
        var prizes = LevelUpPopupBuilder.BuildPrizeDisplay(popup.transform, "GiftPrizes", new Vector2(0, 90));
        prizes.localScale = new Vector3(1.15f, 1.15f, 1f);
        tween.prizes = prizes;
        house.surpriseRewardObj = prizes;
        tween.pSBurst = ProgressionHud.Sparkles(popup.transform, "Burst", new Vector2(0, 90), 120f, true).gameObject;

        // Reveal and take buttons share one place and one call; the popup's current step decides
        // what a press means, and the component receives both buttons below.
        var open = ProgressionHud.RoundButton(popup.transform, "GiftOpenButton", new Vector2(0, -330), 230, ProgressionArt.CollectButton, () =>
        {
            ProgressionHud.Click();
            tween.seeAdToGetReward();
        });
        var take = ProgressionHud.RoundButton(popup.transform, "GiftTakeButton", new Vector2(0, -330), 230, HouseUiArt.AdButton, () =>
        {
            ProgressionHud.Click();
            tween.seeAdToGetReward();
        });
        tween.firstBtn = open.gameObject;
        tween.secondBtn = take.gameObject;
        // Before the reveal, OpenClose would reveal the prizes, as XPCreditor.ShowRewardedAd uses
        // it, so closing at that step just hides the holder. After the reveal OpenClose is the way
        // to close.
        ProgressionHud.RoundButton(popup.transform, "GiftCloseButton", new Vector2(340, 390), 140, HouseUiArt.CloseButton, () =>
        {
            ProgressionHud.Click();
            if (!tween.isFirstStep) tween.OpenClose();
            else holder.gameObject.SetActive(false);
        });
        house.giftpopuptweening = tween;
        holder.gameObject.SetActive(false);

        // Without an interface to hang it on, the button is left out and house.GiftObj is not set,
        // but the popup is already built and assigned.
        if (house.Interface == null) return;
        var button = ProgressionHud.RoundButton(house.Interface.transform, "GiftButton", ButtonAt, 170, ProgressionArt.GiftBox, null);
        var gift = button.gameObject.AddComponent<GiftPopup_Tweening>();
        gift.scope = GiftPopup_Tweening.Scope.GiftUI;
        gift.popupGift = popup.gameObject;
        // Added after creation because the handler needs the component, which can be attached only
        // once the button exists.
        button.onClick.AddListener(() =>
        {
            ProgressionHud.Click();
            gift.ShowPopup();
        });
        house.GiftObj = button.gameObject;
        // Stays hidden until XPCreditor offers a gift and activates it.
        button.gameObject.SetActive(false);
    }
}

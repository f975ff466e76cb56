/*
 * Builds the older house's whole interface on one canvas and stores the references in GameManager,
 * which runs it from then on. BuildHud makes the banner strip, the coins and the phone icon, then
 * the needs bar, the settings, the shop, the phone, the dress-up and the decoration panels. That
 * order counts, since later builders read fields that earlier steps have set. Top, Round, Click
 * and Popup are the shared helpers: they place things at the screen's top, make round buttons that
 * click, and make a dimmed popup with a card. Animations are clips attached here and played by
 * name or reference elsewhere.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Core.UI;
using Tamsel.Engine;
using Tamsel.Legacy;

namespace Tamsel.Scenes;

// The older house's interface: coins and the phone icon under the banner strip, the four need
// buttons at the bottom (each with its fill, icon, hint and percentage label), the living room's
// minigame button, the bathroom's close button, and the settings, shop and rating popups.
public static partial class LegacyHouseScene
{
    public const int HudSortingOrder = 10;
    /// <summary>
    /// Indexed by need, in the same order as the rooms: 0 bedroom, 1 bathroom, 2 kitchen, 3 living
    /// room. The actions, colours and icons in BuildNeeds use the same index, so they must be
    /// reordered together.
    /// </summary>
    public static readonly string[] NeedButtonNames = ["SleepNeed", "BathroomNeed", "FoodNeed", "PlayNeed"];
    private static readonly Color Ink = Palette.Outline;
    /// <summary>
    /// NeedsY is the bar's resting height and also the start and end of its slides; Gauge is the
    /// size shared by a need button, its glass and its fill.
    /// </summary>
    private const float NeedsY = -800f, Gauge = 200f;

    /// <summary>
    /// Reads gm.bannerHeight, so that value must be set before the call.
    /// </summary>
    private static void BuildHud(GameManager gm)
    {
        var canvas = UiBuilder.Canvas("LegacyCanvas", HudSortingOrder);
        var root = canvas.transform;

        // An empty rect that marks the space kept free for the banner at the very top.
        var banner = UiBuilder.Rect(root, "BannerPos", Vector2.Zero, new Vector2(1080, gm.bannerHeight));
        Top(banner, 0, 0);
        gm.bannerPos = banner;

        var coins = UiBuilder.Image(root, "CoinsSlot", Vector2.Zero, new Vector2(HouseUiArt.PillW, HouseUiArt.PillH), Color.white, HouseUiArt.Pill);
        coins.raycastTarget = false;
        Top(coins.rectTransform, -300, 0);
        UiBuilder.Image(coins.transform, "Coin", new Vector2(-112, 6), new Vector2(104, 104), Color.white, HouseUiArt.Coin).raycastTarget = false;
        gm.coins_txt = UiBuilder.Text(coins.transform, "CoinsText", new Vector2(30, 6), new Vector2(190, 80), "0", 54, Ink);
        gm.coinsSlot = coins.rectTransform;

        // The same button is stored twice below, as a rect for placing it and as an object for
        // showing it and for the dress-up panel.
        var icon = Round(root, "PhoneIcon", Vector2.Zero, 180, LegacyUiArt.PhoneIcon, gm.ShowPhoneFromIcon);
        Top((RectTransform)icon.transform, 400, 0);
        gm.phoneIcon = (RectTransform)icon.transform;
        gm.phoneUIicon = icon.gameObject;
        // The hide clip ends at scale zero and does not deactivate the icon; the show clip grows
        // it back from zero.
        LegacyAnimators.Attach(icon.gameObject, LegacyAnimators.Of("LegacyPhoneIcon", LegacyAnimators.Still("Idle"),
            new AnimationClip("HidePhone_Anim", 0.3f).Add(Track.Scale("", (0f, Vector3.One), (0.3f, Vector3.Zero))),
            new AnimationClip("ShowPhone_Anim", 0.3f).Add(Track.Scale("", (0f, Vector3.Zero), (0.3f, Vector3.One)))));
        icon.gameObject.SetActive(false);

        BuildNeeds(root, gm);
        // Built without an action or click sound. gm keeps it in xButtonSinkBathtub, and whoever
        // starts a washing step has to give it a listener.
        var close = Round(root, "CloseBathroomStep", Vector2.Zero, 150, HouseUiArt.CloseButton, null);
        Top((RectTransform)close.transform, 430, gm.bannerHeight + 20);
        gm.xButtonSinkBathtub = close;
        close.gameObject.SetActive(false);

        BuildSettings(root, gm);
        BuildShop(root, gm);
        // Must stay before BuildDressup, which goes through gm._phoneUI's apps and would fail
        // without a phone.
        BuildPhone(root, gm);
        BuildDressup(root, gm);
        BuildDecoration(root, gm);
    }

    /// <summary>Anchors a rect to the top centre, its top edge <paramref name="below"/> the banner strip.</summary>
    internal static void Top(RectTransform rt, float x, float below)
    {
        // With anchor and pivot both at the top centre, the offset is counted from the parent's
        // upper edge to the rect's own. The banner is not included: a caller that wants to clear
        // it adds gm.bannerHeight, as the close buttons do with bannerHeight + 20 or + 30.
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 1f);
        rt.pivot = new Vector2(0.5f, 1f);
        rt.anchoredPosition = new Vector2(x, -below);
    }

    /// <summary>
    /// A button that shows its sprite as it is and shrinks to 0.9 while pressed. With an action it
    /// plays the click sound first; with null it gets no listener at all, so the caller must add
    /// both the action and the sound.
    /// </summary>
    internal static Button Round(Transform parent, string name, Vector2 at, float size, Sprite sprite, Action? onClick)
    {
        var b = UiBuilder.Button(parent, name, at, new Vector2(size, size), Color.white, onClick: onClick is null ? null : () => { Click(); onClick(); }, sprite: sprite);
        ((Image)b.targetGraphic!).cornerRadius = 0;
        b.pressScale = 0.9f;
        return b;
    }

    /// <summary>
    /// Stays silent when there is no audio manager yet, so buttons also work in a scene without
    /// sound.
    /// </summary>
    internal static void Click() => Audio.Manager.AudioManager.Instance?.PlaySfxFromButton("ClickTelefon");

    /// <summary>
    /// Fills gm.needsValues and gm.showNeedsValues in need order; both lists must start empty for
    /// the index to match the need.
    /// </summary>
    private static void BuildNeeds(Transform root, GameManager gm)
    {
        var bar = UiBuilder.Rect(root, "NeedsUI", new Vector2(0, NeedsY), new Vector2(1040, 260));
        gm.NeedsUI = bar.gameObject;
        // Slides the bar 400 units down, from -800 to -1200, and back. The heights are absolute,
        // so they follow NeedsY and not the bar's current position.
        gm.needsUIAnimator = LegacyAnimators.Attach(bar.gameObject, LegacyAnimators.Of("LegacyNeedsBar", LegacyAnimators.Still("Idle"),
            new AnimationClip("HideNeedsBtn_Anim", 0.35f).Add(Track.AnchoredY("", (0f, NeedsY), (0.35f, NeedsY - 400f))),
            new AnimationClip("ShowNeedsBtn_Anim", 0.35f).Add(Track.AnchoredY("", (0f, NeedsY - 400f), (0.35f, NeedsY)))));
        var backing = UiBuilder.Image(bar, "Buttons", Vector2.Zero, new Vector2(1040, 250), Palette.Cream.WithAlpha(0.9f));
        backing.cornerRadius = 125;
        backing.raycastTarget = false;
        // Every action shows the room, then activates it, and finally asks gm to disable the
        // button of the room just entered. The same number is used in the first and last call, and
        // it is also the action's index.
        Action[] goTo =
        [
            () => { gm.ShowRoomFromHouse(0); gm.ActivateBedroom(); gm.DisableInteractableNeedButton(0); },
            () => { gm.ShowRoomFromHouse(1); gm.BedRroomToBathroom(); gm.DisableInteractableNeedButton(1); },
            () => { gm.ShowRoomFromHouse(2); gm.ActivateKitchenRoom(); gm.DisableInteractableNeedButton(2); },
            () => { gm.ShowRoomFromHouse(3); gm.ActivateLivingRoom(); gm.DisableInteractableNeedButton(3); },
        ];
        // Shared by the four buttons. The path "Fill" refers to the child image made in the loop,
        // so renaming that child would leave the clip without a target.
        var fillClip = new AnimationClip("NeedButton_Fill_Anim", 1.2f).Add(Track.Fill("Fill", (0f, 0f), (1.2f, 1f)));
        var showClip = new AnimationClip("NeedButton_Show_Anim", 0.4f).Add(Track.Scale("", (0f, new Vector3(0.3f)), (0.25f, new Vector3(1.12f)), (0.4f, Vector3.One)));
        for (int k = 0; k < 4; k++)
        {
            // Places the buttons 260 apart at -390, -130, 130 and 390, centred on the bar.
            float x = -390 + k * 260;
            var b = Round(backing.transform, NeedButtonNames[k], new Vector2(x, 6), Gauge, HouseUiArt.GaugeGlass, goTo[k]);
            // The visible glass is this child, because the button's own image is made fully
            // transparent further down and remains only to take presses. The children are added as
            // glass, fill, icon and hint.
            var glass = UiBuilder.Image(b.transform, "Glass", Vector2.Zero, new Vector2(Gauge, Gauge), Color.white, HouseUiArt.GaugeGlass);
            glass.raycastTarget = false;
            var fill = UiBuilder.Image(b.transform, "Fill", Vector2.Zero, new Vector2(Gauge, Gauge), HouseUiArt.NeedColours[k], HouseUiArt.GaugeFill);
            // Lets the need's level be shown by the fill amount: 0.5 colours half of the gauge
            // vertically.
            fill.type = ImageType.Filled;
            fill.fillMethod = FillMethod.Vertical;
            fill.raycastTarget = false;
            gm.needsValues.Add(fill);
            var ic = UiBuilder.Image(b.transform, "Icon", new Vector2(0, 4), new Vector2(118, 118), Color.white, HouseUiArt.NeedIcon(k));
            ic.raycastTarget = false;
            // Placed above the button, unlike the hands made by HintHand, which sit below their
            // target's centre.
            var hint = UiBuilder.Image(b.transform, "Hint", new Vector2(40, 150), new Vector2(110, 140), Color.white, LegacyUiArt.HintHand);
            hint.raycastTarget = false;
            hint.gameObject.SetActive(false);
            ((Image)b.targetGraphic!).color = Color.white.WithAlpha(0f);
            LegacyAnimators.Attach(b.gameObject, LegacyAnimators.Of("LegacyNeedButton", LegacyAnimators.Still("Idle"), fillClip, showClip));

            // A child of the bar and not of the button, so it slides with the bar but does not
            // grow and shrink with the button's show clip.
            var label = UiBuilder.Image(bar, NeedButtonNames[k] + "Percent", new Vector2(x, 190), new Vector2(170, 76), Color.white, HouseUiArt.Pill);
            label.raycastTarget = false;
            var percent = label.gameObject.AddComponent<PercentNeedBtn>();
            percent.percentText = UiBuilder.Text(label.transform, "Text", Vector2.Zero, new Vector2(160, 70), "0%", 46, Ink);
            // The label's two clips are given to PercentNeedBtn and to the controller as the same
            // objects, so the component can refer to exactly what its animator contains.
            var show = new AnimationClip("ShowPercent", 0.3f).Add(Track.Scale("", (0f, new Vector3(0.2f)), (0.3f, Vector3.One)));
            var hide = new AnimationClip("HidePercent", 0.3f).Add(Track.Scale("", (0f, Vector3.One), (0.3f, new Vector3(0.2f))));
            percent.showPercent = show;
            percent.hidePercent = hide;
            percent.percentAnimator = LegacyAnimators.Attach(label.gameObject, LegacyAnimators.Of("LegacyPercent", show, hide));
            label.gameObject.SetActive(false);
            gm.showNeedsValues.Add(percent);
        }
    }

    /// <summary>A popup: a dim layer over the screen and a card in the house's style.</summary>
    internal static (GameObject popup, Transform card) Popup(Transform root, string name, float cardY = 40f)
    {
        // Returned active, so callers hide it themselves once it is set up. Show and hide clips
        // reach the card through its name, "Card", which must therefore stay.
        var popup = UiBuilder.Stretch(root, name);
        var dim = UiBuilder.Image(popup, "Dim", Vector2.Zero, Vector2.Zero, Color.black.WithAlpha(0.45f));
        UiBuilder.Fill(dim.rectTransform);
        dim.cornerRadius = 1f;
        var card = UiBuilder.Image(popup, "Card", new Vector2(0, cardY), new Vector2(HouseUiArt.CardW, HouseUiArt.CardH), Color.white, HouseUiArt.Card);
        return (popup.gameObject, card.transform);
    }

    /// <summary>
    /// The show clip overshoots to 1.05 before settling, and the hide clip shrinks the card to 0.4
    /// without switching the popup off. Keep the order of the two, because BuildSettings takes one
    /// of them by its index.
    /// </summary>
    private static AnimatorController PopupClips(string show, string hide) => LegacyAnimators.Of("LegacyPopup",
        new AnimationClip(show, 0.3f).Add(Track.Scale("Card", (0f, new Vector3(0.6f)), (0.2f, new Vector3(1.05f)), (0.3f, Vector3.One))),
        new AnimationClip(hide, 0.3f).Add(Track.Scale("Card", (0f, Vector3.One), (0.3f, new Vector3(0.4f)))));

    private static void BuildSettings(Transform root, GameManager gm)
    {
        var (popup, card) = Popup(root, "SettingPanel");
        popup.SetActive(false);
        var panel = popup.AddComponent<SettingPanel>();
        panel.gameManager = gm;
        panel.panelCtrl = LegacyAnimators.Attach(popup, PopupClips("Show_SettingsPopup_Anim", "Hide_SettingsPopup_Anim"));
        panel.showPanelAnim = panel.panelCtrl.runtimeAnimatorController!.animationClips[1];
        UiBuilder.Text(card, "Title", new Vector2(0, 250), new Vector2(600, 90), "Settings", 70, Ink);
        (panel.sliderSoundCtrl, panel.setStateOnSoundAnim) = Switch(card, "SoundSwitch", new Vector2(60, 130), "Sound", panel.SetStateSound);
        (panel.sliderSongCtrl, panel.setStateOnSongAnim) = Switch(card, "SongSwitch", new Vector2(60, -30), "Song", panel.SetStateSong);
        Round(card, "CloseSettings", new Vector2(330, 270), 140, HouseUiArt.CloseButton, panel.ClosePanel);
        gm.settingPanel = panel;

        // Built under the canvas root and not inside the settings popup, so it does not vanish
        // when the settings are hidden.
        var rate = BuildRateUs(root);
        Round(card, "RateUsButton", new Vector2(0, -210), 150, LegacyUiArt.Star, () => rate.SetActive(true));
    }

    /// <summary>A labelled on/off switch whose knob slides by its clips "SetToOn{kind}_Anim" and "SetToOff{kind}_Anim".</summary>
    private static (Animator, AnimationClip) Switch(Transform card, string name, Vector2 at, string kind, Action flip)
    {
        // The kind chooses the icon and is also part of the clip names: "Song" gives the music
        // icon and "SetToOnSong_Anim". Any value other than "Sound" is treated as music.
        var label = kind == "Sound" ? SettingsArt.Sound : SettingsArt.Music;
        UiBuilder.Image(card, name + "Icon", at + new Vector2(-260, 0), new Vector2(130, 130), Color.white, label).raycastTarget = false;
        var track = UiBuilder.Button(card, name, at + new Vector2(40, 0), new Vector2(240, 130), Color.white, onClick: () => { Click(); flip(); }, sprite: LegacyUiArt.SwitchTrack);
        ((Image)track.targetGraphic!).cornerRadius = 0;
        var fill = UiBuilder.Image(track.transform, "On", Vector2.Zero, new Vector2(216, 96), Palette.Grass);
        fill.cornerRadius = 48;
        fill.raycastTarget = false;
        // The knob starts at 55, the right end, with the green fill visible, so the switch looks
        // on until a clip says otherwise.
        var knob = UiBuilder.Image(track.transform, "Knob", new Vector2(55, 0), new Vector2(110, 110), Color.white, LegacyUiArt.SwitchKnob);
        knob.raycastTarget = false;
        // Both clips run between the same two ends, -55 and 55, while the green fill fades in or
        // out. They set full start values, so playing one always begins from the opposite side.
        var on = new AnimationClip($"SetToOn{kind}_Anim", 0.25f).Add(Track.AnchoredX("Knob", (0f, -55f), (0.25f, 55f)), Track.Alpha("On", (0f, 0f), (0.25f, 1f)));
        var off = new AnimationClip($"SetToOff{kind}_Anim", 0.25f).Add(Track.AnchoredX("Knob", (0f, 55f), (0.25f, -55f)), Track.Alpha("On", (0f, 1f), (0.25f, 0f)));
        // Returns the animator with the "on" clip; the "off" clip can be reached only through the
        // animator's controller.
        return (LegacyAnimators.Attach(track.gameObject, LegacyAnimators.Of("LegacySwitch", on, off)), on);
    }

    private static GameObject BuildRateUs(Transform root)
    {
        var (popup, card) = Popup(root, "RateUsPopup");
        popup.SetActive(false);
        UiBuilder.Text(card, "Title", new Vector2(0, 230), new Vector2(640, 90), "Do you like it?", 64, Ink);
        var rate = popup.AddComponent<RateUs>();
        rate.rateUsPopup = popup;
        // Star numbers run from 1 to 5 while the list index runs from 0 to 4, so star n's filling
        // is fillStarImages[n - 1]. The copy n is needed because the lambda would otherwise see i
        // after the loop, and each star would report the same number.
        for (int i = 0; i < 5; i++)
        {
            int n = i + 1;
            // The star's action is passed directly, without Click, so a tap makes no click sound
            // from here.
            var slot = UiBuilder.Button(card, "Star" + n, new Vector2(-260 + i * 130, 40), new Vector2(126, 126), Palette.Cream, onClick: () => rate.ClickOnStar(n));
            ((Image)slot.targetGraphic!).cornerRadius = 63;
            var star = UiBuilder.Image(slot.transform, "Fill", Vector2.Zero, new Vector2(120, 120), Color.white, LegacyUiArt.Star);
            star.raycastTarget = false;
            // The filled star lies hidden over its pale slot and is shown when the rating reaches
            // it.
            star.gameObject.SetActive(false);
            rate.fillStarImages.Add(star);
        }
        rate.rateUsBtn = Round(card, "RateUsBtn", new Vector2(0, -190), 170, HouseUiArt.WakeUpButton, rate.RateUsAction);
        rate.anim = LegacyAnimators.Attach(popup, PopupClips("ShowRateUs_Anim", "HideRateUs_Anim"));
        return popup;
    }

    private static void BuildShop(Transform root, GameManager gm)
    {
        var (popup, card) = Popup(root, "ShopPanel");
        popup.SetActive(false);
        var shop = popup.AddComponent<ShopPanel>();
        shop.panelShop = popup;
        shop.gameManager = gm;
        shop.animator = LegacyAnimators.Attach(popup, PopupClips("Show_ShopPopup_Anim", "Hide_ShopPopup_Anim"));
        UiBuilder.Text(card, "Title", new Vector2(0, 250), new Vector2(600, 90), "Coins", 70, Ink);
        // The packs show what coins look like; coins are earned in the bathroom and the minigames.
        for (int i = 0; i < 3; i++)
        {
            // A plain image with no button, so a pack cannot be bought. The three stand at -230, 0
            // and 230.
            var pack = UiBuilder.Image(card, "CoinPack" + i, new Vector2(-230 + i * 230, 20), new Vector2(200, 200), Palette.Cream);
            pack.cornerRadius = 40;
            // Pack i shows i + 1 coins, shifted right and up one after another: the third pack has
            // them at (-30, 10), (0, 22) and (30, 34).
            for (int c = 0; c <= i; c++)
                UiBuilder.Image(pack.transform, "Coin" + c, new Vector2(-30 + c * 30, 10 + c * 12), new Vector2(110, 110), Color.white, HouseUiArt.Coin).raycastTarget = false;
        }
        UiBuilder.Text(card, "Hint", new Vector2(0, -200), new Vector2(680, 80), "Wash up to earn coins!", 50, Ink);
        Round(card, "CloseShop", new Vector2(330, 270), 140, HouseUiArt.CloseButton, shop.ClosePanel);
        gm.shopPanel = shop;
    }
}

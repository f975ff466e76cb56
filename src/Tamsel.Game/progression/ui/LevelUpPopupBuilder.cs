using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.House;

namespace Tamsel.Progression;

/// <summary>
/// The level-up popup: a dimmed screen with a soft glow, the "Level up!" banner, the gift box with its
/// twinkle, the prize display (coins, candy, food, in that child order, each a picture and an amount pill),
/// the flying copy of the level star, and the open-gift and done buttons. Its parent is a plain layer,
/// shown with the popup and left shown, that draws nothing.
/// </summary>
public static class LevelUpPopupBuilder
{
    public const string Title = "Level up!";
    /// <summary>The banner's purple, dark enough for white words (above 4:1).</summary>
    public static readonly Color BannerInk = Color.white;
    public static readonly Vector2 BannerAt = new(0, 560);
    public static readonly Vector2 GiftAt = new(0, -40);
    public static readonly Vector2 ButtonAt = new(0, -450);

    public static void Build(Transform root, HouseManager house)
    {
        var layer = UiBuilder.Stretch(root, "LevelUpLayer");
        var popup = UiBuilder.Stretch(layer, "PopUpLevelUp");
        ProgressionHud.Dim(popup, 0.55f);
        var glow = UiBuilder.Image(popup, "Glow", new Vector2(0, 120), new Vector2(1100, 1100), Palette.Lemon.WithAlpha(0.8f), ProgressionArt.Glow);
        glow.raycastTarget = false;

        var tween = popup.gameObject.AddComponent<LevelUp_Tweening>();
        tween.LevelCurrencyAndAd = house.LevelAndCurrency;
        tween.heartLevelOriginal = house.gameLevelText?.transform.parent;

        var centre = UiBuilder.Rect(popup, "Centre", new Vector2(150, 200), new Vector2(10, 10));
        tween.centerTransform = centre;

        var banner = UiBuilder.Image(popup, "Banner", BannerAt, new Vector2(760, 200), Color.white, ProgressionArt.Banner);
        banner.raycastTarget = false;
        UiBuilder.Text(banner.transform, "Title", new Vector2(0, 12), new Vector2(520, 110), Title, 84, BannerInk);
        tween.bannerTransform = banner.transform;

        tween.particlesWaitingGift = ProgressionHud.Sparkles(popup, "ParticlesWaitingGift", GiftAt, 200f, false).gameObject;
        var gift = UiBuilder.Image(popup, "GiftBox", GiftAt, new Vector2(440, 440), Color.white, ProgressionArt.GiftBox);
        gift.raycastTarget = false;
        tween.giftGm = gift.gameObject;
        tween.particlesBurstGift = ProgressionHud.Sparkles(popup, "ParticlesBurstGift", GiftAt, 60f, true).gameObject;

        var surprise = BuildPrizeDisplay(popup, "SurpriseReward", GiftAt);
        surprise.localScale = new Vector3(1.3f, 1.3f, 1f);
        tween.surpriseGm = surprise.gameObject;
        house.surpriseObj = surprise;

        var copy = UiBuilder.Image(popup, "LevelStarCopy", Vector2.Zero, new Vector2(170, 170), Color.white, HouseUiArt.LevelStar);
        copy.raycastTarget = false;
        tween.heartLevelCopy = copy.transform;
        tween.lvlNumberTxtCopy = UiBuilder.Text(copy.transform, "LevelNumber", new Vector2(0, -4), new Vector2(120, 80), "1", 60, Palette.Outline);

        tween.collectBtn = ProgressionHud.RoundButton(popup, "OpenGiftButton", ButtonAt, 240, ProgressionArt.CollectButton, () => tween.CollectOrClose(false));
        tween.closeBtn = ProgressionHud.RoundButton(popup, "CloseLevelUpButton", ButtonAt, 240, ProgressionArt.DoneMark, () => tween.CollectOrClose(false));

        popup.gameObject.SetActive(false);
        house.popUpLvlUpObj = popup.gameObject;
    }

    /// <summary>
    /// A prize display: child 0 coins, 1 candy, 2 food, each a tile whose child 0 is the picture and child 1
    /// the amount pill holding the amount text; the shown ones line up in the middle.
    /// </summary>
    public static RectTransform BuildPrizeDisplay(Transform parent, string name, Vector2 at)
    {
        var display = UiBuilder.Rect(parent, name, at, new Vector2(900, 320));
        var row = display.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 30;
        row.childAlignment = TextAnchor.MiddleCenter;
        PrizeTile(display, "Coins", HouseUiArt.Coin);
        PrizeTile(display, "Candy", HouseUiArt.Candy);
        PrizeTile(display, "Food", null);
        return display;
    }

    private static void PrizeTile(Transform display, string name, Sprite? picture)
    {
        var tile = UiBuilder.Image(display, name, Vector2.Zero, new Vector2(260, 300), Color.white, ProgressionArt.PrizeTile);
        tile.raycastTarget = false;
        tile.preserveAspect = true;
        var pic = UiBuilder.Image(tile.transform, "Picture", new Vector2(0, 30), new Vector2(150, 150), Color.white, picture);
        pic.raycastTarget = false;
        pic.preserveAspect = true;
        var pill = UiBuilder.Image(tile.transform, "Amount", new Vector2(0, -118), new Vector2(200, 90), Color.white, ProgressionArt.AmountPill);
        pill.raycastTarget = false;
        UiBuilder.Text(pill.transform, "Text", new Vector2(0, 4), new Vector2(190, 70), "0", 52, Palette.Outline);
        tile.gameObject.SetActive(false);
    }
}

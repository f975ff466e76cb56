using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;

namespace Tamsel.Ads;

/// <summary>
/// Builds the cross-promotion panel and the one-time popup in the game's soft, rounded style. Names
/// for scripts and tests: "MoreGamesPanel" (the panel), "Grid" with "Pages" ("Page0": slots "Game0" to
/// "Game2"; "Page1": "Game3" to "Game10"), "ArrowLeft", "ArrowRight", "Promotion" (its picture is the
/// tap target), "CloseMoreGames", and the gate "ForParents" in front. Until a picture arrives a slot
/// shows a bright play tile, so a machine without a network still shows a friendly panel.
/// </summary>
public static class CrossPromotionBuilder
{
    public const float CardW = 1000, CardH = 1500;
    private const int GridSlots = 11;

    /// <summary>
    /// Creates the feed holder under <paramref name="parent"/> (a canvas) with the panel, built closed.
    /// The feed component is made here unless the scene has one already.
    /// </summary>
    public static CrossPromotionPanel Build(Transform parent, Action? onClosed = null)
    {
        var go = new Prefab("CrossPromotion", p => BuildTree(p!)).Instantiate(parent);
        var panel = go.GetComponent<CrossPromotionPanel>()!;
        panel.onClosed = onClosed;
        panel.panel!.SetActive(false);
        return panel;
    }

    private static GameObject BuildTree(Transform parent)
    {
        var holder = UiBuilder.Stretch(parent, "CrossPromotion");
        if (!EngineObject.Alive(MoreGamesXML.Instance)) holder.gameObject.AddComponent<MoreGamesXML>();
        var loader = holder.gameObject.AddComponent<LoadMoreGamesData>();
        var owner = holder.gameObject.AddComponent<CrossPromotionPanel>();

        var dim = UiBuilder.Image(holder, "MoreGamesPanel", Vector2.Zero, Vector2.Zero, Palette.Outline.WithAlpha(0.6f));
        UiBuilder.Fill(dim.rectTransform);
        dim.gameObject.AddComponent<MoreGamesPanel>();
        owner.panel = dim.gameObject;

        var card = UiBuilder.Image(dim.transform, "Card", Vector2.Zero, new Vector2(CardW, CardH), Color.white, PanelArt.Panel((int)CardW, (int)CardH, PanelArt.HeaderBerry));
        card.cornerRadius = 0;
        var opener = card.gameObject.AddComponent<OpenXMLGames>();

        var grid = UiBuilder.Rect(card.transform, "Grid", Vector2.Zero, new Vector2(CardW, CardH));
        owner.grid = grid.gameObject;
        // The header's title belongs to the card, so the grid and the promotion both carry it.
        UiBuilder.Text(card.transform, "Title", new Vector2(0, CardH / 2 - 26 - PanelArt.HeaderH / 2f + 4), new Vector2(760, 110), "More fun games!", 70, PanelArt.HeaderInk);
        var pages = UiBuilder.Rect(grid, "Pages", new Vector2(0, 0), new Vector2(CardW - 120, CardH - 420));
        var navigation = pages.gameObject.AddComponent<MoreGamesNavigation>();
        owner.navigation = navigation;
        var page0 = UiBuilder.Rect(pages, "Page0", Vector2.Zero, pages.sizeDelta);
        var page1 = UiBuilder.Rect(pages, "Page1", Vector2.Zero, pages.sizeDelta);
        for (int i = 0; i < GridSlots; i++)
        {
            int index = i;
            Vector2 pos, size;
            // Page 0: three big tiles one above the other; the next page: eight small ones in two columns.
            if (i < 3) { pos = new Vector2(0, 360 - i * 360); size = new Vector2(760, 330); }
            else { int k = i - 3; pos = new Vector2(-215 + (k % 2) * 430, 405 - (k / 2) * 270); size = new Vector2(400, 250); }
            // Drawn slot art until (or unless) the game's picture arrives, never a blank tile.
            var slot = UiBuilder.Button(i < 3 ? page0 : page1, "Game" + i, pos, size, Color.white,
                onClick: () => opener.OpenPersonalAdGame(index), sprite: PanelArt.EmptySlot((int)size.X, (int)size.Y, Palette.Bright[i % Palette.Bright.Length]));
            ((Image)slot.targetGraphic!).cornerRadius = 0;
            ((Image)slot.targetGraphic!).preserveAspect = true;
            Frame(slot.transform, size);
            loader.games.Add(slot.gameObject);
        }
        page1.gameObject.SetActive(false);
        Arrow(grid, "ArrowLeft", new Vector2(-200, -CardH / 2 + 120), PanelArt.ArrowLeft, () => navigation.ChangePages(-1));
        Arrow(grid, "ArrowRight", new Vector2(200, -CardH / 2 + 120), PanelArt.ArrowRight, () => navigation.ChangePages(1));

        // The promotion fills the card below its header.
        var promoSize = new Vector2(CardW - 120, CardH - 2 * 26 - 14 - PanelArt.HeaderH - 80);
        var promoAt = new Vector2(0, CardH / 2 - 26 - PanelArt.HeaderH - 40 - promoSize.Y / 2);
        var promotion = UiBuilder.Button(card.transform, "Promotion", promoAt, promoSize, Color.white, sprite: PanelArt.EmptySlot((int)promoSize.X, (int)promoSize.Y, Palette.Sky));
        ((Image)promotion.targetGraphic!).cornerRadius = 0;
        Frame(promotion.transform, promoSize);
        var promoOpener = promotion.gameObject.AddComponent<OpenInterstitialGamesData>();
        promotion.onClick.AddPersistentListener(promoOpener.OpenInterstitialGame);
        ((Image)promotion.targetGraphic!).preserveAspect = true;
        loader.interstitial = promotion.gameObject;
        owner.promotion = promotion.gameObject;

        var close = UiBuilder.Button(card.transform, "CloseMoreGames", new Vector2(CardW / 2 - 90, CardH / 2 - 100), new Vector2(140, 140), Color.white, onClick: owner.Close, sprite: PanelArt.Close);
        ((Image)close.targetGraphic!).cornerRadius = 0;

        owner.gate = ParentalGateBuilder.Build(dim.transform, owner.Close);
        return holder.gameObject;
    }

    /// <summary>The tile's frame over a slot's picture (see <see cref="PanelArt.PictureFrame"/>); it lets taps through to the slot.</summary>
    private static void Frame(Transform slot, Vector2 size)
    {
        var frame = UiBuilder.Image(slot, "Frame", Vector2.Zero, Vector2.Zero, Color.white, PanelArt.PictureFrame((int)size.X, (int)size.Y));
        UiBuilder.Fill(frame.rectTransform);
        frame.raycastTarget = false;
        frame.cornerRadius = 0;
    }

    private static void Arrow(Transform parent, string name, Vector2 pos, Sprite icon, Action onClick)
    {
        var b = UiBuilder.Button(parent, name, pos, new Vector2(150, 150), Color.white, onClick: onClick, sprite: icon);
        ((Image)b.targetGraphic!).cornerRadius = 0;
    }

    /// <summary>
    /// The one-time popup: the first promoted game's picture on a card, shown when the scene starts
    /// (the caller hides it when it has been seen). A tap on the picture puts the parental gate in
    /// front, and the game's link opens once a grown-up answered; the gate's close button or
    /// "ClosePopup" take the child back without opening anything.
    /// </summary>
    public static LoadAndOpenOneTimeXMLAd BuildOneTimePopup(Transform parent)
    {
        var go = new Prefab("OneTimeXMLAd", p => BuildPopup(p!)).Instantiate(parent);
        return go.GetComponent<LoadAndOpenOneTimeXMLAd>()!;
    }

    private static GameObject BuildPopup(Transform parent)
    {
        var dim = UiBuilder.Image(parent, "OneTimeXMLAd", Vector2.Zero, Vector2.Zero, Palette.Outline.WithAlpha(0.6f));
        UiBuilder.Fill(dim.rectTransform);
        var popup = dim.gameObject.AddComponent<LoadAndOpenOneTimeXMLAd>();
        var card = UiBuilder.Image(dim.transform, "Card", Vector2.Zero, new Vector2(960, 1200), Color.white, PanelArt.Panel(960, 1200, PanelArt.HeaderBerry));
        card.cornerRadius = 0;
        UiBuilder.Text(card.transform, "Title", new Vector2(0, 600 - 26 - PanelArt.HeaderH / 2f + 4), new Vector2(700, 110), "A new game!", 64, PanelArt.HeaderInk);
        GatedLink? gate = null;
        var picture = UiBuilder.Button(card.transform, "InterstitialGame", new Vector2(0, -70), new Vector2(840, 960), Color.white,
            onClick: () => gate!.Ask(popup.OpenOneTimeXMLAd), sprite: PanelArt.EmptySlot(840, 960, Palette.Sky));
        ((Image)picture.targetGraphic!).cornerRadius = 0;
        ((Image)picture.targetGraphic!).preserveAspect = true;
        Frame(picture.transform, new Vector2(840, 960));
        popup.interstitialGame = picture.gameObject;
        var close = UiBuilder.Button(card.transform, "ClosePopup", new Vector2(390, 500), new Vector2(140, 140), Color.white,
            onClick: () => dim.gameObject.SetActive(false), sprite: PanelArt.Close);
        ((Image)close.targetGraphic!).cornerRadius = 0;
        gate = GatedLink.Build(dim.transform);
        return dim.gameObject;
    }
}

/*
 * Builds the coloring book's menu scene from code, with two menus made by one helper and a tab for
 * each. Build sets up managers and sounds, then the camera and canvas, and puts a MainManager on
 * the canvas before any button that calls it. Menu creates a scrolling row of cards and returns a
 * record holding only the menu object and its color; Build adds the tab picture and sprites once
 * the tabs exist. A tapped card passes its index to the ScrollListManager on its own list.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Minigames.Coloring;

namespace Tamsel.Scenes;

/// <summary>
/// The coloring book's menu ("MainScene", build index 10, landscape): the curtain, the sound switch
/// (kept across scenes), the two tabs (coloring: pictures with outlines; painting: free canvases), one
/// snapping picture list per menu with its step arrows, and the way home. Cards show the stored
/// paintings; a card never painted shows its outline on white (coloring) or an easel hint (painting).
/// </summary>
public static class ColoringMenuScene
{
    public const string Name = "MainScene";
    public const int BuildIndex = 10;
    /// <summary>Free canvases of the painting menu.</summary>
    public const int PaintingCards = 4;
    /// <summary>
    /// Each prefix becomes the saveIndexString of one list; the two must differ, or both lists
    /// would work with the same save string.
    /// </summary>
    public const string ColoringPrefix = "Coloring";
    public const string PaintingPrefix = "Painting";
    /// <summary>
    /// Used for the cards, the list's content and its cell size alike, so a change here keeps the
    /// three in step.
    /// </summary>
    public const float CardW = 640, CardH = 360;

    public static readonly Color ColoringColor = Color.Hex("#FFE9A8");
    public static readonly Color PaintingColor = Color.Hex("#CDEBFF");

    public static void Build(Scene scene)
    {
        var transition = CurtainBuilder.Build();
        ColoringScenes.EnsureManagers();
        // Returns at once when a MusicController already exists, so coming back to this menu adds
        // no second one.
        ColoringScenes.EnsureMusicController();
        SoundTables.AddAudioManager(SoundTables.Effects("Play"));
        SoundTables.AddVoiceManager(SoundTables.Voices("LetsColor"));

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.localPosition = new Vector3(0, 0, -10);
        var cam = camGo.AddComponent<Camera>();
        cam.orthographicSize = 5.4f;
        // The coloring menu's own color, so the first frame matches that menu.
        cam.backgroundColor = ColoringColor;

        var canvas = UiBuilder.Canvas("MenuCanvas");
        var root = canvas.transform;
        // Made before the menus and tabs, so it is drawn behind them. Its zero size does not
        // matter, as Fill stretches it over the canvas.
        var confetti = UiBuilder.Image(root, "Confetti", Vector2.Zero, Vector2.Zero, Color.white, ColoringUiArt.Confetti);
        UiBuilder.Fill(confetti.rectTransform);
        confetti.raycastTarget = false;

        // Must exist before the tabs and the home button, whose click handlers refer to it.
        var manager = canvas.gameObject.AddComponent<MainManager>();
        manager.cameraObj = cam;
        manager.Transition = transition;

        manager.coloringMenu = Menu(root, "ColoringMenu", ColoringColor, ColoringPrefix, ColoringOutlines.Count, coloring: true);
        manager.paintingMenu = Menu(root, "PaintingMenu", PaintingColor, PaintingPrefix, PaintingCards, coloring: false);

        // The flag picks the menu: false for coloring, true for painting. The tabs are made after
        // both menus, so they lie above the menus' full-screen areas and stay reachable.
        var coloringTab = ColoringScenes.Round(root, "ColoringTab", new Vector2(-130, 390), 190, ColoringUiArt.ColoringTab(true), () => manager.OnMenuButtonClicked(false));
        manager.coloringMenu.image = (Image)coloringTab.targetGraphic!;
        // The variant made with true doubles as the picture the tab is created with; the one made
        // with false is kept for the enabled menu. The painting tab follows the same pairing.
        manager.coloringMenu.onDisableSprite = ColoringUiArt.ColoringTab(true);
        manager.coloringMenu.onEnableSprite = ColoringUiArt.ColoringTab(false);
        var paintingTab = ColoringScenes.Round(root, "PaintingTab", new Vector2(130, 390), 190, ColoringUiArt.PaintingTab(true), () => manager.OnMenuButtonClicked(true));
        manager.paintingMenu.image = (Image)paintingTab.targetGraphic!;
        manager.paintingMenu.onDisableSprite = ColoringUiArt.PaintingTab(true);
        manager.paintingMenu.onEnableSprite = ColoringUiArt.PaintingTab(false);

        ColoringScenes.Round(root, "HomeButton", new Vector2(-830, 400), 170, ColoringUiArt.Home, manager.GoToHome);
    }

    private static MainManager.MenuObject Menu(Transform root, string name, Color color, string prefix, int cards, bool coloring)
    {
        var menu = UiBuilder.Stretch(root, name);
        var view = UiBuilder.ScrollView(menu, name + "List", new Vector2(0, -70), new Vector2(1920, 560), horizontal: true, vertical: false, out var content);
        // The content is one card in size and centred on its own pivot, so position zero is the
        // middle of the list. All cards are created there, on top of each other; the cell size and
        // spacing given to the list manager below are for setting them apart.
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0.5f, 0.5f);
        content.anchoredPosition = Vector2.Zero;
        content.sizeDelta = new Vector2(CardW, CardH);

        for (int i = 0; i < cards; i++)
        {
            // A copy for the click handler. The lambda would otherwise share the loop variable,
            // and with four cards each would pass 4, the value left after the loop.
            int index = i;
            var card = UiBuilder.Image(content, "Card" + i, Vector2.Zero, new Vector2(CardW, CardH), Color.white);
            var b = card.gameObject.AddComponent<Button>();
            b.targetGraphic = card;
            b.pressScale = 0.96f;
            if (coloring)
            {
                // The child's name is the list manager's own constant, as is the hint's below, so
                // both sides agree on what to look for.
                var outline = UiBuilder.Image(card.transform, ScrollListManager.OutlineChild, Vector2.Zero, Vector2.Zero, Color.white, ColoringOutlines.Sprite(i));
                UiBuilder.Fill(outline.rectTransform);
                outline.raycastTarget = false;
            }
            else
            {
                var hint = UiBuilder.Image(card.transform, ScrollListManager.HintChild, Vector2.Zero, new Vector2(240, 200), Color.white, ColoringUiArt.NewPictureHint);
                hint.raycastTarget = false;
            }
            // Added last, so it is drawn over the outline or the hint. Like them it takes no
            // raycasts, which leaves the tap to the card's own image.
            var frame = UiBuilder.Image(card.transform, "Frame", Vector2.Zero, Vector2.Zero, Color.white, ColoringUiArt.CardFrame);
            UiBuilder.Fill(frame.rectTransform, -6f);
            frame.raycastTarget = false;
            // Looks up the list manager when tapped, because it is added to the content only after
            // this loop. Without one the tap does nothing.
            b.onClick.AddPersistentListener(() => content.GetComponent<ScrollListManager>()?.LoadGame(index));
        }

        var list = content.gameObject.AddComponent<ScrollListManager>();
        list.saveIndexString = prefix;
        list.horizontalList = true;
        list.cellSizeX = CardW;
        list.cellSizeY = CardH;
        list.spacing = -50f;
        list.useButtons = true;
        // Parented to the menu instead of the content, so the arrows stay still while the cards
        // scroll, yet hide together with their menu.
        list.backwardButton = ColoringScenes.Round(menu, name + "Backward", new Vector2(-800, -70), 170, ColoringUiArt.Backward(true), list.BackwardButtonPressed);
        list.forwardButton = ColoringScenes.Round(menu, name + "Forward", new Vector2(800, -70), 170, ColoringUiArt.Forward(true), list.ForwardButtonPressed);
        return new MainManager.MenuObject { menu = menu.gameObject, color = color };
    }
}

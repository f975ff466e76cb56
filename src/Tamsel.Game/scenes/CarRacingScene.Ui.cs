/*
 * Sets up the race's two canvases and builds the screens used before a run: car garage, theme
 * choice and how-to-play. BuildInterface puts those and the driving screen on the lower canvas,
 * and the pause, end and notice panels on the upper one. The builders store what they make in
 * CarRacingManager's fields and attach its handlers to the buttons, so the manager runs the
 * screens afterwards. The select screen is left active, while theme choice and how-to-play start
 * hidden.
 */
using System.Numerics;
using CarRacing;
using CarRacing.Manager;
using CarRacing.Player;
using Tamsel.Art;
using Tamsel.Engine;

namespace Tamsel.Scenes;

// The race's interface, in a 1920 x 1080 canvas (origin at the centre). The banner strip at the top
// middle (x -540 to 540, y above 370) is left free on every screen.
public static partial class CarRacingScene
{
    private static readonly Color Ink = Palette.Outline;
    /// <summary>
    /// PanelOrder must stay above CanvasOrder, or the pause and end panels would be drawn behind
    /// the driving controls.
    /// </summary>
    public const int CanvasOrder = 10, PanelOrder = 20;

    private static void BuildInterface(CarRacingManager race, InitializeCar loader)
    {
        var canvas = UiBuilder.Canvas("RaceCanvas", CanvasOrder);
        var root = canvas.transform;
        BuildSelect(root, race);
        BuildHowToPlay(root, race);
        BuildGame(root, race, loader);

        var panels = UiBuilder.Canvas("RacePanels", PanelOrder).transform;
        BuildPause(panels, race);
        BuildEndPanels(panels, race);
        BuildNotices(panels, race);
    }

    // ---- pieces used everywhere --------------------------------------------------------------

    internal static Button Round(Transform parent, string name, Vector2 at, float size, Sprite sprite, Action? onClick)
        => MinigamePanels.RoundButton(parent, name, at, size, sprite, onClick);

    /// <summary>A cream pill with an icon on its left and a number.</summary>
    private static Text Counter(Transform parent, string name, Vector2 at, Sprite icon)
    {
        // Returns the number's text and not the pill, because the number is what changes later;
        // the text's parent leads back to the pill, which EndPanel uses for scaling.
        var pill = UiBuilder.Image(parent, name, at, new Vector2(HouseUiArt.PillW, HouseUiArt.PillH), Color.white, HouseUiArt.Pill);
        pill.raycastTarget = false;
        // The icon's centre is 40 inside the pill's left edge; at 110 wide it sticks out 15 beyond
        // it.
        var i = UiBuilder.Image(pill.transform, "Icon", new Vector2(-HouseUiArt.PillW / 2f + 40, 6), new Vector2(110, 110), Color.white, icon);
        i.raycastTarget = false;
        return UiBuilder.Text(pill.transform, "Value", new Vector2(30, 6), new Vector2(200, 80), "0", 54, Ink);
    }

    /// <summary>
    /// The sheet is the first child, so content added by the caller lies over it. It keeps its
    /// raycast, so presses beside a card do not reach what is below. The panel is returned active,
    /// and callers hide it once it is filled.
    /// </summary>
    private static RectTransform Dimmed(Transform parent, string name)
    {
        var panel = UiBuilder.Stretch(parent, name);
        var dim = UiBuilder.Image(panel, "Dim", Vector2.Zero, Vector2.Zero, Color.black.WithAlpha(0.45f));
        UiBuilder.Fill(dim.rectTransform);
        return panel;
    }

    private static Image Card(Transform parent, Vector2 at, Vector2 size)
        => UiBuilder.Image(parent, "Card", at, size, Color.white, HouseUiArt.Card);

    private static Text Title(Transform parent, Vector2 at, string text, int size = 80)
        => UiBuilder.Text(parent, "Title", at, new Vector2(900, 120), text, size, Ink);

    // ---- the select screen: theme choice and garage -------------------------------------------

    private static void BuildSelect(Transform root, CarRacingManager race)
    {
        var select = UiBuilder.Stretch(root, "CanvasSelect");
        race.CanvasSelect = select.gameObject;
        var back = UiBuilder.Image(select, "Backdrop", Vector2.Zero, Vector2.Zero, Color.white, RaceSelectArt.Garage);
        UiBuilder.Fill(back.rectTransform);
        back.raycastTarget = false;

        Round(select, "HomeButton", new Vector2(-830, 420), 150, RaceUiArt.HomeButton, race.OnHomeButtonClicked);
        race.TextCoins = Counter(select, "Coins", new Vector2(760, 440), HouseUiArt.Coin);
        race.TextCandy = Counter(select, "Candy", new Vector2(760, 310), HouseUiArt.Candy);

        BuildGarage(select, race);

        var play = Round(select, "PlayButton", new Vector2(690, -330), 260, RaceUiArt.PlayButton, race.OnPlayButtonClicked);
        play.gameObject.AddComponent<Animator>().runtimeAnimatorController = RaceSelectArt.Pulse("PlayPulse");

        var themes = UiBuilder.Stretch(select, "ContainerSelectMap");
        race.ContainerSelectMap = themes.gameObject;
        // Covers the garage with the same picture. Its raycast is left on, unlike the first
        // backdrop's, so the garage's buttons cannot be pressed through the theme choice.
        var themeBack = UiBuilder.Image(themes, "Backdrop", Vector2.Zero, Vector2.Zero, Color.white, RaceSelectArt.Garage);
        UiBuilder.Fill(themeBack.rectTransform);
        Round(themes, "HomeButton", new Vector2(-830, 420), 150, RaceUiArt.HomeButton, race.OnHomeButtonClicked);
        UiBuilder.Image(themes, "Ribbon", new Vector2(0, 250), new Vector2(900, 150), Color.white, RaceSelectArt.Ribbon).raycastTarget = false;
        var holders = new Transform[4];
        for (int t = 0; t < 4; t++)
        {
            // A separate copy for the handler: the loop's t is 4 by the time a card is pressed.
            int theme = t;
            // Gives -660, -220, 220 and 660; cards 400 wide leave 40 between them.
            float x = -660 + t * 440;
            var card = UiBuilder.Button(themes, "Theme" + t, new Vector2(x, -70), new Vector2(400, 316), Color.white, sprite: RaceUiArt.ThemeCard(t));
            ((Image)card.targetGraphic!).cornerRadius = 0;
            card.pressScale = 0.93f;
            card.onClick.AddPersistentListener(MinigamePanels.Click);
            card.onClick.AddPersistentListener(() => race.OnSelectMapButtonClciked(theme));
            // The holder is the progress pill: child 0 its text, child 1 the completed mark, then the piece icon.
            var pill = UiBuilder.Image(card.transform, "Holder", new Vector2(0, -200), new Vector2(240, 90), Color.white, HouseUiArt.Pill);
            pill.raycastTarget = false;
            var holder = pill.transform;
            UiBuilder.Text(holder, "Progress", new Vector2(30, 4), new Vector2(170, 70), "0/30", 50, Ink);
            // The position is relative to the pill, which hangs 200 under the card's centre, so
            // (150, 210) is (150, 10) on the card: the mark lies at its right side.
            var done = UiBuilder.Image(holder, "Complete", new Vector2(150, 210), new Vector2(120, 120), Color.white, RaceUiArt.CompleteMark);
            done.raycastTarget = false;
            done.gameObject.SetActive(false);
            UiBuilder.Image(holder, "PieceIcon", new Vector2(-78, 4), new Vector2(80, 80), Color.white, RaceUiArt.PieceIcon).raycastTarget = false;
            holders[t] = holder;
        }
        // Indexed by theme, in step with the number given to OnSelectMapButtonClciked.
        race.ButtonSelectMapHolders = holders;
        themes.gameObject.SetActive(false);
    }

    private static void BuildGarage(Transform select, CarRacingManager race)
    {
        // Pages are added in the order of the car designs, so a page's position in the list is the
        // car's number.
        var list = UiBuilder.SnapList(select, "ScrollSnap", new Vector2(0, 20), new Vector2(900, 520), true, out _);
        for (int i = 0; i < CarDesigns.Count; i++)
        {
            var page = UiBuilder.Page(list, "Car" + i);
            UiBuilder.Image(page, "Stage", new Vector2(0, -150), new Vector2(700, 120), Color.white, RaceSelectArt.Stage).raycastTarget = false;
            UiBuilder.Image(page, "Car", new Vector2(0, 20), new Vector2(640, 440), Color.white, CarArt.Portrait(i)).raycastTarget = false;
        }
        list.onPageChanged.AddPersistentListener(race.OnCarPageChanged);
        race.ScrollSnap = list;

        // The list ends at x = 450 and the arrow's hit area begins at 570 - 85 = 485, so the
        // arrows do not overlap the pages.
        race.ButtonPreviousCar = Arrow(select, "ButtonPreviousCar", new Vector2(-570, 20), RaceUiArt.PreviousArrow, race.OnPreviousButtonClicked);
        race.ButtonNextCar = Arrow(select, "ButtonNextCar", new Vector2(570, 20), RaceUiArt.NextButton, race.OnNextCarButtonClicked);

        // Buy, equip and equipped occupy the same spot and are left active here, so the manager
        // has to show one at a time.
        var buy = UiBuilder.Button(select, "BuyCar", new Vector2(0, -330), new Vector2(380, 150), Color.white, sprite: RaceSelectArt.BuyButton);
        ((Image)buy.targetGraphic!).cornerRadius = 0;
        buy.onClick.AddPersistentListener(race.OnBuyCarButtonClicked);
        UiBuilder.Text(buy.transform, "Price", new Vector2(40, 8), new Vector2(200, 90), "0", 64, Ink);
        var equip = UiBuilder.Button(select, "EquipCar", new Vector2(0, -330), new Vector2(380, 150), Color.white, sprite: RaceSelectArt.EquipButton);
        ((Image)equip.targetGraphic!).cornerRadius = 0;
        equip.onClick.AddPersistentListener(MinigamePanels.Click);
        equip.onClick.AddPersistentListener(race.OnEquipCarClicked);
        var equipped = UiBuilder.Image(select, "EquippedCar", new Vector2(0, -330), new Vector2(380, 150), Color.white, RaceSelectArt.EquippedBadge);
        equipped.raycastTarget = false;
        // The order is buy, equip, equipped; code that picks one by index depends on it.
        race.CarButtons = [buy.gameObject, equip.gameObject, equipped.gameObject];
        race.psBuyCar = RaceSelectArt.Confetti(select, new Vector2(0, 20));
    }

    /// <summary>
    /// A garage arrow: an invisible hit area whose child 0 is the badge, dimmed by the garage when the
    /// arrow is off; a press plays "PlayButton".
    /// </summary>
    private static Button Arrow(Transform parent, string name, Vector2 at, Sprite sprite, Action onClick)
    {
        const float Size = 170;
        // Fully transparent yet still a raycast target, which is what lets it catch the press for
        // the badge.
        var hit = UiBuilder.Image(parent, name, at, new Vector2(Size, Size), Color.white.WithAlpha(0f));
        var face = UiBuilder.Image(hit.transform, "Face", Vector2.Zero, new Vector2(Size, Size), Color.white, sprite);
        // The badge must stay the first child, since it is found by index, and leaves presses to
        // the hit area.
        face.raycastTarget = false;
        var b = hit.gameObject.AddComponent<Button>();
        b.targetGraphic = hit;
        b.pressScale = 0.9f;
        // The tint applies to targetGraphic, the transparent hit image, which is why dimming the
        // badge is left to the garage.
        b.colors = b.colors with { normalColor = Color.white, disabledColor = Color.white.WithAlpha(0.35f) };
        b.onClick.AddPersistentListener(MinigamePanels.Click);
        b.onClick.AddPersistentListener(onClick);
        // Placed on the hit object, so an animation of its scale carries the badge along.
        hit.gameObject.AddComponent<Animator>().runtimeAnimatorController = RaceSelectArt.Press("PlayButton");
        return b;
    }

    private static void BuildHowToPlay(Transform root, CarRacingManager race)
    {
        // The card spans y = 340 down to -420. The picture ends at -220, just where the button's
        // top begins, and the button hangs 20 below the card.
        var how = Dimmed(root, "CanvasHowToPlay");
        race.CanvasHowToPlay = how.gameObject;
        Card(how, new Vector2(0, -40), new Vector2(1300, 760));
        UiBuilder.Image(how, "Pictures", new Vector2(0, -10), new Vector2(1100, 420), Color.white, RaceUiArt.HowToPlay).raycastTarget = false;
        Round(how, "OkHowToPlay", new Vector2(0, -330), 220, RaceUiArt.PlayButton, race.OnOkHowToPlayButtonClicked);
        how.gameObject.SetActive(false);
    }
}

/*
 * Builds the restaurant's canvas in code and connects it to the game. BuildUi makes the canvas and
 * calls a builder for each screen; a builder creates its objects, stores those the game must reach
 * in the manager, the client spawner or the food spawner, and leaves popups switched off. Siblings
 * are drawn in the order they are made, so the order of the calls matters. The jar and both
 * spawners must exist beforehand, because BuildMain and BuildGameHud read or fill them. Most
 * buttons call straight back into the manager.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.Minigames.Pizza;

namespace Tamsel.Scenes;

// The restaurant's interface: the shop's sign, candy counter, jar gauge, hint and tips; the game's
// pause button, stars and requirement rows; the pause, burnt and finished cards; the closed board;
// the no-connection notice and the way home. Nothing the child needs sits above y 780, under the banner.
public static partial class PizzaGameScene
{
    public const int HudSortingOrder = 10;
    private const float FlatCorner = 1f;
    private static readonly Color Ink = Palette.Outline;

    private static void BuildUi(PizzaGameManager m, ClientSpawner spawner, FoodSpawnerPizza food)
    {
        var canvas = UiBuilder.Canvas("PizzaCanvas", HudSortingOrder);
        var root = canvas.transform;

        // Under everything: the closed shop's veil (it lets the sign and the way home show over it).
        var veil = UiBuilder.Image(root, "FadeBg", Vector2.Zero, Vector2.Zero, Color.Hex("#2E2438").WithAlpha(0.5f));
        UiBuilder.Fill(veil.rectTransform);
        veil.cornerRadius = FlatCorner;
        veil.gameObject.SetActive(false);
        m.fadeBg = veil.gameObject;

        // The shop's interface comes first so that the board and popups lie over it, and the
        // no-connection notice comes last, over the rest.
        BuildMain(root, m, spawner);
        BuildClosed(root, m);
        BuildGameHud(root, m, food);
        BuildPause(root, m);
        BuildVictory(root, m);
        BuildBurnt(root, m);
        BuildSeeAd(root, m);
        BuildTips(root, m);

        BuildNoInternet(root, m);
    }

    private static void BuildMain(Transform root, PizzaGameManager m, ClientSpawner spawner)
    {
        var main = UiBuilder.Stretch(root, "MainCanvas");
        m.mainCanvas = main.gameObject;

        var sign = UiBuilder.Image(main, "ShopSign", new Vector2(0, 620), new Vector2(PizzaUiArt.SignW, PizzaUiArt.SignH), Color.white, PizzaUiArt.Sign);
        // Pictures like this one do not take touches, so a tap on them goes on to whatever lies
        // beneath.
        sign.raycastTarget = false;
        // The sign's own words, kept while the jar waits to be emptied (the day check writes over them otherwise).
        spawner.dayText = UiBuilder.Text(sign.transform, "DayText", new Vector2(0, 24), new Vector2(420, 70), "PIZZA", 60, Ink);
        spawner.clientsText = UiBuilder.Text(sign.transform, "ClientsText", new Vector2(0, -40), new Vector2(420, 56), "", 44, Palette.Berry);

        var pill = UiBuilder.Image(main, "CandyCounter", new Vector2(-335, -800), new Vector2(HouseUiArt.PillW, HouseUiArt.PillH), Color.white, HouseUiArt.Pill);
        pill.raycastTarget = false;
        var candyIcon = UiBuilder.Image(pill.transform, "CandyIcon", new Vector2(-112, 6), new Vector2(104, 104), Color.white, HouseUiArt.Candy);
        candyIcon.raycastTarget = false;
        m.candyText = UiBuilder.Text(pill.transform, "TextCandy", new Vector2(30, 6), new Vector2(190, 80), "0", 54, Ink);

        // The jar is a world object, the gauge and hint are canvas ones, so its place is converted
        // once and both are set from it. A plain multiplication is enough because the camera looks
        // at the origin and shows 2 * 6.4 * 150 = 1920 reference pixels in height. The gauge lands
        // 200 px, or 1.33 units, below the jar.
        var jarUi = CanvasOf(JarAt);
        var gauge = UiBuilder.Image(main, "JarGauge", jarUi + new Vector2(0, -200), new Vector2(300, 70), Color.white, PizzaUiArt.GaugeBack);
        gauge.raycastTarget = false;
        var fill = UiBuilder.Image(gauge.transform, "SliderCandies", new Vector2(0, 4), new Vector2(280, 46), Color.white, PizzaUiArt.GaugeFill);
        // A filled image is cropped, not resized: a fillAmount of 0.4 shows 112 of its 280 px. It
        // starts at 0 to agree with the text 0/15.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        m.sliderCandies = fill;
        m.candyJarCandies = UiBuilder.Text(gauge.transform, "CandyJarCandies", new Vector2(0, 4), new Vector2(280, 60), "0/15", 44, Ink);

        // The hint to tap the jar: a bouncing star arrow over it.
        var hint = UiBuilder.Rect(main, "HintClickOnJar", jarUi + new Vector2(0, 200), new Vector2(160, 200));
        var arrow = UiBuilder.Image(hint, "Arrow", Vector2.Zero, new Vector2(150, 150), Color.white, HouseUiArt.Badge("pizza.hintarrow", Palette.Sun, HintArrow));
        arrow.raycastTarget = false;
        // AnchoredY writes y outright, so the bounce runs on the arrow, which rests at 0, while
        // the parent keeps the place over the jar. Run on the parent, it would pull the hint away
        // to the middle of the canvas.
        Loop(arrow.gameObject, "HintBounce", 0.9f, Track.AnchoredY("", (0f, 0f), (0.45f, -40f), (0.9f, 0f)));
        hint.gameObject.SetActive(false);
        m.hintClickOnjar = hint.gameObject;

        // Two of these are canvas objects and two are world objects. The spawner needs its own
        // entry because it is not a child of the shop.
        m.objectsToDisable.Add(gauge.gameObject);
        m.objectsToDisable.Add(m.candyJar);
        m.objectsToDisable.Add(spawner.gameObject);
        m.objectsToDisable.Add(hint.gameObject);

        // BuildJar must have run: with no jar, or a jar without ClickOnJar, the scene fails here
        // on a null reference.
        var click = m.candyJar.GetComponent<ClickOnJar>()!;
        click.candyUI = pill.rectTransform;

        // The way home belongs to the shop: it is hidden while a pizza is made.
        var exit = RoundButton(main, "ExitBtnToMap", new Vector2(405, -800), 190, PizzaUiArt.HomeButton, m.GoToMap);
        m.ExitBtnToMap = exit.gameObject;
    }

    /// <summary>
    /// Draws a triangle and a rounded bar around c, both widened by g. At g = 0 the bar is 40 by 70
    /// and the head 104 wide; at g = 10 they are 60 by 90 and 134. The bar runs up to +10 while the
    /// head's base is at -4, so they overlap and leave no gap.
    /// </summary>
    private static void HintArrow(IPainter p, Vector2 c, float g, Color ink)
    {
        Span<Vector2> head = [c + new Vector2(0, 56 + g * 1.5f), c + new Vector2(-52 - g * 1.5f, -4), c + new Vector2(52 + g * 1.5f, -4)];
        p.Polygon(head, ink);
        p.RoundedRect(c + new Vector2(-20 - g, -60 - g), new Vector2(40 + 2 * g, 70 + 2 * g), 16 + g, ink);
    }

    private static void BuildClosed(Transform root, PizzaGameManager m)
    {
        var board = UiBuilder.Image(root, "ClosedSupport", new Vector2(0, 40), new Vector2(640, 520), Color.white, PizzaUiArt.ClosedBoard);
        board.raycastTarget = false;
        var candy = UiBuilder.Image(board.transform, "ClosedCandy", new Vector2(0, -150), new Vector2(120, 120), Color.white, HouseUiArt.Candy);
        candy.raycastTarget = false;
        board.gameObject.SetActive(false);
        m.closedSupport = board.gameObject;
    }

    private static void BuildGameHud(Transform root, PizzaGameManager m, FoodSpawnerPizza food)
    {
        var game = UiBuilder.Stretch(root, "GameCanvas");
        m.gameCanvas = game.gameObject;
        RoundButton(game, "PauseButton", new Vector2(-410, 670), 170, PizzaUiArt.PauseButton, () => { Click(); m.Pause(true); });

        // The manager gets the slots, not the lit stars. Each slot has a child named Filled that
        // covers the empty star and starts active, so the star count is shown by switching those
        // children.
        m.StarsInGame = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            var slot = UiBuilder.Image(game, "StarInGame" + i, new Vector2(180 + i * 120, 670), new Vector2(120, 120), Color.white, PizzaUiArt.StarSlot);
            slot.raycastTarget = false;
            var filled = UiBuilder.Image(slot.transform, "Filled", Vector2.Zero, new Vector2(120, 120), Color.white, HouseUiArt.LevelStar);
            filled.raycastTarget = false;
            m.StarsInGame[i] = slot.gameObject;
        }

        var rows = UiBuilder.Rect(game, "UIRecipe", new Vector2(0, 500), new Vector2(1060, 140));
        // The layout group sets the rows' places, so a row can be made at zero below.
        var layout = rows.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 10;
        layout.childAlignment = TextAnchor.MiddleCenter;
        food.UIRecipe = rows;
        // A row is made when this prefab is instantiated, and its parent must not be null. The
        // icon has no sprite and the amount reads 0 until an ingredient is filled in.
        food.UIIngredientsReq = new Prefab("UIIngredientsReq", parent =>
        {
            var row = UiBuilder.Image(parent!, "Row", Vector2.Zero, new Vector2(PizzaUiArt.RowW, PizzaUiArt.RowH), Color.white, PizzaUiArt.Row);
            row.raycastTarget = false;
            var ui = row.gameObject.AddComponent<UIIngredient>();
            ui.image = UiBuilder.Image(row.transform, "Icon", new Vector2(-58, 8), new Vector2(104, 104), Color.white);
            ui.image.raycastTarget = false;
            ui.requiredAmount = UiBuilder.Text(row.transform, "Amount", new Vector2(60, 8), new Vector2(110, 90), "0", 64, Ink);
            // The check has the same centre as the amount and is made after it, so it covers the
            // number once switched on.
            var check = UiBuilder.Image(row.transform, "Check", new Vector2(60, 8), new Vector2(92, 92), Color.white, PizzaUiArt.Check);
            check.raycastTarget = false;
            check.gameObject.SetActive(false);
            ui.check = check.gameObject;
            return row.gameObject;
        });
        game.gameObject.SetActive(false);
    }

    private static void BuildPause(Transform root, PizzaGameManager m)
    {
        var pause = UiBuilder.Stretch(root, "PauseCanvas");
        // The dimmer is made before the card, so it lies behind the card but over the screens
        // built earlier.
        Dim(pause);
        var card = Card(pause, "PauseCard", new Vector2(0, 60));
        var cup = UiBuilder.Image(card, "PausePizza", new Vector2(0, 110), new Vector2(300, 300), Color.white, PizzaArt.PizzaBase);
        cup.raycastTarget = false;
        RoundButton(card, "ResumeButton", new Vector2(-150, -170), 220, PizzaUiArt.ResumeButton, () => { Click(); m.Pause(false); });
        RoundButton(card, "MenuButton", new Vector2(150, -170), 220, PizzaUiArt.ShopButton, () => { Click(); m.GoToMainMenu(); });
        pause.gameObject.SetActive(false);
        m.pauseCanvas = pause.gameObject;
    }

    private static void BuildVictory(Transform root, PizzaGameManager m)
    {
        var victory = UiBuilder.Stretch(root, "VictoryCanvas");
        Dim(victory);
        var card = Card(victory, "VictoryCard", new Vector2(0, 150));
        var stars = card.gameObject.AddComponent<LevelStars>();
        var big = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            // The middle star stands 30 px higher than its neighbours. Names count from 1 here,
            // unlike StarInGame, and the CardPop clip finds Star2 by name.
            float y = i == 1 ? 215 : 185;
            var slot = UiBuilder.Image(card, "Star" + (i + 1), new Vector2(-200 + i * 200, y), new Vector2(165, 165), Color.white, PizzaUiArt.StarSlot);
            slot.raycastTarget = false;
            var filled = UiBuilder.Image(slot.transform, "Filled", Vector2.Zero, new Vector2(165, 165), Color.white, HouseUiArt.LevelStar);
            filled.raycastTarget = false;
            big[i] = slot.gameObject;
        }
        stars.star1 = big[0]; stars.star2 = big[1]; stars.star3 = big[2];
        stars.pizzaStatus = UiBuilder.Text(card, "PizzaStatus", new Vector2(0, 70), new Vector2(720, 70), LevelStars.PerfectText, 50, Ink);

        var result = UiBuilder.Rect(card, "ResultPizza", new Vector2(0, -130), new Vector2(270, 270));
        var baseImg = UiBuilder.Image(result, "Base", Vector2.Zero, new Vector2(270, 270), Color.white, PizzaArt.PizzaBase);
        baseImg.raycastTarget = false;
        // Stacks a full-size picture for each ingredient over the base, in the order of the names,
        // and leaves them all on. Showing a particular pizza means switching off the others under
        // m.resultPizza, where each can be found by its ingredient's name.
        foreach (var name in PizzaArt.IngredientNames)
        {
            var t = UiBuilder.Image(result, name, Vector2.Zero, new Vector2(270, 270), Color.white, PizzaArt.Topping(name));
            t.raycastTarget = false;
        }
        m.resultPizza = result;

        RoundButton(victory, "ServeButton", new Vector2(150, -390), 230, PizzaUiArt.ServeButton, m.GoToMainMenuLooseClient);
        var replay = RoundButton(victory, "ReplayButton", new Vector2(-150, -390), 230, PizzaUiArt.ReplayAdButton, () => { Click(); m.ShowAdOnEndScreen(); });
        m.replayButton = replay.gameObject;
        // The animator sits on the card because the track's path starts there; the clip scales
        // just the middle star, by 8 percent at its halfway point.
        Loop(card.gameObject, "CardPop", 2.4f,
            Track.Scale("Star2", (0f, Vector3.One), (1.2f, new Vector3(1.08f, 1.08f, 1)), (2.4f, Vector3.One)));
        m.clientStars = stars;
        victory.gameObject.SetActive(false);
        m.victoryCanvas = victory.gameObject;
    }

    /// <summary>
    /// The frame and button places match the victory screen, but the picture and text are fixed, so
    /// the manager has just the canvas and the home button to reach.
    /// </summary>
    private static void BuildBurnt(Transform root, PizzaGameManager m)
    {
        var over = UiBuilder.Stretch(root, "GameOverCanvas");
        Dim(over);
        var card = Card(over, "GameOverCard", new Vector2(0, 150));
        var pizza = UiBuilder.Image(card, "BurntPizza", new Vector2(0, 100), new Vector2(340, 340), Color.white, PizzaArt.BurntPizza);
        pizza.raycastTarget = false;
        UiBuilder.Text(card, "BurntText", new Vector2(0, -130), new Vector2(720, 70), LevelStars.BombText, 50, Ink);
        var home = RoundButton(over, "GoHomeOnBurn", new Vector2(150, -390), 230, PizzaUiArt.ServeButton, m.GoToMainMenuLooseClient);
        m.GoHomeOnBurn = home.gameObject;
        RoundButton(over, "ReplayBurnt", new Vector2(-150, -390), 230, PizzaUiArt.ReplayAdButton, () => { Click(); m.ShowAdOnEndScreen(); });
        over.gameObject.SetActive(false);
        m.gameOverCanvas = over.gameObject;
    }

    private static void BuildSeeAd(Transform root, PizzaGameManager m)
    {
        var see = UiBuilder.Stretch(root, "SeeAdCanvas");
        Dim(see);
        var card = Card(see, "SeeAdCard", new Vector2(0, 60));
        // ShowAdOnEndScreen serves this button and the replay buttons of the victory and burnt
        // screens, and gets no argument to tell them apart.
        RoundButton(card, "SeeAdButton", new Vector2(0, 0), 240, PizzaUiArt.ReplayAdButton, () => { Click(); m.ShowAdOnEndScreen(); });
        see.gameObject.SetActive(false);
        m.seeAdCanvas = see.gameObject;
    }

    private static void BuildTips(Transform root, PizzaGameManager m)
    {
        var tips = UiBuilder.Image(root, "PopUpTips", new Vector2(0, 80), new Vector2(620, 520), Color.white, HouseUiArt.Card);
        var icon = UiBuilder.Image(tips.transform, "Queue", new Vector2(0, 70), new Vector2(300, 140), Color.white, PizzaUiArt.QueueIcon);
        icon.raycastTarget = false;
        m.tipsTextClientsLeft = UiBuilder.Text(tips.transform, "TipsText", new Vector2(0, -60), new Vector2(520, 80), "0/5 clients", 60, Ink);
        // Closing hides the panel right here, without a call to the manager. This popup also has
        // no dimmer, so the screen around it is not darkened.
        RoundButton(tips.transform, "CloseTips", new Vector2(250, 200), 130, PizzaUiArt.CloseButton, () => { Click(); tips.gameObject.SetActive(false); });
        tips.gameObject.SetActive(false);
        m.popUpTips = tips.gameObject;
    }

    private static void BuildNoInternet(Transform root, PizzaGameManager m)
    {
        m.ContainerNoInternet = MinigamePanels.NoConnectionNotice(root, lift: 120);
    }

    // ---- helpers -------------------------------------------------------------------------------

    private static RectTransform Card(Transform parent, string name, Vector2 at)
    {
        // Cards share one size and callers place children from the card's centre, so a change of
        // size affects the pause, victory, burnt and advert popups at once.
        var card = UiBuilder.Image(parent, name, at, new Vector2(HouseUiArt.CardW, HouseUiArt.CardH), Color.white, HouseUiArt.Card);
        return card.rectTransform;
    }

    private static void Dim(Transform popup) => MinigamePanels.Dim(popup);

    private static Button RoundButton(Transform parent, string name, Vector2 at, float size, Sprite sprite, Action? onClick)
    {
        // The button's graphic must be an Image, or the cast below throws. A press scales it to
        // 0.9, so a 230 px button shrinks to 207.
        var b = UiBuilder.Button(parent, name, at, new Vector2(size, size), Color.white, onClick: onClick, sprite: sprite);
        ((Image)b.targetGraphic!).cornerRadius = 0;
        b.pressScale = 0.9f;
        return b;
    }

    private static void Click() => MinigamePanels.Click();
}

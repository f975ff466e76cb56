/*
 * Assembles the swipe basketball game in code and connects it to one BKGameManager. Build makes
 * the camera and court, then gives the manager the play field with its hoop, a ball template and
 * the screens. Buttons do not switch screens themselves: they call ChangeMainCanvas on the
 * manager, which holds a reference to each screen. At the end of Build the menu is the only active
 * screen, and the play field is off.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Art.Basketball;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Minigames.Basketball;

namespace Tamsel.Scenes;

/// <summary>
/// The swipe basketball set ("SwipeBasketball", portrait): the court behind a hoop that drifts left
/// and right, a ball to swipe at it, and four screens: the menu (play, home), the game (score,
/// multiplier, pause), the pause screen (go on, menu) and the game-over screen (play again, menu).
/// </summary>
public static class SwipeBasketballScene
{
    public const string Name = "SwipeBasketball";
    public const int BuildIndex = 12;
    /// <summary>
    /// Half the view's height in world units, so 12.8 units are visible from bottom to top.
    /// </summary>
    public const float CameraSize = 6.4f;
    /// <summary>Where the hoop drifts.</summary>
    public const float HoopY = 1.3f;
    public const float BallMass = 0.4f;

    private const string Layer = BasketCourtLayout.SortingLayer;
    private static readonly Color Ink = Palette.Outline;

    public static void Build(Scene scene)
    {
        // Click plays "Play" by name, so that name has to stay in this list.
        SoundTables.AddAudioManager(SoundTables.Effects("Play", "BasketArunca", "BasketCos", BasketballSounds.Streak, BasketballSounds.Miss));
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.localPosition = new Vector3(0, 0, -10);
        var camera = cam.AddComponent<Camera>();
        camera.orthographicSize = CameraSize;
        camera.backgroundColor = Palette.Sky;

        var court = new GameObject("Court").AddComponent<SpriteRenderer>();
        court.sprite = CourtArt.Court(2);
        court.sortingLayerName = Layer;
        court.sortingOrder = BasketCourtLayout.CourtOrder;

        // Sits on its own object outside the play field, so switching the field off does not
        // switch off the manager.
        var manager = new GameObject("BKGameManager").AddComponent<BKGameManager>();
        var field = new GameObject("PlayField");
        manager.mainSpawnObject = field;
        manager.hoopcreditor = BuildHoop(field.transform);
        // Only a template is handed over here; no ball stands in the scene when Build returns.
        manager.objswipe = BallTemplate();

        BuildScreens(manager);
        field.SetActive(false);
    }

    /// <summary>
    /// HoopMover sits on the root, so the backboard, the net and the scoring area drift as one. The
    /// method returns the inner "hoopcreditor" transform, not the root, and that is what the
    /// manager keeps.
    /// </summary>
    private static Transform BuildHoop(Transform field)
    {
        var hoop = new GameObject("Hoop", field);
        hoop.transform.position = new Vector3(0, HoopY, 0);
        hoop.AddComponent<HoopMover>().hoopSpeed = 10f;
        var back = hoop.AddComponent<SpriteRenderer>();
        back.sprite = HoopArt.Backboard(2);
        back.sortingLayerName = Layer;
        back.sortingOrder = BasketCourtLayout.BackboardOrder;
        var net = new GameObject("Net", hoop.transform).AddComponent<SpriteRenderer>();
        net.sprite = HoopArt.Net;
        net.sortingLayerName = Layer;
        // Board, net and ball share one sorting layer, so their order numbers alone decide which
        // is drawn in front. Check this value against BasketCourtLayout when changing either.
        net.sortingOrder = 2;

        var point = new GameObject("hoopcreditor", hoop.transform);
        point.AddComponent<ScoreObject>();
        var trigger = new GameObject("ScoreTrigger", point.transform);
        // Puts the scoring box just below the hoop's centre: 1.3 - 0.35 = 0.95, and with a height
        // of 0.3 it spans y 0.80 to 1.10. It is 1.2 wide against a ball 1.0 across. Being a
        // trigger, it reports the ball without stopping it.
        trigger.transform.localPosition = new Vector3(0, -0.35f, 0);
        var box = trigger.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1.2f, 0.3f);
        box.isTrigger = true;
        return point.transform;
    }

    /// <summary>
    /// The function builds a complete new ball on each call and links SwipeScript to that ball's
    /// own body and sprite, so no two balls share components.
    /// </summary>
    private static Prefab BallTemplate() => new("SwipeBall", parent =>
    {
        var go = new GameObject("SwipeBall", parent);
        var rb = go.AddComponent<Rigidbody2D>();
        // Without gravity a new ball hangs where it is placed until something sets it moving.
        rb.gravityScale = 0f;
        rb.mass = BallMass;
        go.AddComponent<CircleCollider2D>().radius = 0.5f;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = BallArt.Ball(2);
        sr.sortingLayerName = Layer;
        sr.sortingOrder = BasketCourtLayout.BallOrder;
        var ball = go.AddComponent<SwipeScript>();
        ball.rb = rb;
        ball.picture = sr;
        return go;
    });

    /// <summary>
    /// The screens are siblings on one canvas. All but the menu are switched off as they are made,
    /// so the scene opens on the menu.
    /// </summary>
    private static void BuildScreens(BKGameManager m)
    {
        var canvas = UiBuilder.Canvas("SwipeCanvas", 5).transform;

        var menu = UiBuilder.Stretch(canvas, "mainCanvas");
        var card = Picture(menu, "Card", new Vector2(0, 80), new Vector2(HouseUiArt.CardW, HouseUiArt.CardH), HouseUiArt.Card);
        UiBuilder.Text(card.transform, "Title", new Vector2(0, 200), new Vector2(740, 120), "Swipe Hoops!", 86, Ink);
        Picture(card.transform, "Ball", new Vector2(0, 20), new Vector2(180, 180), BallArt.Ball(2));
        Button(card.transform, "SwipePlayButton", new Vector2(140, -180), 220, HouseUiArt.BasketButton, () => { Click(); m.ChangeMainCanvas(BKGameManager.canvasType.GameCanvas); });
        Button(card.transform, "SwipeHomeButton", new Vector2(-140, -180), 180, HouseUiArt.BackButton, () => { Click(); m.GoHome(); });
        m.mainCanvas = menu.gameObject;

        var game = UiBuilder.Stretch(canvas, "gameCanvas");
        var plate = Picture(game, "ScorePlate", new Vector2(0, 690), new Vector2(BasketballUiArt.PlateW, BasketballUiArt.PlateH), BasketballUiArt.ScorePlate);
        m.ScoreText = UiBuilder.Text(plate.transform, "ScoreText", new Vector2(0, 2), new Vector2(320, 120), "0", 104, Ink);
        m.MultiplierText = UiBuilder.Text(game, "MultiplierText", new Vector2(360, 690), new Vector2(220, 120), "X1", 90, Palette.Coral);
        Button(game, "SwipePauseButton", new Vector2(-410, 690), 160, BasketballUiArt.PauseButton, () => { Click(); m.ChangeMainCanvas(BKGameManager.canvasType.PauseCanvas); });
        UiBuilder.Text(game, "Hint", new Vector2(0, -820), new Vector2(900, 90), "Swipe up to throw!", 56, Palette.White);
        game.gameObject.SetActive(false);
        m.gameCanvas = game.gameObject;

        // Resuming goes straight back to the game screen, without passing through the menu as
        // playing again does.
        m.pauseCanvas = Popup(canvas, "pauseCanvas", "Paused",
            ("SwipeResumeButton", HouseUiArt.BasketButton, () => m.ChangeMainCanvas(BKGameManager.canvasType.GameCanvas)),
            ("SwipeMenuButton", HouseUiArt.BackButton, () => m.ChangeMainCanvas(BKGameManager.canvasType.MainCanvas)));
        // Playing again makes two switches in a row, first to the menu and then to the game, so
        // the manager goes through the same steps as when a child returns to the menu and presses
        // play. Keep both calls in this order.
        m.gameOverCanvas = Popup(canvas, "gameOverCanvas", "Well played!",
            ("SwipeAgainButton", HouseUiArt.BasketButton, () => { m.ChangeMainCanvas(BKGameManager.canvasType.MainCanvas); m.ChangeMainCanvas(BKGameManager.canvasType.GameCanvas); }),
            ("SwipeOverMenuButton", HouseUiArt.BackButton, () => m.ChangeMainCanvas(BKGameManager.canvasType.MainCanvas)));
        m.seeAdCanvas = UiBuilder.Stretch(canvas, "seeAdCanvas").gameObject;
        m.seeAdCanvas.SetActive(false);
    }

    /// <summary>
    /// Makes a hidden card with a title and its buttons. The first button goes to the right at x
    /// 150 and any other to the left at -150, so the layout fits two; a third would cover the
    /// second.
    /// </summary>
    private static GameObject Popup(Transform canvas, string name, string title, params (string name, Sprite sprite, Action act)[] buttons)
    {
        var popup = MinigamePanels.DimScreen(canvas, name);
        var card = Picture(popup, "Card", new Vector2(0, 40), new Vector2(HouseUiArt.CardW, HouseUiArt.CardH), HouseUiArt.Card);
        UiBuilder.Text(card.transform, "Title", new Vector2(0, 180), new Vector2(740, 120), title, 80, Ink);
        for (int i = 0; i < buttons.Length; i++)
        {
            // Declared inside the loop, so each button's handler keeps its own action instead of
            // sharing the last one.
            var (n, sprite, act) = buttons[i];
            Button(card.transform, n, new Vector2(i == 0 ? 150 : -150, -100), 220, sprite, () => { Click(); act(); });
        }
        popup.gameObject.SetActive(false);
        return popup.gameObject;
    }

    private static Image Picture(Transform parent, string name, Vector2 at, Vector2 size, Sprite sprite)
    {
        var img = UiBuilder.Image(parent, name, at, size, Color.white, sprite);
        // Pictures ignore touches, so a card or score plate does not catch a tap or swipe meant
        // for something else.
        img.raycastTarget = false;
        return img;
    }

    /// <summary>
    /// Callers include the click sound in onClick themselves; this method adds none.
    /// </summary>
    private static void Button(Transform parent, string name, Vector2 at, float size, Sprite sprite, Action onClick)
    {
        var b = UiBuilder.Button(parent, name, at, new Vector2(size, size), Color.white, onClick: onClick, sprite: sprite);
        ((Image)b.targetGraphic!).cornerRadius = 0;
        b.pressScale = 0.9f;
    }

    private static void Click() => BasketballSounds.Play("Play");
}

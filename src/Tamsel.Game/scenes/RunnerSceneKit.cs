using System.Numerics;
using Audio.Manager;
using Save.Manager;
using Tamsel.Art;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Runners;

namespace Tamsel.Scenes;

/// <summary>
/// What both runner scenes are built from: the long-lived managers when the run has none, the curtain,
/// the sound players, the camera with its shakes, the scene's pools, the removal line and the scenery
/// trigger, and the interface (hearts, score, best, coins, pause; the start, tutorial, pause, continue
/// offer, end screen and no-connection panels) wired to the run controller. Landscape: 1920 x 1080
/// reference pixels, the camera shows 16 x 9 world units.
/// </summary>
internal static class RunnerSceneKit
{
    public const float CameraSize = 4.5f;
    /// <summary>x of the removal line, well left of the view so nothing vanishes in sight.</summary>
    public const float RemoveX = -12.5f;
    /// <summary>x of "ColliderAddBackground", just right of the view.</summary>
    public const float AddBackgroundX = 8.2f;
    /// <summary>How far a tile's follower overlaps it, so no seam shows between frames.</summary>
    public const float TileOverlap = 0.01f;
    /// <summary>x of each layer's first tile: its left edge on the view's.</summary>
    public const float FirstTileX = -8f;
    public const int HudOrder = 10;
    /// <summary>Height of the hearts and the pause button, left and right of the banner's strip.</summary>
    private const float TopY = 372f;
    /// <summary>Height of the score and coin counters, just under the banner's strip (its lower edge is at 371).</summary>
    private const float CounterY = 290f;
    private static readonly Color Ink = Palette.Outline;

    public static readonly string[] Effects =
    {
        "Play", "Close", "Coin", "Coins", "PowerUp", "Heart", "Collision", "GameOver", "Tap",
        "Jump", "JumpAndSlide", "GroundAfterJump", "Rolling",
    };
    public static readonly string[] Voices = { "LetsPlay", "Collect", "Coins", "Obstacle", "OverHere" };

    /// <summary>Managers, curtain, sounds, camera and pools; returns the curtain and the camera.</summary>
    public static (Transition transition, Camera camera) Common(Color background)
    {
        var transition = SceneStart.CurtainAndManagers();
        SoundTables.AddAudioManager(SoundTables.Effects(Effects));
        SoundTables.AddVoiceManager(SoundTables.Voices(Voices));

        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        var rest = new Vector3(0, 0, -10);
        go.transform.localPosition = rest;
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = CameraSize;
        cam.backgroundColor = background;
        go.AddComponent<Animator>().runtimeAnimatorController = RunnerClips.CameraShake(rest);

        new GameObject("RunnerPools").AddComponent<RunnerPools>().Register();
        // Both lines are wide bands that reach left of their x, so a small edge that a long frame
        // carries far still lands inside one.
        Line("RemoveLine", RunnerTags.Remove, RemoveX, 3f);
        Line(RunnerTags.ColliderAddBackground, RunnerTags.Background, AddBackgroundX, 2f);
        return (transition, cam);
    }

    private static void Line(string name, string tag, float x, float width)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = new Vector3(x, 0, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(width, 40f);
        box.offset = new Vector2(-width / 2f, 0f);
    }

    /// <summary>
    /// Paints every sprite of the scene ahead on worker threads (the window host only), with the
    /// templates' sprites, so the first obstacle or tile of a kind does not stall a frame.
    /// </summary>
    public static void Prepaint(Scene scene, params Sprite[] templates)
    {
        if (Runtime.Current.Options.Headless) return;
        foreach (var root in scene.GetRootGameObjects()) SpritePrepaint.Subtree(root);
        foreach (var s in templates) s.Prepaint();
    }

    /// <summary>A sprite on its own object.</summary>
    public static SpriteRenderer Place(Transform? parent, string name, Sprite sprite, Vector2 at, string layer, int order)
        => SceneSprites.Place(parent, name, sprite, at, layer, order);

    /// <summary>A trigger of its own object's tag.</summary>
    public static T Trigger<T>(GameObject go, Action<T> shape) where T : Collider2D, new()
    {
        var c = go.AddComponent<T>();
        c.isTrigger = true;
        shape(c);
        return c;
    }

    /// <summary>
    /// The thin trigger at a tile's right end: it meets "ColliderAddBackground" when the tile's
    /// follower must appear, and the removal line once the whole tile is out of view.
    /// </summary>
    public static void TileEdge(GameObject tile, float stripX)
    {
        var box = tile.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(0.05f, 0.5f);
        box.offset = new Vector2(stripX, 0f);
    }

    // ---- interface -----------------------------------------------------------------------------

    public sealed class Hud
    {
        public Canvas canvas = null!;
        public Transform root = null!;
        public GameObject livesRow = null!;
        public Button pauseButton = null!;
        public Image coinIcon = null!;
    }

    public static Button Round(Transform parent, string name, Vector2 at, float size, Sprite sprite, Action? onClick)
        => MinigamePanels.RoundButton(parent, name, at, size, sprite, onClick);

    private static RectTransform Dim(Transform parent, string name) => MinigamePanels.DimScreen(parent, name);

    private static Image Card(Transform panel, Vector2 at, float scale = 1f)
    {
        var card = UiBuilder.Image(panel, "Card", at, new Vector2(HouseUiArt.CardW, HouseUiArt.CardH) * scale, Color.white, HouseUiArt.Card);
        card.raycastTarget = true;
        return card;
    }

    private static Text Label(Transform parent, string name, Vector2 at, string text, int size, float width = 700f) =>
        UiBuilder.Text(parent, name, at, new Vector2(width, size * 1.6f), text, size, Ink);

    private static Text Counter(Transform parent, string name, Vector2 at, Sprite icon, out Image iconImage)
    {
        var pill = UiBuilder.Image(parent, name + "Counter", at, new Vector2(HouseUiArt.PillW, HouseUiArt.PillH), Color.white, HouseUiArt.Pill);
        pill.raycastTarget = false;
        iconImage = UiBuilder.Image(pill.transform, name + "Icon", new Vector2(-112, 6), new Vector2(104, 104), Color.white, icon);
        iconImage.raycastTarget = false;
        return UiBuilder.Text(pill.transform, "Text" + name, new Vector2(30, 6), new Vector2(190, 80), "0", 56, Ink);
    }

    /// <summary>The play interface: hearts, score and best, coins, magnet badge and the pause button.</summary>
    public static Hud BuildHud(RunnerManager run, string title)
    {
        var hud = new Hud();
        hud.canvas = UiBuilder.Canvas("RunnerCanvas", HudOrder);
        hud.root = hud.canvas.transform;

        var lives = UiBuilder.Rect(hud.root, "ContainerLives", new Vector2(-700, TopY), new Vector2(400, 130));
        hud.livesRow = lives.gameObject;
        run.liveSprites = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            var empty = UiBuilder.Image(lives, "Empty" + i, new Vector2(-125 + i * 125, 0), new Vector2(112, 112), Color.white, RunnerUiArt.LifeEmpty);
            empty.raycastTarget = false;
            var heart = UiBuilder.Image(lives, "Heart" + i, new Vector2(-125 + i * 125, 0), new Vector2(112, 112), Color.white, RunnerUiArt.LifeHeart);
            heart.raycastTarget = false;
            heart.gameObject.AddComponent<Animator>().runtimeAnimatorController = RunnerClips.LifeHeart();
            run.liveSprites[i] = heart.gameObject;
        }

        var texts = UiBuilder.Stretch(hud.root, "containerTexts");
        run.containerTexts = texts.gameObject;
        run.textCurrentScore = Counter(texts, "Score", new Vector2(-40, CounterY), HouseUiArt.LevelStar, out _);
        var best = UiBuilder.Image(texts, "BestLabel", new Vector2(-40, CounterY - 105), new Vector2(250, 70), Palette.Cream.WithAlpha(0.92f));
        best.cornerRadius = 35;
        best.raycastTarget = false;
        UiBuilder.Image(best.transform, "BestIcon", new Vector2(-88, 2), new Vector2(62, 62), Color.white, RunnerUiArt.Trophy).raycastTarget = false;
        Label(best.transform, "BestWord", new Vector2(-20, 0), "Best", 34, 110);
        run.textHighScore = UiBuilder.Text(best.transform, "textHighScore", new Vector2(60, 0), new Vector2(110, 60), "0", 40, Ink);
        run.textCurrentCoins = Counter(texts, "Coins", new Vector2(440, CounterY), PickupArt.Coin, out hud.coinIcon);
        hud.coinIcon.gameObject.AddComponent<Animator>().runtimeAnimatorController = RunnerClips.CoinIcon();
        var magnet = UiBuilder.Image(texts, "magnetUI", new Vector2(440, CounterY - 140), new Vector2(140, 140), Color.white, RunnerUiArt.MagnetBadge);
        magnet.raycastTarget = false;
        magnet.gameObject.SetActive(false);
        run.magnetUI = magnet.gameObject;
        hud.pauseButton = Round(texts, "PauseButton", new Vector2(810, TopY), 150, RunnerUiArt.PauseButton, run.Pause);

        BuildPanels(hud.root, run, title);
        return hud;
    }

    private static void BuildPanels(Transform root, RunnerManager run, string title)
    {
        // The end screen.
        var end = Dim(root, "containerEndGame");
        run.containerEndGame = end.gameObject;
        var card = Card(end, new Vector2(0, -10), 1.05f).transform;
        Label(card, "Title", new Vector2(0, 250), "Well done!", 76);
        run.textFinalScore = Row(card, "FinalScore", new Vector2(-150, 110), HouseUiArt.LevelStar);
        run.textFinalHighScore = Row(card, "FinalBest", new Vector2(170, 110), RunnerUiArt.Trophy, "Best");
        run.textFinalCoins = Row(card, "FinalCoins", new Vector2(-150, -10), PickupArt.Coin);
        run.buttonX2 = Round(card, "buttonX2", new Vector2(170, -10), 170, RunnerUiArt.DoubleCoinsButton, run.DoubleCoins).gameObject;
        Round(card, "HomeButton", new Vector2(-160, -215), 190, RunnerUiArt.HomeButton, run.GoToHome);
        Round(card, "ReplayButton", new Vector2(160, -215), 190, RunnerUiArt.ReplayButton, run.Replay);

        // The pause panel.
        var pause = Dim(root, "containerPause");
        run.containerPause = pause.gameObject;
        var pc = Card(pause, Vector2.Zero, 0.8f).transform;
        Label(pc, "Title", new Vector2(0, 170), "Little break", 70);
        Round(pc, "ResumeButton", new Vector2(130, -60), 210, RunnerUiArt.PlayButton, run.Resume);
        Round(pc, "PauseHomeButton", new Vector2(-130, -60), 190, RunnerUiArt.HomeButton, run.GoToHome);

        // The no-connection notice.
        run.ContainerNoInternet = MinigamePanels.NoConnectionNotice(root);
    }

    private static Text Row(Transform card, string name, Vector2 at, Sprite icon, string? word = null)
    {
        var pill = UiBuilder.Image(card, name, at, new Vector2(HouseUiArt.PillW, HouseUiArt.PillH), Color.white, HouseUiArt.Pill);
        pill.raycastTarget = false;
        UiBuilder.Image(pill.transform, "Icon", new Vector2(-112, 6), new Vector2(100, 100), Color.white, icon).raycastTarget = false;
        if (word is not null) Label(pill.transform, "Word", new Vector2(0, 70), word, 34, 200);
        return UiBuilder.Text(pill.transform, "Value", new Vector2(30, 6), new Vector2(190, 80), "0", 56, Ink);
    }

    /// <summary>The start panel: the game's name, a picture of the puppy and the big play button.</summary>
    public static GameObject StartPanel(Transform root, string title, Sprite picture, Action play)
    {
        var panel = Dim(root, "StartPanel");
        var card = Card(panel, new Vector2(0, -20)).transform;
        Label(card, "Title", new Vector2(0, 240), title, 74);
        UiBuilder.Image(card, "Picture", new Vector2(-190, 0), new Vector2(260, 240), Color.white, picture).raycastTarget = false;
        Round(card, "PlayButton", new Vector2(170, -20), 280, RunnerUiArt.PlayButton, play);
        return panel.gameObject;
    }

    /// <summary>The first-visit hint, closed by a tap anywhere.</summary>
    public static GameObject Tutorial(Transform root, Sprite picture, string hint)
    {
        var panel = Dim(root, "ContainerTutorial");
        var card = Card(panel, new Vector2(0, -20), 0.9f).transform;
        UiBuilder.Image(card, "Picture", new Vector2(0, 60), new Vector2(240, 280), Color.white, picture).raycastTarget = false;
        Label(card, "Hint", new Vector2(0, -170), hint, 58);
        var close = UiBuilder.Button(panel, "CloseTutorial", Vector2.Zero, Vector2.Zero, Color.white.WithAlpha(0f));
        UiBuilder.Fill((RectTransform)close.transform);
        close.onClick.AddPersistentListener(() => { MinigamePanels.Click(); panel.gameObject.SetActive(false); });
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    /// <summary>The continue offer: one more try for an advertisement, while the bar runs down.</summary>
    public static GameObject Offer(Transform root, RunnerManager run, string name)
    {
        var panel = Dim(root, name);
        var card = Card(panel, new Vector2(0, -20), 0.9f).transform;
        Label(card, "Title", new Vector2(0, 210), "One more try?", 70);
        Round(card, "ContinueButton", new Vector2(0, 10), 250, RunnerUiArt.ContinueButton, run.Continue);
        var slider = UiBuilder.Slider(card, "SliderWatchAd", new Vector2(0, -200), new Vector2(560, 60), Color.white, Color.white, 0f, RunnerManager.OfferSeconds, RunnerManager.OfferSeconds, handle: false);
        var back = (Image)slider.targetGraphic!;
        back.sprite = RunnerUiArt.BarBack;
        back.cornerRadius = 0;
        back.raycastTarget = false;
        slider.interactable = false;
        if (slider.fillRect?.GetComponent<Image>() is { } fill) { fill.sprite = RunnerUiArt.BarFill; fill.cornerRadius = 0; }
        run.SliderWatchAd = slider;
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }
}

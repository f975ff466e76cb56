/*
 * Builds the mole game's interface and wires it to its WMGameManager. Build calls BuildScreens
 * once the controller exists; that makes one canvas, hangs the root of every screen under it and
 * stores those roots on the controller. On the way the builders hand over the texts, clock bar and
 * heart animators that change during play, and the buttons call back into the controller. The
 * game-over texts are instead found by object name, so the names there must hold.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using static Tamsel.Art.MinigamePanels;
using Tamsel.WhackAMole;

namespace Tamsel.Scenes;

// The whack-a-mole screens: the title with its mole, the game's counters (clock, hearts, level, score,
// coins) under the banner's strip, pause, the game-over card with its double-coins offer, the continue
// offer and how to play; and the score popup and start effect templates.
public static partial class WhackAMoleScene
{
    public const int CanvasOrder = 10;
    private static readonly Color Ink = Palette.Outline;

    private static void BuildScreens(WMGameManager game)
    {
        var canvas = UiBuilder.Canvas("WhackCanvas", CanvasOrder);
        var root = canvas.transform;
        var popups = UiBuilder.Stretch(root, "Popups");
        game.bonusLayer = popups;
        // These two are recipes, not objects: the lambda in each Prefab runs at Instantiate and
        // builds a fresh popup or ribbon.
        game.bonusEffect = BonusPopup();
        game.startEffect = StartRibbon();

        game.mainCanvas = BuildTitle(root, game).gameObject;
        game.gameCanvas = BuildHud(root, game).gameObject;
        // Popups was made first and would lie beneath the title and HUD. Moved last here, before
        // the remaining screens are added, it ends up above the HUD but under the pause, game-over
        // and help cards.
        popups.SetAsLastSibling();
        game.pauseCanvas = BuildPause(root, game).gameObject;
        game.gameOverCanvas = BuildGameOver(root, game).gameObject;
        game.seeAdCanvas = BuildContinue(root, game).gameObject;
        game.howToPlayCanvas = BuildHowToPlay(root, game).gameObject;
        // The title is left out and so is the one screen visible at the start. A new screen needs
        // an entry here, or it opens on top of the title.
        foreach (var hidden in new[] { game.gameCanvas, game.pauseCanvas, game.gameOverCanvas, game.seeAdCanvas, game.howToPlayCanvas })
            hidden.SetActive(false);
    }

    private static RectTransform BuildTitle(Transform root, WMGameManager game)
    {
        var menu = UiBuilder.Stretch(root, "MainCanvas");
        var ribbon = UiBuilder.Image(menu, "Title", new Vector2(0, 560), new Vector2(860, 250), Color.white, MinigameButtonArt.Ribbon(Palette.Coral));
        ribbon.raycastTarget = false;
        UiBuilder.Text(ribbon.transform, "Text", new Vector2(0, 14), new Vector2(640, 130), "Whack-a-mole!", 84, Palette.White);
        var best = Pill(menu, "Best", new Vector2(0, 330), 320, 120);
        UiBuilder.Image(best.transform, "Star", new Vector2(-100, 4), new Vector2(84, 84), Color.white, PopItArt.GoalReached).raycastTarget = false;
        game.highScoreText = UiBuilder.Text(best.transform, "highScoreText", new Vector2(30, 4), new Vector2(200, 80), "0", 56, Ink);

        var tap = UiBuilder.Text(menu, "TapToPlay", new Vector2(0, -470), new Vector2(700, 100), "Tap to play!", 72, Palette.White);
        var tween = tap.gameObject.AddComponent<TapToPlay_Tweening>();
        tween.firstColor = Palette.White;
        tween.secondColor = Palette.Lemon;
        tween.maxSize = 1.12f;
        tween.duration = 0.9f;
        tween.ease = Ease.InOutSine;
        var play = RoundButton(menu, "PlayButton", new Vector2(0, -660), 300, MinigameButtonArt.PlayButton, () => game.StartGame(false));
        RoundButton(menu, "HomeButton", new Vector2(-390, -800), 180, MinigameButtonArt.HomeButton, game.GoToMap);
        RoundButton(menu, "HowToPlayButton", new Vector2(390, -800), 180, MinigameButtonArt.HowToPlayButton, game.ShowHowToPlay);
        return menu;
    }

    /// <summary>
    /// The literals "30", "0" and "1" show until the controller's texts are written to. Widths in
    /// the top row are tight: the pause button ends at x -355, the clock runs from -300 to 260 and
    /// the coins from 290 to 520.
    /// </summary>
    private static RectTransform BuildHud(Transform root, WMGameManager game)
    {
        var hud = UiBuilder.Stretch(root, "GameCanvas");
        RoundButton(hud, "PauseButton", new Vector2(-430, 700), 150, MinigameButtonArt.PauseButton, () => game.Pause(true));
        var clock = Pill(hud, "Clock", new Vector2(-20, 700), 560, 110);
        var fill = UiBuilder.Image(clock.transform, "Fill", new Vector2(40, 6), new Vector2(400, 52), Palette.Sky);
        // Half the height of 52, which rounds the ends fully. The Filled type below lets
        // fillAmount crop the bar instead of resizing it: 1 shows all 400 units, 0.5 would show
        // 200.
        fill.cornerRadius = 26;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 1f;
        fill.raycastTarget = false;
        game.progressBarIMG = fill;
        game.timeText = UiBuilder.Text(clock.transform, "timeText", new Vector2(-210, 6), new Vector2(100, 70), "30", 56, Ink);
        var coins = Pill(hud, "Coins", new Vector2(405, 700), 230, 110);
        UiBuilder.Image(coins.transform, "Coin", new Vector2(-62, 6), new Vector2(80, 80), Color.white, HouseUiArt.Coin).raycastTarget = false;
        game.coinsText = UiBuilder.Text(coins.transform, "coinsText", new Vector2(30, 6), new Vector2(120, 70), "0", 52, Ink);

        var level = UiBuilder.Image(hud, "Level", new Vector2(-400, 570), new Vector2(130, 130), Color.white, HouseUiArt.LevelStar);
        level.raycastTarget = false;
        game.lvlText = UiBuilder.Text(level.transform, "lvlText", new Vector2(0, -4), new Vector2(100, 70), "1", 50, Ink);
        // Appended left to right, so index 0 is the leftmost heart. The list is not cleared first;
        // building the HUD twice on one controller would add six.
        for (int i = 0; i < 3; i++) game.hearts.Add(Heart(hud, i));
        var score = Pill(hud, "Score", new Vector2(340, 570), 300, 110);
        game.scoreText = UiBuilder.Text(score.transform, "scoreText", new Vector2(0, 6), new Vector2(260, 80), "0", 60, Ink);
        return hud;
    }

    /// <summary>
    /// Lays a full heart over an empty one, so that losing the full one uncovers the slot. A step
    /// of 125 puts the centres at -180, -55 and 70, with 15 units between hearts 110 wide. The
    /// clips find the full heart by the path "Full", so renaming that child breaks them.
    /// </summary>
    private static Animator Heart(Transform hud, int i)
    {
        var slot = UiBuilder.Image(hud, "Heart" + i, new Vector2(-180 + i * 125, 570), new Vector2(110, 110), Color.white, MinigameButtonArt.Heart(empty: true));
        slot.raycastTarget = false;
        var full = UiBuilder.Image(slot.transform, "Full", Vector2.Zero, new Vector2(110, 110), Color.white, MinigameButtonArt.Heart(empty: false));
        full.raycastTarget = false;
        var c = new AnimatorController("Heart");
        var layer = c.AddLayer("Base Layer");
        // Idle has no clip and leaves the heart as it stands. No transitions are added, unlike in
        // the camera's controller, so the other two states have to be played by name.
        layer.AddState("Idle");
        // Switches Full on at time 0 because a lost heart ends inactive and at scale 0. It then
        // grows past full size to 1.25 at 0.2 s and settles at 1 as the clip ends.
        layer.AddState(WMGameManager.HeartGet, new AnimationClip(WMGameManager.HeartGet, 0.35f).Add(
            Track.Active("Full", (0f, true)),
            Track.Scale("Full", new Vector3Key(0f, new Vector3(0.3f, 0.3f, 1)), new Vector3Key(0.2f, new Vector3(1.25f, 1.25f, 1)), new Vector3Key(0.35f, Vector3.One))));
        // Swells to 1.3, then shrinks to nothing at 0.4 s, where the object is also switched off.
        // Those last keys fall on the clip's length, so change them together.
        layer.AddState(WMGameManager.HeartLose, new AnimationClip(WMGameManager.HeartLose, 0.4f).Add(
            Track.Scale("Full", new Vector3Key(0f, Vector3.One), new Vector3Key(0.12f, new Vector3(1.3f, 1.3f, 1)), new Vector3Key(0.4f, new Vector3(0f, 0f, 1))),
            Track.Active("Full", (0f, true), (0.4f, false))));
        // The animator sits on the slot because the clips deactivate Full; on an inactive object
        // it would stop and could not bring the heart back.
        var anim = slot.gameObject.AddComponent<Animator>();
        anim.runtimeAnimatorController = c;
        return anim;
    }

    private static RectTransform BuildPause(Transform root, WMGameManager game)
    {
        // Content goes on the card, while the screen is returned as the object to show and hide.
        var (screen, card) = CardPopup(root, "PauseCanvas", "Paused", 760, 760);
        RoundButton(card, "ResumeButton", new Vector2(0, 60), 240, MinigameButtonArt.PlayButton, () => game.Pause(false));
        RoundButton(card, "RestartButton", new Vector2(-150, -200), 190, MinigameButtonArt.RestartButton, game.RestartGame);
        RoundButton(card, "PauseHomeButton", new Vector2(150, -200), 190, MinigameButtonArt.HomeButton, game.GoToMap);
        return screen;
    }

    /// <summary>The game-over card, its texts at the paths the controller reads them by.</summary>
    private static RectTransform BuildGameOver(Transform root, WMGameManager game)
    {
        var screen = UiBuilder.Stretch(root, "GameOverCanvas");
        // Starts at zero size because Fill then stretches it over its parent. Unlike the
        // decorations it stays open to raycasts, so taps beside the card stop here.
        var overlay = UiBuilder.Image(screen, "Overlay", Vector2.Zero, Vector2.Zero, Color.black.WithAlpha(0.45f));
        UiBuilder.Fill(overlay.rectTransform);
        overlay.cornerRadius = 1f;
        var card = UiBuilder.Image(overlay.transform, "Popup", new Vector2(0, -60), new Vector2(820, 960), Color.white, MinigameButtonArt.Card(820, 960));
        UiBuilder.Text(card.transform, "Title", new Vector2(0, 320), new Vector2(660, 110), "Great whacking!", 72, Ink);
        // The texts from here down are not stored on the controller, so a changed object name
        // still compiles and shows up only when the lookup runs. Keep the names and the nesting as
        // they are.
        var slots = UiBuilder.Rect(card.transform, "ScoreHighsore", new Vector2(0, 130), new Vector2(700, 200));
        Slot(slots, "SlotScore", new Vector2(-170, 0), "Score", Palette.Pink);
        Slot(slots, "SlotHighScore", new Vector2(170, 0), "Best", Palette.Lilac);
        var coins = Pill(card.transform, "Coins", new Vector2(-80, -75), 300, 120);
        UiBuilder.Image(coins.transform, "Coin", new Vector2(-90, 6), new Vector2(90, 90), Color.white, HouseUiArt.Coin).raycastTarget = false;
        UiBuilder.Text(coins.transform, "Coins_txt", new Vector2(30, 6), new Vector2(160, 80), "0", 60, Ink);
        var offer = RoundButton(card.transform, "DoubleCoinsButton", new Vector2(205, -75), 170, MinigameButtonArt.WatchButton, game.ShowAd);
        var x2 = UiBuilder.Image(offer.transform, "X2", new Vector2(70, 70), new Vector2(100, 64), Palette.Sun);
        x2.cornerRadius = 32;
        x2.raycastTarget = false;
        UiBuilder.Text(x2.transform, "Text", Vector2.Zero, new Vector2(100, 64), "x2", 44, Ink);
        // Despite its name this field holds the button, not a canvas. It is hidden separately from
        // the card, so showing the card does not reveal the offer; the x2 badge follows the button
        // as its child.
        game.seeAdGameOverCanvas = offer.gameObject;
        offer.gameObject.SetActive(false);
        RoundButton(card.transform, "GameOverRestart", new Vector2(-170, -295), 200, MinigameButtonArt.RestartButton, game.RestartGame);
        RoundButton(card.transform, "GameOverHome", new Vector2(170, -295), 200, MinigameButtonArt.HomeButton, game.GoToMap);
        return screen;
    }

    /// <summary>
    /// Both slots call their number "Text - Score", so the slot's own name is what tells the score
    /// from the best.
    /// </summary>
    private static void Slot(RectTransform parent, string name, Vector2 at, string label, Color colour)
    {
        var slot = UiBuilder.Image(parent, name, at, new Vector2(300, 190), colour.WithAlpha(0.35f));
        slot.cornerRadius = 40;
        slot.raycastTarget = false;
        UiBuilder.Text(slot.transform, "Label", new Vector2(0, 50), new Vector2(260, 60), label, 44, Ink);
        UiBuilder.Text(slot.transform, "Text - Score", new Vector2(0, -25), new Vector2(260, 90), "0", 72, Ink);
    }

    private static RectTransform BuildContinue(Transform root, WMGameManager game)
    {
        var (screen, card) = CardPopup(root, "SeeAdCanvas", "Keep playing?", 760, 820);
        // Added before the close button, whose handler is a method of this component.
        var closer = screen.gameObject.AddComponent<CloseAdScreen>();
        var watch = RoundButton(card, "ContinueButton", new Vector2(0, 40), 260, MinigameButtonArt.WatchButton, game.ShowContinueAd);
        var extra = UiBuilder.Image(watch.transform, "Extra", new Vector2(0, -150), new Vector2(300, 80), Palette.Sun);
        extra.cornerRadius = 40;
        extra.raycastTarget = false;
        // Fixed text that grants nothing itself, so a change to the bonus time has to be repeated
        // here.
        UiBuilder.Text(extra.transform, "Text", Vector2.Zero, new Vector2(300, 80), "+15 s", 48, Ink);
        RoundButton(card, "CloseAdButton", new Vector2(0, -290), 150, MinigameButtonArt.CloseButton, closer.SetGameOver);
        return screen;
    }

    private static RectTransform BuildHowToPlay(Transform root, WMGameManager game)
    {
        var (screen, card) = CardPopup(root, "HowToPlayCanvas", "How to play", 860, 1100);
        UiBuilder.Image(card, "Mole", new Vector2(-250, 220), new Vector2(170, 210), Color.white, WhackArt.Mole(WhackArt.Kind.Plain)).raycastTarget = false;
        UiBuilder.Text(card, "MoleText", new Vector2(120, 220), new Vector2(460, 100), "Tap the moles!", 54, Ink);
        UiBuilder.Image(card, "Bomb", new Vector2(-250, -30), new Vector2(170, 210), Color.white, WhackArt.Bomb()).raycastTarget = false;
        UiBuilder.Text(card, "BombText", new Vector2(120, -30), new Vector2(460, 100), "Not the bombs!", 54, Ink);
        UiBuilder.Image(card, "Gold", new Vector2(-250, -250), new Vector2(150, 190), Color.white, WhackArt.Mole(WhackArt.Kind.Gold)).raycastTarget = false;
        UiBuilder.Text(card, "GoldText", new Vector2(120, -250), new Vector2(460, 100), "Gold gives coins!", 54, Ink);
        RoundButton(card, "CloseHowToPlay", new Vector2(0, -405), 170, MinigameButtonArt.CloseButton, game.CloseHowToPlay);
        return screen;
    }

    /// <summary>
    /// The parent! checks nothing, so instantiate the popup under a UI parent such as bonusLayer.
    /// The CanvasGroup spans plate and text, so one alpha can fade both.
    /// </summary>
    private static Prefab BonusPopup() => new("BonusEffect", parent =>
    {
        var pill = UiBuilder.Image(parent!, "BonusEffect", Vector2.Zero, new Vector2(180, 90), Color.white, MinigameButtonArt.Pill(180, 90));
        pill.raycastTarget = false;
        pill.gameObject.AddComponent<CanvasGroup>();
        UiBuilder.Text(pill.transform, "TextBonus", new Vector2(0, 5), new Vector2(160, 70), "+10", 52, Palette.Berry);
        var fly = pill.gameObject.AddComponent<FlyingPiece>();
        fly.velocity = new Vector2(0, 180f);
        fly.gravity = 120f;
        fly.spin = 0f;
        fly.life = 0.8f;
        return pill.gameObject;
    });

    private static Prefab StartRibbon() => new("StartEffect", parent =>
    {
        var ribbon = UiBuilder.Image(parent!, "StartEffect", new Vector2(0, 100), new Vector2(700, 200), Color.white, MinigameButtonArt.Ribbon(Palette.Grass));
        ribbon.raycastTarget = false;
        UiBuilder.Text(ribbon.transform, "Text", new Vector2(0, 12), new Vector2(500, 110), "Ready? Go!", 76, Palette.White);
        // Set before ScaleTo, which starts from the current size. The ribbon reaches full size in
        // 0.3 s, overshooting a little through OutBack, and is removed at 1.2 s, which leaves
        // about 0.9 s to read it.
        ribbon.transform.localScale = new Vector3(0.2f, 0.2f, 1);
        ribbon.transform.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack);
        ribbon.gameObject.AddComponent<Tamsel.Core.GODeleteAfterTime>().removeAfterTime = 1.2f;
        return ribbon.gameObject;
    });
}

/*
 * Builds the pop-it canvas and gives the game manager the objects, images, texts and animators it
 * works with. BuildScreens calls the builders in drawing order, from the top band at the back to
 * the game-over card in front, then switches off the screens that must not show at the start. The
 * menu and score tube stay on; the praise ribbons stay active too, hidden by a zero scale. Buttons
 * change screens by calling the manager, while the lock checker, the offer's countdown and the
 * animators work from the objects they are attached to.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using static Tamsel.Art.MinigamePanels;
using Tamsel.PopIt;

namespace Tamsel.Scenes;

// The pop-it screens: the menu with the score tube and the free-mode toys, the game's top band and
// counters, the praise ribbons, pause, the continue offer, how to play, the game-over card and the free
// mode's close button. Every button is at least 150 px across and nothing sits in the top 180 px but
// the band.
public static partial class PopItScene
{
    public const int CanvasOrder = 10;
    /// <summary>
    /// The canvas is 1920 px high with its origin in the middle, so the band is centred at 960 - 90
    /// = 870 and ends at 780. Buttons at y 690 stay under it: the largest, 170 px, reaches 775.
    /// </summary>
    private const float BandHeight = 180f;
    private static readonly Color Ink = Palette.Outline;

    private static void BuildScreens(GameManagerBubbleWrap game)
    {
        var canvas = UiBuilder.Canvas("PopItCanvas", CanvasOrder);
        var root = canvas.transform;

        var band = UiBuilder.Image(root, "UpBlackBand", new Vector2(0, 960 - BandHeight / 2f), new Vector2(1080, BandHeight), Color.white, PopItArt.TopBand);
        band.raycastTarget = false;
        game.UpBlackBand = band.gameObject;

        game.mainCanvas = BuildMenu(root, game).gameObject;
        game.highscoreCanvas = BuildTube(root, game).gameObject;
        game.gameCanvas = BuildHud(root, game).gameObject;
        // The ribbons are made after the HUD and before the popups, so praise covers the game and
        // a popup covers the praise.
        game.ImageGoodJob = Praise(root, "ImageGoodJob", "Good job!", Palette.Grass);
        game.ImageAmazing = Praise(root, "ImageAmazing", "Amazing!", Palette.Pink);
        // Hangs on the root, so it can show without the HUD. It takes the same corner as the Score
        // pill, x 410 against 390, and is drawn over it if both are on.
        game.closeBtn = RoundButton(root, "CloseFreeMode", new Vector2(410, 690), 170, MinigameButtonArt.CloseButton, game.exitGameMode).gameObject;
        game.pauseCanvas = BuildPause(root, game).gameObject;
        game.seeAdCanvas = BuildOffer(root, game).gameObject;
        game.howToPlayCanvas = BuildHowToPlay(root, game).gameObject;
        game.gameOverCanvas = BuildGameOver(root, game).gameObject;

        // Keep the ribbons out of this list: the animator of an inactive object does not play, so
        // praise would not appear. A new popup has to be added here, or it shows as soon as the
        // scene opens.
        foreach (var hidden in new[] { band.gameObject, game.gameCanvas, game.closeBtn, game.pauseCanvas, game.seeAdCanvas, game.howToPlayCanvas, game.gameOverCanvas })
            hidden.SetActive(false);
    }

    // ---- menu ------------------------------------------------------------------------------------

    private static RectTransform BuildMenu(Transform root, GameManagerBubbleWrap game)
    {
        var menu = UiBuilder.Stretch(root, "MainCanvas");
        var ribbon = UiBuilder.Image(menu, "Title", new Vector2(0, 650), new Vector2(760, 220), Color.white, MinigameButtonArt.Ribbon(Palette.Pink));
        ribbon.raycastTarget = false;
        UiBuilder.Text(ribbon.transform, "Text", new Vector2(0, 12), new Vector2(520, 120), "Pop it!", 96, Palette.White);

        // Play passes -1, which is no index in Toys, while the toy buttons pass their own index
        // from 0 up; StartGame's argument is what separates the two.
        var play = RoundButton(menu, "PlayButton", new Vector2(200, -470), 320, MinigameButtonArt.PlayButton, () => game.StartGame(-1));
        Pulse(play.gameObject);
        RoundButton(menu, "HomeButton", new Vector2(-380, -790), 180, MinigameButtonArt.HomeButton, game.GoToHome);
        RoundButton(menu, "HowToPlayButton", new Vector2(380, -790), 180, MinigameButtonArt.HowToPlayButton,
            () => game.ChangeMainCanvas((int)GameManagerBubbleWrap.canvasType.HowToPlayCanvas));

        // The checker's two lists get one entry for each toy in the order of Toys, so entry k of
        // both belongs to toy k.
        var checker = menu.gameObject.AddComponent<HighScorePopChecker>();
        game.highScorePopChecker = checker;
        // There is one spot for each toy: a fifth entry in Toys would run past this array and
        // throw while the scene is built.
        var spots = new[] { new Vector2(70, 300), new Vector2(350, 300), new Vector2(70, -60), new Vector2(350, -60) };
        for (int k = 0; k < PopItShapes.Toys.Length; k++)
        {
            var (layout, unlock) = PopItShapes.Toys[k];
            // IndexOf gives -1 for a layout that is not among the goals. Math.Max below turns that
            // into 0, so such a toy takes the first goal colour instead of failing.
            int goal = Array.IndexOf(PopItShapes.Goals, layout);
            // A for loop has one variable shared by its lambdas, so each toy needs a copy.
            // Capturing k itself would make every button pass Toys.Length, its value after the
            // loop.
            int toy = k;
            var button = UiBuilder.Button(menu, "FreeShape" + k, spots[k], new Vector2(250, 250), Color.white,
                onClick: () => game.StartGame(toy), sprite: MinigameButtonArt.Card(300, 300));
            ((Image)button.targetGraphic!).cornerRadius = 0;
            button.pressScale = 0.92f;
            // Made first and moved to index 2 below, so glow, lock, picture becomes lock, picture,
            // glow. The glow is therefore drawn over the picture, which shows through its 0.35
            // alpha.
            var glow = UiBuilder.Image(button.transform, "Sparkles", Vector2.Zero, new Vector2(250, 250), Palette.Lemon.WithAlpha(0.35f));
            glow.cornerRadius = 110;
            glow.raycastTarget = false;
            glow.gameObject.SetActive(false);
            var lockIcon = UiBuilder.Image(button.transform, "Lock", new Vector2(82, 80), new Vector2(96, 96), Color.white, PopItArt.Lock);
            lockIcon.raycastTarget = false;
            var mark = UiBuilder.Image(lockIcon.transform, "New", new Vector2(-30, -50), new Vector2(70, 70), Color.white, PopItArt.NewMark);
            mark.raycastTarget = false;
            mark.gameObject.SetActive(false);
            var picture = UiBuilder.Image(button.transform, "Picture", new Vector2(0, 4), new Vector2(150, 150), Color.white,
                PopItArt.GoalIcon(layout, PopItArt.GoalColours[Math.Max(0, goal)]));
            picture.raycastTarget = false;
            // Each picture gets its own controller and rests in Idle until its unlocked state is
            // played.
            picture.gameObject.AddComponent<Animator>().runtimeAnimatorController = Bounce(HighScorePopChecker.UnlockedState);
            // The lock icon must be the button's first child and the picture its second: the checker finds them so.
            glow.transform.SetSiblingIndex(2);
            var label = Pill(button.transform, "Unlock", new Vector2(0, -112), 170, 64);
            UiBuilder.Image(label.transform, "Star", new Vector2(-52, 3), new Vector2(46, 46), Color.white, PopItArt.GoalReached).raycastTarget = false;
            UiBuilder.Text(label.transform, "Score", new Vector2(18, 3), new Vector2(110, 50), unlock.ToString(), 36, Ink);
            // A toy with an unlock score of 0 has nothing to reach, so its label is built but
            // stays hidden.
            label.gameObject.SetActive(unlock > 0);
            checker.gameObjectsLocks.Add(lockIcon);
            checker.gameObjectsParticles.Add(glow.gameObject);
        }
        return menu;
    }

    /// <summary>The tube the two score markers rise in: the best behind, the last run's in front.</summary>
    private static RectTransform BuildTube(Transform root, GameManagerBubbleWrap game)
    {
        var group = UiBuilder.Stretch(root, "HighscoreCanvas");
        var tube = UiBuilder.Image(group, "Tube", new Vector2(-360, -20), new Vector2(160, 860), Color.white, PopItArt.MarkerTube);
        tube.raycastTarget = false;
        // The mask cuts off what passes this 112 by 812 window, which keeps the markers inside the
        // tube. Its bottom edge is 406 below its centre; the floor, 60 high and centred at -376,
        // stands on that line, and so do the markers.
        var inside = UiBuilder.Rect(tube.transform, "Inside", new Vector2(-6, -4), new Vector2(112, 812));
        inside.gameObject.AddComponent<RectMask2D>();
        // The tube's rounded bottom is always a little full, so a first visit's tube is not empty.
        var floor = UiBuilder.Image(inside, "Floor", new Vector2(0, -376), new Vector2(GameManagerBubbleWrap.MarkerWidth, 60), Palette.Bubblegum);
        floor.cornerRadius = 30;
        floor.raycastTarget = false;
        game.highscoreObj = Marker(inside, "HighscoreMarker", Palette.Lilac);
        game.scoreObj = Marker(inside, "ScoreMarker", Palette.Pink);

        var best = Pill(group, "Best", new Vector2(-360, 500), 300, 120);
        var crown = UiBuilder.Image(best.transform, "Star", new Vector2(-100, 4), new Vector2(90, 90), Color.white, PopItArt.GoalReached);
        crown.raycastTarget = false;
        // Despite the names, this text and scoreInGameGameOverPopup belong to the tube's group,
        // not to the HUD or the game-over card. The card's number is highScoreInGameOverPopUp.
        game.highScoreInGame = UiBuilder.Text(best.transform, "highScoreInGame", new Vector2(30, 4), new Vector2(180, 80), "0", 56, Ink);
        var last = Pill(group, "LastScore", new Vector2(-360, -520), 240, 100);
        game.scoreInGameGameOverPopup = UiBuilder.Text(last.transform, "scoreInGameGameOverPopup", new Vector2(0, 4), new Vector2(200, 70), "0", 48, Palette.Berry);
        return group;
    }

    private static RectTransform Marker(RectTransform inside, string name, Color colour)
    {
        // Starts with no height on the window's bottom edge. As the pivot is at the bottom, a new
        // height grows it upward: 406 fills half the window. With a centred pivot, half of it
        // would sink below the edge and be masked.
        var m = UiBuilder.Image(inside, name, new Vector2(0, -406), new Vector2(GameManagerBubbleWrap.MarkerWidth, 0), colour);
        m.rectTransform.pivot = new Vector2(0.5f, 0f);
        m.cornerRadius = 40;
        m.raycastTarget = false;
        return m.rectTransform;
    }

    // ---- game ------------------------------------------------------------------------------------

    private static RectTransform BuildHud(Transform root, GameManagerBubbleWrap game)
    {
        var hud = UiBuilder.Stretch(root, "GameCanvas");
        RoundButton(hud, "PauseButton", new Vector2(-430, 690), 160, MinigameButtonArt.PauseButton, () => game.Pause(true));
        var barBack = Pill(hud, "TimerBar", new Vector2(-30, 690), 520, 90);
        var fill = UiBuilder.Image(barBack.transform, "Fill", new Vector2(0, 4), new Vector2(480, 48), Palette.Grass);
        fill.cornerRadius = 24;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        // The bar starts full and is cropped as the amount falls: 0.5 shows 240 of its 480 px.
        fill.fillAmount = 1f;
        fill.raycastTarget = false;
        game.levelProgressSlider = fill;
        var score = Pill(hud, "Score", new Vector2(390, 690), 260, 110);
        game.scoreInGame = UiBuilder.Text(score.transform, "scoreInGame", new Vector2(0, 4), new Vector2(220, 80), "0", 60, Ink);
        return hud;
    }

    /// <summary>
    /// Makes a ribbon that is active but scaled to nothing, and returns its animator. Playing
    /// ShowText grows it to 1.12 by 0.18 s, settles it at 1 by 0.3 s, holds it until 0.9 s and
    /// shrinks it to zero at 1.1 s.
    /// </summary>
    private static Animator Praise(Transform root, string name, string text, Color colour)
    {
        var ribbon = UiBuilder.Image(root, name, new Vector2(0, 120), new Vector2(700, 200), Color.white, MinigameButtonArt.Ribbon(colour));
        ribbon.raycastTarget = false;
        UiBuilder.Text(ribbon.transform, "Text", new Vector2(0, 12), new Vector2(500, 110), text, 80, Palette.White);
        ribbon.transform.localScale = new Vector3(0, 0, 1);
        var controller = new AnimatorController(name);
        var layer = controller.AddLayer("Base Layer");
        // Idle writes a zero scale for as long as it runs, so the ribbon is hidden both before the
        // first praise and after each one.
        var idle = layer.AddState("Idle", new AnimationClip("Idle", 0.1f, loop: true).Add(Track.Scale("", new Vector3Key(0f, Vector3.Zero), new Vector3Key(0.1f, Vector3.Zero))));
        var show = layer.AddState(CompletedShape.ShowText, new AnimationClip(CompletedShape.ShowText, 1.1f).Add(Track.Scale("",
            new Vector3Key(0f, new Vector3(0.2f, 0.2f, 1f), KeyInterpolation.Smooth),
            new Vector3Key(0.18f, new Vector3(1.12f, 1.12f, 1f), KeyInterpolation.Smooth),
            new Vector3Key(0.3f, new Vector3(1f, 1f, 1f), KeyInterpolation.Smooth),
            new Vector3Key(0.9f, new Vector3(1f, 1f, 1f), KeyInterpolation.Smooth),
            new Vector3Key(1.1f, Vector3.Zero, KeyInterpolation.Smooth))));
        var back = show.AddTransition(idle);
        back.hasExitTime = true;
        // Exit time is a share of the clip, so 1 means its end, at 1.1 s; the ribbon then returns
        // to Idle with no call from outside.
        back.exitTime = 1f;
        var anim = ribbon.gameObject.AddComponent<Animator>();
        anim.runtimeAnimatorController = controller;
        return anim;
    }

    // ---- popups ----------------------------------------------------------------------------------

    private static RectTransform BuildPause(Transform root, GameManagerBubbleWrap game)
    {
        var (screen, card) = CardPopup(root, "PauseCanvas", "Paused", 760, 760);
        RoundButton(card, "ResumeButton", new Vector2(0, 60), 240, MinigameButtonArt.PlayButton, () => game.Pause(false));
        RoundButton(card, "RestartButton", new Vector2(-220, -200), 180, MinigameButtonArt.RestartButton, game.RestartGame);
        RoundButton(card, "MenuButton", new Vector2(0, -200), 180, MinigameButtonArt.MenuButton, game.GoToMainMenu);
        RoundButton(card, "PauseHomeButton", new Vector2(220, -200), 180, MinigameButtonArt.HomeButton, game.GoToHome);
        return screen;
    }

    private static RectTransform BuildOffer(Transform root, GameManagerBubbleWrap game)
    {
        var (screen, card) = CardPopup(root, "SeeAdCanvas", "Keep popping?", 760, 760);
        // The ring is 350 px and the watch button, made later on the same centre, is 250, so a rim
        // of 50 px stays in view for the countdown.
        var ring = UiBuilder.Image(card, "Countdown", new Vector2(0, 20), new Vector2(350, 350), Color.white, MinigameButtonArt.CountdownRing);
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.raycastTarget = false;
        // The countdown sits on the screen object, so it is switched on and off with the whole
        // offer.
        screen.gameObject.AddComponent<OfferCountdown>().ring = ring;
        var watch = RoundButton(card, "WatchAdButton", new Vector2(0, 20), 250, MinigameButtonArt.WatchButton, game.ShowAd);
        Pulse(watch.gameObject);
        RoundButton(card, "NoThanksButton", new Vector2(0, -250), 150, MinigameButtonArt.CloseButton, game.DeclineOffer);
        return screen;
    }

    private static RectTransform BuildHowToPlay(Transform root, GameManagerBubbleWrap game)
    {
        var (screen, card) = CardPopup(root, "HowToPlayCanvas", "How to play", 860, 1100);
        var colour = PopItArt.Designs[0];
        Step(card, 230, PopItArt.Bubble(colour), PopItArt.PoppedBubble(colour), "Tap to pop!");
        // The rows stand 210 px apart, at y 230, 20 and -190. Step draws the first two; the bomb
        // row has one marked bubble and no before and after, so it is laid out by hand. Designs
        // needs at least four entries for index 3.
        Step(card, 20, PopItArt.Bubble(PopItArt.Designs[3]), PopItArt.PoppedBubble(PopItArt.Designs[3]), "Slide to pop more!");
        var bomb = UiBuilder.Image(card, "BombPicture", new Vector2(-200, -190), new Vector2(150, 150), Color.white, PopItArt.Bubble(PopItArt.Designs[1]));
        bomb.raycastTarget = false;
        UiBuilder.Image(bomb.transform, "Bomb", Vector2.Zero, new Vector2(150, 150), Color.white, PopItArt.BombMark).raycastTarget = false;
        UiBuilder.Text(card, "BombText", new Vector2(110, -190), new Vector2(420, 90), "Watch out!", 52, Ink);
        // Closing asks the manager for the menu canvas instead of hiding this screen, the reverse
        // of the menu's How to play button. The method takes the canvas type as an int, hence the
        // cast.
        RoundButton(card, "CloseHowToPlay", new Vector2(0, -400), 170, MinigameButtonArt.CloseButton,
            () => game.ChangeMainCanvas((int)GameManagerBubbleWrap.canvasType.MainCanvas));
        return screen;
    }

    /// <summary>
    /// Lays out a row from the card's centre line at height y. The arrow's box runs from -235 to
    /// -165 and so reaches 10 px into the boxes of both 130 px pictures; the second picture is made
    /// after it and lies over its end.
    /// </summary>
    private static void Step(RectTransform card, float y, Sprite before, Sprite after, string text)
    {
        UiBuilder.Image(card, "Before", new Vector2(-290, y), new Vector2(130, 130), Color.white, before).raycastTarget = false;
        UiBuilder.Image(card, "Arrow", new Vector2(-200, y), new Vector2(70, 56), Color.white, MinigameButtonArt.Arrow).raycastTarget = false;
        UiBuilder.Image(card, "After", new Vector2(-110, y), new Vector2(130, 130), Color.white, after).raycastTarget = false;
        UiBuilder.Text(card, "Text", new Vector2(170, y), new Vector2(380, 90), text, 46, Ink);
    }

    private static RectTransform BuildGameOver(Transform root, GameManagerBubbleWrap game)
    {
        var (screen, card) = CardPopup(root, "GameOverCanvas", "Well done!", 760, 700);
        game.highScoreInGameOverPopUp = UiBuilder.Text(card, "highScoreInGameOverPopUp", new Vector2(0, 60), new Vector2(400, 90), "0", 70, Ink);
        RoundButton(card, "GameOverRestart", new Vector2(-130, -180), 190, MinigameButtonArt.RestartButton, game.RestartGame);
        RoundButton(card, "GameOverMenu", new Vector2(130, -180), 190, MinigameButtonArt.MenuButton, game.GoToMainMenu);
        return screen;
    }

    /// <summary>
    /// Builds a single bounce of 0.6 s that goes to 1.3, down to 0.9 and back to 1, then returns to
    /// Idle. Idle needs no clip here, unlike in Praise, because the last key already leaves the
    /// picture at its normal size.
    /// </summary>
    private static AnimatorController Bounce(string state)
    {
        var controller = new AnimatorController(state);
        var layer = controller.AddLayer("Base Layer");
        var idle = layer.AddState("Idle");
        var bounce = layer.AddState(state, new AnimationClip(state, 0.6f).Add(Track.Scale("",
            new Vector3Key(0f, new Vector3(1f, 1f, 1f), KeyInterpolation.Smooth),
            new Vector3Key(0.15f, new Vector3(1.3f, 1.3f, 1f), KeyInterpolation.Smooth),
            new Vector3Key(0.35f, new Vector3(0.9f, 0.9f, 1f), KeyInterpolation.Smooth),
            new Vector3Key(0.6f, new Vector3(1f, 1f, 1f), KeyInterpolation.Smooth))));
        var back = bounce.AddTransition(idle);
        back.hasExitTime = true;
        back.exitTime = 1f;
        return controller;
    }

    /// <summary>A gentle breathing scale on a button, so the child sees what to press.</summary>
    private static void Pulse(GameObject go)
    {
        // The keys are absolute scales, so this suits objects that rest at scale 1, like the two
        // buttons it is used on: the 320 px play button swells to about 342 px at 0.7 s. The first
        // and last keys agree, so the loop has no jump.
        var controller = new AnimatorController("Pulse");
        controller.AddLayer("Base Layer").AddState("Pulse", new AnimationClip("Pulse", 1.4f, loop: true).Add(Track.Scale("",
            new Vector3Key(0f, new Vector3(1f, 1f, 1f), KeyInterpolation.Smooth),
            new Vector3Key(0.7f, new Vector3(1.07f, 1.07f, 1f), KeyInterpolation.Smooth),
            new Vector3Key(1.4f, new Vector3(1f, 1f, 1f), KeyInterpolation.Smooth))));
        go.AddComponent<Animator>().runtimeAnimatorController = controller;
    }
}

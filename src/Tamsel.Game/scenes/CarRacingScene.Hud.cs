/*
 * Builds the driving screen and the panels that go over it, wiring their buttons to
 * CarRacingManager handlers and storing the pieces that change during a run in its fields.
 * BuildGame makes the controls, counters and progress bar; BuildPause, BuildEndPanels and
 * BuildNotices make the rest. The won and lost panels share EndPanel, and their index, 0 for won
 * and 1 for lost, selects the matching entry in the manager's arrays. Some of those arrays are
 * filled by appending, so the won panel must be built first.
 */
using System.Numerics;
using CarRacing.Cameras;
using CarRacing.Manager;
using CarRacing.Player;
using Tamsel.Art;
using Tamsel.Engine;

namespace Tamsel.Scenes;

// The driving controls, the run's counters and progress, and the panels that end or pause a run.
public static partial class CarRacingScene
{
    private static void BuildGame(Transform root, CarRacingManager race, InitializeCar loader)
    {
        var game = UiBuilder.Stretch(root, "CanvasGame");
        race.CanvasGame = game.gameObject;

        Round(game, "PauseButton", new Vector2(-840, 430), 150, RaceUiArt.PauseButton, race.OnPauseButtonClicked);
        race.TextInGameCoins = Counter(game, "InGameCoins", new Vector2(-640, 430), HouseUiArt.Coin);

        // The run's progress: a cream track filling with gold, the car's little picture riding on it
        // toward the chequered flag.
        var track = UiBuilder.Image(game, "ProgressTrack", new Vector2(0, 300), new Vector2(940, 70), Palette.Outline);
        // The dark track is 940 by 70 behind a 920 by 50 bar, so an even rim of 10 shows around
        // it.
        track.cornerRadius = 35;
        track.raycastTarget = false;
        var bar = UiBuilder.Slider(game, "Slider", new Vector2(0, 300), new Vector2(920, 50), Palette.Cream, Palette.Sun);
        // Turned off for both pressing and dragging: the value is set through race.Slider, and a
        // touch must not change it.
        bar.interactable = false;
        bar.draggable = false;
        // It only shows progress: not dimmed like a switched-off control.
        bar.colors = bar.colors with { disabledColor = Color.white };
        // Runs before the flag is added, so the flag needs its own raycastTarget setting further
        // down.
        foreach (var img in bar.gameObject.GetComponentsInChildren<Image>()) img.raycastTarget = false;
        // A slider without a handle is accepted and then shows no car picture. The sprite starts
        // as car 0's portrait, with the corner rounding removed so that the picture is not cut.
        if (bar.handleRect is { } handle)
        {
            handle.sizeDelta = new Vector2(150, 104);
            var face = handle.GetComponent<Image>()!;
            face.sprite = CarArt.Portrait(0);
            face.cornerRadius = 0;
            handle.gameObject.AddComponent<ProgressCar>();
        }
        // The bar ends at x = 460, so a flag centred on 490 stands just past full progress.
        UiBuilder.Image(bar.transform, "Flag", new Vector2(490, 40), new Vector2(110, 110), Color.white, RaceUiArt.ProgressFlag).raycastTarget = false;
        race.Slider = bar;

        race.MagnetImage = UiBuilder.Image(game, "MagnetImage", new Vector2(840, 430), new Vector2(140, 140), Color.white, RacePickupArt.Magnet).gameObject;
        race.MagnetImage.GetComponent<Image>()!.raycastTarget = false;
        race.MagnetImage.SetActive(false);
        var piece = UiBuilder.Image(game, "PuzzlePieceUI", new Vector2(660, 430), new Vector2(140, 140), Color.white, RacePickupArt.PuzzlePiece);
        piece.raycastTarget = false;
        piece.gameObject.AddComponent<Animator>().runtimeAnimatorController = RacePickupArt.Bob("PieceBob");
        race.PuzzlePieceUI = piece.gameObject;
        piece.gameObject.SetActive(false);

        Pedal(game, "BackPedal", new Vector2(-760, -350), RaceUiArt.BackPedal, forward: false);
        Pedal(game, "GasPedal", new Vector2(760, -350), RaceUiArt.GasPedal, forward: true);

        // The jump button sits inside its charge ring; the ring's holder swells while the button is held.
        var holder = UiBuilder.Rect(game, "JumpHolder", new Vector2(470, -370), new Vector2(300, 300));
        UiBuilder.Image(holder, "ChargeTrack", Vector2.Zero, new Vector2(300, 300), Color.white, RaceUiArt.ChargeTrack).raycastTarget = false;
        // The ring is drawn as a radial fill, so fillAmount, from 0 to 1, sets how much of it
        // shows; it starts empty.
        var fill = UiBuilder.Image(holder, "SliderJump", Vector2.Zero, new Vector2(300, 300), Color.white, RaceUiArt.ChargeRing);
        fill.raycastTarget = false;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Radial360;
        fill.fillOrigin = 2;
        fill.fillAmount = 0f;
        race.SliderJump = fill;
        // A child of game, not of the holder, so the holder can swell without scaling the button.
        // Both are centred on (470, -370); 230 inside 300 leaves 35 of ring visible on each side.
        var jump = UiBuilder.Button(game, "JumpButton", new Vector2(470, -370), new Vector2(230, 230), Color.white, sprite: RaceUiArt.JumpButton);
        ((Image)jump.targetGraphic!).cornerRadius = 0;
        // A scale of 1 keeps the button the same size when pressed, as the ring around it shows
        // the hold.
        jump.pressScale = 1f;
        // The suspension flag sets this control apart from the pedals, which set rightArrow
        // instead.
        jump.gameObject.AddComponent<UIControls>().suspension = true;
        loader.jumpButton = jump;
        game.gameObject.SetActive(false);
    }

    /// <summary>
    /// Makes an image with UIControls and no Button. Its raycast stays on, or presses would not
    /// arrive; forward is passed on as rightArrow.
    /// </summary>
    private static void Pedal(Transform parent, string name, Vector2 at, Sprite sprite, bool forward)
    {
        var img = UiBuilder.Image(parent, name, at, new Vector2(260, 260), Color.white, sprite);
        var c = img.gameObject.AddComponent<UIControls>();
        c.rightArrow = forward;
    }

    private static void BuildPause(Transform root, CarRacingManager race)
    {
        // The dark sheet made by Dimmed catches presses, so the driving controls underneath cannot
        // be hit while the menu is up.
        var pause = Dimmed(root, "PauseMenu");
        race.PauseMenu = pause.gameObject;
        Card(pause, new Vector2(0, -40), new Vector2(1100, 640));
        UiBuilder.Image(pause, "PauseIcon", new Vector2(0, 150), new Vector2(170, 170), Color.white, RaceUiArt.PauseButton).raycastTarget = false;
        Round(pause, "ResumeButton", new Vector2(-330, -120), 200, RaceUiArt.PlayButton, race.OnResumeButtonClicked);
        Round(pause, "RetryButton", new Vector2(-110, -120), 200, RaceUiArt.RetryButton, race.OnRetryButtonClicked);
        Round(pause, "MapButton", new Vector2(110, -120), 200, RaceUiArt.MapButton, race.GoToMap);
        Round(pause, "HomeButton", new Vector2(330, -120), 200, RaceUiArt.HomeButton, race.OnHomeButtonClicked);
        pause.gameObject.SetActive(false);
    }

    private static void BuildEndPanels(Transform root, CarRacingManager race)
    {
        var won = EndPanel(root, race, 0, "ContainerLevelComplete", RaceSelectArt.WellDone);
        race.ContainerLevelComplete = won;
        // Looked up by the name EndPanel gives its button row. That row leaves x = -270 and 450
        // free, and the two extra buttons of a won race go there.
        var buttons = won.transform.Find("Buttons")!;
        race.ButtonContinueObj = Round(buttons, "NextLevelButton", new Vector2(450, 0), 170, RaceUiArt.NextButton, race.OnNextLevelButtonClicked).gameObject;
        var decoration = Round(buttons, "DecorationButton", new Vector2(-270, 0), 170, RaceUiArt.DecorationButton, race.OnLoadBackDecoration).gameObject;
        // Both extras join the piece row as targets of PuzzleRaceOnly, the component EndPanel has
        // already added; the lost panel has the piece row alone.
        won.GetComponent<PuzzleRaceOnly>()!.targets.Add(decoration);
        won.GetComponent<PuzzleRaceOnly>()!.targets.Add(race.ButtonContinueObj);
        race.psLevelComplete = RaceSelectArt.Fireworks(won.transform);
        won.SetActive(false);

        var lost = EndPanel(root, race, 1, "ContainerGameOver", RaceSelectArt.Oops);
        race.ContainerGameOver = lost;
        lost.SetActive(false);
    }

    /// <summary>
    /// An end panel: a header picture, the run's coins and score, the best score, the totals held, the
    /// raced room's caption and pieces, a puzzle picture, and the ways on (retry, garage, map, home,
    /// double coins). Texts of panel <paramref name="i"/> go to entry i of the controller's arrays.
    /// </summary>
    private static GameObject EndPanel(Transform root, CarRacingManager race, int i, string name, Sprite header)
    {
        // The card reaches up to y = -60 + 390 = 330 and the header to 340, which keeps both under
        // the banner strip that starts at 370.
        var panel = Dimmed(root, name);
        Card(panel, new Vector2(0, -60), new Vector2(1400, 780));
        UiBuilder.Image(panel, "Header", new Vector2(0, 250), new Vector2(700, 180), Color.white, header).raycastTarget = false;

        var coins = Counter(panel, "RunCoins", new Vector2(-440, 100), HouseUiArt.Coin);
        Set(ref race.FinalCoinsText, i, coins);
        var score = Counter(panel, "Score", new Vector2(130, 100), RaceSelectArt.ScoreStar);
        Set(ref race.FinalScoreText, i, score);
        var best = Counter(panel, "HighScore", new Vector2(470, 100), RaceSelectArt.Trophy);
        Set(ref race.FinalHighScoreText, i, best);
        var totalCoins = Counter(panel, "TotalCoins", new Vector2(-190, -20), HouseUiArt.Coin);
        Set(ref race.ContainerCoinsText, i, totalCoins);
        var totalCandy = Counter(panel, "TotalCandy", new Vector2(190, -20), HouseUiArt.Candy);
        Set(ref race.ContainerTextCandy, i, totalCandy);
        // Counter returns the number's text, so the parent is its pill; scaling that shrinks
        // frame, icon and number together to 80%.
        foreach (var t in new[] { totalCoins, totalCandy }) t.transform.parent!.localScale = new Vector3(0.8f, 0.8f, 1);

        // The raced room and its pieces, shown in a puzzle race only.
        var pieceRow = UiBuilder.Rect(panel, "PieceRow", new Vector2(0, -120), new Vector2(1100, 140));
        var room = UiBuilder.Text(pieceRow, "RoomText", new Vector2(-50, 0), new Vector2(600, 70), "", 46, Ink);
        var count = UiBuilder.Text(pieceRow, "PuzzleNumberText", new Vector2(350, 0), new Vector2(200, 70), "", 52, Ink);
        // These four are single fields instead of arrays, so the panel index picks the pair.
        if (i == 0) { race.RoomText = room; race.PuzzleNumberText = count; }
        else { race.RoomText2 = room; race.PuzzleNumberText2 = count; }
        var puzzle = UiBuilder.Rect(pieceRow, "PuzzlePiece", new Vector2(-370, 0), new Vector2(140, 140));
        UiBuilder.Image(puzzle, "Piece", Vector2.Zero, new Vector2(120, 120), Color.white, RaceUiArt.PieceIcon).raycastTarget = false;
        // Larger than the piece, 170 against 120, and centred on it, so it covers the piece once
        // switched on.
        var full = UiBuilder.Image(puzzle, "Complete", new Vector2(0, 0), new Vector2(170, 170), Color.white, RaceUiArt.FullPuzzle);
        full.raycastTarget = false;
        full.gameObject.SetActive(false);
        // Appended, not placed by index, so the position equals the call order: building the lost
        // panel first would swap the two entries. The field must already hold an array, an empty
        // one being enough.
        var pieces = race.PuzzlePiece.ToList();
        pieces.Add(puzzle.gameObject);
        race.PuzzlePiece = pieces.ToArray();

        // The ways on, in one row: home, (back to the room's decoration), retry, garage, map, (next piece).
        var buttons = UiBuilder.Rect(panel, "Buttons", new Vector2(0, -300), new Vector2(1200, 200));
        Round(buttons, "HomeButton", new Vector2(-450, 0), 170, RaceUiArt.HomeButton, race.OnHomeButtonClicked);
        Round(buttons, "RetryButton", new Vector2(-90, 0), 170, RaceUiArt.RetryButton, race.OnRetryButtonClicked);
        Round(buttons, "GarageButton", new Vector2(90, 0), 170, RaceUiArt.GarageButton, race.OnGarageButtonClicked);
        Round(buttons, "MapButton", new Vector2(270, 0), 170, RaceUiArt.MapButton, race.GoToMap);
        panel.gameObject.AddComponent<PuzzleRaceOnly>().targets.Add(pieceRow.gameObject);

        // Sent with the press so the manager knows whether it came from the won or the lost panel.
        // The position in DoubleCoinsButtons matches this number as long as panel 0 is built
        // first.
        int panelIndex = i;
        var doubling = Round(panel, "DoubleCoinsButton", new Vector2(-200, 100), 140, RaceUiArt.AdButton, () => race.OnDoubleCoinsButtonClicked(panelIndex));
        var x2 = UiBuilder.Image(doubling.transform, "Times2", new Vector2(55, -50), new Vector2(90, 58), Palette.Sun);
        x2.cornerRadius = 32;
        x2.raycastTarget = false;
        UiBuilder.Text(x2.transform, "Text", Vector2.Zero, new Vector2(90, 58), "x2", 40, Ink);
        var doubles = race.DoubleCoinsButtons.ToList();
        doubles.Add(doubling.gameObject);
        race.DoubleCoinsButtons = doubles.ToArray();
        return panel.gameObject;
    }

    /// <summary>
    /// Stores a text at index i, growing the array when needed. Array.Resize makes a new array, so
    /// the field is passed by ref to receive it: from length 0, i = 0 gives length 1, then i = 1
    /// gives length 2 with entry 0 kept. The array itself must not be null.
    /// </summary>
    private static void Set(ref Text?[] texts, int i, Text text)
    {
        if (texts.Length <= i) Array.Resize(ref texts, i + 1);
        texts[i] = text;
    }

    private static void BuildNotices(Transform root, CarRacingManager race)
    {
        race.ContainerNoInternet = MinigamePanels.NoConnectionNotice(root);
        race.ContainerDouble = Notice(root, "ContainerDouble", RaceSelectArt.NoCoins);

        var poor = Dimmed(root, "popUpInsufficienCurrency");
        Card(poor, new Vector2(0, -20), new Vector2(820, 600));
        UiBuilder.Image(poor, "Candy", new Vector2(0, 70), new Vector2(220, 220), Color.white, HouseUiArt.Candy).raycastTarget = false;
        UiBuilder.Image(poor, "Sad", new Vector2(120, 0), new Vector2(110, 110), Color.white, RaceSelectArt.NoCoins).raycastTarget = false;
        // Closing hides the popup without destroying it, so it can be shown again.
        var go = poor.gameObject;
        Round(poor, "Close", new Vector2(0, -170), 170, HouseUiArt.CloseButton, () => go.SetActive(false));
        race.popUpInsufficienCurrency = go;
        go.SetActive(false);
    }

    /// <summary>
    /// The notice has no close button, and neither card nor icon takes raycasts, so presses pass
    /// through it and hiding it is left to the manager.
    /// </summary>
    private static GameObject Notice(Transform root, string name, Sprite icon)
    {
        var card = UiBuilder.Image(root, name, new Vector2(0, 0), new Vector2(620, 500), Color.white, HouseUiArt.Card);
        card.raycastTarget = false;
        UiBuilder.Image(card.transform, "Icon", new Vector2(0, 30), new Vector2(260, 260), Color.white, icon).raycastTarget = false;
        card.gameObject.SetActive(false);
        return card.gameObject;
    }
}

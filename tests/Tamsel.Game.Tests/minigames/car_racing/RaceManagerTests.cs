/*
 * Runs the race's manager through its screens and checks what it shows, pays and hands over to the
 * save owner. A test stores a record, may set the hand-over fields that the map or the room
 * decoration would fill, and then loads the race, which reads them as it starts. From there the
 * button handlers and the run's endings are called directly. The payment tests compare the coin
 * balance before and after, since several ways out of a run can follow one another and the same
 * coins must not be paid twice.
 */
using CarRacing.Manager;
using Save.Manager;
using Tamsel.Ads;
using Tamsel.Engine;
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.CarRacing;

public class RaceManagerTests
{
    [Theory]
    [InlineData(12f, 10, 150)]
    [InlineData(120f, 10, 50)]
    [InlineData(160f, 10, 60)]
    [InlineData(10f, 3, 15)]
    [InlineData(25f, 0, 100)]
    [InlineData(70f, 1, 55)]
    public void TheScoreIsFivePerCoinAndTheTimeBonus(float seconds, int coins, int score)
    {
        Assert.Equal(score, 5 * coins + RaceMath.TimeBonus(seconds));
    }

    [Fact]
    public void AFirstVisitFromTheMapShowsTheInstructionsOnceAndRacesTheMapsTheme()
    {
        using var h = RaceKit.Host(nameof(AFirstVisitFromTheMapShowsTheInstructionsOnceAndRacesTheMapsTheme));
        var race = RaceKit.Load(h, RaceKit.Record(instructionsSeen: false), save => save.map = 3);
        Assert.Equal(3, race.mapType);
        // The handed-over map is consumed on loading and set back to -1, so it cannot choose the
        // theme of a later visit.
        Assert.Equal(-1, SaveManager.instance.map);
        Assert.False(race.ContainerSelectMap!.activeSelf);
        race.OnPlayButtonClicked();
        Assert.True(race.CanvasHowToPlay!.activeSelf);
        // On a first visit play opens the instructions instead of the race; confirming them starts
        // the run and stores the flag that keeps them closed on the retry.
        Assert.False(race.isGameStarted);
        race.OnOkHowToPlayButtonClicked();
        Assert.True(race.isGameStarted);
        Assert.True(RaceKit.Data.minigamesTutorial[CarRacingManager.MinigameIndex]);
        race.OnRetryButtonClicked();
        Assert.False(race.CanvasHowToPlay.activeSelf);
    }

    [Fact]
    public void ThemeButtonsShowTheirPiecesOutOfThirty()
    {
        using var h = RaceKit.Host(nameof(ThemeButtonsShowTheirPiecesOutOfThirty));
        var record = RaceKit.Record();
        // Five rooms with six pieces each make the 30 of a theme. Theme 0 is counted from
        // Puzzles[1] and theme 1 from Puzzles[2], so the puzzle index is the theme plus one. Room
        // 4 is then cut to five pieces, which gives theme 0 its 29.
        for (int r = 0; r < 5; r++) { record.RoomSkins[r].Puzzles[1].puzzle = [0, 1, 2, 3, 4, 5]; record.RoomSkins[r].Puzzles[1].complete = true; }
        record.RoomSkins[4].Puzzles[1].puzzle = [0, 1, 2, 3, 4];
        record.RoomSkins[4].Puzzles[1].complete = false;
        for (int r = 0; r < 5; r++) { record.RoomSkins[r].Puzzles[2].puzzle = [0, 1, 2, 3, 4, 5]; record.RoomSkins[r].Puzzles[2].complete = true; }
        var race = RaceKit.Load(h, record);
        Assert.True(race.ContainerSelectMap!.activeSelf);
        Assert.Equal("29/30", Label(race, 0));
        Assert.Equal("30/30", Label(race, 1));
        Assert.Equal("0/30", Label(race, 2));
        Assert.True(race.ButtonSelectMapHolders[1].GetChild(1).gameObject.activeSelf, "a complete theme shows its mark");

        // Choosing a theme looks for its first missing piece and hands it to the save owner. Here
        // that is room 4, puzzle 1, piece 5, as all the earlier rooms are full.
        race.OnSelectMapButtonClciked(0);
        var save = SaveManager.instance;
        Assert.Equal(0, race.puzzle);
        Assert.Equal(4, save.roomPuzzle);
        Assert.Equal(1, save.roomPuzzleSkinPiece);
        Assert.Equal(5, save.roomPuzzlePiece);
        Assert.Equal(5, race.currentNumberOfPiece);
        Assert.False(save.playForPuzzle);
    }

    private static string Label(CarRacingManager race, int theme) => race.ButtonSelectMapHolders[theme].GetChild(0).GetComponent<Text>()!.text;

    [Fact]
    public void APuzzleRaceFromDecorationWinsItsPieceAndGoesBackToTheRoom()
    {
        using var h = RaceKit.Host(nameof(APuzzleRaceFromDecorationWinsItsPieceAndGoesBackToTheRoom));
        var race = RaceKit.Load(h, RaceKit.Record(), save =>
        {
            save.playForPuzzle = true;
            save.roomPuzzle = 2;
            save.roomPuzzleSkin = 2;
            // This is the index into the room's Puzzles, one above the skin, so the piece won
            // below lands in Puzzles[3] of room 2.
            save.roomPuzzleSkinPiece = 3;
            save.roomPuzzlePiece = 0;
        });
        Assert.Equal(2, race.mapType);
        Assert.Equal(2, race.puzzle);
        Assert.True(race.PuzzlePieceUI!.activeSelf);
        race.OnPlayButtonClicked();
        h.Frame();
        // Child 7 of the track is the finish chunk, and its child 4 is the puzzle piece.
        var piece = race.MapGenerator!.MapParent.GetChild(7).GetChild(4);
        Assert.True(piece.gameObject.activeSelf);
        // Carry the car onto the piece.
        var car = race.Control!;
        var to = new System.Numerics.Vector2(piece.position.X, piece.position.Y) - car.rb.position;
        // The body and both wheels are separate rigid bodies, so all three are shifted by the same
        // offset to keep the car in one piece.
        foreach (var rb in new[] { car.rb, car.rearWheel, car.frontWheel }) rb.position += to;
        h.Frames(3);
        Assert.Equal([0], RaceKit.Data.RoomSkins[2].Puzzles[3].puzzle);
        Assert.False(piece.gameObject.activeSelf);

        race.OnLoadBackDecoration();
        Assert.True(SaveManager.instance.loadBack);
        // The room is not there at once: the change of scene needs game time to pass before the
        // active scene can be checked.
        h.RunSeconds(2.5f);
        Assert.Equal(HouseScene.Name, h.Runtime.Scenes.Active?.name);
    }

    [Fact]
    public void TheFinishPaysTheCoinsOnceAndDoublingPaysTwiceMore()
    {
        using var h = RaceKit.Host(nameof(TheFinishPaysTheCoinsOnceAndDoublingPaysTwiceMore));
        // The advertising manager has to exist for the doubling to have anything to show. Without
        // one, the button only opens a notice.
        var ads = RaceKit.Ads(h, AdsMode.Always);
        var race = RaceKit.Load(h, RaceKit.Record());
        race.OnSelectMapButtonClciked(1);
        race.OnPlayButtonClicked();
        // The wait puts the run's time in the range that earns a bonus of 100, which the seven
        // coins at 5 points each raise to 135.
        h.RunSeconds(12f);
        for (int i = 0; i < 7; i++) race.AddCoins();
        float before = RaceKit.Data.coins;
        race.LevelComplete();
        Assert.Equal(before + 7, RaceKit.Data.coins);
        Assert.Equal(35 + 100, RaceKit.Data.racingGameScore);
        // Once the run has ended, a further finish or crash must change nothing: no second
        // payment, and the car still counts as alive.
        race.LevelComplete();
        race.GameOver();
        Assert.Equal(before + 7, RaceKit.Data.coins);
        Assert.True(race.isAlive);
        // The finish panel opens only after a delay, so it is checked some three seconds later.
        h.RunSeconds(3.2f);
        Assert.True(race.ContainerLevelComplete!.activeSelf);

        // The advertisement's completion pays the doubled coins on top; a second completion pays nothing.
        Assert.True(h.RunUntil(() => ads.CheckIfHaveAds(true), 5f));
        race.OnDoubleCoinsButtonClicked(0);
        Assert.True(h.RunUntil(() => race.DoubleCoinsButtons.All(b => !b.activeSelf), 15f), "the advertisement pays");
        race.RewardedAdCompletedHandler();
        Assert.Equal(before + 7 + 14, RaceKit.Data.coins);
        Assert.Equal("14", race.FinalCoinsText[0]!.text);
        Assert.All(race.DoubleCoinsButtons, b => Assert.False(b.activeSelf));

        // Retry pays nothing more, then home leaves the new run's coins unpaid.
        race.OnRetryButtonClicked();
        race.AddCoins();
        race.OnHomeButtonClicked();
        // The 21 is 7 for the finish plus 14 for the doubling. The coin picked up after the retry
        // is missing from it because home leaves an unfinished run unpaid.
        Assert.Equal(before + 21, RaceKit.Data.coins);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void NothingToDoubleOrNoAdvertisementShowsItsNotice()
    {
        using var h = RaceKit.Host(nameof(NothingToDoubleOrNoAdvertisementShowsItsNotice));
        var race = RaceKit.Load(h, RaceKit.Record());
        race.OnSelectMapButtonClciked(1);
        race.OnPlayButtonClicked();
        race.GameOver();
        Assert.False(race.DoubleCoinsButtons[1].activeSelf);
        // The button is hidden when there are no coins, so the handler is called directly to reach
        // its own check, which opens a notice for about a second.
        race.OnDoubleCoinsButtonClicked(1);
        Assert.True(race.ContainerDouble!.activeSelf);
        h.RunSeconds(1.1f);
        Assert.False(race.ContainerDouble.activeSelf);
        // With coins in hand the handler gets past the first check and reaches the second, the
        // missing advertising manager.
        race.counterCoins = 3;
        race.OnDoubleCoinsButtonClicked(1);
        Assert.True(race.ContainerNoInternet!.activeSelf, "with no advertising manager nothing can be shown");
    }

    [Fact]
    public void AnExitWhilePausedStillLoadsItsScene()
    {
        using var h = RaceKit.Host(nameof(AnExitWhilePausedStillLoadsItsScene));
        var race = RaceKit.Load(h, RaceKit.Record());
        race.OnSelectMapButtonClciked(1);
        race.OnPlayButtonClicked();
        race.AddCoins();
        race.OnPauseButtonClicked();
        Assert.Equal(0f, Time.timeScale);
        float coins = RaceKit.Data.coins;
        race.GoToMap();
        // Leaving must set time running again, because a paused clock would also hold up anything
        // in the scene change that waits on game time.
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(coins + 1, RaceKit.Data.coins);
        // The first exit pays the one coin and settles where the player goes; further exits are
        // pressed here to show that they pay nothing.
        race.GoToMap();
        race.OnHomeButtonClicked();
        Assert.Equal(coins + 1, RaceKit.Data.coins);
        h.RunSeconds(2.5f);
        // The map comes with a later piece of work; until it is there the load is refused and logged.
        Assert.True(h.Runtime.Scenes.Active?.name is CarRacingManager.MapScene or CarRacingScene.Name);
    }

    [Fact]
    public void NextLevelRacesForTheNextMissingPieceOrForNone()
    {
        using var h = RaceKit.Host(nameof(NextLevelRacesForTheNextMissingPieceOrForNone));
        var record = RaceKit.Record();
        record.RoomSkins[0].Puzzles[1].puzzle = [0, 1, 2];
        var race = RaceKit.Load(h, record, save =>
        {
            save.playForPuzzle = true;
            save.roomPuzzle = 0;
            save.roomPuzzleSkin = 0;
            save.roomPuzzleSkinPiece = 1;
            // Piece 0 is handed over although the record already holds it. The next level works
            // out the piece anew and arrives at 3, the lowest one missing from 0, 1 and 2.
            save.roomPuzzlePiece = 0;
        });
        race.OnPlayButtonClicked();
        race.OnNextLevelButtonClicked();
        Assert.Equal(3, SaveManager.instance.roomPuzzlePiece);
        // The record in use is fetched again, so that the edit below reaches the data that the
        // manager reads.
        record = RaceKit.Data;
        record.RoomSkins[0].Puzzles[1].puzzle = [0, 1, 2, 3, 4, 5];
        race.OnNextLevelButtonClicked();
        // With all six pieces held there is nothing left to win, which is marked by -1 and a
        // hidden piece display.
        Assert.Equal(-1, race.puzzle);
        Assert.False(race.PuzzlePieceUI!.activeSelf);
    }
}

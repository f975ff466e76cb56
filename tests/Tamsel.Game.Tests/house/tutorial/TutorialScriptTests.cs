/*
 * Plays the tutorial through text scripts of taps, drags and waits, with a headless host advancing
 * one frame for each tick of the script runner. One test runs the shared screenshot walk with no
 * stored record, while the others load a prepared record and script only their own stretch. Each
 * test has to load the house before it plays a script. State lives in the running scene and the
 * save singletons, so a later script carries on where the last one stopped and the asserts between
 * them read the same game.
 */
using Save.Manager;
using Tamsel.Engine;
using Tamsel.House;

namespace Tamsel.Game.Tests.House.Tutorial;

/// <summary>The tutorial played as a player would, through the script runner: taps and waits only.</summary>
public class TutorialScriptTests
{
    /// <summary>
    /// Runs a script to its end against the host's current scene. A failed step shows up as a
    /// non-zero exit code, and the collected error text becomes the assert's message.
    /// </summary>
    private static void Play(HeadlessHost h, string script)
    {
        var r = ScriptRunner.Parse(script, "tutorial.txt");
        var errors = new StringWriter();
        r.ErrorOutput = errors;
        int frames = 0;
        while (r.Tick())
        {
            h.Frame();
            // Keeps a script that never finishes from hanging the test run: frame 18,001 throws,
            // which is five minutes of play at 60 frames a second.
            if (++frames > 60 * 300) throw new TimeoutException("the script did not end");
        }
        Assert.True(r.ExitCode == 0, errors.ToString());
    }

    /// <summary>The screenshot script's walk (tests/screenshots/tutorial.script), found from the test's folder up.</summary>
    private static string WalkScript()
    {
        // Climbs from the test binaries' folder to the root, so the build output may lie at any
        // depth below the repository. The nearest match wins, and Parent is null at the root,
        // which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "tests", "screenshots", "tutorial.script");
            if (File.Exists(path)) return File.ReadAllText(path);
        }
        throw new FileNotFoundException("tests/screenshots/tutorial.script not found above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void TheWholeFirstRunPlaysFromANewGameToTheRaceByTapsDragsAndWaits()
    {
        using var h = HouseKit.Host(nameof(TheWholeFirstRunPlaysFromANewGameToTheRaceByTapsDragsAndWaits));
        // No record stored: the game a new player opens.
        h.LoadScene(Tamsel.Scenes.HouseScene.Name);
        h.Frame();
        Play(h, WalkScript());
        var data = SaveManager.instance.PlayerDataScript;
        Assert.True(data.tutorialComplete);
        // The step stays at 4 once the tutorial is over; the end is marked by tutorialComplete,
        // not by a fifth step.
        Assert.Equal(4, data.tutorialStep);
        Assert.Contains(0, data.Clothes);
        Assert.Equal(Core.SaveKit.NewRecord().level + 1, data.level); // the 111 experience
        Assert.Equal("CarRacing", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void ANewSaveSleepsUntilTheClockRingsAndTheCurtainsWakeTheCharacterForTheBathroom()
    {
        using var h = HouseKit.Host(nameof(ANewSaveSleepsUntilTheClockRingsAndTheCurtainsWakeTheCharacterForTheBathroom));
        var record = Core.SaveKit.NewRecord();
        record.currentDailyReward = 7;
        HouseKit.Load(h, record);
        Play(h, """
            # the curtains ignore taps while the sleep bar fills
            # (the window of the bedroom, where the curtains hang, in reference pixels)
            wait 2
            tap 142 806
            wait 5.5
            tap 142 806
            wait 3
            """);
        // The two curtain taps fall about 2 and 7.5 seconds into the script. The last 3 seconds
        // matter as well, since the bathroom hint appears some time after the waking tap.
        var t = TutorialManager.instance!;
        Assert.False(t.hintPerdele!.activeSelf);
        Assert.True(t.hintNeedBathroom!.activeSelf);
        Assert.True(t.BathroomNeedObj!.activeSelf);
        Assert.False(SaveManager.instance.PlayerDataScript.isSleeping);
    }

    [Fact]
    public void FromTheDressUpCheckpointAPlayerBuysClosesDecoratesAndRaces()
    {
        using var h = HouseKit.Host(nameof(FromTheDressUpCheckpointAPlayerBuysClosesDecoratesAndRaces));
        var record = HouseKit.Record(tutorialDone: false);
        record.tutorialStep = 3;
        HouseKit.Load(h, record);
        Play(h, """
            wait 2.5
            tap PhoneButton
            wait 0.7
            drag 540 990 to 540 390 over 0.3
            wait 0.6
            tap Dressup
            wait 0.5
            tap BuyButtonWithCoins
            tap ButtonBuy
            wait 1
            tap DressupCloseButton
            wait 0.5
            """);
        // Closing the dress-up after a purchase is what moves the saved step from 3 to 4, and the
        // decoration app used next depends on it.
        Assert.Equal(4, SaveManager.instance.PlayerDataScript.tutorialStep);
        Play(h, """
            tap PhoneButton
            wait 0.7
            drag 540 990 to 540 390 over 0.3
            wait 0.6
            tap Decoration
            wait 0.5
            """);
        var house = HouseManager.Instance!;
        Assert.True(house.Decoration!.activeSelf, "decoration open");
        Play(h, """
            tap ThemeNext
            wait 0.5
            """);
        // The theme has to change before the piece can be tapped: ThemeNext moves the skin from 0
        // to 1 and brings up piece 0.
        Assert.Equal(1, house.DecorationManager!.currentSkin);
        Assert.True(house.PuzzlePices[0].activeInHierarchy, "piece 0 shown");
        Play(h, """
            tap PuzzlePiece0
            wait 0.5
            """);
        var data = SaveManager.instance.PlayerDataScript;
        Assert.True(data.tutorialComplete);
        var save = SaveManager.instance;
        // Tapping the piece leaves a note for the race in the save manager: the flag, and which
        // piece is being played for.
        Assert.True(save.playForPuzzle);
        // The dress-up left the house in the bedroom: its theme 1's first piece.
        Assert.Equal((0, 0, 1, 0), (save.roomPuzzle, save.roomPuzzleSkin, save.roomPuzzleSkinPiece, save.roomPuzzlePiece));
        Play(h, """
            tap RacePlayButton
            wait 4
            expect-scene CarRacing
            """);
        // The race took the hand-over at its start.
        Assert.False(SaveManager.instance.playForPuzzle);
    }
}

/*
 * Drives the legacy car levels by taps, from the level select through the pause menu and back to
 * the house. Load opens the scene and returns its manager, whose LevelsList holds the index of the
 * level being played. What the house needs on return travels in PlayerPrefs and SystemGameManager,
 * so a test sets both before it calls Load.
 */
using Tamsel.Engine;
using Tamsel.Legacy;
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.Legacy;

public class CarLevelsTests
{
    private static MG_Car_GameManager Load(HeadlessHost h)
    {
        h.LoadScene(CarLevelsScene.Name);
        h.Frames(2);
        return GameObject.Find("Manager")!.GetComponent<MG_Car_GameManager>()!;
    }

    private static LevelsList List(MG_Car_GameManager m) => m.levelsInGame!.GetComponent<LevelsList>()!;

    [Fact]
    public void TheLevelSelectPlaysTheSlotsLevelAndRestartAndNextStopAtTheLastLevel()
    {
        using var h = LegacyKit.Host(nameof(TheLevelSelectPlaysTheSlotsLevelAndRestartAndNextStopAtTheLastLevel));
        LegacyKit.Player();
        var m = Load(h);
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.orientation);
        m.LevelsSelect();
        Assert.Equal(1320f, m.levelsListOffsetMax);
        // Slots are labelled from 1 and levels indexed from 0, so Level2 plays index 1.
        h.Tap("Level2");
        Assert.Equal(1, List(m).currentLevel);
        Assert.True(m.levelsInGame!.activeSelf);
        Assert.False(m.levelsSelect!.activeSelf);
        // The count before the restart gives the index at which the fresh copy will sit.
        int copies = m.levelsInGame.transform.childCount;

        h.Tap("PauseLevel");
        Assert.Equal(0f, Time.timeScale);
        h.Tap("RestartLevel");
        // Restarting has to undo the pause as well, or the new copy would stand still at time
        // scale 0.
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1, List(m).currentLevel);
        // Restart adds a new copy as the last child, and the old one is still counted at this
        // point.
        Assert.Equal(copies + 1, m.levelsInGame.transform.childCount);
        Assert.True(m.levelsInGame.transform.GetChild(copies).gameObject.activeSelf);

        h.Tap("PauseLevel");
        h.Tap("NextLevel");
        Assert.Equal(2, List(m).currentLevel);
        // Next on the last level shows the level select instead of a level that is not there.
        h.Tap("PauseLevel");
        h.Tap("NextLevel");
        Assert.Equal(2, List(m).currentLevel);
        Assert.True(m.levelsSelect.activeSelf);
        Assert.False(m.levelsInGame.activeSelf);
    }

    /// <summary>
    /// Both rows must bring the piece home; they differ in the tutorial keys set beforehand and in
    /// what the house does with them.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BackToTheHouseOpensTheDecorationWithTheWonPieceAndEndsOnlyTheTutorial(bool tutorial)
    {
        using var h = LegacyKit.Host(nameof(BackToTheHouseOpensTheDecorationWithTheWonPieceAndEndsOnlyTheTutorial) + tutorial);
        LegacyKit.Player();
        PlayerPrefs.SetInt(SaveDataSystem.KeyTutorial, tutorial ? 1 : 0);
        PlayerPrefs.SetInt(SaveDataSystem.KeyFirstTime, tutorial ? 1 : 0);
        var state = SystemGameManager.Ensure([], []);
        (state.selectedRoomPuzzle, state.selectedThemePuzzle, state.noPuzzlePiece) = (0, 1, 0);
        var m = Load(h);
        h.Tap("StartLevels");
        h.Tap("PauseLevel");
        h.Tap("BackToDecoration");
        h.RunSeconds(1.5f);
        if (!tutorial) h.Frames(1);
        Assert.Equal(LegacyHouseScene.Name, h.Runtime.Scenes.Active!.name);
        // Room 0 and theme 1 make the key, and piece 0 sets the first of the six flags.
        Assert.Equal("1,0,0,0,0,0", PlayerPrefs.GetString(SaveDataSystem.PuzzleKey("0", "1")));
        Assert.True(GameManager.Instance!.DecorationUI!.activeSelf);
        // The default of 1 makes a missing key fail, so the 0 must really have been stored.
        Assert.Equal(0, PlayerPrefs.GetInt(SaveDataSystem.KeyTutorial, 1));
        Assert.Equal(tutorial, PlayerPrefs.HasKey(SaveDataSystem.KeyTappedDecoration));
        if (tutorial)
        {
            // The gift popup follows the return only after a delay.
            h.RunSeconds(2.2f);
            Assert.True(GameManager.Instance._manageDecoration!.theGiftPopup!.activeSelf);
        }
    }
}

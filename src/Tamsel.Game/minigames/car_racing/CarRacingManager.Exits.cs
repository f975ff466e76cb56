using Tamsel.Progression;
using Audio.Manager;
using Loading;
using Tamsel.Core;
using MainGame.House.Scripts;
using Tamsel.Engine;
using Tamsel.House;
using Kind = Tamsel.Progression.Achievement.achievementTypes;

namespace CarRacing.Manager;

public partial class CarRacingManager
{
    public const string HouseScene = "HouseMain";
    public const string MapScene = "Map_Scene";

    /// <summary>A new run on the same theme.</summary>
    public void OnRetryButtonClicked()
    {
        foreach (var p in Parallaxings) if (p != null) p.StartCoroutine(p.WaitGenerateMap());
        PayUnpaidCoins();
        levelCompelet = false;
        ReportPlayTime();
        ContainerGameOver?.SetActive(false);
        Time.timeScale = 1f;
        PauseMenu?.SetActive(false);
        OnPlayButtonClicked();
    }

    /// <summary>
    /// A new run for the next missing piece of the same room and theme. Pieces won out of order can
    /// make the next number one already found or past 5: the race then goes for the lowest missing
    /// piece of that room and theme, or for none when the room's puzzle is complete.
    /// </summary>
    public void OnNextLevelButtonClicked()
    {
        var save = Save;
        save.roomPuzzlePiece++;
        int next = NextMissingPiece(save.roomPuzzlePiece);
        if (next < 0) puzzle = -1;
        else save.roomPuzzlePiece = next;
        PuzzlePieceUI?.SetActive(puzzle != -1);
        saveCoins = false;
        levelCompelet = false;
        ContainerGameOver?.SetActive(false);
        psLevelComplete?.Stop();
        ContainerLevelComplete?.SetActive(false);
        OnPlayButtonClicked();
    }

    /// <summary>The piece to race for from <paramref name="wanted"/>: it when missing, else the lowest missing one; -1 for none.</summary>
    public int NextMissingPiece(int wanted)
    {
        var save = Save;
        var rooms = save.PlayerDataScript.RoomSkins;
        if (save.roomPuzzle < 0 || save.roomPuzzle >= rooms.Count) return -1;
        var puzzles = rooms[save.roomPuzzle].Puzzles;
        if (save.roomPuzzleSkinPiece < 0 || save.roomPuzzleSkinPiece >= puzzles.Count) return -1;
        var found = puzzles[save.roomPuzzleSkinPiece].puzzle;
        if (wanted is >= 0 and < MainGame.House.Room.Skin.Puzzle.Pieces && !found.Contains(wanted)) return wanted;
        for (int p = 0; p < MainGame.House.Room.Skin.Puzzle.Pieces; p++) if (!found.Contains(p)) return p;
        return -1;
    }

    /// <summary>Back to the select and garage screen.</summary>
    public void OnGarageButtonClicked()
    {
        PayUnpaidCoins();
        ReportPlayTime();
        ContainerGameOver?.SetActive(false);
        psLevelComplete?.Stop();
        ContainerLevelComplete?.SetActive(false);
        CanvasGame?.SetActive(false);
        GameplayCamera?.SetActive(false);
        MainCamera?.SetActive(true);
        CanvasSelect?.SetActive(true);
        UpdateUI();
    }

    /// <summary>Home: no coins paid and no time reported.</summary>
    public void OnHomeButtonClicked()
    {
        if (_leaving) return;
        Time.timeScale = 1f;
        RaceAds.HideBanner();
        Leave(HouseScene);
    }

    /// <summary>To the map, paying what the run owes.</summary>
    public void GoToMap()
    {
        if (_leaving) return;
        PayUnpaidCoins();
        ReportPlayTime();
        Time.timeScale = 1f;
        RaceAds.HideBanner();
        Leave(MapScene);
    }

    /// <summary>Back to the house's decoration on the raced room and theme.</summary>
    public void OnLoadBackDecoration()
    {
        if (_leaving) return;
        PayUnpaidCoins();
        ReportPlayTime();
        Time.timeScale = 1f;
        Save.loadBack = true;
        Leave(HouseScene);
    }

    private void PayUnpaidCoins()
    {
        if (saveCoins) return;
        Save.SaveCoins(true, counterCoins);
        saveCoins = true;
    }

    private void ReportPlayTime()
    {
        Save.SaveMinigamesTrack(MinigameIndex, false, spendTime);
        AchievementsManager.instance?.modifyAchievementStatus(Kind.SpendTimeDriving, spendTime);
        spendTime = 0;
    }

    // Every exit: the curtain closes, the music fades, and 2 s later the portrait scene loads.
    private void Leave(string scene)
    {
        _leaving = true;
        CurtainExit.FadeMusicOut(this, Save.PlayerDataScript.settings[0]);
        CurtainExit.Leave(this, Transition, scene, rotate: true, landscape: false, ExitDelay);
    }
}

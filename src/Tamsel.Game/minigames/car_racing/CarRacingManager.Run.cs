using Audio.Manager;
using MainGame.House.Scripts;
using Tamsel.Engine;
using Tamsel.House;
using Kind = Tamsel.Progression.Achievement.achievementTypes;

namespace CarRacing.Manager;

public partial class CarRacingManager
{
    /// <summary>Starts a run (or shows the first-play instructions): select screen's play, Retry, Next level.</summary>
    public void OnPlayButtonClicked()
    {
        counterCoins = 0;
        isAlive = true;
        levelCompelet = false;
        saveCoins = false;
        _runEnded = false;
        if (TextInGameCoins != null) TextInGameCoins.text = "0";
        MainCamera?.SetActive(false);
        CanvasSelect?.SetActive(false);
        GameplayCamera?.SetActive(true);
        if (!Save.PlayerDataScript.minigamesTutorial[MinigameIndex])
        {
            CanvasHowToPlay?.SetActive(true);
            return;
        }
        VoiceManager.instance?.PlayVoiceSound("LetsPlay");
        BeginRun();
    }

    /// <summary>The instructions' button: saves that they were seen and starts the run.</summary>
    public void OnOkHowToPlayButtonClicked()
    {
        VoiceManager.instance?.PlayVoiceSound("LetsPlay");
        Save.SaveMinigamesTutorial(MinigameIndex);
        CanvasHowToPlay?.SetActive(false);
        BeginRun();
    }

    private void BeginRun()
    {
        if (GameplayCamera != null && GameplayCamera.transform.childCount > 0)
        {
            var effects = GameplayCamera.transform.GetChild(0);
            if (effects.childCount > 1)
            {
                effects.GetChild(0).gameObject.SetActive(mapType == 2);
                effects.GetChild(1).gameObject.SetActive(mapType == 3);
            }
        }
        CanvasGame?.SetActive(true);
        InitializeCar?.Initialize(Save.PlayerDataScript.currentCar + 1);
        if (InitializeCar?.GetCarTransform() is { } car) CameraFollow?.NewCameraPosition(car);
        MapGenerator?.Generate(mapType);
        isGameStarted = true;
    }

    /// <summary>+1 coin in the run.</summary>
    public void AddCoins()
    {
        counterCoins++;
        if (TextInGameCoins != null) TextInGameCoins.text = RaceMath.Whole(counterCoins);
    }

    /// <summary>Starts a magnet period as a timed routine on the controller.</summary>
    public void ActivateMagnet() => StartCoroutine(ActivateMagnetLogic());

    /// <summary>The magnet period: indicator and the car's magnet collider on for <see cref="magnetDuration"/> seconds.</summary>
    public System.Collections.IEnumerator ActivateMagnetLogic()
    {
        MagnetImage?.SetActive(true);
        Control?.MagnetCollider?.SetActive(true);
        yield return new WaitForSeconds(magnetDuration);
        MagnetImage?.SetActive(false);
        if (Control != null) Control.MagnetCollider?.SetActive(false);
    }

    /// <summary>The score of the run: 5 per coin and the bonus of all play time in this visit.</summary>
    public void Score() => counterScore = 5 * counterCoins + RaceMath.TimeBonus(timeToPlay);

    /// <summary>The finish trigger: the run is won. Only a live run that has not ended yet finishes.</summary>
    public void LevelComplete()
    {
        if (_runEnded || !isAlive || levelCompelet) return;
        _runEnded = true;
        currentNumberOfPiece++;
        if (currentNumberOfPiece >= 6)
        {
            ButtonContinueObj?.SetActive(false);
            if (PuzzlePiece.Length > 0 && PuzzlePiece[0] != null && PuzzlePiece[0].transform.childCount > 1)
                PuzzlePiece[0].transform.GetChild(1).gameObject.SetActive(true);
        }
        GetRoomText();
        Flag?.SetActive(false);
        levelCompelet = true;
        Score();
        var data = Save.PlayerDataScript;
        SetText(FinalCoinsText, 0, RaceMath.Whole(counterCoins));
        SetText(FinalScoreText, 0, RaceMath.Whole(counterScore));
        SetText(ContainerCoinsText, 0, RaceMath.Whole(data.coins));
        SetText(ContainerTextCandy, 0, RaceMath.Whole(data.candy));
        Save.SaveCoins(true, counterCoins);
        saveCoins = true;
        if (data.racingGameScore < counterScore)
        {
            Save.SaveCarRacingScore(counterScore);
            SetText(FinalHighScoreText, 0, RaceMath.Whole(counterScore));
        }
        psLevelComplete?.Play();
        AudioManager.Instance?.PlaySfx("Artificii", 1f);
        ExecuteMethodAfterSec(3f, () =>
        {
            VoiceManager.instance?.PlayVoiceSound("Claim");
            ContainerLevelComplete?.SetActive(true);
        });
    }

    /// <summary>The crash sensor touched the track: the run is lost. Only a live run that has not ended yet crashes.</summary>
    public void GameOver()
    {
        if (_runEnded || !isAlive || levelCompelet) return;
        _runEnded = true;
        VoiceManager.instance?.PlayVoiceSound("Lose");
        GetRoomText();
        isAlive = false;
        Flag?.SetActive(false);
        Control?.Freeze();
        ContainerGameOver?.SetActive(true);
        saveCoins = true;
        Save.SaveCoins(true, counterCoins);
        if (counterCoins == 0 && DoubleCoinsButtons.Length > 1) DoubleCoinsButtons[1]?.SetActive(false);
        Score();
        var data = Save.PlayerDataScript;
        SetText(FinalCoinsText, 1, RaceMath.Whole(counterCoins));
        SetText(FinalScoreText, 1, RaceMath.Whole(counterScore));
        SetText(ContainerCoinsText, 1, RaceMath.Whole(data.coins));
        SetText(ContainerTextCandy, 1, RaceMath.Whole(data.candy));
        if (data.racingGameScore < counterScore)
        {
            Save.SaveCarRacingScore(counterScore);
            SetText(FinalHighScoreText, 1, RaceMath.Whole(counterScore));
        }
    }

    /// <summary>The raced room and theme, and the room's piece count, on both end panels.</summary>
    public void GetRoomText()
    {
        var save = Save;
        string room = save.roomPuzzle switch { 0 => "Bedroom", 1 => "Bathroom", 2 => "Kitchen", 3 => "Living", 4 => "Terrace", _ => "" };
        string theme = save.roomPuzzleSkinPiece switch { 1 => " Mermaid", 2 => " Candy", 3 => " Neon", 4 => " Witchy", _ => "" };
        string caption = room + theme;
        string count = RaceMath.Whole(currentNumberOfPiece) + "/6";
        if (RoomText != null) RoomText.text = caption;
        if (RoomText2 != null) RoomText2.text = caption;
        if (PuzzleNumberText != null) PuzzleNumberText.text = count;
        if (PuzzleNumberText2 != null) PuzzleNumberText2.text = count;
    }

    /// <summary>The double-coins buttons: <paramref name="x"/> 0 on the level-complete panel, 1 on the game-over panel.</summary>
    public void OnDoubleCoinsButtonClicked(int x)
    {
        coinsText = x;
        if (counterCoins == 0) { ShowFor(ContainerDouble, 1f); return; }
        if (!RaceAds.CheckIfHaveAds(true)) { ShowFor(ContainerNoInternet, 1f); return; }
        _doublingPaid = false;
        RaceAds.ShowRewardedAd(RewardedAdCompletedHandler);
    }

    // One doubling per advertisement: a second completion event pays nothing more.
    private bool _doublingPaid = true;

    /// <summary>The doubling advertisement's completion: pays the doubled coins on top of those already paid.</summary>
    public void RewardedAdCompletedHandler()
    {
        if (_doublingPaid) return;
        _doublingPaid = true;
        foreach (var b in DoubleCoinsButtons) b?.SetActive(false);
        counterCoins *= 2;
        SetText(FinalCoinsText, coinsText, RaceMath.Whole(counterCoins));
        saveCoins = true;
        Save.SaveCoins(true, counterCoins);
    }

    public void OnPauseButtonClicked()
    {
        Time.timeScale = 0f;
        if (engineSound != null) engineSound.masterVolume = 0f;
        Flag?.SetActive(false);
        PauseMenu?.SetActive(true);
    }

    public void OnResumeButtonClicked()
    {
        Time.timeScale = 1f;
        if (engineSound != null) engineSound.masterVolume = 1f;
        Flag?.SetActive(true);
        PauseMenu?.SetActive(false);
    }

    private void ShowFor(GameObject? notice, float seconds)
    {
        if (notice == null) return;
        notice.SetActive(true);
        ExecuteMethodAfterSec(seconds, () => notice.SetActive(false));
    }

    private static void SetText(Text?[] texts, int i, string value)
    {
        if (i >= 0 && i < texts.Length && texts[i] != null) texts[i]!.text = value;
    }
}

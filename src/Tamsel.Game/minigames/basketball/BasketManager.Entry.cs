using Audio.Manager;
using Needs.Manager;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.Progression;

namespace Tamsel.Minigames.Basketball;

// Opening the court over the house and closing it again.
public partial class BasketManager
{
    /// <summary>The terrace's theme (0 to 4), which dresses the court, the hoop and the balls.</summary>
    public static int TerraceTheme
    {
        get
        {
            var skins = Save.PlayerDataScript.RoomSkins;
            int theme = skins.Count > 4 ? skins[4].currentSkin : 0;
            return theme is >= 0 and <= 4 ? theme : 0;
        }
    }

    /// <summary>
    /// Opens or re-opens the game. <paramref name="newGame"/> true continues the run (score, multiplier
    /// and unpaid coins kept: the refills while the court shows); false starts it over (the house's
    /// button). Afterwards the court shows, the house interface is hidden, <see cref="inGame"/> is set,
    /// the stock is the saved one, and either a ball waits on spawn point 0, the refill screen shows, or
    /// the needs popup refused play.
    /// </summary>
    public void OnPlayButtonClicked(bool newGame)
    {
        var save = Save;
        var data = save.PlayerDataScript;
        var house = HouseManager.Instance;

        adXp = false;
        spendTime = 0f;
        BasketballSounds.Play("Play");

        save.SaveMinigamesTrack(MinigameNumber, true, -1f);
        DailyTaskManager.instance?.CompleteTaskCheck(DailyTasksEnum.PlayMiniGameTamsel, 0, (int)DailyTasksTamselMiniGames.Basket);

        if (!PlayerPrefs.HasKey(FirstPlayKey))
        {
            AchievementsManager.instance?.modifyAchievementStatus(Achievement.achievementTypes.PlayAllMinigames, 1f);
            PlayerPrefs.SetFloat(FirstPlayKey, 1f);
        }
        AchievementsManager.instance?.modifyAchievementStatus(Achievement.achievementTypes.PlayBasket, 1f);

        if (data.settings[0]) ChangeMusic(1);

        if (house != null) SetActiveIf(house.puppyMainObj, false);
        DestroyBalls();

        inGame = true;
        ballNumbers = data.basketBall;
        save.inMinigames = true;
        SetText(HighScoreText, data.basketScore.ToString());

        int theme = TerraceTheme;
        if (house != null) HideChildren(house.MingamesTask);
        HideChildren(Background);
        ShowChild(Background, theme, true);
        if (house != null) house.Tamsel.SetActive(false);
        DressForTheme(theme);

        if (house != null)
        {
            SetActiveIf(house.PainTable, false);
            SetActiveIf(house.LevelAndCurrency, false);
            SetActiveIf(house.Interface, false);
            if (house.Rooms.Length > 4) SetActiveIf(house.Rooms[4], false);
            SetActiveIf(house.MingamesTask, true);
            SetActiveIf(house.BasketMinigameUI, true);
            ShowChild(house.MingamesTask, 2, true);
        }

        if (!newGame)
        {
            multiplier = 0;
            currentCoins = 0;
            score = 0;
        }
        SetText(MultiplierText, "");
        SetText(CoinsText, currentCoins.ToString());
        SetText(ScoreText, score.ToString());
        SetText(BallNumbersText, ballNumbers.ToString());

        if (ballNumbers == 0)
        {
            GameOver(false);
            return;
        }
        ContainerGameOver.SetActive(false);
        var needs = NeedsManager.Instance;
        if (needs != null && needs.CheckPlayAction()) return;
        BallController.Initialize();
    }

    /// <summary>
    /// Closes the court: play time and the best score are reported and saved, the stock is saved, the
    /// run's coins are paid (once: they are zeroed when paid), the house comes back, and every value
    /// animation stops before the terrace's buttons get their attention shake again when play is low.
    /// </summary>
    public void OnExitButtonClicked()
    {
        var save = Save;
        var data = save.PlayerDataScript;
        var house = HouseManager.Instance;

        AchievementsManager.instance?.modifyAchievementStatus(Achievement.achievementTypes.SpendTimePlayingBasket, spendTime);
        save.SaveMinigamesTrack(MinigameNumber, false, spendTime);
        if (data.settings[0]) ChangeMusic(0);
        XPCreditor.instance?.checkReEnterScene();

        if (score > data.basketScore)
        {
            AchievementsManager.instance?.modifyAchievementStatus(Achievement.achievementTypes.BeatHighScoreBasket, 1f);
            save.SaveBasketScore(score);
        }

        SetText(MultiplierText, "");
        score = 0;
        SetText(ScoreText, "0");
        inGame = false;
        if (house != null) SetActiveIf(house.puppyMainObj, true);

        save.SaveBallNumbers(ballNumbers);
        save.inMinigames = false;
        DestroyBalls();

        if (house != null && house.TextCoins != null) StartCoroutine(UpdateCurrencyText(house.TextCoins, 0, data.coins + currentCoins));
        save.SaveCoins(true, currentCoins);
        currentCoins = 0;

        if (house != null)
        {
            house.Tamsel.SetActive(true);
            SetActiveIf(house.BasketMinigameUI, false);
            ShowChild(house.MingamesTask, 2, false);
            SetActiveIf(house.PainTable, true);
            SetActiveIf(house.LevelAndCurrency, true);
            SetActiveIf(house.Interface, true);
            if (house.Rooms.Length > 4) SetActiveIf(house.Rooms[4], true);
        }

        Tweens.KillAll();
        if (house == null) return;
        ResetButton(house.basketMinigame);
        ResetButton(house.coloringMinigame);
        if (data.needsValue[3] < 50f)
        {
            AttentionShake(house, house.basketMinigame);
            AttentionShake(house, house.coloringMinigame);
        }
    }

    private void DressForTheme(int theme)
    {
        if (theme < BasketSprites.Length && Basket != null) Basket.sprite = BasketSprites[theme];
        if (theme >= BallSprites.Length) return;
        var ball = BallSprites[theme];
        if (BallImage != null) BallImage.sprite = ball;
        if (BallImages.Length > 0 && BallImages[0] != null) BallImages[0].sprite = ball;
    }

    private void DestroyBalls()
    {
        var t = BallSpawner.transform;
        for (int i = t.childCount - 1; i >= 0; i--) Destroy(t.GetChild(i).gameObject);
    }

    private void ChangeMusic(int clip)
    {
        try
        {
            var music = BackgroundMusic.Instance;
            if (music != null) music.UpdateMusic(clip, 2f);
        }
        catch (Exception e)
        {
            // The game goes on without the change of tune.
            Log.Warning("basketball: the music did not change: " + e.Message);
        }
    }

    private static void ResetButton(GameObject? button)
    {
        if (button != null) button.transform.localScale = System.Numerics.Vector3.One;
    }

    /// <summary>The house's endless wobble that draws the eye to a button, with the house's settings.</summary>
    private static void AttentionShake(HouseManager house, GameObject? button)
    {
        if (button == null) return;
        button.transform.ShakeScale(house.duration, house.strenght, house.vibration, house.randomness, fadeOut: false, ShakeMode.Full)
            .SetLoops(-1, LoopType.Yoyo)
            .SetEase(house.easyForBath);
    }
}

using System.Collections;
using Audio.Manager;
using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.Progression;

namespace Tamsel.Runners;

// Scene start, play, the frame loop, hits' shared costs and the timed windows.
public abstract partial class RunnerManager
{
    /// <summary>The daily-task kind "play a puppy minigame".</summary>
    public const int PlayMiniGamePuppy = 4;

    protected override void Start() => Initialize();

    /// <summary>Entry bookkeeping and the start panel (runs when the scene starts).</summary>
    public void Initialize()
    {
        var save = SaveManager.instance;
        save?.SaveMinigamesTrack(MinigameIndex, true, -1);
        DailyTaskManager.instance?.CompleteTaskCheck((DailyTasksEnum)(PlayMiniGamePuppy), 0, DailyTaskValue);
        if (PlayCountedFirst) AchievementsManager.instance?.modifyAchievementStatus(PlayKind, 1);
        if (!PlayerPrefs.HasKey(FirstPlayKey))
        {
            AchievementsManager.instance?.modifyAchievementStatus(Achievement.achievementTypes.PlayAllMinigames, 1);
            PlayerPrefs.SetFloat(FirstPlayKey, 1f);
        }
        if (!PlayCountedFirst) AchievementsManager.instance?.modifyAchievementStatus(PlayKind, 1);

        if (RunnerSettings.TutorialSeen(MinigameIndex)) VoiceManager.GetInstace()?.PlayVoiceSound("Collect");
        else
        {
            if (ContainerTutorial is { } tutorial) ExecuteMethodAfterSec(3f, () => tutorial.SetActive(true));
            isFirstTime = true;
            save?.SaveMinigamesTutorial(MinigameIndex);
        }

        initialHighScore = SavedBest;
        if (save != null) save.inMinigames = true;
        AdsHook.ShowBanner();

        highScore = initialHighScore;
        RunnerNumbers.Warm();
        StartPanel?.SetActive(true);
        HidePanelsAtStart();
        if (textHighScore is not null) textHighScore.text = highScore.ToString();
        UpdateUI();
        CurtainExit.FadeMusicIn(this, RunnerSettings.MusicOn);
    }

    /// <summary>The start panel's button: the run begins.</summary>
    public void PlayGame()
    {
        var voices = VoiceManager.GetInstace();
        ShowPlay();
        if (voices is not null && !voices.CheckIfSoundIsPlay("Collect")) voices.PlayVoiceSound("LetsPlay");
        isGameStarted = true;
        StartPanel?.SetActive(false);
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (isLerping) OfferCountdown(dt);
        PointClock(dt);
    }

    private void OfferCountdown(float dt)
    {
        var slider = SliderWatchAd;
        if (slider is not null && slider.value > 0f)
        {
            slider.value = OfferSeconds - OfferSeconds * Mathf.Clamp(time / OfferSeconds, 0f, 1f);
            time += dt;
            return;
        }
        useReward = true;
        isLerping = false;
        OnOfferExpired();
        EndGame();
    }

    private void PointClock(float dt)
    {
        if (!isGameStarted) return;
        if (lives <= 0 && !ClockRunsWithoutLives) return;
        elapsed += dt;
        if (elapsed < 1f || lives <= 0) return;
        elapsed %= 1f;
        currentScore++;
        UpdateUI();
        if (currentScore > HoldDataLoading.creditXp) HoldDataLoading.xp = 5;
        if (currentScore % SpeedUpEvery == 0)
        {
            if (objectsSpawnTime > 1.4f) objectsSpawnTime -= 0.5f;
            if (obstacleSpeed < 3.4f) obstacleSpeed += 0.5f;
        }
    }

    /// <summary>Refreshes the score and coin texts; a score past the best becomes the best shown.</summary>
    public void UpdateUI()
    {
        if (textCurrentScore is not null) textCurrentScore.text = RunnerNumbers.Text(currentScore);
        if (textCurrentCoins is not null) textCurrentCoins.text = RunnerNumbers.Text(currentCoins);
        if (currentScore > highScore)
        {
            highScore = currentScore;
            if (textHighScore is not null) textHighScore.text = RunnerNumbers.Text(highScore);
        }
    }

    /// <summary>A hit's cost to the run: 5 points (not below 0) and, above the base speed, 0.2 of speed.</summary>
    public void TakeHitCosts()
    {
        currentScore = Math.Max(0, currentScore - HitPenalty);
        if (obstacleSpeed > BaseSpeed) obstacleSpeed -= 0.2f;
    }

    // ---- windows ------------------------------------------------------------------------------

    /// <summary>
    /// Opens a shield window of <paramref name="time"/> seconds; with <paramref name="anim"/> the shield's
    /// look shows. Windows overlap: hits stay blocked until the latest open window ends, and the look
    /// stays until the latest animated window ends.
    /// </summary>
    public void Shield(float time, bool anim) => StartCoroutine(ShieldWindow(time, anim));

    private IEnumerator ShieldWindow(float seconds, bool anim)
    {
        _shieldWindows++;
        if (anim) { _shieldLooks++; ShowShieldLook(true); }
        shield = true;
        yield return Extend.GetWait(seconds);
        _shieldWindows--;
        if (anim) _shieldLooks--;
        if (_shieldLooks == 0) ShowShieldLook(false);
        if (_shieldWindows == 0) shield = false;
    }

    /// <summary>
    /// The magnet on for <paramref name="seconds"/> with its badge; the badge goes
    /// <paramref name="badgeLinger"/> seconds after the magnet does.
    /// </summary>
    protected IEnumerator MagnetWindow(float seconds, float badgeLinger = 0f)
    {
        magnet = true;
        magnetUI?.SetActive(true);
        yield return Extend.GetWait(seconds);
        magnet = false;
        if (badgeLinger > 0f) yield return Extend.GetWait(badgeLinger);
        magnetUI?.SetActive(false);
    }

    /// <summary>
    /// Moves <paramref name="t"/> left for this frame at <paramref name="speed"/>; with
    /// <paramref name="followRun"/> at the run's obstacle speed while it plays, and not at all while it does not.
    /// </summary>
    public static void Scroll(Transform t, ref float speed, bool followRun, RunnerManager? run)
    {
        if (followRun)
        {
            if (run is null || !run.isGameStarted || run.lives <= 0) return;
            speed = run.obstacleSpeed;
        }
        var p = t.position;
        t.position = new System.Numerics.Vector3(p.X - speed * Time.deltaTime, p.Y, p.Z);
    }

    /// <summary>One more point (no caller in the runners).</summary>
    public void AddScore() { currentScore++; UpdateUI(); }

    public int GetScore() => currentScore;

    public void ReduceScore(int amount) => currentScore = Math.Max(0, currentScore - amount);

    /// <summary>The heart pickup's gain without counting it towards the run's hearts.</summary>
    public void AddHeart()
    {
        if (lives >= 3) return;
        LoseGetHeart(false, lives);
        lives++;
    }

    public GameObject? GetLiveSprite() => lives >= 0 && lives < liveSprites.Length ? liveSprites[lives] : null;

    /// <summary>Plays a heart's clip from its start.</summary>
    protected void PlayHeart(int index, bool lose)
    {
        if (index < 0 || index >= liveSprites.Length) return;
        liveSprites[index].GetComponent<Animator>()?.Play(lose ? "HeartUILives_Lose_Anim" : "HeartUILives_Get_Anim", 0, 0f);
    }

    /// <summary>The no-connection notice for 1 s.</summary>
    protected void NoInternet()
    {
        if (ContainerNoInternet is not { } notice) return;
        notice.SetActive(true);
        ExecuteMethodAfterSec(1f, () => notice.SetActive(false));
    }
}

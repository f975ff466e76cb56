using System.Collections;
using Audio.Manager;
using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Progression;
using Tamsel.Runners;

namespace PetPark.Manager;

/// <summary>
/// The pet park run controller (minigame 2): the jump and duck buttons show at play, the rolling loop
/// sounds while the puppy rolls, the shield picture shows around the puppy, the camera shakes inside
/// the heart animation of a hit, speed-ups come every 25 points and the puppy stays in view at the
/// last life. See <see cref="RunnerManager"/>.
/// </summary>
public sealed class PPManager : RunnerManager
{
    public static PPManager? instance
    {
        get => RunInstance<PPManager>.Get() is { } m && EngineObject.Alive(m) ? m : null;
        private set => RunInstance<PPManager>.Set(value);
    }

    /// <summary>The rolling loop's sound name.</summary>
    public const string RollingSound = "Rolling";

    /// <summary>The start panel.</summary>
    public GameObject? ContainerTapToPlay;
    /// <summary>The coin counter's image, where collected coins fly.</summary>
    public Image? coinUI;
    /// <summary>The continue offer.</summary>
    public GameObject? containerEndGameAd;
    /// <summary>The jump and duck buttons.</summary>
    public GameObject? containerControllButtons;
    /// <summary>Length of a magnet window, seconds.</summary>
    public float magnetTime = 10f;
    /// <summary>The shield picture around the puppy.</summary>
    public GameObject? shieldObj;
    /// <summary>The next rewarded advertisement grants a continue (true) or double coins.</summary>
    public bool addHeart;
    /// <summary>The camera's animator: trigger "Shake2".</summary>
    public Animator? camera_ctrl;

    protected override void Awake() => instance = this;

    protected override int MinigameIndex => 2;
    protected override int DailyTaskValue => 1;
    protected override string FirstPlayKey => "PetPark";
    protected override Achievement.achievementTypes PlayKind => Achievement.achievementTypes.PlayPetPark;
    protected override Achievement.achievementTypes SpendTimeKind => Achievement.achievementTypes.SpendTimePark;
    protected override Achievement.achievementTypes BeatHighScoreKind => Achievement.achievementTypes.BeatHighScorePetPark;
    protected override bool PlayCountedFirst => false;
    protected override int SavedBest => SaveManager.instance?.PlayerDataScript?.petParkScore ?? 0;
    protected override void SaveBest(int score) => SaveManager.instance?.SavePetParkScore(score);
    public override int SpeedUpEvery => 25;
    protected override bool ClockRunsWithoutLives => true;
    protected override GameObject? StartPanel => ContainerTapToPlay;
    protected override GameObject? OfferPanel => containerEndGameAd;
    protected override bool AdGrantsContinue { get => addHeart; set => addHeart = value; }

    private static AudioManager? Sfx => AudioManager.Instance;

    private static void Rolling(bool on)
    {
        if (!RunnerSettings.SoundOn) return;
        if (on) Sfx?.PlaySfxLoop(RollingSound);
        else Sfx?.StopSfxLoop(RollingSound);
    }

    /// <summary>The puppy rolls again: the loop restarts.</summary>
    public void StartRolling() => Rolling(true);

    public void StopRolling() => Rolling(false);

    /// <summary>The start panel's button.</summary>
    public void StartGame() => PlayGame();

    protected override void HidePanelsAtStart()
    {
        containerControllButtons?.SetActive(false);
        containerTexts?.SetActive(false);
        containerEndGame?.SetActive(false);
        containerPause?.SetActive(false);
        containerEndGameAd?.SetActive(false);
    }

    protected override void ShowPlay()
    {
        containerControllButtons?.SetActive(true);
        containerTexts?.SetActive(true);
        Rolling(true);
    }

    protected override void OnEndGame() => Rolling(false);

    protected override void OpenOfferPanels()
    {
        containerTexts?.SetActive(false);
        containerControllButtons?.SetActive(false);
        containerEndGameAd?.SetActive(true);
        containerEndGame?.SetActive(false);
    }

    protected override void ShowEndScreenPanels()
    {
        containerControllButtons?.SetActive(false);
        containerEndGameAd?.SetActive(false);
        buttonX2?.SetActive(currentCoins > 0);
    }

    protected override void ContinuePanels()
    {
        Rolling(true);
        containerControllButtons?.SetActive(true);
        containerEndGame?.SetActive(false);
        LoseGetHeart(false, 1);
    }

    protected override void PausePanels(bool paused)
    {
        Rolling(!paused);
        containerControllButtons?.SetActive(!paused);
    }

    protected override void ShowShieldLook(bool on) => shieldObj?.SetActive(on);

    /// <summary>
    /// Animates <c>liveSprites[heart − 1]</c> (a missing one is skipped); a loss also shakes the camera.
    /// Hits pass the count before the loss, gains and the continue the count after.
    /// </summary>
    public override void LoseGetHeart(bool lose, int heart)
    {
        if (lose) camera_ctrl?.SetTrigger("Shake2");
        PlayHeart(heart - 1, lose);
    }

    public override void Magnet() => StartCoroutine(MagnetWindow(magnetTime));

    /// <summary>One more coin, shown at once.</summary>
    public override void AddCoins()
    {
        currentCoins++;
        UpdateUI();
    }
}

using System.Collections;
using System.Numerics;
using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Progression;
using Tamsel.Runners;

namespace UnderWater.Manager;

/// <summary>
/// The underwater run controller (minigame 0): the lives row and texts show at play, the puppy's
/// animator shows the pickup shield (bools "Flicker" and "Shield"), hits shake the camera, and the
/// puppy hides at the last life until a continue shows it again. See <see cref="RunnerManager"/>.
/// </summary>
public sealed class UWManager : RunnerManager
{
    public static UWManager? instance
    {
        get => RunInstance<UWManager>.Get() is { } m && EngineObject.Alive(m) ? m : null;
        private set => RunInstance<UWManager>.Set(value);
    }

    public GameObject? ContainerLives;
    /// <summary>Camera shake: trigger "Shake" followed by 1, 2 or 3.</summary>
    public Animator? animMainCamera;
    /// <summary>Length of a magnet window, whole seconds.</summary>
    public int magnetTime = 10;
    /// <summary>The coin counter's icon: trigger "Collect"; collected coins fly to it.</summary>
    public Animator? coinAnimator;
    /// <summary>Scene data; nothing depends on it.</summary>
    public List<GameObject> rewards = new();
    /// <summary>Where a collected coin flies: the coin icon, in world units, taken at each collection.</summary>
    public Vector3 coinUIPosition;
    public GameObject? containerGameOverAd;
    public GameObject? ContainerStartGame;
    /// <summary>The puppy's animator: trigger "Jump", bools "Flicker" and "Shield".</summary>
    public Animator? animatorPuppy;
    public GameObject? Puppy;
    /// <summary>Locked for 0.5 s when the puppy reaches the ceiling.</summary>
    public Button? UpButton;
    /// <summary>The next rewarded advertisement grants a continue (true) or double coins.</summary>
    public bool adHeart = true;

    protected override void Awake() => instance = this;

    protected override int MinigameIndex => 0;
    protected override int DailyTaskValue => 2;
    protected override string FirstPlayKey => "UnderWater";
    protected override Achievement.achievementTypes PlayKind => Achievement.achievementTypes.PlayUnderwater;
    protected override Achievement.achievementTypes SpendTimeKind => Achievement.achievementTypes.SpendTimeBeach;
    protected override Achievement.achievementTypes BeatHighScoreKind => Achievement.achievementTypes.BeatHighScoreBeach;
    protected override bool PlayCountedFirst => true;
    protected override int SavedBest => SaveManager.instance?.PlayerDataScript?.underWaterScore ?? 0;
    protected override void SaveBest(int score) => SaveManager.instance?.SaveUnderWaterScore(score);
    public override int SpeedUpEvery => 30;
    protected override bool ClockRunsWithoutLives => false;
    protected override GameObject? StartPanel => ContainerStartGame;
    protected override GameObject? OfferPanel => containerGameOverAd;
    protected override bool AdGrantsContinue { get => adHeart; set => adHeart = value; }

    protected override void HidePanelsAtStart()
    {
        ContainerLives?.SetActive(false);
        containerTexts?.SetActive(false);
        containerEndGame?.SetActive(false);
        containerPause?.SetActive(false);
        containerGameOverAd?.SetActive(false);
    }

    protected override void ShowPlay()
    {
        ContainerLives?.SetActive(true);
        containerTexts?.SetActive(true);
    }

    protected override void OpenOfferPanels()
    {
        time = 0f;
        containerGameOverAd?.SetActive(true);
    }

    protected override void OnOfferExpired() => containerGameOverAd?.SetActive(false);

    protected override void ShowEndScreenPanels() { }

    protected override void ContinuePanels()
    {
        Puppy?.SetActive(true);
        LoseGetHeart(false, 0);
    }

    protected override void PausePanels(bool paused)
    {
        if (Puppy?.GetComponent<BoxCollider2D>() is { } box) box.enabled = !paused;
    }

    protected override void ShowShieldLook(bool on)
    {
        if (animatorPuppy is null) return;
        animatorPuppy.SetBool("Flicker", on);
        animatorPuppy.SetBool("Shield", on);
    }

    /// <summary>Hits pass the life count after the loss, gains the count before the gain.</summary>
    public override void LoseGetHeart(bool lose, int heart) => PlayHeart(heart, lose);

    /// <summary>Trigger "Shake" + n on the camera; 0 picks 1 to 3 at random.</summary>
    public void ShakeCamera(int shakeNumber)
    {
        int n = shakeNumber == 0 ? GameRandom.Range(1, 4) : shakeNumber;
        animMainCamera?.SetTrigger(n switch { 1 => "Shake1", 2 => "Shake2", _ => "Shake3" });
    }

    /// <summary>A magnet window; its badge stays 0.4 s longer.</summary>
    public override void Magnet() => StartCoroutine(MagnetWindow(magnetTime, 0.4f));

    /// <summary>Counts a coin now; the counter shows it when the coin lands on it.</summary>
    public override void AddCoins()
    {
        coinUIPosition = RunnerHud.WorldPositionOf(coinAnimator?.gameObject);
        currentCoins++;
        ExecuteMethodAfterSec(secFromSceneToUICoinCollect, RefreshCoinCounter);
    }

    private void RefreshCoinCounter()
    {
        coinAnimator?.SetTrigger("Collect");
        UpdateUI();
    }

    public void FlickerCoinUI() => coinAnimator?.SetTrigger("Collect");

    /// <summary>The ceiling's tap lock: <see cref="UpButton"/> and taps are off for 0.5 s.</summary>
    public IEnumerator DisableEnableUpButton()
    {
        if (UpButton is not null) UpButton.interactable = false;
        canTouch = false;
        yield return Extend.GetWait(0.5f);
        if (UpButton is not null) UpButton.interactable = true;
        canTouch = true;
    }
}

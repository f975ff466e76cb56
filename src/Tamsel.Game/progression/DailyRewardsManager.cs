using Audio.Manager;
using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.House;

namespace Tamsel.Progression;

/// <summary>
/// The seven-step login calendar of the house: steps 1 to 6 pay 100 to 350 coins, step 7 pays 50 candy.
/// The window opens at the house start, or half a second after the level-up popup closes, when the next
/// step is due: the first once the tutorial is done, every later one 48 hours after the last collection.
/// After the seventh step it never opens again. One lives in each house scene.
/// <para>A stored date that cannot be read counts as due (the player is never locked out of the
/// calendar), the delayed open tests again that a step is due, and an open while the window is already
/// open does nothing, so no player is ever paid two steps at once.</para>
/// </summary>
public class DailyRewardsManager : UsableFunctions
{
    public const string PrefKey = "DailyReward";
    public const int Steps = 7;

    /// <summary>The manager of the current house scene; null once it is gone.</summary>
    public static DailyRewardsManager? instance
    {
        get
        {
            var live = RunInstance<DailyRewardsManager>.Get();
            return live != null ? live : null;
        }
        private set => RunInstance<DailyRewardsManager>.Set(value);
    }

    /// <summary>Container of the day slots: child d is day d (1 to 7).</summary>
    public Transform? DailyRewardPanelTransform;
    public GameObject? DailyRewardObject;
    public GameObject? Popus;
    public Color CompleteDayColor, CompleteDayTextColor, NextDayColor, NextDayTextColor;
    /// <summary>Steps collected so far (a copy of the saved value).</summary>
    public int currnetReward;
    public int[] rewards = { 100, 150, 200, 250, 300, 350, 50 };

    protected override void Awake()
    {
        var live = instance;
        if (live != null && live != this)
        {
            Destroy(this);
            return;
        }
        instance = this;
    }

    protected override void Start() => Initialize();

    /// <summary>The check at the house start.</summary>
    public void Initialize()
    {
        var data = SaveManager.instance.PlayerDataScript;
        currnetReward = data.currentDailyReward;
        if (PlayerPrefs.HasKey(PrefKey))
        {
            if (currnetReward > Steps - 1) return;
            if (IsDue()) ShowDailyRewardsPanel();
            return;
        }
        var xp = XPCreditor.instance;
        if (currnetReward == 0 && data.tutorialComplete && (xp == null || !xp.pendingLevelAnimation)) ShowDailyRewardsPanel();
    }

    /// <summary>The check after the level-up popup closed: the window opens half a second later when a step is due.</summary>
    public void VerifyIfItNeedsToShowPanel()
    {
        currnetReward = SaveManager.instance.PlayerDataScript.currentDailyReward;
        if (!StepDue()) return;
        ExecuteMethodAfterSec(0.5f, () =>
        {
            // The half second may have seen the step paid (another check, a second popup): ask again.
            currnetReward = SaveManager.instance.PlayerDataScript.currentDailyReward;
            if (StepDue()) ShowDailyRewardsPanel();
        });
    }

    private bool StepDue()
    {
        if (PlayerPrefs.HasKey(PrefKey)) return currnetReward <= Steps - 1 && IsDue();
        return currnetReward == 0;
    }

    /// <summary>
    /// Due when the whole days from the last collection plus one day to now are at least 1: 48 hours after
    /// it. A stored text that reads as no date counts as due.
    /// </summary>
    public static bool IsDue()
    {
        string text = PlayerPrefs.GetString(PrefKey);
        if (!DateText.TryReadOffset(text, out var last))
        {
            Log.Warning($"Daily reward: the stored date \"{text}\" cannot be read; the next step counts as due");
            return true;
        }
        var now = new DateTimeOffset(DateTime.SpecifyKind(GameClock.Now, DateTimeKind.Local));
        return Math.Truncate((now - last.AddDays(1)).TotalDays) >= 1;
    }

    /// <summary>Opens the window on today's step; does nothing while it is already open.</summary>
    public void ShowDailyRewardsPanel()
    {
        if (DailyRewardObject != null && DailyRewardObject.activeInHierarchy) return;
        AudioManager.Instance?.PlaySfx("PopupDaily", 1f);
        var voices = VoiceManager.instance;
        if (voices != null)
        {
            voices.StopAllSound();
            voices.PlayVoiceSound("DailyReward");
        }
        if (Popus != null) Popus.SetActive(true);
        if (DailyRewardObject != null) DailyRewardObject.SetActive(true);
        int c = currnetReward;
        for (int day = 1; day <= Steps; day++)
        {
            if (day <= c) LookOfDay(day, CompleteDayColor, CompleteDayTextColor, true);
            else if (day >= c + 2) LookOfDay(day, NextDayColor, NextDayTextColor, false);
        }
    }

    /// <summary>The collect button: pays today's step, counts the coins (or, on step 7, the candy) up and closes the window.</summary>
    public void OnCollectButtonClicked()
    {
        if (DailyRewardObject != null && !DailyRewardObject.activeInHierarchy) return;
        var save = SaveManager.instance;
        int c = save.PlayerDataScript.currentDailyReward;
        if (c < 0 || c >= Steps) return;
        currnetReward = c + 1;
        var house = HouseManager.Instance;
        if (house != null)
        {
            if (c + 1 < Steps && house.TextCoins != null) StartCoroutine(UpdateCurrencyText(house.TextCoins, 0, save.PlayerDataScript.coins + rewards[c]));
            else if (c + 1 == Steps && house.TextCandy != null) StartCoroutine(UpdateCurrencyText(house.TextCandy, 1, save.PlayerDataScript.candy + rewards[Steps - 1]));
        }
        AudioManager.Instance?.PlaySfx("Collect", 1f);
        save.SaveDailyReward(rewards[c], c + 1);
        DateText.WritePref(PrefKey, GameClock.Now);
        if (c + 1 <= Steps - 1) ShowCollectedMark(c + 1);
        if (Popus != null) Popus.SetActive(false);
        if (DailyRewardObject != null) DailyRewardObject.SetActive(false);
    }

    private Transform? Slot(int day) =>
        DailyRewardPanelTransform != null && day < DailyRewardPanelTransform.childCount ? DailyRewardPanelTransform.GetChild(day) : null;

    private void LookOfDay(int day, Color slotColour, Color labelColour, bool collected)
    {
        var slot = Slot(day);
        if (slot == null) return;
        if (slot.gameObject.GetComponent<Image>() is { } image) image.color = slotColour;
        if (slot.childCount > 0 && slot.GetChild(0).gameObject.GetComponent<Image>() is { } label) label.color = labelColour;
        if (collected) ShowCollectedMark(day);
    }

    private void ShowCollectedMark(int day)
    {
        var slot = Slot(day);
        if (slot == null || slot.childCount < 3 || slot.GetChild(2).childCount < 1) return;
        slot.GetChild(2).GetChild(0).gameObject.SetActive(true);
    }
}

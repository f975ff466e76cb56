using Audio.Manager;
using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.House;

namespace Tamsel.Progression;

/// <summary>
/// The daily-task service: five tasks a period (eat one named food, wash the teeth, wash the body, play
/// one of the character's minigames, play one of the puppy's), each worth 5 experience points the first
/// time it is done, and a prize of 5 candy once all five are. Tasks are drawn anew at the first start of
/// the game after 06:00 of the day after the last renewal, and only at a start; until then the saved
/// tasks and their state come back at each start.
/// <para>Lives for the whole run (made in the house's first start, kept across loads); a later one removes
/// its own object. The lines, bar and prize button belong to the house scene, handed over at each entry
/// (<see cref="checkReEnterScene"/>); without them reports are still counted and saved.</para>
/// <para>An unreadable <c>lastLogin</c> counts as expired, and a stored task code that is not what the
/// draw writes (digits, a category from 0 to 3 and a food from 0 to 9, a minigame from 0 to 3 or 0 to 2)
/// renews the tasks instead of pointing past the tables.</para>
/// </summary>
public partial class DailyTaskManager : UsableFunctions
{
    /// <summary>The live service; null before the first house start made one.</summary>
    public static DailyTaskManager? instance
    {
        get
        {
            var live = RunInstance<DailyTaskManager>.Get();
            return live != null ? live : null;
        }
        private set => RunInstance<DailyTaskManager>.Set(value);
    }

    public const int TaskExperience = 5;
    public const int PrizeCandy = 5;
    public const int Slots = 5;
    /// <summary>The hour of the day at which a period ends.</summary>
    public const int RenewalHour = 6;

    /// <summary>The five slots, in slot order.</summary>
    public List<DailyTask> dailyTasks = new();
    /// <summary>Slots done, counted by each refresh.</summary>
    public int currentDailyTasksCompleted;
    public int currentTotalDailyTasks;
    /// <summary>Last fraction written to the bar.</summary>
    public float filledBar;
    public Image? fillBarImage;
    public GameObject? contentDailyTasks;
    /// <summary>The period's prize was taken.</summary>
    public bool collected;
    public Text? progressText;
    /// <summary>The prize button: an image, a button and a text as its first child.</summary>
    public GameObject? prizeObj;
    public Sprite? toCollectImg, collectedImg;
    public Color toCollectColor = Color.white, collectedColor = Color.white;

    protected override void Awake()
    {
        var live = instance;
        if (live != null && live != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
        while (dailyTasks.Count < Slots) dailyTasks.Add(new DailyTask());
    }

    /// <summary>Restores the period's tasks, or draws new ones once it has expired (or cannot be read), then refreshes.</summary>
    protected override void Start()
    {
        var save = SaveManager.instance;
        var data = save.PlayerDataScript;
        var now = GameClock.Now;
        if (PeriodRunning(data.lastLogin, now) && CodesReadable(data.SaveDailyTaskTypes))
        {
            GenerateTasksFromSave();
            GetSavedData();
        }
        else
        {
            if (!string.IsNullOrEmpty(data.lastLogin) && !DateText.TryRead(data.lastLogin, out _))
                Log.Warning($"Daily tasks: the stored expiry \"{data.lastLogin}\" cannot be read; new tasks are drawn");
            for (int i = 0; i < Slots && i < data.SaveDailyTask.Count; i++) data.SaveDailyTask[i] = 0;
            save.SaveNextLoginDate(DateText.Write(NextExpiry(now)));
            GenerateTasks();
            GetSavedData();
        }
        currentTotalDailyTasks = dailyTasks.Count;
        UpdateDailyNUI();
    }

    /// <summary>
    /// The stored period still runs at <paramref name="now"/>: its expiry reads as a date and now is not
    /// later (a start at the very expiry keeps the tasks). Empty or unreadable text counts as expired.
    /// </summary>
    public static bool PeriodRunning(string? lastLogin, DateTime now) =>
        !string.IsNullOrEmpty(lastLogin) && DateText.TryRead(lastLogin, out var expiry) && now <= expiry;

    /// <summary>06:00 of the calendar day after <paramref name="now"/>.</summary>
    public static DateTime NextExpiry(DateTime now) => now.Date.AddDays(1).AddHours(RenewalHour);

    /// <summary>
    /// Reports an action: every slot of that kind that matches is done and saved; only its first
    /// completion in the period gives 5 experience points. Food must match in category and item, the
    /// play kinds by minigame; washing always matches; other kinds match nothing.
    /// </summary>
    public void CompleteTaskCheck(DailyTasksEnum dailyTaskEnum, int indexcat, int indexvalue)
    {
        var save = SaveManager.instance;
        for (int i = 0; i < dailyTasks.Count; i++)
        {
            var t = dailyTasks[i];
            if (t.taskType != dailyTaskEnum) continue;
            bool match = dailyTaskEnum switch
            {
                DailyTasksEnum.EatFood => indexcat == t.indexName && indexvalue == t.indexValue,
                DailyTasksEnum.WashTeeth or DailyTasksEnum.WashTamsel => true,
                DailyTasksEnum.PlayMiniGameTamsel or DailyTasksEnum.PlayMiniGamePuppy => indexvalue == t.indexValue,
                _ => false,
            };
            if (!match) continue;
            if (!t.completed)
            {
                var xp = XPCreditor.instance;
                if (xp != null) xp.cExperience = TaskExperience;
            }
            t.completed = true;
            save.SaveDailyAchievements(i, 1);
        }
        UpdateDailyNUI();
    }

    /// <summary>The prize button: 5 candy once, when all tasks are done.</summary>
    public void CollectDailyTaskReward()
    {
        if (collected || !AllDone()) return;
        collected = true;
        AudioManager.Instance?.PlaySfx("Collect", 1f);
        var save = SaveManager.instance;
        save.SaveCollectedDailyAchievement(true);
        var house = HouseManager.Instance;
        if (house != null && house.TextCandy != null)
            StartCoroutine(UpdateCurrencyText(house.TextCandy, 1, save.PlayerDataScript.candy + PrizeCandy));
        save.SaveCandy(true, PrizeCandy);
        PrizeLook(false);
    }

    /// <summary>Binds the house scene's lines, done marks, bar, progress line and prize button, then refreshes.</summary>
    public void checkReEnterScene()
    {
        var house = HouseManager.Instance;
        if (house == null) return;
        Text?[] lines = { house.dailytask1, house.dailytask2, house.dailytask3, house.dailytask4, house.dailytask5 };
        List<GameObject>[] marks = { house.dailytask1ActivateObj, house.dailytask2ActivateObj, house.dailytask3ActivateObj, house.dailytask4ActivateObj, house.dailytask5ActivateObj };
        for (int i = 0; i < Slots && i < dailyTasks.Count; i++)
        {
            dailyTasks[i].UIText = lines[i];
            dailyTasks[i].objToActivateOnComplete = marks[i];
        }
        if (dailyTasks.Count > 0) ShowFoodPicture(dailyTasks[0]);
        fillBarImage = house.fillBarImage;
        progressText = house.textMeshProgress;
        prizeObj = house.dailyTaskPrizeObj;
        if (prizeObj != null && prizeObj.GetComponent<Button>() is { } button) button.onClick.AddListener(CollectDailyTaskReward);
        UpdateDailyNUI();
    }

    /// <summary>Refreshes the lines and the prize, then the bar and progress line, while a house scene is bound.</summary>
    public void UpdateDailyNUI()
    {
        if (!EngineObject.Alive(prizeObj)) return;
        UpdateDailyTask();
        UpdateUIObjects();
    }

    /// <summary>Writes each line, shows the done marks and counts them; the prize opens only when all are done and not taken.</summary>
    public void UpdateDailyTask()
    {
        currentDailyTasksCompleted = 0;
        foreach (var t in dailyTasks)
        {
            if (EngineObject.Alive(t.UIText)) t.UIText!.text = t.requirementText;
            foreach (var mark in t.objToActivateOnComplete) if (EngineObject.Alive(mark)) mark.SetActive(t.completed);
            if (t.completed) currentDailyTasksCompleted++;
        }
        if (currentDailyTasksCompleted == currentTotalDailyTasks)
        {
            if (SaveManager.instance.PlayerDataScript.collectedDailyAchievement != 1) PrizeLook(true);
        }
        else PrizeLook(false);
    }

    /// <summary>The bar's fill and the "Progress: done/total" line.</summary>
    public void UpdateUIObjects()
    {
        filledBar = currentDailyTasksCompleted == 0 || currentTotalDailyTasks == 0 ? 0f : (float)currentDailyTasksCompleted / currentTotalDailyTasks;
        if (EngineObject.Alive(fillBarImage)) fillBarImage!.fillAmount = filledBar;
        if (EngineObject.Alive(progressText)) progressText!.text = string.Format("Progress: {0}/{1}", currentDailyTasksCompleted, currentTotalDailyTasks);
    }

    /// <summary>Nothing calls it: clears the count and the done marks on screen, not the tasks or the save.</summary>
    public void ResetDailyTasks()
    {
        currentDailyTasksCompleted = 0;
        foreach (var t in dailyTasks)
            foreach (var mark in t.objToActivateOnComplete) if (EngineObject.Alive(mark)) mark.SetActive(false);
        UpdateUIObjects();
    }

    private bool AllDone()
    {
        foreach (var t in dailyTasks) if (!t.completed) return false;
        return dailyTasks.Count > 0;
    }

    /// <summary>The prize's open look with its button on (<paramref name="open"/>), or its taken look with the button off.</summary>
    private void PrizeLook(bool open)
    {
        if (!EngineObject.Alive(prizeObj)) return;
        if (prizeObj!.GetComponent<Image>() is { } image) image.sprite = open ? toCollectImg : collectedImg;
        if (prizeObj.transform.childCount > 0 && prizeObj.transform.GetChild(0).gameObject.GetComponent<Text>() is { } text)
            text.color = open ? toCollectColor : collectedColor;
        if (prizeObj.GetComponent<Button>() is { } button) button.interactable = open;
    }
}

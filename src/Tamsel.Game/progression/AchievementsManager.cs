using System.Numerics;
using Audio.Manager;
using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.House;

namespace Tamsel.Progression;

/// <summary>
/// The achievement service: one progress counter for each of the 51 kinds, saved after every change;
/// the rows of the list, reached when a build finds their counter at the requirement; the notice that
/// slides in when a row is reached; and the collect that pays a row's candy and 5 experience points.
/// <para>Lives for the whole run (made in the house's first start, kept across loads); a later one
/// removes its own object. Start: loads the counters and builds the list from scratch. The list, its
/// badges and the notice belong to the house scene and die with it; the house hands the new ones over
/// at each entry (<see cref="rebuildTasks"/>). With no list bound, progress is counted and saved and
/// nothing is drawn.</para>
/// </summary>
public partial class AchievementsManager : UsableFunctions
{
    /// <summary>The live service; null before the first house start made one.</summary>
    public static AchievementsManager? instance
    {
        get
        {
            var live = RunInstance<AchievementsManager>.Get();
            return live != null ? live : null;
        }
        private set => RunInstance<AchievementsManager>.Set(value);
    }

    /// <summary>Experience points a collect gives besides the row's candy.</summary>
    public const int CollectExperience = 5;

    /// <summary>Parent of the list rows (the scroll content of the achievements tab).</summary>
    public GameObject? ContentObj;
    /// <summary>Builds one row carrying <see cref="AchievementDetails"/>.</summary>
    public Prefab? QuestTemplate;
    /// <summary>Rows reached and not collected.</summary>
    public int waitingToBeCollected;
    /// <summary>Badge counts outside and inside the phone; each text's parent is its badge.</summary>
    public Text? textCollected;
    public Text? textCollectedInsidePhone;
    /// <summary>The rows, scene data.</summary>
    public List<Achievement> achievements = new();
    /// <summary>The notice container; its first child is the sliding notice.</summary>
    public GameObject? MaskForNotification;
    /// <summary>A notice is on its way or shown.</summary>
    public bool isRunningNotification;
    public Sprite? candySprite;
    /// <summary>Row objects, one per row in row order.</summary>
    public List<GameObject> AchievementsObjs = new();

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
    }

    protected override void Start()
    {
        // The first house scene's list and notice are the service's scene data.
        var house = HouseManager.Instance;
        if (house != null && !EngineObject.Alive(ContentObj))
            TakeSceneObjects(house.tasksContentObj, house.textCollected, house.textCollectedInsidePhone, house.MaskForNotification);
        GetSavedData();
        BuildAchievements(true);
    }

    /// <summary>
    /// Adds progress of a kind: int kinds by the amount truncated toward zero, the seconds kinds 22 to 31
    /// in full; the counter's whole part is saved. A value outside the kinds changes nothing but the list
    /// is still refreshed. There is no unlock here: rows are reached by a list build.
    /// </summary>
    public void modifyAchievementStatus(Achievement.achievementTypes achieveType, float amount)
    {
        int kind = (int)achieveType;
        if (kind >= 0 && kind < KindCount)
        {
            float add = IsSecondsKind(kind) ? amount : MathF.Truncate(amount);
            float value = Counter(achieveType) + add;
            SetCounter(kind, value);
            var save = SaveManager.instance;
            if (save != null) save.SaveAchievementTypeAmounts(kind, (int)MathF.Truncate(Counter(achieveType)));
        }
        if (EngineObject.Alive(ContentObj)) BuildAchievements(false);
    }

    /// <summary>Rebuilds the list from scratch, after the house handed over a new scene's objects.</summary>
    public void rebuildTasks() => BuildAchievements(true);

    /// <summary>Every kind's counter takes its saved value.</summary>
    public void GetSavedData()
    {
        var saved = SaveManager.instance.PlayerDataScript.SaveAchievementType;
        for (int k = 0; k < KindCount && k < saved.Count; k++) SetCounter(k, saved[k]);
    }

    /// <summary>
    /// Nothing calls it. Marks every row of kind <c>BeatHighScoreMall</c> that is not both collected and
    /// reached as reached and says so; otherwise the empty text.
    /// </summary>
    public string CheckAchievements()
    {
        foreach (var a in achievements)
        {
            if (a.achievementtype != Achievement.achievementTypes.BeatHighScoreMall || (a.collected && a.status)) continue;
            a.status = true;
            return "Unlocked a new achievement!";
        }
        return "";
    }

    /// <summary>
    /// Takes the house scene's list, badges and notice. A notice of the previous house that a scene
    /// change cut off never reached its end and would hold the running flag for the rest of the run:
    /// the flag is cleared and the new notice starts tucked away, so notices keep coming.
    /// </summary>
    public void TakeSceneObjects(GameObject? content, Text? badgeOutside, Text? badgeInside, GameObject? notice)
    {
        ContentObj = content;
        textCollected = badgeOutside;
        textCollectedInsidePhone = badgeInside;
        MaskForNotification = notice;
        ResetNotification();
    }

    /// <summary>The notice back to idle: the running flag cleared, the notice out of sight and its container hidden.</summary>
    public void ResetNotification()
    {
        isRunningNotification = false;
        var slide = NoticeSlide;
        if (slide != null)
        {
            Tweens.Kill(slide);
            slide.anchoredPosition = new Vector2(NoticeOut, slide.anchoredPosition.Y);
        }
        if (EngineObject.Alive(MaskForNotification)) MaskForNotification!.SetActive(false);
    }

    internal const int KindCount = 51;

    internal static bool IsSecondsKind(int kind) => kind >= 22 && kind <= 31;

    private static AudioManager? Sfx => AudioManager.Instance;
}

using System.Numerics;
using Audio.Manager;
using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.Minigames.PetSalon;

/// <summary>
/// The pet salon's controller: six grooming tasks, each an ordered list of steps. It starts tasks and
/// steps, moves and zooms the camera per task, speaks each step, clears the dirt layers after the
/// washing steps, shows a flea hint when the child hesitates, and handles the three ways out of a task:
/// its finish control, quitting (a reload of the salon, with no progress) and home.
/// </summary>
public partial class TasksManager : UsableFunctions
{
    public const string SceneHome = "HouseMain";
    /// <summary>The salon's entry in the minigame records.</summary>
    public const int MinigameNumber = 4;
    /// <summary>Seconds the camera takes to zoom.</summary>
    public const float ZoomSeconds = 1f;

    public static TasksManager? instance
    {
        get => RunInstance<TasksManager>.Get() is { } m && Alive(m) ? m : null;
        private set => RunInstance<TasksManager>.Set(value);
    }

    public List<Task> allTasks = new();
    public string cTaskName = "";
    public int cminiTask;
    public Animator? UIButtonsAnimator;
    public Sprite? availableBtn, disabledBtn;
    public float defaultCameraX;
    public float defaultCameraSize = 5f;
    public Button homeBtn = null!, exitTaskBtn = null!;
    public List<GameObject> puricHints = new();
    public Text? puricUITextLeft;
    public Image? puricUITextSlider;
    private float timer;
    public float showTipsTime = 6f;
    private bool shouldcalculate;
    public Transition? transition;
    public GameObject? firePar, petecePurici;
    public List<GameObject> murdarie1 = new(), murdarie2 = new(), murdarie3 = new();
    private float spendTime;
    public GameObject? WhenQuittingATaskBubbles, WhenQuittingATaskWaterDroplets;

    /// <summary>Seconds since the salon was loaded.</summary>
    public float SpendTime => spendTime;
    /// <summary>Seconds since a task object was last let go, for the flea hints.</summary>
    public float HintTimer => timer;

    /// <summary>Whether the hint timer runs; setting it restarts the timer and hides the hints.</summary>
    public bool shouldCheckHint
    {
        get => shouldcalculate;
        set
        {
            timer = 0f;
            shouldcalculate = value;
            disableHints();
        }
    }

    /// <summary>Sets <see cref="shouldCheckHint"/> on the salon's controller, when there is one.</summary>
    public static void SetHintCheck(bool on)
    {
        var m = instance;
        if (m is not null) m.shouldCheckHint = on;
    }

    protected override void Awake()
    {
        if (instance is null) instance = this;
        else if (instance != this) Destroy(this);
    }

    protected override void OnDestroy()
    {
        if (RunInstance<TasksManager>.Get() == this) instance = null;
    }

    protected override void Start()
    {
        var save = SaveManager.instance;
        bool music = save is not null && save.PlayerDataScript.settings[0];
        if (music && BackgroundMusic.Instance is { } bg) StartCoroutine(bg.PlayMusic(0, 2f));
        SalonAds.ShowBanner();

        if (!PlayerPrefs.HasKey(PrefKeys.Vet) || PlayerPrefs.GetInt(PrefKeys.Vet) == 0)
        {
            PlayerPrefs.SetInt(PrefKeys.Vet, 1);
            ExecuteMethodAfterSec(3f, () => VoiceManager.instance?.PlayVoiceSound("Vet"));
        }

        petecePurici?.SetActive(true);
        firePar?.SetActive(true);
        for (int i = 0; i < allTasks.Count; i++) ActivateTaskBtn(i);
        save?.SaveMinigamesTrack(MinigameNumber, true, -1);
    }

    protected override void Update()
    {
        spendTime += Time.deltaTime;
        if (!shouldcalculate) return;
        if (timer < showTipsTime)
        {
            timer += Time.deltaTime;
            return;
        }
        timer = 0f;
        if (cTaskName == "removefleas") ShowOneHint();
    }

    // The first marker whose target is still there shows; every other target is closed, so only the
    // hinted one can be taken. A target taken by hiding its first child (and kept) is not still there:
    // hinting it would close every other target and leave nothing to take.
    private void ShowOneHint()
    {
        GameObject? shown = null;
        foreach (var marker in puricHints)
        {
            var target = marker.transform.parent?.gameObject;
            if (target is null || !StillThere(target, marker)) continue;
            if (shown is null)
            {
                marker.SetActive(true);
                shown = target;
            }
        }
        if (shown is null) return;
        foreach (var marker in puricHints)
        {
            var target = marker.transform.parent?.gameObject;
            if (target is null || target == shown || !target.activeInHierarchy) continue;
            TaskObject.SetCircle(target, false);
        }
    }

    private static bool StillThere(GameObject target, GameObject marker)
    {
        if (!target.activeInHierarchy) return false;
        var first = target.transform.childCount > 0 ? target.transform.GetChild(0).gameObject : null;
        return first is null || first == marker || first.activeSelf;
    }

    /// <summary>Opens every hint target again (after a removal).</summary>
    public void EnableHintTargets()
    {
        foreach (var marker in puricHints)
        {
            var target = marker.transform.parent?.gameObject;
            if (target is not null && target.activeInHierarchy) TaskObject.SetCircle(target, true);
        }
    }

    /// <summary>Hides the flea hints while the flea task runs.</summary>
    public void disableHints()
    {
        if (cTaskName != "removefleas") return;
        foreach (var marker in puricHints) marker.SetActive(false);
    }

    public Task? getTaskByString(string name)
    {
        foreach (var t in allTasks) if (t.nume == name) return t;
        return null;
    }

    public int getTaskIndex(string name)
    {
        for (int i = 0; i < allTasks.Count; i++) if (allTasks[i].nume == name) return i;
        return -1;
    }

    /// <summary>Makes task button <paramref name="a"/> available; it lights up after its own short delay.</summary>
    public void ActivateTaskBtn(int a)
    {
        var b = allTasks[a].assignedButton;
        if (b is null) return;
        if (b.targetGraphic is Image img && availableBtn is not null) img.sprite = availableBtn;
        b.interactable = true;
        var anim = b.GetComponent<Animator>();
        if (anim is not null) ExecuteMethodAfterSec(GameRandom.Range(0f, 0.5f), () => anim.SetBool("isAvailable", true));
    }

    private void UseUpButton(Task t)
    {
        var b = t.assignedButton;
        if (b is null) return;
        if (b.targetGraphic is Image img && disabledBtn is not null) img.sprite = disabledBtn;
        b.GetComponent<Animator>()?.SetBool("isAvailable", false);
        b.interactable = false;
    }

    private static void SetAll(IEnumerable<GameObject?> list, bool on)
    {
        foreach (var g in list) g?.SetActive(on);
    }

    private void CameraTo(float x, float size)
    {
        var cam = Camera.main;
        if (cam is null) return;
        cam.transform.position = new Vector3(x, 0f, -1f);
        Tweens.Kill(cam);
        cam.OrthoSizeTo(size, ZoomSeconds);
    }
}

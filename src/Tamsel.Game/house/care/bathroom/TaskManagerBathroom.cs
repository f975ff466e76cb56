using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.House.Care;

/// <summary>
/// The step machine of the two bathroom routines: the washbasin (teeth, then face, refills need 1) and
/// the bath (hair, refills need 4). It lives on the bathroom task object that the house makes from its
/// template at every bathroom entry and after every routine; making a new object is the only reset.
/// <para>The tools (<see cref="TaskObjectRemade"/>) report every touch to <see cref="ProcessStep"/>;
/// the step machine puts the tool of the current step on <see cref="ActiveToolLayer"/> and every
/// finished tool back on layer 0, locked.</para>
/// <para>This file holds the data, the instance, the start and the hints; the routines' start, steps,
/// finish and leave are in <c>TaskManagerBathroom.Routines.cs</c>, the input of each step in
/// <c>TaskManagerBathroom.Input.cs</c>.</para>
/// </summary>
public partial class TaskManagerBathroom : UsableFunctions
{
    /// <summary>The washbasin steps, in order.</summary>
    public enum pasiChiuveta { ClickPeriuta, PusPastaDeDintiPePeriuta, SpalatDinti, ClickRobinet, SpalatFata, StersFata }

    /// <summary>The bath steps, in order.</summary>
    public enum pasiCada { SamponPePar, FrecatSampon, Clatit, StersFata }

    /// <summary>The layer a tool must be on to take input.</summary>
    public const int ActiveToolLayer = 11;

    /// <summary>The live step machine; null when none lives (a destroyed one reads as none).</summary>
    public static TaskManagerBathroom? instance
    {
        get
        {
            var live = RunInstance<TaskManagerBathroom>.Get();
            return live != null ? live : null;
        }
        private set => RunInstance<TaskManagerBathroom>.Set(value);
    }

    // ---- state --------------------------------------------------------------------------------

    /// <summary>Routine in progress: 0 washbasin, 1 bath.</summary>
    public int currentCat;
    /// <summary>Index of the current step in that routine's list.</summary>
    public int currentStep;
    /// <summary>The hint countdown runs while true.</summary>
    public bool shouldCheckForHint = true;
    /// <summary>Seconds left until the current step's hint shows.</summary>
    public float hintTimer;
    /// <summary>Threshold of the hint countdown; nothing writes it.</summary>
    public float timer;
    /// <summary>Hint delay in seconds.</summary>
    public float defaultHintTimer = 5f;

    // ---- washbasin: teeth ------------------------------------------------------------------------

    public GameObject? glass;
    /// <summary>The toothbrush in the glass, the tap tool of the first step.</summary>
    public GameObject? periutaInPahar;
    public GameObject? HintClickPeriuta;
    /// <summary>The brush held for pasting and brushing ("ToothBrushWithPaste").</summary>
    public GameObject? periutaDePusPasta;
    /// <summary>The toothpaste tube ("toothpaste").</summary>
    public GameObject? tubPasteDeDinti;
    public GameObject? HintPusPastaDeDinti;
    /// <summary>The paste strand; its clip runs while the tube touches the brush and ends with the forced finish.</summary>
    public GameObject? pastaDeDinti;
    public GameObject? EffectDonePusPasta;
    public GameObject? HintBrushTeeth;
    public ParticleSystem? brushEffectps;
    public ParticleSystem? foamBrushEffectps;
    public ParticleSystem? sparkleBrushEffectps;
    /// <summary>The progress bar of the brushing, face-washing and rubbing steps; its parent is the frame.</summary>
    public Animator? progressBarBrushTeeth;
    /// <summary>True while the brush, the hands, a towel or the shower is held on the screen; contact counts only then.</summary>
    public bool isNotTouching;

    // ---- washbasin: face -----------------------------------------------------------------------

    /// <summary>One faucet per bathroom theme (index = theme); each stands in its theme's set.</summary>
    public List<GameObject> robinet = new();
    /// <summary>One bathtub per bathroom theme.</summary>
    public List<GameObject> cada = new();
    public GameObject? HintClickRobinet;
    public ParticleSystem? waterFlowingEffect;
    /// <summary>The washing hands ("Hands").</summary>
    public GameObject? manuteSpalat;
    public GameObject? HintManuteFata;
    public ParticleSystem? effectManute;
    public Animator? faceAnimationPicaturi;
    /// <summary>The face towel ("Towel").</summary>
    public GameObject? prosopStersFata;
    public GameObject? HintProsopFata;
    public ParticleSystem? stersFataEffectSparkle;
    public float stersFataRubTimer;
    /// <summary>Seconds of towel contact that dry the face.</summary>
    public float stersFataTime = 1.5f;
    public bool stersFataRubComplete;

    // ---- bath -------------------------------------------------------------------------------------

    /// <summary>The shampoo bottle ("Shampoo"); its child 0 has the bools "isDragging" and "OnTarget".</summary>
    public GameObject? samponPeParObj;
    public GameObject? HintSamponPePar;
    /// <summary>The shampoo foam on the hair; its clip runs while the bottle touches it and decides the step.</summary>
    public GameObject? spumaSamponPePar;
    /// <summary>The rubbing hands of the bath ("Hands"); child 0 plays the hide clip.</summary>
    public GameObject? manuteSpalatPar;
    public GameObject? HintManuteSpalatPar;
    public ParticleSystem? particuleManuteSpalat;
    /// <summary>The rubbed foam; children 0, 1 and 2 carry bubbles.</summary>
    public GameObject? spumaFrecatPar;
    /// <summary>The shower head ("Shower").</summary>
    public GameObject? dusObj;
    public GameObject? HintDus;
    /// <summary>The wet hair: its clip shows the drops; its children carry the eight wet spots.</summary>
    public GameObject? waterDropsHair;
    public ParticleSystem? waterDropsDusPS;
    public float clatitTimer;
    /// <summary>Seconds of shower contact that rinse the hair.</summary>
    public float clatitTime = 2f;
    public bool clatitComplete;
    /// <summary>The hair towel ("Towel").</summary>
    public GameObject? prosopStersPar;
    public GameObject? HintProsopStersPar;
    /// <summary>Seconds of towel contact per wet spot, spots 1 to 8.</summary>
    public Dictionary<int, float> waterDropsPar = NewSpots();

    // ---- events and view ---------------------------------------------------------------------------

    public readonly UiEvent onCompletePasiChiuveta = new();
    public readonly UiEvent onCompletePasiCada = new();
    /// <summary>True while the washbasin view is in use, false for the bath (picks the zoom-out).</summary>
    public bool action;

    // A routine starts once per object, and leaves once.
    private bool _started, _leaving;

    /// <summary>True once a routine was started on this object (the first tap of either button wins).</summary>
    public bool started => _started;

    private static Dictionary<int, float> NewSpots()
    {
        var d = new Dictionary<int, float>(8);
        for (int k = 1; k <= 8; k++) d[k] = 0f;
        return d;
    }

    protected override void Awake()
    {
        var live = instance;
        if (live != null && live != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
    }

    protected override void Start()
    {
        onCompletePasiChiuveta.AddListener(GoBackToBathroom);
        onCompletePasiCada.AddListener(GoBackToBathroom);

        var house = HouseManager.Instance;
        if (house != null)
        {
            SetTarget(periutaDePusPasta, house.mouthTamselCollider as BoxCollider2D);
            SetTarget(manuteSpalat, house.faceTamselCollider as BoxCollider2D);
            SetTarget(prosopStersFata, house.faceTamselCollider as BoxCollider2D);
            SetTarget(samponPeParObj, spumaSamponPePar?.GetComponent<BoxCollider2D>());
            SetTarget(manuteSpalatPar, house.spumaSpalatPar?.GetComponent<BoxCollider2D>());
            SetTarget(dusObj, waterDropsHair?.GetComponent<BoxCollider2D>());
            SetTarget(prosopStersPar, waterDropsHair?.GetComponent<BoxCollider2D>());

            if (!TutorialManager.Complete)
            {
                var n = SaveManager.instance.PlayerDataScript.needsValue;
                float bar = n[1] * 0.5f + n[4] * 0.5f;
                if (bar <= 30f) SetActiveIf(house.BathButton, false);
                else
                {
                    SetActiveIf(house.BrushTeethButton, false);
                    SetActiveIf(house.BathButton, bar < 90f);
                }
            }
        }
        hintTimer = defaultHintTimer;
    }

    private static void SetTarget(GameObject? tool, BoxCollider2D? target)
    {
        var t = tool != null ? tool.GetComponent<TaskObjectRemade>() : null;
        if (t != null && target != null) t.shouldTouchCollider = target;
    }

    protected override void OnDestroy()
    {
        if (RunInstance<TaskManagerBathroom>.Get() == this) instance = null;
    }

    // ---- hints -------------------------------------------------------------------------------------

    protected override void Update()
    {
        if (!shouldCheckForHint) return;
        if (hintTimer > timer)
        {
            hintTimer -= Time.deltaTime;
            return;
        }
        hintTimer = defaultHintTimer;
        SetActiveIf(HintOf(currentCat, currentStep), true);
    }

    /// <summary>The hint of a step; none past the list (and for the bath's missing steps 4 and 5).</summary>
    public GameObject? HintOf(int cat, int step) => (cat, step) switch
    {
        (0, 0) => HintClickPeriuta,
        (0, 1) => HintPusPastaDeDinti,
        (0, 2) => HintBrushTeeth,
        (0, 3) => HintClickRobinet,
        (0, 4) => HintManuteFata,
        (0, 5) => HintProsopFata,
        (1, 0) => HintSamponPePar,
        (1, 1) => HintManuteSpalatPar,
        (1, 2) => HintDus,
        (1, 3) => HintProsopStersPar,
        _ => null,
    };

    // ---- small helpers -------------------------------------------------------------------------------

    private static void SetActiveIf(GameObject? go, bool active)
    {
        if (go != null) go.SetActive(active);
    }

    private static void SetActiveIf(Component? c, bool active)
    {
        if (c != null) c.gameObject.SetActive(active);
    }

    /// <summary>Puts a tool on a layer (11 takes input, 0 does not).</summary>
    private static void Layer(GameObject? go, int layer)
    {
        if (go != null) go.layer = layer;
    }

    /// <summary>Puts a finished tool on layer 0 and locks it, which snaps it home.</summary>
    private static void Finish(GameObject? tool)
    {
        if (tool == null) return;
        tool.layer = 0;
        var t = tool.GetComponent<TaskObjectRemade>();
        if (t != null) t.stopDrag = true;
    }

    private static Animator? AnimatorOf(GameObject? go) => go != null ? go.GetComponent<Animator>() : null;

    private static Animator? ChildAnimator(GameObject? go, int child)
        => go != null && go.transform.childCount > child ? go.transform.GetChild(child).gameObject.GetComponent<Animator>() : null;

    private static void EnableAnimation(GameObject? go, bool enabled)
    {
        var a = AnimatorOf(go);
        if (a != null) a.enabled = enabled;
    }

    private static void Loop(ParticleSystem? ps, bool loop)
    {
        if (ps == null) return;
        var main = ps.main;
        main.loop = loop;
    }

    private static void LoopAndPlay(ParticleSystem? ps)
    {
        if (ps == null) return;
        Loop(ps, true);
        if (!ps.isPlaying) ps.Play();
    }

    private static void PlayLoop(string name)
    {
        var audio = Audio.Manager.AudioManager.Instance;
        if (audio != null) audio.PlaySfxLoop(name);
    }

    private static void StopLoop(string name)
    {
        var audio = Audio.Manager.AudioManager.Instance;
        if (audio != null) audio.StopSfxLoop(name);
    }

    private static void Sound(string name)
    {
        var audio = Audio.Manager.AudioManager.Instance;
        if (audio != null) audio.PlaySfx(name, 1f);
    }

    private static void Voice(string name)
    {
        var voices = Audio.Manager.VoiceManager.GetInstace();
        if (voices != null) voices.PlayVoiceSound(name);
    }

    private static TamselController? Character
    {
        get
        {
            var c = TamselController.Instance;
            return c != null ? c : null;
        }
    }

    /// <summary>The bathroom's saved theme, checked: a number outside the list falls back to 0.</summary>
    private static int BathroomTheme(int count)
    {
        var skins = SaveManager.instance?.PlayerDataScript.RoomSkins;
        int theme = skins is { Count: > 1 } ? skins[1].currentSkin : 0;
        if (theme >= 0 && theme < count) return theme;
        Log.Warning($"bathroom: saved theme {theme} has no tools (0..{count - 1}); using 0");
        return 0;
    }
}

using Tamsel.Engine;
using Tamsel.House.Care;

namespace Tamsel.House;

// The bathroom's task object: a fresh copy of the template at every bathroom entry and after every
// routine, bound to the teeth, bath and close buttons and handed the house's own bathroom objects
// (hints, foam, drops, the progress bar). The zooms run here, on the house, so they always end even
// when the task object they belong to is replaced.
public partial class HouseManager
{
    /// <summary>The camera's size in a room, to which every zoom comes back.</summary>
    public const float RoomCameraSize = 6.4f;

    /// <summary>The template the task objects are made from.</summary>
    public Prefab? BathroomTaskPrefab;
    /// <summary>The full-screen cover of the zooms.</summary>
    public Image? FadeImage;

    public GameObject? hintBrushTeeth;
    public GameObject? hintManuteFata;
    public GameObject? hintProsopStersFata;
    public GameObject? hintSamponPePar;
    public GameObject? spumaSamponPePar;
    public GameObject? hintManuteSpalatPar;
    public GameObject? spumaSpalatPar;
    public GameObject? hintDus;
    public GameObject? waterDropsHair;
    public GameObject? hintProsopStersPar;
    public ParticleSystem? foamBrushEffectps;
    public ParticleSystem? sparkleBrushEffectps;
    public ParticleSystem? stersFataSparkles;
    public Animator? progressBarBrushTeeth;
    public Animator? faceAnimationPicaturi;

    private Routine? _bathroomZoom;

    /// <summary>Puts a fresh task object in place of the old one (the old one is destroyed at once) and binds it.</summary>
    public void ResetBathroomState()
    {
        DeactivateHintsBathroom();
        ButtonOf(BrushTeethButton)?.onClick.RemoveAllListeners();
        ButtonOf(BathButton)?.onClick.RemoveAllListeners();
        ButtonOf(BathStepCloseButton)?.onClick.RemoveAllListeners();
        if (MingamesTask != null && MingamesTask.transform.childCount > 0)
            Destroy(MingamesTask.transform.GetChild(0).gameObject);
        createANew();
    }

    /// <summary>Makes the new task object from the template, first under <see cref="MingamesTask"/>, and binds the buttons to it.</summary>
    public void createANew()
    {
        if (BathroomTaskPrefab == null || MingamesTask == null) return;
        var go = BathroomTaskPrefab.Instantiate(MingamesTask.transform);
        go.transform.SetSiblingIndex(0);
        go.SetActive(true);
        BathroomTaskObj = go;
        var task = go.GetComponent<TaskManagerBathroom>();
        if (task == null) return;

        ButtonOf(BrushTeethButton)?.onClick.AddListener(task.StartPasiChiuveta);
        ButtonOf(BathButton)?.onClick.AddListener(task.StartPasiCada);
        var close = ButtonOf(BathStepCloseButton);
        if (close != null)
        {
            close.onClick.AddListener(task.GoBackToBathroom);
            close.onClick.AddListener(DeactivateHintsBathroom);
        }
        SetBathButtonsInteractable(true);
        // Hidden during the first run; otherwise back for the next routine (the last leave hid it).
        SetActiveIf(BathStepCloseButton, TutorialManager.Complete);

        task.HintBrushTeeth = hintBrushTeeth;
        task.HintManuteFata = hintManuteFata;
        task.HintProsopFata = hintProsopStersFata;
        task.HintSamponPePar = hintSamponPePar;
        task.spumaSamponPePar = spumaSamponPePar;
        task.HintManuteSpalatPar = hintManuteSpalatPar;
        task.spumaFrecatPar = spumaSpalatPar;
        task.HintDus = hintDus;
        task.waterDropsHair = waterDropsHair;
        task.HintProsopStersPar = hintProsopStersPar;
        task.foamBrushEffectps = foamBrushEffectps;
        task.sparkleBrushEffectps = sparkleBrushEffectps;
        task.stersFataEffectSparkle = stersFataSparkles;
        task.progressBarBrushTeeth = progressBarBrushTeeth;
        task.faceAnimationPicaturi = faceAnimationPicaturi;
    }

    /// <summary>Hides the bathroom's hints, foam and wet hair, and lets the rubbed foam's bubbles run out.</summary>
    public void DeactivateHintsBathroom()
    {
        foreach (var go in new[] { hintBrushTeeth, hintManuteFata, hintProsopStersFata, hintSamponPePar, spumaSamponPePar,
                     hintManuteSpalatPar, spumaSpalatPar, hintDus, waterDropsHair, hintProsopStersPar })
            SetActiveIf(go, false);
        if (spumaSpalatPar == null) return;
        var t = spumaSpalatPar.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var ps = t.GetChild(i).gameObject.GetComponent<ParticleSystem>();
            if (ps == null) continue;
            var main = ps.main;
            main.loop = false;
        }
    }

    /// <summary>A bathroom close button: effect "Close", the task object hidden, the interface shown.</summary>
    public void OnClosedBathroomButtonClicked()
    {
        PlaySfx("Close");
        SetActiveIf(BathroomTaskObj, false);
        SetActiveIf(Interface, true);
    }

    /// <summary>
    /// Starts the zoom into (<paramref name="zoomIn"/>) or out of the washbasin or the bath on the house,
    /// after stopping the one still running, so the camera and the cover always end in the whole view.
    /// </summary>
    public void StartBathroomZoom(bool washbasin, bool zoomIn)
    {
        var cam = MainCamera != null ? MainCamera : Camera.main;
        if (cam == null || FadeImage == null) return;
        if (_bathroomZoom != null) StopCoroutine(_bathroomZoom);
        Tweens.Kill(cam);
        var routine = (washbasin, zoomIn) switch
        {
            (true, true) => WashbasinZoomIn(cam, FadeImage),
            (false, true) => BathZoomIn(cam, FadeImage),
            (true, false) => WashbasinZoomOut(cam, FadeImage),
            _ => BathZoomOut(cam, FadeImage),
        };
        _bathroomZoom = StartCoroutine(routine);
    }

    /// <summary>
    /// Clears the house around a routine's close-up, or brings it back: the need gauges, the room bar
    /// and the room's buttons, the level and the counters, the bathroom's context group, the room itself
    /// and the puppy.
    /// </summary>
    public void HideHouseForBathStep(bool hide)
    {
        if (Interface != null)
        {
            // Everything of the house interface leaves the close-up (gauges, room bar, room buttons, the
            // phone and any later button), and what was shown before comes back after it.
            var t = Interface.transform;
            if (hide)
            {
                _shownBeforeBathStep.Clear();
                for (int i = 0; i < t.childCount; i++)
                {
                    var child = t.GetChild(i).gameObject;
                    if (!child.activeSelf) continue;
                    _shownBeforeBathStep.Add(child);
                    child.SetActive(false);
                }
            }
            else
            {
                foreach (var child in _shownBeforeBathStep) if (child != null) child.SetActive(true);
                _shownBeforeBathStep.Clear();
            }
        }
        // The level and the counters sit beside the interface, over the close-up's mirror and tub.
        if (hide)
        {
            _levelShownBeforeBathStep = LevelAndCurrency != null && LevelAndCurrency.activeSelf;
            SetActiveIf(LevelAndCurrency, false);
        }
        else if (_levelShownBeforeBathStep) SetActiveIf(LevelAndCurrency, true);
        if (InterfaceContext != null && InterfaceContext.transform.childCount > 0)
            InterfaceContext.transform.GetChild(0).gameObject.SetActive(!hide);
        SetActiveIf(RoomAt(activeRoom), !hide);
        // The puppy waits outside the close-up, so it never takes a touch meant for a tool.
        SetActiveIf(puppyMainObj, !hide);
    }

    private readonly List<GameObject> _shownBeforeBathStep = new();
    private bool _levelShownBeforeBathStep;

    /// <summary>Lets the teeth and bath buttons take taps, or not.</summary>
    public void SetBathButtonsInteractable(bool interactable)
    {
        var teeth = ButtonOf(BrushTeethButton);
        if (teeth != null) teeth.interactable = interactable;
        var bath = ButtonOf(BathButton);
        if (bath != null) bath.interactable = interactable;
    }

    private static Button? ButtonOf(GameObject? go) => go != null ? go.GetComponent<Button>() : null;
}

using System.Numerics;
using Audio.Manager;
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Minigames.PetSalon;

/// <summary>
/// A tool or prop the child handles in a salon step: its objective (<see cref="cObjective"/>) decides
/// what a press, a drag, a hover and contact with other colliders do, and when the objective is
/// reached. Reaching it runs <see cref="SetCompleteToNextStep"/>, which takes the next queued objective
/// or moves the salon on by one step.
/// <para>Contact goes on being reported every physics step while it lasts, so every objective keeps a
/// completed flag and every object taken away is marked: a long touch never restarts a removal and
/// never reaches an objective twice.</para>
/// </summary>
public partial class TaskObject : UsableFunctions
{
    public ObjectiveDo cObjective;
    /// <summary>The <see cref="ObjectiveDo.Rub"/> target.</summary>
    public GameObject? RubbedOn;
    /// <summary>While rubbing, the target's sprite alpha follows the rub meter.</summary>
    public bool modifyTransparency;
    public float rubMeter;
    public bool rubComplete;
    /// <summary>The tool is held (rub, keep pressed).</summary>
    public bool selectedObj;
    /// <summary>Objects still to show (rub and fill); also the foam the shower drops pop.</summary>
    public List<GameObject> ObjectsFiller = new();
    public bool isSpriteOnChild;
    public bool activateAnimator;
    /// <summary>The dirt layer that fades as fillers show.</summary>
    public GameObject? toremoventransparency;
    public int fillermeter;
    /// <summary>The drag target (its box collider).</summary>
    public GameObject? objWithCollider;
    public Animator? targetAnimator;
    public Animator? target2Animator;
    public string animationShowName = "";
    public string animationActionName = "";
    public string collisionActionName = "";
    public bool hasSpecialBackMove;
    public List<GameObject> objectsToRemove = new();
    public bool checkParentButRemoveCurrentChild;
    public List<GameObject> ObjectsToRubRemove = new();
    public Animator? mainObjPressed;
    public List<string> animationNames = new();
    public Animator? otherObjectAnimator;
    public List<string> otherObjectAnimationNames = new();
    public int currentAnimationStep;
    public bool hasMultipleTask;
    public List<MultipleTask> multipleTasks = new();
    /// <summary>Where the rub gestures last saw the tool: a step in which it has not moved rubs nothing.</summary>
    public Vector2 currentPosition;
    public GameObject? activateGameObjectOnEnd;
    public GameObject? activateGameObjectOnEnd2;
    public TaskObject? activateTaskObjectOnEnd;
    public bool dontreactivecollideronactivetaskobjectend;
    public bool hasColorModifier;
    public Color colorModifier = Color.white;
    public bool getbacktopositiononrelease;
    /// <summary>Home position, in the parent's space for the return move.</summary>
    public Vector3 originalPosition;
    public bool stopInteraction;
    /// <summary>The object a delayed removal is taking.</summary>
    public GameObject? cinteractiveobj;
    public bool modifyParent;
    public bool modifyParentDeep;
    /// <summary>A free drag stays at this height.</summary>
    public bool restrictY;

    /// <summary>Height of a free drag with <see cref="restrictY"/>.</summary>
    public const float RestrictedY = 2.7f;
    /// <summary>Seconds a tool takes to go home.</summary>
    public const float ReturnSeconds = 0.4f;
    /// <summary>How far the idle bob lifts a tool above its home.</summary>
    public const float BobLift = 0.12f;

    // The current objective was reached (its completion ran or is on its way).
    private bool _objectiveReached;
    // Objects taken away: ignored by further contact.
    private readonly HashSet<GameObject> _removing = new();

    /// <summary>Whether the current objective has been reached (its completion ran or is scheduled).</summary>
    public bool objectiveReached => _objectiveReached;

    protected override void OnEnable()
    {
        if (cObjective == ObjectiveDo.DragToCollider && objWithCollider is not null) SetBox(objWithCollider, true);
        if (cObjective == ObjectiveDo.Click) SetBox(gameObject, true);
    }

    // ---- pointer --------------------------------------------------------------------------

    protected override void OnMouseDown()
    {
        if (stopInteraction) return;
        TasksManager.SetHintCheck(false);
        if (name != "Lupa")
        {
            Tweens.Kill(transform);
            transform.ScaleTo(1f, 0.01f).OnComplete(() => Tweens.Kill(transform));
            if (modifyParent && transform.parent is { } p)
            {
                Tweens.Kill(p);
                p.localScale = Vector3.One;
            }
        }
        var own = GetComponent<Animator>();
        if (own is not null) own.enabled = false;

        switch (cObjective)
        {
            case ObjectiveDo.KeepPressed:
                selectedObj = true;
                if (mainObjPressed is not null) mainObjPressed.speed = 1f;
                AudioManager.Instance?.PlaySfxNormal("dragmedicamentsiringa");
                break;
            case ObjectiveDo.Rub:
                selectedObj = true;
                break;
            case ObjectiveDo.Click:
                if (own is not null) own.enabled = true;
                PlayStepAnimations(playMain: true);
                break;
        }
    }

    protected override void OnMouseDrag()
    {
        if (stopInteraction) return;
        var cam = Camera.main;
        if (cam is null) return;
        var w = cam.ScreenToWorldPoint(Input.mousePosition);
        var at = new Vector3(w.X, w.Y, 0f);
        var parent = transform.parent;
        switch (cObjective)
        {
            case ObjectiveDo.Rub:
                if (modifyParent && parent is not null) parent.position = at; else transform.position = at;
                break;
            case ObjectiveDo.RubNFill:
            case ObjectiveDo.RubNRemove:
                transform.position = at;
                break;
            case ObjectiveDo.DragToCollider:
                if (modifyParent && parent is not null) parent.position = at;
                transform.position = at;
                break;
            case ObjectiveDo.NA:
                transform.position = restrictY ? new Vector3(at.X, RestrictedY, 0f) : at;
                break;
            case ObjectiveDo.RemoveAllObjectsWithDelay:
                if (modifyParent && parent is not null) parent.position = at;
                if (modifyParentDeep && parent?.parent is { } grand) grand.position = at; else transform.position = at;
                break;
        }
    }

    protected override void OnMouseOver()
    {
        if (cObjective != ObjectiveDo.KeepPressed || !selectedObj) return;
        int i = currentAnimationStep;
        if (i < 0 || i >= animationNames.Count || string.IsNullOrEmpty(animationNames[i])) return;
        mainObjPressed?.Play(animationNames[i]);
        if (otherObjectAnimator is not null)
        {
            if (i >= otherObjectAnimationNames.Count) return;
            if (!string.IsNullOrEmpty(otherObjectAnimationNames[i])) otherObjectAnimator.Play(otherObjectAnimationNames[i]);
        }
        if (mainObjPressed is not null) mainObjPressed.speed = 1f;
        if (otherObjectAnimator is not null) otherObjectAnimator.speed = 1f;
    }

    protected override void OnMouseUp()
    {
        TasksManager.SetHintCheck(true);
        selectedObj = false;
        if (getbacktopositiononrelease && !stopInteraction) moveAnimation(modifyParent, false);
        if (cObjective == ObjectiveDo.KeepPressed && mainObjPressed is not null
            && currentAnimationStep >= 0 && currentAnimationStep < animationNames.Count)
        {
            mainObjPressed.speed = 0f;
            if (otherObjectAnimator is not null)
            {
                otherObjectAnimator.speed = 0f;
                AudioManager.Instance?.PauseSfxNormal("dragmedicamentsiringa");
            }
        }
    }

    private void PlayStepAnimations(bool playMain)
    {
        int i = currentAnimationStep;
        if (i < 0 || i >= animationNames.Count || string.IsNullOrEmpty(animationNames[i])) return;
        if (playMain) mainObjPressed?.Play(animationNames[i]);
        if (otherObjectAnimator is not null && i < otherObjectAnimationNames.Count && !string.IsNullOrEmpty(otherObjectAnimationNames[i]))
            otherObjectAnimator.Play(otherObjectAnimationNames[i]);
    }

    // ---- helpers --------------------------------------------------------------------------

    internal static void SetBox(GameObject go, bool on)
    {
        var box = go.GetComponent<BoxCollider2D>();
        if (box is not null) box.enabled = on;
    }

    internal static void SetCircle(GameObject go, bool on)
    {
        var c = go.GetComponent<CircleCollider2D>();
        if (c is not null) c.enabled = on;
    }

    private void SetOwnColliders(bool on)
    {
        foreach (var c in gameObject.GetComponents<Collider2D>()) c.enabled = on;
    }

    private static void SetAlpha(SpriteRenderer r, float a) => r.color = r.color.WithAlpha(a);
}

/*
 * Runs the title screen's mole and its breathing text. Update drives the mole by two flags:
 * isShowing counts hideDelay down, starts the hide animation and hands over to isHiding, which
 * counts hideWait down, destroys the object and calls SpawnAndShow to begin again. The text's
 * tweens are separate; they run from OnEnable to OnDisable, tagged with their component so that
 * they can be killed together.
 */
using Audio.Manager;
using Tamsel.Engine;

namespace Tamsel.WhackAMole;

/// <summary>The title screen's mole: up for 3 s, down for 2 s, a new random one each time.</summary>
public class TempMoleMainScreen : Component
{
    public const float UpSeconds = 3f, DownSeconds = 2f;

    public List<Prefab> molePrefabs = new();
    public GameObject? cMoleSpawned;
    public Animator? moleAnimator;
    public float hideDelay;
    public float hideWait = DownSeconds;
    public bool isShowing, isHiding;

    protected override void Start() => SpawnAndShow();

    protected override void Update()
    {
        if (isShowing)
        {
            hideDelay -= Time.deltaTime;
            if (hideDelay <= 0)
            {
                isShowing = false;
                isHiding = true;
                hideWait = DownSeconds;
                moleAnimator?.SetBool(Mole.HideParameter, true);
            }
        }
        else if (isHiding)
        {
            hideWait -= Time.deltaTime;
            if (hideWait <= 0)
            {
                isHiding = false;
                if (cMoleSpawned != null) Destroy(cMoleSpawned);
                SpawnAndShow();
            }
        }
    }

    private void SpawnAndShow()
    {
        // With no prefabs both flags stay false, so Update does nothing and the cycle does not
        // start again.
        if (molePrefabs.Count == 0) return;
        var go = molePrefabs[GameRandom.Range(0, molePrefabs.Count)].Instantiate(transform);
        go.transform.localPosition = System.Numerics.Vector3.Zero;
        // The title mole is only an animation here, so its game component goes; TitleMoleEvents
        // supplies empty SetMissed and SetHidden methods to receive the events.
        if (go.GetComponent<Mole>() is { } mole) Destroy(mole);
        go.AddComponent<TitleMoleEvents>();
        cMoleSpawned = go;
        moleAnimator = go.GetComponentInChildren<Animator>();
        AudioManager.Instance?.PlaySfxNormal("AppearMole");
        moleAnimator?.Play(Mole.Show, 0, 0f);
        hideDelay = UpSeconds;
        isShowing = true;
    }
}

/// <summary>Takes the title mole's animation events, which only a playing mole needs.</summary>
public class TitleMoleEvents : Component
{
    public void SetMissed() { }
    public void SetHidden() { }
}

/// <summary>A text that breathes: its colour and size go back and forth while it is shown.</summary>
public class TapToPlay_Tweening : Component
{
    public Color firstColor = Color.white, secondColor = Color.white;
    public float maxSize = 1.3f;
    public float duration = 3f;
    public Ease ease = Ease.Linear;
    public Text? txt;

    protected override void Awake()
    {
        txt ??= GetComponent<Text>();
        if (txt is not null) txt.color = firstColor;
    }

    protected override void OnEnable()
    {
        Tweens.Kill(this);
        var t = transform;
        if (txt is { } text)
            Tweens.To(() => text.color, c => text.color = c, secondColor, duration).SetEase(ease).SetLoops(-1, LoopType.Yoyo).SetTarget(this);
        // Each yoyo leg lasts the full duration, so at 3 s one whole breath takes 6 s.
        t.ScaleTo(maxSize, duration).SetEase(ease).SetLoops(-1, LoopType.Yoyo).SetTarget(this);
    }

    protected override void OnDisable()
    {
        // The loops are endless and must be killed before the reset, which gives the next OnEnable
        // the same starting size and colour.
        Tweens.Kill(this);
        transform.localScale = System.Numerics.Vector3.One;
        if (txt is not null) txt.color = firstColor;
    }
}

using System.Collections;
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>
/// The tap target of the older house: one class on many objects, each told by <see cref="objectClick"/>
/// what a tap does. Here the bedroom: the curtain puts the character to bed or wakes it, the ringing
/// alarm clock wakes it, and every sleep or wake turns the bedroom from day to night or back. The
/// bathroom's values live in the other part of the class.
/// </summary>
public partial class WakeUpAndSleep : UsableFunctions
{
    public enum ObjectClick
    {
        Curtain = 0, Clock = 1, Mirror = 2, PuppyHouse_SelectScreen_Decoration = 3, PuppyHouse_SelectScreen_Feeding = 4,
        sink = 5, toothbrush = 6, faucet = 7, returnToBath = 8, FoamBallonBathtub = 9, DuckyBathtub = 10, BathtubBathroom = 11,
    }

    public ObjectClick objectClick;
    public GameObject? bedroom;
    public GameObject? clock;
    public GameObject? TamselInPicioare;
    public SystemGameManager _systemGameManager = null!;
    public GameManager gameManager = null!;
    public ClickOnButton? forCloseBtn;
    public GameObject? TamselsMasks;
    public bool anim_in_progress;
    /// <summary>Night in the bedroom; kept for the whole run, across scene loads.</summary>
    public static bool isNight;

    /// <summary>The puppy-house menu's two taps, which its scene wires.</summary>
    public Action? showDecorationPuppy, showFeedingScreen;

    protected override void Start() => _systemGameManager ??= GameObject.FindObjectOfType<SystemGameManager>()!;

    protected override void OnMouseUpAsButton() => Tapped();

    /// <summary>Runs the action of this instance's value.</summary>
    public void Tapped()
    {
        switch (objectClick)
        {
            case ObjectClick.Curtain: Curtain(); break;
            case ObjectClick.Clock: ClockTap(); break;
            case ObjectClick.Mirror: break;
            case ObjectClick.PuppyHouse_SelectScreen_Decoration: showDecorationPuppy?.Invoke(); break;
            case ObjectClick.PuppyHouse_SelectScreen_Feeding: showFeedingScreen?.Invoke(); break;
            default: BathroomTap(); break;
        }
    }

    private void Curtain()
    {
        if (_systemGameManager.isFirstTime)
        {
            var a = clock?.GetComponent<Animator>();
            if (Ringing(a)) AlarmWake(a!);
            return;
        }
        if (anim_in_progress) return;
        if (TamselInPicioare != null && TamselInPicioare.activeInHierarchy) GoToSleep();
        else WakeUp();
        AudioHook.Play("Draperie");
    }

    private void GoToSleep()
    {
        var standing = TamselInPicioare!;
        LastChild(standing)?.SetActive(true);
        LegacyAnimators.TryPlay(standing.GetComponent<Animator>(), "SleepTamselAnim", 0f);
        StartCoroutine(ActivareTamselInBed(2f));
        ExecuteMethodAfterSec(3.2f, () =>
        {
            standing.SetActive(false);
            Masks(inBed: true);
            SaveDataSystem.SetTamselSleeping(true);
        });
        StartCoroutine(GoTo(0.6f));
    }

    private void WakeUp()
    {
        StandUp();
        StartCoroutine(DezactivareTamselInBed(2f, false));
        SaveDataSystem.SetTamselSleeping(false);
        StartCoroutine(GoTo(0.6f));
    }

    private void StandUp()
    {
        Masks(inBed: false);
        if (TamselInPicioare == null) return;
        TamselInPicioare.SetActive(true);
        LastChild(TamselInPicioare)?.SetActive(true);
        LegacyAnimators.TryPlay(TamselInPicioare.GetComponent<Animator>(), "AppearanceTamselAnim", 0f);
    }

    private void ClockTap()
    {
        var a = transform.parent?.gameObject.GetComponent<Animator>();
        if (Ringing(a)) AlarmWake(a!);
    }

    private static bool Ringing(Animator? a) => a != null && a.GetCurrentAnimatorStateInfo(0).IsName("RingClockAnim");

    /// <summary>The wake by the alarm; it leaves the stored sleep as it is.</summary>
    private void AlarmWake(Animator clockAnimator)
    {
        if (clockAnimator.runtimeAnimatorController!.parameters.Any(p => p.name == "isClockPressed"))
            clockAnimator.SetBool("isClockPressed", true);
        if (clock != null && clock.transform.childCount > 2) clock.transform.GetChild(2).gameObject.SetActive(false);
        StandUp();
        StartCoroutine(DezactivareTamselInBed(2f, true));
        StartCoroutine(GoTo(0.6f));
    }

    private void Masks(bool inBed)
    {
        if (TamselsMasks == null) return;
        TamselsMasks.transform.GetChild(0).gameObject.SetActive(inBed);
        TamselsMasks.transform.GetChild(1).gameObject.SetActive(!inBed);
    }

    private static GameObject? LastChild(GameObject go) => go.transform.childCount > 0 ? go.transform.GetChild(go.transform.childCount - 1).gameObject : null;

    public IEnumerator ActivareTamselInBed(float sec)
    {
        yield return Extend.GetWait(sec);
        foreach (var bed in gameManager.TamselInBed) bed.SetActive(true);
        foreach (var bed in gameManager.TamselInBed)
            if (bed.activeInHierarchy) LegacyAnimators.TryPlay(bed.GetComponent<Animator>(), "SleepWithZzZTamselAnim");
    }

    public IEnumerator DezactivareTamselInBed(float sec, bool tutorial)
    {
        yield return Extend.GetWait(sec);
        foreach (var bed in gameManager.TamselInBed) bed.SetActive(false);
        if (!tutorial) yield break;
        yield return Extend.GetWait(2f);
        var button = gameManager.NeedButton(1);
        button.gameObject.SetActive(true);
        for (int i = 0; i < button.transform.childCount - 1; i++) button.transform.GetChild(i).gameObject.SetActive(true);
        var anim = button.gameObject.GetComponent<Animator>();
        if (anim != null) anim.enabled = true;
        LegacyAnimators.TryPlay(anim, "NeedButton_Show_Anim", 0f);
        if (_systemGameManager.isFirstTime)
        {
            yield return Extend.GetWait(2f);
            if (button.transform.childCount > 3) button.transform.GetChild(3).gameObject.SetActive(true);
            button.interactable = true;
        }
        yield return null;
        if (anim != null) anim.enabled = false;
    }

    /// <summary>The switch between day and night: the bedroom plays its clip and the flag flips after it.</summary>
    public IEnumerator GoTo(float anim_duration)
    {
        anim_in_progress = true;
        LegacyAnimators.TryPlay(bedroom?.GetComponent<Animator>(), isNight ? "MakeDay" : "MakeNight");
        yield return Extend.GetWait(anim_duration);
        isNight = !isNight;
        anim_in_progress = false;
    }
}

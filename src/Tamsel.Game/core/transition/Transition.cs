using System.Collections;
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Core;

/// <summary>
/// The scene curtain: closes over a surprise picture when a scene is left and, in the next scene,
/// starts closed over the same picture and opens. Portrait and landscape scenes each have their own
/// curtain; which one is in use (with its picture holder and its turn-your-phone hint) follows the
/// hand-over values of <see cref="HoldDataLoading"/>, and the curtain's clip events
/// (<see cref="RotateEvent"/>) turn the screen while the old curtain is still up.
/// <para>Start (the arriving side): outside "HouseMain" every running value animation is killed
/// first (the house kills them itself). After a pet salon self-reload (the key
/// "ShowTransitionForPetSalon") only the key is deleted and the set chosen: nothing is shown or
/// played. Otherwise both curtains, holders and hints are hidden, the set is chosen, the hint shown
/// when the screen is about to turn, the picture of the last closing shown, and the curtain put in
/// its closed end state (<see cref="isVisible"/>) to open after <see cref="waitBeforeOutDefault"/>
/// seconds, or in its open end state.</para>
/// <para>A picture index outside the holder (a holder built with fewer pictures) is replaced by a
/// random valid one, so the curtain always shows a picture.</para>
/// </summary>
public class Transition : Component
{
    /// <summary>Animator parameter: true closes the curtain, false opens it.</summary>
    public const string ShowParameter = "Show";
    /// <summary>The closed end state that an arriving curtain jumps to.</summary>
    public const string ClosedState = "Transition_in_finished_anim";
    /// <summary>The open end state.</summary>
    public const string OpenState = "Transition_out_finished_anim";

    private const string HouseScene = "HouseMain";

    /// <summary>Declared for scene code that looks for it; nothing sets it.</summary>
    public static Transition? instance => RunInstance<Transition>.Get();

    /// <summary>True: the arriving curtain starts closed and opens after <see cref="waitBeforeOutDefault"/>; false: it starts open.</summary>
    public bool isVisible = true;
    /// <summary>Holder whose children are the portrait curtain's pictures.</summary>
    public GameObject surpriseObjPortrait = null!;
    /// <summary>Holder whose children are the landscape curtain's pictures (as many as the portrait one's).</summary>
    public GameObject surpriseObjLandscape = null!;
    /// <summary>Index of the picture shown; -1 while none was chosen.</summary>
    public int idSurprise = -1;
    /// <summary>Seconds the arriving curtain stays closed.</summary>
    public float waitBeforeOutDefault = 1f;
    /// <summary>Hint shown when a portrait screen is about to turn to landscape.</summary>
    public GameObject ContainerRotatePhonePortraitToLandscape = null!;
    /// <summary>Hint shown when a landscape screen is about to turn to portrait.</summary>
    public GameObject ContainerRotatePhoneLandscapeToPortrait = null!;
    public Animator transitionCtrlPortrait = null!;
    public Animator transitionCtrlLandscape = null!;

    private Animator? CurrentAnimator;
    private GameObject? CurrentSurprise;
    private GameObject? CurrentRotate;

    /// <summary>The curtain in use; null before the scene started.</summary>
    public Animator? currentAnimator => CurrentAnimator;
    /// <summary>The picture holder in use; null before the scene started.</summary>
    public GameObject? currentSurprise => CurrentSurprise;
    /// <summary>The turn-your-phone hint in use; null until a set with a hint was chosen.</summary>
    public GameObject? currentRotate => CurrentRotate;

    protected override void Start()
    {
        if (SceneManager.GetActiveScene().name != HouseScene) Tweens.KillAll();

        if (PlayerPrefs.HasKey(PrefKeys.ShowTransitionForPetSalon))
        {
            PlayerPrefs.DeleteKey(PrefKeys.ShowTransitionForPetSalon);
            ChooseSet();
            return;
        }

        ContainerRotatePhonePortraitToLandscape.SetActive(false);
        ContainerRotatePhoneLandscapeToPortrait.SetActive(false);
        surpriseObjPortrait.SetActive(false);
        surpriseObjLandscape.SetActive(false);
        transitionCtrlPortrait.gameObject.SetActive(false);
        transitionCtrlLandscape.gameObject.SetActive(false);

        ChooseSet();
        if (HoldDataLoading.rotate && CurrentRotate is not null) CurrentRotate.SetActive(true);

        var anim = CurrentAnimator!;
        var holder = CurrentSurprise!;
        anim.gameObject.SetActive(true);
        holder.SetActive(true);
        HideChildren(holder);

        if (HoldDataLoading.imageIndex != -1) idSurprise = HoldDataLoading.imageIndex;
        else if (idSurprise == -1) idSurprise = RandomPicture(holder);
        if (!InRange(idSurprise, holder)) idSurprise = RandomPicture(holder);
        ShowPicture(holder, idSurprise);

        anim.Play(isVisible ? ClosedState : OpenState, 0, 0f);
        anim.SetBool(ShowParameter, isVisible);
        if (isVisible) ExecuteMethodAfterSec(waitBeforeOutDefault, OpenCurrent);
    }

    /// <summary>
    /// Closes the curtain of the current set over a picture: hides the banner (when an advertising
    /// manager is there), shows the curtain and its holder with only that picture, records the index
    /// in <see cref="idSurprise"/> and <see cref="HoldDataLoading.imageIndex"/> for the next scene, and
    /// sets "Show". <paramref name="specificObj"/> -1 (or any index the holder does not have) picks a
    /// random picture.
    /// </summary>
    public void Transition_IN(int specificObj)
    {
        TransitionHooks.HideBanner();
        if (CurrentAnimator is null) ChooseSetForScreen();
        var anim = CurrentAnimator!;
        var holder = CurrentSurprise!;
        anim.gameObject.SetActive(true);
        holder.SetActive(true);
        HideChildren(holder);
        if (specificObj == -1 || !InRange(specificObj, holder)) specificObj = RandomPicture(holder);
        idSurprise = specificObj;
        HoldDataLoading.imageIndex = specificObj;
        ShowPicture(holder, specificObj);
        anim.SetBool(ShowParameter, true);
    }

    /// <summary>
    /// Opens the current curtain: shows the picture <see cref="idSurprise"/> (a random one, not kept,
    /// when that index is not in the holder) and clears "Show" after <paramref name="waitBeforeOut"/>
    /// seconds of game time, or at once when it is 0 or less.
    /// </summary>
    public void Transition_OUT(float waitBeforeOut)
    {
        if (CurrentAnimator is null) ChooseSetForScreen();
        var holder = CurrentSurprise!;
        int index = InRange(idSurprise, holder) ? idSurprise : RandomPicture(holder);
        ShowPicture(holder, index);
        if (waitBeforeOut > 0) ExecuteMethodAfterSec(waitBeforeOut, OpenCurrent);
        else OpenCurrent();
    }

    /// <summary>
    /// Runs <paramref name="method"/> once after <paramref name="sec"/> seconds of scaled game time,
    /// as a routine on this component (it dies with the curtain's object).
    /// </summary>
    public void ExecuteMethodAfterSec(float sec, Action method) => StartCoroutine(WaitThenRun(sec, method));

    /// <summary>Shows the current turn-your-phone hint when the coming (or last) load turns the screen.</summary>
    public void ActivateRotate()
    {
        if (HoldDataLoading.rotate && CurrentRotate is not null) CurrentRotate.SetActive(true);
    }

    /// <summary>
    /// Called by the curtain's clip event: hides the hint, the curtain in use and its pictures; then,
    /// when this load turns the screen, turns it (to landscape left when the scene is a landscape one,
    /// else to portrait) and makes the other orientation's curtain, pictures and hint current, ready
    /// for the closing when the scene is left. The new set is not shown here.
    /// </summary>
    public void DisbaleRotate()
    {
        if (CurrentRotate is not null) CurrentRotate.SetActive(false);
        if (CurrentAnimator is not null) CurrentAnimator.gameObject.SetActive(false);
        if (CurrentSurprise is not null) CurrentSurprise.SetActive(false);
        if (!HoldDataLoading.rotate) return;
        if (HoldDataLoading.landscape)
        {
            // The desktop has no rotation sensor, so only the orientation itself is set; the window turns with it.
            Screen.orientation = ScreenOrientation.LandscapeLeft;
            UseLandscape(ContainerRotatePhoneLandscapeToPortrait);
        }
        else
        {
            Screen.orientation = ScreenOrientation.Portrait;
            UsePortrait(ContainerRotatePhonePortraitToLandscape);
        }
    }

    private void ChooseSet()
    {
        if (HoldDataLoading.firstTime)
        {
            UsePortrait(ContainerRotatePhonePortraitToLandscape);
            HoldDataLoading.firstTime = false;
        }
        else if (HoldDataLoading.rotate && HoldDataLoading.landscape) UsePortrait(ContainerRotatePhonePortraitToLandscape);
        else if (HoldDataLoading.rotate) UseLandscape(ContainerRotatePhoneLandscapeToPortrait);
        else if (HoldDataLoading.landscape) UseLandscape(CurrentRotate);
        else UsePortrait(CurrentRotate);
    }

    // Leaving before the scene started has no set yet: take the one that fits the screen as it is.
    private void ChooseSetForScreen()
    {
        if (Screen.orientation == ScreenOrientation.Portrait) UsePortrait(CurrentRotate);
        else UseLandscape(CurrentRotate);
    }

    private void UsePortrait(GameObject? hint)
    {
        CurrentAnimator = transitionCtrlPortrait;
        CurrentSurprise = surpriseObjPortrait;
        CurrentRotate = hint;
    }

    private void UseLandscape(GameObject? hint)
    {
        CurrentAnimator = transitionCtrlLandscape;
        CurrentSurprise = surpriseObjLandscape;
        CurrentRotate = hint;
    }

    private void OpenCurrent()
    {
        if (CurrentAnimator is not null) CurrentAnimator.SetBool(ShowParameter, false);
    }

    private static IEnumerator WaitThenRun(float sec, Action method)
    {
        yield return Extend.GetWait(sec);
        method();
    }

    private static bool InRange(int index, GameObject holder) => index >= 0 && index < holder.transform.childCount;

    private static int RandomPicture(GameObject holder) => GameRandom.Range(0, holder.transform.childCount);

    private static void HideChildren(GameObject holder)
    {
        var t = holder.transform;
        for (int i = 0; i < t.childCount; i++) t.GetChild(i).gameObject.SetActive(false);
    }

    private static void ShowPicture(GameObject holder, int index)
    {
        if (InRange(index, holder)) holder.transform.GetChild(index).gameObject.SetActive(true);
    }
}

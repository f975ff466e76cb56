/*
 * Runs the puppy house scene, from its menu to a feeding game in three steps. SelectBoxOfFood
 * stores the box, the box button starts Pour, and Pour ends by starting the arrow meter that
 * StopArrow_FeedingGame judges. A win gives a new skin through WinResult, while a miss offers
 * Restart_Minigame_FeedingGame, which replays the meter without pouring again. The back button has
 * two roles: it loads the house from the menu and returns to the menu once an arrow has been
 * stopped. Objects are reused between rounds, so each step resets the listeners, speed and
 * visibility it relies on.
 */
using System.Collections;
using System.Globalization;
using MainGame.House.Scripts;
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>A food box of the puppy house: its picture, the filled bowl and the pour clip (whose length times the pour).</summary>
public class BoxAndBowl
{
    public string name = "";
    public Sprite? Box, Bowl;
    public AnimationClip? PutFoodFromBoxInBowlAnim;
}

/// <summary>A puppy-house theme: its background and bowl.</summary>
public class ThemeRoomAndBowl
{
    public string theme = "";
    public Sprite? bg, bowl;
}

/// <summary>
/// The controller of "PuppyHouse": the puppy in front of the current theme's room and bowl, the coin
/// count, the menu (decoration, feeding, ball) and the three-step feeding game: pick a box, watch it
/// pour for the clip's length, stop the swinging arrow in the green zone. A win feeds the puppy and
/// gives it the skin of the box's number plus one. The back button leads to "House_Scene".
/// </summary>
public class PapyGameManager : UsableFunctions
{
    public const string HouseScene = "House_Scene";
    /// <summary>The stop wins while the arrow's quaternion z lies within this of the green zone's.</summary>
    public const float WinBand = 0.14f;

    public SystemGameManager? _systemGameManager;
    public List<ThemeRoomAndBowl> themeRoomAndBowls = new();
    public GameObject? coinsSlot;
    public Text? coins_txt;
    public bool firstTime = true;
    public GameObject? selectDecorationBtn, selectFeedingBtn, selectBallBtn;
    public Button backTo = null!;
    public Button btnDefaultSkin = null!;
    public GameObject? ResetSkinPopUp;
    public Button? yesResetSkinPopUp, noResetSkinPopUp;
    public GameObject? CongratsNewSkin;
    public PuppyHouseRig PuppyEve = null!;
    public SpriteRenderer? DefaultBowl, DefaultBg;
    public GameObject? decorationPuppy;
    public GameObject pickBoxes_S1 = null!;
    public GameObject? hintHand_selectBox;
    public GameObject putFoodInBowl_S2 = null!;
    public GameObject showBoxAndBowl = null!;
    /// <summary>In step 2: the bowl picture and the box button of <see cref="showBoxAndBowl"/>.</summary>
    public Image? bowlS2;
    public Button boxS2 = null!;
    public List<BoxAndBowl> BoxAndBowls = new();
    /// <summary>
    /// Its children are in the same order as BoxAndBowls, and the box number selects the one shown
    /// during the pour.
    /// </summary>
    public GameObject selectionBox = null!;
    public GameObject Minigame_S3 = null!;
    public GameObject Feeding_S3 = null!;
    public Button btnStopArrow = null!, btnRestart = null!;
    public Transform arrow = null!;
    public Transform greenArea = null!;
    public Animator meterControlAnim = null!;
    public AnimationClip? playArrow;
    public RectTransform? toolTip;
    public float topPositionToolTip, bottomPositionToolTip;
    /// <summary>
    /// Index of the box picked in step 1; WinResult turns it into a skin number.
    /// </summary>
    public int choosenThemeFood;

    protected override void Start()
    {
        // The holder has to be found before CurrentTheme is called below, since its equipped theme
        // takes precedence over the save.
        _systemGameManager = GameObject.FindObjectOfType<SystemGameManager>();
        UpdateCoinsText();
        // The puppy keeps the skin it loads itself from "IDPuppyTheme"; the theme number is no skin.
        btnStopArrow.onClick.AddListener(StopArrow_FeedingGame);
        btnRestart.onClick.AddListener(Restart_Minigame_FeedingGame);
        BackToHouse();
        TurnGreenZone();
        SetBgAndBowl(CurrentTheme());
        // Resetting the skin is offered only when a skin other than 0 is saved.
        btnDefaultSkin.gameObject.SetActive(PlayerPrefs.GetInt(SaveDataSystem.KeyPuppyTheme, 0) != 0);
    }

    /// <summary>The current puppy-house theme (the holder's copy, else the save's), kept within the themes.</summary>
    public int CurrentTheme()
    {
        string text = _systemGameManager?.equippedPuppyHouseTheme ?? SaveDataSystem.EquippedPuppyHouseTheme;
        // NumberStyles.None accepts digits only, so "-1", " 2" and a null text all give theme 0,
        // as does a number past the list, such as "7" with five themes.
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int t) && t >= 0 && t < themeRoomAndBowls.Count ? t : 0;
    }

    private void BackToHouse()
    {
        // The old action is removed first, because AddListener adds to what is there and one press
        // would then run both.
        backTo.onClick.RemoveAllListeners();
        backTo.onClick.AddListener(() => LegacyScenes.Load(this, HouseScene));
    }

    private void TurnGreenZone() => greenArea.localRotation = GameRandom.Range(-46, 46);

    /// <summary>
    /// Also shows the bowl again after Pour has hidden it. A number outside the list changes
    /// nothing.
    /// </summary>
    public void SetBgAndBowl(int idTheme)
    {
        if (idTheme < 0 || idTheme >= themeRoomAndBowls.Count) return;
        if (DefaultBg != null) DefaultBg.sprite = themeRoomAndBowls[idTheme].bg;
        if (DefaultBowl != null)
        {
            DefaultBowl.sprite = themeRoomAndBowls[idTheme].bowl;
            DefaultBowl.gameObject.SetActive(true);
        }
    }

    public void UpdateCoinsText()
    {
        if (coins_txt != null) coins_txt.text = NumberText.Of(SaveDataSystem.GetCoins());
    }

    public void ShowHideHomeButtons(bool show)
    {
        selectDecorationBtn?.SetActive(show);
        selectFeedingBtn?.SetActive(show);
        selectBallBtn?.SetActive(show);
    }

    public void ShowDecorationPuppy()
    {
        coinsSlot?.SetActive(true);
        decorationPuppy?.SetActive(true);
        ShowHideHomeButtons(false);
    }

    /// <summary>
    /// Opens step 1. The back button is hidden from here until the arrow is stopped, so the round
    /// can't be left halfway through it. The ball button is left alone, as it is in ReturnToMenu.
    /// </summary>
    public void ShowFeedingScreen()
    {
        coinsSlot?.SetActive(false);
        selectDecorationBtn?.SetActive(false);
        selectFeedingBtn?.SetActive(false);
        pickBoxes_S1.SetActive(true);
        hintHand_selectBox?.SetActive(firstTime);
        backTo.gameObject.SetActive(false);
    }

    public void SelectBoxOfFood(int i)
    {
        if (i < 0 || i >= BoxAndBowls.Count) return;
        btnDefaultSkin.gameObject.SetActive(false);
        choosenThemeFood = i;
        AudioHook.Play("ClickPuppyBoxFood");
        pickBoxes_S1.SetActive(false);
        showBoxAndBowl.SetActive(true);
        if (bowlS2 != null) bowlS2.sprite = BoxAndBowls[i].Bowl;
        // The picture can be changed only if the button's target graphic is an Image; otherwise
        // the button keeps its look.
        if (boxS2.targetGraphic is Image boxImage) boxImage.sprite = BoxAndBowls[i].Box;
        // The same button serves each round. Without this, picking box 1 and later box 3 would
        // start a pour for both on one press.
        boxS2.onClick.RemoveAllListeners();
        int box = i;
        boxS2.onClick.AddListener(() => ShowAnimPutFoodInBowl(box));
        // A new turn's box takes presses again, even after an earlier pour.
        boxS2.interactable = true;
        putFoodInBowl_S2.SetActive(true);
    }

    public void ShowAnimPutFoodInBowl(int selectedBox)
    {
        // Blocks a second press, which would start a second Pour alongside the first.
        boxS2.interactable = false;
        showBoxAndBowl.SetActive(false);
        Child(selectionBox, selectedBox)?.SetActive(true);
        StartCoroutine(Pour(selectedBox));
    }

    /// <summary>
    /// Shows the chosen bowl, waits out the pour clip, then swaps step 2 for the arrow meter. The
    /// code after the wait runs in a later frame, so the caller returns while the food is still
    /// pouring.
    /// </summary>
    private IEnumerator Pour(int selectedBox)
    {
        btnStopArrow.gameObject.SetActive(true);
        btnRestart.gameObject.SetActive(false);
        Feeding_S3.SetActive(true);
        // Child 0 of the feeding object holds one bowl for each box, in box order; only the chosen
        // one is left active.
        var bowls = Feeding_S3.transform.GetChild(0);
        for (int k = 0; k < bowls.childCount; k++) bowls.GetChild(k).gameObject.SetActive(k == selectedBox);
        var clip = BoxAndBowls[selectedBox].PutFoodFromBoxInBowlAnim;
        LegacyAnimators.TryPlay(putFoodInBowl_S2.GetComponent<Animator>(), clip?.name ?? "", 0f);
        AudioHook.Play("DropFood");
        // The room's own bowl makes way for the feeding bowl; SetBgAndBowl brings it back on the
        // return to the menu.
        DefaultBowl?.gameObject.SetActive(false);
        // The wait follows the clip's length, or is one second without a clip, so replacing the
        // clip needs no change here.
        yield return Extend.GetWait(clip?.length ?? 1f);
        Child(selectionBox, selectedBox)?.SetActive(false);
        putFoodInBowl_S2.SetActive(false);
        // Stopping the arrow sets this speed to 0, so it must be restored or the next round's
        // arrow would stand still.
        meterControlAnim.speed = 1f;
        greenArea.localRotation = 0f;
        TurnGreenZone();
        Minigame_S3.SetActive(true);
        LegacyAnimators.TryPlay(meterControlAnim, playArrow?.name ?? "", 0f);
        PlaceToolTip(topPositionToolTip);
        showBoxAndBowl.SetActive(true);
    }

    /// <summary>
    /// Only the height changes, so the hint keeps its x. It is at the top while the arrow swings
    /// and at the bottom after a miss.
    /// </summary>
    private void PlaceToolTip(float y)
    {
        if (toolTip == null) return;
        toolTip.anchoredPosition = new System.Numerics.Vector2(toolTip.anchoredPosition.X, y);
        toolTip.gameObject.SetActive(true);
    }

    /// <summary>The z component of the rotation as a quaternion, for an angle in degrees about z.</summary>
    public static float QuaternionZ(float degrees) => MathF.Sin(degrees * MathF.PI / 360f);

    /// <summary>Whether an arrow at <paramref name="arrowDegrees"/> stops in a green zone turned by <paramref name="zoneDegrees"/>.</summary>
    public static bool Wins(float arrowDegrees, float zoneDegrees)
    {
        // The comparison is between sines of half angles, not degrees, and both limits are
        // exclusive. With the zone at 0, an arrow at 16 gives about 0.139 and wins, while 17 gives
        // about 0.148 and misses. With the zone at 46, the winning arrows lie between about 29 and
        // 64 degrees. Both angles should be expressed in the same turn: -10 gives about -0.087,
        // but 350 gives 0.087.
        float a = QuaternionZ(arrowDegrees), g = QuaternionZ(zoneDegrees);
        return a > g - WinBand && a < g + WinBand;
    }

    /// <summary>
    /// Judges the arrow where it is now, then stops the meter. A win hides the meter and starts the
    /// reward; a miss leaves it in view with the restart button. In both cases the stop button goes
    /// and the back button appears.
    /// </summary>
    public void StopArrow_FeedingGame()
    {
        toolTip?.gameObject.SetActive(false);
        bool win = Wins(arrow.rotation, greenArea.rotation);
        if (win)
        {
            StartCoroutine(WinResult());
            Minigame_S3.SetActive(false);
        }
        else MissResult();
        btnStopArrow.gameObject.SetActive(false);
        meterControlAnim.speed = 0f;
        backTo.gameObject.SetActive(true);
        // From here back leads to the menu instead of the house, until ReturnToMenu restores the
        // first role.
        backTo.onClick.RemoveAllListeners();
        backTo.onClick.AddListener(ReturnToMenu);
    }

    /// <summary>
    /// The congratulation, voice and feeding pose come at once, but the new skin is applied and
    /// saved only after the feeding clip, or after one second without one.
    /// </summary>
    private IEnumerator WinResult()
    {
        CongratsNewSkin?.SetActive(true);
        Audio.Manager.VoiceManager.instance?.PlayVoiceSound("WinPuppyFeed");
        PuppyEve.ChangePuppyAnimationTo(PuppyHouseRig.PuppyActions.Feeding);
        yield return Extend.GetWait(PuppyEve.feedingAnimationClip?.length ?? 1f);
        // Skin 0 is the default, so foods start one higher: box 0 gives skin 1 and box 3 gives
        // skin 4.
        PuppyEve.puppyID = choosenThemeFood + 1;
        PuppyEve.ChangePuppyAnimationTo(PuppyHouseRig.PuppyActions.IdlePose);
        SaveDataSystem.SavePuppyTheme(PuppyEve.puppyID);
        AudioHook.Play("SkinPuppy");
        btnDefaultSkin.gameObject.SetActive(true);
    }

    private void MissResult()
    {
        AudioHook.Play("LoseTarget");
        btnRestart.gameObject.SetActive(true);
        PlaceToolTip(bottomPositionToolTip);
    }

    /// <summary>
    /// Replays step 3 with the same food: the zone is turned anew, the meter runs again from its
    /// start, and the back button is hidden until the next stop.
    /// </summary>
    public void Restart_Minigame_FeedingGame()
    {
        toolTip?.gameObject.SetActive(false);
        greenArea.localRotation = 0f;
        TurnGreenZone();
        backTo.gameObject.SetActive(false);
        btnRestart.gameObject.SetActive(false);
        meterControlAnim.speed = 1f;
        LegacyAnimators.TryPlay(meterControlAnim, playArrow?.name ?? "", 0f);
        btnStopArrow.gameObject.SetActive(true);
    }

    /// <summary>
    /// Ends feeding from either result by hiding each step's objects before the menu buttons come
    /// back. Anything new shown during a step has to be hidden here too, and usually in
    /// ChooseBoxFoodAgain.
    /// </summary>
    private void ReturnToMenu()
    {
        pickBoxes_S1.SetActive(false);
        putFoodInBowl_S2.SetActive(false);
        Minigame_S3.SetActive(false);
        btnDefaultSkin.gameObject.SetActive(false);
        CongratsNewSkin?.SetActive(false);
        Feeding_S3.SetActive(false);
        showBoxAndBowl.SetActive(false);
        // The meter's buttons and hint sit beside the step in this layout; they go with it.
        btnRestart.gameObject.SetActive(false);
        btnStopArrow.gameObject.SetActive(false);
        toolTip?.gameObject.SetActive(false);
        coinsSlot?.SetActive(true);
        selectDecorationBtn?.SetActive(true);
        selectFeedingBtn?.SetActive(true);
        // Needed for the bowl as much as the background, because Pour switched the bowl off.
        SetBgAndBowl(CurrentTheme());
        BackToHouse();
    }

    /// <summary>
    /// Goes straight back to step 1 without passing through the menu. The result and meter are
    /// cleared first, then ShowFeedingScreen opens the boxes and hides the back button.
    /// </summary>
    public void ChooseBoxFoodAgain()
    {
        CongratsNewSkin?.SetActive(false);
        // The reset button follows the puppy's present skin, which a win may just have changed.
        btnDefaultSkin.gameObject.SetActive(PuppyEve.puppyID != 0);
        toolTip?.gameObject.SetActive(false);
        Minigame_S3.SetActive(false);
        btnRestart.gameObject.SetActive(false);
        btnStopArrow.gameObject.SetActive(true);
        Feeding_S3.SetActive(false);
        showBoxAndBowl.SetActive(false);
        ShowFeedingScreen();
    }

    /// <summary>
    /// Only opens the question; the skin is reset and saved when yes is pressed, and no just closes
    /// the popup.
    /// </summary>
    public void SetDefaultSkin()
    {
        ResetSkinPopUp?.SetActive(true);
        if (yesResetSkinPopUp != null)
        {
            // The handlers are added on each opening, so the earlier ones are cleared; otherwise
            // after three openings one press would run the reset three times.
            yesResetSkinPopUp.onClick.RemoveAllListeners();
            yesResetSkinPopUp.onClick.AddListener(() =>
            {
                PuppyEve.puppyID = 0;
                btnDefaultSkin.gameObject.SetActive(false);
                ResetSkinPopUp?.SetActive(false);
                CongratsNewSkin?.SetActive(false);
                SaveDataSystem.SavePuppyTheme(0);
            });
        }
        if (noResetSkinPopUp != null)
        {
            noResetSkinPopUp.onClick.RemoveAllListeners();
            noResetSkinPopUp.onClick.AddListener(() => ResetSkinPopUp?.SetActive(false));
        }
    }

    /// <summary>
    /// Gives null for an index outside the children, which callers pass over with a
    /// null-conditional call.
    /// </summary>
    private static GameObject? Child(GameObject holder, int i) => i >= 0 && i < holder.transform.childCount ? holder.transform.GetChild(i).gameObject : null;
}

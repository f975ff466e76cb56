/*
 * Runs the feeding game as a chain of button handlers and timed callbacks on the house's shared
 * scene objects. onPuppyFeedingButtonClicked clears the room and shows the boxes, OnPickBox stores
 * the choice in currentFeedBox, and OnClickBox pours it and opens the meter after a delay.
 * stopButtonPuppyFeedStep3 then judges the needle: a miss offers resetButtonPuppyFeedStep3, a hit
 * runs nested delays that end in EndPuppyFeeding. The handlers expect that order, since later
 * steps rely on the panels, sprites and box number set by earlier ones. onPuppyFeedingButtonClose
 * is the way out before the pour.
 */
using System.Numerics;
using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Engine;
using Tamsel.Progression;

namespace Tamsel.House;

// The puppy feeding game in the kitchen: pick one of seven boxes, pour it into the bowl, then stop the
// swinging needle inside the target wedge. A hit feeds the puppy and gives it the box's skin; in the
// tutorial it completes the puppy checkpoint. Every entry point is bound to a button of its panel.
public partial class HouseManager
{
    /// <summary>Where the puppy stands while it is fed, and where it goes back to afterwards.</summary>
    public static readonly Vector3 PuppyFeedPosition = new(-1.1f, -2.75f, 0f);
    public static readonly Vector3 PuppyHomePosition = new(-2.3f, -3.1f, 0f);
    /// <summary>Half the width of the target wedge and of the needle's tip, degrees.</summary>
    public const float GreenAreaHalfAngle = 13f, NeedleHalfAngle = 3f;
    /// <summary>
    /// Box numbers run from 0 to FeedBoxes - 1. Raising this needs a matching entry in
    /// PuppyFallingFood.States, because OnClickBox indexes that table after checking this bound
    /// alone.
    /// </summary>
    public const int FeedBoxes = 7;

    public GameObject? FeedingPuppyCloseBtn;
    public GameObject? FeedingPuppyStep1;
    public GameObject? FeedingPuppyStep2;
    /// <summary>
    /// Shown by the pour in place of step 2b; OnPickBox has already chosen its child by box number
    /// while it was hidden.
    /// </summary>
    public GameObject? FeedingPuppyStep2a;
    public GameObject? FeedingPuppyStep2b;
    public GameObject? FeedingPuppyStep3;
    /// <summary>
    /// One bowl per box, in box order; child 1 of a bowl is its food, hidden once the puppy has
    /// eaten.
    /// </summary>
    public Transform? FeedingPuppySelectionsBowl;
    /// <summary>
    /// Set by OnPickBox and read again by the delayed steps when they run, so it must stay
    /// unchanged from the pour until the puppy's skin is set.
    /// </summary>
    public int currentFeedBox;
    /// <summary>The needle; a hit is the needle's tip inside the target wedge.</summary>
    public PuppyMeterNeedle? gamePuppyStep3a;
    public GameObject? gamePuppyStep3StopBtn, gamePuppyStep3ResetBtn;
    public GameObject? GreenAreaSlot;
    /// <summary>
    /// Both are indexed by box number; a number outside an array leaves that picture as it was.
    /// </summary>
    public Sprite[] BoxSprites = [], BowlSprites = [];
    public GameObject? pSIndicatorMeter, pSConfetti, pSChangeSkin;
    public float greenAreaSlotRotation;

    /// <summary>
    /// Looked up again at each use, so a delayed step sees the puppy as it is then; null when there
    /// is no puppy or it lacks the component.
    /// </summary>
    private PuppyPetAnimEvents? PuppyRig => puppyMainObj != null ? puppyMainObj.GetComponent<PuppyPetAnimEvents>() : null;

    /// <summary>The last child of the shown room's theme: its foreground, which the game's panel would clash with.</summary>
    private GameObject? RoomForeground()
    {
        // Found from the current room and its equipped theme on hiding and again on restoring. If
        // either changed in between, a different object would be switched back on and the hidden
        // one would stay hidden.
        var room = RoomAt(activeRoom);
        if (room == null) return null;
        var skins = Save.PlayerDataScript.RoomSkins;
        // A room without a skin entry counts as theme 0; a theme number with no matching child
        // gives null below.
        int theme = activeRoom < skins.Count ? skins[activeRoom].currentSkin : 0;
        if (theme < 0 || theme >= room.transform.childCount) return null;
        var t = room.transform.GetChild(theme);
        return t.childCount > 0 ? t.GetChild(t.childCount - 1).gameObject : null;
    }

    private void ShowInterfaceParts(bool show)
    {
        if (Interface != null)
        {
            // Depends on child order: children 0 to 2 are switched and later ones are left alone,
            // so reordering the interface changes what the game hides.
            var t = Interface.transform;
            // The need gauges, the room buttons and the room's own buttons.
            for (int i = 0; i <= 2 && i < t.childCount; i++) t.GetChild(i).gameObject.SetActive(show);
        }
        if (InterfaceContext != null && InterfaceContext.transform.childCount > 1)
            InterfaceContext.transform.GetChild(1).gameObject.SetActive(show);
    }

    public void onPuppyFeedingButtonClicked()
    {
        PlaySfx("Play");
        PlayVoice("PickBoxes");
        SetActiveIf(RoomForeground(), false);
        SetActiveIf(FeedingPuppyCloseBtn, true);
        SetActiveIf(FeedingPuppyStep1, true);
        ShowInterfaceParts(false);
        // The last pour hid step 2b, and a hit leaves the needle at speed 0 and the stop button
        // hidden, so all three are put back here for a new round.
        SetActiveIf(FeedingPuppyStep2b, true);
        if (gamePuppyStep3a != null) { gamePuppyStep3a.speed = 1f; gamePuppyStep3a.enabled = true; }
        SetActiveIf(gamePuppyStep3StopBtn, true);
        var tutorial = TutorialManager.instance;
        if (!TutorialManager.Complete)
        {
            // Undoes the showing above: the tutorial's feeding cannot be left halfway.
            SetActiveIf(FeedingPuppyCloseBtn, false);
            SetActiveIf(tutorial?.hintPuppy, false);
            SetActiveIf(tutorial?.hintFeedingPuppyStep1, true);
        }
        SetActiveIf(tutorial?.FeedingPuppyObj, true);
        SetActiveIf(tutorial?.FeedingPuppyMiniGames, false);
        Tamsel.SetActive(false);
        SetActiveIf(KitchenTableShadow, false);
        var puppy = PuppyRig;
        if (puppy != null)
        {
            puppy.gameObject.SetActive(true);
            puppy.ChangePuppyAnimationTo(PuppyPetAnimEvents.PuppyActions.IdlePose);
            puppy.transform.position = PuppyFeedPosition;
        }
    }

    public void OnPickBox(int p)
    {
        PlaySfx("ClickPuppyBoxFood");
        StopVoiceIfPlaying("PickBoxes");
        PlayVoice("MetteHint");
        currentFeedBox = p;
        SetActiveIf(FeedingPuppyStep1, false);
        SetActiveIf(FeedingPuppyStep2, true);
        var tutorial = TutorialManager.instance;
        SetActiveIf(tutorial?.FeedingPuppyMiniGames, true);
        if (FeedingPuppyStep2a != null)
        {
            // Step 2a is prepared while hidden, so that the pour has just to switch it on with the
            // picked box's child showing.
            HideChildren(FeedingPuppyStep2a.transform);
            FeedingPuppyStep2a.SetActive(false);
            ShowChild(FeedingPuppyStep2a.transform, p, true);
        }
        if (!TutorialManager.Complete) SetActiveIf(tutorial?.hintFeedingPuppyStep1, false);
        ExecuteMethodAfterSec(1.5f, () => AudioLoop("TitleScreenLoop", true));
        if (FeedingPuppyStep2b != null && FeedingPuppyStep2b.transform.childCount > 1)
        {
            var t = FeedingPuppyStep2b.transform;
            var bowl = t.GetChild(0).gameObject.GetComponent<Image>();
            if (bowl != null && p >= 0 && p < BowlSprites.Length) bowl.sprite = BowlSprites[p];
            var holder = t.GetChild(1);
            var box = holder.childCount > 0 ? holder.GetChild(0).gameObject.GetComponent<Image>() : null;
            if (box != null && p >= 0 && p < BoxSprites.Length) box.sprite = BoxSprites[p];
        }
        // Refills the bowls, since the last meal hid the food in one of them, and hides them until
        // the pour shows the picked one.
        if (FeedingPuppySelectionsBowl != null)
            for (int i = 0; i < FeedingPuppySelectionsBowl.childCount; i++)
            {
                var bowl = FeedingPuppySelectionsBowl.GetChild(i);
                if (bowl.childCount > 1) bowl.GetChild(1).gameObject.SetActive(true);
                bowl.gameObject.SetActive(false);
            }
        SetActiveIf(pSIndicatorMeter, false);
        SetActiveIf(pSConfetti, false);
        SetActiveIf(pSChangeSkin, false);
    }

    public void OnClickBox()
    {
        AudioLoop("TitleScreenLoop", false);
        PlaySfx("ClickPuppyBoxFood");
        PlaySfx("DropFood");
        SetActiveIf(FeedingPuppyStep2a, true);
        SetActiveIf(FeedingPuppyStep2b, false);
        // Boxes 0 to 6 pour; any other pours nothing and counts nothing.
        if (currentFeedBox >= 0 && currentFeedBox < FeedBoxes)
        {
            var falling = FeedingPuppyStep2 != null ? FeedingPuppyStep2.GetComponent<PuppyFallingFood>() : null;
            falling?.Play(PuppyFallingFood.States[currentFeedBox]);
            var achievements = AchievementsManager.instance;
            // Box 0 counts as an ordinary feeding, while boxes 1 to 6 count towards both
            // achievements. Counting happens at the pour, so missing and retrying the meter adds
            // nothing.
            if (currentFeedBox > 0) achievements?.modifyAchievementStatus(Achievement.achievementTypes.FeedPuppySpecial, 1);
            achievements?.modifyAchievementStatus(Achievement.achievementTypes.FeedPuppy, 1);
        }
        // The timed steps below are not cancelled by anything here, so the way out goes before
        // they start.
        SetActiveIf(FeedingPuppyCloseBtn, false);
        if (FeedingPuppySelectionsBowl != null) ShowChild(FeedingPuppySelectionsBowl, currentFeedBox, true);
        ExecuteMethodAfterSec(2f, () => PlaySfx("EfectStelute"));
        ExecuteMethodAfterSec(3.5f, OpenMeter);
    }

    private void OpenMeter()
    {
        SetActiveIf(FeedingPuppyStep2, false);
        SetActiveIf(FeedingPuppyStep3, true);
        // The hit test reads the wedge's own rotation, not this field, which keeps the first
        // placement when a retry moves the wedge.
        greenAreaSlotRotation = GameRandom.Range(-50f, 50f);
        AudioLoop("IdleMetter", true);
        if (GreenAreaSlot != null) GreenAreaSlot.transform.localEulerAngles = new Vector3(0, 0, greenAreaSlotRotation);
    }

    /// <summary>Whether the needle's tip is inside the target wedge now.</summary>
    public bool NeedleInGreenArea()
    {
        if (gamePuppyStep3a == null || GreenAreaSlot == null) return false;
        float zone = GreenAreaSlot.transform.localEulerAngles.Z;
        // The two half-angles add up to 16 degrees, limit included: with the wedge at 20, a needle
        // at 36 hits and one at 37 misses. The difference is not wrapped, so both angles must be
        // given in the same range.
        return MathF.Abs(gamePuppyStep3a.angle - zone) <= GreenAreaHalfAngle + NeedleHalfAngle;
    }

    public void stopButtonPuppyFeedStep3()
    {
        AudioLoop("IdleMetter", false);
        // The needle is frozen before the test, so the angle judged is the one the player sees.
        if (gamePuppyStep3a != null) gamePuppyStep3a.speed = 0f;
        if (!NeedleInGreenArea())
        {
            PlaySfx("LoseTarget");
            PlayVoice("SoClose");
            SetActiveIf(gamePuppyStep3StopBtn, false);
            SetActiveIf(gamePuppyStep3ResetBtn, true);
            return;
        }
        PlaySfx("BasketCos");
        // Both buttons go, so a second press cannot start the reward chain twice.
        SetActiveIf(gamePuppyStep3StopBtn, false);
        SetActiveIf(gamePuppyStep3ResetBtn, false);
        SetActiveIf(pSIndicatorMeter, true);
        SetActiveIf(pSConfetti, true);
        var puppy = PuppyRig;
        puppy?.ChangePuppyAnimationTo(PuppyPetAnimEvents.PuppyActions.Feeding);
        // The delays below add up from here: with a 3 s clip the food vanishes at 2.9 s, the skin
        // changes at 4.9 s, the bark starts at 5.9 s and the game ends at 8.9 s.
        float eat = puppy?.feedingAnimationClip != null ? puppy.feedingAnimationClip.length : 0f;
        ExecuteMethodAfterSec(eat - 0.1f, () =>
        {
            if (FeedingPuppySelectionsBowl != null && currentFeedBox >= 0 && currentFeedBox < FeedingPuppySelectionsBowl.childCount)
            {
                var bowl = FeedingPuppySelectionsBowl.GetChild(currentFeedBox);
                if (bowl.childCount > 1) bowl.GetChild(1).gameObject.SetActive(false);
            }
            SetActiveIf(pSChangeSkin, true);
            var audio = Audio.Manager.AudioManager.Instance;
            if (audio != null) audio.PlaySfx("EfectStelute", 0.6f);
            ExecuteMethodAfterSec(2f, () =>
            {
                var rig = PuppyRig;
                if (rig != null)
                {
                    // The box number doubles as the skin number, so boxes and skins must keep the
                    // same order.
                    rig.ChangePuppySkin(currentFeedBox);
                    rig.RefreshSkin();
                }
                PlaySfx("SkinPuppy");
                ExecuteMethodAfterSec(1f, () =>
                {
                    PuppyRig?.ChangePuppyAnimationTo(PuppyPetAnimEvents.PuppyActions.Barking);
                    ExecuteMethodAfterSec(3f, EndPuppyFeeding);
                });
            });
        });
    }

    /// <summary>
    /// Last link of the hit chain. Outside the tutorial it just clears the effects, restores the
    /// room and sends the puppy home; in the tutorial it also records checkpoint 3 and points the
    /// player to the living room.
    /// </summary>
    private void EndPuppyFeeding()
    {
        SetActiveIf(pSIndicatorMeter, false);
        SetActiveIf(pSConfetti, false);
        SetActiveIf(pSChangeSkin, false);
        var tutorial = TutorialManager.instance;
        if (!TutorialManager.Complete)
        {
            PlayVoice("WinPuppyFeed");
            SetActiveIf(FeedingPuppyStep1, false);
            SetActiveIf(FeedingPuppyStep2, false);
            SetActiveIf(FeedingPuppyStep2a, false);
            SetActiveIf(FeedingPuppyStep2b, false);
        }
        RestoreAfterPuppyFeeding();
        if (!TutorialManager.Complete)
        {
            // The running tutorial and the save are both moved to checkpoint 3; the save is
            // written even when no tutorial object exists.
            if (tutorial != null) tutorial.currentCheckpointLeft = TutorialManager.CheckPoints.Checkpoint3;
            Save.SaveTutorial(3);
            SetActiveIf(tutorial?.hintPuppy, false);
            SetActiveIf(tutorial?.LivingNeedObj, true);
            SetActiveIf(tutorial?.LivingNeedExtraObj, false);
            SetActiveIf(tutorial?.hintNeedLiving, true);
            TutorialManager.Interactable(tutorial?.KitchenNeedObj, false);
            // The kitchen's game button sits right above the living-room button: it goes for the rest of
            // the tutorial's scene, so the hint down to the living room stands clear.
            SetActiveIf(tutorial?.UIKitchenRoom?.transform.Find("PizzaButton")?.gameObject, false);
        }
        PuppyBackHome();
    }

    private void RestoreAfterPuppyFeeding()
    {
        Tamsel.SetActive(true);
        // The shadow belongs to room 2, so it comes back there and stays hidden in any other room.
        SetActiveIf(KitchenTableShadow, activeRoom == 2);
        SetActiveIf(RoomForeground(), true);
        ShowInterfaceParts(true);
        var tutorial = TutorialManager.instance;
        SetActiveIf(tutorial?.FeedingPuppyObj, false);
        SetActiveIf(tutorial?.FeedingPuppyMiniGames, false);
        SetActiveIf(FeedingPuppyStep3, false);
    }

    private void PuppyBackHome()
    {
        var puppy = PuppyRig;
        if (puppy == null) return;
        // Placed first, then the jump is played from its first frame, so the animation runs at the
        // home spot.
        puppy.transform.position = PuppyHomePosition;
        puppy.puppyAnimator?.Play("JumpOnTablePuppy_Anim", 0, 0f);
    }

    /// <summary>
    /// A retry moves the wedge and restarts the needle from where it stopped; the food stays poured
    /// and the box stays the same.
    /// </summary>
    public void resetButtonPuppyFeedStep3()
    {
        AudioLoop("IdleMetter", true);
        if (GreenAreaSlot != null) GreenAreaSlot.transform.localEulerAngles = new Vector3(0, 0, GameRandom.Range(-50f, 50f));
        SetActiveIf(gamePuppyStep3StopBtn, true);
        SetActiveIf(gamePuppyStep3ResetBtn, false);
        if (gamePuppyStep3a != null) gamePuppyStep3a.speed = 1f;
    }

    public void onPuppyFeedingButtonClose()
    {
        SetActiveIf(RoomForeground(), true);
        SetActiveIf(FeedingPuppyStep1, false);
        SetActiveIf(FeedingPuppyStep2, false);
        SetActiveIf(gamePuppyStep3ResetBtn, false);
        var tutorial = TutorialManager.instance;
        SetActiveIf(tutorial?.FeedingPuppyObj, false);
        SetActiveIf(tutorial?.FeedingPuppyMiniGames, false);
        Tamsel.SetActive(true);
        ShowInterfaceParts(true);
        SetActiveIf(KitchenTableShadow, activeRoom == 2);
        SetActiveIf(FeedingPuppyStep3, false);
        SetActiveIf(FeedingPuppyCloseBtn, false);
        // Either loop may be running when the player leaves, so both are stopped by the names they
        // were started with.
        AudioLoop("TitleScreenLoop", false);
        AudioLoop("IdleMetter", false);
        PuppyBackHome();
    }

    private static void AudioLoop(string name, bool play)
    {
        var audio = Audio.Manager.AudioManager.Instance;
        if (audio == null) return;
        if (play) audio.PlaySfxLoop(name);
        else audio.StopSfxLoop(name);
    }
}

using Save.Data;
using Audio.Manager;
using MainGame.House.Scripts;
using Needs.Manager;
using Save.Manager;
using Tamsel.Engine;
using Tamsel.Progression;

namespace Tamsel.House;

/// <summary>
/// A tappable prop of the house: the bedroom curtains and alarm clock, which put the character to bed
/// and wake it, and the small toys (teapot, plant, bath duck, floating bubble, the character's legs and
/// kiss spot). The flags say what the prop is; one object may carry several. A touch down on the prop's
/// collider runs the bedroom part first, then the toy part for each flag set, in declaration order.
/// The prop keeps no state of its own: the asleep flag lives in the save record.
/// </summary>
public class OnSpriteClick : UsableFunctions
{
    public bool curtains;
    public bool clock;
    public bool ceainic;
    public bool livingdefPlant;
    public bool duck;
    public bool bubbleBath;
    /// <summary>Kept for the bowl prop's data; nothing reacts to it.</summary>
    public bool starsBowl;
    public bool TamselLegs;
    public bool kiss;

    /// <summary>How long the bubble shows its burst before it floats again, in seconds.</summary>
    public const float BubbleBurstSeconds = 2f;

    private const int Bathroom = 1;
    private const string Ring = "Ring";
    private const string RightLegTag = "TamselRightLeg";

    /// <summary>True when the pointer is over any interface element; a tap through the interface is ignored.</summary>
    public bool IsPointerOverUIObject() => EventSystem.current.IsPointerOverGameObject();

    protected override void OnMouseDown()
    {
        if (IsPointerOverUIObject()) return;
        var house = HouseManager.Instance;
        if (house != null && !house.isInDecoration && (curtains || clock))
        {
            bool handled = TutorialManager.Complete ? BedroomTap(house) : TutorialBedroomTap(house);
            if (!handled) return;
        }
        ToyTap(house);
    }

    /// <summary>Curtains and clock after the tutorial; false when the whole tap must be dropped.</summary>
    private bool BedroomTap(HouseManager house)
    {
        var save = SaveManager.instance;
        if (save == null) return true;
        var data = save.PlayerDataScript;
        if (curtains)
        {
            if (data.isSleeping)
            {
                // A sleep or wake sequence is still running: it owns the bedroom until it ends.
                if (!house.canTouch) return false;
                house.Legs?.SetActive(true);
                OpenCurtains(house.CurtainsAnimator);
                StopRinging(house, activeOnly: true);
                Wake(house);
            }
            else if (data.needsValue[NeedId.Sleep] < 100f && !RefusedByNeeds() && house.canTouch)
            {
                GoToBed(house, save);
            }
        }
        // The clock wakes only a sleeping character: a clock still ringing after the wake-up is just a clock.
        if (clock && data.isSleeping)
        {
            var bedroomClock = BedroomClock(house);
            if (bedroomClock != null && bedroomClock.GetBool(Ring))
            {
                OpenCurtains(house.CurtainsAnimator);
                StopRinging(house, activeOnly: false);
                Wake(house);
            }
        }
        return true;
    }

    /// <summary>
    /// Curtains and clock while the tutorial runs: the tutorial owns its own clock and curtains, so the
    /// wake-up goes through it and nothing here pretends to be the tutorial.
    /// </summary>
    private bool TutorialBedroomTap(HouseManager house)
    {
        bool wake = false;
        var tutorialClock = TutorialManager.instance?.clockWakeUp;
        var tutorialCurtains = TutorialManager.instance?.curtains;
        if (curtains)
        {
            tutorialClock?.SetBool(Ring, false);
            OpenCurtains(tutorialCurtains);
            StopRinging(house, activeOnly: false);
            VoiceManager.GetInstace()?.PlayVoiceSound("GoodMorning");
            wake = true;
        }
        else if (clock && tutorialClock != null && tutorialClock.GetBool(Ring))
        {
            tutorialClock.SetBool(Ring, false);
            OpenCurtains(tutorialCurtains);
            StopRinging(house, activeOnly: false);
            wake = true;
        }
        if (wake)
        {
            TutorialManager.instance?.TutorialWakeUpTamsel();
            TamselController.Instance?.OnWakeUpButtonClicked();
            TutorialManager.instance?.TamselMainObj?.SetActive(true);
            TutorialManager.instance?.hintPerdele?.SetActive(false);
            house.DoFadeBedroom(false, false);
        }
        return true;
    }

    private static bool RefusedByNeeds()
    {
        var needs = NeedsManager.Instance;
        return needs != null && needs.CheckActionSleep();
    }

    private void GoToBed(HouseManager house, SaveManager save)
    {
        TutorialManager.ActivateDeactivateNeedsButtons(false);
        TutorialManager.instance?.PhoneObj?.SetActive(false);
        AudioManager.Instance?.PlaySfx("EfectStelute", 1f);
        DailyTaskManager.instance?.CompleteTaskCheck(DailyTasksEnum.Sleep, 0, 0);
        house.CurtainsAnimator?.Play("MakeNight");
        var character = TamselController.Instance;
        if (character != null)
        {
            character.OnSleepButtonClicked();
            character.LetsSleep();
        }
        save.SaveIsSleeping(true);
        HideRingLines(house);
        house.DoFadeBedroom(false, true);
    }

    private void Wake(HouseManager house)
    {
        TamselController.Instance?.OnWakeUpButtonClicked();
        HideRingLines(house);
        house.DoFadeBedroom(false, false);
    }

    private static void OpenCurtains(Animator? curtainsAnimator)
    {
        curtainsAnimator?.Play("MakeDay");
        var audio = AudioManager.Instance;
        if (audio == null) return;
        audio.StopSfxLoop("Ceas");
        audio.StopSfxLoop("Somn");
        audio.PlaySfx("Draperie", 1f);
    }

    private static void StopRinging(HouseManager house, bool activeOnly)
    {
        foreach (var c in house.ClockAnimators)
        {
            if (c == null) continue;
            if (activeOnly && !c.gameObject.activeInHierarchy) continue;
            c.SetBool(Ring, false);
        }
    }

    /// <summary>
    /// The clock of the bedroom's current theme; null when the theme has none. The clock stands in the
    /// bedroom, so its theme is the bedroom's (room 0), whichever room is shown, as the house's alarm reads it.
    /// </summary>
    private static Animator? BedroomClock(HouseManager house)
    {
        var save = SaveManager.instance;
        if (save == null) return null;
        var skins = save.PlayerDataScript.RoomSkins;
        if (skins.Count == 0) return null;
        int theme = skins[0].currentSkin;
        return (uint)theme < (uint)house.ClockAnimators.Length ? house.ClockAnimators[theme] : null;
    }

    private static void HideRingLines(HouseManager house)
    {
        var c = BedroomClock(house);
        if (c != null && c.transform.childCount > 2) c.transform.GetChild(2).gameObject.SetActive(false);
    }

    private void ToyTap(HouseManager? house)
    {
        if (ceainic) transform.parent?.gameObject.GetComponent<Animator>()?.Play("Teapot_PourCoffee_Anim");
        if (livingdefPlant) GetComponent<Animator>()?.Play("Tree_Squeze_Anim");
        if (duck)
        {
            AudioManager.Instance?.PlaySfx("Duck", 1f);
            GetComponent<Animator>()?.SetTrigger("Tap");
        }
        if (bubbleBath) Burst();

        if (!TamselLegs && !kiss) return;
        var save = SaveManager.instance;
        bool asleep = save != null && save.PlayerDataScript.isSleeping;
        if (asleep) return;
        var character = TamselController.Instance;
        if (character == null) return;
        // The leg tagged right plays the left jump: the clips are named from the viewer's side.
        if (TamselLegs) character.OnLegsClick(!gameObject.CompareTag(RightLegTag));
        if (kiss && (house == null || house.activeRoom != Bathroom)) character.KissAnimation();
    }

    private void Burst()
    {
        var floater = transform.parent?.gameObject.GetComponent<Animator>();
        var sprite = GetComponent<SpriteRenderer>();
        if (floater != null) floater.enabled = false;
        if (sprite != null) sprite.enabled = false;
        if (transform.childCount > 0) transform.GetChild(0).gameObject.SetActive(true);
        ExecuteMethodAfterSec(BubbleBurstSeconds, () =>
        {
            if (sprite != null) sprite.enabled = true;
            if (transform.childCount > 0) transform.GetChild(0).gameObject.SetActive(false);
            if (floater != null)
            {
                floater.enabled = true;
                floater.Play("FloatingBubble2_Anim", 0, 0f);
            }
        });
    }
}

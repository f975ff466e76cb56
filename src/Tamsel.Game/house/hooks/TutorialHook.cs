using Save.Manager;
using Tamsel.Engine;

namespace Tamsel.House;

/// <summary>
/// What the house asks of the first-run tutorial, which is not part of the game yet. Until the tutorial
/// exists there are no hints, phone or app list to show or freeze (each object reads as null and callers
/// skip it), the need buttons are left as they are, and the run-time completion flag is the saved one,
/// which is what the tutorial's copy taken at scene start would hold. The tutorial takes these calls over.
/// </summary>
public static class TutorialHook
{
    /// <summary>The tutorial's copy of the saved completion flag; false when there is no record yet.</summary>
    public static bool isTutorialComplete
    {
        get
        {
            var save = SaveManager.instance;
            return save != null && save.PlayerDataScript.tutorialComplete;
        }
    }

    /// <summary>The checkpoint in play (0 <c>None</c> to 4 <c>Checkpoint4</c>): the saved step until the tutorial keeps its own.</summary>
    public static int currentCheckpointLeft
    {
        get
        {
            var save = SaveManager.instance;
            return save != null ? save.PlayerDataScript.tutorialStep : 0;
        }
    }

    /// <summary>Switches the need buttons on or off; nothing to switch until the tutorial exists.</summary>
    public static void ActivateDeactivateNeedsButtons(bool activate) { }

    // The tutorial's scene objects the house shows and hides. None exist yet.
    public static GameObject? PhoneObj => null;
    public static GameObject? hintPhoneIcon => null;
    public static GameObject? hintNeedBathroom => null;
    public static GameObject? hintNeedBucatarie => null;
    public static GameObject? hintNeedLiving => null;
    public static GameObject? FoodPuppyBowl => null;
    public static GameObject? PopItHorsyObj => null;
    public static GameObject? TamselMainObj => null;
    public static GameObject? hintPerdele => null;
    public static GameObject? KitchenNeedObj => null;
    public static GameObject? BathroomNeedObj => null;
    public static GameObject? hintDecorationArrowRight => null;
    /// <summary>The tutorial's own alarm clock and curtains in the first night; null until the tutorial exists.</summary>
    public static Animator? clockWakeUp => null;
    public static Animator? curtains => null;

    /// <summary>The tutorial's wake-up step after its first night; nothing to do until the tutorial exists.</summary>
    public static void TutorialWakeUpTamsel() { }
    /// <summary>The phone's app list; null until the phone exists.</summary>
    public static ScrollRect? appsScrollRect => null;
    /// <summary>Parent of the phone's app buttons; null until the phone exists.</summary>
    public static Transform? APPSObj => null;
}

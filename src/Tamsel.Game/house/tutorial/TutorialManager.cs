using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.House;

/// <summary>
/// The first visit of the house as a chain of checkpoints: at <c>None</c> the player wakes the
/// character and washes it, at <c>Checkpoint1</c> feeds it, at <c>Checkpoint2</c> feeds the puppy, at
/// <c>Checkpoint3</c> dresses it up and at <c>Checkpoint4</c> decorates; a missing puzzle piece ends it.
/// It restores the house to the saved checkpoint whenever the scene starts and holds the objects the
/// tutorial shows and hides (top bar, need buttons, rooms, hints); the activities advance it themselves.
/// The parts that live in this file: the fields, the start and the small operations; the restore table
/// and the first night are in the other files of the class.
/// </summary>
public partial class TutorialManager : UsableFunctions
{
    public enum CheckPoints { None = 0, Checkpoint1 = 1, Checkpoint2 = 2, Checkpoint3 = 3, Checkpoint4 = 4 }

    /// <summary>The tutorial of the current house scene; null when the scene has none (or it is gone).</summary>
    public static TutorialManager? instance
    {
        get
        {
            var live = RunInstance<TutorialManager>.Get();
            return live != null ? live : null;
        }
        private set => RunInstance<TutorialManager>.Set(value);
    }

    // Top bar.
    public GameObject? GiftObj, PhoneObj, LevelObj, AdObj, CurrencyObj, HouseObj;
    // The four need buttons (sleep, hygiene, food, play), each with a child "Fill".
    public GameObject? BedRoomNeedObj, BathroomNeedObj, KitchenNeedObj, LivingNeedObj;
    public GameObject? FeedingPuppyObj, FeedingPuppyMiniGames;
    public GameObject? MainNeedsObj;
    public GameObject? MainInterfaceDOWN;
    public GameObject? LivingNeedExtraObj, PopItHorsyObj;
    public GameObject? UIBathRoom, UIKitchenRoom, UILivingRoom, UITeraceRoom;
    public GameObject? MainBedroomObj, MainBathroomObj, MainKitchenObj, MainLivingObj;
    public GameObject?[] Bedroom = [], Bathroom = [], Kitchen = [], Living = [];
    public Animator? clockWakeUp;
    public Animator? curtains;
    public ScrollRect? appsScrollRect;
    public Transform? APPSObj;
    public GameObject? hintPerdele, hintNeedBathroom, hintNeedBucatarie, hintNeedLiving, hintPuppy, hintPhoneIcon,
        hintDressUp, hintDecoration, hintFeedingPuppyStep1, hintFeedingPuppyStep2, hintDecorationArrowRight, hintPuzzlePiece;
    public GameObject? TamselMask, TamselMainObj;
    public GameObject? PuppyObj, FoodPuppyBowl;

    /// <summary>The saved completion flag as it was when the scene started; it does not change until the scene starts again.</summary>
    public bool isTutorialComplete;
    public CheckPoints currentCheckpointLeft;
    public float currentKitchenNeed;

    /// <summary>
    /// Whether the house follows the tutorial's steps: the scene's copy of the flag, or the saved flag
    /// when the scene has no tutorial (a house built without one, as in some tests).
    /// </summary>
    public static bool Complete
    {
        get
        {
            var t = instance;
            if (t != null) return t.isTutorialComplete;
            var save = SaveManager.instance;
            return save != null && save.PlayerDataScript.tutorialComplete;
        }
    }

    /// <summary>The checkpoint in play; the saved step when the scene has no tutorial.</summary>
    public static int Checkpoint
    {
        get
        {
            var t = instance;
            if (t != null) return (int)t.currentCheckpointLeft;
            var save = SaveManager.instance;
            return save != null ? save.PlayerDataScript.tutorialStep : 0;
        }
    }

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
    }

    /// <summary>Switches the button of every need button on or off.</summary>
    public static void ActivateDeactivateNeedsButtons(bool activate)
    {
        var t = instance;
        if (t == null || t.MainNeedsObj == null) return;
        var needs = t.MainNeedsObj.transform;
        for (int i = 0; i < needs.childCount; i++)
        {
            var b = needs.GetChild(i).gameObject.GetComponent<Button>();
            if (b != null) b.interactable = activate;
        }
    }

    /// <summary>Shows or hides an object when there is one.</summary>
    internal static void Show(GameObject? go, bool active)
    {
        if (go != null) go.SetActive(active);
    }

    internal static void Interactable(GameObject? go, bool on)
    {
        var b = go != null ? go.GetComponent<Button>() : null;
        if (b != null) b.interactable = on;
    }
}

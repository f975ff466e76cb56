using Tamsel.Engine;
using Tamsel.Progression;

namespace Tamsel.House;

// The house's progression widgets (the calendar page's lists, the level wave, the level-up popup and the
// achievement notice) and their hand-over to the long-lived progression services at each house start.
public partial class HouseManager
{
    /// <summary>Parent of the achievement rows.</summary>
    public GameObject? tasksContentObj;
    /// <summary>Achievement badge counts outside and inside the phone (each text's parent is its badge).</summary>
    public Text? textCollected;
    public Text? textCollectedInsidePhone;
    /// <summary>The achievement notice's container; its first child slides.</summary>
    public GameObject? MaskForNotification;

    /// <summary>Daily-task lines and their done marks; slot 1's line has the food picture as child 2 of its parent. The sixth is not used.</summary>
    public Text? dailytask1, dailytask2, dailytask3, dailytask4, dailytask5, dailytask6;
    public List<GameObject> dailytask1ActivateObj = new(), dailytask2ActivateObj = new(), dailytask3ActivateObj = new(),
        dailytask4ActivateObj = new(), dailytask5ActivateObj = new(), dailytask6ActivateObj = new();
    public Image? fillBarImage;
    public Text? textMeshProgress;
    /// <summary>The daily prize button: an image, a button and a text as its first child.</summary>
    public GameObject? dailyTaskPrizeObj;

    /// <summary>The level wave inside the level badge.</summary>
    public GameObject? levelWaveObj;
    /// <summary>The level-up popup (its parent is shown with it).</summary>
    public GameObject? popUpLvlUpObj;
    /// <summary>The level-up prize display: child 0 coins, 1 candy, 2 food.</summary>
    public Transform? surpriseObj;
    /// <summary>The gift present's prize display, in the same child order.</summary>
    public Transform? surpriseRewardObj;

    /// <summary>
    /// Hands this scene's widgets to the progression services: the achievement list when the service has
    /// no live one (as after every scene change), then the experience service and the daily tasks.
    /// </summary>
    private void HandOverProgression()
    {
        var achievements = AchievementsManager.instance;
        if (achievements != null && !EngineObject.Alive(achievements.ContentObj))
        {
            achievements.TakeSceneObjects(tasksContentObj, textCollected, textCollectedInsidePhone, MaskForNotification);
            achievements.rebuildTasks();
        }
        XPCreditor.instance?.checkReEnterScene();
        DailyTaskManager.instance?.checkReEnterScene();
    }
}

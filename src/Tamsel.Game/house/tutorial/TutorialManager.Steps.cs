using Save.Manager;
using Tamsel.Engine;

namespace Tamsel.House;

// The advances the activities make that live with the tutorial's own objects.
public partial class TutorialManager
{
    /// <summary>
    /// What a meal adds to the food need at least while the tutorial runs: the bathroom's starter food
    /// is four items, and the kitchen's step ends on a meal offered to a character already full (95), so
    /// three meals must fill it whatever the items' own energy.
    /// </summary>
    public const float StarterMealEnergy = 34f;

    /// <summary>
    /// The dress-up closed at its checkpoint: on to decorating (saved), the play need +20, the phone's hint,
    /// and in the app list only "Decoration" can be used now.
    /// </summary>
    public void DressupClosed()
    {
        var save = SaveManager.instance;
        currentCheckpointLeft = CheckPoints.Checkpoint4;
        save?.SaveTutorial(4);
        save?.SaveNeedsValue(true, 3, 20f);
        Show(hintPhoneIcon, true);
        FreezeApps("Decoration");
    }

    /// <summary>Only the app named <paramref name="only"/> can be used; the list stands still.</summary>
    public void FreezeApps(string only)
    {
        if (appsScrollRect != null) appsScrollRect.enabled = false;
        if (APPSObj == null) return;
        for (int i = 0; i < APPSObj.childCount; i++)
        {
            var child = APPSObj.GetChild(i);
            var b = child.gameObject.GetComponent<Button>();
            if (b != null) b.interactable = child.name == only;
        }
    }
}

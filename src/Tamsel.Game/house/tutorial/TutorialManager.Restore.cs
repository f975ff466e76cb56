using Save.Manager;
using Tamsel.Engine;

namespace Tamsel.House;

// The scene start: the copy of the saved flag, then either the finished tutorial's interface or the
// house rebuilt for the saved checkpoint.
public partial class TutorialManager
{
    protected override void Start()
    {
        var save = SaveManager.instance;
        if (save == null) return;
        var data = save.PlayerDataScript;
        isTutorialComplete = data.tutorialComplete;
        if (isTutorialComplete)
        {
            Show(AdObj, true);
            Show(CurrencyObj, true);
            Show(LevelObj, true);
            Show(HouseObj, true);
            Show(BedRoomNeedObj, true);
            Show(BathroomNeedObj, true);
            Show(KitchenNeedObj, true);
            Show(LivingNeedObj, true);
            return;
        }
        int step = data.tutorialStep;
        currentCheckpointLeft = step is >= 1 and <= 4 ? (CheckPoints)step : CheckPoints.None;
        Restore(save, currentCheckpointLeft);
    }

    /// <summary>Rebuilds the house for checkpoint <paramref name="step"/>.</summary>
    public void Restore(SaveManager save, CheckPoints step)
    {
        RestoreTable(save, step);
    }

    partial void RestoreTable(SaveManager save, CheckPoints step);
}

using System.Numerics;
using Save.Manager;
using Tamsel.Engine;
using Tamsel.Progression;

namespace Tamsel.House.Care;

// Starting a routine, what each step sets up when it is reached, the finish with its rewards and the
// first-run branch, and the way back to the room.
public partial class TaskManagerBathroom
{
    private const float ZoomSeconds = 0.75f;

    // ---- start ----------------------------------------------------------------------------------

    /// <summary>
    /// Starts the washbasin routine: the zoom, then after 0.75 s the close-up with the brush in the glass
    /// waiting for a tap. Only the first start on this object counts, whichever button it came from.
    /// </summary>
    public void StartPasiChiuveta()
    {
        if (!Claim()) return;
        action = true;
        var house = HouseManager.Instance;
        if (house != null) house.StartBathroomZoom(true, true);
        Sound("Play");
        ExecuteMethodAfterSec(ZoomSeconds, () =>
        {
            var h = HouseManager.Instance;
            if (h == null) return;
            SetActiveIf(h.HatObj, false);
            h.isInBathroom = true;
            SetActiveIf(h.puppyMainObj, false);
            currentCat = 0;
            ShowSet(0);
            h.HideHouseForBathStep(true);
            SetActiveIf(BarFrame, true);
            int theme = BathroomTheme(robinet.Count);
            for (int i = 0; i < robinet.Count; i++)
                if (robinet[i] != null && robinet[i].transform.parent is { } set) set.gameObject.SetActive(i == theme);
            currentStep = 0;
            SetActiveIf(periutaInPahar, true);
            Layer(periutaInPahar, ActiveToolLayer);
        });
    }

    /// <summary>Starts the bath routine: the zoom, then after 0.75 s the bath close-up with the shampoo ready.</summary>
    public void StartPasiCada()
    {
        if (!Claim()) return;
        action = false;
        var house = HouseManager.Instance;
        if (house != null) house.StartBathroomZoom(false, true);
        ExecuteMethodAfterSec(ZoomSeconds, () =>
        {
            var h = HouseManager.Instance;
            if (h == null) return;
            SetActiveIf(h.HatObj, false);
            Sound("Play");
            h.isInBathroom = true;
            SetActiveIf(h.puppyMainObj, false);
            currentCat = 1;
            ShowSet(1);
            h.ChangeOutfitTo(0);
            h.HideHouseForBathStep(true);
            SetActiveIf(BarFrame, true);
            currentStep = 0;
            SetActiveIf(samponPeParObj, true);
            Layer(samponPeParObj, ActiveToolLayer);
            SetActiveIf(spumaSamponPePar, true);
            var foam = AnimatorOf(spumaSamponPePar);
            if (foam != null) { foam.enabled = true; foam.Play(BathroomAnimators.Foam, 0, 0f); foam.speed = 0f; }
            Voice("LetsWashTheHair");
            int theme = BathroomTheme(cada.Count);
            for (int i = 0; i < cada.Count; i++) SetActiveIf(cada[i], i == theme);
        });
    }

    // The first tap wins: a second start on this object (the other button, a double tap) does nothing,
    // and both buttons stop taking taps until the next object binds them again.
    private bool Claim()
    {
        if (_started || _leaving) return false;
        _started = true;
        var house = HouseManager.Instance;
        if (house != null) house.SetBathButtonsInteractable(false);
        return true;
    }

    private void ShowSet(int child)
    {
        var t = transform;
        for (int i = 0; i < 2 && i < t.childCount; i++) t.GetChild(i).gameObject.SetActive(i == child);
    }

    private GameObject? BarFrame => progressBarBrushTeeth != null ? progressBarBrushTeeth.transform.parent?.gameObject : null;

    // ---- advancing ----------------------------------------------------------------------------------

    /// <summary>The washbasin moves to its next step, or finishes after its last.</summary>
    public void GoNextStepChiuveta()
    {
        currentStep++;
        shouldCheckForHint = true;
        int count = Enum.GetValues<pasiChiuveta>().Length;
        if (currentStep > count - 1)
        {
            FinishChiuveta();
            if (!SaveManager.instance.PlayerDataScript.tutorialComplete) Voice("BathWouldBeNice");
            return;
        }
        switch ((pasiChiuveta)currentStep)
        {
            case pasiChiuveta.PusPastaDeDintiPePeriuta:
                SetActiveIf(periutaInPahar, false);
                SetActiveIf(periutaDePusPasta, true);
                EnableAnimation(tubPasteDeDinti, true);
                Layer(tubPasteDeDinti, ActiveToolLayer);
                break;
            case pasiChiuveta.SpalatDinti:
                Layer(periutaDePusPasta, ActiveToolLayer);
                ShowBar();
                break;
            case pasiChiuveta.ClickRobinet:
                HideBar();
                SetActiveIf(periutaDePusPasta, false);
                SetActiveIf(tubPasteDeDinti, false);
                int theme = BathroomTheme(robinet.Count);
                if (theme < robinet.Count) Layer(robinet[theme], ActiveToolLayer);
                Voice("AfterWashTeeth");
                break;
            case pasiChiuveta.SpalatFata:
                ShowBar();
                SetActiveIf(manuteSpalat, true);
                Layer(manuteSpalat, ActiveToolLayer);
                Voice("LetsWashTheFace");
                break;
            case pasiChiuveta.StersFata:
                HideBar();
                SetActiveIf(manuteSpalat, false);
                SetActiveIf(prosopStersFata, true);
                Layer(prosopStersFata, ActiveToolLayer);
                Voice("Great");
                break;
        }
    }

    /// <summary>The bath moves to its next step, or finishes after its last.</summary>
    public void GoNextStepCada()
    {
        currentStep++;
        shouldCheckForHint = true;
        int count = Enum.GetValues<pasiCada>().Length;
        if (currentStep > count - 1)
        {
            FinishCada();
            Voice("BreakesftTime");
        }
        else
        {
            switch ((pasiCada)currentStep)
            {
                case pasiCada.FrecatSampon:
                    SetActiveIf(samponPeParObj, false);
                    SetActiveIf(manuteSpalatPar, true);
                    Layer(manuteSpalatPar, ActiveToolLayer);
                    ShowBar();
                    SetActiveIf(spumaFrecatPar, true);
                    RinseLather(1f);
                    break;
                case pasiCada.Clatit:
                    HideBar();
                    SetActiveIf(manuteSpalatPar, false);
                    SetActiveIf(waterDropsHair, true);
                    SetActiveIf(dusObj, true);
                    Layer(dusObj, ActiveToolLayer);
                    Voice("WashBubbles");
                    break;
                case pasiCada.StersFata:
                    SetActiveIf(dusObj, false);
                    SetActiveIf(prosopStersPar, true);
                    Layer(prosopStersPar, ActiveToolLayer);
                    break;
            }
        }
        if (SaveManager.instance.PlayerDataScript.tutorialComplete)
        {
            var house = HouseManager.Instance;
            if (house != null && !_leaving) SetActiveIf(house.BathStepCloseButton, true);
        }
    }

    // The bar appears from the start of its "SHOW" clip each time a step shows it; its run waits, paused,
    // for the first contact.
    private void ShowBar()
    {
        SetActiveIf(BarFrame, true);
        if (progressBarBrushTeeth == null) return;
        progressBarBrushTeeth.gameObject.SetActive(true);
        progressBarBrushTeeth.enabled = true;
        progressBarBrushTeeth.speed = 1f;
        progressBarBrushTeeth.Play(BathroomAnimators.Show, 0, 0f);
        // The badge at the bar's end shows what fills it: the brush for the teeth, the shower otherwise.
        var badge = progressBarBrushTeeth.transform.Find("Badge")?.gameObject.GetComponent<Image>();
        if (badge != null) badge.sprite = currentCat == 0 && currentStep == (int)pasiChiuveta.SpalatDinti ? Tamsel.Art.HouseUiArt.BrushTeethButton : Tamsel.Art.HouseUiArt.BathButton;
    }

    private void HideBar() => SetActiveIf(progressBarBrushTeeth, false);

    // ---- finishing --------------------------------------------------------------------------------

    private void FinishChiuveta()
    {
        onCompletePasiChiuveta.Invoke();
        UpdateNeedsValue(1);
        bool tutorial = TutorialManager.Complete;
        AchievementsManager.instance?.modifyAchievementStatus(Achievement.achievementTypes.CleanTeeth, 1f);
        DailyTaskManager.instance?.CompleteTaskCheck(DailyTasksEnum.WashTeeth, 0, 0);
        PayExperience(tutorial);
    }

    private void FinishCada()
    {
        onCompletePasiCada.Invoke();
        var house = HouseManager.Instance;
        if (house != null) house.ChangeOutfitTo(TutorialManager.Complete ? 2 : 1);
        UpdateNeedsValue(4);
        bool tutorial = TutorialManager.Complete;
        AchievementsManager.instance?.modifyAchievementStatus(Achievement.achievementTypes.TakeBath, 1f);
        DailyTaskManager.instance?.CompleteTaskCheck(DailyTasksEnum.WashTamsel, 0, 0);
        PayExperience(tutorial);
    }

    // Read after the refill, which put the refilled need at 100: this pays only when the other need of
    // the pair is at 0.
    private static void PayExperience(bool tutorialComplete)
    {
        var n = SaveManager.instance.PlayerDataScript.needsValue;
        if (tutorialComplete && n[1] + n[4] <= 100f) XPCreditor.instance?.GiveExperience(10, false);
    }

    /// <summary>Refills need <paramref name="needs"/> (1 teeth or 4 bath), redraws the bathroom bar, and in the first run leads the tutorial on.</summary>
    public void UpdateNeedsValue(int needs)
    {
        var save = SaveManager.instance;
        save.SaveNeedsValue(true, needs, 100f);
        var house = HouseManager.Instance;
        var n = save.PlayerDataScript.needsValue;
        if (house != null && house.NeedsImage.Length > 1 && house.NeedsPrecentageTexts.Length > 1)
            Needs.Manager.NeedsManager.Instance?.UpdateNeedsImage(house.NeedsImage[1], house.NeedsPrecentageTexts[1], n[1] * 0.5f + n[4] * 0.5f);
        if (TutorialManager.Complete) return;
        if (house != null) SetActiveIf(house.BrushTeethButton, false);
        float bar = n[1] * 0.5f + n[4] * 0.5f;
        if (bar < 70f)
        {
            if (house != null) SetActiveIf(house.BathButton, true);
            return;
        }
        if (house != null) SetActiveIf(house.BathButton, false);
        save.SaveTutorial(1);
        SetActiveIf(TutorialManager.instance?.KitchenNeedObj, true);
        SetActiveIf(TutorialManager.instance?.hintNeedBucatarie, true);
        save.SaveFoodQunatityAdd(0, 0);
        save.SaveFoodQunatityAdd(1, 1);
        save.PlayerDataScript.SaveFood[2].foodQuantity[0] = 1;
        save.SaveFoodQunatityAdd(2, 0);
        var bathroomNeed = TutorialManager.instance?.BathroomNeedObj;
        var button = bathroomNeed != null ? bathroomNeed.GetComponent<Button>() : null;
        if (button != null) button.interactable = false;
    }

    // ---- leaving ----------------------------------------------------------------------------------------

    /// <summary>
    /// Leaves the close-up for the room: the zoom-out (run by the house, so it always ends), the loops
    /// stopped, the house shown again, every hint and foam hidden, and 0.75 s later a fresh task object.
    /// Runs once per object; the close button hides at once so it cannot be pressed twice.
    /// </summary>
    public void GoBackToBathroom()
    {
        if (_leaving) return;
        _leaving = true;
        var house = HouseManager.Instance;
        if (house != null)
        {
            SetActiveIf(house.BathStepCloseButton, false);
            house.StartBathroomZoom(action, false);
        }
        foreach (var loop in new[] { "Apa", "SamponPasta", "Prosop", "SpalatPeFata", "Dus", "Dinti" }) StopLoop(loop);
        Sound("Close");
        Character?.OpenCloseJustEyes(false);
        if (house == null) return;

        house.isInBathroom = false;
        house.HideHouseForBathStep(false);
        // The puppy comes back only after the tutorial: before its checkpoint it is not in the house yet.
        SetActiveIf(house.puppyMainObj, SaveManager.instance.PlayerDataScript.tutorialComplete);
        SetActiveIf(house.HatObj, true);
        SetActiveIf(BarFrame, false);

        house.DeactivateHintsBathroom();
        foreach (var hint in new[] { HintBrushTeeth, HintDus, HintClickPeriuta, HintClickRobinet, HintManuteFata, HintProsopFata,
                     HintManuteSpalatPar, HintProsopStersPar, HintSamponPePar, HintPusPastaDeDinti, spumaFrecatPar, spumaSamponPePar })
            SetActiveIf(hint, false);
        if (spumaFrecatPar != null)
        {
            var foam = spumaFrecatPar.transform;
            for (int i = 0; i < foam.childCount; i++)
            {
                var child = foam.GetChild(i);
                for (int k = 0; k < child.childCount; k++) Loop(child.GetChild(k).gameObject.GetComponent<ParticleSystem>(), false);
            }
        }
        if (house.ForMount_BathStep != null)
        {
            var mount = house.ForMount_BathStep.transform;
            for (int i = 0; i < mount.childCount; i++) mount.GetChild(i).gameObject.SetActive(false);
        }

        house.ChangeOutfitTo(TutorialManager.Complete ? 2 : 1);
        SetActiveIf(house.hintManuteFata, false);
        foreach (var button in new[] { house.BrushTeethButton, house.BathButton })
        {
            if (button == null) continue;
            Tweens.Kill(button.transform);
            button.transform.localScale = Vector3.One;
        }
        Character?.OpenCloseMouth(false);
        ShowSet(-1);
        ExecuteMethodAfterSec(ZoomSeconds, () =>
        {
            var h = HouseManager.Instance;
            if (h != null) h.ResetBathroomState();
        });
    }
}

using Audio.Manager;
using Save.Manager;
using Tamsel.Engine;

namespace Tamsel.House;

// The first night (checkpoint None) and the tutorial's wake-up.
public partial class TutorialManager
{
    /// <summary>Seconds before the sleep bar starts to fill in the first night, and how long it fills.</summary>
    public const float NightWait = 1.5f, NightFill = 5f;

    private Image? Fill(GameObject? need) => need != null ? need.transform.Find("Fill")?.gameObject.GetComponent<Image>() : null;

    private void FirstNight(SaveManager save)
    {
        var house = HouseManager.Instance;
        var character = TamselController.Instance;
        if (character != null)
        {
            character.OnSleepButtonClicked();
            character.InBedSleep(true);
        }
        house?.DoFadeBedroom(true, true);
        if (curtains != null) curtains.Play("isNight");
        house?.DoFadeBedroom(true, true);
        Show(BedRoomNeedObj?.transform.Find("MaskForPercent")?.gameObject, false);
        var sleepFill = Fill(BedRoomNeedObj);
        if (sleepFill != null) sleepFill.fillAmount = 0f;
        CurtainColliders(false);
        ExecuteMethodAfterSec(NightWait, () =>
        {
            if (sleepFill != null) sleepFill.FillTo(1f, NightFill);
            ExecuteMethodAfterSec(NightFill, () => NightOver(save));
        });
    }

    private void NightOver(SaveManager save)
    {
        CurtainColliders(true);
        ShowBars(new float[] { 100, 0, 0, 0 }, onlyFirst: true);
        save.SaveNeedsValue(true, 0, 100f);
        Show(BedRoomNeedObj?.transform.Find("MaskForPercent")?.gameObject, true);
        if (clockWakeUp != null)
        {
            clockWakeUp.enabled = true;
            clockWakeUp.SetBool("Ring", true);
        }
        Show(hintPerdele, true);
        AudioManager.Instance?.PlaySfxLoop("Ceas");
    }

    private void ShowBars(float[] values, bool onlyFirst)
    {
        if (!onlyFirst) { ShowBars(values); return; }
        var house = HouseManager.Instance;
        var clock = Needs.Manager.NeedsManager.Instance;
        if (house != null && clock != null && house.NeedsImage.Length > 0 && house.NeedsPrecentageTexts.Length > 0)
            clock.UpdateNeedsImage(house.NeedsImage[0], house.NeedsPrecentageTexts[0], values[0]);
    }

    /// <summary>Whether the curtains can be tapped: every child collider of the curtains switched at once.</summary>
    private void CurtainColliders(bool on)
    {
        if (curtains == null) return;
        foreach (var c in curtains.gameObject.GetComponentsInChildren<BoxCollider2D>(includeInactive: true)) c.enabled = on;
    }

    /// <summary>
    /// The tutorial's wake-up, only at checkpoint None: the top bar and the food and play needs stay away,
    /// the sleep and hygiene needs show (hygiene and food empty), and once the character is up the hint
    /// points to the bathroom. The sleep need cannot be pressed now.
    /// </summary>
    public void TutorialWakeUpTamsel()
    {
        if (currentCheckpointLeft != CheckPoints.None) return;
        HideTopBar();
        Hide(KitchenNeedObj, LivingNeedObj);
        Reveal(BedRoomNeedObj, BathroomNeedObj);
        var hygiene = Fill(BathroomNeedObj);
        if (hygiene != null) hygiene.fillAmount = 0f;
        var food = Fill(KitchenNeedObj);
        if (food != null) food.fillAmount = 0f;
        var character = TamselController.Instance;
        float wake = character != null && character.WakeUp_anim != null ? character.WakeUp_anim.length : 0f;
        ExecuteMethodAfterSec(wake, () => Show(hintNeedBathroom, true));
        Interactable(BedRoomNeedObj, false);
        AudioManager.Instance?.StopSfxLoop("Ceas");
    }
}

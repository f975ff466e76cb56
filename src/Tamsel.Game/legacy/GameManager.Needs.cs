/*
 * Drives the four need buttons: which show, which can be pressed, and how the bathroom fill leads
 * to the food button. The active room's button is the locked one, and
 * DisableInteractableNeedButton also records that room in activeRoomHouse. FillNeedBathroomButton
 * starts three timed pieces side by side: FillAfter moves the bar, ShowPercentage brings up the
 * label, and a delayed check may call ShowNeedKitchenButton. Only their delays tie them together,
 * so a changed duration has to be matched in the check.
 */
using System.Collections;
using System.Globalization;
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Legacy;

// The four need buttons (0 sleep, 1 bathroom, 2 food, 3 play), each the button of its room: parts 0 to
// 2 are what shows (part 1 the fill), part 3 the hint pointing at it.
public partial class GameManager
{
    public Button NeedButton(int k) => NeedsUI.transform.GetChild(0).GetChild(k).gameObject.GetComponent<Button>()!;

    public Animator? NeedButtonAnimator(int k) => NeedButton(k).gameObject.GetComponent<Animator>();

    private GameObject Part(int k, int part) => NeedButton(k).transform.GetChild(part).gameObject;

    /// <summary>Shows or hides parts 0 to 2 of a button (with <paramref name="all"/>, the hint too).</summary>
    private void SetParts(int k, bool shown, bool all = false)
    {
        var t = NeedButton(k).transform;
        // A button with four parts gives n = 3, so the hint at part 3 keeps its state unless all
        // is set.
        int n = all ? t.childCount : Math.Min(3, t.childCount);
        for (int p = 0; p < n; p++) t.GetChild(p).gameObject.SetActive(shown);
    }

    public void ShowNeedButtonAccordingWithActivateRoom(bool isInTutorial)
    {
        for (int k = 0; k < 4; k++)
        {
            bool roomActive = k < HouseRooms.Count && HouseRooms[k].activeInHierarchy;
            if (!isInTutorial)
            {
                NeedButton(k).interactable = true;
                SetParts(k, true);
            }
            else if (roomActive)
            {
                DisableInteractableNeedButton(k);
                // Earlier passes have hidden the buttons before the active room's, so they are
                // brought back here. With room 1 active in the tutorial, pass 0 hides button 0,
                // pass 1 shows 0 and 1, and passes 2 and 3 hide the rest.
                for (int j = 0; j <= k; j++)
                {
                    NeedButton(j).interactable = true;
                    SetParts(j, true);
                }
            }
            else
            {
                NeedButton(k).interactable = false;
                SetParts(k, false);
            }
            // Has to come last in the pass, since both branches above that can apply to an active
            // room have just made its button interactable.
            if (roomActive) DisableInteractableNeedButton(k);
        }
    }

    public void DisableInteractableNeedButton(int button)
    {
        for (int k = 0; k < 4; k++)
        {
            // In tutorial mode the other buttons keep their state, so rooms not yet reached stay
            // locked.
            if (k == button) NeedButton(k).interactable = false;
            else if (!_systemGameManager.tutorialMode) NeedButton(k).interactable = true;
        }
        _systemGameManager.activeRoomHouse = button;
    }

    public void DisableInteractableAllNeedButtons()
    {
        for (int k = 0; k < 4; k++) NeedButton(k).interactable = false;
    }

    public void ShowNeedButton(int button)
    {
        NeedButton(button).interactable = true;
        SetParts(button, true);
        LegacyAnimators.TryPlay(NeedButtonAnimator(button), "NeedButton_Show_Anim");
    }

    /// <summary>
    /// The bathroom need after the washbasin (<paramref name="order"/> 0) or the bath (1), once each per
    /// visit of the scene: the fill rises by <paramref name="value"/>, its percentage shows, and a fill
    /// of 0.9 or more brings out the food button.
    /// </summary>
    public void FillNeedBathroomButton(int order, float value, float delay)
    {
        // The check falls shortly after the bar stops: for the washbasin with delay 1, the bar
        // runs from second 1 to 3 and the check comes at 3.2. percentDelay counts from the call
        // and leaves delay out.
        float duration, percentDelay, check;
        if (order == 1)
        {
            if (isBathtubStepDone) { Log.Info("legacy house: the bath already filled the bathroom need in this visit"); return; }
            (duration, percentDelay, check) = (1.5f, 0.5f, delay + 1.8f);
            isBathtubStepDone = true;
        }
        else if (order == 0)
        {
            if (isSinkStepDone) { Log.Info("legacy house: the washbasin already filled the bathroom need in this visit"); return; }
            (duration, percentDelay, check) = (2f, 4.3f, delay + 2.2f);
            isSinkStepDone = true;
        }
        else return;

        var fill = needsValues[1];
        // Read now, not after the delay, so a change to the fill during the wait is overwritten
        // once the animation starts. From 0.6 with value 0.5, the bar stops at 1.
        float from = fill.fillAmount;
        StartCoroutine(FillAfter(fill, from, Math.Min(1f, from + value), duration, delay));
        ExecuteMethodAfterSec(check, () =>
        {
            if (fill.fillAmount >= 0.9f) ShowNeedKitchenButton(0f);
        });
        ShowPercentage(1, (from + value) * 100f, percentDelay, duration, 3.16f);
    }

    private static IEnumerator FillAfter(Image fill, float from, float to, float duration, float delay)
    {
        yield return Extend.GetWait(delay);
        float t = 0f;
        while (t < duration)
        {
            t += Time.deltaTime;
            // Linear: from 0.2 to 0.6 over 2 s, t = 0.5 gives 0.3. The Min keeps a long last frame
            // from overshooting.
            fill.fillAmount = from + (to - from) * Math.Min(1f, t / duration);
            yield return null;
        }
        fill.fillAmount = to;
    }

    public void ShowNeedKitchenButton(float sec) => StartCoroutine(FoodButtonReveal(sec));

    private IEnumerator FoodButtonReveal(float sec)
    {
        yield return Extend.GetWait(sec);
        var b = NeedButton(2);
        b.gameObject.SetActive(true);
        int parts = NeedButton(1).transform.childCount;
        // The count comes from the bathroom button: with four parts there, parts 0 to 2 show and
        // the hint waits for the first-run branch below.
        for (int p = 0; p < parts - 1 && p < b.transform.childCount; p++) b.transform.GetChild(p).gameObject.SetActive(true);
        var anim = NeedButtonAnimator(2);
        if (anim != null) anim.enabled = true;
        LegacyAnimators.TryPlay(anim, "NeedButton_Show_Anim");
        yield return Extend.GetWait(2f);
        if (_systemGameManager.isFirstTime)
        {
            b.interactable = true;
            if (b.transform.childCount > 3) b.transform.GetChild(3).gameObject.SetActive(true);
            yield return Extend.GetWait(2f);
        }
        if (anim != null) anim.enabled = false;
    }

    /// <summary>Shows a need button's percentage label, which counts to <paramref name="percentage"/>.</summary>
    public void ShowPercentage(int idBtn, float percentage, float waitSecBeforeShow, float duration, float waitSecAfterShow)
    {
        // The label's fields are set at once and only its activation waits, so a second call for
        // the same button within that wait replaces the first one's values.
        var label = showNeedsValues[idBtn];
        // Invariant digits, so the label reads the same text back whatever the device's culture.
        label.percentValue = percentage.ToString(CultureInfo.InvariantCulture);
        label.durationSec = duration;
        label.waitSecAfterHide = waitSecAfterShow;
        ExecuteMethodAfterSec(waitSecBeforeShow, () => label.gameObject.SetActive(true));
    }
}

using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>
/// The receiver of the bathroom clips' events: it switches between the room, the washbasin close-up and
/// the bathtub close-up. In a close-up the camera's pointer reaches only the tools in use (layer 11) and
/// the close-up's own taps (layer 12): a finished tool (back on layer 0) and the room's taps behind the
/// close-up take no press.
/// </summary>
public class FunctionsOnAnimations : UsableFunctions
{
    /// <summary>The layer of the close-ups' own tap targets: the faucet, the toothbrush in its glass, the bath toys.</summary>
    public const int CloseUpTapLayer = 12;

    /// <summary>What the pointer reaches during a close-up.</summary>
    public const int CloseUpEventMask = (1 << DragObjects.UsableLayer) | (1 << CloseUpTapLayer);

    /// <summary>What the pointer reaches in the rooms: every layer.</summary>
    public const int RoomEventMask = -1;

    public SystemGameManager _systemGameManager = null!;
    public GameObject? Tamsel_Outfits;
    public GameObject? Tamsel_Arms;
    public GameObject? Tamsel_Mask_All, Tamsel_Masks_bathtub, toothbrush, Backgrounds_Bathroom, Bathroom_Steps, sink, bathtub, ShampooBathtubTamsel;
    public int nrActiveBackgroundBathroom = -1;

    public void SinkStep()
    {
        Backgrounds_Bathroom?.SetActive(false);
        Bathroom_Steps?.SetActive(true);
        sink?.SetActive(true);
        PointerReaches(CloseUpEventMask);
        if (_systemGameManager.isFirstTime && toothbrush != null && toothbrush.transform.childCount > 0)
        {
            var hint = toothbrush.transform.GetChild(0).gameObject;
            hint.SetActive(true);
            LegacyAnimators.TryPlay(hint.GetComponent<Animator>(), "HintHandAnim_OnCurtain", 0f);
        }
    }

    public void SinkToBathroom()
    {
        Bathroom_Steps?.SetActive(false);
        sink?.SetActive(false);
        Backgrounds_Bathroom?.SetActive(true);
        PointerReaches(RoomEventMask);
    }

    public void BathtubStep()
    {
        int b = GetNrActiveBackgroundFromBathroom();
        if (b < 0) return;
        Backgrounds_Bathroom?.SetActive(false);
        Tamsel_Outfits?.SetActive(false);
        Tamsel_Mask_All?.SetActive(false);
        Bathroom_Steps?.SetActive(true);
        bathtub?.SetActive(true);
        PointerReaches(CloseUpEventMask);
        if (Tamsel_Masks_bathtub != null)
        {
            Tamsel_Masks_bathtub.SetActive(true);
            if (b < Tamsel_Masks_bathtub.transform.childCount) Tamsel_Masks_bathtub.transform.GetChild(b).gameObject.SetActive(true);
        }
        if (ShampooBathtubTamsel != null)
        {
            ShampooBathtubTamsel.SetActive(true);
            if (ShampooBathtubTamsel.transform.childCount > 1) ShampooBathtubTamsel.transform.GetChild(1).gameObject.SetActive(true);
        }
        LegacyAnimators.TryPlay(Tamsel_Arms?.GetComponent<Animator>(), "DaDinMainiInApa_Anim", 0f);
    }

    public void BathtubToBathroom()
    {
        Bathroom_Steps?.SetActive(false);
        bathtub?.SetActive(false);
        Tamsel_Masks_bathtub?.SetActive(false);
        if (ShampooBathtubTamsel != null)
        {
            ShampooBathtubTamsel.SetActive(false);
            if (ShampooBathtubTamsel.transform.childCount > 1) ShampooBathtubTamsel.transform.GetChild(1).gameObject.SetActive(false);
        }
        Backgrounds_Bathroom?.SetActive(true);
        Tamsel_Outfits?.SetActive(true);
        Tamsel_Mask_All?.SetActive(true);
        LegacyAnimators.TryPlay(Tamsel_Arms?.GetComponent<Animator>(), "Idle", 0f);
        PointerReaches(RoomEventMask);
    }

    /// <summary>Sets which layers the pointer reaches through the camera this receiver sits on.</summary>
    private void PointerReaches(int mask)
    {
        var cam = GetComponent<Camera>();
        if (cam != null) cam.eventMask = mask;
    }

    /// <summary>The last active child of the bathroom view, or the one found before when none is.</summary>
    public int GetNrActiveBackgroundFromBathroom()
    {
        if (Backgrounds_Bathroom == null) return nrActiveBackgroundBathroom;
        for (int i = 0; i < Backgrounds_Bathroom.transform.childCount; i++)
            if (Backgrounds_Bathroom.transform.GetChild(i).gameObject.activeInHierarchy) nrActiveBackgroundBathroom = i;
        return nrActiveBackgroundBathroom;
    }

    public void FinishBrushTeethStep() { }
}

/*
 * Switches the dress-up panel between its tabs. Each Show method records its tab in
 * categorySelected, locks that tab's button through CategoryButtons and swaps the colour holders
 * and the outfit list, then calls tamselPlayer.ResetChanges before the PreprocessBtn call for the
 * new tab. The camera follows the eyes tab: ShowEyes plays the zoom clip, and the other two play
 * the reverse clip only if holderEyesColor is still active.
 */
using Tamsel.Engine;

namespace Tamsel.Legacy;

// The dress-up panel's tabs: 0 outfits, 1 eyes, 2 hair, 3 premium outfits.
public partial class GameManager
{
    /// <summary>The camera counts as zoomed on the face below this size.</summary>
    public const float ZoomedSize = 4f;

    private bool CameraZoomed => cameraInGame != null && cameraInGame.orthographicSize < ZoomedSize;

    /// <summary>
    /// Tab numbers are child positions in the row, so reordering the children changes which tab
    /// gets locked; a child without a Button is skipped but still takes up a number.
    /// </summary>
    private void CategoryButtons(int locked)
    {
        if (DressupUI == null || DressupUI.transform.childCount == 0) return;
        var row = DressupUI.transform.GetChild(0);
        for (int i = 0; i < row.childCount; i++)
        {
            var b = row.GetChild(i).gameObject.GetComponent<Button>();
            if (b != null) b.interactable = i != locked;
        }
    }

    public void ShowOutfits(bool isPremium)
    {
        if (outfits != null)
        {
            outfits.SetActive(true);
            for (int i = 0; i < outfits.transform.childCount; i++) outfits.transform.GetChild(i).gameObject.SetActive(false);
            categorySelected = isPremium ? 3 : 0;
            // Premium is tab 3 but child 1 of the outfits object, so the two numbers are kept
            // apart.
            int shown = isPremium ? 1 : 0;
            if (shown < outfits.transform.childCount) outfits.transform.GetChild(shown).gameObject.SetActive(true);
        }
        else categorySelected = isPremium ? 3 : 0;
        if (outfitsObject != null && outfitsObject.transform.childCount > 0) outfitsObject.transform.GetChild(0).gameObject.SetActive(true);
        CategoryButtons(categorySelected);
        holderHairColor?.SetActive(false);
        if (holderEyesColor != null && holderEyesColor.activeSelf && CameraZoomed)
        {
            LegacyAnimators.TryPlay(cameraAnimator, "ReverseZoomAnim");
            holderEyesColor.SetActive(false);
        }
        tamselPlayer.ResetChanges();
        var holder = tamselPlayer.outfits.transform.GetChild(0);
        int count = tamselPlayer.numberOfNormalOutfits + tamselPlayer.numberOfPremiumOutfits;
        // Hides the first count children only: with 5 normal and 3 premium outfits, children 0 to
        // 7. An onShow outside the holder, such as -1, then leaves them all hidden.
        for (int i = 0; i < count && i < holder.childCount; i++) holder.GetChild(i).gameObject.SetActive(false);
        int onShow = isPremium ? tamselPlayer.lastPremiumOutfits : tamselPlayer.lastNormalOutfits;
        if (onShow >= 0 && onShow < holder.childCount) holder.GetChild(onShow).gameObject.SetActive(true);
        tamselPlayer.PreprocessBtnDresses(isPremium);
    }

    public void ShowEyes()
    {
        categorySelected = 1;
        CategoryButtons(1);
        holderHairColor?.SetActive(false);
        outfits?.SetActive(false);
        holderEyesColor?.SetActive(true);
        LegacyAnimators.TryPlay(cameraAnimator, "ZoomCameraAnim");
        tamselPlayer.ResetChanges();
        tamselPlayer.PreprocessBtnEyes();
    }

    public void ShowHair()
    {
        categorySelected = 2;
        CategoryButtons(2);
        // The active holder alone triggers the reverse clip here; ShowOutfits also asks for
        // CameraZoomed.
        if (holderEyesColor != null && holderEyesColor.activeSelf)
        {
            LegacyAnimators.TryPlay(cameraAnimator, "ReverseZoomAnim");
            holderEyesColor.SetActive(false);
        }
        outfits?.SetActive(false);
        holderHairColor?.SetActive(true);
        tamselPlayer.ResetChanges();
        tamselPlayer.PreprocessBtnHair();
    }
}

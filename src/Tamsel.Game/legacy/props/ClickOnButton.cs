/*
 * Closes one of the two bathroom close-up views by its step number, which is also its child index.
 * The matching camera transition starts first, the view is hidden a frame later, and the needs and
 * phone controls are animated back in.
 */
using System.Collections;
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>The close action of the washbasin (0) and bath (1) views.</summary>
public class ClickOnButton : UsableFunctions
{
    public GameManager gameManager = null!;
    /// <summary>Child 0 the washbasin view, child 1 the bath view.</summary>
    public GameObject Bathroom_Steps = null!;

    public void Close_BathStep(int step)
    {
        if (step is not (0 or 1)) return;
        LegacyAnimators.TryPlay(gameManager.cameraAnimator, step == 0 ? "TransparentToWhiteAnim" : "TransparentToWhite_BathtubToBathroom_Anim");
        StartCoroutine(HideNextFrame(Bathroom_Steps.transform.GetChild(step).gameObject));
        LegacyAnimators.TryPlay(gameManager.needsUIAnimator, "ShowNeedsBtn_Anim");
        LegacyAnimators.TryPlay(gameManager.phoneUIicon?.GetComponent<Animator>(), "ShowPhone_Anim");
        gameManager.xButtonSinkBathtub?.gameObject.SetActive(false);
    }

    private static IEnumerator HideNextFrame(GameObject go)
    {
        // Waiting a frame lets the camera transition begin before the view disappears.
        yield return null;
        go.SetActive(false);
    }
}

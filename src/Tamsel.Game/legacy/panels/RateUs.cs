/*
 * Shows a star popup whose rate button stays locked until a star is tapped. Awake plays the
 * opening clip, ClickOnStar redraws the stars, and RateUsAction plays the hide clip and switches
 * the popup off.
 */
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>A star rating popup. The rating is neither stored nor sent, and the rate button opens nothing.</summary>
public class RateUs : UsableFunctions
{
    public GameObject? rateUsPopup;
    public Button? rateUsBtn;
    public List<Image> fillStarImages = new();
    public Animator? anim;

    protected override void Awake()
    {
        if (anim != null) anim.enabled = true;
        if (rateUsBtn != null) rateUsBtn.interactable = false;
        LegacyAnimators.TryPlay(anim, "ShowRateUs_Anim", 0f);
    }

    /// <summary>
    /// Clears all the stars, then lights the first numberStar: 3 lights indexes 0, 1 and 2. A
    /// number above the list's count lights them all.
    /// </summary>
    public void ClickOnStar(int numberStar)
    {
        if (anim != null) anim.enabled = false;
        foreach (var star in fillStarImages)
        {
            star.color = Color.white.WithAlpha(0f);
            star.gameObject.SetActive(false);
        }
        for (int i = 0; i < numberStar && i < fillStarImages.Count; i++)
        {
            fillStarImages[i].color = Color.white;
            fillStarImages[i].gameObject.SetActive(true);
        }
        if (rateUsBtn != null) rateUsBtn.interactable = true;
    }

    public void RateUsAction()
    {
        // ClickOnStar switched the animator off, so it must be on again for the hide clip to run.
        if (anim != null) anim.enabled = true;
        LegacyAnimators.TryPlay(anim, "HideRateUs_Anim", 0f);
        ExecuteMethodAfterSec(1f, () => (rateUsPopup ?? gameObject).SetActive(false));
    }
}

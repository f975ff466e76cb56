using System.Numerics;
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Progression;

/// <summary>
/// The gift present's two pieces: on the gift button (<see cref="Scope.GiftUI"/>) it wobbles in one of
/// two idle ways and opens the popup; on the popup (<see cref="Scope.PopUpGift"/>) it steps from the
/// closed gift (the reveal button) to the prizes on show (the take button) and back to closed.
/// </summary>
public class GiftPopup_Tweening : UsableFunctions
{
    public enum Scope { PopUpGift = 0, GiftUI = 1 }

    public Scope scope;
    public GameObject? pSBurst;
    /// <summary>The popup waits for its first press, the reveal.</summary>
    public bool isFirstStep = true;
    public GameObject? popupGift;
    public GameObject? firstBtn, secondBtn;
    /// <summary>The gift box that pops open at the reveal, and the prizes that grow in.</summary>
    public Transform? giftBox, prizes;
    /// <summary>The idle wobble drawn at creation (0 or 1).</summary>
    public int idAnim;

    protected override void Awake()
    {
        if (scope == Scope.GiftUI) idAnim = GameRandom.Range(0, 2);
    }

    protected override void OnEnable()
    {
        if (scope == Scope.GiftUI)
        {
            Tweens.Kill(transform, true);
            transform.localScale = Vector3.One;
            if (idAnim == 0) transform.ScaleTo(1.1f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            else transform.PunchRotation(12f, 1.2f, 5).SetLoops(-1, LoopType.Restart).SetDelay(0.8f);
            return;
        }
        isFirstStep = true;
        ShowButtons(first: true);
        if (giftBox != null)
        {
            giftBox.gameObject.SetActive(true);
            giftBox.localScale = Vector3.One;
            giftBox.PunchScale(new Vector3(0.1f, 0.1f, 0f), 0.6f, 6);
        }
        if (prizes != null) prizes.gameObject.SetActive(false);
    }

    /// <summary>The gift button: opens the popup.</summary>
    public void ShowPopup()
    {
        if (popupGift == null) return;
        popupGift.transform.parent?.gameObject.SetActive(true);
        popupGift.SetActive(true);
    }

    /// <summary>The popup's buttons.</summary>
    public void seeAdToGetReward() => XPCreditor.instance?.ShowRewardedAd();

    /// <summary>Closed gift: the reveal. Prizes on show: the popup closes, armed again for its first step.</summary>
    public void OpenClose()
    {
        if (isFirstStep)
        {
            XPCreditor.instance?.showRewardsAdPresent();
            PlayReveal();
            isFirstStep = false;
            ShowButtons(first: false);
            return;
        }
        isFirstStep = true;
        gameObject.transform.parent?.gameObject.SetActive(false);
        gameObject.SetActive(false);
        ShowButtons(first: true);
    }

    private void ShowButtons(bool first)
    {
        if (firstBtn == null || secondBtn == null) return;
        firstBtn.SetActive(first);
        secondBtn.SetActive(!first);
    }

    // The gift bursts open: the box pops away and the prizes grow in with a bounce.
    private void PlayReveal()
    {
        Audio.Manager.AudioManager.Instance?.PlaySfx("PopupDaily", 1f);
        if (pSBurst != null && pSBurst.GetComponent<ParticleSystem>() is { } burst) burst.Play();
        if (giftBox != null)
        {
            var box = giftBox;
            Tweens.Kill(box, true);
            box.ScaleTo(1.25f, 0.15f).OnComplete(() => box.ScaleTo(0f, 0.2f).OnComplete(() => box.gameObject.SetActive(false)));
        }
        if (prizes != null)
        {
            prizes.gameObject.SetActive(true);
            prizes.localScale = new Vector3(0.2f, 0.2f, 1f);
            prizes.ScaleTo(1f, 0.45f).SetEase(Ease.OutBack).SetDelay(0.2f);
        }
    }
}

using System.Numerics;
using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Engine;
using Tamsel.House;

namespace Tamsel.Progression;

/// <summary>
/// The level-up popup's play: a copy of the level badge flies to the centre, grows, counts from the old
/// level to the new one and settles beside the banner while the gift box appears; the first press opens
/// the gift to show the level's prize, the second closes the popup. Shown by <see cref="XPCreditor"/>;
/// every showing starts from the reset, and hiding resets it too.
/// <para>Closing never leaves the game: it refreshes the currency texts and lets the daily login reward
/// open. The store's rating page is not opened from here (a child's tap on close must stay in the game).</para>
/// </summary>
public class LevelUp_Tweening : UsableFunctions
{
    /// <summary>The house's level and currency strip; hidden while the popup plays.</summary>
    public GameObject? LevelCurrencyAndAd;
    public Transform? heartLevelOriginal;
    public Transform? heartLevelCopy;
    /// <summary>Opens the gift.</summary>
    public Button? collectBtn;
    public Button? closeBtn;
    public Transform? centerTransform;
    public Transform? bannerTransform;
    public GameObject? giftGm;
    /// <summary>The prize display shown when the gift opens.</summary>
    public GameObject? surpriseGm;
    public GameObject? particlesWaitingGift;
    public GameObject? particlesBurstGift;
    public Text? lvlNumberTxtCopy;

    /// <summary>Where the badge copy settles, from the banner's anchored position, and its size there.</summary>
    public Vector2 settleOffset = new(-300f, 10f);
    public float settleScale = 1.3f;

    protected override void OnEnable()
    {
        ResetPopup();
        Play();
    }

    protected override void OnDisable() => ResetPopup();

    private void ResetPopup()
    {
        if (heartLevelCopy != null)
        {
            Tweens.Kill(heartLevelCopy);
            if (lvlNumberTxtCopy != null) Tweens.Kill(lvlNumberTxtCopy.transform);
            heartLevelCopy.localScale = Vector3.One;
            if (heartLevelOriginal != null) heartLevelCopy.position = heartLevelOriginal.position;
        }
        if (LevelCurrencyAndAd != null) LevelCurrencyAndAd.SetActive(true);
        Hide(surpriseGm);
        Hide(closeBtn?.gameObject);
        Hide(bannerTransform?.gameObject);
        Hide(giftGm);
        Hide(collectBtn?.gameObject);
        Hide(particlesBurstGift);
        Hide(particlesWaitingGift);
        if (giftGm != null) giftGm.transform.localScale = Vector3.One;
    }

    private void Play()
    {
        int saved = SaveManager.instance.PlayerDataScript.level;
        if (lvlNumberTxtCopy != null) lvlNumberTxtCopy.text = (saved - 1).ToString();
        if (LevelCurrencyAndAd != null) LevelCurrencyAndAd.SetActive(false);
        if (heartLevelCopy is not RectTransform copy || centerTransform is not RectTransform centre) return;

        var centreAt = centre.anchoredPosition;
        copy.AnchoredMoveTo(centreAt, 0.4f).OnComplete(() =>
        {
            copy.AnchoredMoveXTo(centreAt.X - 150f * copy.localScale.Y, 0.5f);
            copy.ScaleTo(3f, 0.5f).OnComplete(CountUp);
        });
    }

    // The number swells, turns into the new level and settles back.
    private void CountUp()
    {
        if (lvlNumberTxtCopy == null) return;
        var number = lvlNumberTxtCopy.transform;
        number.ScaleTo(1.5f, 0.14f).SetEase(Ease.OutBack).OnComplete(() =>
        {
            lvlNumberTxtCopy.text = SaveManager.instance.PlayerDataScript.level.ToString();
            number.ScaleTo(1f, 0.5f).SetEase(Ease.OutBack);
            ExecuteMethodAfterSec(0.5f, ShowGift);
        });
    }

    private void ShowGift()
    {
        Show(particlesWaitingGift);
        Show(bannerTransform?.gameObject);
        Show(giftGm);
        Show(collectBtn?.gameObject);
        if (heartLevelCopy is RectTransform copy && bannerTransform is RectTransform banner)
        {
            copy.AnchoredMoveTo(banner.anchoredPosition + settleOffset, 0.3f);
            copy.ScaleTo(settleScale, 0.3f);
        }
    }

    /// <summary>Both buttons: the first press opens the gift, the next one closes the popup. The argument is not used.</summary>
    public void CollectOrClose(bool showReview)
    {
        if (giftGm != null && giftGm.activeInHierarchy)
        {
            OpenGift();
            Hide(collectBtn?.gameObject);
            Show(closeBtn?.gameObject);
            return;
        }
        Hide(particlesBurstGift);
        Hide(particlesWaitingGift);
        gameObject.SetActive(false);
        var house = HouseManager.Instance;
        if (house != null) house.UpdateCurrencyText();
        DailyRewardsManager.instance?.VerifyIfItNeedsToShowPanel();
    }

    // The gift box squashes and pops ("Gift_LvlUp_hide_anim"); the prize shows in a burst of sparkles.
    private void OpenGift()
    {
        var gift = giftGm!;
        Tweens.Kill(gift.transform);
        gift.transform.PunchScale(new Vector3(0.25f, -0.2f, 0f), 0.38f, 6);
        ExecuteMethodAfterSec(0.38f, () =>
        {
            Show(particlesBurstGift);
            Hide(particlesWaitingGift);
            Show(surpriseGm);
            if (gift != null) gift.transform.ScaleTo(0.1f, 0.3f).SetEase(Ease.InBack);
            if (particlesBurstGift?.GetComponent<ParticleSystem>() is { } burst) burst.Play();
            ExecuteMethodAfterSec(0.5f, () => Hide(giftGm));
        });
    }

    private static void Show(GameObject? go) { if (go != null) go.SetActive(true); }
    private static void Hide(GameObject? go) { if (go != null) go.SetActive(false); }
}

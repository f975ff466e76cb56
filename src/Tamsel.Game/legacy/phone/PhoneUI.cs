/*
 * Moves the on-screen phone between full size and its icon and switches its pages. MaximizePhone
 * grows it, and MinimizePhone resets it to the home page and shrinks it. LockPhone adds the lock
 * screen and has the house bring the icon back. Awake builds the button and image lists that the
 * app-unlocking and raycast methods use, so it must run before them. Delays are matched to the
 * tween times, so changing one means checking the other.
 */
using System.Numerics;
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>
/// The older house's on-screen phone: it opens full size over the house with a swipe lock screen,
/// then a scrolling home page of app icons or a page of minigame apps; locking shrinks it back into
/// its icon.
/// </summary>
public class PhoneUI : UsableFunctions
{
    public GameObject? maskPhoneScreenGM;
    public List<GameObject> apps = new();
    public List<GameObject> hintApps = new();
    public UnlockScreen _unlockScreen = null!;
    public SystemGameManager _systemGameManager = null!;
    public GameObject? _needsButtons;
    public RectTransform? phoneSupport;
    public GameObject? appsScreen, minigamesScreen, backBtnApps, blurImg;
    public DeliveryApp? deliveryApp;
    public GameObject? footer_ForDelivery;
    public GameObject? topShadowImg, bottomShadowImg, bordersShadows;
    public ScrollRect? scrollPhone;
    public List<Button> _buttonsApps = new();
    public List<Image> _imagesApps = new();
    public Image? maskPhoneScreen;
    public RectTransform _rectTransform = null!;
    public int idAnimation;
    public GameManager _gameManager = null!;

    protected override void Awake()
    {
        // Apps without a Button are dropped, so an index into _buttonsApps equals the index in
        // apps only while each earlier entry has one. ActivateApp and ActivateJustAnApp count in
        // this filtered list.
        _buttonsApps = apps.Select(a => a.GetComponent<Button>()).Where(b => b != null).Select(b => b!).ToList();
        _imagesApps = apps.Where(a => a.transform.childCount > 0).Select(a => a.transform.GetChild(0).gameObject.GetComponent<Image>()).Where(i => i != null).Select(i => i!).ToList();
        maskPhoneScreen = maskPhoneScreenGM?.GetComponent<Image>();
        _rectTransform = (RectTransform)transform;
        backBtnApps?.SetActive(false);
    }

    protected override void Start()
    {
        _systemGameManager ??= GameObject.FindObjectOfType<SystemGameManager>()!;
        if (_systemGameManager.tutorialMode)
        {
            if (scrollPhone != null) scrollPhone.enabled = false;
            // The tutorial stops the scrolling and leaves only button 5 usable, without its hint.
            ActivateJustAnApp(5, false);
        }
        else foreach (var b in _buttonsApps) b.interactable = true;
    }

    private GameObject? SecondChild => transform.childCount > 1 ? transform.GetChild(1).gameObject : null;

    public void MaximizePhone()
    {
        if (scrollPhone != null) scrollPhone.verticalNormalizedPosition = 1f;
        bottomShadowImg?.SetActive(false);
        // The blur comes on just after the 0.4 second growth has ended.
        if (blurImg != null) { var b = blurImg; ExecuteMethodAfterSec(0.45f, () => b.SetActive(true)); }
        SecondChild?.SetActive(true);
        // Stops a shrink that is still running, which would otherwise pull against the two tweens
        // started below.
        Tweens.Kill(_rectTransform);
        _rectTransform.AnchoredMoveTo(new Vector2(0, -50), 0.5f);
        _rectTransform.ScaleTo(1f, 0.4f);
    }

    public void MinimizePhone(bool hide)
    {
        blurImg?.SetActive(false);
        _gameManager.coinsSlot?.gameObject.SetActive(true);
        // Both pages are reset before the phone shrinks, so its next opening starts at the home
        // page. The delivery call alone would leave the minigame page as it was.
        ShowHideDeliveryApp(false);
        MiniGamesApps(false);
        Tweens.Kill(_rectTransform);
        _rectTransform.AnchoredMoveTo(phoneSupport?.anchoredPosition ?? Vector2.Zero, 0.5f);
        _rectTransform.ScaleTo(new Vector3(0.2f, 0.2f, 1f), 0.4f);
        // The object is switched off at 0.5 seconds, when the move to the icon's place ends.
        // Hiding it sooner would cut the movement short.
        if (hide)
            ExecuteMethodAfterSec(0.5f, () =>
            {
                SecondChild?.SetActive(false);
                gameObject.SetActive(false);
            });
    }

    /// <summary>
    /// Locks the screen, stops taps on the mask, and shrinks the phone out of sight. The icon
    /// returns at 0.44 seconds, just after the 0.4 second shrink and before the phone is hidden at
    /// 0.5.
    /// </summary>
    public void LockPhone()
    {
        topShadowImg?.SetActive(false);
        bottomShadowImg?.SetActive(false);
        DeactivateAnimator();
        ActivateDeactivateRaycastApps(false);
        _unlockScreen.LockScreen();
        _unlockScreen.ShowHideLockForUnlock(true, 2f * _unlockScreen.showLockHintAfter);
        // The icon comes back from the house, which outlives the phone's hiding.
        _gameManager.ExecuteMethodAfterSec(0.44f, ShowPhoneIcon);
        MinimizePhone(true);
    }

    public void ShowPhoneIcon()
    {
        bordersShadows?.SetActive(false);
        _gameManager.phoneUIicon?.SetActive(true);
        // With the settings panel open the colliders stay as they are, and SettingPanel.ClosePanel
        // turns them on later. Otherwise they come back together with the icon.
        if (_gameManager.settingPanel == null || !_gameManager.settingPanel.gameObject.activeInHierarchy)
            _gameManager.ActivateDeactivateBoxCollider2D(true);
    }

    public void ShowPhoneWithMiniGamesApps()
    {
        MaximizePhone();
        // Unlocks by itself while the phone is still growing, so the player needn't swipe. The
        // back button and the mask's raycast follow at 0.45 seconds, after the growth.
        ExecuteMethodAfterSec(0.25f, _unlockScreen.UnlockScreenAutomatically);
        ExecuteMethodAfterSec(0.45f, () =>
        {
            if (maskPhoneScreen != null) maskPhoneScreen.raycastTarget = true;
            backBtnApps?.SetActive(true);
        });
    }

    public void MiniGamesApps(bool show)
    {
        foreach (var i in _imagesApps) i.raycastTarget = true;
        var page = show ? minigamesScreen : appsScreen;
        // The one scroll view serves both pages, so its content must follow the page shown or
        // scrolling would move the hidden one.
        if (scrollPhone != null && page != null) scrollPhone.content = (RectTransform)page.transform;
        minigamesScreen?.SetActive(show);
        appsScreen?.SetActive(!show);
        if (!show) backBtnApps?.SetActive(false);
    }

    public void ShowHideDeliveryApp(bool state)
    {
        if (state)
        {
            topShadowImg?.SetActive(false);
            bottomShadowImg?.SetActive(false);
            appsScreen?.SetActive(false);
            // Switching the page on runs DeliveryApp.OnEnable, which rebuilds the list at category
            // 0.
            deliveryApp?.gameObject.SetActive(true);
            footer_ForDelivery?.SetActive(true);
        }
        else
        {
            bordersShadows?.SetActive(true);
            // The home page's shadows were switched off for the delivery page, so they are worked
            // out again from the current scroll position.
            ShowShadowsScrollView();
            appsScreen?.SetActive(true);
            deliveryApp?.gameObject.SetActive(false);
            footer_ForDelivery?.SetActive(false);
        }
    }

    public void ShowShadowsScrollView() => Shadows(scrollPhone?.verticalNormalizedPosition ?? 1f, topShadowImg, bottomShadowImg);

    /// <summary>The scroll shadows by the list's vertical position (1 top, 0 bottom).</summary>
    public static void Shadows(float v, GameObject? top, GameObject? bottom)
    {
        top?.SetActive(v < 0.97f);
        bottom?.SetActive(v > 0.05f);
    }

    public void ShowHideNeedsButtons(bool state) => _needsButtons?.SetActive(state);

    /// <summary>
    /// Unlocks one app and leaves the others as they are; an index outside the list is ignored.
    /// </summary>
    public void ActivateApp(int app)
    {
        if (app >= 0 && app < _buttonsApps.Count) _buttonsApps[app].interactable = true;
    }

    /// <summary>
    /// Locks every button but the given one. An index outside the list, such as -1, locks them all
    /// and shows no hint.
    /// </summary>
    public void ActivateJustAnApp(int app, bool showHint)
    {
        for (int i = 0; i < _buttonsApps.Count; i++) _buttonsApps[i].interactable = i == app;
        if (showHint && app >= 0 && app < hintApps.Count) hintApps[app].SetActive(true);
    }

    public void ActivateDeactivateRaycastApps(bool state)
    {
        if (maskPhoneScreen != null) maskPhoneScreen.raycastTarget = state;
        foreach (var i in _imagesApps) i.raycastTarget = state;
    }

    public void DeactivateAnimator()
    {
        var a = GetComponent<Animator>();
        if (a != null && a.enabled) a.enabled = false;
    }
}

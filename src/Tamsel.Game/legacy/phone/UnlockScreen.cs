/*
 * Turns vertical drags on the phone's lock panel into a locked or unlocked state. Start records
 * the panel's resting position, OnDrag moves the panel with the pointer, and OnEndDrag compares
 * the release height with that resting position to pick one of two slides. LockScreen and
 * UnlockScreenAutomatically reach the same two states without a drag. The collider and IsLocked
 * are changed together on these paths, so keep them in step when adding another. Two delayed
 * hints, a hand and a lock, are hidden when a drag begins and scheduled again after a failed
 * swipe.
 */
using System.Collections;
using System.Numerics;
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>
/// The phone's lock screen: swiped up past 1.7 times its resting height it slides away and the apps
/// take presses; let go lower and it slides back. While locked its collider keeps presses off the apps.
/// </summary>
public class UnlockScreen : UsableFunctions, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public RectTransform lockScreen = null!;
    public BoxCollider2D? lockScreenCollider;
    public Canvas? _canvas;
    public Ease _easeLockScreen = Ease.OutBack, _easeUnlockScreen = Ease.OutCubic, _easeBlockScreen = Ease.OutCubic;
    public SystemGameManager _systemGameManager = null!;
    public GameObject? hintHandForUnlock, hintLockForUnlock;
    public PhoneUI phone = null!;
    /// <summary>
    /// Lowest y the panel can be dragged to, in canvas units.
    /// </summary>
    public float maxSwipeDownLockScreen = -40f;
    public float durationScreenResponse = 0.35f;
    public float showHandHintAfter = 2f, showLockHintAfter = 3f;
    public Vector2 originalPosLockScreen;
    private Routine? _handHint, _lockHint;

    /// <summary>True while the lock screen is up over the apps.</summary>
    public bool IsLocked { get; private set; } = true;

    protected override void Start()
    {
        _systemGameManager ??= GameObject.FindObjectOfType<SystemGameManager>()!;
        phone.ActivateDeactivateRaycastApps(false);
        // The unlock threshold and the slide targets are computed from this position, so it has to
        // be read before anything moves the panel.
        originalPosLockScreen = lockScreen.anchoredPosition;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        // The delay is ignored when hiding: a pending hint is cancelled and a visible one
        // disappears at once.
        ShowHideHandForUnlock(false, 0f);
        ShowHideLockForUnlock(false, 0f);
    }

    public void OnDrag(PointerEventData eventData)
    {
        // The pointer delta is in screen pixels while anchoredPosition is in canvas units. At a
        // scale factor of 2, a 30 pixel move shifts the panel by 15. Without a canvas, or with a
        // factor of zero, the delta is used as it is.
        float scale = _canvas != null && _canvas.scaleFactor > 0f ? _canvas.scaleFactor : 1f;
        var p = lockScreen.anchoredPosition + new Vector2(0, eventData.delta.Y / scale);
        // Only the downward side is clamped, since upward travel is what unlocks.
        if (p.Y < maxSwipeDownLockScreen) p = new Vector2(originalPosLockScreen.X, maxSwipeDownLockScreen);
        lockScreen.anchoredPosition = p;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        var (x0, y0) = (originalPosLockScreen.X, originalPosLockScreen.Y);
        // The test is relative to the resting height and so relies on that height being positive.
        // With a resting y of 100, a release at 180 unlocks and slides on to 300, while a release
        // at 160 returns to 100.
        if (lockScreen.anchoredPosition.Y > 1.7f * y0)
        {
            phone.bordersShadows?.SetActive(true);
            Slide(new Vector2(x0, 3f * y0), _easeUnlockScreen);
            if (lockScreenCollider != null) lockScreenCollider.enabled = false;
            IsLocked = false;
            phone.ActivateDeactivateRaycastApps(true);
            phone.bottomShadowImg?.SetActive(true);
            if (_systemGameManager.tutorialMode)
            {
                // Tutorial mode takes back the shadow just switched on and marks the next app to
                // tap instead; a hint of -1 or one past the list marks nothing.
                phone.bottomShadowImg?.SetActive(false);
                int hint = TutorialHint();
                if (hint >= 0 && hint < phone.hintApps.Count) phone.hintApps[hint].SetActive(true);
            }
            phone.DeactivateAnimator();
            AudioHook.Play("SwipeTelefon");
        }
        else
        {
            Slide(originalPosLockScreen, _easeLockScreen);
            ShowHideHandForUnlock(true, showHandHintAfter);
            ShowHideLockForUnlock(true, showLockHintAfter);
            if (_systemGameManager.tutorialMode)
            {
                int hint = TutorialHint();
                if (hint >= 0 && hint < phone.hintApps.Count) phone.hintApps[hint].SetActive(false);
            }
        }
    }

    /// <summary>In the tutorial the dress-up app is pointed at first, then the decoration, then nothing.</summary>
    private int TutorialHint() => !_systemGameManager.tappedOnDressup ? 5 : !_systemGameManager.tappedOnDecoration ? 0 : -1;

    private void Slide(Vector2 to, Ease ease)
    {
        // A slide still running would keep writing the same position, so it is ended before the
        // new one starts.
        Tweens.Kill(lockScreen);
        lockScreen.AnchoredMoveTo(to, durationScreenResponse).SetEase(ease);
    }

    public void LockScreen()
    {
        if (lockScreenCollider != null) lockScreenCollider.enabled = true;
        IsLocked = true;
        Slide(originalPosLockScreen, _easeBlockScreen);
        if (_systemGameManager.tutorialMode) foreach (var h in phone.hintApps) h.SetActive(false);
    }

    public void UnlockScreenAutomatically()
    {
        // A fixed target is used here, so this path doesn't depend on the resting position
        // recorded in Start.
        Slide(new Vector2(352, 2000), _easeUnlockScreen);
        if (lockScreenCollider != null) lockScreenCollider.enabled = false;
        IsLocked = false;
    }

    public void ShowHideLockForUnlock(bool state, float sec) => ShowHide(ref _lockHint, hintLockForUnlock, state, sec);

    public void ShowHideHandForUnlock(bool state, float sec)
    {
        // The hand hint belongs to the tutorial alone; the lock hint has no such condition.
        if (!_systemGameManager.tutorialMode) return;
        ShowHide(ref _handHint, hintHandForUnlock, state, sec);
    }

    /// <summary>
    /// Showing starts a delayed routine and stores it in the caller's field through the ref; hiding
    /// uses that field to stop a routine that is still waiting, which would otherwise bring the
    /// hint up later.
    /// </summary>
    private void ShowHide(ref Routine? routine, GameObject? hint, bool state, float sec)
    {
        if (hint == null) return;
        if (state) routine = StartCoroutine(ShowAfter(hint, sec));
        else
        {
            if (routine != null) StopCoroutine(routine);
            routine = null;
            hint.SetActive(false);
        }
    }

    private static IEnumerator ShowAfter(GameObject hint, float sec)
    {
        yield return Extend.GetWait(sec);
        hint.SetActive(true);
    }
}

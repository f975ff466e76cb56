using System.Collections;
using System.Numerics;
using Audio.Manager;
using MainGame.House.Scripts;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.House;

namespace MainGame.Scripts.Phone;

/// <summary>
/// The phone's lock screen: a panel the player swipes up. Let go above <see cref="maxPosYToUnlock"/> it
/// flies up out of sight with "SwipeTelefon" and the phone shows its home page; let go lower it slides
/// back and the swipe hint shows again <see cref="showLockHintAfter"/> seconds later. The panel cannot be
/// pulled below its rest. The house puts it back with <see cref="LockScreen"/> whenever the phone closes.
/// </summary>
public class PhoneUnlockScreen : UsableFunctions, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public static PhoneUnlockScreen? Instance
    {
        get
        {
            var live = RunInstance<PhoneUnlockScreen>.Get();
            return live != null ? live : null;
        }
        private set => RunInstance<PhoneUnlockScreen>.Set(value);
    }

    public RectTransform? lockScreen;
    public Canvas? canvas;
    public Ease easeLockScreen = Ease.OutBack;
    public Ease easeUnlockScreen = Ease.InSine;
    public Ease easeBlockScreen = Ease.OutQuad;
    public GameObject? hintLockForUnlock;
    /// <summary>The panel's height above its rest (interface pixels) beyond which a release unlocks.</summary>
    public float maxPosYToUnlock = 320f;
    public float durationScreenResponse = 0.3f;
    public float showLockHintAfter = 2f;
    /// <summary>Where the panel rests, taken at scene start.</summary>
    public Vector2 restPosition;
    public IEnumerator? iEnumeratorHintHandForUnlock;
    public Routine? iEnumeratorHintLockForUnlock;

    protected override void Awake()
    {
        var live = Instance;
        if (live != null && live != this)
        {
            Destroy(this);
            return;
        }
        Instance = this;
        lockScreen = transform as RectTransform;
        if (lockScreen != null) restPosition = lockScreen.anchoredPosition;
    }

    protected override void Start()
    {
        lockScreen = transform as RectTransform;
    }

    protected override void OnEnable() => ShowHideLockForUnlock(true, showLockHintAfter);

    /// <summary>True: the hint shows after <paramref name="sec"/> seconds; false: a pending hint is stopped and the hint hidden.</summary>
    public void ShowHideLockForUnlock(bool state, float sec)
    {
        try
        {
            if (state)
            {
                if (hintLockForUnlock == null) return;
                iEnumeratorHintLockForUnlock = StartCoroutine(ActivateDeactivateGameObjectsAfterSec(sec, hintLockForUnlock, true));
            }
            else
            {
                if (iEnumeratorHintLockForUnlock != null) StopCoroutine(iEnumeratorHintLockForUnlock);
                iEnumeratorHintLockForUnlock = null;
                if (hintLockForUnlock != null) hintLockForUnlock.SetActive(false);
            }
        }
        catch (Exception)
        {
            // A hint that cannot start or stop leaves the swipe working.
        }
    }

    private static IEnumerator ActivateDeactivateGameObjectsAfterSec(float sec, GameObject target, bool active)
    {
        yield return Extend.GetWait(sec);
        if (target != null) target.SetActive(active);
    }

    public void OnBeginDrag(PointerEventData eventData) => ShowHideLockForUnlock(false, 0f);

    public void OnDrag(PointerEventData eventData)
    {
        if (lockScreen == null) return;
        float scale = canvas != null && canvas.scaleFactor > 0f ? canvas.scaleFactor : 1f;
        var p = lockScreen.anchoredPosition;
        float y = p.Y + eventData.delta.Y / scale;
        lockScreen.anchoredPosition = y < restPosition.Y ? new Vector2(restPosition.X, restPosition.Y) : new Vector2(p.X, y);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (lockScreen == null) return;
        if (lockScreen.anchoredPosition.Y - restPosition.Y > maxPosYToUnlock)
        {
            AudioManager.Instance?.PlaySfx("SwipeTelefon", 1f);
            Tweens.Kill(lockScreen);
            lockScreen.AnchoredMoveTo(restPosition + new Vector2(0f, 800f), durationScreenResponse).SetEase(easeUnlockScreen)
                .OnComplete(() => HouseManager.Instance?.OnUnlockPhoneButtonClicked());
        }
        else
        {
            Tweens.Kill(lockScreen);
            lockScreen.AnchoredMoveTo(restPosition, durationScreenResponse).SetEase(easeLockScreen);
            ShowHideLockForUnlock(true, showLockHintAfter);
        }
    }

    /// <summary>Shows the panel's parent and slides the panel back to its rest over 0.15 s.</summary>
    public void LockScreen()
    {
        lockScreen = transform as RectTransform;
        if (lockScreen == null) return;
        lockScreen.parent?.gameObject.SetActive(true);
        Tweens.Kill(lockScreen);
        lockScreen.AnchoredMoveTo(restPosition, 0.15f);
    }

    /// <summary>Shows the panel's parent and flies the panel 800 px above its rest; nothing follows.</summary>
    public void UnLockScreen()
    {
        lockScreen = transform as RectTransform;
        if (lockScreen == null) return;
        lockScreen.parent?.gameObject.SetActive(true);
        lockScreen.AnchoredMoveTo(restPosition + new Vector2(0f, 800f), 0.15f).SetEase(easeUnlockScreen);
    }
}

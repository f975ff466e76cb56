/*
 * Sends a tap to one of three actions according to objectClick. The puppy action saves and loads
 * another scene, the gift action plays a clip and then records and shows the puppy, and the phone
 * action zooms the phone in and schedules its lock screen hints. Several steps are delayed calls,
 * so their effects arrive after Pressed has returned.
 */
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>Taps on the phone, the puppy's gift box and the puppy-house door.</summary>
public class ClickOnObject : UsableFunctions
{
    public enum Object { Phone = 0, GiftWithPuppy = 1, Puppy = 2 }

    public Object objectClick;
    public GameManager _gameManager = null!;
    public GameObject? phone, questionMark, shineEffectGm, hintHandTapUI;
    public UnlockScreen? _unlockScreen;
    public GameObject? confettiGm;
    public BoxCollider2D? lockScreenCollider;
    public PhoneUI? showHintFromPhoneUI;
    public Animator? showPuppyAnimator;
    public AnimationClip? animationBeforeActivePuppy;
    public GameObject? puppyPet;
    public Animator? phoneAnim;

    /// <summary>The puppy house's scene name.</summary>
    public const string PuppyHouseScene = "PuppyHouse";

    protected override void Start()
    {
        // For the phone kind the animator is looked up from the phone object, replacing whatever
        // the field held.
        if (objectClick == Object.Phone) phoneAnim = phone?.GetComponent<Animator>();
    }

    protected override void OnMouseUpAsButton() => Pressed();

    /// <summary>
    /// The decoration's gift step locks the room buttons and hides the phone until the gift is opened;
    /// once the puppy is out they come back, so the player is never left in the living room.
    /// </summary>
    private void GiveHouseBack()
    {
        if (_gameManager == null) return;
        _gameManager.ShowNeedButtonAccordingWithActivateRoom(_gameManager._systemGameManager.tutorialMode);
        _gameManager.phoneUIicon?.SetActive(true);
    }

    public void Pressed()
    {
        switch (objectClick)
        {
            case Object.Puppy:
                _gameManager.SaveBeforeLeaving(saveRoom: false);
                // The collider goes off before loading so that a second tap can't start another
                // load; the callback handed to the loader turns it on again.
                var box = GetComponent<BoxCollider2D>();
                if (box != null) box.enabled = false;
                LegacyScenes.Load(this, PuppyHouseScene, () => { if (box != null) box.enabled = true; });
                break;
            case Object.GiftWithPuppy:
                if (showPuppyAnimator != null && animationBeforeActivePuppy != null)
                    LegacyAnimators.TryPlay(showPuppyAnimator, animationBeforeActivePuppy.name);
                // The puppy is saved and shown only after the clip's length has passed. Without a
                // clip the delay is 0. Saving, swapping the objects and returning the controls
                // stay in one callback so they happen together.
                ExecuteMethodAfterSec(animationBeforeActivePuppy?.length ?? 0f, () =>
                {
                    SaveDataSystem.SaveDisplayedPuppy();
                    puppyPet?.SetActive(true);
                    showPuppyAnimator?.gameObject.SetActive(false);
                    GiveHouseBack();
                });
                break;
            case Object.Phone:
                _gameManager.ActivateDeactivateBoxCollider2D(false);
                if (confettiGm != null) ExecuteMethodAfterSec(0.5f, () => confettiGm.SetActive(true));
                shineEffectGm?.SetActive(false);
                hintHandTapUI?.SetActive(false);
                // The lock screen's collider is enabled a second after the tap, while the phone is
                // zooming in.
                if (lockScreenCollider != null) ExecuteMethodAfterSec(1f, () => lockScreenCollider.enabled = true);
                if (phoneAnim != null)
                {
                    LegacyAnimators.TryPlay(phoneAnim, "ZoomPhoneAnim");
                    var a = phoneAnim;
                    // The animator is switched off 1.5 seconds after the zoom starts, so from then
                    // on it no longer drives the phone's properties.
                    ExecuteMethodAfterSec(1.5f, () => a.enabled = false);
                }
                if (_unlockScreen != null)
                {
                    // Both hints are requested here; UnlockScreen itself drops the hand hint
                    // outside the tutorial.
                    _unlockScreen.ShowHideHandForUnlock(true, _unlockScreen.showHandHintAfter);
                    _unlockScreen.ShowHideLockForUnlock(true, _unlockScreen.showLockHintAfter);
                }
                break;
        }
    }
}

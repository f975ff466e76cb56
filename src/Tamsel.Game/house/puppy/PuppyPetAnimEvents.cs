using Audio.Manager;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.House;

namespace MainGame.House.Scripts;

/// <summary>
/// The puppy: a rig of five sprite renderers whose pictures come from the chosen skin, its action
/// clips, petting by holding a finger on it (hearts and a purr), barking on the house's bark clock, and
/// the clip events that swap head, body, tail and eye pictures while a clip plays. The skin number lives
/// under "IDPuppyTheme" and is read again each time the puppy is enabled and when it starts.
/// </summary>
public class PuppyPetAnimEvents : UsableFunctions
{
    /// <summary>The puppy's actions; also the trigger names of its state machine.</summary>
    public enum PuppyActions { Barking, IdlePose, Sitting, Petting, Feeding, Sad, Sleeping }

    /// <summary>How long after the finger lifts the puppy stops being petted, unless it is held again.</summary>
    public const float ReleaseDelay = 1f;

    public int puppyID;
    public PuppyActions puppyActions = PuppyActions.IdlePose;
    public List<PuppyComponents> puppyList = new();
    public SpriteRenderer? body, head, eyesClosed, eyebrows, tail;
    public AnimationClip? barkingAnimationClip, idleActiveAnimationClip, sittingAnimationClip;
    public AnimationClip? feedingAnimationClip;
    public AnimationClip? pettingAnimationClip;
    public ParticleSystem? heartsForPetting;
    public Animator? puppyAnimator;
    public bool buttonPressed;
    // Counts presses, so a release's delayed stop knows whether the finger came back meanwhile.
    private int _presses;

    protected override void OnEnable() => puppyID = ReadSkin();

    protected override void Start()
    {
        puppyAnimator = GetComponent<Animator>();
        puppyID = ReadSkin();
        SetPuppyAction();
        RefreshSkin();
    }

    protected override void Update()
    {
        if (buttonPressed) Petting();
    }

    // A finger on the puppy is the petting button.
    protected override void OnMouseDown() => ButtonClick();
    protected override void OnMouseUp() => ReleaseButton();

    private static int ReadSkin() => SaveManager.instance is { } save ? save.GetPuppyTheme() : 0;

    /// <summary>
    /// Plays the clip of <see cref="puppyActions"/> by its state name. Actions with no clip of their own
    /// (<c>Sad</c>, <c>Sleeping</c>, a value outside the list) play the idle clip, so a scene that starts
    /// with one of them shows a calm puppy instead of failing.
    /// </summary>
    public void SetPuppyAction()
    {
        if (puppyAnimator == null) return;
        var clip = puppyActions switch
        {
            PuppyActions.Barking => barkingAnimationClip,
            PuppyActions.IdlePose => idleActiveAnimationClip,
            PuppyActions.Sitting => sittingAnimationClip,
            PuppyActions.Petting => pettingAnimationClip,
            PuppyActions.Feeding => feedingAnimationClip,
            _ => null,
        };
        if (clip == null)
        {
            if (puppyActions is not (PuppyActions.Sad or PuppyActions.Sleeping or PuppyActions.IdlePose))
                Log.Warning($"Puppy: action {(int)puppyActions} has no clip; it idles");
            clip = idleActiveAnimationClip;
        }
        if (clip != null) puppyAnimator.Play(clip.name, 0, 0f);
    }

    /// <summary>Wears skin <paramref name="idSkin"/> from the next refresh on, and stores it.</summary>
    public void ChangePuppySkin(int idSkin)
    {
        puppyID = idSkin;
        SaveManager.instance?.SavePuppyTheme(idSkin);
    }

    /// <summary>Puts the current skin on at once.</summary>
    public void RefreshSkin()
    {
        SetBody();
        SetEyebrows();
        SetTail();
        PettingBarking_ChangeEyesClosed_1();
        Barking_ChangeHead_To1();
        Sitting_ChangeBody_To1();
    }

    /// <summary>Sets the trigger named after the action (a value outside the list sets its digits).</summary>
    public void ChangePuppyAnimationTo(PuppyActions anim)
    {
        var animator = puppyAnimator ?? GetComponent<Animator>();
        if (animator == null) return;
        string name = Enum.IsDefined(anim) ? anim.ToString() : ((int)anim).ToString(System.Globalization.CultureInfo.InvariantCulture);
        animator.SetTrigger(name);
    }

    // ---- reactions --------------------------------------------------------------------------

    /// <summary>In the kitchen, asleep or before the tutorial is done the puppy keeps still.</summary>
    private static bool Resting
    {
        get
        {
            var save = SaveManager.instance;
            if (save == null) return true;
            var data = save.PlayerDataScript;
            var house = HouseManager.Instance;
            return (house != null && house.activeRoom == 2) || data.isSleeping || !data.tutorialComplete;
        }
    }

    private bool Playing(AnimationClip? clip) =>
        clip != null && puppyAnimator != null && puppyAnimator.GetCurrentAnimatorStateInfo(0).IsName(clip.name);

    public void Barking()
    {
        if (Resting || puppyAnimator == null) return;
        if (!Playing(barkingAnimationClip)) puppyAnimator.SetTrigger("Barking");
    }

    public void Petting()
    {
        if (Resting || puppyAnimator == null) return;
        if (Playing(pettingAnimationClip) || Playing(barkingAnimationClip)) return;
        puppyAnimator.SetTrigger("Petting");
        if (heartsForPetting != null) heartsForPetting.Play();
        var audio = AudioManager.Instance;
        if (audio != null) audio.PlaySfxLoop("Purr");
    }

    public void Idle()
    {
        if (Resting || puppyAnimator == null) return;
        if (idleActiveAnimationClip != null) puppyAnimator.Play(idleActiveAnimationClip.name, 0, 0f);
        if (heartsForPetting != null) heartsForPetting.Stop();
    }

    public void ButtonClick()
    {
        if (!gameObject.activeInHierarchy) return;
        buttonPressed = true;
        _presses++;
    }

    public void ReleaseButton()
    {
        if (!gameObject.activeInHierarchy) return;
        buttonPressed = false;
        int presses = _presses;
        ExecuteMethodAfterSec(ReleaseDelay, () =>
        {
            // Pressed again since: that press's own release decides.
            if (buttonPressed || presses != _presses) return;
            puppyActions = PuppyActions.IdlePose;
            SetPuppyAction();
            if (heartsForPetting != null) heartsForPetting.Stop();
            var audio = AudioManager.Instance;
            if (audio != null) audio.StopSfxLoop("Purr");
        });
    }

    // ---- clip events ---------------------------------------------------------------------------

    private PuppyComponents? Skin => puppyID >= 0 && puppyID < puppyList.Count ? puppyList[puppyID] : puppyList.Count > 0 ? puppyList[0] : null;

    private static void Put(SpriteRenderer? r, Sprite? s)
    {
        if (r != null) r.sprite = s;
    }

    public void Barking_ChangeHead_To1() => Put(head, Skin?.head1);
    public void Barking_ChangeHead_To2() => Put(head, Skin?.head2);
    public void Barking_ChangeHead_To3() => Put(head, Skin?.head3);
    public void Barking_ChangeHead_To4() => Put(head, Skin?.head4);
    public void Barking_ChangeHead_To5() => Put(head, Skin?.head5);
    public void Sitting_ChangeBody_To1() => Put(body, Skin?.body1);
    public void Sitting_ChangeBody_To2() => Put(body, Skin?.body2);
    public void Sitting_ChangeBody_To3() => Put(body, Skin?.body3);

    public void Sitting_ChangeBody_To4()
    {
        Put(body, Skin?.body4);
        Put(tail, Skin?.tail2);
    }

    public void PettingBarking_ChangeEyesClosed_1() => Put(eyesClosed, Skin?.eyesClosed1);
    public void PettingBarking_ChangeEyesClosed_2() => Put(eyesClosed, Skin?.eyesClosed2);
    public void PettingBarking_ChangeEyesClosed_3() => Put(eyesClosed, Skin?.eyesClosed3);
    public void PettingBarking_ChangeEyesClosed_4() => Put(eyesClosed, Skin?.eyesClosed4);
    public void SetEyebrows() => Put(eyebrows, Skin?.eyeBrows);
    public void SetBody() => Put(body, Skin?.body1);
    public void SetTail() => Put(tail, Skin?.tail);
}

using MainGame.House.Scripts;
using Save.Data;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.House;

/// <summary>
/// Drives the character's animation state machine in the house: tap reactions, the five expressions
/// with their eye masks, eating and drinking, going to bed, lying in bed and waking, joy and kisses,
/// and opening the mouth and eyes for the care activities. It also lays the bedroom out for sleep and
/// tells the house how high the character stands for the bedroom's theme. It keeps no saved state:
/// asleep is <see cref="PlayerData.isSleeping"/>.
/// <para>Every delayed step goes through <see cref="UsableFunctions.ExecuteMethodAfterSec"/> on this
/// component, so hiding the character drops the steps still waiting (and the layer weights they would
/// have reset stay as they are). A clip is started by playing the state named as it: "from its start"
/// restarts a state already playing; a plain play keeps it.</para>
/// </summary>
public partial class TamselController : UsableFunctions
{
    /// <summary>The layer indexes of the character's state machine.</summary>
    public enum LayersAnimator { Base_Layer, Eyes_Layer, Kitchen_Layer, Environment_Layer, Sleepy_Action, Joy, OpenMouthLayer, Tap_Layer }

    public enum Expressions { Default, Happy, Hungry, Sad, Sleepy }

    /// <summary>The controller of the current house scene; a later one replaces it. Null once its object is destroyed.</summary>
    public static TamselController? Instance
    {
        get
        {
            var live = RunInstance<TamselController>.Get();
            return live != null ? live : null;
        }
        private set => RunInstance<TamselController>.Set(value);
    }

    // ---- clips (scene data), in declaration order ---------------------------------------------

    public AnimationClip? WinkingEyes_anim;
    public AnimationClip? CloseEyes_anim;
    public AnimationClip? SleepEyes_anim;
    public AnimationClip? OpenMouth_anim;
    public AnimationClip? EatFood_anim;
    public AnimationClip? EatLollipop_anim;
    public AnimationClip? DrinkJuiceBox_anim;
    public AnimationClip? DrinkJuiceCup_anim;
    public AnimationClip? DrinkJuiceBootle_anim;
    public AnimationClip? SleepZzZ_anim;
    public AnimationClip? ExpDefault_anim;
    public AnimationClip? ExpHappy_anim;
    public AnimationClip? ExpSad_anim;
    public AnimationClip? ExpHungry_anim;
    public AnimationClip? ExpSleepy_anim;
    /// <summary>The wake-up clip; the tutorial waits for its length.</summary>
    public AnimationClip? WakeUp_anim;
    public AnimationClip? WantSleep_anim;
    public AnimationClip? Joy_anim;
    public AnimationClip? Joy_AfterBath_anim;
    public AnimationClip? JumpLegLeft_anim;
    public AnimationClip? JumpLegRight_anim;
    public AnimationClip? SmileWithHearts_anim;
    /// <summary>The tap reactions; a tap never plays the same one twice in a row when there are two or more.</summary>
    public List<AnimationClip> TapAniamtions = new();
    public AnimationClip? KissHearts_anim;

    // ---- scene references and state, in declaration order --------------------------------------

    /// <summary>Holder of two masks: child 0 shown while awake, child 1 while in bed.</summary>
    public Transform? Masks;
    /// <summary>Its child 0 holds one bed per bedroom theme (child index = theme), shown while asleep.</summary>
    public Transform? ForBedroom;
    public ParticleSystem? pSEffectChangeDress, pSEffectJoy, pSEffectWakeUp, pSEffectLetsSleep, pSEffectHearts, pSEffectHeartsKiss;
    /// <summary>True from the start of the wake-up clip until it ends; the house shows no expression meanwhile.</summary>
    public bool isWakingUp;
    /// <summary>The mask over the eyes; its sprite is one of the four shapes below.</summary>
    public SpriteMask? eyesMask;
    public Sprite? defaultEyesMask, happyEyesMask, sadEyesMask, sleepyEyesMask;
    /// <summary>The kiss's full-screen pink backdrop.</summary>
    public Image? bgRoz;
    /// <summary>The flying lips of the kiss.</summary>
    public Image? lips;
    /// <summary>The tap area; the house switches it on and off.</summary>
    public BoxCollider2D? TamselCollider;
    /// <summary>Where the lips start.</summary>
    public Transform? mouthTransform;
    public Animator animator = null!;
    /// <summary>Index of the tap clip now playing.</summary>
    public int anim_on_tap;
    /// <summary>Index of the previous tap clip; -1 before the first tap.</summary>
    public int precedent_anim_on_tap = -1;
    /// <summary>True while an eat or drink clip plays; the food drag then leaves the mouth alone.</summary>
    public bool isEating;

    protected override void Awake()
    {
        Instance = this;
        animator = GetComponent<Animator>()!;
        TamselCollider = GetComponent<BoxCollider2D>();
    }

    // ---- small shared steps ------------------------------------------------------------------------

    private static PlayerData? Data
    {
        get
        {
            var save = SaveManager.instance;
            return save != null ? save.PlayerDataScript : null;
        }
    }

    private static bool IsSleeping => Data?.isSleeping ?? false;
    private static bool TutorialDone => Data?.tutorialComplete ?? false;

    private static HouseManager? House => HouseManager.Instance;

    private void Weight(LayersAnimator layer, float weight) => animator.SetLayerWeight((int)layer, weight);
    private float WeightOf(LayersAnimator layer) => animator.GetLayerWeight((int)layer);

    /// <summary>Plays the clip's state on the layer from its start (restarting it if it is already playing).</summary>
    private void PlayFromStart(AnimationClip? clip, LayersAnimator layer)
    {
        if (clip is not null) animator.Play(clip.name, (int)layer, 0f);
    }

    /// <summary>Plays the clip's state on the layer; one already playing goes on where it is.</summary>
    private void Play(AnimationClip? clip, LayersAnimator layer)
    {
        if (clip is not null) animator.Play(clip.name, (int)layer);
    }

    private static float LengthOf(AnimationClip? clip) => clip?.length ?? 0f;

    private void SetEyesMask(Sprite? shape)
    {
        if (eyesMask is not null) eyesMask.sprite = shape;
    }

    private static void ShowOnlyChild(Transform? holder, int index)
    {
        if (holder is null) return;
        HideChildren(holder);
        if (index >= 0 && index < holder.childCount) holder.GetChild(index).gameObject.SetActive(true);
    }

    private static void HideChildren(Transform? holder)
    {
        if (holder is null) return;
        for (int i = 0; i < holder.childCount; i++) holder.GetChild(i).gameObject.SetActive(false);
    }

    /// <summary>Stops a particle effect (its particles live out) and plays it again from the start.</summary>
    private static void Restart(ParticleSystem? ps)
    {
        if (ps is null) return;
        if (ps.isPlaying) ps.Stop();
        ps.Play();
    }

    /// <summary>True when a raycast of the interface at the pointer hits any interface element.</summary>
    public bool IsPointerOverUIObject() => EventSystem.current.IsPointerOverGameObject();
}

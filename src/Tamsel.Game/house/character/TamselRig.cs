using Tamsel.Art;
using Tamsel.Engine;

namespace Tamsel.House;

/// <summary>
/// The character as built by <see cref="TamselRigBuilder"/>: its root object (animator and tap box),
/// every part the house, the care activities and the dress-up reach for, the clips and the particle
/// effects. <see cref="AddController"/> puts a <see cref="TamselController"/> on the root wired to all
/// of it; the scene then gives it the bedroom's beds (<see cref="TamselController.ForBedroom"/>) and the
/// kiss overlay.
/// </summary>
public sealed class TamselRig
{
    public GameObject root = null!;
    /// <summary>Everything that shows of the character; the bathroom hides it while it works close up.</summary>
    public GameObject TamselMask = null!;
    /// <summary>The animated body: its origin is the ground between the feet.</summary>
    public Transform Rig = null!;
    public Transform Body = null!;
    public Transform Head = null!;
    public GameObject Legs = null!;
    public GameObject LegLeft = null!;
    /// <summary>Tagged "TamselRightLeg", as the leg props expect.</summary>
    public GameObject LegRight = null!;
    public Transform ArmLeft = null!, ArmRight = null!;
    public Transform Tail = null!;

    /// <summary>Child 0 the bath suit, 1 the pyjamas, 2 the everyday outfit (dress-up changes its picture).</summary>
    public GameObject Outfits = null!;
    /// <summary>The everyday outfit's renderer (the dress-up's "Outfit").</summary>
    public SpriteRenderer Outfit = null!;
    /// <summary>One child per hair style with its renderer; exactly one is shown.</summary>
    public Transform HairParent = null!;
    public SpriteRenderer[] HairStyles = [];
    public SpriteRenderer LeftEye = null!, RightEye = null!;
    public SpriteRenderer Eyebrows = null!, Eyebrows_CloseEyes = null!;
    public SpriteMask eyesMask = null!;
    public Sprite defaultEyesMask = null!, happyEyesMask = null!, sadEyesMask = null!, sleepyEyesMask = null!;
    public SpriteRenderer Mouth = null!;
    /// <summary>Where the blown kiss starts.</summary>
    public Transform mouthTransform = null!;
    public SpriteRenderer CheekLeft = null!, CheekRight = null!;

    /// <summary>The hat anchor; its children are the premium outfits' hats, by outfit number.</summary>
    public GameObject HatObj = null!;
    public GameObject[] Hats = [];

    /// <summary>The face's smudges and the body's mud spots (each hidden until the needs say dirty).</summary>
    public GameObject[] DirtFace = [], DirtBody = [];

    public BoxCollider2D TamselCollider = null!;
    /// <summary>Contact areas for the toothbrush and the washcloth (on the ignore-raycast layer, so taps pass through).</summary>
    public Collider2D mouthTamselCollider = null!, faceTamselCollider = null!;
    /// <summary>The cheek a kiss prop sits on.</summary>
    public GameObject KissSpot = null!;
    /// <summary>Child 0 shown while awake, child 1 (the blanket's mask) while in bed.</summary>
    public Transform Masks = null!;

    /// <summary>Things held up to the mouth by the eating and drinking clips; hidden otherwise.</summary>
    public SpriteRenderer FoodInHand = null!, JuiceBox = null!, JuiceBottle = null!, JuiceCup = null!, Lollipop = null!;

    public Animator animator = null!;
    public AnimatorController controller = null!;
    public TamselClips clips = null!;
    public CharacterEffectSet effects = null!;

    /// <summary>The clip of that name, or null.</summary>
    public AnimationClip? Clip(string name) => clips[name];

    /// <summary>
    /// Puts a saved look on: outfit <paramref name="outfit"/> (a premium one with its hat when
    /// <paramref name="premium"/>), eye colour <paramref name="eyes"/>, hair style <paramref name="hairStyle"/>
    /// in colour <paramref name="hairColor"/>, and that colour's brows. Numbers out of range take the
    /// nearest valid one. Which outfit object is shown (bath, pyjamas, everyday) is left as it is.
    /// </summary>
    public void ApplyLook(int outfit, bool premium, int eyes, int hairStyle, int hairColor)
    {
        foreach (var hat in Hats) hat.SetActive(false);
        if (premium)
        {
            int p = Math.Clamp(outfit, 0, TamselLooks.PremiumOutfitCount - 1);
            Outfit.sprite = TamselLooks.PremiumOutfit(p);
            if (p < Hats.Length) Hats[p].SetActive(true);
        }
        else Outfit.sprite = TamselLooks.NormalOutfit(outfit);

        LeftEye.sprite = TamselLooks.Eye(eyes, left: true);
        RightEye.sprite = TamselLooks.Eye(eyes, left: false);

        int style = Math.Clamp(hairStyle, 0, HairStyles.Length - 1);
        for (int i = 0; i < HairStyles.Length; i++)
        {
            HairStyles[i].sprite = TamselLooks.Hair(i, hairColor);
            HairStyles[i].gameObject.SetActive(i == style);
        }
        var brows = TamselLooks.Brows(hairColor, 1);
        Eyebrows.sprite = brows;
        Eyebrows_CloseEyes.sprite = brows;
    }

    /// <summary>Shows outfit child <paramref name="i"/> (0 bath, 1 pyjamas, 2 everyday) and hides the others.</summary>
    public void ShowOutfit(int i)
    {
        var t = Outfits.transform;
        for (int k = 0; k < t.childCount; k++) t.GetChild(k).gameObject.SetActive(k == i);
    }

    /// <summary>
    /// Adds the character's controller to the root, wired to the rig: clips, tap clips, masks, eye-mask
    /// sprites, the tap box, the mouth and the particle effects. Left to the scene: <c>ForBedroom</c>,
    /// <c>bgRoz</c> and <c>lips</c>.
    /// </summary>
    public TamselController AddController()
    {
        var c = root.GetComponent<TamselController>() ?? root.AddComponent<TamselController>();
        var k = clips;
        c.WinkingEyes_anim = k.WinkingEyes_anim;
        c.CloseEyes_anim = k.CloseEyes_anim;
        c.SleepEyes_anim = k.SleepEyes_anim;
        c.OpenMouth_anim = k.OpenMouth_anim;
        c.EatFood_anim = k.EatFood_anim;
        c.EatLollipop_anim = k.EatLollipop_anim;
        c.DrinkJuiceBox_anim = k.DrinkJuiceBox_anim;
        c.DrinkJuiceCup_anim = k.DrinkJuiceCup_anim;
        c.DrinkJuiceBootle_anim = k.DrinkJuiceBootle_anim;
        c.SleepZzZ_anim = k.SleepZzZ_anim;
        c.ExpDefault_anim = k.ExpDefault_anim;
        c.ExpHappy_anim = k.ExpHappy_anim;
        c.ExpSad_anim = k.ExpSad_anim;
        c.ExpHungry_anim = k.ExpHungry_anim;
        c.ExpSleepy_anim = k.ExpSleepy_anim;
        c.WakeUp_anim = k.WakeUp_anim;
        c.WantSleep_anim = k.WantSleep_anim;
        c.Joy_anim = k.Joy_anim;
        c.Joy_AfterBath_anim = k.Joy_AfterBath_anim;
        c.JumpLegLeft_anim = k.JumpLegLeft_anim;
        c.JumpLegRight_anim = k.JumpLegRight_anim;
        c.SmileWithHearts_anim = k.SmileWithHearts_anim;
        c.TapAniamtions = new List<AnimationClip>(k.TapAniamtions);
        c.KissHearts_anim = k.KissHearts_anim;
        c.Masks = Masks;
        c.pSEffectChangeDress = effects.pSEffectChangeDress;
        c.pSEffectJoy = effects.pSEffectJoy;
        c.pSEffectWakeUp = effects.pSEffectWakeUp;
        c.pSEffectLetsSleep = effects.pSEffectLetsSleep;
        c.pSEffectHearts = effects.pSEffectHearts;
        c.pSEffectHeartsKiss = effects.pSEffectHeartsKiss;
        c.eyesMask = eyesMask;
        c.defaultEyesMask = defaultEyesMask;
        c.happyEyesMask = happyEyesMask;
        c.sadEyesMask = sadEyesMask;
        c.sleepyEyesMask = sleepyEyesMask;
        c.TamselCollider = TamselCollider;
        c.mouthTransform = mouthTransform;
        c.animator = animator;
        return c;
    }
}

using Tamsel.Engine;

namespace Tamsel.House;

/// <summary>
/// Every clip of the character, by the names its states carry. Made fresh for each rig (a clip is
/// sealed into the controller of the animator that plays it); the pictures they switch between are
/// shared. Lengths: taps about a second, eating and drinking 2.5 s, waking 2.5 s, the bedtime yawn 2 s.
/// </summary>
public sealed partial class TamselClips
{
    /// <summary>Breathing, a little sway and a tail wag: the base layer's only state.</summary>
    public AnimationClip Idle_anim { get; }
    public AnimationClip WinkingEyes_anim { get; }
    public AnimationClip CloseEyes_anim { get; }
    public AnimationClip SleepEyes_anim { get; }
    public AnimationClip OpenMouth_anim { get; }
    public AnimationClip EatFood_anim { get; }
    public AnimationClip EatLollipop_anim { get; }
    public AnimationClip DrinkJuiceBox_anim { get; }
    public AnimationClip DrinkJuiceCup_anim { get; }
    public AnimationClip DrinkJuiceBootle_anim { get; }
    public AnimationClip SleepZzZ_anim { get; }
    public AnimationClip ExpDefault_anim { get; }
    public AnimationClip ExpHappy_anim { get; }
    public AnimationClip ExpSad_anim { get; }
    public AnimationClip ExpHungry_anim { get; }
    public AnimationClip ExpSleepy_anim { get; }
    public AnimationClip WakeUp_anim { get; }
    public AnimationClip WantSleep_anim { get; }
    public AnimationClip Joy_anim { get; }
    public AnimationClip Joy_AfterBath_anim { get; }
    public AnimationClip JumpLegLeft_anim { get; }
    public AnimationClip JumpLegRight_anim { get; }
    public AnimationClip SmileWithHearts_anim { get; }
    public AnimationClip KissHearts_anim { get; }
    /// <summary>Giggle and squash.</summary>
    public AnimationClip Tap1_anim { get; }
    /// <summary>A hop with a twirl.</summary>
    public AnimationClip Tap2_anim { get; }
    /// <summary>A wave and a wink.</summary>
    public AnimationClip Tap3_anim { get; }

    /// <summary>The tap reactions, in the order a tap draws its index from.</summary>
    public IReadOnlyList<AnimationClip> TapAniamtions { get; }

    /// <summary>Every clip, each once.</summary>
    public IReadOnlyList<AnimationClip> All { get; }

    private readonly Dictionary<string, AnimationClip> _byName = new(StringComparer.Ordinal);

    public TamselClips()
    {
        Idle_anim = Idle();
        WinkingEyes_anim = WinkingEyes();
        CloseEyes_anim = CloseEyes();
        SleepEyes_anim = SleepEyes();
        OpenMouth_anim = OpenMouth();
        EatFood_anim = EatFood();
        EatLollipop_anim = EatLollipop();
        DrinkJuiceBox_anim = DrinkJuiceBox();
        DrinkJuiceCup_anim = DrinkJuiceCup();
        DrinkJuiceBootle_anim = DrinkJuiceBottle();
        SleepZzZ_anim = SleepZzZ();
        ExpDefault_anim = ExpDefault();
        ExpHappy_anim = ExpHappy();
        ExpSad_anim = ExpSad();
        ExpHungry_anim = ExpHungry();
        ExpSleepy_anim = ExpSleepy();
        WakeUp_anim = WakeUp();
        WantSleep_anim = WantSleep();
        Joy_anim = Joy();
        Joy_AfterBath_anim = JoyAfterBath();
        JumpLegLeft_anim = JumpLeg(left: true);
        JumpLegRight_anim = JumpLeg(left: false);
        SmileWithHearts_anim = SmileWithHearts();
        KissHearts_anim = KissHearts();
        Tap1_anim = TapGiggle();
        Tap2_anim = TapTwirl();
        Tap3_anim = TapWave();
        TapAniamtions = [Tap1_anim, Tap2_anim, Tap3_anim];
        All =
        [
            Idle_anim, WinkingEyes_anim, CloseEyes_anim, SleepEyes_anim, OpenMouth_anim, EatFood_anim, EatLollipop_anim,
            DrinkJuiceBox_anim, DrinkJuiceCup_anim, DrinkJuiceBootle_anim, SleepZzZ_anim, ExpDefault_anim, ExpHappy_anim,
            ExpSad_anim, ExpHungry_anim, ExpSleepy_anim, WakeUp_anim, WantSleep_anim, Joy_anim, Joy_AfterBath_anim,
            JumpLegLeft_anim, JumpLegRight_anim, SmileWithHearts_anim, KissHearts_anim, Tap1_anim, Tap2_anim, Tap3_anim,
        ];
        foreach (var c in All) _byName[c.name] = c;
    }

    /// <summary>The clip of that name, or null.</summary>
    public AnimationClip? this[string name] => _byName.GetValueOrDefault(name);
}

using Tamsel.Engine;

namespace Tamsel.House;

/// <summary>
/// The character's state machine: eight layers in the controller's order, each state named as its
/// clip. The base layer breathes and the eyes layer blinks from the start (weight 1); the other layers
/// start at weight 0 in a clip-less "Empty" state, so raising a weight before a clip is played shows
/// nothing odd. States change only when the controller plays them: there are no transitions.
/// </summary>
public static class TamselAnimatorController
{
    public const string EmptyState = "Empty";

    public static readonly string[] LayerNames =
    {
        "Base_Layer", "Eyes_Layer", "Kitchen_Layer", "Environment_Layer", "Sleepy_Action", "Joy", "OpenMouthLayer", "Tap_Layer",
    };

    public static AnimatorController Build(TamselClips clips)
    {
        var ctl = new AnimatorController("TamselController");

        var baseLayer = ctl.AddLayer(LayerNames[0], 1f);
        baseLayer.AddState(clips.Idle_anim.name, clips.Idle_anim);

        var eyes = ctl.AddLayer(LayerNames[1], 1f);
        States(eyes, clips.WinkingEyes_anim, clips.CloseEyes_anim, clips.SleepEyes_anim);

        var kitchen = ctl.AddLayer(LayerNames[2], 0f);
        kitchen.AddState(EmptyState);
        States(kitchen, clips.EatFood_anim, clips.EatLollipop_anim, clips.DrinkJuiceBox_anim, clips.DrinkJuiceCup_anim, clips.DrinkJuiceBootle_anim);

        var environment = ctl.AddLayer(LayerNames[3], 0f);
        environment.AddState(EmptyState);
        States(environment, clips.ExpDefault_anim, clips.ExpHappy_anim, clips.ExpSad_anim, clips.ExpHungry_anim, clips.ExpSleepy_anim,
            clips.WakeUp_anim, clips.SleepZzZ_anim);

        var sleepy = ctl.AddLayer(LayerNames[4], 0f);
        sleepy.AddState(EmptyState);
        States(sleepy, clips.WantSleep_anim);

        var joy = ctl.AddLayer(LayerNames[5], 0f);
        joy.AddState(EmptyState);
        States(joy, clips.Joy_anim, clips.Joy_AfterBath_anim, clips.SmileWithHearts_anim);

        var mouth = ctl.AddLayer(LayerNames[6], 0f);
        mouth.AddState(EmptyState);
        States(mouth, clips.OpenMouth_anim);

        var tap = ctl.AddLayer(LayerNames[7], 0f);
        tap.AddState(EmptyState);
        foreach (var t in clips.TapAniamtions) tap.AddState(t.name, t);
        States(tap, clips.JumpLegLeft_anim, clips.JumpLegRight_anim, clips.KissHearts_anim);
        return ctl;
    }

    private static void States(AnimatorControllerLayer layer, params AnimationClip[] clips)
    {
        foreach (var c in clips) layer.AddState(c.name, c);
    }
}

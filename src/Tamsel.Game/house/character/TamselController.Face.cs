using Audio.Manager;
using Tamsel.Engine;

namespace Tamsel.House;

// Eating and drinking, expressions, joy, and opening the mouth and eyes.
public partial class TamselController
{
    /// <summary>
    /// The eating or drinking clip of a food item's type, from its start on the kitchen layer, with the
    /// happy eye mask: 1 lollipop ("Eat" for the clip's length), 2 juice box and 4 juice cup ("Drink"
    /// once), 3 juice bottle ("Drink" stopped after the length of the food clip, not the bottle's), any
    /// other value ordinary food ("Eat" for the food clip's length). After the length the kitchen layer
    /// reports for it, the kitchen's eat flag and <see cref="isEating"/> clear and the layer goes to 0.
    /// </summary>
    public void EatDrink(int typefood)
    {
        SetEyesMask(happyEyesMask);
        ResetLayersToZero();
        Weight(LayersAnimator.Kitchen_Layer, 1f);
        isEating = true;
        var audio = AudioManager.Instance;
        switch (typefood)
        {
            case 1:
                PlayFromStart(EatLollipop_anim, LayersAnimator.Kitchen_Layer);
                if (audio is not null) StartCoroutine(audio.PlayStopSfx("Eat", LengthOf(EatLollipop_anim)));
                break;
            case 2:
                PlayFromStart(DrinkJuiceBox_anim, LayersAnimator.Kitchen_Layer);
                audio?.PlaySfx("Drink", 1f);
                break;
            case 3:
                PlayFromStart(DrinkJuiceBootle_anim, LayersAnimator.Kitchen_Layer);
                if (audio is not null) StartCoroutine(audio.PlayStopSfx("Drink", LengthOf(EatFood_anim)));
                break;
            case 4:
                PlayFromStart(DrinkJuiceCup_anim, LayersAnimator.Kitchen_Layer);
                audio?.PlaySfx("Drink", 1f);
                break;
            default:
                PlayFromStart(EatFood_anim, LayersAnimator.Kitchen_Layer);
                if (audio is not null) StartCoroutine(audio.PlayStopSfx("Eat", LengthOf(EatFood_anim)));
                break;
        }
        float length = GetLenghtOfAnAnimation(LayersAnimator.Kitchen_Layer);
        ExecuteMethodAfterSec(length, () =>
        {
            if (Care.FoodManager.instance is { } food) food.eat = false;
            Weight(LayersAnimator.Kitchen_Layer, 0f);
            isEating = false;
        });
    }

    /// <summary>
    /// Shows an expression on the environment layer with its eye mask: Happy (happy mask), Hungry and
    /// Sad (sad mask), Sleepy (sleepy mask), Default or any other value (default mask). Nothing
    /// happens while the character's object is hidden.
    /// </summary>
    public void Expression(Expressions expression)
    {
        if (!gameObject.activeInHierarchy) return;
        ResetLayersToZero();
        Weight(LayersAnimator.Environment_Layer, 1f);
        switch (expression)
        {
            case Expressions.Happy:
                Play(ExpHappy_anim, LayersAnimator.Environment_Layer);
                SetEyesMask(happyEyesMask);
                break;
            case Expressions.Hungry:
                Play(ExpHungry_anim, LayersAnimator.Environment_Layer);
                SetEyesMask(sadEyesMask);
                break;
            case Expressions.Sad:
                Play(ExpSad_anim, LayersAnimator.Environment_Layer);
                SetEyesMask(sadEyesMask);
                break;
            case Expressions.Sleepy:
                Play(ExpSleepy_anim, LayersAnimator.Environment_Layer);
                SetEyesMask(sleepyEyesMask);
                break;
            default:
                Play(ExpDefault_anim, LayersAnimator.Environment_Layer);
                SetEyesMask(defaultEyesMask);
                break;
        }
    }

    /// <summary>A new outfit: the outfit sparkles restart, then <see cref="EffectJoy"/>(1.5).</summary>
    public void EffectChangeDress()
    {
        Restart(pSEffectChangeDress);
        EffectJoy(1.5f);
    }

    /// <summary>After <paramref name="delay"/>: the joy particles restart and the joy clip plays from its start on its layer, which drops back to 0 after the clip.</summary>
    public void EffectJoy(float delay)
    {
        ExecuteMethodAfterSec(delay, () =>
        {
            Restart(pSEffectJoy);
            Weight(LayersAnimator.Joy, 1f);
            PlayFromStart(Joy_anim, LayersAnimator.Joy);
            ExecuteMethodAfterSec(LengthOf(Joy_anim), () => Weight(LayersAnimator.Joy, 0f));
        });
    }

    /// <summary>Clean after the bath: joy particles and the after-bath clip with the eyes layer off; after it the eyes blink again from their start.</summary>
    public void JoyAfterBath()
    {
        pSEffectJoy?.Play();
        Weight(LayersAnimator.Joy, 1f);
        Weight(LayersAnimator.Eyes_Layer, 0f);
        PlayFromStart(Joy_AfterBath_anim, LayersAnimator.Joy);
        ExecuteMethodAfterSec(LengthOf(Joy_AfterBath_anim), () =>
        {
            Weight(LayersAnimator.Joy, 0f);
            Weight(LayersAnimator.Eyes_Layer, 1f);
            PlayFromStart(WinkingEyes_anim, LayersAnimator.Eyes_Layer);
        });
    }

    /// <summary>The mouth held open (<paramref name="open"/>) or let go: the clip plays only while the character is shown, the layer's weight is set either way.</summary>
    public void OpenCloseMouth(bool open)
    {
        if (gameObject.activeInHierarchy) Play(OpenMouth_anim, LayersAnimator.OpenMouthLayer);
        Weight(LayersAnimator.OpenMouthLayer, open ? 1f : 0f);
    }

    /// <summary><see cref="ResetLayersToZero"/>, then the eyes close (<paramref name="close"/>) or open and blink, while the character is shown.</summary>
    public void OpenCloseEyes(bool close)
    {
        ResetLayersToZero();
        OpenCloseJustEyes(close);
    }

    /// <summary>The eyes close or open and blink, leaving the other layers alone; nothing while the character is hidden.</summary>
    public void OpenCloseJustEyes(bool close)
    {
        if (!gameObject.activeInHierarchy) return;
        Play(close ? CloseEyes_anim : WinkingEyes_anim, LayersAnimator.Eyes_Layer);
    }

    /// <summary>Sets the kitchen, environment and sleepy layers to 0; the others keep their weights.</summary>
    public void ResetLayersToZero()
    {
        Weight(LayersAnimator.Kitchen_Layer, 0f);
        Weight(LayersAnimator.Environment_Layer, 0f);
        Weight(LayersAnimator.Sleepy_Action, 0f);
    }

    /// <summary>Seconds one pass of the state now playing on <paramref name="layer"/> lasts (the kitchen waits for it).</summary>
    public float GetLenghtOfAnAnimation(LayersAnimator layer) => animator.GetCurrentAnimatorStateInfo((int)layer).length;
}

/*
 * Drives the character controller on a freshly built rig, without the house scene, and samples
 * clips, layer weights, eye masks and sounds at chosen moments of simulated time. A test opens a
 * host, creates the sound effects if it needs them, builds the character, makes a controller call
 * and then runs the clock to just before or just after the expected change. Layer weights are the
 * state the calls share: eating raises the kitchen layer and drops the environment layer, and an
 * expression does the reverse. Several tests therefore set the opposite state first, so that the
 * change can be seen.
 */
using Audio.Manager;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core.Audio;
using Tamsel.House;
using Layer = Tamsel.House.TamselController.LayersAnimator;

namespace Tamsel.Game.Tests.House.Character;

/// <summary>Eating and drinking, expressions and their eye masks, joy and the open mouth: clips, sounds and layer weights over time.</summary>
public class CareTests
{
    /// <summary>
    /// Types 0 to 4 each have their own clip. 7 and -1 lie outside that range and must fall back to
    /// the plain food clip and the Eat sound.
    /// </summary>
    [Theory]
    [InlineData(0, "EatFood_anim", "Eat")]
    [InlineData(1, "EatLollipop_anim", "Eat")]
    [InlineData(2, "DrinkJuiceBox_anim", "Drink")]
    [InlineData(3, "DrinkJuiceBootle_anim", "Drink")]
    [InlineData(4, "DrinkJuiceCup_anim", "Drink")]
    [InlineData(7, "EatFood_anim", "Eat")]
    [InlineData(-1, "EatFood_anim", "Eat")]
    public void EatDrinkPlaysTheClipAndSoundOfTheFoodsType(int type, string clip, string sound)
    {
        using var h = CharacterKit.Host(nameof(EatDrinkPlaysTheClipAndSoundOfTheFoodsType));
        var audio = AudioKit.Effects("Eat", "Drink");
        var (rig, c) = CharacterKit.Character(h);
        // Raises the environment layer and puts on the sad mask, so the zero weight and the happy
        // mask checked below can only come from EatDrink.
        c.Expression(TamselController.Expressions.Sad);

        c.EatDrink(type);

        Assert.Equal(clip, rig.State(Layer.Kitchen_Layer));
        Assert.Equal(1f, rig.Weight(Layer.Kitchen_Layer));
        Assert.Equal(0f, rig.Weight(Layer.Environment_Layer));
        Assert.Same(c.happyEyesMask, rig.eyesMask.sprite);
        Assert.True(c.isEating);
        Assert.True(audio.Source(sound).isPlaying);
        Assert.False(audio.Source(sound == "Eat" ? "Drink" : "Eat").isPlaying);

        // The small margin lets the frame that ends the clip run before the flag and the weight
        // are read.
        h.RunSeconds(rig.Clip(clip)!.length + 0.05f);
        Assert.False(c.isEating);
        Assert.Equal(0f, rig.Weight(Layer.Kitchen_Layer));
    }

    [Fact]
    public void TheBottlesDrinkStopsAfterTheFoodClipsLength_NotTheBottles()
    {
        using var h = CharacterKit.Host(nameof(TheBottlesDrinkStopsAfterTheFoodClipsLength_NotTheBottles));
        var audio = AudioKit.Effects("Eat", "Drink");
        var (rig, c) = CharacterKit.Character(h);
        // A shorter food clip in the controller's field shows which length the stop waits for.
        c.EatFood_anim = new AnimationClip("EatFood_anim", 1f);

        c.EatDrink(3);
        h.RunSeconds(0.9f);
        Assert.True(audio.Source("Drink").isPlaying);
        // Now at 1.15 seconds, past the 1 second of the replaced food clip, so the sound has
        // stopped while the longer bottle clip still plays.
        h.RunSeconds(0.25f);
        Assert.False(audio.Source("Drink").isPlaying);
        // The layer waits for the bottle clip the animator plays.
        Assert.Equal(1f, rig.Weight(Layer.Kitchen_Layer));
        Assert.True(c.isEating);
        // 1.15 seconds have already run, so this waits out the rest of the bottle clip plus a
        // margin of 0.05.
        h.RunSeconds(rig.clips.DrinkJuiceBootle_anim.length - 1.15f + 0.05f);
        Assert.False(c.isEating);
    }

    [Theory]
    [InlineData(1, "Eat", "EatLollipop_anim")]
    [InlineData(0, "Eat", "EatFood_anim")]
    public void TheEatSoundStopsWithItsClip(int type, string sound, string clip)
    {
        using var h = CharacterKit.Host(nameof(TheEatSoundStopsWithItsClip));
        var audio = AudioKit.Effects("Eat", "Drink");
        var (rig, c) = CharacterKit.Character(h);
        c.EatDrink(type);
        float length = rig.Clip(clip)!.length;
        // Samples 0.1 seconds before the clip's end and, after the next wait, 0.1 seconds past it,
        // which pins the stop to this clip's length.
        h.RunSeconds(length - 0.1f);
        Assert.True(audio.Source(sound).isPlaying);
        h.RunSeconds(0.2f);
        Assert.False(audio.Source(sound).isPlaying);
    }

    [Fact]
    public void TheJuiceBoxAndCupPlayDrinkOnceAtFullVolume()
    {
        using var h = CharacterKit.Host(nameof(TheJuiceBoxAndCupPlayDrinkOnceAtFullVolume));
        var audio = AudioKit.Effects("Eat", "Drink");
        var (_, c) = CharacterKit.Character(h);
        // Lowered first, so a volume of 1 afterwards proves that EatDrink sets it and does not
        // merely inherit it.
        audio.Source("Drink").volume = 0.2f;
        c.EatDrink(2);
        Assert.Equal(1f, audio.Source("Drink").volume);
        Assert.True(audio.Source("Drink").isPlaying);
    }

    /// <summary>
    /// Hungry has its own clip but shares the sad mask. The value 9 is no named expression and must
    /// fall back to the default clip and mask.
    /// </summary>
    [Theory]
    [InlineData(TamselController.Expressions.Default, "ExpDefault_anim", "default")]
    [InlineData(TamselController.Expressions.Happy, "ExpHappy_anim", "happy")]
    [InlineData(TamselController.Expressions.Hungry, "ExpHungry_anim", "sad")]
    [InlineData(TamselController.Expressions.Sad, "ExpSad_anim", "sad")]
    [InlineData(TamselController.Expressions.Sleepy, "ExpSleepy_anim", "sleepy")]
    [InlineData((TamselController.Expressions)9, "ExpDefault_anim", "default")]
    public void AnExpressionPlaysItsClipWithItsEyeMask(TamselController.Expressions e, string clip, string mask)
    {
        using var h = CharacterKit.Host(nameof(AnExpressionPlaysItsClipWithItsEyeMask));
        var (rig, c) = CharacterKit.Character(h);
        // Both layers are raised by hand, because they rest at 0 and the checks that the
        // expression lowers them would otherwise pass without it.
        rig.animator.SetLayerWeight((int)Layer.Kitchen_Layer, 1f);
        rig.animator.SetLayerWeight((int)Layer.Sleepy_Action, 1f);

        c.Expression(e);

        Assert.Equal(clip, rig.State(Layer.Environment_Layer));
        Assert.Equal(1f, rig.Weight(Layer.Environment_Layer));
        Assert.Equal(0f, rig.Weight(Layer.Kitchen_Layer));
        Assert.Equal(0f, rig.Weight(Layer.Sleepy_Action));
        // The attribute can carry only constants, so the mask travels as a word and is turned into
        // the controller's sprite here.
        var expected = mask switch { "happy" => c.happyEyesMask, "sad" => c.sadEyesMask, "sleepy" => c.sleepyEyesMask, _ => c.defaultEyesMask };
        Assert.Same(expected, rig.eyesMask.sprite);
    }

    [Fact]
    public void AHiddenCharacterShowsNoExpressionAndOpensNoEyes_ButTheMouthLayerWeightIsStillSet()
    {
        using var h = CharacterKit.Host(nameof(AHiddenCharacterShowsNoExpressionAndOpensNoEyes_ButTheMouthLayerWeightIsStillSet));
        var (rig, c) = CharacterKit.Character(h);
        // With the root inactive the first two calls must change nothing: the environment weight
        // stays 0, and the mask and the blinking stay as they were. The mouth differs, since its
        // weight still goes to 1 although its state remains empty.
        rig.root.SetActive(false);
        c.Expression(TamselController.Expressions.Happy);
        c.OpenCloseJustEyes(true);
        c.OpenCloseMouth(true);
        Assert.Equal(0f, rig.Weight(Layer.Environment_Layer));
        Assert.Same(c.defaultEyesMask, rig.eyesMask.sprite);
        Assert.Equal("WinkingEyes_anim", rig.State(Layer.Eyes_Layer));
        Assert.Equal(TamselAnimatorController.EmptyState, rig.State(Layer.OpenMouthLayer));
        Assert.Equal(1f, rig.Weight(Layer.OpenMouthLayer));
    }

    [Fact]
    public void TheMouthOpensAndClosesOnItsLayer_AndTheEyesCloseAndOpen()
    {
        using var h = CharacterKit.Host(nameof(TheMouthOpensAndClosesOnItsLayer_AndTheEyesCloseAndOpen));
        var (rig, c) = CharacterKit.Character(h);
        c.OpenCloseMouth(true);
        Assert.Equal("OpenMouth_anim", rig.State(Layer.OpenMouthLayer));
        Assert.Equal(1f, rig.Weight(Layer.OpenMouthLayer));
        c.OpenCloseMouth(false);
        Assert.Equal(0f, rig.Weight(Layer.OpenMouthLayer));

        c.Expression(TamselController.Expressions.Sad);
        // True means closed here. This call leaves the environment layer up, so the sad face
        // stays, while OpenCloseEyes(false) below reopens the eyes and also drops that layer to 0.
        c.OpenCloseJustEyes(true);
        Assert.Equal("CloseEyes_anim", rig.State(Layer.Eyes_Layer));
        Assert.Equal(1f, rig.Weight(Layer.Environment_Layer));
        c.OpenCloseEyes(false);
        Assert.Equal("WinkingEyes_anim", rig.State(Layer.Eyes_Layer));
        Assert.Equal(0f, rig.Weight(Layer.Environment_Layer));
        // The state name changes at once, but the animator moves the rig's parts only when a frame
        // runs, so the closed lid is checked after one.
        h.Frame();
        Assert.False(rig.root.transform.Find(RigPaths.ClosedLeft)!.gameObject.activeSelf);
    }

    [Fact]
    public void JoyWaitsItsDelay_RaisesTheJoyLayerForTheClip_AndDropsIt()
    {
        using var h = CharacterKit.Host(nameof(JoyWaitsItsDelay_RaisesTheJoyLayerForTheClip_AndDropsIt));
        var (rig, c) = CharacterKit.Character(h);
        c.EffectJoy(0.5f);
        // The two samples, at 0.45 and 0.55 seconds, enclose the delay of 0.5.
        h.RunSeconds(0.45f);
        Assert.Equal(0f, rig.Weight(Layer.Joy));
        h.RunSeconds(0.1f);
        Assert.Equal(1f, rig.Weight(Layer.Joy));
        Assert.Equal("Joy_anim", rig.State(Layer.Joy));
        Assert.True(c.pSEffectJoy!.isPlaying);
        h.RunSeconds(rig.clips.Joy_anim.length + 0.05f);
        Assert.Equal(0f, rig.Weight(Layer.Joy));
    }

    [Fact]
    public void ANewOutfitSparklesAtOnceAndCheersAfterASecondAndAHalf()
    {
        using var h = CharacterKit.Host(nameof(ANewOutfitSparklesAtOnceAndCheersAfterASecondAndAHalf));
        var (rig, c) = CharacterKit.Character(h);
        c.EffectChangeDress();
        Assert.True(c.pSEffectChangeDress!.isPlaying);
        // Sampled at 1.4 and then 1.6 seconds, on both sides of the cheer's delay of 1.5, while
        // the sparkle is expected without any wait.
        h.RunSeconds(1.4f);
        Assert.Equal(0f, rig.Weight(Layer.Joy));
        h.RunSeconds(0.2f);
        Assert.Equal(1f, rig.Weight(Layer.Joy));
    }

    [Fact]
    public void JoyAfterTheBathTurnsTheEyesLayerOffThenRestartsTheBlinking()
    {
        using var h = CharacterKit.Host(nameof(JoyAfterTheBathTurnsTheEyesLayerOffThenRestartsTheBlinking));
        var (rig, c) = CharacterKit.Character(h);
        c.JoyAfterBath();
        Assert.Equal(1f, rig.Weight(Layer.Joy));
        Assert.Equal(0f, rig.Weight(Layer.Eyes_Layer));
        Assert.Equal("Joy_AfterBath_anim", rig.State(Layer.Joy));
        // The margin is kept to 0.02 seconds because the last check wants the blinking clip within
        // its first twentieth. A longer wait could let a correct restart run past that point.
        h.RunSeconds(rig.clips.Joy_AfterBath_anim.length + 0.02f);
        Assert.Equal(0f, rig.Weight(Layer.Joy));
        Assert.Equal(1f, rig.Weight(Layer.Eyes_Layer));
        var eyes = rig.animator.GetCurrentAnimatorStateInfo((int)Layer.Eyes_Layer);
        Assert.Equal("WinkingEyes_anim", eyes.name);
        Assert.True(eyes.normalizedTime < 0.05f, "the blinking starts over");
    }

    [Fact]
    public void TheDragSmileRaisesTheJoyLayerAndNothingLowersIt()
    {
        using var h = CharacterKit.Host(nameof(TheDragSmileRaisesTheJoyLayerAndNothingLowersIt));
        var (rig, c) = CharacterKit.Character(h);
        c.OnDragTamsel(true);
        Assert.True(c.pSEffectHearts!.isPlaying);
        Assert.Equal("SmileWithHearts_anim", rig.State(Layer.Joy));
        // A full second after the clip the layer is still up, so the clip's last pose stays on the
        // character. That is why such clips have to end on the rest pose.
        h.RunSeconds(rig.clips.SmileWithHearts_anim.length + 1f);
        Assert.Equal(1f, rig.Weight(Layer.Joy));
    }

    [Fact]
    public void TheKitchenReadsTheLengthOfWhatItsLayerPlays()
    {
        using var h = CharacterKit.Host(nameof(TheKitchenReadsTheLengthOfWhatItsLayerPlays));
        var (rig, c) = CharacterKit.Character(h);
        c.EatDrink(2);
        // Read right after EatDrink with no frame in between, so the kitchen can ask for the
        // length in the same step that starts the clip. The lengths are compared to three
        // decimals.
        Assert.Equal(rig.clips.DrinkJuiceBox_anim.length, c.GetLenghtOfAnAnimation(Layer.Kitchen_Layer), 3);
    }
}

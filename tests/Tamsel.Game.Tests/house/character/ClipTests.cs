/*
 * Checks the character's animation data against the rig it moves: the order of the layers, the
 * layer each state belongs to, clip lengths and looping, and whether every track finds its part.
 * Most tests build the character through CharacterKit and read the animator after a few frames;
 * the length test needs only a TamselClips. Two groups look at the visible result, namely that a
 * one-shot clip hands the body back in its rest pose and that brows keep their hair colour through
 * an expression. Layer numbers and clip names link the controller, the enum and these tables, so
 * they have to change together.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.House;
using Layer = Tamsel.House.TamselController.LayersAnimator;

namespace Tamsel.Game.Tests.House.Character;

/// <summary>The character's state machine: its layers, states and clips, and that every clip moves real parts and lets go of them cleanly.</summary>
public class ClipTests
{
    [Fact]
    public void TheControllerHasTheEightLayersInOrder()
    {
        using var h = CharacterKit.Host(nameof(TheControllerHasTheEightLayersInOrder));
        var (rig, _) = CharacterKit.Character(h);
        // The code casts the layer enum to an index into the animator, so the list and the enum
        // must agree in both name and order. A layer inserted in the middle would shift the index
        // of those after it.
        string[] expected = ["Base_Layer", "Eyes_Layer", "Kitchen_Layer", "Environment_Layer", "Sleepy_Action", "Joy", "OpenMouthLayer", "Tap_Layer"];
        Assert.Equal(expected, rig.controller.layers.Select(l => l.name).ToArray());
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], ((Layer)i).ToString());
        // Breathing and blinking run from the start; everything else waits at weight 0.
        Assert.Equal(1f, rig.Weight(Layer.Base_Layer));
        Assert.Equal(1f, rig.Weight(Layer.Eyes_Layer));
        Assert.Equal("WinkingEyes_anim", rig.State(Layer.Eyes_Layer));
        for (int i = 2; i < 8; i++) Assert.Equal(0f, rig.Weight((Layer)i));
    }

    [Theory]
    [InlineData("WinkingEyes_anim", Layer.Eyes_Layer)]
    [InlineData("CloseEyes_anim", Layer.Eyes_Layer)]
    [InlineData("SleepEyes_anim", Layer.Eyes_Layer)]
    [InlineData("OpenMouth_anim", Layer.OpenMouthLayer)]
    [InlineData("EatFood_anim", Layer.Kitchen_Layer)]
    [InlineData("EatLollipop_anim", Layer.Kitchen_Layer)]
    [InlineData("DrinkJuiceBox_anim", Layer.Kitchen_Layer)]
    [InlineData("DrinkJuiceCup_anim", Layer.Kitchen_Layer)]
    [InlineData("DrinkJuiceBootle_anim", Layer.Kitchen_Layer)]
    [InlineData("SleepZzZ_anim", Layer.Environment_Layer)]
    [InlineData("ExpDefault_anim", Layer.Environment_Layer)]
    [InlineData("ExpHappy_anim", Layer.Environment_Layer)]
    [InlineData("ExpSad_anim", Layer.Environment_Layer)]
    [InlineData("ExpHungry_anim", Layer.Environment_Layer)]
    [InlineData("ExpSleepy_anim", Layer.Environment_Layer)]
    [InlineData("WakeUp_anim", Layer.Environment_Layer)]
    [InlineData("WantSleep_anim", Layer.Sleepy_Action)]
    [InlineData("Joy_anim", Layer.Joy)]
    [InlineData("Joy_AfterBath_anim", Layer.Joy)]
    [InlineData("SmileWithHearts_anim", Layer.Joy)]
    [InlineData("JumpLegLeft_anim", Layer.Tap_Layer)]
    [InlineData("JumpLegRight_anim", Layer.Tap_Layer)]
    [InlineData("KissHearts_anim", Layer.Tap_Layer)]
    public void EachClipIsAStateOfItsLayerWithAClipOfPositiveLength(string name, Layer layer)
    {
        using var h = CharacterKit.Host(nameof(EachClipIsAStateOfItsLayerWithAClipOfPositiveLength));
        var (rig, c) = CharacterKit.Character(h);
        // The state is searched for in the named layer only, so a clip moved to another layer
        // fails here even if it still exists.
        var state = rig.controller.layers[(int)layer].FindState(name);
        Assert.NotNull(state);
        Assert.NotNull(state!.clip);
        Assert.Equal(name, state.clip!.name);
        Assert.True(state.clip.length > 0f);
        // The controller's field of that name holds the same clip.
        var field = typeof(TamselController).GetField(name)!;
        // Found by reflection under the state's own name, so renaming the field breaks this test
        // although the compiler accepts it. It must be the same instance, because the controller
        // may read its length while the animator plays it.
        Assert.Same(state.clip, field.GetValue(c));
    }

    [Fact]
    public void ClipLengthsSuitWhatTheyShow()
    {
        var k = new TamselClips();
        foreach (var eat in new[] { k.EatFood_anim, k.EatLollipop_anim, k.DrinkJuiceBox_anim, k.DrinkJuiceCup_anim, k.DrinkJuiceBootle_anim })
        {
            // Meals have to end by themselves, since the eating flag and the kitchen layer wait
            // for the clip's length. The upper limit also keeps them shorter than the 3 seconds
            // the kitchen tests wait between meals.
            Assert.InRange(eat.length, 2.2f, 2.8f);
            Assert.False(eat.isLooping);
        }
        Assert.InRange(k.WakeUp_anim.length, 2.2f, 2.8f);
        Assert.InRange(k.WantSleep_anim.length, 1.8f, 2.2f);
        Assert.True(k.TapAniamtions.Count >= 2);
        Assert.All(k.TapAniamtions, t => Assert.InRange(t.length, 0.8f, 1.2f));
        // Tap clips are told apart by name, so two with the same name could not both be reached as
        // states.
        Assert.Equal(k.TapAniamtions.Count, k.TapAniamtions.Select(t => t.name).Distinct().Count());
        // These hold a pose or a state of unknown duration, so they must repeat until something
        // else takes over.
        foreach (var loop in new[] { k.Idle_anim, k.WinkingEyes_anim, k.SleepZzZ_anim, k.ExpDefault_anim, k.ExpHappy_anim, k.ExpSad_anim, k.ExpHungry_anim, k.ExpSleepy_anim, k.OpenMouth_anim })
            Assert.True(loop.isLooping, loop.name);
    }

    [Fact]
    public void EveryTrackOfEveryClipReachesAPartThatCanTakeIt()
    {
        using var h = CharacterKit.Host(nameof(EveryTrackOfEveryClipReachesAPartThatCanTakeIt));
        // Has to come before the character is built, because Character already runs the first
        // frame, in which the clips are bound. Clearing later would wipe the very warnings looked
        // for, and not clearing would let older ones fail the test.
        Log.ClearRecent();
        var (rig, _) = CharacterKit.Character(h);
        h.Frames(2);
        // The animator binds every clip at its first step and warns of a path or property it cannot find.
        Assert.False(Log.Contains("not below it"), string.Join("\n", Log.Recent));
        Assert.False(Log.Contains("has no component"), string.Join("\n", Log.Recent));
        Assert.False(Log.Contains("two value types"), string.Join("\n", Log.Recent));
        // Looks up each track's path from the root directly as well, which names the clip and the
        // path when one is missing.
        foreach (var clip in rig.clips.All)
            foreach (var track in clip.tracks)
                Assert.True(rig.root.transform.Find(track.path) is not null, $"{clip.name}: {track.path}");
    }

    /// <summary>
    /// The list is kept by hand: a new clip that plays once is checked for its rest pose only after
    /// it is added here with its layer.
    /// </summary>
    public static IEnumerable<object[]> OneShotClips() =>
    [
        ["EatFood_anim", Layer.Kitchen_Layer], ["EatLollipop_anim", Layer.Kitchen_Layer], ["DrinkJuiceBox_anim", Layer.Kitchen_Layer],
        ["DrinkJuiceCup_anim", Layer.Kitchen_Layer], ["DrinkJuiceBootle_anim", Layer.Kitchen_Layer], ["WakeUp_anim", Layer.Environment_Layer],
        ["Joy_anim", Layer.Joy], ["Joy_AfterBath_anim", Layer.Joy], ["SmileWithHearts_anim", Layer.Joy], ["Tap1_anim", Layer.Tap_Layer],
        ["Tap2_anim", Layer.Tap_Layer], ["Tap3_anim", Layer.Tap_Layer], ["JumpLegLeft_anim", Layer.Tap_Layer],
        ["JumpLegRight_anim", Layer.Tap_Layer], ["KissHearts_anim", Layer.Tap_Layer],
    ];

    [Theory]
    [MemberData(nameof(OneShotClips))]
    public void AOneShotClipEndsOnTheRestPose(string name, Layer layer)
    {
        // Clips whose layer stays up after them (or drops only later) must not leave the character
        // twisted, squashed, with food in hand or a face other than its resting smile.
        using var h = CharacterKit.Host(nameof(AOneShotClipEndsOnTheRestPose));
        var (rig, _) = CharacterKit.Character(h);
        var a = rig.animator;
        // Breathing and blinking are switched off, as they would keep moving the same parts. What
        // is measured afterwards then comes from the tested clip alone.
        a.SetLayerWeight((int)Layer.Base_Layer, 0f);
        a.SetLayerWeight((int)Layer.Eyes_Layer, 0f);
        a.SetLayerWeight((int)layer, 1f);
        a.Play(name, (int)layer, 0f);
        // Runs 0.1 seconds past the end while the layer stays at weight 1, so the checks see the
        // clip's final values and not a pose restored by dropping the layer.
        h.RunSeconds(rig.Clip(name)!.length + 0.1f);

        AssertNear(TamselPose.Rig, rig.Rig.localPosition, name + " rig");
        AssertNear(Vector3.One, rig.Rig.localScale, name + " rig scale");
        Assert.InRange(rig.Rig.localRotation, -0.5f, 0.5f);
        AssertNear(TamselPose.Head, rig.Head.localPosition, name + " head");
        Assert.InRange(rig.Head.localRotation, -0.5f, 0.5f);
        // The arms rest as mirror images: the left at minus ArmRest, the right at plus ArmRest,
        // each with 0.5 of play.
        Assert.InRange(rig.ArmLeft.localRotation, -TamselPose.ArmRest - 0.5f, -TamselPose.ArmRest + 0.5f);
        Assert.InRange(rig.ArmRight.localRotation, TamselPose.ArmRest - 0.5f, TamselPose.ArmRest + 0.5f);
        AssertNear(Vector3.One, rig.Body.localScale, name + " body scale");
        AssertNear(TamselPose.LegLeft, rig.LegLeft.transform.localPosition, name + " left leg");
        // Compared by instance, so the clip has to end on the very sprite that TamselMouthArt
        // returns for the smile, and not on one that only looks like it.
        Assert.Same(TamselMouthArt.Get(MouthShape.Smile), rig.Mouth.sprite);
        Assert.True(rig.LeftEye.gameObject.activeSelf && rig.RightEye.gameObject.activeSelf, name + " eyes");
        // Each prop must be hidden at the end whichever clip ran, so a meal cannot leave its food
        // or drink in the hand.
        foreach (var held in new[] { rig.FoodInHand, rig.JuiceBox, rig.JuiceBottle, rig.JuiceCup, rig.Lollipop })
            Assert.False(held.gameObject.activeSelf, name + " still holds " + held.name);
    }

    [Fact]
    public void ExpressionBrowsKeepTheHairColourTheDressUpGave()
    {
        using var h = CharacterKit.Host(nameof(ExpressionBrowsKeepTheHairColourTheDressUpGave));
        var (rig, c) = CharacterKit.Character(h);
        // The last argument is the hair colour. In Brows the first number is that colour and the
        // second the shape, so the sad face is expected to show colour 3 in shape 3.
        rig.ApplyLook(0, false, 0, 0, 3);
        c.Expression(TamselController.Expressions.Sad);
        h.Frame();
        Assert.Same(TamselLooks.Brows(3, 3), rig.Eyebrows.sprite);

        // A colour picked while the expression plays stays that colour when the face rests again.
        rig.Eyebrows.sprite = TamselLooks.Brows(5, 3);
        c.ResetLayersToZero();
        h.Frame();
        Assert.Same(TamselLooks.Brows(5, 1), rig.Eyebrows.sprite);
    }

    [Fact]
    public void BlinkingClosesBothEyesNowAndThenAndOpensThemAgain()
    {
        using var h = CharacterKit.Host(nameof(BlinkingClosesBothEyesNowAndThenAndOpensThemAgain));
        var (rig, _) = CharacterKit.Character(h);
        var closed = rig.root.transform.Find(RigPaths.ClosedLeft)!.gameObject;
        bool sawClosed = false, openAfter = false;
        // These 240 frames have to contain at least one whole blink, so a much longer pause
        // between blinks would need a higher count.
        for (int f = 0; f < 4 * 60; f++)
        {
            h.Frame();
            // Whenever the open eye is hidden, the closed lid must show in the same frame, or the
            // face would have a gap. An open eye counts only after a closed one was seen, so the
            // open start does not pass as a reopening.
            if (!rig.LeftEye.gameObject.activeSelf) { sawClosed = true; Assert.True(closed.activeSelf); }
            else if (sawClosed) openAfter = true;
        }
        Assert.True(sawClosed && openAfter);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, string what)
    {
        // Allows a distance of less than 0.01 over the three axes together, which absorbs rounding
        // at a clip's end but not a visible shift.
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{what}: expected {expected}, was {actual}");
    }
}


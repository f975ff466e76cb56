/*
 * Checks the reactions that share the animator's tap layer: taps, leg hops and the kiss. Starting
 * one sets that layer's weight to 1 and the eyes layer's to 0, and the end of the clip sets both
 * back. The weight doubles as a lock, since a new tap is refused while it is up, so tests that tap
 * repeatedly must wait for it to fall. Refusals are proved by comparing the clip, its progress and
 * the remembered previous tap before and after the call.
 */
using System.Numerics;
using Tamsel.Engine;
using Tamsel.House;
using Layer = Tamsel.House.TamselController.LayersAnimator;

namespace Tamsel.Game.Tests.House.Character;

/// <summary>Taps on the character, the leg hops and the kiss: which clip plays, and what holds the tap layer.</summary>
public class TapTests
{
    /// <summary>
    /// Steps the host until the tap layer is free again. RunUntil gives up at the limit of 3, and
    /// the assert turns that into a failure, so a tap clip longer than this would fail here.
    /// </summary>
    private static void WaitOut(HeadlessHost h, TamselController c) =>
        Assert.True(h.RunUntil(() => c.animator.GetLayerWeight((int)Layer.Tap_Layer) == 0f, 3f));

    [Fact]
    public void WithTwoTapClipsSuccessiveTapsAlternateStrictly()
    {
        using var h = CharacterKit.Host(nameof(WithTwoTapClipsSuccessiveTapsAlternateStrictly));
        var (rig, c) = CharacterKit.Character(h);
        // With two clips, not repeating the last one leaves a single choice, so the order must be
        // 0, 1, 0, 1 or the reverse. Eight taps give seven comparisons; an even random pick would
        // pass them all just once in 128 runs.
        c.TapAniamtions = [rig.clips.Tap1_anim, rig.clips.Tap2_anim];
        var seen = new List<int>();
        for (int i = 0; i < 8; i++)
        {
            c.TapReaction();
            seen.Add(c.anim_on_tap);
            Assert.Equal(c.TapAniamtions[c.anim_on_tap].name, rig.State(Layer.Tap_Layer));
            Assert.Equal(0f, rig.Weight(Layer.Eyes_Layer));
            // Without this wait the next tap would be refused and the same index recorded twice,
            // failing the comparison below.
            WaitOut(h, c);
            Assert.Equal(1f, rig.Weight(Layer.Eyes_Layer));
        }
        for (int i = 1; i < seen.Count; i++) Assert.NotEqual(seen[i - 1], seen[i]);
    }

    [Fact]
    public void WithOneTapClipEveryTapPlaysIt_AndWithNoneATapDoesNothing()
    {
        using var h = CharacterKit.Host(nameof(WithOneTapClipEveryTapPlaysIt_AndWithNoneATapDoesNothing));
        var (rig, c) = CharacterKit.Character(h);
        // With a single clip there is no other index to pick, so the rule against repeats has to
        // give way and index 0 plays each time.
        c.TapAniamtions = [rig.clips.Tap3_anim];
        for (int i = 0; i < 3; i++)
        {
            c.TapReaction();
            Assert.Equal(0, c.anim_on_tap);
            Assert.Equal("Tap3_anim", rig.State(Layer.Tap_Layer));
            Assert.Equal(1f, rig.Weight(Layer.Tap_Layer));
            WaitOut(h, c);
        }

        // With an empty list the call must return before touching the weights, or the eyes layer
        // would stay off with no clip to end it.
        c.TapAniamtions = [];
        c.TapReaction();
        Assert.Equal(0f, rig.Weight(Layer.Tap_Layer));
        Assert.Equal(1f, rig.Weight(Layer.Eyes_Layer));
    }

    /// <summary>
    /// The reasons a tap can be refused. It is public because a public test method takes it as a
    /// parameter.
    /// </summary>
    public enum Refusal { Asleep, OverInterface, TapStillPlaying, LegStillPlaying, KissStillPlaying }

    [Theory]
    [InlineData(Refusal.Asleep)]
    [InlineData(Refusal.OverInterface)]
    [InlineData(Refusal.TapStillPlaying)]
    [InlineData(Refusal.LegStillPlaying)]
    [InlineData(Refusal.KissStillPlaying)]
    public void ATapDoesNothingWhenRefused(Refusal why)
    {
        using var h = CharacterKit.Host(nameof(ATapDoesNothingWhenRefused));
        var (rig, c) = CharacterKit.Character(h);
        switch (why)
        {
            case Refusal.Asleep:
                CharacterKit.Data.isSleeping = true;
                break;
            case Refusal.OverInterface:
                // The panel sits in the middle of the view and the pointer is moved onto it; the
                // frame lets that position take effect before the tap.
                var canvas = UiBuilder.Canvas("Hud");
                var panel = UiBuilder.Image(canvas.transform, "Panel", Vector2.Zero, new Vector2(400, 400), Color.white);
                h.Input.Move(new Vector2(540, 960));
                h.Frame();
                break;
            case Refusal.TapStillPlaying:
                c.TapReaction();
                // Ten frames move the clip off its start, so a restart would show up as a changed
                // time. The leg and kiss cases do the same.
                h.Frames(10);
                break;
            case Refusal.LegStillPlaying:
                c.OnLegsClick(true);
                h.Frames(10);
                break;
            case Refusal.KissStillPlaying:
                c.KissAnimation();
                h.Frames(10);
                break;
        }
        string before = rig.State(Layer.Tap_Layer);
        // The name alone would miss the same clip being started again; the progress value would
        // fall back to the start.
        float time = rig.animator.GetCurrentAnimatorStateInfo((int)Layer.Tap_Layer).normalizedTime;
        int previous = c.precedent_anim_on_tap;

        c.TapReaction();

        Assert.Equal(before, rig.State(Layer.Tap_Layer));
        Assert.Equal(time, rig.animator.GetCurrentAnimatorStateInfo((int)Layer.Tap_Layer).normalizedTime);
        Assert.Equal(previous, c.precedent_anim_on_tap);
        // Only these two cases begin with the tap layer off. In the other three the earlier
        // reaction still holds it at 1.
        if (why is Refusal.Asleep or Refusal.OverInterface) Assert.Equal(0f, rig.Weight(Layer.Tap_Layer));
    }

    [Fact]
    public void ATouchOnTheCharacterPlaysATapReaction_AndTheLayersComeBackAfterIt()
    {
        using var h = CharacterKit.Host(nameof(ATouchOnTheCharacterPlaysATapReaction_AndTheLayersComeBackAfterIt));
        CharacterKit.HouseCamera();
        var (rig, c) = CharacterKit.Character(h);
        // The tummy: world (0, -1.5) on a 12.8-unit-tall view of 1920 pixels.
        h.Tap(new Vector2(540f, (6.4f + 1.5f) / 12.8f * 1920f));
        Assert.Equal(1f, rig.Weight(Layer.Tap_Layer));
        // Several tap clips may be chosen, so just the common start of the name is checked.
        Assert.StartsWith("Tap", rig.State(Layer.Tap_Layer));
        Assert.Equal(0f, rig.Weight(Layer.Eyes_Layer));
        h.RunSeconds(c.TapAniamtions[c.anim_on_tap].length + 0.05f);
        Assert.Equal(0f, rig.Weight(Layer.Tap_Layer));
        Assert.Equal(1f, rig.Weight(Layer.Eyes_Layer));
    }

    [Fact]
    public void HidingTheCharacterMidTapDropsTheResetAndTheTapLayerKeepsBlocking()
    {
        using var h = CharacterKit.Host(nameof(HidingTheCharacterMidTapDropsTheResetAndTheTapLayerKeepsBlocking));
        var (rig, c) = CharacterKit.Character(h);
        c.TapReaction();
        h.Frames(5);
        // Deactivating the root drops the pending reset, and activating it again doesn't bring it
        // back. The weight stays at 1, so the next tap is refused and the remembered index doesn't
        // move.
        rig.root.SetActive(false);
        h.RunSeconds(2f);
        rig.root.SetActive(true);
        h.RunSeconds(2f);
        Assert.Equal(1f, rig.Weight(Layer.Tap_Layer));
        int previous = c.precedent_anim_on_tap;
        c.TapReaction();
        Assert.Equal(previous, c.precedent_anim_on_tap);
    }

    [Theory]
    [InlineData(true, "JumpLegRight_anim")]
    [InlineData(false, "JumpLegLeft_anim")]
    public void ALegHopPlaysItsClipWithTheEyesLayerOff(bool right, string clip)
    {
        using var h = CharacterKit.Host(nameof(ALegHopPlaysItsClipWithTheEyesLayerOff));
        var (rig, c) = CharacterKit.Character(h);
        c.OnLegsClick(right);
        Assert.Equal(clip, rig.State(Layer.Tap_Layer));
        Assert.Equal(1f, rig.Weight(Layer.Tap_Layer));
        Assert.Equal(0f, rig.Weight(Layer.Eyes_Layer));
        // A second hop while the first plays is refused.
        h.Frames(5);
        // The other leg is asked for on purpose: if the hop were accepted, the clip's name would
        // change.
        c.OnLegsClick(!right);
        Assert.Equal(clip, rig.State(Layer.Tap_Layer));
        h.RunSeconds(rig.Clip(clip)!.length + 0.05f);
        Assert.Equal(0f, rig.Weight(Layer.Tap_Layer));
        Assert.Equal(1f, rig.Weight(Layer.Eyes_Layer));
    }

    [Fact]
    public void TheKissFliesTheLipsFromTheMouthAndPutsEverythingBack()
    {
        using var h = CharacterKit.Host(nameof(TheKissFliesTheLipsFromTheMouthAndPutsEverythingBack));
        CharacterKit.HouseCamera();
        var (rig, c) = CharacterKit.Character(h);
        var kiss = KissOverlayBuilder.Build();
        // The controller is handed the overlay's pink background and lips before the kiss, since
        // it fades and moves these objects.
        c.bgRoz = kiss.bgRoz;
        c.lips = kiss.lips;
        h.Frame();

        c.KissAnimation();
        Assert.Equal("KissHearts_anim", rig.State(Layer.Tap_Layer));
        Assert.Equal(1f, rig.Weight(Layer.Tap_Layer));
        Assert.Equal(0f, rig.Weight(Layer.Eyes_Layer));
        Assert.False(kiss.bgRoz.gameObject.activeSelf);

        // The overlay isn't shown in the call itself but within the first 0.25 s, with the lips
        // fully opaque.
        h.RunSeconds(0.25f);
        Assert.True(kiss.bgRoz.gameObject.activeSelf);
        Assert.Equal(1f, kiss.lips.color.a);
        h.RunSeconds(1.0f);
        Assert.InRange(kiss.bgRoz.color.a, 0.55f, 0.61f);
        var mouth = rig.mouthTransform.position;
        Assert.True(Vector3.Distance(kiss.lips.transform.position, mouth) > 0.5f, "the lips fly away from the mouth");

        // 1.25 s of the clip has already run, so this waits for the rest plus a 0.05 s margin.
        h.RunSeconds(rig.clips.KissHearts_anim.length - 1.25f + 0.05f);
        Assert.Equal(0f, rig.Weight(Layer.Tap_Layer));
        Assert.Equal(1f, rig.Weight(Layer.Eyes_Layer));
        // The mouth's position is read again here, because the value taken earlier may be out of
        // date once the animation has moved on.
        Assert.True(Vector3.Distance(kiss.lips.transform.position, rig.mouthTransform.position) < 0.01f);
        // The overlay outlives the clip: the weights are already back while it still fades, and it
        // is hidden within this further 1.1 s.
        h.RunSeconds(1.1f);
        Assert.False(kiss.bgRoz.gameObject.activeSelf);
        Assert.Equal(0f, kiss.lips.color.a, 2);
    }

    [Fact]
    public void NoKissWhileAsleep()
    {
        using var h = CharacterKit.Host(nameof(NoKissWhileAsleep));
        var (rig, c) = CharacterKit.Character(h);
        CharacterKit.Data.isSleeping = true;
        c.KissAnimation();
        Assert.Equal(0f, rig.Weight(Layer.Tap_Layer));
        // The layer must still be in its empty state: a refused kiss starts no clip, not even one
        // playing at zero weight.
        Assert.Equal(TamselAnimatorController.EmptyState, rig.State(Layer.Tap_Layer));
    }
}

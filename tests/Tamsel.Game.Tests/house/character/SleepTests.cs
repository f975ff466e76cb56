/*
 * Drives the character through bedtime and waking on a headless host and checks the scene at
 * chosen moments. Bedroom adds the house, interface and beds that the sleep layout works on, so it
 * has to run after the character is built and before a sleep or wake button is pressed. The tests
 * then set CharacterKit.Data, which decides the bed, the outfit and the tutorial's extra step, and
 * move time on with RunSeconds. Most checks sit just before or just after a delay or a clip's end,
 * so changing those timings in the controller means changing the waits here.
 */
using System.Numerics;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core.Audio;
using Tamsel.House;
using Layer = Tamsel.House.TamselController.LayersAnimator;

namespace Tamsel.Game.Tests.House.Character;

/// <summary>Bedtime, the bedroom's sleep layout, lying in bed and waking up, with and without the tutorial; and the height per bedroom theme.</summary>
public class SleepTests
{
    /// <summary>
    /// Themes 0, 1 and 3 have their own height; the others listed get 0, including 7 and -1, which
    /// have no bed in the scene below and must not throw.
    /// </summary>
    [Theory]
    [InlineData(0, 0.25f)]
    [InlineData(1, -0.08f)]
    [InlineData(2, 0f)]
    [InlineData(3, 0.093f)]
    [InlineData(4, 0f)]
    [InlineData(7, 0f)]
    [InlineData(-1, 0f)]
    public void TheHeightDependsOnlyOnTheBedroomsTheme(int theme, float y)
    {
        using var h = CharacterKit.Host(nameof(TheHeightDependsOnlyOnTheBedroomsTheme));
        var (_, c) = CharacterKit.Character(h);
        CharacterKit.Data.RoomSkins[0].currentSkin = theme;
        // Another room is given theme 1 as a decoy: if the height were read from it, the result
        // would be -0.08 in every case.
        CharacterKit.Data.RoomSkins[2].currentSkin = 1;
        Assert.Equal(y, c.GetPosY(), 4);
    }

    /// <summary>A bedroom's worth of scene: the stand-in house with outfits and a room interface, and beds for five themes.</summary>
    private static (Tamsel.House.HouseManager house, Transform beds) Bedroom(TamselRig rig, TamselController c)
    {
        var house = CharacterKit.StandInHouse();
        house.Outfits = rig.Outfits;
        house.InterfaceContext = new GameObject("InterfaceContext");
        var forBedroom = new GameObject("ForBedroom").transform;
        var beds = new GameObject("Beds", forBedroom).transform;
        // A bed's index is its theme number. All start switched off, so a bed found active later
        // was turned on by the layout.
        for (int i = 0; i < 5; i++) new GameObject("Bed" + i, beds).SetActive(false);
        c.ForBedroom = forBedroom;
        return (house, beds);
    }

    [Fact]
    public void TheSleepLayoutPutsTheCharacterInTheThemesBedAfterEightTenthsOfASecond()
    {
        using var h = CharacterKit.Host(nameof(TheSleepLayoutPutsTheCharacterInTheThemesBedAfterEightTenthsOfASecond));
        var (rig, c) = CharacterKit.Character(h);
        var (house, beds) = Bedroom(rig, c);
        CharacterKit.Data.tutorialComplete = true;
        CharacterKit.Data.RoomSkins[0].currentSkin = 3;
        // The start is off the bed on purpose: the layout must replace x and y with 0 and 0.093
        // but keep the depth of 2.
        rig.root.transform.position = new Vector3(1.5f, -0.4f, 2f);

        c.OnSleepButtonClicked();
        // The effect starts with the click, while the layout itself waits.
        Assert.True(c.pSEffectLetsSleep!.isPlaying);
        // The two waits bracket the delay: at 0.75 s the bed is still off, and at 0.85 s the
        // layout must be in place.
        h.RunSeconds(0.75f);
        Assert.False(beds.GetChild(3).gameObject.activeSelf);
        h.RunSeconds(0.1f);

        for (int i = 0; i < 5; i++) Assert.Equal(i == 3, beds.GetChild(i).gameObject.activeSelf);
        Assert.True(rig.Outfits.transform.GetChild(1).gameObject.activeSelf);
        Assert.False(rig.Outfits.transform.GetChild(2).gameObject.activeSelf);
        Assert.False(rig.Masks.GetChild(0).gameObject.activeSelf);
        Assert.True(rig.Masks.GetChild(1).gameObject.activeSelf);
        Assert.Equal(new Vector3(0f, 0.093f, 2f), rig.root.transform.position);
        // A single argument fills all three components, so depth is scaled to 0.7 as well.
        Assert.Equal(new Vector3(0.7f), rig.root.transform.localScale);
        Assert.False(house.InterfaceContext!.activeSelf);
    }

    [Fact]
    public void DuringTheTutorialTheSleepLayoutLeavesTheOutfitAsItIs()
    {
        using var h = CharacterKit.Host(nameof(DuringTheTutorialTheSleepLayoutLeavesTheOutfitAsItIs));
        var (rig, c) = CharacterKit.Character(h);
        Bedroom(rig, c);
        CharacterKit.Data.tutorialComplete = false;
        c.OnSleepButtonClicked();
        // This is past the 0.8 s delay, so the everyday outfit is still on because the tutorial
        // keeps it, not because the layout has yet to run.
        h.RunSeconds(0.9f);
        Assert.True(rig.Outfits.transform.GetChild(2).gameObject.activeSelf);
        Assert.False(rig.Outfits.transform.GetChild(1).gameObject.activeSelf);
    }

    [Fact]
    public void GoingToBedYawnsOnItsLayerThenLiesInBedWithTheSleepSound()
    {
        using var h = CharacterKit.Host(nameof(GoingToBedYawnsOnItsLayerThenLiesInBedWithTheSleepSound));
        var audio = AudioKit.Effects("Somn");
        // Looping keeps the source playing however short its clip is, so the last check doesn't
        // depend on the clip's length.
        audio.Find("Somn")!.AudioSource!.loop = true;
        var (rig, c) = CharacterKit.Character(h);
        var (house, _) = Bedroom(rig, c);
        // Starting from sad makes the happy mask below proof that LetsSleep changed it.
        c.Expression(TamselController.Expressions.Sad);

        c.LetsSleep();
        Assert.False(house.canTouch);
        Assert.Same(c.happyEyesMask, rig.eyesMask.sprite);
        Assert.Equal(1f, rig.Weight(Layer.Sleepy_Action));
        Assert.Equal(0f, rig.Weight(Layer.Environment_Layer));
        Assert.Equal("WantSleep_anim", rig.State(Layer.Sleepy_Action));

        // The yawn ends after its clip's length; the extra 0.05 s steps past that moment. Touch
        // then returns and the weight moves from the yawn's layer to the in-bed layer.
        h.RunSeconds(rig.clips.WantSleep_anim.length + 0.05f);
        Assert.True(house.canTouch);
        Assert.Equal(0f, rig.Weight(Layer.Sleepy_Action));
        Assert.Equal(1f, rig.Weight(Layer.Environment_Layer));
        Assert.Equal("SleepZzZ_anim", rig.State(Layer.Environment_Layer));
        Assert.Equal("SleepEyes_anim", rig.State(Layer.Eyes_Layer));
        Assert.True(audio.Source("Somn").isPlaying);
    }

    [Fact]
    public void OutOfBedTheEyesBlinkAndTheInBedLayerIsOff()
    {
        using var h = CharacterKit.Host(nameof(OutOfBedTheEyesBlinkAndTheInBedLayerIsOff));
        var (rig, c) = CharacterKit.Character(h);
        c.InBedSleep(true);
        h.Frames(3);
        // The state is read without another frame, so leaving bed has to switch the clip and the
        // weight within the call.
        c.InBedSleep(false);
        Assert.Equal("WinkingEyes_anim", rig.State(Layer.Eyes_Layer));
        Assert.Equal(0f, rig.Weight(Layer.Environment_Layer));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WakingUpGetsTheCharacterOutOfBed_AndOnlyTheTutorialSendsItToTheBathroom(bool tutorialDone)
    {
        using var h = CharacterKit.Host(nameof(WakingUpGetsTheCharacterOutOfBed_AndOnlyTheTutorialSendsItToTheBathroom));
        var voices = AudioKit.Voices("TimeToGoTheBathroom");
        var (rig, c) = CharacterKit.Character(h);
        var (house, beds) = Bedroom(rig, c);
        var data = CharacterKit.Data;
        data.tutorialComplete = tutorialDone;
        data.isSleeping = true;
        // The pyjamas are put on by hand because the sleep layout leaves the outfit alone during
        // the tutorial; without this, the tutorial case would wake in the everyday outfit.
        rig.ShowOutfit(1);
        c.OnSleepButtonClicked();
        c.InBedSleep(true);
        // One second outlasts the layout's delay, so the character is really in bed before it is
        // woken.
        h.RunSeconds(1f);
        float wake = rig.clips.WakeUp_anim.length;

        c.OnWakeUpButtonClicked();
        Assert.True(c.isWakingUp);
        Assert.False(house.canTouch);
        Assert.False(data.isSleeping);
        Assert.Equal("WakeUp_anim", rig.State(Layer.Environment_Layer));
        // Waking has two steps. When the clip ends the flag drops and the effect starts, but the
        // bed layout is still there, as the 0.7 scale shows.
        h.RunSeconds(wake + 0.05f);
        Assert.False(c.isWakingUp);
        Assert.True(c.pSEffectWakeUp!.isPlaying);
        Assert.Equal(0.7f, rig.root.transform.localScale.X, 3);

        // By 0.85 s after the clip the layout is undone: position, scale, masks, beds and
        // interface are back, and touch is allowed again.
        h.RunSeconds(0.8f);
        Assert.True(house.canTouch);
        Assert.Equal(0f, rig.root.transform.position.Y);
        Assert.Equal(Vector3.One, rig.root.transform.localScale);
        Assert.True(rig.Masks.GetChild(0).gameObject.activeSelf);
        Assert.False(rig.Masks.GetChild(1).gameObject.activeSelf);
        Assert.All(Enumerable.Range(0, 5), i => Assert.False(beds.GetChild(i).gameObject.activeSelf));
        Assert.True(house.InterfaceContext!.activeSelf);
        Assert.Equal("WinkingEyes_anim", rig.State(Layer.Eyes_Layer));
        // The day outfit after the tutorial; during it the pyjamas stay on.
        Assert.Equal(tutorialDone, rig.Outfits.transform.GetChild(2).gameObject.activeSelf);
        Assert.Equal(!tutorialDone, rig.Outfits.transform.GetChild(1).gameObject.activeSelf);

        // The voice comes later still: silent at 1.25 s after the clip, and playing at 1.45 s only
        // when the tutorial is unfinished.
        h.RunSeconds(0.4f);
        Assert.False(voices.CheckIfSoundIsPlay("TimeToGoTheBathroom"));
        h.RunSeconds(0.2f);
        Assert.Equal(!tutorialDone, voices.CheckIfSoundIsPlay("TimeToGoTheBathroom"));
    }

    [Fact]
    public void ThePuppySleepsSmallAndWakesOnItsSpot()
    {
        using var h = CharacterKit.Host(nameof(ThePuppySleepsSmallAndWakesOnItsSpot));
        var (rig, c) = CharacterKit.Character(h);
        var house = CharacterKit.StandInHouse();
        var puppy = new GameObject("Puppy");
        house.puppyMainObj = puppy;
        c.WakeSleepPuppy(true);
        // Only width and height shrink; depth stays 1.
        Assert.Equal(new Vector3(0.75f, 0.75f, 1f), puppy.transform.localScale);
        c.WakeSleepPuppy(false);
        Assert.Equal(Vector3.One, puppy.transform.localScale);
        Assert.Equal(new Vector3(-2.52f, -5.87f, 1f), puppy.transform.position);
        // The spot depends on the number passed: 5 gives a different place from the one used on
        // waking.
        Assert.Equal(new Vector3(-1.84f, -3.3f, 1f), c.GetPuppyPos(5));
    }
}

/*
 * Loads the older house with the player left in the living room, taps its objects and checks what
 * they show, play and save. The gift and puppy tests follow one path: an earned gift appears, a
 * tap runs its clip, the puppy replaces it and the change is saved, and a tap on the puppy leaves
 * for its own scene. The prop tests rely on animators that stay disabled until a tap enables them.
 * Saved state has to be in place before the load, and simulated time has to run before a clip's
 * outcome is checked.
 */
using Audio.Manager;
using Tamsel.Engine;
using Tamsel.Legacy;
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.Legacy;

/// <summary>The living room's own things in the built scene: the gift box, the puppy it holds and the props that animate when tapped.</summary>
[Collection("Legacy house statics")]
public class LegacyLivingRoomTests
{
    /// <summary>
    /// Room 3 is the living room. An earned gift is faked through the saved puzzle entry and a
    /// released puppy through its saved flag, both before the load because the room decides at its
    /// start what to show. The 1.2 seconds let the house settle before any tap.
    /// </summary>
    private static GameManager InLiving(HeadlessHost h, bool giftEarned = false, bool puppyOut = false)
    {
        LegacyKit.Player();
        LegacyKit.LeftAgo(1, 0.6f);
        PlayerPrefs.SetInt(SaveDataSystem.KeyLastRoom, 3);
        if (giftEarned) PlayerPrefs.SetString(SaveDataSystem.PuzzleKey("0", "1"), "1,0,0,0,0,0");
        if (puppyOut) SaveDataSystem.SaveDisplayedPuppy();
        var gm = LegacyKit.Load(h);
        h.RunSeconds(1.2f);
        return gm;
    }

    /// <summary>
    /// The puppy follows its saved flag alone, even in the last row where no gift was earned. The
    /// gift needs to be earned and the puppy not yet out.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, true)]
    [InlineData(false, true, false, true)]
    public void AtTheStartTheLivingRoomShowsTheEarnedGiftUntilThePuppyIsOut(bool earned, bool puppyOut, bool gift, bool puppy)
    {
        using var h = LegacyKit.Host(nameof(AtTheStartTheLivingRoomShowsTheEarnedGiftUntilThePuppyIsOut) + earned + puppyOut);
        var gm = InLiving(h, earned, puppyOut);
        Assert.Equal(gift, gm.forShowPuppyAnimator!.gameObject.activeInHierarchy);
        Assert.Equal(puppy, gm.puppyPetGM!.activeInHierarchy);
    }

    [Fact]
    public void TheGiftOpensIntoThePuppyAfterItsClipAndThePuppyLeadsToThePuppyHouse()
    {
        using var h = LegacyKit.Host(nameof(TheGiftOpensIntoThePuppyAfterItsClipAndThePuppyLeadsToThePuppyHouse));
        var gm = InLiving(h, giftEarned: true);
        var gift = gm.forShowPuppyAnimator!.gameObject;
        h.Tap("GiftWithPuppy");
        Assert.True(gm.forShowPuppyAnimator.GetCurrentAnimatorStateInfo(0).IsName(LegacyHouseScene.OpenGiftClip));
        // The two waits bracket the clip's end: after 1.0 second nothing has changed or been
        // saved, and by 1.4 seconds the puppy is out, the box is gone and the flag is stored.
        h.RunSeconds(1.0f);
        Assert.False(gm.puppyPetGM!.activeSelf);
        Assert.False(SaveDataSystem.IsDisplayedPuppy());
        h.RunSeconds(0.4f);
        Assert.True(gm.puppyPetGM.activeInHierarchy);
        Assert.False(gift.activeSelf);
        Assert.True(SaveDataSystem.IsDisplayedPuppy());

        h.Tap("LivingPuppy");
        // The needs are written as soon as the puppy is tapped, ahead of the scene change, so the
        // value can be read before any more time runs.
        Assert.Equal(0.6f, PlayerPrefs.GetFloat("need_0"), 2);
        h.RunSeconds(3f);
        Assert.Equal(PuppyHouseScene.Name, h.Runtime.Scenes.Active!.name);
    }

    [Fact]
    public void AfterTheDecorationsGiftStepTheOpenedGiftGivesTheRoomButtonsAndPhoneBack()
    {
        using var h = LegacyKit.Host(nameof(AfterTheDecorationsGiftStepTheOpenedGiftGivesTheRoomButtonsAndPhoneBack));
        LegacyKit.Player();
        // Neither a last room nor an earned gift is saved here, so the decoration step itself must
        // bring the player to the living room and show the box.
        var gm = LegacyKit.Load(h);
        h.RunSeconds(0.5f);
        gm._manageDecoration!.GotoLivingAndShowGiftPuppy();
        h.Frame();
        Assert.True(gm.forShowPuppyAnimator!.gameObject.activeInHierarchy);
        Assert.False(gm.NeedButton(0).interactable); // the gift waits for its tap
        h.Tap("GiftWithPuppy");
        h.RunSeconds(1.5f);
        Assert.True(gm.puppyPetGM!.activeInHierarchy);
        Assert.True(gm.NeedButton(0).interactable);
        Assert.False(gm.NeedButton(3).interactable); // the room the player is in
        Assert.True(gm.phoneUIicon!.activeSelf);
    }

    [Fact]
    public void TheCushionSquashesWithItsSoundButNotThroughAnOpenPanel()
    {
        using var h = LegacyKit.Host(nameof(TheCushionSquashesWithItsSoundButNotThroughAnOpenPanel));
        var gm = InLiving(h);
        var cushion = GameObject.Find("Cushion")!;
        var animator = cushion.GetComponent<Animator>()!;
        var perna = AudioManager.Instance!.Find("Perna")!.AudioSource!;
        // The point is taken once and used for both taps, so the open panel is the only difference
        // between them.
        var at = h.PointOf("Cushion");
        Assert.False(animator.enabled);

        gm.ShowSettingPanel();
        h.Frame();
        h.Tap(at);
        Assert.False(animator.enabled);
        Assert.False(perna.isPlaying);

        gm.settingPanel!.gameObject.SetActive(false);
        h.Frame();
        h.Tap(at);
        Assert.True(animator.enabled);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Perna_Anim"));
        Assert.True(perna.isPlaying);
        // The squash is caught in mid-clip at 0.1 second; by 0.7 second the height is back at its
        // resting 0.85.
        h.RunSeconds(0.1f);
        Assert.True(cushion.transform.localScale.Y < 0.8f); // squashed
        h.RunSeconds(0.6f);
        Assert.Equal(0.85f, cushion.transform.localScale.Y, 2);
    }

    [Fact]
    public void ThePlantPlaysItsSqueezeWhenTapped()
    {
        using var h = LegacyKit.Host(nameof(ThePlantPlaysItsSqueezeWhenTapped));
        InLiving(h);
        var plant = GameObject.Find("Plant")!;
        var animator = plant.GetComponent<Animator>()!;
        Assert.False(animator.enabled);
        h.Tap("Plant");
        Assert.True(animator.enabled);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(Tamsel.House.Rooms.RoomAnimators.PlantSqueeze));
    }
}

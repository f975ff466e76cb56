/*
 * Tests objects that react to a tap or to the room being shown: the minigame button, the puppy's
 * door and gift box, and the fridge with its magnet. Some are tapped in the loaded scene; the door
 * and the box are built by hand, wired to the running game manager and pressed directly. Loading
 * the house comes first in each test, because these objects act through the game manager or the
 * shared audio manager.
 */
using Tamsel.Engine;
using Tamsel.Legacy;
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.Legacy;

[Collection("Legacy house statics")]
public class LegacyPropTests
{
    /// <summary>
    /// Starts in room 3, the living room, with the same fill in all four needs, so a test's fill
    /// stands for the bathroom as well as for play.
    /// </summary>
    private static GameManager InLiving(HeadlessHost h, float fill)
    {
        LegacyKit.Player();
        LegacyKit.LeftAgo(1, fill);
        PlayerPrefs.SetInt(SaveDataSystem.KeyLastRoom, 3);
        var gm = LegacyKit.Load(h);
        h.RunSeconds(1.2f);
        return gm;
    }

    [Theory]
    [InlineData(0.4f, false)]
    [InlineData(0.41f, true)]
    public void TheLivingRoomsMinigameButtonWaitsForTheBathroomNeed(float bathroom, bool phone)
    {
        using var h = LegacyKit.Host(nameof(TheLivingRoomsMinigameButtonWaitsForTheBathroomNeed));
        var gm = InLiving(h, bathroom);
        h.Tap("MinigameBtnLiving");
        Assert.Equal(phone, gm.phoneUI!.activeSelf);
        // A refused tap shows the bathroom's percentage label in place of the phone, so exactly
        // one of the two is visible.
        Assert.Equal(!phone, gm.showNeedsValues[1].gameObject.activeSelf);
    }

    [Fact]
    public void ThePlayNeedPicksTheMinigameButtonsIdleWithoutRepeats()
    {
        using var h = LegacyKit.Host(nameof(ThePlayNeedPicksTheMinigameButtonsIdleWithoutRepeats));
        var gm = InLiving(h, 0.95f);
        var action = gm.HouseRooms[3].GetComponent<ActionOnRooms>()!;
        // With play at 0.95 the button has no idle to choose, which is stored as -1. Lowering the
        // need to 0.5 makes the room pick one of 0 to 2.
        Assert.Equal(-1, gm.minigameBtnLiving!.GetInteger("IDActiveState"));
        gm.needsValues[3].fillAmount = 0.5f;
        int last = action.prev_id_state_anim;
        for (int i = 0; i < 6; i++)
        {
            // The idle is picked when the room is switched on, so turning it off and on forces a
            // new choice without changing rooms.
            gm.HouseRooms[3].SetActive(false);
            gm.HouseRooms[3].SetActive(true);
            Assert.NotEqual(last, action.current_id_state_anim);
            Assert.InRange(action.current_id_state_anim, 0, 2);
            last = action.current_id_state_anim;
        }
    }

    [Fact]
    public void ThePuppyHouseDoorSavesTheTimeAndNeedsAndGoesToThePuppyHouse()
    {
        using var h = LegacyKit.Host(nameof(ThePuppyHouseDoorSavesTheTimeAndNeedsAndGoesToThePuppyHouse));
        var gm = InLiving(h, 0.6f);
        var door = new GameObject("PuppyDoor");
        door.AddComponent<BoxCollider2D>();
        var click = door.AddComponent<ClickOnObject>();
        click.objectClick = ClickOnObject.Object.Puppy;
        click._gameManager = gm;
        click.Pressed();
        // The needs are already saved when the press returns; only the scene change needs the 3
        // seconds that follow.
        Assert.Equal(0.6f, PlayerPrefs.GetFloat("need_0"), 2);
        h.RunSeconds(3f);
        Assert.Equal(PuppyHouseScene.Name, h.Runtime.Scenes.Active!.name);
    }

    [Fact]
    public void TheGiftBoxLetsThePuppyOutForGood()
    {
        using var h = LegacyKit.Host(nameof(TheGiftBoxLetsThePuppyOutForGood));
        var gm = InLiving(h, 0.6f);
        var puppy = new GameObject("Puppy");
        puppy.SetActive(false);
        var box = new GameObject("Gift");
        var click = box.AddComponent<ClickOnObject>();
        click.objectClick = ClickOnObject.Object.GiftWithPuppy;
        click._gameManager = gm;
        click.puppyPet = puppy;
        // The animator is given no clip here, so the box has nothing to play out and two frames
        // are enough for the puppy to appear and the flag to be saved.
        click.showPuppyAnimator = box.AddComponent<Animator>();
        click.Pressed();
        h.Frames(2);
        Assert.True(SaveDataSystem.IsDisplayedPuppy());
        Assert.True(gm._systemGameManager.isPuppyDisplayed);
        Assert.True(puppy.activeSelf);
        Assert.False(box.activeSelf);
    }

    [Fact]
    public void TheFridgeDoorThunksWithItsSoundAndItsMagnetWigglesSilently()
    {
        using var h = LegacyKit.Host(nameof(TheFridgeDoorThunksWithItsSoundAndItsMagnetWigglesSilently));
        LegacyKit.Player();
        PlayerPrefs.SetInt(SaveDataSystem.KeyLastRoom, 2);
        LegacyKit.Load(h);
        h.RunSeconds(0.5f);
        var sound = Audio.Manager.AudioManager.Instance!.Find("Frigider")!.AudioSource!;
        var magnet = GameObject.Find("FridgeMagnet")!.GetComponent<Animator>()!;
        // The magnet has to be tapped first: after the fridge's tap its sound would be playing and
        // silence could not be checked. The fridge's animator, still disabled afterwards, shows
        // that the magnet's tap did not reach the door behind it.
        h.Tap("FridgeMagnet");
        Assert.True(magnet.enabled);
        Assert.True(magnet.GetCurrentAnimatorStateInfo(0).IsName("Sticker_Anim"));
        Assert.False(sound.isPlaying);

        var fridge = GameObject.Find("Fridge")!.GetComponent<Animator>()!;
        Assert.False(fridge.enabled);
        h.Tap("Fridge");
        Assert.True(fridge.enabled);
        Assert.True(fridge.GetCurrentAnimatorStateInfo(0).IsName("Frigider_Anim"));
        Assert.True(sound.isPlaying);
    }
}

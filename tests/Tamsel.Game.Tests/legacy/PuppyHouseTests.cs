/*
 * Plays the puppy house by tapping its named buttons, then checks both the objects on screen and
 * what reached PlayerPrefs. Load stores a player, opens the scene and returns its manager; Feed
 * plays one turn up to stopping the arrow and leaves the caller to wait for the feeding clip. The
 * arrow is placed by hand, so winning or missing doesn't hang on timing. Two saved choices stay
 * separate: feeding sets the puppy's skin, and the theme shop sets the look of the room.
 */
using Tamsel.Engine;
using Tamsel.Legacy;
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.Legacy;

public class PuppyHouseTests
{
    /// <summary>
    /// The player is stored before the scene loads, so the scene starts with those coins. A test
    /// that needs other stored values writes them before calling this.
    /// </summary>
    private static PapyGameManager Load(HeadlessHost h, int coins = 0)
    {
        LegacyKit.Player(coins);
        h.LoadScene(PuppyHouseScene.Name);
        h.Frames(3);
        return GameObject.FindObjectOfType<PapyGameManager>()!;
    }

    /// <summary>
    /// The distance between the angles decides, whichever is larger: 5 and 10 degrees apart win, 30
    /// and 35 lose.
    /// </summary>
    [Theory]
    [InlineData(25f, 30f, true)]
    [InlineData(0f, 30f, false)]
    [InlineData(-10f, -20f, true)]
    [InlineData(45f, 10f, false)]
    public void TheStopWinsByTheArrowsAngleAgainstTheGreenZone(float arrow, float zone, bool win)
        => Assert.Equal(win, PapyGameManager.Wins(arrow, zone));

    /// <summary>One feeding turn with box <paramref name="box"/>, stopping the arrow on (or off) the green zone.</summary>
    private static void Feed(HeadlessHost h, PapyGameManager gm, int box, bool onGreen)
    {
        h.Tap("FoodBox" + box);
        h.Tap("PourBox");
        // The meter opens once the pouring clip has played, so the wait follows the clip's own
        // length plus a small margin.
        h.RunSeconds(gm.BoxAndBowls[box].PutFoodFromBoxInBowlAnim!.length + 0.2f);
        Assert.True(gm.Minigame_S3.activeSelf);
        // The meter is stopped and given a frame before the arrow is placed, so that its animation
        // doesn't carry the arrow off the chosen angle.
        gm.meterControlAnim.speed = 0f;
        h.Frames(1);
        // 3 degrees off the zone is well inside the winning distance, and 60 is well outside.
        gm.arrow.localRotation = onGreen ? gm.greenArea.localRotation + 3f : gm.greenArea.localRotation + 60f;
        h.Tap("StopArrow");
    }

    [Fact]
    public void TwoWinsInARowEachPourOnceAndSaveTheBoxsSkin()
    {
        using var h = LegacyKit.Host(nameof(TwoWinsInARowEachPourOnceAndSaveTheBoxsSkin));
        var gm = Load(h);
        h.Tap("FeedPuppy");
        Assert.True(gm.hintHand_selectBox!.activeSelf);
        Assert.False(gm.backTo.gameObject.activeSelf);
        Feed(h, gm, 1, onGreen: true);
        h.RunSeconds(gm.PuppyEve.feedingAnimationClip!.length + 0.2f);
        // The saved skin is the box number plus one, as skin 0 is the default: box 1 gives 2, and
        // box 3 gives 4 further down.
        Assert.Equal(2, PlayerPrefs.GetInt(SaveDataSystem.KeyPuppyTheme));
        Assert.Equal(2, gm.PuppyEve.puppyID);
        Assert.True(gm.btnDefaultSkin.gameObject.activeSelf);

        h.Tap("FeedAgain");
        Assert.True(gm.pickBoxes_S1.activeSelf);
        Assert.True(gm.hintHand_selectBox.activeSelf);
        // The second turn's box takes the press, and pours the new box only.
        Feed(h, gm, 3, onGreen: true);
        h.RunSeconds(gm.PuppyEve.feedingAnimationClip.length + 0.2f);
        Assert.Equal(4, PlayerPrefs.GetInt(SaveDataSystem.KeyPuppyTheme));
        var bowls = gm.Feeding_S3.transform.GetChild(0);
        // The bowls' child index is the box number. Box 3's bowl must show and box 1's must be
        // gone, or the first turn's food would still be on view.
        Assert.True(bowls.GetChild(3).gameObject.activeSelf);
        Assert.False(bowls.GetChild(1).gameObject.activeSelf);

        h.Tap("DefaultSkin");
        // The reset takes a second tap to confirm; only after that are the skin and its stored
        // value checked for 0.
        h.Tap("YesResetSkin");
        Assert.Equal(0, PlayerPrefs.GetInt(SaveDataSystem.KeyPuppyTheme));
        Assert.Equal(0, gm.PuppyEve.puppyID);
    }

    [Fact]
    public void AMissOffersTheRestartAndTheBackButtonReturnsToTheMenu()
    {
        using var h = LegacyKit.Host(nameof(AMissOffersTheRestartAndTheBackButtonReturnsToTheMenu));
        var gm = Load(h);
        h.Tap("FeedPuppy");
        Feed(h, gm, 0, onGreen: false);
        Assert.True(gm.btnRestart.gameObject.activeSelf);
        Assert.Equal(0f, gm.meterControlAnim.speed);
        Assert.Equal(0, PlayerPrefs.GetInt(SaveDataSystem.KeyPuppyTheme, 0));
        h.Tap("RestartMeter");
        Assert.True(gm.btnStopArrow.gameObject.activeSelf);
        Assert.Equal(1f, gm.meterControlAnim.speed);
        // The restart has set the meter running at speed 1, so it is stopped again to force a
        // second miss.
        gm.meterControlAnim.speed = 0f;
        gm.arrow.localRotation = gm.greenArea.localRotation + 60f;
        h.Tap("StopArrow");
        h.Tap("BackToHouse");
        // From the minigame, the back button returns to the feeding menu within the same scene.
        // Tapped again from that menu, it leaves for the house.
        Assert.True(gm.selectFeedingBtn!.activeSelf);
        Assert.False(gm.Minigame_S3.activeSelf);
        Assert.Equal(PuppyHouseScene.Name, h.Runtime.Scenes.Active!.name);
        h.Tap("BackToHouse");
        h.RunSeconds(0.5f);
        Assert.Equal(LegacyHouseScene.Name, h.Runtime.Scenes.Active!.name);
    }

    [Fact]
    public void TheStartKeepsThePuppysSavedSkinAndASkinOutsideTheRigReadsAsTheFirst()
    {
        using var h = LegacyKit.Host(nameof(TheStartKeepsThePuppysSavedSkinAndASkinOutsideTheRigReadsAsTheFirst));
        // The room theme and the skin get different numbers, so a start that mixed up the two keys
        // would show 2 instead of 3.
        PlayerPrefs.SetString(SaveDataSystem.KeyEquippedPuppyHouseTheme, "2");
        PlayerPrefs.SetInt(SaveDataSystem.KeyPuppyTheme, 3);
        var gm = Load(h);
        Assert.Equal(3, gm.PuppyEve.puppyID);
        // 9 is past the last skin, and the property reads back as 0 rather than keeping a number
        // with no skin behind it.
        gm.PuppyEve.puppyID = 9;
        Assert.Equal(0, gm.PuppyEve.puppyID);
        // Box b gives skin b + 1, so there must be at least one more skin than there are boxes.
        Assert.True(gm.BoxAndBowls.Count <= gm.PuppyEve.SkinCount - 1);
    }

    /// <summary>
    /// The two rows sit on either side of the price of 120: the exact amount buys and leaves 0
    /// coins, while one coin less changes nothing.
    /// </summary>
    [Theory]
    [InlineData(120, true)]
    [InlineData(119, false)]
    public void AThemeIsBoughtWithCoinsEnoughAndWornAtOnce(int coins, bool bought)
    {
        using var h = LegacyKit.Host(nameof(AThemeIsBoughtWithCoinsEnoughAndWornAtOnce) + coins);
        var gm = Load(h, coins);
        h.Tap("PuppyThemes");
        var deco = gm.decorationPuppy!.GetComponent<DecorationPuppy>()!;
        Assert.Equal(0, deco._selectedTheme);
        Assert.True(deco.selectedBtn!.gameObject.activeSelf);
        // Stepping back from theme 0 wraps round to 4, the last of five; the NextTheme tap at the
        // end wraps the other way.
        h.Tap("PreviousTheme");
        Assert.Equal(4, deco._selectedTheme);
        Assert.Equal("120", deco.priceTxt!.text);
        h.Tap("BuyPuppyTheme");
        Assert.Equal(bought ? 0 : coins, SaveDataSystem.GetCoins());
        // A refused purchase must not write the key at all, so its absence is compared as null.
        // After a purchase the list owns the first and last themes.
        Assert.Equal(bought ? "1,0,0,0,1" : null, PlayerPrefs.HasKey(SaveDataSystem.KeyPurchasedPuppyHouseThemes) ? PlayerPrefs.GetString(SaveDataSystem.KeyPurchasedPuppyHouseThemes) : null);
        Assert.Equal(bought, deco.selectedBtn.gameObject.activeSelf);
        Assert.Equal(bought ? 4 : 0, gm.CurrentTheme());
        h.Tap("NextTheme");
        Assert.Equal(0, deco._selectedTheme);
    }

    [Fact]
    public void WearingAnOwnedThemeDressesTheRoomAndReopensOnIt()
    {
        using var h = LegacyKit.Host(nameof(WearingAnOwnedThemeDressesTheRoomAndReopensOnIt));
        // Theme 3 is owned but not worn, so three steps from theme 0 must end on the equip button
        // rather than the selected one.
        PlayerPrefs.SetString(SaveDataSystem.KeyPurchasedPuppyHouseThemes, "1,0,0,1,0");
        var gm = Load(h);
        h.Tap("PuppyThemes");
        var deco = gm.decorationPuppy!.GetComponent<DecorationPuppy>()!;
        for (int i = 0; i < 3; i++) h.Tap("NextTheme");
        Assert.True(deco.equipBtn!.gameObject.activeSelf);
        h.Tap("EquipPuppyTheme");
        h.Tap("ClosePuppyThemes");
        Assert.Equal("3", PlayerPrefs.GetString(SaveDataSystem.KeyEquippedPuppyHouseTheme));
        Assert.Equal(gm.themeRoomAndBowls[3].bg, gm.DefaultBg!.sprite);
        Assert.True(gm.selectFeedingBtn!.activeSelf);
        // The shop must reopen on the theme being worn, not on theme 0 where it first opened.
        h.Tap("PuppyThemes");
        Assert.Equal(3, deco._selectedTheme);
        Assert.True(deco.selectedBtn!.gameObject.activeSelf);
    }
}

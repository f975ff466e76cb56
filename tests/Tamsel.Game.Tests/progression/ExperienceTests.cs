/*
 * Checks how experience turns into levels, prizes and the level-up popup. A test builds a save
 * record just short of a level, loads the house through ProgressionKit, adds points, then compares
 * three places: the creditor in memory, the stored save and what the house shows. The save is
 * written at the moment of the addition, while the popup comes later, after simulated time or
 * after a return from a minigame, so a test must run the host before it looks for the popup. The
 * record has to be filled in before the house is loaded from it.
 */
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core;
using Tamsel.Game.Tests.House;
using Tamsel.Progression;
using K = Tamsel.Game.Tests.Progression.ProgressionKit;

namespace Tamsel.Game.Tests.Progression;

public class ExperienceTests
{
    /// <summary>
    /// The need at level L is L * (L + 10) + 100. Level 5 gives 5 * 15 + 100 = 175, and level 19
    /// gives 19 * 29 + 100 = 651.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 111)]
    [InlineData(5, 175)]
    [InlineData(10, 300)]
    [InlineData(19, 651)]
    [InlineData(20, 700)]
    public void EachLevelNeedsLTimesLPlusTenPlusAHundred(int level, int need) => Assert.Equal(need, XPCreditor.Need(level));

    [Fact]
    public void ANewSaveReachesLevelTwentyAfter6370Points()
    {
        int total = 0;
        // The sum runs over levels 0 to 19, since the step from 19 to 20 is the last one that
        // gains a level: 2470 from the squares, 1900 from the tens and 2000 from the hundreds make
        // 6370.
        for (int l = 0; l < XPCreditor.MaxLevel; l++) total += XPCreditor.Need(l);
        Assert.Equal(6370, total);
    }

    // level reached: coins, candy, food stock position, slot, count (position -1: no food)
    [Theory]
    [InlineData(1, 100, 0, -1, 0, 0)]
    [InlineData(2, 20, 1, -1, 0, 0)]
    [InlineData(3, 0, 0, 0, 4, 2)]
    [InlineData(4, 125, 1, -1, 0, 0)]
    [InlineData(5, 175, 0, -1, 0, 0)]
    [InlineData(6, 0, 0, 1, 7, 1)]
    [InlineData(7, 225, 0, 1, 0, 1)]
    [InlineData(8, 75, 2, -1, 0, 0)]
    [InlineData(9, 50, 0, 1, 2, 1)]
    [InlineData(10, 250, 1, -1, 0, 0)]
    [InlineData(11, 325, 0, -1, 0, 0)]
    [InlineData(12, 0, 1, 2, 0, 1)]
    [InlineData(13, 200, 0, -1, 0, 0)]
    [InlineData(14, 50, 2, -1, 0, 0)]
    [InlineData(15, 0, 0, 2, 5, 1)]
    [InlineData(16, 275, 0, -1, 0, 0)]
    [InlineData(17, 0, 0, 2, 9, 2)]
    [InlineData(18, 250, 1, -1, 0, 0)]
    [InlineData(19, 150, 3, -1, 0, 0)]
    [InlineData(20, 200, 2, 3, 4, 1)]
    public void ReachingALevelCreditsAndShowsItsPrize(int level, int coins, int candy, int position, int slot, int count)
    {
        using var h = K.Host(nameof(ReachingALevelCreditsAndShowsItsPrize));
        var record = HouseKit.Record();
        record.level = level - 1;
        // One point short of the need, so that adding 1 meets it exactly and leaves 0. For level 3
        // the record holds level 2 with 124 - 1 = 123 points.
        record.cexperience = XPCreditor.Need(level - 1) - 1;
        record.coins = 0;
        var house = K.House(h, record);

        K.Xp.GiveExperience(1, false);

        var stored = SaveKit.Stored();
        Assert.Equal((level, 0), (stored.level, stored.cexperience));
        Assert.Equal((coins, candy), ((int)stored.coins, (int)stored.candy));
        // Goes through the whole food stock, not just the prize's slot, so food credited to a
        // wrong place fails too. With position -1 no row matches and each count must be 0.
        for (int p = 0; p < stored.SaveFood.Count; p++)
            for (int s = 0; s < 10; s++)
                Assert.Equal(p == position && s == slot ? count : 0, stored.SaveFood[p].foodQuantity[s]);
        // PrizeShown is expected to give null for a part the prize lacks, so an entry reading "0"
        // would fail.
        Assert.Equal(coins > 0 ? coins.ToString() : null, K.PrizeShown(house, 0));
        Assert.Equal(candy > 0 ? candy.ToString() : null, K.PrizeShown(house, 1));
        Assert.Equal(count > 0 ? count.ToString() : null, K.PrizeShown(house, 2));
        if (count > 0)
            Assert.Same(ProgressionFood.Picture(position, slot), house.surpriseObj!.GetChild(2).GetChild(0).gameObject.GetComponent<Image>()!.sprite);
    }

    [Fact]
    public void InTheHouseTheWaveRisesAndThePopupOpensWithTheNewLevelOnTheBadge()
    {
        using var h = K.Host(nameof(InTheHouseTheWaveRisesAndThePopupOpensWithTheNewLevelOnTheBadge));
        var record = HouseKit.Record();
        record.level = 4;
        // Level 4 needs 4 * 14 + 100 = 156, so 150 + 10 passes it and carries 4 points into level
        // 5.
        record.cexperience = 150;
        var house = K.House(h, record);

        K.Xp.GiveExperience(10, false);
        Assert.False(K.PopupOpen(house));
        Assert.True(h.RunUntil(() => K.PopupOpen(house), 4f), "the popup opens once the wave is full");
        var tween = house.popUpLvlUpObj!.GetComponent<LevelUp_Tweening>()!;
        // The badge still carries the old level when the popup opens. It has changed to 5 by the
        // time the collect button appears, so the two reads must stay on either side of that wait.
        Assert.Equal("4", tween.lvlNumberTxtCopy!.text);
        Assert.False(tween.surpriseGm!.activeSelf);
        Assert.True(h.RunUntil(() => tween.collectBtn!.gameObject.activeSelf, 3f));
        Assert.Equal("5", tween.lvlNumberTxtCopy.text);
        Assert.Equal("5", house.gameLevelText!.text);
        Assert.False(tween.closeBtn!.gameObject.activeSelf);

        // The first call reveals the prize and brings up the close button; the popup stays until a
        // second call, which the next test makes.
        tween.CollectOrClose(false);
        h.RunSeconds(1f);
        Assert.True(tween.surpriseGm.activeSelf);
        Assert.Equal("175", K.PrizeShown(house, 0));
        Assert.True(tween.closeBtn.gameObject.activeSelf);
    }

    [Fact]
    public void ClosingThePopupStaysInTheGameAndOpensTheDueLoginStep()
    {
        using var h = K.Host(nameof(ClosingThePopupStaysInTheGameAndOpensTheDueLoginStep));
        var record = HouseKit.Record();
        record.cexperience = 99;
        record.currentDailyReward = 2;
        // 49 hours is past the 48-hour wait, so login step 2 is due as soon as the house loads.
        DateText.WritePref(DailyRewardsManager.PrefKey, SaveKit.Now.AddHours(-49));
        var house = K.House(h, record);
        var calendar = DailyRewardsManager.instance!;
        // The calendar is put away by hand so that its later appearance comes from closing the
        // popup, not from the house start.
        calendar.DailyRewardObject!.SetActive(false);
        calendar.Popus!.SetActive(false);

        K.Xp.GiveExperience(1, false);
        Assert.True(h.RunUntil(() => K.PopupOpen(house), 4f));
        var tween = house.popUpLvlUpObj!.GetComponent<LevelUp_Tweening>()!;
        h.RunSeconds(2.5f);
        tween.CollectOrClose(false);
        h.RunSeconds(1.5f);
        // The second call closes the popup. The 1.5 seconds before it let the prize reveal finish.
        tween.CollectOrClose(false);

        Assert.False(K.PopupOpen(house));
        Assert.Empty(Runtime.Current.Service<ApplicationState>().OpenedUrls);
        Assert.False(calendar.DailyRewardObject.activeSelf, "the calendar waits half a second");
        h.RunSeconds(0.6f);
        Assert.True(calendar.DailyRewardObject.activeSelf);
        Assert.True(house.LevelAndCurrency!.activeSelf, "the top strip is back");
    }

    [Fact]
    public void ALevelUpWithTheDeferFlagWaitsForTheNextHouseStart()
    {
        using var h = K.Host(nameof(ALevelUpWithTheDeferFlagWaitsForTheNextHouseStart));
        var record = HouseKit.Record();
        record.cexperience = 95;
        record.coins = 0;
        var house = K.House(h, record);

        // 95 + 111 = 206, less the 100 needed at level 0, leaves 106. That is below the 111 needed
        // at level 1, so no further level is due.
        K.Xp.GiveExperience(111, true);
        var stored = SaveKit.Stored();
        // The flag holds back the popup alone: level, points and the 100 coins are already in the
        // save.
        Assert.Equal((1, 106, 100f), (stored.level, stored.cexperience, stored.coins));
        h.RunSeconds(4f);
        Assert.False(K.PopupOpen(house));
        Assert.True(K.Xp.pendingLevelAnimation);

        // The house object is replaced by the one BackHome returns, because the popup must be
        // looked for in the house now loaded.
        house = K.BackHome(h);
        Assert.True(h.RunUntil(() => K.PopupOpen(house), 4f));
        Assert.Equal("100", K.PrizeShown(house, 0));
        Assert.False(K.Xp.pendingLevelAnimation);
    }

    [Fact]
    public void TwoLevelUpsInAMinigameShowOnePopupWithTheLaterPrizeBackHome()
    {
        using var h = K.Host(nameof(TwoLevelUpsInAMinigameShowOnePopupWithTheLaterPrizeBackHome));
        var record = HouseKit.Record();
        record.level = 1;
        record.cexperience = 110;
        record.coins = 0;
        K.House(h, record);
        K.ToMinigame(h);

        K.Xp.GiveExperience(1, false);
        // The first addition ends level 1 exactly (110 + 1 = 111), and the second brings the 124
        // that level 2 needs, so both level-ups happen away from the house with 0 left over.
        K.Xp.GiveExperience(XPCreditor.Need(2), false);
        var stored = SaveKit.Stored();
        Assert.Equal((3, 0), (stored.level, stored.cexperience));
        // Both prizes are paid: the 20 coins belong to level 2 and the two items in food slot 4 to
        // level 3.
        Assert.Equal(20f, stored.coins);
        Assert.Equal(2, stored.SaveFood[0].foodQuantity[4]);

        var house = K.BackHome(h);
        Assert.True(h.RunUntil(() => K.PopupOpen(house), 4f));
        // Level 3 has no coins in its prize, so null here shows that the level 2 prize is not on
        // display even though it was credited.
        Assert.Null(K.PrizeShown(house, 0));
        Assert.Equal("2", K.PrizeShown(house, 2));
        Assert.Equal("3", house.gameLevelText!.text);
        // Hiding the popup directly leaves its close path out, so a second queued popup would have
        // five seconds to show itself.
        house.popUpLvlUpObj!.SetActive(false);
        h.RunSeconds(5f);
        Assert.False(K.PopupOpen(house), "one popup for both levels");
    }

    [Fact]
    public void MinigameExperienceWaitsForAnOwedPopupAndIsAddedAtItsEnd()
    {
        using var h = K.Host(nameof(MinigameExperienceWaitsForAnOwedPopupAndIsAddedAtItsEnd));
        var record = HouseKit.Record();
        record.cexperience = 99;
        K.House(h, record);
        K.ToMinigame(h);
        K.Xp.GiveExperience(1, false);
        // The fraction is dropped when the points are added: 5.9 becomes 5 in the save.
        HoldDataLoading.xp = 5.9f;

        var house = K.BackHome(h);
        // With a level-up owed, the held points stay out of the save at the house start. They are
        // added, and the holder reset to 0, by the time the popup is open.
        Assert.Equal(0, SaveKit.Stored().cexperience);
        Assert.True(h.RunUntil(() => K.PopupOpen(house), 4f));
        Assert.Equal(5, SaveKit.Stored().cexperience);
        Assert.Equal(0f, HoldDataLoading.xp);
    }

    [Fact]
    public void MinigameExperienceIsAddedOnceAtTheHouseStart()
    {
        using var h = K.Host(nameof(MinigameExperienceIsAddedOnceAtTheHouseStart));
        K.House(h, HouseKit.Record());
        K.ToMinigame(h);
        HoldDataLoading.xp = 5f;
        K.BackHome(h);
        // The second return would make 10 if the first had left the held points in place.
        K.BackHome(h);
        Assert.Equal(5, SaveKit.Stored().cexperience);
    }

    [Fact]
    public void WithTheBasketballLayerOpenThePrizeFillsAtOnceAndThePopupWaitsForItsExit()
    {
        using var h = K.Host(nameof(WithTheBasketballLayerOpenThePrizeFillsAtOnceAndThePopupWaitsForItsExit));
        var record = HouseKit.Record();
        record.cexperience = 99;
        var house = K.House(h, record);
        var layer = new GameObject("BasketMinigameUI");
        house.BasketMinigameUI = layer;

        // Assigning cExperience adds to the points instead of replacing them, so 99 + 1 reaches
        // the 100 that level 0 needs. The prize is read with no frame run in between.
        K.Xp.cExperience = 1;
        Assert.Equal("100", K.PrizeShown(house, 0));
        h.RunSeconds(4f);
        Assert.False(K.PopupOpen(house));

        layer.SetActive(false);
        // Hiding the layer is followed by an explicit checkReEnterScene call, which starts the
        // popup that was held back.
        K.Xp.checkReEnterScene();
        Assert.True(h.RunUntil(() => K.PopupOpen(house), 4f));
    }

    [Fact]
    public void AtTheCapTheNeedComesOffInMemoryOnly_AndTheNextSmallerAdditionSaves()
    {
        using var h = K.Host(nameof(AtTheCapTheNeedComesOffInMemoryOnly_AndTheNextSmallerAdditionSaves));
        var record = HouseKit.Record();
        record.level = 20;
        record.cexperience = 690;
        record.coins = 0;
        var house = K.House(h, record);
        h.RunSeconds(4.5f);

        K.Xp.GiveExperience(20, false);
        // 690 + 20 = 710, less the 700 needed at level 20, leaves 10 in memory. The level stays
        // 20, no coins are paid and the save keeps 690.
        Assert.Equal((20, 10), (K.Xp.level, K.Xp.cEXP));
        var stored = SaveKit.Stored();
        Assert.Equal((20, 690, 0f), (stored.level, stored.cexperience, stored.coins));
        h.RunSeconds(4f);
        Assert.False(K.PopupOpen(house));

        K.Xp.GiveExperience(5, false);
        // 10 + 5 = 15 stays below the need, and this addition is saved, which brings the stored
        // points back in line with memory.
        Assert.Equal(15, SaveKit.Stored().cexperience);
        h.RunSeconds(2.5f);
        Assert.Equal(K.Xp.WaveHeight(15), house.levelWaveObj!.transform.localPosition.Y, 2);
    }

    [Fact]
    public void OneAdditionRaisesOneLevelAndKeepsTheSurplus_ThenEvenZeroRaisesTheNext()
    {
        using var h = K.Host(nameof(OneAdditionRaisesOneLevelAndKeepsTheSurplus_ThenEvenZeroRaisesTheNext));
        K.House(h, HouseKit.Record());
        K.ToMinigame(h);

        K.Xp.GiveExperience(300, false);
        // 300 - 100 leaves 200, more than the 111 level 1 needs, yet one addition raises a single
        // level.
        Assert.Equal((1, 200), (K.Xp.level, K.Xp.cEXP));
        // Adding 0 runs the check again on the surplus: 200 - 111 = 89 at level 2.
        K.Xp.cExperience = 0;
        Assert.Equal((2, 89), (K.Xp.level, K.Xp.cEXP));
        Assert.Equal((2, 89), (SaveKit.Stored().level, SaveKit.Stored().cexperience));
    }
}

/*
 * Checks the gift in the house: when it is offered, how its prizes are drawn and how they are paid
 * out. An offer depends on the time of the last take, the seen flag and a ready advertisement, so
 * the tests set up advertisements before they load the house. Opening the gift draws prizes into
 * the shared XPCreditor, where they wait through a close and reopen until the take moves them into
 * the player's data and restarts the two-hour wait.
 */
using Save.Data;
using Tamsel.Ads;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Game.Tests.House;
using Tamsel.House;
using Tamsel.Progression;

namespace Tamsel.Game.Tests.Progression;

public class GiftTests
{
    private static void AdsReady(HeadlessHost h, AdsMode mode = AdsMode.Always)
    {
        AdsStandIn.Instance.Mode = mode;
        AdsStandIn.Instance.AutoClose = true;
        var m = new GameObject("AdsManager").AddComponent<AdsManager>();
        // Waits until an advertisement can be shown, because a house loaded earlier could find
        // none and leave the gift out. In the other modes there is nothing to wait for.
        if (mode == AdsMode.Always) Assert.True(h.RunUntil(() => m.CheckIfHaveAds(true), 5f));
    }

    private static PlayerData Record(string lastGiven, bool seen)
    {
        var d = HouseKit.Record();
        d.dateTimeLastTimeGiven = lastGiven;
        d.seenCurrentPresentAd = seen;
        return d;
    }

    private static string Ago(double minutes) => DateText.Write(GameClock.Now.AddMinutes(-minutes));

    [Theory]
    [InlineData(119, true, AdsMode.Always, false)]    // 1 h 59 min after the last take
    [InlineData(121, true, AdsMode.Always, true)]
    [InlineData(121, true, AdsMode.Never, false)]     // no advertisement: no offer
    [InlineData(30, false, AdsMode.Always, true)]     // offered and not yet taken: shown again, undrawn
    [InlineData(-1, true, AdsMode.Always, true)]      // an unreadable time counts as due
    public void TheGiftIsOffered_TwoHoursAfterTheLastTake_WhileAnAdvertisementIsReady(double minutesAgo, bool seen, AdsMode ads, bool offered)
    {
        using var h = HouseKit.Host(nameof(TheGiftIsOffered_TwoHoursAfterTheLastTake_WhileAnAdvertisementIsReady) + minutesAgo + seen + ads);
        AdsReady(h, ads);
        // A negative number of minutes stands for text that cannot be read as a time.
        var house = HouseKit.Load(h, Record(minutesAgo < 0 ? "yesterday-ish" : Ago(minutesAgo), seen));
        h.Frames(2);
        Assert.Equal(offered, house.GiftObj!.activeSelf);
        var xp = XPCreditor.instance!;
        // Offering the gift draws nothing yet; the prizes are drawn when it is opened.
        Assert.False(xp.waitingToBeCollected);
        // A new offer clears the seen flag, which is why a gift left untaken is still offered
        // after 30 minutes, well inside the two hours.
        if (offered && seen) Assert.False(HouseKit.Data.seenCurrentPresentAd);
    }

    [Fact]
    public void TheDraws_FollowTheirWeightsAndRanges_AndAHandfulHoldsEachKindOnce()
    {
        using var h = HouseKit.Host(nameof(TheDraws_FollowTheirWeightsAndRanges_AndAHandfulHoldsEachKindOnce));
        var picker = new GameObject("Picker").AddComponent<PrizeRandomPicker>();
        h.Frame();
        Assert.Equal(3, picker.rewards.Count);
        int gold = 0, n = 3000;
        for (int i = 0; i < n; i++)
        {
            var p = picker.GiveRandomPrize()!;
            switch (p.reward)
            {
                case PrizeRandomPicker.rewardType.Gold: gold++; Assert.InRange(p.amount, 1, 99); break;
                case PrizeRandomPicker.rewardType.Candy: Assert.InRange(p.amount, 1, 9); break;
                default: Assert.Equal(1f, p.amount); break;
            }
        }
        // Gold should come up in about two thirds of the draws. Over 3000 draws one standard
        // deviation is near 0.009, so the band leaves about five on each side and chance should
        // hardly fail it.
        Assert.InRange(gold / (float)n, 0.62f, 0.71f);
        for (int i = 0; i < 200; i++)
        {
            var hand = picker.GiveRandomPrizes();
            Assert.InRange(hand.Count, 1, 3);
            Assert.Equal(hand.Count, hand.Select(p => p.reward).Distinct().Count());
            Assert.All(hand, p => Assert.True(p.amount > 0));
            // A single draw gives one food item, but a handful may hold up to four, gathered in
            // one entry.
            Assert.True(hand.Where(p => p.reward == PrizeRandomPicker.rewardType.Food).Sum(p => p.amount) <= 4);
        }

        // With no rewards to choose from, the single draw gives null and the handful an empty
        // list.
        picker.rewards.Clear();
        Assert.Null(picker.GiveRandomPrize());
        Assert.Empty(picker.GiveRandomPrizes());
    }

    [Fact]
    public void TheRevealShowsThePrizes_AReopenedPopupKeepsThem_AndTheTakePaysOnce()
    {
        using var h = HouseKit.Host(nameof(TheRevealShowsThePrizes_AReopenedPopupKeepsThem_AndTheTakePaysOnce));
        AdsReady(h);
        // Three hours since the last take with the flag set makes a fresh offer due.
        var house = HouseKit.Load(h, Record(Ago(180), true));
        h.RunSeconds(3.5f);
        var xp = XPCreditor.instance!;
        var d = HouseKit.Data;
        float coins0 = d.coins, candy0 = d.candy;

        h.Tap("GiftButton");
        h.Frame();
        h.Tap("GiftOpenButton");
        Assert.True(xp.waitingToBeCollected);
        int coins = xp.coins, candy = xp.candy, food = xp.foodAmount, slot = xp.foodIndex;
        // The draw is random, so the test keeps what came up and compares later states with it,
        // asking here just that something was drawn.
        Assert.True(coins + candy + food > 0);
        var display = house.surpriseRewardObj!;
        Assert.Equal(coins > 0, display.GetChild(0).gameObject.activeSelf);
        Assert.Equal(candy > 0, display.GetChild(1).gameObject.activeSelf);
        Assert.Equal(food > 0, display.GetChild(2).gameObject.activeSelf);
        if (coins > 0) Assert.Equal(coins.ToString(), display.GetChild(0).GetChild(1).GetChild(0).gameObject.GetComponent<Text>()!.text);

        // Closed without taking and opened again: the same prizes.
        h.Tap("GiftCloseButton");
        h.Frame();
        h.Tap("GiftButton");
        h.Frame();
        h.Tap("GiftOpenButton");
        Assert.Equal((coins, candy, food, slot), (xp.coins, xp.candy, xp.foodAmount, xp.foodIndex));

        h.Tap("GiftTakeButton");
        Assert.Equal(coins0 + coins, d.coins);
        Assert.Equal(candy0 + candy, d.candy);
        // Food goes into row 0 at the drawn slot. Comparing with the bare amount relies on that
        // slot starting empty.
        if (food > 0) Assert.Equal(food, d.GetFoodQunatity(0, slot));
        Assert.False(house.GiftObj!.activeSelf);
        Assert.False(house.giftpopuptweening!.gameObject.activeInHierarchy);
        // The flag and the new time together close this offer and start the next wait.
        Assert.True(d.seenCurrentPresentAd);
        Assert.True(DateText.TryRead(d.dateTimeLastTimeGiven, out var given));
        Assert.Equal(GameClock.Now, given, TimeSpan.FromSeconds(2));
        Assert.Equal(3, house.adType);

        // The advertisement that follows pays nothing of its own.
        Assert.True(h.RunUntil(() => AdsStandIn.Instance.IsShowingFullScreen, 2f));
        // The advertisement ends without a tap, which relies on AutoClose set in AdsReady.
        Assert.True(h.RunUntil(() => !AdsStandIn.Instance.IsShowingFullScreen, 10f));
        h.RunSeconds(0.5f);
        Assert.Equal(coins0 + coins, d.coins);
        Assert.Equal(candy0 + candy, d.candy);
    }
}

/*
 * Checks what the house pays out after a rewarded ad and how its interstitial and advertising
 * manager behave. The reward tests set the kind and its details on the house, then call
 * CompleteRewardedAd directly, so no ad is played. The interstitial test uses Ads to prepare a
 * manager and follows the ad through its delay, showing and closing.
 */
using Save.Data;
using Tamsel.Ads;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.House.Care;
using Tamsel.Progression;
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.House;

public class RewardTests
{
    /// <summary>
    /// The mode is set before the manager is created. With ads on, the helper waits up to five
    /// seconds until both an interstitial and a rewarded ad are ready; without them there is
    /// nothing to wait for.
    /// </summary>
    private static AdsManager Ads(HeadlessHost h, AdsMode mode)
    {
        AdsStandIn.Instance.Mode = mode;
        AdsStandIn.Instance.AutoClose = true;
        var m = new GameObject("AdsManager").AddComponent<AdsManager>();
        if (mode == AdsMode.Always) Assert.True(h.RunUntil(() => m.CanShowInterstitial() && m.CheckIfHaveAds(true), 5f));
        return m;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DeliveryFood_IsAddedFree_OnThePlateAtOnceOnlyInTheKitchen(bool inKitchen)
    {
        using var h = HouseKit.Host(nameof(DeliveryFood_IsAddedFree_OnThePlateAtOnceOnlyInTheKitchen) + inKitchen);
        var record = HouseKit.Record();
        record.coins = 50;
        record.SaveFood[1].foodQuantity[0] = 1;
        var house = HouseKit.Load(h, record, inKitchen ? HouseKit.KitchenStartScene : HouseScene.Name);
        h.RunSeconds(1.5f);
        var food = FoodManager.instance!;
        var cell = food.FoodContentTransform!.GetChild(2).GetChild(3);   // Cake slot 3
        // CompleteRewardedAd reads the delivery from these fields, so they must all be set before
        // the call.
        house.adType = 2;
        house.BuyType = BuyTypes.Ad;
        house.FoodTypeForDelivery = FoodTypeForDelivery.Cake;
        house.foodIndex = 3;
        house.FoodTransform = cell;

        house.CompleteRewardedAd();

        var d = HouseKit.Data;
        Assert.Equal(1, d.GetFoodQunatity(1, 3));
        Assert.Equal(50f, d.coins);
        // The free cake still counts towards the dessert-buying achievement, though no coins are
        // taken.
        Assert.Equal(1, d.SaveAchievementType[(int)Achievement.achievementTypes.BuyDesert]);
        Assert.Equal(inKitchen, food.foodOrder.Contains(13));
        // The delivery is also shown as a picture flying from the shop cell, so it must carry the
        // cell's sprite and be in motion.
        var flyer = food.basketBottom!.GetChild(0);
        Assert.Same(cell.GetChild(1).gameObject.GetComponent<Image>()!.sprite, flyer.gameObject.GetComponent<Image>()!.sprite);
        Assert.True(Tweens.IsTweening(flyer));
    }

    [Fact]
    public void TheGiftKind_PaysThePendingPrizes_AndAKindOfNoRewardPaysNothing()
    {
        using var h = HouseKit.Host(nameof(TheGiftKind_PaysThePendingPrizes_AndAKindOfNoRewardPaysNothing));
        var house = HouseKit.Load(h, HouseKit.Record());
        h.RunSeconds(0.5f);
        var xp = XPCreditor.instance!;
        float coins = HouseKit.Data.coins;

        // Kind 0 pays nothing even with 7 coins pending, and leaves them pending for the gift kind
        // below.
        house.adType = 0;
        xp.coins = 7;
        house.CompleteRewardedAd();
        Assert.Equal(coins, HouseKit.Data.coins);

        house.adType = 3;
        house.CompleteRewardedAd();
        Assert.Equal(coins + 7, HouseKit.Data.coins);
        // The first payout used up the pending prize, so a repeated completion must not pay again.
        house.CompleteRewardedAd();
        Assert.Equal(coins + 7, HouseKit.Data.coins);
        Assert.True(HouseKit.Data.seenCurrentPresentAd);
    }

    [Theory]
    [InlineData(AdsMode.Always, true)]
    [InlineData(AdsMode.Never, false)]
    public void TheCurtainsInterstitial_ShowsBehindTheWaitingPanel_WhichGoesWhenItCloses(AdsMode mode, bool shown)
    {
        using var h = HouseKit.Host(nameof(TheCurtainsInterstitial_ShowsBehindTheWaitingPanel_WhichGoesWhenItCloses) + mode);
        Ads(h, mode);
        var house = HouseKit.Load(h, HouseKit.Record());
        h.RunSeconds(3f);
        // A volume other than full shows that the sound returns to the player's setting after the
        // ad, not simply to 1.
        AudioListener.volume = 0.5f;

        // The call returns true in both modes; without ads the panel stays hidden. The delay is
        // 2.5 s, so nothing shows at 2.4 s and the ad appears within the next second.
        Assert.True(TransitionHooks.ShowHouseInterstitial(2.5f));
        Assert.Equal(shown, house.panelWaitingAd!.activeSelf);
        h.RunSeconds(2.4f);
        Assert.False(AdsStandIn.Instance.IsShowingFullScreen);
        Assert.Equal(shown, h.RunUntil(() => AdsStandIn.Instance.IsShowingFullScreen, 1f));
        Assert.True(h.RunUntil(() => !house.panelWaitingAd.activeSelf && !AdsStandIn.Instance.IsShowingFullScreen, 10f));
        h.RunSeconds(0.3f);
        Assert.Equal(0.5f, AudioListener.volume);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void ARunStartedInTheHouse_HasTheAdvertisingManager()
    {
        using var h = HouseKit.Host(nameof(ARunStartedInTheHouse_HasTheAdvertisingManager));
        GameSetup.AddRunServices(h.Runtime.Scenes);
        HouseKit.Load(h, HouseKit.Record());
        Assert.NotNull(AdsManager.instance);
        // The second load checks that the manager survives a scene change; Alive also rejects a
        // reference to a destroyed object.
        h.LoadScene(HouseScene.Name);
        Assert.True(EngineObject.Alive(AdsManager.instance));
    }
}

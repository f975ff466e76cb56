using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.House.Care;

namespace Tamsel.Progression;

// The gift present: every two hours, while a rewarded advertisement is ready, the house offers a gift;
// its popup reveals a random handful of coins, candy or fruit at the first press and pays them at the
// second, which also plays a rewarded advertisement.
public partial class XPCreditor
{
    /// <summary>Hours from one taken gift to the next offer.</summary>
    public const double GiftEveryHours = 2;

    /// <summary>The gift popup's component, from the house.</summary>
    public GiftPopup_Tweening? giftpopuptweening;

    private PrizeRandomPicker? Picker => gameObject.GetComponent<PrizeRandomPicker>();

    /// <summary>
    /// At each house start and basketball exit: a new gift when the last one was taken two hours ago (or
    /// its time cannot be read) and a rewarded advertisement is ready; otherwise the button shows exactly
    /// while the current gift is not taken and an advertisement is ready. No stored time: nothing.
    /// </summary>
    public void CheckGiftOffer()
    {
        var save = SaveManager.instance;
        var text = save.PlayerDataScript.dateTimeLastTimeGiven;
        if (string.IsNullOrEmpty(text)) return;
        bool due;
        if (DateText.TryRead(text, out var last)) due = last.AddHours(GiftEveryHours) < GameClock.Now;
        else
        {
            Log.Warning($"gift: the last gift's time \"{text}\" cannot be read; a gift is due");
            due = true;
        }
        bool ready = AdsHook.CheckIfHaveAds(true);
        if (due && ready)
        {
            ShowPrizePrezent();
            save.SaveIfSawCurrentSessionAd(false);
        }
        else if (EngineObject.Alive(giftObj)) giftObj!.SetActive(!save.PlayerDataScript.seenCurrentPresentAd && ready);
    }

    /// <summary>Offers a new gift: nothing drawn yet, the button shown.</summary>
    public void ShowPrizePrezent()
    {
        coins = candy = foodAmount = foodIndex = foodCat = 0;
        waitingToBeCollected = false;
        if (EngineObject.Alive(giftObj)) giftObj!.SetActive(true);
    }

    /// <summary>Clears the pending prizes (not whether they wait).</summary>
    public void resetValuesPrizePrezent() => coins = candy = foodAmount = foodIndex = foodCat = 0;

    /// <summary>The reveal: the prizes drawn (or the ones already waiting) on show.</summary>
    public void showRewardsAdPresent()
    {
        if (!waitingToBeCollected)
        {
            foodAmount = foodIndex = coins = candy = foodCat = 0;
            waitingToBeCollected = true;
            var picker = Picker;
            if (picker != null)
                foreach (var prize in picker.GiveRandomPrizes())
                {
                    int amount = (int)MathF.Truncate(prize.amount);
                    switch (prize.reward)
                    {
                        case PrizeRandomPicker.rewardType.Gold: coins += amount; break;
                        case PrizeRandomPicker.rewardType.Candy: candy += amount; break;
                        default:
                            foodAmount += amount;
                            foodIndex = GameRandom.Range(0, 9);
                            break;
                    }
                }
        }
        ShowGiftPrizes();
    }

    private void ShowGiftPrizes()
    {
        if (!EngineObject.Alive(surpriseRewardPresentAd)) return;
        var display = surpriseRewardPresentAd!;
        for (int i = 0; i < display.childCount; i++) display.GetChild(i).gameObject.SetActive(false);
        if (coins > 0) ShowPrize(display, 0, coins, null);
        if (candy > 0) ShowPrize(display, 1, candy, null);
        if (foodAmount > 0) ShowPrize(display, 2, foodAmount, GiftFoodPicture());
    }

    private Sprite? GiftFoodPicture()
    {
        var food = FoodManager.instance;
        if (food == null || foodCat >= food.FoodInventory.FoodCategory.Count) return null;
        var foods = food.FoodInventory.FoodCategory[foodCat].Foods;
        return foodIndex >= 0 && foodIndex < foods.Count ? foods[foodIndex].image : null;
    }

    /// <summary>
    /// The popup's buttons: the first press reveals; the second pays the prizes, closes the popup and
    /// plays a rewarded advertisement (the no-connection notice without one), which pays nothing more.
    /// </summary>
    public void ShowRewardedAd()
    {
        var popup = giftpopuptweening;
        if (EngineObject.Alive(popup) && popup!.isFirstStep)
        {
            popup.OpenClose();
            return;
        }
        creditRewardsAd();
        var house = HouseManager.Instance;
        if (house == null) return;
        house.adType = 3;
        if (!AdsHook.CheckIfHaveAds(true)) house.NoInternet();
        else AdsHook.ShowRewardedAd(house.CompleteRewardedAd, null, null);
    }

    private void BindGift()
    {
        var house = HouseManager.Instance;
        if (house == null) return;
        giftObj = house.GiftObj;
        giftpopuptweening = house.giftpopuptweening;
    }
}

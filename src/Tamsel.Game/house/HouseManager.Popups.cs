using System.Collections;
using MainGame.House.Scripts;
using Tamsel.Engine;
using Tamsel.Minigames.Basketball;
using Tamsel.Progression;

namespace Tamsel.House;

// The shared popups of the house: the no-internet notice, closing the buy popup, the needs popup's
// refill and the dispatcher of rewarded advertisements.
public partial class HouseManager
{
    /// <summary>What a needs refill adds to sleep or food.</summary>
    private const float NeedsRefill = 25f;

    /// <summary>Shows the no-internet notice for 1 s of game time; overlapping calls each hide it 1 s after their own start.</summary>
    public void NoInternet() => StartCoroutine(HideContainerNoInternet());

    /// <summary>Routine behind <see cref="NoInternet"/>: show, wait 1 s, hide.</summary>
    public IEnumerator HideContainerNoInternet()
    {
        // The notice is shown on its own: the popup that asked for the advertisement closes under it.
        SetActiveIf(PopupNeeds, false);
        SetActiveIf(ContainerNoInternet, true);
        yield return Extend.GetWait(1f);
        SetActiveIf(ContainerNoInternet, false);
    }

    /// <summary>Hides the shared buy popup, its item panel, the not-enough-money popup and both currency icons.</summary>
    public void OnClosePopupBuyButtonClicked()
    {
        SetActiveIf(PopupBuy, false);
        SetActiveIf(PopupBuyItem, false);
        SetActiveIf(PopupNotEnoughMoney, false);
        if (CurrencyIcon == null) return;
        var icons = CurrencyIcon.transform;
        for (int i = 0; i < 2 && i < icons.childCount; i++) icons.GetChild(i).gameObject.SetActive(false);
    }

    /// <summary>The needs popup's advertisement button: +25 to the need the gate refused for, after a rewarded advertisement.</summary>
    public void AdNeeds()
    {
        adType = 4;
        if (!AdsHook.CheckIfHaveAds(true)) NoInternet();
        else AdsHook.ShowRewardedAd(CompleteRewardedAd, null, null);
    }

    /// <summary>Hides the needs popup.</summary>
    public void OnClosePopupNeedsButtonClicked() => SetActiveIf(PopupNeeds, false);

    /// <summary>
    /// Completion of every rewarded advertisement of the house: the reward of <see cref="adType"/>.
    /// 1: "Buy", a basketball stock of 20 and the game started again (continued while its layer shows).
    /// 2: the chosen delivery food, free, flying into the shop's basket. 3: the gift present's pending
    /// prizes. 4: +25 to sleep when the gate refused for sleep, else to food, and the needs popup closes.
    /// Any other kind rewards nothing.
    /// </summary>
    public void CompleteRewardedAd()
    {
        switch (adType)
        {
            case 1:
                PlaySfx("Buy");
                Save.SaveBallNumbers(20);
                var basket = BasketManager.Instance;
                if (basket == null) break;
                basket.gameOver = false;
                basket.inGame = false;
                basket.OnPlayButtonClicked(BasketMinigameUI != null && BasketMinigameUI.activeSelf);
                break;
            case 2:
                GiveDeliveryFood();
                break;
            case 3:
                XPCreditor.instance?.creditRewardsAd();
                break;
            case 4:
                Save.SaveNeedsValue(true, sleepNeeds ? 0 : 2, NeedsRefill);
                SetActiveIf(PopupNeeds, false);
                break;
        }
    }
}

using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.House;

namespace Tamsel.Minigames.Basketball;

// The refill screen: the ten-minute wait, and the refills for candy or a rewarded advertisement.
public partial class BasketManager
{
    /// <summary>
    /// Opens the refill screen. <paramref name="play"/> true: the stock just ran out, so "BasketTime" is
    /// now and the wait is the full ten minutes. False (entering with an empty stock): the wait left is
    /// read back from "BasketTime"; with none left the stock is refilled and play goes on.
    /// </summary>
    public void GameOver(bool play)
    {
        inGame = true;
        ContainerGameOver.SetActive(true);
        ArrangeRefillButtons();
        if (play)
        {
            DateText.WritePref(BasketTimeKey, GameClock.Now);
            countDown = RefillSeconds;
            SetText(TimerText, TimerFormat(countDown));
            return;
        }

        float left = RefillSecondsLeft();
        if (left <= 0f)
        {
            gameOver = false;
            Save.SaveBallNumbers(FullStock);
            BasketballSounds.Play(BasketballSounds.Refill);
            OnPlayButtonClicked(true);
            return;
        }
        countDown = left;
        SetText(TimerText, TimerFormat(countDown));
    }

    /// <summary>
    /// Seconds until the free refill, from "BasketTime": from 0 to 600, so a clock set back never makes
    /// the wait longer. A missing or unreadable time counts as a wait that is over.
    /// </summary>
    public static float RefillSecondsLeft()
    {
        if (!PlayerPrefs.HasKey(BasketTimeKey))
        {
            Log.Info("basketball: no stored refill time with an empty stock; the stock refills");
            return 0f;
        }
        if (!DateText.TryReadPref(BasketTimeKey, out var ranOut))
        {
            Log.Warning($"basketball: the stored refill time '{PlayerPrefs.GetString(BasketTimeKey)}' is unreadable; the stock refills");
            return 0f;
        }
        double left = (ranOut.AddSeconds(RefillSeconds) - GameClock.Now).TotalSeconds;
        return (float)Math.Clamp(left, 0.0, RefillSeconds);
    }

    /// <summary>Opens the house's buy popup at 20 candy, its confirm bound to <see cref="OnBuyButtonActionClicked"/>.</summary>
    public void OnBuyBallWithCandyButtonClicked()
    {
        var house = HouseManager.Instance;
        if (house == null) return;
        HideChildren(house.CurrencyIcon);
        SetActiveIf(house.PopupBuy, true);
        SetActiveIf(house.PopupBuyItem, true);
        ShowChild(house.CurrencyIcon, 1, true);
        SetText(house.PriceText, "20");
        if (house.ButtonBuy == null) return;
        house.ButtonBuy.onClick.RemoveAllListeners();
        house.ButtonBuy.onClick.AddListener(OnBuyButtonActionClicked);
    }

    /// <summary>
    /// The buy popup's confirm: with 20 candy or more the stock becomes 20 (not 20 more) and the game goes
    /// on (continued while the court shows); with less the not-enough-money popup shows.
    /// </summary>
    public void OnBuyButtonActionClicked()
    {
        var save = Save;
        var house = HouseManager.Instance;
        if (!save.PlayerDataScript.CheckCandy(RefillPrice))
        {
            if (house != null)
            {
                SetActiveIf(house.PopupBuy, true);
                SetActiveIf(house.PopupNotEnoughMoney, true);
            }
            return;
        }
        BasketballSounds.Play("Buy");
        if (house != null) house.OnClosePopupBuyButtonClicked();
        save.SaveBallNumbers(FullStock);
        if (house != null && house.TextCandy != null)
            StartCoroutine(UpdateCurrencyText(house.TextCandy, 1, save.PlayerDataScript.candy - RefillPrice));
        save.SaveCandy(false, RefillPrice);
        gameOver = false;
        inGame = false;
        OnPlayButtonClicked(CourtShown(house));
    }

    /// <summary>The refill screen's advertisement button: a rewarded advertisement when one is ready, else the no-internet notice.</summary>
    public void OnWatchAdForBallButtonClicked()
    {
        var house = HouseManager.Instance;
        if (house == null) return;
        house.adType = 1;
        if (!AdsHook.CheckIfHaveAds(true)) house.NoInternet();
        else AdsHook.ShowRewardedAd(house.CompleteRewardedAd, null, null);
    }

    /// <summary>The same advertisement, without asking first whether one is ready.</summary>
    public void OnWatchAdButtonClicked()
    {
        var house = HouseManager.Instance;
        if (house == null) return;
        house.adType = 1;
        AdsHook.ShowRewardedAd(house.CompleteRewardedAd, null, null);
    }

    /// <summary>
    /// The candy refill needs the house's shared buy popup to confirm the spend; in a house without one
    /// its button stays away and the advertisement button takes the middle, so no button does nothing.
    /// </summary>
    private void ArrangeRefillButtons()
    {
        var house = HouseManager.Instance;
        bool candy = house != null && house.PopupBuy != null && house.ButtonBuy != null;
        SetActiveIf(CandyRefillButton, candy);
        if (AdRefillButton != null && AdRefillButton.transform is RectTransform ad)
            ad.anchoredPosition = new System.Numerics.Vector2(candy ? AdButtonX : 0f, ad.anchoredPosition.Y);
    }

    /// <summary>Where the advertisement button stands beside the candy one.</summary>
    public const float AdButtonX = 170f;

    private static bool CourtShown(HouseManager? house) => house != null && house.BasketMinigameUI != null && house.BasketMinigameUI.activeSelf;
}

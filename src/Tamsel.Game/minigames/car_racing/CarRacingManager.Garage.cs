/*
 * Runs the garage part of the select screen: browsing cars, buying or equipping them, and
 * refreshing the currency and score texts. The shared index names the car on view, and the arrows
 * and list swipes both change it. Each change goes through CheckNextPreviousButton, which sets the
 * arrows and then calls AsingCarButtons to pick the action button. Ownership, the equipped car and
 * prices are read afresh from the save data and carPrice, so a purchase or equip must be saved
 * before the buttons are redrawn.
 */
using Tamsel.Progression;
using Audio.Manager;
using MainGame.House.Scripts;
using Tamsel.Engine;
using Tamsel.House;
using Kind = Tamsel.Progression.Achievement.achievementTypes;

namespace CarRacing.Manager;

public partial class CarRacingManager
{
    /// <summary>Brings the garage list to car <see cref="index"/> once the list is set up.</summary>
    public System.Collections.IEnumerator OrderCars()
    {
        while (ScrollSnap != null && !ScrollSnap.isSetUp) yield return null;
        // The index is read only after the wait, so a car chosen meanwhile is the one shown.
        ScrollSnap?.GoToPage(index, animate: false);
    }

    /// <summary>
    /// Raises the index without a range check, relying on CheckNextPreviousButton to have disabled
    /// this arrow at the last car.
    /// </summary>
    public void OnNextCarButtonClicked()
    {
        index++;
        ButtonNextCar?.GetComponent<Animator>()?.Play("PlayButton", 0, 0f);
        ScrollSnap?.GoToPage(index);
        CheckNextPreviousButton();
    }

    public void OnPreviousButtonClicked()
    {
        index--;
        ButtonPreviousCar?.GetComponent<Animator>()?.Play("PlayButton", 0, 0f);
        ScrollSnap?.GoToPage(index);
        CheckNextPreviousButton();
    }

    /// <summary>The arrows for car <see cref="index"/> (no wrap), then the action buttons.</summary>
    public void CheckNextPreviousButton()
    {
        int n = carPrice.Length;
        // With 8 prices, index 0 enables only next, 7 only previous, and 3 both; an index outside
        // 0 to 7 enables neither.
        bool previous = index >= 1 && index <= n - 1;
        bool next = index >= 0 && index < n - 1;
        SetArrow(ButtonPreviousCar, previous);
        SetArrow(ButtonNextCar, next);
        AsingCarButtons();
    }

    private static void SetArrow(Button? arrow, bool on)
    {
        if (arrow == null) return;
        arrow.interactable = on;
        if (arrow.transform.childCount > 0 && arrow.transform.GetChild(0).GetComponent<Image>() is { } image)
            image.color = on ? arrow.colors.normalColor : arrow.colors.disabledColor;
    }

    /// <summary>Shows the one action button that fits car <see cref="index"/>: equipped, equip, or buy with its price.</summary>
    public void AsingCarButtons()
    {
        foreach (var b in CarButtons) if (b != null) b.transform.localScale = System.Numerics.Vector3.One;
        if (CarButtons.Length < 3) return;
        var data = Save.PlayerDataScript;
        // Equipped is tested before owned, since an equipped car that is also owned would
        // otherwise offer equip again.
        int shown = index == data.currentCar ? 2 : data.CheckIfCarExists(index) ? 1 : 0;
        for (int i = 0; i < 3; i++) CarButtons[i]?.SetActive(i == shown);
        if (shown == 0 && index >= 0 && index < carPrice.Length && CarButtons[0]?.GetComponentInChildren<Text>() is { } price)
            price.text = RaceMath.Whole(carPrice[index]);
    }

    /// <summary>Buys car <see cref="index"/> with candy, or opens the not-enough-candy popup.</summary>
    public void OnBuyCarButtonClicked()
    {
        if (index < 0 || index >= carPrice.Length) return;
        var data = Save.PlayerDataScript;
        if (data.CheckIfCarExists(index)) return;
        // Too little candy ends the purchase here, before anything is saved.
        if (!data.CheckCandy(carPrice[index]))
        {
            popUpInsufficienCurrency?.SetActive(true);
            AudioManager.Instance?.PlaySfx("NotCoins", 1f);
            return;
        }
        Save.SaveCars(index, carPrice[index]);
        AsingCarButtons();
        UpdateUI();
        if (data.Cars.Count <= 7) AchievementsManager.instance?.modifyAchievementStatus(Kind.OwnAllCars, 1);
        AudioManager.Instance?.PlaySfx("Buy", 1f);
        psBuyCar?.Play();
    }

    public void OnEquipCarClicked()
    {
        if (index < 0 || index >= carPrice.Length || !Save.PlayerDataScript.CheckIfCarExists(index)) return;
        Save.SaveEquippedCar(index);
        AsingCarButtons();
    }

    /// <summary>Currency and best-score texts.</summary>
    public void UpdateUI()
    {
        var data = Save.PlayerDataScript;
        if (TextCoins != null) TextCoins.text = RaceMath.Whole(data.coins);
        if (TextCandy != null) TextCandy.text = RaceMath.Whole(data.candy);
        // Slot 0 belongs to the level-complete panel and slot 1 to the game-over panel.
        SetText(FinalHighScoreText, 0, RaceMath.Whole(data.racingGameScore));
        SetText(FinalHighScoreText, 1, RaceMath.Whole(data.racingGameScore));
    }

    /// <summary>The garage's list was swiped to another car.</summary>
    public void OnCarPageChanged(int page)
    {
        // The arrows set the index before moving the list, so a report of that same page needs no
        // second refresh.
        if (page == index) return;
        index = page;
        CheckNextPreviousButton();
    }
}

/*
 * Checks the garage shown before a race: browsing the cars, buying one with candy, equipping it
 * and seeing it on the track. Each test stores a player record first and then loads the race,
 * because the garage takes its starting car from that record. The button handlers are called
 * directly, and the results are read both from the buttons and from the saved data.
 */
using CarRacing;
using CarRacing.Manager;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.CarRacing;

public class GarageTests
{
    [Fact]
    public void ANewSaveShowsCarZeroEquippedWithOnlyTheNextArrow()
    {
        using var h = RaceKit.Host(nameof(ANewSaveShowsCarZeroEquippedWithOnlyTheNextArrow));
        var race = RaceKit.Load(h, RaceKit.Record());
        Assert.Equal(0, race.index);
        Assert.False(race.ButtonPreviousCar!.interactable);
        Assert.True(race.ButtonNextCar!.interactable);
        // The three buttons exclude one another: the first offers a car for sale, the second
        // equips an owned car and the third marks the car in use.
        Assert.Equal(new[] { false, false, true }, race.CarButtons.Select(b => b.activeSelf));
    }

    [Theory]
    [InlineData(60f, true)]
    [InlineData(59f, false)]
    public void BuyingACarPaysCandyOrOpensThePopup(float candy, bool bought)
    {
        using var h = RaceKit.Host(nameof(BuyingACarPaysCandyOrOpensThePopup) + candy);
        var race = RaceKit.Load(h, RaceKit.Record(candy));
        for (int i = 0; i < 3; i++) race.OnNextCarButtonClicked();
        Assert.Equal(60f, CarDesigns.Prices[3]);
        Assert.Equal(new[] { true, false, false }, race.CarButtons.Select(b => b.activeSelf));
        Assert.Equal("60", race.CarButtons[0].GetComponentInChildren<Text>()!.text);
        race.OnBuyCarButtonClicked();
        var data = RaceKit.Data;
        Assert.Equal(bought, data.Cars.Contains(3));
        Assert.Equal(bought ? 0f : candy, data.candy);
        Assert.Equal(bought ? 3 : 0, data.currentCar);
        Assert.Equal(!bought, race.popUpInsufficienCurrency!.activeSelf);
        if (bought) Assert.Equal(new[] { false, false, true }, race.CarButtons.Select(b => b.activeSelf));
    }

    [Fact]
    public void TheArrowsStopAtTheEndsAndEquipSwitchesTheRacedCar()
    {
        using var h = RaceKit.Host(nameof(TheArrowsStopAtTheEndsAndEquipSwitchesTheRacedCar));
        var record = RaceKit.Record();
        record.Cars = [0, 5];
        var race = RaceKit.Load(h, record);
        // From car 0, one click fewer than the number of cars lands on the last one, where the
        // next arrow must go dead.
        for (int i = 0; i < CarDesigns.Count - 1; i++) race.OnNextCarButtonClicked();
        Assert.False(race.ButtonNextCar!.interactable);
        race.OnPreviousButtonClicked();
        Assert.True(race.ButtonNextCar.interactable);
        while (race.index > 5) race.OnPreviousButtonClicked();
        Assert.Equal(new[] { false, true, false }, race.CarButtons.Select(b => b.activeSelf));
        race.OnEquipCarClicked();
        Assert.Equal(5, RaceKit.Data.currentCar);
        race.OnPlayButtonClicked();
        // The names on the track count from 1, so car index 5 is raced as "Car - 6".
        Assert.Equal("Car - 6", race.CarParent!.GetChild(0).name);
    }

    [Fact]
    public void AStoredCarThatIsNotOwnedRacesAsCarZero()
    {
        using var h = RaceKit.Host(nameof(AStoredCarThatIsNotOwnedRacesAsCarZero));
        var record = RaceKit.Record();
        record.currentCar = 42;
        var race = RaceKit.Load(h, record);
        Assert.Equal(0, race.index);
        // The fallback to car 0 is also written to the saved data, so the unowned 42 does not
        // remain there.
        Assert.Equal(0, RaceKit.Data.currentCar);
        race.OnPlayButtonClicked();
        Assert.Equal("Car - 1", race.CarParent!.GetChild(0).name);
    }
}

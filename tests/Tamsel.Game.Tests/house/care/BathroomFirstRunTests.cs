using Tamsel.Game.Tests.House;
using static Tamsel.Game.Tests.House.Care.BathroomKit;

namespace Tamsel.Game.Tests.House.Care;

/// <summary>The first run's bathroom: the teeth first, then the bath, then on to the kitchen with the starter food.</summary>
public class BathroomFirstRunTests
{
    // The first run opens on the tutorial's first night: the walk starts there, the clock rings, the
    // curtains wake the character and the bathroom button leads on, as a child plays it.
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void The_first_runs_washbasin_leads_to_the_bath_and_the_bath_to_the_kitchen(int juiceBefore)
    {
        using var h = HouseKit.Host("firstrun" + juiceBefore);
        var record = Core.SaveKit.NewRecord();
        record.SaveFood[2].foodQuantity[0] = juiceBefore;
        int fruit = record.SaveFood[0].foodQuantity[0], cake = record.SaveFood[1].foodQuantity[1];
        var house = HouseKit.Load(h, record);
        Tutorial.FirstRunKit.WakeUp(h);
        h.Tap("BathroomButton");
        h.RunSeconds(1.5f);
        Assert.Equal(1, house.activeRoom);
        Assert.True(house.BrushTeethButton!.activeSelf);
        Assert.False(house.BathButton!.activeSelf);
        Assert.False(house.BathStepCloseButton!.activeSelf);

        Start(h, true);
        Assert.False(house.BathStepCloseButton.activeInHierarchy);
        PlayWashbasin(h, house);
        Assert.True(h.RunUntil(() => HouseKit.Voices.CheckIfSoundIsPlay("BathWouldBeNice"), 4f));
        h.RunSeconds(1f);
        Assert.False(house.BrushTeethButton.activeSelf);
        Assert.True(house.BathButton.activeSelf);
        Assert.False(house.puppyMainObj!.activeSelf, "no puppy before its checkpoint");
        Assert.Equal(0, HouseKit.Data.tutorialStep);

        Start(h, false);
        PlayBath(h, house);
        h.RunSeconds(3f);
        Assert.False(house.BathButton.activeSelf);
        Assert.Equal(1, HouseKit.Data.tutorialStep);
        Assert.False(house.puppyMainObj.activeSelf, "no puppy before its checkpoint");
        Assert.Equal(fruit + 1, HouseKit.Data.SaveFood[0].foodQuantity[0]);
        Assert.Equal(cake + 1, HouseKit.Data.SaveFood[1].foodQuantity[1]);
        Assert.Equal(2, HouseKit.Data.SaveFood[2].foodQuantity[0]);
    }
}

using Tamsel.Game.Tests.House;
using static Tamsel.Game.Tests.House.Care.BathroomKit;

namespace Tamsel.Game.Tests.House.Care;

/// <summary>The first run's bathroom: the teeth first, then the bath, then on to the kitchen with the starter food.</summary>
public class BathroomFirstRunTests
{
    // The first run now opens on the tutorial's first night; this walk starts in the bathroom as if the
    // night and the wake-up were over, which the tutorial no longer lets a record do on its own.
    [Theory(Skip = "to be driven through the tutorial's first night and wake-up")]
    [InlineData(0)]
    [InlineData(5)]
    public void The_first_runs_washbasin_leads_to_the_bath_and_the_bath_to_the_kitchen(int juiceBefore)
    {
        using var h = HouseKit.Host("firstrun" + juiceBefore);
        var record = HouseKit.Record(needs: 20f, tutorialDone: false);
        record.tutorialStep = 0;
        record.SaveFood[2].foodQuantity[0] = juiceBefore;
        int fruit = record.SaveFood[0].foodQuantity[0], cake = record.SaveFood[1].foodQuantity[1];
        var house = InBathroom(h, record);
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
        Assert.Equal(0, HouseKit.Data.tutorialStep);

        Start(h, false);
        PlayBath(h, house);
        h.RunSeconds(3f);
        Assert.False(house.BathButton.activeSelf);
        Assert.Equal(1, HouseKit.Data.tutorialStep);
        Assert.Equal(fruit + 1, HouseKit.Data.SaveFood[0].foodQuantity[0]);
        Assert.Equal(cake + 1, HouseKit.Data.SaveFood[1].foodQuantity[1]);
        Assert.Equal(2, HouseKit.Data.SaveFood[2].foodQuantity[0]);
    }
}

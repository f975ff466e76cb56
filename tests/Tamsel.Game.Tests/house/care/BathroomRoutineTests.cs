using Tamsel.Engine;
using Tamsel.Game.Tests.House;
using Tamsel.House.Care;
using static Tamsel.Game.Tests.House.Care.BathroomKit;

namespace Tamsel.Game.Tests.House.Care;

public class BathroomRoutineTests
{
    [Fact]
    public void The_washbasin_routine_plays_from_the_button_to_the_zoom_out()
    {
        using var h = HouseKit.Host(nameof(The_washbasin_routine_plays_from_the_button_to_the_zoom_out));
        var record = HouseKit.Record(needs: 40f);
        var house = InBathroom(h, record);
        var first = Start(h, washbasin: true);
        Assert.Equal(0, first.currentStep);
        // The close-up is the house's whole view: no level or counters over the mirror.
        Assert.False(house.LevelAndCurrency!.activeInHierarchy);
        PlayWashbasin(h, house);
        h.RunSeconds(4.5f);
        Assert.True(HouseKit.Data.needsValue[1] > 99.9f);
        Assert.True(house.LevelAndCurrency.activeInHierarchy, "the counters come back with the room");
        Assert.NotSame(first, Live);
        Assert.Equal(6.4f, Camera.main!.orthographicSize, 3);
    }

    [Fact]
    public void The_bath_routine_plays_from_the_button_to_the_zoom_out()
    {
        using var h = HouseKit.Host(nameof(The_bath_routine_plays_from_the_button_to_the_zoom_out));
        var house = InBathroom(h, HouseKit.Record(needs: 40f));
        var first = Start(h, washbasin: false);
        PlayBath(h, house);
        h.RunSeconds(3.5f);
        Assert.True(HouseKit.Data.needsValue[4] > 99.9f);
        Assert.NotSame(first, Live);
    }
}

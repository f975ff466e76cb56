using Tamsel.Engine;
using Tamsel.Game.Tests.House;
using Tamsel.House;

namespace Tamsel.Game.Tests.House.Care;

/// <summary>Dress-up and decoration opened and closed by the house, and the shared buy popup bound to whoever opened it.</summary>
public class ActivityEntryTests
{
    [Fact]
    public void Dress_up_opens_on_the_bedroom_binds_the_buy_popup_and_closes_back_to_the_whole_room()
    {
        using var h = HouseKit.Host(nameof(Dress_up_opens_on_the_bedroom_binds_the_buy_popup_and_closes_back_to_the_whole_room));
        var house = HouseKit.Load(h, HouseKit.Record().WithTheme(0, 2));
        h.RunSeconds(1.5f);
        house.OnLivingButtonClicked();
        h.RunSeconds(1f);
        house.OnDressUpButtonClicked();
        h.Frame();
        Assert.True(house.isInDecoration);
        Assert.Equal(0, house.activeRoom);
        Assert.True(house.DressUp!.activeSelf);
        Assert.False(house.BarHaiColors!.activeSelf);
        Assert.False(house.Interface!.activeSelf);
        HouseKit.OnlyChild(house.Rooms[0], 2);
        Assert.False(house.Rooms[3].activeSelf);
        Assert.Equal(1, house.ButtonBuy!.onClick.runtimeListenerCount);

        Camera.main!.orthographicSize = 4f;
        house.OnCloseDressUpButtonClicked();
        h.RunSeconds(0.6f);
        Assert.False(house.isInDecoration);
        Assert.False(house.DressUp.activeSelf);
        Assert.True(house.Interface.activeSelf);
        Assert.True(house.Rooms[0].activeSelf);
        Assert.Equal(HouseManager.RoomCameraSize, Camera.main.orthographicSize, 3);
    }

    [Fact]
    public void Closing_dress_up_in_the_first_run_plays_more_and_moves_the_tutorial_to_its_fourth_checkpoint()
    {
        using var h = HouseKit.Host(nameof(Closing_dress_up_in_the_first_run_plays_more_and_moves_the_tutorial_to_its_fourth_checkpoint));
        var record = HouseKit.Record(needs: 40f, tutorialDone: false);
        record.tutorialStep = 3;
        var house = HouseKit.Load(h, record);
        h.RunSeconds(1.5f);
        house.OnDressUpButtonClicked();
        house.OnCloseDressUpButtonClicked();
        h.Frame();
        Assert.Equal(60f, HouseKit.Data.needsValue[3], 1);
        Assert.Equal(4, HouseKit.Data.tutorialStep);
    }

    [Fact]
    public void Leaving_decoration_lands_in_the_living_room_whatever_room_was_decorated()
    {
        using var h = HouseKit.Host(nameof(Leaving_decoration_lands_in_the_living_room_whatever_room_was_decorated));
        var house = HouseKit.Load(h, HouseKit.Record().WithTheme(3, 1));
        h.RunSeconds(1.5f);
        house.OnDecorationButtonClicked();
        h.Frame();
        Assert.True(house.Decoration!.activeSelf);
        Assert.False(house.Tamsel.activeSelf);
        Assert.Equal("Bedroom - Default", house.DecorationRoomText!.text);
        Assert.Equal(1, house.ButtonBuy!.onClick.runtimeListenerCount);

        house.OnCloseDecorationButtonClicked();
        h.Frame();
        Assert.Equal(3, house.activeRoom);
        Assert.False(house.Decoration.activeSelf);
        Assert.True(house.Tamsel.activeSelf);
        Assert.False(house.Rooms[0].activeSelf);
        HouseKit.OnlyChild(house.Rooms[3], 1);
        Assert.True(house.Interface!.activeSelf);
    }

    [Fact]
    public void The_buy_popups_close_hides_it_its_panels_and_both_currency_icons()
    {
        using var h = HouseKit.Host(nameof(The_buy_popups_close_hides_it_its_panels_and_both_currency_icons));
        var house = HouseKit.Load(h, HouseKit.Record());
        // The curtain is open and takes no more taps.
        h.RunSeconds(3f);
        house.PopupBuy!.SetActive(true);
        house.PopupBuyItem!.SetActive(true);
        house.CurrencyIcon!.transform.GetChild(1).gameObject.SetActive(true);
        h.Tap("ClosePopupBuy");
        Assert.False(house.PopupBuy.activeSelf);
        Assert.False(house.PopupBuyItem.activeSelf);
        Assert.False(house.CurrencyIcon.transform.GetChild(1).gameObject.activeSelf);
    }
}

/*
 * Checks the way from the house into the restaurant. A tap on the kitchen's button must end in the
 * restaurant scene with its manager awake and the save manager marked as in a minigame, while a
 * sleeping Tamsel makes the launch refuse and the house scene stay.
 */
using Tamsel.Engine;
using Tamsel.Game.Tests.House;
using Tamsel.Minigames.Pizza;

namespace Tamsel.Game.Tests.Minigames.Pizza;

public class PizzaLaunchTests
{
    [Fact]
    public void TheKitchensPizzaButton_OpensTheRestaurantBehindTheCurtain()
    {
        using var h = HouseKit.Host(nameof(TheKitchensPizzaButton_OpensTheRestaurantBehindTheCurtain));
        HouseKit.Load(h, HouseKit.Record(), HouseKit.KitchenStartScene);
        h.RunSeconds(2.5f);
        h.Tap("PizzaButton");
        // The scene changes behind a curtain, so the test waits for the active scene's name, at
        // most 8 s, and then lets the new scene run for a moment before reading its manager.
        Assert.True(h.RunUntil(() => SceneManager.GetActiveScene().name == PizzaLaunch.SceneName, 8f));
        h.RunSeconds(0.5f);
        Assert.NotNull(PizzaGameManager.instance);
        Assert.True(Save.Manager.SaveManager.instance.inMinigames);
    }

    [Fact]
    public void ASleepingTamsel_StaysHome()
    {
        using var h = HouseKit.Host(nameof(ASleepingTamsel_StaysHome));
        var house = HouseKit.Load(h, HouseKit.Record(asleep: true), HouseKit.KitchenStartScene);
        h.RunSeconds(2.5f);
        Assert.False(PizzaLaunch.FromHouse(house, house.transition));
        // The refusal must also hold over time: three seconds would give a wrongly started change
        // of scene time to show.
        h.RunSeconds(3f);
        Assert.Equal("HouseMainFromKitchen", SceneManager.GetActiveScene().name);
    }
}
